/*
 * Checks how the next legendary offer is chosen and what a watched advert does with it. The first
 * test calls NextOffer directly; the second goes through the weapon page, the offer panel and a
 * paying advert, then reads the result from the player, equipment and game state models.
 */
using Zorv.Game.MenuUi;
using Zorv.Game.Progress;

namespace Zorv.Game.Tests.MenuUi;

/// <summary>Which legendary weapon the weapon page offers next.</summary>
[Collection(GameStateCollection.Name)]
public sealed class TryLegendWeaponTests : MenuFixture
{
    [Fact]
    public void The_offer_follows_the_last_tried_and_wraps_from_the_last_to_the_first()
    {
        var guns = EquipmentModel.Instance.m_WeaponList.FindAll(w => w.InitQuality == EquipmentBase.LegendQuality);
        Assert.True(guns.Count >= 2);
        var random = new RandomSource(3);
        // The modulo wraps the order: with three guns, index 2 gives (2 + 1) % 3 = 0, the first.
        for (int i = 0; i < guns.Count; i++)
            Assert.Same(guns[(i + 1) % guns.Count], TryLegendWeapon.NextOffer(guns, guns[i].ID, random));
        // With 0 as the last tried ID the pick need only be one of the guns, and an empty list
        // gives null.
        Assert.Contains(TryLegendWeapon.NextOffer(guns, 0, random), guns);
        Assert.Null(TryLegendWeapon.NextOffer([], 0, random));
    }

    [Fact]
    public void A_watched_advert_carries_the_offered_legendary_weapon_and_remembers_it()
    {
        PayAdverts();
        GameManagerState.Instance.PassCurrentLevel();
        var menu = OpenMenu();
        Tap("Bottom/Tabs/btn1");
        Frames(60);
        Tap("Pager/Content/Page1/btnLegend");
        Frames(20);
        var panel = menu.GameObject.Find("Pager/Content/Page1/TryLegendWeapon")!.GetComponent<TryLegendWeapon>()!;
        // Noted before the try button is tapped, so the weapon carried afterwards can be compared
        // with what was on offer.
        var offered = panel.m_Weapon!;
        Tap(panel.tryBtn!.GameObject);
        Frames(20);
        Assert.Equal(offered.ID, PlayerModel.Instance.LegendTryWeapon);
        Assert.Same(offered, EquipmentModel.Instance.CurrentWeapon);
        Assert.True(offered.IsTryState);
        Assert.True(GameManagerState.Instance.isUseAdWeapon);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(1, AdvertsAsked);
    }
}
