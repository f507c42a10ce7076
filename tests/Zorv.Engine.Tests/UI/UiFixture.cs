using Zorv.Engine.Rendering;
using Zorv.Engine.UI;

namespace Zorv.Engine.Tests.UI;

/// <summary>An engine with a 540×960 window and a finger: positions are window pixels, origin top-left.</summary>
public abstract class UiFixture : EngineFixture
{
    protected UiFixture() => Canvas = Ui.Canvas("Canvas");

    protected Canvas Canvas { get; }
    protected GameObject Root => Canvas.GameObject;

    protected void Pointer(Vector2 position, bool held)
    {
        Engine.Input.BeginFrame();
        Engine.Input.SetPointer(position, held);
        Engine.Step(Frame);
    }

    protected void Tap(Vector2 position)
    {
        Pointer(position, true);
        Pointer(position, false);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in even steps to <paramref name="to"/>, and lets go there.</summary>
    protected void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Pointer(from, true);
        for (int i = 1; i <= steps; i++) Pointer(Vector2.Lerp(from, to, i / (float)steps), true);
        Pointer(to, false);
    }

    /// <summary>The window pixel at the centre of a node.</summary>
    protected Vector2 CenterOf(RectTransform rect) => Canvas.WorldToScreen(Engine, rect.WorldCenter);

    protected static Button CountingButton(GameObject parent, string name, Action clicked)
    {
        var button = Ui.Button(parent, name, Rgba.White);
        button.OnClick.AddListener(clicked);
        return button;
    }
}
