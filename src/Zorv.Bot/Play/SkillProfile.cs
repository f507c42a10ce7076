namespace Zorv.Bot.Play;

/// <summary>
/// How well the bot plays: how long it takes to react to an enemy it sees, how far its aim lands from where
/// it means to aim (a fresh error for each target, shrinking with each correction), how fast its finger
/// follows, and how often it goes for the head.
/// </summary>
public sealed record SkillProfile(
    string Name,
    float ReactionSeconds,
    float AimErrorDegrees,
    float FingerPixelsPerSecond,
    float HeadShare,
    float SettleSeconds)
{
    public static readonly SkillProfile Novice = new("novice", ReactionSeconds: 0.75f, AimErrorDegrees: 2.2f, FingerPixelsPerSecond: 900f, HeadShare: 0.1f, SettleSeconds: 0.35f);
    public static readonly SkillProfile Average = new("average", ReactionSeconds: 0.45f, AimErrorDegrees: 1.2f, FingerPixelsPerSecond: 1500f, HeadShare: 0.35f, SettleSeconds: 0.2f);
    public static readonly SkillProfile Expert = new("expert", ReactionSeconds: 0.25f, AimErrorDegrees: 0.5f, FingerPixelsPerSecond: 2400f, HeadShare: 0.7f, SettleSeconds: 0.1f);

    public static readonly IReadOnlyList<SkillProfile> All = [Novice, Average, Expert];

    public static SkillProfile? Find(string name)
    {
        foreach (var profile in All)
            if (string.Equals(profile.Name, name, StringComparison.OrdinalIgnoreCase)) return profile;
        return null;
    }
}
