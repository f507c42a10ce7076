namespace Zorv.Engine.Text;

/// <summary>A font file on the machine; <see cref="Index"/> picks one face of a collection (.ttc).</summary>
public readonly record struct FontSource(string Path, int Index = 0);
