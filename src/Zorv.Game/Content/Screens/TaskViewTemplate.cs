/*
 * Builds the task window and wires it into a TaskView. Build makes the title, two tabs through Tab
 * and two lists through List, and attaches the view once its fields are set. No task rows are made
 * at that point: each list keeps Row as a callback and calls it for the rows it needs. Row returns
 * a blank row whose ItemTask holds references to the parts that change, so one row can show
 * different tasks over time.
 */
using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Content.Pictures;
using Zorv.Game.MenuUi.Rewards;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>
/// "UI/TaskView": the window with the daily and main tabs ("BG/Tabs/btnDayTask", "BG/Tabs/btnMainTask") over
/// two recycled lists ("BG/DayList", "BG/MainList"), each row an <see cref="ItemTask"/> with "btnGetGift".
/// </summary>
internal static class TaskViewTemplate
{
    static readonly Vector2 Size = new(980f, 1560f);
    /// <summary>
    /// Used both as the list's row size and as the height of the panel Row builds. The two must
    /// agree, or the rows overlap or drift apart.
    /// </summary>
    public const float RowHeight = 230f;

    public static GameObject Build()
    {
        var (root, bg) = WindowLook.Window(TaskView.ViewName, Size, "Tasks");
        var texts = new List<PictureText>();
        // Adds the title's lettering to texts, the same list the view then receives as letterings.
        // Tab captions do not go through it; the view holds them in meiRi and zhuXian.
        BattleLook.Bilingual(bg.Find("Title/txtTitle")!.GetComponent<Label>()!, "任务", texts);
        var view = new TaskView { tabChosen = Palette.Secondary, tabOther = Palette.PanelDark, letterings = texts };
        var tabs = Ui.Node(bg, "Tabs").Place(new Vector2(0.5f, 1f), new Vector2(880f, 120f), new Vector2(0f, -150f));
        (view.btnDayTask, view.meiRi) = Tab(tabs.GameObject, "btnDayTask", "每日任务", "DAILY", -222f);
        (view.btnMainTask, view.zhuXian) = Tab(tabs.GameObject, "btnMainTask", "主线任务", "MAIN", 222f);
        // Both lists fill the same area under the tabs and start active, so the view has to show
        // one and hide the other.
        view.m_Day_ScrollView = List(bg, "DayList");
        view.m_Main_ScrollView = List(bg, "MainList");
        view.btnClose = StyleKit.CloseButton(bg);
        root.AddComponent(view);
        return root;
    }

    /// <summary>
    /// Returns the button together with its caption, so the view can recolour the one and reword
    /// the other. At x = -222 and 222 the 430-wide tabs leave 14 between them.
    /// </summary>
    static (Button, PictureText) Tab(GameObject tabs, string name, string chinese, string english, float x)
    {
        var tab = Ui.Button(tabs, name, Palette.PanelDark, StyleMetrics.ButtonRadius);
        tab.RectTransform().Place(new Vector2(0.5f), new Vector2(430f, 112f), new Vector2(x, 0f));
        var words = BattleLook.Words(tab.GameObject, "Words", chinese, english, "", 1.4f, new Vector2(400f, 90f), TypeScale.Heading);
        words.RectTransform().Place(new Vector2(0.5f), new Vector2(400f, 90f));
        return (tab, words);
    }

    static RecyclingList List(GameObject bg, string name)
    {
        var scroll = StyleKit.ScrollWell(Ui.Node(bg, name).Stretch(30f, 40f, 30f, 300f), Palette.PanelInset);
        var list = scroll.GameObject.AddComponent<RecyclingList>();
        list.Scroll = scroll;
        list.RowSize = RowHeight;
        list.Spacing = 14f;
        list.Padding = 14f;
        // Passed as a method, not called here. Row therefore must not depend on a particular task,
        // and it gets nothing but the parent to build under.
        list.CreateRow = Row;
        return list;
    }

