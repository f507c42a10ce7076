/*
 * Checks the camera's mapping between world and screen, in a left-handed world whose screen y runs
 * down. Each test first constructs a seeded engine that rethrows exceptions, and only then creates
 * its objects. Points go through WorldToScreenPoint and the expected result comes from geometry: a
 * side of the screen, a ray back through the point, or the sign of a triangle's area. The last
 * test covers draw order and a camera that renders into a texture.
 */
using System.Numerics;
using Zorv.Engine.Rendering;

namespace Zorv.Engine.Tests.Rendering;

public class CameraTests
{
    static Camera LookingDownZ()
    {
        var obj = new GameObject("Camera");
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        return camera;
    }

    [Fact]
    public void A_point_to_the_right_and_above_lands_right_and_high_on_the_screen()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var camera = LookingDownZ();

        // A point on the view axis lands at half the screen's size, so 270 and 480 mean a 540 by
        // 960 screen. Z carries the depth along the view, here 10, and turns negative behind the
        // camera.
        var center = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(270f, center.X, 2);
        Assert.Equal(480f, center.Y, 2);
        Assert.Equal(10f, center.Z, 3);

        var right = camera.WorldToScreenPoint(new Vector3(2, 0, 10));
        var above = camera.WorldToScreenPoint(new Vector3(0, 2, 10));
        Assert.True(right.X > 270f);
        Assert.True(above.Y < 480f);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, -5)).Z < 0f);

        // Turned to look down +X, the world's +Z is now on the left.
        camera.GameObject.LocalRotation = MathX.Euler(0, 90, 0);
        Assert.True(camera.WorldToScreenPoint(new Vector3(10, 0, 2)).X < 270f);
    }

    [Fact]
    public void A_ray_through_a_points_screen_position_passes_through_the_point()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var camera = LookingDownZ();
        camera.GameObject.Position = new Vector3(1, 2, -3);
        camera.GameObject.LocalRotation = MathX.Euler(15, -30, 0);
        var target = new Vector3(-2, 0.5f, 6);

        var screen = camera.WorldToScreenPoint(target);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var toTarget = target - ray.Origin;
        // The dot product is a distance along the ray only because Direction has unit length,
        // which the last assertion checks. GetPoint(along) is then the ray's closest point to the
        // target, so the distance measured next is the ray's sideways miss.
        float along = Vector3.Dot(toTarget, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), target) < 1e-3f);
        Assert.Equal(1f, ray.Direction.Length(), 4);
    }

    [Fact]
    public void Faces_turned_to_the_camera_wind_counter_clockwise_on_screen()
    {
        // The drawing side keeps counter-clockwise faces (y up) and culls the rest; this pins the
        // left-handed world to that rule for every primitive.
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var camera = LookingDownZ();
        var mesh = new MeshBuilder()
            .Box(new Vector3(-2, 0, 8), Vector3.One, Rgba.White, MathX.Euler(20, 35, 0))
            .Sphere(new Vector3(0, 0, 8), 0.6f, Rgba.White)
            .Capsule(new Vector3(2, 0, 8), 0.3f, 1.5f, Rgba.White)
            .Cone(new Vector3(0, 2, 8), 0.5f, 1f, Rgba.White)
            .Wedge(new Vector3(0, -2, 8), Vector3.One, Rgba.White, MathX.Euler(0, 30, 0))
            .Build("shapes");

        // Both counts are checked after the loop, so the test can't pass by skipping nearly all
        // triangles.
        int front = 0, back = 0;
        var p = mesh.Positions;
        var n = mesh.Normals;
        for (int i = 0; i < p.Length; i += 3)
        {
            var a = camera.WorldToScreenPoint(p[i]);
            var b = camera.WorldToScreenPoint(p[i + 1]);
            var c = camera.WorldToScreenPoint(p[i + 2]);
            // Screen y runs down; flip it to the drawing side's y-up window.
            float area = (b.X - a.X) * -(c.Y - a.Y) - -(b.Y - a.Y) * (c.X - a.X);
            // Positive when the normal points from the face back towards the camera, which stays
            // at the origin here.
            float facing = Vector3.Dot(n[i], -(p[i] - camera.GameObject.Position));
            // Near edge-on or tiny triangles are skipped, because rounding alone could decide the
            // sign of either value.
            if (MathF.Abs(facing) < 0.05f || MathF.Abs(area) < 1e-3f) continue;
            if (facing > 0f) { Assert.True(area > 0f, $"front triangle {i / 3} is clockwise"); front++; }
            else { Assert.True(area < 0f, $"back triangle {i / 3} is counter-clockwise"); back++; }
        }
        Assert.True(front > 20 && back > 20);
    }

    [Fact]
    public void The_overlay_camera_draws_after_the_world_and_a_texture_camera_measures_its_texture()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var overlay = new GameObject("Overlay").AddComponent<Camera>();
        overlay.Depth = 1f;
        overlay.ClearMode = CameraClearMode.DepthOnly;
        var world = LookingDownZ();
        // The cameras are created in the reverse of the expected order, so the sort has to move
        // them. The world camera keeps its default depth, which must fall between -5 and 1.
        var icon = new GameObject("Icon").AddComponent<Camera>();
        icon.Depth = -5f;
        icon.TargetTexture = new RenderTarget(128, 64);

        var renderWorld = engine.Rendering;
        renderWorld.SortCamerasByDepth();
        Assert.Equal([icon, world, overlay], renderWorld.Cameras);
        // The size comes from the target and not the screen: 128 / 64 gives an aspect of 2, and
        // the centre is (64, 32).
        Assert.Equal(2f, icon.Aspect);
        var center = icon.WorldToScreenPoint(new Vector3(0, 0, 5));
        Assert.Equal(64f, center.X, 3);
        Assert.Equal(32f, center.Y, 3);
    }
}
