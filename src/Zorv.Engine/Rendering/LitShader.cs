using Raylib_cs;

namespace Zorv.Engine.Rendering;

/// <summary>The lit shader on the GPU and the one drawing-library material that carries it; windowed only.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    readonly Shader _shader;
    Raylib_cs.Material _material;
    readonly int _sunDirection, _sunColor, _ambientSky, _ambientGround, _fogColor, _fogRange, _viewPosition, _emission, _rim, _lit, _bones;
    bool _disposed;

    /// <summary>The plain lit shader, or with <paramref name="skinned"/> the one that places each vertex by
    /// its bone's matrix (a whole character in one draw).</summary>
    public LitShader(bool skinned)
    {
        string vertex330 = skinned ? LitShaderSource.Skinned(LitShaderSource.Vertex330) : LitShaderSource.Vertex330;
        _shader = Raylib.LoadShaderFromMemory(vertex330, LitShaderSource.Fragment330);
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Warning("the GLSL 3.30 lit shader did not compile; using the GLSL 1.00 one");
            string vertex100 = skinned ? LitShaderSource.Skinned(LitShaderSource.Vertex100) : LitShaderSource.Vertex100;
            _shader = Raylib.LoadShaderFromMemory(vertex100, LitShaderSource.Fragment100);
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
        _bones = skinned ? Raylib.GetShaderLocation(_shader, "bones") : -1;
    }

    /// <summary>Light and fog for one camera.</summary>
    public void BeginCamera(RenderSettings settings, Vector3 viewPosition)
    {
        Raylib.SetShaderValue(_shader, _sunDirection, Vector3.Normalize(settings.SunDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunColor, settings.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambientSky, settings.AmbientSky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambientGround, settings.AmbientGround, ShaderUniformDataType.Vec3);
        var fog = settings.FogColor.ToVector();
        Raylib.SetShaderValue(_shader, _fogColor, new Vector3(fog.X, fog.Y, fog.Z), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _fogRange, new Vector2(settings.FogStart, settings.FogEnd), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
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
        // The material's maps were made with it; free the maps without the shader a second time.
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault() };
        Raylib.UnloadMaterial(_material);
    }
}
