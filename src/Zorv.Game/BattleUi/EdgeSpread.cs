namespace Zorv.Game.BattleUi;

/// <summary>
/// Moves markers that sit on the border of a centred rectangle apart along it, so no two are closer than a
/// spacing: each crowd is laid out evenly about where its members wanted to be, and a crowd that reaches a
/// corner continues round it. Its buffers grow to the largest crowd seen and are reused, so a frame allocates nothing.
/// </summary>
public sealed class EdgeSpread
{
    float[] _along = new float[16];
    int[] _order = new int[16];
    int[] _clusterStart = new int[16];
    float[] _clusterFirst = new float[16];

    /// <summary>Spreads the points, each on the border of the rectangle of half-size <paramref name="half"/>, in place.</summary>
    public void Spread(Span<Vector2> points, Vector2 half, float spacing)
    {
        int n = points.Length;
        if (n < 2 || half.X <= 0f || half.Y <= 0f) return;
        Grow(n);
        float perimeter = 4f * (half.X + half.Y);
        for (int i = 0; i < n; i++)
        {
            _along[i] = Along(points[i], half);
            _order[i] = i;
        }
        SortByAlong(n);
        // Too many for the border: evenly round it, in their order.
        if (n * spacing >= perimeter) spacing = perimeter / n;
        // The widest empty stretch is where the loop is cut open; the markers then run on past it in one line.
        int cut = 0;
        float widest = -1f;
        for (int k = 0; k < n; k++)
        {
            float before = k == 0 ? _along[_order[0]] + perimeter - _along[_order[n - 1]] : _along[_order[k]] - _along[_order[k - 1]];
            if (before > widest)
            {
                widest = before;
                cut = k;
            }
        }
        int clusters = 0;
        float lastWanted = float.NegativeInfinity;
        for (int k = 0; k < n; k++)
        {
            float wanted = _along[_order[(cut + k) % n]];
            if (wanted < lastWanted) wanted += perimeter;
            lastWanted = wanted;
            // A crowd of one, then merged into the crowd before while they would overlap.
            _clusterStart[clusters] = k;
            _clusterFirst[clusters] = wanted;
            clusters++;
            while (clusters > 1)
            {
                int previous = clusters - 2, current = clusters - 1;
                int previousCount = _clusterStart[current] - _clusterStart[previous];
                if (_clusterFirst[previous] + previousCount * spacing <= _clusterFirst[current]) break;
                int currentCount = k + 1 - _clusterStart[current];
                // The merged crowd's first place is the mean of where each member would put it.
                float shifted = _clusterFirst[current] - previousCount * spacing;
                _clusterFirst[previous] = (_clusterFirst[previous] * previousCount + shifted * currentCount) / (previousCount + currentCount);
                clusters--;
            }
        }
        for (int c = 0; c < clusters; c++)
        {
            int end = c + 1 < clusters ? _clusterStart[c + 1] : n;
            for (int k = _clusterStart[c]; k < end; k++)
            {
                float at = _clusterFirst[c] + (k - _clusterStart[c]) * spacing;
                points[_order[(cut + k) % n]] = OnBorder(at, half, perimeter);
            }
        }
    }

    void Grow(int n)
    {
        if (_along.Length >= n) return;
        int size = Math.Max(n, _along.Length * 2);
        _along = new float[size];
        _order = new int[size];
        _clusterStart = new int[size];
        _clusterFirst = new float[size];
    }

    void SortByAlong(int n)
    {
        for (int i = 1; i < n; i++)
        {
            int index = _order[i];
            float key = _along[index];
            int j = i - 1;
            for (; j >= 0 && _along[_order[j]] > key; j--) _order[j + 1] = _order[j];
            _order[j + 1] = index;
        }
    }

    /// <summary>Distance along the border, clockwise from the top-left corner (y grows upward).</summary>
    internal static float Along(Vector2 p, Vector2 half)
    {
        float w = 2f * half.X, h = 2f * half.Y;
        bool onTopOrBottom = half.Y - MathF.Abs(p.Y) <= half.X - MathF.Abs(p.X);
        if (onTopOrBottom)
            return p.Y > 0f ? Math.Clamp(p.X + half.X, 0f, w) : w + h + Math.Clamp(half.X - p.X, 0f, w);
        return p.X > 0f ? w + Math.Clamp(half.Y - p.Y, 0f, h) : 2f * w + h + Math.Clamp(p.Y + half.Y, 0f, h);
    }

    internal static Vector2 OnBorder(float along, Vector2 half, float perimeter)
    {
        float w = 2f * half.X, h = 2f * half.Y;
        along %= perimeter;
        if (along < 0f) along += perimeter;
        if (along < w) return new Vector2(along - half.X, half.Y);
        along -= w;
        if (along < h) return new Vector2(half.X, half.Y - along);
        along -= h;
        if (along < w) return new Vector2(half.X - along, -half.Y);
        along -= w;
        return new Vector2(-half.X, along - half.Y);
    }
}
