/*
 * Measures one engine frame of a fight that is already under way. Setup creates the engine,
 * registers pools, shots and enemies in its resources, builds the scene with its movement points,
 * and puts eight enemies against one player. It then steps 660 frames, so Frame has only to step
 * the same engine on. BenchmarkDotNet runs Setup and Cleanup anew for each value of Ai, and both
 * values share the whole warm-up, parting only at its end.
 */
using BenchmarkDotNet.Attributes;
using Zorv.Engine;
using Zorv.Engine.Storage;
using Zorv.Game.Content.Enemies;
using Zorv.Game.Content.Pools;
using Zorv.Game.Content.Projectiles;
using Zorv.Game.Content.Scenes;
using Zorv.Game.Enemies;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;

namespace Zorv.Bench;

/// <summary>
/// A round of eight enemies of mixed kinds fighting a standing player on the warehouse's first stop (two
/// crouching, a medic healing a wounded friend). With <see cref="Ai"/> off the same enemies stand with
/// their controllers and agents switched off: the difference of the two is the AI and the navigation.
/// </summary>
[MemoryDiagnoser]
public class EnemyRoundBenchmark
{
    GameEngine _engine = null!;

    [Params(true, false)]
    public bool Ai { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        _engine = new GameEngine(seed: 1, dataDirectory: RepositoryData());
        // The engine and the game's random source both take seed 1, so the two Ai settings begin
        // with the same seeds.
        GameServices.Configure(new MemoryKeyValueStore(), _engine.DataDirectory, SystemClock.Shared, new RandomSource(1));
        PoolContent.Register(_engine.Resources);
        ShotTemplates.Register(_engine.Resources);
        EnemyTemplates.Register(_engine.Resources);
        LevelModel.Instance.CurrentLevelConfig.UpdateInfo(1);
        var scene = BattleSceneBuilder.Build(BattleSceneBuilder.Prepare("Warehouse", _engine.DataDirectory, _ => { }));
        // The free-move component sits on the first wander point's parent, so the scene needs at
        // least one wander point and that point needs a parent.
        var free = scene.WanderPoints[0].Parent!.AddComponent<FreeMovePoint>();
        for (int i = 0; i < scene.WanderPoints.Count; i++)
        {
            // Objects and data are paired by index, so both lists must keep the same order.
            var data = scene.Data.WanderPoints[i];
            scene.WanderPoints[i].AddComponent(new MovePoint { Id = data.Index, radius = data.Radius, isCrouch = data.IsCrouch });
            free.PointList.Add(scene.WanderPoints[i]);
        }
        var player = new GameObject("Player") { Tag = "Player", Position = scene.PlayerPaths[0][1].Position };
        var eye = new GameObject("Eye", player) { LocalPosition = new(0f, 1.6f, 0f) };
        // One list shared by all eight slots. Nothing here adds to it, yet the code below reads
        // living[0], so the enemies must have entered it by then.
        var living = new List<EnemyComponent>();
        (EnemyType Kind, string Cmds, string Points)[] round =
        [
            (EnemyType.AK, "4", "6"), (EnemyType.HandGun, "1,6", "0,5"), (EnemyType.AK, "1,6", "1,7"),
            (EnemyType.HuDun, "4", "3"), (EnemyType.RPG, "4", "4"), (EnemyType.Grenade, "1,4", "0,2"),
            (EnemyType.YiLiao, "4", "6"), (EnemyType.HandGun, "1,4,5", "1,7"),
        ];
        foreach (var (kind, cmds, points) in round)
        {
            var enemy = _engine.Resources.Load<Template>(EnemyTemplates.PathOf(kind))!.Instantiate().GetComponent<EnemyComponent>()!;
            enemy.Init(new EnemySlot(cmds, points, "3,4,5", scene.AIMovePoints, player, eye, living.Count, 1.5f, 1f, 6f, 2f, free, living));
        }
        BattleDispatcher.Instance.Dispatch(BattleEvents.PlayerMove, false);
        _engine.StepFrames(60 * 10);
        var friend = living[0];
        // Takes half of the first enemy's health, so there is a wounded friend to heal; 60 more
        // frames let the round react.
        friend.ApplyDamage(friend.MaxHP * 0.5m, player, player.Position, friend.GameObject.Position, null, DamageType.Normal, false, RoleTeam.Player);
        _engine.StepFrames(60);
        // The enemies are switched off only after the full warm-up, so both settings measure a
        // round with the same past.
        if (Ai) return;
        foreach (var enemy in living)
        {
            enemy.Enabled = false;
            enemy.m_NavMeshAgent.Enabled = false;
        }
    }

    /// <summary>The repository's data folder, found upward from the benchmark's own folder.</summary>
    static string RepositoryData()
    {
        // Climbs one folder at a time. A folder named data counts only if it holds Scenes, which
        // passes over unrelated ones; past the drive's root Parent is null, the loop ends and the
        // exception is thrown.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string data = Path.Combine(dir.FullName, "data");
            if (Directory.Exists(Path.Combine(data, "Scenes"))) return data;
        }
        throw new DirectoryNotFoundException("no data folder above " + AppContext.BaseDirectory);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void Frame() => _engine.Step(1f / 60f);
}
