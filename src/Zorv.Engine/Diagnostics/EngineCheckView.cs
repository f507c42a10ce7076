/*
 * Formats a diagnostic screen into reusable text buffers and draws it with simple shapes. Update
 * turns the clocks, pointer, last key and screen size into text, and Render draws whatever the
 * buffers then hold, so a line stays blank until an Update has filled it. Enabling the component
 * registers it as a render pass and disabling it takes it out again. The sweep bar and pointer dot
 * bypass the buffers and read time and input while drawing.
 */
using Raylib_cs;
using Zorv.Engine.Rendering;

namespace Zorv.Engine;

/// <summary>
/// Shows that the runtime is alive: frame counter, game and real clocks, pointer and last key. The
/// numbers are formatted every frame (also headless) so the frame's cost is the same on both hosts.
/// </summary>
public sealed class EngineCheckView : Component, IRenderPass
{
    static readonly Color Ink = new(236, 240, 246, 255);
    static readonly Color Muted = new(148, 160, 178, 255);
    static readonly Color Accent = new(255, 196, 61, 255);
    static readonly Color Panel = new(34, 42, 56, 255);
    static readonly Color Bar = new(82, 196, 140, 255);

    readonly DebugTextLine _frame = new();
    readonly DebugTextLine _gameTime = new();
    readonly DebugTextLine _realTime = new();
    readonly DebugTextLine _pointer = new();
    readonly DebugTextLine _key = new();
    readonly DebugTextLine _screen = new();
    Key _lastKey = Key.None;
    /// <summary>
    /// False until the key line is first written; without it, a start with no key pressed would
    /// equal the initial Key.None and leave that line blank.
    /// </summary>
    bool _keyShown;
    bool _pointerWasHeld;

    public int Order => RenderOrder.Diagnostics;

    /// <summary>The text of the lines as last formatted (for tests).</summary>
    public string Describe() => $"{_frame}\n{_gameTime}\n{_realTime}\n{_pointer}\n{_key}\n{_screen}";

    protected override void OnEnable() => Engine.RenderPasses.Add(this);
    protected override void OnDisable() => Engine.RenderPasses.Remove(this);

    protected override void Update()
    {
        var time = Time;
        var input = Input;
        _frame.Clear().Append("frame ").Append(time.FrameCount);
        _gameTime.Clear().Append("game time ").Append(time.Time, "0.00").Append(" s   speed ").Append(time.Speed, "0.00");
        _realTime.Clear().Append("real time ").Append(time.RealTime, "0.00").Append(" s   frame time ").Append(time.UnscaledDeltaTime * 1000f, "0.0").Append(" ms");
        var p = input.PointerPosition;
        _pointer.Clear().Append("pointer ").Append((int)p.X).Append(", ").Append((int)p.Y).Append(input.PointerHeld ? "  (down)" : "");
        if (input.LastKey != _lastKey || !_keyShown)
        {
            _keyShown = true;
            _lastKey = input.LastKey;
            _key.Clear().Append("last key ").Append(_lastKey == Key.None ? "-" : KeyName(_lastKey));
        }
        _screen.Clear().Append("screen ").Append(Engine.Screen.Width).Append(" x ").Append(Engine.Screen.Height);
        // Compares with the hold state stored by the previous Update, so that field must be
        // refreshed after this test.
        if (input.PointerDown && !_pointerWasHeld) Log.Debug("engine check: pointer down");
        _pointerWasHeld = input.PointerHeld;
    }

    static readonly string[] KeyNames = Enum.GetNames<Key>();

    /// <summary>
    /// Uses the key's value as an index into names sorted by value, which holds only while Key's
    /// values run from 0 without gaps or duplicates.
    /// </summary>
    static string KeyName(Key key) => KeyNames[(int)key];

    public void Render(RenderContext context)
    {
        int w = context.Width, h = context.Height;
        int margin = w / 18;
        // Layout scales with width: 540 pixels give a margin of 30 and a text size of 24, and 12
        // is the smallest size.
        int size = Math.Max(12, w / 22);
        Raylib.DrawRectangle(margin, margin, w - 2 * margin, size * 3, Panel);
        Raylib.DrawRectangle(margin, margin + size * 3 - 4, w - 2 * margin, 4, Accent);
        DrawTitle(margin + size / 2, margin + size, size);
        int y = margin + size * 4;
        _frame.Draw(margin, y, size, Ink);
        _gameTime.Draw(margin, y += size * 2, size, Ink);
        _realTime.Draw(margin, y += size * 2, size, Muted);
        _pointer.Draw(margin, y += size * 2, size, Ink);
        _key.Draw(margin, y += size * 2, size, Ink);
        _screen.Draw(margin, y += size * 2, size, Muted);
        // Two rectangles, the title and six text lines; keep this in step with the draws above.
        context.DrawCalls += 9;

        // A bar sweeping with game time, and a dot under the pointer.
        float sweep = Time.Time % 2f / 2f;
        int barY = y + size * 3;
        Raylib.DrawRectangle(margin, barY, w - 2 * margin, size / 2, Panel);
        // The bar fills every 2 seconds of game time: at 3.5 s the sweep is 1.5 / 2 = 0.75 of the
        // full width.
        Raylib.DrawRectangle(margin, barY, (int)((w - 2 * margin) * sweep), size / 2, Bar);
        var p = Input.PointerPosition;
        Raylib.DrawCircle((int)p.X, (int)p.Y, Input.PointerHeld ? size : size / 2, Accent);
        context.DrawCalls += 3;
    }

    static readonly DebugTextLine Title = new DebugTextLine().Append("ZORV STRIKE  -  engine check");

    static void DrawTitle(int x, int y, int size) => Title.Draw(x, y, size, Accent);
}
