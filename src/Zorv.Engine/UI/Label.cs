using Zorv.Engine.Rendering;
using Zorv.Engine.Text;

namespace Zorv.Engine.UI;

/// <summary>
/// A text in its rectangle: TTF fonts with a CJK fallback, wrapping, alignment, an outline, and the tags
/// &lt;color=#RRGGBB&gt; and &lt;size=N&gt;. Sizes are reference units. Layout is redone only when the text,
/// the size or the box changes; setting the same content again costs nothing. Texts follow their node's
/// position and scale but are drawn upright.
/// </summary>
public sealed class Label : Graphic
{
    readonly StyledText _styled = new();
    readonly TextLayout _layout = new();
    char[] _chars = new char[32];
    int _length;
    string? _text = "";
    float _fontSize = 40f;
    FontStyle _style;
    TextAlignment _alignment = TextAlignment.MiddleCenter;
    bool _wrap = true;
    bool _richText = true;
    float _lineSpacing = 1f;
    bool _shrink;
    float _appliedSize;
    float _minSize = 20f;
    bool _dirty = true;
    int _version;
    float _builtScale;
    Vector2 _builtBox;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text ??= new string(_chars, 0, _length);
        set
        {
            SetText(value.AsSpan());
            _text = value;
        }
    }

    /// <summary>Sets the text from characters; nothing is allocated or laid out again when it is unchanged.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(_chars.AsSpan(0, _length))) return;
        if (_chars.Length < value.Length) _chars = new char[Math.Max(value.Length, _chars.Length * 2)];
        value.CopyTo(_chars);
        _length = value.Length;
        _text = null;
        _dirty = true;
        _version++;
    }

    public float FontSize { get => _fontSize; set => Change(ref _fontSize, Math.Max(1f, value)); }
    public FontStyle Style { get => _style; set => Change(ref _style, value); }
    public TextAlignment Alignment { get => _alignment; set => Change(ref _alignment, value); }
    /// <summary>Breaks lines at the rectangle's width; off, lines run past it.</summary>
    public bool WordWrap { get => _wrap; set => Change(ref _wrap, value); }
    public bool RichText { get => _richText; set => Change(ref _richText, value); }
    /// <summary>Multiplies the line height (1.2 × the size at 1).</summary>
    public float LineSpacing { get => _lineSpacing; set => Change(ref _lineSpacing, value); }
    /// <summary>Steps the size down (not below <see cref="MinFontSize"/>) until the text fits its rectangle.</summary>
    public bool ShrinkToFit { get => _shrink; set => Change(ref _shrink, value); }
    public float MinFontSize { get => _minSize; set => Change(ref _minSize, Math.Max(1f, value)); }
    /// <summary>The size the text was last set in (smaller than <see cref="FontSize"/> when shrunk to fit).</summary>
    public float AppliedFontSize
    {
        get
        {
            EnsureLayout();
            return _appliedSize;
        }
    }
    public Rgba OutlineColor { get; set; } = Rgba.Clear;
    /// <summary>Outline thickness, reference units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The width and height the text needs, reference units (the widest line, all lines).</summary>
    public Vector2 PreferredSize
    {
        get
        {
            float scale = EnsureLayout();
            return new Vector2(_layout.Width, _layout.Height) / scale;
        }
    }

    /// <summary>Lines as laid out for the current box.</summary>
    public IReadOnlyList<TextLine> Lines
    {
        get
        {
            EnsureLayout();
            return _layout.Lines;
        }
    }

    /// <summary>The characters a player reads, tags removed.</summary>
    public string PlainText
    {
        get
        {
            EnsureLayout();
            return _styled.ToString();
        }
    }

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
        _version++;
    }

    /// <summary>Counts the changes of what the text shows (its characters and style), for picture caches.</summary>
    internal int Version => _version;

    /// <summary>Pixels per reference unit of the root canvas (1 outside a canvas).</summary>
    float CanvasScale()
    {
        var root = GameObject.Root;
        return root.GetComponent<Canvas>() is { } canvas ? Math.Max(canvas.ScaleFactor, 0.01f) : 1f;
    }

    /// <summary>Lays out again when something changed; answers the scale the layout is in.</summary>
    float EnsureLayout()
    {
        float scale = CanvasScale();
        var box = RectTransform.Rect.Size;
        if (!_dirty && scale == _builtScale && box == _builtBox) return scale;
        _dirty = false;
        _builtScale = scale;
        _builtBox = box;
        _styled.Read(_chars.AsSpan(0, _length), _richText);
        float wrap = _wrap ? box.X * scale + 0.5f : float.PositiveInfinity;
        float size = _fontSize;
        while (true)
        {
            _layout.Build(_styled, _style, size * scale, scale, wrap, box.X * scale, box.Y * scale, _alignment, _lineSpacing);
            bool fits = _layout.Height <= box.Y * scale + 0.5f && _layout.Width <= box.X * scale + 0.5f;
            if (!_shrink || fits || size <= _minSize) break;
            size = Math.Max(_minSize, size * 0.9f);
        }
        _appliedSize = size;
        return scale;
    }

    internal override void Draw(UiDrawContext context, float groupAlpha)
    {
        if (_length == 0) return;
        var color = DrawColor(groupAlpha);
        if (color.A == 0) return;
        float scale = EnsureLayout();
        var box = context.ToBox(GameObject, RectTransform.Rect);
        // Glyphs may spill over the rectangle (a long word, an outline), so only a label well clear of the view is skipped.
        if (context.Culled(box, Math.Max(box.Size.X, box.Size.Y))) return;
        // The node's own scale (a press animation) shrinks the drawing, never the layout.
        float zoom = _builtBox.X > 0f ? box.Size.X / (_builtBox.X * scale) : 1f;
        var origin = box.Center - box.Size / 2f;
        var outline = OutlineColor.Multiply(Tint).ScaleAlpha(groupAlpha * color.A / 255f);
        if (OutlineWidth > 0f && outline.A > 0)
            context.DrawGlyphs(_layout.Glyphs, origin, zoom, outline, OutlineWidth * scale * zoom, overrideColor: true);
        context.DrawGlyphs(_layout.Glyphs, origin, zoom, color, 0f, overrideColor: false);
    }
}
