using Zorv.Engine.Rendering;
using Zorv.Game.Content.Weapons;

namespace Zorv.Game.Content.Effects;

/// <summary>
/// The muzzle flash of each weapon kind that has one, made in the kind's style and pooled under the kind's
/// <see cref="WeaponKind.FlashName"/>; the weapon attaches it to its muzzle (+Z out of the barrel). The bow, the
/// sword and the laser gloves fire no shot effects, so they have none.
/// </summary>
public static class MuzzleFlashes
{
    /// <summary>The kinds that make a flash, in kind order.</summary>
    static readonly WeaponKind[] Weapons = [.. WeaponKinds.All.Where(kind => kind.Flash is not null)];

    public static int Count => Weapons.Length;

    public static WeaponKind WeaponAt(int index) => Weapons[index];

    /// <summary>Registers each flash's template at the folder + its pool name.</summary>
    public static void Register(ResourceRegistry resources, string folder)
    {
        foreach (var kind in Weapons)
        {
            string name = kind.FlashName;
            var style = kind.Flash!.Value;
            resources.RegisterTemplate(folder + name, () => Build(name, style));
        }
    }

    static GameObject Build(string name, MuzzleFlashStyle style)
    {
        // The flash plays on real time with the weapon's own animation, so it reads in slow motion too.
        var b = new EffectBuilder(name, realTime: true);
        b.Mesh("Star", MuzzleStar.Build(style), MuzzleStar.Material).AddComponent<MuzzleStar>();
        b.Burst("Core", 1, p =>
        {
            p.ShapeRadius = 0f;
            p.StartLifetime = new(0.05f, 0.07f);
            p.StartSpeed = new(0.1f, 0.3f);
            p.StartSize = new(style.Size * 0.5f, style.Size * 0.6f);
            p.EndSizeScale = 1.5f;
            p.Blend = BlendMode.Additive;
            p.StartColor = Rgba.Hex(style.Hot);
            p.EndColor = Rgba.Hex(style.Cool).WithAlpha(0f);
        });
        b.Burst("Tongue", 9, p =>
        {
            p.Shape = ParticleShape.Cone;
            p.ConeAngle = 8f;
            p.ShapeRadius = 0.004f;
            p.StartLifetime = new(0.04f, 0.07f);
            p.StartSpeed = new(style.Reach * 0.5f, style.Reach * 1.6f);
            p.StartSize = new(style.Size * 0.3f, style.Size * 0.5f);
            p.EndSizeScale = 1.6f;
            p.Blend = BlendMode.Additive;
            p.StartColor = Rgba.Hex(style.Hot);
            p.EndColor = Rgba.Hex(style.Cool).WithAlpha(0f);
        });
        b.Burst("Sparks", style.Sparks, p =>
        {
            p.Shape = ParticleShape.Cone;
            p.ConeAngle = 18f;
            p.ShapeRadius = 0.004f;
            p.StartLifetime = new(0.06f, 0.14f);
            p.StartSpeed = new(style.Reach * 1.5f, style.Reach * 3f);
            p.StartSize = new(0.008f, 0.016f);
            p.Blend = BlendMode.Additive;
            p.StartColor = Rgba.Hex("#FFF8DC");
            p.EndColor = Rgba.Hex(style.Cool).WithAlpha(0f);
        });
        if (style.Smoke)
            b.Burst("Smoke", 4, p =>
            {
                p.Shape = ParticleShape.Cone;
                p.ConeAngle = 14f;
                p.ShapeRadius = 0.01f;
                p.StartLifetime = new(0.25f, 0.45f);
                p.StartSpeed = new(0.2f, 0.5f);
                p.StartSize = new(0.04f, 0.07f);
                p.EndSizeScale = 3f;
                p.Drag = 2f;
                p.StartColor = Rgba.Hex("#BDB7AE").WithAlpha(0.45f);
                p.EndColor = Rgba.Hex("#BDB7AE").WithAlpha(0f);
            }, delay: 0.03f);
        return b.Finish(style.Smoke ? 0.5f : 0.2f, adoptParentLayer: true);
    }
}
