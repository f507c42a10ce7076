namespace Zorv.Engine.Scripting;

/// <summary>
/// An action that waits until something holds, up to a time limit; past it the script fails with a line
/// saying what was seen instead.
/// </summary>
public abstract class ExpectationCommand(ScriptLine line, float timeout) : ScriptCommand(line)
{
    /// <summary>Seconds the expectation may take before it fails.</summary>
    protected float Timeout { get; } = timeout;

    protected abstract bool Holds(ScriptContext context);

    /// <summary>What was seen instead, for the failure message.</summary>
    protected abstract string Describe(ScriptContext context);

    public sealed override bool Tick(ScriptContext context)
    {
        if (Holds(context)) return true;
        if (context.CommandTime >= Timeout) throw Line.Failure(Describe(context));
        return false;
    }

    /// <summary>The optional seconds argument at an index, or the default.</summary>
    protected static float TimeoutArgument(ScriptLine line, int index, float fallback) =>
        line.Arguments.Length > index ? line.FloatArgument(index) : fallback;
}
