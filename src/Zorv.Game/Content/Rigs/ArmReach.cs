namespace Zorv.Game.Content.Rigs;

/// <summary>
/// Bends an arm so its fist closes on a point in the chest's space: the elbow is placed by the two lengths,
/// swung down and out from the body, and each part's direction becomes a swing forward (X) and out (Z) with
/// no twist, so poses near one another give angles near one another and blend cleanly.
/// </summary>
internal static class ArmReach
{
    const float Deg = 180f / MathF.PI;

    /// <summary>The upper and lower arm angles that bring the fist of <paramref name="side"/> to <paramref name="target"/>.</summary>
    public static (Vector3 Upper, Vector3 Lower) Solve(string side, Vector3 target)
    {
        float sign = side == "L" ? -1f : 1f;
        const float a = HumanoidSkeleton.UpperArm, b = HumanoidSkeleton.LowerArm + HumanoidSkeleton.Fist;
        var shoulder = HumanoidSkeleton.Shoulder(side);
        var toTarget = target - shoulder;
        float d = Math.Clamp(toTarget.Length(), 0.06f, a + b - 0.002f);
        var n = Vector3.Normalize(toTarget);
        // The elbow hangs down and a little out and back, as a held weapon makes it.
        var pole = Vector3.Normalize(new Vector3(sign * 0.7f, -1f, -0.25f));
        var across = pole - Vector3.Dot(pole, n) * n;
        across = across.LengthSquared() < 1e-6f ? Vector3.UnitY * -1f : Vector3.Normalize(across);
        float along = (a * a + d * d - b * b) / (2f * d);
        float height = MathF.Sqrt(MathF.Max(0f, a * a - along * along));
        var elbow = shoulder + n * along + across * height;
        var fist = shoulder + n * d;

        var upper = Swing(Vector3.Normalize(elbow - shoulder));
        var upperRotation = MathX.Euler(upper);
        var lower = Swing(Vector3.Normalize(Vector3.Transform(fist - elbow, Quaternion.Inverse(upperRotation))));
        return (upper, lower);
    }

    /// <summary>The angles that turn a limb hanging down -Y to point along <paramref name="direction"/>.</summary>
    public static Vector3 Swing(Vector3 direction)
    {
        float z = MathF.Asin(Math.Clamp(direction.X, -1f, 1f));
        float x = MathF.Atan2(-direction.Z, -direction.Y);
        return new Vector3(x * Deg, 0f, z * Deg);
    }
}
