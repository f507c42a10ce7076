using Zorv.Game.Framework.Combat;
using Zorv.Game.Content.Pools;
using Zorv.Game.Services.Audio;

namespace Zorv.Game.Battle.Projectiles;

/// <summary>
/// The explosive barrel: its marked side turns to face the player, and a hit from anyone but another barrel
/// sets it off, killing what stands unobstructed within its radius and throwing their bodies.
/// </summary>
public sealed class BoomComponent : Component, IDamage
{
    /// <summary>An explosion kills enemies outright, so the blast's own damage is a token.</summary>
    const decimal BlastDamage = 1m;
    const float EffectTime = 3f;

    /// <summary>The body that turns toward the player; obstruction is measured from it. Set by the template.</summary>
    public GameObject? centre;
    public GameObject? owner;
    public int blastMask, obstructionMask;
    public float radius = 2f;
    public float blastForce;
    public RoleTeam team = RoleTeam.Item;
    public GameObject? m_LookTran;

    readonly BlastWave _blast = new();
    PhysicsWorld _physics = null!;

    protected override void Awake()
    {
        _physics = Engine.Physics;
        centre ??= GameObject;
    }

    protected override void Update()
    {
        if (m_LookTran is null || !GameObject.IsAlive(m_LookTran)) return;
        var flat = m_LookTran.Position - centre!.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() > 1e-6f) centre!.Rotation = MathX.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
    }

    public void ApplyDamage(decimal damage, GameObject? owner, Vector3 attackerPos, Vector3 beAttackedPos, GameObject? beAttackedTrans,
        DamageType dt, bool isTracking, RoleTeam roleTeam)
    {
        // Another barrel's blast does not set this one off: they are of one side.
        if (roleTeam == team || !GameObject.ActiveSelf) return;
        this.owner = owner;
        AudioManger.Instance.PlayEffectSound(HitTargets.BlastSound);
        var at = GameObject.Position;
        PooledEffects.Show(PoolNames.BigExplosion, at, Quaternion.Identity, null, EffectTime);
        var from = owner is not null && GameObject.IsAlive(owner) ? owner.Position : attackerPos;
        _blast.Blast(_physics, GameObject, at, centre!.Position, radius, blastMask, obstructionMask, blastForce, BlastDamage, owner, from, team);
        GameObject.SetActive(false);
    }

    public void CameraTracking() { }
}
