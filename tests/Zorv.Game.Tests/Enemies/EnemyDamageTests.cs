/*
 * Checks how an enemy takes damage, is wounded, heals and dies. A test spawns its enemy through
 * Standing, deals damage through Hit or ApplyDamage, then reads the enemy's own fields, the Deaths
 * list or the events raised meanwhile. Some effects show at once and others need stepped frames,
 * such as the ragdoll and the kill camera, so the order of hit, frames and assertion matters.
 * Listeners sit on process-wide dispatchers and are taken off in a finally block, so a failed
 * assertion does not leave them behind.
 */
using Zorv.Game.Enemies;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;

namespace Zorv.Game.Tests.Enemies;

public sealed class EnemyDamageTests : EnemyArena
{
    /// <summary>
    /// Steps two frames after the spawn, so a test hits an enemy that has already been through its
    /// first updates.
    /// </summary>
    EnemyComponent Standing(EnemyType type = EnemyType.AK)
    {
        var enemy = Spawn(type, "0", "5");
        Frames(2);
        return enemy;
    }

    /// <summary>
    /// The part decides whether a hit counts as a head shot, and the side decides whether it counts
    /// at all. Tracking is off here, so the kill camera test calls ApplyDamage itself.
    /// </summary>
    void Hit(EnemyComponent enemy, decimal damage, GameObject? part, DamageType kind = DamageType.Normal, RoleTeam side = RoleTeam.Player) =>
        enemy.ApplyDamage(damage, Player, Player.Position, enemy.GameObject.Position, part, kind, isTracking: false, side);

    /// <summary>
    /// Columns are the part hit, the kind dealt and the kind the death must report. A Normal hit
    /// turns into ShootHead on the head, while LiuDan on the head keeps its own kind.
    /// </summary>
    public static TheoryData<string, DamageType, DamageType> KillingHits => new()
    {
        { "head", DamageType.Normal, DamageType.ShootHead },
        { "chest", DamageType.Normal, DamageType.Normal },
        { "head", DamageType.LiuDan, DamageType.LiuDan },
        { "chest", DamageType.Boom, DamageType.Boom },
    };

    [Theory]
    [MemberData(nameof(KillingHits))]
    public void A_killing_hit_reports_its_kind_and_the_head_bone_makes_a_head_shot(string part, DamageType kind, DamageType reported)
    {
        var enemy = Standing();
        // Rigidbody 5 stands for the chest in these tests: a body part that is not the head bone.
        var hitPart = part == "head" ? enemy.Bip001_Head : enemy.m_Rigidbodys[5].GameObject;
        // Boom is dealt with zero damage and must still kill, so its kind alone is enough. The
        // other kinds deal exactly MaxHP, which shows that reaching zero health is already death.
        Hit(enemy, kind == DamageType.Boom ? 0m : enemy.MaxHP, hitPart, kind);

        var death = Assert.Single(Deaths);
        Assert.Equal(reported, death.m_DamageType);
        Assert.Same(enemy.GameObject, death.m_DieGo);
        Assert.Equal(EnemyType.AK, death.m_EnemyType);
        Assert.Equal(EnemyComponent.HeadBoneName, enemy.Bip001_Head.Name);
    }

    [Fact]
    public void Health_and_attack_come_from_the_level_by_kind()
    {
        var soldier = Standing(EnemyType.HandGun);
        var rocketeer = Standing(EnemyType.RPG);
        var level = Zorv.Game.Progress.LevelModel.Instance;
        // Expected values are read from the level instead of written as numbers, so a change of
        // balance does not break the test.
        Assert.Equal(level.GetEnemyInfo(EnemyType.HandGun).HP, soldier.MaxHP);
        Assert.Equal(soldier.MaxHP, soldier.HP);
        Assert.Equal(level.GetEnemyInfo(EnemyType.RPG).HP, rocketeer.MaxHP);
        Assert.Equal(level.GetEnemyInfo(EnemyType.RPG).Damage, rocketeer.Attack);
        // The pistol soldier draws the gun he starts with.
        Assert.True(soldier.otherRigigdbody[0].GameObject.Find(EnemyComponent.GunName)!.ActiveSelf);
    }

    [Fact]
    public void Down_to_exactly_ninety_percent_is_no_wound_the_next_hit_wounds_once()
    {
        var enemy = Standing();
        var changes = new List<DamageArgs>();
        // Kept in a variable so that the same handler can be removed in the finally block.
        UIDispatcher.OnActionHandler onChange = p => changes.Add((DamageArgs)p!);
        UIDispatcher.Instance.AddEventListener(UIEvents.HPChange, onChange);
        try
        {
            // The wound limit is strict. With a MaxHP of 100 this hit leaves 90, which is no
            // wound, and the next one leaves 89.99, which is. Decimal arithmetic keeps the 90 %
            // exact.
            Hit(enemy, enemy.MaxHP * 0.1m, enemy.m_Rigidbodys[5].GameObject);
            Assert.False(enemy.isDamage);
            Hit(enemy, 0.01m, enemy.m_Rigidbodys[5].GameObject);
            Assert.True(enemy.isDamage);
            Hit(enemy, 0.01m, enemy.Bip001_Head);
            Assert.True(enemy.isDamage);
        }
        finally
        {
            UIDispatcher.Instance.RemoveEventListener(UIEvents.HPChange, onChange);
        }
        // Three hits give three health events, wound or no wound. The last carries the health left
        // after its own damage.
        Assert.Equal(3, changes.Count);
        Assert.True(changes[2].m_IsShootHead);
        Assert.False(changes[0].m_IsShootHead);
        Assert.Equal(enemy.HP, changes[2].m_CurrentHP);
        Assert.Same(enemy.GameObject, changes[2].m_Damager);
        Assert.Empty(Deaths);
    }

