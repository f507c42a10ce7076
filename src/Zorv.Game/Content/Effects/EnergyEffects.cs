/*
 * Builds three additive glow effects through EffectBuilder, whose Finish adds the player that
 * starts the particle systems together and switches the object off when the length has run. The
 * two impacts emit their particles at once as bursts, while the heal emits at a steady rate over
 * several seconds. Any length changed here has to be weighed against the particle lifetimes, since
 * particles still alive at the end vanish with the object.
 */
using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Effects;

/// <summary>The glowing effects: the laser's and the sword's impacts, and the green glow of an enemy being healed.</summary>
internal static class EnergyEffects
{
    public static GameObject LaserImpact()
    {
        var b = new EffectBuilder(Pools.PoolNames.LaserImpact);
        b.Burst("Flash", 1, ImpactEffects.Flash(2f, 0.14f, "#B8F6FF"));
        b.Burst("Burst", 28, p =>
        {
            p.ShapeRadius = 0.08f;
            p.StartLifetime = new(0.25f, 0.55f);
            p.StartSpeed = new(3f, 7f);
            p.StartSize = new(0.12f, 0.22f);
            p.EndSizeScale = 0.3f;
            p.Drag = 3f;
            p.Blend = BlendMode.Additive;
            p.StartColor = Rgba.Hex("#E6FDFF");
            p.EndColor = Rgba.Hex("#19C3FF").WithAlpha(0f);
        });
        // Larger, slower puffs that outlast the burst: they grow to 1.8 times their size while
        // turning from cyan to violet and fading.
        b.Burst("Glow", 6, p =>
        {
            p.ShapeRadius = 0.1f;
            p.StartLifetime = new(0.4f, 0.7f);
            p.StartSpeed = new(0.2f, 0.6f);
            p.StartSize = new(0.45f, 0.7f);
            p.EndSizeScale = 1.8f;
            p.Blend = BlendMode.Additive;
            p.StartColor = Rgba.Hex("#3DD6FF").WithAlpha(0.7f);
            p.EndColor = Rgba.Hex("#7A3DFF").WithAlpha(0f);
        });
        // The glow particles live up to 0.7 s, so they have faded before the object is switched
        // off at 1 s.
        return b.Finish(1f);
    }

    public static GameObject SlashImpact()
    {
        var b = new EffectBuilder(Pools.PoolNames.SlashImpact);
        b.Burst("Flash", 1, ImpactEffects.Flash(1.8f, 0.12f, "#FFFFFF"));
        b.Burst("Streaks", 30, p =>
        {
            p.Shape = ParticleShape.Disc;
            p.ShapeRadius = 0.3f;
            p.StartLifetime = new(0.15f, 0.35f);
            // High speed with strong drag makes the streaks shoot out and brake within their short
            // life.
            p.StartSpeed = new(6f, 11f);
            p.StartSize = new(0.09f, 0.16f);
            p.Drag = 4f;
            p.Blend = BlendMode.Additive;
            p.Soft = false;
            p.StartColor = Rgba.Hex("#FFFFFF");
            p.EndColor = Rgba.Hex("#9FD8FF").WithAlpha(0f);
        });
        b.Burst("Shimmer", 10, p =>
        {
            p.ShapeRadius = 0.35f;
            p.StartLifetime = new(0.3f, 0.6f);
            p.StartSpeed = new(0.3f, 1f);
            p.StartSize = new(0.3f, 0.5f);
            p.EndSizeScale = 0.2f;
            p.Blend = BlendMode.Additive;
            p.StartColor = Rgba.Hex("#C9ECFF").WithAlpha(0.8f);
            p.EndColor = Rgba.Hex("#5AA9FF").WithAlpha(0f);
        });
        return b.Finish(0.9f);
    }

    /// <summary>Green motes rising round the enemy for the whole heal, over a soft glow at its feet.</summary>
    public static GameObject Heal()
    {
        const float length = 5f;
        var b = new EffectBuilder(Pools.PoolNames.Heal);
        // Uses Particles rather than Burst, as emission is continuous. At 36 a second and at most
        // 1.3 s of life about 47 motes exist at once, so the room for 80 is not used up.
        b.Particles("Motes", 80, p =>
        {
            // Emission ends at 4.2 s, which leaves the last motes 0.8 s, their shortest life,
            // before the effect ends.
            p.Duration = length - 0.8f;
            p.EmissionRate = 36f;
            p.Shape = ParticleShape.Disc;
            p.ShapeRadius = 0.55f;
            p.StartLifetime = new(0.8f, 1.3f);
            p.StartSpeed = new(0.6f, 1.2f);
            p.StartSize = new(0.2f, 0.32f);
            p.EndSizeScale = 0.3f;
            p.Blend = BlendMode.Additive;
            p.StartColor = Rgba.Hex("#B6FFB0");
            p.EndColor = Rgba.Hex("#2EE66B").WithAlpha(0f);
        }, new Vector3(0f, 0.1f, 0f));
        // About three glows overlap at a time (2.5 a second, up to 1.2 s each), so the light stays
        // continuous while single ones fade.
        b.Particles("Glow", 12, p =>
        {
            p.Duration = length - 0.8f;
            p.EmissionRate = 2.5f;
            p.Shape = ParticleShape.Disc;
            p.ShapeRadius = 0.1f;
            p.StartLifetime = new(1f, 1.2f);
            p.StartSpeed = new(0.05f, 0.1f);
            p.StartSize = new(1.4f, 1.6f);
            p.StartSizeScale = 0.6f;
            p.EndSizeScale = 1.2f;
            p.Blend = BlendMode.Additive;
            p.StartColor = Rgba.Hex("#38E07B").WithAlpha(0.6f);
            // The glow is centred 0.9 above the root, whereas the motes start 0.1 above it.
            p.EndColor = Rgba.Hex("#38E07B").WithAlpha(0f);
        }, new Vector3(0f, 0.9f, 0f));
        return b.Finish(length);
    }
}
