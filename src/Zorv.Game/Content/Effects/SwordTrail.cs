using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Effects;

/// <summary>The sword's cut: a wide pale ribbon with a bright core along the arc of the edge, and a few glints.</summary>
internal static class SwordTrail
{
    public static GameObject Build()
    {
        var b = new EffectBuilder(Pools.PoolNames.SwordTrail);
        var edge = new GameObject("Edge", b.Root);
        Ribbon(new GameObject("Blade", edge), 0.22f, "#CFE9FF", 0.55f);
        Ribbon(new GameObject("Core", edge), 0.07f, "#FFFFFF", 0.95f);
        b.Burst("Glints", 10, p =>
        {
            p.ShapeRadius = 0.45f;
            p.StartLifetime = new(0.15f, 0.35f);
            p.StartSpeed = new(0.2f, 0.8f);
            p.StartSize = new(0.03f, 0.06f);
            p.Blend = BlendMode.Additive;
            p.StartColor = Rgba.Hex("#FFFFFF");
            p.EndColor = Rgba.Hex("#8CCBFF").WithAlpha(0f);
        }, delay: 0.06f);
        b.Root.AddComponent(new SwordSweep { Edge = edge });
        return b.Finish(0.6f, adoptParentLayer: true);
    }

    static void Ribbon(GameObject obj, float width, string color, float alpha)
    {
        var trail = obj.AddComponent<TrailRenderer>();
        trail.Lifetime = 0.2f;
        trail.MinVertexDistance = 0.03f;
        trail.StartWidth = width;
        trail.EndWidth = width * 0.15f;
        trail.StartColor = Rgba.Hex(color).WithAlpha(alpha);
        trail.EndColor = Rgba.Hex("#6FB6FF").WithAlpha(0f);
    }
}
