/*
 * Plays one continuous weapon-page session by tapping real button paths and then checks what the
 * save kept. Press and the fixture's Frames drive the screens, while the model singletons are read
 * directly to see the effect of each tap. The steps depend on one another: the weapon must be
 * unlocked before it can be levelled, reach its level cap before the quality raise, and gain that
 * quality before its new skin is chosen. The last part resets the game state and reads the same
 * Store again.
 */
using Zorv.Engine.Storage;
using Zorv.Game.Framework.Screens;
using Zorv.Game.MenuUi;
using Zorv.Game.Progress;
using Zorv.Game.Tables;

namespace Zorv.Game.Tests.MenuUi;

/// <summary>A player's session on the weapon page, through its buttons, read back from the save afterwards.</summary>
[Collection(GameStateCollection.Name)]
public sealed class WeaponSessionTests : MenuFixture
{
    const string Panel = "Pager/Content/Page1/InfoPanel";

    void Press(string path)
    {
        // The eight frames give the screen time to act on the tap before the caller looks at the
        // result.
        Tap(path);
        Frames(8);
    }

    [Fact]
    public void Unlock_by_fragments_level_to_the_cap_raise_the_quality_equip_a_skin_and_carry_it_into_the_battle()
    {
        PayAdverts();
        var menu = OpenMenu();
        Press("Bottom/Tabs/btn1");
        Frames(60);
        var equipment = EquipmentModel.Instance;
        var player = PlayerModel.Instance;
        // FindIndex returns -1 when no locked fragment weapon exists, and the indexer below would
        // then throw.
        int index = equipment.m_WeaponList.FindIndex(w => w.Locked && w.EqUnlockedType == UnlockedType.Debris);
        var weapon = equipment.m_WeaponList[index];
        var list = menu.m_v2WeaponView!.m_VerticalScrollRect!;
        list.ScrollTo(index);
        Frames(2);
        for (int i = 0; i < weapon.EqUnlockedValue; i++)
        {
            Tap(list.RowFor(index)!.GetComponent<ItemWeapon>()!.btnPlayAdsDebris!.GameObject);
            Frames(8);
            // Each fragment advert also lends the weapon for one battle; the row offers the next fragment once it is over.
            Assert.True(weapon.IsTryState);
            equipment.TryWeaponEnd();
            menu.m_v2WeaponView!.RefreshInfo(null);
        }
        Assert.False(weapon.Locked);
        // The inheritance overlay blocks the page for a second.
        Frames(70);

        Tap(list.RowFor(index)!);
        Frames(5);
        Assert.Same(weapon, equipment.CurrentWeapon);
        player.UseOrAddCurrency(false, 10_000_000m, CurrencyType.Coins);
        // Read before the quality raise, which lifts the cap, so this stays the level that the
        // carried weapon must show at the end.
        int cap = weapon.GetQualityLevel();
        while (weapon.Level < cap) Press(Panel + "/Buttons/btnUpLevel");
        var panel = menu.m_v2WeaponView.weaponinfoView!;
        Assert.False(panel.btnUpLevel!.Interactable);
        // Noted so that the tap on the switched-off button can be shown to cost nothing.
        decimal coins = player.Coins;
        Press(Panel + "/Buttons/btnUpLevel");
        Assert.Equal(cap, weapon.Level);
        Assert.Equal(coins, player.Coins);

        player.UseOrAddCurrency(false, 1000, CurrencyType.WeaponCard);
        player.UseOrAddCurrency(false, 1000m, CurrencyType.Diamond);
        int quality = weapon.Quality;
        Press(Panel + "/Buttons/btnUpQuality");
        Assert.Equal(quality + 1, weapon.Quality);
        // The raise leaves a window on top of the page; it has to go before the skin and equip
        // buttons are tapped.
        UIMgr.Instance.TopUI!.Close();
        Frames(2);
        // Skin ids run one behind quality, so quality 3 would open skin 2 as its newest.
        int skin = weapon.Quality - 1;
        Press(Panel + "/Skins/Skin" + skin);
        Press(Panel + "/Buttons/btnEquip");
        Assert.Equal(skin, weapon.SelectSkinID);
        // Both balances are taken after the last purchase, so they must match the reloaded ones
        // exactly.
        decimal diamonds = player.Diamond;
        coins = player.Coins;

        Press("Bottom/Tabs/btn2");
        Frames(60);
        Press("Pager/Content/MainVew/btnGame");
        Assert.Equal(UIMgr.LoadViewName, UIMgr.Instance.CurrentUI!.Name);

        // A new run reads the same save.
        ResetGameState();
        GameServices.Configure(Store, Engine.DataDirectory, SystemClock.Shared, new RandomSource(1));
        // The local weapon still belongs to the old run, so ids are compared and not references.
        var carried = EquipmentModel.Instance.CurrentWeapon;
        Assert.Equal(weapon.ID, carried.ID);
        Assert.Equal((cap, quality + 1, skin), (carried.Level, carried.Quality, carried.SelectSkinID));
        Assert.Equal((coins, diamonds), (PlayerModel.Instance.Coins, PlayerModel.Instance.Diamond));
    }
}
