using Zorv.Engine.Rendering;
using Zorv.Game.Framework.Combat;

namespace Zorv.Game.Content.Enemies;

/// <summary>
/// The kit that tells the enemy kinds apart, as meshes in the chest's and hips' space: the bomber's charge
/// vest, the medic's crosses and bag, the grenadier's bandolier, the shield carrier's armour, elite pauldrons.
/// </summary>
internal static class EnemyGear
{
    static readonly Rgba Strap = Rgba.Hex("#2A2620");
    static readonly Rgba Dynamite = Rgba.Hex("#D23A22");
    static readonly Rgba Hazard = Rgba.Hex("#F2C230");
    static readonly Rgba CrossRed = Rgba.Hex("#D42A2A");
    static readonly Rgba GrenadeGreen = Rgba.Hex("#4E6B2E");
    static readonly Rgba Armour = Rgba.Hex("#3A404A");

    public static Mesh? Chest(EnemyType type)
    {
        var b = new MeshBuilder();
        switch (type)
        {
            case EnemyType.Boom:
                b.Box(new(0f, 0.13f, 0f), new(0.44f, 0.3f, 0.27f), Hazard.Scaled(0.55f));
                for (int i = 0; i < 5; i++) b.Cylinder(new(-0.14f + i * 0.07f, 0.11f, 0.15f), 0.028f, 0.2f, Dynamite, segments: 6);
                b.Box(new(0f, 0.2f, 0.18f), new(0.36f, 0.02f, 0.02f), Strap).Box(new(0f, 0.04f, 0.18f), new(0.36f, 0.02f, 0.02f), Strap)
                 .Box(new(0.02f, 0.26f, 0.16f), new(0.09f, 0.05f, 0.04f), Strap).Box(new(0.04f, 0.27f, 0.185f), new(0.02f, 0.02f, 0.01f), Hazard);
                break;
            case EnemyType.YiLiao:
                b.Box(new(0f, 0.2f, 0.116f), new(0.05f, 0.15f, 0.01f), CrossRed).Box(new(0f, 0.22f, 0.116f), new(0.15f, 0.05f, 0.01f), CrossRed)
                 .Box(new(0f, 0.15f, -0.116f), new(0.07f, 0.21f, 0.01f), CrossRed).Box(new(0f, 0.15f, -0.116f), new(0.21f, 0.07f, 0.01f), CrossRed);
                Pauldrons(b, Rgba.Hex("#E8E6E0"));
                break;
            case EnemyType.Grenade:
                b.Box(new(0f, 0.14f, 0f), new(0.06f, 0.5f, 0.25f), Strap, MathX.Euler(0f, 0f, 38f));
                for (int i = 0; i < 5; i++)
                {
                    float t = -0.16f + i * 0.08f;
                    b.Sphere(new(t * 0.62f, 0.14f - t * 0.79f, 0.135f), 0.036f, GrenadeGreen, segments: 7, rings: 4);
                }
                Pauldrons(b, Armour);
                break;
            case EnemyType.HuDun:
                b.Box(new(0f, 0.14f, 0f), new(0.46f, 0.33f, 0.27f), Armour);
                Pauldrons(b, Armour.Scaled(1.2f));
                break;
            case EnemyType.RPG:
                b.Box(new(0f, 0.12f, 0f), new(0.43f, 0.26f, 0.25f), Rgba.Hex("#3E3428"));
                for (int i = 0; i < 3; i++) b.Box(new(-0.1f + i * 0.1f, 0.06f, 0.13f), new(0.07f, 0.09f, 0.03f), Rgba.Hex("#5A4A36"));
                Pauldrons(b, Armour);
                break;
            default:
                return null;
        }
        return b.Build(type + " chest gear");
    }

    /// <summary>The medic's marks where the arms never hide them: a white armband with a red cross, and the cross on the helmet.</summary>
    public static Mesh? Arm(EnemyType type, float side) => type != EnemyType.YiLiao ? null : new MeshBuilder()
        .Cylinder(new(0f, -0.12f, 0f), 0.064f, 0.07f, Rgba.White, segments: 8)
        .Box(new(side * 0.066f, -0.12f, 0f), new(0.01f, 0.05f, 0.016f), CrossRed)
        .Box(new(side * 0.066f, -0.12f, 0f), new(0.01f, 0.016f, 0.05f), CrossRed)
        .Build("Armband");

