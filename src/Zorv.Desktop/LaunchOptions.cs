namespace Zorv.Desktop;

/// <summary>The command line, read.</summary>
internal sealed record LaunchOptions
{
    public bool Headless { get; init; }
    public int Frames { get; init; }
    public int? Seed { get; init; }
    public string? SaveDir { get; init; }
    public string? DataDir { get; init; }
    public string? Scene { get; init; }
    public string? Script { get; init; }
    public string? Screenshot { get; init; }
    public int ScreenshotFrame { get; init; } = 60;
    public string? Stats { get; init; }
    public bool CheckData { get; init; }
    /// <summary>Folder for the gallery's pictures; implies the gallery scene and quits when done.</summary>
    public string? GalleryShots { get; init; }
    /// <summary>The local advert network's settings as name=value pairs separated by commas.</summary>
    public string? Ads { get; init; }
    public bool NoAds { get; init; }
    /// <summary>A level to start straight after start-up, counted from 1.</summary>
    public int? Level { get; init; }
    /// <summary>The interface language's key, English unless asked otherwise.</summary>
    public string Language { get; init; } = Zorv.Game.Tables.LanguageModel.FONT_ENGLISH;
    /// <summary>Print the save folder's analytics summary and exit.</summary>
    public bool AnalyticsReport { get; init; }
    public LogLevel LogLevel { get; init; } = LogLevel.Info;
    /// <summary>The bot's run, when --bot was given.</summary>
    public Zorv.Bot.Run.BotOptions? Bot { get; init; }
    /// <summary>This process is one of the bot's players, started by the bot's own run.</summary>
    public bool BotPlayer { get; init; }
}
