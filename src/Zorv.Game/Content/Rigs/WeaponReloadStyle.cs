namespace Zorv.Game.Content.Rigs;

/// <summary>How a weapon reloads: a whole magazine at once, or shell by shell between lowering and raising.</summary>
public enum WeaponReloadStyle
{
    Magazine,
    ShellByShell,
}
