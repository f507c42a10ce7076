/*
 * Offers a revive and reports the player's choice. Show takes the arguments and fills in the trial
 * weapon, and OnStart begins the Countdown routine, which reveals the panel and sets start so that
 * Update drains the ring. The advert, the give-up button and the end of the countdown all lead to
 * Decide. There _decided lets only the first of them through.
 */
using Zorv.Engine.UI;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Services.Audio;
using Zorv.Game.Services.Sdk;
using Zorv.Game.Tables;

namespace Zorv.Game.BattleUi;

/// <summary>
/// The revive offer after a death: two quiet seconds, then nine seconds of countdown with a ring that empties,
/// a revive for a rewarded advert with the battle's trial weapon, and a give-up button from the fourth second.
/// Doing nothing loses the level at eleven seconds. Exactly one of the two callbacks runs, once.
/// </summary>
public sealed class DieTimeView : UIBase
{
    public const string ViewName = "DieTimeView";
    /// <summary>
    /// The ring empties in 19 steps of 1/19 each, one every 9/19 s (about 0.47 s), so it is empty
    /// after the nine visible seconds.
    /// </summary>
    const float RingStep = 9f / 19f;
    const float RingShare = 1f / 19f;

    public GameObject? All;
    public Button? btnMenu, btnAd;
    public Label? imgTime, txtWeaponLv, txtWeaponName;
    public Image? imgQuan, imgWeapon;
    public PictureText? fightBack, skip;
    public PictureText[] texts = [];

    DieTimeArgs? m_DieTimeArgs;
    /// <summary>
    /// Only Countdown lowers this, from 9 to 1, so it always fits the single character of _digit.
    /// </summary>
    int timer = 9;
    bool start;
    float termptimer;
    float timett = RingStep;
    float f = RingShare;
    float _fill = 1f;
    /// <summary>
    /// Set once by Decide and not cleared again, so a view can settle only one offer.
    /// </summary>
    bool _decided;
    readonly char[] _digit = new char[1];

    public int Digit => timer;
    public bool Decided => _decided;

    public override void OnAwake()
    {
        if (btnAd is not null) RegBtnClick(btnAd, OnAdClick);
        if (btnMenu is not null) RegBtnClick(btnMenu, OnMenuClick);
        btnMenu?.GameObject.SetActive(false);
    }

    public override void Show(object? obj)
    {
        // Without valid arguments nothing is filled in, and Decide later closes the view without
        // running a callback.
        if (obj is not DieTimeArgs args) return;
        m_DieTimeArgs = args;
        if (txtWeaponLv is not null) txtWeaponLv.Text = TrialWeaponText.Level(args.TryWeaponLevel);
        if (txtWeaponName is not null) txtWeaponName.Text = TrialWeaponText.DisplayName(args.TryWeaponName);
        if (imgWeapon is not null && args.TryWeaponName.Length > 0)
        {
            imgWeapon.Sprite = Engine.Resources.Load<Sprite>(TrialWeaponText.Icon(args.TryWeaponName, args.TryWeaponSkin));
            // A missing sprite turns the image off rather than leaving it without a picture.
            imgWeapon.Enabled = imgWeapon.Sprite is not null;
        }
        // Brings the game back to normal speed for the offer, but leaves a paused game alone.
        if (!GameManagerState.Instance.m_Paused) Time.Speed = 1f;
        AudioManger.Instance.PlayEffectSound("Revive");
    }

    public override void OnStart()
    {
        base.OnStart();
        timett = RingStep;
        f = RingShare;
        StartRoutine(Countdown());
        SDKEventDispatcher.Instance.Dispatch(SDKEvents.GUONEI_TONGJI, "zorv_page007");
        SDKEventDispatcher.Instance.Dispatch(SDKEvents.HAIWAI_TONGJI, "Revive_Show");
        bool english = LanguageModel.Instance.KEY == LanguageModel.FONT_ENGLISH;
        fightBack?.Apply(english);
        skip?.Apply(english);
        foreach (var text in texts) text.Apply(english);
    }

    public override void ViewOut() => GameObject.SetActive(false);

    public override void ViewGoBack() => GameObject.SetActive(true);

    protected override void Update()
    {
        if (!start || imgQuan?.Material is not { } ring) return;
        termptimer += Time.DeltaTime;
        // The loop catches up after a long frame: 1 s takes two steps and carries about 0.05 s
        // over.
        while (termptimer >= timett)
        {
            termptimer -= timett;
            _fill = MathF.Max(0f, _fill - f);
            ring.SetFloat("_Fill", _fill);
        }
    }

    IEnumerator<Wait?> Countdown()
    {
        All?.SetActive(false);
        // Written while the panel is still hidden, so it already reads 9 when it appears.
        ShowDigit();
        yield return Wait.Seconds(2f);
        start = true;
        All?.SetActive(true);
        yield return Wait.Seconds(1f);
        while (timer > 1)
        {
            timer--;
            ShowDigit();
            // The digit turns 8 at three seconds and 7 at four, when giving up becomes possible.
            // It reaches 1 at ten, and the last wait ends at eleven.
            if (timer == 7) btnMenu?.GameObject.SetActive(true);
            yield return Wait.Seconds(1f);
        }
        Decide(revived: false);
    }

    void ShowDigit()
    {
        if (imgTime is null) return;
        _digit[0] = (char)('0' + timer);
        // The same one-character array is reused, so no string is built for each digit.
        imgTime.SetText(_digit);
    }

    void OnAdClick(GameObject node) => ClickScaleAni(node, () =>
    {
        // Checked after the click animation, since the countdown may have run out during it.
        if (_decided) return;
        SDKEventDispatcher.Instance.Dispatch(SDKEvents.GUONEI_TONGJI, "zorv_page007_btn001");
        SDKEventDispatcher.Instance.Dispatch(SDKEvents.HAIWAI_TONGJI, "Revive_AD");
        SDKMgr.ShowRewardVideo(0, () =>
        {
            // Checked again because the reward arrives later, when the offer may already be
            // settled.
            if (_decided) return;
            SDKEventDispatcher.Instance.Dispatch(SDKEvents.HAIWAI_TONGJI, "Revive_ADFinish");
            Decide(revived: true);
        });
    });

    void OnMenuClick(GameObject node)
    {
        PlayBtnClickSound("UiClick");
        ClickScaleAni(node, () =>
        {
            if (_decided) return;
            SDKEventDispatcher.Instance.Dispatch(SDKEvents.GUONEI_TONGJI, "zorv_page007_btn002");
            Decide(revived: false);
        });
    }

    /// <summary>Closes the offer and runs one callback; later presses, timers and payouts find it decided.</summary>
    void Decide(bool revived)
    {
        if (_decided) return;
        // Set before anything else, so that a call back into Decide from closing or from a
        // callback returns at once. The routines are stopped and the view closed before the
        // callback runs.
        _decided = true;
        start = false;
        StopAllRoutines();
        Close();
        var args = m_DieTimeArgs;
        if (revived) args?.AdSucceed?.Invoke();
        else args?.AdFail?.Invoke();
    }
}
