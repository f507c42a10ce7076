namespace Zorv.Game.Content.Scenes;

/// <summary>
/// Nothing floats: a solid stands on the ground (its base at height 0 or below) or touches a solid that is
/// itself held up, so a sign on a wall or a lamp on its post is fine but a crate in mid-air is not. Panes and
/// doors must stand on the ground or touch a held-up solid.
/// </summary>
static class SceneSupportCheck
{
    const float Tolerance = 0.02f;

    public static void Check(BattleSceneData scene, SceneReport report)
    {
        var solids = scene.Solids;
        var boxes = new (Vector3 Min, Vector3 Max)[solids.Count];
        for (int i = 0; i < solids.Count; i++) boxes[i] = Box(solids[i].Position, solids[i].Size, solids[i].Yaw);
        bool[] held = HeldUp(boxes);
        for (int i = 0; i < solids.Count; i++)
        {
            if (!held[i]) report.At(solids[i].Line, $"the {solids[i].Kind.ToString().ToLowerInvariant()} at {BattleSceneValidator.Format(solids[i].Position)} floats: it touches nothing that stands on the ground");
        }
        foreach (var pane in scene.GlassPanes)
        {
            if (!Stands(Box(pane.Position, new Vector3(pane.Width, pane.Height, 0.05f), pane.Yaw), boxes, held))
                report.At(pane.Line, $"the glass at {BattleSceneValidator.Format(pane.Position)} floats: it touches nothing that stands on the ground");
        }
        foreach (var door in scene.Doors)
        {
            if (!Stands(Box(door.Position, new Vector3(door.Width, door.Height, 0.1f), door.Yaw), boxes, held))
                report.At(door.Line, $"door {door.Index} floats: it touches nothing that stands on the ground");
        }
    }

    /// <summary>Which solids are grounded or joined to a grounded one through touching solids.</summary>
    static bool[] HeldUp((Vector3 Min, Vector3 Max)[] boxes)
    {
        bool[] held = new bool[boxes.Length];
        var queue = new Queue<int>();
        for (int i = 0; i < boxes.Length; i++)
        {
            if (boxes[i].Min.Y > Tolerance) continue;
            held[i] = true;
            queue.Enqueue(i);
        }
        while (queue.Count > 0)
        {
            var box = boxes[queue.Dequeue()];
            for (int j = 0; j < boxes.Length; j++)
            {
                if (held[j] || !Touch(box, boxes[j])) continue;
                held[j] = true;
                queue.Enqueue(j);
            }
        }
        return held;
    }

    static bool Stands((Vector3 Min, Vector3 Max) box, (Vector3 Min, Vector3 Max)[] boxes, bool[] held)
    {
        if (box.Min.Y <= Tolerance) return true;
        for (int i = 0; i < boxes.Length; i++)
        {
            if (held[i] && Touch(box, boxes[i])) return true;
        }
        return false;
    }

    static bool Touch((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b) =>
        a.Min.X <= b.Max.X + Tolerance && b.Min.X <= a.Max.X + Tolerance
        && a.Min.Y <= b.Max.Y + Tolerance && b.Min.Y <= a.Max.Y + Tolerance
        && a.Min.Z <= b.Max.Z + Tolerance && b.Min.Z <= a.Max.Z + Tolerance;

    /// <summary>The world box around a shape turned about the up axis (base centre, width, height, depth).</summary>
    static (Vector3 Min, Vector3 Max) Box(Vector3 basePoint, Vector3 size, float yaw)
    {
        float c = MathF.Abs(MathF.Cos(yaw * MathX.Deg2Rad)), s = MathF.Abs(MathF.Sin(yaw * MathX.Deg2Rad));
        var half = new Vector3(c * size.X / 2f + s * size.Z / 2f, 0f, s * size.X / 2f + c * size.Z / 2f);
        return (basePoint - half, basePoint + half + new Vector3(0f, size.Y, 0f));
    }
}
