using Zorv.Engine.UI;
using Zorv.Game.Framework.Events;

namespace Zorv.Game.Battle.Input;

/// <summary>
/// The touch controls laid over the battle view: a full-screen layer "TouchRotate" that takes the aiming
/// finger, the touch mask shown while a finger is down, the crosshair in the middle, and the fire button of
/// two-control play ("btnShoot", shown only in that mode) until the battle screen brings its own.
/// </summary>
public static class TouchLayer
{
    public const string Path = "Battle/InputControl";
    public const string TouchRotateName = "TouchRotate";
    public const string ShootButtonName = "btnShoot";
    const float CrosshairSize = 36f, ShootButtonSize = 240f;
    static readonly Vector2 ShootButtonAnchor = new(0.8f, 0.2f);

    public static readonly Template Template = new(Path, Build);

    static GameObject Build()
    {
        var root = new GameObject("InputControl");
        root.AddComponent<RectTransform>().Stretch();
        var layer = Ui.Blocker(root, TouchRotateName);
        var touchRotate = layer.GameObject.AddComponent<TouchRotate>();
        var mask = Ui.Image(layer.GameObject, "TouchMask", new Rgba(255, 255, 255, 10));
        mask.RectTransform.Stretch();
        mask.RaycastTarget = false;
        mask.GameObject.SetActive(false);
        touchRotate.touchMask = mask.GameObject;
        var crosshair = Ui.Image(layer.GameObject, "imgCrosshair", touchRotate.alph, CrosshairSize / 2f);
        crosshair.RectTransform.SetSize(new Vector2(CrosshairSize));
        crosshair.RaycastTarget = false;
        touchRotate.imgCrosshair = crosshair;

        var shoot = Ui.Image(root, ShootButtonName, new Rgba(220, 60, 50, 170), ShootButtonSize / 2f);
        shoot.RectTransform.Place(ShootButtonAnchor, new Vector2(ShootButtonSize));
        var button = shoot.GameObject.AddComponent<ShootBtn>();
        button.TargetGraphic = shoot;
        button.pointerDown = static _ => BattleDispatcher.Instance.Dispatch(BattleEvents.WeaponShootClick, true);
        button.pointerUp = static _ => BattleDispatcher.Instance.Dispatch(BattleEvents.WeaponShootClick, false);
        touchRotate.shootButton = shoot.GameObject;
        return root;
    }
}
