/*
 * Drives a demo page of widgets: buttons that shrink and recover when pressed, a slider that feeds
 * a fill bar and a percentage label, a star that reacts to the pointer, and a badge that pulses.
 * Start launches the endless tweens and pushes the slider's present value through SliderMoved, so
 * bar and label agree with it before anyone drags. Pressed funnels button presses through one
 * shared flag and runs their effects when the animation completes. The widget properties must be
 * assigned before Start runs.
 */
using Zorv.Engine.Tweens;
using Zorv.Engine.UI;

namespace Zorv.Showcase.UiGallery;

/// <summary>The gallery's behaviour: press animations, the slider's bar, the tweens and the overlays.</summary>
public sealed class UiGalleryView : Component
{
    /// <summary>
    /// Starts and ends at 0, so a tween towards zero scale gives the button its own size back: at
    /// half time it is 0.2 of the way, at 80% size.
    /// </summary>
    static readonly EaseCurve PressCurve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.2f), new Keyframe(1f, 0f));

    readonly char[] _percent = new char[8];
    bool _pressing;

    public Image Star { get; set; } = null!;
    public Button PlayButton { get; set; } = null!;
    public Image Bar { get; set; } = null!;
    public Label Percent { get; set; } = null!;
    public RecyclingList List { get; set; } = null!;
    public GameObject Messages { get; set; } = null!;
    public SpotlightOverlay Spotlight { get; set; } = null!;
    public GameObject Badge { get; set; } = null!;

    protected override void Start()
    {
        Tween.RotateTo(Star.GameObject, new Vector3(0f, 0f, -360f), 6f).SetLoops(-1).SetRealTime();
        Pulse();
        SliderMoved(GameObject.GetComponentInChildren<Slider>()!.Value);
    }

    /// <summary>
    /// Yoyo swings between the scale found at the start and 1.15, so call it with the badge at rest
    /// size.
    /// </summary>
    void Pulse() => Tween.ScaleTo(Badge, 1.15f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

    public void SliderMoved(float value)
    {
        Bar.Material!.SetFloat("_Fill", value);
        int written = 0;
        // Formats into the reused buffer, so dragging builds no string here: 0.734 rounds to 73
        // and shows as "73%".
        if (((int)MathF.Round(value * 100f)).TryFormat(_percent, out written, default, System.Globalization.CultureInfo.InvariantCulture))
        {
            _percent[written++] = '%';
            Percent.SetText(_percent.AsSpan(0, written));
        }
    }

    /// <summary>The press animation on real time, then the message and the action; a second press meanwhile is dropped.</summary>
    public void Pressed(Button button, string? message, Action? then = null)
    {
        if (_pressing) return;
        _pressing = true;
        Tween.ScaleTo(button.GameObject, Vector3.Zero, 0.1f).SetEase(PressCurve).SetRealTime().OnComplete(() =>
        {
            // Cleared before the callbacks, so an action may itself start another press.
            _pressing = false;
            if (button == PlayButton && Spotlight.IsOpen) Spotlight.Close();
            if (message is not null) ShowMessage(message);
            then?.Invoke();
        });
    }

    /// <summary>The star is a pointer trigger: it swells while held and answers a click.</summary>
    public void StarDown(PointerEventData _) => Tween.ScaleTo(Star.GameObject, 1.4f, 0.15f).SetEase(Ease.OutBack).SetRealTime();

    public void StarUp(PointerEventData _) => Tween.ScaleTo(Star.GameObject, 1f, 0.2f).SetEase(Ease.OutQuad).SetRealTime();

    public void StarClicked(PointerEventData _) => ShowMessage("Star: a pointer trigger");

    public void ShowMessage(string text) => FloatingMessage.Show(Messages, text);

    public void ShowSpotlight() => Spotlight.Open();

    public void Bounce()
    {
        // The pulse loops forever and would fight the sequence over the same scale, so it goes
        // first; Pulse is started again once the badge is back at 1.
        Tween.Kill(Badge);
        Tween.Sequence()
            .Append(Tween.ScaleTo(Badge, 1.8f, 0.15f).SetEase(Ease.OutQuad))
            .Append(Tween.ScaleTo(Badge, 1f, 0.5f).SetEase(Ease.OutBounce))
            .OnComplete(Pulse);
        List.ScrollTo(Engine.Random.Range(0, List.Count));
    }
}
