using Zorv.Engine.Synthesis;

namespace Zorv.Game.Content.Sounds;

/// <summary>Building blocks several sound families share: bells, note runs and noise layers.</summary>
internal static class SoundKit
{
    /// <summary>A struck bell: a few partials, the higher ones dying sooner.</summary>
    public static void Bell(Signal s, float hz, float at, float amplitude, float decay, float length = -1f)
    {
        float dur = length < 0f ? MathF.Min(decay * 5f, s.Duration - at) : length;
        ReadOnlySpan<float> ratios = [1f, 2f, 3.01f, 4.2f];
        ReadOnlySpan<float> gains = [1f, 0.45f, 0.2f, 0.1f];
        for (int i = 0; i < ratios.Length; i++)
            s.AddTone(Waveform.Sine, hz * ratios[i], hz * ratios[i], amplitude * gains[i], Envelope.Hit(0.002f, decay / (1f + i)), at, dur);
    }

    /// <summary>Notes one after another, each a soft pulse with a sine under it.</summary>
    public static void Run(Signal s, ReadOnlySpan<int> notes, float start, float spacing, float noteLength, float amplitude, float duty = 0.25f)
    {
        for (int i = 0; i < notes.Length; i++)
        {
            float hz = Pitch.Hz(notes[i]);
            float at = start + i * spacing;
            s.AddTone(Waveform.Pulse, hz, hz, amplitude * 0.5f, new Envelope(0.005f, noteLength * 0.6f, 0.3f, 0.03f), at, noteLength, duty);
            s.AddTone(Waveform.Sine, hz, hz, amplitude * 0.6f, new Envelope(0.005f, noteLength, 0.2f, 0.03f), at, noteLength);
        }
    }

    /// <summary>Noise pushed through a filter into a signal, with its own envelope.</summary>
    public static void FilteredNoise(Signal s, FilterKind kind, float fromHz, float toHz, float q, float amplitude, Envelope env,
        float at = 0f, float length = -1f, uint seed = 1)
    {
        float dur = length < 0f ? s.Duration - at : length;
        var layer = new Signal(dur).AddNoise(1f, env, 0f, dur, seed).Filter(kind, fromHz, toHz, q, 2);
        s.Mix(layer, amplitude, at);
    }

    /// <summary>A falling sine thump: the weight under a shot, a kick, an explosion.</summary>
    public static void Thump(Signal s, float fromHz, float toHz, float amplitude, float decay, float at = 0f)
    {
        float dur = MathF.Min(decay * 6f, s.Duration - at);
        s.AddTone(Waveform.Sine, fromHz, toHz, amplitude, Envelope.Hit(0.001f, decay), at, dur);
    }
}
