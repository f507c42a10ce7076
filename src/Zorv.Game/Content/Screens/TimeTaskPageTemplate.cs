/*
 * Builds the timed-task page: a dark header, and below it a masked list that scrolls vertically
 * inside the menu's pager. Build wires the header texts, the scroll parts and the container into a
 * TimeTaskView, but makes no slots; it passes Slot to the view as a factory to be called with the
 * container. Slot builds one entry with unlocked and locked groups and returns its ItemTimeTask.
 * Several parts of a slot are not stored in fields, so their object names and paths must stay as
 * they are for any code that looks them up.
 */
using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.MenuUi;
using Zorv.Game.MenuUi.Rewards;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>
/// The timed-task page (menu page 3): the title and the star line at the top, then the slots in a vertical
/// list ("List/Viewport/Content/ItemTimeTask" …), each with "UnLocked/btnStart" and "UnLocked/btnGetGift".
/// </summary>
internal static class TimeTaskPageTemplate
{
    const float TopBar = MenuViewTemplate.TopBarHeight, BottomBar = 160f, SlotHeight = 300f;
    /// <summary>
    /// Fixes both the length of m_Stars and the number of star objects, so an index into that array
    /// must stay below 6.
    /// </summary>
    const int StarMarks = 6;

    public static TimeTaskView Build(GameObject page, MenuViewScrollRect pager)
    {
        var view = new TimeTaskView();
        var head = StyleKit.DarkPanel(page, "Top", new Vector2(1032f, 230f));
        head.RaycastTarget = false;
        head.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1032f, 230f), new Vector2(0f, -TopBar - 16f));
        view.xuanShang = BattleLook.Words(head.GameObject, "xuanShang", "悬赏任务", "BOUNTY", "", 1.4f, new Vector2(900f, 110f), TypeScale.Title, Palette.Warning);
        view.xuanShang.RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(900f, 110f), new Vector2(0f, -10f));
        view.txtRewardStar = WindowLook.Text(head.GameObject, "txtRewardStar", "", TypeScale.Caption, Palette.TextOnDark, new Vector2(0.5f, 0f), new Vector2(980f, 90f), new Vector2(0f, 14f), bold: true);
        view.txtRewardStar.WordWrap = true;

        // The header ends at TopBar + 246 (16 offset plus 230 height), so the list starts 16 below
        // it.
        var area = Ui.Node(page, "List").Stretch(24f, BottomBar + 12f, 24f, TopBar + 262f);
        var viewport = Ui.Node(area.GameObject, "Viewport").Stretch();
        viewport.GameObject.AddComponent<RectMask>();
        var content = Ui.Node(viewport.GameObject, "Content");
        // Anchored along the viewport's top edge with the pivot at the top, so the content takes
        // the viewport's width and extends downward as it gets taller. The zero size leaves the
        // height to the grid, which has FitHeight on.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        // With one column the grid acts as a vertical list. Five slots, for example, need 5 * 300
        // + 4 * 20 = 1580.
        var grid = content.GameObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(1032f, SlotHeight);
        grid.Spacing = new Vector2(0f, 20f);
        grid.Columns = 1;
        grid.FitHeight = true;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        // Receives both the inner scroll and the outer pager, since this list lies inside a page
        // the pager moves. The inner scroll has its horizontal movement switched off.
        var rows = content.GameObject.AddComponent<VerticalScrollRect>();
        rows.List = scroll;
        rows.m_ScrollRect_Parent = pager;
        view.container = content.GameObject;
        view.m_ScrollRect = scroll;
        // The view decides how many slots exist by how often it calls this; each call adds a child
        // to the container it is given.
        view.slotTemplate = Slot;
        page.AddComponent(view);
        return view;
    }

    static ItemTimeTask Slot(GameObject container)
    {
        var root = StyleKit.Panel(container, "ItemTimeTask", new Vector2(1032f, SlotHeight));
        root.RaycastTarget = false;
        var slot = new ItemTimeTask { diamod = StyleSprites.Icon(CurrencyIcon.Diamond), coins = StyleSprites.Icon(CurrencyIcon.Coin) };

        // UnLocked and Locked are full-size groups for the two states. Reward hangs on the root
        // instead, so hiding either group does not hide it.
        var unlocked = Ui.Fill(root.GameObject, "UnLocked").GameObject;
        var description = WindowLook.Text(unlocked, "txtTaskDes", "", 50f, Palette.TextOnDark, new Vector2(0f, 1f), new Vector2(640f, 80f), new Vector2(36f, -24f), TextAlignment.MiddleLeft, bold: true);
        description.OutlineColor = Palette.Ink;
        description.OutlineWidth = 4f;
        description.ShrinkToFit = true;
        var stars = Ui.Node(unlocked, "Stars").Place(new Vector2(0f, 1f), new Vector2(400f, 56f), new Vector2(36f, -112f));
        slot.m_Stars = new GameObject[StarMarks];
        // Stars are 52 wide and 58 apart, so the sixth starts at 290 and ends at 342, inside the
        // 400-wide node. They start visible.
        for (int i = 0; i < StarMarks; i++)
        {
            var star = Ui.Image(stars.GameObject, "Star" + i, Rgba.White);
            star.Sprite = StyleSprites.Star;
            star.PreserveAspect = true;
            star.RaycastTarget = false;
            star.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(52f, 52f), new Vector2(i * 58f, 0f));
            slot.m_Stars[i] = star.GameObject;
        }
        // The total time lies over the same bottom left area as the progress bar below, so the two
        // are meant for different moments.
        WindowLook.Text(unlocked, "txtAllTime", "", TypeScale.Body, Palette.InkMuted, new Vector2(0f, 0f), new Vector2(560f, 70f), new Vector2(36f, 34f), TextAlignment.MiddleLeft, bold: true);

        var track = StyleKit.ProgressBar(unlocked, "ProgressBG", new Vector2(560f, 64f), Palette.Success);
        // ProgressBar returns the inner image, not the bar, so the bar is its parent. Position and
        // size go on the parent, while the inner image is renamed to imgProgress for lookups.
        var bar = track.GameObject.Parent!;
        bar.RectTransform().Place(new Vector2(0f, 0f), new Vector2(560f, 64f), new Vector2(36f, 36f));
        track.GameObject.Name = "imgProgress";
        var running = Ui.Image(bar, "imgIng", Palette.Warning, 22f);
        running.RaycastTarget = false;
        running.BorderWidth = 5f;
        running.BorderColor = Rgba.White;
        running.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(-10f, 0f));
        WindowLook.Text(bar, "txtTime", "", TypeScale.Body, Palette.TextOnDark, new Vector2(0.5f), new Vector2(540f, 64f), Vector2.Zero, bold: true).OutlineWidth = 3f;

        var start = StyleKit.PrimaryButton(unlocked, "btnStart", "", 300f);
        start.RectTransform().Place(new Vector2(1f, 0f), new Vector2(300f, 120f), new Vector2(-36f, 30f));
        slot.start = BattleLook.Words(start.GameObject, "start", "开始", "START", "font_ks", 1.3f, new Vector2(260f, 80f), TypeScale.Heading);
        var claim = StyleKit.SuccessButton(unlocked, "btnGetGift", "", 300f);
        claim.RectTransform().Place(new Vector2(1f, 0f), new Vector2(300f, 120f), new Vector2(-36f, 30f));
        slot.claim = BattleLook.Words(claim.GameObject, "claim", "领取", "CLAIM", "font_lq", 1.3f, new Vector2(260f, 80f), TypeScale.Heading);
        // The claim button has the same rectangle as btnStart, so it is hidden and a new slot
        // offers only the start.
        claim.GameObject.SetActive(false);

        var reward = Ui.Node(root.GameObject, "Reward").Place(new Vector2(1f, 1f), new Vector2(300f, 100f), new Vector2(-36f, -24f));
        var icon = Ui.Image(reward.GameObject, "imgRewardType", Rgba.White);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(90f, 90f));
        slot.imgRewardType = icon;
        slot.txtNum = WindowLook.Text(reward.GameObject, "txtNum", "", TypeScale.Heading, Palette.CoinDark, new Vector2(1f, 0.5f), new Vector2(200f, 90f), Vector2.Zero, TextAlignment.MiddleLeft, bold: true);

        // Created after Reward so that the veil covers the reward too. The group starts hidden, so
        // a slot appears unlocked until told otherwise.
        var locked = Ui.Fill(root.GameObject, "Locked").GameObject;
        var veil = Ui.Image(locked, "Veil", new Rgba(22, 32, 64, 150), StyleMetrics.PanelRadius);
        veil.RaycastTarget = false;
        veil.RectTransform.Stretch();
        // This is the second label called txtTaskDes in the slot; a lookup must name the group,
        // "Locked" or "UnLocked", to get the right one.
        WindowLook.Text(locked, "txtTaskDes", "", 50f, Palette.TextOnDark, new Vector2(0.5f), new Vector2(900f, 90f), new Vector2(0f, 50f), bold: true);
        WindowLook.Text(locked, "txtLockedDes", "", TypeScale.Body, Palette.Warning, new Vector2(0.5f), new Vector2(900f, 80f), new Vector2(0f, -50f), bold: true);
        locked.SetActive(false);

        root.GameObject.AddComponent(slot);
        return slot;
    }
}
