using Zorv.Engine.Synthesis;

namespace Zorv.Game.Content.Sounds;

/// <summary>Reloading, loading shells and the bow: the mechanical sounds between shots.</summary>
internal static class WeaponHandlingSounds
{
    public static readonly SoundRecipe[] Recipes =
    [
        SoundRecipe.Effect(SoundNames.Reload, 1.3f, Reload),
        SoundRecipe.Effect(SoundNames.ShotgunReload, 0.6f, ShotgunReload),
        SoundRecipe.Effect(SoundNames.ShellInsert, 0.3f, ShellInsert),
        SoundRecipe.Effect(SoundNames.BowDraw, 0.8f, BowDraw),
        SoundRecipe.Effect(SoundNames.BowShoot, 0.6f, BowShoot),
    ];

    /// <summary>A metal part meeting another: a short band of noise and a small knock.</summary>
    static void Clack(Signal s, float at, float hz, float amplitude, uint seed)
    {
        SoundKit.FilteredNoise(s, FilterKind.BandPass, hz, hz * 0.8f, 3f, amplitude, Envelope.Hit(0.0005f, 0.012f), at, 0.08f, seed);
        SoundKit.Thump(s, hz * 0.12f, hz * 0.06f, amplitude * 0.4f, 0.015f, at);
    }

    static Signal Reload(Signal s)
    {
        // Magazine out, magazine in, then the bolt pulled and let go.
        SoundKit.FilteredNoise(s, FilterKind.BandPass, 1500f, 2500f, 2f, 0.3f, new Envelope(0.03f, 0.05f, 0f, 0.03f), 0.0f, 0.12f, 401);
        Clack(s, 0.1f, 2200f, 0.7f, 403);
        Clack(s, 0.55f, 1800f, 0.9f, 405);
        Clack(s, 0.6f, 2600f, 0.5f, 407);
        SoundKit.FilteredNoise(s, FilterKind.BandPass, 3000f, 1800f, 2f, 0.35f, new Envelope(0.05f, 0.05f, 0f, 0.02f), 0.9f, 0.12f, 409);
        Clack(s, 1.02f, 3000f, 1f, 411);
        return s.Reverb(0.15f, 0.4f).Normalize(0.8f);
    }

    static Signal ShotgunReload(Signal s)
    {
        // The pump racked back and forward.
        SoundKit.FilteredNoise(s, FilterKind.BandPass, 1200f, 2000f, 2f, 0.4f, new Envelope(0.06f, 0.04f, 0f, 0.02f), 0f, 0.12f, 421);
        Clack(s, 0.11f, 1600f, 0.9f, 423);
        SoundKit.FilteredNoise(s, FilterKind.BandPass, 2000f, 1200f, 2f, 0.4f, new Envelope(0.06f, 0.04f, 0f, 0.02f), 0.22f, 0.12f, 425);
        Clack(s, 0.33f, 2100f, 1f, 427);
        return s.Reverb(0.15f, 0.4f).Normalize(0.8f);
    }

    static Signal ShellInsert(Signal s)
    {
        // A plastic shell pushed past the loading gate.
        SoundKit.FilteredNoise(s, FilterKind.BandPass, 900f, 1400f, 1.5f, 0.4f, new Envelope(0.04f, 0.03f, 0f, 0.01f), 0f, 0.08f, 431);
        Clack(s, 0.07f, 1300f, 0.8f, 433);
        Clack(s, 0.1f, 2400f, 0.4f, 435);
        return s.Normalize(0.7f);
    }

    static Signal BowDraw(Signal s)
    {
        // The string and limbs creaking tighter: stick-slip clicks that come faster as the pull grows.
        var pull = new Envelope(0.3f, 0f, 1f, 0.12f);
        var creak = new Signal(0.8f).AddTone(Waveform.Pulse, t => 22f + 50f * t + 6f * MathF.Sin(t * 31f), 0.6f, pull, 0f, 0.75f, 0.04f);
        s.Mix(creak.Filter(FilterKind.BandPass, 900f, 1500f, 3f), 1f);
        SoundKit.FilteredNoise(s, FilterKind.BandPass, 700f, 1600f, 3f, 0.25f, pull, 0f, 0.75f, 441);
        return s.Normalize(0.6f);
    }

    static Signal BowShoot(Signal s)
    {
        // The string's twang and the arrow's swish leaving.
        s.AddTone(Waveform.Triangle, 180f, 150f, 0.6f, Envelope.Hit(0.001f, 0.08f), 0f, 0.4f);
        s.AddTone(Waveform.Sine, 360f, 300f, 0.3f, Envelope.Hit(0.001f, 0.05f), 0f, 0.3f);
        SoundKit.FilteredNoise(s, FilterKind.BandPass, 3000f, 1200f, 2f, 0.7f, new Envelope(0.02f, 0.1f, 0f, 0.1f), 0.01f, 0.4f, 451);
        return s.Normalize(0.75f);
    }
}
