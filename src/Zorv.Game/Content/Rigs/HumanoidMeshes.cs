/*
 * Turns a HumanoidLook into the coloured meshes of one figure, keyed by bone name, plus the plain
 * rifle. Build fills the dictionary, passing each entry's shapes to Make, which runs them on a
 * fresh MeshBuilder; the head goes through HeadOf, which calls Face before it adds the headgear.
 * Nothing here poses or places a part: HumanoidRig hangs the meshes on its bone objects, and
 * HumanoidFigure merges them through the joint matrices. HumanoidRig.MeshesFor calls Build under
 * its lock and caches the result per look, so the same meshes serve each figure of that look.
 */
using Zorv.Engine.Rendering;
using static Zorv.Game.Content.Rigs.HumanoidBones;

namespace Zorv.Game.Content.Rigs;

/// <summary>
/// The body parts of the humanoid, one mesh per bone, in the bone's space (limbs hang down -Y). Each limb
/// reaches into the part above it and a ball sits in every joint, so a bent knee or elbow shows no gap.
/// </summary>
internal static class HumanoidMeshes
{
    /// <summary>
    /// These three colours stay the same whatever the look; the rifle uses no others, so it is
    /// alike for every look.
    /// </summary>
    static readonly Rgba Dark = Rgba.Hex("#1C1E22");
    static readonly Rgba Metal = Rgba.Hex("#3A3D42");
    static readonly Rgba Wood = Rgba.Hex("#6B4A2E");
    /// <summary>Facets round a limb: few, as ten characters' vertices all go through the vertex stage.</summary>
    const int Limb = 7;

