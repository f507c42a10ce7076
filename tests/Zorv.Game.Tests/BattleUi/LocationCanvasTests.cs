/*
 * Feeds the battle overlay hits, casts, warnings and deaths and checks the markers it keeps for
 * them. The constructor fills the pools, finds the overlay that came with the battle screen and
 * places eight enemies before the camera; their LocationComponent is what earns each a locator.
 * The tests then raise events through Hit, Ui and Battle and read the overlay's lists and
 * dictionary, where a steady count means a marker was reused. Positions matter, because the camera
 * stands at the origin and enemies are moved in and out of its sight.
 */
using Zorv.Engine.Rendering;
using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Pools;

namespace Zorv.Game.Tests.BattleUi;

/// <summary>The overlay with eight enemies in front of the camera: markers made once, reused, pooled, and no garbage per frame.</summary>
[Collection(GameStateCollection.Name)]
public sealed class LocationCanvasTests : BattleScreensFixture
{
    readonly LocationCanvas _overlay;
    readonly List<GameObject> _enemies = [];

    public LocationCanvasTests()
    {
        // The pools are filled before any enemy exists, so they are ready when the first marker is
        // wanted.
        PoolManager.Instance.InitAllPool();
        // The battle screen brought its overlay with it.
        _overlay = Engine.Scenes.ActiveScene.Find("LocationCanvas")!.GetComponent<LocationCanvas>()!;
        Engine.Rendering.MainCamera!.GameObject.Position = Vector3.Zero;
        for (int i = 0; i < 8; i++)
        {
            // The enemies stand side by side at x from -4 to 3, all twelve units in front of the
            // camera, which has just been moved to the origin.
            var enemy = new GameObject("Enemy" + i) { Position = new Vector3(i - 4f, 0f, 12f) };
            var head = new GameObject("Head", enemy) { LocalPosition = new Vector3(0f, 1.7f, 0f) };
            enemy.AddComponent(new LocationComponent { m_Head = head });
            _enemies.Add(enemy);
        }
        // Gives the new components time to start and the overlay time to make their locators,
        // which the tests expect to find.
        Frames(2);
    }

    /// <summary>
    /// Raises a hit on one enemy. The maximum is 100, so the health left reads as a percentage; the
    /// damage is 10 whatever is left, so the two need not agree from hit to hit. The head is the
    /// enemy's first child, as the constructor builds it.
    /// </summary>
    void Hit(int enemy, decimal left, bool head = false, DamageType kind = DamageType.Normal)
    {
        var target = _enemies[enemy];
        Ui(UIEvents.HPChange, new DamageArgs
        {
            m_Damage = 10m, m_IsShootHead = head, m_DamageType = kind, m_DamagePos = target.Position, m_Damager = target,
            m_DamagerHead = target.GetChild(0), m_MaxHP = 100m, m_CurrentHP = left,
        });
    }

    int Count(GameObject? parent) => parent!.ChildCount;

    [Fact]
    public void Each_enemy_gets_a_locator_that_leaves_with_it()
    {
        Assert.Equal(8, Count(_overlay.IndicatorParent));
        Assert.All(_enemies, e => Assert.NotNull(e.GetComponent<LocationComponent>()!.m_LocationIndicator));
        Zorv.Engine.GameObject.Destroy(_enemies[0]);
        Frames(2);
        Assert.Equal(7, Count(_overlay.IndicatorParent));
    }

    [Fact]
    public void A_locator_in_sight_shrinks_away_after_a_second_and_grows_back_at_the_edge_when_out_of_sight()
    {
        var location = _enemies[0].GetComponent<LocationComponent>()!;
        var locator = location.m_LocationIndicator!.GameObject;
        // Thirty to the side and only one ahead is far outside the view, so the locator has to be
        // at full size before the enemy walks in.
        _enemies[0].Position = new Vector3(30f, 0f, 1f);
        Seconds(1f);
        Assert.True(locator.LocalScale.X > 0.9f);
        // It walks on screen: the locator stays a second over its head, then shrinks away.
        _enemies[0].Position = new Vector3(0f, 0f, 12f);
        Seconds(0.8f);
        Assert.True(locator.LocalScale.X > 0.9f);
        // 0.8 + 1.2 = 2 seconds in sight: one second of staying, and then enough time to shrink.
        Seconds(1.2f);
        Assert.True(locator.LocalScale.X < 0.2f);
        _enemies[0].Position = new Vector3(3f, 0f, -12f);
        Seconds(1f);
        Assert.True(locator.LocalScale.X > 0.9f);
        // Behind the camera and to its right: its raw projection falls mirrored to the left; the turned-round
        // offset puts the marker on the right edge (held in by the template's share of the half screen), the way to turn.
        var indicator = locator.GetComponent<LocationIndicator>()!;
        var marker = indicator.UiStational!.LocalPosition;
        float halfWidth = _overlay.GetComponent<Zorv.Engine.UI.Canvas>()!.RectTransform.SizeDelta.X / 2f;
        Assert.Equal(halfWidth * indicator.offScreenPositionOffset, marker.X, 1f);
        // Whole on screen: the pointer turned toward the edge (a tip 52 out, 24 to its corner) stays inside it.
        Assert.InRange(marker.X + 52f + 24f, 0f, halfWidth);
    }

