using Zorv.Game.Framework.Combat;
namespace Zorv.Game.Battle.Projectiles;

/// <summary>The tags, names and sounds shots go by, and how a hit finds what it damages.</summary>
public static class HitTargets
{
    /// <summary>The head bone's collider: the player's weapons and projectiles deal head shots on it.</summary>
    public const string HeadBone = "Bip001 Head";
    /// <summary>The enemies' head collider for flying bullets.</summary>
    public const string HeadTag = "Head";
    /// <summary>An enemy's gun: shots spark off it.</summary>
    public const string WeaponTag = "Weapon";
    /// <summary>A shield: shots clang off it.</summary>
    public const string ShieldTag = "HuDun";
    public const string GlassTag = "Glass";
    public const string PlayerTag = "Player";
    public const string ShieldSound = "Hit_HuDun";
    public const string GlassSound = "Boli";
    public const string BlastSound = "Boom";

    /// <summary>
    /// What a hit collider damages: the <see cref="IDamage"/> of the thing it is part of, on the collider's
    /// object or the nearest above it (the root of an enemy or prop, also when the scene groups them under a node).
    /// </summary>
    public static IDamage? Find(Collider collider) => collider.GameObject.GetComponentInParent<IDamage>();

    /// <summary>Whether a node is <paramref name="ancestor"/> or lies below it.</summary>
    public static bool IsPartOf(GameObject node, GameObject ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }

    /// <summary>The rotation that turns the up axis onto a surface normal (hit marks lie on the surface).</summary>
    public static Quaternion UpAlong(Vector3 normal)
    {
        if (normal.LengthSquared() < 1e-8f) return Quaternion.Identity;
        var n = Vector3.Normalize(normal);
        float dot = Vector3.Dot(Vector3.UnitY, n);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, n));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
