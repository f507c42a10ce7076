using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Effects;

/// <summary>
/// The two blasts: the grenade and rocket burst, and the bigger, redder barrel and bomber blast with a dust
/// ring along the ground. A white flash, a rolling fireball, sparks, flung debris and smoke that hangs on.
/// </summary>
internal static class ExplosionEffects
{
    public static GameObject Grenade() => Build(Pools.PoolNames.Explosion, 1.1f, "#FFC857", "#C2410C", dustRing: false);

    public static GameObject Barrel() => Build(Pools.PoolNames.BigExplosion, 0.9f, "#FFB347", "#B91C1C", dustRing: true);

    static GameObject Build(string name, float scale, string fireHot, string fireCool, bool dustRing)
    {
        var b = new EffectBuilder(name);
        b.Burst("Flash", 1, ImpactEffects.Flash(2.6f * scale, 0.12f, "#FFF7D6"), new Vector3(0f, 0.6f, 0f));
        b.Burst("Fireball", 34, p =>
        {
            p.ShapeRadius = 0.6f * scale;
            p.StartLifetime = new(0.4f, 0.85f);
            p.StartSpeed = new(2f * scale, 5f * scale);
            p.StartSize = new(0.8f * scale, 1.5f * scale);
            p.EndSizeScale = 1.7f;
            p.Drag = 2.8f;
            p.GravityModifier = -0.25f;
            p.Blend = BlendMode.Additive;
            p.StartColor = Rgba.Hex(fireHot).WithAlpha(0.95f);
            p.EndColor = Rgba.Hex(fireCool).WithAlpha(0f);
        }, new Vector3(0f, 0.7f, 0f));
        b.Burst("Sparks", 46, ImpactEffects.Sparks(new(6f * scale, 13f * scale), new(0.45f, 1.05f), 0.1f), new Vector3(0f, 0.5f, 0f));
        b.Burst("Debris", 14, p =>
        {
            p.ShapeRadius = 0.3f;
            p.StartLifetime = new(0.7f, 1.3f);
            p.StartSpeed = new(4f * scale, 9f * scale);
            p.StartSize = new(0.08f, 0.18f);
            p.GravityModifier = 1.6f;
            // Soft, fire-tinted clods that darken and fade as they fall, never hard dark squares over the flash.
            p.StartColor = Rgba.Lerp(Rgba.Hex("#4A3426"), Rgba.Hex(fireCool), 0.45f).WithAlpha(0.85f);
            p.EndColor = Rgba.Hex("#3A302A").WithAlpha(0f);
        }, new Vector3(0f, 0.4f, 0f), delay: 0.05f);
        b.Burst("Smoke", 20, p =>
        {
            p.ShapeRadius = 0.9f * scale;
            p.StartLifetime = new(1.3f, 2.2f);
            p.StartSpeed = new(0.6f, 1.8f);
            p.StartSize = new(1.1f * scale, 1.8f * scale);
            p.StartSizeScale = 0.6f;
            p.EndSizeScale = 1.9f;
            p.Drag = 0.9f;
            p.GravityModifier = -0.08f;
            p.StartColor = Rgba.Hex("#6E6862").WithAlpha(0.5f);
            p.EndColor = Rgba.Hex("#A8A29A").WithAlpha(0f);
        }, new Vector3(0f, 0.9f, 0f), delay: 0.22f);
        if (dustRing)
            b.Burst("DustRing", 26, p =>
            {
                p.Shape = ParticleShape.Disc;
                p.ShapeRadius = 0.4f;
                p.StartLifetime = new(0.5f, 0.8f);
                p.StartSpeed = new(8f, 11f);
                p.StartSize = new(0.5f, 0.8f);
                p.EndSizeScale = 2.2f;
                p.Drag = 3.5f;
                // Pale and thin, so from above it reads as a ring thrown outward rather than a muddy disc.
                p.StartColor = Rgba.Hex("#D8CDB8").WithAlpha(0.45f);
                p.EndColor = Rgba.Hex("#D8CDB8").WithAlpha(0f);
            }, new Vector3(0f, 0.15f, 0f));
        return b.Finish(2.6f);
    }
}
