/*
 * Drives the advert service from load to payout, early close or failure on a stepped engine. Each
 * test calls Start, then gives the loads some frames to run before it asks for an advert, since a
 * request with nothing loaded opens no window. Frame counts assume sixty frames a second. Results
 * are read from static state such as SDKMgr, AdUtils and the current engine, so the tests belong
 * to a collection, whose members xUnit does not run in parallel with each other.
 */
using Zorv.Engine.UI;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;
using Zorv.Game.Services.Sdk;
using Zorv.Game.Tests.Framework;

namespace Zorv.Game.Tests.Services;

/// <summary>The service manager with the local network and its window, as a player meets them: paused game, countdown, close.</summary>
[Collection(GameStateCollection.Name)]
public sealed class LocalAdvertTests : GameFixture
{
    /// <summary>
    /// Event names received since Start, in order. xUnit builds a new instance for each test, so
    /// the list begins empty.
    /// </summary>
    readonly List<string> _analytics = [];

    void Start(string? ads, bool noAd = false)
    {
        // The options go in before the component exists, so its first frame already runs with
        // them. A null string leaves the choice to the settings file, as the corrupt-file test
        // needs.
        SDKMgr.UseAdOptions(noAd, ads);
        new GameObject("SDKMgr").AddComponent<SDKMgr>();
        SDKEventDispatcher.Instance.AddEventListener(SDKEvents.HAIWAI_TONGJI, name => _analytics.Add((string)name!));
        Frames(1);
    }

    /// <summary>
    /// Looked up anew on each read, so null means that no advert window is in the persistent scene
    /// at that moment.
    /// </summary>
    static GameObject? Window => GameEngine.Current.Scenes.PersistentScene.Find(AdWindow.CanvasName);

    void Tap(GameObject node)
    {
        // The pointer is set in screen pixels, so the world centre is converted first. Press and
        // release get a frame each, because setting both in one frame would leave only the release
        // to be seen.
        var pixels = Canvas.WorldToScreen(Engine, node.RectTransform().WorldCenter);
        Engine.Input.BeginFrame();
        Engine.Input.SetPointer(pixels, true);
        Frames(1);
        Engine.Input.BeginFrame();
        Engine.Input.SetPointer(pixels, false);
        Frames(1);
        Engine.Input.BeginFrame();
    }

