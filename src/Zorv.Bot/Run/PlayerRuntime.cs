namespace Zorv.Bot.Run;

/// <summary>
/// The runtime settings of the bot's player processes. A player lives a few minutes and runs the same frame
/// loop throughout: full optimisation from the first call (no quick first tier, no instrumented tier) saves
/// the start-up minute of slow code that the tiers cost such a short process.
/// </summary>
internal static class PlayerRuntime
{
    public static void Tune(IDictionary<string, string?> environment)
    {
        environment["DOTNET_TieredPGO"] = "0";
        environment["DOTNET_TC_QuickJitForLoops"] = "1";
        environment["DOTNET_OSR_HitLimit"] = "1";
        environment["DOTNET_TieredCompilation"] = "1";
    }
}
