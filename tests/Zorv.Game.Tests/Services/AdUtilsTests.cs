/*
 * Checks AdUtils, the static front for adverts: retry waits, the periodic check, the single
 * pending reward and the spacing of full-screen adverts. Time passes only when AdUpDate is called,
 * which Service does once per frame. Most tests use a player that records calls; two put the real
 * mediation player on a scripted network to see the order of its reports. The state is static, so
 * it is reset before and after each test.
 */
using Zorv.Game.Framework;
using Zorv.Game.Services.Sdk;

namespace Zorv.Game.Tests.Services;

/// <summary>The advert facade's timing in service frames (5 units each) and its one pending payout.</summary>
[Collection(GameStateCollection.Name)]
public sealed class AdUtilsTests : IDisposable
{
    readonly RecordingAdPlayer _player = new();
    /// <summary>
    /// Counts of the shown, hidden and failure callbacks passed to Init.
    /// </summary>
    int _shown, _hidden, _failed;

    public AdUtilsTests()
    {
        SingletonRegistry.ResetAll();
        AdUtils.Init(_player, false, () => _failed++, null, () => _shown++, () => _hidden++, null);
        // Calls made during Init are dropped, so each test counts from zero.
        _player.Calls.Clear();
    }

    public void Dispose() => SingletonRegistry.ResetAll();

    static void Service(int frames = 1)
    {
        for (int i = 0; i < frames; i++) AdUtils.AdUpDate(SDKMgr.AdDelayPerFrame);
    }

    /// <summary>
    /// The frames match a wait of 2^failures units, capped at 64 and spent 5 per frame: 5 failures
    /// wait 32, which takes 7 frames, while 6 and 9 failures both wait 64, which takes 13.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 4)]
    [InlineData(5, 7)]
    [InlineData(6, 13)]
    [InlineData(9, 13)]
    public void A_failed_rewarded_load_is_retried_after_the_frames_of_its_attempt(int failures, int frames)
    {
        for (int i = 0; i < failures; i++) AdUtils.OnLoadRewardAdError();
        // One frame short of the wait nothing may be loaded; with a wait of one frame this runs no
        // service at all.
        Service(frames - 1);
        Assert.Equal(0, _player.Count("LoadRewardAD"));
        Service();
        Assert.Equal(1, _player.Count("LoadRewardAD"));
        Assert.False(AdUtils.LoadRewardAdError);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(6, 13)]
    public void A_failed_full_screen_load_follows_the_same_back_off(int failures, int frames)
    {
        for (int i = 0; i < failures; i++) AdUtils.OnLoadFullAdError();
        Service(frames - 1);
        Assert.Equal(0, _player.Count("LoadFullScreenAD"));
        Service();
        Assert.Equal(1, _player.Count("LoadFullScreenAD"));
    }

    [Fact]
    public void A_successful_load_resets_the_back_off()
    {
        for (int i = 0; i < 5; i++) AdUtils.OnLoadRewardAdError();
        AdUtils.LoadRewardVideoAdScc();
        AdUtils.OnLoadRewardAdError();
        // After five failures the wait would have gone on growing; the success takes it back to
        // the 2 units of a first failure.
        Assert.Equal(2f, AdUtils.rewardRetryTime);
    }

    [Fact]
    public void The_rewarded_advert_is_checked_every_seventh_frame()
    {
        Service(6);
        Assert.Equal(0, _player.Count("CheckRewardAD"));
        Service();
        Assert.Equal(1, _player.Count("CheckRewardAD"));
        // Frame 13 still shows one check and frame 14 the second, so the count starts over after
        // each check.
        Service(6);
        Assert.Equal(1, _player.Count("CheckRewardAD"));
        Service();
        Assert.Equal(2, _player.Count("CheckRewardAD"));
    }

    [Fact]
    public void Only_the_second_of_two_requests_pays_and_only_on_the_next_service()
    {
        var paid = new List<string>();
        // Marks an advert as loaded; without this ShowRewardAd would run the failure handler
        // instead.
        AdUtils.LoadRewardVideoAdScc();
        AdUtils.ShowRewardAd(0, () => paid.Add("first"));
        AdUtils.ShowRewardAd(0, () => paid.Add("second"));
        // Both requests reach the player, but the second callback has replaced the first as the
        // pending one.
        Assert.Equal(2, _player.Count("ShowRewardAD"));

        // The reward is only noted here; the callback runs inside the next AdUpDate.
        AdUtils.Rewarded();
        Assert.Empty(paid);
        Service();
        Assert.Equal(["second"], paid);
        // The reward closed the advert: it is reloaded at once, and nothing pays again.
        Assert.Equal(1, _player.Count("LoadRewardAD"));
        Service(20);
        Assert.Equal(["second"], paid);
    }

