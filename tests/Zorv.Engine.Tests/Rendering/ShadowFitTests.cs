/*
 * Checks how ShadowFit places the sun's shadow map for a camera. Points are projected with the
 * fit's ViewProjection, and the tests look at where they land. With Bounds.Empty the fit follows
 * the camera's view alone; with bounds given it can shrink round them. The last test covers
 * ShadedInView, which gathers the bounds of what is lit in view.
 */
using System.Numerics;
using Zorv.Engine.Rendering;

namespace Zorv.Engine.Tests.Rendering;

public class ShadowFitTests
{
    static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.4f, -1f, 0.3f));

    /// <summary>
    /// Projects a world point and divides by W; X and Y give its place on the map and Z its depth
    /// along the sunlight.
    /// </summary>
    static Vector3 ToMap(in ShadowFit fit, Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), fit.ViewProjection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    static bool OnMap(Vector3 p) => MathF.Abs(p.X) <= 1f && MathF.Abs(p.Y) <= 1f && MathF.Abs(p.Z) <= 1f;

    [Fact]
    public void What_the_camera_sees_within_the_shadow_distance_lies_on_the_map_and_deeper_along_the_sunlight()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var camera = new GameObject("Eye").AddComponent<Camera>();
        camera.GameObject.Position = new Vector3(3f, 1.6f, -4f);
        camera.GameObject.LocalRotation = MathX.Euler(10f, 35f, 0f);
        var fit = ShadowFit.For(camera, Sun, 30f, 1024, Bounds.Empty);

        var eye = camera.GameObject;
        // The depths stay under the shadow distance of 30, and the sideways offset grows with
        // depth, so the points spread out as the view does: 2.5 m aside at 10 m.
        foreach (float depth in (float[])[0.5f, 10f, 29f])
            foreach (var side in (Vector3[])[eye.Right, -eye.Right, eye.Up, -eye.Up])
                Assert.True(OnMap(ToMap(fit, eye.Position + eye.Forward * depth + side * depth * 0.25f)), $"{depth} m, {side}");
        // A roof a sunward step above a floor point covers it: same place on the map, nearer the sun.
        var floor = eye.Position + eye.Forward * 12f;
        // Sun points the way the light travels, so subtracting it climbs towards the sun.
        var roof = floor - Sun * 6f;
        var (a, b) = (ToMap(fit, floor), ToMap(fit, roof));
        Assert.Equal(a.X, b.X, 4);
        Assert.Equal(a.Y, b.Y, 4);
        Assert.True(b.Z < a.Z);
        Assert.True(fit.Reaches(new Bounds(roof - Vector3.One, roof + Vector3.One)));
        // 200 m to the side is far outside the fitted area.
        Assert.False(fit.Reaches(new Bounds(floor + new Vector3(200f, 0f, 0f), floor + new Vector3(201f, 1f, 1f))));
    }

    [Fact]
    public void Casters_closer_together_than_the_view_get_the_whole_map_and_edges_stay_put_as_the_view_turns()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var camera = new GameObject("Eye").AddComponent<Camera>();
        var model = new Bounds(new Vector3(-0.5f, 0f, 4f), new Vector3(0.5f, 2f, 5f));

        var stage = ShadowFit.For(camera, Sun, 30f, 1024, model);
        var view = ShadowFit.For(camera, Sun, 30f, 1024, Bounds.Empty);
        // The model measures 1 by 2 by 1, so half its diagonal is about 1.22; a smaller radius
        // could cut it off.
        Assert.True(stage.Radius < 2f && stage.Radius >= model.Size.Length() * 0.5f);
        Assert.True(view.Radius > 10f);

        // Turning a little moves the box by whole texels, so a fixed point keeps its place within a texel.
        var point = new Vector3(1f, 0f, 12f);
        var before = ToMap(view, point);
        camera.GameObject.LocalRotation = MathX.Euler(0f, 1.5f, 0f);
        var turned = ShadowFit.For(camera, Sun, 30f, 1024, Bounds.Empty);
        // The radius must not change with the turn, or texels would change size and whole-texel
        // steps would no longer keep edges still.
        Assert.Equal(view.Radius, turned.Radius);
        // The map runs from -1 to 1 over 1024 texels, so one unit is 512 texels.
        float texels = (ToMap(turned, point).X - before.X) * 512f;
        Assert.Equal(MathF.Round(texels), texels, 2);
    }

    [Fact]
    public void The_map_is_fitted_round_the_ground_in_view_too_not_only_the_casters()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var camera = new GameObject("Eye").AddComponent<Camera>();
        MeshRenderer Box(Vector3 center, Vector3 size, Material? material = null)
        {
            var renderer = new GameObject("Box").AddComponent<MeshRenderer>();
            renderer.Mesh = new MeshBuilder().Box(center, size, Rgba.White).Build("box");
            renderer.Material = material;
            return renderer;
        }
        var ground = Box(new Vector3(0f, -0.5f, 20f), new Vector3(40f, 1f, 40f));
        // The ground casts nothing but must still count, since shadows fall on it.
        ground.CastShadows = false;
        var crate = Box(new Vector3(0f, 0.5f, 5f), Vector3.One);
        Box(new Vector3(0f, 0.5f, -10f), Vector3.One);
        // Were this lamp counted, it would raise the bounds to y 15.5, while the crate's top is at
        // 1.
        Box(new Vector3(1f, 0.5f, 6f), new Vector3(1f, 30f, 1f), new Material("lamp") { Lit = false });

        // The crate behind the eye is out of view, and an unlit lamp takes no shadow.
        Assert.Equal(ground.WorldBounds.Encapsulate(crate.WorldBounds), engine.Rendering.ShadedInView(camera));
    }
}
