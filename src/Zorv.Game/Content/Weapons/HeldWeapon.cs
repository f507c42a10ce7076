using Zorv.Engine.Rendering;
using Zorv.Game.Content.Player;
using Zorv.Game.Content.Rigs;
using static Zorv.Game.Content.Rigs.WeaponBones;

namespace Zorv.Game.Content.Weapons;

/// <summary>
/// Builds the first-person object of one weapon: the model in gloved hands under the weapon camera, its four
/// skins, the muzzle, shell and laser-sight points, and the animator with the weapon states. The object is
/// named by the weapon's name; the sight of every model sits where the aiming pose centres the view.
/// </summary>
public static class HeldWeapon
{
    public const string MoveNode = "MoveAnimations";
    public const string ModelNode = "WeaponModel";
    public const string ShellNode = "Shell";
    public const string LineNode = "LineStart";

    static readonly Material GunMaterial = new("HeldWeapon");
    static readonly Material GlowMaterial = new("HeldWeaponGlow") { Lit = false };
    static readonly Material SightMaterial = new("LaserSight") { Lit = false, Blend = BlendMode.Additive, Tint = new Rgba(255, 40, 30, 150) };
    /// <summary>Low and right of the eye, but inside a narrow portrait view.</summary>
    static readonly Vector3 HeldAt = new(0.075f, -0.15f, 0.42f);
    /// <summary>The body height every model's sight is raised or lowered to.</summary>
    const float SightLine = 0.1f;
    /// <summary>
    /// The aim animation carries the body a fixed way toward the middle; this is what the weapon object itself
    /// must add so the sight line ends on the centre of the view from where the model is held.
    /// </summary>
    public static readonly Vector3 AimCentring = new(0.13f - HeldAt.X, -0.157f - HeldAt.Y, 0f);
    static Mesh? _sightMesh;
    static readonly Dictionary<WeaponKind, (Mesh Main, Mesh? Support)> HandMeshes = [];

    public static GameObject Build(WeaponSettings settings, GameObject? parent = null)
    {
        var weapon = new GameObject(settings.WeaponName, parent);
        var move = new GameObject(MoveNode, weapon);
        var model = new GameObject(ModelNode, move) { LocalPosition = HeldAt, LocalRotation = MathX.Euler(settings.Kind.HeldTilt), LocalScale = new Vector3(0.85f) };
        var body = new GameObject(Body, model);
        var shape = WeaponMeshCache.Get(settings.Kind, 0).Shape;
        var offset = new Vector3(0f, SightLine - shape.SightTop, 0f);
        var magazine = new GameObject(Magazine, body) { LocalPosition = shape.MagazinePivot + offset };
        new GameObject(Bolt, body) { LocalPosition = shape.Shell + offset };

        var skins = new SkinList[WeaponSkin.SkinCount];
        for (int i = 0; i < skins.Length; i++)
        {
            var meshes = WeaponMeshCache.Get(settings.Kind, i);
            var list = new SkinList();
            list.m_SkinList.Add(Part(body, "Skin" + i, offset, meshes.Body, GunMaterial));
            if (meshes.Magazine.VertexCount > 0) list.m_SkinList.Add(Part(magazine, "Skin" + i, Vector3.Zero, meshes.Magazine, GunMaterial));
            if (meshes.Glow is not null) list.m_SkinList.Add(Part(body, "Glow" + i, offset, meshes.Glow, GlowMaterial));
            skins[i] = list;
        }
        var (mainHand, supportHand) = HandsOf(settings.Kind);
        Part(body, HandR, shape.GripHand + offset, mainHand, GunMaterial);
        if (supportHand is not null) Part(body, HandL, shape.SupportHand!.Value + offset, supportHand, GunMaterial);
        var muzzle = new GameObject(Muzzle, body) { LocalPosition = shape.Muzzle + offset };
        var shell = new GameObject(ShellNode, body) { LocalPosition = shape.Shell + offset };
        var line = Part(muzzle, LineNode, Vector3.Zero, _sightMesh ??= SightBeam(), SightMaterial);
        line.SetActive(false);

        weapon.SetLayerRecursively(ActorLayers.Weapon);
        var skin = weapon.AddComponent<WeaponSkin>();
        skin.m_SkinList = skins;
        skin.weaponID = settings.WeaponId;
        skin.SetSkin(0);

        var animator = model.AddComponent<Zorv.Engine.Animation.Animator>();
        animator.UpdateMode = Zorv.Engine.Animation.AnimatorUpdateMode.UnscaledTime;
        animator.Controller = settings.ReloadStyle == WeaponReloadStyle.Magazine ? WeaponClips.MagazineController : WeaponClips.ShellController;
        if (settings.Kind.ScopeZoom > 0f) ScopeSight.Attach(weapon, model, animator, settings.Kind.ScopeZoom, settings.Feel.aimPosition);

        var setup = weapon.AddComponent<WeaponSetup>();
        setup.Settings = settings;
        setup.muzzle = muzzle;
        setup.shellTransform = shell;
        setup.m_LineStartPos = line;
        setup.moveAnimations = move;
        setup.weaponAnimator = animator;
        return weapon;
    }

    static (Mesh Main, Mesh? Support) HandsOf(WeaponKind kind)
    {
        lock (HandMeshes)
        {
            // The player's own sleeves: the same jacket the menu's display character wears.
            if (!HandMeshes.TryGetValue(kind, out var hands))
            {
                var hero = Characters.DisplayCharacter.Hero;
                var skin = WeaponMeshCache.Get(kind, 0);
                HandMeshes[kind] = hands = ViewHands.For(kind, skin.Shape, skin.Body, new(hero.Skin, hero.Shirt.Scaled(0.9f), hero.Trousers.Scaled(0.8f)));
            }
            return hands;
        }
    }

    public static GameObject Part(GameObject parent, string name, Vector3 position, Mesh mesh, Material material)
    {
        var obj = new GameObject(name, parent) { LocalPosition = position };
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return obj;
    }

    /// <summary>A thin beam from the muzzle to the far end of the weapon camera's view.</summary>
    static Mesh SightBeam() => new MeshBuilder().Box(new(0f, 0f, 2.5f), new(0.003f, 0.003f, 5f), Rgba.White).Build("LaserSight");
}
