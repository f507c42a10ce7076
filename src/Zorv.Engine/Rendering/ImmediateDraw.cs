using Raylib_cs;

namespace Zorv.Engine.Rendering;

/// <summary>
/// Unlit quads sent straight to the drawing library's batch: particles, trails and lines. One
/// <see cref="Begin"/>/<see cref="End"/> pair is one draw call. Windowed only.
/// </summary>
internal static class ImmediateDraw
{
    static Texture2D _soft;
    static bool _softLoaded;

    /// <summary>Starts a batch; <paramref name="soft"/> rounds each quad into a soft dot.</summary>
    public static void Begin(BlendMode blend, bool soft)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        if (blend == BlendMode.Additive) Raylib.BeginBlendMode(Raylib_cs.BlendMode.Additive);
        Rlgl.SetTexture(soft ? SoftTexture().Id : Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
    }

    /// <summary>A quad with a colour per corner, corners in order around the edge.</summary>
    public static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba ca, Rgba cb, Rgba cc, Rgba cd)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Vertex(a, ca, 0f, 0f);
        Vertex(b, cb, 1f, 0f);
        Vertex(c, cc, 1f, 1f);
        Vertex(d, cd, 0f, 1f);
    }

    /// <summary>A square facing the camera.</summary>
    public static void Billboard(Vector3 center, float size, Rgba color, in RenderView view)
    {
        var r = view.Right * (size * 0.5f);
        var u = view.Up * (size * 0.5f);
        Quad(center - r - u, center + r - u, center + r + u, center - r + u, color, color, color, color);
    }

    public static void End(BlendMode blend, RenderContext context)
    {
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        if (blend == BlendMode.Additive) Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        context.DrawCalls++;
    }

    static void Vertex(Vector3 p, Rgba color, float u, float v)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    static Texture2D SoftTexture()
    {
        if (_softLoaded) return _soft;
        var image = Raylib.GenImageGradientRadial(32, 32, 0.15f, new Color(255, 255, 255, 255), new Color(255, 255, 255, 0));
        _soft = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_soft, TextureFilter.Bilinear);
        _softLoaded = true;
        return _soft;
    }

    public static void Release()
    {
        if (!_softLoaded) return;
        Raylib.UnloadTexture(_soft);
        _softLoaded = false;
    }
}
