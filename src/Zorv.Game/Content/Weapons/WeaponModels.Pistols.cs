using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Weapons;

public static partial class WeaponModels
{
    /// <summary>A handgun: slide, frame, angled grip; the heavy one is the big-bore magnum with a tall slide.</summary>
    internal static WeaponShape Pistol(WeaponLook look, WeaponMeshes m, bool heavy)
    {
        var b = m.Body;
        float h = heavy ? 0.05f : 0.036f, w = heavy ? 0.036f : 0.028f, len = heavy ? 0.27f : 0.21f;
        float slideY = 0.035f + h * 0.5f, front = len - 0.05f;
        b.Box(new(0f, slideY, front - len * 0.5f), new(w, h, len), look.Body)
         .Box(new(0f, 0.022f, front - len * 0.55f), new(w * 0.9f, 0.025f, len * 0.8f), look.Metal)
         .Box(new(0f, -0.055f, -0.03f), new(w * 0.95f, 0.11f, 0.05f), look.Grip, MathX.Euler(-14f, 0f, 0f))
         .Box(new(0f, 0.0f, 0.03f), new(0.01f, 0.02f, 0.05f), look.Metal)
         .Box(new(0f, slideY + h * 0.5f + 0.006f, front - 0.01f), new(0.006f, 0.012f, 0.008f), SightRed)
         .Box(new(-0.008f, slideY + h * 0.5f + 0.006f, front - len + 0.02f), new(0.005f, 0.012f, 0.01f), Black)
         .Box(new(0.008f, slideY + h * 0.5f + 0.006f, front - len + 0.02f), new(0.005f, 0.012f, 0.01f), Black);
        // Slide serrations read as a darker band at the back.
        b.Box(new(0f, slideY, front - len + 0.03f), new(w * 1.04f, h * 0.7f, 0.03f), look.Body.Scaled(0.75f));
        if (heavy)
        {
            // The magnum: a fluted top rib, a compensator block wider than the slide, and a squared trigger guard.
            b.Box(new(0f, slideY - h * 0.1f, front + 0.004f), new(w * 0.8f, h * 0.6f, 0.01f), look.Metal)
             .Box(new(0f, slideY + h * 0.5f + 0.004f, front - len * 0.5f), new(w * 0.45f, 0.008f, len * 0.95f), look.Metal)
             .Box(new(0f, slideY - 0.002f, front - 0.02f), new(w * 1.25f, h * 1.05f, 0.045f), look.Metal.Scaled(0.8f))
             .Box(new(0f, -0.012f, 0.045f), new(w * 0.9f, 0.008f, 0.07f), look.Metal);
        }
        else
        {
            // The service pistol: wooden grip panels standing out, a hammer spur and a beavertail at the back.
            b.Box(new(0f, -0.052f, -0.032f), new(w * 1.25f, 0.085f, 0.04f), look.Grip.Scaled(1.15f), MathX.Euler(-14f, 0f, 0f))
             .Box(new(0f, slideY + h * 0.25f, front - len - 0.008f), new(0.01f, 0.018f, 0.016f), look.Metal, MathX.Euler(-30f, 0f, 0f))
             .Box(new(0f, 0.03f, front - len - 0.012f), new(w * 0.8f, 0.01f, 0.03f), look.Metal);
        }
        WeaponMeshes.Rod(b, 0f, slideY - 0.004f, front, front + 0.008f, heavy ? 0.011f : 0.008f, Black, 8);
        float muzzleZ = front + 0.008f;
        if (look.Variant == 1) muzzleZ = Device(look, b, slideY - 0.004f, muzzleZ, heavy ? 0.018f : 0.014f, 0.05f);
        if (look.Variant == 2) b.Box(new(0f, 0.0f, front - 0.05f), new(0.03f, 0.03f, 0.05f), look.Accent); // rail light
        if (look.Legendary)
        {
            b.Box(new(0f, slideY + h * 0.5f, front - len * 0.5f), new(w * 0.5f, 0.004f, len * 0.9f), look.Trim)
             .Box(new(0f, -0.03f, -0.03f), new(w * 1.02f, 0.02f, 0.04f), look.Trim, MathX.Euler(-14f, 0f, 0f));
            GlowStrip(look, m, new(w * 0.52f, slideY, front - len * 0.5f), new(0.003f, 0.006f, len * 0.7f));
            GlowStrip(look, m, new(-w * 0.52f, slideY, front - len * 0.5f), new(0.003f, 0.006f, len * 0.7f));
        }
        // The magazine sits in the grip; only its base plate shows.
        m.Magazine.Box(new(0f, -0.06f, 0f), new(w * 0.8f, 0.1f, 0.04f), look.Metal, MathX.Euler(-14f, 0f, 0f))
                  .Box(new(0f, -0.112f, 0.012f), new(w * 1.05f, 0.012f, 0.05f), look.Accent, MathX.Euler(-14f, 0f, 0f));
        return new(new(0f, slideY - 0.004f, muzzleZ), new(w * 0.6f, slideY + 0.01f, front - len * 0.4f), new(0f, -0.01f, -0.028f), slideY + h * 0.5f + 0.012f, new(-0.02f, -0.07f, -0.01f));
    }
}
