using Zorv.Game.Framework.Combat;

namespace Zorv.Game.Framework.Events;

/// <summary>Payload of the UI event "HPChange": whose health changed, by how much and where.</summary>
public sealed class DamageArgs
{
    public bool m_IsPlayer;
    public bool m_IsRevive;
    public bool m_IsShootHead;
    /// <summary>The amount taken; 0 for a heal or a revive.</summary>
    public decimal m_Damage;
    public Vector3 m_DamagePos;
    /// <summary>The damaged party (not the attacker).</summary>
    public GameObject? m_Damager;
    /// <summary>The damaged enemy's head bone; empty for the player.</summary>
    public GameObject? m_DamagerHead;
    /// <summary>Who dealt the damage (for a heal, the healed enemy itself).</summary>
    public GameObject? m_Attacker;
    public DamageType m_DamageType;
    public decimal m_MaxHP;
    public decimal m_CurrentHP;
}
