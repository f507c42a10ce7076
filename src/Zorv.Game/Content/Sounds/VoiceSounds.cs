/*
 * Synthesizes a set of short male cries, one for each row of a parameter table. Build turns the
 * rows into recipes when the class is initialized, and Cry does the synthesis later, when a
 * recipe's Build delegate is called. Cry first makes a raw source of pulse and noise, then mixes
 * differently filtered versions of it into the output. Random parts come from the row's seed, so
 * each row keeps its own repeatable character.
 */
using Zorv.Engine.Synthesis;

namespace Zorv.Game.Content.Sounds;

/// <summary>
/// Enemies' death cries: a buzzing glottal pulse train pushed through three vowel formants, with breath
/// noise, a strained rise in pitch and a sagging fall.
/// </summary>
internal static class VoiceSounds
{
    static readonly (float, float, float) Ah = (730f, 1090f, 2440f);
    static readonly (float, float, float) Uh = (640f, 1190f, 2390f);
    static readonly (float, float, float) Oh = (570f, 840f, 2410f);
    static readonly (float, float, float) Eh = (530f, 1840f, 2480f);
    static readonly (float, float, float) Er = (490f, 1350f, 1690f);

    /// <summary>
    /// A row's position becomes the digit in its sound name, so inserting or reordering rows
    /// renames the cries after it.
    /// </summary>
    static readonly PainCry[] Cries =
    [
        new(0.55f, 120f, 165f, 95f, Ah, Uh, 0.25f, 601),
        new(0.40f, 135f, 180f, 110f, Uh, Er, 0.3f, 603),
        new(0.70f, 110f, 150f, 80f, Ah, Oh, 0.2f, 605),
        new(0.35f, 150f, 200f, 120f, Eh, Uh, 0.35f, 607),
        new(0.60f, 100f, 140f, 75f, Oh, Uh, 0.25f, 609),
        new(0.45f, 125f, 190f, 100f, Ah, Er, 0.4f, 611),
        new(0.80f, 115f, 160f, 70f, Ah, Ah, 0.2f, 613),
        new(0.38f, 140f, 175f, 115f, Uh, Uh, 0.45f, 615),
        new(0.65f, 105f, 155f, 85f, Eh, Oh, 0.3f, 617),
    ];

    /// <summary>
    /// Static fields initialize in the order they are written, so this must stay below Cries, and
    /// Cries below the vowels; placed higher, Build would find Cries still null.
    /// </summary>
    public static readonly SoundRecipe[] Recipes = Build();

    static SoundRecipe[] Build()
    {
        var recipes = new SoundRecipe[Cries.Length];
        for (int i = 0; i < Cries.Length; i++)
        {
            // The lambda runs after the loop has ended, so it captures this local; capturing i
            // instead would index past the end of the array.
            var cry = Cries[i];
            // Passing the row as the parameters puts its values into the recipe's cache key, so
            // editing a row changes the key.
            recipes[i] = SoundRecipe.Effect("Male Pain 2" + i, cry.Length, s => Cry(s, cry), cry);
        }
        return recipes;
    }

    static Signal Cry(Signal s, PainCry c)
    {
        var source = new Signal(c.Length);
        var jitter = new NoiseGenerator(c.Seed);
        float wobble = 0f;
        // Strained: a fast climb to the peak, then a slow sag with a shaky vibrato.
        float HzAt(float t)
        {
            float u = t / c.Length;
            // Both branches give PeakHz at u = 0.15, so the pitch has no jump. The first row
            // climbs from 120 to 165 Hz in 0.0825 s, then falls by equal ratios to 95 Hz at the
            // end.
            float hz = u < 0.15f ? c.StartHz + (c.PeakHz - c.StartHz) * (u / 0.15f) : c.PeakHz * MathF.Pow(c.EndHz / c.PeakHz, (u - 0.15f) / 0.85f);
            // Smooths the noise into a slow drift by keeping 99.8% of the last value. This makes
            // HzAt depend on its earlier calls as well as on t.
            wobble = wobble * 0.998f + jitter.Next() * 0.002f;
            return hz * (1f + 0.02f * MathF.Sin(t * 38f) + wobble * 1.5f);
        }
        var voice = new Envelope(0.025f, c.Length * 0.4f, 0.6f, c.Length * 0.35f);
        source.AddTone(Waveform.Pulse, HzAt, 0.6f, voice, 0f, -1f, 0.1f);
        source.AddNoise(c.Breath * 0.5f, voice, 0f, -1f, c.Seed + 1);
        source.AddNoise(0.6f, Envelope.Hit(0.001f, 0.012f), 0f, 0.05f, c.Seed + 2);
        source.Filter(FilterKind.LowPass, 3200f);

        // Filter changes the signal it is called on, so each formant works on its own copy. The
        // centre slides from the open vowel to the closing one during the cry.
        s.Mix(source.Copy().Filter(FilterKind.BandPass, c.Open.F1, c.Close.F1, 6f), 1f);
        s.Mix(source.Copy().Filter(FilterKind.BandPass, c.Open.F2, c.Close.F2, 9f), 0.6f);
        s.Mix(source.Copy().Filter(FilterKind.BandPass, c.Open.F3, c.Close.F3, 14f), 0.3f);
        // Adds low chest tone under the formants. It filters the source itself without a copy, so
        // it has to come last.
        s.Mix(source.Filter(FilterKind.LowPass, 400f), 0.25f);
        return s.Reverb(0.12f, 0.5f).Normalize(0.85f);
    }
}
