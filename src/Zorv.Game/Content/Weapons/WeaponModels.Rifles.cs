/*
 * Builds four long guns as low-poly meshes in metres. Each builder adds boxes and rods to the
 * body, lets the variant and the legendary flag add parts, fills the separate magazine mesh and
 * returns a WeaponShape with the points that match. Of those points only the muzzle depends on the
 * skin: Device lengthens the barrel and returns the new tip, so it must run before the shape is
 * made. Parts and points are separate numbers, so moving a part means moving its point by hand.
 */
using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Weapons;

public static partial class WeaponModels
{
    /// <summary>
    /// Kalash, Carbine and BattleRifle share this point, so a change moves the support hand on all
    /// three. Its z of 0.3 lies within each fore-end: 0.22 to 0.42, 0.2 to 0.46, and a body that
    /// ends at 0.37.
    /// </summary>
    static readonly Vector3 RifleSupport = new(-0.01f, -0.01f, 0.3f);

    /// <summary>Wood furniture, stamped receiver, gas tube over the barrel and the curved magazine.</summary>
    internal static WeaponShape Kalash(WeaponLook look, WeaponMeshes m)
    {
        var b = m.Body;
        // A box takes its centre, then its full size: this one runs in z from 0.05 - 0.17 = -0.12
        // to 0.22, where the handguard box begins (0.32 - 0.1).
        b.Box(new(0f, 0.04f, 0.05f), new(0.055f, 0.085f, 0.34f), look.Metal)
         .Box(new(0f, 0.09f, 0.04f), new(0.05f, 0.022f, 0.3f), look.Accent)
         .Box(new(0f, 0.035f, 0.32f), new(0.062f, 0.06f, 0.2f), look.Body)
         .Box(new(0f, 0.083f, 0.31f), new(0.042f, 0.028f, 0.19f), look.Body)
         .Box(new(0f, -0.055f, -0.035f), new(0.04f, 0.1f, 0.05f), look.Grip, MathX.Euler(-15f, 0f, 0f))
         .Box(new(0f, 0.02f, -0.24f), new(0.048f, 0.075f, 0.26f), look.Body, MathX.Euler(7f, 0f, 0f))
         .Box(new(0f, -0.005f, -0.37f), new(0.05f, 0.11f, 0.025f), look.Grip)
         .Box(new(0f, -0.012f, 0.045f), new(0.01f, 0.028f, 0.07f), look.Metal)
         .Box(new(0f, 0.095f, 0.6f), new(0.01f, 0.05f, 0.012f), look.Metal)
         .Box(new(0f, 0.112f, 0.12f), new(0.03f, 0.018f, 0.03f), look.Metal);
        // The barrel starts at 0.42, the handguard's front face. Its height of 0.045 is repeated
        // in the tip, the Device call and the returned muzzle point, and all four must agree.
        WeaponMeshes.Rod(b, 0f, 0.045f, 0.42f, 0.64f, 0.013f, look.Metal);
        WeaponMeshes.Rod(b, 0f, 0.045f, 0.64f, 0.68f, 0.019f, look.Metal);
        float muzzle = 0.68f;
        // Device returns the new tip, here 0.68 + 0.12 = 0.8. Without the assignment the muzzle
        // point would stay at the device's rear end.
        if (look.Variant == 1) muzzle = Device(look, b, 0.045f, muzzle, 0.022f, 0.12f);
        if (look.Variant == 2) RedDot(look, b, 0.1f, 0.1f);
        if (look.Legendary)
        {
            // The bands are 0.066 wide on a 0.062 handguard, so they stand out by 0.002 on each
            // side instead of being buried in it. They are centred on its two ends, 0.42 and 0.22.
            b.Box(new(0f, 0.035f, 0.42f), new(0.066f, 0.064f, 0.016f), look.Trim)
             .Box(new(0f, 0.035f, 0.22f), new(0.066f, 0.064f, 0.016f), look.Trim)
             .Box(new(0f, 0.02f, -0.37f), new(0.054f, 0.02f, 0.03f), look.Trim);
            GlowStrip(look, m, new(0.032f, 0.04f, 0.06f), new(0.003f, 0.01f, 0.28f));
            GlowStrip(look, m, new(-0.032f, 0.04f, 0.06f), new(0.003f, 0.01f, 0.28f));
        }
        // The banana magazine curves forward toward the muzzle.
        m.Magazine.Box(new(0f, -0.06f, 0.015f), new(0.035f, 0.12f, 0.07f), look.Legendary ? look.Trim : look.Metal, MathX.Euler(-12f, 0f, 0f))
                  .Box(new(0f, -0.145f, 0.05f), new(0.035f, 0.08f, 0.066f), look.Legendary ? look.Trim : look.Metal, MathX.Euler(-30f, 0f, 0f));
        return new(new(0f, 0.045f, muzzle), new(0.03f, 0.06f, 0.08f), new(0f, -0.0f, 0.12f), 0.12f, RifleSupport);
    }

