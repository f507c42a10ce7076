/*
 * Drives the card exchange, quality celebration and settings windows with simulated taps and
 * frames, then checks both the widgets and the models behind them. Each window test opens the
 * menu, brings up its window by a tap or through UIMgr.ShowUI, and steps frames so that taps and
 * transitions take effect before it asserts. The models are process-wide singletons, so the class
 * sits in the shared game-state collection, whose tests xUnit does not run in parallel.
 */
using Zorv.Engine.UI;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.MenuUi;
using Zorv.Game.Progress;
using Zorv.Game.Tables;

namespace Zorv.Game.Tests.MenuUi;

[Collection(GameStateCollection.Name)]
public sealed class WindowTests : MenuFixture
{
    static PlayerModel Player => PlayerModel.Instance;

    /// <summary>
    /// Adds the difference to the wanted balance, which may be negative, so the test starts at
    /// exactly the given diamonds whatever the player held.
    /// </summary>
    ExchangeWindowView OpenExchange(decimal diamonds)
    {
        OpenMenu();
        Player.UseOrAddCurrency(false, diamonds - Player.Diamond, CurrencyType.Diamond);
        Tap("Top/btnWeaponCard");
        Frames(20);
        return Assert.IsType<ExchangeWindowView>(UIMgr.Instance.TopUI);
    }

    void Press(string path)
    {
        Tap(path);
        Frames(8);
    }

    /// <summary>
    /// A card costs 20 diamonds: 55 covers two (40) and leaves 15, too little for a third, so plus
    /// and all switch off at two.
    /// </summary>
    [Fact]
    public void With_55_diamonds_two_cards_can_be_chosen_and_bought_leaving_15()
    {
        var window = OpenExchange(55m);
        int cards = Player.WeaponCard;
        Press("BG/btnAdd");
        Press("BG/btnAdd");
        Assert.Equal(2, window.clickIndex);
        Assert.Equal(("-40", "+2"), (window.changedZuanShi!.Text, window.changedXunzhang!.Text));
        Assert.False(window.btnAdd!.Interactable);
        Assert.False(window.btnAllExchange!.Interactable);
        // Stepping back to one card switches the all button on again; it then jumps to the maximum
        // of 2.
        Press("BG/btnMinus");
        Press("BG/btnAllExchange");
        Assert.Equal("2", window.exchangeCount!.Text);
        Press("BG/btnConfirmExchange");
        Assert.Equal(15m, Player.Diamond);
        Assert.Equal(cards + 2, Player.WeaponCard);
        // Confirming clears the choice, which switches minus off, and the 15 diamonds left are
        // below the price, which keeps plus off.
        Assert.Equal(0, window.clickIndex);
        Assert.False(window.btnAdd.Interactable);
        Assert.False(window.btnMinus!.Interactable);
        // A second confirm has nothing chosen: nothing more is spent.
        Press("BG/btnConfirmExchange");
        Assert.Equal(15m, Player.Diamond);
    }

    [Fact]
    public void Below_one_card_of_diamonds_plus_and_all_start_switched_off_and_escape_closes_the_window()
    {
        var window = OpenExchange(19m);
        Assert.False(window.btnAdd!.Interactable);
        Assert.False(window.btnAllExchange!.Interactable);
        // Taken while the window is open, because the same menu is checked after closing: its card
        // button is off only in between.
        var menu = (MenuView)window.LastUI!;
        Assert.False(menu.btnWeaponCard!.Interactable);
        Engine.Input.BeginFrame();
        Engine.Input.SetKey(Key.Escape, true);
        Frames(1);
        Engine.Input.SetKey(Key.Escape, false);
        Frames(30);
        Assert.IsType<MenuView>(UIMgr.Instance.TopUI);
        Assert.True(menu.btnWeaponCard.Interactable);
    }

    [Fact]
    public void The_quality_window_counts_up_shows_its_buttons_after_the_celebration_and_pays_its_diamonds_once()
    {
        PayAdverts();
        OpenMenu();
        var weapon = EquipmentModel.Instance.CurrentWeapon;
        Player.UseOrAddCurrency(false, 1000, CurrencyType.WeaponCard);
        Player.UseOrAddCurrency(false, 1000m, CurrencyType.Diamond);
        Assert.True(WeaponUpgrade.UpQuality(weapon, quick: false));
        var window = (UpQualityView)UIMgr.Instance.ShowUI(UpQualityView.ViewName)!.GetComponent<UIBase>()!;
        window.Show(weapon);
        // The button is still hidden after 250 frames and shown by 265, so a shorter or longer
        // celebration fails one of the two checks.
        Frames(250);
        Assert.False(window.btnReward!.GameObject.ActiveSelf);
        Frames(15);
        Assert.True(window.btnReward.GameObject.ActiveSelf);
        Frames(60);
        Assert.Equal(weapon.GetQualityLevel().ToString(System.Globalization.CultureInfo.InvariantCulture), window.txtCurrentLevel!.Text);
        decimal diamonds = Player.Diamond;
        // The second tap follows with no Frames call between, yet the balance may rise by
        // diamondNum only once.
        Tap("BG/btnReward");
        Tap("BG/btnReward");
        Frames(30);
        Assert.Equal(diamonds + UpQualityView.diamondNum, Player.Diamond);
        Assert.IsType<MenuView>(UIMgr.Instance.TopUI);
    }

