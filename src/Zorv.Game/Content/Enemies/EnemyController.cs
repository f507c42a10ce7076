/*
 * Turns the references and timings held in an EnemySetup into live components on an enemy that is
 * already built. The relay is made first so the controller can be given it, and the charge is
 * added last, only where the root carries BoomSettings.
 */
using Zorv.Game.Enemies;

namespace Zorv.Game.Content.Enemies;

/// <summary>Gives a built enemy its controller, filled from the template's setup, its animation-event relay and, for the runner, its charge.</summary>
internal static class EnemyController
{
    public static void Attach(GameObject root, EnemySetup setup)
    {
        // The relay goes on the animator's object, which need not be the root, so the setup's
        // animator must be set.
        var relay = setup.m_Animator.GameObject.AddComponent<AniEventComponent>();
        root.AddComponent(new EnemyComponent
        {
            m_EnemyType = setup.m_EnemyType,
            obstructionMask = setup.obstructionMask,
            CameraTrigger = setup.CameraTrigger,
            m_LocationComponent = setup.m_LocationAnchor,
            m_NavMeshAgent = setup.m_NavMeshAgent,
            m_Animator = setup.m_Animator,
            m_Ragdoll = setup.Ragdoll,
            m_Rigidbodys = setup.m_Rigidbodys,
            m_Collider = setup.m_Collider,
            Bip001_Head = setup.Bip001_Head,
            otherRigigdbody = setup.otherRigigdbody,
            m_ThrowvGrenade = setup.m_ThrowvGrenade,
            CastTime = setup.CastTime,
            m_ShootTime = setup.m_ShootTime,
            m_ShootAniTime = setup.m_ShootAniTime,
            m_CrouchShootTime = setup.m_CrouchShootTime,
            m_CrouchShootAniTime = setup.m_CrouchShootAniTime,
            m_AniEventComponent = relay,
        });
        // The numbers are copied here, so BoomSettings must be on the root and filled before this
        // call; later changes to it do not reach BoomEnemy.
        if (root.GetComponent<BoomSettings>() is { } boom)
            root.AddComponent(new BoomEnemy { minDis = boom.minDis, radius = boom.radius, blastMask = boom.blastMask });
    }
}
