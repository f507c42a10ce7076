/*
 * Fills an existing menu page with the hero cards, where the window templates make a root of their
 * own. Build places two headings under the menu's top bar, then a grid in which Card makes one
 * button per role, and returns the RoleView it has added to the page. The cards are not stored in
 * the view; they can be found by name, from btnRole0 up.
 */
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.MenuUi.Rewards;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>The role page (menu page 4): five role cards in two rows ("Scroll View/Viewport/Content/btnRole0" …); swipes go to the pager.</summary>
internal static class RolePageTemplate
{
    const float TopBar = MenuViewTemplate.TopBarHeight;
    static readonly Vector2 CardSize = new(310f, 460f);
    /// <summary>
    /// Indexed by role, so it needs at least RoleView.Roles entries; a role without a colour would
    /// throw while the page is being built.
    /// </summary>
    static readonly Rgba[] Suits = [new(61, 139, 255), new(60, 203, 90), new(255, 159, 28), new(181, 123, 255), new(255, 59, 78)];

    public static RoleView Build(GameObject page)
    {
        var view = new RoleView { chosen = Palette.Warning, other = Rgba.Clear };
        var head = BattleLook.Words(page, "Title", "英雄", "HEROES", "", 1f, new Vector2(900f, 110f), TypeScale.Title);
        head.RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(900f, 110f), new Vector2(0f, -TopBar - 20f));
        var note = BattleLook.Words(page, "Note", "更多英雄即将登场", "More heroes are on their way", "", 1f, new Vector2(900f, 70f), TypeScale.Body, Palette.TextOnDarkMuted);
        note.RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(900f, 70f), new Vector2(0f, -TopBar - 130f));

        // Wide and high enough for the whole grid: three columns take 3 * 310 + 2 * 30 = 990 of
        // 1040, two rows 2 * 460 + 40 = 960 of 1000.
        var area = Ui.Node(page, "Scroll View").Place(new Vector2(0.5f, 0.5f), new Vector2(1040f, 1000f), new Vector2(0f, -60f));
        var viewport = Ui.Fill(area.GameObject, "Viewport");
        var content = Ui.Fill(viewport.GameObject, "Content");
        var grid = content.GameObject.AddComponent<GridLayout>();
        grid.CellSize = CardSize;
        grid.Spacing = new Vector2(30f, 40f);
        grid.Columns = 3;
        // With five cards the second row has two, 650 wide, and is centred under the first instead
        // of starting at the left.
        grid.CenterRows = true;
        for (int i = 0; i < RoleView.Roles; i++) Card(content.GameObject, i);
        view.letterings = [head, note];
        page.AddComponent(view);
        return view;
    }

    /// <summary>A role card: a figure in the role's colours on a panel, framed while chosen.</summary>
    static void Card(GameObject content, int role)
    {
        var card = Ui.Button(content, "btnRole" + role, Palette.Panel, StyleMetrics.PanelRadius);
        card.RectTransform().SizeDelta = CardSize;
        var face = card.GetComponent<Image>()!;
        // Only the frame's width is set here. Its colour comes from the view's chosen and other
        // values, and the clear one makes the frame invisible.
        face.BorderWidth = 10f;
        var head = Ui.Image(card.GameObject, "Head", new Rgba(240, 200, 160), 60f);
        head.RaycastTarget = false;
        head.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(110f, 110f), new Vector2(0f, -50f));
        var body = Ui.Image(card.GameObject, "Body", Suits[role], 50f);
        body.RaycastTarget = false;
        // From the card's top the head fills 50 to 160, the body 175 to 355 and the name 360 to
        // 430, so the figure has almost no room to grow.
        body.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(190f, 180f), new Vector2(0f, -175f));
        // The caption counts from 1 while the role and the button's name count from 0: role 0
        // reads "HERO 1".
        var name = StyleKit.Text(card.GameObject, "Text", "HERO " + (role + 1), TypeScale.Heading, Palette.Ink, bold: true);
        name.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(290f, 70f), new Vector2(0f, 30f));
        name.WordWrap = false;
    }
}
