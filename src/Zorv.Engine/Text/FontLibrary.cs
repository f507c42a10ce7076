namespace Zorv.Engine.Text;

/// <summary>
/// The fonts found on the machine, loaded once, and their faces cached by style and pixel size. Printable
/// ASCII is rasterised with each new face; other characters as texts first use them.
/// </summary>
public static class FontLibrary
{
    static readonly Dictionary<(FontStyle, int), TextFont> Fonts = [];
    static readonly Dictionary<FontStyle, FontFile> Main = [];
    static readonly Dictionary<FontStyle, FontFile> Cjk = [];
    static readonly int[] Ascii = BuildAscii();
    static bool _reportedMain;
    static bool _reportedCjk;

    /// <summary>The font of a style at a pixel size (rounded, at least 4).</summary>
    public static TextFont Get(FontStyle style, float pixelSize)
    {
        int size = Math.Max(4, (int)MathF.Round(pixelSize));
        return Fonts.TryGetValue((style, size), out var font) ? font : Create(style, size);
    }

    // Apart from Get, so the fallback's closure is only made for a new font, never on the cached path.
    static TextFont Create(FontStyle style, int size)
    {
        var main = FileFor(Main, style, cjk: false);
        var mainFace = new FontFace(main.Data, size, main.Name, main.Metrics);
        mainFace.Ensure(Ascii);
        var font = new TextFont(mainFace, () => CjkFace(style, size, main.Metrics));
        Fonts[(style, size)] = font;
        if (!_reportedMain)
        {
            _reportedMain = true;
            Log.Info($"interface font: {main.Name}");
        }
        return font;
    }

    /// <summary>Names of the main and fallback fonts in use (for the log and the gallery).</summary>
    public static string Describe(FontStyle style = FontStyle.Regular) => Get(style, 16).Name;

    static FontFile FileFor(Dictionary<FontStyle, FontFile> cache, FontStyle style, bool cjk)
    {
        if (cache.TryGetValue(style, out var entry)) return entry;
        entry = new FontFile(null, "built-in", FontMetrics.Fallback);
        var source = FontLocator.Find(style, cjk) ?? (style == FontStyle.Bold ? FontLocator.Find(FontStyle.Regular, cjk) : null);
        if (source is { } found)
        {
            try
            {
                byte[] bytes = FontCollection.ReadFace(found.Path, found.Index);
                entry = new FontFile(bytes, System.IO.Path.GetFileNameWithoutExtension(found.Path), FontMetrics.Read(bytes));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
            {
                Log.Warning($"font {found.Path} could not be read ({e.Message}); using the built-in font");
            }
        }
        cache[style] = entry;
        return entry;
    }

    /// <summary>The CJK face at a size whose em matches the main font's (CJK fonts fit taller line metrics into a size).</summary>
    static FontFace? CjkFace(FontStyle style, int size, FontMetrics mainMetrics)
    {
        var cjk = FileFor(Cjk, style, cjk: true);
        if (!_reportedCjk)
        {
            _reportedCjk = true;
            Log.Info(cjk.Data is null ? "no CJK font found: Chinese text will not show" : $"CJK font: {cjk.Name}");
        }
        if (cjk.Data is null) return null;
        int cjkSize = (int)MathF.Round(size * mainMetrics.EmRatio / cjk.Metrics.EmRatio);
        return new FontFace(cjk.Data, cjkSize, cjk.Name, cjk.Metrics);
    }

    static int[] BuildAscii()
    {
        int[] points = new int[95];
        for (int i = 0; i < points.Length; i++) points[i] = 32 + i;
        return points;
    }

    /// <summary>Drops the atlas textures (the window is closing); they are rebuilt if drawing resumes.</summary>
    internal static void ReleaseGpu()
    {
        foreach (var font in Fonts.Values) font.ReleaseGpu();
    }
}
