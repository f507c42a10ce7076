/*
 * Assembles the whole menu screen as one object tree and returns its root, with a MenuView
 * component holding the references to its parts. Build first has Pager make the empty pages, then
 * lets each page's template fill its own, and only then creates the MenuView that TopBar and
 * BottomBar complete. The order of these steps is also the drawing order: background, pages, bars,
 * bursts. One page index runs through everything, so the pages, tab names, tab icons and lock
 * flags must stay in the same sequence.
 */
using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.Content.Sounds;
using Zorv.Game.MenuUi;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>
/// "UI/MenuView": the sky, the pager of five pages ("Pager/Content/Page0" … with the hub "MainVew" at
/// position 2), the top bar with the three balances ("Top") and the bottom tab bar ("Bottom/Tabs/btn0" …).
/// </summary>
internal static class MenuViewTemplate
{
    /// <summary>The top bar with the balances, the safe top margin included; the pages keep their content below it.</summary>
    internal const float TopBarHeight = 150f + StyleMetrics.SafeTop;
    const float BottomBarHeight = 160f;
    /// <summary>
    /// Evaluated on each read, so the captions follow the language in force when the menu is built.
    /// Each list needs a name for every page index, or BottomBar runs past its end.
    /// </summary>
    static string[] TabNames => Words.Chinese ? ["商店", "武器", "战斗", "任务", "角色"] : ["Shop", "Weapons", "Battle", "Tasks", "Hero"];

    public static GameObject Build()
    {
        var root = new GameObject("MenuView");
        root.AddComponent<RectTransform>().Stretch();
        StyleKit.Background(root, "BG");

        // The pages must exist before the templates below run, since those add content to a given
        // object; the weapon and task pages also receive the pager.
        var (pager, pages) = Pager(root);
        var hub = MainVewTemplate.Build(pages[MenuView.HubPage]);
        ShopPageTemplate.Build(pages[0]);
        var weaponPage = WeaponPageTemplate.Build(pages[MenuView.WeaponPage], pager);
        TimeTaskPageTemplate.Build(pages[MenuView.TaskPage], pager);
        RolePageTemplate.Build(pages[4]);

        var menu = new MenuView
        {
            m_MainVew = hub,
            m_v2WeaponView = weaponPage,
            Views = pages,
            m_MenuViewScrollRect = pager,
            noSelected = Palette.PanelDark,
            selected = Palette.Secondary,
            // The tasks page follows the task model.
            ViewsLocked = [false, false, false, true, false],
        };
        // Both bars store their controls in menu, and BottomBar also reads noSelected and
        // ViewsLocked from it, so those have to be set before this point.
        TopBar(root, menu);
        BottomBar(root, menu);
        // Bursts fly over everything else of the menu.
        var bursts = Ui.Fill(root, "Bursts").GameObject;
        (menu.coinParent, menu.diamondParent) = (bursts, bursts);
        (menu.coinPrefab, menu.diamondPrefab) = (StyleSprites.Icon(CurrencyIcon.Coin), StyleSprites.Icon(CurrencyIcon.Diamond));
        (menu.coinSound, menu.diamondSound) = (SoundNames.CoinArrive, SoundNames.DiamondArrive);
        // Attached once the bars and burst fields are in place, so the component does not join the
        // tree half filled.
        root.AddComponent(menu);
        return root;
    }

    /// <summary>
    /// Lays the pages side by side using anchors alone, so they follow the viewport's width without
    /// being recalculated. The content is PageCount viewports wide and each page takes an equal
    /// share: with five pages, page 2 spans 0.4 to 0.6 of the content, which is exactly one
    /// viewport.
    /// </summary>
    static (MenuViewScrollRect Pager, GameObject[] Pages) Pager(GameObject root)
    {
        var viewport = Ui.Fill(root, "Pager");
        var content = Ui.Node(viewport.GameObject, "Content");
        content.AnchorMin = Vector2.Zero;
        // An anchor beyond 1 makes the content wider than its parent; with SizeDelta at zero the
        // width is exactly PageCount times the viewport's.
        content.AnchorMax = new Vector2(MenuView.PageCount, 1f);
        content.Pivot = Vector2.Zero;
        content.SizeDelta = Vector2.Zero;
        // At position zero page 0 fills the viewport; showing page 2 means moving the content two
        // viewport widths to the left.
        content.AnchoredPosition = Vector2.Zero;
        var pages = new GameObject[MenuView.PageCount];
        for (int i = 0; i < pages.Length; i++)
        {
            // The hub's page takes the name "MainVew", so there is no "Page2" to find by name.
            var page = Ui.Node(content.GameObject, i == MenuView.HubPage ? "MainVew" : "Page" + i);
            // The cast matters: integer division would give 0 for every page's left edge and pile
            // the pages up.
            page.AnchorMin = new Vector2(i / (float)MenuView.PageCount, 0f);
            page.AnchorMax = new Vector2((i + 1) / (float)MenuView.PageCount, 1f);
            page.SizeDelta = Vector2.Zero;
            page.AnchoredPosition = Vector2.Zero;
            // A page takes the touches that hit no button on it, so a swipe anywhere moves the pager.
            Ui.Blocker(page.GameObject, "Touch");
            // The touch area is already in the page here, so controls added later by the page
            // templates lie above it and get their touches first.
            pages[i] = page.GameObject;
        }
        var widget = viewport.GameObject.AddComponent<ScrollRect>();
        widget.Content = content;
        widget.Horizontal = true;
        widget.Vertical = false;
        widget.Movement = ScrollMovement.Clamped;
        widget.Inertia = false;
        // Starts switched off, so the widget does no scrolling by itself while disabled;
        // MenuViewScrollRect holds it through Widget.
        widget.Enabled = false;
        var pager = new MenuViewScrollRect { Widget = widget, Pages = pages };
        viewport.GameObject.AddComponent(pager);
        return (pager, pages);
    }