    [Fact]
    public void A_rewarded_advert_pauses_the_game_plays_five_seconds_and_pays_once_in_a_later_frame()
    {
        Start("fill=1,latency=0.5");
        Frames(40);
        Assert.True(AdUtils.RewardVideoAdLoaded);
        int paid = 0;
        SDKMgr.ShowRewardVideo(0, () => paid++);
        Frames(1);
        Assert.NotNull(Window);
        Assert.Equal(0f, Engine.Time.Speed);
        Assert.True(GameManagerState.Instance.m_Paused);

        // One frame has run since the request, so this reaches frame 291, about 4.85 seconds; the
        // 15 below reach 306, or 5.1 seconds.
        Frames(60 * 5 - 10);
        Assert.Equal(0, paid);
        Assert.NotNull(Window);
        Frames(15);
        Assert.Null(Window);
        Assert.Equal(1, paid);
        Assert.Equal(1f, Engine.Time.Speed);
        Assert.False(GameManagerState.Instance.m_Paused);
        Assert.Equal(Engine.Time.RealTime, SDKMgr.lastShowFullAdTime, 0.3f);
        Frames(120);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void Closing_the_advert_early_resumes_the_game_without_paying_and_a_new_one_loads()
    {
        Start("fill=1,latency=0.5");
        Frames(40);
        int paid = 0;
        // Speed is zero before the request, so the later check for 1 shows that closing sets
        // normal speed and does not bring back the earlier value.
        Engine.Time.Speed = 0f;
        SDKMgr.ShowRewardVideo(0, () => paid++);
        Frames(60);
        Tap(Window!.Find("Corner/btnClose")!);
        Frames(1);
        Assert.Null(Window);
        Assert.Equal(1f, Engine.Time.Speed);
        Frames(120);
        Assert.Equal(0, paid);
        Assert.True(AdUtils.RewardVideoAdLoaded);

        // Escape closes the next one just the same.
        SDKMgr.ShowRewardVideo(0, () => paid++);
        Frames(30);
        Engine.Input.BeginFrame();
        Engine.Input.SetKey(Key.Escape, true);
        Frames(1);
        Engine.Input.BeginFrame();
        Engine.Input.SetKey(Key.Escape, false);
        // Together with the frames above this outlasts the five-second countdown, so an advert
        // that Escape had left open would have paid by now.
        Frames(400);
        Assert.Equal(0, paid);
    }

    [Fact]
    public void With_no_fill_a_request_shows_nothing_reports_the_failure_and_the_loads_keep_retrying()
    {
        Start("fill=0,latency=0.2");
        Frames(120);
        int paid = 0;
        SDKMgr.ShowRewardVideo(0, () => paid++);
        Frames(1);
        Assert.Null(Window);
        Assert.Equal(["AD_False"], _analytics);
        Assert.Equal(1f, Engine.Time.Speed);
        Assert.True(AdUtils.rewardRetryAttempt >= 2);
        Assert.Equal(0, paid);
    }

    [Fact]
    public void Without_adverts_a_reward_pays_at_once_and_a_full_screen_advert_is_skipped()
    {
        Start("fill=1,latency=0", noAd: true);
        Frames(5);
        int paid = 0;
        SDKMgr.ShowRewardVideo(0, () => paid++);
        // No frame is stepped in between, so the callback has to run inside ShowRewardVideo
        // itself.
        Assert.Equal(1, paid);
        SDKMgr.ShowFullAd();
        Frames(1);
        Assert.Null(Window);
    }

    [Fact]
    public void A_full_screen_advert_plays_three_seconds_and_starts_the_ninety_second_gap()
    {
        Start("fill=1,latency=0");
        Frames(5);
        SDKMgr.ShowFullAd();
        Frames(1);
        Assert.Equal(AdKind.FullScreen, Window!.GetComponent<AdWindow>()!.Kind);
        Assert.Equal(0f, Engine.Time.Speed);
        // With the frame above this makes 186 frames, or 3.1 seconds.
        Frames(185);
        Assert.Null(Window);
        Assert.Equal(1f, Engine.Time.Speed);
        Assert.False(SDKMgr.CanShowFullAd());
    }

    /// <summary>
    /// Two cases begin with a valid rewarded-seconds=1, so the final countdown check also shows
    /// that one bad line discards the whole file.
    /// </summary>
    [Theory]
    [InlineData("rewarded-seconds=1\nfill=2\n")]
    [InlineData("rewarded-seconds=1\nlatency\n")]
    [InlineData("\u0000\u00ff\u0001garbage")]
    public void A_corrupt_settings_file_gives_one_log_line_and_the_default_adverts(string text)
    {
        File.WriteAllText(Path.Combine(SaveFolder, AdSettings.FileName), text);
        string logs = Directory.CreateDirectory(Path.Combine(SaveFolder, "log")).FullName;
        Log.OpenFile(logs);
        try
        {
            Start(null);
        }
        finally
        {
            // Closed before the file is read below, and also when Start throws, so the log does
            // not stay open for later tests.
            Log.Close();
        }
        var lines = File.ReadAllLines(Path.Combine(logs, Log.FileName)).Where(l => l.Contains(AdSettings.FileName, StringComparison.Ordinal)).ToList();
        Assert.Contains("using the defaults", Assert.Single(lines));
        Frames(60);
        SDKMgr.ShowRewardVideo(0, () => { });
        Frames(1);
        Assert.InRange(Window!.GetComponent<AdWindow>()!.SecondsLeft, 4.9f, 5f);
    }
}
