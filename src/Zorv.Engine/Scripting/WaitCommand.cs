/*
 * Holds back later script lines while the runner adds up CommandTime.
 */
namespace Zorv.Engine.Scripting;

/// <summary>wait S: lets S seconds of real time pass.</summary>
internal sealed class WaitCommand : ScriptCommand
{
    readonly float _seconds;

    public WaitCommand(ScriptLine line) : base(line)
    {
        line.ExpectArguments(1, 1);
        _seconds = line.FloatArgument(0);
        if (_seconds < 0f) throw line.Error("a wait cannot be negative");
    }

    /// <summary>
    /// At 0.25 s frames, wait 1 answers false four times; the fifth tick completes and frees the
    /// next line.
    /// </summary>
    public override bool Tick(ScriptContext context) => context.CommandTime + context.FrameDelta > _seconds + 1e-5f;
}
