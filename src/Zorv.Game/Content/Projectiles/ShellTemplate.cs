using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Projectiles;

/// <summary>An ejected brass case: a small loose body that tumbles, clinks and settles, out of the way of every ray.</summary>
internal static class ShellTemplate
{
    static Mesh? _mesh;

    public static GameObject Build()
    {
        var root = new GameObject(Pools.PoolNames.Shell) { Layer = CombatLayers.NoRays };
        ProjectileLook.Part(root, "Case", _mesh ??= new MeshBuilder()
            .Cylinder(Vector3.Zero, 0.011f, 0.045f, Rgba.Hex("#D9A441"), ProjectileLook.AlongZ, segments: 8)
            .Cylinder(new Vector3(0f, 0f, -0.024f), 0.012f, 0.004f, Rgba.Hex("#A8772A"), ProjectileLook.AlongZ, segments: 8)
            .Build("Shell"), ProjectileLook.Solid);
        root.AddComponent<BoxCollider>().Size = new Vector3(0.024f, 0.024f, 0.05f);
        var body = root.AddComponent<Rigidbody>();
        // Heavy enough that the weapon's small push sends it off at a few metres a second.
        body.Mass = 0.08f;
        body.Restitution = 0.35f;
        body.AngularDrag = 0.5f;
        root.AddComponent<Battle.Projectiles.ShellComponent>();
        return root;
    }
}
