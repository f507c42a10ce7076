using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Weapons;

/// <summary>
/// The low-poly models the weapon kinds are made of, in real-world metres: grip at the origin, barrel along
/// +Z, up +Y. Each model writes one skin into a <see cref="WeaponMeshes"/> and tells where its points lie.
/// </summary>
public static partial class WeaponModels
{
    static readonly Rgba Black = Rgba.Hex("#1E2024");
    static readonly Rgba SightRed = Rgba.Hex("#E04A2A");

    /// <summary>A thin glowing line along a part: the legendary skin's mark.</summary>
    static void GlowStrip(WeaponLook look, WeaponMeshes m, Vector3 center, Vector3 size)
    {
        if (look.Legendary) m.Glow.Box(center, size, look.Glow);
    }

    /// <summary>A compact red-dot sight on a rail (skin variant 2 of the guns).</summary>
    static void RedDot(WeaponLook look, MeshBuilder b, float y, float z)
    {
        b.Box(new(0f, y + 0.012f, z), new(0.03f, 0.024f, 0.06f), look.Metal)
         .Box(new(0f, y + 0.042f, z - 0.01f), new(0.034f, 0.036f, 0.012f), look.Metal)
         .Box(new(0f, y + 0.042f, z + 0.022f), new(0.034f, 0.036f, 0.012f), look.Metal)
         .Box(new(0f, y + 0.05f, z - 0.005f), new(0.006f, 0.006f, 0.004f), SightRed);
    }

    /// <summary>A muzzle device (skin variant 1): a chunky brake or suppressor of <paramref name="length"/>.</summary>
    static float Device(WeaponLook look, MeshBuilder b, float y, float z, float radius, float length)
    {
        WeaponMeshes.Rod(b, 0f, y, z, z + length, radius, look.Metal, 10);
        WeaponMeshes.Rod(b, 0f, y, z + length * 0.2f, z + length * 0.3f, radius * 1.12f, look.Trim, 10);
        return z + length;
    }
}
