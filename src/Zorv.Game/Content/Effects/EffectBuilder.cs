using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Effects;

/// <summary>
/// Puts a played effect together: a root object, its particle systems as children with room for every
/// particle they will ever hold, and last the <see cref="EffectPlayer"/> that plays and returns it.
/// </summary>
internal sealed class EffectBuilder(string name, bool realTime = false)
{
    readonly GameObject _root = new(name);

    public GameObject Root => _root;

    /// <summary>A particle system at a local offset; it emits only when the effect plays.</summary>
    public ParticleSystem Particles(string childName, int maxParticles, Action<ParticleSystem> configure, Vector3 offset = default)
    {
        var obj = new GameObject(childName, _root) { LocalPosition = offset };
        var system = obj.AddComponent<ParticleSystem>();
        system.PlayOnEnable = false;
        system.Stop(clear: true);
        system.Looping = false;
        system.UseUnscaledTime = realTime;
        system.MaxParticles = maxParticles;
        configure(system);
        // Fill the particle store once now, so the first play in battle does not grow it.
        system.EmitAt(Vector3.Zero, maxParticles);
        system.Clear();
        return system;
    }

    /// <summary>A burst of a fixed count at the start of the play.</summary>
    public ParticleSystem Burst(string childName, int count, Action<ParticleSystem> configure, Vector3 offset = default, float delay = 0f)
    {
        var system = Particles(childName, count, configure, offset);
        system.Duration = MathF.Max(system.Duration, delay + 0.01f);
        system.Bursts.Add(new ParticleBurst(delay, count));
        return system;
    }

    /// <summary>A solid part drawn with the effect (a bullet hole, a flash core).</summary>
    public GameObject Mesh(string childName, Mesh mesh, Material material, Vector3 offset = default)
    {
        var obj = new GameObject(childName, _root) { LocalPosition = offset };
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return obj;
    }

    public GameObject Finish(float length, bool adoptParentLayer = false)
    {
        _root.AddComponent(new EffectPlayer { Length = length, UseRealTime = realTime, AdoptParentLayer = adoptParentLayer });
        return _root;
    }
}
