using Zorv.Game.Framework.Events;

namespace Zorv.Game.Battle.Input;

/// <summary>
/// A look component: gathers the yaw (body) or pitch (head) that drags ask for, within limits about its
/// centre, and eases the node toward it after the frame's updates. While the player rides it stays still.
/// </summary>
public sealed class MouseComponent : Component
{
    public GameObject? m_Transform;
    public RotationAxes xy = RotationAxes.X;
    public float sensitivityX = 4f, sensitivityY = 4f;
    public float maximumX = 60f, minimumX = -60f;
    public float maximumY = 60f, minimumY = -60f;
    public float rotationX, rotationY;
    public Quaternion xQuaternion = Quaternion.Identity, yQuaternion = Quaternion.Identity;
    public Quaternion originalRotation = Quaternion.Identity;
    public float yDampSpeed = 15f;
    public bool m_IsMove;
    public Vector3 m_CurrentPointForward = Vector3.UnitZ;
    public float localAngleX;

    static readonly Vector3 WorldLeft = -Vector3.UnitX;

    BattleDispatcher.OnActionHandler? _playerMove;

    protected override void Awake()
    {
        m_Transform = GameObject;
        _playerMove = PlayerMove;
        BattleDispatcher.Instance.AddEventListener(BattleEvents.PlayerMove, _playerMove);
    }

    protected override void Start()
    {
        SetRotation();
        if (xy == RotationAxes.Y) m_CurrentPointForward = GameObject.Forward;
    }

    protected override void OnDestroy()
    {
        if (_playerMove is not null) BattleDispatcher.Instance.RemoveEventListener(BattleEvents.PlayerMove, _playerMove);
    }

    /// <summary>Adds a drag step: x turns the body's yaw, y the head's pitch (positive looks up).</summary>
    public void PlayerRotate(float x, float y, float f1)
    {
        if (xy == RotationAxes.X)
        {
            rotationX = ClampAngle(rotationX + sensitivityX * x * f1, minimumX, maximumX);
            xQuaternion = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotationX * MathX.Deg2Rad);
        }
        else
        {
            rotationY = ClampAngle(rotationY + sensitivityY * y * f1, minimumY, maximumY);
            yQuaternion = Quaternion.CreateFromAxisAngle(WorldLeft, rotationY * MathX.Deg2Rad);
        }
    }

    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }

    protected override void LateUpdate()
    {
        if (m_IsMove) return;
        var target = originalRotation * xQuaternion * yQuaternion;
        var rotation = Quaternion.Lerp(GameObject.LocalRotation, target, Math.Clamp(Time.UnscaledDeltaTime * yDampSpeed, 0f, 1f));
        if (xy == RotationAxes.Y)
        {
            var euler = MathX.ToEuler(rotation);
            rotation = MathX.Euler(euler.X, 0f, 0f);
        }
        GameObject.LocalRotation = rotation;
    }

    /// <summary>Re-centres: the current pose becomes the middle of the turning range.</summary>
    public void SetRotation()
    {
        rotationX = rotationY = 0f;
        xQuaternion = yQuaternion = Quaternion.Identity;
        originalRotation = GameObject.LocalRotation;
    }

    /// <summary>After the kill camera turned the node itself: read its pose back so the look goes on from there.</summary>
    public void SetRotationForTracking()
    {
        if (xy == RotationAxes.X)
        {
            var up = GameObject.Up;
            rotationX = SignedAngle(m_CurrentPointForward, GameObject.Forward, up);
            xQuaternion = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotationX * MathX.Deg2Rad);
        }
        else
        {
            localAngleX = MathX.ToEuler(GameObject.LocalRotation).X;
            rotationY = localAngleX > 180f ? 360f - localAngleX : -localAngleX;
            yQuaternion = Quaternion.CreateFromAxisAngle(WorldLeft, rotationY * MathX.Deg2Rad);
        }
        GameObject.LocalRotation = originalRotation * xQuaternion * yQuaternion;
    }

    /// <summary>The angle in degrees from one direction to another about an axis, positive clockwise seen from above.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = MathX.Angle(from, to);
        float sign = Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -1f : 1f;
        return angle * sign;
    }

    void PlayerMove(object? payload)
    {
        if (payload is not bool moving) return;
        m_IsMove = moving;
        if (xy == RotationAxes.X) m_CurrentPointForward = GameObject.Forward;
    }
}
