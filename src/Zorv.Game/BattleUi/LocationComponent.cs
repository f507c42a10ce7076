using Zorv.Game.Framework.Events;

namespace Zorv.Game.BattleUi;

/// <summary>
/// On an enemy's marker anchor: announces the enemy to the overlay when it starts, tells its locator when the
/// anchor comes into or leaves the camera's sight, and takes the locator with it when it is removed (the
/// enemy died). Sight is the anchor inside the camera's picture, checked every frame.
/// </summary>
public sealed class LocationComponent : Component
{
    public GameObject? m_Head;
    public LocationIndicator? m_LocationIndicator;
    bool _inSight;

    protected override void Start() => UIDispatcher.Instance.Dispatch(UIEvents.EnemySpawnedToUpdateUI,
        new EnemySpawnArgs { m_Enemy = GameObject.Parent ?? GameObject, m_LocationComponent = this, m_Head = m_Head ?? GameObject });

    protected override void Update()
    {
        if (m_LocationIndicator is not { m_CamerMain: { } camera } locator) return;
        var target = m_Head ?? GameObject;
        var screen = camera.WorldToScreenPoint(target.Position);
        var rect = camera.PixelRect;
        bool inSight = screen.Z > 0f && screen.X >= rect.X && screen.X <= rect.X + rect.Z && screen.Y >= rect.Y && screen.Y <= rect.Y + rect.W;
        if (inSight == _inSight) return;
        _inSight = inSight;
        locator.SetVisible(inSight);
    }

    protected override void OnDestroy()
    {
        if (m_LocationIndicator is { IsDestroyed: false } locator) GameObject.Destroy(locator.GameObject);
        m_LocationIndicator = null;
    }
}