    [Fact]
    public void Numbers_are_reused_once_hidden_and_head_shots_use_the_larger_kind()
    {
        Hit(0, 90m);
        Hit(1, 90m, head: true);
        Assert.Single(_overlay.list_no_DamageTexts);
        Assert.Single(_overlay.list_head_DamageTexts);
        Assert.Equal(1.57f, _overlay.list_head_DamageTexts[0].GameObject.LocalScale.X, 0.001f);
        Assert.Equal(1.43f, _overlay.list_no_DamageTexts[0].GameObject.LocalScale.X, 0.001f);
        // The first ordinary number is still showing, so a second one has to be made. After 1.5
        // seconds both are hidden and the next hit takes one of them, leaving the count at two.
        Hit(2, 90m);
        Assert.Equal(2, _overlay.list_no_DamageTexts.Count);
        Seconds(1.5f);
        Hit(3, 90m);
        Assert.Equal(2, _overlay.list_no_DamageTexts.Count);
    }

    [Fact]
    public void An_explosion_shows_an_empty_number_and_still_moves_the_health_bar()
    {
        Hit(0, 40m, kind: DamageType.Boom);
        Assert.Equal("", _overlay.list_no_DamageTexts[0].text!.Text);
        // The bar's target is the share of health left, 40 / 100 = 0.4, even though no damage
        // figure is shown.
        Assert.Equal(0.4f, _overlay.hpChangeDict[_enemies[0]].later, 0.001f);
    }

