using System.Globalization;
using Zorv.Engine.UI;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Services.Analytics;
using Zorv.Game.Tables;

namespace Zorv.Game.MenuUi;

/// <summary>
/// The weapon detail panel on the weapon page: the weapon's model turning on its stand in one of four skins,
/// the skin slots (locked above the weapon's quality), the four statistics with the next level's gain, and
/// level up, quality raise, equip with the chosen skin, and a trial for an advert.
/// </summary>
public sealed class V2_WeaponInfoView : UIBase
{
    public const int SkinSlots = 4;
    const int NotEnoughCoinsText = 1000;
    const int PowerLabel = 2019, MagazineLabel = 2020, FireRateLabel = 2021, ReloadLabel = 2022;
    const float LockedSlotAlpha = 0.6f;
    /// <summary>The stand hides and comes back this long after a window opens or closes over the panel.</summary>
    const float StandDelay = 0.3f;
    const float TurnDegreesPerSecond = 24f;

    /// <summary>The model's stand; turning it turns the model.</summary>
    public ModelStage? gunPos;
    /// <summary>Builds a weapon's model, child k being skin k; null for a weapon without one.</summary>
    public Func<string, GameObject?>? weapons;
    public Label? weili, shesu, danjiarongliang, lengquesudu, upLv_text, upQuality_text, upQualityCard_text, txtName, txtLevel;
    public Label? _weiLi, _sheSu, _danJia, _huanDan;
    public Image?[] skin = new Image?[SkinSlots];
    public Button?[] clickSkin = new Button?[SkinSlots];
    public GameObject?[] lightSelect = new GameObject?[SkinSlots];
    public GameObject?[] skinLock = new GameObject?[SkinSlots];
    public Image?[] skinFrame = new Image?[SkinSlots];
    public Rgba frameSelected, frameNormal;
    public Button? btnUpLevel, btnUpQuality, btnEquip, btnTry;
    public GameObject? propertyInfo_obj;
    public string eventname = AnalyticsEvents.Domestic.WeaponDetail;

    public GameObject? currentWeaponGo;
    public int currentSkinid = -1;
    public Weapon? m_weapon;

    float _standTimer;
    bool _standShown = true;
    bool _dragging;
    readonly UIDispatcher.Subscriptions _listeners = new();

    public override void OnAwake()
    {
        for (int k = 0; k < SkinSlots; k++)
            if (clickSkin[k] is { } slot) RegBtnClick(slot, OnbtnClickSkin, k);
        if (btnUpLevel is not null) RegBtnClick(btnUpLevel, OnbtnUpLevelClick);
        if (btnUpQuality is not null) RegBtnClick(btnUpQuality, OnbtnUpQualityClick);
        if (btnEquip is not null) RegBtnClick(btnEquip, OnbtnEquipClick);
        if (btnTry is not null) RegBtnClick(btnTry, OnbtnTryClick);
        _listeners.Add(UIEvents.RefreshWeaponInfo, RefreshInfoView);
        _listeners.Add(UIEvents.UpdateWeaponCoins, RefreshInfoView);
        _listeners.Add(UIEvents.UpdateWeaponShow, RefreshCurrent);
        _listeners.Add(UIEvents.UpdatePlayerCoins, RecolourPrice);
        _listeners.Add(UIEvents.SpawnCoin, RecolourPrice);
        _listeners.Add(UIEvents.OpenCurrency, HideStand);
        _listeners.Add(UIEvents.ShengJie, HideStand);
        _listeners.Add(UIEvents.CloseCurrency, ShowStand);
        _listeners.Add(UIEvents.CloseShengjie, ShowStand);
    }

    // Part of the weapon page: never the back-key target, never on the screen stack.
    public override void OnStart()
    {
        var language = LanguageModel.Instance;
        SetText(_weiLi, language.GetStrById(PowerLabel) ?? "");
        SetText(_sheSu, language.GetStrById(FireRateLabel) ?? "");
        SetText(_danJia, language.GetStrById(MagazineLabel) ?? "");
        SetText(_huanDan, language.GetStrById(ReloadLabel) ?? "");
        UpdateInfo(EquipmentModel.Instance.CurrentWeapon);
    }

    protected override void OnDestroy() => BeforOnDestroy();

    public override void BeforOnDestroy()
    {
        _listeners.RemoveAll();
    }

    void RefreshInfoView(object? p)
    {
        if (p is Weapon weapon) UpdateInfo(weapon);
    }

    void RefreshCurrent(object? p)
    {
        if (m_weapon is not null) UpdateInfo(m_weapon);
    }

