namespace Zorv.Engine.UI;

/// <summary>
/// An interface rectangle laid out inside its parent's rectangle by anchors, pivot, anchored position and
/// size delta. Units are reference pixels of the canvas, y up. The object's local position stays the truth
/// (tweens may move it); anchored position is read and written relative to the anchor reference point, and
/// a change of the parent's size moves the object with its anchors.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 _anchorMin = new(0.5f);
    Vector2 _anchorMax = new(0.5f);
    Vector2 _pivot = new(0.5f);
    Vector2 _sizeDelta = new(100f, 100f);
    Vector2 _anchorReference;
    bool _referenceKnown;
    RectTransform? _parentRect;
    GameObject? _parentSeen;

    /// <summary>Set by a root canvas: this rectangle is the whole screen in reference units.</summary>
    internal Canvas? RootCanvas { get; set; }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { var anchored = AnchoredPosition; _anchorMin = value; AnchoredPosition = anchored; }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { var anchored = AnchoredPosition; _anchorMax = value; AnchoredPosition = anchored; }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set { var anchored = AnchoredPosition; _pivot = value; AnchoredPosition = anchored; }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => _sizeDelta = value;
    }

    /// <summary>Where the pivot sits relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            var local = GameObject.LocalPosition;
            return new Vector2(local.X, local.Y) - _anchorReference;
        }
        set
        {
            Sync();
            var local = GameObject.LocalPosition;
            var target = _anchorReference + value;
            if (local.X != target.X || local.Y != target.Y) GameObject.LocalPosition = new Vector3(target, local.Z);
        }
    }

    /// <summary>The rectangle's size in its own units.</summary>
    public Vector2 Size
    {
        get
        {
            if (RootCanvas is { } canvas) canvas.Refresh();
            return ParentSize() * (_anchorMax - _anchorMin) + _sizeDelta;
        }
    }

    /// <summary>The rectangle in local coordinates (origin at the pivot): x, y of the bottom-left corner, width, height.</summary>
    public UiRect Rect
    {
        get
        {
            var size = Size;
            return new UiRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets the size, keeping the anchors (the size delta absorbs the change).</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentSize() * (_anchorMax - _anchorMin);

    /// <summary>Stretches over the whole parent with the given insets (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f);
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _referenceKnown = false;
        AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        return this;
    }

    /// <summary>Anchors at one point of the parent (0..1 each way) with the same pivot, a size and an offset.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        _pivot = anchor;
        _sizeDelta = size;
        _referenceKnown = false;
        AnchoredPosition = offset;
        return this;
    }

    /// <summary>Bottom-left, top-left, top-right, bottom-right in world (screen pixel, y up) coordinates.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        SyncChain();
        var r = Rect;
        var m = GameObject.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>The world point at the rectangle's centre.</summary>
    public Vector3 WorldCenter
    {
        get
        {
            SyncChain();
            var r = Rect;
            return GameObject.TransformPoint(new Vector3(r.X + r.Width / 2f, r.Y + r.Height / 2f, 0f));
        }
    }

    /// <summary>True when a world point (screen pixels, y up) falls inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        SyncChain();
        var local = Vector3.Transform(new Vector3(world, 0f), GameObject.WorldToLocal);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>Brings the local position up to date with the parent's size (anchors follow the parent).</summary>
    internal void Sync()
    {
        var reference = AnchorReference();
        if (!_referenceKnown)
        {
            // A position set before the first layout counts from the anchors: a new node sits at anchored (0, 0).
            _anchorReference = reference;
            _referenceKnown = true;
            if (reference != Vector2.Zero)
            {
                var start = GameObject.LocalPosition;
                GameObject.LocalPosition = new Vector3(start.X + reference.X, start.Y + reference.Y, start.Z);
            }
            return;
        }
        if (reference == _anchorReference) return;
        var local = GameObject.LocalPosition;
        GameObject.LocalPosition = new Vector3(local.X + reference.X - _anchorReference.X, local.Y + reference.Y - _anchorReference.Y, local.Z);
        _anchorReference = reference;
    }

    /// <summary>Syncs the parents first, so world positions read now are current.</summary>
    internal void SyncChain()
    {
        ParentRect()?.SyncChain();
        Sync();
    }

    RectTransform? ParentRect()
    {
        var parent = GameObject.Parent;
        if (parent != _parentSeen)
        {
            _parentSeen = parent;
            _parentRect = parent?.GetComponent<RectTransform>();
        }
        else if (_parentRect is { IsDestroyed: true }) _parentRect = null;
        return _parentRect;
    }

    Vector2 ParentSize() => ParentRect()?.Size ?? Vector2.Zero;

    Vector2 AnchorReference()
    {
        if (RootCanvas is not null) return Vector2.Zero;
        var parent = ParentRect();
        if (parent is null) return Vector2.Zero;
        var parentRect = parent.Rect;
        var min = new Vector2(parentRect.X, parentRect.Y) + _anchorMin * parentRect.Size;
        var max = new Vector2(parentRect.X, parentRect.Y) + _anchorMax * parentRect.Size;
        return min + (max - min) * _pivot;
    }
}
