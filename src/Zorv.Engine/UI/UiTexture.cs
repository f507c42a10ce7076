using Raylib_cs;
using Zorv.Engine.Rendering;

namespace Zorv.Engine.UI;

/// <summary>
/// Pixels made by code (every picture of the game is drawn at run time). The pixels live in memory, so
/// sizes and hit tests work headless; the GPU copy is made on the first draw and released at shutdown.
/// </summary>
public sealed class UiTexture
{
    static readonly List<UiTexture> Uploaded = [];

    readonly Rgba[] _pixels;
    Texture2D _gpu;
    bool _uploaded;

    public UiTexture(int width, int height, Rgba[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        if (pixels.Length != width * height) throw new ArgumentException($"{width}×{height} needs {width * height} pixels, not {pixels.Length}.", nameof(pixels));
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Top row first.</summary>
    public ReadOnlySpan<Rgba> Pixels => _pixels;

    public Rgba GetPixel(int x, int y) => _pixels[y * Width + x];

    internal unsafe Texture2D Gpu
    {
        get
        {
            if (_uploaded) return _gpu;
            fixed (Rgba* data = _pixels)
            {
                var image = new Raylib_cs.Image { Data = data, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                _gpu = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(_gpu, TextureFilter.Bilinear);
            _uploaded = true;
            Uploaded.Add(this);
            return _gpu;
        }
    }

    /// <summary>Releases every GPU copy (before the window closes).</summary>
    internal static void ReleaseAll()
    {
        foreach (var texture in Uploaded)
        {
            Raylib.UnloadTexture(texture._gpu);
            texture._uploaded = false;
        }
        Uploaded.Clear();
    }
}