    public static Mesh? Head(EnemyType type) => type != EnemyType.YiLiao ? null : new MeshBuilder()
        .Box(new(0f, 0.245f, 0.128f), new(0.08f, 0.08f, 0.012f), Rgba.White, MathX.Euler(-20f, 0f, 0f))
        .Box(new(0f, 0.245f, 0.134f), new(0.022f, 0.06f, 0.006f), CrossRed, MathX.Euler(-20f, 0f, 0f))
        .Box(new(0f, 0.245f, 0.134f), new(0.06f, 0.022f, 0.006f), CrossRed, MathX.Euler(-20f, 0f, 0f))
        .Build("Helmet cross");

    public static Mesh? Hips(EnemyType type)
    {
        var b = new MeshBuilder();
        switch (type)
        {
            case EnemyType.Grenade:
                b.Box(new(0f, 0.05f, 0f), new(0.35f, 0.05f, 0.23f), Strap);
                for (int i = 0; i < 4; i++) b.Sphere(new(-0.12f + i * 0.08f, 0.03f, 0.13f), 0.034f, GrenadeGreen, segments: 7, rings: 4);
                break;
            case EnemyType.YiLiao:
                b.Box(new(0.2f, -0.02f, 0.02f), new(0.08f, 0.14f, 0.18f), Rgba.Hex("#E8E6E0")).Box(new(0.245f, -0.01f, 0.02f), new(0.01f, 0.07f, 0.02f), CrossRed)
                 .Box(new(0.245f, -0.01f, 0.02f), new(0.01f, 0.02f, 0.07f), CrossRed);
                break;
            case EnemyType.Boom:
                b.Box(new(0f, 0.05f, 0f), new(0.35f, 0.05f, 0.23f), Hazard.Scaled(0.55f));
                break;
            default:
                return null;
        }
        return b.Build(type + " hip gear");
    }

    /// <summary>Shoulder armour: the elites' broader outline.</summary>
    static void Pauldrons(MeshBuilder b, Rgba color)
    {
        b.Box(new(0.25f, 0.28f, 0f), new(0.14f, 0.06f, 0.2f), color, MathX.Euler(0f, 0f, -18f))
         .Box(new(-0.25f, 0.28f, 0f), new(0.14f, 0.06f, 0.2f), color, MathX.Euler(0f, 0f, 18f));
    }

    /// <summary>
    /// The riot shield: a tall plate with a dark view slot and a yellow band, held well out in front so the
    /// pistol stays behind it until the arm swings out to fire; a grip bar runs back to the left fist.
    /// </summary>
    public static Mesh Shield() => new MeshBuilder()
        .Box(Vector3.Zero, new(0.62f, 0.95f, 0.05f), Rgba.Hex("#2C3440"))
        .Box(new(0f, 0.3f, 0.028f), new(0.4f, 0.1f, 0.01f), Rgba.Hex("#12161C"))
        .Box(new(0f, -0.05f, 0.028f), new(0.62f, 0.08f, 0.01f), Hazard)
        .Box(new(0.09f, 0.34f, -0.14f), new(0.04f, 0.04f, 0.24f), Strap)
        .Build("Riot shield");

    /// <summary>The shoulder rocket launcher, muzzle at the origin, tube running back along -Z.</summary>
    public static Mesh Launcher() => new MeshBuilder()
        .Cylinder(new(0f, 0f, -0.5f), 0.065f, 1f, Rgba.Hex("#4F5A3A"), MathX.Euler(90f, 0f, 0f), 10)
        .Cylinder(new(0f, 0f, -0.03f), 0.075f, 0.06f, Rgba.Hex("#2B2E33"), MathX.Euler(90f, 0f, 0f), 10)
        .Cone(new(0f, 0f, 0.08f), 0.06f, 0.16f, Rgba.Hex("#8A8F55"), MathX.Euler(90f, 0f, 0f), 8)
        .Box(new(0f, -0.1f, -0.4f), new(0.04f, 0.12f, 0.05f), Rgba.Hex("#2B2E33"))
        .Box(new(-0.08f, 0.05f, -0.35f), new(0.05f, 0.05f, 0.12f), Rgba.Hex("#2B2E33"))
        .Build("Rocket launcher");

    /// <summary>The bomber's dead-man switch: it holds no gun.</summary>
    public static Mesh Detonator() => new MeshBuilder()
        .Box(new(0f, 0f, -0.05f), new(0.04f, 0.04f, 0.1f), Strap)
        .Box(new(0f, 0.025f, -0.03f), new(0.02f, 0.012f, 0.02f), Dynamite)
        .Build("Detonator");
}
