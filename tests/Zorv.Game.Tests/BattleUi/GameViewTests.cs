/*
 * Raises the events a battle would send and checks what the battle screen shows in answer:
 * counters, health bar, reload ring, banners, hints, and the screens that open over it. The
 * fixture has already opened the screen before each test body runs, so a test that needs different
 * stored progress changes it first and then calls ReopenBattleScreen. Input tests go through Tap,
 * Touch or Escape, which set the input state and step frames so that press and release are seen
 * apart. Time is counted in frames at 60 a second, which go on even when the game's speed is zero.
 */
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;

namespace Zorv.Game.Tests.BattleUi;

/// <summary>The battle screen as the battle's events drive it.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GameViewTests : BattleScreensFixture
{
    /// <summary>
    /// Looked up anew at each use, so it follows a reopened screen. The cast throws while another
    /// kind of screen is on top; tests that cover the battle keep their own reference.
    /// </summary>
    static GameView View => (GameView)Top!;

    [Fact]
    public void The_kill_counter_shows_the_total_from_the_first_update()
    {
        // The first number becomes the total, so kills are 12 - 12 = 0. After the loop has counted
        // down to 7 enemies left, they are 12 - 7 = 5 and the total still reads 12.
        Ui(UIEvents.UpdateEnemyNum, 12);
        Assert.Equal("0", View.txtEnemyNum!.Text);
        Assert.Equal("12", View.txtAllEnemy!.Text);
        for (int left = 11; left >= 7; left--) Ui(UIEvents.UpdateEnemyNum, left);
        Assert.Equal("5", View.txtEnemyNum.Text);
        Assert.Equal("12", View.txtAllEnemy.Text);
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(31, false)]
    [InlineData(30, true)]
    [InlineData(1, true)]
    [InlineData(0, true)]
    public void The_health_bar_turns_red_at_thirty_percent_and_below(int hp, bool red)
    {
        // Coming from the other side each time, so both switches are seen.
        Ui(UIEvents.HPChange, new DamageArgs { m_IsPlayer = true, m_MaxHP = 100m, m_CurrentHP = red ? 100m : 10m });
        // The maximum is 100, so the health is also the percentage: 31 stays green, 30 is already
        // red, and the bar is 0.31 or 0.30 of its full width sizeX.
        Ui(UIEvents.HPChange, new DamageArgs { m_IsPlayer = true, m_MaxHP = 100m, m_CurrentHP = hp });
        Assert.Equal(red, View.IsLowHealthLook);
        Assert.Equal(red ? View.hp_Red : View.hp_Green, View.txtCurrentHP!.Color);
        Assert.Equal(hp / 100f * View.m_HPView!.sizeX, View.m_HPView.RectTransform().SizeDelta.X, 0.01f);
    }

    [Fact]
    public void An_enemy_hit_does_not_move_the_players_bar()
    {
        // Five of a hundred would turn the bar red if it were the player's, so an unchanged bar
        // shows that m_IsPlayer decides.
        Ui(UIEvents.HPChange, new DamageArgs { m_IsPlayer = false, m_MaxHP = 100m, m_CurrentHP = 5m });
        Assert.False(View.IsLowHealthLook);
        Assert.Equal(View.m_HPView!.sizeX, View.m_HPView.RectTransform().SizeDelta.X);
    }

    [Fact]
    public void A_reload_shows_the_ring_for_its_time_and_a_shotgun_reload_shows_none()
    {
        var ring = View.imgReloadFilled!.GameObject.Parent!;
        // The shotgun goes first, while the ring has not been shown yet; after an ordinary reload
        // a visible ring would prove nothing about it.
        Battle(BattleEvents.WeaponReload, new WeaponReloadArge { reloadTime = 1f, isShotGun = true });
        Assert.False(ring.ActiveSelf);
        Battle(BattleEvents.WeaponReload, new WeaponReloadArge { reloadTime = 1f });
        Assert.True(ring.ActiveSelf);
        Seconds(0.5f);
        Assert.InRange(View.imgReloadFilled.Material!.GetFloat("_Fill"), 0.45f, 0.55f);
        // 0.5 + 0.6 = 1.1 seconds, just past the reload time of one second.
        Seconds(0.6f);
        Assert.False(ring.ActiveSelf);
    }

    [Fact]
    public void An_elite_kind_is_introduced_three_times_across_battles_and_a_normal_enemy_never_blocks_it()
    {
        // Passes 0, 1 and 2 show the introduction and pass 3 does not. The ordinary enemy comes
        // first in each battle, so it would be caught if it showed the button or used up the
        // elite's turn.
        for (int battle = 0; battle < 4; battle++)
        {
            if (battle > 0) ReopenBattleScreen();
            Ui(UIEvents.ShowEnemyIcon, EnemyType.AK);
            Assert.False(View.btnEnemyInfo!.GameObject.ActiveSelf);
            Ui(UIEvents.ShowEnemyIcon, EnemyType.Boom);
            Assert.Equal(battle < 3, View.btnEnemyInfo.GameObject.ActiveSelf);
        }
        // The count is stored: a new run reads it back.
        Assert.Equal(3, new Enemy(LevelModel.Instance.ShowEnemyInfo(EnemyType.Boom)).ShowTime);
    }

    /// <summary>
    /// Ends the current screen and opens a fresh one, which reads the stored progress again. The
    /// frame in between lets the old screen go before the event asks for a new one. Unlike the
    /// fixture's StartBattle it does not raise GameViewInit, so the new screen gets no camera from
    /// here.
    /// </summary>
    void ReopenBattleScreen()
    {
        Zorv.Engine.GameObject.Destroy(View.GameObject);
        Frames(1);
        Ui(UIEvents.OpenGameView);
        Frames(1);
    }

    [Theory]
    [InlineData(DamageType.ShootHead, "HEADSHOT")]
    [InlineData(DamageType.LiuDan, "GRENADE KILL")]
    [InlineData(DamageType.Normal, null)]
    public void Head_shots_and_grenade_kills_show_their_banner_and_other_kills_none(DamageType kind, string? banner)
    {
        Battle(BattleEvents.EnemyDie, new EnemyDieArgs { m_DamageType = kind });
        Assert.Equal(banner is not null, View.killGo!.ActiveSelf);
        if (banner is not null) Assert.Equal(banner, View.imgKill!.words!.Text);
    }

    [Fact]
    public void The_fire_button_follows_the_shooting_mode_and_sends_press_and_release()
    {
        var shots = new List<bool>();
        // The payload is the state of the button: true on press, false on release. Tap holds for
        // one frame and lets go in the next, which gives exactly that pair.
        BattleDispatcher.Instance.AddEventListener(BattleEvents.WeaponShootClick, p => shots.Add((bool)p!));
        SetManager.Instance.Shoot = false;
        // The setting alone is not enough here; the event tells the open screen to read it again
        // and show or hide the button.
        Battle(BattleEvents.UpdateShoot);
        Tap("btnShoot");
        Assert.Equal([true, false], shots);
        SetManager.Instance.Shoot = true;
        Battle(BattleEvents.UpdateShoot);
        Assert.False(View.btnShoot!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Another_screen_over_the_battle_hides_it_and_says_so_and_the_end_of_the_battle_opens_the_results()
    {
        var covered = new List<bool>();
        UIDispatcher.Instance.AddEventListener(UIEvents.GameViewOut, p => covered.Add((bool)p!));
        // Kept before the results open, because View would then try to cast the results screen to
        // GameView and throw.
        var view = View;
        Ui(UIEvents.GameOver, new OverArgs { isWin = false, killNum = 0 });
        Frames(1);
        Assert.Equal(OverView.ViewName, Top!.Name);
        Assert.False(view.GameObject.ActiveSelf);
        Assert.Equal([true], covered);
    }

    [Fact]
    public void The_settings_button_opens_the_battle_settings_which_stop_the_battle_until_closed()
    {
        Tap("Top/btnSet");
        Frames(10);
        Assert.Equal(GameView.SettingsViewName, UIMgr.Instance.TopUI?.Name);
        Assert.Equal(0f, Engine.Time.Speed);
        Assert.True(GameManagerState.Instance.m_Paused);
        Tap("BG/btnResume");
        Frames(10);
        Assert.Equal(1f, Engine.Time.Speed);
    }

    [Fact]
    public void The_enemy_introduction_opens_its_card_which_stops_the_battle_until_closed()
    {
        Ui(UIEvents.ShowEnemyIcon, EnemyType.YiLiao);
        Tap("Top/btnEnemyInfo");
        Frames(10);
        var card = Screen<EnemyInfoView>();
        // ShowEnemyInfo gives an index into EnemyList, so the expected name comes from the same
        // table as the enemy's stored data.
        Assert.Equal(LevelModel.Instance.EnemyList[LevelModel.Instance.ShowEnemyInfo(EnemyType.YiLiao)].EnemyName, card.txtName!.Text);
        Assert.Equal(0f, Engine.Time.Speed);
        Tap("BG/btnClose");
        Frames(30);
        Assert.True(card.IsDestroyed);
        Assert.Equal(1f, Engine.Time.Speed);
        Assert.IsType<GameView>(Top);
        Assert.True(View.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Runs straight at you and explodes.", true, "Runs straight at you and explodes.")]
    [InlineData("冲向你n然后爆炸", true, "冲向你\n然后爆炸")]
    [InlineData("冲向你n然后爆炸", false, "冲向你n然后爆炸")]
    public void A_chinese_description_breaks_its_lines_at_the_marker_and_one_in_letters_keeps_its_words(string text, bool chinese, string shown) =>
        Assert.Equal(shown, EnemyInfoView.Description(text, chinese));

    [Fact]
    public void The_level_clear_banner_follows_a_second_after_the_last_round_and_clears_the_controls()
    {
        Ui(UIEvents.PassLevel);
        // The checks stand on both sides of one second: 0.9 is too early, 0.9 + 0.2 = 1.1 is late
        // enough.
        Seconds(0.9f);
        Assert.False(View.passLevel!.ActiveSelf);
        Seconds(0.2f);
        Assert.True(View.passLevel.ActiveSelf);
        foreach (string name in (string[])["Top", "Bullet", "btnReload", "Hints"]) Assert.False(Node(name).ActiveSelf, name);
    }

    // CurrentLevel counts passed levels: the aiming hint shows on the first two and on the sixth level.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void The_aiming_hint_shows_on_the_first_levels_and_hides_while_dragging(int passed, bool hint)
    {
        // Passing levels raises the count the hint depends on: five passed means the sixth level
        // is being played, where the hint shows again.
        for (int i = 0; i < passed; i++) GameManagerState.Instance.PassCurrentLevel();
        // Answered before, so the third level's rating prompt does not cover the battle screen.
        PlayerModel.Instance.RateSetBool();
        // The fixture opened its screen before any level was passed, so only a new one can show
        // the hint for the count set above.
        ReopenBattleScreen();
        Frames(1);
        Assert.Equal(hint, View.imgHua!.GameObject.ActiveSelf);
        // The hints' frame shows nothing of its own: no empty box on the levels without hints.
        var shown = new List<Graphic>();
        View.imgHua.GameObject.Parent!.GetComponentsInChildren(shown);
        Assert.Equal(hint, shown.Exists(g => g.Enabled));
        Battle(BattleEvents.OnTouchDown);
        Assert.False(View.imgHua.GameObject.ActiveSelf);
        Battle(BattleEvents.OnTouchUp);
        Assert.Equal(hint, View.imgHua.GameObject.ActiveSelf);
    }

    /// <summary>A touch that moves the finger by <paramref name="pixels"/> across a few frames.</summary>
    void Touch(float pixels)
    {
        // The start is arbitrary as only the distance from it matters. The finger then moves in
        // quarters: a travel of 40 pixels is seen at 10, 20, 30 and 40.
        var at = new Vector2(270f, 480f);
        Engine.Input.BeginFrame();
        Engine.Input.SetPointer(at, true);
        Battle(BattleEvents.OnTouchDown);
        for (int i = 1; i <= 4; i++)
        {
            // Each position needs a frame to be seen before the next replaces it. The frame at the
            // top of the loop handles the previous one, and the one after the loop handles the
            // last.
            Frames(1);
            Engine.Input.BeginFrame();
            Engine.Input.SetPointer(at + new Vector2(pixels * i / 4f, 0f), true);
        }
        Frames(1);
        Engine.Input.BeginFrame();
        Engine.Input.SetPointer(at + new Vector2(pixels, 0f), false);
        // A single-shot weapon fires on the lift and says only that it fired; the others say the touch ended too.
        Battle(BattleEvents.FireOver);
        // Checked after FireOver and before OnTouchUp, so the hint has to return on the shot
        // alone. It returns only if the touch was shorter than AimTravel and no earlier touch in
        // this battle reached it.
        Assert.Equal(pixels < GameView.AimTravel && !View.HasAimed, View.imgHua!.GameObject.ActiveSelf);
        Battle(BattleEvents.OnTouchUp);
        Frames(1);
        Engine.Input.BeginFrame();
    }

    [Fact]
    public void The_aiming_hint_comes_back_after_taps_and_goes_for_the_battle_once_the_player_has_slid_to_aim()
    {
        ReopenBattleScreen();
        Frames(1);
        // A third of the threshold counts as a tap and twice the threshold as a slide. The later
        // touch with no travel shows that a tap does not bring the hint back once the player has
        // aimed.
        Touch(GameView.AimTravel / 3f);
        Assert.True(View.imgHua!.GameObject.ActiveSelf);
        Assert.False(View.HasAimed);
        Touch(GameView.AimTravel * 2f);
        Assert.True(View.HasAimed);
        Assert.False(View.imgHua.GameObject.ActiveSelf);
        Touch(0f);
        Assert.False(View.imgHua.GameObject.ActiveSelf);
        // A new battle teaches again until the player slides.
        ReopenBattleScreen();
        Frames(1);
        Assert.True(View.imgHua!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_bar_shows_the_players_real_health_from_the_start()
    {
        var player = new GameObject("Player");
        player.AddComponent(new Zorv.Game.Battle.Player.RoleComponent { HP = 20m });
        var camera = new GameObject("Camera").AddComponent<Zorv.Engine.Rendering.Camera>();
        // The event carries only the camera, so being the player's child is what links it to the
        // component that holds the health.
        camera.GameObject.SetParent(player);
        Ui(UIEvents.GameViewInit, camera);
        Assert.Equal("20", View.txtCurrentHP!.Text);
        Assert.Equal(View.m_HPView!.sizeX, View.m_HPView.RectTransform().SizeDelta.X, 0.01f);
        Assert.False(View.imghp_move!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Presses and releases the key with a frame for each, so a second call is seen as a new press
    /// and not as the key still held.
    /// </summary>
    void Escape()
    {
        Engine.Input.BeginFrame();
        Engine.Input.SetKey(Key.Escape, true);
        Frames(1);
        Engine.Input.BeginFrame();
        Engine.Input.SetKey(Key.Escape, false);
        Frames(1);
    }

    [Fact]
    public void Escape_closes_an_advert_over_the_battle_without_pausing_it_and_pauses_once_the_advert_is_gone()
    {
        Frames(60);
        Zorv.Game.Services.Sdk.SDKMgr.ShowRewardVideo(0, () => { });
        Frames(30);
        Assert.NotNull(Zorv.Game.Services.Sdk.SDKMgr.Instance!.Network!.Showing);
        Escape();
        Assert.Null(Zorv.Game.Services.Sdk.SDKMgr.Instance.Network.Showing);
        // The press that closed the advert must not reach the battle screen as well, or the game
        // would be paused as soon as the advert went.
        Assert.False(View.pauseObj!.ActiveSelf);
        Assert.Equal(1f, Engine.Time.Speed);

        // The frames separate the two presses; the second finds no advert and so pauses the
        // battle.
        Frames(2);
        Escape();
        Assert.True(View.pauseObj.ActiveSelf);
    }
}
