/*
 * Builds each effect by layering thumps, noise and bells into the signal it is handed, and
 * normalizes the sum last. The noise seeds are constants, so a rebuild asks for the same sound.
 * The numbers in these bodies are not part of SoundBank's cache key, so changing one calls for a
 * new SynthesisVersion.
 */
using Zorv.Engine.Synthesis;

namespace Zorv.Game.Content.Sounds;

/// <summary>Explosions, the rocket's launch and a thrown grenade.</summary>
internal static class ExplosionSounds
{
    public static readonly SoundRecipe[] Recipes =
    [
        SoundRecipe.Effect("Boom", 2.2f, Boom),
        SoundRecipe.Effect(SoundNames.RocketFire, 1.3f, RocketLaunch),
        SoundRecipe.Effect(SoundNames.GrenadeThrow, 0.5f, GrenadeThrow),
    ];

    static Signal Boom(Signal s)
    {
        SoundKit.Thump(s, 110f, 28f, 1f, 0.22f);
        SoundKit.FilteredNoise(s, FilterKind.LowPass, 3500f, 120f, 0.8f, 1.2f, Envelope.Hit(0.002f, 0.35f), 0f, -1f, 201);
        SoundKit.FilteredNoise(s, FilterKind.LowPass, 300f, 80f, 1.2f, 0.8f, new Envelope(0.05f, 0.7f, 0f, 0.3f), 0f, -1f, 203);
        // Debris: scattered crackles in the first half second.
        var crackle = new NoiseGenerator(205);
        for (int i = 0; i < 14; i++)
        {
            // Spreads the crackles at random: a draw of -1 starts one at 0.05, 0 at 0.35 and 1 at
            // 0.65.
            float at = 0.05f + (crackle.Next() + 1f) * 0.3f;
            // Seeds run from 207 to 220, one for each crackle, so the bursts do not repeat the
            // same noise.
            SoundKit.FilteredNoise(s, FilterKind.BandPass, 2500f, 1500f, 2f, 0.25f, Envelope.Hit(0.0005f, 0.01f), at, 0.05f, 207u + (uint)i);
        }
        // Driven before the reverb, so the drive shapes the dry layers together and not the tail.
        s.Drive(2f);
        return s.Reverb(0.35f, 1.4f).Normalize(0.92f);
    }

    static Signal RocketLaunch(Signal s)
    {
        // A punchy tube pop, then the motor's roaring hiss flying away.
        SoundKit.Thump(s, 130f, 45f, 0.9f, 0.07f);
        SoundKit.FilteredNoise(s, FilterKind.LowPass, 2000f, 400f, 0.8f, 0.8f, Envelope.Hit(0.001f, 0.05f), 0f, 0.3f, 211);
        SoundKit.FilteredNoise(s, FilterKind.BandPass, 1200f, 500f, 1.2f, 1f, new Envelope(0.04f, 0.5f, 0.2f, 0.3f), 0.02f, -1f, 213);
        s.Drive(2f);
        return s.Reverb(0.25f).Normalize(0.88f);
    }

    static Signal GrenadeThrow(Signal s)
    {
        // A pin's metallic ping and the swish of the arm.
        SoundKit.Bell(s, 2900f, 0f, 0.3f, 0.04f, 0.15f);
        SoundKit.FilteredNoise(s, FilterKind.BandPass, 600f, 2400f, 1.5f, 0.9f, new Envelope(0.12f, 0.08f, 0f, 0.08f), 0.12f, 0.35f, 217);
        return s.Normalize(0.7f);
    }
}
