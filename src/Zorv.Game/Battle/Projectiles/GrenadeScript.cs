using Zorv.Game.Framework.Combat;
using Zorv.Game.Content.Pools;
using Zorv.Game.Enemies.Launch;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Pools;
using Zorv.Game.Services.Audio;

namespace Zorv.Game.Battle.Projectiles;

/// <summary>
/// An enemy's pooled grenade: lobbed at the player, it blasts the player's side on arrival and shakes the view.
/// Shot down by the player in flight, it goes off at once and blasts the enemies instead, without a shake.
/// </summary>
public sealed class GrenadeScript : Component, IDamage, IGrenadeLaunch
{
    /// <summary>The blast of a grenade the player shot down.</summary>
    public const decimal ShotDownDamage = 100m;

    public GameObject? owner;
    public int blastMask, obstructionMask;
    public float blastForce;
    public float radius = 7f;
    public RoleTeam team = RoleTeam.AI;
    public GameObject? target;
    public decimal damage;
    public float distanceToTarget;
    public float speed = 10f;
    public float angleT = 45f;
    public bool move;
    public bool shake;
    /// <summary>What a thrown grenade blasts (the player's side), and what one the player shot down blasts (the enemies).</summary>
    public int thrownBlastMask, shotDownBlastMask;

    readonly RedMaskArgs _marker = new();
    readonly BlastWave _blast = new();
    PhysicsWorld _physics = null!;

    protected override void Awake()
    {
        _physics = Engine.Physics;
        _marker.target = GameObject;
    }

    /// <summary>Throws the grenade at the target; the player sees a warning marker on it.</summary>
    public void SetSomeInfo(GameObject owner, Vector3 pos, decimal damge, GameObject target)
    {
        this.owner = owner;
        this.target = target;
        damage = damge;
        move = true;
        distanceToTarget = Vector3.Distance(GameObject.Position, target.Position);
        shake = true;
        team = RoleTeam.AI;
        blastMask = thrownBlastMask;
        _marker.IsShow = true;
        UIDispatcher.Instance.Dispatch(UIEvents.RedMask, _marker);
    }

    protected override void Update()
    {
        if (!move) return;
        if (target is null || !GameObject.IsAlive(target))
        {
            Explode();
            return;
        }
        move = ArcFlight.Step(GameObject, target.Position, distanceToTarget, angleT, speed, Time.DeltaTime);
        if (!move) Explode();
    }

    public void ApplyDamage(decimal damage, GameObject? owner, Vector3 attackerPos, Vector3 beAttackedPos, GameObject? beAttackedTrans,
        DamageType dt, bool isTracking, RoleTeam roleTeam)
    {
        if (roleTeam == team || !move) return;
        this.owner = owner;
        if (owner is not null && owner.Tag == HitTargets.PlayerTag)
        {
            blastMask = shotDownBlastMask;
            shake = false;
            this.damage = ShotDownDamage;
            team = RoleTeam.Player;
        }
        Explode();
    }

    public void CameraTracking() { }

    void Explode()
    {
        move = false;
        _marker.IsShow = false;
        UIDispatcher.Instance.Dispatch(UIEvents.RedMask, _marker);
        PoolManager.Instance.HideObject(GameObject);
        AudioManger.Instance.PlayEffectSound(HitTargets.BlastSound);
        var centre = GameObject.Position;
        PooledEffects.Show(PoolNames.Explosion, centre, Quaternion.Identity, null, 5f);
        var from = owner is not null && GameObject.IsAlive(owner) ? owner.Position : centre;
        _blast.Blast(_physics, GameObject, centre, centre, radius, blastMask, obstructionMask, blastForce, damage, owner, from, team);
        // The pooled grenade's next throw is the enemies' again.
        team = RoleTeam.AI;
        if (!shake) return;
        BattleDispatcher.Instance.Dispatch(BattleEvents.BoomShake);
        AudioManger.Instance.PlayEffectSound(HitTargets.BlastSound);
    }
}
