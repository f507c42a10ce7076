using System.Globalization;
using Zorv.Engine.UI;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Tables;

namespace Zorv.Game.MenuUi;

/// <summary>
/// The quality window: the weapon turns from its old to its new quality skin, its combat power and level cap
/// count up from the old to the new values, and then 20 diamonds are offered for a rewarded advert.
/// </summary>
public sealed class UpQualityView : UIBase
{
    public const string ViewName = "UpQualityView";
    public const decimal diamondNum = 20m;
    /// <summary>Seconds from the window's start to its buttons: 0.3 + 0.5 + 2.5 + 0.5 + 0.5.</summary>
    public const float CelebrationSeconds = 4.3f;
    const float CountStretch = 0.2f;

    public Func<string, GameObject?>? GunPrefabs;
    public ModelStage? SpawnPos;
    /// <summary>The quality badge and its caption by quality − 1.</summary>
    public Image? imgQua;
    public Label? txtQua;
    public Rgba[] sp = [];
    public Rgba blue;
    public GameObject? UPSucc, xinxin, PINJI_XI_Start, PINJI_F_End, jiantou0, jiantou1;
    public Label? txtCurrentZhanli, txtNextZhanli, txtCurrentLevel, txtNextLevel, txtDiamond;
    public Button? btnReward, btnClose;

    public int mQuality;
    GameObject? _model;
    bool _paid;
    bool _buttonsShown;

    public override void OnAwake()
    {
        if (txtDiamond is not null) txtDiamond.Text = "+" + diamondNum.ToString(CultureInfo.InvariantCulture);
        if (btnReward is not null) RegBtnClick(btnReward, OnbtnRewardClick);
        if (btnClose is not null) RegBtnClick(btnClose, OnbtnCloseClick);
    }

