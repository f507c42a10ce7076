using Zorv.Engine.Rendering;
using Zorv.Game.Framework.Combat;

namespace Zorv.Game.Content.Enemies;

/// <summary>
/// The kit that tells the enemy kinds apart, as meshes in the chest's, hips' and arms' space, each kind with
/// one bold outline and its bright accent: the soldier's armbands, the rifleman's scarf, the bomber's
/// glowing charges, the grenadier's belt of grenades, the medic's backpack with its cross, the rocket
/// man's spare rockets; the shield, the launcher, the grenade and the detonator are held.
/// </summary>
internal static class EnemyGear
{
    static readonly Rgba Strap = Rgba.Hex("#2A2620");
    static readonly Rgba Hazard = Rgba.Hex("#FFD21E");
    static readonly Rgba Armour = Rgba.Hex("#3A404A");
    static readonly Rgba White = Rgba.Hex("#F4F2EC");

    public static Mesh? Chest(EnemyType type, Rgba accent)
    {
        var b = new MeshBuilder();
        switch (type)
        {
            case EnemyType.AK:
                // A scarf knotted round the neck, its tail down the chest.
                b.Frustum(new(0f, 0.29f, 0.005f), 0.118f, 0.1f, 0.07f, accent, segments: 8)
                 .Box(new(0.05f, 0.2f, 0.13f), new(0.07f, 0.14f, 0.02f), accent.Scaled(0.9f), MathX.Euler(0f, 0f, -12f));
                for (int i = 0; i < 3; i++) b.Box(new(-0.09f + i * 0.09f, 0.06f, 0.15f), new(0.07f, 0.1f, 0.04f), Rgba.Hex("#6A5638"));
                break;
            case EnemyType.Boom:
                b.Box(new(0f, 0.13f, 0f), new(0.44f, 0.3f, 0.27f), Strap)
                 .Box(new(0f, 0.21f, 0.14f), new(0.38f, 0.025f, 0.02f), Strap).Box(new(0f, 0.04f, 0.14f), new(0.38f, 0.025f, 0.02f), Strap);
                break;
            case EnemyType.Grenade:
                b.Box(new(0f, 0.14f, 0f), new(0.07f, 0.52f, 0.26f), Strap, MathX.Euler(0f, 0f, 38f));
                for (int i = 0; i < 5; i++)
                {
                    float t = -0.17f + i * 0.085f;
                    Grenade(b, new(t * 0.62f, 0.14f - t * 0.79f, 0.145f), accent, 0.042f);
                }
                Pauldrons(b, Armour);
                break;
            case EnemyType.HuDun:
                b.Box(new(0f, 0.14f, 0f), new(0.46f, 0.33f, 0.27f), Armour)
                 .Box(new(0f, 0.2f, 0.137f), new(0.3f, 0.04f, 0.01f), accent);
                Pauldrons(b, Armour.Scaled(1.2f));
                break;
            case EnemyType.YiLiao:
                // The backpack: a big white box on the back with a red cross on its back and its top.
                b.Box(new(0f, 0.12f, -0.2f), new(0.34f, 0.38f, 0.18f), White)
                 .Box(new(0f, 0.12f, -0.292f), new(0.08f, 0.24f, 0.01f), accent).Box(new(0f, 0.12f, -0.292f), new(0.24f, 0.08f, 0.01f), accent)
                 .Box(new(0f, 0.312f, -0.2f), new(0.06f, 0.01f, 0.15f), accent).Box(new(0f, 0.312f, -0.2f), new(0.15f, 0.01f, 0.06f), accent)
                 .Box(new(0.12f, 0.16f, 0f), new(0.04f, 0.3f, 0.24f), Strap).Box(new(-0.12f, 0.16f, 0f), new(0.04f, 0.3f, 0.24f), Strap)
                 .Box(new(0f, 0.2f, 0.126f), new(0.05f, 0.14f, 0.01f), accent).Box(new(0f, 0.2f, 0.126f), new(0.14f, 0.05f, 0.01f), accent);
                break;
            case EnemyType.RPG:
                b.Box(new(0f, 0.12f, 0f), new(0.43f, 0.26f, 0.25f), Rgba.Hex("#3E3428"))
                 .Box(new(0f, 0.1f, -0.19f), new(0.3f, 0.32f, 0.14f), Rgba.Hex("#4F5A3A"));
                // Two spare rockets standing out of the pack, warheads up.
                foreach (float x in (ReadOnlySpan<float>)[-0.08f, 0.08f])
                    b.Cylinder(new(x, 0.32f, -0.2f), 0.04f, 0.26f, Rgba.Hex("#5E6A40"), segments: 7)
                     .Cone(new(x, 0.52f, -0.2f), 0.055f, 0.16f, Rgba.Hex("#8A8F55"), segments: 7)
                     .Cylinder(new(x, 0.45f, -0.2f), 0.058f, 0.03f, accent, segments: 7);
                Pauldrons(b, Armour);
                break;
            default:
                b.Box(new(0f, 0.06f, 0.15f), new(0.2f, 0.08f, 0.04f), Rgba.Hex("#3F4A2E"));
                break;
        }
        return b.Build(type + " chest gear");
    }

