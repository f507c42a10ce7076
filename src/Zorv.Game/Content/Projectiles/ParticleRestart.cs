using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Projectiles;

/// <summary>
/// Restarts the running effects a pooled flying object carries (a rocket's flame), so a reused object does not
/// bring back the particles of its last flight.
/// </summary>
public sealed class ParticleRestart : Component
{
    readonly List<ParticleSystem> _systems = [];

    protected override void OnEnable()
    {
        _systems.Clear();
        GameObject.GetComponentsInChildren(_systems, includeInactive: true);
        for (int i = 0; i < _systems.Count; i++)
        {
            _systems[i].Clear();
            _systems[i].Play();
        }
    }
}
