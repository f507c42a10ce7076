using Zorv.Engine.UI;
using Zorv.Game.Style;

namespace Zorv.Game.BattleUi;

/// <summary>
/// What makes the tutorial's lit control unmistakable, even over a dark bar: a bright ring round the spotlight
/// that pulses, a ripple running out from it, and a pointing hand beside it that bobs toward the control. The
/// hand stands outside the lit circle, so it never covers the control, on the side with room for it, and
/// stays on the screen near its edges. The guide drives it each frame on real time; it allocates nothing.
/// </summary>
public sealed class GuideMarks
{
    /// <summary>The ring runs just outside the clear circle, inside the veil's soft edge.</summary>
    const float RingGap = 8f;
    const float PulseSeconds = 0.9f, PulseGrow = 10f;
    const float RippleSeconds = 1.3f, RippleReach = 110f;
    /// <summary>The fingertip's distance from the lit circle: from the gap to the gap plus the bob.</summary>
    const float HandGap = 18f, BobReach = 30f, BobSeconds = 0.8f;
    /// <summary>The hand fades in over the last stretch of the spotlight closing in.</summary>
    const float HandFadeReach = 160f;
    /// <summary>Kept free between the hand and the screen's edge.</summary>
    const float EdgeRoom = StyleMetrics.Margin / 2f;

    readonly Image _ring, _ripple, _hand;
    readonly float _ringWidth, _rippleWidth;
    float _clock;
    bool _shown = true;

    public GuideMarks(Image ring, Image ripple, Image hand)
    {
        _ring = ring;
        _ripple = ripple;
        _hand = hand;
        _ringWidth = ring.Material?.GetFloat("_Width") ?? StyleMetrics.GuideRingWidth;
        _rippleWidth = ripple.Material?.GetFloat("_Width") ?? StyleMetrics.GuideRingWidth;
        Hide();
    }

    public RectTransform Hand => _hand.RectTransform;
    public RectTransform Ring => _ring.RectTransform;
    /// <summary>The way from the lit control to the hand (down, up, right or left); the finger points back.</summary>
    public Vector2 HandSide { get; private set; }

    public void Hide()
    {
        if (!_shown) return;
        _shown = false;
        _clock = 0f;
        _ring.GameObject.SetActive(false);
        _ripple.GameObject.SetActive(false);
        _hand.GameObject.SetActive(false);
    }

    /// <summary>
    /// One frame: <paramref name="center"/> and <paramref name="drawn"/> are the spotlight as drawn now,
    /// <paramref name="radius"/> the circle it closes in to, <paramref name="half"/> half the screen; all in the
    /// guide's units, origin at the screen's centre.
    /// </summary>
    public void Follow(Vector2 center, float drawn, float radius, Vector2 half, float delta)
    {
        if (!_shown)
        {
            _shown = true;
            _ring.GameObject.SetActive(true);
            _ripple.GameObject.SetActive(true);
            _hand.GameObject.SetActive(true);
        }
        _clock += delta;
        float pulse = Wave(PulseSeconds);
        PlaceRing(_ring, _ringWidth, center, drawn + RingGap + PulseGrow * pulse, 0.75f + 0.25f * pulse);
        float ripple = _clock / RippleSeconds % 1f;
        PlaceRing(_ripple, _rippleWidth, center, drawn + RingGap + RippleReach * ripple, 0.8f * (1f - ripple));

        var (side, position) = PlaceHand(center, radius, half, HandGap + BobReach * Wave(BobSeconds));
        HandSide = side;
        _hand.RectTransform.AnchoredPosition = position;
        _hand.GameObject.LocalEulerAngles = new Vector3(0f, 0f, TurnFor(side));
        _hand.Color = Rgba.White.WithAlpha(Math.Clamp(1f - (drawn - radius) / HandFadeReach, 0f, 1f));
    }

    /// <summary>0 to 1 and back over the period, smoothly.</summary>
    float Wave(float seconds) => 0.5f - 0.5f * MathF.Cos(_clock / seconds * MathF.Tau);

    static void PlaceRing(Image ring, float width, Vector2 center, float radius, float alpha)
    {
        float outer = radius + width / 2f + StyleMetrics.GuideRingGlow;
        ring.RectTransform.AnchoredPosition = center;
        ring.RectTransform.SizeDelta = new Vector2(2f * outer);
        ring.Color = Palette.Warning.WithAlpha(alpha);
    }

    /// <summary>
    /// Where the hand goes for a lit circle: below it pointing up if it fits there, else above, right or left,
    /// else the side with the most room; its fingertip <paramref name="gap"/> from the circle, and the whole
    /// hand kept on the screen.
    /// </summary>
    public static (Vector2 Side, Vector2 Position) PlaceHand(Vector2 center, float radius, Vector2 half, float gap)
    {
        const float size = StyleMetrics.GuideHandSize;
        float reach = radius + HandGap + BobReach + size + EdgeRoom;
        var side = -Vector2.UnitY;
        float best = float.NegativeInfinity;
        foreach (var candidate in (ReadOnlySpan<Vector2>)[-Vector2.UnitY, Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX])
        {
            // Room between the circle's centre and the screen's edge on that side, less what the hand needs.
            float room = (candidate.X != 0f ? half.X - candidate.X * center.X : half.Y - candidate.Y * center.Y) - reach;
            if (candidate.Y > 0f) room -= StyleMetrics.SafeTop;
            if (room >= 0f) return (candidate, Keep(center + candidate * (radius + gap + size / 2f), half));
            if (room > best) (best, side) = (room, candidate);
        }
        return (side, Keep(center + side * (radius + gap + size / 2f), half));
    }

    static Vector2 Keep(Vector2 position, Vector2 half)
    {
        var inset = new Vector2(EdgeRoom + StyleMetrics.GuideHandSize / 2f);
        return Vector2.Clamp(position, Vector2.Min(-half + inset, Vector2.Zero), Vector2.Max(half - inset, Vector2.Zero));
    }

    /// <summary>The hand is drawn pointing up; it is turned so the finger points back at the control.</summary>
    static float TurnFor(Vector2 side) => side.Y > 0f ? 180f : side.X > 0f ? 90f : side.X < 0f ? -90f : 0f;
}
