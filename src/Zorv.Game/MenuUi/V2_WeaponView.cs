using Zorv.Game.BattleUi;
using Zorv.Engine.UI;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Tables;

namespace Zorv.Game.MenuUi;

/// <summary>
/// Page 1 of the main menu: every weapon in the model's order in a recycled list, beside the detail panel.
/// A tap on a row equips an owned weapon and shows any weapon in the panel; a newly unlocked weapon is
/// scrolled to, shown, and inherits the level of the best weapon.
/// </summary>
public sealed class V2_WeaponView : UIBase, IMenu
{
    const int NotEnoughCoinsText = 1000;
    /// <summary>The inheritance overlay stays level ÷ 50 seconds, between one and three.</summary>
    public const float MinInheritSeconds = 1f, MaxInheritSeconds = 3f;

    public RecyclingList? m_VerticalScrollRect;
    public V2_WeaponInfoView? weaponinfoView;
    /// <summary>Takes every touch while a new weapon inherits its level.</summary>
    public GameObject? block_image;
    public MenuView? m_menuView;
    /// <summary>The entry of the legendary offer: shown while a legendary weapon is locked, from the second level on.</summary>
    public GameObject? tryLegendObj;

    float _inheritLeft;
    ItemWeapon? _inheriting;
    readonly UIDispatcher.Subscriptions _listeners = new();

    static List<Weapon> Weapons => EquipmentModel.Instance.m_WeaponList;

    public override void OnAwake()
    {
        UIDispatcher.OnActionHandler refresh = RefreshInfo;
        _listeners.Add(UIEvents.UpdateWeaponShow, refresh);
        _listeners.Add(UIEvents.WeaponUnLocked, refresh);
        _listeners.Add(UIEvents.UpdateWeaponSkin, refresh);
        _listeners.Add(UIEvents.UpdateWeaponCoins, refresh);
        _listeners.Add(UIEvents.UpdateWeaponQuality, refresh);
        _listeners.Add(UIEvents.UpdatePlayerCoins, refresh);
        _listeners.Add(UIEvents.ShowUnlockEffect, ShowEffectUnlock);
        _listeners.Add(UIEvents.GuideViewShow, _ => LockListForGuide(locked: true));
        _listeners.Add(UIEvents.GuideViewClose, _ => LockListForGuide(locked: false));
    }

    // A page of the menu, not a screen of its own: the menu stays the back-key target and on the stack.
    public override void OnStart()
    {
        m_menuView ??= GetComponentInParent<MenuView>();
        UIDispatcher.Instance.Dispatch(UIEvents.WeaponViewShow, this);
        if (m_VerticalScrollRect is { } list)
        {
            list.BindRow = BindRow;
            list.SetCount(Weapons.Count);
        }
        block_image?.SetActive(false);
        ShowLegendEntry();
    }

    void ShowLegendEntry()
    {
        if (!EquipmentModel.Instance.CalculateLegendLock()) tryLegendObj?.SetActive(false);
        else if (LevelModel.Instance.CurrentLevel > 0) tryLegendObj?.SetActive(true);
    }

    protected override void OnDestroy() => BeforOnDestroy();

    public override void BeforOnDestroy()
    {
        _listeners.RemoveAll();
    }

    void BindRow(GameObject row, int index)
    {
        if (index < Weapons.Count) row.GetComponent<ItemWeapon>()?.UpdateInfo(Weapons[index], this);
    }

    public void RefreshInfo(object? p) => m_VerticalScrollRect?.RefreshRows();

    /// <summary>The press animation of the whole list: a second press anywhere on it meanwhile is dropped.</summary>
    public void Press(GameObject button, Action action) => ClickScaleAni(button, action);

    /// <summary>
    /// The page became current: any unlock is celebrated and the guide points at its step. The rows and the
    /// panel need no refresh here, as they follow every change of the weapons and the wallet through their
    /// events while the page is away.
    /// </summary>
    public void OnMenuShow()
    {
        ShowEffectUnlock(null);
        PointGuide();
    }

