/*
 * Builds the rating window and fills a RateView with its stars, buttons and star sprites. The
 * window's own title gets a Chinese wording, then the question, the row of stars and the two
 * buttons follow from top to bottom. Each star is a button whose own image is the picture, and the
 * view holds both under the same index. The lettering list is copied to the view after the last
 * Bilingual call.
 */
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>"UI/RateView": a question, five stars to tap ("BG/Stars/Star1" … "Star5"), rate "BG/Rate" and not now "BG/DoNotRate".</summary>
internal static class RateViewTemplate
{
    static readonly Vector2 Size = new(900f, 860f);
    /// <summary>
    /// Five stars and four gaps make a row of 5 * 136 + 4 * 20 = 760, which leaves 70 on either
    /// side of the 900-wide window.
    /// </summary>
    const float StarSize = 136f, StarGap = 20f;

    public static GameObject Build()
    {
        var (root, bg) = WindowLook.Window(RateView.ViewName, Size, "Enjoying Zorv Strike?");
        var view = new RateView { starFill = StyleSprites.Star, starEmpty = StyleSprites.StarEmpty };
        var texts = new List<PictureText>();
        BattleLook.Bilingual(bg.Find("Title/txtTitle")!.GetComponent<Label>()!, "喜欢Zorv Strike吗？", texts);
        var ask = StyleKit.Text(bg, "Ask", "Tell us how many stars it deserves.", TypeScale.Body, Palette.InkMuted);
        ask.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800f, 90f), new Vector2(0f, -150f));
        BattleLook.Bilingual(ask, "给我们打几颗星吧。", texts);

        var row = Ui.Node(bg, "Stars").Place(new Vector2(0.5f, 1f), new Vector2(5 * StarSize + 4 * StarGap, StarSize), new Vector2(0f, -280f));
        // The row's width is written out for five stars while the loop follows StarCount, so the
        // two must change together.
        for (int i = 0; i < RateView.StarCount; i++)
        {
            var star = Ui.Button(row.GameObject, "Star" + (i + 1), Rgba.White);
            // Offsets count from the row's left edge: the last star, i = 4, starts at 4 * 156 =
            // 624 and ends at 760, the row's right edge.
            star.RectTransform().Place(new Vector2(0f, 0.5f), new Vector2(StarSize, StarSize), new Vector2(i * (StarSize + StarGap), 0f));
            var picture = star.GetComponent<Image>()!;
            picture.Sprite = StyleSprites.StarEmpty;
            picture.PreserveAspect = true;
            // Index i counts from 0 while the object names count from 1, so stars[0] belongs to
            // "Star1".
            view.stars[i] = picture;
            view.starButtons[i] = star;
        }

        view.btnRate = StyleKit.PrimaryButton(bg, "Rate", "Rate", 520f);
        view.btnRate.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(520f, StyleMetrics.PrimaryButtonHeight), new Vector2(0f, 190f));
        BattleLook.Bilingual(view.btnRate, "评分", texts);
        view.btnDoNotRate = StyleKit.SecondaryButton(bg, "DoNotRate", "Not now", 360f);
        view.btnDoNotRate.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(360f, StyleMetrics.SecondaryButtonHeight), new Vector2(0f, 50f));
        BattleLook.Bilingual(view.btnDoNotRate, "以后再说", texts);

        view.texts = [.. texts];
        root.AddComponent(view);
        return root;
    }
}
