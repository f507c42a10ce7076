using Zorv.Engine.Tweens;
using Zorv.Engine.UI;
using Zorv.Game.Style;

namespace Zorv.Showcase.UiGallery;

/// <summary>A short message that rises from the middle of the screen, holds, fades and goes back to its parent's spares.</summary>
public sealed class FloatingMessage : Component
{
    Label _text = null!;
    CanvasGroup _group = null!;
    Action? _hide;

    /// <summary>Shows a message under the layer, reusing a spare one there when it can.</summary>
    public static void Show(GameObject layer, string text)
    {
        FloatingMessage? message = null;
        foreach (var child in layer.Children)
            if (!child.ActiveSelf && child.GetComponent<FloatingMessage>() is { } spare) { message = spare; break; }
        message ??= Create(layer);
        message.Play(text);
    }

    static FloatingMessage Create(GameObject layer)
    {
        var pill = Ui.Image(layer, "ItemMessage", Palette.PanelDark, 40f);
        pill.RaycastTarget = false;
        pill.RectTransform.SizeDelta = new Vector2(760f, 100f);
        var message = pill.GameObject.AddComponent<FloatingMessage>();
        message._group = pill.GameObject.AddComponent<CanvasGroup>();
        message._text = StyleKit.Text(pill.GameObject, "txtMessage", "", TypeScale.Body, Palette.TextOnDark, bold: true);
        message._hide = () => message.GameObject.SetActive(false);
        return message;
    }

    void Play(string text)
    {
        Tween.Kill(GameObject);
        Tween.Kill(_group);
        GameObject.SetActive(true);
        GameObject.SetAsLastSibling();
        _text.Text = text;
        _group.Alpha = 1f;
        GameObject.LocalPosition = Vector3.Zero;
        Tween.LocalMoveY(GameObject, 200f, 0.5f).SetEase(Ease.OutCubic);
        Tween.FadeTo(_group, 0f, 0.4f).SetDelay(1.6f).OnComplete(_hide!);
    }
}
