using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Props;

/// <summary>
/// A breakable pane in a dark frame. The pane, "Glass", carries the tag, layer and collider shots look for;
/// breaking it deactivates just the pane, so the empty frame stays.
/// </summary>
public static class GlassTemplate
{
    public const string Path = "Props/Glass";
    public const string Tag = "Glass";
    public const string PaneName = "Glass";
    const float PaneThickness = 0.04f, FrameWidth = 0.08f;

    public static void Register(ResourceRegistry resources) => resources.RegisterTemplate(Path, () => Build(2.4f, 1.8f));

    /// <summary>A pane of the given size, standing on its object's origin and facing ±Z; a scene may give its own pane material.</summary>
    public static GameObject Build(float width, float height, Material? paneMaterial = null)
    {
        var root = new GameObject("GlassPanel");
        var frame = new MeshBuilder();
        var metal = Rgba.Hex("#3E4650");
        frame.Box(new Vector3(-(width + FrameWidth) * 0.5f, height * 0.5f, 0f), new Vector3(FrameWidth, height + FrameWidth * 2f, 0.1f), metal);
        frame.Box(new Vector3((width + FrameWidth) * 0.5f, height * 0.5f, 0f), new Vector3(FrameWidth, height + FrameWidth * 2f, 0.1f), metal);
        frame.Box(new Vector3(0f, height + FrameWidth * 0.5f, 0f), new Vector3(width, FrameWidth, 0.1f), metal);
        frame.Box(new Vector3(0f, -FrameWidth * 0.5f, 0f), new Vector3(width, FrameWidth, 0.1f), metal);
        var frameObject = PropLook.Part(root, "Frame", frame.Build("Glass frame"), PropLook.Solid);
        frameObject.GetComponent<MeshRenderer>()!.OwnsMesh = true;

        var size = new Vector3(width, height, PaneThickness);
        var pane = new GameObject(PaneName, root) { Tag = Tag, Layer = Projectiles.CombatLayers.Glass, LocalPosition = new Vector3(0f, height * 0.5f, 0f) };
        var renderer = pane.AddComponent<MeshRenderer>();
        // A pale streak across the pane reads as a reflection and shows it is there at all.
        renderer.Mesh = new MeshBuilder()
            .Box(Vector3.Zero, size, Rgba.White)
            .Box(new Vector3(-width * 0.15f, height * 0.1f, PaneThickness * 0.5f + 0.002f), new Vector3(width * 0.08f, height * 0.75f, 0.002f), new Rgba(255, 255, 255, 150), MathX.Euler(0f, 0f, -25f))
            .Build("Glass pane");
        renderer.OwnsMesh = true;
        renderer.Material = paneMaterial ?? PropLook.Glass;
        pane.AddComponent<BoxCollider>().Size = size;
        return root;
    }
}
