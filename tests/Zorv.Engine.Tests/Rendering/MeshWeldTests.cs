/*
 * Checks that MeshWeld gives vertices alike in position, normal, colour and bone one shared index.
 * Weld writes an index for each mesh vertex, and Sources leads from that index back to a mesh
 * vertex holding the same data. It returns false when the mesh has too many corners.
 */
using System.Numerics;
using Zorv.Engine.Rendering;

namespace Zorv.Engine.Tests.Rendering;

public class MeshWeldTests
{
    static readonly Rgba Red = new(200, 60, 40);

    [Fact]
    public void A_box_draws_its_faces_from_four_corners_each_and_every_vertex_reads_back_unchanged()
    {
        var mesh = new MeshBuilder().Box(new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 3f), Red).Build("box");
        var weld = new MeshWeld();
        ushort[] indices = new ushort[mesh.VertexCount];

        Assert.True(weld.Weld(mesh, indices));
        // Three faces meet at each box corner with different normals, so only vertices within a
        // face merge: 24 corners, not 8.
        Assert.Equal(6 * 4, weld.Sources.Count);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            int from = weld.Sources[indices[i]];
            Assert.Equal(mesh.Positions[i], mesh.Positions[from]);
            Assert.Equal(mesh.Normals[i], mesh.Normals[from]);
            Assert.Equal(mesh.Colors[i], mesh.Colors[from]);
        }
    }

    [Fact]
    public void Corners_in_one_place_stay_apart_when_their_colour_or_bone_differs()
    {
        Vector3[] positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        var normals = Enumerable.Repeat(Vector3.UnitZ, 9).ToArray();
        Rgba[] colors = [Red, Red, Red, Red, Red, Rgba.White, Red, Red, Red];
        float[] bones = [0, 0, 0, 0, 0, 0, 1, 1, 1];
        var weld = new MeshWeld();
        ushort[] indices = new ushort[9];

        Assert.True(weld.Weld(new Mesh("parts", positions, normals, colors, bones), indices));
        // The second triangle reuses 0 and 1, but its white corner becomes 3. The third repeats
        // the first's places and colours with bone 1, so it gets 4, 5 and 6.
        Assert.Equal([0, 1, 2, 0, 1, 3, 4, 5, 6], indices.Select(i => (int)i));
    }

    [Fact]
    public void A_mesh_with_more_corners_than_short_indices_reach_is_not_welded()
    {
        // Integer division plus one gives the first triangle count whose corners exceed the limit.
        // Each x is different, so no two corners can merge and bring the count back down.
        int triangles = MeshWeld.MaxCorners / 3 + 1;
        var positions = Enumerable.Range(0, triangles * 3).Select(i => new Vector3(i, i % 3, 0f)).ToArray();
        var mesh = new Mesh("big", positions, Enumerable.Repeat(Vector3.UnitZ, positions.Length).ToArray(), Enumerable.Repeat(Red, positions.Length).ToArray());

        var weld = new MeshWeld();
        Assert.False(weld.Weld(mesh, new ushort[mesh.VertexCount]));
        // The same welder starts afresh on the next mesh.
        var box = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Red).Build("box");
        Assert.True(weld.Weld(box, new ushort[box.VertexCount]));
        Assert.Equal(24, weld.Sources.Count);
    }
}
