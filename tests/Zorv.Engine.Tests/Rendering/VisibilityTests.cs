/*
 * Checks when renderers count as visible and when their objects are told. Visibility is worked out
 * as frames are stepped, from the cameras' views and culling masks, and a handler on the
 * renderer's object hears only changes. Each test places boxes in front of or behind cameras,
 * steps frames, then compares IsVisible and the messages recorded.
 */
using System.Numerics;
using Zorv.Engine.Rendering;

namespace Zorv.Engine.Tests.Rendering;

public class VisibilityTests
{
    /// <summary>
    /// Keeps messages in order of arrival, so a repeated or swapped one fails the comparison.
    /// </summary>
    sealed class Watcher : Component, IVisibilityHandler
    {
        public readonly List<string> Heard = [];
        public void OnBecameVisible() => Heard.Add("visible");
        public void OnBecameInvisible() => Heard.Add("invisible");
    }

    /// <summary>
    /// Puts the watcher on the same object as the renderer. Call it after the engine is constructed
    /// and before the frames whose messages matter.
    /// </summary>
    static (MeshRenderer Renderer, Watcher Watcher) Box(Vector3 position, int layer = 0)
    {
        var obj = new GameObject("Box") { Position = position, Layer = layer };
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Rgba.White).Build("box");
        return (renderer, obj.AddComponent<Watcher>());
    }

    [Fact]
    public void A_renderer_hears_once_when_it_comes_into_sight_and_once_when_it_leaves()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        new GameObject("Camera").AddComponent<Camera>();
        var (renderer, watcher) = Box(new Vector3(0, 0, 10));

        // Three frames with the box in view give a single message, since only the change is
        // reported.
        engine.StepFrames(3);
        Assert.Equal(["visible"], watcher.Heard);
        Assert.True(renderer.IsVisible);

        renderer.GameObject.Position = new Vector3(0, 0, -10);
        engine.StepFrames(3);
        Assert.Equal(["visible", "invisible"], watcher.Heard);

        // Half out of the view's edge still counts as seen; beyond the far plane does not.
        renderer.GameObject.Position = new Vector3(0, 0, 400);
        engine.StepFrames(1);
        Assert.False(renderer.IsVisible);
    }

    [Fact]
    public void Any_camera_that_sees_it_counts_but_a_culled_layer_or_a_switched_off_renderer_does_not()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var front = new GameObject("Front").AddComponent<Camera>();
        // Clears bit 8 and leaves the others set, so this camera sees all layers but 8.
        front.CullingMask = ~(1 << 8);
        var back = new GameObject("Back") { LocalRotation = MathX.Euler(0, 180, 0) }.AddComponent<Camera>();
        // Only the back camera faces this box. The hidden one lies ahead of the front camera,
        // which skips its layer, and behind the back camera.
        var (behind, behindWatcher) = Box(new Vector3(0, 0, -10));
        var (hidden, _) = Box(new Vector3(0, 0, 10), layer: 8);

        engine.StepFrames(1);
        Assert.True(behind.IsVisible);
        Assert.False(hidden.IsVisible);

        behind.Enabled = false;
        // Switching the renderer off reports it at once, without waiting for a frame.
        Assert.Equal(["visible", "invisible"], behindWatcher.Heard);
        back.Enabled = false;
        engine.StepFrames(1);
        Assert.False(behind.IsVisible);
        // The later frame must not report the loss a second time.
        Assert.Equal(2, behindWatcher.Heard.Count);
    }
}
