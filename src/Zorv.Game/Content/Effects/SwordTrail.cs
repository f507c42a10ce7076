using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Effects;

/// <summary>
/// The sword's cut: an arc along the edge made of nested ribbons, faint and wide outside and brighter toward a thin
/// core, so it has a soft edge and fades out from its tail; and a few glints.
/// </summary>
internal static class SwordTrail
{
    public static GameObject Build()
    {
        var b = new EffectBuilder(Pools.PoolNames.SwordTrail);
        var edge = new GameObject("Edge", b.Root);
        Ribbon(new GameObject("Haze", edge), 0.34f, "#5FA8FF", 0.1f);
        Ribbon(new GameObject("Blade", edge), 0.22f, "#8CCBFF", 0.14f);
        Ribbon(new GameObject("Edge", edge), 0.11f, "#CFE9FF", 0.2f);
        Ribbon(new GameObject("Core", edge), 0.035f, "#FFFFFF", 0.45f);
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
        trail.Lifetime = 0.26f;
        trail.MinVertexDistance = 0.03f;
        trail.StartWidth = width;
        trail.EndWidth = width * 0.3f;
        trail.StartColor = Rgba.Hex(color).WithAlpha(alpha);
        trail.EndColor = Rgba.Hex("#6FB6FF").WithAlpha(0f);
    }
}
