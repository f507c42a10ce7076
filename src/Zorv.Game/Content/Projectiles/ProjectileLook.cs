using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Projectiles;

/// <summary>The shared materials and small helpers of the flying objects; meshes are built once and shared by every copy.</summary>
internal static class ProjectileLook
{
    public static readonly Material Solid = new("Projectile");
    /// <summary>Glowing parts: tracers, warning lights, flames. Unlit, so they read as light sources.</summary>
    public static readonly Material Glow = new("Projectile glow") { Lit = false };

    public static readonly Quaternion AlongZ = MathX.Euler(90f, 0f, 0f);

    public static GameObject Part(GameObject parent, string name, Mesh mesh, Material material, Vector3 position = default) =>
        MeshRenderer.Part(parent, name, mesh, material, position);

    public static TrailRenderer Trail(GameObject obj, float lifetime, float width, Rgba start, Rgba end, BlendMode blend = BlendMode.Additive)
    {
        var trail = obj.AddComponent<TrailRenderer>();
        trail.Lifetime = lifetime;
        trail.StartWidth = width;
        trail.EndWidth = width * 0.1f;
        trail.MinVertexDistance = 0.15f;
        trail.StartColor = start;
        trail.EndColor = end;
        trail.Blend = blend;
        return trail;
    }

    /// <summary>Moved by code, never by the simulation, but known to it so rays and triggers see it where it is.</summary>
    public static void KinematicBody(GameObject obj)
    {
        var body = obj.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
    }
}
