/*
 * Builds the meshes of one humanoid from simple solids, coloured by a HumanoidLook. Build returns
 * them in a dictionary keyed by bone name, plus one entry for the rifle, and HumanoidRig looks
 * each up by that key when it creates the bones. Positions are relative to the joint, so a mesh
 * has to agree with the joint distances in HumanoidRig.Build: a limb too short for its bone would
 * leave a gap at the next joint.
 */
using Zorv.Engine.Rendering;
using static Zorv.Game.Content.Rigs.HumanoidBones;

namespace Zorv.Game.Content.Rigs;

/// <summary>The body parts of the humanoid, one mesh per bone, in the bone's space (limbs hang down -Y).</summary>
internal static class HumanoidMeshes
{
    static readonly Rgba Dark = Rgba.Hex("#1C1E22");
    static readonly Rgba Metal = Rgba.Hex("#3A3D42");
    static readonly Rgba Wood = Rgba.Hex("#6B4A2E");
    /// <summary>Facets round a limb: few, as ten characters' vertices all go through the vertex stage.</summary>
    const int Limb = 6;

    public static Dictionary<string, Mesh> Build(HumanoidLook look)
    {
        // The vest is a darker shirt and the pouches a darker vest, 0.78 * 0.8 = 0.624 of the
        // shirt, so a new look needs no colours of its own for them.
        var vest = look.Shirt.Scaled(0.78f);
        var meshes = new Dictionary<string, Mesh>
        {
            [Hips] = Make(Hips, b => b
                .Box(new(0f, -0.02f, 0f), new(0.32f, 0.16f, 0.2f), look.Trousers)
                .Box(new(0f, 0.05f, 0f), new(0.33f, 0.04f, 0.21f), Dark)),
            [Spine] = Make(Spine, b => b.Box(new(0f, 0.1f, 0f), new(0.29f, 0.22f, 0.18f), look.Shirt)),
            [Chest] = Make(Chest, b => b
                .Box(new(0f, 0.15f, 0f), new(0.4f, 0.3f, 0.22f), look.Shirt)
                .Box(new(0f, 0.12f, 0.03f), new(0.34f, 0.24f, 0.2f), vest)
                .Box(new(0.08f, 0.1f, 0.13f), new(0.08f, 0.1f, 0.04f), vest.Scaled(0.8f))
                .Box(new(-0.08f, 0.1f, 0.13f), new(0.08f, 0.1f, 0.04f), vest.Scaled(0.8f))),
            [Head] = Make(Head, b => b
                .Cylinder(new(0f, 0.04f, 0f), 0.055f, 0.08f, look.Skin, segments: 6)
                .Sphere(new(0f, 0.16f, 0.01f), 0.12f, look.Skin, segments: 8, rings: 6, scale: new Vector3(0.9f, 1.05f, 0.95f))
                .Sphere(new(0f, 0.2f, 0f), 0.138f, look.Helmet, segments: 8, rings: 4, scale: new Vector3(1f, 0.72f, 1.02f))
                .Box(new(0f, 0.155f, 0.105f), new(0.15f, 0.035f, 0.03f), Dark)),
            ["Rifle"] = Make("Rifle", b => b
                .Box(new(0f, 0f, 0.12f), new(0.05f, 0.08f, 0.36f), Metal)
                .Cylinder(new(0f, 0.015f, 0.42f), 0.016f, 0.3f, Dark, MathX.Euler(90f, 0f, 0f), segments: 5)
                .Box(new(0f, -0.08f, 0.16f), new(0.035f, 0.12f, 0.06f), Dark)
                .Box(new(0f, -0.03f, -0.14f), new(0.045f, 0.1f, 0.2f), Wood)
                .Box(new(0f, 0.06f, 0.1f), new(0.02f, 0.03f, 0.08f), Dark)),
        };
        // The keys made from the side must spell the same names that HumanoidRig.Build joins from
        // its own prefixes and sides. The sign, negative on the left, only moves the shoulder ball
        // 0.01 outward; all other limb shapes are the same on both sides.
        foreach (var (side, sign) in (ReadOnlySpan<(string, float)>)[("L", -1f), ("R", 1f)])
        {
            meshes["UpperArm_" + side] = Make("UpperArm_" + side, b => b
                .Capsule(new(0f, -0.13f, 0f), 0.058f, 0.34f, look.Shirt, segments: Limb, capRings: 1)
                .Sphere(new(sign * 0.01f, 0f, 0f), 0.075f, vest, segments: 6, rings: 3));
            meshes["LowerArm_" + side] = Make("LowerArm_" + side, b => b.Capsule(new(0f, -0.12f, 0f), 0.05f, 0.3f, look.Shirt.Scaled(0.92f), segments: Limb, capRings: 1));
            meshes["Hand_" + side] = Make("Hand_" + side, b => b.Box(new(0f, -0.045f, 0.01f), new(0.07f, 0.1f, 0.06f), look.Boots.Scaled(1.3f)));
            meshes["UpperLeg_" + side] = Make("UpperLeg_" + side, b => b.Capsule(new(0f, -0.2f, 0f), 0.078f, 0.48f, look.Trousers, segments: Limb, capRings: 1));
            meshes["LowerLeg_" + side] = Make("LowerLeg_" + side, b => b
                .Capsule(new(0f, -0.19f, 0f), 0.062f, 0.44f, look.Trousers.Scaled(0.92f), segments: Limb, capRings: 1)
                .Box(new(0f, -0.33f, 0f), new(0.12f, 0.12f, 0.13f), look.Boots));
            // Set forward of the ankle, as the figure faces +Z.
            meshes["Foot_" + side] = Make("Foot_" + side, b => b.Box(new(0f, -0.025f, 0.05f), new(0.11f, 0.07f, 0.24f), look.Boots));
        }
        return meshes;
    }

    /// <summary>
    /// Gives each part a fresh builder, so no shapes carry over from one mesh to the next. The
    /// callback must return the builder that ends its chain, since Build is called on that result.
    /// </summary>
    static Mesh Make(string name, Func<MeshBuilder, MeshBuilder> build) => build(new MeshBuilder()).Build(name);
}
