/*
 * Checks when a medic breaks off its attack to heal a friend and when it returns to it. Wound
 * brings the friend to a chosen health, stepped time lets the medic react, and the recorded
 * launches show whether it threw packages or fired bullets. A package heals its target as soon as
 * it is launched, so the friend's health follows the launch count directly.
 */
using Zorv.Game.Content.Pools;
using Zorv.Game.Enemies;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;

namespace Zorv.Game.Tests.Enemies;

public sealed class MedicTests : EnemyArena
{
    /// <summary>
    /// The share is of MaxHP, not of the health left, so 1 kills whatever came before. The hit
    /// lands on rigidbody 5 to avoid a head shot.
    /// </summary>
    void Wound(EnemyComponent enemy, decimal share) =>
        enemy.ApplyDamage(enemy.MaxHP * share, Player, Player.Position, enemy.GameObject.Position, enemy.m_Rigidbodys[5].GameObject, DamageType.Normal, false, RoleTeam.Player);

    [Fact]
    public void A_medic_heals_a_wounded_friend_to_full_then_goes_back_to_attacking()
    {
        var medic = Spawn(EnemyType.YiLiao, "4", "6");
        var friend = Spawn(EnemyType.AK, "0", "5");
        PlayerStands(true);
        Frames(2);
        Wound(friend, 0.7m);
        var casts = new List<CastArgs>();
        UIDispatcher.OnActionHandler onCast = p => casts.Add((CastArgs)p!);
        UIDispatcher.Instance.AddEventListener(UIEvents.EenemyCastTime, onCast);
        try
        {
            Seconds(1f);
            Assert.Equal(EnemyState.YiLiao, medic.m_EnemyState);
            Seconds(12f);
        }
        finally
        {
            UIDispatcher.Instance.RemoveEventListener(UIEvents.EenemyCastTime, onCast);
        }
        Assert.Equal(friend.MaxHP, friend.HP);
        Assert.False(friend.isDamage);
        // The friend starts at 30 % and a package adds 40 %: 70 % after the first, capped at full
        // after the second, so a third would be one too many.
        Assert.Equal(2, LaunchCount(PoolNames.MedicalPackage));
        Assert.All(Launches.Where(l => l.Pool == PoolNames.MedicalPackage), l => Assert.Same(friend.GameObject, l.Target));
        Assert.Equal(EnemyState.Attack, medic.m_EnemyState);
        Assert.Contains(casts, c => c.m_EnemyType == EnemyType.YiLiao && !c.Hide && c.m_EnemyGo == medic.GameObject);
        // The cast display must end hidden, or it would stay up after the healing.
        Assert.True(casts[^1].Hide);
    }

    [Fact]
    public void A_friend_only_scratched_is_left_alone_and_the_medic_keeps_attacking()
    {
        // Hurt but at 90 % or more: not wounded, so the medic does not break off for it.
        var medic = Spawn(EnemyType.YiLiao, "4", "6");
        var friend = Spawn(EnemyType.AK, "0", "5");
        PlayerStands(true);
        Frames(2);
        Wound(friend, 0.05m);
        var states = new HashSet<EnemyState>();
        for (int i = 0; i < 8 * 60; i++)
        {
            // The state is sampled on each frame for eight seconds, so even a brief switch to
            // healing would land in the set.
            Frames(1);
            states.Add(medic.m_EnemyState);
        }
        Assert.Equal([EnemyState.Attack], states);
        Assert.True(LaunchCount(PoolNames.BulletEnemy) > 0);
        Assert.Equal(0, LaunchCount(PoolNames.MedicalPackage));
    }

    [Fact]
    public void The_medic_stops_when_its_friend_dies_and_its_own_shots_throw_no_packages()
    {
        var medic = Spawn(EnemyType.YiLiao, "4", "6");
        var friend = Spawn(EnemyType.AK, "0", "5");
        PlayerStands(true);
        Frames(2);
        Wound(friend, 0.5m);
        Seconds(1f);
        Assert.Equal(EnemyState.YiLiao, medic.m_EnemyState);
        Wound(friend, 1m);
        // The test takes the dead friend off the Living list itself before the medic's next
        // frames.
        Living.Remove(friend);
        Frames(2);
        Assert.Equal(EnemyState.Attack, medic.m_EnemyState);
        // Packages thrown before the death are allowed, so the count is taken here and must merely
        // not grow during the next ten seconds.
        int packages = LaunchCount(PoolNames.MedicalPackage);
        Seconds(10f);
        Assert.True(LaunchCount(PoolNames.BulletEnemy) > 0);
        Assert.Equal(packages, LaunchCount(PoolNames.MedicalPackage));
    }
}
