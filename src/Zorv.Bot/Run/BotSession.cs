using System.Diagnostics;
using System.Text.Json;
using Zorv.Bot.Play;
using Zorv.Bot.Report;
using Zorv.Engine.Scripting;
using Zorv.Game.Progress;
using Zorv.Game.Tables;

namespace Zorv.Bot.Run;

/// <summary>
/// One player process: the bot plays the real game headless from a fresh save, as the script of the headless
/// host. Each finished level goes to standard output as a line "row {json}", the end as "done {json}"; a
/// failure (an exception, a stuck level, a growing heap) as "failure ..." with exit code 3.
/// </summary>
public sealed class BotSession
{
    public const string RowPrefix = "row ", DonePrefix = "done ", FailurePrefix = "failure ";

    readonly GameEngine _engine;
    readonly BotPlayer _player;
    readonly BattleRecorder _recorder = new();
    readonly SoakWatch _watch;
    readonly SkillProfile _skill;
    readonly int _seed;
    readonly Func<string> _where;
    readonly TextWriter _out;
    readonly Thread _watchdog;
    int _frames;
    volatile bool _finished;
    readonly ScreenReader _reader;
    readonly BattleEyes _eyes;

    public BotSession(GameEngine engine, GameTables tables, SkillProfile skill, int seed, int firstLevel, int lastLevel, TextWriter output,
        System.Threading.Tasks.Task background)
    {
        _engine = engine;
        _skill = skill;
        _seed = seed;
        _out = output;
        var senses = new BotSenses(engine, skill, seed, FireStyles.Read(tables));
        _reader = senses.Reader;
        _eyes = senses.Eyes;
        _watch = new SoakWatch(engine, _reader, background);
        _player = new BotPlayer(senses, seed, _recorder, _watch, firstLevel, lastLevel, WriteRow);
        _where = Where;
        Script = new ScriptRunner(_player, engine);
        GameServices.UseClock(new FrameClock(engine));
        // Any failure in the game fails the run where it happened, instead of being logged and played on.
        engine.RethrowExceptions = true;
        engine.LateUpdatesDone += Frame;
        _watchdog = new Thread(Watch) { IsBackground = true, Name = "bot watchdog" };
        _watchdog.Start();
    }

    /// <summary>
    /// Game time cannot tell a frame that never ends or a crawl: a process that runs slower than real time (fewer
    /// than 1800 frames in half a minute of wall time, where it should manage fifty times that) fails as hung,
    /// with where it was.
    /// </summary>
    void Watch()
    {
        const int LeastFrames = 1800;
        int last = 0;
        while (!_finished)
        {
            Thread.Sleep(TimeSpan.FromSeconds(30));
            int frames = Volatile.Read(ref _frames);
            if (_finished || frames - last >= LeastFrames)
            {
                last = frames;
                continue;
            }
            string where;
            try
            {
                where = Where();
            }
            catch (Exception e) when (e is InvalidOperationException or NullReferenceException or ArgumentException)
            {
                where = $"level {_player.Level}";
            }
            lock (_out)
            {
                _out.WriteLine(FailurePrefix + $"hung: the game ran {frames - last} frames in 30 s of wall time (slower than real time) after frame {frames}, at {where}");
                _out.Flush();
            }
            Environment.Exit(SoakWatch.FailureExitCode);
        }
    }

    public ScriptRunner Script { get; }

    void Frame()
    {
        Interlocked.Increment(ref _frames);
        bool inBattle = _reader.TopScreen() == BattleHand.BattleScreen;
        bool fresh = _recorder.Current is null;
        _recorder.Frame(_engine.Time.DeltaTime, inBattle);
        if (fresh && _recorder.Current is not null) _player.BattleBegan();
        if (_recorder.TakeFinished() is { } tally) _player.BattleEnded(tally);
        _watch.Frame(_recorder.Current, _where);
    }

    string Where()
    {
        string top = _reader.TopScreen() ?? "none";
        string where = $"level {Math.Max(1, _player.Level)}, screen {top}, scene {_engine.Scenes.ActiveScene.Name}";
        if (top != BattleHand.BattleScreen) return where;
        string fired = _recorder.Current is { } tally
            ? System.FormattableString.Invariant($"; this try: {tally.Shots} shots, {tally.Misses} struck nothing, {tally.DamageDealt:0} damage dealt, {tally.DamageTaken:0} taken")
            : "";
        return $"{where} ({_eyes.Describe()}; {_player.Hand?.Describe() ?? "no hand"}{fired})";
    }

    void WriteRow(LevelRow row)
    {
        _out.WriteLine(RowPrefix + JsonSerializer.Serialize(row, ReportJson.Options));
        _out.Flush();
    }

    /// <summary>After the host's run: the summary line, and the exit code (3 for any failure).</summary>
    public int Finish(int hostCode, Exception? error)
    {
        _finished = true;
        _engine.LateUpdatesDone -= Frame;
        if (error is not null) _watch.Fail($"{error.GetType().Name} at {Where()}: {error.Message} {FirstFrame(error)}");
        // The whole process counts, its start-up included.
        using var process = Process.GetCurrentProcess();
        double seconds = (DateTime.Now - process.StartTime).TotalSeconds;
        int frames = _engine.Time.FrameCount;
        var summary = new RunSummary
        {
            Skill = _skill.Name,
            Seed = _seed,
            Frames = frames,
            WallSeconds = Math.Round(seconds, 1),
            Speed = Math.Round(frames / 60.0 / Math.Max(seconds, 1e-3), 1),
            GaveUp = _player.GaveUp,
            Failure = _watch.Failure ?? (hostCode != 0 ? $"the game ended with exit code {hostCode} at {Where()}" : null),
            HeapMb = [.. _watch.Heaps.Select(bytes => Math.Round(bytes / 1048576.0, 1))],
        };
        _out.WriteLine(DonePrefix + JsonSerializer.Serialize(summary, ReportJson.Options));
        if (summary.Failure is not null) _out.WriteLine(FailurePrefix + summary.Failure);
        _out.Flush();
        return summary.Failure is null ? 0 : SoakWatch.FailureExitCode;
    }

    /// <summary>The first frame of the trace that has a file and line, else the first frame.</summary>
    static string FirstFrame(Exception error)
    {
        var frames = new StackTrace(error, fNeedFileInfo: true).GetFrames();
        foreach (var frame in frames)
            if (frame.GetFileName() is { } file) return $"({Path.GetFileName(file)}:{frame.GetFileLineNumber()} in {frame.GetMethod()?.Name})";
        return frames.Length > 0 ? $"(in {frames[0].GetMethod()?.DeclaringType?.Name}.{frames[0].GetMethod()?.Name})" : "";
    }
}
