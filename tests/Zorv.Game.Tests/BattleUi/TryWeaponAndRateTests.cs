/*
 * Opens two prompts that stop the battle, the try-weapon offer and the rating, and checks that
 * answering either one starts the clock again and leaves the right state behind. OpenOffer shows
 * the offer directly. The rating comes up by itself, so its tests pass two levels to stand on the
 * third and call ReopenBattleScreen, which makes the battle screen open afresh.
 */
using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Services.Analytics;

namespace Zorv.Game.Tests.BattleUi;

/// <summary>The battle's try-weapon offer and the rating prompt, through their buttons.</summary>
[Collection(GameStateCollection.Name)]
public sealed class TryWeaponAndRateTests : BattleScreensFixture
{
    TryWeaponView OpenOffer()
    {
        var offer = Assert.IsType<TryWeaponView>(UIMgr.Instance.ShowUI(TryWeaponView.ViewName)!.GetComponent<UIBase>());
        Frames(1);
        return offer;
    }

    [Fact]
    public void The_offer_stops_the_battle_and_can_be_declined_only_after_two_real_seconds()
    {
        var offer = OpenOffer();
        Assert.Equal(0f, Engine.Time.Speed);
        Assert.True(GameManagerState.Instance.m_Paused);
        Assert.Contains(AnalyticsEvents.Domestic.TryWeapon, Analytics);
        Assert.False(Node("BG/btnNoThank").ActiveInHierarchy);
        // The game's clock stands still: the two seconds are counted on real time.
        Seconds(1.9f);
        // 1.9 seconds is just short of the limit; the next 0.2 bring it to 2.1, and the button can
        // be tapped.
        Assert.False(offer.CanDecline);
        Seconds(0.2f);
        Tap("BG/btnNoThank");
        Seconds(0.5f);
        Assert.True(offer.IsDestroyed);
        Assert.IsType<GameView>(Top);
        Assert.Equal(1f, Engine.Time.Speed);
        Assert.False(GameManagerState.Instance.m_Paused);
        Assert.Contains(AnalyticsEvents.Domestic.TryWeaponNoThanks, Analytics);
        Assert.False(GameManagerState.Instance.isUseAdWeapon);
    }

    [Fact]
    public void A_watched_advert_hands_the_battle_the_offered_weapon_at_its_trial_level()
    {
        var offer = OpenOffer();
        // The counter shows that two taps hand over the weapon once.
        int tried = 0;
        BattleDispatcher.Instance.AddEventListener(BattleEvents.UseTryWeapon, _ => tried++);
        Tap("BG/btnTryWeapon", times: 2);
        Seconds(6f);
        var state = GameManagerState.Instance;
        Assert.True(state.isUseAdWeapon);
        Assert.Equal(offer.weaponid, state.CurrentWeaponID);
        Assert.Equal(offer.m_TryWeaponLevel, EquipmentModel.Instance.GetWeaponByID(offer.weaponid)!.LevelTry);
        Assert.Equal(1, tried);
        Assert.True(offer.IsDestroyed);
        Assert.Equal(1f, Engine.Time.Speed);
        Assert.Contains(AnalyticsEvents.Overseas.WeaponTryAdvertFinish, Analytics);
    }

    /// <summary>
    /// Removes the screen on top and opens the battle screen anew, which is when the rating prompt
    /// can appear. The frame in between lets the destruction take effect before the event.
    /// </summary>
    void ReopenBattleScreen()
    {
        Zorv.Engine.GameObject.Destroy(Top!.GameObject);
        Frames(1);
        Ui(UIEvents.OpenGameView);
        Frames(3);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, true)]
    [InlineData(3, false)]
    [InlineData(1, false)]
    public void The_third_level_asks_for_a_rating_once_and_four_or_five_stars_open_the_store(int stars, bool store)
    {
        for (int i = 0; i < 2; i++) GameManagerState.Instance.PassCurrentLevel();
        // The log file is where the test can see that a store page was opened. It is closed in the
        // finally block, before it is read below, and so that a failed check does not leave it
        // open for later tests.
        Log.OpenFile(SaveFolder);
        try
        {
            ReopenBattleScreen();
            Assert.IsType<RateView>(Top);
            Assert.Equal(0f, Engine.Time.Speed);
            Tap("BG/Stars/Star" + stars);
            Assert.Equal(stars, ((RateView)Top!).currentStars);
            Tap("BG/Rate");
            Seconds(0.6f);
        }
        finally
        {
            Log.Close();
        }
        Assert.IsType<GameView>(Top);
        // A low rating counts as an answer as well, so the prompt does not return when the screen
        // is opened again.
        Assert.True(Player.Rate);
        Assert.Equal(1f, Engine.Time.Speed);
        Assert.Contains(store ? AnalyticsEvents.Overseas.RateSuccess : AnalyticsEvents.Overseas.RateFail, Analytics);
        Assert.Equal(store, File.ReadAllText(Path.Combine(SaveFolder, Log.FileName)).Contains("store page:", StringComparison.Ordinal));

        ReopenBattleScreen();
        Assert.IsType<GameView>(Top);
    }

    [Fact]
    public void Not_now_is_an_answer_too()
    {
        for (int i = 0; i < 2; i++) GameManagerState.Instance.PassCurrentLevel();
        ReopenBattleScreen();
        // Five stars are chosen but not sent: tapping a star just sets currentStars, and declining
        // afterwards must not be reported as a rating.
        Tap("BG/Stars/Star5");
        Tap("BG/DoNotRate");
        Seconds(0.6f);
        Assert.IsType<GameView>(Top);
        Assert.True(Player.Rate);
        Assert.Contains(AnalyticsEvents.Overseas.RateCancel, Analytics);
        Assert.DoesNotContain(AnalyticsEvents.Overseas.RateSuccess, Analytics);
    }
}
