using Zorv.Game.Progress;

namespace Zorv.Bot.Play;

/// <summary>
/// The bot as a soak test: a level that makes no progress for a minute of game time, or a managed heap that
/// grows from level to level, ends the run with exit code 3 and a message saying where. The heap is weighed
/// once the game's background work (<paramref name="background"/>) is done: pictures still being painted
/// ahead after the first level would make that level's figure, the one all others are held to, a
/// matter of timing (56 to 80 MB between identical runs).
/// </summary>
internal sealed class SoakWatch(GameEngine engine, ScreenReader reader, System.Threading.Tasks.Task background)
{
    public const int FailureExitCode = 3;
    public const float StuckSeconds = 60f;
    /// <summary>The heap after a level may be this share above the heap after the first.</summary>
    public const double HeapGrowth = 0.10;

    readonly StuckClock _clock = new(StuckSeconds);
    readonly List<long> _heaps = [];
    const float ProgressMetres = 2f;
    readonly List<Vector3> _ground = [];
    string? _groundScene;

    public string? Failure { get; private set; }
    public IReadOnlyList<long> Heaps => _heaps;

    /// <summary>Once a frame, with where the bot is for the message.</summary>
    public void Frame(BattleTally? battle, Func<string> where)
    {
        if (Failure is not null) return;
        // Seconds of the game's own clock at its normal speed, paused or not: a battle left paused or in slow
        // motion is as stuck as one left running, however many frames it draws.
        _clock.Frame(engine.Time.UnscaledDeltaTime, Signature(battle), string.GetHashCode(reader.TopScreen(), StringComparison.Ordinal));
        if (_clock.Stuck) Fail($"stuck: no progress for {StuckSeconds:0} s of game time at {where()}");
    }

    long Signature(BattleTally? battle)
    {
        var hash = new HashCode();
        string scene = engine.Scenes.ActiveScene.Name;
        hash.Add(scene);
        if (battle is not null)
        {
            // Wounds, not hits: shots that strike the cover in front of an enemy that can never be reached count
            // as hits, and an expert firing at one for ever must not look like a battle going on.
            hash.Add(battle.DamageDealt);
            hash.Add(battle.DamageTaken);
            hash.Add(battle.Won);
        }
        hash.Add(NewGround(scene));
        if (PlayerModel.HasInstance)
        {
            hash.Add(PlayerModel.Instance.Coins);
            hash.Add(PlayerModel.Instance.WeaponCard);
        }
        if (LevelModel.HasInstance) hash.Add(LevelModel.Instance.CurrentLevel);
        return hash.ToHashCode();
    }

    /// <summary>
    /// Places the view reached in this scene so far: a ride along the path reaches new ground, while the view's
    /// sway, a shuffle on the spot or a camera swinging between two places does not.
    /// </summary>
    int NewGround(string scene)
    {
        if (!string.Equals(scene, _groundScene, StringComparison.Ordinal))
        {
            _groundScene = scene;
            _ground.Clear();
        }
        if (engine.Rendering.MainCamera is not { } camera) return _ground.Count;
        var at = camera.GameObject.Position;
        foreach (var place in _ground)
            if (Vector3.Distance(at, place) <= ProgressMetres) return _ground.Count;
        _ground.Add(at);
        return _ground.Count;
    }

    /// <summary>After a level: the heap after a full collection, against the first level's.</summary>
    public void LevelDone(int level)
    {
        System.Threading.Tasks.Task.WhenAny(background).Wait();
        long heap = Measure();
        _heaps.Add(heap);
        if (heap > _heaps[0] * (1 + HeapGrowth))
            Fail($"the managed heap grew: {Mb(_heaps[0])} MB after the first level, {Mb(heap)} MB after level {level}");
    }

    static long Measure()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    static string Mb(long bytes) => (bytes / 1048576.0).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);

    public void Fail(string message)
    {
        if (Failure is not null) return;
        Failure = message;
        engine.Quit(FailureExitCode);
    }
}
