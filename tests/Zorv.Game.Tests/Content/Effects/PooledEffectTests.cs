/*
 * Runs the real pools inside the scene that EffectsFixture sets up and checks the life of a pooled
 * object: taken inactive, activated by the caller, played, then returned by itself or through
 * HideObject. Most timing is counted in frames at sixty to the second. The tests also cover the
 * layer an attached flash takes, playing while the game clock is stopped, and use without
 * allocation. Cycle and Shown are the helpers that play a list of pools and count what is visible.
 */
using Zorv.Engine.Rendering;
using Zorv.Engine.UI;
using Zorv.Game.Content.Effects;
using Zorv.Game.Content.Pools;
using Zorv.Game.Content.Weapons;
using Zorv.Game.Framework.Pools;

namespace Zorv.Game.Tests.Content.Effects;

/// <summary>The real pool configuration: every pool name has a real object, and played effects give themselves back.</summary>
[Collection(GameStateCollection.Name)]
public sealed class PooledEffectTests : EffectsFixture
{
    /// <summary>
    /// The instance is looked up at each use, so a test gets the manager that is current then and
    /// not one kept from an earlier test.
    /// </summary>
    static PoolManager Pools => PoolManager.Instance;

    public static TheoryData<string> PoolNamesTheGameAsksFor()
    {
        var data = new TheoryData<string>
        {
            "Bullet_Player", "Bullet_Enemy", "Arrow", "Shell", "HitEffect", "HUOXING", "boli", "huidao_Slash",
            "Laser_Explored", "Slash_Explored", "arrow_Explored", "ZHADAN", "baoza", "Enemy_Grenade", "RPGPaoDan",
            "MedicalPackage", "ZHILIAO", "biaoxue_0", "biaoxue_1", "HPChangeItem", "ItemMessage", "UI_weapon_up",
            "UI_weapon_up_01",
        };
        // The flashes as the shipped weapons ask for them; the bow, the sword and the gloves make none.
        foreach (var weapon in Actors.ShippedWeapons.Settings)
            if (weapon.Feel.shootEffectName.Length > 0) data.Add(weapon.Feel.shootEffectName);
        return data;
    }

    [Theory]
    [MemberData(nameof(PoolNamesTheGameAsksFor))]
    public void Every_pool_name_gives_a_visible_object_of_that_name_from_a_pool_of_sensible_size(string name)
    {
        // Single throws for a missing name and for a name declared twice, so each name must have
        // exactly one declaration.
        var declared = PoolContent.Declarations.Single(d => d.Name == name);
        Assert.InRange(declared.MaxCount, 3, 40);
        var go = Pools.GetObject(name);
        Assert.NotNull(go);
        Assert.Equal(name, go.Name);
        // Objects are handed out inactive. The caller places and activates them, and the searches
        // below must include inactive children for the same reason.
        Assert.False(go.ActiveSelf);
        var drawn = new List<Renderer>();
        var graphics = new List<Graphic>();
        go.GetComponentsInChildren(drawn, includeInactive: true);
        go.GetComponentsInChildren(graphics, includeInactive: true);
        Assert.True(drawn.Count + graphics.Count > 0, $"{name} draws nothing");
    }

    [Theory]
    [InlineData("HitEffect"), InlineData("HUOXING"), InlineData("boli"), InlineData("huidao_Slash"), InlineData("Laser_Explored")]
    [InlineData("Slash_Explored"), InlineData("arrow_Explored"), InlineData("ZHADAN"), InlineData("baoza"), InlineData("ZHILIAO")]
    [InlineData("biaoxue_0"), InlineData("biaoxue_1"), InlineData("Muzzle_ak47"), InlineData("Muzzle_shotgun")]
    public void A_played_effect_shows_at_once_and_returns_itself_to_its_pool_after_its_length(string name)
    {
        var go = Pools.GetObject(name, new Vector3(0f, 1f, 5f), Quaternion.Identity)!;
        var player = go.GetComponent<EffectPlayer>()!;
        go.SetActive(true);
        Frames(6);
        Assert.True(Shown(go) > 0, $"{name} shows nothing in its first tenth of a second");

        // Six frames have already run, so this stops two frames short of the effect's length and
        // the next three pass it. With a length of 0.5 s the effect must still be active after 28
        // frames and gone after 31.
        Frames((int)MathF.Floor(player.Length * 60f) - 8);
        Assert.True(go.ActiveSelf);
        Frames(3);
        Assert.False(go.ActiveSelf);
        // Getting the same object again shows that it went back to the pool and was not merely
        // hidden.
        Assert.Same(go, Pools.GetObject(name));
    }

