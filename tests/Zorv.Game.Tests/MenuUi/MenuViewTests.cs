/*
 * Drives the main menu with a simulated finger and wheel, and checks its pager, tab bar, top bar,
 * start button, level strip and diamond burst. Each test calls OpenMenu, sends input, and lets
 * frames run so that the sliding pager comes to rest before its index or position is read. Pages
 * are numbered as their tabs are: 0 is the shop, 1 the weapons, 2 the hub and 3 the timed tasks,
 * and the menu opens on 2. Models and dispatchers are reached through static instances, so
 * expected texts and balances are taken from the same objects the menu reads.
 */
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.MenuUi;
using Zorv.Game.Progress;
using Zorv.Game.Tables;

namespace Zorv.Game.Tests.MenuUi;

/// <summary>
/// Sharing one xUnit collection keeps these tests from running in parallel with the others in it,
/// which matters because they all work on the same static instances.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class MenuViewTests : MenuFixture
{
    /// <summary>A point on the hub's empty sky, clear of every button.</summary>
    static readonly Vector2 Sky = new(270f, 620f);

    /// <summary>
    /// The rows bracket the 30 pixel threshold: 29 stays on the hub and 31 turns. A positive dx
    /// drags the pages to the right, so the index falls from 2 to 1.
    /// </summary>
    [Theory]
    [InlineData(29f, MenuView.HubPage)]
    [InlineData(31f, MenuView.WeaponPage)]
    [InlineData(200f, MenuView.WeaponPage)]
    // Leftwards the next page (the timed tasks) is locked until its level is passed: the pager slides back.
    [InlineData(-31f, MenuView.HubPage)]
    [InlineData(-300f, MenuView.HubPage)]
    public void A_swipe_turns_the_page_from_30_pixels_on_unless_the_page_is_locked(float dx, int page)
    {
        var menu = OpenMenu();
        Assert.Equal(MenuView.HubPage, menu.m_CurrentIndex);
        Swipe(Sky, dx, 0f);
        Frames(60);
        Assert.Equal(page, menu.m_CurrentIndex);
        // Five pages spread over a scroll range of 0 to 1 lie a quarter apart, so the weapon page
        // rests at 1 / 4 = 0.25 and the hub at 2 / 4 = 0.5.
        Assert.Equal(page / 4f, menu.m_MenuViewScrollRect!.Widget!.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_mostly_vertical_drag_leaves_the_pager_alone()
    {
        var menu = OpenMenu();
        // The 60 pixels sideways would be enough to turn the page on their own; it is the larger
        // vertical part, 200 pixels, that must rule it out.
        Swipe(Sky, 60f, -200f);
        Frames(30);
        Assert.Equal(MenuView.HubPage, menu.m_CurrentIndex);
    }

    [Fact]
    public void The_pager_cannot_be_dragged_past_the_first_page_nor_onto_a_locked_one()
    {
        var menu = OpenMenu();
        var widget = menu.m_MenuViewScrollRect!.Widget!;
        // The timed tasks (page 3) are locked on a fresh save: a swipe towards them slides back.
        Swipe(Sky, -100f, 0f);
        Frames(60);
        Assert.Equal(MenuView.HubPage, menu.m_CurrentIndex);
        // Two separate swipes are needed, since each turns a single page: 2 to 1, then 1 to 0. The
        // frames between them let the first slide finish.
        Swipe(Sky, 100f, 0f);
        Frames(60);
        Swipe(Sky, 100f, 0f);
        Frames(60);
        Assert.Equal(0, menu.m_CurrentIndex);
        // Held far past the shop page, the pages stop at it.
        Pointer(Sky, true);
        // The finger moves in steps of 40 up to 400 pixels without lifting, so the next check sees
        // the position during the drag and not after the pager has slid back.
        for (int i = 1; i <= 10; i++) Pointer(Sky + new Vector2(40f * i, 0f), true);
        Assert.True(widget.HorizontalNormalizedPosition >= -1e-4f, $"at {widget.HorizontalNormalizedPosition}");
        Pointer(Sky + new Vector2(400f, 0f), false);
        Frames(60);
        Assert.Equal(0, menu.m_CurrentIndex);
        Assert.Equal(0f, widget.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Tabs_move_the_pager_and_a_locked_tab_says_why_and_changes_nothing()
    {
        var menu = OpenMenu();
        var messages = new List<string>();
        // The handler is held in a variable because the finally block must hand the same delegate
        // to RemoveEventListener.
        UIDispatcher.OnActionHandler record = p => messages.Add((string)p!);
        UIDispatcher.Instance.AddEventListener(UIEvents.Message, record);
        try
        {
            Tap("Bottom/Tabs/btn1");
            Frames(60);
            Assert.Equal(MenuView.WeaponPage, menu.m_CurrentIndex);
            Tap("Bottom/Tabs/btn3");
            Frames(30);
            Assert.Equal(MenuView.WeaponPage, menu.m_CurrentIndex);
            var language = LanguageModel.Instance;
            // The list holds exactly one text, so the tap on the open weapons tab raised no
            // message. The expected string is built from the language table and the model's unlock
            // level, which keeps the test independent of the wording.
            Assert.Equal([string.Format(language.GetStrById(2000)!, TaskModel.Instance.UnlockedRewardLevel)], messages);
            Tap("Bottom/Tabs/btn0");
            Frames(60);
            Assert.Equal(0, menu.m_CurrentIndex);
        }
        finally
        {
            UIDispatcher.Instance.RemoveEventListener(UIEvents.Message, record);
        }
    }

    [Theory]
    // Selected page, then each tab's centre: the row starts one tab width left of the bar's origin.
    [InlineData(0, new[] { -48.05f, 346.8125f, 642.0875f, 937.3625f, 1232.6375f })]
    [InlineData(2, new[] { -147.6375f, 147.6375f, 542.5f, 937.3625f, 1232.6375f })]
    [InlineData(4, new[] { -147.6375f, 147.6375f, 442.9125f, 738.1875f, 1133.05f })]
    public void The_selected_tab_is_wider_and_lower_and_the_row_stays_contiguous(int index, float[] centres)
    {
        var menu = OpenMenu();
        menu.SetBottomByCurretnIndex(index);
        for (int k = 0; k < MenuView.PageCount; k++)
        {
            // With tab 0 selected the row begins at -295.275, so its centre is -295.275 + 494.45 /
            // 2 = -48.05. It ends at 199.175, and half a normal tab further, 147.6375, gives the
            // next centre, 346.8125.
            var tab = menu.items[k];
            Assert.Equal(centres[k], tab.AnchoredPosition.X, 2);
            Assert.Equal(k == index ? 494.45f : 295.275f, tab.SizeDelta.X, 3);
            Assert.Equal(k == index ? 180.4f : 210.4f, tab.SizeDelta.Y, 3);
            Assert.Equal(k == index, tab.GameObject.Find("Text")!.ActiveSelf);
        }
    }

    [Fact]
    public void The_top_bar_follows_every_balance_and_the_weapons_dot_follows_what_can_be_upgraded()
    {
        var menu = OpenMenu();
        var player = PlayerModel.Instance;
        // Adding the difference lands the wallet on 1234567 whatever it held before, so the bar
        // must shorten 1.234567 million to three decimals, rounded up to 1.235M.
        player.UseOrAddCurrency(false, 1234567m - player.Coins, CurrencyType.Coins);
        player.UseOrAddCurrency(false, 5m, CurrencyType.Diamond);
        player.UseOrAddCurrency(false, 3, CurrencyType.WeaponCard);
        Assert.Equal("1.235M", menu.txtCoins!.Text);
        Assert.Equal(ExtendTool.FormatCoin(player.Diamond), menu.txtDiamond!.Text);
        Assert.Equal(ExtendTool.FormatCoin(player.WeaponCard), menu.txtWeaponCard!.Text);
        // The dot is compared with the model's own answer, whichever that is; after the tap below
        // it must be off in either case.
        Assert.Equal(EquipmentModel.Instance.IsRed(), menu.btn1!.GameObject.Find("Red")!.ActiveSelf);
        Tap("Bottom/Tabs/btn1");
        Assert.False(menu.btn1!.GameObject.Find("Red")!.ActiveSelf);
    }

    [Fact]
    public void The_start_button_loads_the_battle_once_however_often_it_is_tapped()
    {
        OpenMenu();
        // The node is looked up once and kept, because Node searches the top screen and the
        // loading screen may cover the menu by the later taps.
        var start = Node(MenuView.StartButtonPath);
        Tap(start);
        Tap(start);
        Frames(3);
        Tap(start);
        // One loading screen, opened over the menu itself: a second load would have opened over the first.
        var loading = UIMgr.Instance.CurrentUI!;
        Assert.Equal(UIMgr.LoadViewName, loading.Name);
        Assert.IsType<MenuView>(loading.LastUI);
        Assert.True(GameManagerState.Instance.m_IsBattleScene);
        Assert.Equal(1, Zorv.Game.Progress.UitlPlayerPrefabs.PlayerPrefs.GetInt(MainVew.FirstEnterGameKey, 0));
    }

    [Fact]
    public void Before_the_first_pass_the_level_strip_shows_levels_one_and_two_without_the_sign_in()
    {
        var menu = OpenMenu();
        var hub = menu.m_MainVew!;
        Assert.Equal("1", hub.txtCurrentLevel!.Text);
        Assert.Equal("2", hub.txtNextLevel!.Text);
        // The save is fresh here: nothing is stored before OpenMenu, so no level counts as passed.
        Assert.False(hub.imgLevel!.ActiveSelf);
        Assert.False(hub.btnSign!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_mouse_wheel_turns_the_page_on_the_hub_and_scrolls_the_weapon_list_over_it()
    {
        var menu = OpenMenu();
        Wheel(Sky, 1f);
        Frames(60);
        Assert.Equal(MenuView.WeaponPage, menu.m_CurrentIndex);
        var list = menu.m_v2WeaponView!.m_VerticalScrollRect!;
        // The pointer has to lie over a row for the list to take the wheel; a notch of -1 then
        // moves the content up, to a positive Y, while the pager stays put.
        var over = Pixels(list.RowFor(0)!);
        Wheel(over, -1f);
        Frames(2);
        Assert.True(list.Scroll!.Content!.AnchoredPosition.Y > 0f);
        Assert.Equal(MenuView.WeaponPage, menu.m_CurrentIndex);
        // Towards the locked shop page the wheel changes nothing.
        Wheel(Sky, 1f);
        Frames(30);
        Assert.Equal(MenuView.WeaponPage, menu.m_CurrentIndex);
    }

    [Fact]
    public void A_diamond_burst_flies_ten_diamonds_into_the_top_bar_and_then_removes_itself()
    {
        var menu = OpenMenu();
        int arrived = 0;
        UIDispatcher.OnActionHandler count = _ => arrived++;
        UIDispatcher.Instance.AddEventListener(UIEvents.MenuDiamondAni, count);
        try
        {
            UIDispatcher.Instance.Dispatch(UIEvents.SpawnDiamond, new Vector3(270f, 300f, 0f));
            Frames(2);
            Assert.Single(menu.diamondParent!.Children);
            // Counted from the dispatch, no diamond has arrived by frame 32, all ten have by frame
            // 122, and the burst has left its parent by frame 252.
            Frames(30);
            Assert.Equal(0, arrived);
            Frames(90);
            Assert.Equal(10, arrived);
            Frames(130);
            Assert.Empty(menu.diamondParent!.Children);
        }
        finally
        {
            UIDispatcher.Instance.RemoveEventListener(UIEvents.MenuDiamondAni, count);
        }
    }

    /// <summary>
    /// Turns the wheel with the finger up. The position is set before the frame runs, since what
    /// lies under the pointer decides whether the pager or a list reacts.
    /// </summary>
    void Wheel(Vector2 at, float notches)
    {
        Engine.Input.BeginFrame();
        Engine.Input.SetPointer(at, false);
        Engine.Input.SetWheel(notches);
        Frames(1);
    }
}
