using Zorv.Engine.Rendering;
using Zorv.Game.Content.Enemies;
using Zorv.Game.Content.Player;
using Zorv.Game.Content.Scenes;
using Zorv.Game.Enemies;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;

namespace Zorv.Showcase.Scenes;

/// <summary>
/// A developer arena for watching one enemy kind ("Arena" + the kind's name): the player's eye stands at the
/// warehouse's first stop, seen from a little behind it, and a few enemies of the kind walk in, attack, crouch behind cover, heal or charge.
/// K kills the nearest one with a head shot (the ragdoll), Space lets the player set off or stop again.
/// </summary>
public sealed class EnemyArena : Component
{
    public const string Prefix = "Arena";
    const float WoundDelay = 2f;
    static readonly Vector3 ViewOffset = new(0f, 3.2f, -3.5f);

    readonly List<EnemyComponent> _living = [];
    BattleDispatcher.OnActionHandler? _onDie;
    BattleSceneRoot _scene = null!;
    GameObject _player = null!, _eye = null!;
    EnemyComponent? _patient;
    bool _standing = true;
    float _woundAt;

    public static SceneDefinition Definition(EnemyType kind, string dataDirectory) =>
        BattleSceneBuilder.Definition("Warehouse", dataDirectory, Prefix + kind, root => Open(root, kind));

    static void Open(BattleSceneRoot root, EnemyType kind)
    {
        var arena = new GameObject("EnemyArena").AddComponent<EnemyArena>();
        arena.Setup(root, kind);
    }

    void Setup(BattleSceneRoot root, EnemyType kind)
    {
        _scene = root;
        LevelModel.Instance.CurrentLevelConfig.UpdateInfo(LevelModel.Instance.CurrentLevel + 1);
        BattleScenePlay.WanderPoints(root);
        var stop = root.PlayerPaths[0][1];
        _player = new GameObject("Player") { Tag = PlayerTemplate.Tag, Layer = ActorLayers.Player };
        _player.SetPositionAndRotation(stop.Position, stop.Rotation);
        var body = _player.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0f, 0.9f, 0f);
        body.Height = 1.8f;
        body.Radius = 0.35f;
        _eye = new GameObject("Eye", _player) { LocalPosition = new Vector3(0f, PlayerTemplate.EyeHeight, 0f) };
        // The view stands a little behind and above the player's eye, so the kind's whole round is in sight.
        var view = new GameObject("Main Camera", _player) { Tag = "MainCamera", LocalPosition = ViewOffset };
        view.AddComponent<Camera>().FieldOfView = 60f;
        view.LookAt(_player.Position + _player.Forward * 14f);

        switch (kind)
        {
            case EnemyType.YiLiao:
                Spawn(kind, "4", "6", "");
                _patient = Spawn(EnemyType.AK, "1,4", "0,7", "");
                _woundAt = WoundDelay;
                break;
            case EnemyType.Boom:
                Spawn(kind, "4", "3", "");
                Spawn(EnemyType.AK, "1,4", "0,7", "");
                break;
            default:
                // One attacks in the open, one walks in and crouches in the open, one walks in and later takes cover.
                Spawn(kind, "4", "6", "");
                Spawn(kind, "1,6", "0,5", "");
                Spawn(kind, "1,4,5", "1,7", "0,1,2");
                break;
        }
    }

    EnemyComponent Spawn(EnemyType kind, string cmds, string points, string wander)
    {
        var root = Engine.Resources.Load<Template>(EnemyTemplates.PathOf(kind))!.Instantiate();
        var enemy = root.GetComponent<EnemyComponent>()!;
        var free = _scene.WanderPoints[0].Parent!.GetComponent<FreeMovePoint>();
        enemy.Init(new EnemySlot(cmds, points, wander, _scene.AIMovePoints, _player, _eye, _living.Count, 1.5f, 1f, 6f, 2f, free, _living));
        enemy.mPlayerMoving = true;
        return enemy;
    }

    protected override void Awake()
    {
        _onDie = payload => _living.RemoveAll(e => e.GameObject == (payload as EnemyDieArgs)?.m_DieGo);
        BattleDispatcher.Instance.AddEventListener(BattleEvents.EnemyDie, _onDie);
    }

    protected override void OnDestroy()
    {
        if (_onDie is not null) BattleDispatcher.Instance.RemoveEventListener(BattleEvents.EnemyDie, _onDie);
    }

    protected override void Update()
    {
        if (_patient is not null && (_woundAt -= Time.DeltaTime) < 0f)
        {
            _patient.ApplyDamage(_patient.MaxHP * 0.7m, _player, _player.Position, _patient.GameObject.Position, _patient.m_Rigidbodys[5].GameObject, DamageType.Normal, false, RoleTeam.Player);
            _patient = null;
        }
        if (Input.GetKeyDown(Key.Space))
        {
            _standing = !_standing;
            BattleDispatcher.Instance.Dispatch(BattleEvents.PlayerMove, !_standing);
        }
        if (Input.GetKeyDown(Key.K) && Nearest() is { } target)
            target.ApplyDamage(target.MaxHP, _player, _player.Position, target.Bip001_Head.Position, target.Bip001_Head, DamageType.Normal, false, RoleTeam.Player);
    }

    EnemyComponent? Nearest()
    {
        EnemyComponent? best = null;
        float bestDistance = float.MaxValue;
        foreach (var enemy in _living)
        {
            float distance = Vector3.DistanceSquared(enemy.GameObject.Position, _player.Position);
            if (enemy.isDied || distance >= bestDistance) continue;
            best = enemy;
            bestDistance = distance;
        }
        return best;
    }
}
