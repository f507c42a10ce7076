using Zorv.Engine.UI;
using Zorv.Game.Boot;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Progress.UitlPlayerPrefabs;
using Zorv.Game.Services.Sdk;
using Zorv.Game.Tables;

namespace Zorv.Game.BattleUi;

/// <summary>
/// The window that hands out a reward: coins or diamonds collected as they are or doubled for a rewarded
/// advert, or a weapon already unlocked with a way to the armory. The payment and the caller's completion are
/// stored in one step and happen once, however the buttons are pressed.
/// </summary>
public sealed class RewardView : UIBase
{
    public const string ViewName = "RewardView";
    /// <summary>The menu page of the weapons.</summary>
    const int WeaponsPage = 1;
    const int FirstWeapon = 101;

    public Button? btnSure, btnAdReward, btnQianWangWuqiKu;
    public Label? txtNum;
    public GameObject? spawnAniPos, CoinsGO, DiamondGO;
    public Image? GunGO;
    public PictureText[] pictureTexts = [];

    RewardArgs? m_RewardArgs;
    CurrencyType m_CurrencyType = CurrencyType.Coins;
    Action<object?>? action;
    bool _paid, _done;

    /// <summary>True once the reward was paid (or, for a weapon, the window left for the armory).</summary>
    public bool Done => _done;

    public override void OnAwake()
    {
        if (btnSure is not null) RegBtnClick(btnSure, OnSureClick);
        if (btnAdReward is not null) RegBtnClick(btnAdReward, OnAdClick);
        if (btnQianWangWuqiKu is not null) RegBtnClick(btnQianWangWuqiKu, OnArmoryClick);
    }

    public override void Show(object? obj)
    {
        if (obj is not RewardArgs args || m_RewardArgs is not null) return;
        m_RewardArgs = args;
        action = args.CompleteAction;
        m_CurrencyType = args.RewardType == 1 ? CurrencyType.Diamond : CurrencyType.Coins;
        bool weapon = args.RewardType == 2;
        CoinsGO?.SetActive(args.RewardType == 0);
        DiamondGO?.SetActive(args.RewardType == 1);
        GunGO?.GameObject.SetActive(weapon);
        btnSure?.GameObject.SetActive(!weapon);
        btnAdReward?.GameObject.SetActive(!weapon);
        btnQianWangWuqiKu?.GameObject.SetActive(weapon);
        if (weapon)
        {
            string name = WeaponName(args);
            if (txtNum is not null) txtNum.Text = name;
            if (GunGO is not null)
            {
                GunGO.Sprite = Engine.Resources.Load<Sprite>(TrialWeaponText.Icon(name, 0));
                GunGO.Enabled = GunGO.Sprite is not null;
            }
        }
        else if (txtNum is not null) txtNum.Text = "X" + ExtendTool.FormatCoin(Amount(args.num));
        Overseas("Reward_UI_Show");
    }

    /// <summary>The weapon's name, looked up by its ID when the opener gave only the ID.</summary>
    static string WeaponName(RewardArgs args)
    {
        if (args.gunName.Length > 0) return args.gunName;
        return int.TryParse(args.gunNum, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int id)
            ? EquipmentModel.Instance.GetWeaponByID(id)?.EquipmentName ?? "" : "";
    }

    static decimal Amount(object? boxed) => boxed switch
    {
        decimal d => d,
        int i => i,
        float f => (decimal)f,
        _ => 0m,
    };

    public override void OnStart()
    {
        base.OnStart();
        bool english = LanguageModel.Instance.KEY == LanguageModel.FONT_ENGLISH;
        foreach (var text in pictureTexts) text.Apply(english);
        UIDispatcher.Instance.Dispatch(UIEvents.OpenCurrency);
    }

    public override void BeforOnDestroy()
    {
        // The collected currency flies into its counter from where the window showed it.
        if (!_paid || spawnAniPos is null) return;
        UIDispatcher.Instance.Dispatch(m_CurrencyType == CurrencyType.Diamond ? UIEvents.SpawnDiamond : UIEvents.SpawnCoin, spawnAniPos.Position);
    }

    void OnSureClick(GameObject node) => ClickScaleAni(node, () =>
    {
        if (_done || m_RewardArgs is null) return;
        Overseas("Reward_UI_Get");
        Pay(Amount(m_RewardArgs.num), 0);
    });

    void OnAdClick(GameObject node) => ClickScaleAni(node, () =>
    {
        if (_done || m_RewardArgs is null) return;
        Overseas("Reward_UI_AD");
        SDKMgr.ShowRewardVideo(0, () =>
        {
            if (_done || IsDestroyed || m_RewardArgs is null) return;
            Overseas("Reward_UI_ADFinish");
            Pay(Amount(m_RewardArgs.doubleNum), 1);
        });
    });

    /// <summary>The currency and the caller's record of the collection, stored together, then the window closes.</summary>
    void Pay(decimal amount, int how)
    {
        _done = true;
        _paid = true;
        UIDispatcher.Instance.Dispatch(UIEvents.CloseCurrency);
        PlayerPrefs.Atomic(() =>
        {
            PlayerModel.Instance.UseOrAddCurrency(false, amount, m_CurrencyType);
            action?.Invoke(how);
        });
        Close();
    }

    void OnArmoryClick(GameObject node) => ClickScaleAni(node, () =>
    {
        if (_done) return;
        _done = true;
        var player = PlayerModel.Instance;
        if (EquipmentModel.Instance.GetWeaponByID(FirstWeapon) is { Locked: true } || player.GuideShootModeSelect)
            SDKEventDispatcher.Instance.Dispatch(SDKEvents.GUONEI_TONGJI, "zorv_page005_btn002");
        GameObject.SetActive(false);
        GameManager.Instacne?.LoadMainScene();
        GameManagerState.Instance.m_BackViewIndex = WeaponsPage;
    });

    static void Overseas(string name) => SDKEventDispatcher.Instance.Dispatch(SDKEvents.HAIWAI_TONGJI, name);
}
