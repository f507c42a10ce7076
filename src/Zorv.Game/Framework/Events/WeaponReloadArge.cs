namespace Zorv.Game.Framework.Events;

/// <summary>Payload of the battle event "WeaponReload"; one object is raised at a reload's start and end.</summary>
public sealed class WeaponReloadArge
{
    /// <summary>False when the reload starts, true when it has finished.</summary>
    public bool isReloading;
    /// <summary>Seconds the whole reload takes.</summary>
    public float reloadTime;
    /// <summary>True for a reload that loads one round at a time.</summary>
    public bool isShotGun;
}