    /// <summary>A black carbine: flat-top rail, round handguard, straight magazine, sliding stock.</summary>
    internal static WeaponShape Carbine(WeaponLook look, WeaponMeshes m)
    {
        var b = m.Body;
        b.Box(new(0f, 0.04f, 0.06f), new(0.05f, 0.08f, 0.3f), look.Body)
         .Box(new(0f, 0.09f, 0.1f), new(0.03f, 0.018f, 0.42f), look.Metal)
         .Box(new(0f, -0.055f, -0.03f), new(0.036f, 0.1f, 0.045f), look.Grip, MathX.Euler(-18f, 0f, 0f))
         .Box(new(0f, 0.045f, -0.17f), new(0.03f, 0.03f, 0.14f), look.Metal)
         .Box(new(0f, 0.02f, -0.28f), new(0.045f, 0.09f, 0.14f), look.Grip)
         .Box(new(0f, -0.012f, 0.05f), new(0.01f, 0.028f, 0.06f), look.Metal)
         .Box(new(0f, 0.115f, 0.47f), new(0.01f, 0.04f, 0.015f), look.Metal)
         .Box(new(0f, 0.11f, -0.03f), new(0.03f, 0.03f, 0.02f), look.Metal);
        // The handguard ends at 0.46, where the barrel starts. The black tip starts at 0.6, 0.02
        // before the barrel's end, so the two overlap and leave no gap.
        WeaponMeshes.Rod(b, 0f, 0.05f, 0.2f, 0.46f, 0.034f, look.Body, 10);
        WeaponMeshes.Rod(b, 0f, 0.05f, 0.46f, 0.62f, 0.012f, look.Metal);
        WeaponMeshes.Rod(b, 0f, 0.05f, 0.6f, 0.65f, 0.017f, Black);
        float muzzle = 0.65f;
        if (look.Variant == 1)
        {
            muzzle = Device(look, b, 0.05f, muzzle, 0.022f, 0.13f);
            // This variant also gets a block under the handguard. Its top, -0.005 + 0.03 = 0.025,
            // lies above the handguard's underside, 0.05 - 0.034 = 0.016, so it does not hang
            // free.
            b.Box(new(0f, -0.005f, 0.34f), new(0.025f, 0.06f, 0.03f), look.Accent);
        }
        if (look.Variant == 2) RedDot(look, b, 0.1f, 0.12f);
        if (look.Legendary)
        {
            WeaponMeshes.Rod(b, 0f, 0.05f, 0.24f, 0.26f, 0.037f, look.Trim, 10);
            WeaponMeshes.Rod(b, 0f, 0.05f, 0.42f, 0.44f, 0.037f, look.Trim, 10);
            // The strips go to the glow mesh, not the body, one mirrored on each side. Their inner
            // face, 0.027 - 0.0015 = 0.0255, just clears the body's side at 0.025.
            GlowStrip(look, m, new(0.027f, 0.04f, 0.06f), new(0.003f, 0.01f, 0.24f));
            GlowStrip(look, m, new(-0.027f, 0.04f, 0.06f), new(0.003f, 0.01f, 0.24f));
        }
        m.Magazine.Box(new(0f, -0.07f, 0.005f), new(0.03f, 0.15f, 0.06f), look.Metal, MathX.Euler(6f, 0f, 0f));
        return new(new(0f, 0.05f, muzzle), new(0.028f, 0.06f, 0.08f), new(0f, 0f, 0.12f), 0.12f, RifleSupport);
    }

