using Raylib_cs;

namespace Zorv.Engine.Rendering;

/// <summary>
/// A texture a camera draws into (weapon icons, previews). The GPU side is made on first use in a window;
/// headless it is only a size.
/// </summary>
public sealed class RenderTarget(int width, int height) : IDisposable
{
    static readonly List<RenderTarget> Live = [];

    RenderTexture2D _texture;
    bool _loaded;

    public int Width { get; } = Math.Max(1, width);
    public int Height { get; } = Math.Max(1, height);
    /// <summary>Counts the frames drawn into it, so a consumer can tell the picture is ready.</summary>
    public int DrawnCount { get; internal set; }

    internal RenderTexture2D Native
    {
        get
        {
            if (!_loaded)
            {
                _texture = Raylib.LoadRenderTexture(Width, Height);
                _loaded = true;
                Live.Add(this);
            }
            return _texture;
        }
    }

    /// <summary>The colour texture, for the interface to draw (its rows run bottom to top).</summary>
    internal Texture2D Texture => Native.Texture;

    public void Dispose()
    {
        if (!_loaded) return;
        Raylib.UnloadRenderTexture(_texture);
        _loaded = false;
        Live.Remove(this);
    }

    internal static void DisposeAll()
    {
        for (int i = Live.Count - 1; i >= 0; i--) Live[i].Dispose();
    }
}
