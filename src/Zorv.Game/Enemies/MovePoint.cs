using Zorv.Game.Framework.Events;

namespace Zorv.Game.Enemies;

/// <summary>
/// A wander point of the battle scene. One enemy holds it at a time; a crouch point is an exact cover spot,
/// a normal one hands out a spot within <see cref="radius"/> on both horizontal axes. It frees itself when
/// its holder dies.
/// </summary>
public sealed class MovePoint : Component
{
    public int Id;
    public bool isOccupation;
    public float radius;
    public bool isCrouch;
    public GameObject? occupationGo;
    public Vector3 tempPos;

    BattleDispatcher.OnActionHandler? _onEnemyDie;

    protected override void Awake()
    {
        _onEnemyDie = OnEnemyDie;
        BattleDispatcher.Instance.AddEventListener(BattleEvents.EnemyDie, _onEnemyDie);
    }

    protected override void OnDestroy()
    {
        if (_onEnemyDie is not null) BattleDispatcher.Instance.RemoveEventListener(BattleEvents.EnemyDie, _onEnemyDie);
    }

    /// <summary>Marks the point held and answers the destination: the point itself, or a random spot around it.</summary>
    public Vector3 GetRandomPos()
    {
        isOccupation = true;
        var position = GameObject.Position;
        if (!isCrouch)
        {
            var random = Engine.Random;
            position += new Vector3(random.Range(-radius, radius), 0f, random.Range(-radius, radius));
        }
        tempPos = position;
        return position;
    }

    public void OccupationGoOut()
    {
        isOccupation = false;
        occupationGo = null;
    }

    void OnEnemyDie(object? payload)
    {
        if (payload is EnemyDieArgs args && occupationGo is not null && args.m_DieGo == occupationGo) OccupationGoOut();
    }
}