    /// <summary>The first row's level-up button: the first upgrade's guide lights it.</summary>
    public GameObject? zhiyinPatent => RowButton(0, row => row.btnUpLevel);
    /// <summary>The second row's weapon button: the guide lights it once weapon 101 can be equipped.</summary>
    public GameObject? zhiyinPatent2 => RowButton(1, row => row.btnWeapon);

    GameObject? RowButton(int index, Func<ItemWeapon, Button?> button) =>
        m_VerticalScrollRect?.RowFor(index)?.GetComponent<ItemWeapon>() is { } row ? button(row)?.GameObject : null;

    /// <summary>The weapon-page guide steps: the first upgrade before the first battle, then the new weapon to equip.</summary>
    void PointGuide()
    {
        var player = PlayerModel.Instance;
        if (player.isExceed100 && !player.Guided2) Guide(() => zhiyinPatent, 0.3f);
        else if (!player.GuideWeaponUp && !player.GuideShootModeSelect && EquipmentModel.Instance.GetWeaponByID(MenuView.GuideWeaponID) is { Locked: false })
            Guide(() => zhiyinPatent2, 2.5f);
    }

    void Guide(Func<GameObject?> target, float waitTime)
    {
        m_VerticalScrollRect?.ScrollTo(0);
        UIDispatcher.Instance.Dispatch(UIEvents.GuideControl, new GuideArgs { tran = target(), waitTime = waitTime });
    }

    /// <summary>While the menu's guide shows, the list holds still under the lit control.</summary>
    void LockListForGuide(bool locked)
    {
        if (m_VerticalScrollRect?.Scroll is not { } scroll) return;
        scroll.Enabled = !locked;
        if (scroll.Content?.GetComponent<VerticalScrollRect>() is { } rows) rows.Enabled = !locked;
    }

    /// <summary>A weapon was just unlocked: scroll to it, show it, and let it inherit the best weapon's level.</summary>
    public void ShowEffectUnlock(object? p)
    {
        SDKEventDispatcher.Instance.Dispatch(SDKEvents.HAIWAI_TONGJI, "Weapon_UI_Enter");
        var equipment = EquipmentModel.Instance;
        if (!equipment.ShowUnlockWeaponEffect) return;
        int index = Weapons.FindIndex(w => w.ID == equipment.ShowUnlockWeaponID);
        if (index < 0)
        {
            equipment.ShowUnlockWeaponEffect = false;
            return;
        }
        var weapon = Weapons[index];
        string name = "Weapon_Unlock_" + WeaponPictures.DisplayName(weapon.EquipmentName);
        SDKEventDispatcher.Instance.Dispatch(SDKEvents.GUONEI_TONGJI, name);
        SDKEventDispatcher.Instance.Dispatch(SDKEvents.HAIWAI_TONGJI, name);
        equipment.InheritLevel();
        m_VerticalScrollRect?.ScrollTo(index);
        m_VerticalScrollRect?.RefreshRows();
        weaponinfoView?.UpdateInfo(weapon);
        _inheriting = m_VerticalScrollRect?.RowFor(index)?.GetComponent<ItemWeapon>();
        _inheriting?.JiChengIng?.SetActive(true);
        _inheritLeft = InheritSeconds(weapon.Level);
        block_image?.SetActive(true);
    }

    public static float InheritSeconds(int level) => Math.Clamp(level / 50f, MinInheritSeconds, MaxInheritSeconds);

    protected override void Update()
    {
        if (_inheritLeft <= 0f) return;
        _inheritLeft -= Time.DeltaTime;
        if (_inheritLeft > 0f) return;
        _inheriting?.JiChengIng?.SetActive(false);
        _inheriting = null;
        block_image?.SetActive(false);
        RefreshInfo(null);
    }

