using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Scenes;

/// <summary>The scenery that changes in play: breakable glass panes and double doors with their triggers.</summary>
static class BattleSceneProps
{
    public const string GlassTag = "Glass";
    const float PaneThickness = 0.04f;
    const float LeafThickness = 0.12f;

    public static void AddGlass(BattleSceneData data, GameObject parent, List<GameObject> panes)
    {
        if (data.GlassPanes.Count == 0) return;
        var material = new Material(BattleSceneData.GlassMaterial)
        {
            Blend = BlendMode.Transparent,
            DoubleSided = true,
            Tint = data.ColorOf(BattleSceneData.GlassMaterial).WithAlpha(0.45f),
        };
        for (int i = 0; i < data.GlassPanes.Count; i++)
        {
            var pane = data.GlassPanes[i];
            var size = new Vector3(pane.Width, pane.Height, PaneThickness);
            var obj = new GameObject($"Glass{i}", parent)
            {
                Tag = GlassTag,
                Layer = BattleSceneLayers.Glass,
                Position = pane.Position + new Vector3(0f, pane.Height * 0.5f, 0f),
                Rotation = MathX.Euler(0f, pane.Yaw, 0f),
            };
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = new MeshBuilder().Box(Vector3.Zero, size, Rgba.White).Build(obj.Name);
            renderer.Material = material;
            renderer.OwnsMesh = true;
            obj.AddComponent<BoxCollider>().Size = size;
            panes.Add(obj);
        }
    }

    /// <summary>
    /// Each door holds its leaves "LeftDoor" (on its +x half) and "RightDoor" (on its -x half). Sliding leaves
    /// sit at their centres. Swinging leaves hang on hinges at the door's edges; the right one inside a
    /// "RightHinge" turned upside down, so turning both leaves to the same local angle opens them like a pair.
    /// </summary>
    public static void AddDoors(BattleSceneData data, GameObject parent, List<GameObject> doors, List<GameObject> triggers)
    {
        if (data.Doors.Count == 0) return;
        var material = new Material(BattleSceneData.DoorMaterial);
        var color = data.ColorOf(BattleSceneData.DoorMaterial);
        foreach (var door in data.Doors)
        {
            var obj = new GameObject($"Door{door.Index}", parent) { Position = door.Position, Rotation = MathX.Euler(0f, door.Yaw, 0f) };
            var leafSize = new Vector3(door.Width * 0.5f - 0.02f, door.Height - 0.02f, LeafThickness);
            var leafMesh = new MeshBuilder()
                .Box(new Vector3(door.Kind == DoorKind.Turn ? -door.Width * 0.25f : 0f, door.Height * 0.5f, 0f), leafSize, color)
                .Build($"Door{door.Index} leaf");
            Leaf(obj, "LeftDoor", door, leafMesh, leafSize, material, side: 1f);
            Leaf(obj, "RightDoor", door, leafMesh, leafSize, material, side: -1f);
            doors.Add(obj);

            var trigger = door.Trigger!;
            var triggerObject = new GameObject($"DoorTrigger{door.Index}", parent)
            {
                Layer = BattleSceneLayers.Trigger,
                Position = trigger.Position + new Vector3(0f, trigger.Size.Y * 0.5f, 0f),
            };
            var box = triggerObject.AddComponent<BoxCollider>();
            box.Size = trigger.Size;
            box.IsTrigger = true;
            triggers.Add(triggerObject);
        }
    }

    static void Leaf(GameObject door, string name, SceneDoorData data, Mesh mesh, Vector3 size, Material material, float side)
    {
        bool turns = data.Kind == DoorKind.Turn;
        var parent = door;
        // Upside down rather than mirrored: a mirroring transform would turn the leaf's faces inside out.
        if (turns && side < 0f)
            parent = new GameObject("RightHinge", door) { LocalPosition = new Vector3(-data.Width * 0.5f, data.Height, 0f), LocalRotation = MathX.Euler(0f, 0f, 180f) };
        var leaf = new GameObject(name, parent);
        if (parent == door) leaf.LocalPosition = new Vector3(side * data.Width * (turns ? 0.5f : 0.25f), 0f, 0f);
        var renderer = leaf.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        var collider = leaf.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = new Vector3(turns ? -data.Width * 0.25f : 0f, data.Height * 0.5f, 0f);
    }
}
