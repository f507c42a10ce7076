using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.Framework.Screens;

namespace Zorv.Game.Content.Screens;

/// <summary>"UI/LoadView": the game's name over a dark screen and a filling bar with a marker riding its edge.</summary>
internal static class LoadViewTemplate
{
    static readonly Vector2 BarSize = new(820f, 40f);

    public static GameObject Build()
    {
        var root = new GameObject(UIMgr.LoadViewName);
        root.AddComponent<RectTransform>().Stretch();
        Ui.Blocker(root, "Background").Color = ScreenLook.Backdrop;

        ScreenLook.Title(root, new Vector2(0.5f, 0.62f));
        var tagline = Ui.Label(root, "Tagline", "Ride the line. Stop. Shoot.", 48f, ScreenLook.TextDim);
        tagline.RectTransform.Place(new Vector2(0.5f, 0.62f), new Vector2(1000f, 80f), new Vector2(0f, -150f));

        var logo = Ui.Image(root, "Logo", Rgba.White);
        logo.RectTransform.Place(new Vector2(0.5f, 0.8f), new Vector2(400f, 200f));
        logo.Enabled = false;

        var track = Ui.Image(root, "Track", Rgba.Hex("#26324A"), cornerRadius: BarSize.Y / 2f);
        track.RectTransform.Place(new Vector2(0.5f, 0.2f), BarSize + new Vector2(16f));
        var bar = Ui.Image(track.GameObject, "Bar", ScreenLook.Accent, cornerRadius: BarSize.Y / 2f);
        bar.RectTransform.Place(new Vector2(0.5f), BarSize);
        bar.Material = new UiMaterial(UiShaders.HorizontalFill);
        // The marker travels between these two ends.
        var ends = Ui.Fill(bar.GameObject, "Image").GameObject;
        Ui.Node(ends, "Left").Place(new Vector2(0f, 0.5f), Vector2.Zero);
        Ui.Node(ends, "Right").Place(new Vector2(1f, 0.5f), Vector2.Zero);

        var marker = Ui.Image(root, "Move", Rgba.Hex("#FFE3B0"), cornerRadius: 30f);
        marker.BorderWidth = 6f;
        marker.BorderColor = ScreenLook.Accent;
        marker.RectTransform.Place(new Vector2(0.5f), new Vector2(60f));

        var percent = Ui.Label(root, "txtPercent", "0%", 44f, ScreenLook.TextDim);
        percent.RectTransform.Place(new Vector2(0.5f, 0.2f), new Vector2(400f, 70f), new Vector2(0f, -80f));

        root.AddComponent(new Loading { loadingSlider = bar, move = marker.GameObject, logo = logo, txtPercent = percent });
        return root;
    }
}
