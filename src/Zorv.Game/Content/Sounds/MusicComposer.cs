using Zorv.Engine.Synthesis;

namespace Zorv.Game.Content.Sounds;

/// <summary>
/// Writes one seamless music loop from a style: drums, a driving bass, chords and a lead melody over the
/// chord progression. The melody is a two-bar motif written relative to each bar's chord, so it follows
/// the harmony; a second motif answers it in the second half of every sixteen bars.
/// </summary>
internal static class MusicComposer
{
    static readonly int[] MinorScale = [0, 2, 3, 5, 7, 8, 10];
    static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>One melody note: start and length in sixteenth steps, pitch in scale steps above the chord root.</summary>
    readonly record struct MotifNote(int Step, int Steps, int Degree);

    public static AudioClip Compose(string name, MusicStyle style)
    {
        float length = style.Length;
        var drums = new Signal(length, loops: true);
        var hats = new Signal(length, loops: true);
        var bass = new Signal(length, loops: true);
        var chords = new Signal(length, loops: true);
        var lead = new Signal(length, loops: true);
        var kit = new DrumKit(style.Seed);
        var motifA = WriteMotif(style.Seed + 10);
        var motifB = WriteMotif(style.Seed + 20);
        int[] scale = style.Minor ? MinorScale : MajorScale;

        // The four parts are written into their own signals, so they can be made side by side.
        Parallel.Invoke(
            () => ForEachBar(style, (bar, barStart, _) => WriteDrums(drums, hats, kit, style, bar, barStart)),
            () =>
            {
                ForEachBar(style, (_, barStart, degree) => WriteBass(bass, style, scale, degree, barStart));
                bass.Filter(FilterKind.LowPass, 900f, 900f, 0.9f, 2).Drive(1.8f);
            },
            () =>
            {
                ForEachBar(style, (_, barStart, degree) => WriteChords(chords, style, scale, degree, barStart));
                float corner = style.Stabs ? 3500f : 2200f;
                chords.Filter(FilterKind.LowPass, corner, corner, 0.8f);
            },
            () =>
            {
                // The lead rests for the first four bars of every sixteen, so the loop breathes.
                ForEachBar(style, (bar, barStart, degree) =>
                {
                    if (bar % 16 >= 4) WriteLead(lead, style, scale, degree, barStart, bar % 16 < 10 ? motifA : motifB, bar % 2);
                });
                lead.Filter(FilterKind.LowPass, 6000f).Echo(style.StepSeconds * 3f, 0.3f, 0.3f);
            });

        // Kick, snare, bass and lead sit in the middle; the hats lean right and a few milliseconds' delay on
        // one side spreads the chords wide. The sides are mixed into the drums' and the hats' own buffers
        // (the right side as the left one with more hats and the chords moved), sparing two track-long buffers.
        var left = drums.Gain(0.8f).Mix(bass, 0.55f).Mix(lead, 0.35f).Mix(hats, 0.6f).Mix(chords, 0.3f);
        var right = hats.Gain(0.3f).Mix(left).Mix(chords, -0.3f).Mix(chords, 0.3f, at: 0.013f);
        // Slightly different rooms per side keep the reverb from collapsing to the middle.
        Parallel.Invoke(() => Master(left, 1f), () => Master(right, 1.09f));
        // Mastered below the effects, so shots and cries stay on top of the music.
        float gain = 0.7f / MathF.Max(left.Peak, right.Peak);
        return Signal.ToStereoClip(name, left.Gain(gain), right.Gain(gain));
    }

    static void Master(Signal side, float roomSize) => side.Filter(FilterKind.HighPass, 25f).Reverb(0.18f, roomSize).Drive(1.1f);

    static void ForEachBar(MusicStyle style, Action<int, float, int> write)
    {
        for (int bar = 0; bar < style.Bars; bar++)
            write(bar, bar * style.BarSeconds, style.Progression[bar % style.Progression.Length]);
    }

    static void WriteDrums(Signal drums, Signal hats, DrumKit kit, MusicStyle style, int bar, float barStart)
    {
        // Every eighth bar ends on a snare roll that leads into the next phrase.
        bool fill = bar % 8 == 7;
        if (bar % 8 == 0) drums.Mix(kit.Crash, 0.6f, barStart);
        for (int step = 0; step < 16; step++)
        {
            float at = barStart + step * style.StepSeconds;
            if (style.Kick[step] == 'x') drums.Mix(kit.Kick, 1f, at);
            if (fill && step >= 12) drums.Mix(kit.Snare, 0.5f + 0.1f * (step - 12), at);
            else if (style.Snare[step] == 'x') drums.Mix(kit.Snare, 0.8f, at);
            if (style.Hat[step] == 'x') hats.Mix(kit.Hat, step % 4 == 0 ? 0.6f : 0.4f, at);
            else if (style.Hat[step] == 'o') hats.Mix(kit.OpenHat, 0.45f, at);
        }
    }

