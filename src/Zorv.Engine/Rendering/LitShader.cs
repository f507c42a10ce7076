using Raylib_cs;

namespace Zorv.Engine.Rendering;

/// <summary>The lit shader on the GPU and the one drawing-library material that carries it; windowed only.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    readonly Shader _shader;
    Raylib_cs.Material _material;
    readonly int _sunDirection, _sunColor, _ambientSky, _ambientGround, _fogColor, _fogRange, _viewPosition, _emission, _rim, _lit, _catcher, _bones;
    readonly int _lightMatrix, _shadowStrength, _shadowOffset;
    bool _disposed;

    /// <summary>The plain lit shader, or with <paramref name="skinned"/> the one that places each vertex by
    /// its bone's matrix (a whole character in one draw).</summary>
    public static LitShader Lit(bool skinned) => new(skinned, LitShaderSource.Vertex330, LitShaderSource.Fragment330, LitShaderSource.Vertex100, LitShaderSource.Fragment100);

    /// <summary>The shadow pass's shader, writing only depth; null where the driver has no GLSL 3.30.</summary>
    public static LitShader? Caster(bool skinned)
    {
        var shader = new LitShader(skinned, LitShaderSource.CasterVertex330, LitShaderSource.CasterFragment330, null, null);
        if (shader.Compiled) return shader;
        shader.Dispose();
        return null;
    }

    LitShader(bool skinned, string vertex330, string fragment330, string? vertex100, string? fragment100)
    {
        _shader = Raylib.LoadShaderFromMemory(skinned ? LitShaderSource.Skinned(vertex330) : vertex330, fragment330);
        Compiled = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!Compiled && vertex100 is not null && fragment100 is not null)
        {
            Log.Warning("the GLSL 3.30 lit shader did not compile; using the GLSL 1.00 one, without shadows");
            _shader = Raylib.LoadShaderFromMemory(skinned ? LitShaderSource.Skinned(vertex100) : vertex100, fragment100);
        }
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _sunDirection = Raylib.GetShaderLocation(_shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
        _ambientSky = Raylib.GetShaderLocation(_shader, "ambientSky");
        _ambientGround = Raylib.GetShaderLocation(_shader, "ambientGround");
        _fogColor = Raylib.GetShaderLocation(_shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(_shader, "fogRange");
        _viewPosition = Raylib.GetShaderLocation(_shader, "viewPosition");
        _emission = Raylib.GetShaderLocation(_shader, "emission");
        _rim = Raylib.GetShaderLocation(_shader, "rim");
        _lit = Raylib.GetShaderLocation(_shader, "lit");
        _catcher = Raylib.GetShaderLocation(_shader, "catcher");
        _bones = skinned ? Raylib.GetShaderLocation(_shader, "bones") : -1;
        _lightMatrix = Raylib.GetShaderLocation(_shader, "lightMatrix");
        _shadowStrength = Raylib.GetShaderLocation(_shader, "shadowStrength");
        _shadowOffset = Raylib.GetShaderLocation(_shader, "shadowOffset");
        // The shadow map's own unit, so the sampler never points at the colour texture of unit 0.
        int unit = 1;
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "texture1"), unit, ShaderUniformDataType.Int);
    }

    /// <summary>Whether the GLSL 3.30 text compiled (only it draws shadows).</summary>
    public bool Compiled { get; }

    /// <summary>Light and fog for one camera, with the shadow map to read (none: no shadows).</summary>
    public void BeginCamera(RenderSettings settings, Vector3 viewPosition, ShadowMap? shadows, in ShadowFit fit)
    {
        Raylib.SetShaderValue(_shader, _sunDirection, Vector3.Normalize(settings.SunDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunColor, settings.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambientSky, settings.AmbientSky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambientGround, settings.AmbientGround, ShaderUniformDataType.Vec3);
        var fog = settings.FogColor.ToVector();
        Raylib.SetShaderValue(_shader, _fogColor, new Vector3(fog.X, fog.Y, fog.Z), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _fogRange, new Vector2(settings.FogStart, settings.FogEnd), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _shadowStrength, shadows is null ? 0f : Math.Clamp(settings.ShadowStrength, 0f, 1f), ShaderUniformDataType.Float);
        // The map sits in the material's second slot, which the drawing library binds as "texture1".
        _material.Maps[1].Texture = new Texture2D { Id = shadows?.TextureId ?? 0, Width = shadows?.Size ?? 0, Height = shadows?.Size ?? 0, Mipmaps = 1 };
        if (shadows is null) return;
        Raylib.SetShaderValueMatrix(_shader, _lightMatrix, Matrix4x4.Transpose(fit.ViewProjection));
        Raylib.SetShaderValue(_shader, _shadowOffset, fit.TexelSize * 1.5f, ShaderUniformDataType.Float);
    }

    /// <summary>A skinned mesh: <paramref name="boneRows"/> holds each bone's (row-vector) matrix as four rows.</summary>
    public void DrawSkinned(Mesh mesh, Material material, ReadOnlySpan<Vector4> boneRows, RenderContext context)
    {
        fixed (Vector4* rows = boneRows) Raylib.SetShaderValueV(_shader, _bones, rows, ShaderUniformDataType.Vec4, boneRows.Length);
        DrawMesh(mesh, material, Matrix4x4.Identity, context);
    }

    public void DrawMesh(Mesh mesh, Material material, in Matrix4x4 localToWorld, RenderContext context)
    {
        var gpu = GpuMesh.Of(mesh);
        var tint = material.Tint;
        _material.Maps[0].Color = new Color(tint.R, tint.G, tint.B, tint.A);
        Raylib.SetShaderValue(_shader, _emission, material.Emission, ShaderUniformDataType.Vec4);
        if (_rim >= 0) Raylib.SetShaderValue(_shader, _rim, material.Rim, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _lit, material.Lit ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _catcher, material.ShadowCatcher ? 1f : 0f, ShaderUniformDataType.Float);
        if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
        if (material.Blend == BlendMode.Additive) Raylib.BeginBlendMode(Raylib_cs.BlendMode.Additive);
        // The drawing library multiplies column vectors; our row-vector matrices go in transposed.
        Raylib.DrawMesh(gpu.Native, _material, Matrix4x4.Transpose(localToWorld));
        if (material.Blend == BlendMode.Additive) Raylib.EndBlendMode();
        if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
        context.DrawCalls++;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib.UnloadShader(_shader);
        // The material's maps were made with it; free the maps without the shader a second time, and
        // leave the shadow map to its owner.
        _material.Maps[1].Texture = default;
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault() };
        Raylib.UnloadMaterial(_material);
    }
}
