using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Projectiles;

/// <summary>
/// The enemy's thrown grenade: an olive body with a fuse cap and lever, a blinking red light and a grey smoke
/// streak. It sits on the enemies' layer with a generous collider, so the player can shoot it down in flight.
/// </summary>
internal static class GrenadeTemplate
{
    public const float BlastRadius = 7f;
    static Mesh? _body, _light;

    public static GameObject Build()
    {
        var root = new GameObject(Pools.PoolNames.EnemyGrenade) { Layer = CombatLayers.Enemy };
        ProjectileLook.Part(root, "Body", _body ??= Body(), ProjectileLook.Solid);
        var light = ProjectileLook.Part(root, "Light", _light ??= new MeshBuilder()
            .Sphere(Vector3.Zero, 0.03f, Rgba.Hex("#FF2A2A"), segments: 8, rings: 4).Build("Grenade light"), ProjectileLook.Glow, new Vector3(0f, 0.15f, 0f));
        light.Layer = CombatLayers.Enemy;
        root.AddComponent(new Blinker { Light = light, Period = 0.22f });
        ProjectileLook.Trail(root, 0.45f, 0.12f, Rgba.Hex("#8C8780").WithAlpha(0.55f), Rgba.Hex("#BDB8B0").WithAlpha(0f), BlendMode.Transparent);
        root.AddComponent<SphereCollider>().Radius = 0.22f;
        ProjectileLook.KinematicBody(root);
        var arc = (ArcSettings)root.AddComponent(new ArcSettings
        {
            GoName = Pools.PoolNames.EnemyGrenade,
            radius = BlastRadius,
            blastForce = 600f,
            blastMask = CombatLayers.PlayerMask,
        });
        root.AddComponent(new Battle.Projectiles.GrenadeScript
        {
            radius = arc.radius,
            blastForce = arc.blastForce,
            obstructionMask = arc.obstructionMask,
            speed = arc.speed,
            angleT = arc.angleT,
            thrownBlastMask = arc.blastMask,
            // Shot down by the player, it blasts the enemies instead.
            shotDownBlastMask = CombatLayers.EnemyMask,
        });
        return root;
    }

    static Mesh Body() => new MeshBuilder()
        .Sphere(Vector3.Zero, 0.1f, Rgba.Hex("#4F6B3A"), segments: 10, rings: 6, scale: new Vector3(1f, 1.2f, 1f))
        .Cylinder(new Vector3(0f, 0f, 0f), 0.102f, 0.018f, Rgba.Hex("#3A4F2A"), segments: 10)
        .Cylinder(new Vector3(0f, 0.125f, 0f), 0.035f, 0.04f, Rgba.Hex("#8A8F96"), segments: 8)
        .Box(new Vector3(0.035f, 0.07f, 0f), new Vector3(0.018f, 0.11f, 0.03f), Rgba.Hex("#9AA0A8"), MathX.Euler(0f, 0f, -12f))
        .Build("Grenade");
}
