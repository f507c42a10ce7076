namespace Zorv.Engine.UI;

/// <summary>
/// Places the active children in a grid of equal cells, row by row from the top-left, inside a padding.
/// With a column count the grid has that many columns; without, as many as fit the width. With
/// <see cref="FitHeight"/> the node grows to hold every row (the content of a vertical scroll list).
/// </summary>
public sealed class GridLayout : Component, ILayoutController
{
    public Vector2 CellSize { get; set; } = new(200f, 200f);
    public Vector2 Spacing { get; set; }
    /// <summary>Left, bottom, right, top.</summary>
    public Vector4 Padding { get; set; }
    /// <summary>Columns; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }
    /// <summary>Centres the rows horizontally instead of starting at the left.</summary>
    public bool CenterRows { get; set; }
    public bool FitHeight { get; set; }

    public void ApplyLayout()
    {
        var rect = this.RectTransform();
        int count = 0;
        for (int i = 0; i < GameObject.ChildCount; i++)
            if (GameObject.GetChild(i).ActiveSelf) count++;
        float width = rect.Size.X - Padding.X - Padding.Z;
        int columns = Columns > 0 ? Columns : Math.Max(1, (int)((width + Spacing.X) / (CellSize.X + Spacing.X)));
        int rows = (count + columns - 1) / columns;
        if (FitHeight)
        {
            float height = Padding.Y + Padding.W + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
            var size = rect.SizeDelta;
            float parentHeight = rect.Size.Y - size.Y;
            if (MathF.Abs(size.Y - (height - parentHeight)) > 0.01f) rect.SizeDelta = new Vector2(size.X, height - parentHeight);
        }
        float rowWidth = Math.Min(columns, Math.Max(count, 1)) * (CellSize.X + Spacing.X) - Spacing.X;
        float startX = Padding.X + (CenterRows ? Math.Max(0f, (width - rowWidth) / 2f) : 0f);

        int index = 0;
        for (int i = 0; i < GameObject.ChildCount; i++)
        {
            var child = GameObject.GetChild(i);
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } cell) continue;
            int column = index % columns, row = index / columns;
            index++;
            cell.AnchorMin = new Vector2(0f, 1f);
            cell.AnchorMax = new Vector2(0f, 1f);
            if (cell.SizeDelta != CellSize) cell.SizeDelta = CellSize;
            var pivot = cell.Pivot;
            float x = startX + column * (CellSize.X + Spacing.X) + pivot.X * CellSize.X;
            float y = -(Padding.W + row * (CellSize.Y + Spacing.Y) + (1f - pivot.Y) * CellSize.Y);
            cell.AnchoredPosition = new Vector2(x, y);
        }
    }
}