    [Fact]
    public void A_reward_reports_the_advert_gone_twice_and_the_hidden_report_a_third_time()
    {
        var network = new ScriptedNetwork();
        // The constructor has already set up the recording player, so the state is cleared before
        // Init is given another one.
        SingletonRegistry.ResetAll();
        AdUtils.Init(new MediationAdPlayer(network, new AdSettings()), false, null, null, () => _shown++, () => _hidden++, null);
        network.Rewarded.Ready = true;
        network.RaiseRewardedLoaded();
        AdUtils.ShowRewardAd(0, () => { });
        Assert.Equal(1, _shown);

        network.RaiseRewardReceivedAndHidden();
        Assert.Equal(3, _hidden);
    }

    [Fact]
    public void An_advert_closed_early_never_pays_and_reloads_after_the_back_off()
    {
        int paid = 0;
        var network = new ScriptedNetwork();
        SingletonRegistry.ResetAll();
        AdUtils.Init(new MediationAdPlayer(network, new AdSettings()), false, null, null, () => _shown++, () => _hidden++, null);
        network.Rewarded.Ready = true;
        network.RaiseRewardedLoaded();
        AdUtils.ShowRewardAd(0, () => paid++);
        // Loads made so far are the baseline, so the check below sees just the reload.
        int loadsBefore = network.Rewarded.Loads;

        network.RaiseRewardedHidden();
        Assert.Equal(1, _hidden);
        Assert.False(AdUtils.RewardVideoAdLoaded);
        // The first wait is 2 units, so a single frame of 5 is enough to reload.
        Service();
        Assert.Equal(loadsBefore + 1, network.Rewarded.Loads);
        Service(30);
        Assert.Equal(0, paid);
    }

    [Fact]
    public void Without_a_loaded_advert_the_failure_handler_runs_and_nothing_is_shown()
    {
        int paid = 0;
        AdUtils.ShowRewardAd(0, () => paid++);
        Assert.Equal(1, _failed);
        Assert.Equal(0, _player.Count("ShowRewardAD"));
        Service(20);
        Assert.Equal(0, paid);
    }

    [Fact]
    public void A_full_screen_advert_is_not_asked_for_while_its_load_error_waits()
    {
        AdUtils.OnLoadFullAdError();
        AdUtils.ShowFullAd();
        Assert.Equal(0, _player.Count("ShowFullScreenAD"));
        // One frame ends the first wait and starts the retry, which lifts the block on showing.
        Service();
        AdUtils.ShowFullAd();
        Assert.Equal(1, _player.Count("ShowFullScreenAD"));
    }

    [Fact]
    public void The_empty_player_takes_a_request_and_never_pays()
    {
        int paid = 0;
        // Init without arguments replaces the recording player with one that reports an advert as
        // loaded but never rewards.
        AdUtils.Init();
        AdUtils.ShowRewardAd(0, () => paid++);
        Service(50);
        Assert.Equal(0, paid);
        Assert.True(AdUtils.RewardVideoAdLoaded);
    }

    /// <summary>
    /// The gap must be greater than 90: 95 - 5 = 90 is refused and 95.5 - 5 = 90.5 is allowed. A
    /// last time of 0 gets no special treatment, so 91 - 0 passes.
    /// </summary>
    [Theory]
    [InlineData(100f, 5f, true)]
    [InlineData(90f, 5f, false)]
    [InlineData(95f, 5f, false)]
    [InlineData(95.5f, 5f, true)]
    [InlineData(91f, 0f, true)]
    public void A_full_screen_advert_needs_more_than_ninety_seconds_since_the_last_advert(float now, float last, bool allowed)
    {
        SDKMgr.lastShowFullAdTime = last;
        Assert.Equal(allowed, SDKMgr.CanShowFullAd(now));
        // The field is static, so the value would otherwise carry over into later tests.
        SDKMgr.lastShowFullAdTime = 0f;
    }
}
