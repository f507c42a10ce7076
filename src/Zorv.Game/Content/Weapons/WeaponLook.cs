using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Weapons;

/// <summary>
/// The colours and part variant of one weapon skin. <see cref="Variant"/> 1 and 2 add the skin's own
/// accessories; the legendary skin adds gold trim and glowing strips.
/// </summary>
public readonly record struct WeaponLook(Rgba Body, Rgba Metal, Rgba Grip, Rgba Accent, Rgba Trim, Rgba Glow, int Variant, bool Legendary);