    [Fact]
    public void An_effect_given_back_early_and_taken_again_is_not_cut_short_by_its_last_callers_timer()
    {
        // A grenade blast is hidden by its caller after 5 s but gives itself back sooner.
        var first = Pools.GetObject("ZHADAN")!;
        first.SetActive(true);
        Pools.HideObject(first, 5f);
        // Four seconds is long enough for the blast to return itself, yet the caller's timer still
        // has a second to run.
        Frames(4 * 60);
        Assert.False(first.ActiveSelf);

        var second = Pools.GetObject("ZHADAN")!;
        Assert.Same(first, second);
        second.SetActive(true);
        // Ninety frames bring the total to 5.5 s, past the moment when the first caller's timer
        // was due. The second blast is then only 1.5 s old and must still be playing.
        Frames(90);
        Assert.True(second.ActiveSelf, "the first blast's timer hid the second");
    }

    [Fact]
    public void A_muzzle_flash_draws_on_the_layer_of_the_weapon_it_is_attached_to()
    {
        var muzzle = new GameObject("Muzzle") { Layer = 12 };
        var flash = Pools.GetObject(WeaponKinds.M4a1.FlashName)!;
        flash.SetActive(true);
        flash.SetParent(muzzle, worldPositionStays: false);
        // The flash is attached after it was activated, so the frame in between is its chance to
        // take over the muzzle's layer.
        Frames(1);
        var systems = new List<ParticleSystem>();
        flash.GetComponentsInChildren(systems);
        // Assert.All passes on an empty list, so the list is first shown to hold something.
        Assert.NotEmpty(systems);
        Assert.All(systems, p => Assert.Equal(12, p.GameObject.Layer));
    }

    [Fact]
    public void Effects_on_real_time_play_out_while_the_game_clock_is_stopped()
    {
        var flash = Pools.GetObject(WeaponKinds.Ak47.FlashName)!;
        var burst = Pools.GetObject("UI_weapon_up")!;
        flash.SetActive(true);
        burst.SetActive(true);
        // The clock stops after both effects are activated. They then get 186 frames, about 3.1 s,
        // to finish and return themselves without any game time passing.
        Engine.Time.Speed = 0f;
        Frames(6);
        Assert.True(Shown(flash) > 0);
        Frames(180);
        Assert.False(flash.ActiveSelf);
        Assert.False(burst.ActiveSelf);
    }

    /// <summary>Shots with colliders and bodies (arrow, shell, grenade) included: their physics is kept while pooled.</summary>
    [Fact]
    public void Taking_playing_and_giving_back_every_pool_allocates_nothing_once_warmed()
    {
        var names = new List<string>();
        foreach (var (name, _) in PoolContent.Declarations) names.Add(name);
        // At least one pool must hold a physics body, otherwise the measurement would not cover
        // bodies at all.
        Assert.Contains(names, n => Pools.GetObject(n)!.GetComponentInChildren<Rigidbody>(includeInactive: true) is not null);
        Assert.True(names.Count > 28);
        var place = new Vector3(0f, 1f, 5f);
        // The warm-up rounds let pools and buffers reach their working size, so their one-time
        // growth is not counted.
        for (int warm = 0; warm < 2; warm++) Cycle(names, place);

        // The physics library's own pools may still grow now and then as contacts form (its residue is
        // reported apart in the frame statistics); everything of ours must allocate nothing.
        var physics = Engine.Physics;
        long libraryBefore = physics.TotalLibraryBytes;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 10; round++) Cycle(names, place);
        // The physics library's share is taken off the thread's total. If the thread allocated
        // 4096 bytes and the library reports 4096 more than before, ours is 0; any other byte
        // fails the test.
        long ours = GC.GetAllocatedBytesForCurrentThread() - before - (physics.TotalLibraryBytes - libraryBefore);
        Assert.Equal(0L, ours);
    }

    void Cycle(List<string> names, Vector3 place)
    {
        for (int i = 0; i < names.Count; i++)
        {
            var go = Pools.GetObject(names[i], place, Quaternion.Identity)!;
            go.SetActive(true);
            Frames(3);
            // Giving the object back each time lets the next round reuse it instead of making the
            // pool supply another.
            Pools.HideObject(go);
        }
    }

    /// <summary>Live particles and trail points under an object.</summary>
    static int Shown(GameObject go)
    {
        // The two lists are allocated on every call, so this helper must stay out of the measured
        // rounds.
        var systems = new List<ParticleSystem>();
        var trails = new List<TrailRenderer>();
        go.GetComponentsInChildren(systems);
        go.GetComponentsInChildren(trails);
        int count = 0;
        foreach (var system in systems) count += system.ParticleCount;
        foreach (var trail in trails) count += trail.PointCount;
        return count;
    }
}
