namespace Zorv.Game.Content.Weapons;

/// <summary>
/// Chooses among a weapon model's skin variants, in battle and on every screen that shows the weapon: the
/// entry with the chosen index is shown and the others hidden.
/// </summary>
public sealed class WeaponSkin : Component
{
    public const int SkinCount = 4;
    /// <summary>The legendary skin: gold trim and glowing parts.</summary>
    public const int Legendary = 3;

    public SkinList[] m_SkinList { get; set; } = [];
    /// <summary>The weapon this model shows.</summary>
    public int weaponID { get; set; }
    /// <summary>The skin shown now (-1 when every entry is hidden).</summary>
    public int CurrentSkin { get; private set; }

    /// <summary>An id past the last entry changes nothing; a negative one hides every entry.</summary>
    public void SetSkin(int id)
    {
        if (id >= m_SkinList.Length) return;
        for (int i = 0; i < m_SkinList.Length; i++)
            foreach (var part in m_SkinList[i].m_SkinList) part.SetActive(i == id);
        CurrentSkin = id < 0 ? -1 : id;
    }
}
