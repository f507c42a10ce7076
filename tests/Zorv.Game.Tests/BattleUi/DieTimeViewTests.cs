/*
 * Drives the revive offer by frame counts and checks which of its two callbacks ran. Open shows
 * the view and hands it one callback for reviving and one for losing; each only adds to a counter,
 * so a test proves "once" by reading the counter again long after the decision. The fixture
 * supplies the battle scene, the adverts and Seconds, which turns time into frames at 60 a second.
 * Times in the tests therefore add up from the moment Open returns.
 */
using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Services.Sdk;

namespace Zorv.Game.Tests.BattleUi;

/// <summary>The revive offer: its timing, its two ways out and that each runs once.</summary>
[Collection(GameStateCollection.Name)]
public sealed class DieTimeViewTests : BattleScreensFixture
{
    int _revived, _lost;

    DieTimeView Open()
    {
        var view = (DieTimeView)UIMgr.Instance.ShowUI(DieTimeView.ViewName)!.GetComponent<UIBase>()!;
        view.Show(new DieTimeArgs { TryWeaponName = "Bow", TryWeaponLevel = 100, AdSucceed = () => _revived++, AdFail = () => _lost++ });
        Frames(1);
        return view;
    }

    [Fact]
    public void Doing_nothing_loses_the_level_at_eleven_seconds_with_give_up_offered_from_the_fourth()
    {
        var view = Open();
        // The offer is given the name "Bow" and shows "Hoyt_HRX", so the label is looked up rather
        // than copied from the argument.
        Assert.Equal("Hoyt_HRX", view.txtWeaponName!.Text);
        Assert.Equal("Lv.100", view.txtWeaponLv!.Text);
        Assert.False(view.All!.ActiveSelf);
        Seconds(2.1f);
        Assert.True(view.All.ActiveSelf);
        Assert.Equal(9, view.Digit);
        Seconds(1.8f);
        Assert.False(view.btnMenu!.GameObject.ActiveSelf);
        Seconds(0.2f);
        Assert.True(view.btnMenu.GameObject.ActiveSelf);
        Assert.Equal(7, view.Digit);
        // The steps so far add up to 2.1 + 1.8 + 0.2 + 6.6 = 10.7 seconds, just short of the end;
        // the next 0.6 passes eleven.
        Seconds(6.6f);
        Assert.Equal(1, view.Digit);
        Assert.Equal(0, _lost);
        Seconds(0.6f);
        Assert.Equal(1, _lost);
        Assert.Equal(0, _revived);
        Assert.True(view.IsDestroyed);
        Assert.InRange(view.imgQuan!.Material!.GetFloat("_Fill"), 0f, 0.06f);
    }

    [Fact]
    public void Giving_up_loses_at_once_and_once()
    {
        Open();
        Seconds(4.2f);
        Tap("All/BG/btnMenu", times: 2);
        Frames(10);
        Assert.Equal(1, _lost);
        Seconds(12f);
        Assert.Equal(1, _lost);
        Assert.Equal(0, _revived);
    }

    [Fact]
    public void Reviving_waits_for_the_advert_which_stops_the_countdown_and_two_quick_taps_revive_once()
    {
        var view = Open();
        Seconds(3f);
        Tap("All/BG/btnAd", times: 2);
        Frames(10);
        Assert.Equal(0f, Engine.Time.Speed);
        int digit = view.Digit;
        // These seconds are counted in frames, which keep running while the game's speed is zero,
        // so an unchanged digit shows that the countdown itself stands still.
        Seconds(3f);
        Assert.Equal(digit, view.Digit);
        Assert.Equal(0, _revived);
        Seconds(2.5f);
        Assert.Equal(1, _revived);
        Assert.Equal(1f, Engine.Time.Speed);
        Seconds(12f);
        Assert.Equal(1, _revived);
        Assert.Equal(0, _lost);
        Assert.Contains("Revive_ADFinish", Analytics);
    }

    [Fact]
    public void Closing_the_revive_advert_early_keeps_the_offer_running_to_its_end()
    {
        var view = Open();
        Seconds(3f);
        Tap("All/BG/btnAd");
        Frames(30);
        SDKMgr.Instance!.Network!.Showing!.CloseEarly();
        Frames(2);
        Assert.False(view.IsDestroyed);
        Seconds(10f);
        Assert.Equal(0, _revived);
        Assert.Equal(1, _lost);
    }

    [Fact]
    public void Revive_and_give_up_pressed_in_one_frame_decide_once()
    {
        var view = Open();
        Seconds(4.5f);
        // Invoking the handlers directly leaves no frame between the three presses. Either outcome
        // is accepted, so only the sum of both counters is fixed.
        view.btnAd!.OnClick.Invoke();
        view.btnMenu!.OnClick.Invoke();
        view.btnAd.OnClick.Invoke();
        Seconds(15f);
        Assert.Equal(1, _revived + _lost);
    }
}
