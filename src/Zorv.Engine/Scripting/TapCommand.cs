namespace Zorv.Engine.Scripting;

/// <summary>tap X Y: presses the finger at a window pixel for one frame and lifts it the next (a click in
/// the 3D view, where there is no interface node to name).</summary>
internal sealed class TapCommand : ScriptCommand
{
    readonly Vector2 _at;

    public TapCommand(ScriptLine line) : base(line)
    {
        line.ExpectArguments(2, 2);
        _at = new Vector2(line.FloatArgument(0), line.FloatArgument(1));
    }

    public override bool Tick(ScriptContext context)
    {
        context.PointerPosition = _at;
        context.PointerHeld = context.CommandFrame == 0;
        return context.CommandFrame > 0;
    }
}