    /// <summary>A row tapped: an owned weapon is equipped; any weapon is shown in the panel.</summary>
    public void ItemClick(ItemWeapon row)
    {
        if (row.m_Weapon is not { } weapon) return;
        PlayBtnClickSound("UiClick");
        if (!weapon.Locked)
        {
            PlayBtnClickSound("Equip");
            EquipmentModel.Instance.EquipWeapon(weapon, false);
        }
        string name = WeaponPictures.DisplayName(weapon.EquipmentName);
        SDKEventDispatcher.Instance.Dispatch(SDKEvents.GUONEI_TONGJI, "Weapon_Choose_" + name);
        SDKEventDispatcher.Instance.Dispatch(SDKEvents.HAIWAI_TONGJI, "Weapon_Equip_" + name);
        var player = PlayerModel.Instance;
        if (weapon.ID == MenuView.GuideWeaponID && !player.GuideWeaponUp && !weapon.Locked && !player.GuideShootModeSelect)
        {
            player.UpdateGuide(7);
            UIDispatcher.Instance.Dispatch(UIEvents.GuideControl, new GuideArgs { isClose = true });
        }
        UIDispatcher.Instance.Dispatch(UIEvents.RefreshWeaponInfo, weapon);
        UIDispatcher.Instance.Dispatch(UIEvents.UpdateWeaponShow);
    }

    /// <summary>Buys one level; without the coins the price is not taken and the player is told.</summary>
    public void UpLevel(Weapon weapon)
    {
        if (ItemWeapon.AtQualityCap(weapon)) return;
        SDKEventDispatcher.Instance.Dispatch(SDKEvents.GUONEI_TONGJI, "Weapon_Lvup_" + WeaponPictures.DisplayName(weapon.EquipmentName));
        var player = PlayerModel.Instance;
        if (!WeaponUpgrade.UpLevel(weapon))
        {
            PlayBtnClickSound("UiClick");
            ShowMessage(LanguageModel.Instance.GetStrById(NotEnoughCoinsText) ?? "");
            // The first upgrade's guide lights only this button: refused, it moves on rather than hold the player here.
            if (!player.Guided2 && m_menuView is { GuideShowing: true }) GuideToHub();
            return;
        }
        SDKEventDispatcher.Instance.Dispatch(SDKEvents.HAIWAI_TONGJI, "Weapon_lvup_" + (weapon.EquipmentName == "Desert Eagle" ? "Desert" : weapon.EquipmentName));
        if ((player.isExceed100 || MainVew.isexceed100Coins) && !player.Guided2) GuideToHub();
        PlayBtnClickSound("WeaponUpLevel");
        UIDispatcher.Instance.Dispatch(UIEvents.UpdateWeaponCoins, weapon);
    }

    /// <summary>The guide's next step after the first upgrade or the new weapon's equip: back to the hub's tab.</summary>
    public void GuideToHub() =>
        UIDispatcher.Instance.Dispatch(UIEvents.GuideControl, new GuideArgs { tran = m_menuView?.Tab(MenuView.HubPage)?.GameObject, waitTime = 0.3f });

    /// <summary>An unlock advert paid: one step on the counter, the unlock when it is full; fragments also start a trial.</summary>
    public void AdvertPaid(Weapon weapon, bool startsTrial)
    {
        if (EquipmentModel.Instance.AddUnlockProgress(weapon)) UIDispatcher.Instance.Dispatch(UIEvents.ShowUnlockEffect);
        if (startsTrial) StartTrial(weapon, weapon.SelectSkinID);
        SDKEventDispatcher.Instance.Dispatch(SDKEvents.GUONEI_TONGJI, "Weapon_Try_AD_" + WeaponPictures.DisplayName(weapon.EquipmentName));
        UIDispatcher.Instance.Dispatch(UIEvents.UpdateWeaponCoins, weapon);
    }

    /// <summary>A trial advert paid: the weapon is carried into the next battle with the given skin.</summary>
    public static void StartTrial(Weapon weapon, int skin)
    {
        EquipmentModel.Instance.EquipTryWeapon(weapon, skin);
        var state = GameManagerState.Instance;
        state.CurrentWeaponID = weapon.ID;
        state.isUseAdWeapon = true;
        UIDispatcher.Instance.Dispatch(UIEvents.UpdateWeaponCoins, weapon);
        UIDispatcher.Instance.Dispatch(UIEvents.UpdateWeaponShow);
    }
}
