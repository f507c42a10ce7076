using Zorv.Engine.Text;
using Zorv.Engine.UI;

namespace Zorv.Game.Content.Screens;

/// <summary>Colours and small builders the boot screens share.</summary>
internal static class ScreenLook
{
    public static readonly Rgba Backdrop = Rgba.Hex("#10151F");
    public static readonly Rgba Panel = Rgba.Hex("#1E2736");
    public static readonly Rgba PanelEdge = Rgba.Hex("#3A4A63");
    public static readonly Rgba Text = Rgba.Hex("#F2F5FA");
    public static readonly Rgba TextDim = Rgba.Hex("#9AA7BB");
    public static readonly Rgba Accent = Rgba.Hex("#FF9F1C");
    public static readonly Rgba Secondary = Rgba.Hex("#3B4A61");
    public static readonly Rgba Warning = Rgba.Hex("#FF6B5E");

    /// <summary>A scene's own background: the dark backdrop with the game's name, behind every screen.</summary>
    public static void SceneBackdrop(GameObject canvas)
    {
        var backdrop = Ui.Fill(canvas, "Backdrop").GameObject;
        var image = backdrop.AddComponent<Image>();
        image.Color = Backdrop;
        image.RaycastTarget = false;
        Title(backdrop, new Vector2(0.5f, 0.85f));
        backdrop.SetAsFirstSibling();
    }

    /// <summary>The game's name in large outlined letters, centred on a point of the parent.</summary>
    public static Label Title(GameObject parent, Vector2 anchor)
    {
        var title = Ui.Label(parent, "Title", "ZORV STRIKE", 150f, Text, style: FontStyle.Bold);
        title.OutlineColor = Accent;
        title.OutlineWidth = 4f;
        title.RectTransform.Place(anchor, new Vector2(1000f, 200f));
        return title;
    }

    /// <summary>A button with a centred caption; the caption is its child "Text".</summary>
    public static Button Button(GameObject parent, string name, string caption, Rgba color, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var button = Ui.Button(parent, name, color, cornerRadius: size.Y * 0.3f);
        button.RectTransform().Place(anchor, size, offset);
        Ui.Label(button.GameObject, "Text", caption, size.Y * 0.42f, Text, style: FontStyle.Bold);
        return button;
    }
}
