using Zorv.Game.Framework.Combat;

namespace Zorv.Game.Framework.Events;

/// <summary>Payload of the UI event "EenemyCastTime": an enemy's wind-up, or the end of a medic's heal.</summary>
public sealed class CastArgs
{
    public EnemyType m_EnemyType;
    public GameObject? m_EnemyGo;
    public GameObject? m_HeadGo;
    /// <summary>Seconds the wind-up lasts.</summary>
    public float m_CastTime;
    /// <summary>True asks that enemy's marker to disappear.</summary>
    public bool Hide;
}
