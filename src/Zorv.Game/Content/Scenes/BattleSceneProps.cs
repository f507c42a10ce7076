using Zorv.Engine.Rendering;
using Zorv.Game.Content.Props;

namespace Zorv.Game.Content.Scenes;

/// <summary>
/// The scenery that changes in play, placed where the scene file says: breakable glass panes and double doors
/// with their triggers, built from the prop templates so a scene's props behave like every other.
/// </summary>
static class BattleSceneProps
{
    public static void AddGlass(BattleSceneData data, GameObject parent, List<GameObject> panes)
    {
        if (data.GlassPanes.Count == 0) return;
        // The scene's palette colours its glass and doors.
        var material = new Material(BattleSceneData.GlassMaterial)
        {
            Blend = BlendMode.Transparent,
            DoubleSided = true,
            Tint = data.ColorOf(BattleSceneData.GlassMaterial).WithAlpha(0.45f),
        };
        for (int i = 0; i < data.GlassPanes.Count; i++)
        {
            var pane = data.GlassPanes[i];
            var panel = GlassTemplate.Build(pane.Width, pane.Height, material);
            panel.Name = $"Glass{i}";
            panel.SetParent(parent, worldPositionStays: false);
            panel.SetPositionAndRotation(pane.Position, MathX.Euler(0f, pane.Yaw, 0f));
            panes.Add(panel.Find(GlassTemplate.PaneName)!);
        }
    }

    /// <summary>
    /// Each door holds its leaves "LeftDoor" (on its +x half) and "RightDoor" (on its -x half, under
    /// "RightHinge" for a swinging door); its trigger volume is moved to where the scene file puts it.
    /// </summary>
    public static void AddDoors(BattleSceneData data, GameObject parent, List<GameObject> doors, List<GameObject> triggers)
    {
        if (data.Doors.Count == 0) return;
        var colour = data.ColorOf(BattleSceneData.DoorMaterial);
        foreach (var door in data.Doors)
        {
            var kind = door.Kind == DoorKind.Turn ? OPTYPE.Rot : OPTYPE.Pos;
            var set = DoorTemplate.Build(door.Width, door.Height, kind, triggerDepth: 1f, colour);
            set.Name = $"Door{door.Index}";
            set.SetParent(parent, worldPositionStays: false);
            set.SetPositionAndRotation(door.Position, MathX.Euler(0f, door.Yaw, 0f));
            doors.Add(set.Find("Door")!);

            var sceneTrigger = door.Trigger!;
            var trigger = set.Find(DoorTemplate.TriggerName)!;
            trigger.Name = $"DoorTrigger{door.Index}";
            trigger.SetParent(parent);
            trigger.SetPositionAndRotation(sceneTrigger.Position + new Vector3(0f, sceneTrigger.Size.Y * 0.5f, 0f), Quaternion.Identity);
            trigger.GetComponent<BoxCollider>()!.Size = sceneTrigger.Size;
            triggers.Add(trigger);
        }
    }
}
