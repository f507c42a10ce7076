using Zorv.Game.Progress;

namespace Zorv.Game.Battle.Flow;

/// <summary>The weapon offered for a trial in this battle (and fought with after a revive).</summary>
public sealed record TrialWeapon(int m_TryWeaponID, int m_TryWeaponLevel, string m_TryWeaponName, int m_TryWeaponSkin)
{
    /// <summary>The weapons offered when every weapon is already owned.</summary>
    public const int FirstFallbackID = 101, LastFallbackID = 109;

    /// <summary>
    /// One of the locked weapons (in the list's order), or of 101 to 109 when none is locked, picked at
    /// random; its trial statistics are set to the trial level.
    /// </summary>
    public static TrialWeapon Pick(EquipmentModel equipment, RandomSource random)
    {
        var ids = new List<int>();
        foreach (var weapon in equipment.m_WeaponList)
            if (weapon.Locked) ids.Add(weapon.ID);
        if (ids.Count == 0)
            for (int id = FirstFallbackID; id <= LastFallbackID; id++) ids.Add(id);
        int chosen = ids[random.Range(0, ids.Count)];
        int level = equipment.TryWeaponLevel();
        var picked = equipment.GetWeaponByID(chosen);
        picked?.UpdateTrySome(level);
        return new TrialWeapon(chosen, level, picked?.EquipmentName ?? "", picked?.SelectSkinID ?? 0);
    }
}
