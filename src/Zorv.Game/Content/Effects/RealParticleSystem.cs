using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Effects;

/// <summary>
/// Keeps a particle effect running on real time, with its child systems, so it moves on behind a window that
/// has stopped the game clock.
/// </summary>
public sealed class RealParticleSystem : Component
{
    readonly List<ParticleSystem> _systems = [];

    /// <summary>The system to keep running; the one on this object when not set.</summary>
    public ParticleSystem? mParticle;

    protected override void OnEnable()
    {
        var root = mParticle?.GameObject ?? GameObject;
        _systems.Clear();
        root.GetComponentsInChildren(_systems, includeInactive: true);
        for (int i = 0; i < _systems.Count; i++) _systems[i].UseUnscaledTime = true;
    }
}
