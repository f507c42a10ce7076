/*
 * Builds the shop page from the product list and connects it to a ShopView. Build makes the
 * heading and a two-column grid, then calls Tile once per product; each tile carries its own
 * ItemProduct, which points back to the shared view. The texts list travels through those calls to
 * collect lettering and is copied into the view only after the loop. Products are read once,
 * during Build, so a later change to the list does not alter the tiles.
 */
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.MenuUi.Rewards;
using Zorv.Game.Progress;
using Zorv.Game.Style;
using Zorv.Game.Tables;

namespace Zorv.Game.Content.Screens;

/// <summary>
/// The shop page (menu page 0): one tile per product ("Products/Product0" …), each showing what it gives,
/// its paid offer "btnShop" with the price, and for a free offer "btnADShop" and its cool-down "txtTime".
/// </summary>
internal static class ShopPageTemplate
{
    const float TopBar = MenuViewTemplate.TopBarHeight, BottomBar = 160f;
    static readonly Vector2 TileSize = new(500f, 440f);

    public static ShopView Build(GameObject page)
    {
        var view = new ShopView();
        var head = BattleLook.Words(page, "Title", "商店", "SHOP", "", 1f, new Vector2(900f, 110f), TypeScale.Title);
        head.RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(900f, 110f), new Vector2(0f, -TopBar - 20f));
        // The heading ends at TopBar + 130 (20 offset plus 110 height), so a top margin of TopBar
        // + 140 leaves 10 between it and the grid.
        var grid = Ui.Node(page, "Products").Stretch(20f, BottomBar + 10f, 20f, TopBar + 140f);
        var layout = grid.GameObject.AddComponent<GridLayout>();
        layout.CellSize = TileSize;
        layout.Spacing = new Vector2(30f, 26f);
        layout.Columns = 2;
        layout.CenterRows = true;
        var texts = new List<PictureText> { head };
        foreach (var product in ProductModel.Instance.productList) Tile(grid.GameObject, product, view, texts);
        // The spread makes a new collection, so this must follow the loop: lettering added to
        // texts afterwards would not reach the view.
        view.letterings = [.. texts];
        page.AddComponent(view);
        return view;
    }

    static void Tile(GameObject grid, Product product, ShopView view, List<PictureText> texts)
    {
        var tile = StyleKit.Panel(grid, "Product" + product.ID, TileSize);
        tile.RaycastTarget = false;
        var item = new ItemProduct { ProductID = product.ID, page = view };
        // Lines are 80 apart, so three end 260 below the tile's top, just above the button that
        // starts at 280. A fourth would run into the button.
        var gives = Ui.Node(tile.GameObject, "Gives").Place(new Vector2(0.5f, 1f), new Vector2(460f, 300f), new Vector2(0f, -24f));
        // Counts the lines drawn, apart from i, so a skipped reward leaves no gap. With coins, a
        // type without an icon, then diamonds, the lines are Give0 at 0 and Give2 at -80.
        int shown = 0;
        for (int i = 0; i < product.ReceiveType.Count; i++)
        {
            if (Icon(product.ReceiveType[i]) is not { } icon) continue;
            var line = Ui.Node(gives.GameObject, "Give" + i).Place(new Vector2(0.5f, 1f), new Vector2(440f, 76f), new Vector2(0f, -shown * 80f));
            var picture = Ui.Image(line.GameObject, "Icon", Rgba.White);
            picture.Sprite = StyleSprites.Icon(icon);
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            picture.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(70f, 70f), new Vector2(50f, 0f));
            // ReceiveNum is read at the same index as ReceiveType, so it needs an entry for each
            // reward that has an icon; a shorter list throws here.
            WindowLook.Text(line.GameObject, "Amount", "×" + product.ReceiveNum[i].ToString(System.Globalization.CultureInfo.InvariantCulture), TypeScale.Heading, Palette.Ink,
                new Vector2(0f, 0.5f), new Vector2(280f, 76f), new Vector2(150f, 0f), Zorv.Engine.Text.TextAlignment.MiddleLeft, bold: true);
            shown++;
        }

        var price = StyleKit.PrimaryButton(tile.GameObject, "btnShop", "", 400f);
        price.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(400f, 110f), new Vector2(0f, 50f));
        var cost = Ui.Image(price.GameObject, "Icon", Rgba.White);
        // A price in a currency without an icon shows the diamond, whereas a reward without one is
        // left out.
        cost.Sprite = StyleSprites.Icon(Icon(product.CurrencyType) ?? CurrencyIcon.Diamond);
        cost.PreserveAspect = true;
        cost.RaycastTarget = false;
        cost.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(70f, 70f), new Vector2(40f, 6f));
        price.GameObject.Find("Text")!.GetComponent<Label>()!.Text = ExtendTool.FormatCoin(product.CurrencyNum, 0);
        price.GameObject.Find("Text")!.RectTransform().Stretch(100f, 12f, 20f, 0f);
        item.btnShop = price;
        // The free button takes exactly the rectangle of btnShop, so the two compete for one spot.
        // For other products btnADShop and txtTime are not assigned, and code using them must
        // allow for that.
        if (product.IsAdGet)
        {
            var free = StyleKit.SuccessButton(tile.GameObject, "btnADShop", "FREE", 400f);
            free.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(400f, 110f), new Vector2(0f, 50f));
            BattleLook.Bilingual(free, "免费领取", texts);
            item.btnADShop = free;
            item.txtTime = WindowLook.Text(tile.GameObject, "txtTime", "", TypeScale.Caption, Palette.InkMuted, new Vector2(0.5f, 0f), new Vector2(400f, 40f), new Vector2(0f, 6f), bold: true);
        }
        tile.GameObject.AddComponent(item);
    }

    /// <summary>
    /// Null means "no icon for this type", and each caller decides what to do with it. A new
    /// currency needs a case here before its rewards appear on a tile.
    /// </summary>
    static CurrencyIcon? Icon(CurrencyType type) => type switch
    {
        CurrencyType.Coins => CurrencyIcon.Coin,
        CurrencyType.Diamond => CurrencyIcon.Diamond,
        CurrencyType.WeaponCard => CurrencyIcon.Card,
        _ => null,
    };
}
