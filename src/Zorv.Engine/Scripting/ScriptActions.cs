using System.Collections.Concurrent;

namespace Zorv.Engine.Scripting;

/// <summary>
/// The actions a script may use, by name. The engine's own are built in; the game adds the ones that need
/// its interface (click, expect-screen...) before a script is parsed. The names are the program's, shared by
/// every engine in the process, so the table takes registrations from engines on several threads.
/// </summary>
public static class ScriptActions
{
    static readonly ConcurrentDictionary<string, Func<ScriptLine, ScriptCommand>> Parsers = new(StringComparer.Ordinal)
    {
        ["wait"] = line => new WaitCommand(line),
        ["frames"] = line => new FramesCommand(line),
        ["drag"] = line => new DragCommand(line),
        ["tap"] = line => new TapCommand(line),
        ["key"] = line => new KeyCommand(line),
        ["expect-scene"] = line => new ExpectSceneCommand(line),
        ["expect-sound"] = line => new ExpectSoundCommand(line),
        ["screenshot"] = line => new ScreenshotCommand(line),
        ["quit"] = line => new QuitCommand(line),
        ["stats-reset"] = line => new StatsResetCommand(line),
    };

    /// <summary>Adds or replaces an action. The parser checks the arguments and throws the line's Error on bad ones.</summary>
    public static void Register(string name, Func<ScriptLine, ScriptCommand> parse) => Parsers[name] = parse;

    public static bool IsKnown(string name) => Parsers.ContainsKey(name);

    /// <summary>One action from its text ("click MenuView/btnGo 5"), numbered as a script line; null for a blank line or a comment.</summary>
    public static ScriptCommand? Parse(int number, string raw)
    {
        string text = raw.Trim();
        if (text.Length == 0 || text.StartsWith('#')) return null;
        string[] parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        return Parse(new ScriptLine(number, text, parts[0], parts[1..]));
    }

    internal static ScriptCommand Parse(ScriptLine line) =>
        Parsers.TryGetValue(line.Action, out var parse) ? parse(line) : throw line.Error($"unknown action '{line.Action}'");
}
