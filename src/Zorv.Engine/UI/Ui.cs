using Zorv.Engine.Rendering;
using Zorv.Engine.Text;

namespace Zorv.Engine.UI;

/// <summary>Short ways to build interface nodes in code: each makes a named child with a rectangle.</summary>
public static class Ui
{
    /// <summary>A root canvas over the whole window, laid out at the 1080×1920 reference.</summary>
    public static Canvas Canvas(string name, int sortOrder = 0, float matchWidthOrHeight = 0f)
    {
        var root = new GameObject(name);
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = matchWidthOrHeight;
        canvas.SortOrder = sortOrder;
        canvas.Refresh();
        return canvas;
    }

    /// <summary>An empty rectangle under a parent, centred, 100×100 until placed.</summary>
    public static RectTransform Node(GameObject parent, string name)
    {
        var node = new GameObject(name, parent);
        return node.AddComponent<RectTransform>();
    }

    /// <summary>A rectangle filling its parent.</summary>
    public static RectTransform Fill(GameObject parent, string name) => Node(parent, name).Stretch();

    public static Image Image(GameObject parent, string name, Rgba color, float cornerRadius = 0f)
    {
        var rect = Node(parent, name);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>An invisible rectangle that takes every touch over it.</summary>
    public static Image Blocker(GameObject parent, string name = "Blocker")
    {
        var image = Image(parent, name, Rgba.Clear);
        image.RectTransform.Stretch();
        return image;
    }

    /// <summary>A text filling its parent.</summary>
    public static Label Label(GameObject parent, string name, string text, float size, Rgba color,
        TextAlignment alignment = TextAlignment.MiddleCenter, FontStyle style = FontStyle.Regular)
    {
        var rect = Fill(parent, name);
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Style = style;
        return label;
    }

    /// <summary>A button drawn as a shape of its colour; its graphic takes the state tints.</summary>
    public static Button Button(GameObject parent, string name, Rgba color, float cornerRadius = 0f)
    {
        var image = Image(parent, name, color, cornerRadius);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}
