/*
 * Assembles a humanoid as a tree of game objects, one per bone, and gives it an animator. Build
 * fetches the meshes for the look, creates each parent before its children, then adds the ground
 * shadow and the shared controller from HumanoidClips. Bone names tie it together: they key the
 * meshes, name the objects and are the track names in the clips. Meshes, material and controller
 * are shared between rigs, while the objects and the animator belong to one.
 */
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
    static readonly Material Skin = new("Character");
    /// <summary>
    /// Entries stay for the life of the process. Read and written only under CacheLock; the inner
    /// dictionaries are handed out as they are, so callers must only read them.
    /// </summary>
    static readonly Dictionary<HumanoidLook, Dictionary<string, Mesh>> MeshCache = [];
    static readonly Lock CacheLock = new();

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

    public static HumanoidRig Build(string name, HumanoidLook look, GameObject? parent = null, bool withRifle = true)
    {
        var meshes = MeshesFor(look);
        var root = new GameObject(name, parent);
        // Hip height follows from the leg: 0.98 - 0.06 - 0.43 - 0.42 leaves the ankle 0.07 above
        // the root, room for the foot mesh. Change a leg length and this height must follow.
        var hips = Part(Hips, root, new(0f, 0.98f, 0f), meshes);
        var spine = Part(Spine, hips, new(0f, 0.08f, 0f), meshes);
        var chest = Part(Chest, spine, new(0f, 0.2f, 0f), meshes);
        Part(Head, chest, new(0f, 0.3f, 0f), meshes);
        foreach (var (side, x) in (ReadOnlySpan<(string, float)>)[("L", -0.23f), ("R", 0.23f)])
        {
            var upperArm = Part("UpperArm_" + side, chest, new(x, 0.25f, 0f), meshes);
            var lowerArm = Part("LowerArm_" + side, upperArm, new(0f, -0.29f, 0f), meshes);
            var hand = Part("Hand_" + side, lowerArm, new(0f, -0.26f, 0f), meshes);
            if (withRifle && side == "R")
            {
                // The rifle lies along the hand's downward axis, so raising the arm aims it.
                var rifle = new GameObject("Rifle", hand) { LocalPosition = new(0f, -0.05f, 0.02f), LocalRotation = MathX.Euler(90f, 0f, 0f) };
                Attach(rifle, meshes["Rifle"]);
            }
            // Hips are narrower than shoulders: 0.23 * 0.45 puts each leg about 0.10 from the
            // middle.
            var upperLeg = Part("UpperLeg_" + side, hips, new(x * 0.45f, -0.06f, 0f), meshes);
            var lowerLeg = Part("LowerLeg_" + side, upperLeg, new(0f, -0.43f, 0f), meshes);
            Part("Foot_" + side, lowerLeg, new(0f, -0.42f, 0f), meshes);
        }
        GroundShadow.Create(root, hips, 0.55f, 0f);
        var animator = root.AddComponent<Animator>();
        animator.Controller = HumanoidClips.Controller;
        return new HumanoidRig(root, animator);
    }

    /// <summary>
    /// The bone must have an entry in meshes, or the lookup throws.
    /// </summary>
    static GameObject Part(string bone, GameObject parent, Vector3 position, Dictionary<string, Mesh> meshes)
    {
        var obj = new GameObject(bone, parent) { LocalPosition = position };
        Attach(obj, meshes[bone]);
        return obj;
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
    static Dictionary<string, Mesh> MeshesFor(HumanoidLook look)
    {
        // The lock is held while the meshes are built, so two threads asking for the same new look
        // do not build it twice.
        lock (CacheLock)
        {
            if (MeshCache.TryGetValue(look, out var cached)) return cached;
            var meshes = HumanoidMeshes.Build(look);
            MeshCache[look] = meshes;
            return meshes;
        }
    }
}