    /// <summary>The bomber's charges, drawn unlit so they glow in any light: bright sticks, a hazard band and a red lamp.</summary>
    public static Mesh? Glow(EnemyType type, Rgba accent)
    {
        if (type != EnemyType.Boom) return null;
        var b = new MeshBuilder();
        for (int i = 0; i < 5; i++) b.Cylinder(new(-0.15f + i * 0.075f, 0.12f, 0.16f), 0.03f, 0.2f, accent, segments: 6);
        for (int i = 0; i < 4; i++) b.Cylinder(new(-0.12f + i * 0.08f, 0.12f, -0.15f), 0.03f, 0.2f, accent, segments: 6);
        b.Box(new(0f, 0.245f, 0.15f), new(0.42f, 0.03f, 0.02f), Hazard)
         .Box(new(0.02f, 0.28f, 0.16f), new(0.06f, 0.04f, 0.04f), Rgba.Hex("#FF2A1A"));
        return b.Build("Charges");
    }

    /// <summary>Armbands high on both arms: the soldier's accent, the medic's white band with a red cross.</summary>
    public static Mesh? Arm(EnemyType type, float side, Rgba accent)
    {
        if (type is not (EnemyType.HandGun or EnemyType.YiLiao)) return null;
        var band = type == EnemyType.YiLiao ? White : accent;
        var b = new MeshBuilder().Cylinder(new(0f, -0.12f, 0f), 0.07f, 0.075f, band, segments: 8);
        if (type == EnemyType.YiLiao)
            b.Box(new(side * 0.072f, -0.12f, 0f), new(0.01f, 0.055f, 0.018f), accent).Box(new(side * 0.072f, -0.12f, 0f), new(0.01f, 0.018f, 0.055f), accent);
        return b.Build("Armband");
    }

    public static Mesh? Hips(EnemyType type, Rgba accent)
    {
        var b = new MeshBuilder();
        switch (type)
        {
            case EnemyType.Grenade:
                b.Box(new(0f, 0.05f, 0f), new(0.35f, 0.05f, 0.23f), Strap);
                for (int i = 0; i < 5; i++)
                {
                    float a = -0.9f + i * 0.45f;
                    Grenade(b, new(MathF.Sin(a) * 0.18f, 0.03f, MathF.Cos(a) * 0.125f), accent, 0.04f);
                }
                break;
            case EnemyType.Boom:
                b.Box(new(0f, 0.05f, 0f), new(0.35f, 0.05f, 0.23f), Hazard.Scaled(0.7f));
                break;
            default:
                return null;
        }
        return b.Build(type + " hip gear");
    }

    /// <summary>Shoulder armour: the elites' broader outline.</summary>
    static void Pauldrons(MeshBuilder b, Rgba color)
    {
        b.Box(new(0.25f, 0.28f, 0f), new(0.15f, 0.06f, 0.21f), color, MathX.Euler(0f, 0f, -18f))
         .Box(new(-0.25f, 0.28f, 0f), new(0.15f, 0.06f, 0.21f), color, MathX.Euler(0f, 0f, 18f));
    }

    static void Grenade(MeshBuilder b, Vector3 at, Rgba color, float radius) =>
        b.Sphere(at, radius, color, segments: 7, rings: 4, scale: new Vector3(1f, 1.2f, 1f))
         .Box(at + new Vector3(0f, radius * 1.2f, 0f), new(radius * 0.6f, radius * 0.5f, radius * 0.6f), Rgba.Hex("#9A9A90"));

