/*
 * Names the events through which game code and screens reach each other without holding
 * references. UIDispatcher looks a key up by its text and calls the handlers before the raise
 * returns. Payloads travel as plain objects, so the compiler doesn't check that raiser and handler
 * agree on the type behind a key.
 */
namespace Zorv.Game.Framework.Events;

/// <summary>Keys raised on <see cref="UIDispatcher"/>.</summary>
public static class UIEvents
{
    public const string CloseCurrency = "CloseCurrency";
    public const string CloseExchange = "CloseExchange";
    public const string CloseShengjie = "CloseShengjie";
    public const string Const_AddUIPanelEvent = "Const_AddUIPanelEvent";
    /// <summary>
    /// Carries CastArgs for both showing and removing a marker; a handler checks Hide first. The
    /// spelling is part of the key, so a corrected literal elsewhere would not match.
    /// </summary>
    public const string EenemyCastTime = "EenemyCastTime";
    public const string EnemySpawnedToUpdateUI = "EnemySpawnedToUpdateUI";
    public const string EquipmentRed = "EquipmentRed";
    public const string GameOver = "GameOver";
    public const string GameViewInit = "GameViewInit";
    public const string GameViewOut = "GameViewOut";
    /// <summary>
    /// Carries GuideArgs; isClose decides whether the guide opens or closes.
    /// </summary>
    public const string GuideControl = "GuideControl";
    public const string GuideViewClose = "GuideViewClose";
    public const string GuideViewShow = "GuideViewShow";
    /// <summary>
    /// Carries DamageArgs for hits, heals and revives alike. An m_Damage of 0 therefore doesn't
    /// mean health stayed the same; m_CurrentHP holds the result.
    /// </summary>
    public const string HPChange = "HPChange";
    public const string HideEnemyIcon = "HideEnemyIcon";
    public const string HideTop = "HideTop";
    public const string LoadViewShow = "LoadViewShow";
    public const string MenuCoinsAni = "MenuCoinsAni";
    public const string MenuDiamondAni = "MenuDiamondAni";
    public const string Message = "Message";
    public const string OnTouchDown05F = "OnTouchDown05F";
    public const string OpenCurrency = "OpenCurrency";
    public const string OpenEquipUi = "OpenEquipUi";
    public const string OpenGameView = "OpenGameView";
    public const string OpenStartView = "OpenStartView";
    public const string PassLevel = "PassLevel";
    /// <summary>
    /// Raised with IsShow true for the throw and false for the explosion. Handlers share one
    /// RedMaskArgs, so the camera a listener fills in is visible to those called after it.
    /// </summary>
    public const string RedMask = "RedMask";
    public const string RefreshWeaponInfo = "RefreshWeaponInfo";
    public const string ShengJie = "ShengJie";
    public const string ShowEnemyIcon = "ShowEnemyIcon";
    public const string ShowOffLineView = "ShowOffLineView";
    public const string ShowUnlockEffect = "ShowUnlockEffect";
    public const string SpawnCoin = "SpawnCoin";
    public const string SpawnDiamond = "SpawnDiamond";
    public const string TaskViewShow = "TaskViewShow";
    public const string UpdateEnemyNum = "UpdateEnemyNum";
    public const string UpdateMagazineAllSize = "UpdateMagazineAllSize";
    public const string UpdateMagazineSize = "UpdateMagazineSize";
    public const string UpdatePlayerCoins = "UpdatePlayerCoins";
    public const string UpdatePlayerDiamond = "UpdatePlayerDiamond";
    public const string UpdatePlayerWeaponCard = "UpdatePlayerWeaponCard";
    public const string UpdateSignRed = "UpdateSignRed";
    public const string UpdateTaskRed = "UpdateTaskRed";
    public const string UpdateWeaponCoins = "UpdateWeaponCoins";
    public const string UpdateWeaponQuality = "UpdateWeaponQuality";
    public const string UpdateWeaponShow = "UpdateWeaponShow";
    public const string UpdateWeaponSkin = "UpdateWeaponSkin";
    public const string WeaponFireAuto = "WeaponFireAuto";
    public const string WeaponUnLocked = "WeaponUnLocked";
    public const string WeaponViewShow = "WeaponViewShow";
}
