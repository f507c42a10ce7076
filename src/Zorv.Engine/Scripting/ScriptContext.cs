namespace Zorv.Engine.Scripting;

/// <summary>What a running script acts on: the engine, its own finger and keys, and the host's camera.</summary>
public sealed class ScriptContext(GameEngine engine)
{
    static readonly Key[] AllKeys = Enum.GetValues<Key>();

    readonly List<Key> _heldKeys = [];

    public GameEngine Engine { get; } = engine;
    /// <summary>The script's finger in window pixels; it starts in the middle of the screen.</summary>
    public Vector2 PointerPosition { get; set; } = new(engine.Screen.Width / 2f, engine.Screen.Height / 2f);
    public bool PointerHeld { get; set; }
    /// <summary>The second finger (the fire control in two-control play), held at the input's second-finger home.</summary>
    public bool SecondPointerHeld { get; set; }
    /// <summary>Seconds of real time the current frame will take.</summary>
    public float FrameDelta { get; internal set; }
    /// <summary>Seconds since the current command started.</summary>
    public float CommandTime { get; internal set; }
    /// <summary>Ticks the current command has had, counting this one from 0.</summary>
    public int CommandFrame { get; internal set; }
    /// <summary>A screenshot asked for this frame; the windowed host takes it after drawing.</summary>
    public string? ScreenshotRequest { get; set; }
    /// <summary>Starts the run's frame statistics again (set by the host when statistics are kept).</summary>
    public Action? RestartStats { get; internal set; }

    public IReadOnlyList<Key> HeldKeys => _heldKeys;

    public void HoldKey(Key key)
    {
        if (!_heldKeys.Contains(key)) _heldKeys.Add(key);
    }

    public void ReleaseKey(Key key) => _heldKeys.Remove(key);

    /// <summary>Writes the script's finger and keys as this frame's input.</summary>
    internal void ApplyInput()
    {
        var input = Engine.Input;
        input.BeginFrame();
        input.SetPointer(PointerPosition, PointerHeld);
        input.SetSecondPointer(SecondPointerHeld);
        foreach (var key in AllKeys) input.SetKey(key, _heldKeys.Contains(key));
    }
}
