using Zorv.Engine.Rendering;
using Zorv.Game.Content.Pictures;

namespace Zorv.Game.Tests.Content.Pictures;

public sealed class ModelPainterTests
{
    static readonly Rgba Red = new(220, 30, 30), Blue = new(30, 30, 220);

    [Fact]
    public void A_model_far_from_the_origin_is_fitted_into_the_picture_on_a_clear_ground()
    {
        var mesh = new MeshBuilder().Box(new Vector3(40f, -7f, 12f), new Vector3(2f, 1f, 1f), Red).Build("box");
        var sprite = ModelPainter.Paint("box", mesh, new ModelView(0f, 0f), 100, 60);
        var t = sprite.Texture;
        Assert.Equal(0, t.GetPixel(0, 0).A);
        Assert.Equal(0, t.GetPixel(99, 59).A);
        var middle = t.GetPixel(50, 30);
        Assert.Equal(255, middle.A);
        Assert.True(middle.R > middle.B * 3, $"middle {middle} is not the box's red");
        // Fitted: the box reaches close to the left and right edges.
        Assert.Equal(255, t.GetPixel(12, 30).A);
        Assert.Equal(255, t.GetPixel(87, 30).A);
    }

    [Fact]
    public void The_nearer_of_two_overlapping_parts_is_the_one_seen_whatever_the_drawing_order()
    {
        // The viewer looks along +Z: the blue box at z = -1 is in front of the red one at z = 1.
        var frontLast = new MeshBuilder().Box(new Vector3(0f, 0f, 1f), Vector3.One, Red).Box(new Vector3(0f, 0f, -1f), new Vector3(0.5f), Blue).Build("a");
        var frontFirst = new MeshBuilder().Box(new Vector3(0f, 0f, -1f), new Vector3(0.5f), Blue).Box(new Vector3(0f, 0f, 1f), Vector3.One, Red).Build("b");
        foreach (var mesh in (Mesh[])[frontLast, frontFirst])
        {
            var centre = ModelPainter.Paint("m", mesh, new ModelView(0f, 0f), 64, 64).Texture.GetPixel(32, 32);
            Assert.True(centre.B > centre.R, $"{mesh.Name}: centre {centre} shows the far box");
        }
    }

    [Fact]
    public void A_face_toward_the_light_is_brighter_than_one_turned_away()
    {
        var mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One, new Rgba(200, 200, 200)).Build("cube");
        // Seen from the front, a little from the left and above: top, left side and front show.
        var t = ModelPainter.Paint("cube", mesh, new ModelView(30f, 30f), 128, 128).Texture;
        int Brightness(int x, int y) => t.GetPixel(x, y).R;
        int top = Brightness(64, 22), front = Brightness(80, 90);
        Assert.True(top > front, $"top {top} is not brighter than the front {front}");
    }
}
