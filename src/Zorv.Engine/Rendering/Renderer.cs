namespace Zorv.Engine.Rendering;

/// <summary>
/// Something drawn in the 3D world. While enabled it is known to the world's cameras, which cull it by layer
/// and by its bounds, and tell the object's <see cref="IVisibilityHandler"/>s when it enters or leaves sight.
/// </summary>
public abstract class Renderer : Component, IIndexedItem
{
    readonly List<IVisibilityHandler> _handlers = [];

    /// <summary>True while some camera sees its bounds.</summary>
    public bool IsVisible { get; private set; }
    internal bool SeenThisFrame;
    int _worldIndex = -1;

    int IIndexedItem.ListIndex { get => _worldIndex; set => _worldIndex = value; }

    /// <summary>The world-space box culling uses.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>Whether it throws the sun's shadow (if its kind of renderer can).</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>Solid meshes throw shadows; lines, trails and particles do not.</summary>
    internal virtual bool CanCastShadow => false;

    /// <summary>Drawn after the solids, far to near.</summary>
    internal virtual bool IsTransparent => false;

    /// <summary>Windowed host only: draw for one camera.</summary>
    internal abstract void Draw(in RenderView view);

    protected override void OnEnable() => Engine.Rendering.Add(this);

    protected override void OnDisable()
    {
        Engine.Rendering.Remove(this);
        SetVisible(false);
    }

    internal void SetVisible(bool visible)
    {
        if (visible == IsVisible) return;
        IsVisible = visible;
        _handlers.Clear();
        GameObject.GetComponents(_handlers);
        for (int i = 0; i < _handlers.Count; i++)
        {
            if (visible) _handlers[i].OnBecameVisible();
            else _handlers[i].OnBecameInvisible();
        }
    }
}
