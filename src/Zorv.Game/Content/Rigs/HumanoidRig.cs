using Zorv.Engine.Animation;
using Zorv.Engine.Rendering;
using static Zorv.Game.Content.Rigs.HumanoidBones;

namespace Zorv.Game.Content.Rigs;

/// <summary>
/// A low-poly soldier built from primitives on a bone hierarchy (hips, spine, chest, head, arms, hands, legs,
/// feet), standing with its feet at its root and facing +Z, animated by the humanoid clips.
/// </summary>
public sealed class HumanoidRig
{
    static readonly Material Skin = new("Character") { Rim = new Vector4(0.62f, 0.7f, 0.85f, 0.8f) };
    static readonly Dictionary<HumanoidLook, Dictionary<string, Mesh>> MeshCache = [];
    static readonly Lock CacheLock = new();

    /// <summary>The bone, a child of the chest, that the held weapon hangs from in its own space.</summary>
    public const string HeldBone = HumanoidSkeleton.Held;
    /// <summary>The bone, a child of the chest, that a shield hangs from.</summary>
    public const string OffHandBone = HumanoidSkeleton.OffHand;

    HumanoidRig(GameObject root, Animator animator)
    {
        Root = root;
        Animator = animator;
    }

    public GameObject Root { get; }
    public Animator Animator { get; }

    /// <summary>
    /// Walks the tree on each call, so keep the result where it is needed often. An unknown name
    /// throws.
    /// </summary>
    public GameObject Bone(string name) => FindBone(Root, name) ?? throw new InvalidOperationException($"The rig has no bone '{name}'.");

    /// <summary>The bones a ragdoll is built on.</summary>
    public RagdollBones RagdollBones => new()
    {
        Hips = Bone(Hips), Chest = Bone(Chest), Head = Bone(Head),
        UpperArmLeft = Bone(UpperArmL), LowerArmLeft = Bone(LowerArmL), HandLeft = Bone(HandL),
        UpperArmRight = Bone(UpperArmR), LowerArmRight = Bone(LowerArmR), HandRight = Bone(HandR),
        UpperLegLeft = Bone(UpperLegL), LowerLegLeft = Bone(LowerLegL), FootLeft = Bone(FootL),
        UpperLegRight = Bone(UpperLegR), LowerLegRight = Bone(LowerLegR), FootRight = Bone(FootR),
    };

    /// <summary>The rig holding <paramref name="hold"/> (the plain rifle unless told); with
    /// <paramref name="withRifle"/> the plain rifle's model is on the held bone.</summary>
    public static HumanoidRig Build(string name, HumanoidLook look, GameObject? parent = null, bool withRifle = true, HumanoidHold? hold = null)
    {
        var meshes = MeshesFor(look);
        var root = new GameObject(name, parent);
        var bones = new Dictionary<string, GameObject>();
        foreach (var joint in HumanoidSkeleton.Joints)
        {
            var obj = new GameObject(joint.Bone, joint.Parent is null ? root : bones[joint.Parent]) { LocalPosition = joint.Rest };
            if (meshes.TryGetValue(joint.Bone, out var mesh)) Attach(obj, mesh);
            bones[joint.Bone] = obj;
        }
        if (withRifle) Attach(new GameObject("Rifle", bones[HumanoidSkeleton.Held]), meshes["Rifle"]);
        root.AddComponent<MergedRenderer>().Collect();
        GroundShadow.Create(root, bones[Hips], 0.55f, 0f);
        var animator = root.AddComponent<Animator>();
        animator.Controller = HumanoidClips.For(hold ?? HumanoidHold.Rifle);
        var rig = new HumanoidRig(root, animator);
        GripHands.Attach(rig, hold ?? HumanoidHold.Rifle);
        return rig;
    }

    /// <summary>
    /// One material serves all parts, as the colours were given to the meshes when they were built.
    /// </summary>
    static void Attach(GameObject obj, Mesh mesh)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = Skin;
    }

    /// <summary>
    /// Depth first, a node before its children, and the first match wins, so names under a root
    /// need to be unique. Returns null when nothing matches.
    /// </summary>
    static GameObject? FindBone(GameObject node, string name)
    {
        if (node.Name == name) return node;
        foreach (var child in node.Children)
            if (FindBone(child, name) is { } found) return found;
        return null;
    }

    // Meshes are shared by every humanoid of a look; each lies in its bone's own space.
    internal static Dictionary<string, Mesh> MeshesFor(HumanoidLook look)
    {
        lock (CacheLock)
        {
            if (MeshCache.TryGetValue(look, out var cached)) return cached;
            var meshes = HumanoidMeshes.Build(look);
            MeshCache[look] = meshes;
            return meshes;
        }
    }
}
