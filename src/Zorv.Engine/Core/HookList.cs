namespace Zorv.Engine;

/// <summary>
/// The components that take one per-frame hook, in registration order. Removal leaves a hole that is
/// closed after the walk, so a walk never skips or repeats a component and costs no allocation.
/// </summary>
internal sealed class HookList(int slot)
{
    Component?[] _items = new Component?[64];
    bool _hasHoles;

    public int Count { get; private set; }

    public Component? this[int index] => _items[index];

    public void Add(Component component)
    {
        if (component.HookSlots[slot] >= 0) return;
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        component.HookSlots[slot] = Count;
        _items[Count++] = component;
    }

    public void Remove(Component component)
    {
        int index = component.HookSlots[slot];
        if (index < 0) return;
        _items[index] = null;
        component.HookSlots[slot] = -1;
        _hasHoles = true;
    }

    public void Compact()
    {
        if (!_hasHoles) return;
        int write = 0;
        for (int read = 0; read < Count; read++)
        {
            var item = _items[read];
            if (item is null) continue;
            item.HookSlots[slot] = write;
            _items[write++] = item;
        }
        Array.Clear(_items, write, Count - write);
        Count = write;
        _hasHoles = false;
    }
}
