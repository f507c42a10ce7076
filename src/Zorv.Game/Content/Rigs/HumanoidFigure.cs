using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Rigs;

/// <summary>
/// One mesh of a humanoid standing in its hold's rest stance, with what it carries, for pictures: the same
/// parts and the same pose the animated rig shows, so a picture and the figure in play agree.
/// </summary>
public static class HumanoidFigure
{
    /// <summary>A mesh hung on a bone of the figure, placed in that bone's space.</summary>
    public readonly record struct Part(string Bone, Mesh Mesh, Vector3 Offset);

    /// <summary>The figure's bones and <paramref name="parts"/> merged; with <paramref name="bones"/> only
    /// those bones (and what hangs on them) are kept, as for a bust.</summary>
    public static Mesh Compose(HumanoidLook look, HumanoidHold hold, IReadOnlyList<Part> parts, IReadOnlySet<string>? bones = null)
    {
        var pose = HoldPoses.Ready(hold);
        var meshes = HumanoidRig.MeshesFor(look);
        var world = new Dictionary<string, Matrix4x4>();
        var b = new MeshBuilder();
        foreach (var joint in HumanoidSkeleton.Joints)
        {
            var local = Matrix4x4.CreateFromQuaternion(MathX.Euler(pose.AnglesOf(joint.Bone))) * Matrix4x4.CreateTranslation(joint.Rest + pose.OffsetOf(joint.Bone));
            var at = joint.Parent is null ? local : local * world[joint.Parent];
            world[joint.Bone] = at;
            if (meshes.TryGetValue(joint.Bone, out var mesh) && Keeps(bones, joint.Bone)) b.Append(mesh, at);
        }
        foreach (var part in parts)
            if (Keeps(bones, part.Bone)) b.Append(part.Mesh, Matrix4x4.CreateTranslation(part.Offset) * world[part.Bone]);
        return b.Build("Figure");
    }

    static bool Keeps(IReadOnlySet<string>? bones, string bone) => bones is null || bones.Contains(bone);
}
