namespace Zorv.Engine;

/// <summary>
/// This frame's pointer (the left mouse button or a script's finger) and keys. A host writes the raw state
/// before each frame; the game reads pressed/held/released edges from it.
/// </summary>
public sealed class InputState
{
    static readonly int KeyCount = Enum.GetValues<Key>().Length;

    readonly bool[] _held = new bool[KeyCount];
    readonly bool[] _wasHeld = new bool[KeyCount];
    bool _pointerHeld;
    bool _pointerWasHeld;
    Vector2 _previousPointer;

    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; private set; }
    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 PointerDelta => PointerPosition - _previousPointer;
    public bool PointerHeld => _pointerHeld;
    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown => _pointerHeld && !_pointerWasHeld;
    /// <summary>The pointer went up this frame.</summary>
    public bool PointerUp => !_pointerHeld && _pointerWasHeld;
    /// <summary>The last key that went down.</summary>
    public Key LastKey { get; private set; }
    /// <summary>Input is ignored while the window has no focus.</summary>
    public bool HasFocus { get; internal set; } = true;

    public bool GetKey(Key key) => _held[(int)key];
    public bool GetKeyDown(Key key) => _held[(int)key] && !_wasHeld[(int)key];
    public bool GetKeyUp(Key key) => !_held[(int)key] && _wasHeld[(int)key];

    /// <summary>Host: start a new frame of input; the last frame's state becomes the previous one.</summary>
    public void BeginFrame()
    {
        Array.Copy(_held, _wasHeld, KeyCount);
        _pointerWasHeld = _pointerHeld;
        _previousPointer = PointerPosition;
    }

    /// <summary>Host: where the pointer is and whether it is pressed.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        _pointerHeld = held;
    }

    /// <summary>Host: a key's raw state this frame.</summary>
    public void SetKey(Key key, bool held)
    {
        if (key == Key.None) return;
        if (held && !_held[(int)key]) LastKey = key;
        _held[(int)key] = held;
    }

    /// <summary>Releases everything (focus lost: nothing stays stuck down).</summary>
    public void ReleaseAll()
    {
        Array.Clear(_held);
        _pointerHeld = false;
    }
}
