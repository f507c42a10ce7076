/*
 * Checks how the player's role component takes weapons, damage, death, revive and healing. The
 * constructor arms the inherited Role for each test, so a test begins with the AK47 drawn, the
 * shotgun held back as trial weapon and 20 health. Tests then change health through Hit or through
 * dispatched battle events, and read the outcome from Role and from the fixture's ordered event
 * record. Death and revive share one event, PlayerDie, whose payload is true for a death and false
 * for a revive.
 */
using Zorv.Game.Battle.Player;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;
using Zorv.Game.Tests.Battle.Weapons;

namespace Zorv.Game.Tests.Battle.Player;

/// <summary>The player armed for a battle with the AK47 and the shotgun as trial weapon: damage, death, revive and healing.</summary>
public sealed class RoleTests : BattlePlayerFixture
{
    const int Ak47 = 101, Shotgun = 104, TrialLevel = 5;

    public RoleTests()
    {
        // The trial weapon's ID has to be in place before Arm, which decides there which weapons
        // are kept.
        Role.TryWeaponID = Shotgun;
        Role.Arm(Ak47, TrialLevel, 2);
        // Thirty frames are half a second at 60 frames a second, enough for arming and drawing to
        // settle.
        Frames(30);
    }

    void Hit(decimal damage, RoleTeam from = RoleTeam.AI) => Role.ApplyDamage(damage, null, Vector3.Zero, Vector3.Zero, null, DamageType.Normal, false, from);

    [Fact]
    public void Arming_keeps_the_battle_and_trial_weapons_draws_the_battle_weapon_and_lets_go_of_the_rest()
    {
        Assert.Equal("AK47", Role.CurrentWeapon!.GameObject.Name);
        Assert.True(Role.CurrentWeapon.GameObject.ActiveSelf);
        Assert.Equal("Shotgun", Role.TryWeaponBehaviour!.GameObject.Name);
        Assert.False(Role.TryWeaponBehaviour.GameObject.ActiveSelf);
        // Weapons that were not chosen are destroyed, not merely hidden, so of the list only the
        // AK47 and the shotgun are still alive.
        Assert.Equal(2, Role.weaponEquipped.Count(w => GameObject.IsAlive(w.GameObject)));
        Assert.Equal(1, Count(UIEvents.WeaponFireAuto));
        var ak = EquipmentModel.Instance.GetWeaponByID(Ak47)!;
        Assert.Equal(Role.RoleAttack + ak.WeaponAttack, Role.FinaAttack);
        Assert.Equal(ak.MagazineSize, Role.CurrentWeapon.currentAmmo);
        // The 2 is the third argument the constructor gave to Arm, and it ends up as the trial
        // weapon's skin.
        Assert.Equal(2, Role.TryWeaponBehaviour.GetComponent<Zorv.Game.Content.Weapons.WeaponSkin>()!.CurrentSkin);
    }

    [Fact]
    public void Damage_from_the_players_own_side_does_not_hurt()
    {
        Hit(5m, RoleTeam.Player);
        Assert.Equal(20m, Role.HP);
        Assert.Equal(0, Count(UIEvents.HPChange));
    }

    [Fact]
    public void A_fatal_hit_leaves_no_health_says_the_player_died_before_the_health_change_and_later_hits_do_nothing()
    {
        // From 20 health the first hit leaves 5, the second would give -10 but stops at 0, and the
        // third finds the player dead and raises no event.
        Hit(15m);
        Hit(15m);
        Hit(15m);
        Assert.Equal(0m, Role.HP);
        Assert.Equal([UIEvents.HPChange, $"{BattleEvents.PlayerDie} True", UIEvents.HPChange],
            Raised.Where(r => r == UIEvents.HPChange || r.StartsWith(BattleEvents.PlayerDie)));
        Frames(70);
        Assert.False(Role.CurrentWeapon!.cameraAnimations!.IsDying);
        // The death view keeps its moved position after the animation has ended; only a revive
        // puts it back to zero.
        Assert.NotEqual(Vector3.Zero, Rig.cameraPlayerDie.LocalPosition);
    }

    [Fact]
    public void A_revive_refills_the_health_draws_the_trial_weapon_and_takes_its_final_attack_at_the_trial_level()
    {
        Hit(25m);
        var battleWeapon = Role.CurrentWeapon!;
        // A payload of false asks for the revive; Role answers the event itself, without a direct
        // call.
        BattleDispatcher.Instance.Dispatch(BattleEvents.PlayerDie, false);
        Frames(30);
        Assert.Equal(Role.MaxHP, Role.HP);
        Assert.Same(Role.TryWeaponBehaviour, Role.CurrentWeapon);
        Assert.True(Role.CurrentWeapon!.GameObject.ActiveSelf);
        Assert.False(battleWeapon.GameObject.ActiveSelf);
        decimal expected = Role.RoleAttack + EquipmentModel.Instance.GetWeaponByID(Shotgun)!.GetFinalAttack(TrialLevel);
        Assert.Equal(expected, Role.FinaAttack);
        Assert.Equal(expected, Role.floatFinalAttack);
        Assert.Equal(Vector3.Zero, Rig.cameraPlayerDie.LocalPosition);
        // One more hit proves that the revived player can be hurt again, as a dead one ignores
        // damage.
        Hit(1m);
        Assert.Equal(Role.MaxHP - 1m, Role.HP);
    }

    [Fact]
    public void Healing_never_raises_health_above_its_maximum()
    {
        Hit(3m);
        // 20 - 3 + 2 gives 19, under the limit; the next 50 would give 69 and is cut to 20.
        Role.HuiFuHP(2);
        Assert.Equal(19m, Role.HP);
        Role.HuiFuHP(50);
        Assert.Equal(20m, Role.HP);
    }

    [Fact]
    public void With_the_attributes_at_their_set_up_values_hits_and_kills_heal_nothing_and_an_unknown_attribute_changes_nothing()
    {
        var attributes = new GameObject("Battle").AddComponent<AttributeComponent>();
        attributes.SetPlayerInfo(Role);
        Hit(5m);
        for (int i = 0; i < 50; i++) BattleDispatcher.Instance.Dispatch(BattleEvents.HitEnemy);
        BattleDispatcher.Instance.Dispatch(BattleEvents.EnemyDie, new EnemyDieArgs());
        Assert.Equal(15m, Role.HP);

        decimal attack = Role.FinaAttack;
        attributes.GetInnateByID(987654);
        // The amount comes as text; from here a kill heals 2, which takes 15 to 17 and shows that
        // the earlier kill healed nothing for want of this attribute.
        attributes.Innate_KillEnemyAddHP("2");
        BattleDispatcher.Instance.Dispatch(BattleEvents.EnemyDie, new EnemyDieArgs());
        Assert.Equal(17m, Role.HP);
        Assert.Equal(attack, Role.FinaAttack);
    }
}
