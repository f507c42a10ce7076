using Zorv.Engine.UI;

namespace Zorv.Game.Battle.Input;

/// <summary>
/// The touch controls laid over the battle view: a full-screen layer "TouchRotate" that takes the aiming
/// finger, the touch mask shown while a finger is down, and the crosshair in the middle.
/// </summary>
public static class TouchLayer
{
    public const string Path = "Battle/InputControl";
    public const string TouchRotateName = "TouchRotate";
    const float CrosshairSize = 36f;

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
        return root;
    }
}
