namespace Zorv.Engine.Scripting;

/// <summary>stats-reset: the frame statistics (--stats) start again here, so they describe what follows.</summary>
internal sealed class StatsResetCommand : ScriptCommand
{
    public StatsResetCommand(ScriptLine line) : base(line) => line.ExpectArguments(0, 0);

    public override bool Tick(ScriptContext context)
    {
        context.RestartStats?.Invoke();
        return true;
    }
}
