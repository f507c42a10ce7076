/*
 * Builds the settings window as a tree of UI objects and wires its parts into a SetView. Build
 * makes the window, calls Switch for the toggles and Sensitivity for the slider, keeps the labels
 * and slider they return, then adds the remaining buttons and attaches the view last. No button
 * gets a field or a click handler here, so other code has to reach them by object name. The inGame
 * flag selects the title, the extra buttons and the form of btnResume.
 */
using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.MenuUi;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>
/// "UI/MainSetView", "UI/GameSetView" and "UI/SetView": the four switches ("BG/btnMusic" … with "On" and
/// "Off"), the sensitivity slider with sub, add and reset, and resume; the in-game ones add the second
/// resume ("Continue") and back to the menu.
/// </summary>
internal static class SetViewTemplate
{
    static readonly Vector2 Size = new(940f, 1300f);

    public static GameObject Build(string name, bool inGame)
    {
        var (root, bg) = WindowLook.Window(name, Size, inGame ? Words.Say("暂停", "Pause") : Words.Say("设置", "Settings"));
        var view = new SetView { _isGameSet = inGame, huise = Palette.Disabled, lvse = Palette.Success };
        // Switch returns the row's empty caption, not the button, so these four fields hold labels
        // that still need their text. Rows are 110 high and step down by 130, which leaves a gap
        // of 20.
        view.beiJingYinYue = Switch(bg, "btnMusic", -170f);
        view.yinXiao = Switch(bg, "btnSound", -300f);
        view.zhenDong = Switch(bg, "btnShake", -430f);
        view.caoZuoFangShi = Switch(bg, "btnShoot", -560f, Words.Say("瞄准射击", "Tap to fire"), Words.Say("按键射击", "Fire button"));
        (view.Slider_Sensitivity, view.txtSensitivity) = Sensitivity(bg);
        var reset = WindowLook.Place(StyleKit.SecondaryButton(bg, "btnReset", Words.Say("重置", "Reset"), 260f), new Vector2(0.5f, 1f), new Vector2(260f, 96f), new Vector2(0f, -880f));
        // The caption is reached through the button's "Text" child. The null-forgiving marks check
        // nothing, so a renamed child fails here with a null reference.
        reset.GameObject.Find("Text")!.GetComponent<Label>()!.FontSize = TypeScale.Caption;
        if (inGame)
        {
            WindowLook.Place(StyleKit.SecondaryButton(bg, "btnMenu", Words.Say("主页", "Home"), 360f), new Vector2(0.5f, 0f), new Vector2(360f, 112f), new Vector2(-200f, 190f));
            WindowLook.Place(StyleKit.PrimaryButton(bg, "btnResume2", Words.Say("继续", "Continue"), 360f), new Vector2(0.5f, 0f), new Vector2(360f, 136f), new Vector2(200f, 180f));
        }
        // Both forms keep the name btnResume, so a lookup by that name works in either window.
        var resume = inGame ? StyleKit.CloseButton(bg, "btnResume") : WindowLook.Place(StyleKit.PrimaryButton(bg, "btnResume", Words.Say("确定", "OK"), 400f), new Vector2(0.5f, 0f), new Vector2(400f, 136f), new Vector2(0f, 60f));
        _ = resume;
        root.AddComponent(view);
        return root;
    }

    /// <summary>A labelled row with a switch button whose "On" and "Off" children show its state.</summary>
    static Label Switch(GameObject bg, string name, float y, string? on = null, string? off = null)
    {
        var row = Ui.Image(bg, name + "Row", Palette.PanelInset, 26f);
        row.RaycastTarget = false;
        row.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(820f, 110f), new Vector2(0f, y));
        var label = WindowLook.Text(row.GameObject, "Label", "", TypeScale.Body, Palette.Ink, new Vector2(0f, 0.5f), new Vector2(380f, 90f), new Vector2(30f, 0f), TextAlignment.MiddleLeft, bold: true);
        var button = Ui.Button(bg, name, Palette.Success, 44f);
        // The button is a sibling of the row, so it repeats the row's y. It is 22 shorter, hence
        // the 11: for y = -170 the row spans -170 to -280 and the button -181 to -269, which
        // centres it.
        button.RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(300f, 88f), new Vector2(230f, y - 11f));
        // "On" and "Off" fill the same rectangle and both start active, so the state reads
        // properly only once one of them is hidden.
        WindowLook.Text(button.GameObject, "On", on ?? Words.Say("开", "ON"), TypeScale.Caption, Palette.TextOnDark, new Vector2(0.5f), new Vector2(290f, 80f), Vector2.Zero, bold: true);
        WindowLook.Text(button.GameObject, "Off", off ?? Words.Say("关", "OFF"), TypeScale.Caption, Palette.Ink, new Vector2(0.5f), new Vector2(290f, 80f), Vector2.Zero, bold: true);
        return label;
    }

    static (Slider, Label) Sensitivity(GameObject bg)
    {
        WindowLook.Text(bg, "txtSensitivityLabel", Words.Say("灵敏度", "Aim sensitivity"), TypeScale.Body, Palette.Ink, new Vector2(0.5f, 1f), new Vector2(500f, 70f), new Vector2(-150f, -690f), TextAlignment.MiddleLeft, bold: true);
        var number = WindowLook.Text(bg, "txtSensitivity", "", TypeScale.Heading, Palette.Secondary, new Vector2(0.5f, 1f), new Vector2(200f, 70f), new Vector2(300f, -690f), bold: true);
        // The track image is also the object that carries the Slider, and it keeps its raycast
        // target while the fill gives its up.
        var track = Ui.Image(bg, "Slider_Sensitivity", Palette.BarTrack, 20f);
        track.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(520f, 40f), new Vector2(0f, -790f));
        var fill = Ui.Image(track.GameObject, "Fill", Palette.Secondary, 20f);
        fill.RaycastTarget = false;
        var handleArea = Ui.Node(track.GameObject, "HandleArea").Stretch();
        var handle = Ui.Image(handleArea.GameObject, "Handle", Palette.Panel, 34f);
        handle.BorderWidth = 6f;
        handle.BorderColor = Palette.Secondary;
        // The side of 68 is twice the corner radius of 34, which makes the handle a circle; change
        // the two together.
        handle.RectTransform.SizeDelta = new Vector2(68f, 68f);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        // The step buttons are children of the track but sit outside it: 100 wide and offset by
        // 130, each leaves 30 between itself and the track's end.
        WindowLook.Place(StyleKit.SecondaryButton(track.GameObject, "btnSub", "−", 100f), new Vector2(0f, 0.5f), new Vector2(100f, 96f), new Vector2(-130f, 0f));
        WindowLook.Place(StyleKit.SecondaryButton(track.GameObject, "btnAdd", "+", 100f), new Vector2(1f, 0.5f), new Vector2(100f, 96f), new Vector2(130f, 0f));
        return (slider, number);
    }
}
