using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zorv.Engine.Text;

/// <summary>
/// One font at one pixel size. Glyphs are rasterised on the CPU when a text first needs them (so measuring
/// works headless); the atlas texture is (re)built on the next draw after new glyphs arrived. Without font
/// data it falls back to the window library's built-in font, or to fixed metrics when there is no window.
/// </summary>
internal sealed unsafe class FontFace
{
    const int AtlasPadding = 2;

    readonly byte[]? _data;
    readonly Dictionary<int, Glyph> _glyphs = [];
    readonly List<GlyphInfo> _raster = [];
    readonly List<int> _missing = [];
    readonly List<int> _keys = [];
    Texture2D _atlas;
    bool _atlasDirty;
    bool _atlasLoaded;

    public FontFace(byte[]? data, int pixelSize, string name, FontMetrics metrics)
    {
        _data = data;
        PixelSize = Math.Max(1, pixelSize);
        Name = name;
        Baseline = metrics.BaselineRatio * PixelSize;
    }

    public int PixelSize { get; }
    public string Name { get; }
    /// <summary>Pixels from the top of a line to the baseline.</summary>
    public float Baseline { get; }

    /// <summary>True when this face has a real glyph for the code point (a TrueType face knows after rasterising).</summary>
    public bool Has(int codepoint)
    {
        Ensure(codepoint);
        return _glyphs.TryGetValue(codepoint, out var glyph) && (glyph.Advance > 0f || glyph.Width > 0);
    }

    public Glyph Get(int codepoint)
    {
        Ensure(codepoint);
        return _glyphs.TryGetValue(codepoint, out var glyph) ? glyph : default;
    }

    /// <summary>Rasterises every code point of the list this face has not seen yet, in one call.</summary>
    public void Ensure(ReadOnlySpan<int> codepoints)
    {
        _missing.Clear();
        foreach (int c in codepoints)
            if (!_glyphs.ContainsKey(c) && !_missing.Contains(c)) _missing.Add(c);
        if (_missing.Count > 0) Load(CollectionsMarshal.AsSpan(_missing));
    }

    void Ensure(int codepoint)
    {
        if (_glyphs.ContainsKey(codepoint)) return;
        Span<int> one = [codepoint];
        Load(one);
    }

    void Load(ReadOnlySpan<int> codepoints)
    {
        if (_data is null)
        {
            foreach (int c in codepoints) _glyphs[c] = BuiltInGlyph(c);
            return;
        }
        GlyphInfo* infos;
        fixed (byte* data = _data)
        fixed (int* points = codepoints)
            infos = Raylib.LoadFontData(data, _data.Length, PixelSize, points, codepoints.Length, FontType.Default);
        for (int i = 0; i < codepoints.Length; i++)
        {
            var info = infos is null ? default : infos[i];
            bool hasImage = info.Image.Width > 0 && info.Image.Height > 0 && info.Image.Data is not null;
            _glyphs[codepoints[i]] = new Glyph
            {
                Advance = info.AdvanceX,
                OffsetX = info.OffsetX,
                OffsetY = info.OffsetY,
                Width = hasImage ? info.Image.Width : 0,
                Height = hasImage ? info.Image.Height : 0,
                RasterIndex = hasImage ? _raster.Count : -1,
            };
            if (hasImage)
            {
                info.Value = codepoints[i];
                _raster.Add(info);
                _atlasDirty = true;
            }
        }
        // The raster images now belong to the list; only the array that held them is freed.
        if (infos is not null) Raylib.MemFree(infos);
    }

    Glyph BuiltInGlyph(int codepoint)
    {
        if (Raylib.IsWindowReady())
        {
            var font = Raylib.GetFontDefault();
            int index = Raylib.GetGlyphIndex(font, codepoint);
            float scale = PixelSize / (float)font.BaseSize;
            var info = font.Glyphs[index];
            var rec = font.Recs[index];
            return new Glyph
            {
                Advance = (info.AdvanceX == 0 ? rec.Width : info.AdvanceX) * scale + scale,
                OffsetX = info.OffsetX * scale,
                OffsetY = info.OffsetY * scale,
                Width = (int)(rec.Width * scale),
                Height = (int)(rec.Height * scale),
                Source = rec,
                RasterIndex = -1,
            };
        }
        // No window and no font file: fixed metrics keep layout and tests meaningful.
        return new Glyph { Advance = codepoint == ' ' ? PixelSize * 0.3f : PixelSize * 0.55f, RasterIndex = -1 };
    }

