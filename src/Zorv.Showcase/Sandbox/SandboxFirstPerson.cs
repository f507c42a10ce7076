using Zorv.Engine.Animation;
using Zorv.Engine.Rendering;
using Zorv.Game.Content.Effects;
using Zorv.Game.Content.Rigs;
using Zorv.Game.Content.Weapons;
using Zorv.Game.Framework.Pools;

namespace Zorv.Showcase.Sandbox;

/// <summary>
/// The yard seen through a rifleman's eyes: the world camera, and above it the overlay camera that draws the
/// held weapon with its own field of view over a cleared depth buffer, so the gun never sinks into a crate.
/// </summary>
internal sealed class SandboxFirstPerson : Component
{
    public const string WeaponLayerName = "Weapon";

    readonly List<SandboxTracer> _tracers = [];
    GameObject _muzzle = null!;
    bool _aiming;

    public Camera Camera { get; private set; } = null!;
    public Camera Overlay { get; private set; } = null!;
    public Animator Weapon { get; private set; } = null!;

    public static SandboxFirstPerson Create(Vector3 eye, Vector3 lookAt)
    {
        int layer = WeaponLayer();
        var head = new GameObject("FirstPerson") { Position = eye };
        head.LookAt(lookAt);
        var camera = head.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.CullingMask = ~(1 << layer);
        var overlayObject = new GameObject("WeaponCamera", head) { Layer = layer };
        var overlay = overlayObject.AddComponent<Camera>();
        overlay.Depth = 1f;
        overlay.ClearMode = CameraClearMode.DepthOnly;
        overlay.CullingMask = 1 << layer;
        overlay.FieldOfView = 58f;
        overlay.NearClip = 0.01f;
        overlay.FarClip = 5f;
        overlay.Shadows = false;

        var weapon = WeaponRig.Build(overlayObject, WeaponReloadStyle.Magazine, layer);
        var view = head.AddComponent<SandboxFirstPerson>();
        view.Camera = camera;
        view.Overlay = overlay;
        view.Weapon = weapon;
        view._muzzle = weapon.GameObject.Find("Body/Muzzle")!;
        var tracers = new GameObject("Tracers");
        for (int i = 0; i < 6; i++) view._tracers.Add(SandboxTracer.Create(tracers));
        head.SetActive(false);
        return view;
    }

    static int WeaponLayer()
    {
        int layer = Layers.NumberOf(WeaponLayerName);
        if (layer >= 0) return layer;
        Layers.Define(9, WeaponLayerName);
        return 9;
    }

    /// <summary>A shot toward a world point: the kick, the flash, and a tracer from just below the eye.</summary>
    public void Fire(Vector3 target)
    {
        Weapon.Play("Fire");
        if (PoolManager.Instance.GetObject(WeaponKinds.Ak47.FlashName) is { } flash)
        {
            flash.SetParent(_muzzle, worldPositionStays: false);
            flash.LocalPosition = Vector3.Zero;
            flash.LocalRotation = Quaternion.Identity;
            flash.SetActive(true);
        }
        var eye = Camera.GameObject;
        var gun = eye.Position + eye.Right * 0.12f - eye.Up * 0.12f + eye.Forward * 0.6f;
        foreach (var tracer in _tracers)
        {
            if (tracer.IsFlying) continue;
            tracer.Fly(gun, target);
            break;
        }
    }

    public void Reload() => Weapon.SetTrigger("Reload");

    public void ToggleAim()
    {
        _aiming = !_aiming;
        Weapon.SetBool("Holding", _aiming);
        Weapon.SetTrigger(_aiming ? "Aim" : "Idle");
    }
}
