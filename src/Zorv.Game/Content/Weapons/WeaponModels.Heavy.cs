/*
 * Builds the shotgun and the rotary gun from coloured boxes and rods, with the barrels running
 * along +Z. Each method fills the body, adds parts for the look's variant or legendary trim, draws
 * the magazine about its own origin and returns the model's points. WeaponMeshCache passes in
 * empty builders, then moves the magazine by the shape's pivot to make the whole mesh, so body and
 * magazine coordinates must not be mixed.
 */
using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Weapons;

public static partial class WeaponModels
{
    /// <summary>A pump shotgun: long barrel over a tube magazine, ribbed pump, wooden stock.</summary>
    internal static WeaponShape Shotgun(WeaponLook look, WeaponMeshes m)
    {
        var b = m.Body;
        b.Box(new(0f, 0.035f, 0.05f), new(0.055f, 0.075f, 0.24f), look.Metal)
         .Box(new(0f, -0.05f, -0.035f), new(0.04f, 0.1f, 0.05f), look.Body, MathX.Euler(-12f, 0f, 0f))
         .Box(new(0f, 0.015f, -0.25f), new(0.05f, 0.09f, 0.3f), look.Body, MathX.Euler(6f, 0f, 0f))
         .Box(new(0f, -0.004f, -0.4f), new(0.054f, 0.12f, 0.025f), look.Grip)
         .Box(new(0f, -0.012f, 0.04f), new(0.01f, 0.028f, 0.06f), look.Metal)
         .Box(new(0f, 0.08f, 0.7f), new(0.008f, 0.01f, 0.01f), SightRed);
        // Starts at 0.17, the receiver's front face (0.05 + 0.24 / 2), so the barrel meets it
        // without a gap.
        WeaponMeshes.Rod(b, 0f, 0.055f, 0.17f, 0.72f, 0.018f, look.Metal);
        WeaponMeshes.Rod(b, 0f, 0.018f, 0.17f, 0.64f, 0.014f, look.Metal.Scaled(0.8f));
        WeaponMeshes.Rod(b, 0f, 0.022f, 0.28f, 0.46f, 0.03f, look.Grip, 10);
        // Ribs start at z 0.30, 0.34, 0.38 and 0.42, inside the pump's 0.28 to 0.46, and stand
        // 0.003 proud of its 0.03 radius.
        for (int i = 0; i < 4; i++) WeaponMeshes.Rod(b, 0f, 0.022f, 0.3f + i * 0.04f, 0.31f + i * 0.04f, 0.033f, look.Grip.Scaled(0.7f), 10);
        // Must equal the barrel's end above, as it places the returned muzzle point. No variant
        // here lengthens the barrel.
        float muzzle = 0.72f;
        if (look.Variant == 1) b.Box(new(0.034f, 0.03f, -0.22f), new(0.014f, 0.05f, 0.16f), look.Accent); // shell saddle on the stock
        if (look.Variant == 2) RedDot(look, b, 0.073f, 0.06f);
        if (look.Legendary)
        {
            b.Box(new(0f, 0.074f, 0.05f), new(0.05f, 0.006f, 0.22f), look.Trim)
             .Box(new(0f, -0.004f, -0.4f), new(0.058f, 0.03f, 0.03f), look.Trim);
            WeaponMeshes.Rod(b, 0f, 0.055f, 0.7f, 0.72f, 0.021f, look.Trim);
            GlowStrip(look, m, new(0.029f, 0.035f, 0.05f), new(0.003f, 0.012f, 0.2f));
            GlowStrip(look, m, new(-0.029f, 0.035f, 0.05f), new(0.003f, 0.012f, 0.2f));
        }
        // The loading gate under the receiver: shells go in here one by one.
        m.Magazine.Box(new(0f, -0.004f, 0f), new(0.03f, 0.008f, 0.07f), look.Metal);
        return new(new(0f, 0.055f, muzzle), new(0.03f, 0.05f, 0.06f), new(0f, 0f, 0.08f), 0.09f, new(-0.01f, -0.0f, 0.37f));
    }

