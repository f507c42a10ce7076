namespace Zorv.Game.Battle.Weapons;

/// <summary>
/// What the weapons and the camera effects read and write on the touch aiming layer: the arming of the
/// one-control mode, the lock-on zoom of the laser sight, whether a finger is down and the drag of this frame.
/// </summary>
public interface ITouchAim
{
    /// <summary>The weapon is armed: in one-control mode it fires when ready while this is set.</summary>
    bool isShoot { get; set; }
    /// <summary>The sight line rests on an enemy (written by the weapon's laser sight).</summary>
    bool isLockEnemy { get; set; }
    /// <summary>The zoomed field of view while locked (written by the weapon's laser sight).</summary>
    float m_OnEnemyFieldofView { get; set; }
    /// <summary>A finger is down on the touch layer (also while travelling).</summary>
    bool touchDown { get; }
    /// <summary>The last drag step, in look input units.</summary>
    float InputX { get; }
    float InputY { get; }
}

/// <summary>Finds the scene's touch aiming layer.</summary>
public static class TouchAim
{
    public static ITouchAim? Find(Scene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].GetComponentInChildren<ITouchAim>(includeInactive: true) is { } aim) return aim;
        return null;
    }
}
