using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Weapons;

/// <summary>
/// The three meshes one skin of a weapon model is made of: the body in the model's space, the magazine in
/// its pivot's space, the glow (drawn unlit) in the model's space.
/// </summary>
public sealed class WeaponMeshes
{
    public MeshBuilder Body { get; } = new();
    public MeshBuilder Magazine { get; } = new();
    public MeshBuilder Glow { get; } = new();

    /// <summary>A barrel (or any rod) along +Z from <paramref name="fromZ"/> to <paramref name="toZ"/>.</summary>
    public static MeshBuilder Rod(MeshBuilder b, float x, float y, float fromZ, float toZ, float radius, Rgba color, int segments = 8) =>
        b.Cylinder(new(x, y, (fromZ + toZ) * 0.5f), radius, toZ - fromZ, color, MathX.Euler(90f, 0f, 0f), segments);
}
