/*
 * Builds five particle systems under one parent object and fires them in bursts at given points.
 * The constructor passes each effect's look as a callback to the System helper, which applies
 * shared defaults first and then runs the callback. Hit and Explosion then only call EmitAt on
 * these lasting systems, so repeated effects create no new objects. Embers are not fired directly:
 * the sparks release them as they die.
 */
using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Sandbox;

/// <summary>The yard's particle effects, made once and fired where they are needed.</summary>
internal sealed class SandboxEffects
{
    readonly ParticleSystem _hitPuff;
    readonly ParticleSystem _fireball;
    readonly ParticleSystem _smoke;
    readonly ParticleSystem _sparks;
    readonly ParticleSystem _embers;

    public SandboxEffects(GameObject parent)
    {
        _hitPuff = System(parent, "HitPuff", p =>
        {
            p.StartLifetime = new(0.3f, 0.6f);
            p.StartSpeed = new(1.5f, 3.5f);
            p.StartSize = new(0.08f, 0.16f);
            p.GravityModifier = 0.6f;
            p.StartColor = Rgba.Hex("#B3261E");
            p.EndColor = Rgba.Hex("#5A1410").WithAlpha(0f);
        });
        _smoke = System(parent, "Smoke", p =>
        {
            p.Shape = ParticleShape.Disc;
            p.ShapeRadius = 1.2f;
            p.StartLifetime = new(1.6f, 2.8f);
            p.StartSpeed = new(0.6f, 1.8f);
            p.StartSize = new(1.2f, 2.0f);
            p.StartSizeScale = 0.6f;
            p.EndSizeScale = 1.8f;
            p.Drag = 0.6f;
            p.StartColor = Rgba.Hex("#6E6A64").WithAlpha(0.6f);
            p.EndColor = Rgba.Hex("#9A968F").WithAlpha(0f);
        });
        _fireball = System(parent, "Fireball", p =>
        {
            p.StartLifetime = new(0.45f, 0.9f);
            p.StartSpeed = new(3f, 7f);
            p.StartSize = new(1.2f, 2.2f);
            p.ShapeRadius = 0.5f;
            p.Drag = 2.5f;
            p.EndSizeScale = 1.6f;
            p.StartColor = Rgba.Hex("#FFD27A").WithAlpha(0.9f);
            p.EndColor = Rgba.Hex("#B8380C").WithAlpha(0f);
        });
        // Must be created before the sparks: their callback runs inside System at once and reads
        // _embers, which would still be null if the order were swapped.
        _embers = System(parent, "Embers", p =>
        {
            p.StartLifetime = new(0.3f, 0.5f);
            p.StartSpeed = new(0.1f, 0.4f);
            p.StartSize = new(0.15f, 0.25f);
            p.GravityModifier = -0.1f;
            p.StartColor = Rgba.Hex("#6B6560").WithAlpha(0.6f);
            p.EndColor = Rgba.Hex("#6B6560").WithAlpha(0f);
        });
        _sparks = System(parent, "Sparks", p =>
        {
            p.StartLifetime = new(0.5f, 1.1f);
            p.StartSpeed = new(6f, 12f);
            p.StartSize = new(0.08f, 0.14f);
            p.GravityModifier = 1f;
            p.Blend = BlendMode.Additive;
            p.StartColor = Rgba.Hex("#FFF1B0");
            p.EndColor = Rgba.Hex("#FF7A1A").WithAlpha(0f);
            // Each spark leaves a wisp of smoke where it dies.
            p.SubEmitterOnDeath = _embers;
            // Two per spark, so the 60 sparks of one explosion can leave up to 120 embers, within
            // the limit of 400.
            p.SubEmitterOnDeathCount = 2;
        });
    }

    public void Hit(Vector3 point, Vector3 direction)
    {
        // Turned before emitting, to face back against the blow's direction.
        _hitPuff.GameObject.Rotation = MathX.LookRotation(-direction, Vector3.UnitY);
        _hitPuff.EmitAt(point, 18);
    }

    public void Explosion(Vector3 point)
    {
        _fireball.EmitAt(point + new Vector3(0f, 0.6f, 0f), 45);
        _sparks.EmitAt(point + new Vector3(0f, 0.3f, 0f), 60);
        _smoke.EmitAt(point, 26);
    }

    /// <summary>
    /// Includes the embers, which can still be alive after the sparks that released them are gone.
    /// </summary>
    public int LiveParticles => _hitPuff.ParticleCount + _fireball.ParticleCount + _smoke.ParticleCount + _sparks.ParticleCount + _embers.ParticleCount;

    static ParticleSystem System(GameObject parent, string name, Action<ParticleSystem> configure)
    {
        var obj = new GameObject(name, parent);
        var system = obj.AddComponent<ParticleSystem>();
        system.PlayOnEnable = false;
        // PlayOnEnable is cleared only after AddComponent has attached the system, so it is also
        // stopped here; particles then come from EmitAt bursts or a sub-emitter.
        system.Stop();
        system.Shape = ParticleShape.Sphere;
        system.MaxParticles = 400;
        // Runs last so an effect can override the defaults above, as the smoke does with its disc
        // shape.
        configure(system);
        return system;
    }
}
