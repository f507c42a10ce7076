using Zorv.Engine.Scripting;

namespace Zorv.Bot.Play;

/// <summary>Moves the lifted finger over a window pixel, where the next drag starts.</summary>
internal sealed class FingerTo(ScriptLine line, Vector2 at) : ScriptCommand(line)
{
    public override bool Tick(ScriptContext context)
    {
        context.PointerHeld = false;
        context.PointerPosition = at;
        return true;
    }
}
