using Zorv.Engine.Text;
using Zorv.Engine.UI;

namespace Zorv.Game.Style;

/// <summary>
/// Builds the game's styled interface pieces. Every screen uses these instead of raw widgets so the game
/// looks like one game: panels, buttons, currency chips, badges, red dots, texts and bars.
/// </summary>
public static class StyleKit
{
    /// <summary>The sky behind menus, filling its parent; it takes no touches.</summary>
    public static Image Background(GameObject parent, string name = "Background")
    {
        var image = Ui.Image(parent, name, Rgba.White);
        image.Sprite = StyleSprites.Sky;
        image.RaycastTarget = false;
        image.RectTransform.Stretch();
        return image;
    }

    /// <summary>A dark veil over everything beneath a pop-up; it takes every touch.</summary>
    public static Image Overlay(GameObject parent, string name = "Overlay")
    {
        var image = Ui.Image(parent, name, Palette.Overlay);
        image.RectTransform.Stretch();
        return image;
    }

    /// <summary>
    /// The tutorial's veil: darker than a pop-up's, clear inside the circle its material's "_Center",
    /// "_Silder" and "_Gradient" describe; it takes every touch its screen does not let through.
    /// </summary>
    public static Image SpotlightVeil(GameObject parent, string name = "Spotlight")
    {
        var image = Ui.Image(parent, name, Palette.SpotlightVeil);
        image.RectTransform.Stretch();
        image.Material = new UiMaterial(UiShaders.Spotlight);
        return image;
    }

    /// <summary>
    /// The bright ring that marks the tutorial's lit control: a yellow circle of even thickness with a soft
    /// glow, just inside its square rectangle (size it to the circle wanted); it takes no touches.
    /// </summary>
    public static Image GuideRing(GameObject parent, string name, float width = StyleMetrics.GuideRingWidth)
    {
        var image = Ui.Image(parent, name, Palette.Warning);
        image.RaycastTarget = false;
        image.Material = new UiMaterial(UiShaders.Ring);
        image.Material.SetFloat("_Width", width);
        image.Material.SetFloat("_Glow", StyleMetrics.GuideRingGlow);
        image.RectTransform.Place(new Vector2(0.5f), Vector2.Zero);
        return image;
    }

    /// <summary>The tutorial's pointing hand, fingertip up at the top edge's middle; it takes no touches.</summary>
    public static Image GuideHand(GameObject parent, string name = "imgHand")
    {
        var image = Ui.Image(parent, name, Rgba.White);
        image.Sprite = StyleSprites.PointingHand;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.RectTransform.Place(new Vector2(0.5f), new Vector2(StyleMetrics.GuideHandSize));
        return image;
    }

    /// <summary>
    /// A list well filling <paramref name="area"/>: a rounded inset of the given colour, a masked viewport just
    /// inside it and an up-and-down scroll of the viewport's "Content" node, ready for the rows of a list.
    /// </summary>
    public static ScrollRect ScrollWell(RectTransform area, Rgba wellColor)
    {
        var well = Ui.Image(area.GameObject, "Well", wellColor, StyleMetrics.PanelRadius / 2f);
        well.RectTransform.Stretch();
        var viewport = Ui.Node(area.GameObject, "Viewport").Stretch(0f, 6f, 0f, 6f);
        viewport.GameObject.AddComponent<RectMask>();
        var content = Ui.Node(viewport.GameObject, "Content");
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        return scroll;
    }

    /// <summary>A cream panel with rounded corners and a soft shadow.</summary>
    public static Image Panel(GameObject parent, string name, Vector2 size)
    {
        var image = Ui.Image(parent, name, Palette.Panel, StyleMetrics.PanelRadius);
        image.RectTransform.SizeDelta = size;
        image.ShadowColor = Palette.PanelShadow;
        image.ShadowOffset = new Vector2(0f, -14f);
        image.ShadowSoftness = 40f;
        return image;
    }

    /// <summary>A dark translucent strip or box for things over the sky or the battle (HUD, top bars).</summary>
    public static Image DarkPanel(GameObject parent, string name, Vector2 size)
    {
        var image = Ui.Image(parent, name, Palette.PanelDark, StyleMetrics.PanelRadius / 2f);
        image.RectTransform.SizeDelta = size;
        return image;
    }

    /// <summary>A text in the style's font, filling its parent.</summary>
    public static Label Text(GameObject parent, string name, string text, float size, Rgba color,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false) =>
        Ui.Label(parent, name, text, size, color, alignment, bold ? FontStyle.Bold : FontStyle.Regular);

    /// <summary>The main action of a screen (orange). Its text is the child "Text".</summary>
    public static Button PrimaryButton(GameObject parent, string name, string text, float width = 440f) =>
        StyledButton(parent, name, text, new Vector2(width, StyleMetrics.PrimaryButtonHeight), TypeScale.Heading,
            Palette.Primary, Palette.PrimaryLip, Palette.PrimaryOutline);

    /// <summary>A second action (blue), a little lower than the main one.</summary>
    public static Button SecondaryButton(GameObject parent, string name, string text, float width = 360f) =>
        StyledButton(parent, name, text, new Vector2(width, StyleMetrics.SecondaryButtonHeight), TypeScale.Body,
            Palette.Secondary, Palette.SecondaryLip, Palette.SecondaryOutline);

