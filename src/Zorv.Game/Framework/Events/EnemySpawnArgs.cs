namespace Zorv.Game.Framework.Events;

/// <summary>Payload of the UI event "EnemySpawnedToUpdateUI".</summary>
public sealed class EnemySpawnArgs
{
    public GameObject? m_Enemy;
    /// <summary>The enemy's location component (a world marker anchor).</summary>
    public Component? m_LocationComponent;
    /// <summary>Where the enemy's marker anchors.</summary>
    public GameObject? m_Head;
}
