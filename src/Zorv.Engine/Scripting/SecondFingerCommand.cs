namespace Zorv.Engine.Scripting;

/// <summary>
/// fire-down and fire-up: put the second finger down on the fire control (the input's second-finger home)
/// or lift it, at once; the next lines (a drag to aim) run while it stays down.
/// </summary>
public sealed class SecondFingerCommand : ScriptCommand
{
    readonly bool _down;

    SecondFingerCommand(ScriptLine line, bool down) : base(line)
    {
        line.ExpectArguments(0, 0);
        _down = down;
    }

    public override bool Tick(ScriptContext context)
    {
        context.SecondPointerHeld = _down;
        return true;
    }

    /// <summary>Registers fire-down and fire-up with the script actions.</summary>
    public static void RegisterActions()
    {
        ScriptActions.Register("fire-down", static line => new SecondFingerCommand(line, down: true));
        ScriptActions.Register("fire-up", static line => new SecondFingerCommand(line, down: false));
    }
}