    /// <summary>A hand-held rotary gun: six barrels round a spindle, motor drum, carry handle and ammo box.</summary>
    internal static WeaponShape Gatling(WeaponLook look, WeaponMeshes m)
    {
        var b = m.Body;
        // Height of the line the barrels turn about. Barrels, drum, bands and muzzle point follow
        // it; the grip and ammo box have fixed heights.
        const float axis = 0.03f;
        b.Box(new(0f, axis, 0.02f), new(0.11f, 0.11f, 0.22f), look.Body)
         .Box(new(0f, -0.055f, -0.03f), new(0.04f, 0.1f, 0.05f), look.Grip, MathX.Euler(-12f, 0f, 0f))
         .Box(new(0f, axis + 0.1f, 0.03f), new(0.025f, 0.02f, 0.18f), look.Metal)
         .Box(new(0f, axis + 0.075f, -0.05f), new(0.02f, 0.05f, 0.02f), look.Metal)
         .Box(new(0f, axis + 0.075f, 0.11f), new(0.02f, 0.05f, 0.02f), look.Metal)
         .Box(new(0f, axis, -0.12f), new(0.08f, 0.08f, 0.06f), look.Metal);
        WeaponMeshes.Rod(b, 0f, axis, 0.13f, 0.2f, 0.062f, look.Metal, 12);
        WeaponMeshes.Rod(b, 0f, axis, 0.2f, 0.62f, 0.014f, look.Metal);
        for (int i = 0; i < 6; i++)
        {
            // Spaces the barrels 60 degrees apart on a 0.04 circle: for i = 1, x is 0.02 and y
            // about 0.065. Neighbours' centres are 0.04 apart, so barrels of radius 0.011 do not
            // touch.
            float a = i * MathF.Tau / 6f;
            float x = MathF.Cos(a) * 0.04f, y = axis + MathF.Sin(a) * 0.04f;
            WeaponMeshes.Rod(b, x, y, 0.2f, 0.66f, 0.011f, Black, 6);
        }
        // The bands need a radius above 0.051 (0.04 + 0.011) to enclose the barrels.
        WeaponMeshes.Rod(b, 0f, axis, 0.3f, 0.32f, 0.056f, look.Accent, 12);
        WeaponMeshes.Rod(b, 0f, axis, 0.6f, 0.62f, 0.056f, look.Accent, 12);
        if (look.Variant == 1) b.Box(new(0.07f, axis + 0.02f, 0.05f), new(0.03f, 0.04f, 0.12f), look.Accent);
        if (look.Variant == 2) b.Box(new(0f, axis + 0.12f, -0.02f), new(0.06f, 0.012f, 0.1f), look.Metal);
        if (look.Legendary)
        {
            WeaponMeshes.Rod(b, 0f, axis, 0.45f, 0.47f, 0.058f, look.Trim, 12);
            b.Box(new(0f, axis + 0.056f, 0.02f), new(0.112f, 0.008f, 0.2f), look.Trim);
            GlowStrip(look, m, new(0.056f, axis, 0.02f), new(0.003f, 0.05f, 0.16f));
            GlowStrip(look, m, new(-0.056f, axis, 0.02f), new(0.003f, 0.05f, 0.16f));
        }
        // The ammo box hangs on the left; reloading swaps it.
        m.Magazine.Box(new(-0.02f, -0.05f, 0f), new(0.05f, 0.08f, 0.1f), look.Grip)
                  .Box(new(-0.02f, -0.008f, 0f), new(0.054f, 0.01f, 0.104f), look.Metal);
        // One muzzle point serves all six barrels: it lies on the axis, 0.01 beyond their ends at
        // 0.66.
        return new(new(0f, axis, 0.67f), new(0.06f, axis, 0.02f), new(-0.06f, 0f, 0.04f), 0.145f, new(-0.02f, axis + 0.12f, 0.03f));
    }
}
