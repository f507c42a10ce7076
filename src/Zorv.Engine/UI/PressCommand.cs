using Zorv.Engine.Scripting;

namespace Zorv.Engine.UI;

/// <summary>
/// press PATH [S]: the finger goes down on the node's centre and stays down. click PATH [S] is the same press
/// with the finger coming up the next frame.
/// </summary>
internal sealed class PressCommand(ScriptLine line, bool thenLift) : PointerScriptCommand(line)
{
    int _phase;

    protected override bool Act(ScriptContext context, int step)
    {
        // A finger still down from a press comes up first, or the new press would not register.
        if (step == 0) _phase = context.PointerHeld ? 0 : 1;
        switch (_phase++)
        {
            case 0: context.PointerHeld = false; return false;
            case 1:
                SayIfCovered(context);
                context.PointerHeld = true;
                return false;
            case 2 when thenLift: context.PointerHeld = false; return false;
            // The lift is a frame of its own, seen before the next line moves the finger.
            default: return true;
        }
    }
}
