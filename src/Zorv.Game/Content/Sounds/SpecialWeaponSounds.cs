using Zorv.Engine.Synthesis;

namespace Zorv.Game.Content.Sounds;

/// <summary>The laser gloves' beam and the sword's slash.</summary>
internal static class SpecialWeaponSounds
{
    public static readonly SoundRecipe[] Recipes =
    [
        SoundRecipe.Effect(SoundNames.LaserFire, 0.6f, Laser),
        SoundRecipe.Effect(SoundNames.SwordSlash, 0.55f, Slash),
    ];

    static Signal Laser(Signal s)
    {
        // A zapping beam: a fast falling pulse with a wobble, over an electric hiss.
        var env = new Envelope(0.003f, 0.15f, 0.2f, 0.15f);
        s.AddTone(Waveform.Pulse, t => 1800f * MathF.Pow(0.15f, t / 0.6f) * (1f + 0.08f * MathF.Sin(t * 220f)), 0.4f, env, 0f, -1f, 0.3f);
        s.AddTone(Waveform.Sine, t => 900f * MathF.Pow(0.2f, t / 0.6f), 0.4f, env);
        SoundKit.FilteredNoise(s, FilterKind.HighPass, 5000f, 3000f, 0.7f, 0.2f, env, 0f, -1f, 501);
        return s.Filter(FilterKind.LowPass, 8000f).Echo(0.06f, 0.3f, 0.25f).Normalize(0.8f);
    }

    static Signal Slash(Signal s)
    {
        // A blade cutting the air with a thin metallic ring.
        SoundKit.FilteredNoise(s, FilterKind.BandPass, 800f, 4000f, 2.5f, 1f, new Envelope(0.09f, 0.06f, 0f, 0.1f), 0f, 0.35f, 511);
        s.AddTone(Waveform.Sine, 3200f, 3150f, 0.12f, Envelope.Hit(0.08f, 0.12f), 0f, 0.55f);
        s.AddTone(Waveform.Sine, 4870f, 4800f, 0.06f, Envelope.Hit(0.08f, 0.08f), 0f, 0.5f);
        return s.Reverb(0.15f, 0.5f).Normalize(0.75f);
    }
}