    /// <summary>Adds a glyph's coverage (0-255) into a one-byte-per-pixel mask at (x, y), clipped; false when the
    /// face has no raster for it (the built-in font), so the caller knows the mask is incomplete.</summary>
    public bool CopyCoverage(int codepoint, Span<byte> mask, int maskWidth, int x, int y)
    {
        var glyph = Get(codepoint);
        if (glyph.RasterIndex < 0) return glyph.Width == 0;
        var image = _raster[glyph.RasterIndex].Image;
        var source = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
        int maskHeight = mask.Length / maskWidth;
        for (int row = 0; row < image.Height; row++)
        {
            int ty = y + row;
            if (ty < 0 || ty >= maskHeight) continue;
            for (int col = 0; col < image.Width; col++)
            {
                int tx = x + col;
                if (tx < 0 || tx >= maskWidth) continue;
                ref byte dst = ref mask[ty * maskWidth + tx];
                dst = (byte)Math.Min(255, dst + source[row * image.Width + col]);
            }
        }
        return true;
    }

    /// <summary>The texture to draw glyphs from (the built-in font's own texture without font data).</summary>
    public Texture2D Atlas
    {
        get
        {
            if (_data is null) return Raylib.GetFontDefault().Texture;
            if (_atlasDirty || !_atlasLoaded) RebuildAtlas();
            return _atlas;
        }
    }

    void RebuildAtlas()
    {
        _atlasDirty = false;
        if (_atlasLoaded) Raylib.UnloadTexture(_atlas);
        _atlasLoaded = true;
        if (_raster.Count == 0)
        {
            _atlas = default;
            return;
        }
        // Shelf packing into a white picture whose alpha is the glyph coverage, so tints colour it exactly.
        int width = PixelSize > 48 ? 1024 : 512;
        Span<Rectangle> places = _raster.Count <= 512 ? stackalloc Rectangle[_raster.Count] : new Rectangle[_raster.Count];
        int x = AtlasPadding, y = AtlasPadding, shelf = 0;
        for (int i = 0; i < _raster.Count; i++)
        {
            var image = _raster[i].Image;
            if (x + image.Width + AtlasPadding > width)
            {
                x = AtlasPadding;
                y += shelf + AtlasPadding;
                shelf = 0;
            }
            places[i] = new Rectangle(x, y, image.Width, image.Height);
            x += image.Width + AtlasPadding;
            shelf = Math.Max(shelf, image.Height);
        }
        int height = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(y + shelf + AtlasPadding));
        byte[] pixels = new byte[width * height * 4];
        for (int i = 0; i < _raster.Count; i++)
        {
            var image = _raster[i].Image;
            var source = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
            int px = (int)places[i].X, py = (int)places[i].Y;
            for (int row = 0; row < image.Height; row++)
                for (int col = 0; col < image.Width; col++)
                {
                    int at = ((py + row) * width + px + col) * 4;
                    pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
                    pixels[at + 3] = source[row * image.Width + col];
                }
        }
        fixed (byte* data = pixels)
        {
            var atlasImage = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            _atlas = Raylib.LoadTextureFromImage(atlasImage);
        }
        Raylib.SetTextureFilter(_atlas, TextureFilter.Bilinear);
        _keys.Clear();
        _keys.AddRange(_glyphs.Keys);
        foreach (int key in _keys)
        {
            var glyph = _glyphs[key];
            if (glyph.RasterIndex < 0) continue;
            glyph.Source = places[glyph.RasterIndex];
            _glyphs[key] = glyph;
        }
    }

    /// <summary>Sources are only valid once the atlas is built: read glyphs for drawing after <see cref="Atlas"/>.</summary>
    public void ReleaseGpu()
    {
        if (_atlasLoaded && _data is not null) Raylib.UnloadTexture(_atlas);
        _atlasLoaded = false;
        _atlasDirty = _raster.Count > 0;
    }
}