    /// <summary>A tan battle rifle: boxy upper receiver, short magazine, folding skeleton stock.</summary>
    internal static WeaponShape BattleRifle(WeaponLook look, WeaponMeshes m)
    {
        var b = m.Body;
        b.Box(new(0f, 0.06f, 0.12f), new(0.056f, 0.07f, 0.5f), look.Body)
         .Box(new(0f, 0.015f, 0.03f), new(0.05f, 0.05f, 0.22f), look.Grip)
         .Box(new(0f, 0.1f, 0.12f), new(0.03f, 0.014f, 0.48f), look.Metal)
         .Box(new(0f, -0.055f, -0.03f), new(0.038f, 0.1f, 0.046f), look.Grip, MathX.Euler(-16f, 0f, 0f))
         .Box(new(0f, 0.05f, -0.2f), new(0.046f, 0.03f, 0.2f), look.Body)
         .Box(new(0f, 0.0f, -0.29f), new(0.046f, 0.1f, 0.03f), look.Body)
         .Box(new(0f, -0.012f, 0.05f), new(0.01f, 0.028f, 0.06f), look.Metal)
         .Box(new(0.034f, 0.07f, 0.2f), new(0.012f, 0.012f, 0.03f), look.Metal)
         .Box(new(0f, 0.115f, 0.32f), new(0.01f, 0.03f, 0.015f), look.Metal)
         .Box(new(0f, 0.115f, -0.06f), new(0.03f, 0.03f, 0.02f), look.Metal);
        WeaponMeshes.Rod(b, 0f, 0.06f, 0.37f, 0.58f, 0.014f, look.Metal);
        WeaponMeshes.Rod(b, 0f, 0.06f, 0.56f, 0.62f, 0.02f, Black);
        float muzzle = 0.62f;
        if (look.Variant == 1) muzzle = Device(look, b, 0.06f, muzzle, 0.024f, 0.12f);
        // The height passed is the underside of the sight's base. This rail's top is 0.1 + 0.007 =
        // 0.107, so at 0.106 the base sinks 0.001 into it and no gap shows.
        if (look.Variant == 2) RedDot(look, b, 0.106f, 0.1f);
        if (look.Legendary)
        {
            b.Box(new(0f, 0.06f, 0.37f), new(0.06f, 0.074f, 0.014f), look.Trim)
             .Box(new(0f, 0.0f, -0.29f), new(0.05f, 0.03f, 0.034f), look.Trim);
            GlowStrip(look, m, new(0.029f, 0.06f, 0.14f), new(0.003f, 0.01f, 0.4f));
            GlowStrip(look, m, new(-0.029f, 0.06f, 0.14f), new(0.003f, 0.01f, 0.4f));
        }
        m.Magazine.Box(new(0f, -0.05f, 0.005f), new(0.032f, 0.1f, 0.06f), look.Grip, MathX.Euler(8f, 0f, 0f));
        return new(new(0f, 0.06f, muzzle), new(0.03f, 0.07f, 0.08f), new(0f, 0f, 0.12f), 0.122f, RifleSupport);
    }

