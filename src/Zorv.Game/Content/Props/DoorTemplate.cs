using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Props;

/// <summary>
/// A double door facing ±Z with its trigger: the leaves "LeftDoor" (+x half) and "RightDoor" (−x half) under
/// the door's <see cref="DoorAni"/>, and in front of it (−Z, the side the player comes from) the trigger volume
/// "DoorTrigger" that opens it when the player walks in.
/// </summary>
public static class DoorTemplate
{
    public const string Path = "Props/Door";
    public const string TriggerName = "DoorTrigger";
    const float LeafThickness = 0.1f;

    public static void Register(ResourceRegistry resources) => resources.RegisterTemplate(Path, () => Build(2.2f, 2.4f, OPTYPE.Pos, triggerDepth: 4f));

    static readonly Rgba DefaultLeafColour = Rgba.Hex("#6C7A86");

    /// <summary>A door of the given size; a scene may give its own leaf colour.</summary>
    public static GameObject Build(float width, float height, OPTYPE kind, float triggerDepth, Rgba? leafColour = null)
    {
        var root = new GameObject("DoorSet");
        var door = new GameObject("Door", root);
        var ani = door.AddComponent<DoorAni>();
        ani.mOPTYPE = kind;
        bool swings = kind == OPTYPE.Rot;
        var leaf = LeafMesh(width * 0.5f - 0.02f, height - 0.02f, hingeAtEdge: swings, leafColour ?? DefaultLeafColour);
        ani.leftDoor = Leaf(door, "LeftDoor", leaf, width, height, side: 1f, swings);
        ani.rightDoor = Leaf(door, "RightDoor", leaf, width, height, side: -1f, swings);
        // Sliding leaves end beside the opening; swinging ones turn a quarter inward, away from the player.
        ani.dis = width * 0.75f;
        ani.targetAngle = new Vector3(0f, 90f, 0f);

        var frame = new MeshBuilder();
        var steel = Rgba.Hex("#3A424B");
        frame.Box(new Vector3(-(width + 0.16f) * 0.5f, height * 0.5f, 0f), new Vector3(0.16f, height + 0.16f, 0.22f), steel);
        frame.Box(new Vector3((width + 0.16f) * 0.5f, height * 0.5f, 0f), new Vector3(0.16f, height + 0.16f, 0.22f), steel);
        frame.Box(new Vector3(0f, height + 0.08f, 0f), new Vector3(width, 0.16f, 0.22f), steel);
        var frameObject = PropLook.Part(root, "Frame", frame.Build("Door frame"), PropLook.Solid);
        frameObject.GetComponent<MeshRenderer>()!.OwnsMesh = true;

        var trigger = new GameObject(TriggerName, root) { Layer = Layers.IgnoreRaycast, LocalPosition = new Vector3(0f, height * 0.5f, -triggerDepth * 0.5f) };
        var box = trigger.AddComponent<BoxCollider>();
        box.Size = new Vector3(width + 1f, height, triggerDepth);
        box.IsTrigger = true;
        trigger.AddComponent<TriggerComponent>().m_EventGO = door;
        return root;
    }

    static GameObject Leaf(GameObject door, string name, Mesh mesh, float width, float height, float side, bool swings)
    {
        // A swinging leaf turns on a hinge at the door's edge; the right one hangs on an upside-down hinge so
        // both open to the same local angle without a mirroring transform turning its faces inside out.
        var parent = door;
        if (swings && side < 0f)
            parent = new GameObject("RightHinge", door) { LocalPosition = new Vector3(-width * 0.5f, height, 0f), LocalRotation = MathX.Euler(0f, 0f, 180f) };
        var leaf = new GameObject(name, parent);
        if (parent == door) leaf.LocalPosition = new Vector3(side * width * (swings ? 0.5f : 0.25f), 0f, 0f);
        var renderer = leaf.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = PropLook.Solid;
        var collider = leaf.AddComponent<BoxCollider>();
        collider.Size = new Vector3(width * 0.5f - 0.02f, height - 0.02f, LeafThickness);
        collider.Center = new Vector3(swings ? -width * 0.25f : 0f, height * 0.5f, 0f);
        return leaf;
    }

    /// <summary>A steel leaf with a darker kick plate, a window strip and a handle on both faces.</summary>
    static Mesh LeafMesh(float width, float height, bool hingeAtEdge, Rgba colour)
    {
        float x = hingeAtEdge ? -width * 0.5f : 0f;
        float handleX = hingeAtEdge ? -width * 0.85f : -width * 0.3f;
        var b = new MeshBuilder()
            .Box(new Vector3(x, height * 0.5f, 0f), new Vector3(width, height, LeafThickness), colour)
            .Box(new Vector3(x, 0.2f, 0f), new Vector3(width * 0.9f, 0.3f, LeafThickness + 0.012f), Rgba.Hex("#4B5660"))
            .Box(new Vector3(x, height * 0.68f, 0f), new Vector3(width * 0.3f, height * 0.25f, LeafThickness + 0.008f), Rgba.Hex("#A8D2E8"));
        b.Box(new Vector3(handleX, height * 0.45f, 0f), new Vector3(0.05f, 0.22f, LeafThickness + 0.09f), Rgba.Hex("#D8DCE0"));
        return b.Build("Door leaf");
    }
}
