using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>
/// "UI/GuideView": the spotlight veil over the whole screen ("imgGuide") and the touch area laid over the lit
/// control ("btnGuideClick"). The results screen builds the same overlay into its own template.
/// </summary>
internal static class GuideViewTemplate
{
    public static GameObject Build()
    {
        var root = new GameObject(GuideView.ViewName);
        Fill(root, embedded: false);
        return root;
    }

    /// <summary>A hidden copy of the overlay inside another screen, drawn over it and shown by that screen.</summary>
    public static GuideView Embedded(GameObject parent)
    {
        var root = new GameObject("guideView", parent);
        root.SetActive(false);
        return Fill(root, embedded: true);
    }

    static GuideView Fill(GameObject root, bool embedded)
    {
        root.AddComponent<RectTransform>().Stretch();
        var veil = StyleKit.SpotlightVeil(root, "imgGuide");
        var click = Ui.Node(root, "btnGuideClick").Place(new Vector2(0.5f), Vector2.Zero);
        var view = new GuideView { imgGuide = veil, btnGuideClick = click, Embedded = embedded };
        root.AddComponent(view);
        return view;
    }
}
