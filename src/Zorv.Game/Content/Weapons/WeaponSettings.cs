using Zorv.Game.Battle;
using Zorv.Game.Content.Rigs;

namespace Zorv.Game.Content.Weapons;

/// <summary>
/// One weapon of the weapon table as its held template carries it: the row's ID and display name, the kind
/// it is made as, the fire rules the battle applies and the look and feel the weapon's animations read.
/// </summary>
public sealed record WeaponSettings
{
    public required int WeaponId { get; init; }
    public required string WeaponName { get; init; }
    public required WeaponKind Kind { get; init; }
    public required WeaponFireRules Fire { get; init; }
    public required WeaponFeel Feel { get; init; }

    public WeaponReloadStyle ReloadStyle => Fire.LoadsShellByShell ? WeaponReloadStyle.ShellByShell : WeaponReloadStyle.Magazine;
}
