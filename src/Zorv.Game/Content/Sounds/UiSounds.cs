/*
 * Synthesizes the game's interface sound effects from code instead of sampled recordings. Each
 * entry in the recipe table pairs a name and a length in seconds with a builder, and
 * SoundRecipe.Effect hands that builder a fresh mono signal of exactly that length. The builders
 * layer tones and noise into it, largely through SoundKit, then finish with Echo or Reverb where
 * wanted and Normalize last. Layer amplitudes therefore set only the balance within a sound, while
 * the Normalize argument sets its final level.
 */
using Zorv.Engine.Synthesis;

namespace Zorv.Game.Content.Sounds;

/// <summary>Menu feedback: clicks, equipping, upgrades and coins.</summary>
internal static class UiSounds
{
    /// <summary>
    /// The length here also shapes the sound: Bell, Thump and FilteredNoise cut their default
    /// durations at the end of the signal, so shortening an entry can clip its tails.
    /// </summary>
    public static readonly SoundRecipe[] Recipes =
    [
        SoundRecipe.Effect("UiClick", 0.09f, Click),
        SoundRecipe.Effect("Equip", 0.55f, Equip),
        SoundRecipe.Effect("WeaponUpLevel", 1.1f, LevelUp),
        SoundRecipe.Effect("UpQuality_Start", 2.4f, QualityCharge),
        SoundRecipe.Effect("UpQuality", 1.6f, QualityDone),
        SoundRecipe.Effect("SpawnCoin", 0.45f, Coin),
        SoundRecipe.Effect(SoundNames.CoinArrive, 0.3f, CoinArrive),
        SoundRecipe.Effect(SoundNames.DiamondArrive, 0.6f, DiamondArrive),
    ];

    static Signal Click(Signal s)
    {
        s.AddTone(Waveform.Sine, 1900f, 1100f, 0.6f, Envelope.Hit(0.001f, 0.012f));
        s.AddTone(Waveform.Triangle, 950f, 700f, 0.3f, Envelope.Hit(0.001f, 0.02f));
        SoundKit.FilteredNoise(s, FilterKind.HighPass, 3000f, 3000f, 0.7f, 0.3f, Envelope.Hit(0.0005f, 0.004f), 0f, 0.03f);
        return s.Normalize(0.7f);
    }

    static Signal Equip(Signal s)
    {
        // Two metallic latches, then a small confirming ding.
        SoundKit.FilteredNoise(s, FilterKind.BandPass, 2600f, 1800f, 3f, 0.9f, Envelope.Hit(0.001f, 0.02f), 0f, 0.12f, 3);
        SoundKit.Thump(s, 260f, 120f, 0.5f, 0.03f);
        // The second latch's noise and thump both start at 0.11 s; move them together or the latch
        // splits into two sounds.
        SoundKit.FilteredNoise(s, FilterKind.BandPass, 3400f, 2400f, 4f, 0.8f, Envelope.Hit(0.001f, 0.015f), 0.11f, 0.1f, 5);
        SoundKit.Thump(s, 320f, 160f, 0.35f, 0.025f, 0.11f);
        // Without a length the bell would last five decays, 0.6 s, but only 0.55 - 0.2 = 0.35 s of
        // signal is left, so it runs to the end.
        SoundKit.Bell(s, Pitch.Hz(84), 0.2f, 0.25f, 0.12f);
        return s.Reverb(0.2f, 0.6f).Normalize(0.8f);
    }

    static Signal LevelUp(Signal s)
    {
        SoundKit.Run(s, [72, 76, 79, 84], 0f, 0.07f, 0.18f, 0.5f);
        // Run starts its four notes at 0, 0.07, 0.14 and 0.21 s, so this bell at 0.28 s lands on
        // the next beat and carries the climb on.
        SoundKit.Bell(s, Pitch.Hz(88), 0.28f, 0.35f, 0.25f);
        SoundKit.Bell(s, Pitch.Hz(91), 0.34f, 0.25f, 0.3f);
        SoundKit.FilteredNoise(s, FilterKind.HighPass, 5000f, 8000f, 0.7f, 0.12f, new Envelope(0.05f, 0.2f, 0f, 0.1f), 0.25f, 0.8f, 7);
        return s.Echo(0.11f, 0.3f, 0.3f).Normalize(0.85f);
    }

