/*
 * Turns the arguments into the LaunchOptions that Program.Main runs on, or into null and an exit
 * code to return at once. The static Option fields serve twice: Build hands them to the parser,
 * and Parse and BotRun use the same objects as keys to read the values back. Parse deals with help
 * and version first, then parse errors, single values, the bot's options and last the options that
 * exclude each other. Refusals go through Fail. Whether a path can be written or a scene exists is
 * left to Program.
 */
using System.CommandLine;
using System.CommandLine.Help;

namespace Zorv.Desktop;

/// <summary>The program's options. A bad command line is answered with one line and exit code 2.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Program returns the same code for data errors, an unknown scene and a script that does not
    /// parse.
    /// </summary>
    public const int UsageExitCode = 2;

    /// <summary>
    /// A new option needs a field here, a place in Build's list, and a copy into LaunchOptions in
    /// Parse or into BotOptions in BotRun.
    /// </summary>
    static readonly Option<bool> Headless = new("--headless") { Description = "Run without a window, GPU or audio, in fixed 1/60 s frames." };
    static readonly Option<int> Frames = new("--frames") { Description = "Quit after this many frames." };
    /// <summary>
    /// Nullable so that an absent seed differs from --seed 0: without one, a normal run takes the
    /// tick count and a bot run takes 7.
    /// </summary>
    static readonly Option<int?> Seed = new("--seed") { Description = "Seed for every random draw." };
    static readonly Option<string?> SaveDir = new("--save-dir") { Description = "Folder for saves, the log and screenshots." };
    static readonly Option<string?> DataDir = new("--data-dir") { Description = "Folder holding Datas/ and Scenes/ (default: data/ beside the program)." };
    static readonly Option<string?> Scene = new("--scene") { Description = "Start in this scene." };
    static readonly Option<string?> Script = new("--script") { Description = "Play a script of actions, one a line." };
    static readonly Option<string?> Screenshot = new("--screenshot") { Description = "Save a PNG of the window at --screenshot-frame, then quit." };
    static readonly Option<int> ScreenshotFrame = new("--screenshot-frame") { Description = "Frame of the screenshot (default 60).", DefaultValueFactory = _ => 60 };
    static readonly Option<string?> Stats = new("--stats") { Description = "Write frame statistics as JSON at exit." };
    static readonly Option<bool> CheckData = new("--check-data") { Description = "Check every data table, list what is wrong, and exit." };
    static readonly Option<string?> GalleryShots = new("--gallery-shots") { Description = "Open the gallery, save a PNG of every page into this folder, then quit." };
    static readonly Option<string?> Ads = new("--ads") { Description = "Local advert network settings, e.g. fill=0.7,latency=1.5 (over the save folder's ads.txt)." };
    static readonly Option<bool> NoAds = new("--no-ads") { Description = "No adverts: rewards pay at once, full-screen adverts are skipped." };
    static readonly Option<int?> Level = new("--level") { Description = "Start level N (from 1) straight after start-up, without the menu." };
    static readonly Option<string> Language = new("--language") { Description = "Interface language: en (default) or zh.", DefaultValueFactory = _ => "en" };
    static readonly Option<bool> AnalyticsReport = new("--analytics-report") { Description = "Print the recorded analytics of the save folder (counts per event, page funnel) and exit." };
    static readonly Option<string> LogLevelOption = new("--log-level") { Description = "debug, info, warning, error or none (default info).", DefaultValueFactory = _ => "info" };

    static readonly Option<bool> Bot = new("--bot") { Description = "Play the game headless from a fresh save with the bot and write a report (see --levels, --skill, --out, --jobs, --seeds)." };
    /// <summary>
    /// The options from here to --seeds are read by BotRun, so without --bot their values are
    /// neither checked nor used.
    /// </summary>
    static readonly Option<string> Levels = new("--levels") { Description = "Bot: the levels to play and report, e.g. 1-30 (default).", DefaultValueFactory = _ => "1-30" };
    static readonly Option<string> Skill = new("--skill") { Description = "Bot: novice, average (default), expert or all.", DefaultValueFactory = _ => "average" };
    static readonly Option<string> Out = new("--out") { Description = "Bot: the report's folder (default bot-report).", DefaultValueFactory = _ => "bot-report" };
    static readonly Option<int> Jobs = new("--jobs") { Description = "Bot: player processes at once (default 1).", DefaultValueFactory = _ => 1 };
    static readonly Option<int> Seeds = new("--seeds") { Description = "Bot: seeds per skill, counted up from --seed (default 1).", DefaultValueFactory = _ => 1 };
    /// <summary>
    /// Parse reads this inside the --bot branch, so alone it changes nothing. With --bot it makes
    /// Program play in this process; without it Program would start a campaign, whose players would
    /// start campaigns again.
    /// </summary>
    static readonly Option<bool> BotPlayer = new("--bot-player") { Description = "One player process of a bot run (started by --bot).", Hidden = true };

    static RootCommand Build()
    {
        var root = new RootCommand("Zorv Strike: a casual first-person shooter.")
        {
            Headless, Frames, Seed, SaveDir, DataDir, Scene, Script, Screenshot, ScreenshotFrame, Stats, CheckData, GalleryShots, Level, Ads, NoAds, Language, AnalyticsReport, LogLevelOption,
            Bot, Levels, Skill, Out, Jobs, Seeds, BotPlayer,
        };
        // RootCommand brings its own version option. Parse recognises it by the ProgramVersion
        // type set here; with another action, --version would miss that test and go on to start
        // the game.
        foreach (var option in root.Options)
            if (option is VersionOption version) version.Action = new ProgramVersion();
        return root;
    }

    /// <summary>Reads the arguments; null with <paramref name="exitCode"/> set when the program should stop now.</summary>
    public static LaunchOptions? Parse(string[] args, out int exitCode)
    {
        exitCode = 0;
        var root = Build();
        var result = root.Parse(args);
        // Tested before the errors, so these two actions end the run with exitCode still 0 and no
        // parse error beside them.
        if (result.Action is HelpAction or ProgramVersion)
        {
            result.Invoke();
            return null;
        }
        if (result.Errors.Count > 0)
        {
            return Fail(result.Errors[0].Message, out exitCode);
        }
        if (!Log.TryParseLevel(result.GetValue(LogLevelOption) ?? "info", out var level))
            return Fail($"unknown log level '{result.GetValue(LogLevelOption)}' (use debug, info, warning, error or none)", out exitCode);
        int frames = result.GetValue(Frames);
        if (frames < 0) return Fail("--frames cannot be negative", out exitCode);
        int screenshotFrame = result.GetValue(ScreenshotFrame);
        if (screenshotFrame < 1) return Fail("--screenshot-frame must be 1 or more", out exitCode);
        string? language = result.GetValue(Language) switch
        {
            "en" => Zorv.Game.Tables.LanguageModel.FONT_ENGLISH,
            "zh" => Zorv.Game.Tables.LanguageModel.FONT_CHINESE,
            _ => null,
        };
        if (language is null) return Fail($"unknown language '{result.GetValue(Language)}' (use en or zh)", out exitCode);
        // A null level does not match the pattern, so leaving the option out passes while 0 is
        // refused.
        if (result.GetValue(Level) is < 1) return Fail("--level must be 1 or more", out exitCode);
        var options = new LaunchOptions
        {
            Headless = result.GetValue(Headless),
            Frames = frames,
            Seed = result.GetValue(Seed),
            SaveDir = result.GetValue(SaveDir),
            DataDir = result.GetValue(DataDir),
            Scene = result.GetValue(Scene),
            Script = result.GetValue(Script),
            Screenshot = result.GetValue(Screenshot),
            ScreenshotFrame = screenshotFrame,
            Stats = result.GetValue(Stats),
            CheckData = result.GetValue(CheckData),
            GalleryShots = result.GetValue(GalleryShots),
            Ads = result.GetValue(Ads),
            NoAds = result.GetValue(NoAds),
            Level = result.GetValue(Level),
            Language = language,
            AnalyticsReport = result.GetValue(AnalyticsReport),
            LogLevel = level,
        };
        // Comes before the window checks because it sets Headless: --bot --screenshot a.png is
        // refused as needing a window, though --headless was not typed.
        if (result.GetValue(Bot))
        {
            if (BotRun(result, args, out string? botProblem) is not { } bot) return Fail(botProblem!, out exitCode);
            options = options with { Bot = bot, BotPlayer = result.GetValue(BotPlayer), Headless = true };
        }
        // A trial parse whose settings are thrown away: the options keep the text, which Program
        // later gives to SDKMgr.UseAdOptions. A mistake in it thus stops the program before the
        // tables are read.
        if (options.Ads is { } ads && new Zorv.Game.Services.Sdk.AdSettings().WithOption(ads, out string? adsProblem) is null)
            return Fail($"--ads: {adsProblem}", out exitCode);
        if (options.Headless && options.Screenshot is not null)
            return Fail("--screenshot needs a window: leave out --headless", out exitCode);
        if (options.GalleryShots is { } shots)
        {
            if (options.Headless) return Fail("--gallery-shots needs a window: leave out --headless", out exitCode);
            // Program picks the gallery's script ahead of --script, so one given as well would be
            // dropped without a word.
            if (options.Script is not null) return Fail("--gallery-shots plays its own script: leave out --script", out exitCode);
            // Script lines split on spaces, so the folder's path must have none.
            if (shots.Any(char.IsWhiteSpace)) return Fail("--gallery-shots: the folder's path cannot contain spaces", out exitCode);
        }
        if (options.Level is not null && options.Scene is not null)
            return Fail("--level starts through the start-up scenes: leave out --scene", out exitCode);
        return options;
    }

    /// <summary>The bot's options; the program's own that a player process needs are handed on to it.</summary>
    static Zorv.Bot.Run.BotOptions? BotRun(ParseResult result, string[] args, out string? problem)
    {
        problem = null;
        // Both parsers must leave a message in problem when they return null, since Parse hands it
        // to Fail, and null when they succeed, since text left there counts as a refusal below.
        if (Zorv.Bot.Run.BotOptions.ParseLevels(result.GetValue(Levels) ?? "", out problem) is not { } levels) return null;
        if (Zorv.Bot.Run.BotOptions.ParseSkills(result.GetValue(Skill) ?? "", out problem) is not { } skills) return null;
        int jobs = result.GetValue(Jobs), seeds = result.GetValue(Seeds);
        if (jobs < 1) problem = "--jobs must be 1 or more";
        else if (seeds < 1) problem = "--seeds must be 1 or more";
        else if (result.GetValue(Scene) is not null || result.GetValue(Script) is not null || result.GetValue(Level) is not null)
            problem = "--bot plays from the start-up scenes: leave out --scene, --script and --level";
        if (problem is not null) return null;
        var passOn = new List<string>();
        // Works on the raw arguments, so a player gets the user's own text, and an option left out
        // stays out. The ++i takes the value along and steps over it: --ads fill=0.7 --no-ads
        // gives a list of three, which PlayerRun puts after its own arguments.
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] is "--no-ads") passOn.Add(args[i]);
            else if (args[i] is "--ads" or "--data-dir" or "--log-level" && i + 1 < args.Length) passOn.AddRange([args[i], args[++i]]);
        }
        // A player process comes through here too: PlayerRun writes the levels back as text, 5 to
        // 9 as 5-9, with one skill's name and a seed. Both must survive being parsed again; the
        // player then plays Skills[0].
        return new Zorv.Bot.Run.BotOptions
        {
            FirstLevel = levels.First,
            LastLevel = levels.Last,
            Skills = skills,
            Seed = result.GetValue(Seed) ?? 7,
            Seeds = seeds,
            OutDir = result.GetValue(Out) ?? "bot-report",
            Jobs = jobs,
            PassOn = passOn,
        };
    }

    /// <summary>
    /// Returns a null LaunchOptions so that Parse can refuse in a single return statement. The line
    /// goes to standard error, so a player's refusal lands in stderr.txt, not among the lines
    /// PlayerRun.Take reads.
    /// </summary>
    static LaunchOptions? Fail(string message, out int exitCode)
    {
        Console.Error.WriteLine($"zorv-strike: {message}");
        exitCode = UsageExitCode;
        return null;
    }
}
