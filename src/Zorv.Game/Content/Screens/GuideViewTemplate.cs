using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>
/// "UI/GuideView": the spotlight veil over the whole screen ("imgGuide"), the touch area laid over the lit
/// control ("btnGuideClick"), and over the veil the ring, its ripple and the pointing hand that mark it.
/// </summary>
internal static class GuideViewTemplate
{
    public static GameObject Build()
    {
        var root = new GameObject(GuideView.ViewName);
        root.AddComponent<RectTransform>().Stretch();
        var veil = StyleKit.SpotlightVeil(root, "imgGuide");
        var click = Ui.Node(root, "btnGuideClick").Place(new Vector2(0.5f), Vector2.Zero);
        var ring = StyleKit.GuideRing(root, "imgRing");
        var ripple = StyleKit.GuideRing(root, "imgRipple", StyleMetrics.GuideRingWidth / 2f);
        var hand = StyleKit.GuideHand(root);
        root.AddComponent(new GuideView { imgGuide = veil, btnGuideClick = click, imgRing = ring, imgRipple = ripple, imgHand = hand });
        return root;
    }
}
