using Raylib_cs;
using Zorv.Engine.Rendering;
using Zorv.Engine.Text;

namespace Zorv.Engine.UI;

/// <summary>
/// Draws interface elements with the window library: pictures, nine-slices, shapes, material passes and
/// clip rectangles. World coordinates (y up) become window pixels (y down) here and nowhere else.
/// </summary>
internal sealed class UiDrawContext
{
    readonly List<UiRect> _clips = [];
    RenderContext _render = null!;
    float _screenHeight;
    UiRect _screen;
    UiRect _windowRect;
    // While a group draws into its picture: where the picture lies in the window, and the clips outside it.
    Vector2 _offset;
    readonly List<UiRect> _outerClips = [];
    Vector2 _canvasCenter;
    float _canvasScale = 1f;

    public void Begin(RenderContext render, float screenWidth, float screenHeight)
    {
        _render = render;
        _screenHeight = screenHeight;
        _screen = _windowRect = new UiRect(0f, 0f, screenWidth, screenHeight);
        _offset = Vector2.Zero;
        _clips.Clear();
    }

    public void SetCanvas(Canvas canvas)
    {
        _canvasScale = canvas.ScaleFactor;
        var p = canvas.GameObject.Position;
        // Kept in world coordinates with y up, unlike the boxes; only BeginMaterial reads it, to
        // pass it to shaders.
        _canvasCenter = new Vector2(p.X, p.Y);
    }

    public void CountDraw(int calls = 1) => _render.DrawCalls += calls;

    /// <summary>
    /// Rlgl's built-in default texture described as a single pixel; stretched over a box and
    /// tinted, it gives a flat colour, and texture coordinates running 0 to 1 for a shader to use.
    /// </summary>
    static Texture2D WhiteTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    static Color ToRaylib(Rgba c) => new(c.R, c.G, c.B, c.A);

    /// <summary>A local rectangle of a node as a window-pixel box: centre, size, and rotation in degrees (clockwise on screen).</summary>
    public UiBox ToBox(GameObject node, UiRect local)
    {
        var m = node.LocalToWorld;
        var center = Vector3.Transform(new Vector3(local.Center, 0f), m);
        var xAxis = new Vector2(m.M11, m.M12);
        var yAxis = new Vector2(m.M21, m.M22);
        float angle = MathF.Atan2(xAxis.Y, xAxis.X) * (180f / MathF.PI);
        var size = new Vector2(local.Width * xAxis.Length(), local.Height * yAxis.Length());
        return new UiBox(new Vector2(center.X, _screenHeight - center.Y) - _offset, size, -angle);
    }

    /// <summary>True while a group draws into its picture.</summary>
    public bool Capturing { get; private set; }

    /// <summary>
    /// Later drawing goes into a group's picture, whose top-left lies at a window pixel. The picture starts
    /// clear; colours are kept premultiplied so the picture blends over the window as the group would have.
    /// </summary>
    public void BeginCapture(RenderTarget target, Vector2 origin)
    {
        _outerClips.Clear();
        _outerClips.AddRange(_clips);
        _clips.Clear();
        if (_outerClips.Count > 0) Raylib.EndScissorMode();
        Raylib.BeginTextureMode(target.Native);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(Raylib_cs.BlendMode.CustomSeparate);
        _offset = origin;
        _screen = new UiRect(0f, 0f, target.Width, target.Height);
        Capturing = true;
    }