    /// <summary>A confirming action (green): collect, claim.</summary>
    public static Button SuccessButton(GameObject parent, string name, string text, float width = 300f) =>
        StyledButton(parent, name, text, new Vector2(width, StyleMetrics.SecondaryButtonHeight), TypeScale.Body,
            Palette.Success, Palette.SuccessLip, Palette.SuccessLip);

    /// <summary>A round close button (×) for a panel's top-right corner.</summary>
    public static Button CloseButton(GameObject parent, string name = "btnClose")
    {
        var button = StyledButton(parent, name, "×", new Vector2(96f, 96f), TypeScale.Heading, Palette.Danger, new Rgba(180, 30, 48), new Rgba(150, 20, 40));
        button.GetComponent<Image>()!.CornerRadius = 48f;
        button.RectTransform().Place(new Vector2(1f, 1f), new Vector2(96f, 96f), new Vector2(20f, 20f));
        return button;
    }

    /// <summary>The settings button: a square blue button with the cog, in a screen's top-right corner.</summary>
    public static Button SettingsButton(GameObject parent, string name = "btnSet")
    {
        var size = new Vector2(StyleMetrics.SecondaryButtonHeight);
        var button = SecondaryButton(parent, name, "", size.X);
        button.RectTransform().Place(new Vector2(1f, 1f), size, new Vector2(-StyleMetrics.Margin, -StyleMetrics.Margin));
        var cog = Ui.Image(button.GameObject, "Cog", Palette.TextOnDark);
        cog.Sprite = StyleSprites.Cog;
        cog.PreserveAspect = true;
        cog.RaycastTarget = false;
        cog.RectTransform.Stretch(22f, 28f, 22f, 16f);
        return button;
    }

    static Button StyledButton(GameObject parent, string name, string text, Vector2 size, float textSize, Rgba face, Rgba lip, Rgba outline)
    {
        var button = Ui.Button(parent, name, face, StyleMetrics.ButtonRadius);
        var image = button.GetComponent<Image>()!;
        image.RectTransform.SizeDelta = size;
        var label = Text(button.GameObject, "Text", text, textSize, Palette.TextOnDark, bold: true);
        label.OutlineWidth = 3f;
        label.WordWrap = false;
        var look = button.GameObject.AddComponent<ButtonLook>();
        look.Face = face;
        look.Lip = lip;
        look.TextOutline = outline;
        look.Bind(button, image, label);
        return button;
    }

    /// <summary>A pill with a currency's icon and an amount; answers the amount's text (child "txtValue").</summary>
    public static Label CurrencyChip(GameObject parent, string name, CurrencyIcon icon, string amount, float width = 300f)
    {
        var chip = Ui.Image(parent, name, Palette.PanelDark, StyleMetrics.ChipHeight / 2f);
        chip.RectTransform.SizeDelta = new Vector2(width, StyleMetrics.ChipHeight);
        chip.RaycastTarget = false;
        var picture = Ui.Image(chip.GameObject, "imgIcon", Rgba.White);
        picture.Sprite = StyleSprites.Icon(icon);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(104f, 104f), new Vector2(-14f, 0f));
        var value = Text(chip.GameObject, "txtValue", amount, TypeScale.Caption + 4f, Palette.TextOnDark, TextAlignment.MiddleCenter, bold: true);
        value.RectTransform.Stretch(left: 84f, right: 20f);
        value.WordWrap = false;
        return value;
    }

    /// <summary>A small pill with a short word or number ("NEW", "x2"), sized to its text.</summary>
    public static Label Badge(GameObject parent, string name, string text, Rgba color)
    {
        var pill = Ui.Image(parent, name, color, StyleMetrics.BadgeHeight / 2f);
        pill.RaycastTarget = false;
        pill.BorderWidth = 4f;
        pill.BorderColor = Rgba.White;
        var label = Text(pill.GameObject, "Text", text, TypeScale.Small, Palette.TextOnDark, bold: true);
        label.WordWrap = false;
        pill.RectTransform.SizeDelta = new Vector2(Math.Max(StyleMetrics.BadgeHeight, label.PreferredSize.X + 36f), StyleMetrics.BadgeHeight);
        return label;
    }

    /// <summary>The "something new here" dot on a parent's top-right corner.</summary>
    public static Image RedDot(GameObject parent, string name = "RedDot")
    {
        var dot = Ui.Image(parent, name, Palette.Danger, StyleMetrics.RedDotSize / 2f);
        dot.RaycastTarget = false;
        dot.BorderWidth = 5f;
        dot.BorderColor = Rgba.White;
        var rect = dot.RectTransform;
        rect.Place(new Vector2(1f, 1f), new Vector2(StyleMetrics.RedDotSize, StyleMetrics.RedDotSize));
        rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = new Vector2(-8f, -8f);
        return dot;
    }

    /// <summary>A rounded bar whose fill shows the material parameter "_Fill" (0..1); answers the fill image.</summary>
    public static Image ProgressBar(GameObject parent, string name, Vector2 size, Rgba fillColor)
    {
        var track = Ui.Image(parent, name, Palette.BarTrack, size.Y / 2f);
        track.RectTransform.SizeDelta = size;
        track.RaycastTarget = false;
        var fill = Ui.Image(track.GameObject, "Fill", fillColor);
        fill.Sprite = StyleSprites.Rounded;
        fill.Type = ImageType.Sliced;
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch(6f, 6f, 6f, 6f);
        fill.Material = new UiMaterial(UiShaders.HorizontalFill);
        fill.Material.SetFloat("_Fill", 0f);
        return fill;
    }
}
