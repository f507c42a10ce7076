/*
 * Builds the held gun as a small tree of named objects and returns the animator that plays on it.
 * Build makes a scaled root, hangs the rifle body on it, then parents the magazine, bolt, hands
 * and muzzle to the body, so a pose on the body carries them along. Object names come from
 * WeaponBones, the same constants the clips key, so a part under another name would not match its
 * clip tracks. The layer and the merged renderer are applied once the parts exist.
 */
using Zorv.Engine.Animation;
using Zorv.Engine.Rendering;
using Zorv.Game.Content.Weapons;
using static Zorv.Game.Content.Rigs.WeaponBones;

namespace Zorv.Game.Content.Rigs;

/// <summary>
/// The first-person weapon: a rifle held in two gloved hands, built to sit under a camera (its +Z points
/// where the camera looks, the grip a little right of and below the eye), animated by the weapon clips on
/// real time.
/// </summary>
public static class WeaponRig
{
    /// <summary>
    /// Shared by the parts made here; their different colours go into the mesh boxes instead.
    /// </summary>
    static readonly Material GunMaterial = new("HeldWeapon");
    static readonly Rgba Steel = Rgba.Hex("#2E3238");
    static readonly Rgba SteelLight = Rgba.Hex("#4C535C");
    static readonly Rgba Polymer = Rgba.Hex("#6B5B45");
    static readonly Rgba Glove = Rgba.Hex("#5E5243");
    static readonly Rgba Skin = Rgba.Hex("#D9A77E");
    static readonly Rgba Sleeve = Rgba.Hex("#55603A");
    static readonly Rgba Sight = Rgba.Hex("#E04A2A");
    /// <summary>
    /// Body-space points used twice, to shape the hand meshes and to place the hand objects, so
    /// both uses must agree.
    /// </summary>
    static readonly Vector3 GripAt = new(0f, -0.07f, -0.04f), SupportAt = new(-0.01f, -0.05f, 0.26f);

    public static Animator Build(GameObject parent, WeaponReloadStyle style, int layer)
    {
        // The aim clip moves the body by -0.153 in x, which at scale 0.85 is -0.13 and cancels
        // this 0.13; change one and the sights leave the centre.
        var root = new GameObject("WeaponModel", parent) { LocalPosition = new Vector3(0.13f, -0.17f, 0.42f), LocalScale = new Vector3(0.85f) };
        var body = Part(root, Body, Vector3.Zero, new MeshBuilder()
            .Box(new(0f, 0f, 0.05f), new(0.06f, 0.09f, 0.34f), Steel)
            .Box(new(0f, 0.055f, 0.05f), new(0.05f, 0.02f, 0.3f), SteelLight)
            .Cylinder(new(0f, 0.01f, 0.36f), 0.015f, 0.3f, Steel, MathX.Euler(90f, 0f, 0f), segments: 8)
            .Box(new(0f, -0.005f, 0.27f), new(0.07f, 0.07f, 0.16f), Polymer)
            .Box(new(0f, -0.09f, -0.04f), new(0.045f, 0.11f, 0.06f), Polymer, MathX.Euler(-15f, 0f, 0f))
            .Box(new(0f, -0.01f, -0.2f), new(0.05f, 0.08f, 0.2f), Polymer)
            // Rear notch (two thin posts) and a red front post: down the sights the view stays open.
            .Box(new(-0.013f, 0.08f, -0.04f), new(0.008f, 0.03f, 0.03f), Steel)
            .Box(new(0.013f, 0.08f, -0.04f), new(0.008f, 0.03f, 0.03f), Steel)
            .Box(new(0f, 0.045f, 0.4f), new(0.012f, 0.05f, 0.012f), Steel)
            .Box(new(0f, 0.075f, 0.4f), new(0.008f, 0.012f, 0.008f), Sight)
            .Build("Rifle"));
        Part(body, Magazine, new(0f, -0.05f, 0.12f), new MeshBuilder()
            .Box(new(0f, -0.07f, 0.01f), new(0.04f, 0.14f, 0.07f), Steel, MathX.Euler(12f, 0f, 0f))
            .Build("Magazine"));
        Part(body, Bolt, new(0.035f, 0.02f, 0.08f), new MeshBuilder().Box(Vector3.Zero, new(0.02f, 0.02f, 0.05f), SteelLight).Build("Bolt"));
        var (mainHand, supportHand) = ViewHands.OnGun(body.GetComponent<MeshRenderer>()!.Mesh!, GripAt, SupportAt, new(Skin, Sleeve, Glove), pistol: false);
        Part(body, HandR, GripAt, mainHand);
        Part(body, HandL, SupportAt, supportHand!);
        // The barrel is centred at z 0.36 and 0.3 long, so it ends at 0.51; this sits 0.01 beyond,
        // on its axis.
        new GameObject(Muzzle, body) { LocalPosition = new Vector3(0f, 0.01f, 0.52f) };
        root.SetLayerRecursively(layer);
        root.AddComponent<MergedRenderer>().Collect();

        var animator = root.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        // The controllers are static, so weapons of one style share an instance.
        animator.Controller = style == WeaponReloadStyle.Magazine ? WeaponClips.MagazineController : WeaponClips.ShellController;
        return animator;
    }

    static GameObject Part(GameObject parent, string name, Vector3 position, Mesh mesh) => MeshRenderer.Part(parent, name, mesh, GunMaterial, position);
}
