namespace Zorv.Engine.Rendering;

public enum BlendMode
{
    /// <summary>Solid; drawn first, writes depth.</summary>
    Opaque,
    /// <summary>See-through by its alpha (glass); drawn after the solids, far to near.</summary>
    Transparent,
    /// <summary>Adds light (muzzle flashes, sparks); drawn after the solids.</summary>
    Additive,
}
