/*
 * Taps the menu's purchase buttons twice, too late or while windows move, and checks balances, the
 * top screen and the stack count afterwards. Each test opens the real menu, sets the currency it
 * needs and then spaces its taps by exact frame counts, so that they fall inside an opening or
 * closing animation; changing those counts changes what is tested.
 */
using Zorv.Game.Framework.Screens;
using Zorv.Game.MenuUi;
using Zorv.Game.Progress;
using Zorv.Game.Tables;

namespace Zorv.Game.Tests.MenuUi;

/// <summary>Fast, doubled and late taps on the menu's purchases: each buys at most once, and never half.</summary>
[Collection(GameStateCollection.Name)]
public sealed class MenuBadInputTests : MenuFixture
{
    const string Panel = "Pager/Content/Page1/InfoPanel";
    static PlayerModel Player => PlayerModel.Instance;

    /// <summary>
    /// Holds Escape for one frame and then steps one with it up, so two calls in a row are two
    /// separate presses.
    /// </summary>
    void KeyBack()
    {
        Engine.Input.BeginFrame();
        Engine.Input.SetKey(Key.Escape, true);
        Frames(1);
        Engine.Input.SetKey(Key.Escape, false);
        Frames(1);
    }

    [Fact]
    public void A_double_tap_on_quality_raise_raises_once_pays_once_and_opens_one_window()
    {
        OpenMenu();
        Tap("Bottom/Tabs/btn1");
        Frames(60);
        var weapon = EquipmentModel.Instance.CurrentWeapon;
        Player.UseOrAddCurrency(false, 1000, CurrencyType.WeaponCard);
        Player.UseOrAddCurrency(false, 1000m, CurrencyType.Diamond);
        (int cards, decimal diamonds, int quality) = (Player.WeaponCard, Player.Diamond, weapon.Quality);
        var raise = Node(Panel + "/Buttons/btnUpQuality");
        Tap(raise);
        Tap(raise);
        Frames(3);
        // The window is opening over the panel: this tap lands on it, not on the button beneath.
        Tap(raise);
        Frames(20);
        Assert.Equal(quality + 1, weapon.Quality);
        Assert.Equal((cards - weapon.UpQualityCard[quality - 1], diamonds - weapon.UpQualityDiamond[quality - 1]), (Player.WeaponCard, Player.Diamond));
        Assert.IsType<UpQualityView>(UIMgr.Instance.TopUI);
        // The menu and one window; a second window from the doubled tap would make it 3.
        Assert.Equal(2, UIMgr.Instance.StackCount);
    }

    [Fact]
    public void A_confirm_tapped_while_the_exchange_window_closes_buys_nothing_and_the_window_closes_once()
    {
        OpenMenu();
        // Adds the difference, so the balance is exactly 100 whatever the player started with.
        Player.UseOrAddCurrency(false, 100m - Player.Diamond, CurrencyType.Diamond);
        Tap("Top/btnWeaponCard");
        Tap("Top/btnWeaponCard");
        Frames(20);
        var window = Assert.IsType<ExchangeWindowView>(UIMgr.Instance.TopUI);
        Assert.Equal(2, UIMgr.Instance.StackCount);
        Tap("BG/btnAdd");
        Frames(8);
        Assert.Equal(1, window.clickIndex);
        int cards = Player.WeaponCard;
        // Looked up while the window is open; the two late taps come 8 and 16 frames after the
        // close button.
        var confirm = Node("BG/btnConfirmExchange");
        Tap("BG/btnClose");
        Frames(8);
        Tap(confirm);
        Frames(8);
        Tap(confirm);
        Frames(30);
        Assert.Equal((100m, cards), (Player.Diamond, Player.WeaponCard));
        Assert.True(window.IsDestroyed);
        var menu = Assert.IsType<MenuView>(UIMgr.Instance.TopUI);
        Assert.Equal(1, UIMgr.Instance.StackCount);
        // The button that opened the window must be usable again after the doubled tap.
        Assert.True(menu.btnWeaponCard!.Interactable);
    }

    [Fact]
    public void Escape_closes_each_window_on_top_in_turn_and_then_leaves_the_menu_as_it_is()
    {
        var menu = OpenMenu();
        Tap("Top/btnWeaponCard");
        Frames(20);
        Assert.IsType<ExchangeWindowView>(UIMgr.Instance.TopUI);
        KeyBack();
        Frames(30);
        Assert.Same(menu, UIMgr.Instance.TopUI);

        Tap(MenuView.StartButtonPath.Replace("btnGame", "btnSet", StringComparison.Ordinal));
        Frames(20);
        Assert.IsType<SetView>(UIMgr.Instance.TopUI);
        KeyBack();
        // This second press comes while the settings window is still closing and must not close
        // the menu beneath.
        KeyBack();
        Frames(30);
        Assert.Same(menu, UIMgr.Instance.TopUI);
        Assert.Equal(1, UIMgr.Instance.StackCount);
        KeyBack();
        Frames(5);
        Assert.Same(menu, UIMgr.Instance.TopUI);
        Assert.Equal(MenuView.HubPage, menu.m_CurrentIndex);
    }
}
