namespace Zorv.Game.Framework.Combat;

/// <summary>Everything that can be hit. Attackers find it on the root of the hit collider's hierarchy.</summary>
public interface IDamage
{
    /// <summary>
    /// Takes a hit: <paramref name="owner"/> is the attacker, <paramref name="beAttackedTrans"/> the body part
    /// hit (its name decides head shots), <paramref name="isTracking"/> asks a killed enemy for the kill camera.
    /// Damage from the target's own <paramref name="roleTeam"/> is ignored.
    /// </summary>
    void ApplyDamage(decimal damage, GameObject? owner, Vector3 attackerPos, Vector3 beAttackedPos,
        GameObject? beAttackedTrans, DamageType dt, bool isTracking, RoleTeam roleTeam);

    /// <summary>Starts the kill camera on this target (only enemies do anything).</summary>
    void CameraTracking();
}
