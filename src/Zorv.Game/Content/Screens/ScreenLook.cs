using Zorv.Engine.UI;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>The pieces the boot screens share beyond the style kit: the game's name and a scene's sky.</summary>
internal static class ScreenLook
{
    /// <summary>A scene's own background: the sky with the game's name, behind every screen.</summary>
    public static void SceneBackdrop(GameObject canvas)
    {
        var sky = StyleKit.Background(canvas, "Backdrop");
        Title(sky.GameObject, new Vector2(0.5f, 0.85f));
        sky.GameObject.SetAsFirstSibling();
    }

    /// <summary>The game's name in large outlined letters, centred on a point of the parent.</summary>
    public static Label Title(GameObject parent, Vector2 anchor)
    {
        var title = StyleKit.Text(parent, "Title", "ZORV STRIKE", TypeScale.Display * 1.5f, Palette.TextOnDark, bold: true);
        title.OutlineColor = Palette.PrimaryOutline;
        title.OutlineWidth = 8f;
        title.WordWrap = false;
        title.RectTransform.Place(anchor, new Vector2(1000f, 200f));
        return title;
    }
}
