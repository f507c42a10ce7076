/*
 * Player settings are edited here through nodes looked up by path, so one class can drive
 * templates that lack some of them. Show must run before OnStart, because the payload it keeps in
 * str decides whether OnStart freezes the game. OnStart then copies the values held by SetManager
 * into the controls and hooks up the buttons and the slider. Each switch handler flips its
 * SetManager value, then redraws its button from it. The slider alone holds the edited sensitivity
 * until OnbtnResumeClick, which the back key also runs, writes it back.
 */
using System.Globalization;
using Zorv.Engine.UI;
using Zorv.Game.Boot;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Services.Audio;
using Zorv.Game.Tables;

namespace Zorv.Game.MenuUi;

/// <summary>
/// The settings screen on its three templates: from the hub ("设置" handed to Show) the game runs on; from
/// the battle or the results it stops the game clock and offers resume and back to the menu. Switches are
/// stored at once; the sensitivity is stored when the player resumes.
/// </summary>
public sealed class SetView : UIBase
{
    public const string HubName = "MainSetView", BattleName = "GameSetView", ResultsName = "SetView";
    /// <summary>
    /// Show compares this text exactly, so an opener has to pass this constant to get the hub
    /// behaviour.
    /// </summary>
    public const string HubPayload = "设置";
    const int SensitivityFormat = 2029, HubTitle = 2031;
    const int SoundLabel = 2036, MusicLabel = 2037, ShakeLabel = 2038, ShootLabel = 2039;
    /// <summary>
    /// Step is what one press of plus or minus moves the slider; Lowest is the floor that keeps the
    /// sensitivity above zero.
    /// </summary>
    const float Step = 0.01f, Lowest = 0.01f;

    public Slider? Slider_Sensitivity;
    public Label? txtSensitivity;
    public Rgba huise, lvse;
    public Label? yinXiao, beiJingYinYue, zhenDong, caoZuoFangShi;
    /// <summary>True on the in-game templates (they show back-to-menu and continue).</summary>
    public bool _isGameSet;
    /// <summary>
    /// Written by Show and read by the music and resume handlers, which report their clicks only
    /// when it is true. The pause logic asks InGame instead.
    /// </summary>
    public bool isGameSet;
    public string? str;
    public GameObject? btnResume;

    public override void Show(object? obj)
    {
        str = obj as string;
        if (str != HubPayload)
        {
            // The game's own openers hand no other payload; a screen that does is counted as the in-game page.
            isGameSet = true;
            SendDomestic("zorv_page011");
            return;
        }
        if (GameObject.Find("BG/Title/txtTitle")?.GetComponent<Label>() is { } title) title.Text = LanguageModel.Instance.GetStrById(HubTitle) ?? "";
        isGameSet = false;
        GameObject.Find("BG/btnMenu")?.SetActive(false);
        GameObject.Find("BG/btnResume2")?.SetActive(false);
    }

    /// <summary>
    /// A null str also counts as in game, so this is true until Show has received the hub payload.
    /// </summary>
    bool InGame => str != HubPayload;

    public override void OnStart()
    {
        base.OnStart();
        if (InGame)
        {
            Time.Speed = 0f;
            GameManagerState.Instance.m_Paused = true;
        }
        btnResume = GameObject.Find("BG/btnResume");
        var settings = SetManager.Instance;
        // Setting the value silently keeps the stored sensitivity from being handled as a player's
        // change; the number is therefore drawn by hand on the next line.
        Slider_Sensitivity?.SetValueWithoutNotify(settings.Sensitivity);
        ShowNumber();
        Reg("BG/btnResume", OnbtnResumeClick);
        Reg("BG/btnResume2", OnbtnResumeClick);
        Reg("BG/btnMusic", OnbtnMusicClick);
        Reg("BG/btnSound", OnbtnSoundClick);
        Reg("BG/btnShake", OnbtnShakeClick);
        Reg("BG/btnReset", OnbtnResetClick);
        Reg("BG/btnMenu", OnbtnMenuClick);
        Reg("BG/btnShoot", OnbtnShootClick);
        Reg("BG/Slider_Sensitivity/btnSub", OnbtnSubClick);
        Reg("BG/Slider_Sensitivity/btnAdd", OnbtnAddClick);
        Slider_Sensitivity?.OnValueChanged.AddListener(OnSlider_SensitivityChange);
        UpdateBtnState("BG/btnShake", settings.Shake);
        UpdateBtnState("BG/btnMusic", settings.Music);
        UpdateBtnState("BG/btnSound", settings.Sound);
        UpdateBtnState("BG/btnShoot", settings.Shoot);
        var language = LanguageModel.Instance;
        Set(yinXiao, language.GetStrById(SoundLabel));
        Set(beiJingYinYue, language.GetStrById(MusicLabel));
        Set(zhenDong, language.GetStrById(ShakeLabel));
        Set(caoZuoFangShi, language.GetStrById(ShootLabel));
    }

    /// <summary>
    /// A path that finds no button is skipped, which lets OnStart register the full list on any
    /// template. The action is handed to the click animation as its callback.
    /// </summary>
    void Reg(string path, Action after)
    {
        if (GameObject.Find(path)?.GetComponent<Button>() is { } button) RegBtnClick(button, t => ClickScaleAni(t, after));
    }

    /// <summary>"On" shown exactly when the switch is on, "Off" otherwise; the face green or grey.</summary>
    public void UpdateBtnState(string path, bool b)
    {
        if (GameObject.Find(path) is not { } node) return;
        node.Find("On")?.SetActive(b);
        node.Find("Off")?.SetActive(!b);
        if (node.GetComponent<Image>() is { } face) face.Color = b ? lvse : huise;
    }

