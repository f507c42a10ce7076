using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Props;

/// <summary>Materials and the part helper of the props; meshes are built once and shared.</summary>
internal static class PropLook
{
    public static readonly Material Solid = new("Prop");
    public static readonly Material Glass = new("Prop glass")
    {
        Blend = BlendMode.Transparent,
        DoubleSided = true,
        Tint = new Rgba(175, 220, 245, 105),
    };

    public static GameObject Part(GameObject parent, string name, Mesh mesh, Material material, Vector3 position = default) =>
        MeshRenderer.Part(parent, name, mesh, material, position);
}
