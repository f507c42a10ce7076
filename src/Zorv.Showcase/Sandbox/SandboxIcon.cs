/*
 * Create builds a stage with a camera and a weapon model on a layer of their own, and the
 * component on that stage is registered as a render pass while it is enabled. The first Render
 * that succeeds fills the camera's texture; later ones only paint that texture into the corner, so
 * the model itself is not drawn again.
 */
using Zorv.Engine.Rendering;
using Zorv.Game.Content.Rigs;

namespace Zorv.Showcase.Sandbox;

/// <summary>
/// A weapon icon in the corner of the overview, drawn once into a texture from the held-weapon model the way
/// the weapon lists will make theirs.
/// </summary>
internal sealed class SandboxIcon : Component, IRenderPass
{
    const int IconLayer = 10;
    const int Size = 160;

    Camera _camera = null!;
    bool _drawn;

    public int Order => RenderOrder.Interface;

    public static SandboxIcon Create()
    {
        // Far below the yard, where only the icon camera looks.
        var stage = new GameObject("IconStage") { Position = new Vector3(0f, -60f, 0f), Layer = IconLayer };
        var cameraObject = new GameObject("IconCamera", stage) { LocalPosition = new Vector3(1.05f, 0.12f, 0.1f) };
        cameraObject.LookAt(stage.Position + new Vector3(0f, -0.05f, 0.1f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearMode = CameraClearMode.SolidColor;
        camera.ClearColor = new Rgba(34, 42, 56, 220);
        camera.CullingMask = 1 << IconLayer;
        camera.FieldOfView = 40f;
        camera.TargetTexture = new RenderTarget(Size, Size);
        camera.Depth = -10f;
        var model = WeaponRig.Build(stage, WeaponReloadStyle.Magazine, IconLayer);
        model.GameObject.LocalPosition = Vector3.Zero;
        // Switching the animator off leaves the model in its built pose for the single picture.
        model.Enabled = false;
        var icon = stage.AddComponent<SandboxIcon>();
        icon._camera = camera;
        return icon;
    }

    protected override void OnEnable() => Engine.RenderPasses.Add(this);

    protected override void OnDisable() => Engine.RenderPasses.Remove(this);

    protected override void OnDestroy() => _camera.TargetTexture?.Dispose();

    public void Render(RenderContext context)
    {
        if (!_drawn)
        {
            // While RenderNow answers false, _drawn stays false and the next Render tries again,
            // even though the camera is already disabled by then.
            _drawn = Engine.Rendering.RenderNow(_camera, context);
            _camera.Enabled = false;
        }
        var target = _camera.TargetTexture!;
        // The icon is a square a fifth of the view's width: at 1080 the 160-pixel texture is drawn
        // at 216.
        int size = context.Width / 5;
        target.Draw(12f, 12f, size, size, Rgba.White);
        context.DrawCalls++;
    }
}