    static void WriteBass(Signal bass, MusicStyle style, int[] scale, int degree, float barStart)
    {
        int root = style.RootNote + NoteOf(scale, degree);
        ReadOnlySpan<int> pattern = [0, 0, 12, 0, 7, 0, 12, 7];
        for (int eighth = 0; eighth < 8; eighth++)
        {
            float hz = Pitch.Hz(root + pattern[eighth]);
            float at = barStart + eighth * 2 * style.StepSeconds;
            float len = style.StepSeconds * 1.8f;
            bass.AddTone(Waveform.Saw, hz, hz, 0.5f, new Envelope(0.003f, 0.12f, 0.5f, 0.02f), at, len);
            bass.AddTone(Waveform.Sine, hz * 0.5f, hz * 0.5f, 0.5f, new Envelope(0.003f, 0.2f, 0.7f, 0.02f), at, len);
        }
    }

    static void WriteChords(Signal chords, MusicStyle style, int[] scale, int degree, float barStart)
    {
        int baseNote = style.RootNote + 12;
        for (int voice = 0; voice < 3; voice++)
        {
            float hz = Pitch.Hz(baseNote + NoteOf(scale, degree + voice * 2));
            if (style.Stabs)
            {
                for (int beat = 0; beat < 4; beat++)
                    chords.AddTone(Waveform.Pulse, hz, hz, 0.3f, Envelope.Hit(0.004f, 0.08f), barStart + (beat * 4 + 2) * style.StepSeconds, style.StepSeconds * 1.6f, 0.35f);
            }
            else
            {
                var pad = new Envelope(0.15f, 0.6f, 0.7f, 0.2f);
                chords.AddTone(Waveform.Saw, hz, hz, 0.2f, pad, barStart, style.BarSeconds);
                chords.AddTone(Waveform.Saw, hz * 1.004f, hz * 1.004f, 0.2f, pad, barStart, style.BarSeconds);
            }
        }
    }

    static void WriteLead(Signal lead, MusicStyle style, int[] scale, int degree, float barStart, MotifNote[] motif, int half)
    {
        int baseNote = style.RootNote + 24;
        foreach (var note in motif)
        {
            if (note.Step / 16 != half) continue;
            float hz = Pitch.Hz(baseNote + NoteOf(scale, degree + note.Degree));
            float at = barStart + (note.Step % 16) * style.StepSeconds;
            float len = note.Steps * style.StepSeconds * 0.9f;
            lead.AddTone(Waveform.Pulse, t => hz * (1f + (t > 0.12f ? 0.006f * MathF.Sin(t * 34f) : 0f)), 0.4f,
                new Envelope(0.006f, 0.25f, 0.6f, 0.04f), at, len, style.LeadDuty);
        }
    }

    /// <summary>Two bars of melody: runs of eighths and quarters stepping around the chord, with a few rests.</summary>
    static MotifNote[] WriteMotif(uint seed)
    {
        var random = new NoiseGenerator(seed);
        var notes = new List<MotifNote>();
        int degree = 4;
        int step = 0;
        while (step < 32)
        {
            float roll = random.Next();
            int steps = roll > 0.5f ? 4 : roll > -0.7f ? 2 : 6;
            steps = Math.Min(steps, 32 - step);
            if (random.Next() > -0.75f)
            {
                // Bar starts land on chord tones; elsewhere the line moves by small steps.
                if (step % 16 == 0) degree = (int)MathF.Round((random.Next() + 1f) * 2f) * 2;
                else degree = Math.Clamp(degree + (int)MathF.Round(random.Next() * 2f), 0, 9);
                notes.Add(new MotifNote(step, steps, degree));
            }
            step += steps;
        }
        return [.. notes];
    }

    /// <summary>Semitones above the key's root of a scale degree (degrees past 6 go up octaves).</summary>
    static int NoteOf(int[] scale, int degree) => scale[degree % 7] + 12 * (degree / 7);
}
