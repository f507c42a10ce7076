using Zorv.Game.Battle.Projectiles;
using Zorv.Game.Content.Player;
using Zorv.Game.Content.Props;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Progress;
using Zorv.Game.Services.Device;

namespace Zorv.Game.Tests.Battle.Weapons;

/// <summary>Sustained fire, once warmed, makes no garbage of ours: rays, hit marks, glancing bullets, shells, flashes, reloads and a blast.</summary>
public sealed class FiringAllocationTests : BattlePlayerFixture
{
    [Fact]
    public void Firing_with_hits_shells_and_a_blast_allocates_nothing_of_ours_once_warmed()
    {
        // Vibration on, as the settings start, through the desktop's own device host (the fixture's records every call).
        SetManager.Instance.Shake = true;
        AndroidUtils.androidTool = new DesktopDeviceHost();
        Wall(new Vector3(0f, 1.6f, 12f));
        // The sight volume an automatic weapon needs in view; the shots pass through it to the wall.
        Wall(new Vector3(0f, 1.6f, 8f), layer: ActorLayers.CameraTrigger, size: new Vector3(3f, 3f, 0.2f));
        var barrel = BarrelTemplate.Build();
        barrel.Position = new Vector3(2.5f, 0f, 10f);
        var boom = barrel.GetComponent<BoomComponent>()!;
        boom.m_LookTran = Player;
        var rifle = Hold("AK47", rounds: 30, fireRate: 0.1f, reloadTime: 0.5f);
        rifle.Aim(true);
        Frames(2);

        // Long enough for every pool to fill and start taking its oldest back.
        Fire(barrel, boom, 900);
        Assert.True(rifle.currentAmmo < 30 || rifle.reloading);

        // The fixture's own record of events must not grow while measuring.
        Raised.Capacity = Raised.Count + 4096;
        var physics = Engine.Physics;
        long library = physics.TotalLibraryBytes;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Fire(barrel, boom, 600);
        long ours = GC.GetAllocatedBytesForCurrentThread() - before - (physics.TotalLibraryBytes - library);
        Assert.Equal(0L, ours);
        Assert.True(Count("Shoot") > 800 / 6, $"only {Count("Shoot")} shots");
    }

    void Fire(GameObject barrel, BoomComponent boom, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // A reload disarms the weapon; the finger arms it again.
            Touch.isShoot = true;
            if (i % 90 == 0)
            {
                barrel.SetActive(true);
                boom.ApplyDamage(1m, Player, Player.Position, barrel.Position, barrel, DamageType.Normal, true, RoleTeam.Player);
            }
            Engine.Step(Frame);
        }
    }
}
