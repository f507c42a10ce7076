namespace Zorv.Game.Content.Sounds;

/// <summary>
/// What sets one music loop apart: tempo, length in bars, key (the bass root's note number and mode), the
/// chord progression as scale degrees (one chord a bar), the drum patterns as 16 steps a bar ('x' hits),
/// whether chords are short off-beat stabs or held pads, the lead's pulse width, and the melody's seed.
/// </summary>
internal sealed record MusicStyle(
    float Bpm, int Bars, int RootNote, bool Minor, int[] Progression,
    string Kick, string Snare, string Hat, bool Stabs, float LeadDuty, uint Seed)
{
    public float BeatSeconds => 60f / Bpm;
    public float StepSeconds => BeatSeconds / 4f;
    public float BarSeconds => BeatSeconds * 4f;
    public float Length => BarSeconds * Bars;

    // The generated text would show the progression as its type name, so a changed progression would not change the key.
    public override string ToString() =>
        $"{Bpm} {Bars} {RootNote} {Minor} [{string.Join(',', Progression)}] {Kick} {Snare} {Hat} {Stabs} {LeadDuty} {Seed}";
}
