namespace Zorv.Game.Enemies.Launch;

/// <summary>The flight and blast of a pooled enemy grenade.</summary>
public interface IGrenadeLaunch
{
    /// <summary>Throws the grenade from where it stands toward <paramref name="target"/>.</summary>
    void SetSomeInfo(GameObject owner, Vector3 pos, decimal damge, GameObject target);
}