    public void EndCapture()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        Capturing = false;
        _offset = Vector2.Zero;
        _screen = _windowRect;
        _clips.Clear();
        _clips.AddRange(_outerClips);
        if (_clips.Count > 0) ApplyClip(_clips[^1]);
    }

    /// <summary>A group's picture at its window place, faded by the groups around it.</summary>
    public void DrawCapture(RenderTarget target, Vector2 origin, float alpha)
    {
        var texture = target.Texture;
        byte a = (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f);
        Raylib.BeginBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(origin.X, origin.Y, texture.Width, texture.Height),
            Vector2.Zero, 0f, new Color(a, a, a, a));
        Raylib.EndBlendMode();
        CountDraw();
    }

    /// <summary>
    /// True when a box (grown by a margin, window pixels) lies wholly outside the window or the current clip:
    /// rows scrolled out of a list and pages slid out of the window are not drawn at all.
    /// </summary>
    public bool Culled(UiBox box, float margin = 0f)
    {
        var visible = _clips.Count > 0 ? _clips[^1] : _screen;
        // A turned box fits in the circle around it.
        var half = box.Rotation == 0f ? box.Size / 2f : new Vector2(box.Size.Length() / 2f);
        half += new Vector2(margin);
        return box.Center.X + half.X < visible.X || box.Center.X - half.X > visible.XMax
            || box.Center.Y + half.Y < visible.Y || box.Center.Y - half.Y > visible.YMax;
    }

    public void DrawImage(Image image, Rgba color)
    {
        var box = ToBox(image.GameObject, image.VisibleRect());
        if (box.Size.X <= 0f || box.Size.Y <= 0f || Culled(box)) return;
        var material = image.Material;
        bool withMaterial = material is not null && material.Shader.IsValid;
        if (withMaterial) BeginMaterial(material!, box);

        if (image.Picture is { } picture)
        {
            // Render textures come out upside down; a negative source height turns them the right way up.
            var texture = picture.Texture;
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), box.Dest, box.Size / 2f, box.Rotation, ToRaylib(color));
            CountDraw();
        }
        else if (image.Sprite is { } sprite)
        {
            var texture = sprite.Texture.Gpu;
            var region = SpriteRegion(image, sprite);
            if (image.Type == ImageType.Sliced && sprite.HasBorder && box.Rotation == 0f) DrawSliced(texture, sprite, box, color);
            else
            {
                Raylib.DrawTexturePro(texture, region, box.Dest, box.Size / 2f, box.Rotation, ToRaylib(color));
                CountDraw();
            }
        }
        else if (!withMaterial && (image.CornerRadius > 0f || image.BorderWidth > 0f || image.Softness > 0f))
            DrawShape(image, box, color);
        else
        {
            Raylib.DrawTexturePro(WhiteTexture, new Rectangle(0, 0, 1, 1), box.Dest, box.Size / 2f, box.Rotation, ToRaylib(color));
            CountDraw();
        }

        if (withMaterial) EndMaterial();
    }

    /// <summary>The sprite's source rectangle, cut down the same way a filled image's rectangle is.</summary>
    static Rectangle SpriteRegion(Image image, Sprite sprite)
    {
        var r = sprite.Region;
        if (image.Type != ImageType.Filled) return new Rectangle(r.X, r.Y, r.Width, r.Height);
        float f = image.FillAmount;
        // With X 10, width 100 and a fill of 0.25, LeftToRight reads 10 to 35 and RightToLeft
        // reads 85 to 110. The default case keeps the upper rows.
        return image.FillMethod switch
        {
            FillMethod.LeftToRight => new Rectangle(r.X, r.Y, r.Width * f, r.Height),
            FillMethod.RightToLeft => new Rectangle(r.XMax - r.Width * f, r.Y, r.Width * f, r.Height),
            // Texture rows run top to bottom, so growing from the bottom keeps the lower rows.
            FillMethod.BottomToTop => new Rectangle(r.X, r.YMax - r.Height * f, r.Width, r.Height * f),
            _ => new Rectangle(r.X, r.Y, r.Width, r.Height * f),
        };
    }

    void DrawSliced(Texture2D texture, Sprite sprite, UiBox box, Rgba color)
    {
        var r = sprite.Region;
        var b = sprite.Border; // left, bottom, right, top in texture pixels
        float scale = _canvasScale;
        float left = b.X * scale, right = b.Z * scale, top = b.W * scale, bottom = b.Y * scale;
        // When the box is smaller than its borders, all four shrink by one factor so opposite
        // corners meet instead of overlapping: left plus right of 60 in a box 30 wide gives 0.5.
        // The 1e-3 floor avoids dividing by zero when a pair of borders is absent.
        float fit = Math.Min(1f, Math.Min(box.Size.X / Math.Max(left + right, 1e-3f), box.Size.Y / Math.Max(top + bottom, 1e-3f)));
        left *= fit; right *= fit; top *= fit; bottom *= fit;

        float x0 = box.Center.X - box.Size.X / 2f, y0 = box.Center.Y - box.Size.Y / 2f;
        Span<float> dx = [x0, x0 + left, x0 + box.Size.X - right, x0 + box.Size.X];
        Span<float> dy = [y0, y0 + top, y0 + box.Size.Y - bottom, y0 + box.Size.Y];
        // Source edges stay in unscaled texture pixels, while the destination edges above use the
        // scaled borders; that difference is what keeps the corners in proportion.
        Span<float> sx = [r.X, r.X + b.X, r.XMax - b.Z, r.XMax];
        Span<float> sy = [r.Y, r.Y + b.W, r.YMax - b.Y, r.YMax];
        var tint = ToRaylib(color);
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                float w = dx[col + 1] - dx[col], h = dy[row + 1] - dy[row];
                // Skips the patches of a zero-width border, and the middle ones when the borders
                // use up the whole box.
                if (w <= 0f || h <= 0f) continue;
                var source = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                Raylib.DrawTexturePro(texture, source, new Rectangle(dx[col], dy[row], w, h), Vector2.Zero, 0f, tint);
            }
        CountDraw();
    }

    /// <summary>The image's shadow: its shape, offset and softened, in the shadow colour.</summary>
    public void DrawShadow(Image image, Rgba color)
    {
        var r = image.VisibleRect();
        float soft = image.ShadowSoftness;
        var local = new UiRect(r.X + image.ShadowOffset.X - soft / 2f, r.Y + image.ShadowOffset.Y - soft / 2f, r.Width + soft, r.Height + soft);
        var box = ToBox(image.GameObject, local);
        if (box.Size.X <= 0f || box.Size.Y <= 0f || Culled(box)) return;
        DrawShapeWith(box, color, image.CornerRadius + soft / 2f, 0f, Rgba.Clear, soft);
    }

    /// <summary>
    /// The border's alpha is scaled by the fill's, so fading the image fades both together.
    /// </summary>
    void DrawShape(Image image, UiBox box, Rgba color) =>
        DrawShapeWith(box, color, image.CornerRadius, image.BorderWidth, image.BorderColor.ScaleAlpha(color.A / 255f), image.Softness);

    void DrawShapeWith(UiBox box, Rgba color, float cornerRadius, float borderWidth, Rgba borderColor, float softness)
    {
        var shader = UiShaders.RoundedRect;
        if (!shader.IsValid)
        {
            var rect = new Rectangle(box.Center.X - box.Size.X / 2f, box.Center.Y - box.Size.Y / 2f, box.Size.X, box.Size.Y);
            float radius = cornerRadius * _canvasScale;
            // Raylib takes roundness as a fraction of half the shorter side: a radius of 10 on a
            // 100×40 box gives 0.5. This fallback draws only the filled shape, unrotated.
            Raylib.DrawRectangleRounded(rect, Math.Min(1f, 2f * radius / Math.Max(1f, Math.Min(rect.Width, rect.Height))), 8, ToRaylib(color));
            CountDraw();
            return;
        }
        // Raylib batches quads, and entering or leaving a shader mode flushes the batch. Each
        // shape needs its own pair, or quads waiting together would all be drawn with the last
        // uniforms set.
        Raylib.BeginShaderMode(shader.Gpu);
        SetVector2(shader, "uSize", box.Size);
        // A radius cannot exceed half the shorter side: 50 on a 200×60 box becomes 30, giving
        // round ends.
        SetFloat(shader, "uRadius", Math.Min(cornerRadius * _canvasScale, Math.Min(box.Size.X, box.Size.Y) / 2f));
        SetFloat(shader, "uBorder", borderWidth * _canvasScale);
        SetVector4(shader, "uBorderColor", borderColor.ToVector());
        SetFloat(shader, "uSoftness", softness * _canvasScale);
        Raylib.DrawTexturePro(WhiteTexture, new Rectangle(0, 0, 1, 1), box.Dest, box.Size / 2f, box.Rotation, ToRaylib(color));
        Raylib.EndShaderMode();
        CountDraw();
    }

    void BeginMaterial(UiMaterial material, UiBox box)
    {
        var shader = material.Shader;
        Raylib.BeginShaderMode(shader.Gpu);
        // The element's rectangle in window pixels with y up, as gl_FragCoord counts.
        var rect = new Vector4(box.Center.X - box.Size.X / 2f, _screenHeight - box.Center.Y - box.Size.Y / 2f, box.Size.X, box.Size.Y);
        // In a window 1000 high, a box centred at y 200 and 100 high gets a lower edge of 1000 -
        // 200 - 50 = 750.
        SetVector4(shader, "uRect", rect);
        SetVector2(shader, "uCanvasCenter", _canvasCenter);
        SetFloat(shader, "uCanvasScale", _canvasScale);
        for (int i = 0; i < material.ParameterCount; i++)
        {
            // A float parameter is carried in the X of its vector. Parameters are set after the
            // built-in uniforms, so one with the same name replaces the built-in value.
            if (material.IsFloatAt(i)) SetFloat(shader, material.NameAt(i), material.ValueAt(i).X);
            else SetVector4(shader, material.NameAt(i), material.ValueAt(i));
        }
    }

    static void EndMaterial() => Raylib.EndShaderMode();

    static void SetFloat(UiShader shader, string name, float value)
    {
        int location = shader.Location(name);
        // A negative location means the shader has no such uniform, so shaders may leave out those
        // they do not use.
        if (location >= 0) Raylib.SetShaderValue(shader.Gpu, location, value, ShaderUniformDataType.Float);
    }

    static void SetVector2(UiShader shader, string name, Vector2 value)
    {
        int location = shader.Location(name);
        if (location >= 0) Raylib.SetShaderValue(shader.Gpu, location, value, ShaderUniformDataType.Vec2);
    }

    static void SetVector4(UiShader shader, string name, Vector4 value)
    {
        int location = shader.Location(name);
        if (location >= 0) Raylib.SetShaderValue(shader.Gpu, location, value, ShaderUniformDataType.Vec4);
    }

    // ---- clipping ----

    /// <summary>Clips later drawing to a node's rectangle (intersected with any outer clip).</summary>
    public void PushClip(GameObject node, UiRect local)
    {
        // Scissor rectangles are parallel to the window, so only the box's centre and size count
        // here, not its rotation.
        var box = ToBox(node, local);
        var rect = new UiRect(box.Center.X - box.Size.X / 2f, box.Center.Y - box.Size.Y / 2f, box.Size.X, box.Size.Y);
        if (_clips.Count > 0) rect = Intersect(rect, _clips[^1]);
        _clips.Add(rect);
        ApplyClip(rect);
    }

    public void PopClip()
    {
        _clips.RemoveAt(_clips.Count - 1);
        // Raylib holds one scissor rectangle and does not nest them, so the outer clip has to be
        // applied again.
        if (_clips.Count > 0) ApplyClip(_clips[^1]);
        else Raylib.EndScissorMode();
    }

    static void ApplyClip(UiRect r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), Math.Max(0, (int)MathF.Ceiling(r.Width)), Math.Max(0, (int)MathF.Ceiling(r.Height)));

    static UiRect Intersect(UiRect a, UiRect b)
    {
        float x = Math.Max(a.X, b.X), y = Math.Max(a.Y, b.Y);
        float xMax = Math.Min(a.XMax, b.XMax), yMax = Math.Min(a.YMax, b.YMax);
        // Rectangles that do not overlap give a size of zero rather than a negative one, so
        // everything under that clip is hidden.
        return new UiRect(x, y, Math.Max(0f, xMax - x), Math.Max(0f, yMax - y));
    }

    // ---- text ----

    static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    /// <summary>Draws laid-out glyphs from the top-left <paramref name="origin"/> (window pixels), scaled by zoom.
    /// With an outline width the glyphs are stamped around their place in one colour.</summary>
    internal void DrawGlyphs(List<PlacedGlyph> glyphs, Vector2 origin, float zoom, Rgba color, float outline, bool overrideColor)
    {
        // The outline passes do not include a centred copy; the glyphs themselves need a separate
        // call with an outline of 0. The outline width is in window pixels and is not multiplied
        // by zoom.
        int passes = outline > 0f ? OutlineDirections.Length : 1;
        for (int p = 0; p < passes; p++)
        {
            var offset = outline > 0f ? OutlineDirections[p] * outline : Vector2.Zero;
            for (int i = 0; i < glyphs.Count; i++)
            {
                var placed = glyphs[i];
                if (placed.Codepoint is ' ' or '\n') continue;
                var face = placed.Face;
                var atlas = face.Atlas;
                var glyph = face.Get(placed.Codepoint);
                if (glyph.Width <= 0 || glyph.Height <= 0) continue;
                // A glyph with its own colour keeps it but takes on the text's alpha, so coloured
                // runs fade with the rest; overrideColor forces the single colour.
                var tint = overrideColor || placed.Color is null ? color : placed.Color.Value.ScaleAlpha(color.A / 255f);
                float x = origin.X + (placed.X + glyph.OffsetX) * zoom + offset.X;
                float y = origin.Y + (placed.Y + glyph.OffsetY) * zoom + offset.Y;
                // At natural size, whole-pixel positions line the atlas pixels up with the
                // window's and keep glyphs sharp. At other zooms the position stays fractional.
                if (MathF.Abs(zoom - 1f) < 0.001f)
                {
                    x = MathF.Round(x);
                    y = MathF.Round(y);
                }
                var dest = new Rectangle(x, y, glyph.Width * zoom, glyph.Height * zoom);
                Raylib.DrawTexturePro(atlas, glyph.Source, dest, Vector2.Zero, 0f, ToRaylib(tint));
            }
        }
        // Counts one draw for the whole text, however many glyphs and passes it took.
        CountDraw();
    }
}