    [Fact]
    public void Settings_from_the_hub_keep_the_game_running_and_store_each_switch_at_once()
    {
        OpenMenu();
        Tap("Pager/Content/MainVew/btnSet");
        Frames(20);
        var view = Assert.IsType<SetView>(UIMgr.Instance.TopUI);
        Assert.Equal(LanguageModel.Instance.GetStrById(2031), view.GameObject.Find("BG/Title/txtTitle")!.GetComponent<Label>()!.Text);
        Assert.False(view.GameObject.Find("BG/btnMenu")?.ActiveSelf ?? false);
        Assert.Equal(1f, Engine.Time.Speed);
        bool music = SetManager.Instance.Music;
        Press("BG/btnMusic");
        Assert.Equal(!music, SetManager.Instance.Music);
        Assert.Equal(!music, view.GameObject.Find("BG/btnMusic/On")!.ActiveSelf);
        Assert.Equal("100", view.txtSensitivity!.Text);
        // One press adds 0.01, and 0.56 / 0.55 is 101.8 percent, cut to 101.
        Press("BG/Slider_Sensitivity/btnAdd");
        Assert.Equal("101", view.txtSensitivity.Text);
        Press("BG/btnResume");
        Frames(30);
        Assert.Equal(0.56f, SetManager.Instance.Sensitivity, 3);
        Assert.IsType<MenuView>(UIMgr.Instance.TopUI);
    }

    /// <summary>
    /// The text is value / 0.55 * 100 with the fraction dropped: 0.5 gives 90.9 and reads 90, 1
    /// gives 181.8 and reads 181. The format pads to two digits, so 0.01 (1.8) reads 01.
    /// </summary>
    [Theory]
    [InlineData(0.55f, "100")]
    [InlineData(0.5f, "90")]
    [InlineData(0.01f, "01")]
    [InlineData(1f, "181")]
    public void The_sensitivity_reads_as_a_share_of_the_default(float value, string text) =>
        Assert.Equal(text, SetView.SensitivityText(value, "{0:00}"));

    [Fact]
    public void Settings_in_a_battle_stop_the_clock_until_resume()
    {
        OpenMenu();
        var view = (SetView)UIMgr.Instance.ShowUI(SetView.BattleName)!.GetComponent<UIBase>()!;
        Frames(2);
        // Game speed is zero here, but the window must still answer taps, or the player could not
        // resume.
        Assert.Equal(0f, Engine.Time.Speed);
        Assert.True(GameManagerState.Instance.m_Paused);
        Press("BG/Slider_Sensitivity/btnSub");
        Press("BG/btnResume2");
        Assert.Equal(1f, Engine.Time.Speed);
        Assert.False(GameManagerState.Instance.m_Paused);
        Assert.Equal(0.54f, SetManager.Instance.Sensitivity, 3);
        Frames(30);
        Assert.True(view.IsDestroyed);
    }

    [Theory]
    [InlineData(SetView.HubPayload, false)]
    [InlineData(null, false)]
    [InlineData("paused", true)]
    public void Settings_count_their_page_music_and_resume_only_when_shown_with_a_payload_other_than_the_hubs(string? payload, bool counted)
    {
        OpenMenu();
        var names = new List<string>();
        // Listening starts before ShowUI, so events raised while the window opens are caught too.
        SDKEventDispatcher.Instance.AddEventListener(SDKEvents.GUONEI_TONGJI, p => names.Add((string)p!));
        var view = (SetView)UIMgr.Instance.ShowUI(SetView.BattleName)!.GetComponent<UIBase>()!;
        // The battle screen opens the window without handing it anything.
        if (payload is not null) view.Show(payload);
        Frames(2);
        Press("BG/btnMusic");
        Press("BG/btnResume");
        Frames(30);
        Assert.True(view.IsDestroyed);
        string[] own = ["zorv_page011", "zorv_page011_btn001", "zorv_page011_btn002"];
        // Compares order as well as content: page, music, resume. The filter leaves out the
        // closing event, which comes last in all three cases.
        Assert.Equal(counted ? own : [], names.Where(own.Contains));
        // Closed at the default sensitivity, above the middle.
        Assert.Equal("zorv_page011_btn006", names[^1]);
    }
}