    /// <summary>One task row: description and progress on the left, the reward and its state on the right.</summary>
    static GameObject Row(GameObject content)
    {
        var row = StyleKit.Panel(content, "ItemTask", new Vector2(880f, RowHeight));
        row.ShadowColor = Rgba.Clear;
        // The second diamond picture comes from the resources and may be null, so the array's
        // length does not prove that both pictures exist.
        var item = new ItemTask { Coins = StyleSprites.Icon(CurrencyIcon.Coin), Diamonds = [StyleSprites.Icon(CurrencyIcon.Diamond), Picture(PicturePaths.Diamonds)] };
        item.txtTaskDes = WindowLook.Text(row.GameObject, "txtTaskDes", "", TypeScale.Body, Palette.Ink, new Vector2(0f, 1f), new Vector2(560f, 80f), new Vector2(30f, -20f), TextAlignment.MiddleLeft, bold: true);
        item.txtTaskDes.ShrinkToFit = true;
        var track = Ui.Image(row.GameObject, "ProgressBG", Palette.BarTrack, ItemTask.BarHeight / 2f);
        track.RaycastTarget = false;
        track.RectTransform.Place(new Vector2(0f, 0f), new Vector2(ItemTask.BarWidth, ItemTask.BarHeight), new Vector2(30f, 40f));
        var fill = Ui.Image(track.GameObject, "RectProgressSize", Palette.Success, ItemTask.BarHeight / 2f);
        fill.RaycastTarget = false;
        // Anchors and pivot sit at the middle of the left edge, so a change of width grows the bar
        // to the right from a fixed start. No size is set here; ItemTask gets the rectangle
        // through RectProgressSize.
        fill.RectTransform.AnchorMin = fill.RectTransform.AnchorMax = fill.RectTransform.Pivot = new Vector2(0f, 0.5f);
        fill.RectTransform.AnchoredPosition = Vector2.Zero;
        item.RectProgressSize = fill.RectTransform;
        item.txtProgress = WindowLook.Text(row.GameObject, "txtProgress", "", TypeScale.Caption, Palette.InkMuted, new Vector2(0f, 0f), new Vector2(220f, 60f), new Vector2(360f, 30f), TextAlignment.MiddleLeft, bold: true);

        var icon = Ui.Image(row.GameObject, "imgRewardType", Rgba.White);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        icon.RectTransform.Place(new Vector2(1f, 1f), new Vector2(80f, 80f), new Vector2(-200f, -20f));
        item.imgRewardType = icon;
        item.txtRewardValue = WindowLook.Text(row.GameObject, "txtRewardValue", "", TypeScale.Body, Palette.CoinDark, new Vector2(1f, 1f), new Vector2(150f, 80f), new Vector2(-40f, -20f), TextAlignment.MiddleLeft, bold: true);

        // The claim button, the ongoing text and the completed badge occupy the same bottom right
        // corner as three states of one row. None is hidden here, so ItemTask must leave just one
        // visible.
        var claim = StyleKit.SuccessButton(row.GameObject, "btnGetGift", "", 250f);
        claim.RectTransform().Place(new Vector2(1f, 0f), new Vector2(250f, 100f), new Vector2(-30f, 24f));
        claim.GameObject.Find("Text")!.GetComponent<Label>()!.Text = "";
        // This lettering is the visible caption; the button's built-in "Text" is kept blank so
        // that the two do not print over each other.
        item.lingQu = BattleLook.Words(claim.GameObject, "lingQu", "领取", "CLAIM", "font_lq", 1.5f, new Vector2(220f, 70f), TypeScale.Body);
        item.btnGetGift = claim;
        var ongoing = WindowLook.Text(row.GameObject, "m_JinXinZhong", "", TypeScale.Body, Palette.InkMuted, new Vector2(1f, 0f), new Vector2(250f, 100f), new Vector2(-30f, 24f), bold: true);
        item.jinXingZhong = ongoing;
        item.m_JinXinZhong = ongoing.GameObject;
        var done = StyleKit.Badge(row.GameObject, "m_Completed", "", Palette.Success);
        // The badge's label is what Badge returns, so its parent, the box, is placed. The item
        // keeps both: the label to set the text, the box to show or hide the whole badge.
        done.GameObject.Parent!.RectTransform().Place(new Vector2(1f, 0f), new Vector2(250f, StyleMetrics.BadgeHeight), new Vector2(-30f, 48f));
        item.txtCompleted = done;
        item.m_Completed = done.GameObject.Parent;
        // Attached once its references are set, so the component never sits on a half-built row.
        row.GameObject.AddComponent(item);
        return row.GameObject;
    }

    static Sprite? Picture(string path) => GameEngine.Current.Resources.Load<Sprite>(path);
}
