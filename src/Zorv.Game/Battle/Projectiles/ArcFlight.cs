namespace Zorv.Game.Battle.Projectiles;

/// <summary>
/// The lobbed flight of grenades, rockets and medical packages: each frame the object looks at its target,
/// climbs by up to 42 degrees while far and flattens as it closes in, and moves on; it arrives within 0.5 units.
/// </summary>
public static class ArcFlight
{
    const float MaxClimb = 42f;
    const float ArrivalDistance = 0.5f;

    /// <summary>One frame of flight; false once it has arrived.</summary>
    public static bool Step(GameObject node, Vector3 target, float distanceAtLaunch, float angleT, float speed, float dt)
    {
        var offset = target - node.Position;
        float distance = offset.Length();
        if (distance > 1e-5f) node.Rotation = MathX.LookRotation(offset / distance, Vector3.UnitY);
        float ratio = distanceAtLaunch > 0f ? MathF.Min(1f, distance / distanceAtLaunch) : 0f;
        node.Rotation *= MathX.Euler(-Math.Clamp(ratio * angleT, -MaxClimb, MaxClimb), 0f, 0f);
        bool flying = distance >= ArrivalDistance;
        node.Position += node.Forward * MathF.Min(speed * dt, distance);
        return flying;
    }
}
