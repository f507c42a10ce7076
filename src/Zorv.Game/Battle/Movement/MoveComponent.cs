using Zorv.Game.Battle.Input;
using Zorv.Game.Framework.Events;

namespace Zorv.Game.Battle.Movement;

/// <summary>
/// Rides the player to a waypoint of its path: starts the mover, stops it on the waypoint, lets the player
/// turn to the waypoint's facing for a moment, then counts as arrived. Departure and arrival are the battle
/// event "PlayerMove" (true, then false).
/// </summary>
public sealed class MoveComponent : Component
{
    public const float SettleTime = 0.2f;
    const float CameraLevelRate = 5f, ArrivalTurnRate = 10f, StandingBodyDamp = 10f;

    public MoveState moveState = MoveState.Idle;
    public MouseComponent? _playerBody;
    public MouseComponent? _playerHead;
    public Zorv.Engine.Rendering.Camera? playerCamera;
    public PathMover? m_PathMover;
    public int m_NextPointIndex;
    public bool isAiming;
    public bool m_Move;
    public float m_WaitTime = SettleTime;
    public Action? ComeToPointAction;
    public GameObject? RpgFlyPoints;
    public readonly List<GameObject> m_FlyPoints = [];

    protected override void Awake()
    {
        m_PathMover ??= GetComponent<PathMover>();
        if (playerCamera is null) return;
        _playerHead ??= playerCamera.GetComponent<MouseComponent>();
        if (playerCamera.GetComponent<AudioListener>() is { } listener) Services.Audio.AudioManger.Instance.SetAudioListener(listener);
    }

    /// <summary>Puts the player on the path at distance p, waypoint curIndex, facing the path there.</summary>
    public void SetStartPosAndRot(int curIndex, float p)
    {
        m_Move = true;
        m_NextPointIndex = curIndex;
        m_PathMover?.SetStartPosAndRot(curIndex, p);
        if (_playerBody is not null) _playerBody.m_IsMove = true;
    }

    /// <summary>Rides to waypoint <paramref name="nextPointIndex"/>; the callback (replacing any earlier one) runs on arrival.</summary>
    public void SetMoveNextPos(int nextPointIndex, Action? callback)
    {
        BattleDispatcher.Instance.Dispatch(BattleEvents.PlayerMove, true);
        m_Move = true;
        if (m_PathMover is not null) m_PathMover.m_Stop = false;
        m_NextPointIndex = nextPointIndex;
        moveState = MoveState.Walking;
        ComeToPointAction = callback;
    }

    /// <summary>Aim point <paramref name="index"/> of the rockets and grenades, or a random one for -1.</summary>
    public GameObject? GetRpgFlyPoint(int index)
    {
        if (m_FlyPoints.Count == 0) return null;
        if (index == -1) return m_FlyPoints[Engine.Random.Range(0, m_FlyPoints.Count)];
        return m_FlyPoints[index];
    }

    protected override void Update()
    {
        if (!m_Move || m_PathMover is null) return;
        float dt = Time.DeltaTime;
        if (playerCamera is not null)
        {
            var camera = playerCamera.GameObject;
            camera.LocalRotation = Quaternion.Lerp(camera.LocalRotation, Quaternion.Identity, Math.Clamp(CameraLevelRate * dt, 0f, 1f));
            _playerHead?.SetRotation();
        }
        if (m_PathMover.m_Stop)
        {
            GameObject.Rotation = Quaternion.Lerp(GameObject.Rotation, m_PathMover.m_TargetQua, Math.Clamp(ArrivalTurnRate * dt, 0f, 1f));
            m_WaitTime -= dt;
            if (m_WaitTime < 0f) Arrive();
        }
        else if (m_NextPointIndex == m_PathMover.m_CurrentIndex)
        {
            m_PathMover.m_Stop = true;
            moveState = MoveState.Idle;
        }
    }

    void Arrive()
    {
        m_WaitTime = SettleTime;
        // The aim points stay where the player stopped, so rockets in flight keep their target.
        if (RpgFlyPoints is not null)
        {
            RpgFlyPoints.SetParent(null);
            RpgFlyPoints.SetPositionAndRotation(GameObject.Position, GameObject.Rotation);
        }
        m_Move = false;
        BattleDispatcher.Instance.Dispatch(BattleEvents.PlayerMove, false);
        if (_playerBody is not null)
        {
            _playerBody.yDampSpeed = StandingBodyDamp;
            _playerBody.SetRotation();
        }
        var action = ComeToPointAction;
        ComeToPointAction = null;
        action?.Invoke();
    }
}
