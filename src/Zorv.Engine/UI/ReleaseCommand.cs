using Zorv.Engine.Scripting;

namespace Zorv.Engine.UI;

/// <summary>release PATH [S]: the finger moves to the node's centre and comes up there.</summary>
internal sealed class ReleaseCommand(ScriptLine line) : PointerScriptCommand(line)
{
    protected override bool Act(ScriptContext context, int step)
    {
        if (step > 0) return true;
        context.PointerHeld = false;
        return false;
    }
}
