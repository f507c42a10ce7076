using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Projectiles;

/// <summary>
/// The two bullets: a short glowing slug with a fading tracer. The player's burn pale gold, the enemies' hot
/// red so the player sees where fire comes from. Bullets fly by look-ahead rays, so they carry no collider.
/// </summary>
internal static class BulletTemplates
{
    static Mesh? _playerSlug, _enemySlug;

    public static GameObject Player() => Build(Pools.PoolNames.BulletPlayer, _playerSlug ??= Slug("#FFF3B0"),
        Rgba.Hex("#FFE9A0"), Rgba.Hex("#FF9A3D"), CombatLayers.PlayerShotMask, shotForce: 30f);

    public static GameObject Enemy() => Build(Pools.PoolNames.BulletEnemy, _enemySlug ??= Slug("#FFB199"),
        Rgba.Hex("#FF6A4D"), Rgba.Hex("#C0182B"), CombatLayers.EnemyShotMask, shotForce: 10f);

    static GameObject Build(string name, Mesh slug, Rgba head, Rgba tail, int mask, float shotForce)
    {
        var root = new GameObject(name) { Layer = CombatLayers.NoRays };
        ProjectileLook.Part(root, "Slug", slug, ProjectileLook.Glow);
        ProjectileLook.Trail(root, 0.07f, 0.045f, head, tail.WithAlpha(0f));
        root.AddComponent(new BulletSettings { calcLayerMask = mask, shotForce = shotForce });
        root.AddComponent(new Battle.Projectiles.BulletComponent { calcLayerMask = mask, shotForce = shotForce });
        return root;
    }

    static Mesh Slug(string color) => new MeshBuilder()
        .Capsule(Vector3.Zero, 0.018f, 0.22f, Rgba.Hex(color), ProjectileLook.AlongZ, segments: 6)
        .Build("Bullet slug");
}
