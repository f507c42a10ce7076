/*
 * Subscribes the player to the battle dispatcher in AddHandlers, which Awake calls, and
 * unsubscribes in OnDestroy. The weapon handlers look up CurrentWeapon when the event arrives, so
 * they follow a weapon switch without subscribing again and do nothing while no weapon is armed.
 */
using Zorv.Game.Framework.Events;
using Zorv.Game.Services.Audio;

namespace Zorv.Game.Battle.Player;

// The battle events the player hears: the battle screen's input for the weapon in hand, travel, death and blasts.
public sealed partial class RoleComponent
{
    /// <summary>
    /// Removal needs the same delegate instance that was added, and a lambda written out again
    /// would be a new one, so each handler is kept here.
    /// </summary>
    BattleDispatcher.OnActionHandler? _reloadClick, _shootClick, _aim, _die, _move, _useTry, _boomShake;

    void AddHandlers()
    {
        var events = BattleDispatcher.Instance;
        events.AddEventListener(BattleEvents.WeaponReloadClick, _reloadClick = _ => CurrentWeapon?.Reload());
        events.AddEventListener(BattleEvents.WeaponShootClick, _shootClick = p => CurrentWeapon?.Shoot(p is true));
        events.AddEventListener(BattleEvents.CurrentWeaponAim, _aim = p => CurrentWeapon?.Aim(p is true));
        events.AddEventListener(BattleEvents.PlayerDie, _die = PlayerDie);
        events.AddEventListener(BattleEvents.PlayerMove, _move = PlayerMove);
        events.AddEventListener(BattleEvents.UseTryWeapon, _useTry = UseTryWeapon);
        events.AddEventListener(BattleEvents.BoomShake, _boomShake = _ => CurrentWeapon?.cameraAnimations?.ExplosionShakeCamera(8f, 2f, 5f));
    }

    protected override void OnDestroy()
    {
        var events = BattleDispatcher.Instance;
        events.RemoveEventListener(BattleEvents.WeaponReloadClick, _reloadClick!);
        events.RemoveEventListener(BattleEvents.WeaponShootClick, _shootClick!);
        events.RemoveEventListener(BattleEvents.CurrentWeaponAim, _aim!);
        events.RemoveEventListener(BattleEvents.PlayerDie, _die!);
        events.RemoveEventListener(BattleEvents.PlayerMove, _move!);
        events.RemoveEventListener(BattleEvents.UseTryWeapon, _useTry!);
        events.RemoveEventListener(BattleEvents.BoomShake, _boomShake!);
    }

    void PlayerMove(object? payload)
    {
        // Anything but a boxed true, null included, counts as standing still.
        if (CurrentWeapon is not null) CurrentWeapon.isMove = payload is true;
    }

    /// <summary>A death plays its sound; a revive refills the health and hands over the trial weapon. Either way the view falls or comes back.</summary>
    void PlayerDie(object? payload)
    {
        bool died = payload is true;
        if (died) AudioManger.Instance.PlayEffectSound(DieSound);
        else
        {
            // Health must rise above zero here, because ApplyDamage ignores every hit while HP is
            // 0.
            HP = MaxHP;
            UIDispatcher.Instance.Dispatch(UIEvents.HPChange, new DamageArgs { m_IsPlayer = true, m_IsRevive = true, m_MaxHP = MaxHP, m_CurrentHP = MaxHP });
            UseTryWeapon(null);
        }
        // Read after UseTryWeapon, so on a revive this goes through the weapon just taken in hand.
        CurrentWeapon?.cameraAnimations?.PlayerDieAni(died);
    }
}
