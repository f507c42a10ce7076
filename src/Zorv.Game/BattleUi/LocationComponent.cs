using Zorv.Engine.Rendering;
using Zorv.Game.Framework.Events;

namespace Zorv.Game.BattleUi;

/// <summary>
/// On an enemy: announces it to the overlay when it starts, tells its locator when its body comes into or
/// leaves the camera's sight, and takes the locator with it when it is removed (the enemy died).
/// </summary>
public sealed class LocationComponent : Component, IVisibilityHandler
{
    public GameObject? m_Head;
    public LocationIndicator? m_LocationIndicator;

    protected override void Start() => UIDispatcher.Instance.Dispatch(UIEvents.EnemySpawnedToUpdateUI,
        new EnemySpawnArgs { m_Enemy = GameObject, m_LocationComponent = this, m_Head = m_Head ?? GameObject });

    public void OnBecameVisible() => m_LocationIndicator?.SetVisible(true);

    public void OnBecameInvisible() => m_LocationIndicator?.SetVisible(false);

    protected override void OnDestroy()
    {
        if (m_LocationIndicator is { IsDestroyed: false } locator) GameObject.Destroy(locator.GameObject);
        m_LocationIndicator = null;
    }
}
