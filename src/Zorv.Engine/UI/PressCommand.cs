using Zorv.Engine.Scripting;

namespace Zorv.Engine.UI;

/// <summary>press PATH [S]: the finger goes down on the node's centre and stays down.</summary>
internal sealed class PressCommand(ScriptLine line) : PointerScriptCommand(line)
{
    int _phase;

    protected override bool Act(ScriptContext context, int step)
    {
        if (step == 0) _phase = context.PointerHeld ? 0 : 1;
        switch (_phase++)
        {
            case 0: context.PointerHeld = false; return false;
            case 1: context.PointerHeld = true; return false;
            default: return true;
        }
    }
}
