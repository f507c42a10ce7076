namespace Zorv.Engine.Synthesis;

/// <summary>
/// Loudness over one note: a linear attack to full, an exponential fall toward the sustain level (decay is
/// the time constant) and a linear release over the note's last seconds, so no note starts or ends in a click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: quick rise, then dying away.</summary>
    public static Envelope Hit(float attack, float decay) => new(attack, decay, 0f, 0.004f);

    /// <summary>Full level for the whole note, with short ramps at both ends.</summary>
    public static Envelope Flat(float ramp = 0.004f) => new(ramp, 0f, 1f, ramp);

    public float At(float t, float duration)
    {
        if (t < 0f || t > duration) return 0f;
        float level;
        if (t < Attack) level = t / Attack;
        else if (Decay <= 0f) level = Sustain;
        else level = Sustain + (1f - Sustain) * MathF.Exp(-(t - Attack) / Decay);
        float left = duration - t;
        if (Release > 0f && left < Release) level *= left / Release;
        return level;
    }
}
