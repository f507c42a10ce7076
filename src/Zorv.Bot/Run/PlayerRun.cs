using System.Text.Json;
using Zorv.Bot.Play;
using Zorv.Bot.Report;

namespace Zorv.Bot.Run;

/// <summary>
/// One player process of a bot run, seen from the run: started with its skill and seed, its output lines
/// read as they come (a finished level, the summary, a failure), its log kept beside its save.
/// </summary>
internal sealed class PlayerRun(SkillProfile skill, int seed, string folder)
{
    readonly Lock _gate = new();
    readonly List<LevelRow> _rows = [];
    string? _failure;
    DateTime _lastRow;
    static readonly TimeSpan SilentLimit = TimeSpan.FromMinutes(5);

    public SkillProfile Skill => skill;
    string SaveFolder => Path.Combine(folder, "save");
    public int Seed => seed;
    public string Name => $"{skill.Name}-{seed}";
    public RunSummary? Summary { get; private set; }
    public int ExitCode { get; private set; } = -1;
    public bool Finished { get; private set; }

    public IReadOnlyList<LevelRow> Rows
    {
        get { lock (_gate) return [.. _rows]; }
    }

    public int LevelsDone
    {
        get { lock (_gate) return _rows.Count; }
    }

    /// <summary>Starts the process and waits for it; its lines are taken as they come.</summary>
    public void Play(IReadOnlyList<string> command, BotOptions options)
    {
        Directory.CreateDirectory(folder);
        // Every run plays a fresh save: a report folder used before keeps the last run's save, which would
        // carry on from where that run stopped.
        string save = SaveFolder;
        if (Directory.Exists(save)) Directory.Delete(save, recursive: true);
        var start = new System.Diagnostics.ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string part in command.Skip(1)) start.ArgumentList.Add(part);
        foreach (string part in PlayerArguments(options)) start.ArgumentList.Add(part);
        using var process = new System.Diagnostics.Process { StartInfo = start };
        using var errors = new StreamWriter(Path.Combine(folder, "stderr.txt"));
        process.OutputDataReceived += (_, e) => { if (e.Data is { } line) Take(line); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is { } line) lock (errors) errors.WriteLine(line); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        _lastRow = DateTime.UtcNow;
        // A level takes a player seconds of wall time, ten tries a minute: one silent for far longer is hung.
        while (!process.WaitForExit(TimeSpan.FromSeconds(5)))
        {
            if (DateTime.UtcNow - _lastRow < SilentLimit) continue;
            _failure = $"hung: no level finished in {SilentLimit.TotalMinutes:0} minutes of wall time after level {LevelsDone} was reported (stopped)";
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            break;
        }
        ExitCode = process.ExitCode;
        Finished = true;
    }

    IEnumerable<string> PlayerArguments(BotOptions options)
    {
        string levels = $"{options.FirstLevel}-{options.LastLevel}";
        string[] own = ["--bot", "--bot-player", "--skill", skill.Name, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--levels", levels, "--save-dir", SaveFolder];
        return own.Concat(options.PassOn);
    }

    /// <summary>One line of the player's output.</summary>
    public void Take(string line)
    {
        if (line.StartsWith(BotSession.RowPrefix, StringComparison.Ordinal)
            && JsonSerializer.Deserialize<LevelRow>(line[BotSession.RowPrefix.Length..], ReportJson.Options) is { } row)
        {
            lock (_gate) _rows.Add(row);
            _lastRow = DateTime.UtcNow;
        }
        else if (line.StartsWith(BotSession.DonePrefix, StringComparison.Ordinal))
            Summary = JsonSerializer.Deserialize<RunSummary>(line[BotSession.DonePrefix.Length..], ReportJson.Options);
        else if (line.StartsWith(BotSession.FailurePrefix, StringComparison.Ordinal))
            _failure = line[BotSession.FailurePrefix.Length..];
    }

    /// <summary>What went wrong, for the run's message: the player's own failure, or how the process ended.</summary>
    public string? Problem() =>
        (Summary?.Failure ?? _failure) is { } failure ? $"{Name}: {failure}"
        : Summary is null ? $"{Name}: the player process ended with exit code {ExitCode} before its summary (see {Path.Combine(folder, "stderr.txt")})"
        : ExitCode != 0 ? $"{Name}: exit code {ExitCode}"
        : null;
}
