using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Projectiles;

/// <summary>
/// The shots the laser gloves and the sword make fresh for each attack (not pooled), flying along +Z: a
/// cyan bolt with a bright core and a streak, and a pale crescent of cutting air. Each has a trigger that
/// finds what it hits and a "Tip" where its hit lands.
/// </summary>
public static class ShotTemplates
{
    public const string LaserPath = "Projectiles/Laser";
    public const string SlashPath = "Projectiles/Slash";
    public const string TipName = "Tip";

    static readonly Material Halo = new("Laser halo") { Lit = false, Blend = BlendMode.Additive };
    static Mesh? _bolt, _halo, _crescent;

    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterTemplate(LaserPath, Laser);
        resources.RegisterTemplate(SlashPath, Slash);
    }

    public static GameObject Laser()
    {
        var root = new GameObject("Laser") { Layer = CombatLayers.NoRays };
        ProjectileLook.Part(root, "Core", _bolt ??= new MeshBuilder()
            .Capsule(Vector3.Zero, 0.04f, 0.8f, Rgba.Hex("#F2FEFF"), ProjectileLook.AlongZ, segments: 8)
            .Build("Laser core"), ProjectileLook.Glow);
        // A see-through halo added over the core: white where they overlap, cyan round the edge.
        ProjectileLook.Part(root, "Halo", _halo ??= new MeshBuilder()
            .Capsule(Vector3.Zero, 0.1f, 0.65f, Rgba.Hex("#1A8FCC"), ProjectileLook.AlongZ, segments: 8)
            .Build("Laser halo"), Halo);
        ProjectileLook.Trail(root, 0.12f, 0.12f, Rgba.Hex("#7FE6FF").WithAlpha(0.8f), Rgba.Hex("#5A3DFF").WithAlpha(0f));
        var tip = new GameObject(TipName, root) { LocalPosition = new Vector3(0f, 0f, 0.38f) };
        Trigger(root, new Vector3(0.2f, 0.2f, 0.8f));
        var flight = (FlightSettings)root.AddComponent(new FlightSettings { Power = 40f, Gravity = 0f });
        root.AddComponent(new Battle.Projectiles.LaserComponent { Power = flight.Power, Gravity = flight.Gravity, m_hitTransform = tip, sceneryMask = 1 << CombatLayers.Level });
        return root;
    }

    public static GameObject Slash()
    {
        var root = new GameObject("Slash") { Layer = CombatLayers.NoRays };
        var model = ProjectileLook.Part(root, "Crescent", _crescent ??= Crescent(), new Material("Slash") { Lit = false, Blend = BlendMode.Additive, DoubleSided = true });
        model.Layer = CombatLayers.NoRays;
        var tip = new GameObject(TipName, root) { LocalPosition = new Vector3(0f, 0f, 0.25f) };
        Trigger(root, new Vector3(1.6f, 0.3f, 0.5f));
        var flight = (FlightSettings)root.AddComponent(new FlightSettings { Power = 25f, Gravity = 0f });
        root.AddComponent(new Battle.Projectiles.SlashComponent { Power = flight.Power, Gravity = flight.Gravity, m_hitTransform = tip, sceneryMask = 1 << CombatLayers.Level });
        return root;
    }

    static void Trigger(GameObject root, Vector3 size)
    {
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        ProjectileLook.KinematicBody(root);
    }

    /// <summary>A flat arc in the XZ plane, bulging forward, thick in the middle and thin at the horns.</summary>
    static Mesh Crescent()
    {
        const int steps = 12;
        const float radius = 0.8f;
        var b = new MeshBuilder();
        var hot = Rgba.Hex("#F2FBFF");
        var cool = Rgba.Hex("#5AA9FF").WithAlpha(0f);
        var centre = new Vector3(0f, 0f, -radius * 0.7f);
        for (int i = 0; i < steps; i++)
        {
            var d0 = Direction(i, steps);
            var d1 = Direction(i + 1, steps);
            float w0 = 0.22f * MathF.Sin(MathF.PI * i / steps), w1 = 0.22f * MathF.Sin(MathF.PI * (i + 1) / steps);
            var outer0 = centre + d0 * radius;
            var outer1 = centre + d1 * radius;
            var inner0 = centre + d0 * (radius - w0);
            var inner1 = centre + d1 * (radius - w1);
            b.Triangle(outer0, outer1, inner1, hot, hot, cool, Vector3.UnitY);
            b.Triangle(outer0, inner1, inner0, hot, cool, cool, Vector3.UnitY);
        }
        return b.Build("Slash crescent");
    }

    static Vector3 Direction(int step, int steps)
    {
        float angle = MathF.PI * (0.15f + 0.7f * step / steps);
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }
}
