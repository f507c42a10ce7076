using Zorv.Game.Framework.Combat;
namespace Zorv.Game.Battle.Projectiles;

/// <summary>
/// An explosion's reach: every collider within the radius on the blast layers whose line to the centre is not
/// blocked takes the blast (each collider of a target counts on its own) and its body is thrown.
/// </summary>
public sealed class BlastWave
{
    const float UpwardsModifier = 2f;

    readonly List<Collider> _inReach = [];

    public void Blast(PhysicsWorld physics, GameObject source, Vector3 centre, Vector3 lineEnd, float radius, int blastMask, int obstructionMask,
        float force, decimal damage, GameObject? attacker, Vector3 attackerPos, RoleTeam team)
    {
        physics.OverlapSphere(centre, radius, _inReach, blastMask);
        for (int i = 0; i < _inReach.Count; i++)
        {
            var collider = _inReach[i];
            if (HitTargets.IsPartOf(collider.GameObject, source)) continue;
            var at = collider.WorldCenter;
            if (physics.Linecast(at, lineEnd, out _, obstructionMask)) continue;
            HitTargets.Find(collider)?.ApplyDamage(damage, attacker, attackerPos, at, collider.GameObject, DamageType.Boom, false, team);
            collider.AttachedRigidbody?.AddExplosionForce(force, centre, radius, UpwardsModifier);
        }
        _inReach.Clear();
    }
}
