using Zorv.Engine.Rendering;
using Zorv.Game.Content.Weapons;
using Zorv.Game.Tables;

namespace Zorv.Game.Content.Screens;

/// <summary>
/// The weapon models the menu's windows turn on their stands: the whole gun, side on, one child per skin
/// ("Skin0" … "Skin3", glow included), built from the shared meshes on first use.
/// </summary>
internal static class WeaponModels
{
    static readonly Material Body = new("MenuWeapon");
    static readonly Material Glow = new("MenuWeaponGlow") { Lit = false };
    /// <summary>Metres from the grip to the muzzle once shown.</summary>
    const float ShownLength = 0.55f;
    static Dictionary<string, WeaponKind>? _kinds;

    /// <summary>A weapon's model by its name, or null when the tables name no such weapon.</summary>
    public static GameObject? Build(string weaponName)
    {
        _kinds ??= Kinds();
        if (!_kinds.TryGetValue(weaponName, out var kind)) return null;
        var root = new GameObject(weaponName);
        for (int k = 0; k < WeaponSkin.SkinCount; k++)
        {
            var meshes = WeaponMeshCache.Get(kind, k);
            // Side on with the muzzle to the right, its middle over the stand, every gun about as long.
            float scale = ShownLength / Math.Max(0.15f, meshes.Shape.Muzzle.Length());
            var skin = new GameObject("Skin" + k, root) { LocalRotation = MathX.Euler(0f, -90f, 0f), LocalScale = new Vector3(scale) };
            var centre = -meshes.Shape.Muzzle * 0.5f;
            HeldWeapon.Part(skin, "Body", centre, meshes.Whole, Body);
            if (meshes.Glow is not null) HeldWeapon.Part(skin, "Glow", centre, meshes.Glow, Glow);
            skin.SetActive(k == 0);
        }
        return root;
    }

    static Dictionary<string, WeaponKind> Kinds()
    {
        var kinds = new Dictionary<string, WeaponKind>(StringComparer.Ordinal);
        foreach (var settings in WeaponTemplates.Read(GameTables.Current.Weapons)) kinds[settings.WeaponName] = settings.Kind;
        return kinds;
    }
}
