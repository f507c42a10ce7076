namespace Zorv.Engine.UI;

/// <summary>
/// A long list in a scroll list with only the visible rows built: rows are made from a factory as
/// needed, reused as they scroll out, and handed to <see cref="BindRow"/> with the index they now show.
/// Rows run top to bottom (vertical lists) or left to right (horizontal ones).
/// </summary>
public sealed class RecyclingList : Component
{
    readonly List<GameObject> _rows = [];
    readonly List<int> _rowIndex = [];
    int _count;
    int _firstShown = -1;
    int _shownCount;
    bool _rebind;

    public ScrollRect? Scroll { get; set; }
    /// <summary>Builds an empty row under the content; called only when no free row is left.</summary>
    public Func<GameObject, GameObject>? CreateRow { get; set; }
    /// <summary>Fills a row with the data at an index.</summary>
    public Action<GameObject, int>? BindRow { get; set; }
    /// <summary>A row's extent along the list, reference units.</summary>
    public float RowSize { get; set; } = 160f;
    public float Spacing { get; set; } = 12f;
    /// <summary>Space before the first and after the last row.</summary>
    public float Padding { get; set; } = 12f;
    /// <summary>
    /// Builds a row for every entry and binds each once, for short lists whose rows are costly to bind:
    /// scrolling then only moves the rows (those out of view are not drawn) and binds nothing.
    /// </summary>
    public bool KeepsEveryRow { get; set; }

    public int Count => _count;
    /// <summary>Row objects alive (visible plus one spare row each side at most).</summary>
    public int BuiltRows => _rows.Count;

    bool IsVertical => Scroll?.Vertical ?? true;

    /// <summary>Sets how many entries the list has and shows them again from the data.</summary>
    public void SetCount(int count)
    {
        _count = Math.Max(0, count);
        ResizeContent();
        _rebind = true;
        UpdateRows();
    }

    /// <summary>Binds every visible row again (the data changed, the count did not).</summary>
    public void RefreshRows()
    {
        _rebind = true;
        UpdateRows();
    }

    /// <summary>Scrolls so the entry at index is at the start of the viewport.</summary>
    public void ScrollTo(int index)
    {
        if (Scroll?.Content is not { } content) return;
        float offset = Padding + Math.Clamp(index, 0, Math.Max(0, _count - 1)) * (RowSize + Spacing);
        float max = Math.Max(0f, ContentLength() - ViewLength());
        offset = Math.Clamp(offset, 0f, max);
        Scroll.StopMovement();
        var position = content.AnchoredPosition;
        content.AnchoredPosition = IsVertical ? position with { Y = offset } : position with { X = -offset };
        UpdateRows();
    }

    /// <summary>The row showing an index, or null when it is not built.</summary>
    public GameObject? RowFor(int index)
    {
        for (int i = 0; i < _rows.Count; i++)
            if (_rowIndex[i] == index && _rows[i].ActiveSelf) return _rows[i];
        return null;
    }

    protected override void LateUpdate() => UpdateRows();

    float ContentLength() => _count == 0 ? 0f : 2f * Padding + _count * RowSize + (_count - 1) * Spacing;

    float ViewLength()
    {
        var view = Scroll!.Viewport.Rect.Size;
        return IsVertical ? view.Y : view.X;
    }

    void ResizeContent()
    {
        if (Scroll?.Content is not { } content) return;
        // The content hangs from the viewport's top (or left) edge and is as long as every row together.
        if (IsVertical)
        {
            content.AnchorMin = new Vector2(0f, 1f);
            content.AnchorMax = new Vector2(1f, 1f);
            content.Pivot = new Vector2(0.5f, 1f);
            content.SizeDelta = new Vector2(0f, ContentLength());
        }
        else
        {
            content.AnchorMin = new Vector2(0f, 0f);
            content.AnchorMax = new Vector2(0f, 1f);
            content.Pivot = new Vector2(0f, 0.5f);
            content.SizeDelta = new Vector2(ContentLength(), 0f);
        }
    }

    void UpdateRows()
    {
        if (Scroll?.Content is not { } content || CreateRow is null) return;
        var position = content.AnchoredPosition;
        float scrolled = IsVertical ? position.Y : -position.X;
        float stride = RowSize + Spacing;
        int first = KeepsEveryRow ? 0 : Math.Max(0, (int)MathF.Floor((scrolled - Padding) / stride));
        int shown = _count == 0 ? 0 : KeepsEveryRow ? _count : Math.Min(_count - first, (int)MathF.Ceiling(ViewLength() / stride) + 1);
        shown = Math.Max(0, shown);
        if (!_rebind && first == _firstShown && shown == _shownCount) return;
        bool rebindAll = _rebind;
        _rebind = false;
        _firstShown = first;
        _shownCount = shown;

        while (_rows.Count < shown)
        {
            _rows.Add(CreateRow(content.GameObject));
            _rowIndex.Add(-1);
        }
        // Rows keep their entry when it is still visible, so only newly shown entries are bound.
        for (int i = 0; i < _rows.Count; i++)
            if (_rowIndex[i] < first || _rowIndex[i] >= first + shown) _rowIndex[i] = -1;
        for (int index = first; index < first + shown; index++)
        {
            int slot = _rowIndex.IndexOf(index);
            bool fresh = slot < 0;
            if (fresh) slot = _rowIndex.IndexOf(-1);
            _rowIndex[slot] = index;
            var row = _rows[slot];
            if (!row.ActiveSelf) row.SetActive(true);
            Place(row, index);
            if (fresh || rebindAll) BindRow?.Invoke(row, index);
        }
        for (int i = 0; i < _rows.Count; i++)
            if (_rowIndex[i] < 0 && _rows[i].ActiveSelf) _rows[i].SetActive(false);
    }

    void Place(GameObject row, int index)
    {
        var rect = row.RectTransform();
        float offset = Padding + index * (RowSize + Spacing);
        if (IsVertical)
        {
            rect.AnchorMin = new Vector2(0f, 1f);
            rect.AnchorMax = new Vector2(1f, 1f);
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.SizeDelta = new Vector2(-2f * Padding, RowSize);
            rect.AnchoredPosition = new Vector2(0f, -offset);
        }
        else
        {
            rect.AnchorMin = new Vector2(0f, 0f);
            rect.AnchorMax = new Vector2(0f, 1f);
            rect.Pivot = new Vector2(0f, 0.5f);
            rect.SizeDelta = new Vector2(RowSize, -2f * Padding);
            rect.AnchoredPosition = new Vector2(offset, 0f);
        }
    }
}
