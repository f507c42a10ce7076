namespace Zorv.Engine.Scripting;

/// <summary>
/// A parsed script action. <see cref="Tick"/> runs once per frame before the engine updates, until it
/// answers true; throw the line's <see cref="ScriptLine.Failure"/> to fail the script.
/// </summary>
public abstract class ScriptCommand(ScriptLine line)
{
    public ScriptLine Line { get; } = line;

    /// <summary>The file this action writes, if any.</summary>
    public virtual string? OutputFile => null;

    /// <summary>Does this frame's part of the action; true when the action is complete.</summary>
    public abstract bool Tick(ScriptContext context);
}
