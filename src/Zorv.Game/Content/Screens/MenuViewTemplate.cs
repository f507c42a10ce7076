using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.MenuUi;

namespace Zorv.Game.Content.Screens;

/// <summary>"UI/MenuView": balances along the top, the title, the level and a large play button.</summary>
internal static class MenuViewTemplate
{
    public static GameObject Build()
    {
        var root = new GameObject("MenuView");
        root.AddComponent<RectTransform>().Stretch();
        Ui.Blocker(root, "BG").Color = ScreenLook.Backdrop;

        var top = Ui.Node(root, "Top").Place(new Vector2(0.5f, 1f), new Vector2(1080f, 170f));
        var coins = Chip(top.GameObject, "Coins", Rgba.Hex("#FFC93C"), -340f);
        var diamonds = Chip(top.GameObject, "Diamond", Rgba.Hex("#4FD1FF"), 0f);
        var cards = Chip(top.GameObject, "Card", Rgba.Hex("#B28DFF"), 340f);

        ScreenLook.Title(root, new Vector2(0.5f, 0.66f));
        var level = Ui.Label(root, "txtLevel", "", 60f, ScreenLook.TextDim);
        level.RectTransform.Place(new Vector2(0.5f, 0.66f), new Vector2(800f, 90f), new Vector2(0f, -170f));

        var start = ScreenLook.Button(root, "btnStart", "PLAY", ScreenLook.Accent, new Vector2(0.5f, 0.2f), new Vector2(620f, 200f), Vector2.Zero);
        var set = ScreenLook.Button(root, "btnSet", "Settings", ScreenLook.Secondary, new Vector2(0.5f, 0.2f), new Vector2(420f, 120f), new Vector2(0f, -190f));
        var note = Ui.Label(root, "txtNote", "Battles open in the next update.", 40f, ScreenLook.TextDim);
        note.RectTransform.Place(new Vector2(0.5f, 0.2f), new Vector2(900f, 70f), new Vector2(0f, 170f));

        root.AddComponent(new MenuView { txtCoins = coins, txtDiamond = diamonds, txtCard = cards, txtLevel = level, btnStart = start, btnSet = set });
        return root;
    }

    /// <summary>A currency pill: a coloured badge and the amount.</summary>
    static Label Chip(GameObject top, string name, Rgba color, float x)
    {
        var pill = Ui.Image(top, name, ScreenLook.Panel, cornerRadius: 45f);
        pill.BorderWidth = 3f;
        pill.BorderColor = ScreenLook.PanelEdge;
        pill.RectTransform.Place(new Vector2(0.5f), new Vector2(300f, 90f), new Vector2(x, 0f));
        var badge = Ui.Image(pill.GameObject, "Icon", color, cornerRadius: 35f);
        badge.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(70f), new Vector2(10f, 0f));
        var amount = Ui.Label(pill.GameObject, "txt" + name, "0", 46f, ScreenLook.Text, TextAlignment.MiddleRight, FontStyle.Bold);
        amount.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(200f, 80f), new Vector2(-24f, 0f));
        return amount;
    }
}
