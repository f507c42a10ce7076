/*
 * Tests the object tree: lookup by path, poses under a parent, refusal of cycles and component
 * searches up and down. Positions are compared through AssertNear, because float arithmetic along
 * the chain of parents is not exact.
 */
namespace Zorv.Engine.Tests.Core;

public sealed class HierarchyTests : EngineFixture
{
    [Fact]
    public void Find_walks_a_path_of_names_including_inactive_nodes()
    {
        var view = new GameObject("PrivacyView");
        var bg = new GameObject("BG", view);
        var button = new GameObject("btnAgree", bg);
        bg.SetActive(false);

        // A path searched from an object starts at its children, while one searched from the scene
        // starts with the root's own name.
        Assert.Same(button, view.Find("BG/btnAgree"));
        Assert.Same(button, Engine.Scenes.ActiveScene.Find("PrivacyView/BG/btnAgree"));
        Assert.Null(view.Find("BG/btnNope"));
        Assert.Equal("PrivacyView/BG/btnAgree", button.Path);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_asked_not_to()
    {
        var parent = new GameObject("p") { LocalPosition = new Vector3(10, 0, 0), LocalRotation = MathX.Euler(0, 90, 0) };
        var child = new GameObject("c") { LocalPosition = new Vector3(1, 2, 3) };

        child.SetParent(parent);
        // The parent stands at 10 and is turned, yet the child's world position holds: its local
        // pose was recomputed to make up for it.
        AssertNear(new Vector3(1, 2, 3), child.Position);

        // Without keeping the world pose, the local values are carried over unchanged and read
        // against the new parent.
        child.SetParent(null, worldPositionStays: false);
        child.SetParent(parent, worldPositionStays: false);
        // Yaw 90 turns local +Z to world +X.
        child.LocalPosition = new Vector3(0, 0, 1);
        child.LocalRotation = Quaternion.Identity;
        // Parent at 10 plus one unit along its turned Z axis, which is world X.
        AssertNear(new Vector3(11, 0, 0), child.Position);
        AssertNear(Vector3.UnitX, child.Forward);
    }

    [Fact]
    public void An_object_cannot_become_its_own_ancestor()
    {
        var a = new GameObject("a");
        var b = new GameObject("b", a);
        // b already hangs under a, so this would close a loop that no walk to the root could
        // leave.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(-20, 200, 0)]
    [InlineData(80, 10, 170)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = MathX.Euler(x, y, z);
        // Rotations are compared, not angles, because different angles can mean the same turn: a
        // yaw of 200 equals one of -160.
        var back = MathX.Euler(MathX.ToEuler(q));
        Assert.True(MathX.Angle(q, back) < 0.05f, $"{MathX.ToEuler(q)}");
    }

    [Fact]
    public void Components_are_found_on_children_and_parents()
    {
        var root = new GameObject("root");
        var mid = new GameObject("mid", root);
        var leaf = new GameObject("leaf", mid);
        var r = leaf.AddComponent<Recorder>();
        Assert.Same(r, root.GetComponentInChildren<Recorder>());
        Assert.Null(root.GetComponent<Recorder>());
        Assert.Same(r, leaf.GetComponentInParent<Recorder>());
        mid.SetActive(false);
        // The leaf itself was not switched off; its inactive parent is enough to hide it from the
        // default search.
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(r, root.GetComponentInChildren<Recorder>(includeInactive: true));
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
