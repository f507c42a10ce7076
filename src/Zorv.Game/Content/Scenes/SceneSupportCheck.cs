namespace Zorv.Game.Content.Scenes;

/// <summary>
/// Nothing floats: every solid, pane and door stands on the ground (its base at height 0 or below) or on the
/// top of a solid whose footprint overlaps its own.
/// </summary>
static class SceneSupportCheck
{
    const float Tolerance = 0.02f;

    public static void Check(BattleSceneData scene, SceneReport report)
    {
        foreach (var solid in scene.Solids)
        {
            if (!IsSupported(scene, solid.Position, Footprint(solid.Size.X, solid.Size.Z, solid.Yaw), solid))
                report.At(solid.Line, $"the {solid.Kind.ToString().ToLowerInvariant()} at {BattleSceneValidator.Format(solid.Position)} floats: nothing is under its base");
        }
        foreach (var pane in scene.GlassPanes)
        {
            if (!IsSupported(scene, pane.Position, Footprint(pane.Width, 0.05f, pane.Yaw), null))
                report.At(pane.Line, $"the glass at {BattleSceneValidator.Format(pane.Position)} floats: nothing is under its base");
        }
        foreach (var door in scene.Doors)
        {
            if (!IsSupported(scene, door.Position, Footprint(door.Width, 0.1f, door.Yaw), null))
                report.At(door.Line, $"door {door.Index} floats: nothing is under its base");
        }
    }

    /// <summary>Half extents on X and Z of a turned rectangle's bounding box.</summary>
    static Vector2 Footprint(float width, float depth, float yaw)
    {
        float c = MathF.Abs(MathF.Cos(yaw * MathX.Deg2Rad)), s = MathF.Abs(MathF.Sin(yaw * MathX.Deg2Rad));
        return new Vector2(c * width / 2f + s * depth / 2f, s * width / 2f + c * depth / 2f);
    }

    static bool IsSupported(BattleSceneData scene, Vector3 basePoint, Vector2 half, SceneSolid? self)
    {
        if (basePoint.Y <= Tolerance) return true;
        foreach (var other in scene.Solids)
        {
            if (ReferenceEquals(other, self) || MathF.Abs(other.Top - basePoint.Y) > Tolerance) continue;
            var otherHalf = Footprint(other.Size.X, other.Size.Z, other.Yaw);
            if (MathF.Abs(other.Position.X - basePoint.X) < half.X + otherHalf.X
                && MathF.Abs(other.Position.Z - basePoint.Z) < half.Y + otherHalf.Y) return true;
        }
        return false;
    }
}
