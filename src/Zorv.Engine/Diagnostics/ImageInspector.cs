using Raylib_cs;

namespace Zorv.Engine;

/// <summary>Reads a picture file without a window, for checks of screenshots.</summary>
public static class ImageInspector
{
    /// <summary>Width, height and the number of distinct colours of a PNG; null when it cannot be read.</summary>
    public static unsafe (int Width, int Height, int Colours)? Inspect(string path)
    {
        if (!File.Exists(path)) return null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(path);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0) return null;
        try
        {
            var colours = Raylib.LoadImageColors(image);
            var distinct = new HashSet<uint>();
            int count = image.Width * image.Height;
            for (int i = 0; i < count; i++)
            {
                var c = colours[i];
                distinct.Add((uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24));
            }
            Raylib.UnloadImageColors(colours);
            return (image.Width, image.Height, distinct.Count);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
