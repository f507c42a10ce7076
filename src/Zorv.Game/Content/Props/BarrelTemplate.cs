using Zorv.Engine.Rendering;
using Zorv.Game.Content.Projectiles;

namespace Zorv.Game.Content.Props;

/// <summary>
/// The explosive barrel: a red drum with ribs, a yellow hazard band and a flame sign on the side that turns to
/// face the player. It sits on the enemies' layer, so whatever the player aims at an enemy can set it off; other
/// barrels' and bombers' blasts pass it by, being of its own side.
/// </summary>
public static class BarrelTemplate
{
    public const string Path = "Props/Barrel";
    public const string CentreName = "Centre";
    public const float Height = 1f;
    const float Radius = 0.34f;

    static Mesh? _mesh;

    public static void Register(ResourceRegistry resources) => resources.RegisterTemplate(Path, Build);

    public static GameObject Build()
    {
        var root = new GameObject("Barrel") { Layer = CombatLayers.Enemy };
        var centre = PropLook.Part(root, CentreName, _mesh ??= Mesh(), PropLook.Solid, new Vector3(0f, Height * 0.5f, 0f));
        centre.Layer = CombatLayers.Enemy;
        var collider = root.AddComponent<CapsuleCollider>();
        collider.Radius = Radius;
        collider.Height = Height;
        collider.Center = new Vector3(0f, Height * 0.5f, 0f);
        var settings = (BarrelSettings)root.AddComponent(new BarrelSettings
        {
            centre = centre,
            blastForce = 900f,
            blastMask = Player.ActorLayers.BlastMask,
            obstructionMask = CombatLayers.ObstructionMask,
        });
        root.AddComponent(new Battle.Projectiles.BoomComponent
        {
            centre = settings.centre,
            radius = settings.radius,
            blastForce = settings.blastForce,
            blastMask = settings.blastMask,
            obstructionMask = settings.obstructionMask,
        });
        return root;
    }

    static Mesh Mesh()
    {
        var red = Rgba.Hex("#C8262C");
        var rib = Rgba.Hex("#9E1B21");
        var b = new MeshBuilder()
            .Cylinder(Vector3.Zero, Radius, Height - 0.02f, red, segments: 14)
            .Cylinder(new Vector3(0f, 0.02f, 0f), Radius + 0.012f, 0.2f, Rgba.Hex("#F2C230"), segments: 14)
            .Cylinder(new Vector3(0f, Height * 0.5f - 0.005f, 0f), Radius - 0.03f, 0.012f, Rgba.Hex("#7E161A"), segments: 14)
            .Cylinder(new Vector3(0.14f, Height * 0.5f + 0.01f, 0.05f), 0.04f, 0.03f, Rgba.Hex("#3A3A3E"), segments: 8);
        foreach (float y in (ReadOnlySpan<float>)[-0.3f, 0.3f]) b.Cylinder(new Vector3(0f, y, 0f), Radius + 0.018f, 0.035f, rib, segments: 14);
        // A flame sign on the band, facing +Z (the side that turns to the player).
        var front = new Vector3(0f, 0.02f, Radius + 0.014f);
        b.Box(front, new Vector3(0.13f, 0.13f, 0.006f), Rgba.Hex("#1E1E22"), MathX.Euler(0f, 0f, 45f));
        b.Wedge(front + new Vector3(0f, 0.005f, 0.004f), new Vector3(0.05f, 0.08f, 0.004f), Rgba.Hex("#FF8A1F"));
        return b.Build("Barrel");
    }
}
