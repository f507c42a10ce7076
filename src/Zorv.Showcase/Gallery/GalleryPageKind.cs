namespace Zorv.Showcase.Gallery;

/// <summary>What a gallery page shows.</summary>
public enum GalleryPageKind
{
    /// <summary>A sheet of pictures with their paths.</summary>
    Sheet,
    /// <summary>A template instantiated in front of the camera.</summary>
    Template,
    /// <summary>One weapon skin's model.</summary>
    WeaponSkin,
    /// <summary>A battle scene's preview, from the first stop or from above it.</summary>
    Scene,
}
