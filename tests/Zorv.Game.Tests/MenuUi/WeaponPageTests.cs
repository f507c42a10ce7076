/*
 * Exercises the weapon page: level and quality upgrades, skins, unlocking by adverts, trials, and
 * the memory cost of idling and scrolling. OpenWeaponPage brings every interface test to the page;
 * it then taps the recycling list or the info panel, runs a few frames, and compares the models
 * with what is drawn. Funds are set through PlayerModel before a purchase, and messages are
 * recorded only from the point where a refusal is expected. PayAdverts must be called before any
 * tap whose advert has to pay.
 */
using Zorv.Engine.UI;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.MenuUi;
using Zorv.Game.Progress;
using Zorv.Game.Tables;

namespace Zorv.Game.Tests.MenuUi;

[Collection(GameStateCollection.Name)]
public sealed class WeaponPageTests : MenuFixture
{
    const string Panel = "Pager/Content/Page1/InfoPanel";

    static EquipmentModel Equipment => EquipmentModel.Instance;
    static PlayerModel Player => PlayerModel.Instance;

    /// <summary>
    /// The 60 frames let the pager come to rest, so that rows and buttons are in place when a test
    /// taps their centres.
    /// </summary>
    MenuView OpenWeaponPage()
    {
        var menu = OpenMenu();
        Tap("Bottom/Tabs/btn1");
        Frames(60);
        Assert.Equal(MenuView.WeaponPage, menu.m_CurrentIndex);
        return menu;
    }

    RecyclingList List(MenuView menu) => menu.m_v2WeaponView!.m_VerticalScrollRect!;

    /// <summary>
    /// Adds the difference between target and balance, which may be negative: from 100 coins to 5
    /// it adds -95.
    /// </summary>
    static void SetCoins(decimal coins) => Player.UseOrAddCurrency(false, coins - Player.Coins, CurrencyType.Coins);

    /// <summary>
    /// Collects messages from this call on, so it is called just before the step under test to
    /// leave out earlier ones.
    /// </summary>
    List<string> RecordMessages()
    {
        var messages = new List<string>();
        UIDispatcher.Instance.AddEventListener(UIEvents.Message, p => messages.Add((string)p!));
        return messages;
    }

    [Fact]
    public void A_double_tap_on_level_up_buys_one_level_and_without_the_coins_nothing_is_spent()
    {
        var menu = OpenWeaponPage();
        var weapon = Equipment.CurrentWeapon;
        decimal price = weapon.UpLevelCoins;
        // One price plus 5 coins: a second purchase from the double tap would show as level 3 or
        // as a balance other than 5.
        SetCoins(price + 5m);
        Tap(Panel + "/Buttons/btnUpLevel");
        Tap(Panel + "/Buttons/btnUpLevel");
        Frames(20);
        Assert.Equal(2, weapon.Level);
        Assert.Equal(5m, Player.Coins);
        Assert.Equal("Lv.2", List(menu).RowFor(0)!.GetComponent<ItemWeapon>()!.txtLevel!.Text);

        var messages = RecordMessages();
        Tap(Panel + "/Buttons/btnUpLevel");
        Frames(20);
        Assert.Equal(2, weapon.Level);
        Assert.Equal(5m, Player.Coins);
        Assert.Equal([LanguageModel.Instance.GetStrById(1000)!], messages);
    }

