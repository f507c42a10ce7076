using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>
/// "UI/GuideView": the spotlight veil over the whole screen ("imgGuide") and the touch area laid over the lit
/// control ("btnGuideClick").
/// </summary>
internal static class GuideViewTemplate
{
    public static GameObject Build()
    {
        var root = new GameObject(GuideView.ViewName);
        root.AddComponent<RectTransform>().Stretch();
        var veil = StyleKit.SpotlightVeil(root, "imgGuide");
        var click = Ui.Node(root, "btnGuideClick").Place(new Vector2(0.5f), Vector2.Zero);
        root.AddComponent(new GuideView { imgGuide = veil, btnGuideClick = click });
        return root;
    }
}
