using Zorv.Engine.Rendering;
using Zorv.Game.Content.Characters;
using Zorv.Game.Content.Weapons;

namespace Zorv.Showcase.Actors;

/// <summary>A wall of every weapon in every skin, side on: one row per weapon, one column per skin.</summary>
internal static class WeaponRack
{
    public static readonly Vector3 Origin = new(-30f, 0f, 0f);
    public const float Column = 1.25f, Row = 0.45f;

    static readonly Material RackMaterial = new("WeaponRack");
    static readonly Material GlowMaterial = new("WeaponRackGlow") { Lit = false };

    public static void Build(IReadOnlyList<WeaponSettings> weapons)
    {
        var rack = new GameObject("Weapon Rack") { Position = Origin };
        // Barrels point right (+X) and the side faces the camera, which looks from -Z.
        var sideOn = MathX.Euler(0f, 90f, 0f);
        for (int row = 0; row < weapons.Count; row++)
            for (int skin = 0; skin < WeaponSkin.SkinCount; skin++)
            {
                var meshes = WeaponMeshCache.Get(weapons[row].Kind, skin);
                var at = new Vector3(skin * Column, 0.4f + (weapons.Count - 1 - row) * Row, 0f);
                var holder = new GameObject($"{weapons[row].WeaponName}-{skin}", rack) { LocalPosition = at, LocalRotation = sideOn };
                HeldWeapon.Part(holder, "Model", Vector3.Zero, meshes.Whole, RackMaterial);
                if (meshes.Glow is not null) HeldWeapon.Part(holder, "Glow", Vector3.Zero, meshes.Glow, GlowMaterial);
            }
    }

    /// <summary>The camera pose that frames two skin columns, <paramref name="pair"/> 0 for skins 0-1, 1 for 2-3.</summary>
    public static (Vector3 Position, Vector3 Target) Framing(int pair, int rows)
    {
        var centre = Origin + new Vector3((pair * 2 + 0.5f) * Column, 0.4f + (rows - 1) * Row * 0.5f, 0f);
        return (centre + new Vector3(0f, 0f, -7f), centre);
    }
}
