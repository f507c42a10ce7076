using Zorv.Game.Content.Enemies;
using Zorv.Game.Content.Player;
using Zorv.Game.Content.Pools;
using Zorv.Game.Content.Projectiles;
using Zorv.Game.Content.Scenes;
using Zorv.Game.Enemies;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;
using Zorv.Game.Tests.Framework;

namespace Zorv.Game.Tests.Enemies;

/// <summary>
/// The warehouse battle scene with its floor, colliders and wander points, a player standing at the first
/// stop (path 0 waypoint 1, facing +Z) and the real pools, whose enemy shots only record their launch: what
/// a shot does on arrival belongs to the projectiles.
/// </summary>
public abstract class EnemyArena : GameFixture
{
    static readonly string DataDirectory = Path.Combine(AppContext.BaseDirectory, "data");

    protected EnemyArena()
    {
        PoolContent.Register(Engine.Resources);
        ShotTemplates.Register(Engine.Resources);
        EnemyTemplates.Register(Engine.Resources);
        foreach (string pool in (string[])[PoolNames.BulletEnemy, PoolNames.EnemyGrenade, PoolNames.Rocket, PoolNames.MedicalPackage])
            Engine.Resources.RegisterTemplate(PoolContent.TemplateFolder + pool, () => LaunchLog.Shot(pool, Launches));
        Engine.Scenes.Register(new SceneDefinition("Battle", _ => { }));
        Engine.Scenes.LoadScene("Battle");
        Frames(1);
        LevelModel.Instance.CurrentLevelConfig.UpdateInfo(1);

        Scene = BattleSceneBuilder.Build(BattleSceneBuilder.Prepare("Warehouse", DataDirectory, _ => { }));
        Grid = Scene.GetComponent<NavSurface>()!.Grid!;
        Free = BattleScenePlay.WanderPoints(Scene)!;

        Player = new GameObject("Player") { Tag = PlayerTemplate.Tag, Layer = ActorLayers.Player, Position = Scene.PlayerPaths[0][1].Position };
        var body = Player.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0f, 0.9f, 0f);
        body.Height = 1.8f;
        body.Radius = 0.35f;
        Hits = Player.AddComponent<DamageLog>();
        Eye = new GameObject("Main Camera", Player) { LocalPosition = new Vector3(0f, PlayerTemplate.EyeHeight, 0f), Layer = ActorLayers.Player };
        BattleDispatcher.Instance.AddEventListener(BattleEvents.EnemyDie, OnEnemyDie);
        Frames(1);
    }

    protected BattleSceneRoot Scene { get; }
    protected NavGrid Grid { get; }
    protected FreeMovePoint Free { get; }
    protected GameObject Player { get; }
    protected GameObject Eye { get; }
    protected DamageLog Hits { get; }
    protected List<EnemyComponent> Living { get; } = [];
    protected List<(string Pool, GameObject? Owner, GameObject? Target)> Launches { get; } = [];
    protected List<EnemyDieArgs> Deaths { get; } = [];

    void OnEnemyDie(object? payload) => Deaths.Add((EnemyDieArgs)payload!);

    /// <summary>An enemy of a kind with its slot's texts, created as the battle creates it; it acts at once when the player stands.</summary>
    protected EnemyComponent Spawn(EnemyType type, string cmds, string points = "", string wander = "",
        float attackCD = 1f, float attackRange = 0f, float moveCD = 100f, float moveRange = 0f, int at = -1)
    {
        var root = Engine.Resources.Load<Template>(EnemyTemplates.PathOf(type))!.Instantiate();
        if (at >= 0) root.Position = Scene.AIMovePoints[at].Position;
        var enemy = root.GetComponent<EnemyComponent>()!;
        enemy.Init(new EnemySlot(cmds, points, wander, Scene.AIMovePoints, Player, Eye, Living.Count,
            attackCD, attackRange, moveCD, moveRange, Free, Living));
        return enemy;
    }

    /// <summary>The player arrives at its stop (true) or sets off walking (false).</summary>
    protected static void PlayerStands(bool standing) => BattleDispatcher.Instance.Dispatch(BattleEvents.PlayerMove, !standing);

    protected void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f));

    protected int LaunchCount(string pool) => Launches.Count(l => l.Pool == pool);

    /// <summary>The player's side of a hit: every hit it takes, in order.</summary>
    public sealed class DamageLog : Component, IDamage
    {
        public List<(decimal Damage, DamageType Kind, GameObject? Owner)> Taken { get; } = [];

        public void ApplyDamage(decimal damage, GameObject? owner, Vector3 attackerPos, Vector3 beAttackedPos,
            GameObject? beAttackedTrans, DamageType dt, bool isTracking, RoleTeam roleTeam) => Taken.Add((damage, dt, owner));

        public void CameraTracking() { }
    }
}