    /// <summary>The riot shield's plate size: tall and wide enough to hide the body to the chin.</summary>
    public static readonly Vector3 ShieldSize = new(0.72f, 1.12f, 0.05f);

    /// <summary>
    /// The riot shield, centred on its middle: a tall plate with a dark view slot, the kind's bright stripes
    /// and a handle bar on the back for the left fist.
    /// </summary>
    public static Mesh Shield(Rgba accent) => new MeshBuilder()
        .Box(Vector3.Zero, ShieldSize, Rgba.Hex("#2C3440"))
        .Box(new(0f, 0f, 0.028f), ShieldSize - new Vector3(0.08f, 0.08f, 0.04f), Rgba.Hex("#3A4656"))
        .Box(new(0f, 0.36f, 0.03f), new(0.44f, 0.1f, 0.01f), Rgba.Hex("#12161C"))
        .Box(new(0f, 0.02f, 0.032f), new(0.72f, 0.1f, 0.01f), accent)
        .Box(new(0f, -0.4f, 0.032f), new(0.72f, 0.05f, 0.01f), accent)
        .Box(new(0.02f, 0.3f, -0.06f), new(0.04f, 0.16f, 0.04f), Strap)
        .Build("Riot shield");

    /// <summary>The shoulder rocket launcher, muzzle at the origin, tube running back along -Z; the fists
    /// close on <see cref="LauncherGrip"/> and <see cref="LauncherSupport"/>.</summary>
    public static Mesh Launcher(Rgba accent) => new MeshBuilder()
        .Cylinder(new(0f, 0f, -0.5f), 0.07f, 1.05f, Rgba.Hex("#4F5A3A"), MathX.Euler(90f, 0f, 0f), 10)
        .Cylinder(new(0f, 0f, -0.03f), 0.08f, 0.06f, Rgba.Hex("#2B2E33"), MathX.Euler(90f, 0f, 0f), 10)
        .Cylinder(new(0f, 0f, -0.97f), 0.085f, 0.08f, Rgba.Hex("#2B2E33"), MathX.Euler(90f, 0f, 0f), 10)
        .Cylinder(new(0f, 0f, 0.02f), 0.06f, 0.05f, accent, MathX.Euler(90f, 0f, 0f), 8)
        .Cone(new(0f, 0f, 0.13f), 0.07f, 0.18f, Rgba.Hex("#8A8F55"), MathX.Euler(90f, 0f, 0f), 8)
        .Box(LauncherGrip + new Vector3(0f, 0.02f, 0f), new(0.04f, 0.12f, 0.05f), Rgba.Hex("#2B2E33"))
        .Box(LauncherSupport + new Vector3(0f, 0.02f, 0f), new(0.04f, 0.1f, 0.05f), Rgba.Hex("#2B2E33"))
        .Box(new(-0.09f, 0.05f, -0.3f), new(0.05f, 0.06f, 0.14f), Rgba.Hex("#2B2E33"))
        .Build("Rocket launcher");

    public static readonly Vector3 LauncherGrip = new(0f, -0.11f, -0.36f);
    public static readonly Vector3 LauncherSupport = new(0f, -0.1f, -0.2f);

    /// <summary>The grenadier's grenade in the fist, centred on the fist.</summary>
    public static Mesh HandGrenade(Rgba accent)
    {
        var b = new MeshBuilder();
        Grenade(b, new(0f, 0.01f, 0.02f), accent, 0.05f);
        return b.Build("Grenade in hand");
    }

    /// <summary>The bomber's dead-man switch, upright in the fist, its red button on top.</summary>
    public static Mesh Detonator() => new MeshBuilder()
        .Box(new(0f, 0f, 0.02f), new(0.045f, 0.045f, 0.12f), Strap)
        .Box(new(0f, 0f, 0.09f), new(0.03f, 0.03f, 0.02f), Rgba.Hex("#FF2A1A"))
        .Cylinder(new(0f, 0f, -0.07f), 0.006f, 0.12f, Rgba.Hex("#D23A22"), MathX.Euler(90f, 0f, 0f), 4)
        .Build("Detonator");
}
