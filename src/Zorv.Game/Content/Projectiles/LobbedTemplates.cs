/*
 * Builds the object trees for two lobbed projectiles, the rocket and the medical package. Each
 * public method makes a new root named after its pool, hangs meshes and effects on it, and hands
 * it to Lobbed, which adds the arc settings and the component that flies by them. The meshes are
 * made on first use and kept in static fields, so later copies only create objects and components.
 */
using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Projectiles;

/// <summary>
/// What enemies lob along an arc at a target, nose along +Z: the rocket with its flame and smoke, and the
/// medic's white package with red crosses and a green glow. Neither can be shot, so neither has a collider.
/// </summary>
internal static class LobbedTemplates
{
    static Mesh? _rocket, _flame, _package;

    public static GameObject Rocket()
    {
        var root = new GameObject(Pools.PoolNames.Rocket) { Layer = CombatLayers.NoRays };
        ProjectileLook.Part(root, "Body", _rocket ??= RocketMesh(), ProjectileLook.Solid);
        ProjectileLook.Part(root, "Flame", _flame ??= new MeshBuilder()
            .Cone(Vector3.Zero, 0.045f, 0.16f, Rgba.Hex("#FFD45A"), MathX.Euler(-90f, 0f, 0f), segments: 8).Build("Rocket flame"),
            ProjectileLook.Glow, new Vector3(0f, 0f, -0.36f));
        // The half turn about Y points the exhaust's +Z out of the tail, so the cone of fire
        // leaves backwards while the rocket's nose stays on +Z.
        var exhaust = new GameObject("Exhaust", root) { LocalPosition = new Vector3(0f, 0f, -0.38f), LocalRotation = MathX.Euler(0f, 180f, 0f) };
        var fire = exhaust.AddComponent<ParticleSystem>();
        fire.Looping = true;
        fire.Duration = 1f;
        fire.EmissionRate = 50f;
        // At 50 particles a second living 0.25 s at most, about 13 exist at once, well under this
        // cap.
        fire.MaxParticles = 40;
        fire.Shape = ParticleShape.Cone;
        fire.ConeAngle = 10f;
        fire.ShapeRadius = 0.02f;
        fire.StartLifetime = new(0.12f, 0.25f);
        fire.StartSpeed = new(1.5f, 3f);
        fire.StartSize = new(0.12f, 0.2f);
        fire.EndSizeScale = 2.2f;
        fire.Blend = BlendMode.Additive;
        fire.StartColor = Rgba.Hex("#FFE9A0");
        fire.EndColor = Rgba.Hex("#FF4A12").WithAlpha(0f);
        // The smoke hangs on the exhaust, not the root, so the streak starts behind the tail
        // instead of inside the body.
        ProjectileLook.Trail(exhaust, 0.9f, 0.22f, Rgba.Hex("#A7A29A").WithAlpha(0.6f), Rgba.Hex("#D6D1C9").WithAlpha(0f), BlendMode.Transparent);
        root.AddComponent<ParticleRestart>();
        Lobbed(root, new ArcSettings { GoName = Pools.PoolNames.Rocket });
        return root;
    }

    public static GameObject MedicalPackage()
    {
        var root = new GameObject(Pools.PoolNames.MedicalPackage) { Layer = CombatLayers.NoRays };
        ProjectileLook.Part(root, "Box", _package ??= PackageMesh(), ProjectileLook.Solid);
        // Blend is left at the helper's additive default, which makes this streak glow; the
        // rocket's smoke asks for transparent instead.
        ProjectileLook.Trail(root, 0.35f, 0.18f, Rgba.Hex("#7CFFA5").WithAlpha(0.7f), Rgba.Hex("#2EE66B").WithAlpha(0f));
        Lobbed(root, new ArcSettings { GoName = Pools.PoolNames.MedicalPackage });
        return root;
    }

    static void Lobbed(GameObject root, ArcSettings arc)
    {
        root.AddComponent(arc);
        // Speed and angle are read from the settings once, here; assigning new ones to the
        // ArcSettings afterwards does not reach this component.
        root.AddComponent(new Battle.Projectiles.ParaCurveComponent { GoName = arc.GoName, speed = arc.speed, angleT = arc.angleT });
    }

    static Mesh RocketMesh()
    {
        var b = new MeshBuilder()
            .Cylinder(Vector3.Zero, 0.055f, 0.5f, Rgba.Hex("#5C6B45"), ProjectileLook.AlongZ, segments: 10)
            .Cone(new Vector3(0f, 0f, 0.33f), 0.065f, 0.16f, Rgba.Hex("#C7372F"), ProjectileLook.AlongZ, segments: 10)
            .Cylinder(new Vector3(0f, 0f, 0.25f), 0.066f, 0.02f, Rgba.Hex("#E8E2D4"), ProjectileLook.AlongZ, segments: 10)
            .Frustum(new Vector3(0f, 0f, -0.29f), 0.04f, 0.055f, 0.08f, Rgba.Hex("#2F3430"), ProjectileLook.AlongZ, segments: 10);
        for (int i = 0; i < 4; i++)
        {
            // Four fins at 45, 135, 225 and 315 degrees. The same roll moves and turns each box,
            // so it stands radially: it spans 0.05 to 0.11 from the axis, its root sunk 0.005 into
            // the 0.055 hull.
            var roll = MathX.Euler(0f, 0f, 45f + i * 90f);
            b.Box(Vector3.Transform(new Vector3(0f, 0.08f, -0.2f), roll), new Vector3(0.008f, 0.06f, 0.12f), Rgba.Hex("#3F4A30"), roll);
        }
        return b.Build("Rocket");
    }

    static Mesh PackageMesh()
    {
        var white = Rgba.Hex("#F4F4F0");
        var red = Rgba.Hex("#E0262E");
        var b = new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(0.3f, 0.2f, 0.22f), white)
            .Box(new Vector3(0f, 0.11f, 0f), new Vector3(0.14f, 0.03f, 0.05f), Rgba.Hex("#3B3F45"));
        // A cross on each big face, standing just proud of it so the two never fight for depth.
        foreach (float z in (ReadOnlySpan<float>)[0.111f, -0.111f])
        {
            // The box face lies at 0.11 and the bar spans 0.109 to 0.113, so 0.003 shows.
            b.Box(new Vector3(0f, 0f, z), new Vector3(0.14f, 0.045f, 0.004f), red);
            b.Box(new Vector3(0f, 0f, z), new Vector3(0.045f, 0.14f, 0.004f), red);
        }
        return b.Build("Medical package");
    }
}
