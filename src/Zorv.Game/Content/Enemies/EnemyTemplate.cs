using Zorv.Engine.Rendering;
using Zorv.Game.Content.Player;
using Zorv.Game.Content.Rigs;
using Zorv.Game.Content.Weapons;
using Zorv.Game.Framework.Combat;

namespace Zorv.Game.Content.Enemies;

/// <summary>
/// Builds the enemy of one kind: the humanoid in its uniform and kit, the ragdoll on its bones, the gun as a
/// loose part in the right hand (the shield and the launcher as loose parts too), the sight volume, the
/// marker anchor, the hand point and a switched-off navigation agent. Elites stand a little taller.
/// </summary>
public static class EnemyTemplate
{
    public const string Tag = "Enemy";
    public const string WeaponTag = "Weapon";
    public const string ShieldTag = "HuDun";
    public const string GunName = "Gun";
    public const string CameraTriggerName = "CameraTrigger";
    public const string LocationName = "Location";
    public const string HandPointName = "HandPoint";
    public const float EliteScale = 1.08f;

    static readonly Material GunMaterial = new("EnemyGun");
    static readonly Material GlowMaterial = new("EnemyGlow") { Lit = false };

    public static HumanoidLook LookOf(EnemyType type) => type switch
    {
        EnemyType.HandGun => HumanoidLook.Soldier,
        EnemyType.AK => HumanoidLook.Desert,
        EnemyType.Boom => new(Rgba.Hex("#3C3C44"), Rgba.Hex("#2C2C32"), Rgba.Hex("#D9A77E"), Rgba.Hex("#1E1E22"), Rgba.Hex("#1A1A1E"),
            Rgba.Hex("#FF5A1E"), Headgear.Balaclava, FaceKind.Plain),
        EnemyType.Grenade => new(Rgba.Hex("#4B5A6A"), Rgba.Hex("#343F4A"), Rgba.Hex("#C58D65"), Rgba.Hex("#3C4A36"), Rgba.Hex("#1E1E22"),
            Rgba.Hex("#86F23A"), Headgear.FlatHelmet, FaceKind.Beard),
        EnemyType.HuDun => new(Rgba.Hex("#2A3446"), Rgba.Hex("#1F232A"), Rgba.Hex("#CF9C74"), Rgba.Hex("#1A2230"), Rgba.Hex("#121216"),
            Rgba.Hex("#3CD2FF"), Headgear.RiotHelmet, FaceKind.Shades),
        EnemyType.YiLiao => HumanoidLook.Medic,
        EnemyType.RPG => new(Rgba.Hex("#6A5238"), Rgba.Hex("#2E2A26"), Rgba.Hex("#C58D65"), Rgba.Hex("#B02A22"), Rgba.Hex("#1E1A16"),
            Rgba.Hex("#FFC21E"), Headgear.Beret, FaceKind.EyePatch),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    /// <summary>What each kind holds and how: the fists' points on its weapon.</summary>
    public static HumanoidHold HoldOf(EnemyType type)
    {
        switch (type)
        {
            case EnemyType.RPG:
                return new HumanoidHold(HoldStyle.Launcher, EnemyGear.LauncherGrip, EnemyGear.LauncherSupport);
            case EnemyType.Grenade:
                return new HumanoidHold(HoldStyle.Grenade, Vector3.Zero, Vector3.Zero);
            case EnemyType.Boom:
                return new HumanoidHold(HoldStyle.Detonator, Vector3.Zero, Vector3.Zero);
            default:
                var shape = WeaponMeshCache.Get(GunOf(type), 0).Shape;
                var style = type switch { EnemyType.AK => HoldStyle.Rifle, EnemyType.HuDun => HoldStyle.ShieldPistol, _ => HoldStyle.Pistol };
                return HumanoidHold.Of(style, shape.GripHand, shape.SupportHand);
        }
    }

    static WeaponKind GunOf(EnemyType type) => type == EnemyType.AK ? WeaponKinds.Ak47 : WeaponKinds.M1911;

    public static GameObject Build(EnemyType type)
    {
        var rig = HumanoidRig.Build(type.ToString(), LookOf(type), withRifle: false, hold: HoldOf(type));
        var root = rig.Root;
        root.Tag = Tag;
        bool elite = type > EnemyType.AK;
        if (elite) root.LocalScale = new Vector3(EliteScale);
        AddGear(rig, type);

        var setup = root.AddComponent<EnemySetup>();
        setup.m_EnemyType = type;
        setup.obstructionMask = ActorLayers.ObstructionMask;
        setup.m_Animator = rig.Animator;
        setup.Bip001_Head = rig.Bone(HumanoidBones.Head);
        setup.CastTime = type == EnemyType.Boom ? 1f : elite ? 1.2f : 1f;
        // The medic lobs his kits with the left hand, the gun kept in the right.
        var throwing = rig.Bone(type == EnemyType.YiLiao ? HumanoidBones.HandL : HumanoidBones.HandR);
        setup.m_ThrowvGrenade = new GameObject(HandPointName, throwing) { LocalPosition = new Vector3(0f, -0.1f, 0.06f) };
        setup.m_LocationAnchor = new GameObject(LocationName, root) { LocalPosition = new Vector3(0f, 2.15f, 0f) };
        setup.m_LocationAnchor.AddComponent(new Zorv.Game.BattleUi.LocationComponent { m_Head = setup.m_LocationAnchor });

        var loose = new List<Rigidbody> { Weapon(rig, type) };
        if (type == EnemyType.HuDun) loose.Add(Shield(rig));
        if (type == EnemyType.Grenade) GrenadeInHand.Attach(root, loose[0].GameObject.Find(GunName)!, rig.Animator);
        setup.otherRigigdbody = [.. loose];

        root.SetLayerRecursively(ActorLayers.Enemy);
        setup.CameraTrigger = SightVolume(root);

        var ragdoll = root.AddComponent<Ragdoll>();
        ragdoll.TotalMass = elite ? 85f : 70f;
        ragdoll.Build(rig.RagdollBones);
        setup.Ragdoll = ragdoll;
        setup.m_Rigidbodys = [.. ragdoll.Bodies];
        setup.m_Collider = [.. ragdoll.Colliders];
        // Loose parts start inside the body they are held against; when thrown off at death they must not be
        // shot out of it, so they never collide with their own ragdoll (or each other).
        var physics = root.Engine.Physics;
        foreach (var part in setup.otherRigigdbody)
        {
            foreach (var body in setup.m_Rigidbodys) physics.IgnoreCollision(part, body);
            foreach (var other in setup.otherRigigdbody)
                if (other != part) physics.IgnoreCollision(part, other);
        }

        var agent = root.AddComponent<NavAgent>();
        agent.Speed = type == EnemyType.Boom ? 4.5f : 2.4f;
        agent.Radius = 0.35f;
        agent.StoppingDistance = 0.1f;
        agent.Enabled = false;
        setup.m_NavMeshAgent = agent;

        if (type == EnemyType.Boom)
        {
            var boom = root.AddComponent<BoomSettings>();
            boom.blastMask = ActorLayers.BlastMask;
        }
        EnemyController.Attach(root, setup);
        return root;
    }

    /// <summary>The kit of a kind on the bones it hangs from; the glowing part, if any, comes apart.</summary>
    static List<HumanoidFigure.Part> GearOf(EnemyType type)
    {
        var accent = LookOf(type).Accent;
        var parts = new List<HumanoidFigure.Part>();
        void Add(string bone, Mesh? mesh)
        {
            if (mesh is not null) parts.Add(new(bone, mesh, Vector3.Zero));
        }
        Add(HumanoidBones.Chest, EnemyGear.Chest(type, accent));
        Add(HumanoidBones.Hips, EnemyGear.Hips(type, accent));
        Add(HumanoidBones.UpperArmL, EnemyGear.Arm(type, -1f, accent));
        Add(HumanoidBones.UpperArmR, EnemyGear.Arm(type, 1f, accent));
        return parts;
    }

    /// <summary>Kit meshes go on the bones with the body's own material, so the body stays one draw call; the
    /// bomber's glowing charges are one more.</summary>
    static void AddGear(HumanoidRig rig, EnemyType type)
    {
        var material = rig.Bone(HumanoidBones.Chest).GetComponent<MeshRenderer>()!.Material!;
        foreach (var part in GearOf(type)) HeldWeapon.Part(rig.Bone(part.Bone), "Gear", part.Offset, part.Mesh, material);
        rig.Root.GetComponent<MergedRenderer>()!.Collect();
        if (EnemyGear.Glow(type, LookOf(type).Accent) is { } glow) HeldWeapon.Part(rig.Bone(HumanoidBones.Chest), "Glow", Vector3.Zero, glow, GlowMaterial);
    }

    /// <summary>The kind's figure from the thighs up as one mesh in its rest stance with its kit, weapon and
    /// shield, for its pictures; with <paramref name="bust"/> only the head, the chest and the upper arms.</summary>
    public static Mesh Figure(EnemyType type, bool bust)
    {
        var accent = LookOf(type).Accent;
        var parts = GearOf(type);
        if (EnemyGear.Glow(type, accent) is { } glow) parts.Add(new(HumanoidBones.Chest, glow, Vector3.Zero));
        parts.Add(new(HumanoidRig.HeldBone, WeaponOf(type).Mesh, Vector3.Zero));
        if (type == EnemyType.HuDun) parts.Add(new(HumanoidRig.OffHandBone, EnemyGear.Shield(accent), Vector3.Zero));
        return HumanoidFigure.Compose(LookOf(type), HoldOf(type), parts, bust ? BustBones : UpperBones);
    }

    static readonly HashSet<string> BustBones = [HumanoidBones.Head, HumanoidBones.Chest, HumanoidBones.UpperArmL, HumanoidBones.UpperArmR];
    static readonly HashSet<string> UpperBones = [.. BustBones, HumanoidBones.Hips, HumanoidBones.Spine, HumanoidRig.HeldBone, HumanoidRig.OffHandBone,
        HumanoidBones.LowerArmL, HumanoidBones.HandL, HumanoidBones.LowerArmR, HumanoidBones.HandR, HumanoidBones.UpperLegL, HumanoidBones.UpperLegR];

    /// <summary>What the kind holds, in the held bone's space, and where its muzzle is.</summary>
    static (Mesh Mesh, Vector3 Muzzle) WeaponOf(EnemyType type)
    {
        var accent = LookOf(type).Accent;
        return type switch
        {
            EnemyType.RPG => (EnemyGear.Launcher(accent), Vector3.Zero),
            EnemyType.Grenade => (EnemyGear.HandGrenade(accent), Vector3.Zero),
            EnemyType.Boom => (EnemyGear.Detonator(), Vector3.Zero),
            _ => (WeaponMeshCache.Get(GunOf(type), 0).Whole, WeaponMeshCache.Get(GunOf(type), 0).Shape.Muzzle),
        };
    }

    /// <summary>The first loose part: on the held bone at the muzzle, carrying the visible weapon ("Gun") behind it.</summary>
    static Rigidbody Weapon(HumanoidRig rig, EnemyType type)
    {
        var (mesh, muzzle) = WeaponOf(type);
        var part = new GameObject("WeaponPart", rig.Bone(HumanoidRig.HeldBone)) { LocalPosition = muzzle };
        part.Tag = WeaponTag;
        var gun = HeldWeapon.Part(part, GunName, -muzzle, mesh, GunMaterial);
        gun.Tag = WeaponTag;
        var (center, size) = BoundsOf(mesh);
        var live = part.AddComponent<BoxCollider>();
        live.Center = center - muzzle;
        live.Size = size;
        var fallen = gun.AddComponent<BoxCollider>();
        fallen.Center = center;
        fallen.Size = size;
        fallen.Enabled = false;
        // The pistol soldier draws his gun when he starts.
        if (type == EnemyType.HandGun) gun.SetActive(false);
        return Kinematic(part, 1.5f);
    }

    /// <summary>The shield carrier's second loose part: a plate on the left forearm that stops bullets.</summary>
    static Rigidbody Shield(HumanoidRig rig)
    {
        var material = rig.Bone(HumanoidBones.Chest).GetComponent<MeshRenderer>()!.Material!;
        var shield = HeldWeapon.Part(rig.Bone(HumanoidRig.OffHandBone), "Shield", Vector3.Zero, EnemyGear.Shield(LookOf(EnemyType.HuDun).Accent), material);
        shield.Tag = ShieldTag;
        var box = shield.AddComponent<BoxCollider>();
        box.Size = EnemyGear.ShieldSize;
        rig.Root.GetComponent<MergedRenderer>()!.Collect();
        return Kinematic(shield, 4f);
    }

    static Rigidbody Kinematic(GameObject part, float mass)
    {
        var body = part.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = mass;
        return body;
    }

    /// <summary>A trigger round the whole body that the laser sight locks onto; shots pass through it.</summary>
    internal static GameObject SightVolume(GameObject root)
    {
        var volume = new GameObject(CameraTriggerName, root) { Layer = ActorLayers.CameraTrigger, LocalPosition = new Vector3(0f, 0.95f, 0f) };
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 1.95f, 0.9f);
        box.IsTrigger = true;
        return volume;
    }

    static (Vector3 Center, Vector3 Size) BoundsOf(Mesh mesh)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in mesh.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return ((min + max) * 0.5f, Vector3.Max(max - min, new Vector3(0.02f)));
    }
}
