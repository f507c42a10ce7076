using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Rigs;

/// <summary>
/// A soft dark disc on the ground under a body part (the hips), so a character reads as standing on the
/// floor without the cost of real shadows. It follows the part even when a ragdoll carries it away.
/// </summary>
public sealed class GroundShadow : Component
{
    static readonly Material ShadowMaterial = new("Shadow") { Lit = false, Blend = BlendMode.Transparent, Tint = new Rgba(0, 0, 0, 90) };
    static Mesh? _disc;

    GameObject? _follow;
    float _groundY;

    /// <summary>Puts a shadow under <paramref name="follow"/> on the ground at <paramref name="groundY"/>.</summary>
    public static GroundShadow Create(GameObject parent, GameObject follow, float radius, float groundY)
    {
        var obj = new GameObject("Shadow", parent) { LocalScale = new Vector3(radius, 1f, radius) };
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = _disc ??= Disc();
        renderer.Material = ShadowMaterial;
        var shadow = obj.AddComponent<GroundShadow>();
        shadow._follow = follow;
        shadow._groundY = groundY;
        shadow.Place();
        return shadow;
    }

    protected override void LateUpdate() => Place();

    void Place()
    {
        if (_follow is null || _follow.IsDestroyed) return;
        var p = _follow.Position;
        GameObject.Position = new Vector3(p.X, _groundY + 0.015f, p.Z);
    }

    static Mesh Disc()
    {
        // A fan whose alpha fades from the centre to nothing at the rim.
        var b = new MeshBuilder();
        const int segments = 18;
        var center = new Rgba(255, 255, 255, 255);
        var rim = new Rgba(255, 255, 255, 0);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            b.Triangle(Vector3.Zero, new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)), new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1)), center, rim, rim, Vector3.UnitY);
        }
        return b.Build("ShadowDisc");
    }
}
