/*
 * Creates a chain of named bones under one root object, then hands them to a ragdoll component on
 * that root. Parents are created before their children, since each bone takes its parent when
 * constructed and its offset is local to that parent. The ragdoll is built last, so it sees the
 * complete pose. The feet argument is the root's position.
 */
using System.Numerics;

namespace Zorv.Engine.Tests.Physics;

/// <summary>A 1.8 m humanoid skeleton standing at a point, facing +Z, with its ragdoll built.</summary>
internal sealed class RagdollFixture
{
    /// <param name="armsOut">Arms held out at 45 degrees (bones not on an axis of their parent) instead of hanging.</param>
    public RagdollFixture(Vector3 feet, string name = "Character", bool armsOut = false)
    {
        // Both poses keep the upper arm about 0.3 long: the diagonal of 0.21 and 0.21 is 0.297.
        var elbowL = armsOut ? new Vector3(-0.21f, -0.21f, 0) : new Vector3(0, -0.3f, 0);
        // The right side mirrors the left by flipping X.
        var elbowR = elbowL with { X = -elbowL.X };
        Root = new GameObject(name) { Position = feet };
        var hips = Bone("Hips", Root, new Vector3(0, 1f, 0));
        var chest = Bone("Chest", hips, new Vector3(0, 0.25f, 0));
        // The local heights add up, so the head bone sits at 1 + 0.25 + 0.3 = 1.55 above the root.
        var head = Bone("Bip001 Head", chest, new Vector3(0, 0.3f, 0));
        var upperArmL = Bone("UpperArmL", chest, new Vector3(-0.2f, 0.22f, 0));
        var lowerArmL = Bone("LowerArmL", upperArmL, elbowL);
        var upperArmR = Bone("UpperArmR", chest, new Vector3(0.2f, 0.22f, 0));
        var lowerArmR = Bone("LowerArmR", upperArmR, elbowR);
        // Down the leg the offsets give 1 - 0.05 - 0.43 - 0.42, which leaves the foot bone 0.1
        // above the root.
        var upperLegL = Bone("UpperLegL", hips, new Vector3(-0.1f, -0.05f, 0));
        var lowerLegL = Bone("LowerLegL", upperLegL, new Vector3(0, -0.43f, 0));
        var upperLegR = Bone("UpperLegR", hips, new Vector3(0.1f, -0.05f, 0));
        var lowerLegR = Bone("LowerLegR", upperLegR, new Vector3(0, -0.43f, 0));
        Bones = new RagdollBones
        {
            Hips = hips, Chest = chest, Head = head,
            UpperArmLeft = upperArmL, LowerArmLeft = lowerArmL, UpperArmRight = upperArmR, LowerArmRight = lowerArmR,
            UpperLegLeft = upperLegL, LowerLegLeft = lowerLegL, UpperLegRight = upperLegR, LowerLegRight = lowerLegR,
            HandLeft = Bone("HandL", lowerArmL, elbowL * 0.9f),
            HandRight = Bone("HandR", lowerArmR, elbowR * 0.9f),
            FootLeft = Bone("FootL", lowerLegL, new Vector3(0, -0.42f, 0)),
            FootRight = Bone("FootR", lowerLegR, new Vector3(0, -0.42f, 0)),
        };
        Ragdoll = Root.AddComponent<Ragdoll>();
        // All bones need their parents and positions by now, because the ragdoll is built from
        // them as they stand.
        Ragdoll.Build(Bones);
    }

    public GameObject Root { get; }
    public RagdollBones Bones { get; }
    public Ragdoll Ragdoll { get; }

    /// <summary>
    /// The offset is local, so moving or turning a parent carries its whole chain along.
    /// </summary>
    static GameObject Bone(string name, GameObject parent, Vector3 local) => new(name, parent) { LocalPosition = local };
}
