namespace Zorv.Game.Content.Rigs;

/// <summary>
/// What a humanoid holds and how: the style, and in the held object's own space (grip at the origin, front
/// along +Z) the points the right and left fists close on.
/// </summary>
public readonly record struct HumanoidHold(HoldStyle Style, Vector3 Grip, Vector3 Support)
{
    /// <summary>The plain rifle the rig carries when it is given nothing else.</summary>
    public static readonly HumanoidHold Rifle = new(HoldStyle.Rifle, new(0f, -0.06f, 0f), new(0f, -0.03f, 0.3f));

    /// <summary>A hold of <paramref name="style"/> for a weapon with these fist points; a support hand too far
    /// up a long barrel comes back to where an arm reaches with the stock at the shoulder.</summary>
    public static HumanoidHold Of(HoldStyle style, Vector3 grip, Vector3? support)
    {
        var second = support ?? grip + new Vector3(-0.04f, 0f, 0.02f);
        if (second.Z - grip.Z > MaxSupportReach) second = second with { Z = grip.Z + MaxSupportReach };
        return new HumanoidHold(style, grip, second);
    }

    const float MaxSupportReach = 0.3f;
}
