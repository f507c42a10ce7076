namespace Zorv.Engine;

/// <summary>A binary min-heap of cell numbers by priority, sized once for a grid.</summary>
internal sealed class NavHeap(int capacity)
{
    // A cell can be pushed again with a better cost before its old entry pops, so room for eight per cell.
    readonly int[] _items = new int[Math.Max(16, capacity * 8)];
    readonly float[] _keys = new float[Math.Max(16, capacity * 8)];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int item, float key)
    {
        if (Count == _items.Length) return;
        int i = Count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (_keys[parent] <= key) break;
            _items[i] = _items[parent];
            _keys[i] = _keys[parent];
            i = parent;
        }
        _items[i] = item;
        _keys[i] = key;
    }

    public int Pop()
    {
        int top = _items[0];
        int lastItem = _items[--Count];
        float lastKey = _keys[Count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && _keys[child + 1] < _keys[child]) child++;
            if (_keys[child] >= lastKey) break;
            _items[i] = _items[child];
            _keys[i] = _keys[child];
            i = child;
        }
        _items[i] = lastItem;
        _keys[i] = lastKey;
        return top;
    }
}