    [Fact]
    public void Its_own_side_and_a_dead_enemy_take_no_damage_and_a_death_is_told_once()
    {
        var enemy = Standing();
        // Ten times the full health would kill if it counted, so unchanged health shows that the
        // AI side's hit is ignored.
        Hit(enemy, enemy.MaxHP * 10m, enemy.Bip001_Head, side: RoleTeam.AI);
        Assert.Equal(enemy.MaxHP, enemy.HP);

        Hit(enemy, enemy.MaxHP, enemy.Bip001_Head);
        Hit(enemy, enemy.MaxHP, enemy.Bip001_Head);
        // A Boom kills a living enemy even with zero damage, so this also checks that death is
        // tested before the kind.
        Hit(enemy, 0m, enemy.Bip001_Head, DamageType.Boom);
        Assert.Single(Deaths);
        Assert.True(enemy.isDied);
        Assert.False(enemy.Enabled);
    }

    [Fact]
    public void A_dead_enemy_falls_as_a_ragdoll_throws_off_its_gun_and_shield_and_settles()
    {
        // HuDun carries both loose items: the gun at index 0 of otherRigigdbody and the shield at
        // index 1.
        var enemy = Standing(EnemyType.HuDun);
        var root = enemy.GameObject;
        var gun = enemy.otherRigigdbody[0];
        var shield = enemy.otherRigigdbody[1];
        Hit(enemy, enemy.MaxHP, enemy.Bip001_Head);
        Frames(1);

        Assert.All(enemy.m_Rigidbodys, body => Assert.False(body.IsKinematic));
        Assert.False(enemy.m_Animator.Enabled);
        Assert.False(enemy.m_NavMeshAgent.Enabled);
        Assert.Null(root.Find("CameraTrigger"));
        Assert.Null(root.Find("Location"));
        // Without a parent the gun no longer moves with the body, and being non-kinematic it is
        // left to physics.
        Assert.Null(gun.GameObject.Parent);
        Assert.Null(shield.GameObject.Parent);
        Assert.False(gun.IsKinematic);
        Assert.True(gun.GameObject.Find(EnemyComponent.GunName)!.GetComponent<BoxCollider>()!.Enabled);
        // Taken one frame after death as the height from which the fall is measured.
        float chestAtDeath = enemy.m_Rigidbodys[5].GameObject.Position.Y;

        Seconds(8f);
        Assert.True(enemy.m_Rigidbodys[5].GameObject.Position.Y < chestAtDeath - 0.4f, "the body did not fall");
        // After eight seconds the body must have come to rest: colliders off and rigidbodies
        // kinematic again, the reverse of their state just after death.
        Assert.All(enemy.m_Collider, collider => Assert.False(collider.Enabled));
        Assert.All(enemy.m_Rigidbodys, body => Assert.True(body.IsKinematic));
        Assert.Single(Deaths);
    }

    [Fact]
    public void A_heal_adds_forty_percent_and_at_full_health_ends_the_wound()
    {
        var enemy = Standing();
        // Leaves 30 % of MaxHP. The first heal brings 70 %, still wounded; the second would bring
        // 110 %, is capped at MaxHP and clears the wound.
        Hit(enemy, enemy.MaxHP * 0.7m, enemy.m_Rigidbodys[5].GameObject);
        enemy.AddHP();
        Assert.Equal(enemy.MaxHP * 0.7m, enemy.HP);
        Assert.True(enemy.isDamage);
        enemy.AddHP();
        Assert.Equal(enemy.MaxHP, enemy.HP);
        Assert.False(enemy.isDamage);
        Assert.NotNull(enemy.zhiliaoEffect);
    }

    [Fact]
    public void A_kill_with_the_kill_camera_asks_the_view_to_follow_the_hit_part_a_frame_later()
    {
        var enemy = Standing();
        var followed = new List<object?>();
        BattleDispatcher.OnActionHandler onTrack = followed.Add;
        BattleDispatcher.Instance.AddEventListener(BattleEvents.CameraTracking, onTrack);
        try
        {
            enemy.ApplyDamage(enemy.MaxHP, Player, Player.Position, enemy.Bip001_Head.Position, enemy.Bip001_Head, DamageType.Normal, true, RoleTeam.Player);
            // The request must not be raised inside ApplyDamage itself, so nothing is recorded
            // until frames are stepped.
            Assert.Empty(followed);
            Frames(2);
        }
        finally
        {
            BattleDispatcher.Instance.RemoveEventListener(BattleEvents.CameraTracking, onTrack);
        }
        Assert.Same(enemy.Bip001_Head, Assert.Single(followed));
    }
}
