using Zorv.Engine.UI;
using Zorv.Game.Battle.Flow;
using Zorv.Game.Content.Weapons;
using Zorv.Game.Framework.Screens;
using Zorv.Game.MenuUi;
using Zorv.Game.Progress;
using Zorv.Game.Services.Device;
using Zorv.Game.Tables;
using Zorv.Game.Tests.Boot;

namespace Zorv.Game.Tests.MenuUi;

/// <summary>
/// A player's session through the real game on a save folder: the weapon page's buttons, then a battle with
/// what was bought, then a new run of the program reading the same save.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class WeaponSessionTests : IDisposable
{
    const string Panel = "Pager/Content/Page1/InfoPanel";
    readonly string _saves = Directory.CreateTempSubdirectory("zorv-session-").FullName;

    public void Dispose() => Directory.Delete(_saves, recursive: true);

    static void Press(BootRun run, string path)
    {
        run.Tap(path);
        run.Frames(8);
    }

    /// <summary>Every advert asked for pays out at once (the advert network's stand-in).</summary>
    static void PayAdverts() => MenuAdverts.ShowRewardVideo = (_, paid) => paid();

    [Fact]
    public void Unlock_by_fragments_level_to_the_cap_raise_the_quality_equip_a_skin_fight_with_it_and_find_it_all_after_a_restart()
    {
        int id, cap, quality, skin;
        decimal coins, diamonds;
        int cards;
        using (var run = new BootRun(_saves, new DesktopDeviceHost()))
        {
            run.Until(() => run.TopScreen == "PrivacyView", 5, "showing the consent dialog");
            run.Tap("BG/btnAgree");
            run.Until(() => run.TopScreen == nameof(MenuView), 400, "in the menu");
            // The session is not about the tutorial.
            run.PassTutorial();
            PayAdverts();
            var menu = (MenuView)UIMgr.Instance.TopUI!;
            Press(run, "Bottom/Tabs/btn1");
            run.Frames(60);

            var equipment = EquipmentModel.Instance;
            var player = PlayerModel.Instance;
            int index = equipment.m_WeaponList.FindIndex(w => w.Locked && w.EqUnlockedType == UnlockedType.Debris);
            var weapon = equipment.m_WeaponList[index];
            id = weapon.ID;
            var list = menu.m_v2WeaponView!.m_VerticalScrollRect!;
            list.ScrollTo(index);
            run.Frames(2);
            for (int i = 0; i < weapon.EqUnlockedValue; i++)
            {
                run.Tap(list.RowFor(index)!.GetComponent<ItemWeapon>()!.btnPlayAdsDebris!.GameObject);
                run.Frames(8);
                // Each fragment advert also lends the weapon for one battle; the next fragment is offered after it.
                Assert.True(weapon.IsTryState);
                equipment.TryWeaponEnd();
                menu.m_v2WeaponView.RefreshInfo(null);
            }
            Assert.False(weapon.Locked);
            // The new weapon inherits the best level behind an overlay that takes every touch meanwhile.
            run.Until(() => menu.m_v2WeaponView.block_image is { ActiveSelf: false }, 300, "past the inheritance");

            run.Tap(list.RowFor(index)!);
            run.Frames(5);
            Assert.Same(weapon, equipment.CurrentWeapon);
            player.UseOrAddCurrency(false, 10_000_000m, CurrencyType.Coins);
            cap = weapon.GetQualityLevel();
            for (int taps = 0; weapon.Level < cap && taps < 400; taps++) Press(run, Panel + "/Buttons/btnUpLevel");
            Assert.Equal(cap, weapon.Level);
            // At the cap the level-up button is switched off: a tap spends nothing.
            decimal before = player.Coins;
            Press(run, Panel + "/Buttons/btnUpLevel");
            Assert.Equal((cap, before), (weapon.Level, player.Coins));

            player.UseOrAddCurrency(false, 1000, CurrencyType.WeaponCard);
            player.UseOrAddCurrency(false, 1000m, CurrencyType.Diamond);
            quality = weapon.Quality;
            Press(run, Panel + "/Buttons/btnUpQuality");
            Assert.Equal(quality + 1, weapon.Quality);
            run.Until(() => run.TopScreen == UpQualityView.ViewName, 30, "celebrating the raise");
            run.Until(() => UIMgr.Instance.TopUI!.GameObject.Find("BG/btnClose") is { ActiveInHierarchy: true }, 400, "offered the close button");
            Press(run, "BG/btnClose");
            run.Until(() => run.TopScreen == nameof(MenuView), 60, "back in the menu");

            skin = weapon.Quality - 1;
            Press(run, Panel + "/Skins/Skin" + skin);
            Press(run, Panel + "/Buttons/btnEquip");
            Assert.Equal(skin, weapon.SelectSkinID);
            (coins, diamonds, cards) = (player.Coins, player.Diamond, player.WeaponCard);

            Press(run, "Bottom/Tabs/btn2");
            run.Frames(60);
            run.Tap(MenuView.StartButtonPath);
            run.Until(() => run.Scene == "Warehouse", 400, "in the battle");
            run.Frames(5);
            var carried = BattlePlayer(run);
            Assert.Equal(id, carried.Weapon!.ID);
            Assert.False(carried.IsTrialWeapon);
            Assert.Equal(skin, carried.GetComponentInChildren<WeaponSkin>()!.CurrentSkin);
        }

        using (var again = new BootRun(_saves, new DesktopDeviceHost()))
        {
            // The second start greets with the day's sign-in over the menu; the consent is not asked again.
            again.Until(() => again.Scene == "MainMenu" && again.TopScreen is not null, 400, "in the menu");
            Assert.NotEqual("PrivacyView", again.TopScreen);
            var weapon = EquipmentModel.Instance.CurrentWeapon;
            Assert.Equal(id, weapon.ID);
            Assert.Equal((cap, quality + 1, skin), (weapon.Level, weapon.Quality, weapon.SelectSkinID));
            var player = PlayerModel.Instance;
            Assert.Equal((coins, diamonds, cards), (player.Coins, player.Diamond, player.WeaponCard));
        }
    }

    static Zorv.Game.Battle.Weapons.WeaponBehaviour BattlePlayer(BootRun run)
    {
        foreach (var root in run.Engine.Scenes.ActiveScene.Roots)
            if (root.GetComponent<BattleManager>() is { Player: { } player })
                return player.GetComponentInChildren<Zorv.Game.Battle.Player.RoleComponent>()!.CurrentWeapon!;
        throw new InvalidOperationException("no battle player");
    }
}
