/*
 * Turns battle and interface events into labels, icons, banners and a reload ring, and turns
 * button and key presses into events for the battle. OnAwake wires the buttons and subscriptions,
 * OnStart sets what is visible at first and starts the two prompt routines, and BeforOnDestroy
 * drops the subscriptions again. In between, handlers mostly change the view at once, while Update
 * advances what takes time: the hit flash, the touch tracking and the reload ring. Pausing is
 * global state, a flag and Time.Speed that Pause and Resume set together.
 */
using Zorv.Engine.Rendering;
using Zorv.Engine.UI;
using Zorv.Game.Boot;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Services.Audio;
using Zorv.Game.Tables;

namespace Zorv.Game.BattleUi;

/// <summary>
/// The screen over the battle: health, ammunition, kills, reload ring, fire button, pause, enemy introduction,
/// kill and level-clear banners and the first levels' hints. It only turns battle events into what is seen and
/// presses into battle events; the battle's rules live with the battle.
/// </summary>
public sealed partial class GameView : UIBase
{
    public const string ViewName = "GameView";
    public const string OverViewName = "OverView";
    public const string EnemyInfoViewName = "EnemyInfoView";
    public const string SettingsViewName = "GameSetView";
    const string RateViewName = "RateView";
    const string TryWeaponViewName = "TryWeaponView";
    const string EnemyIconFolder = "Sprites/EnemyIcon/";
    /// <summary>
    /// Compared with the stored show count of a kind, so the icon appears while that count is 0, 1
    /// or 2.
    /// </summary>
    const int IntroductionsPerKind = 3;

    public Camera? m_Camera;
    public PictureText? imgShot, imgHua, imageClickShot;
    public GameObject? guide_Obj, killGo, passLevel, pauseObj;
    public Button? btnEnemyInfo, btnSet, btnShoot, btnReload, btnResume, btnHome;
    public Image? imgReloadFilled, imgEnemyIcon, imghp_move, imgHPSp;
    public PictureText? imgKill, reloading_Image, lvClear;
    /// <summary>Plain captions and button words in both languages.</summary>
    public PictureText[] texts = [];
    public Label? txtCurrentBullet, txtAllBullet, txtEnemyNum, txtAllEnemy, txtCurrentHP;
    public HPView? m_HPView;

    /// <summary>
    /// Null until OnStart and when there is no ring image; the ring logic then still runs, only
    /// without a visible fill.
    /// </summary>
    UiMaterial? reloadMater;
    bool hasShowShootingGuide;
    float tempTime, reloadTime;
    bool ShowReloadImg;
    /// <summary>
    /// Zero means the total is not known yet; see UpdateEnemyNum.
    /// </summary>
    int allEnemyNum;
    /// <summary>
    /// Set by WeaponFireAuto and not cleared; from then on FireOver no longer brings the aiming
    /// hint back.
    /// </summary>
    bool Auto_Shoot;
    /// <summary>
    /// Seconds left of the hit flash: HPChange sets it, UpdateHitFlash counts it down and hides the
    /// flash at zero.
    /// </summary>
    float showhpTime;
    int enemyId = -1;
    /// <summary>
    /// Set by the first enemy type that has an introduction; later ShowEnemyIcon events are then
    /// ignored by this view.
    /// </summary>
    bool showed;
    /// <summary>
    /// Shared by the SetNumber calls. The longest int, -2147483648, takes 11 characters, so
    /// formatting into 12 cannot run out of room.
    /// </summary>
    readonly char[] _digits = new char[12];
    readonly UIDispatcher.Subscriptions _ui = new();
    readonly BattleDispatcher.Subscriptions _battle = new();

    static bool IsEnglish => LanguageModel.Instance.KEY == LanguageModel.FONT_ENGLISH;
    /// <summary>Levels passed: the player's progress, which the rating prompt and the try-weapon offer go by.</summary>
    static int CurrentLevel => LevelModel.Instance.CurrentLevel;
    /// <summary>Levels passed as this battle counts them (a level asked for on the command line included): the hints go by the level played.</summary>
    static int HintLevel => LevelLaunch.PassedLevels;

