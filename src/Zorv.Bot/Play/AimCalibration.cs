namespace Zorv.Bot.Play;

/// <summary>
/// How far the picture moves for a finger's move, found the way a player gets the feel of the controls: a
/// short drag to the side and one upward at the first stop, watching a fixed point ahead slide across the
/// picture. Held for the run (the sensitivity setting does not change).
/// </summary>
internal sealed class AimCalibration
{
    const float DragPixels = 60f;
    const int MoveFrames = 6, SettleFrames = 24;
    const float LeastResponse = 0.2f;

    int _frame = -1;
    Vector3 _reference;
    Vector2 _before;

    /// <summary>Picture pixels per finger pixel, by axis; zero until measured.</summary>
    public Vector2 Gain { get; private set; }

    public bool Done => MathF.Abs(Gain.X) >= LeastResponse && MathF.Abs(Gain.Y) >= LeastResponse;

    /// <summary>One frame of the two drags; the finger is the script's. True when both axes are measured.</summary>
    public bool Step(Engine.Scripting.ScriptContext context, BattleEyes eyes)
    {
        if (eyes.Camera is not { } camera) return false;
        var screen = context.Engine.Screen;
        _frame++;
        const int Cycle = SettleFrames + 1 + MoveFrames + SettleFrames;
        int axis = _frame / Cycle, step = _frame % Cycle;
        if (axis > 1)
        {
            context.PointerHeld = false;
            _frame = -1;
            Log.Debug($"bot: the view moves {Gain.X:0.00} and {Gain.Y:0.00} picture pixels per finger pixel");
            if (!Done) Gain = Vector2.Zero;
            return Done;
        }
        // The finger goes down first and the aiming pose settles before anything is measured.
        if (_frame == 0)
        {
            context.PointerPosition = new Vector2(screen.Width * 0.4f, screen.Height * 0.55f);
            context.PointerHeld = true;
        }
        if (step < SettleFrames) return false;
        if (step == SettleFrames)
        {
            _reference = camera.GameObject.Position + camera.GameObject.Forward * 20f;
            _before = Project(camera, _reference);
            return false;
        }
        if (step <= SettleFrames + MoveFrames)
        {
            float move = DragPixels / MoveFrames;
            context.PointerPosition += axis == 0 ? new Vector2(move, 0f) : new Vector2(0f, move);
            return false;
        }
        if (step < Cycle - 1) return false;
        var moved = Project(camera, _reference) - _before;
        Gain = axis == 0 ? Gain with { X = moved.X / DragPixels } : Gain with { Y = moved.Y / DragPixels };
        return false;
    }

    static Vector2 Project(Engine.Rendering.Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
