using Zorv.Engine.UI;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>The pieces the boot screens and the menu share beyond the style kit: the game's logo and a scene's sky.</summary>
internal static class ScreenLook
{
    /// <summary>The logo's box, its top edge <see cref="LogoTop"/> below the top of the window.</summary>
    public static readonly Vector2 LogoSize = new(1000f, 170f);
    /// <summary>Clear of the menu's top bar, so the logo stands in one place on the consent, loading and menu screens.</summary>
    public const float LogoTop = 230f;

    /// <summary>A scene's own background: the sky behind every screen.</summary>
    public static void SceneBackdrop(GameObject canvas) => StyleKit.Background(canvas, "Backdrop").GameObject.SetAsFirstSibling();

    /// <summary>
    /// The game's name in large outlined letters near the top of a parent that fills the window. Add it after
    /// any veil, so the veil never dims it.
    /// </summary>
    public static Label Logo(GameObject parent)
    {
        var title = StyleKit.Text(parent, "Logo", "ZORV STRIKE", TypeScale.Display * 1.4f, Palette.TextOnDark, bold: true);
        title.OutlineColor = Palette.PrimaryOutline;
        title.OutlineWidth = 8f;
        title.WordWrap = false;
        title.RectTransform.Place(new Vector2(0.5f, 1f), LogoSize, new Vector2(0f, -LogoTop));
        return title;
    }
}
