namespace Zorv.Game.Content.Sounds;

/// <summary>
/// The make-up of one firearm's report: the bright crack, the noisy body (its corner and length), the
/// low thump, the room tail and how hard it is driven.
/// </summary>
internal readonly record struct GunshotStyle(
    float Length, float Crack, float BodyHz, float BodyDecay, float ThumpHz, float ThumpDecay,
    float Tail, float Drive, uint Seed);