    public override void OnAwake()
    {
        if (btnSet is not null) RegBtnClick(btnSet, OnSetClick);
        if (btnEnemyInfo is not null) RegBtnClick(btnEnemyInfo, OnEnemyInfoClick);
        if (btnReload is not null) RegBtnClick(btnReload, node => ClickScaleAni(node, DispatchReload));
        if (btnResume is not null) RegBtnClick(btnResume, node => ClickScaleAni(node, Resume));
        if (btnHome is not null) RegBtnClick(btnHome, node => ClickScaleAni(node, LeaveForMenu));
        if (btnShoot is not null)
        {
            RegPointOnDown(btnShoot, OnShootDown);
            RegPointOnUp(btnShoot, OnShootUp);
            // Leaving the button counts as letting go, so a finger that slides off it does not
            // leave the weapon firing.
            RegPointOnExit(btnShoot, OnShootUp);
        }
        _ui.Add(UIEvents.GameViewInit, p =>
        {
            // The payload may be the camera itself or the object carrying it; anything else leaves
            // m_Camera null and the health bar untouched.
            m_Camera = p as Camera ?? (p as GameObject)?.GetComponent<Camera>();
            ShowStartHealth(m_Camera);
        });
        _ui.Add(UIEvents.UpdateEnemyNum, p => UpdateEnemyNum(p is int n ? n : 0));
        _ui.Add(UIEvents.UpdateMagazineSize, p => SetNumber(txtCurrentBullet, p is int n ? n : 0));
        _ui.Add(UIEvents.UpdateMagazineAllSize, p => SetNumber(txtAllBullet, p is int n ? n : 0));
        // Damage to enemies comes through the same event and must not move the player's bar.
        _ui.Add(UIEvents.HPChange, p => { if (p is DamageArgs { m_IsPlayer: true } args) HPChange(args); });
        _ui.Add(UIEvents.ShowEnemyIcon, p => { if (p is EnemyType type) ShowEnemyIcon(type); });
        _ui.Add(UIEvents.HideEnemyIcon, _ => btnEnemyInfo?.GameObject.SetActive(false));
        _ui.Add(UIEvents.WeaponFireAuto, _ => WeaponFireAuto());
        _ui.Add(UIEvents.OnTouchDown05F, _ => OnTouchDown05F());
        _ui.Add(UIEvents.PassLevel, _ => StartRoutine(PassLevelRoutine()));
        _ui.Add(UIEvents.GameOver, GameOver);
        _battle.Add(BattleEvents.EnemyDie, p => { if (p is EnemyDieArgs args) OnEnemyDie(args); });
        _battle.Add(BattleEvents.WeaponReload, p => { if (p is WeaponReloadArge args) WeaponReload(args); });
        _battle.Add(BattleEvents.OnTouchDown, _ => OnTouchDown());
        _battle.Add(BattleEvents.OnTouchUp, _ => OnTouchUp());
        _battle.Add(BattleEvents.FireOver, _ => FireOver());
        // A payload of false means the player is alive again; the death itself needs nothing here.
        _battle.Add(BattleEvents.PlayerDie, p => { if (p is false) OnRevive(); });
        _battle.Add(BattleEvents.UpdateShoot, _ => UpdateShoot());
        // The event tells only of later changes of the control mode, so the button's first state
        // is set by hand.
        UpdateShoot();
    }

    public override void OnStart()
    {
        base.OnStart();
        reloadMater = imgReloadFilled?.Material;
        killGo?.SetActive(false);
        ReloadIndicator?.SetActive(false);
        imghp_move?.GameObject.SetActive(false);
        imgShot?.GameObject.SetActive(false);
        imgHua?.GameObject.SetActive(true);
        guide_Obj?.SetActive(false);
        imageClickShot?.GameObject.SetActive(false);
        passLevel?.SetActive(false);
        pauseObj?.SetActive(false);
        btnEnemyInfo?.GameObject.SetActive(false);
        // Has to come after the lines above: it decides imgHua anew, and the hint stays up only
        // when HintLevel is below 2 or exactly 5.
        UpdateLevel();
        StartRoutine(RateRoutine());
        StartRoutine(TryWeaponRoutine());
        ApplyLanguage();
    }

    public override void BeforOnDestroy()
    {
        // The dispatchers are reached through static instances and do not end with this view, so a
        // subscription left behind would go on calling its handlers.
        _ui.RemoveAll();
        _battle.RemoveAll();
    }

    public override void ViewOut()
    {
        GameObject.SetActive(false);
        UIDispatcher.Instance.Dispatch(UIEvents.GameViewOut, true);
    }

    /// <summary>
    /// Mirrors ViewOut: the payload is true for leaving and false for coming back, and the return
    /// is announced before the object is active again.
    /// </summary>
    public override void ViewGoBack()
    {
        UIDispatcher.Instance.Dispatch(UIEvents.GameViewOut, false);
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        UpdateHitFlash(Time.DeltaTime);
        TrackTouch();
        // The ring takes unscaled time, so slowing the game through Time.Speed does not slow it,
        // unlike the hit flash above.
        UpdateReload(Time.UnscaledDeltaTime);
        var input = Engine.Input;
        if (input.GetKeyDown(Key.R)) DispatchReload();
        if (input.GetKeyDown(Key.Q)) BattleDispatcher.Instance.Dispatch(BattleEvents.WeaponShootClick, true);
        if (input.GetKeyUp(Key.Q)) BattleDispatcher.Instance.Dispatch(BattleEvents.WeaponShootClick, false);
        if (input.GetKeyDown(Key.F)) StartRoutine(PassLevelRoutine());
    }

