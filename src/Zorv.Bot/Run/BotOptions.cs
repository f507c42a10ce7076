using Zorv.Bot.Play;

namespace Zorv.Bot.Run;

/// <summary>What a bot run is asked to do: the levels, the skills and seeds, where the report goes, how many
/// processes at once.</summary>
public sealed record BotOptions
{
    public int FirstLevel { get; init; } = 1;
    public int LastLevel { get; init; } = 30;
    public IReadOnlyList<SkillProfile> Skills { get; init; } = [SkillProfile.Average];
    public int Seed { get; init; } = 7;
    /// <summary>Seeds per skill, counted up from <see cref="Seed"/>.</summary>
    public int Seeds { get; init; } = 1;
    public string OutDir { get; init; } = "bot-report";
    public int Jobs { get; init; } = 1;
    /// <summary>The program's other options, handed on to every player process (--no-ads, --ads, --data-dir, --log-level).</summary>
    public IReadOnlyList<string> PassOn { get; init; } = [];

    /// <summary>Reads "--levels 1-30" (or "12"): null with a problem when it cannot be used.</summary>
    public static (int First, int Last)? ParseLevels(string text, out string? problem)
    {
        problem = null;
        string[] parts = text.Split('-');
        if (parts.Length is 1 or 2 && int.TryParse(parts[0], out int first) && int.TryParse(parts[^1], out int last) && first >= 1 && last >= first)
            return parts.Length == 1 ? (1, last) : (first, last);
        problem = $"'{text}' is not a level range like 1-30";
        return null;
    }

    /// <summary>Reads "--skill average" (or novice, expert, all).</summary>
    public static IReadOnlyList<SkillProfile>? ParseSkills(string text, out string? problem)
    {
        problem = null;
        if (string.Equals(text, "all", StringComparison.OrdinalIgnoreCase)) return SkillProfile.All;
        if (SkillProfile.Find(text) is { } one) return [one];
        problem = $"unknown skill '{text}' (use novice, average, expert or all)";
        return null;
    }
}
