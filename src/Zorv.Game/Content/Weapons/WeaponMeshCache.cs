using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Weapons;

/// <summary>The built meshes of every skin of every weapon kind, made once and shared by every copy of the weapon.</summary>
public static class WeaponMeshCache
{
    /// <summary>One skin: the static body, the magazine in its pivot's space, the glow (may be null),
    /// the whole gun as one mesh for models that never reload, and the points.</summary>
    public sealed record Skin(Mesh Body, Mesh Magazine, Mesh? Glow, Mesh Whole, WeaponShape Shape);

    static readonly Dictionary<(WeaponKind, int), Skin> Cache = [];
    static readonly Lock CacheLock = new();

    public static Skin Get(WeaponKind kind, int skin)
    {
        lock (CacheLock)
        {
            if (Cache.TryGetValue((kind, skin), out var cached)) return cached;
            var built = Build(kind, skin);
            Cache[(kind, skin)] = built;
            return built;
        }
    }

    static Skin Build(WeaponKind kind, int skin)
    {
        var meshes = new WeaponMeshes();
        var shape = kind.Model(WeaponLooks.For(kind, skin), meshes);
        string name = $"{kind.Id}-{skin}";
        var body = meshes.Body.Build(name);
        // Magazines are made in their pivot's space, so a reload can swing them about it.
        var magazine = meshes.Magazine.Build(name + " magazine");
        var whole = new MeshBuilder().Append(body, Matrix4x4.Identity).Append(magazine, Matrix4x4.CreateTranslation(shape.MagazinePivot)).Build(name + " whole");
        var glow = meshes.Glow.Build(name + " glow");
        return new Skin(body, magazine, glow.VertexCount > 0 ? glow : null, whole, shape);
    }
}
