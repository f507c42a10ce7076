using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Services.Device;

namespace Zorv.Game.Content.Screens;

/// <summary>"UI/PrivacyView": the consent dialog, a panel over a dimmed screen with Agree and Decline.</summary>
internal static class PrivacyViewTemplate
{
    const string Body =
        "Zorv Strike keeps your progress and settings on this computer and counts which screens and buttons " +
        "are used, so we can make the game better. No name, address or other personal detail is collected.\n\n" +
        "Agree to start playing.";

    public static GameObject Build()
    {
        var root = new GameObject(PrivacyView.ViewName);
        root.AddComponent<RectTransform>().Stretch();
        Ui.Blocker(root, "Dim").Color = Rgba.Black.WithAlpha(0.7f);

        var bg = Ui.Image(root, "BG", ScreenLook.Panel, cornerRadius: 48f);
        bg.BorderWidth = 4f;
        bg.BorderColor = ScreenLook.PanelEdge;
        bg.RectTransform.Place(new Vector2(0.5f), new Vector2(900f, 1000f));
        bg.GameObject.AddComponent(new PopAnimation());

        var title = Ui.Label(bg.GameObject, "Title", "Privacy and terms", 72f, ScreenLook.Text, style: FontStyle.Bold);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800f, 120f), new Vector2(0f, -60f));

        var text = Ui.Label(bg.GameObject, "Text", Body, 42f, ScreenLook.TextDim, TextAlignment.UpperLeft);
        text.LineSpacing = 1.15f;
        text.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(780f, 520f), new Vector2(0f, -210f));

        var declined = Ui.Label(bg.GameObject, "txtDeclined", "The game can start only once you agree.", 38f, ScreenLook.Warning);
        declined.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(800f, 60f), new Vector2(0f, 250f));

        var agree = ScreenLook.Button(bg.GameObject, "btnAgree", "Agree", ScreenLook.Accent, new Vector2(0.5f, 0f), new Vector2(380f, 140f), new Vector2(205f, 70f));
        var decline = ScreenLook.Button(bg.GameObject, "btnDecline", "Decline", ScreenLook.Secondary, new Vector2(0.5f, 0f), new Vector2(380f, 140f), new Vector2(-205f, 70f));

        root.AddComponent(new PrivacyView { btnAgree = agree, btnDecline = decline, txtDeclined = declined.GameObject });
        return root;
    }
}
