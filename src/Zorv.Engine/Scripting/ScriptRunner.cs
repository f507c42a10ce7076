namespace Zorv.Engine.Scripting;

/// <summary>
/// Plays a script one action after another, one tick per frame before the engine updates. The actions come
/// from a file's lines (blank lines and lines starting with '#' are skipped) or from a source that decides
/// them as it goes. The program ends when the script does (exit code 0), or with code 3 when a line fails.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>Instant actions one frame may run before the frame goes on.</summary>
    const int MaxCommandsPerFrame = 64;

    public const int FailureExitCode = 3;

    readonly IScriptSource _source;
    readonly ScriptContext _context;
    ScriptCommand? _current;
    bool _finished;

    public ScriptRunner(IScriptSource source, GameEngine engine)
    {
        _source = source;
        _context = new ScriptContext(engine);
    }

    public ScriptContext Context => _context;
    public bool IsFinished => _finished;

    /// <summary>Reads every line now, so a bad line is reported before the game starts.</summary>
    public static ScriptRunner Parse(IEnumerable<string> lines, GameEngine engine)
    {
        var commands = new List<ScriptCommand>();
        int number = 0;
        foreach (string raw in lines)
            if (ScriptActions.Parse(++number, raw) is { } command) commands.Add(command);
        return new ScriptRunner(new ScriptLines(commands), engine);
    }

    public static ScriptRunner Load(string path, GameEngine engine)
    {
        if (!File.Exists(path)) throw new ScriptParseException($"script file not found: {path}");
        return Parse(File.ReadAllLines(path), engine);
    }

    /// <summary>Lines that write a file (screenshots), so the program can check where they go before it runs.</summary>
    public IEnumerable<(ScriptLine Line, string File)> OutputFiles
    {
        get
        {
            if (_source is not ScriptLines lines) yield break;
            foreach (var command in lines.Commands)
                if (command.OutputFile is { } file) yield return (command.Line, file);
        }
    }

    /// <summary>The run ends while lines are still to do: the current line fails, saying why (exit code 3).</summary>
    public void Abandon(string reason)
    {
        if (_finished) return;
        var line = (_current ??= _source.Next(_context))?.Line;
        if (line is null)
        {
            _finished = true;
            return;
        }
        Fail(line.Failure(reason));
    }

    void Fail(ScriptFailedException failure)
    {
        Log.Error(failure.Message);
        _finished = true;
        _current = null;
        _context.Engine.Quit(FailureExitCode);
    }

    /// <summary>
    /// The script's part of a frame: runs the current action (and following instant ones), then writes the
    /// script's input. A failure quits the engine with code 3.
    /// </summary>
    public void Tick(float frameDelta)
    {
        _context.FrameDelta = frameDelta;
        _context.ScreenshotRequest = null;
        try
        {
            for (int ran = 0; ran < MaxCommandsPerFrame && !_finished; ran++)
            {
                var command = _current ??= _source.Next(_context);
                if (command is null)
                {
                    _finished = true;
                    break;
                }
                bool done = command.Tick(_context);
                if (!done)
                {
                    _context.CommandFrame++;
                    _context.CommandTime += frameDelta;
                    break;
                }
                Log.Debug($"script line {command.Line.Number} done: {command.Line.Text}");
                _current = null;
                _context.CommandFrame = 0;
                _context.CommandTime = 0f;
                // A quit asked for by this line ends the script there: what follows was never meant to run.
                if (_context.Engine.QuitRequested)
                {
                    _finished = true;
                    break;
                }
            }
        }
        catch (ScriptFailedException failure)
        {
            Fail(failure);
        }
        _context.ApplyInput();
    }
}
