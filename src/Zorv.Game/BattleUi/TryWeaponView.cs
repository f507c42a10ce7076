using Zorv.Engine.UI;
using Zorv.Game.Battle.Flow;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Services.Analytics;
using Zorv.Game.Services.Sdk;
using Zorv.Game.Tables;

namespace Zorv.Game.BattleUi;

/// <summary>
/// The offer at a battle's start: fight this battle with the battle's trial weapon at its trial level for a
/// rewarded advert. The battle stands still while it shows; "no thanks" appears after two seconds of real
/// time, since the game's clock is stopped.
/// </summary>
public sealed class TryWeaponView : UIBase
{
    public const string ViewName = "TryWeaponView";
    /// <summary>Real seconds before the offer can be declined.</summary>
    public const float DeclineAfter = 2f;

    public Button? btnNoThank, btnTryWeapon;
    public Label? txtWeaponName, txtWeaponLevel;
    public Image? imgWeapon;
    /// <summary>The words drawn as pictures in English ("mfsy", "play_Icon", "powerfulWeapon" among them).</summary>
    public PictureText[] texts = [];

    public int weaponid;
    public int m_TryWeaponLevel;
    public int m_TryWeaponSkin;
    float time;
    bool _taken;

    public override void OnAwake()
    {
        if (btnTryWeapon is not null) RegBtnClick(btnTryWeapon, OnTryClick);
        if (btnNoThank is not null) RegBtnClick(btnNoThank, OnNoThanksClick);
        btnNoThank?.GameObject.SetActive(false);
        time = Time.RealTime;
    }

    /// <summary>obj: the offer (a <see cref="TrialWeapon"/>); without one the offer is the battle's own trial weapon.</summary>
    public override void Show(object? obj)
    {
        if (obj is TrialWeapon trial) Offer(trial);
    }

    public override void OnStart()
    {
        base.OnStart();
        bool english = LanguageModel.Instance.KEY == LanguageModel.FONT_ENGLISH;
        foreach (var text in texts) text.Apply(english);
        if (weaponid == 0) Offer(BattleTrial());
        AnalyticsChannel.Domestic(AnalyticsEvents.Domestic.TryWeapon);
        AnalyticsChannel.Overseas(AnalyticsEvents.Overseas.WeaponTryShow);
        GameManagerState.Instance.m_Paused = true;
        Time.Speed = 0f;
    }

    TrialWeapon BattleTrial() =>
        Engine.Scenes.ActiveScene.Find(nameof(BattleManager))?.GetComponent<BattleManager>()?.Trial
        ?? TrialWeapon.Pick(EquipmentModel.Instance, Progress.GameServices.Random);

    void Offer(TrialWeapon trial)
    {
        weaponid = trial.m_TryWeaponID;
        m_TryWeaponLevel = trial.m_TryWeaponLevel;
        m_TryWeaponSkin = trial.m_TryWeaponSkin;
        if (txtWeaponName is not null) txtWeaponName.Text = TrialWeaponText.DisplayName(trial.m_TryWeaponName);
        if (txtWeaponLevel is not null) txtWeaponLevel.Text = TrialWeaponText.Level(trial.m_TryWeaponLevel);
        if (imgWeapon is not null)
        {
            imgWeapon.Sprite = Engine.Resources.Load<Sprite>(TrialWeaponText.Icon(trial.m_TryWeaponName, trial.m_TryWeaponSkin));
            imgWeapon.Enabled = imgWeapon.Sprite is not null;
        }
    }

    /// <summary>True once the decline button shows.</summary>
    public bool CanDecline => btnNoThank is { GameObject.ActiveSelf: true };

    protected override void Update()
    {
        if (!CanDecline && Time.RealTime - time > DeclineAfter) btnNoThank?.GameObject.SetActive(true);
    }

    void OnTryClick(GameObject t) => ClickScaleAni(t, () =>
    {
        if (_taken) return;
        AnalyticsChannel.Domestic(AnalyticsEvents.Domestic.TryWeaponAdvert);
        AnalyticsChannel.Overseas(AnalyticsEvents.Overseas.WeaponTryAdvert);
        SDKMgr.ShowRewardVideo(0, TakeTrial);
    });

    /// <summary>The advert paid: the battle goes on with the trial weapon.</summary>
    void TakeTrial()
    {
        if (_taken || IsDestroyed) return;
        _taken = true;
        Time.Speed = 1f;
        AnalyticsChannel.Overseas(AnalyticsEvents.Overseas.WeaponTryAdvertFinish);
        var state = GameManagerState.Instance;
        state.CurrentWeaponID = weaponid;
        state.isUseAdWeapon = true;
        if (EquipmentModel.Instance.GetWeaponByID(weaponid) is { } weapon)
        {
            weapon.UpdateTrySome(m_TryWeaponLevel);
            if (weapon.EqUnlockedType == UnlockedType.Debris) weapon.UpAdsCount();
        }
        BattleDispatcher.Instance.Dispatch(BattleEvents.UseTryWeapon);
        DoCloseAni();
    }

    void OnNoThanksClick(GameObject t)
    {
        if (!CanDecline || _taken) return;
        Time.Speed = 1f;
        ClickScaleAni(t, () =>
        {
            AnalyticsChannel.Domestic(AnalyticsEvents.Domestic.TryWeaponNoThanks);
            DoCloseAni();
        });
    }

    public override void BeforOnDestroy()
    {
        GameManagerState.Instance.m_Paused = false;
        Time.Speed = 1f;
    }
}
