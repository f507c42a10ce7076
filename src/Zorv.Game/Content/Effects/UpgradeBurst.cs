using Zorv.Engine.UI;

namespace Zorv.Game.Content.Effects;

/// <summary>
/// The weapon screens' level-up flourish: a ring that widens and fades, a glow that pulses, and motes that
/// fly outward. It runs on real time (the menu may have the game clock stopped) and hides itself when done.
/// </summary>
public sealed class UpgradeBurst : Component
{
    Image _ring = null!;
    Image _glow = null!;
    Image[] _motes = [];
    Vector2[] _directions = [];
    Rgba _ringColor, _ringFill, _glowColor, _moteColor;
    float _elapsed;

    public float Length { get; private set; }
    /// <summary>Seconds the ring and motes take to spread; the rest of the length the glow lingers.</summary>
    public float SpreadTime { get; private set; }
    public float Reach { get; private set; }

    internal void Setup(Image ring, Image glow, Image[] motes, float length, float spreadTime, float reach)
    {
        _ring = ring;
        _glow = glow;
        _motes = motes;
        _ringColor = ring.BorderColor;
        _ringFill = ring.Color;
        _glowColor = glow.Color;
        _moteColor = motes.Length > 0 ? motes[0].Color : default;
        _directions = new Vector2[motes.Length];
        for (int i = 0; i < motes.Length; i++)
        {
            float angle = MathF.Tau * i / motes.Length + 0.3f;
            // Alternate near and far motes so the burst is not a perfect ring.
            float spread = i % 2 == 0 ? 1f : 0.7f;
            _directions[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * spread;
        }
        Length = length;
        SpreadTime = spreadTime;
        Reach = reach;
    }

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Apply();
    }

    protected override void Update()
    {
        _elapsed += Time.UnscaledDeltaTime;
        if (_elapsed >= Length)
        {
            GameObject.SetActive(false);
            return;
        }
        Apply();
    }

    void Apply()
    {
        float spread = Math.Clamp(_elapsed / SpreadTime, 0f, 1f);
        float eased = 1f - (1f - spread) * (1f - spread) * (1f - spread);
        float ringSize = Reach * (0.3f + 1.2f * eased);
        _ring.RectTransform.SizeDelta = new Vector2(ringSize);
        _ring.CornerRadius = ringSize * 0.5f;
        float fade = 1f - spread;
        _ring.BorderColor = _ringColor.WithAlpha(_ringColor.A / 255f * fade);
        _ring.Color = _ringFill.WithAlpha(_ringFill.A / 255f * fade);

        float life = _elapsed / Length;
        float pulse = 0.85f + 0.15f * MathF.Sin(_elapsed * 14f);
        float glowSize = Reach * 0.8f * pulse;
        _glow.RectTransform.SizeDelta = new Vector2(glowSize);
        _glow.CornerRadius = glowSize * 0.5f;
        _glow.Color = _glowColor.WithAlpha(_glowColor.A / 255f * (1f - life) * (1f - life));

        for (int i = 0; i < _motes.Length; i++)
        {
            _motes[i].RectTransform.AnchoredPosition = _directions[i] * (Reach * 0.75f * eased);
            _motes[i].Color = _moteColor.WithAlpha(1f - spread);
        }
    }
}
