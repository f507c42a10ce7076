using System.Runtime.CompilerServices;

namespace Zorv.Engine;

/// <summary>Something kept in an <see cref="IndexedList{T}"/>: it carries its own place there (-1 when in none).</summary>
internal interface IIndexedItem
{
    int ListIndex { get; set; }
}

/// <summary>
/// An unordered list whose items know their place, so adding and removing cost the same at any size: the
/// last item moves into a removed one's gap. For sets walked every frame (renderers, triggers).
/// </summary>
internal sealed class IndexedList<T> where T : class, IIndexedItem
{
    readonly List<T> _items = [];

    // Read in per-frame loops over every renderer (visibility, culling): as cheap as the list's own members.
    public int Count
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _items.Count;
    }

    public T this[int index]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _items[index];
    }

    public void Add(T item)
    {
        if (item.ListIndex >= 0) return;
        item.ListIndex = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        int index = item.ListIndex;
        if (index < 0) return;
        int last = _items.Count - 1;
        _items[index] = _items[last];
        _items[index].ListIndex = index;
        _items.RemoveAt(last);
        item.ListIndex = -1;
    }
}