    /// <summary>A long bolt-action: fat scope on top, bolt handle, thumb-hole stock and folded bipod.</summary>
    internal static WeaponShape Sniper(WeaponLook look, WeaponMeshes m)
    {
        var b = m.Body;
        b.Box(new(0f, 0.035f, 0.06f), new(0.058f, 0.07f, 0.3f), look.Metal)
         .Box(new(0f, 0.02f, 0.32f), new(0.062f, 0.07f, 0.26f), look.Body)
         .Box(new(0f, -0.055f, -0.04f), new(0.04f, 0.1f, 0.05f), look.Body, MathX.Euler(-10f, 0f, 0f))
         .Box(new(0f, 0.02f, -0.25f), new(0.05f, 0.11f, 0.3f), look.Body)
         .Box(new(0f, 0.08f, -0.25f), new(0.04f, 0.02f, 0.22f), look.Body.Scaled(0.85f))
         .Box(new(0f, -0.012f, 0.04f), new(0.01f, 0.028f, 0.06f), look.Metal)
         .Box(new(0.045f, 0.05f, -0.03f), new(0.04f, 0.012f, 0.012f), look.Metal)
         .Sphere(new(0.068f, 0.05f, -0.03f), 0.013f, look.Metal, segments: 6, rings: 4)
         .Box(new(0f, 0.074f, 0.0f), new(0.02f, 0.02f, 0.02f), look.Metal)
         .Box(new(0f, 0.074f, 0.14f), new(0.02f, 0.02f, 0.02f), look.Metal);
        // The scope's rods share the height 0.108 with the returned sight line, so they must move
        // together. The tube's underside, 0.108 - 0.024 = 0.084, meets the top of the two mounts,
        // 0.074 + 0.01.
        WeaponMeshes.Rod(b, 0f, 0.108f, -0.04f, 0.2f, 0.024f, Black, 10);
        WeaponMeshes.Rod(b, 0f, 0.108f, 0.16f, 0.24f, 0.032f, Black, 10);
        WeaponMeshes.Rod(b, 0f, 0.108f, -0.08f, -0.02f, 0.028f, Black, 10);
        WeaponMeshes.Rod(b, 0f, 0.108f, 0.238f, 0.242f, 0.026f, look.Accent, 10);
        WeaponMeshes.Rod(b, 0f, 0.04f, 0.45f, 0.86f, 0.013f, look.Metal);
        WeaponMeshes.Rod(b, 0f, 0.04f, 0.84f, 0.9f, 0.02f, Black);
        b.Box(new(0.012f, -0.01f, 0.44f), new(0.008f, 0.008f, 0.16f), Black).Box(new(-0.012f, -0.01f, 0.44f), new(0.008f, 0.008f, 0.16f), Black);
        float muzzle = 0.9f;
        if (look.Variant == 1) muzzle = Device(look, b, 0.04f, muzzle, 0.024f, 0.14f);
        // The scope is part of every skin here, so variant 2 adds a stock panel instead of a red
        // dot. At 0.054 wide on a 0.05 stock it shows on both sides.
        if (look.Variant == 2) b.Box(new(0f, 0.035f, -0.25f), new(0.054f, 0.05f, 0.12f), look.Accent);
        if (look.Legendary)
        {
            // Both rings sit on the bare tube between -0.02 and 0.16; further out the thicker end
            // rods would cover their radius of 0.027.
            WeaponMeshes.Rod(b, 0f, 0.108f, 0.02f, 0.035f, 0.027f, look.Trim, 10);
            WeaponMeshes.Rod(b, 0f, 0.108f, 0.12f, 0.135f, 0.027f, look.Trim, 10);
            b.Box(new(0f, -0.035f, -0.25f), new(0.054f, 0.02f, 0.3f), look.Trim);
            GlowStrip(look, m, new(0.032f, 0.02f, 0.32f), new(0.003f, 0.012f, 0.22f));
            GlowStrip(look, m, new(-0.032f, 0.02f, 0.32f), new(0.003f, 0.012f, 0.22f));
        }
        m.Magazine.Box(new(0f, -0.03f, 0f), new(0.034f, 0.06f, 0.08f), look.Metal);
        // The sight line runs through the scope's centre.
        return new(new(0f, 0.04f, muzzle), new(0.03f, 0.05f, 0.06f), new(0f, 0f, 0.1f), 0.108f, new(-0.01f, -0.02f, 0.36f));
    }
}
