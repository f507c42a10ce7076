/*
 * Names the battle's events as text keys, matched by value and case. A raise whose key has no
 * handler returns silently, so a mistyped literal fails without an error.
 */
namespace Zorv.Game.Framework.Events;

/// <summary>Keys raised on <see cref="BattleDispatcher"/>.</summary>
public static class BattleEvents
{
    public const string BoomShake = "BoomShake";
    public const string CameraBack = "CameraBack";
    public const string CameraTracking = "CameraTracking";
    public const string CurrentWeaponAim = "CurrentWeaponAim";
    public const string EnemyDie = "EnemyDie";
    public const string FireOver = "FireOver";
    public const string HitEnemy = "HitEnemy";
    public const string NullShootNum = "NullShootNum";
    public const string OnTouchDown = "OnTouchDown";
    public const string OnTouchUp = "OnTouchUp";
    /// <summary>
    /// no comment
    /// </summary>
    public const string PlayerDie = "PlayerDie";
    public const string PlayerMove = "PlayerMove";
    public const string Shoot = "Shoot";
    public const string UpdateSensitivity = "UpdateSensitivity";
    public const string UpdateShoot = "UpdateShoot";
    public const string UseTryWeapon = "UseTryWeapon";
    /// <summary>
    /// One key marks both ends of a reload, so a handler must read isReloading in its
    /// WeaponReloadArge: false at the start, true at the finish.
    /// </summary>
    public const string WeaponReload = "WeaponReload";
    public const string WeaponReloadClick = "WeaponReloadClick";
    public const string WeaponShootClick = "WeaponShootClick";
}
