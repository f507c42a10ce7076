namespace Zorv.Game.Content.Effects;

/// <summary>How big and hot a weapon's flash is, how far its sparks fly, and whether it leaves smoke.</summary>
internal readonly record struct MuzzleFlashStyle(float Size, string Hot, string Cool, int Sparks, float Reach, bool Smoke);
