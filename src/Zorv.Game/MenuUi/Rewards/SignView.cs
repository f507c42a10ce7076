using System.Globalization;
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Resources;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Services.Analytics;

namespace Zorv.Game.MenuUi.Rewards;

/// <summary>
/// The seven-day sign-in: today's slot stands out, past days carry their claimed mark, and the buttons offer
/// the normal sign-in, the doubled one for an advert before it, or the same reward again for an advert after it.
/// </summary>
public sealed class SignView : UIBase
{
    public const string ViewName = "SignView";
    const string WeaponIconFolder = "Sprites/WeaponIcon/";
    /// <summary>The second and the seventh day never offer the advert.</summary>
    static bool NoAdvertDay(int day) => day is 1 or 6;

    public Button? btnSgin, btnDoubleReward, btnClose;
    /// <summary>Shown in place of the sign button once today is signed.</summary>
    public GameObject? btnSgined;
    /// <summary>The advert button's two labels: double before signing, again after it.</summary>
    public GameObject? Double, Again;
    /// <summary>The claimed mark of each day slot.</summary>
    public GameObject[] Geted = [];
    /// <summary>The seven day slots, each with "Top", "Reward", "Reward/txtRewardNum" and "Reward/imgReward".</summary>
    public GameObject[] Days = [];
    /// <summary>Today's slot: its top band, the glow behind its reward and its background.</summary>
    public Sprite?[] bg_Sp = new Sprite?[3];
    /// <summary>The words the window shows as pictures in English.</summary>
    public PictureText[] letterings = [];
    public GameObject? play_Icon;
    /// <summary>Parts shown only in Chinese, and their English counterparts.</summary>
    public GameObject[] chinese = [], english = [];
    public Sprite? coinIcon, diamondIcon;

    /// <summary>Whether the window has something to offer today (the start-up pop-ups ask).</summary>
    public static bool ShouldShow() => MainVew.SignRed(SignModel.Instance);

    /// <summary>Opens the window on the current screens (the hub's button and the start-up pop-ups use it).</summary>
    public static UIBase? Open() => UIMgr.Instance.ShowUI(ViewName)?.GetComponent<UIBase>();

    public override void OnAwake()
    {
        if (btnSgin is not null) RegBtnClick(btnSgin, OnSignClick);
        if (btnDoubleReward is not null) RegBtnClick(btnDoubleReward, OnAdvertClick);
        if (btnClose is not null) RegBtnClick(btnClose, OnCloseClick);
    }

    public override void OnStart()
    {
        base.OnStart();
        AnalyticsChannel.Domestic(AnalyticsEvents.Domestic.SignIn);
        AnalyticsChannel.Overseas(AnalyticsEvents.Overseas.SignShow);
        bool isEnglish = RewardScreens.IsEnglish;
        foreach (var text in letterings) text.Apply(isEnglish);
        foreach (var part in chinese) part.SetActive(!isEnglish);
        foreach (var part in english) part.SetActive(isEnglish);
        Refresh();
    }

    public void Refresh()
    {
        var sign = SignModel.Instance;
        int today = sign.CurrentDay;
        for (int i = 0; i < Days.Length; i++) ShowDay(sign, i, i == today);
        for (int i = 0; i < Geted.Length; i++)
            Geted[i].SetActive(i < sign.SignNum && !(i == today && sign.CanAdSign && !NoAdvertDay(i)));

        bool over = today >= SignModel.Days;
        btnSgin?.GameObject.SetActive(sign.CanSign && !over);
        btnSgined?.SetActive(!sign.CanSign);
        bool again = !sign.CanSign && sign.CanAdSign;
        Double?.SetActive(!again);
        Again?.SetActive(again);
        bool advert = sign.CanAdSign && !NoAdvertDay(today) && !over;
        btnDoubleReward?.GameObject.SetActive(advert);
    }

