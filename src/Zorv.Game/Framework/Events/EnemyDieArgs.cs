using Zorv.Game.Framework.Combat;

namespace Zorv.Game.Framework.Events;

/// <summary>Payload of the battle event "EnemyDie".</summary>
public sealed class EnemyDieArgs
{
    public GameObject? m_DieGo;
    /// <summary>The killing hit's own kind when not Normal; else ShootHead for a head-bone hit, else Normal.</summary>
    public DamageType m_DamageType;
    /// <summary>The enemy's slot index within its round.</summary>
    public int OnRoundIndex;
    public EnemyType m_EnemyType;
}
