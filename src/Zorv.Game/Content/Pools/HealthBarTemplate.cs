using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Pools;

/// <summary>
/// The pooled health bar shown over a hit enemy: a dark rounded track with a white rim and the red fill
/// "imgLaterHP", which the bar's component fills from the left by the health left.
/// </summary>
public static class HealthBarTemplate
{
    public const string FillName = "imgLaterHP";
    static readonly Vector2 Size = new(150f, 20f);

    public static GameObject Build()
    {
        var root = new GameObject(PoolNames.HealthBar);
        root.AddComponent<RectTransform>().Place(new Vector2(0.5f), Size);
        var track = root.AddComponent<Image>();
        track.Color = Palette.BarTrack;
        track.CornerRadius = Size.Y * 0.5f;
        track.BorderWidth = 3f;
        track.BorderColor = Palette.TextOnDark;
        track.RaycastTarget = false;
        var fill = Ui.Image(root, FillName, Palette.Danger, (Size.Y - 8f) * 0.5f);
        fill.RectTransform.Stretch(4f, 4f, 4f, 4f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.LeftToRight;
        fill.FillAmount = 1f;
        fill.RaycastTarget = false;
        root.AddComponent(new HPChangeItem { imgLaterHP = fill, offset = new Vector3(0f, 0.45f, 0f) });
        return root;
    }
}
