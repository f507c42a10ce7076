/*
 * Layers noise, thumps and sine tones into the signal each recipe hands over, then normalizes the
 * result. Glass scatters its tones with a seeded generator, Shield sounds a fixed set of partials
 * together, and Door filters its running noise before adding the final stop.
 */
using Zorv.Engine.Synthesis;

namespace Zorv.Game.Content.Sounds;

/// <summary>Hits on scenery: breaking glass, a struck shield, a sliding door.</summary>
internal static class PropSounds
{
    public static readonly SoundRecipe[] Recipes =
    [
        SoundRecipe.Effect("Boli", 1.3f, Glass),
        SoundRecipe.Effect("Hit_HuDun", 0.7f, Shield),
        SoundRecipe.Effect(SoundNames.DoorOpen, 0.9f, Door),
    ];

    static Signal Glass(Signal s)
    {
        SoundKit.FilteredNoise(s, FilterKind.HighPass, 2000f, 4000f, 0.7f, 0.9f, Envelope.Hit(0.0005f, 0.06f), 0f, 0.5f, 301);
        SoundKit.Thump(s, 400f, 200f, 0.3f, 0.02f);
        // Shards: many short glassy pings scattered as the pieces fall.
        var random = new NoiseGenerator(303);
        for (int i = 0; i < 40; i++)
        {
            float u = (random.Next() + 1f) * 0.5f;
            // Squaring u crowds the shards towards the start: u of 0.5 lands at 0.235 rather than
            // halfway, and u of 1 at 0.91. Later shards are also quieter, since the amplitude
            // falls with u from 0.25 to 0.075.
            float at = 0.01f + u * u * 0.9f;
            // This second draw sets the pitch apart from the timing, from 2500 at a draw of -1 to
            // 9500 at 1.
            float hz = 2500f + (random.Next() + 1f) * 3500f;
            float amp = 0.25f * (1f - u * 0.7f);
            s.AddTone(Waveform.Sine, hz, hz, amp, Envelope.Hit(0.0005f, 0.03f), at, 0.12f);
            s.AddTone(Waveform.Sine, hz * 1.47f, hz * 1.47f, amp * 0.5f, Envelope.Hit(0.0005f, 0.02f), at, 0.08f);
        }
        return s.Reverb(0.2f, 0.6f).Normalize(0.85f);
    }

    static Signal Shield(Signal s)
    {
        SoundKit.FilteredNoise(s, FilterKind.BandPass, 3000f, 2000f, 1.5f, 0.8f, Envelope.Hit(0.0005f, 0.012f), 0f, 0.06f, 311);
        SoundKit.Thump(s, 300f, 150f, 0.4f, 0.02f);
        // A thick metal plate rings at partials that are not whole multiples.
        ReadOnlySpan<float> partials = [612f, 1287f, 1933f, 2740f, 3610f];
        // Higher partials start softer and die sooner: the first has amplitude 0.35 and decay
        // 0.16, the fifth about 0.117 and 0.073.
        for (int i = 0; i < partials.Length; i++)
            s.AddTone(Waveform.Sine, partials[i], partials[i] * 0.995f, 0.35f / (1f + i * 0.5f), Envelope.Hit(0.0005f, 0.16f / (1f + i * 0.3f)), 0f, 0.65f);
        return s.Drive(1.5f).Normalize(0.85f);
    }

    static Signal Door(Signal s)
    {
        // A motor hum and rolling runners, ending on the stop's clunk.
        var run = new Envelope(0.08f, 0f, 1f, 0.1f);
        s.AddTone(Waveform.Saw, 70f, 62f, 0.3f, run, 0f, 0.75f);
        SoundKit.FilteredNoise(s, FilterKind.BandPass, 350f, 280f, 1.5f, 0.8f, run, 0f, 0.75f, 321);
        // Filters the signal in place while it holds only the hum and the runners; moved below the
        // next two calls, it would dull the clunk too.
        s.Filter(FilterKind.LowPass, 1200f);
        // The clunk starts at 0.72, just before the run ends at 0.75, so no gap opens between
        // them.
        SoundKit.Thump(s, 150f, 60f, 0.8f, 0.04f, 0.72f);
        SoundKit.FilteredNoise(s, FilterKind.BandPass, 900f, 600f, 2f, 0.5f, Envelope.Hit(0.001f, 0.03f), 0.72f, 0.15f, 323);
        return s.Normalize(0.8f);
    }
}
