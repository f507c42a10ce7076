namespace Zorv.Showcase.Gallery;

/// <summary>
/// One page of the gallery. <see cref="Items"/> are picture paths for a sheet, a template path, "weapon|skin"
/// for a weapon skin, or the battle scene's name; <see cref="FromAbove"/> picks a scene's high view.
/// </summary>
public sealed record GalleryPage(string Name, GalleryPageKind Kind, IReadOnlyList<string> Items, bool FromAbove = false);
