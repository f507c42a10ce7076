using Raylib_cs;

namespace Zorv.Engine.Rendering;

/// <summary>
/// The depth picture of the casters seen from the sun, windowed only: a framebuffer with one depth texture
/// that the lit shader reads with a hardware depth compare and linear filtering (each read already blends the
/// four nearest texels). Where the driver cannot give one, the world is drawn without shadows.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    const int Texture2D = 0x0DE1, CompareMode = 0x884C, CompareFunc = 0x884D, CompareRefToTexture = 0x884E, LessOrEqual = 0x0203;
    const int MinFilter = 0x2801, MagFilter = 0x2800, Linear = 0x2601;
    const int WrapS = 0x2802, WrapT = 0x2803, ClampToBorder = 0x812D, BorderColor = 0x1004;

    uint _framebuffer;
    uint _depth;

    ShadowMap(int size, uint framebuffer, uint depth)
    {
        Size = size;
        _framebuffer = framebuffer;
        _depth = depth;
    }

    public int Size { get; }
    public uint TextureId => _depth;

    /// <summary>A square map of <paramref name="size"/> texels, or null (said once in the log) where the driver cannot make one.</summary>
    public static ShadowMap? TryCreate(int size)
    {
        var texParameter = (delegate* unmanaged<int, int, int, void>)GlNative.Export("glTexParameteri");
        var texParameters = (delegate* unmanaged<int, int, float*, void>)GlNative.Export("glTexParameterfv");
        if (texParameter == null || texParameters == null)
        {
            Log.Warning("glTexParameteri or glTexParameterfv was not found: the world is drawn without shadows");
            return null;
        }
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (framebuffer == 0 || depth == 0 || !Rlgl.FramebufferComplete(framebuffer))
        {
            Log.Warning($"a {size}×{size} shadow map could not be made: the world is drawn without shadows");
            if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
            return null;
        }
        Rlgl.EnableTexture(depth);
        texParameter(Texture2D, MinFilter, Linear);
        texParameter(Texture2D, MagFilter, Linear);
        texParameter(Texture2D, CompareMode, CompareRefToTexture);
        texParameter(Texture2D, CompareFunc, LessOrEqual);
        // Beyond the map's edge the farthest depth, so everything off the map is in the sun.
        texParameter(Texture2D, WrapS, ClampToBorder);
        texParameter(Texture2D, WrapT, ClampToBorder);
        float* far = stackalloc float[] { 1f, 1f, 1f, 1f };
        texParameters(Texture2D, BorderColor, far);
        Rlgl.DisableTexture();
        return new ShadowMap(size, framebuffer, depth);
    }

    /// <summary>Binds the map as the drawing surface, cleared to the far depth.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        // Back faces into the map: the lit faces then never shade themselves.
        Rlgl.SetCullFace(0);
    }

    /// <summary>Back to the window (the caller's own surface is bound after this).</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    public void Dispose()
    {
        if (_framebuffer == 0) return;
        // Unloading the framebuffer frees the depth texture attached to it.
        Rlgl.UnloadFramebuffer(_framebuffer);
        _framebuffer = 0;
        _depth = 0;
    }
}
