using Zorv.Engine.UI;
using Zorv.Game.MenuUi;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>"UI/MenuView": balances along the top, the title, the level and a large play button.</summary>
internal static class MenuViewTemplate
{
    public static GameObject Build()
    {
        var root = new GameObject("MenuView");
        root.AddComponent<RectTransform>().Stretch();
        StyleKit.Background(root, "BG");

        var top = Ui.Node(root, "Top").Place(new Vector2(0.5f, 1f), new Vector2(1080f, 180f));
        var coins = Chip(top.GameObject, "Coins", CurrencyIcon.Coin, -340f);
        var diamonds = Chip(top.GameObject, "Diamond", CurrencyIcon.Diamond, 0f);
        var cards = Chip(top.GameObject, "Card", CurrencyIcon.Card, 340f);

        ScreenLook.Title(root, new Vector2(0.5f, 0.66f));
        var level = StyleKit.Text(root, "txtLevel", "", TypeScale.Heading, Palette.TextOnDark, bold: true);
        level.OutlineColor = Palette.SecondaryOutline;
        level.OutlineWidth = 3f;
        level.RectTransform.Place(new Vector2(0.5f, 0.66f), new Vector2(800f, 90f), new Vector2(0f, -160f));

        var start = StyleKit.PrimaryButton(root, "btnStart", "PLAY", 620f);
        start.RectTransform().Place(new Vector2(0.5f, 0.2f), new Vector2(620f, StyleMetrics.PrimaryButtonHeight));
        var set = StyleKit.SecondaryButton(root, "btnSet", "Settings", 420f);
        set.RectTransform().Place(new Vector2(0.5f, 0.2f), new Vector2(420f, StyleMetrics.SecondaryButtonHeight), new Vector2(0f, -190f));

        root.AddComponent(new MenuView { txtCoins = coins, txtDiamond = diamonds, txtCard = cards, txtLevel = level, btnStart = start, btnSet = set });
        return root;
    }

    static Label Chip(GameObject top, string name, CurrencyIcon icon, float x)
    {
        var amount = StyleKit.CurrencyChip(top, name, icon, "0");
        amount.GameObject.Parent!.RectTransform().Place(new Vector2(0.5f), new Vector2(300f, StyleMetrics.ChipHeight), new Vector2(x, 0f));
        amount.GameObject.Name = "txt" + name;
        return amount;
    }
}