    /// <summary>obj: the weapon whose quality was just raised; the old quality shows first.</summary>
    public override void Show(object? obj)
    {
        if (obj is not Weapon weapon) return;
        int oldQuality = Math.Max(1, weapon.Quality - 1);
        if (GunPrefabs?.Invoke(weapon.EquipmentName) is { } model)
        {
            _model = model;
            SpawnPos?.Place(model);
        }
        ShowQuality(oldQuality - 1);
        mQuality = weapon.Quality - 1;
        if (txtCurrentZhanli is not null) txtCurrentZhanli.Text = ExtendTool.FormatCoin(weapon.LastCombat);
        if (txtNextZhanli is not null) txtNextZhanli.Text = ExtendTool.FormatCoin(weapon.Combat);
        if (txtCurrentLevel is not null) txtCurrentLevel.Text = weapon.LastLevel.ToString(CultureInfo.InvariantCulture);
        if (txtNextLevel is not null)
            txtNextLevel.Text = (weapon.Quality > 3 ? weapon.MaxLevel : weapon.GetQualityLevel()).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The model's skin and the badge of a quality (index = quality − 1).</summary>
    void ShowQuality(int index)
    {
        if (_model is not null)
            for (int k = 0; k < _model.ChildCount; k++) _model.GetChild(k).SetActive(k == index);
        if (imgQua is not null && index >= 0 && index < sp.Length) imgQua.Color = sp[index];
        if (txtQua is not null) txtQua.Text = QualityName(index + 1);
    }

    public static string QualityName(int quality) => quality switch
    {
        1 => Words.Say("普通", "COMMON"),
        2 => Words.Say("稀有", "RARE"),
        3 => Words.Say("史诗", "EPIC"),
        _ => Words.Say("传说", "LEGENDARY"),
    };

    public override void OnStart()
    {
        base.OnStart();
        UIDispatcher.Instance.Dispatch(UIEvents.HideTop, true);
        StartRoutine(Celebrate());
    }

    IEnumerator<Wait?> Celebrate()
    {
        Show(xinxin, false);
        Show(UPSucc, false);
        Show(btnReward?.GameObject, false);
        Show(btnClose?.GameObject, false);
        Show(PINJI_XI_Start, false);
        Show(PINJI_F_End, false);
        yield return Wait.Seconds(0.3f);
        Show(PINJI_XI_Start, true);
        yield return Wait.Seconds(0.5f);
        PlayBtnClickSound("UpQuality_Start");
        yield return Wait.Seconds(2.5f);
        PlayBtnClickSound("UpQuality");
        ShowQuality(mQuality);
        Show(PINJI_XI_Start, false);
        Show(PINJI_F_End, true);
        Show(xinxin, true);
        yield return Wait.Seconds(0.5f);
        // The counters run in the frame update beside the last wait, so they may still count when the buttons come.
        StartRoutine(CountUp());
        yield return Wait.Seconds(0.5f);
        Show(btnClose?.GameObject, true);
        Show(btnReward?.GameObject, true);
        Show(UPSucc, true);
        _buttonsShown = true;
    }

    /// <summary>Power and level cap count from the old to the new values over a second, swelling as they start.</summary>
    IEnumerator<Wait?> CountUp()
    {
        if (txtCurrentZhanli is null || txtNextZhanli is null || txtCurrentLevel is null || txtNextLevel is null) yield break;
        float fromPower = Number(txtCurrentZhanli.Text), toPower = Number(txtNextZhanli.Text);
        string unit = ExtendTool.GetUnit(txtNextZhanli.Text);
        string format = unit.Length > 0 ? "0.0" : "0";
        float fromLevel = Number(txtCurrentLevel.Text), toLevel = Number(txtNextLevel.Text);
        txtCurrentZhanli.Color = blue;
        txtCurrentLevel.Color = blue;
        Show(jiantou0, false);
        Show(jiantou1, false);
        txtNextZhanli.GameObject.Parent?.SetActive(false);
        txtNextLevel.GameObject.Parent?.SetActive(false);
        for (float t = 0f; t <= 1f; t += Time.DeltaTime)
        {
            txtCurrentZhanli.Text = (fromPower + (toPower - fromPower) * t).ToString(format, CultureInfo.InvariantCulture) + unit;
            txtCurrentLevel.Text = ((int)(fromLevel + (toLevel - fromLevel) * t)).ToString(CultureInfo.InvariantCulture);
            float swell = 1f + 0.2f * Math.Max(0f, 1f - MathF.Abs(t - CountStretch) / CountStretch);
            txtCurrentZhanli.GameObject.LocalScale = new Vector3(swell, swell, 1f);
            txtCurrentLevel.GameObject.LocalScale = new Vector3(swell, swell, 1f);
            yield return Wait.NextFrame;
        }
        txtCurrentZhanli.Text = toPower.ToString(format, CultureInfo.InvariantCulture) + unit;
        txtCurrentLevel.Text = ((int)toLevel).ToString(CultureInfo.InvariantCulture);
        txtCurrentZhanli.GameObject.LocalScale = Vector3.One;
        txtCurrentLevel.GameObject.LocalScale = Vector3.One;
    }

    /// <summary>The number of a short number text ("3.4K" is 3.4); 0 for text that is not one.</summary>
    static float Number(string text)
    {
        string number = text[..^ExtendTool.GetUnit(text).Length];
        return float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : 0f;
    }

    static void Show(GameObject? node, bool on) => node?.SetActive(on);

    void OnbtnCloseClick(GameObject t)
    {
        PlayBtnClickSound("UiClick");
        UIDispatcher.Instance.Dispatch(UIEvents.CloseShengjie);
        ClickScaleAni(t, DoCloseAni);
    }

    /// <summary>Twenty diamonds for an advert; an advert that does not pay leaves the window open.</summary>
    void OnbtnRewardClick(GameObject t)
    {
        PlayBtnClickSound("UiClick");
        UIDispatcher.Instance.Dispatch(UIEvents.CloseShengjie);
        ClickScaleAni(t, () => MenuAdverts.Reward(() =>
        {
            if (_paid || IsDestroyed) return;
            _paid = true;
            PlayerModel.Instance.UseOrAddCurrency(false, diamondNum, CurrencyType.Diamond);
            if (txtDiamond is not null) UIDispatcher.Instance.Dispatch(UIEvents.SpawnDiamond, txtDiamond.RectTransform.WorldCenter);
            DoCloseAni();
        }));
    }

    /// <summary>Escape closes the window once its buttons are there.</summary>
    public override void OnPhoneClickBack()
    {
        if (_buttonsShown && btnClose is not null) OnbtnCloseClick(btnClose.GameObject);
    }

    public override void BeforOnDestroy() => UIDispatcher.Instance.Dispatch(UIEvents.HideTop, false);
}
