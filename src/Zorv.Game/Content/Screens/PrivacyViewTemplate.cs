/*
 * Builds the consent dialog and returns its root with a PrivacyView attached. Under the root come
 * a dim, the logo and a centred panel; the panel holds the title and body text at the top, and the
 * refusal line and two buttons at the bottom. Only the two buttons and the refusal line are handed
 * to the view, as the title and body never change. All captions here are in English, so no
 * lettering list is gathered.
 */
using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.Boot;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>"UI/PrivacyView": the consent dialog, a panel over a dimmed screen with Agree and Decline.</summary>
internal static class PrivacyViewTemplate
{
    const string Body =
        "Zorv Strike keeps your progress and settings on this computer and counts which screens and buttons " +
        "are used, so we can make the game better. No name, address or other personal detail is collected.\n\n" +
        "Agree to start playing.";

    static readonly Vector2 PanelSize = new(920f, 940f);

    public static GameObject Build()
    {
        var root = new GameObject(PrivacyView.ViewName);
        root.AddComponent<RectTransform>().Stretch();
        StyleKit.Overlay(root, "Dim");
        ScreenLook.Logo(root);

        var bg = StyleKit.Panel(root, "BG", PanelSize);
        bg.RectTransform.Place(new Vector2(0.5f), PanelSize);
        bg.GameObject.AddComponent(new PopAnimation());

        var title = StyleKit.Text(bg.GameObject, "Title", "Privacy and terms", TypeScale.Title, Palette.Ink, bold: true);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(820f, 120f), new Vector2(0f, -StyleMetrics.Margin));

        var text = StyleKit.Text(bg.GameObject, "Text", Body, TypeScale.Body, Palette.InkMuted, TextAlignment.UpperLeft);
        text.LineSpacing = 1.15f;
        // The box ends 190 + 440 = 630 below the panel's top, and the refusal line starts at 940 -
        // 225 - 60 = 655. A longer Body therefore has little room to grow before the two meet.
        text.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800f, 440f), new Vector2(0f, -190f));

        var declined = StyleKit.Text(bg.GameObject, "txtDeclined", "The game can start only once you agree.", TypeScale.Caption, Palette.Danger, bold: true);
        declined.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(820f, 60f), new Vector2(0f, 225f));

        var decline = StyleKit.SecondaryButton(bg.GameObject, "btnDecline", "Decline", 340f);
        // Around the centre line Decline fills -375 to -35 and Agree 5 to 385, a gap of 40. A
        // change to one width needs a new offset to keep it.
        decline.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(340f, StyleMetrics.SecondaryButtonHeight), new Vector2(-205f, 70f));
        var agree = StyleKit.PrimaryButton(bg.GameObject, "btnAgree", "Agree", 380f);
        agree.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(380f, StyleMetrics.PrimaryButtonHeight), new Vector2(195f, 60f));

        // The view takes the line's object and not its label, so it can switch the whole line on
        // or off.
        root.AddComponent(new PrivacyView { btnAgree = agree, btnDecline = decline, txtDeclined = declined.GameObject });
        return root;
    }
}
