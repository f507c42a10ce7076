namespace Zorv.Engine.Rendering;

/// <summary>
/// Something drawn in the 3D world. While enabled it is known to the world's cameras, which cull it by layer
/// and by its bounds.
/// </summary>
public abstract class Renderer : Component, IIndexedItem
{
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

    protected override void OnDisable() => Engine.Rendering.Remove(this);
}
