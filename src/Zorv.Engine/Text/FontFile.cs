namespace Zorv.Engine.Text;

/// <summary>A font's bytes as loaded (none for the built-in font), its name and its vertical metrics.</summary>
internal readonly record struct FontFile(byte[]? Data, string Name, FontMetrics Metrics);
