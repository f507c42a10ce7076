using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>Pieces the battle screens share: words drawn as pictures in English, and boxes that let touches through.</summary>
internal static class BattleLook
{
    /// <summary>Words on the battle screens' buttons, as large as the lettering pictures they stand in for.</summary>
    public const float ButtonWords = TypeScale.Title;

    /// <summary>A node showing the Chinese words, or in English the lettering picture of that name.</summary>
    public static PictureText Words(GameObject parent, string name, string chinese, string english, string lettering, float scale,
        Vector2 size, float textSize = TypeScale.Heading, Rgba? color = null)
    {
        var node = Ui.Node(parent, name);
        node.SizeDelta = size;
        var picture = Ui.Image(node.GameObject, "Picture", Rgba.White);
        picture.RaycastTarget = false;
        picture.Enabled = false;
        var words = StyleKit.Text(node.GameObject, "Words", english, textSize, color ?? Palette.TextOnDark, bold: true);
        words.OutlineColor = Palette.SecondaryOutline;
        words.OutlineWidth = 4f;
        words.WordWrap = false;
        words.ShrinkToFit = true;
        var text = new PictureText { picture = picture, words = words, chinese = chinese, english = english, lettering = lettering, scale = scale };
        node.GameObject.AddComponent(text);
        return text;
    }

    /// <summary>Gives a label its Chinese words; the screen shows the language's words when it starts.</summary>
    public static PictureText Bilingual(Label label, string chinese, List<PictureText> into)
    {
        var text = new PictureText { words = label, chinese = chinese, english = label.Text };
        label.GameObject.AddComponent(text);
        into.Add(text);
        return text;
    }

    /// <summary>The label of a kit button ("Text"), with its Chinese words.</summary>
    public static PictureText Bilingual(Button button, string chinese, List<PictureText> into) =>
        Bilingual(button.GameObject.Find("Text")!.GetComponent<Label>()!, chinese, into);

    /// <summary>The orange advert button: an "AD" badge on the left and the words beside it.</summary>
    public static Button AdButton(GameObject parent, string name, List<PictureText> words, string chinese, string english, string lettering, float scale, Vector2 offset)
    {
        var button = StyleKit.PrimaryButton(parent, name, "", 640f);
        button.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(640f, StyleMetrics.PrimaryButtonHeight), offset);
        button.GameObject.Find("Text")!.SetActive(false);
        StyleKit.Badge(button.GameObject, "AdIcon", "AD", Palette.Secondary).GameObject.Parent!.RectTransform()
            .Place(new Vector2(0f, 0.5f), new Vector2(90f, StyleMetrics.BadgeHeight), new Vector2(36f, 4f));
        var label = Words(button.GameObject, "Words", chinese, english, lettering, scale, new Vector2(460f, 100f), ButtonWords);
        label.RectTransform().Place(new Vector2(0.5f), new Vector2(460f, 100f), new Vector2(50f, 4f));
        words.Add(label);
        return button;
    }

    /// <summary>A blue button whose words are a picture in English, placed from the bottom of its parent.</summary>
    public static Button WordsButton(GameObject parent, string name, List<PictureText> words, string chinese, string english, string lettering, float scale,
        Vector2 offset, float width = 300f)
    {
        var button = StyleKit.SecondaryButton(parent, name, "", width);
        button.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(width, StyleMetrics.SecondaryButtonHeight), offset);
        button.GameObject.Find("Text")!.SetActive(false);
        var label = Words(button.GameObject, "Words", chinese, english, lettering, scale, new Vector2(width - 30f, 90f), ButtonWords);
        label.RectTransform().Place(new Vector2(0.5f), new Vector2(width - 30f, 90f), new Vector2(0f, 4f));
        words.Add(label);
        return button;
    }

    /// <summary>A screen's title in large outlined letters standing on the top edge of its panel.</summary>
    public static PictureText Title(GameObject parent, List<PictureText> words, string chinese, string english, string lettering, float scale, Rgba color,
        Vector2 anchor, float panelHeight)
    {
        var title = Words(parent, "Title", chinese, english, lettering, scale, new Vector2(900f, 200f), TypeScale.Display * 1.2f, color);
        title.RectTransform().Place(anchor, new Vector2(900f, 200f), new Vector2(0f, panelHeight / 2f + 10f));
        title.words!.OutlineColor = Palette.PrimaryOutline;
        title.words.OutlineWidth = 8f;
        words.Add(title);
        return title;
    }

    /// <summary>A translucent box over the battle that takes no touches, so aiming works through it.</summary>
    public static Image Box(GameObject parent, string name, Vector2 size)
    {
        var box = StyleKit.DarkPanel(parent, name, size);
        box.RaycastTarget = false;
        return box;
    }

    public static Label Text(GameObject parent, string name, string text, float size, Rgba color, TextAlignment alignment, Vector2 anchor, Vector2 boxSize, Vector2 offset)
    {
        var label = StyleKit.Text(parent, name, text, size, color, alignment, bold: true);
        label.WordWrap = false;
        label.RectTransform.Place(anchor, boxSize, offset);
        return label;
    }
}
