using Zorv.Engine.UI;

namespace Zorv.Game.BattleUi;

/// <summary>The health bar's fill: its width is the share of health left of its width at start.</summary>
public sealed class HPView : Component
{
    public Image? imgHP;
    public RectTransform? hpRect;
    public float sizeX, sizeY;
    public Vector2 target;

    protected override void Awake()
    {
        imgHP ??= GameObject.GetComponent<Image>();
        hpRect ??= GameObject.RectTransform();
        sizeX = hpRect.SizeDelta.X;
        sizeY = hpRect.SizeDelta.Y;
        target = hpRect.SizeDelta;
    }

    public void UpdateHP(float ratio)
    {
        ratio = Math.Clamp(ratio, 0f, 1f);
        target = new Vector2(ratio * sizeX, sizeY);
        if (hpRect is not null) hpRect.SizeDelta = target;
    }
}
