namespace Zorv.Game.Battle.Weapons;

/// <summary>Where a reload has got to; each phase ends at a game-clock time.</summary>
public enum ReloadPhase
{
    None = 0,
    /// <summary>The last shot's animation plays out before an empty weapon reloads.</summary>
    FinishingShot,
    /// <summary>The magazine is out; the full one goes in when this ends.</summary>
    MagazineOut,
    /// <summary>The weapon comes back up after a reload.</summary>
    Raising,
    /// <summary>The shotgun lowers to take shells.</summary>
    Lowering,
    /// <summary>One shell goes in; it counts when this ends.</summary>
    Inserting,
}