    static Signal QualityCharge(Signal s)
    {
        // A riser that gathers energy for the whole raise animation.
        var env = new Envelope(2.0f, 0f, 1f, 0.35f);
        s.AddTone(Waveform.Saw, 110f, 440f, 0.25f, env);
        // Slightly detuned from the first saw, so the two beat against each other: 1.5 Hz apart at
        // the start, 6 Hz at the end, which quickens as the riser climbs.
        s.AddTone(Waveform.Saw, 111.5f, 446f, 0.2f, env);
        // Filters what the signal holds so far, which is only the two saws. The noise and sine are
        // added afterwards to escape it, so the order of these lines matters.
        s.Filter(FilterKind.LowPass, 400f, 4000f, 1.2f);
        SoundKit.FilteredNoise(s, FilterKind.BandPass, 300f, 5000f, 2f, 0.8f, env, 0f, -1f, 11);
        // Rises in a straight line from 220 Hz to about 537 Hz at 2.4 s, with a 1% wobble on top.
        s.AddTone(Waveform.Sine, t => 220f * (1f + t * 0.6f) * (1f + 0.01f * MathF.Sin(t * 40f)), 0.2f, env);
        return s.Reverb(0.3f).Normalize(0.8f);
    }

    static Signal QualityDone(Signal s)
    {
        SoundKit.Thump(s, 150f, 50f, 0.7f, 0.12f);
        SoundKit.FilteredNoise(s, FilterKind.HighPass, 2000f, 6000f, 0.7f, 0.35f, Envelope.Hit(0.002f, 0.25f), 0f, 1.2f, 13);
        // All four bells start together as a chord. The explicit 1.5 s ends them at 1.51 s, inside
        // the 1.6 s clip.
        foreach (int note in (ReadOnlySpan<int>)[72, 76, 79, 84]) SoundKit.Bell(s, Pitch.Hz(note), 0.01f, 0.3f, 0.45f, 1.5f);
        // The same four notes raised by twelve, played quickly over the ringing chord.
        SoundKit.Run(s, [84, 88, 91, 96], 0.05f, 0.06f, 0.2f, 0.25f);
        return s.Reverb(0.4f).Normalize(0.85f);
    }

    static Signal Coin(Signal s)
    {
        // Cut at 0.09 s instead of the default five decays (0.25 s), so it overlaps the second
        // bell by only 0.02 s.
        SoundKit.Bell(s, Pitch.Hz(83), 0f, 0.5f, 0.05f, 0.09f);
        // 0.07 + 0.38 = 0.45 s, exactly the length of the recipe; lengthen one only with the
        // other.
        SoundKit.Bell(s, Pitch.Hz(88), 0.07f, 0.5f, 0.12f, 0.38f);
        return s.Normalize(0.75f);
    }

    static Signal CoinArrive(Signal s)
    {
        SoundKit.Bell(s, Pitch.Hz(91), 0f, 0.5f, 0.07f);
        SoundKit.FilteredNoise(s, FilterKind.HighPass, 6000f, 6000f, 0.7f, 0.15f, Envelope.Hit(0.001f, 0.01f), 0f, 0.05f, 17);
        return s.Normalize(0.65f);
    }

    static Signal DiamondArrive(Signal s)
    {
        // The note number also sets the delay: 88, 95 and 100 start at 0, 0.028 and 0.048 s, a
        // quick upward strum. The last ends at 0.598 s, just inside the 0.6 s clip.
        foreach (int note in (ReadOnlySpan<int>)[88, 95, 100]) SoundKit.Bell(s, Pitch.Hz(note), (note - 88) * 0.004f, 0.3f, 0.15f, 0.55f);
        return s.Reverb(0.35f, 0.5f).Normalize(0.7f);
    }
}