    [Fact]
    public void A_second_hit_reuses_the_enemys_bar_and_the_killing_hit_returns_it_to_the_pool()
    {
        Hit(0, 80m);
        var bar = _overlay.hpChangeDict[_enemies[0]];
        Hit(0, 50m);
        Assert.Same(bar, _overlay.hpChangeDict[_enemies[0]]);
        Assert.Equal(0.5f, bar.later, 0.001f);
        // No health left ends the bar: its entry under the enemy goes and the bar is switched off,
        // where the hit before it had only moved the same bar to 0.5.
        Hit(0, 0m);
        Assert.False(_overlay.hpChangeDict.ContainsKey(_enemies[0]));
        Assert.False(bar.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_medics_wind_up_bar_goes_when_the_healing_stops_or_the_medic_dies()
    {
        var cast = new CastArgs { m_EnemyType = EnemyType.YiLiao, m_EnemyGo = _enemies[0], m_HeadGo = _enemies[0].GetChild(0), m_CastTime = 5f };
        Ui(UIEvents.EenemyCastTime, cast);
        Ui(UIEvents.EenemyCastTime, new CastArgs { m_EnemyType = EnemyType.Boom, m_EnemyGo = _enemies[1], m_CastTime = 5f });
        Assert.Equal(2, _overlay.listCast.Count);
        // The cast to hide is found by its enemy, since nothing else is given. That leaves the
        // other enemy's bar as the first entry.
        Ui(UIEvents.EenemyCastTime, new CastArgs { m_EnemyGo = _enemies[0], Hide = true });
        Assert.Single(_overlay.listCast);
        Battle(BattleEvents.EnemyDie, new EnemyDieArgs { m_DieGo = _enemies[1] });
        Frames(1);
        // Death destroys the bar but leaves its entry in the list, so code that walks listCast has
        // to expect destroyed items.
        Assert.True(_overlay.listCast[0].IsDestroyed);
    }

    [Fact]
    public void A_grenade_warning_shows_until_its_grenade_explodes()
    {
        var grenade = new GameObject("Grenade") { Position = new Vector3(0f, 1f, 5f) };
        var args = new RedMaskArgs { target = grenade, IsShow = true };
        Ui(UIEvents.RedMask, args);
        // The test never sets the camera; it is written into the payload while the event is
        // handled.
        Assert.Same(Engine.Rendering.MainCamera, args.m_Camera);
        Assert.Single(_overlay.listRedMaskItem);
        // A different payload object ends the warning, so it is matched by its target and not by
        // the arguments that opened it.
        Ui(UIEvents.RedMask, new RedMaskArgs { target = grenade, IsShow = false });
        Assert.Empty(_overlay.listRedMaskItem);
    }

    [Fact]
    public void The_overlay_hides_while_the_player_is_dead_or_covered()
    {
        // The payload says whether the player is dead: true hides the overlay and false, sent on a
        // revive, shows it again.
        Battle(BattleEvents.PlayerDie, true);
        Assert.False(_overlay.IndicatorParent!.ActiveSelf);
        Battle(BattleEvents.PlayerDie, false);
        Assert.True(_overlay.IndicatorParent.ActiveSelf);
        Ui(UIEvents.GameViewOut, true);
        Assert.False(_overlay.TextParent!.ActiveSelf);
    }

    [Fact]
    public void Frames_under_fire_with_eight_marked_enemies_allocate_nothing_once_enough_markers_exist()
    {
        // The battle raises its payloads; here they are made once, so only the screens' own work is measured.
        var hits = new DamageArgs[8];
        // Health stays at 60 in each payload, so no hit kills and no bar goes back to the pool
        // during the measurement.
        for (int i = 0; i < 8; i++)
            hits[i] = new DamageArgs { m_Damage = 1.5m, m_IsShootHead = i == 0, m_DamagePos = _enemies[i].Position, m_Damager = _enemies[i], m_DamagerHead = _enemies[i].GetChild(0), m_MaxHP = 100m, m_CurrentHP = 60m };
        var playerHit = new DamageArgs { m_IsPlayer = true, m_Attacker = _enemies[7], m_MaxHP = 100m, m_CurrentHP = 80m };
        void UnderFire(int frames)
        {
            for (int f = 0; f < frames; f++)
            {
                // One enemy is hit each frame, so each is hit every eighth frame; the player is
                // hit every thirtieth.
                Ui(UIEvents.HPChange, hits[f % 8]);
                if (f % 30 == 0) Ui(UIEvents.HPChange, playerHit);
                Frames(1);
            }
        }
        // Ten seconds of warming up let the lists grow to the most markers this rate of fire
        // needs, so their creation is not measured.
        UnderFire(600);
        int made = _overlay.list_no_DamageTexts.Count + _overlay.list_head_DamageTexts.Count + _overlay.listDamageDir.Count;
        long before = GC.GetAllocatedBytesForCurrentThread();
        UnderFire(120);
        // A whole-number division: the result is zero as long as the 120 frames together allocate
        // fewer than 120 bytes.
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 120;
        // An unchanged count confirms that the measured frames only reused markers.
        Assert.Equal(made, _overlay.list_no_DamageTexts.Count + _overlay.list_head_DamageTexts.Count + _overlay.listDamageDir.Count);
        Assert.Equal(0, perFrame);
    }

    [Fact]
    public void A_hit_from_the_players_right_turns_the_arrow_clockwise_toward_that_side_of_the_screen()
    {
        var camera = Engine.Rendering.MainCamera!;
        // The slight step forward keeps the attacker from lying exactly on the camera's sideways
        // axis.
        var attacker = new GameObject("Attacker") { Position = camera.GameObject.Right * 5f + camera.GameObject.Forward * 0.01f };
        var onScreen = ScreenProjection.ToCanvas(camera, _overlay.GetComponent<Zorv.Engine.UI.Canvas>()!, camera.GameObject.Right * 3f + camera.GameObject.Forward * 10f);
        Assert.True(onScreen.X > 0f, "the camera's right is the screen's right");
        Ui(UIEvents.HPChange, new DamageArgs { m_IsPlayer = true, m_Attacker = attacker, m_MaxHP = 100m, m_CurrentHP = 90m });
        float turn = _overlay.listDamageDir[0].GameObject.LocalEulerAngles.Z;
        // Positive angles turn counter-clockwise, so a quarter turn clockwise is -90. Adding 360
        // and taking the remainder makes -90 and 270 compare alike.
        Assert.Equal(270f, (turn + 360f) % 360f, 1f);
    }

    [Fact]
    public void A_hit_glows_red_round_the_view_for_a_moment_and_a_death_clears_the_hits_before_a_revive()
    {
        var attacker = new GameObject("Attacker") { Position = new Vector3(0f, 0f, 10f) };
        var flash = _overlay.hitFlash!;
        Ui(UIEvents.HPChange, new DamageArgs { m_IsPlayer = true, m_Attacker = attacker, m_MaxHP = 100m, m_CurrentHP = 90m });
        Assert.True(flash.Shown);
        byte strongest = flash.image!.Color.A;
        Seconds(HitFlash.Seconds / 2f);
        // Strictly between nothing and the first strength: halfway through, the glow has faded but
        // is not gone.
        Assert.InRange(flash.image.Color.A, 1, strongest - 1);
        Seconds(HitFlash.Seconds);
        Assert.False(flash.Shown);
        // The arrow outlasts the glow, so at the end of the test it is the death that clears it,
        // not its own time running out.
        Assert.True(_overlay.listDamageDir[0].GameObject.ActiveSelf);

        // The killing hit starts a new glow, and death and revive follow with no frame between, so
        // the glow cannot have faded by itself.
        Ui(UIEvents.HPChange, new DamageArgs { m_IsPlayer = true, m_Attacker = attacker, m_MaxHP = 100m, m_CurrentHP = 0m });
        Battle(BattleEvents.PlayerDie, true);
        Battle(BattleEvents.PlayerDie, false);
        Assert.False(flash.Shown);
        Assert.All(_overlay.listDamageDir, arrow => Assert.False(arrow.GameObject.ActiveSelf));
        // The revive's refill is no hit.
        Ui(UIEvents.HPChange, new DamageArgs { m_IsPlayer = true, m_IsRevive = true, m_MaxHP = 100m, m_CurrentHP = 100m });
        Assert.False(flash.Shown);
    }
}
