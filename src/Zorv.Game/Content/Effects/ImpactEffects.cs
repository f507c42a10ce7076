using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Effects;

/// <summary>
/// What a shot leaves where it lands: a puff of grit with a bullet hole on walls, sparks off metal and guns,
/// a shower of glass, splinters where an arrow strikes. Each is placed with its up axis along the surface normal.
/// </summary>
internal static class ImpactEffects
{
    static readonly Material HoleMaterial = new("Bullet hole") { Lit = false };
    static Mesh? _hole;

    /// <summary>Grit and a few sparks; the hole stays a while after the dust has settled.</summary>
    public static GameObject Hit()
    {
        var b = new EffectBuilder(Pools.PoolNames.HitEffect);
        b.Burst("Dust", 14, p =>
        {
            p.Shape = ParticleShape.Disc;
            p.ShapeRadius = 0.05f;
            p.StartLifetime = new(0.45f, 0.8f);
            p.StartSpeed = new(1.5f, 3.5f);
            p.StartSize = new(0.16f, 0.3f);
            p.EndSizeScale = 2.6f;
            p.Drag = 3f;
            p.GravityModifier = 0.15f;
            // Darker than most walls, so the puff reads against pale plaster and concrete.
            p.StartColor = Rgba.Hex("#8A8170").WithAlpha(0.85f);
            p.EndColor = Rgba.Hex("#B5AC9A").WithAlpha(0f);
        });
        b.Burst("Sparks", 10, Sparks(new(3f, 7f), new(0.15f, 0.3f), 0.06f));
        b.Burst("Flash", 1, Flash(0.6f, 0.07f, "#FFF4C8"));
        b.Mesh("Hole", HoleMesh(), HoleMaterial, new Vector3(0f, 0.004f, 0f));
        return b.Finish(6f);
    }

    /// <summary>A bright crack of sparks where a shot glances off an enemy's gun.</summary>
    public static GameObject Spark()
    {
        var b = new EffectBuilder(Pools.PoolNames.Spark);
        b.Burst("Sparks", 36, Sparks(new(4f, 10f), new(0.25f, 0.55f), 0.14f));
        b.Burst("Flash", 1, Flash(1f, 0.09f, "#FFF8D8"));
        return b.Finish(0.8f);
    }

    /// <summary>Shards glinting as they fall, and a haze of powdered glass.</summary>
    public static GameObject GlassBreak()
    {
        var b = new EffectBuilder(Pools.PoolNames.GlassBreak);
        b.Burst("Shards", 44, p =>
        {
            p.ShapeRadius = 0.5f;
            p.StartLifetime = new(0.7f, 1.3f);
            p.StartSpeed = new(1.5f, 4.5f);
            p.StartSize = new(0.05f, 0.13f);
            p.GravityModifier = 1.1f;
            p.Soft = false;
            p.StartColor = Rgba.Hex("#E4F7FF");
            p.EndColor = Rgba.Hex("#8FD3F4").WithAlpha(0.1f);
        });
        b.Burst("Glints", 16, p =>
        {
            p.ShapeRadius = 0.4f;
            p.StartLifetime = new(0.3f, 0.6f);
            p.StartSpeed = new(2f, 5f);
            p.StartSize = new(0.08f, 0.16f);
            p.GravityModifier = 0.8f;
            p.Blend = BlendMode.Additive;
            p.StartColor = Rgba.Hex("#FFFFFF");
            p.EndColor = Rgba.Hex("#7FD8FF").WithAlpha(0f);
        });
        b.Burst("Haze", 8, p =>
        {
            p.ShapeRadius = 0.35f;
            p.StartLifetime = new(0.5f, 0.9f);
            p.StartSpeed = new(0.2f, 0.8f);
            p.StartSize = new(0.4f, 0.7f);
            p.EndSizeScale = 1.8f;
            p.StartColor = Rgba.Hex("#DDF3FF").WithAlpha(0.35f);
            p.EndColor = Rgba.Hex("#DDF3FF").WithAlpha(0f);
        });
        return b.Finish(1.6f);
    }

    /// <summary>Splinters of the shaft and a puff where an arrow strikes.</summary>
    public static GameObject ArrowImpact()
    {
        var b = new EffectBuilder(Pools.PoolNames.ArrowImpact);
        b.Burst("Splinters", 14, p =>
        {
            p.ShapeRadius = 0.05f;
            p.StartLifetime = new(0.4f, 0.8f);
            p.StartSpeed = new(2f, 4.5f);
            p.StartSize = new(0.03f, 0.07f);
            p.GravityModifier = 1.2f;
            p.Soft = false;
            p.StartColor = Rgba.Hex("#E0B77A");
            p.EndColor = Rgba.Hex("#8A5A2B").WithAlpha(0.3f);
        });
        b.Burst("Puff", 8, p =>
        {
            p.ShapeRadius = 0.05f;
            p.StartLifetime = new(0.3f, 0.6f);
            p.StartSpeed = new(0.6f, 1.6f);
            p.StartSize = new(0.12f, 0.22f);
            p.EndSizeScale = 2f;
            p.Drag = 2f;
            p.StartColor = Rgba.Hex("#F1E6CF").WithAlpha(0.7f);
            p.EndColor = Rgba.Hex("#C9B99A").WithAlpha(0f);
        });
        b.Burst("Flash", 1, Flash(0.5f, 0.07f, "#FFF1C9"));
        return b.Finish(1.2f);
    }

    /// <summary>Hot sparks that fall and fade from white through orange.</summary>
    public static Action<ParticleSystem> Sparks(Vector2 speed, Vector2 lifetime, float size) => p =>
    {
        p.ShapeRadius = 0.02f;
        p.StartLifetime = lifetime;
        p.StartSpeed = speed;
        p.StartSize = new(size * 0.7f, size * 1.3f);
        p.EndSizeScale = 0.4f;
        p.GravityModifier = 1.2f;
        p.Drag = 0.8f;
        p.Blend = BlendMode.Additive;
        p.StartColor = Rgba.Hex("#FFF6C2");
        p.EndColor = Rgba.Hex("#FF6A00").WithAlpha(0f);
    };

    /// <summary>One big soft glow that stands in for the light of a shot or blast.</summary>
    public static Action<ParticleSystem> Flash(float size, float lifetime, string color) => p =>
    {
        p.ShapeRadius = 0f;
        p.StartLifetime = new(lifetime, lifetime);
        p.StartSpeed = Vector2.Zero;
        p.StartSize = new(size, size);
        p.EndSizeScale = 1.6f;
        p.Blend = BlendMode.Additive;
        p.StartColor = Rgba.Hex(color);
        p.EndColor = Rgba.Hex(color).WithAlpha(0f);
    };

    static Mesh HoleMesh() => _hole ??= new MeshBuilder()
        .Cylinder(Vector3.Zero, 0.06f, 0.004f, Rgba.Hex("#2A2622"), segments: 10)
        .Cylinder(new Vector3(0f, 0.001f, 0f), 0.03f, 0.004f, Rgba.Hex("#0E0C0B"), segments: 8)
        .Build("Bullet hole");
}
