namespace Zorv.Engine.Scripting;

/// <summary>
/// drag DX DY [S]: presses the finger where it is, moves it by (DX, DY) over S seconds (0.25 when left out),
/// then lifts it. Distances are in interface units of the 1080×1920 portrait reference.
/// </summary>
internal sealed class DragCommand : ScriptCommand
{
    const float ReferenceWidth = 1080f, ReferenceHeight = 1920f;

    readonly Vector2 _delta;
    readonly float _seconds;
    Vector2 _start;
    bool _arrived;

    public DragCommand(ScriptLine line) : base(line)
    {
        line.ExpectArguments(2, 3);
        _delta = new Vector2(line.FloatArgument(0), line.FloatArgument(1));
        _seconds = line.Arguments.Length > 2 ? line.FloatArgument(2) : 0.25f;
        if (_seconds < 0f) throw line.Error("a drag cannot take negative time");
    }

    public override bool Tick(ScriptContext context)
    {
        var screen = context.Engine.Screen;
        var pixels = new Vector2(_delta.X * screen.Width / ReferenceWidth, _delta.Y * screen.Height / ReferenceHeight);
        if (context.CommandFrame == 0)
        {
            _start = context.PointerPosition;
            _arrived = false;
            context.PointerHeld = true;
            return false;
        }
        if (!context.PointerHeld) return true;
        // The finger is lifted one frame after it arrives, so the last move is seen while still pressed.
        if (_arrived)
        {
            context.PointerHeld = false;
            return false;
        }
        float t = _seconds <= 0f ? 1f : Math.Clamp(context.CommandTime / _seconds, 0f, 1f);
        context.PointerPosition = _start + pixels * t;
        _arrived = t >= 1f;
        return false;
    }
}
