namespace Zorv.Game.Battle.Player;

/// <summary>What the player reads from the battle that created it, and how it reports itself armed.</summary>
public interface IPlayerBattle
{
    /// <summary>The weapon the battle started with.</summary>
    int currentWeaponid { get; }
    /// <summary>The level and skin of this battle's trial weapon.</summary>
    int m_TryWeaponLevel { get; }
    int m_TryWeaponSkin { get; }

    /// <summary>The player has armed its weapons: its final attack is known.</summary>
    void SetPlayerInfo(RoleComponent roleComponent);
}