    /// <summary>
    /// The object around the fill image, switched as a whole so that the ring's surroundings hide
    /// with the fill.
    /// </summary>
    GameObject? ReloadIndicator => imgReloadFilled?.GameObject.Parent;

    void ApplyLanguage()
    {
        bool english = IsEnglish;
        imgHua?.Apply(english);
        imgShot?.Apply(english);
        imageClickShot?.Apply(english);
        reloading_Image?.Apply(english);
        lvClear?.Apply(english);
        foreach (var text in texts) text.Apply(english);
    }

    void OnSetClick(GameObject node)
    {
        PlayBtnClickSound("UiClick");
        ClickScaleAni(node, () =>
        {
            // The settings screen takes over when it exists; until then the button pauses the battle.
            if (Engine.Resources.Contains(UIMgr.TemplateFolder + SettingsViewName)) OpenUI(SettingsViewName);
            else Pause();
        });
    }

    /// <summary>The back key pauses the battle, and a second press resumes it.</summary>
    public override void OnPhoneClickBack()
    {
        if (pauseObj is { ActiveSelf: true }) Resume();
        else Pause();
    }

    void LeaveForMenu()
    {
        // The flag and the speed outlast this screen, so they are restored before the menu scene
        // loads.
        Resume();
        GameManager.Instacne?.LoadMainScene();
    }

    void Pause()
    {
        GameManagerState.Instance.m_Paused = true;
        Time.Speed = 0f;
        pauseObj?.SetActive(true);
    }

    void Resume()
    {
        // Speed goes to 1 whatever it was before the pause, so a repeated call ends in the same
        // state.
        GameManagerState.Instance.m_Paused = false;
        Time.Speed = 1f;
        pauseObj?.SetActive(false);
    }

    void OnEnemyInfoClick(GameObject node)
    {
        PlayBtnClickSound("UiClick");
        // ShowEnemyIcon shows this button only after enemyId has passed its check, and the id no
        // longer changes after that.
        ClickScaleAni(node, () => OpenUI(EnemyInfoViewName)?.Show(enemyId));
    }

    static void DispatchReload() => BattleDispatcher.Instance.Dispatch(BattleEvents.WeaponReloadClick);

    void OnShootDown(GameObject node)
    {
        ClickScaleAni(node, null);
        BattleDispatcher.Instance.Dispatch(BattleEvents.WeaponShootClick, true);
        if (node.GetComponent<Image>() is { } image) image.Color = Rgba.Black;
    }

    void OnShootUp(GameObject node)
    {
        ClickScaleAni(node, null);
        BattleDispatcher.Instance.Dispatch(BattleEvents.WeaponShootClick, false);
        if (node.GetComponent<Image>() is { } image) image.Color = Rgba.White;
        // The first release with the guide open closes it and records the step in PlayerModel,
        // whose FirstClickAndDone OnTouchDown checks before showing the guide.
        if (guide_Obj is { ActiveSelf: true })
        {
            guide_Obj.SetActive(false);
            PlayerModel.Instance.UpdateFirstClickAndDown();
        }
        imageClickShot?.GameObject.SetActive(false);
        if (HintLevel == 5) ShowAimingHint();
    }

    void UpdateShoot() => btnShoot?.GameObject.SetActive(!SetManager.Instance.Shoot);

    void UpdateEnemyNum(int left)
    {
        // The first non-zero count becomes the total. With counts 12 and then 9, the labels read
        // 12 and 0 killed, then 12 and 3 killed.
        if (allEnemyNum == 0) allEnemyNum = left;
        SetNumber(txtAllEnemy, allEnemyNum);
        SetNumber(txtEnemyNum, allEnemyNum - left);
    }

    void ShowEnemyIcon(EnemyType type)
    {
        if (showed) return;
        enemyId = LevelModel.Instance.ShowEnemyInfo(type);
        if (enemyId < 0) return;
        // Set before the limit is checked, so a kind already introduced often enough still uses up
        // this view's one introduction. A type with a negative id returns earlier and leaves it
        // open.
        showed = true;
        if (LevelModel.Instance.GetEnemyShowTime(type) >= IntroductionsPerKind) return;
        if (imgEnemyIcon is not null) imgEnemyIcon.Sprite = Engine.Resources.Load<Sprite>(EnemyIconFolder + type);
        btnEnemyInfo?.GameObject.SetActive(true);
        LevelModel.Instance.AddEnemyShowTime(type);
    }