    /// <summary>Shows a weapon: its model in its selected skin, the slots, the statistics and the buttons it allows.</summary>
    public void UpdateInfo(Weapon weapon)
    {
        bool sameWeapon = m_weapon == weapon && currentWeaponGo is not null;
        m_weapon = weapon;
        weapon.UpdateNew();
        if (!sameWeapon) ReplaceModel(weapon);
        currentSkinid = Math.Clamp(weapon.SelectSkinID, 0, SkinSlots - 1);
        DrawSlots(weapon);
        ShowSkin();
        ShowStats(weapon, SlotLocked(weapon, currentSkinid));
        SetText(txtName, WeaponPictures.DisplayName(weapon.EquipmentName));
        SetText(txtLevel, weapon.Locked ? "" : "Lv." + weapon.Level.ToString(CultureInfo.InvariantCulture) + " / " + weapon.GetQualityLevel().ToString(CultureInfo.InvariantCulture));
        SetText(upLv_text, ExtendTool.FormatCoin(weapon.UpLevelCoins));
        RecolourPrice(null);
        ShowButtons(weapon);
    }

    void ReplaceModel(Weapon weapon)
    {
        if (weapons?.Invoke(weapon.EquipmentName) is not { } model) return;
        if (currentWeaponGo is not null) GameObject.Destroy(currentWeaponGo);
        currentWeaponGo = model;
        if (gunPos is not null)
        {
            gunPos.Place(model);
            gunPos.Turntable.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>A slot is locked for a locked weapon and for skins above the weapon's quality.</summary>
    public static bool SlotLocked(Weapon weapon, int k) => weapon.Locked || weapon.Quality < k + 1;

    void DrawSlots(Weapon weapon)
    {
        for (int k = 0; k < SkinSlots; k++)
        {
            bool locked = SlotLocked(weapon, k);
            byte alpha = locked ? (byte)(255 * LockedSlotAlpha) : (byte)255;
            if (skin[k] is { } picture)
            {
                WeaponPictures.Show(picture, WeaponPictures.Tilted(weapon.EquipmentName, k));
                picture.Color = picture.Color with { A = alpha };
            }
            if (skinFrame[k] is { } frame) frame.Color = (k == currentSkinid ? frameSelected : frameNormal) with { A = alpha };
            skinLock[k]?.SetActive(locked);
            lightSelect[k]?.SetActive(k == currentSkinid);
        }
    }

    /// <summary>Shows the current slot's skin on the model.</summary>
    public void ShowSkin()
    {
        if (currentWeaponGo is null) return;
        for (int k = 0; k < currentWeaponGo.ChildCount; k++)
        {
            var child = currentWeaponGo.GetChild(k);
            bool on = k == currentSkinid;
            if (child.ActiveSelf != on) child.SetActive(on);
        }
    }

    /// <summary>A locked weapon, or a locked skin chosen, previews what a trial fights with.</summary>
    void ShowStats(Weapon weapon, bool preview)
    {
        var stats = preview ? WeaponStatText.Trial(weapon) : WeaponStatText.WithGains(weapon);
        SetText(weili, stats.Power);
        SetText(shesu, stats.FireRate);
        SetText(danjiarongliang, stats.Magazine);
        SetText(lengquesudu, stats.Reload);
    }

    void ShowButtons(Weapon weapon)
    {
        bool owned = !weapon.Locked;
        Show(btnTry, !owned);
        Show(btnUpLevel, owned);
        Show(btnEquip, owned);
        Show(btnUpQuality, owned && weapon.Quality < EquipmentBase.LegendQuality);
        if (btnUpLevel is not null) btnUpLevel.Interactable = !ItemWeapon.AtQualityCap(weapon);
        if (btnEquip is not null)
        {
            // Equipping with a skin the quality has not opened keeps the weapon's skin, so it would change nothing.
            bool carried = weapon.Equiped && !weapon.IsTryState && (weapon.SelectSkinID == currentSkinid || SlotLocked(weapon, currentSkinid));
            btnEquip.Interactable = !carried;
            SetText(btnEquip.GameObject.Find("Text")?.GetComponent<Label>(), carried ? Words.Say("已装备", "EQUIPPED") : Words.Say("装备", "EQUIP"));
        }
        if (owned && weapon.Quality < EquipmentBase.LegendQuality && weapon.Quality <= weapon.UpQualityCard.Length)
        {
            SetText(upQualityCard_text, weapon.UpQualityCard[weapon.Quality - 1].ToString(CultureInfo.InvariantCulture));
            SetText(upQuality_text, weapon.UpQualityDiamond[weapon.Quality - 1].ToString(CultureInfo.InvariantCulture));
        }
    }

    void RecolourPrice(object? p)
    {
        if (upLv_text is not null && m_weapon is not null)
        {
            var colour = PlayerModel.Instance.Coins >= m_weapon.UpLevelCoins ? Rgba.White : new Rgba(255, 90, 90);
            if (upLv_text.Color != colour) upLv_text.Color = colour;
        }
    }

    /// <summary>Slot k chosen: the model shows skin k; nothing is stored until the weapon is equipped or tried.</summary>
    public void OnbtnClickSkin(GameObject t, int k)
    {
        if (m_weapon is null) return;
        PlayBtnClickSound("UiClick");
        currentSkinid = k;
        DrawSlots(m_weapon);
        ShowSkin();
        ShowStats(m_weapon, SlotLocked(m_weapon, k));
        ShowButtons(m_weapon);
    }

    void OnbtnUpLevelClick(GameObject t) => ClickScaleAni(t, () =>
    {
        if (m_weapon is not { } weapon || weapon.Locked || ItemWeapon.AtQualityCap(weapon)) return;
        SDKEventDispatcher.Instance.Dispatch(SDKEvents.GUONEI_TONGJI, eventname + "_btn001");
        SDKEventDispatcher.Instance.Dispatch(SDKEvents.HAIWAI_TONGJI, "Weapon_lvup_" + (weapon.EquipmentName == "Desert Eagle" ? "Desert" : weapon.EquipmentName));
        if (!WeaponUpgrade.UpLevel(weapon))
        {
            PlayBtnClickSound("UiClick");
            ShowMessage(LanguageModel.Instance.GetStrById(NotEnoughCoinsText) ?? "");
            return;
        }
        PlayBtnClickSound("WeaponUpLevel");
        UIDispatcher.Instance.Dispatch(UIEvents.UpdateWeaponCoins, weapon);
    });

    /// <summary>Raises the quality for its cards and diamonds (no cards are bought here), then celebrates it.</summary>
    void OnbtnUpQualityClick(GameObject t)
    {
        PlayBtnClickSound("UiClick");
        ClickScaleAni(t, () =>
        {
            if (m_weapon is not { } weapon || weapon.Locked) return;
            if (!WeaponUpgrade.UpQuality(weapon, quick: false))
            {
                ShowMessage(WeaponUpgrade.QualityShortText);
                return;
            }
            UIDispatcher.Instance.Dispatch(UIEvents.UpdateWeaponQuality, weapon);
            UpdateInfo(weapon);
            OpenUI(UpQualityView.ViewName)?.Show(weapon);
        });
    }

    /// <summary>Equips the weapon with the chosen skin (a skin the quality has not opened is ignored).</summary>
    void OnbtnEquipClick(GameObject t) => ClickScaleAni(t, () =>
    {
        if (m_weapon is not { } weapon || weapon.Locked) return;
        SDKEventDispatcher.Instance.Dispatch(SDKEvents.HAIWAI_TONGJI, "Weapon_Equip_" + (weapon.EquipmentName == "Desert Eagle" ? "Desert" : weapon.EquipmentName));
        PlayBtnClickSound("Equip");
        weapon.SelectedSkin(currentSkinid);
        UIDispatcher.Instance.Dispatch(UIEvents.UpdateWeaponSkin, weapon);
        EquipmentModel.Instance.EquipWeapon(weapon, false);
        UIDispatcher.Instance.Dispatch(UIEvents.UpdateWeaponCoins, weapon);
        if (weapon.ID == MenuView.GuideWeaponID && !PlayerModel.Instance.GuideWeaponUp) GetComponentInParent<V2_WeaponView>()?.GuideToHub();
        UIDispatcher.Instance.Dispatch(UIEvents.UpdateWeaponShow);
    });

    void OnbtnTryClick(GameObject t)
    {
        PlayBtnClickSound("UiClick");
        ClickScaleAni(t, () =>
        {
            if (m_weapon is not { } weapon) return;
            int chosen = currentSkinid;
            MenuAdverts.Reward(() =>
            {
                V2_WeaponView.StartTrial(weapon, chosen);
                weapon.SelectedSkin(chosen);
            });
        });
    }

    void HideStand(object? p) => MoveStand(false);

    void ShowStand(object? p) => MoveStand(true);

    void MoveStand(bool shown)
    {
        _standShown = shown;
        _standTimer = StandDelay;
    }

    /// <summary>The dragged model follows the finger; left alone it turns slowly.</summary>
    public void Turn(float degrees)
    {
        _dragging = true;
        if (gunPos is not null) gunPos.Turntable.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
    }

    public void EndTurn() => _dragging = false;

    protected override void Update()
    {
        if (_standTimer > 0f)
        {
            _standTimer -= Time.DeltaTime;
            if (_standTimer <= 0f && gunPos is not null) gunPos.Visible = _standShown;
        }
        if (!_dragging && gunPos is not null && gunPos.Visible)
            gunPos.Turntable.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, TurnDegreesPerSecond * Time.DeltaTime * MathF.PI / 180f);
        if (propertyInfo_obj is { ActiveSelf: true } info && Engine.Input.PointerDown) info.SetActive(false);
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    static void Show(Button? button, bool on)
    {
        if (button is not null && button.GameObject.ActiveSelf != on) button.GameObject.SetActive(on);
    }
}
