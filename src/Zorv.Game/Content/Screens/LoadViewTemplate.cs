using Zorv.Engine.UI;
using Zorv.Game.Boot;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>"UI/LoadView": the game's logo and tagline over the sky and a filling bar with a marker riding its edge.</summary>
internal static class LoadViewTemplate
{
    static readonly Vector2 BarSize = new(840f, 56f);

    public static GameObject Build()
    {
        var root = new GameObject(UIMgr.LoadViewName);
        root.AddComponent<RectTransform>().Stretch();
        // The sky takes every touch: nothing under the loading screen may be pressed.
        StyleKit.Background(root).RaycastTarget = true;

        ScreenLook.Logo(root);
        var tagline = StyleKit.Text(root, "Tagline", "Ride the line. Stop. Shoot.", TypeScale.Heading, Palette.TextOnDark, bold: true);
        tagline.OutlineColor = Palette.SecondaryOutline;
        tagline.OutlineWidth = 3f;
        tagline.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1000f, 90f), new Vector2(0f, -ScreenLook.LogoTop - ScreenLook.LogoSize.Y - 10f));

        var bar = StyleKit.ProgressBar(root, "Bar", BarSize, Palette.Primary);
        bar.GameObject.Parent!.RectTransform().Place(new Vector2(0.5f, 0.2f), BarSize);
        // The marker travels between these two ends of the fill.
        var ends = Ui.Fill(bar.GameObject, "Image").GameObject;
        Ui.Node(ends, "Left").Place(new Vector2(0f, 0.5f), Vector2.Zero);
        Ui.Node(ends, "Right").Place(new Vector2(1f, 0.5f), Vector2.Zero);

        var marker = Ui.Image(root, "Move", Palette.Warning, cornerRadius: 40f);
        marker.BorderWidth = 8f;
        marker.BorderColor = Rgba.White;
        marker.RaycastTarget = false;
        marker.RectTransform.Place(new Vector2(0.5f), new Vector2(80f));

        var percent = StyleKit.Text(root, "txtPercent", "0%", TypeScale.Body, Palette.TextOnDark, bold: true);
        percent.RectTransform.Place(new Vector2(0.5f, 0.2f), new Vector2(400f, 70f), new Vector2(0f, -90f));

        root.AddComponent(new Loading { loadingSlider = bar, move = marker.GameObject, txtPercent = percent });
        return root;
    }
}