    static void TopBar(GameObject root, MenuView menu)
    {
        var top = StyleKit.DarkPanel(root, "Top", Vector2.Zero);
        top.GameObject.AddComponent<CachedGroup>();
        top.CornerRadius = 0f;
        top.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1080f, TopBarHeight));
        // Anchors at 0 and 1 tie the bar to the full width of the screen. SizeDelta must then be
        // set again, because its x is now added to the parent's width: the 1080 given to Place
        // would make the bar 1080 too wide.
        top.RectTransform.AnchorMin = new Vector2(0f, 1f);
        top.RectTransform.AnchorMax = new Vector2(1f, 1f);
        top.RectTransform.SizeDelta = new Vector2(0f, TopBarHeight);
        (menu.btnCoins, menu.txtCoins, menu.coinTarget) = Balance(top.GameObject, "btnCoins", CurrencyIcon.Coin, -335f, advert: true);
        (menu.btnDiamond, menu.txtDiamond, menu.diamondTarget) = Balance(top.GameObject, "btnDiamond", CurrencyIcon.Diamond, 15f, advert: true);
        (menu.btnWeaponCard, menu.txtWeaponCard, _) = Balance(top.GameObject, "btnWeaponCard", CurrencyIcon.Card, 365f, advert: false);
    }

    /// <summary>
    /// A balance chip that is also its button: the icon overhangs its left end, the amount stands right-aligned
    /// before a round "+" (an advert) or "⇄" (the exchange) at its right end, which a tap anywhere on the chip opens.
    /// </summary>
    static (Button, Label, GameObject) Balance(GameObject top, string name, CurrencyIcon icon, float x, bool advert)
    {
        const float Width = 300f, Sign = 64f;
        var button = Ui.Button(top, name, Rgba.Clear);
        // Moving down by half of SafeTop centres the chip in the 150 below the safe margin: the
        // bar's middle is 75 + SafeTop / 2 from the top, and the shift makes it 75 + SafeTop.
        // TopBar spaces the chips 350 apart, which leaves 50 between them for the overhanging
        // icons.
        button.RectTransform().Place(new Vector2(0.5f), new Vector2(Width, StyleMetrics.ChipHeight + 12f), new Vector2(x, -StyleMetrics.SafeTop / 2f));
        var amount = StyleKit.CurrencyChip(button.GameObject, "Chip", icon, "0", Width);
        amount.GameObject.Name = "txtValue";
        amount.Alignment = TextAlignment.MiddleRight;
        // The right margin comes to 86, the sign's 64 plus 22, so the right-aligned amount ends
        // before the sign. Being derived from Sign, it follows a change of that size.
        amount.RectTransform.Stretch(left: 96f, right: Sign + 22f);
        var plus = Ui.Image(button.GameObject, "Plus", advert ? Palette.Success : Palette.Card, Sign / 2f);
        plus.RaycastTarget = false;
        plus.BorderWidth = 4f;
        plus.BorderColor = Rgba.White;
        plus.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(Sign, Sign), new Vector2(-10f, 0f));
        var sign = StyleKit.Text(plus.GameObject, "Text", advert ? "+" : "⇄", advert ? TypeScale.Heading : TypeScale.Body, Palette.TextOnDark, bold: true);
        sign.WordWrap = false;
        // The icon is returned as the target for coin and diamond bursts; TopBar discards it for
        // the cards. Both lookups go by name, so "imgIcon" has to match what CurrencyChip creates.
        var chip = button.GameObject.Find("Chip")!;
        return (button, amount, chip.Find("imgIcon")!);
    }

    static void BottomBar(GameObject root, MenuView menu)
    {
        var bottom = StyleKit.DarkPanel(root, "Bottom", Vector2.Zero);
        bottom.GameObject.AddComponent<CachedGroup>();
        bottom.CornerRadius = 0f;
        var bar = bottom.RectTransform;
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1f, 0f);
        // With the pivot on the lower edge, the bar grows upward from the bottom of the screen.
        bar.Pivot = new Vector2(0.5f, 0f);
        bar.SizeDelta = new Vector2(0f, BottomBarHeight);
        bar.AnchoredPosition = Vector2.Zero;

        // The tabs are laid out in their own row units; the row is scaled to the bar's 1080 width.
        float scale = 1080f / MenuTabs.RowWidth(MenuView.PageCount);
        // A node without size serves as the origin from which the tabs are placed. Its offset is
        // in the bar's units, so itemX and itemY are multiplied by scale here, while the tabs
        // inside keep row units. A tab centred on the origin has its foot 6 above the bar's lower
        // edge.
        var row = Ui.Node(bottom.GameObject, "Tabs").Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(MenuTabs.itemX * scale, MenuTabs.itemY * scale / 2f + 6f));
        row.GameObject.LocalScale = new Vector3(scale, scale, 1f);

        // Entry i of these three arrays belongs to page i. The tabs are also unpacked into btn0 to
        // btn4 after the loop, so fewer than five pages would fail there and a sixth would get no
        // field.
        var tabs = new Button[MenuView.PageCount];
        var items = new RectTransform[MenuView.PageCount];
        var captions = new Label[MenuView.PageCount];
        for (int i = 0; i < tabs.Length; i++)
        {
            var tab = Ui.Button(row.GameObject, "btn" + i, menu.noSelected, 40f);
            var rect = tab.RectTransform();
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
            // Only the size is set, not a place along the row; the rects go to MenuView through
            // items.
            rect.SizeDelta = new Vector2(MenuTabs.itemX, MenuTabs.itemY);
            var icon = Ui.Node(tab.GameObject, "icon").Place(new Vector2(0.5f), new Vector2(120f, 120f), new Vector2(0f, 10f));
            TabIcon(icon.GameObject, i);
            var caption = StyleKit.Text(tab.GameObject, "Text", TabNames[i], TypeScale.Caption + 6f, Palette.TextOnDark, bold: true);
            caption.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(MenuTabs.maxX, 60f), new Vector2(0f, 36f));
            caption.WordWrap = false;
            caption.OutlineWidth = 3f;
            caption.OutlineColor = Palette.SecondaryOutline;
            var red = StyleKit.RedDot(tab.GameObject, "Red");
            red.RectTransform.AnchoredPosition = new Vector2(-40f, -30f);
            red.GameObject.SetActive(false);
            // Each tab gets a lock and only its visibility differs, so a page can be locked or
            // opened later by toggling the pill. With the flags from Build, tab 3 alone starts
            // locked.
            Lock(tab.GameObject).SetActive(menu.ViewsLocked[i]);
            tabs[i] = tab;
            items[i] = rect;
            captions[i] = caption;
        }
        (menu.btn0, menu.btn1, menu.btn2, menu.btn3, menu.btn4) = (tabs[0], tabs[1], tabs[2], tabs[3], tabs[4]);
        menu.items = items;
        menu.bottom_Text = captions;
    }

    /// <summary>Each tab's picture, drawn from the kit's icons and shapes.</summary>
    static void TabIcon(GameObject icon, int page)
    {
        // The case numbers are page indexes and must match the order of TabNames.
        switch (page)
        {
            case 0: Picture(icon, StyleSprites.Icon(CurrencyIcon.Diamond)); break;
            case 1: Picture(icon, StyleSprites.Icon(CurrencyIcon.Card)); break;
            case 2: Picture(icon, StyleSprites.Star); break;
            case 3: Picture(icon, StyleSprites.Icon(CurrencyIcon.Coin)); break;
            // Reached by page 4, the hero, whose figure is put together from two rounded shapes
            // instead of a sprite.
            default:
                var head = Ui.Image(icon, "Head", Palette.Panel, 40f);
                head.RaycastTarget = false;
                head.RectTransform.Place(new Vector2(0.5f, 0.7f), new Vector2(70f, 70f));
                var body = Ui.Image(icon, "Body", Palette.Panel, 30f);
                body.RaycastTarget = false;
                body.RectTransform.Place(new Vector2(0.5f, 0.15f), new Vector2(110f, 60f));
                break;
        }
    }

    static void Picture(GameObject icon, Sprite sprite)
    {
        // The image goes on the icon node itself, not on a child, and takes no touches, so taps on
        // it reach the tab.
        var image = icon.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }

    /// <summary>The lock over a tab whose page cannot be entered.</summary>
    static GameObject Lock(GameObject tab)
    {
        var pill = StyleKit.Badge(tab, "Lock", Words.Say("未解锁", "LOCKED"), Palette.InkMuted).GameObject.Parent!;
        var rect = pill.RectTransform();
        // Passing the pill's current SizeDelta back in keeps the size Badge gave it; only the
        // anchor and offset change.
        rect.Place(new Vector2(0.5f, 1f), rect.SizeDelta, new Vector2(0f, -30f));
        return pill;
    }
}
