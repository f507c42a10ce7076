/*
 * Makes the firearm reports from one shared layering, Shot, fed with a GunshotStyle for each
 * weapon, while the whizz and the shell have bodies of their own. Each method writes into the
 * signal it is given and normalizes last, since the steps before it change the peak.
 */
using Zorv.Engine.Synthesis;

namespace Zorv.Game.Content.Sounds;

/// <summary>Firearm reports, the bullet's whizz and the spent shell's tinkle.</summary>
internal static class GunSounds
{
    public static readonly SoundRecipe[] Recipes =
    [
        Firearm(SoundNames.PistolFire, new(0.45f, 0.8f, 2400f, 0.035f, 170f, 0.04f, 0.12f, 2.5f, 101)),
        Firearm(SoundNames.RifleFire, new(0.5f, 1f, 1800f, 0.05f, 140f, 0.05f, 0.16f, 3f, 103)),
        Firearm(SoundNames.ShotgunFire, new(0.8f, 0.9f, 1100f, 0.11f, 95f, 0.09f, 0.3f, 3.5f, 107)),
        Firearm(SoundNames.SniperFire, new(1.1f, 1.2f, 1500f, 0.07f, 80f, 0.1f, 0.45f, 3f, 109)),
        Firearm(SoundNames.GatlingFire, new(0.22f, 0.7f, 2000f, 0.025f, 150f, 0.03f, 0.05f, 2.5f, 113)),
        SoundRecipe.Effect("Bullet", 0.32f, Whizz),
        SoundRecipe.Effect("Shell", 0.6f, Shell),
    ];

    /// <summary>
    /// The style is used twice: the lambda captures it for building, and the recipe carries it as
    /// parameters, which SoundBank hashes into the cache key. Changing a weapon's numbers therefore
    /// makes its clip anew without a version bump.
    /// </summary>
    static SoundRecipe Firearm(string name, GunshotStyle g) => SoundRecipe.Effect(name, g.Length, s => Shot(s, g), g);

    static Signal Shot(Signal s, GunshotStyle g)
    {
        SoundKit.FilteredNoise(s, FilterKind.HighPass, 1800f, 1800f, 0.7f, g.Crack, Envelope.Hit(0.0003f, 0.006f), 0f, 0.05f, g.Seed);
        // The body's filter sweeps down to 30% of its start and the layer lasts six decay times:
        // the pistol goes from 2400 to 720 over 0.21 seconds.
        SoundKit.FilteredNoise(s, FilterKind.LowPass, g.BodyHz, g.BodyHz * 0.3f, 0.9f, 1f, Envelope.Hit(0.0008f, g.BodyDecay), 0f, g.BodyDecay * 6f, g.Seed + 1);
        SoundKit.Thump(s, g.ThumpHz, g.ThumpHz * 0.35f, 0.9f, g.ThumpDecay);
        SoundKit.FilteredNoise(s, FilterKind.LowPass, 700f, 250f, 0.7f, 0.25f, new Envelope(0.01f, g.Tail, 0f, 0.05f), 0.01f, -1f, g.Seed + 2);
        // The fade comes before the reverb, so it trims the dry shot and leaves the room's tail
        // alone.
        s.Drive(g.Drive).Fade(0f, 0.03f);
        return s.Reverb(0.25f, 0.8f).Normalize(0.9f);
    }

    static Signal Whizz(Signal s)
    {
        // Air torn past the ear: a narrow hiss that drops in pitch as it passes.
        SoundKit.FilteredNoise(s, FilterKind.BandPass, 4200f, 1500f, 6f, 1f, new Envelope(0.09f, 0.06f, 0f, 0.05f), 0f, -1f, 121);
        s.AddTone(Waveform.Sine, 1900f, 900f, 0.08f, new Envelope(0.09f, 0.05f, 0f, 0.05f));
        return s.Normalize(0.6f);
    }

    static Signal Shell(Signal s)
    {
        // A brass case bouncing three times, each bounce softer and sooner.
        ReadOnlySpan<float> at = [0f, 0.16f, 0.27f, 0.34f];
        for (int i = 0; i < at.Length; i++)
        {
            // The strikes weaken as 0.5, 0.25, 0.17 and 0.125, while the gaps between them shrink
            // from 0.16 to 0.11 and 0.07.
            float amp = 0.5f / (1f + i);
            s.AddTone(Waveform.Sine, 3950f, 3950f, amp, Envelope.Hit(0.0005f, 0.035f), at[i], 0.2f);
            s.AddTone(Waveform.Sine, 6120f, 6120f, amp * 0.6f, Envelope.Hit(0.0005f, 0.02f), at[i], 0.15f);
            s.AddTone(Waveform.Sine, 2710f, 2710f, amp * 0.5f, Envelope.Hit(0.0005f, 0.05f), at[i], 0.2f);
        }
        return s.Normalize(0.55f);
    }
}
