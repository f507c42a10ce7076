namespace Zorv.Engine.Scripting;

/// <summary>
/// Where a script's actions come from, one at a time: the lines of a file, or a player program that decides
/// each action when the last is done (a bot).
/// </summary>
public interface IScriptSource
{
    /// <summary>The next action, or null when the script is over.</summary>
    ScriptCommand? Next(ScriptContext context);
}
