namespace Zorv.Game.Content.Sounds;

/// <summary>
/// One pained male cry: its length, the pitch it starts on, peaks at and sinks to, the vowel it opens on
/// and the one it closes on (formant triples in hertz), how breathy it is, and the noise seed.
/// </summary>
internal readonly record struct PainCry(
    float Length, float StartHz, float PeakHz, float EndHz,
    (float F1, float F2, float F3) Open, (float F1, float F2, float F3) Close, float Breath, uint Seed);
