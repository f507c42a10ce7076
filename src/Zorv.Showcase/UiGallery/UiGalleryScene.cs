/*
 * Assembles the interface gallery in code under a single canvas. Build puts a UiGalleryView on the
 * canvas root first, because the section builders wire their listeners to it. Each builder then
 * creates one block of the page, and the pieces the view works with later are stored in its
 * properties, either by the builder or from its return value. The spotlight comes last, since it
 * needs the finished play button as its target. After that, control passes through the listeners:
 * clicks, star touches and slider moves all end in methods of the view.
 */
using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.Style;

namespace Zorv.Showcase.UiGallery;

/// <summary>
/// A developer scene showing every kind of interface piece in the game's style: buttons in all states,
/// chips, badges, red dots, rich and Chinese text, a slider driving a material bar, a long recycled
/// list, a grid, tweens, floating messages and the spotlight overlay.
/// </summary>
public static class UiGalleryScene
{
    public const string Name = "UiGallery";

    /// <summary>
    /// Creating the definition builds nothing; the objects are made when its callback runs, and the
    /// callback's argument is not needed.
    /// </summary>
    public static SceneDefinition Create() => new(Name, _ => Build());

    static void Build()
    {
        var canvas = Ui.Canvas("GalleryCanvas");
        canvas.GetComponent<CanvasScaler>()!.Mode = CanvasScaleMode.Expand;
        var root = canvas.GameObject;
        StyleKit.Background(root);
        var view = root.AddComponent<UiGalleryView>();

        BuildTopBar(root);
        var title = StyleKit.Text(root, "txtTitle", "Interface gallery", TypeScale.Title, Palette.TextOnDark, bold: true);
        title.OutlineColor = Palette.SkyBottom;
        title.OutlineWidth = 4f;
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800f, 100f), new Vector2(0f, -175f));
        var star = Ui.Image(root, "imgStar", Rgba.White);
        star.Sprite = StyleSprites.Star;
        star.RectTransform.Place(new Vector2(0f, 1f), new Vector2(96f, 96f), new Vector2(110f, -225f));
        // A centred pivot makes any turn or scale act about the star's middle. It is set after
        // Place so that the placement cannot override it.
        star.RectTransform.Pivot = new Vector2(0.5f);
        view.Star = star;
        // The star is a plain image with no click event of its own, so the trigger supplies press,
        // release and click separately.
        var trigger = star.GameObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerDown, view.StarDown);
        trigger.Add(EventTriggerType.PointerUp, view.StarUp);
        trigger.Add(EventTriggerType.PointerClick, view.StarClicked);

        view.PlayButton = BuildButtons(root, view);
        view.Bar = BuildTextAndSlider(root, view);
        view.List = BuildList(root);
        BuildBottomBar(root, view);
        // A layer of its own for floating messages: FloatingMessage.Show searches the layer's
        // children for a hidden spare, and each message starts at the layer's local zero. It is
        // made after the panels so that messages come later in the sibling order.
        view.Messages = Ui.Fill(root, "Messages").GameObject;
        // The root passed here must carry the Canvas, which the overlay uses to turn the target's
        // corners into local positions. The overlay starts hidden.
        view.Spotlight = SpotlightOverlay.Create(root, view.PlayButton.RectTransform());
    }

    static void BuildTopBar(GameObject root)
    {
        var bar = StyleKit.DarkPanel(root, "TopBar", Vector2.Zero);
        bar.CornerRadius = 0f;
        var rect = bar.RectTransform;
        // Both anchors lie on the top edge, at its left and right ends, so the width follows the
        // canvas and a SizeDelta of 0 adds nothing to it. The height is the full 140, hanging down
        // from the top pivot.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, 140f);
        rect.AnchoredPosition = Vector2.Zero;
        var icons = new[] { CurrencyIcon.Coin, CurrencyIcon.Diamond, CurrencyIcon.Card };
        string[] amounts = new[] { "12.5K", "340", "1.02M" };
        // Amounts are matched to icons by position, so both arrays need the same length. The chips
        // are anchored at 0.18, 0.50 and 0.82 of the bar's width, which keeps them symmetrical on
        // any screen.
        for (int i = 0; i < icons.Length; i++)
        {
            var chip = StyleKit.CurrencyChip(bar.GameObject, "Chip" + icons[i], icons[i], amounts[i]);
            // CurrencyChip returns a piece inside the chip, so the parent is what has to be moved.
            chip.GameObject.Parent!.RectTransform().Place(new Vector2(0.18f + 0.32f * i, 0.5f), new Vector2(300f, StyleMetrics.ChipHeight));
        }
    }

    static Button BuildButtons(GameObject root, UiGalleryView view)
    {
        var panel = StyleKit.Panel(root, "ButtonsPanel", new Vector2(984f, 330f));
        // The three panels are stacked by hand with gaps of 30: 290 + 330 + 30 = 650 for the text
        // panel, and 650 + 360 + 30 = 1040 for the list. Changing a height here means moving the
        // panels below it.
        panel.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(984f, 330f), new Vector2(0f, -290f));
        var header = StyleKit.Text(panel.GameObject, "txtHeader", "Buttons", TypeScale.Heading, Palette.Ink, TextAlignment.MiddleLeft, bold: true);
        header.RectTransform.Place(new Vector2(0f, 1f), new Vector2(600f, 80f), new Vector2(44f, -26f));
        StyleKit.CloseButton(panel.GameObject).OnClick.AddListener(() => view.ShowMessage("Close pressed"));

        var play = StyleKit.PrimaryButton(panel.GameObject, "btnPlay", "PLAY", 360f);
        play.RectTransform().Place(Vector2.Zero, new Vector2(360f, StyleMetrics.PrimaryButtonHeight), new Vector2(40f, 56f));
        play.OnClick.AddListener(() => view.Pressed(play, "Play!"));

        var upgrade = StyleKit.SecondaryButton(panel.GameObject, "btnUpgrade", "Upgrade", 280f);
        upgrade.RectTransform().Place(Vector2.Zero, new Vector2(280f, StyleMetrics.SecondaryButtonHeight), new Vector2(424f, 68f));
        upgrade.OnClick.AddListener(() => view.Pressed(upgrade, "Upgraded"));
        StyleKit.RedDot(upgrade.GameObject);
        var badge = StyleKit.Badge(upgrade.GameObject, "Badge", "NEW", Palette.Success);
        // Place needs a size, so the badge's present one is passed back in to keep it unchanged.
        badge.GameObject.Parent!.RectTransform().Place(new Vector2(0f, 1f), badge.GameObject.Parent!.RectTransform().SizeDelta, new Vector2(-14f, 22f));
        view.Badge = badge.GameObject.Parent!;

        var locked = StyleKit.SecondaryButton(panel.GameObject, "btnLocked", "Locked", 220f);
        locked.RectTransform().Place(Vector2.Zero, new Vector2(220f, StyleMetrics.SecondaryButtonHeight), new Vector2(728f, 68f));
        // Has no listener; it is here to show the disabled look.
        locked.Interactable = false;
        return play;
    }

    static Image BuildTextAndSlider(GameObject root, UiGalleryView view)
    {
        var panel = StyleKit.Panel(root, "TextPanel", new Vector2(984f, 360f));
        panel.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(984f, 360f), new Vector2(0f, -650f));
        var rich = StyleKit.Text(panel.GameObject, "txtRich",
            "<color=#FF9F1C>Rich</color> text in <size=54>two sizes</size>, wrapped to the panel when a line runs long.",
            TypeScale.Body, Palette.Ink, TextAlignment.UpperLeft);
        // The bottom inset of 170 keeps the wrapped text clear of the two rows below: the slider
        // row reaches 40 + 48 = 88 and the Chinese and font lines reach 104 + 60 = 164.
        rich.RectTransform.Stretch(left: 44f, bottom: 170f, right: 44f, top: 30f);
        var cjk = StyleKit.Text(panel.GameObject, "txtChinese", "勋章或钻石不足", TypeScale.Body, Palette.Danger, TextAlignment.MiddleLeft, bold: true);
        cjk.RectTransform.Place(Vector2.Zero, new Vector2(600f, 60f), new Vector2(44f, 104f));
        var font = StyleKit.Text(panel.GameObject, "txtFont", FontLibrary.Describe(), TypeScale.Small, Palette.InkMuted, TextAlignment.MiddleRight);
        font.RectTransform.Place(new Vector2(1f, 0f), new Vector2(560f, 60f), new Vector2(-44f, 104f));

        var track = Ui.Image(panel.GameObject, "Slider", Palette.PanelInset, 24f);
        track.RectTransform.Place(Vector2.Zero, new Vector2(520f, 48f), new Vector2(44f, 40f));
        var fill = Ui.Image(track.GameObject, "Fill", Palette.Secondary, 24f);
        // Fill and handle ignore touches so that these reach the track, which carries the Slider.
        fill.RaycastTarget = false;
        var handle = Ui.Image(track.GameObject, "Handle", Rgba.White, 36f);
        handle.RaycastTarget = false;
        handle.BorderWidth = 6f;
        handle.BorderColor = Palette.Secondary;
        handle.ShadowColor = Palette.PanelShadow;
        handle.ShadowOffset = new Vector2(0f, -4f);
        handle.ShadowSoftness = 10f;
        handle.RectTransform.SizeDelta = new Vector2(72f, 24f);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        // Set before the listener is added, so this first value cannot reach SliderMoved while
        // view.Percent and view.Bar are still unset. That is why the label below starts with a
        // written "35%", which has to be changed together with this value.
        slider.Value = 0.35f;
        slider.OnValueChanged.AddListener(view.SliderMoved);

        var bar = StyleKit.ProgressBar(panel.GameObject, "LoadBar", new Vector2(250f, 48f), Palette.Success);
        bar.GameObject.Parent!.RectTransform().Place(Vector2.Zero, new Vector2(250f, 48f), new Vector2(596f, 40f));
        view.Percent = StyleKit.Text(panel.GameObject, "txtPercent", "35%", TypeScale.Caption, Palette.Ink, TextAlignment.MiddleRight, bold: true);
        view.Percent.RectTransform.Place(new Vector2(1f, 0f), new Vector2(110f, 48f), new Vector2(-30f, 40f));
        return bar;
    }

    static RecyclingList BuildList(GameObject root)
    {
        var panel = StyleKit.Panel(root, "ListPanel", new Vector2(984f, 700f));
        panel.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(984f, 700f), new Vector2(0f, -1040f));
        var header = StyleKit.Text(panel.GameObject, "txtHeader", "Tasks", TypeScale.Heading, Palette.Ink, TextAlignment.MiddleLeft, bold: true);
        header.RectTransform.Place(new Vector2(0f, 1f), new Vector2(900f, 80f), new Vector2(44f, -20f));
        var viewport = Ui.Image(panel.GameObject, "Viewport", Palette.PanelInset, 28f);
        viewport.RectTransform.Stretch(left: 24f, bottom: 24f, right: 24f, top: 110f);
        // Clips the rows to the viewport as the content scrolls beneath it.
        viewport.GameObject.AddComponent<RectMask>();
        var content = Ui.Node(viewport.GameObject, "Content");
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        var list = viewport.GameObject.AddComponent<RecyclingList>();
        list.Scroll = scroll;
        // A row and its gap take 128 + 14 = 142, and the viewport is 700 - 110 - 24 = 566 high, so
        // only about four of the hundred rows fit in view at once.
        list.RowSize = 128f;
        list.Spacing = 14f;
        list.Padding = 14f;
        list.CreateRow = GalleryRow.Create;
        list.BindRow = GalleryRow.Bind;
        // Comes after the sizes and both callbacks, which the list needs in order to lay out,
        // create and bind its rows.
        list.SetCount(100);
        // Written only now because the counts depend on SetCount. It is a snapshot, which this
        // method does not refresh later.
        header.Text = $"Tasks ({list.Count} rows, {list.BuiltRows} built)";
        return list;
    }

    static void BuildBottomBar(GameObject root, UiGalleryView view)
    {
        var bar = Ui.Node(root, "BottomBar").Place(new Vector2(0.5f, 0f), new Vector2(984f, 130f), new Vector2(0f, 40f));
        var grid = bar.GameObject.AddComponent<GridLayout>();
        // Three cells and two gaps fill the bar exactly: 3 * 312 + 2 * 24 = 984. The grid
        // positions the buttons, so none of them calls Place; another button or a wider cell would
        // break the single row.
        grid.CellSize = new Vector2(312f, StyleMetrics.SecondaryButtonHeight);
        grid.Spacing = new Vector2(24f, 0f);
        grid.Columns = 3;
        grid.Padding = new Vector4(0f, 0f, 0f, 6f);
        var message = StyleKit.SecondaryButton(bar.GameObject, "btnMessage", "Message", 312f);
        message.OnClick.AddListener(() => view.Pressed(message, "Floating message"));
        var spot = StyleKit.PrimaryButton(bar.GameObject, "btnSpotlight", "Spotlight", 312f);
        spot.GetComponentInChildren<Label>()!.FontSize = TypeScale.Body;
        // Passes no message text, and hands over a method of the view as the action instead; the
        // tween button does the same.
        spot.OnClick.AddListener(() => view.Pressed(spot, null, view.ShowSpotlight));
        var tween = StyleKit.SuccessButton(bar.GameObject, "btnTween", "Tween", 312f);
        tween.OnClick.AddListener(() => view.Pressed(tween, null, view.Bounce));
    }
}