    /// <summary>
    /// Keys must equal the joint names in HumanoidSkeleton, because the callers use TryGetValue and
    /// a misspelt key would leave that bone bare without an error. "Rifle" is no joint:
    /// HumanoidRig.Build fetches it by name and hangs it under the held bone. The returned
    /// dictionary is cached and shared, so a caller that changed it would change later figures too.
    /// </summary>
    public static Dictionary<string, Mesh> Build(HumanoidLook look)
    {
        // Vest and gloves have no colour of their own in the look; they are shades of the shirt
        // and the boots and follow any change to those.
        var vest = look.Shirt.Scaled(0.78f);
        var glove = look.Boots.Scaled(1.35f);
        // Offsets are measured from each bone's joint. The chest's collar rises to 0.325, which is
        // 0.025 above the head joint at 0.3, so the neck, starting 0.02 below that joint, sinks
        // into it. The rifle's origin is the hold's origin: its grip box spans y -0.09 to 0.03 and
        // so contains the grip point (0, -0.06, 0) of HumanoidHold.Rifle. Move the one and the
        // other must follow, or the fist closes beside the grip.
        var meshes = new Dictionary<string, Mesh>
        {
            [Hips] = Make(Hips, b => b
                .Box(new(0f, -0.03f, 0f), new(0.32f, 0.18f, 0.21f), look.Trousers)
                .Box(new(0f, 0.05f, 0f), new(0.33f, 0.045f, 0.22f), Dark)
                .Box(new(0f, 0.05f, 0.112f), new(0.06f, 0.04f, 0.01f), Metal)),
            [Spine] = Make(Spine, b => b.Box(new(0f, 0.1f, 0f), new(0.3f, 0.26f, 0.19f), look.Shirt)),
            [Chest] = Make(Chest, b => b
                .Frustum(new(0f, 0.14f, 0f), 0.17f, 0.215f, 0.3f, look.Shirt, segments: 8, rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 8f))
                .Box(new(0f, 0.13f, 0.035f), new(0.34f, 0.24f, 0.2f), vest)
                .Box(new(0.08f, 0.1f, 0.135f), new(0.08f, 0.1f, 0.04f), vest.Scaled(0.8f))
                .Box(new(-0.08f, 0.1f, 0.135f), new(0.08f, 0.1f, 0.04f), vest.Scaled(0.8f))
                .Cylinder(new(0f, 0.3f, 0f), 0.075f, 0.05f, vest, segments: 8)),
            [Head] = Make(Head, b => HeadOf(b, look)),
            ["Rifle"] = Make("Rifle", b => b
                .Box(new(0f, 0.05f, -0.04f), new(0.05f, 0.08f, 0.36f), Metal)
                .Cylinder(new(0f, 0.065f, 0.26f), 0.016f, 0.3f, Dark, MathX.Euler(90f, 0f, 0f), segments: 5)
                .Box(new(0f, -0.03f, 0f), new(0.035f, 0.12f, 0.06f), Dark)
                .Box(new(0f, 0.02f, -0.3f), new(0.045f, 0.1f, 0.2f), Wood)
                .Box(new(0f, -0.02f, 0.1f), new(0.035f, 0.12f, 0.05f), Dark, MathX.Euler(15f, 0f, 0f))
                .Box(new(0f, 0.11f, -0.06f), new(0.02f, 0.03f, 0.08f), Dark)),
        };
        // Left is -X, as in the skeleton, where the left shoulder rests at x -0.23. Multiplying an
        // x by sign therefore points outward on both sides, and by -sign towards the body's
        // middle.
        foreach (var (side, sign) in (ReadOnlySpan<(string, float)>)[("L", -1f), ("R", 1f)])
        {
            // The shoulder ball sits almost on the joint itself, so it hardly shifts as the arm
            // swings, and its 0.012 offset pushes it outward.
            meshes["UpperArm_" + side] = Make("UpperArm_" + side, b => b
                .Capsule(new(0f, -0.14f, 0f), 0.064f, 0.38f, look.Shirt, segments: Limb, capRings: 2)
                .Sphere(new(sign * 0.012f, -0.005f, 0f), 0.085f, vest, segments: 7, rings: 4));
            // The ball is centred exactly on the elbow, the point this bone turns about, so it
            // fills the bend at any angle.
            meshes["LowerArm_" + side] = Make("LowerArm_" + side, b => b
                .Sphere(Vector3.Zero, 0.062f, look.Shirt.Scaled(0.92f), segments: Limb, rings: 4)
                .Capsule(new(0f, -0.12f, 0f), 0.055f, 0.3f, look.Shirt.Scaled(0.92f), segments: Limb, capRings: 2)
                .Cylinder(new(0f, -0.225f, 0f), 0.058f, 0.06f, glove, segments: Limb));
            // A closed fist: the palm, the rolled fingers in front and the thumb over them.
            meshes["Hand_" + side] = Make("Hand_" + side, b => b
                .Box(new(0f, -0.045f, 0f), new(0.075f, 0.095f, 0.07f), glove)
                .Box(new(0f, -0.055f, 0.045f), new(0.07f, 0.075f, 0.035f), glove.Scaled(0.85f))
                .Box(new(-sign * 0.04f, -0.035f, 0.03f), new(0.025f, 0.06f, 0.03f), glove.Scaled(1.1f)));
            // The box is worn on the outer side of each thigh: x is -0.07 on the left and 0.07 on
            // the right.
            meshes["UpperLeg_" + side] = Make("UpperLeg_" + side, b => b
                .Capsule(new(0f, -0.2f, 0f), 0.085f, 0.5f, look.Trousers, segments: Limb, capRings: 2)
                .Box(new(sign * 0.07f, -0.26f, 0.01f), new(0.05f, 0.12f, 0.1f), look.Trousers.Scaled(0.85f)));
            meshes["LowerLeg_" + side] = Make("LowerLeg_" + side, b => b
                .Sphere(Vector3.Zero, 0.08f, look.Trousers.Scaled(0.95f), segments: Limb, rings: 4)
                .Capsule(new(0f, -0.18f, 0f), 0.07f, 0.44f, look.Trousers.Scaled(0.92f), segments: Limb, capRings: 2)
                .Box(new(0f, -0.33f, 0f), new(0.13f, 0.15f, 0.14f), look.Boots));
            // The ankle rests 0.07 above the root (0.98 - 0.06 - 0.43 - 0.42), and the boot's box
            // ends at -0.03 - 0.04 = -0.07, so the figure stands on its root's level. A change to
            // leg lengths or boot height must keep these equal.
            meshes["Foot_" + side] = Make("Foot_" + side, b => b
                .Box(new(0f, -0.03f, 0.05f), new(0.12f, 0.08f, 0.25f), look.Boots)
                .Box(new(0f, -0.065f, 0.05f), new(0.125f, 0.02f, 0.26f), Dark));
        }
        return meshes;
    }

    /// <summary>Neck, head, the face and the headgear; the face sits on the front (+Z) of the head.</summary>
    static MeshBuilder HeadOf(MeshBuilder b, HumanoidLook look)
    {
        var skin = look.Skin;
        bool hooded = look.Headgear == Headgear.Balaclava;
        // A balaclava is made by darkening neck, head and ears together, not by a mesh pulled over
        // them.
        var headColor = hooded ? Dark : skin;
        b.Cylinder(new(0f, 0.03f, 0f), 0.058f, 0.1f, headColor, segments: 7)
         .Sphere(new(0f, 0.16f, 0.01f), 0.12f, headColor, segments: 9, rings: 6, scale: new Vector3(0.9f, 1.05f, 0.95f))
         // Ears.
         .Box(new(0.108f, 0.16f, 0f), new(0.02f, 0.05f, 0.035f), headColor.Scaled(0.9f))
         .Box(new(-0.108f, 0.16f, 0f), new(0.02f, 0.05f, 0.035f), headColor.Scaled(0.9f));
        // The strip of bare skin round the eyes; its front lies at z 0.116, just behind the eye
        // whites at 0.12, so they still show.
        if (hooded) b.Box(new(0f, 0.17f, 0.106f), new(0.15f, 0.055f, 0.02f), skin);
        Face(b, look);
        var hat = look.Helmet;
        // The balaclava and the default case ignore the look's helmet colour, and along with the
        // boonie they use fixed colours where the others use the accent.
        switch (look.Headgear)
        {
            case Headgear.Helmet:
                // The accent band's radius of 0.146 is slightly more than the shell's 0.142, so it
                // stands out at the sides instead of being buried.
                b.Sphere(new(0f, 0.205f, 0f), 0.142f, hat, segments: 9, rings: 4, scale: new Vector3(1f, 0.74f, 1.04f))
                 .Cylinder(new(0f, 0.2f, 0f), 0.146f, 0.03f, look.Accent, segments: 9)
                 .Box(new(0f, 0.186f, 0.125f), new(0.2f, 0.02f, 0.05f), hat.Scaled(0.85f));
                break;
            case Headgear.Boonie:
                b.Cylinder(new(0f, 0.235f, 0f), 0.2f, 0.018f, hat, segments: 10)
                 .Frustum(new(0f, 0.285f, 0f), 0.125f, 0.105f, 0.09f, hat.Scaled(1.06f), segments: 9)
                 .Cylinder(new(0f, 0.262f, 0f), 0.128f, 0.025f, Dark, segments: 9)
                 .Box(new(0f, 0.27f, 0.12f), new(0.14f, 0.045f, 0.03f), Rgba.Hex("#F2B640"));
                break;
            case Headgear.Balaclava:
                b.Sphere(new(0f, 0.215f, -0.005f), 0.118f, Dark, segments: 9, rings: 4, scale: new Vector3(1f, 0.8f, 1f));
                break;
            case Headgear.FlatHelmet:
                b.Frustum(new(0f, 0.24f, 0f), 0.15f, 0.125f, 0.15f, hat, segments: 8)
                 .Box(new(0.125f, 0.15f, 0f), new(0.04f, 0.1f, 0.1f), hat.Scaled(0.85f))
                 .Box(new(-0.125f, 0.15f, 0f), new(0.04f, 0.1f, 0.1f), hat.Scaled(0.85f))
                 .Box(new(0f, 0.31f, 0f), new(0.2f, 0.03f, 0.2f), look.Accent);
                break;
            case Headgear.RiotHelmet:
                b.Sphere(new(0f, 0.19f, -0.005f), 0.158f, hat, segments: 9, rings: 5, scale: new Vector3(1f, 0.92f, 1.05f))
                 .Box(new(0f, 0.165f, 0.135f), new(0.24f, 0.12f, 0.03f), look.Accent, MathX.Euler(-8f, 0f, 0f))
                 .Box(new(0f, 0.285f, 0.02f), new(0.04f, 0.05f, 0.3f), look.Accent.Scaled(0.8f));
                break;
            case Headgear.MedicCap:
                // The last two boxes share a centre and swap width and height, which makes a cross
                // in the accent colour.
                b.Cylinder(new(0f, 0.255f, -0.005f), 0.125f, 0.08f, hat, segments: 9)
                 .Box(new(0f, 0.222f, 0.13f), new(0.17f, 0.015f, 0.09f), hat.Scaled(0.9f))
                 .Box(new(0f, 0.262f, 0.126f), new(0.022f, 0.06f, 0.006f), look.Accent)
                 .Box(new(0f, 0.262f, 0.126f), new(0.06f, 0.022f, 0.006f), look.Accent);
                break;
            case Headgear.Beret:
                b.Sphere(new(0.03f, 0.262f, -0.005f), 0.135f, hat, MathX.Euler(0f, 0f, -14f), segments: 9, rings: 4, scale: new Vector3(1.05f, 0.36f, 1.02f))
                 .Box(new(-0.06f, 0.255f, 0.115f), new(0.035f, 0.04f, 0.01f), look.Accent);
                break;
            // Any headgear without a case of its own gets hair, with a dark block over the +X ear
            // and a thin bar running forward from it.
            default:
                b.Sphere(new(0f, 0.2f, -0.012f), 0.124f, Rgba.Hex("#3A2A1E"), segments: 9, rings: 4, scale: new Vector3(1f, 0.72f, 1f))
                 .Box(new(0.118f, 0.16f, 0f), new(0.03f, 0.07f, 0.06f), Dark)
                 .Box(new(0.118f, 0.12f, 0.05f), new(0.012f, 0.012f, 0.09f), Dark);
                break;
        }
        return b;
    }

    /// <summary>Eyes with whites, set brows, nose and mouth, and the face's own mark.</summary>
    static void Face(MeshBuilder b, HumanoidLook look)
    {
        var skin = look.Skin;
        var hair = Rgba.Hex("#2E2018");
        // The depth the features are set around. The head's surface reaches z 0.01 + 0.12 * 0.95 =
        // 0.124 at its foremost point but curves back to about 0.1145 at the eyes, so features
        // near 0.118 break through it. Resizing the head means moving this too.
        const float front = 0.118f;
        foreach (float x in (ReadOnlySpan<float>)[-0.042f, 0.042f])
        {
            // Layers are kept apart in depth: the white ends at z 0.12 and the pupil at 0.123. The
            // factor 0.9 draws the pupils slightly inward, and the brows tilt in opposite
            // directions to mirror each other.
            b.Box(new(x, 0.172f, front - 0.004f), new(0.036f, 0.024f, 0.012f), Rgba.Hex("#F4F0E8"))
             .Box(new(x * 0.9f, 0.171f, front + 0.002f), new(0.017f, 0.02f, 0.006f), Rgba.Hex("#20242C"))
             .Box(new(x, 0.2f, front - 0.002f), new(0.046f, 0.013f, 0.014f), hair, MathX.Euler(0f, 0f, x > 0f ? 12f : -12f));
        }
        b.Wedge(new(0f, 0.145f, front + 0.006f), new(0.03f, 0.045f, 0.03f), skin.Scaled(0.88f))
         .Box(new(0f, 0.104f, front - 0.008f), new(0.05f, 0.012f, 0.01f), Rgba.Hex("#8A4A3A"));
        // Marks are added over the finished face, and a kind without a case, such as Plain, adds
        // nothing. Eyewear must end in front of the pupils at 0.123: the shades reach 0.131 and
        // the lenses 0.128.
        switch (look.Face)
        {
            case FaceKind.Moustache:
                b.Box(new(0f, 0.122f, front - 0.002f), new(0.08f, 0.02f, 0.016f), hair);
                break;
            case FaceKind.Beard:
                b.Box(new(0f, 0.09f, 0.06f), new(0.19f, 0.07f, 0.12f), hair)
                 .Box(new(0f, 0.12f, front - 0.002f), new(0.07f, 0.018f, 0.016f), hair);
                break;
            case FaceKind.Shades:
                b.Box(new(0f, 0.174f, front + 0.006f), new(0.17f, 0.036f, 0.014f), Rgba.Hex("#101216"));
                break;
            case FaceKind.Glasses:
                b.Box(new(-0.042f, 0.173f, front + 0.007f), new(0.048f, 0.036f, 0.006f), Rgba.Hex("#9FD4F0"))
                 .Box(new(0.042f, 0.173f, front + 0.007f), new(0.048f, 0.036f, 0.006f), Rgba.Hex("#9FD4F0"))
                 .Box(new(0f, 0.18f, front + 0.007f), new(0.14f, 0.008f, 0.008f), Dark);
                break;
            case FaceKind.EyePatch:
                // The patch covers the eye on the -X side, the figure's left; the tilted box
                // behind it is the strap.
                b.Box(new(-0.042f, 0.174f, front + 0.006f), new(0.05f, 0.04f, 0.012f), Dark)
                 .Box(new(0f, 0.19f, front - 0.02f), new(0.24f, 0.01f, 0.08f), Dark, MathX.Euler(0f, 0f, -18f));
                break;
        }
    }

    /// <summary>
    /// The new builder per call keeps parts from running into each other, and the shapes are added
    /// at once, before Build returns.
    /// </summary>
    static Mesh Make(string name, Func<MeshBuilder, MeshBuilder> build) => build(new MeshBuilder()).Build(name);
}
