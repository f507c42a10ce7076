using Zorv.Game.Battle.Projectiles;
using Zorv.Game.Content.Projectiles;
using Zorv.Game.Tests.Battle.Weapons;

namespace Zorv.Game.Tests.Battle.Camera;

/// <summary>The kill camera's slow motion (clock at 0.2, physics step a tenth): shots slow down with the game, the weapon's animations do not.</summary>
public sealed class SlowMotionTests : BattlePlayerFixture
{
    float LaserTravelInOneRealSecond()
    {
        var laser = Engine.Resources.Load<Template>(ShotTemplates.LaserPath)!.Instantiate();
        laser.Position = new Vector3(0f, 1f, 2f);
        laser.GetComponent<LaserComponent>()!.Launch(Vector3.UnitZ, 0f, 0f, 0f, Role, 1m);
        Frames(60);
        float travelled = laser.Position.Z - 2f;
        GameObject.Destroy(laser);
        return travelled;
    }

    [Fact]
    public void In_slow_motion_a_shot_flies_at_a_fifth_of_its_pace_and_the_weapon_animates_at_its_own()
    {
        float normal = LaserTravelInOneRealSecond();
        var rifle = Hold("AK47");
        Engine.Time.Speed = 0.2f;
        Engine.Time.FixedDeltaTime = 0.002f;
        float slow = LaserTravelInOneRealSecond();
        // Within one normal physics step carried over from before the change.
        Assert.InRange(slow, normal * 0.2f - 0.8f, normal * 0.2f + 0.8f);

        var animator = rifle.weaponAnim.weaponAnimator;
        animator.Play("Fire");
        Frames(6);
        Assert.Equal(0.1f, animator.CurrentStateTime, 2);
    }
}