    void ShowDay(SignModel sign, int day, bool isToday)
    {
        var slot = Days[day];
        if (isToday && day < SignModel.Days - 1)
        {
            SetSprite(slot.Find("Top"), bg_Sp[0]);
            SetSprite(slot.Find("Reward"), bg_Sp[1]);
            SetSprite(slot, bg_Sp[2]);
        }
        if (slot.Find("Top/txtDay")?.GetComponent<Label>() is { } title)
            title.Text = RewardScreens.IsEnglish ? "DAY " + (day + 1).ToString(CultureInfo.InvariantCulture) : "第" + (day + 1).ToString(CultureInfo.InvariantCulture) + "天";
        string row = day.ToString(CultureInfo.InvariantCulture);
        int kind = sign.signData.GetRewardType(row);
        int value = sign.signData.GetRewardValue(row);
        var weapon = kind == SignModel.RewardWeapon ? EquipmentModel.Instance.GetWeaponByID(value) : null;
        SetSprite(slot.Find("Reward/imgReward"), weapon is not null
            ? ResManager.Instance.LoadPrefab<Sprite>(WeaponIconFolder + weapon.EquipmentName + "-0")
            : kind == SignModel.RewardDiamond ? diamondIcon : coinIcon);
        if (slot.Find("Reward/txtRewardNum")?.GetComponent<Label>() is { } amount)
            amount.Text = weapon?.EquipmentName ?? value.ToString(CultureInfo.InvariantCulture);
        slot.Find("sswq")?.SetActive(weapon is not null);
    }

    static void SetSprite(GameObject? node, Sprite? sprite)
    {
        if (sprite is not null && node?.GetComponent<Image>() is { } image) image.Sprite = sprite;
    }

    void OnSignClick(GameObject t)
    {
        var sign = SignModel.Instance;
        if (!sign.CanSign) return;
        AnalyticsChannel.Overseas(AnalyticsEvents.Overseas.SignRewardGet);
        AnalyticsChannel.Domestic(AnalyticsEvents.Domestic.SignInDay(sign.CurrentDay));
        PlayBtnClickSound("UiClick");
        int kind = sign.GetArardAndUplastSign();
        Fly(kind, sign.CurrentDay);
        Refresh();
        DoCloseAni();
    }

    void OnAdvertClick(GameObject t)
    {
        PlayBtnClickSound("UiClick");
        ClickScaleAni(t, () =>
        {
            AnalyticsChannel.Overseas(AnalyticsEvents.Overseas.SignRewardAdvert);
            AnalyticsChannel.Domestic(AnalyticsEvents.Domestic.SignInDouble);
            MenuAdverts.Reward(AdvertWatched);
        });
    }

    /// <summary>The advert paid out: the day's advert reward, once, even if the window was closed meanwhile.</summary>
    void AdvertWatched()
    {
        var sign = SignModel.Instance;
        int day = sign.CurrentDay;
        if (!sign.CanAdSign || NoAdvertDay(day)) return;
        int kind = sign.AdSign();
        AnalyticsChannel.Overseas(AnalyticsEvents.Overseas.SignRewardAdvertFinish);
        if (IsDestroyed) return;
        Fly(kind, day);
        Refresh();
        DoCloseAni();
    }

    /// <summary>Coins or diamonds fly from the day's reward picture into the top bar.</summary>
    void Fly(int kind, int day)
    {
        if (kind is not (0 or SignModel.RewardDiamond) || (uint)day >= (uint)Days.Length) return;
        if (Days[day].Find("Reward/imgReward") is not { } picture) return;
        UIDispatcher.Instance.Dispatch(kind == SignModel.RewardDiamond ? UIEvents.SpawnDiamond : UIEvents.SpawnCoin, picture.Position);
    }

    void OnCloseClick(GameObject t)
    {
        AnalyticsChannel.Domestic(AnalyticsEvents.Domestic.SignInClose);
        PlayBtnClickSound("UiClick");
        ClickScaleAni(t, DoCloseAni);
    }

    public override void OnPhoneClickBack()
    {
        if (btnClose is not null) OnCloseClick(btnClose.GameObject);
    }
}
