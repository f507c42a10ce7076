using Zorv.Game.Content.Scenes;

namespace Zorv.Game.Tests.Content.Scenes;

public sealed class BattleSceneMeshesTests
{
    /// <summary>The small test scene (a 20 × 30 m floor slab, 12 triangles) with its crate line replaced.</summary>
    static List<SceneMesh> Build(string solids)
    {
        string[] lines = (string[])BattleSceneFileTests.Tiny.Clone();
        lines[9] = solids;
        var errors = new List<string>();
        var scene = BattleSceneFile.Parse("Tiny.scene", string.Join("\n", lines), errors);
        Assert.Empty(errors);
        return BattleSceneMeshes.Build(scene);
    }

    [Theory]
    [InlineData("box floor 3 0 10 1 1 1", 12 + 10)]
    [InlineData("box floor 3 0 10 1 1 1 45", 12 + 10)]
    [InlineData("box floor 15 0 10 1 1 1", 12 + 12)]
    [InlineData("box floor 3 0 10 1 1 1\nbox floor 4 0 10 1 1 1", 12 + 8 + 8)]
    [InlineData("box floor 3 0 10 1 1 1\nbox floor 3 0 10 1 1 1", 12 + 10 + 10)]
    [InlineData("box floor 3 0 10 1 1 1\nbox floor 3.53 0.1 10 0.05 0.5 0.1", 12 + 10 + 10)]
    [InlineData("box floor 3 0 10 1 1 1\nbox floor 3.555 0.1 10 0.05 0.5 0.1", 12 + 10 + 12)]
    [InlineData("cylinder floor 3 0 10 1 1\nbox floor 3 1 10 0.5 0.5 0.5", 12 + 36 + 12)]
    public void Faces_another_solid_covers_are_left_out(string solids, int triangles)
    {
        // In order: a crate on the slab loses its bottom, turned or not; one past the slab's edge keeps it;
        // two crates pushed together lose their shared sides, and two in one place keep every face but the
        // bottom (a face in the same plane as another's, facing the same way, still shows); a rib 5 mm off
        // a crate's side loses its back, one 3 cm off keeps it; a cylinder loses its bottom on the slab but
        // covers nothing, as its drawn sides lie inside the shape the checks use.
        Assert.Equal(triangles, Build(solids).Sum(m => m.Mesh.TriangleCount));
    }

    [Fact]
    public void Solids_merge_per_square_of_the_ground_with_the_wide_and_the_glowing_apart()
    {
        var meshes = Build("box floor 3 0 10 1 1 1\nbox floor 5 0 11 1 1 1\nbox floor 3 0 40 1 1 1\nbox crate 4 0 10 1 1 1");

        Assert.Equal(["lit wide ground", "lit 0,0", "lit 0,3", "glowing 0,0"], meshes.Select(m => m.Name));
        var near = meshes[1];
        Assert.False(near.Glows || near.Ground);
        Assert.Equal(new Vector3(2.5f, 0f, 9.5f), near.Mesh.Bounds.Min);
        Assert.Equal(new Vector3(5.5f, 1f, 11.5f), near.Mesh.Bounds.Max);
        Assert.True(meshes[3].Glows);
        Assert.True(meshes[0].Ground);
    }
}