    void OnbtnMusicClick()
    {
        if (isGameSet) SendDomestic("zorv_page011_btn001");
        var settings = SetManager.Instance;
        settings.Music = !settings.Music;
        PlayBtnClickSound("UiClick");
        UpdateBtnState("BG/btnMusic", settings.Music);
        // The player's flag is brought in line with the setting before music is stopped or a
        // random track is requested.
        var audio = AudioManger.Instance;
        audio.playBGM = settings.Music;
        if (!settings.Music) audio.StopBGM();
        else audio.PlayBGMSound(AudioManger.RandomBGMName());
    }

    void OnbtnSoundClick()
    {
        var settings = SetManager.Instance;
        settings.Sound = !settings.Sound;
        // Set before the click sound is requested, so that request already falls under the new
        // setting.
        AudioManger.Instance.PlaySound = settings.Sound;
        PlayBtnClickSound("UiClick");
        UpdateBtnState("BG/btnSound", settings.Sound);
    }

    void OnbtnShakeClick()
    {
        var settings = SetManager.Instance;
        settings.Shake = !settings.Shake;
        PlayBtnClickSound("UiClick");
        UpdateBtnState("BG/btnShake", settings.Shake);
    }

    void OnbtnShootClick()
    {
        var settings = SetManager.Instance;
        settings.Shoot = !settings.Shoot;
        PlayBtnClickSound("UiClick");
        UpdateBtnState("BG/btnShoot", settings.Shoot);
        SendDomestic(settings.Shoot ? "Setting_One_Control" : "Setting_Two_Control");
        PlayerModel.Instance.UpdateFirstClick();
        // Sent after the new value is stored, so a listener that reads SetManager finds the new
        // control mode.
        BattleDispatcher.Instance.Dispatch(BattleEvents.UpdateShoot);
    }

    /// <summary>The game runs again before the window closes; the sensitivity is stored here only.</summary>
    void OnbtnResumeClick()
    {
        if (isGameSet) SendDomestic("zorv_page011_btn002");
        PlayBtnClickSound("UiClick");
        GameManagerState.Instance.m_Paused = false;
        Time.Speed = 1f;
        // Stored before UpdateSensitivity goes out, so listeners that read the setting get the new
        // value.
        if (Slider_Sensitivity is not null) SetManager.Instance.Sensitivity = Slider_Sensitivity.Value;
        BattleDispatcher.Instance.Dispatch(BattleEvents.UpdateSensitivity);
        DoCloseAni();
    }

    void OnbtnAddClick()
    {
        // The cap holds the slider at 1: from 0.995 a press gives 1, not 1.005. The number is
        // redrawn by the change listener, and as a step is worth about 1.8 points it rises by 1 or
        // 2: 0.55 shows 100, 0.56 shows 101, 0.57 shows 103.
        if (Slider_Sensitivity is { } slider) slider.Value = Math.Min(1f, slider.Value + Step);
    }

    void OnbtnSubClick()
    {
        if (Slider_Sensitivity is { } slider) slider.Value = Math.Max(Lowest, slider.Value - Step);
    }

    void OnbtnResetClick()
    {
        SendDomestic("zorv_page011_btn004");
        if (Slider_Sensitivity is not null) Slider_Sensitivity.Value = SetManager.Def_Sensitivity;
        // Drawn here as well, so the text is right even if the slider already stood at the default
        // and reports no change.
        ShowNumber();
        PlayBtnClickSound("UiClick");
    }

    void OnbtnMenuClick()
    {
        GameManagerState.Instance.StartSpawnCoin = false;
        GameManager.Instacne?.LoadMainScene();
        PlayBtnClickSound("UiClick");
    }

    public void OnSlider_SensitivityChange(float f)
    {
        SendDomestic("zorv_page011_btn003");
        // A value under the floor, such as 0, is replaced by 0.01 and the method returns; the
        // change event of that assignment comes back with 0.01, passes this test and draws the
        // number.
        if (f < Lowest && Slider_Sensitivity is not null)
        {
            Slider_Sensitivity.Value = Lowest;
            return;
        }
        ShowNumber();
    }

    /// <summary>The slider as a percentage of the default sensitivity: 0.55 shows 100, 1 shows 181.</summary>
    public static string SensitivityText(float value, string format) =>
        string.Format(CultureInfo.InvariantCulture, format, (int)(value * 100f / SetManager.Def_Sensitivity));

    void ShowNumber()
    {
        // The fallback format pads to two digits: the lowest value, 0.01, comes to 1.8, is cut to
        // 1 and shows as 01.
        if (txtSensitivity is not null && Slider_Sensitivity is not null) txtSensitivity.Text = SensitivityText(Slider_Sensitivity.Value, LanguageModel.Instance.GetStrById(SensitivityFormat) ?? "{0:00}");
    }

    public override void OnPhoneClickBack() => OnbtnResumeClick();

    public override void BeforOnDestroy()
    {
        // Clears the pause flag on the ways out that do not pass through resume.
        if (InGame) GameManagerState.Instance.m_Paused = false;
        if (Slider_Sensitivity is { } slider)
        {
            // Reports which half of the range the slider ended in; exactly 0.5 sends nothing, and
            // the default of 0.55 counts as the upper half.
            if (slider.Value > 0.5f) SendDomestic("zorv_page011_btn006");
            else if (slider.Value < 0.5f) SendDomestic("zorv_page011_btn005");
        }
        btnResume = null;
    }

    static void Set(Label? label, string? text)
    {
        if (label is not null) label.Text = text ?? "";
    }

    static void SendDomestic(string name) => SDKEventDispatcher.Instance.Dispatch(SDKEvents.GUONEI_TONGJI, name);
}
