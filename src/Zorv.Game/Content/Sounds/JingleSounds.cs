using Zorv.Engine.Synthesis;

namespace Zorv.Game.Content.Sounds;

/// <summary>Short musical cues for winning, losing, dying, reviving and head-shot kills.</summary>
internal static class JingleSounds
{
    public static readonly SoundRecipe[] Recipes =
    [
        SoundRecipe.Effect("PassLevel", 2.3f, PassLevel),
        SoundRecipe.Effect("Fail", 2.0f, Fail),
        SoundRecipe.Effect("PlayerDie", 1.8f, PlayerDie),
        SoundRecipe.Effect("Revive", 1.7f, Revive),
        SoundRecipe.Effect("ShotHead", 0.7f, ShotHead),
    ];

    static Signal PassLevel(Signal s)
    {
        // A bright fanfare: pickup run, then a held major chord with a final high note.
        SoundKit.Run(s, [67, 72, 76, 79], 0f, 0.11f, 0.16f, 0.5f);
        foreach (int note in (ReadOnlySpan<int>)[72, 76, 79, 84])
        {
            float hz = Pitch.Hz(note);
            s.AddTone(Waveform.Saw, hz, hz, 0.12f, new Envelope(0.02f, 0.6f, 0.5f, 0.5f), 0.48f, 1.7f);
            s.AddTone(Waveform.Pulse, hz * 1.003f, hz * 1.003f, 0.1f, new Envelope(0.02f, 0.6f, 0.4f, 0.5f), 0.48f, 1.7f, 0.3f);
        }
        SoundKit.Bell(s, Pitch.Hz(88), 0.48f, 0.3f, 0.5f, 1.7f);
        SoundKit.Thump(s, 120f, 45f, 0.6f, 0.15f, 0.48f);
        SoundKit.FilteredNoise(s, FilterKind.HighPass, 4000f, 7000f, 0.7f, 0.25f, Envelope.Hit(0.002f, 0.5f), 0.48f, 1.6f, 21);
        return s.Filter(FilterKind.LowPass, 9000f).Reverb(0.35f).Normalize(0.85f);
    }

    static Signal Fail(Signal s)
    {
        // Three sagging notes and a long drooping last one: the classic "you lost".
        ReadOnlySpan<int> notes = [67, 66, 65];
        for (int i = 0; i < notes.Length; i++)
        {
            float hz = Pitch.Hz(notes[i] - 12);
            s.AddTone(Waveform.Saw, hz, hz * 0.98f, 0.4f, new Envelope(0.03f, 0.3f, 0.6f, 0.08f), i * 0.32f, 0.3f);
        }
        float last = Pitch.Hz(64 - 12);
        s.AddTone(Waveform.Saw, t => last * (1f - 0.08f * t) * (1f + 0.015f * MathF.Sin(t * 33f)), 0.45f, new Envelope(0.03f, 0.8f, 0.5f, 0.4f), 0.96f, 1.0f);
        return s.Filter(FilterKind.LowPass, 1800f, 700f, 1.5f).Reverb(0.3f).Normalize(0.8f);
    }

    static Signal PlayerDie(Signal s)
    {
        // A heavy body hit, then the world sinking away under a falling drone.
        SoundKit.Thump(s, 140f, 40f, 0.9f, 0.18f);
        SoundKit.FilteredNoise(s, FilterKind.LowPass, 1200f, 200f, 0.8f, 0.7f, Envelope.Hit(0.002f, 0.12f), 0f, 0.6f, 31);
        var drone = new Envelope(0.1f, 0f, 1f, 0.8f);
        s.AddTone(Waveform.Saw, 220f, 55f, 0.25f, drone, 0.05f, 1.7f);
        s.AddTone(Waveform.Saw, 233f, 58f, 0.2f, drone, 0.05f, 1.7f);
        SoundKit.Thump(s, 60f, 45f, 0.5f, 0.1f, 0.75f);
        return s.Filter(FilterKind.LowPass, 2000f, 300f, 1f).Reverb(0.4f, 1.3f).Normalize(0.85f);
    }

    static Signal Revive(Signal s)
    {
        // Rising shimmer into a warm chord: a second chance.
        var swell = new Envelope(0.9f, 0f, 1f, 0.6f);
        s.AddTone(Waveform.Triangle, 220f, 880f, 0.3f, swell, 0f, 1.0f);
        SoundKit.FilteredNoise(s, FilterKind.BandPass, 800f, 6000f, 3f, 0.5f, swell, 0f, 1.0f, 41);
        foreach (int note in (ReadOnlySpan<int>)[69, 73, 76, 81])
            SoundKit.Bell(s, Pitch.Hz(note), 0.85f, 0.25f, 0.4f, 0.85f);
        return s.Reverb(0.45f).Normalize(0.8f);
    }

    static Signal ShotHead(Signal s)
    {
        // A hard metallic ping over a punch: the head-shot badge.
        SoundKit.Thump(s, 180f, 60f, 0.7f, 0.05f);
        SoundKit.FilteredNoise(s, FilterKind.HighPass, 2500f, 2500f, 0.7f, 0.5f, Envelope.Hit(0.0005f, 0.015f), 0f, 0.08f, 51);
        SoundKit.Bell(s, 1568f, 0.005f, 0.5f, 0.18f, 0.65f);
        SoundKit.Bell(s, 2349f, 0.005f, 0.25f, 0.12f, 0.5f);
        return s.Reverb(0.2f, 0.5f).Normalize(0.85f);
    }
}
