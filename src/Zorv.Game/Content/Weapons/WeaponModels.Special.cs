using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Weapons;

public static partial class WeaponModels
{
    /// <summary>A recurve bow held upright by its grip, arrow nocked along +Z, string drawn back.</summary>
    internal static WeaponShape Bow(WeaponLook look, WeaponMeshes m)
    {
        var b = m.Body;
        b.Box(Vector3.Zero, new(0.035f, 0.12f, 0.04f), look.Grip);
        foreach (float s in (ReadOnlySpan<float>)[1f, -1f])
        {
            b.Box(new(0f, s * 0.15f, -0.02f), new(0.026f, 0.2f, 0.022f), look.Body, MathX.Euler(s * 14f, 0f, 0f))
             .Box(new(0f, s * 0.31f, -0.035f), new(0.02f, 0.14f, 0.018f), look.Body, MathX.Euler(s * -18f, 0f, 0f))
             .Box(new(0f, s * 0.375f, -0.015f), new(0.022f, 0.02f, 0.03f), look.Accent);
            // The string from each tip to the nock point at the back.
            var tip = new Vector3(0f, s * 0.38f, -0.03f);
            var nock = new Vector3(0f, 0f, -0.22f);
            var mid = (tip + nock) * 0.5f;
            var dir = Vector3.Normalize(nock - tip);
            b.Box(mid, new(0.003f, Vector3.Distance(tip, nock), 0.003f), Rgba.Hex("#E8E2D0"), MathX.LookRotation(dir, Vector3.UnitX) * MathX.Euler(90f, 0f, 0f));
        }
        WeaponMeshes.Rod(b, 0.02f, 0.02f, -0.22f, 0.18f, 0.004f, look.Metal, 6);
        b.Cone(new(0.02f, 0.02f, 0.2f), 0.01f, 0.04f, look.Metal, MathX.Euler(90f, 0f, 0f), 6);
        b.Box(new(0.02f, 0.02f, -0.2f), new(0.002f, 0.02f, 0.04f), look.Accent);
        if (look.Variant == 1) b.Box(new(0.025f, 0.06f, 0f), new(0.01f, 0.04f, 0.03f), look.Metal); // arrow rest
        if (look.Variant == 2) b.Box(new(-0.03f, -0.1f, 0.0f), new(0.02f, 0.08f, 0.02f), look.Accent); // stabiliser
        if (look.Legendary)
        {
            b.Box(new(0f, 0.07f, 0f), new(0.038f, 0.012f, 0.043f), look.Trim).Box(new(0f, -0.07f, 0f), new(0.038f, 0.012f, 0.043f), look.Trim);
            GlowStrip(look, m, new(0f, 0.15f, 0.0f), new(0.03f, 0.16f, 0.006f));
            GlowStrip(look, m, new(0f, -0.15f, 0.0f), new(0.03f, 0.16f, 0.006f));
        }
        return new(new(0.02f, 0.02f, 0.22f), Vector3.Zero, new(0f, 0f, -0.22f), 0.04f, Vector3.Zero, new(0.02f, 0.02f, -0.21f));
    }

    /// <summary>A long single-edged sword: wrapped handle, round guard, slightly curved blade.</summary>
    internal static WeaponShape Katana(WeaponLook look, WeaponMeshes m)
    {
        var b = m.Body;
        b.Box(new(0f, 0f, -0.06f), new(0.03f, 0.034f, 0.24f), look.Grip);
        for (int i = 0; i < 5; i++) b.Box(new(0f, 0f, -0.15f + i * 0.045f), new(0.033f, 0.037f, 0.012f), look.Grip.Scaled(0.6f));
        b.Box(new(0f, 0f, -0.185f), new(0.034f, 0.038f, 0.02f), look.Metal);
        b.Cylinder(new(0f, 0f, 0.07f), 0.055f, 0.012f, look.Accent, MathX.Euler(90f, 0f, 0f), 10);
        const int pieces = 4;
        for (int i = 0; i < pieces; i++)
        {
            float z0 = 0.08f + i * 0.17f, z1 = z0 + 0.17f;
            float bend = i * 0.012f;
            b.Box(new(0f, bend + 0.004f, (z0 + z1) * 0.5f), new(0.008f, 0.036f - i * 0.003f, 0.172f), look.Metal, MathX.Euler(-3f, 0f, 0f));
            b.Box(new(0f, bend - 0.014f + i * 0.001f, (z0 + z1) * 0.5f), new(0.004f, 0.008f, 0.172f), look.Body, MathX.Euler(-3f, 0f, 0f));
        }
        b.Wedge(new(0f, 0.05f, 0.79f), new(0.008f, 0.03f, 0.06f), look.Metal);
        if (look.Variant == 1) b.Box(new(0f, -0.02f, -0.2f), new(0.01f, 0.03f, 0.01f), look.Accent); // tassel
        if (look.Variant == 2) b.Box(new(0f, 0.02f, 0.3f), new(0.009f, 0.006f, 0.4f), look.Accent); // etched spine
        if (look.Legendary)
        {
            b.Cylinder(new(0f, 0f, 0.07f), 0.06f, 0.006f, look.Trim, MathX.Euler(90f, 0f, 0f), 10);
            GlowStrip(look, m, new(0f, -0.006f, 0.43f), new(0.01f, 0.006f, 0.66f));
        }
        return new(new(0f, 0.03f, 0.5f), Vector3.Zero, Vector3.Zero, 0.05f, new(0f, 0f, -0.15f), new(0f, 0f, -0.05f));
    }

