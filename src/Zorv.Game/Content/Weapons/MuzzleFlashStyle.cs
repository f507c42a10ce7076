namespace Zorv.Game.Content.Weapons;

/// <summary>
/// How big and hot a weapon's flash is, how far its sparks fly, whether it leaves smoke, and how many points its
/// star has (each kind's flash its own shape).
/// </summary>
public readonly record struct MuzzleFlashStyle(float Size, string Hot, string Cool, int Sparks, float Reach, bool Smoke, int Points)
{
    public static readonly MuzzleFlashStyle Pistol = new(0.16f, "#FFC860", "#FF7A1A", 4, 1.2f, Smoke: false, Points: 4);
    public static readonly MuzzleFlashStyle Magnum = new(0.24f, "#FFB347", "#FF5A12", 6, 1.6f, Smoke: true, Points: 6);
    public static readonly MuzzleFlashStyle Rifle = new(0.24f, "#FFCF6A", "#FF7A1A", 6, 1.8f, Smoke: false, Points: 5);
    public static readonly MuzzleFlashStyle Carbine = new(0.2f, "#FFE08A", "#FF9A3A", 5, 1.6f, Smoke: false, Points: 4);
    public static readonly MuzzleFlashStyle Battle = new(0.25f, "#FFC45A", "#FF6A1A", 7, 2f, Smoke: true, Points: 6);
    public static readonly MuzzleFlashStyle Sniper = new(0.3f, "#FFE0A0", "#FF8A2A", 8, 2.6f, Smoke: true, Points: 8);
    public static readonly MuzzleFlashStyle Shotgun = new(0.32f, "#FFB84D", "#FF4A10", 12, 1.4f, Smoke: true, Points: 7);
    public static readonly MuzzleFlashStyle Rotary = new(0.24f, "#FFD27A", "#FF8A2A", 5, 1.5f, Smoke: false, Points: 6);
    public static readonly MuzzleFlashStyle Golden = new(0.22f, "#FFE36A", "#FFB000", 7, 1.9f, Smoke: false, Points: 5);
}