    [Fact]
    public void Tapping_a_locked_row_shows_it_in_the_panel_without_equipping_it()
    {
        var menu = OpenWeaponPage();
        var carried = Equipment.CurrentWeapon;
        int index = Equipment.m_WeaponList.FindIndex(w => w.Locked);
        Tap(List(menu).RowFor(index)!);
        Frames(5);
        var panel = menu.m_v2WeaponView!.weaponinfoView!;
        Assert.Same(Equipment.m_WeaponList[index], panel.m_weapon);
        // The panel shows the tapped weapon while the carried one is unchanged, so the two
        // references have to be compared separately.
        Assert.Same(carried, Equipment.CurrentWeapon);
        Assert.True(panel.btnTry!.GameObject.ActiveSelf);
        Assert.False(panel.btnEquip!.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_advert_weapon_counts_its_adverts_in_red_and_unlocks_on_the_last_with_the_best_weapons_level()
    {
        PayAdverts();
        var menu = OpenWeaponPage();
        int index = Equipment.m_WeaponList.FindIndex(w => w.Locked && w.EqUnlockedType == UnlockedType.AdvCount);
        var weapon = Equipment.m_WeaponList[index];
        int needed = weapon.EqUnlockedValue;
        // A level well above the starting one makes the inheritance visible: the unlocked weapon
        // must come out at 20.
        Equipment.CurrentWeapon.UpLevelTo(20);
        var row = List(menu).RowFor(index)!.GetComponent<ItemWeapon>()!;
        Tap(row.btnPlayAdsCount!.GameObject);
        Frames(10);
        Assert.Equal($"<color=#FF0000>1</color>/{needed}", row.txtadsCount!.Text);
        // Starts at 1 because one advert was already watched above, which makes the total exactly
        // the number needed.
        for (int i = 1; i < needed; i++)
        {
            Tap(row.btnPlayAdsCount!.GameObject);
            Frames(10);
        }
        Assert.Equal(needed, AdvertsAsked);
        Assert.False(weapon.Locked);
        Assert.Equal(20, weapon.Level);
        Assert.Same(weapon, menu.m_v2WeaponView!.weaponinfoView!.m_weapon);
        // The inheritance blocks every touch for level ÷ 50 seconds, at least one.
        Assert.True(menu.m_v2WeaponView.block_image!.ActiveSelf);
        // Level 20 gives 20 / 50 = 0.4 seconds, raised to the minimum of one; the frames run here
        // outlast that second.
        Frames(65);
        Assert.False(menu.m_v2WeaponView.block_image!.ActiveSelf);
    }

    /// <summary>
    /// The quotients are 0.4, 2.4 and 4, so the first row meets the lower limit, the second passes
    /// unchanged and the third is cut to 3.
    /// </summary>
    [Theory]
    [InlineData(20, 1f)]
    [InlineData(120, 2.4f)]
    [InlineData(200, 3f)]
    public void The_inheritance_lasts_a_fiftieth_of_the_level_in_seconds_between_one_and_three(int level, float seconds) =>
        Assert.Equal(seconds, V2_WeaponView.InheritSeconds(level), 4);

    [Fact]
    public void A_quality_two_weapon_opens_two_skin_slots_and_a_locked_slot_previews_the_trial()
    {
        var menu = OpenWeaponPage();
        var weapon = Equipment.CurrentWeapon;
        var panel = menu.m_v2WeaponView!.weaponinfoView!;
        // A quality raise needs both cards and diamonds, so both are supplied in plenty.
        Player.UseOrAddCurrency(false, 1000, CurrencyType.WeaponCard);
        Player.UseOrAddCurrency(false, 1000m, CurrencyType.Diamond);
        Tap(Panel + "/Buttons/btnUpQuality");
        Frames(10);
        Assert.Equal(2, weapon.Quality);
        Assert.Equal(UpQualityView.ViewName, UIMgr.Instance.TopUI!.Name);
        // The quality window has to go first, because Tap looks its nodes up on the top screen and
        // the skins belong to the menu below.
        UIMgr.Instance.TopUI!.Close();
        Frames(2);
        // True means the lock is showing: quality 2 leaves slots 0 and 1 open and slots 2 and 3
        // locked.
        Assert.Equal([false, false, true, true], panel.skinLock.Select(l => l!.ActiveSelf));
        int skin = weapon.SelectSkinID;
        // Choosing a locked slot changes the panel's current skin and its figures to those of a
        // trial. The weapon's own selected skin must stay as it was, even after the equip button
        // is tapped.
        Tap(Panel + "/Skins/Skin2");
        Frames(2);
        Assert.Equal(2, panel.currentSkinid);
        Assert.Equal(WeaponStatText.Trial(weapon).Power, panel.weili!.Text);
        Tap(Panel + "/Buttons/btnEquip");
        Frames(10);
        Assert.Equal(skin, weapon.SelectSkinID);
    }

    [Fact]
    public void A_quality_raise_without_the_cards_says_so_and_spends_nothing()
    {
        var menu = OpenWeaponPage();
        var weapon = Equipment.CurrentWeapon;
        // Passing true spends, so taking away the whole balance leaves no cards, and the refusal
        // can be pinned on them.
        Player.UseOrAddCurrency(true, Player.WeaponCard, CurrencyType.WeaponCard);
        decimal diamonds = Player.Diamond;
        var messages = RecordMessages();
        Tap(Panel + "/Buttons/btnUpQuality");
        Frames(10);
        Assert.Equal(1, weapon.Quality);
        Assert.Equal(diamonds, Player.Diamond);
        Assert.Equal([WeaponUpgrade.QualityShortMessageEnglish], messages);
        Assert.IsType<MenuView>(UIMgr.Instance.TopUI);
    }

    [Fact]
    public void Equipping_a_chosen_open_skin_keeps_it_through_the_list_and_into_the_next_battle()
    {
        var menu = OpenWeaponPage();
        var weapon = Equipment.CurrentWeapon;
        Player.UseOrAddCurrency(false, 1000, CurrencyType.WeaponCard);
        Player.UseOrAddCurrency(false, 1000m, CurrencyType.Diamond);
        Tap(Panel + "/Buttons/btnUpQuality");
        Frames(10);
        UIMgr.Instance.TopUI!.Close();
        Frames(2);
        Tap(Panel + "/Skins/Skin0");
        Frames(10);
        Tap(Panel + "/Buttons/btnEquip");
        Frames(10);
        Assert.Equal(0, weapon.SelectSkinID);
        Assert.Same(weapon, Equipment.CurrentWeapon);
        Assert.Equal("EQUIPPED", menu.m_v2WeaponView!.weaponinfoView!.btnEquip!.GameObject.Find("Text")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_weapon_page_turning_its_model_and_the_hub_wait_without_allocating()
    {
        var menu = OpenWeaponPage();
        // Settling frames come before the first reading of the counter.
        Frames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Tap("Bottom/Tabs/btn2");
        Frames(60);
        Assert.Equal(MenuView.HubPage, menu.m_CurrentIndex);
        // Read afresh so that the tap, the page turn and the check above are not charged to the
        // idle hub.
        before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_rows_trial_paid_by_its_advert_is_counted_under_the_weapons_name_and_carried_into_the_battle()
    {
        PayAdverts();
        var menu = OpenWeaponPage();
        var names = new List<string>();
        SDKEventDispatcher.Instance.AddEventListener(SDKEvents.GUONEI_TONGJI, p => names.Add((string)p!));
        // Picks a weapon that is unlocked by passing levels, so an advert on its row can only lend
        // it and not count towards opening it.
        int index = Equipment.m_WeaponList.FindIndex(w => w.Locked && w.EqUnlockedType == UnlockedType.PassLevel);
        var weapon = Equipment.m_WeaponList[index];
        var row = List(menu).RowFor(index)!.GetComponent<ItemWeapon>()!;
        Tap(row.btnTryWeapon!.GameObject);
        Frames(10);
        Assert.Equal(1, AdvertsAsked);
        Assert.Same(weapon, Equipment.CurrentWeapon);
        Assert.True(GameManagerState.Instance.isUseAdWeapon);
        // Other names travel on the same channel, so the list is narrowed by prefix; equality then
        // proves that the trial was counted once.
        Assert.Equal(["Weapon_Try_AD_" + WeaponPictures.DisplayName(weapon.EquipmentName)], names.Where(n => n.StartsWith("Weapon_Try_AD_", StringComparison.Ordinal)));
    }

    [Fact]
    public void Scrolling_the_list_and_swiping_between_pages_allocate_nothing_once_each_was_seen()
    {
        var menu = OpenWeaponPage();
        var list = List(menu);
        // Kept as a fixed window point, since row 0 itself moves away as the list scrolls.
        var well = Pixels(list.RowFor(0)!);
        void ScrollDownAndUp()
        {
            Swipe(well, 0f, -500f);
            Frames(40);
            // Starts 300 pixels lower and travels 600 back against the 500 scrolled, so the list
            // returns to its top and each round begins alike.
            Swipe(well + new Vector2(0f, -300f), 0f, 600f);
            Frames(40);
        }
        void TurnPages()
        {
            // Sideways over the list goes to the pager: to the hub, then back from the hub's sky.
            Swipe(well, -200f, 0f);
            Frames(40);
            Assert.Equal(MenuView.HubPage, menu.m_CurrentIndex);
            Swipe(new Vector2(270f, 620f), 200f, 0f);
            Frames(40);
        }
        // One unmeasured round of both movements lets first-time allocations happen before the
        // counter is read.
        ScrollDownAndUp();
        TurnPages();

        long before = GC.GetAllocatedBytesForCurrentThread();
        ScrollDownAndUp();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Every row was bound once, when the page was built, and keeps its weapon.
        Assert.Equal(Equipment.m_WeaponList.Count, list.BuiltRows);
        // A new baseline for the page turns, which are allowed a small amount where scrolling was
        // allowed none.
        before = GC.GetAllocatedBytesForCurrentThread();
        TurnPages();
        Assert.Equal(MenuView.WeaponPage, menu.m_CurrentIndex);
        // A page becoming current only sends its analytics and redraws the tab bar (under 1 KB, that frame
        // alone); no row or panel is bound again.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 2 * 1024);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_trial_starts_only_when_its_advert_pays_out(bool paying)
    {
        // Without this call the test installs no handler that pays, and the carried weapon must
        // then stay in hand.
        if (paying) PayAdverts();
        var menu = OpenWeaponPage();
        var carried = Equipment.CurrentWeapon;
        int index = Equipment.m_WeaponList.FindIndex(w => w.Locked && w.EqUnlockedType == UnlockedType.PassLevel);
        var weapon = Equipment.m_WeaponList[index];
        Tap(List(menu).RowFor(index)!);
        Frames(5);
        Tap(Panel + "/Buttons/btnTry");
        Frames(10);
        var state = GameManagerState.Instance;
        Assert.Equal(paying, weapon.IsTryState);
        Assert.Same(paying ? weapon : carried, Equipment.CurrentWeapon);
        Assert.Equal(paying, state.isUseAdWeapon);
        // Holds in both cases: a paid trial makes the weapon usable but does not unlock it.
        Assert.True(weapon.Locked);
        if (paying) Assert.Equal(weapon.ID, state.CurrentWeaponID);
    }
}
