/*
 * Builds two blood effects from the same two ingredients, Drops and Mist, which return setup
 * actions that EffectBuilder runs on each new particle system. Spray favours many fast drops,
 * Burst more and larger mist. Finish adds the player that switches the object off after 1.4 s,
 * well past the longest particle life of 0.75 s.
 */
using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Effects;

/// <summary>Two looks of a hit on an enemy, chosen at random: a spray of drops, or a burst of mist with fewer drops.</summary>
internal static class BloodEffects
{
    public static GameObject Spray()
    {
        var b = new EffectBuilder(Pools.PoolNames.Blood0);
        b.Burst("Drops", 26, Drops(new(1.5f, 4f)));
        b.Burst("Mist", 5, Mist(0.5f));
        return b.Finish(1.4f);
    }

    public static GameObject Burst()
    {
        var b = new EffectBuilder(Pools.PoolNames.Blood1);
        b.Burst("Mist", 9, Mist(0.75f));
        b.Burst("Drops", 10, Drops(new(1f, 2.5f)));
        return b.Finish(1.4f);
    }

    static Action<ParticleSystem> Drops(Vector2 speed) => p =>
    {
        p.ShapeRadius = 0.05f;
        p.StartLifetime = new(0.35f, 0.75f);
        p.StartSpeed = speed;
        p.StartSize = new(0.08f, 0.16f);
        p.EndSizeScale = 0.6f;
        p.GravityModifier = 1.3f;
        p.StartColor = Rgba.Hex("#C8102E");
        p.EndColor = Rgba.Hex("#5C0A14").WithAlpha(0f);
    };

    static Action<ParticleSystem> Mist(float size) => p =>
    {
        p.ShapeRadius = 0.08f;
        p.StartLifetime = new(0.3f, 0.55f);
        p.StartSpeed = new(0.3f, 1.1f);
        // For a size of 0.75 the puffs start between 0.525 and 0.75, and the end scale of 2 takes
        // them to between 1.05 and 1.5 as they fade out.
        p.StartSize = new(size * 0.7f, size);
        p.EndSizeScale = 2f;
        p.Drag = 2.5f;
        p.StartColor = Rgba.Hex("#B3122A").WithAlpha(0.75f);
        p.EndColor = Rgba.Hex("#6E0F1A").WithAlpha(0f);
    };
}
