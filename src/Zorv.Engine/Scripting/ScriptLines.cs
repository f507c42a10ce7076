namespace Zorv.Engine.Scripting;

/// <summary>The parsed lines of a script file, played in order.</summary>
internal sealed class ScriptLines(List<ScriptCommand> commands) : IScriptSource
{
    int _next;

    public IReadOnlyList<ScriptCommand> Commands => commands;

    public ScriptCommand? Next(ScriptContext context) => _next < commands.Count ? commands[_next++] : null;
}
