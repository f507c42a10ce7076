/*
 * Draws meshes with sun, ambient light and fog through one shader and one shared material. The
 * constructor compiles the shader and looks up its uniforms, BeginCamera sets the values shared by
 * a whole camera, and DrawMesh then sets those that differ per surface. Uniforms keep their values
 * in the shader between draws, so BeginCamera has to run before the meshes of each camera.
 */
using Raylib_cs;

namespace Zorv.Engine.Rendering;

/// <summary>The lit shader on the GPU and the one drawing-library material that carries it; windowed only.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    readonly Shader _shader;
    Raylib_cs.Material _material;
    /// <summary>
    /// Uniform locations belong to one compiled shader, so they are looked up only after the choice
    /// between the two GLSL versions is settled.
    /// </summary>
    readonly int _sunDirection, _sunColor, _ambientSky, _ambientGround, _fogColor, _fogRange, _viewPosition, _emission, _lit;
    bool _disposed;

    public LitShader()
    {
        _shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex330, LitShaderSource.Fragment330);
        if (!Raylib.IsShaderValid(_shader))
        {
            Log.Warning("the GLSL 3.30 lit shader did not compile; using the GLSL 1.00 one");
            _shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex100, LitShaderSource.Fragment100);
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
        _lit = Raylib.GetShaderLocation(_shader, "lit");
    }

    /// <summary>Light and fog for one camera.</summary>
    public void BeginCamera(RenderSettings settings, Vector3 viewPosition)
    {
        // The shader takes a dot product with the negated direction, so this vector points the way
        // the light travels, and unit length keeps that product at 1 or below. The setting must
        // not be a zero vector, which has no direction to normalise.
        Raylib.SetShaderValue(_shader, _sunDirection, Vector3.Normalize(settings.SunDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunColor, settings.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambientSky, settings.AmbientSky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambientGround, settings.AmbientGround, ShaderUniformDataType.Vec3);
        // The shader mixes fog into rgb only, so the fog colour's alpha is dropped here.
        var fog = settings.FogColor.ToVector();
        Raylib.SetShaderValue(_shader, _fogColor, new Vector3(fog.X, fog.Y, fog.Z), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _fogRange, new Vector2(settings.FogStart, settings.FogEnd), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
    }

    public void DrawMesh(Mesh mesh, Material material, in Matrix4x4 localToWorld, RenderContext context)
    {
        var gpu = GpuMesh.Of(mesh);
        var tint = material.Tint;
        // The drawing library passes the colour of map 0 to the shader as colDiffuse, which is how
        // the tint reaches the fragment stage.
        _material.Maps[0].Color = new Color(tint.R, tint.G, tint.B, tint.A);
        // Emission and lit are written on every draw, since the previous surface's values would
        // otherwise carry over to this one.
        Raylib.SetShaderValue(_shader, _emission, material.Emission, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _lit, material.Lit ? 1f : 0f, ShaderUniformDataType.Float);
        // Culling and blending are global state, so each change made here is undone after the
        // draw; otherwise later meshes would inherit it.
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