    /// <summary>
    /// An armoured laser gauntlet over the fist: knuckle plates, fingers, the emitter on the back of the hand,
    /// and the forearm cells running back and down toward the elbow.
    /// </summary>
    /// <summary>Which way the gauntlet's forearm runs from the fist, toward the elbow.</summary>
    internal static readonly Vector3 GauntletArm = Vector3.Normalize(new Vector3(0.15f, -0.55f, -1f));

    internal static WeaponShape Gloves(WeaponLook look, WeaponMeshes m)
    {
        var b = m.Body;
        var arm = GauntletArm;
        var along = MathX.LookRotation(arm, Vector3.UnitY);
        b.Box(Vector3.Zero, new(0.08f, 0.08f, 0.1f), look.Body)
         .Box(new(0f, 0.045f, 0.015f), new(0.085f, 0.018f, 0.08f), look.Metal)
         .Box(arm * 0.13f, new(0.09f, 0.085f, 0.17f), look.Body.Scaled(0.85f), along)
         .Box(arm * 0.13f + new Vector3(0.047f, 0f, 0f), new(0.01f, 0.05f, 0.12f), look.Accent, along)
         .Box(arm * 0.13f - new Vector3(0.047f, 0f, 0f), new(0.01f, 0.05f, 0.12f), look.Accent, along);
        // Jointed armoured fingers curled under ridged knuckle plates, a thumb plate, and a cuff flaring at the
        // wrist: a gauntlet's outline, not a tube.
        for (int i = 0; i < 4; i++)
        {
            float x = -0.03f + i * 0.02f;
            // Pale plates on the dark glove, so each finger stands out at phone size.
            b.Box(new(x, 0.03f, 0.062f), new(0.018f, 0.02f, 0.03f), look.Trim)
             .Box(new(x, 0.0f, 0.082f), new(0.016f, 0.035f, 0.018f), look.Trim.Scaled(0.85f))
             .Box(new(x, -0.032f, 0.066f), new(0.015f, 0.018f, 0.026f), look.Trim.Scaled(0.7f))
             .Wedge(new(x, 0.052f, 0.05f), new(0.012f, 0.016f, 0.02f), look.Accent);
        }
        b.Box(new(-0.05f, 0.005f, 0.035f), new(0.022f, 0.03f, 0.06f), look.Metal, MathX.Euler(0f, 25f, 0f))
         .Frustum(arm * 0.23f, 0.072f, 0.056f, 0.05f, look.Metal, along * MathX.Euler(-90f, 0f, 0f), 10);
        // Pale armour bands round the forearm: it reads as plate, not as one block.
        foreach (float at in (ReadOnlySpan<float>)[0.08f, 0.15f])
            b.Box(arm * at, new(0.096f, 0.091f, 0.014f), look.Trim.Scaled(0.9f), along);
        WeaponMeshes.Rod(b, 0f, 0.06f, -0.02f, 0.08f, 0.024f, look.Metal, 10);
        WeaponMeshes.Rod(b, 0f, 0.06f, 0.08f, 0.095f, 0.019f, look.Accent, 10);
        // The lens always glows: the gloves fire light.
        m.Glow.Cylinder(new(0f, 0.06f, 0.098f), 0.015f, 0.006f, look.Glow, MathX.Euler(90f, 0f, 0f), 10);
        m.Glow.Box(arm * 0.13f + new Vector3(0f, 0.044f, 0f), new(0.045f, 0.006f, 0.1f), look.Glow, along);
        if (look.Variant == 1) b.Box(arm * 0.2f + new Vector3(0f, 0.05f, 0f), new(0.05f, 0.03f, 0.06f), look.Metal, along);
        if (look.Variant == 2) b.Box(new(0.052f, 0.0f, 0.0f), new(0.02f, 0.06f, 0.08f), look.Accent);
        if (look.Legendary)
        {
            b.Box(arm * 0.06f, new(0.094f, 0.09f, 0.012f), look.Trim, along).Box(arm * 0.2f, new(0.094f, 0.09f, 0.012f), look.Trim, along);
            m.Glow.Box(arm * 0.13f + new Vector3(0.053f, 0f, 0f), new(0.004f, 0.03f, 0.1f), look.Glow, along)
                  .Box(arm * 0.13f - new Vector3(0.053f, 0f, 0f), new(0.004f, 0.03f, 0.1f), look.Glow, along);
        }
        return new(new(0f, 0.06f, 0.1f), Vector3.Zero, Vector3.Zero, 0.09f, null, Vector3.Zero);
    }
}