    void OnEnemyDie(EnemyDieArgs args)
    {
        if (killGo is null || imgKill is null) return;
        // Switched off first so that the activation below enables it afresh even while the last
        // banner is up, which a component that starts in OnEnable, such as BannerPop, depends on.
        killGo.SetActive(false);
        if (imgKill.picture is not null) imgKill.picture.Color = Rgba.White;
        switch (args.m_DamageType)
        {
            case DamageType.LiuDan:
                imgKill.Apply(IsEnglish, "手雷击杀", "GRENADE KILL", "font_grenadekill", 1.4f);
                break;
            case DamageType.ShootHead:
                imgKill.Apply(IsEnglish, "爆头", "HEADSHOT", "font_headshot", 1.4f);
                AudioManger.Instance.PlayEffectSound("ShotHead");
                break;
            default:
                // Other kills get no banner, and one still showing from an earlier kill stays
                // hidden.
                return;
        }
        killGo.SetActive(true);
    }

    void WeaponReload(WeaponReloadArge args)
    {
        // Shotguns show no ring, and a reload reported as already running must not restart it from
        // empty.
        if (args.isShotGun || args.isReloading) return;
        reloadTime = args.reloadTime;
        tempTime = 0f;
        reloadMater?.SetFloat("_Fill", 0f);
        ReloadIndicator?.SetActive(true);
        ShowReloadImg = true;
    }

    void UpdateReload(float unscaled)
    {
        if (!ShowReloadImg) return;
        // With a reloadTime of 2 and frames of 0.5 s the fill goes 0.25, 0.5, 0.75, 1, and the
        // fifth call hides the ring. A reloadTime of zero never reaches the division and hides it
        // on the first call.
        if (tempTime < reloadTime)
        {
            tempTime += unscaled;
            reloadMater?.SetFloat("_Fill", Math.Min(1f, tempTime / reloadTime));
            return;
        }
        ReloadIndicator?.SetActive(false);
        ShowReloadImg = false;
    }

    void OnRevive()
    {
        imghp_move?.GameObject.SetActive(false);
        ReloadIndicator?.SetActive(false);
        // Without this, UpdateReload would go on counting for a ring that is already hidden.
        ShowReloadImg = false;
    }

    void WeaponFireAuto()
    {
        Auto_Shoot = true;
        // Moved away rather than deactivated, because OnTouchDown05F can activate it again. The
        // shift is relative, so each further event adds another 2000.
        if (imgShot is not null) imgShot.GameObject.LocalPosition += new Vector3(0f, 2000f, 0f);
    }

    void GameOver(object? payload)
    {
        var over = OpenUI(OverViewName);
        over?.Show(payload as OverArgs);
    }

    IEnumerator<Wait?> RateRoutine()
    {
        // Lets a frame pass so that OnStart is finished before another screen opens over this one.
        yield return null;
        if (CurrentLevel != 2 || PlayerModel.Instance.Rate || !Engine.Resources.Contains(UIMgr.TemplateFolder + RateViewName)) yield break;
        SDKEventDispatcher.Instance.Dispatch(SDKEvents.HAIWAI_TONGJI, "Rate_Show");
        OpenUI(RateViewName);
    }

    IEnumerator<Wait?> TryWeaponRoutine()
    {
        yield return null;
        // Level 2 is left to the rating prompt, so the two routines cannot both open a screen.
        if (!Engine.Resources.Contains(UIMgr.TemplateFolder + TryWeaponViewName) || CurrentLevel == 2) yield break;
        if (GameManager.Instacne is { } manager && manager.ShowRewardGun()) OpenUI(TryWeaponViewName);
    }

    IEnumerator<Wait?> PassLevelRoutine()
    {
        yield return Wait.Seconds(1f);
        AudioManger.Instance.PlayEffectSound("PassLevel");
        passLevel?.SetActive(true);
        killGo?.SetActive(false);
        // Hides the parent, so a later touch that activates imgHua itself does not bring the hint
        // back over the banner.
        imgHua?.GameObject.Parent?.SetActive(false);
        // These three are looked up by name: renaming one in the template leaves it on screen
        // without an error.
        GameObject.Find("btnReload")?.SetActive(false);
        GameObject.Find("Bullet")?.SetActive(false);
        GameObject.Find("Top")?.SetActive(false);
        // Falls by 3 per second of game time, so the music volume is set each frame for about a
        // third of a second, some 20 frames at 60 per second.
        for (float left = 1f; left > 0f; left -= 3f * Time.DeltaTime)
        {
            AudioManger.Instance.BGMChangeVolume(0.1f);
            yield return null;
        }
    }

    /// <summary>Writes a whole number into a label without making a string.</summary>
    void SetNumber(Label? label, int value)
    {
        if (label is null) return;
        value.TryFormat(_digits, out int written, default, System.Globalization.CultureInfo.InvariantCulture);
        label.SetText(_digits.AsSpan(0, written));
    }
}
