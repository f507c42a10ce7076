/*
 * Builds menu windows as layers under one stretched root: the overlay goes in first, then the
 * panel with its pop animation and title. Window returns both root and panel, so the popping part
 * can be filled apart from the overlay behind it. Text and Place then position labels and buttons
 * by anchor, size and offset.
 */
using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>What the menu's pop-up windows share: the veil, the popping panel "BG" with its title, and placed texts.</summary>
internal static class WindowLook
{
    public static (GameObject Root, GameObject Panel) Window(string name, Vector2 size, string title)
    {
        var root = new GameObject(name);
        root.AddComponent<RectTransform>().Stretch();
        StyleKit.Overlay(root, "Dim");
        var bg = StyleKit.Panel(root, "BG", size);
        bg.RectTransform.Place(new Vector2(0.5f), size);
        bg.GameObject.AddComponent(new PopAnimation());
        // The title box is 120 narrower than the panel, so a 600 wide panel leaves 480 for the
        // heading; a panel must be wider than 120.
        var heading = Ui.Node(bg.GameObject, "Title").Place(new Vector2(0.5f, 1f), new Vector2(size.X - 120f, 110f), new Vector2(0f, -28f));
        var text = StyleKit.Text(heading.GameObject, "txtTitle", title, TypeScale.Title, Palette.Ink, bold: true);
        text.WordWrap = false;
        return (root, bg.GameObject);
    }

    public static Label Text(GameObject parent, string name, string text, float size, Rgba colour, Vector2 anchor, Vector2 box, Vector2 offset,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
    {
        var label = StyleKit.Text(parent, name, text, size, colour, alignment, bold);
        label.RectTransform.Place(anchor, box, offset);
        label.WordWrap = false;
        return label;
    }

    public static Button Place(Button button, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        button.RectTransform().Place(anchor, size, offset);
        return button;
    }
}
