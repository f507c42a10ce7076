namespace Zorv.Engine;

/// <summary>
/// This frame's pointers and keys. Pointer 0 is the left mouse button (or a script's finger); pointer 1 is a
/// second finger that a key or the right button holds down at <see cref="SecondPointerHome"/>. A host writes
/// the raw state before each frame; the game reads pressed/held/released edges from it.
/// </summary>
public sealed class InputState
{
    /// <summary>Pointers the input tracks, by id 0 to MaxPointers − 1.</summary>
    public const int MaxPointers = 2;
    /// <summary>The second finger's id.</summary>
    public const int SecondPointer = 1;

    static readonly int KeyCount = Enum.GetValues<Key>().Length;

    readonly bool[] _held = new bool[KeyCount];
    readonly bool[] _wasHeld = new bool[KeyCount];
    readonly PointerState[] _pointers = new PointerState[MaxPointers];

    struct PointerState
    {
        public Vector2 Position, Previous;
        public bool Held, WasHeld;
    }

    /// <summary>Pointer 0's position in window pixels, origin top-left.</summary>
    public Vector2 PointerPosition => _pointers[0].Position;
    /// <summary>How far pointer 0 moved since the last frame.</summary>
    public Vector2 PointerDelta => _pointers[0].Position - _pointers[0].Previous;
    public bool PointerHeld => _pointers[0].Held;
    /// <summary>Pointer 0 went down this frame.</summary>
    public bool PointerDown => GetPointerDown(0);
    /// <summary>Pointer 0 went up this frame.</summary>
    public bool PointerUp => GetPointerUp(0);
    /// <summary>The last key that went down.</summary>
    public Key LastKey { get; private set; }
    /// <summary>Input is ignored while the window has no focus.</summary>
    public bool HasFocus { get; internal set; } = true;
    /// <summary>
    /// Where the second finger presses (window pixels): the game points it at its fire control. Unset, there
    /// is nothing for it to hold and it stays up, so Space never clicks whatever the mouse is over.
    /// </summary>
    public Vector2? SecondPointerHome { get; set; }
    /// <summary>Mouse wheel notches turned this frame, positive away from the player; 0 without a wheel.</summary>
    public float WheelDelta { get; private set; }

    public bool GetKey(Key key) => _held[(int)key];
    public bool GetKeyDown(Key key) => _held[(int)key] && !_wasHeld[(int)key];
    public bool GetKeyUp(Key key) => !_held[(int)key] && _wasHeld[(int)key];

    public Vector2 GetPointerPosition(int id) => _pointers[id].Position;
    public bool GetPointerHeld(int id) => _pointers[id].Held;
    public bool GetPointerDown(int id) => _pointers[id].Held && !_pointers[id].WasHeld;
    public bool GetPointerUp(int id) => !_pointers[id].Held && _pointers[id].WasHeld;

    /// <summary>Host: start a new frame of input; the last frame's state becomes the previous one.</summary>
    public void BeginFrame()
    {
        WheelDelta = 0f;
        Array.Copy(_held, _wasHeld, KeyCount);
        for (int i = 0; i < MaxPointers; i++)
        {
            _pointers[i].WasHeld = _pointers[i].Held;
            _pointers[i].Previous = _pointers[i].Position;
        }
    }

    /// <summary>Host: the wheel notches turned since the last frame.</summary>
    public void SetWheel(float notches) => WheelDelta = notches;

    /// <summary>Host: where pointer 0 is and whether it is pressed.</summary>
    public void SetPointer(Vector2 position, bool held) => SetPointer(0, position, held);

    /// <summary>Host: where a pointer is and whether it is pressed.</summary>
    public void SetPointer(int id, Vector2 position, bool held)
    {
        _pointers[id].Position = position;
        _pointers[id].Held = held;
    }

    /// <summary>Host: whether the second finger is held; it presses at its home, and only when it has one.</summary>
    public void SetSecondPointer(bool held) =>
        SetPointer(SecondPointer, SecondPointerHome ?? PointerPosition, held && SecondPointerHome is not null);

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
        for (int i = 0; i < MaxPointers; i++) _pointers[i].Held = false;
    }
}
