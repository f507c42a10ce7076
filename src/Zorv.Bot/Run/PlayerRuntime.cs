namespace Zorv.Bot.Run;

/// <summary>
/// The runtime settings of the bot's player processes. A player lives a minute or two and runs one frame loop
/// throughout; the instrumented tier that profile-guided compilation puts between the quick and the optimised
/// code costs such a process more than its profile wins back. Measured over levels 1-8 (expert, whole process,
/// start-up included): 47× real time with the runtime's defaults, 60× without the instrumented tier, 54× with
/// tiered compilation off, 54× with the quick tier off.
/// </summary>
internal static class PlayerRuntime
{
    public static void Tune(IDictionary<string, string?> environment) => environment["DOTNET_TieredPGO"] = "0";
}
