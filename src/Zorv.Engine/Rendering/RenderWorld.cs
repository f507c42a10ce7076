using Raylib_cs;

namespace Zorv.Engine.Rendering;

/// <summary>
/// The 3D world of one engine (<see cref="GameEngine.Rendering"/>): its cameras, renderers, light and sky. As the world render pass it draws every
/// camera in order of depth; once a frame it works out which renderers some camera sees.
/// </summary>
public sealed class RenderWorld : IRenderPass
{
    readonly GameEngine _engine;
    readonly List<Camera> _cameras = [];
    readonly IndexedList<Renderer> _renderers = new();
    readonly List<(float Distance, Renderer Renderer)> _transparent = [];
    readonly RenderContext _scratch = new();
    LitShader? _shader;
    LitShader? _skinnedShader;
    LitShader? _casterShader;
    LitShader? _skinnedCasterShader;
    ShadowMap? _shadowMap;
    bool _shadowsFailed;

    internal RenderWorld(GameEngine engine)
    {
        _engine = engine;
        engine.RenderPasses.Add(this);
        // Each scene starts from the default light: a scene that sets none never keeps the last one's.
        engine.Scenes.Replacing += Settings.ResetLook;
    }

    public RenderSettings Settings { get; } = new();
    public Material DefaultMaterial { get; } = new("Default");
    public int Order => RenderOrder.World;
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The enabled camera tagged "MainCamera", or else the first one.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in _cameras)
                if (camera.GameObject.CompareTag("MainCamera")) return camera;
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    internal LitShader Shader => _shader ??= LitShader.Lit(skinned: false);
    internal LitShader SkinnedShader => _skinnedShader ??= LitShader.Lit(skinned: true);

    internal void Add(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Renderer renderer) => _renderers.Add(renderer);

    internal void Remove(Renderer renderer) => _renderers.Remove(renderer);

    public void Render(RenderContext context)
    {
        if (_engine.IsHeadless) return;
        SortCamerasByDepth();
        for (int c = 0; c < _cameras.Count; c++)
            if (_cameras[c].IsActiveAndEnabled) DrawCamera(_cameras[c], context);
    }

    /// <summary>
    /// Draws one camera into its texture at once, outside the frame (icons made while a scene loads); false
    /// headless or for a camera without a texture. Switch the camera off afterwards to keep the picture.
    /// </summary>
    public bool RenderNow(Camera camera, RenderContext? context = null)
    {
        if (_engine.IsHeadless || camera.TargetTexture is null) return false;
        DrawCamera(camera, context ?? _scratch);
        return true;
    }

    // Depths may change after a camera was added; an insertion sort keeps equal depths in their order.
    internal void SortCamerasByDepth()
    {
        for (int i = 1; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            int j = i - 1;
            while (j >= 0 && _cameras[j].Depth > camera.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = camera;
        }
    }

    void DrawCamera(Camera camera, RenderContext context)
    {
        var shadows = ShadowMapFor(camera);
        var fit = shadows is null ? default : DrawShadows(camera, shadows, context);

        var target = camera.TargetTexture;
        if (target is not null) Raylib.BeginTextureMode(target.Native);
        var rect = camera.PixelRect;
        bool partial = camera.Viewport != new Vector4(0f, 0f, 1f, 1f);
        Clear(camera, rect, context, wholeSurface: !partial);

        int surfaceHeight = target?.Height ?? context.Height;
        if (partial) Rlgl.Viewport((int)rect.X, (int)(surfaceHeight - rect.Y - rect.W), (int)rect.Z, (int)rect.W);

        BeginMatrices(camera.ProjectionMatrix, camera.ViewMatrix);
        var view = new RenderView(camera, context, this, Shader, SkinnedShader);
        Shader.BeginCamera(Settings, view.Position, shadows, fit);
        SkinnedShader.BeginCamera(Settings, view.Position, shadows, fit);
        DrawOpaque(view, camera.Frustum, camera.CullingMask);
        DrawTransparent(view);
        Raylib.EndMode3D();

        if (partial) Rlgl.Viewport(0, 0, target?.Width ?? context.Width, surfaceHeight);
        if (target is not null)
        {
            Raylib.EndTextureMode();
            target.DrawnCount++;
        }
    }

    static void BeginMatrices(in Matrix4x4 projection, in Matrix4x4 view)
    {
        Raylib.BeginMode3D(new Camera3D { Position = Vector3.Zero, Target = Vector3.UnitZ, Up = Vector3.UnitY, FovY = 60f, Projection = CameraProjection.Perspective });
        // The drawing library multiplies column vectors: our row-vector matrices go in transposed.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
    }

    /// <summary>The map this camera's shadows go into, made on first use; null when they are off or cannot be drawn.</summary>
    ShadowMap? ShadowMapFor(Camera camera)
    {
        if (!camera.Shadows || Settings.ShadowStrength <= 0f || Settings.ShadowMapSize <= 0 || _shadowsFailed) return null;
        if (_shadowMap is { } map && map.Size == Settings.ShadowMapSize) return map;
        _shadowMap?.Dispose();
        _casterShader ??= Shader.Compiled ? LitShader.Caster(skinned: false) : null;
        _skinnedCasterShader ??= Shader.Compiled ? LitShader.Caster(skinned: true) : null;
        _shadowMap = _casterShader is null || _skinnedCasterShader is null ? null : ShadowMap.TryCreate(Settings.ShadowMapSize);
        _shadowsFailed = _shadowMap is null;
        return _shadowMap;
    }

    /// <summary>The shadow pass: the casters the camera's mask holds, drawn from the sun into the map.</summary>
    ShadowFit DrawShadows(Camera camera, ShadowMap map, RenderContext context)
    {
        int mask = camera.CullingMask;
        var fit = ShadowFit.For(camera, Settings.SunDirection, Settings.ShadowDistance, map.Size, ShadedInView(camera));
        map.Begin();
        BeginMatrices(fit.Projection, fit.View);
        var view = new RenderView(camera, context, this, _casterShader!, _skinnedCasterShader!);
        for (int i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            if (CastsFor(renderer, mask) && fit.Reaches(renderer.WorldBounds)) renderer.Draw(view);
        }
        Raylib.EndMode3D();
        map.End();
        return fit;
    }

    /// <summary>The box round what the camera sees that shadows fall on: the casters, and the surfaces that only
    /// take shadows (the ground), so a caster out of view still shades the floor in view.</summary>
    internal Bounds ShadedInView(Camera camera)
    {
        int mask = camera.CullingMask;
        var frustum = camera.Frustum;
        var seen = Bounds.Empty;
        for (int i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            if (InShadowPass(renderer, mask) && frustum.Intersects(renderer.WorldBounds))
                seen = seen.Encapsulate(renderer.WorldBounds);
        }
        return seen;
    }

    static bool CastsFor(Renderer renderer, int mask) => renderer.CastShadows && InShadowPass(renderer, mask);

    /// <summary>A renderer the shadow pass knows (casting or only taking shadows) on a layer the camera holds.</summary>
    static bool InShadowPass(Renderer renderer, int mask) =>
        renderer.CanCastShadow && (mask & (1 << renderer.GameObject.Layer)) != 0;

    void Clear(Camera camera, Vector4 rect, RenderContext context, bool wholeSurface)
    {
        int x = (int)rect.X, y = (int)rect.Y, w = (int)rect.Z, h = (int)rect.W;
        var mode = camera.ClearMode;
        if (mode == CameraClearMode.Nothing) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        if (wholeSurface && mode != CameraClearMode.DepthOnly)
        {
            // A whole-surface clear is the cheapest fill there is; the sky then only paints above the horizon.
            var fill = mode == CameraClearMode.Sky ? Settings.SkyHorizon : camera.ClearColor;
            Rlgl.ClearColor(fill.R, fill.G, fill.B, fill.A);
            Rlgl.ClearScreenBuffers();
            if (mode == CameraClearMode.Sky) DrawSky(camera, x, y, w, h, fillBelow: false);
            context.DrawCalls++;
            return;
        }
        if (mode == CameraClearMode.Sky) DrawSky(camera, x, y, w, h, fillBelow: true);
        else if (mode == CameraClearMode.SolidColor) Raylib.DrawRectangle(x, y, w, h, ToColor(camera.ClearColor));
        if (mode != CameraClearMode.DepthOnly) context.DrawCalls++;
        Rlgl.DrawRenderBatchActive();
        GlDepth.Clear();
    }

    // The gradient ends at the horizon line wherever the camera looks, and the horizon colour fills below it.
    void DrawSky(Camera camera, int x, int y, int w, int h, bool fillBelow)
    {
        var top = ToColor(Settings.SkyTop);
        var horizon = ToColor(Settings.SkyHorizon);
        var forward = camera.GameObject.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        int horizonY = y + h;
        if (flat.LengthSquared() > 1e-6f)
        {
            var point = camera.WorldToScreenPoint(camera.GameObject.Position + Vector3.Normalize(flat) * camera.FarClip);
            if (point.Z > 0f) horizonY = Math.Clamp((int)point.Y, y, y + h);
        }
        else if (forward.Y < 0f) horizonY = y;
        if (horizonY > y) Raylib.DrawRectangleGradientV(x, y, w, horizonY - y, top, horizon);
        if (fillBelow && horizonY < y + h) Raylib.DrawRectangle(x, horizonY, w, y + h - horizonY, horizon);
    }

    static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);

    void DrawOpaque(in RenderView view, in Frustum frustum, int mask)
    {
        _transparent.Clear();
        var eye = view.Position;
        for (int i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            if ((mask & (1 << renderer.GameObject.Layer)) == 0) continue;
            var bounds = renderer.WorldBounds;
            if (!frustum.Intersects(bounds)) continue;
            if (renderer.IsTransparent) _transparent.Add((Vector3.DistanceSquared(eye, bounds.Center), renderer));
            else renderer.Draw(view);
        }
    }

    void DrawTransparent(in RenderView view)
    {
        if (_transparent.Count == 0) return;
        // Far to near; an insertion sort, as the list is short and nearly sorted from frame to frame.
        for (int i = 1; i < _transparent.Count; i++)
        {
            var item = _transparent[i];
            int j = i - 1;
            while (j >= 0 && _transparent[j].Distance < item.Distance)
            {
                _transparent[j + 1] = _transparent[j];
                j--;
            }
            _transparent[j + 1] = item;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < _transparent.Count; i++) _transparent[i].Renderer.Draw(view);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        _transparent.Clear();
    }

    /// <summary>Program end: stops drawing and releases the shaders, meshes and render textures.</summary>
    internal void Shutdown()
    {
        _engine.RenderPasses.Remove(this);
        if (_engine.IsHeadless) return;
        _shader?.Dispose();
        _shader = null;
        _skinnedShader?.Dispose();
        _skinnedShader = null;
        _casterShader?.Dispose();
        _casterShader = null;
        _skinnedCasterShader?.Dispose();
        _skinnedCasterShader = null;
        _shadowMap?.Dispose();
        _shadowMap = null;
        ImmediateDraw.Release();
        GpuMesh.DisposeAll();
        RenderTarget.DisposeAll();
    }
}
