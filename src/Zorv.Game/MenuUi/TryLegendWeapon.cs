using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Services.Analytics;
using Zorv.Game.Tables;

namespace Zorv.Game.MenuUi;

/// <summary>
/// The weapon page's legendary offer: one of the legendary weapons turning on its stand, taken into the next
/// battles for a rewarded advert. Each opening offers the legendary weapon after the one tried last (the first
/// after the last of them), or one at random before any was tried. It is part of the page, never opened by name.
/// </summary>
public sealed class TryLegendWeapon : UIBase
{
    /// <summary>The legendary weapons in the list's order.</summary>
    public readonly List<Weapon> Guns = [];
    public ModelStage? GunSpawnPos;
    public Button? tryBtn, btnClose;
    public Label? txtWeaponName;
    public PictureText? legendWeapon;
    public MainVew? mainview;
    /// <summary>Builds a weapon's model (one child per skin).</summary>
    public Func<string, GameObject?>? models;

    public int currentWeaponID;
    public Weapon? m_Weapon;
    GameObject? _model;

    public override void OnAwake()
    {
        if (tryBtn is not null) RegBtnClick(tryBtn, OnTryClick);
        if (btnClose is not null) RegBtnClick(btnClose, _ => GameObject.SetActive(false));
        mainview ??= GetComponentInParent<MenuView>()?.m_MainVew;
        foreach (var weapon in EquipmentModel.Instance.m_WeaponList)
            if (weapon.InitQuality == EquipmentBase.LegendQuality) Guns.Add(weapon);
    }

    // Part of the weapon page: never the back-key target, never on the screen stack.
    public override void OnStart()
    {
        legendWeapon?.Apply(LanguageModel.Instance.KEY == LanguageModel.FONT_ENGLISH);
    }

    protected override void OnDestroy() => BeforOnDestroy();

    /// <summary>The weapon offered next: the one after the last tried, else one drawn at random.</summary>
    public static Weapon? NextOffer(IReadOnlyList<Weapon> guns, int lastTried, RandomSource random)
    {
        if (guns.Count == 0) return null;
        for (int i = 0; i < guns.Count; i++)
            if (guns[i].ID == lastTried) return guns[(i + 1) % guns.Count];
        return guns[random.Range(0, guns.Count)];
    }

    public override void OnBaseEnable()
    {
        if (NextOffer(Guns, PlayerModel.Instance.LegendTryWeapon, GameServices.Random) is not { } weapon) return;
        m_Weapon = weapon;
        currentWeaponID = weapon.ID;
        if (txtWeaponName is not null) txtWeaponName.Text = WeaponPictures.DisplayName(weapon.EquipmentName);
        if (_model is not null) GameObject.Destroy(_model);
        _model = models?.Invoke(weapon.EquipmentName);
        if (_model is null || GunSpawnPos is null) return;
        GunSpawnPos.Place(_model);
        _model.LocalScale = new Vector3(0.5f);
        for (int k = 0; k < _model.ChildCount; k++) _model.GetChild(k).SetActive(k == weapon.TrySelectSkinID);
    }

    void OnTryClick(GameObject t)
    {
        PlayBtnClickSound("UiClick");
        ClickScaleAni(t, () =>
        {
            if (m_Weapon is not { } weapon) return;
            MenuAdverts.Reward(() => Take(weapon));
        });
    }

    /// <summary>The advert paid: the legendary weapon is carried into the next battles.</summary>
    void Take(Weapon weapon)
    {
        Time.Speed = 1f;
        string name = WeaponPictures.DisplayName(weapon.EquipmentName);
        AnalyticsChannel.Domestic(AnalyticsEvents.Domestic.LegendTryAdvert(name));
        AnalyticsChannel.Overseas(AnalyticsEvents.Overseas.WeaponTryAdvertFinish);
        EquipmentModel.Instance.EquipTryWeapon(weapon, weapon.TrySelectSkinID);
        var state = GameManagerState.Instance;
        state.CurrentWeaponID = weapon.ID;
        state.isUseAdWeapon = true;
        PlayerModel.Instance.SaveUsedLegendWeaponID(weapon.ID);
        mainview?.ChangePlayerAndWeapon(null);
        UIDispatcher.Instance.Dispatch(UIEvents.UpdateWeaponCoins, weapon);
        GameObject.SetActive(false);
    }
}
