namespace Zorv.Game.Content.Weapons;

/// <summary>
/// Where the named points of a weapon model lie, in its own space (grip at the origin, barrel along +Z):
/// the muzzle, the shell port, the magazine's pivot, the sight's top, the support hand (none when held
/// in one hand) and the hand on the grip (just under the origin unless told).
/// </summary>
public readonly record struct WeaponShape(Vector3 Muzzle, Vector3 Shell, Vector3 MagazinePivot, float SightTop, Vector3? SupportHand, Vector3? MainHand = null)
{
    public Vector3 GripHand => MainHand ?? new Vector3(0f, -0.05f, -0.03f);
}
