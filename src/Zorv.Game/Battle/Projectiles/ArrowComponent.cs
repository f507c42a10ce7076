using Zorv.Game.Framework.Combat;
using Zorv.Game.Battle.Movement;
using Zorv.Game.Content.Pools;
using Zorv.Game.Services.Audio;

namespace Zorv.Game.Battle.Projectiles;

/// <summary>
/// The bow's pooled arrow: it sticks in what it hits (an enemy, an enemy's gun, a shield) and stays there,
/// flies on through glass, and after any contact touches nothing more.
/// </summary>
public sealed class ArrowComponent : PlayerProjectile
{
    /// <summary>Where the impact shows; set by the template.</summary>
    public GameObject? m_exporedTransform;
    public MoveComponent? controller;

    protected override string ImpactEffect => PoolNames.ArrowImpact;

    protected override void Awake()
    {
        base.Awake();
        m_exporedTransform ??= GameObject;
    }

    /// <summary>A missed arrow goes back to its pool.</summary>
    protected override void GiveUp() => GameObject.SetActive(false);

    protected override void Contact(Collider other, IDamage? target)
    {
        Log.Debug("arrow hit " + other.GameObject.Name);
        if (target is not null)
        {
            DealDamage(other, target);
            Stick(other);
        }
        else if (other.Tag == HitTargets.WeaponTag) Stick(other);
        else if (other.Tag == HitTargets.ShieldTag)
        {
            AudioManger.Instance.PlayEffectSound(HitTargets.ShieldSound);
            Stick(other);
        }
        else if (other.Tag == HitTargets.GlassTag) BreakGlass(other);
        else arrowMove = false;
        PooledEffects.Show(ImpactEffect, m_exporedTransform!.Position, Quaternion.Identity, null, 3f);
        if (collider is not null) collider.Enabled = false;
    }

    void Stick(Collider other)
    {
        arrowMove = false;
        GameObject.SetParent(other.GameObject, worldPositionStays: true);
    }
}
