/*
 * Checks the geometry that MeshBuilder produces and what is built on it: static batches, materials
 * and merged characters. Meshes are read as plain triangle lists, three consecutive positions per
 * triangle, with a normal at the same index. The shape tests need no engine, while those that
 * create game objects construct one first. Expected bounds and vertex counts follow from unit
 * boxes placed at known offsets.
 */
using System.Numerics;
using Zorv.Engine.Rendering;

namespace Zorv.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    public static TheoryData<string> Shapes => ["box", "sphere", "capsule", "cylinder", "cone", "wedge"];

    /// <summary>
    /// The last arm takes any name that isn't listed above it, so a new entry in Shapes without its
    /// own arm would silently test the wedge again.
    /// </summary>
    static Mesh Build(string shape)
    {
        var b = new MeshBuilder();
        var c = Vector3.Zero;
        var color = new Rgba(200, 60, 40);
        return (shape switch
        {
            "box" => b.Box(c, new Vector3(1, 2, 3), color),
            "sphere" => b.Sphere(c, 1f, color),
            "capsule" => b.Capsule(c, 0.4f, 2f, color),
            "cylinder" => b.Cylinder(c, 0.5f, 1f, color),
            "cone" => b.Cone(c, 0.5f, 1f, color),
            _ => b.Wedge(c, Vector3.One, color),
        }).Build(shape);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_of_a_primitive_points_outward_and_is_closed(string shape)
    {
        var mesh = Build(shape);
        Assert.True(mesh.TriangleCount >= 8);
        var p = mesh.Positions;
        var n = mesh.Normals;
        var center = mesh.Bounds.Center;
        // Sums each face normal times the length of its edge cross product, which is twice the
        // triangle's area. The factor of two doesn't matter, since a closed surface sums to zero
        // either way.
        var enclosed = Vector3.Zero;
        for (int i = 0; i < p.Length; i += 3)
        {
            var mid = (p[i] + p[i + 1] + p[i + 2]) / 3f;
            // This works because the shapes are convex, so an outward normal never points back to
            // the centre. The small negative tolerance admits a face whose plane runs through the
            // bounds' centre, where the product is zero give or take rounding.
            Assert.True(Vector3.Dot(n[i], mid - center) > -1e-4f, $"{shape} triangle {i / 3} faces inward");
            Assert.Equal(1f, n[i].Length(), 3);
            // Area-weighted normals of a closed surface cancel out.
            enclosed += n[i] * Vector3.Cross(p[i + 1] - p[i], p[i + 2] - p[i]).Length();
        }
        // The limit grows with the triangle count because rounding errors add up over the sum.
        Assert.True(enclosed.Length() < 1e-3f * mesh.TriangleCount, $"{shape} is not closed");
        Assert.All(mesh.Colors.ToArray(), c => Assert.Equal(new Rgba(200, 60, 40), c));
    }

    [Fact]
    public void Appending_moves_the_mesh_and_a_mirror_keeps_faces_outward()
    {
        var box = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Rgba.White).Build("box");
        // The scale applies before the move: x = 0.5 becomes -1 and then 9, and x = -0.5 becomes 1
        // and then 11. A negative scale on one axis reverses the winding, so Append has to swap
        // the corner order for the loop below to pass.
        var moved = new MeshBuilder().Append(box, Matrix4x4.CreateScale(-2f, 1f, 1f) * Matrix4x4.CreateTranslation(10, 0, 0)).Build("mirrored");

        Assert.Equal(new Vector3(9, -0.5f, -0.5f), moved.Bounds.Min);
        Assert.Equal(new Vector3(11, 0.5f, 0.5f), moved.Bounds.Max);
        var p = moved.Positions;
        var n = moved.Normals;
        for (int i = 0; i < p.Length; i += 3)
        {
            // The winding rule of the builder: the raw cross product points away from the face's front.
            Assert.True(Vector3.Dot(Vector3.Cross(p[i + 1] - p[i], p[i + 2] - p[i]), n[i]) < 0f);
            Assert.True(Vector3.Dot(n[i], (p[i] + p[i + 1] + p[i + 2]) / 3f - moved.Bounds.Center) > 0f);
        }
    }

    [Fact]
    public void Static_geometry_merges_into_one_renderer_per_material()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var wood = new Material("Wood");
        var stone = new Material("Stone");
        var box = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Rgba.White).Build("box");
        var level = new GameObject("Level") { Position = new Vector3(0, 0, 100) };
        // Crates 0 to 2 are wood and 3 to 4 are stone, two units apart along x.
        for (int i = 0; i < 5; i++)
        {
            var crate = new GameObject("Crate" + i, level) { LocalPosition = new Vector3(i * 2, 0, 0) };
            var r = crate.AddComponent<MeshRenderer>();
            r.Mesh = box;
            r.Material = i < 3 ? wood : stone;
        }

        Assert.Equal(2, StaticBatcher.Combine(level));
        var merged = new List<MeshRenderer>();
        level.GetComponentsInChildren(merged);
        // Only enabled renderers count. If the five crates still drew themselves, this would find
        // 7 instead of 2.
        var live = merged.FindAll(r => r.Enabled);
        Assert.Equal(2, live.Count);
        var woodMesh = live.Find(r => r.Material == wood)!.Mesh!;
        Assert.Equal(3 * box.VertexCount, woodMesh.VertexCount);
        // The last wooden crate sits at x = 4, so with half a box added the corner is at 4.5. The
        // level's offset of 100 must go in exactly once.
        Assert.Equal(new Vector3(0, 0, 100) + new Vector3(4.5f, 0.5f, 0.5f), live.Find(r => r.Material == wood)!.WorldBounds.Max);
    }

    [Fact]
    public void Material_parameters_are_named_and_a_clone_is_separate()
    {
        var glass = new Material("Glass") { Blend = BlendMode.Transparent, Tint = new Rgba(180, 220, 255, 90) };
        glass.SetFloat("_Dissolve", 0.25f);
        // The copy is changed after cloning, so a parameter store shared by both would show up as
        // 1 in the original.
        var copy = glass.Clone();
        copy.SetFloat("_Dissolve", 1f);

        Assert.Equal(0.25f, glass.GetFloat("_Dissolve"));
        Assert.Equal(7f, glass.GetFloat("_Missing", 7f));
        // Nothing here sets this property by name; only Tint was assigned.
        Assert.True(glass.HasProperty(Material.ColorProperty));
        Assert.Equal(new Rgba(180, 220, 255, 90), copy.Tint);
        Assert.True(copy.IsTransparent);
    }

    [Fact]
    public void A_character_drawn_as_one_merged_mesh_takes_over_its_parts_and_keeps_their_bounds()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var box = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.2f), Rgba.White).Build("part");
        var skin = new Material("Skin");
        var root = new GameObject("Character");
        var arm = new GameObject("Arm", root) { LocalPosition = new Vector3(0.3f, 1.4f, 0f) };
        var hand = new GameObject("Hand", arm) { LocalPosition = new Vector3(0f, -0.3f, 0f) };
        var badge = new GameObject("Badge", root);
        foreach (var (part, material) in new[] { (arm, skin), (hand, skin), (badge, new Material("Glow")) })
        {
            var r = part.AddComponent<MeshRenderer>();
            r.Mesh = box;
            r.Material = material;
        }

        var merged = root.AddComponent<MergedRenderer>();
        // The arm and hand share a material and are merged into two parts, and their own renderers
        // are switched off so they aren't drawn twice.
        merged.Collect();
        Assert.Equal(2, merged.PartCount);
        Assert.False(arm.GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(badge.GetComponent<MeshRenderer>()!.Enabled, "another material stays on its own");

        // Turning the arm swings the hand from below it to in front, from (0.3, 1.1, 0) to (0.3,
        // 1.4, 0.3). Collect isn't called again, so the bounds must follow the parts' current
        // transforms.
        arm.LocalRotation = MathX.Euler(-90f, 0f, 0f);
        Assert.True(merged.WorldBounds.Contains(hand.Position));
        Assert.True(merged.WorldBounds.Contains(new Vector3(0.3f, 1.4f, 0.3f)));
    }
}
