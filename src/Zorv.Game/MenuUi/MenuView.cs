using Zorv.Engine.Tweens;
using Zorv.Engine.UI;
using Zorv.Game.Boot;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Style;
using Zorv.Game.Tables;

namespace Zorv.Game.MenuUi;

/// <summary>
/// The main menu: five pages moved by swipes or by the bottom tab bar, and the top bar with the three
/// balances. Page 2 is the hub. Balances and dots are redrawn only on their change events.
/// </summary>
public sealed partial class MenuView : UIBase
{
    public const int PageCount = 5;
    public const int HubPage = 2;
    public const int WeaponPage = 1;
    public const int TaskPage = 3;
    /// <summary>The hub's start button under the menu's node; scripts and tests press it by this path.</summary>
    public const string StartButtonPath = "Pager/Content/MainVew/btnGame";
    const int LockedTaskText = 2000;
    const int ComingSoonText = 1001;
    const float PulseSeconds = 0.2f;

    public MainVew? m_MainVew;
    public V2_WeaponView? m_v2WeaponView;
    public Rgba noSelected, selected;
    /// <summary>Per page: true when the page cannot be entered.</summary>
    public bool[] ViewsLocked = new bool[PageCount];
    /// <summary>The five page nodes, in page order.</summary>
    public GameObject[] Views = [];
    public MenuViewScrollRect? m_MenuViewScrollRect;
    /// <summary>The five tabs' rectangles, in page order.</summary>
    public RectTransform[] items = [];
    public Button? btn0, btn1, btn2, btn3, btn4;
    public Button? btnCoins, btnDiamond, btnWeaponCard;
    public Label? txtCoins, txtDiamond, txtWeaponCard;
    /// <summary>The top-bar icons that pulse when a burst arrives.</summary>
    public GameObject? coinTarget, diamondTarget;
    public Label[] bottom_Text = [];
    /// <summary>The coin and diamond pictures of the bursts, the nodes they fly over, and their arrival sounds.</summary>
    public Sprite? coinPrefab, diamondPrefab;
    public GameObject? coinParent, diamondParent;
    public string coinSound = "", diamondSound = "";

    public IMenu?[] m_IMenus = new IMenu?[PageCount];
    public Vector2[] itemsLocalPos = new Vector2[PageCount];
    public int m_CurrentIndex;
    /// <summary>[0] parent of the bottom bar, [1] parent of the top bar.</summary>
    public GameObject?[] MenuViewCanvas = new GameObject?[2];

    readonly UIDispatcher.Subscriptions _listeners = new();

    public Button? Tab(int i) => i switch { 0 => btn0, 1 => btn1, 2 => btn2, 3 => btn3, 4 => btn4, _ => null };

    public override void OnAwake()
    {
        Time.Speed = 1f;
        for (int i = 0; i < PageCount; i++)
            if (Tab(i) is { } tab) RegBtnClick(tab, OnBtnClick, i);
        if (btnCoins is not null) RegBtnClick(btnCoins, OnbtnCoinsClick);
        if (btnDiamond is not null) RegBtnClick(btnDiamond, OnbtnDiamondClick);
        if (btnWeaponCard is not null) RegBtnClick(btnWeaponCard, OnbtnWeaponCardClick);
        for (int i = 0; i < Views.Length && i < PageCount; i++) m_IMenus[i] = Views[i].GetComponent<IMenu>();

        var state = GameManagerState.Instance;
        m_CurrentIndex = Math.Clamp(state.m_BackViewIndex, 0, PageCount - 1);
        if (m_CurrentIndex == WeaponPage && !PlayerModel.Instance.Guided2) m_CurrentIndex = HubPage;
        ViewsLocked[TaskPage] = TaskModel.Instance.RewardTaskLocked;
        for (int i = 0; i < PageCount; i++) Tab(i)?.GameObject.Find("Lock")?.SetActive(ViewsLocked[i]);
        // A page the player cannot enter is never where the menu opens.
        if (ViewsLocked[m_CurrentIndex]) m_CurrentIndex = HubPage;
        m_MenuViewScrollRect?.Init(m_CurrentIndex, PageCount, ViewsLocked, SetBottomByCurretnIndex);

        _listeners.Add(UIEvents.ShowOffLineView, ShowOffLineView);
        _listeners.Add(UIEvents.UpdatePlayerCoins, CoinsChanged);
        _listeners.Add(UIEvents.UpdatePlayerDiamond, UpdatePlayerDiamond);
        _listeners.Add(UIEvents.UpdatePlayerWeaponCard, UpdatePlayerWeaponCard);
        _listeners.Add(UIEvents.EquipmentRed, EquipmentRed);
        _listeners.Add(UIEvents.SpawnCoin, SpawnCoin);
        _listeners.Add(UIEvents.SpawnDiamond, SpawnDiamond);
        _listeners.Add(UIEvents.MenuCoinsAni, MenuCoinsAni);
        _listeners.Add(UIEvents.MenuDiamondAni, MenuDiamondAni);
        _listeners.Add(UIEvents.GuideViewShow, GuideViewShow);
        _listeners.Add(UIEvents.GuideViewClose, GuideViewClose);
        _listeners.Add(UIEvents.HideTop, HideTop);
        _listeners.Add(UIEvents.OpenEquipUi, OpenEquipUi);
        _listeners.Add(UIEvents.CloseExchange, WeaponCard);
    }

    /// <summary>obj: the two layer nodes of the menu scene; the bars move under them.</summary>
    public override void Show(object? obj)
    {
        if (obj is not IReadOnlyList<GameObject> { Count: >= 2 } layers) return;
        MenuViewCanvas[0] = layers[0];
        MenuViewCanvas[1] = layers[1];
        GameObject.Find("Bottom")?.SetParent(layers[0], worldPositionStays: true);
        GameObject.Find("Top")?.SetParent(layers[1], worldPositionStays: true);
    }

    public override void OnStart()
    {
        base.OnStart();
        for (int i = 0; i < items.Length && i < PageCount; i++)
            itemsLocalPos[i] = items[i].GameObject.Find("icon")?.RectTransform().AnchoredPosition ?? Vector2.Zero;
        UpdatePlayerCoins(null);
        UpdatePlayerDiamond(null);
        UpdatePlayerWeaponCard(null);
        QueueStartupPopups();
        m_MenuViewScrollRect?.StartEnd();
        // The coin and diamond adverts pay through the reward screen; without it an advert would pay nothing.
        if (!Engine.Resources.Contains(UIMgr.TemplateFolder + MainVew.RewardViewName)) SetCurrencyButtons(false);
        // Coins won in the level just played fly in from where the results screen showed them.
        if (GameManagerState.Instance.StartSpawnCoin && GameManager.Instacne is { } manager) SpawnCoin(manager.SpwanPos);
    }

    public override void BeforOnDestroy()
    {
        _listeners.RemoveAll();
    }

    /// <summary>The mouse wheel: over a list it scrolls the list, anywhere else on the menu it turns the page.</summary>
    protected override void Update()
    {
        float notches = Engine.Input.WheelDelta;
        if (notches == 0f || !IsTop()) return;
        var hit = Engine.Ui.RaycastScreen(Engine.Input.PointerPosition);
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (node.GetComponent<VerticalScrollRect>() is { } list)
            {
                list.Wheel(notches);
                return;
            }
            if (node == GameObject)
            {
                m_MenuViewScrollRect?.Step(towardsLast: notches < 0f);
                return;
            }
        }
    }

    bool IsTop() => UIMgr.Instance.TopUI == this;

    /// <summary>Tab i tapped: a locked page says why and stays shut; another page slides in.</summary>
    public void OnBtnClick(GameObject t, int i)
    {
        PlayBtnClickSound("UiClick");
        if (t.Find("icon") is { } icon) ClickScaleAni(icon, null);
        if (i == 4) SendDomestic("zorv_page010");
        else if (i == 0) SendDomestic("zorv_page008");
        GuideOnTab();
        if (ViewsLocked[i])
        {
            var language = LanguageModel.Instance;
            ShowMessage(i == TaskPage
                ? string.Format(System.Globalization.CultureInfo.InvariantCulture, language.GetStrById(LockedTaskText) ?? "{0}", TaskModel.Instance.UnlockedRewardLevel)
                : language.GetStrById(ComingSoonText) ?? "");
            return;
        }
        if (i == m_CurrentIndex) return;
        m_CurrentIndex = i;
        m_MenuViewScrollRect?.SetCurrentIndex(i);
    }

    /// <summary>Lays the tab bar out for the page and tells the page it is current.</summary>
    public void SetBottomByCurretnIndex(int index)
    {
        m_CurrentIndex = index;
        for (int k = 0; k < items.Length && k < PageCount; k++)
        {
            var tab = items[k];
            bool chosen = k == index;
            tab.AnchoredPosition = new Vector2(MenuTabs.X(k, index), 0f);
            tab.SizeDelta = new Vector2(MenuTabs.Width(k, index), MenuTabs.Height(k, index));
            if (tab.GetComponent<Image>() is { } face) face.Color = chosen ? selected : noSelected;
            tab.GameObject.Find("Text")?.SetActive(chosen);
            if (tab.GameObject.Find("icon") is { } icon)
            {
                icon.RectTransform().AnchoredPosition = itemsLocalPos[k] + (chosen ? new Vector2(0f, MenuTabs.SelectedDrop) : Vector2.Zero);
                icon.LocalScale = new Vector3(chosen ? MenuTabs.SelectedIconScale : 1f);
            }
        }
        UpdateBottomRed(index);
        if (index >= 0 && index < PageCount) m_IMenus[index]?.OnMenuShow();
    }

    /// <summary>The weapons tab's dot: hidden while that page is current, else shown when something can be upgraded.</summary>
    public void UpdateEquipmentRed()
    {
        if (btn1?.GameObject.Find("Red") is not { } red) return;
        bool show = m_CurrentIndex != WeaponPage && EquipmentModel.Instance.IsRed();
        if (red.ActiveSelf != show) red.SetActive(show);
    }

    public void UpdateBottomRed(int index)
    {
        btn1?.GameObject.Find("Red")?.SetActive(EquipmentModel.Instance.IsRed());
        Tab(index)?.GameObject.Find("Red")?.SetActive(false);
    }

    // The guide lights a control of the menu itself: the hub stays as it is beneath it.
    public override void ViewOut()
    {
        if (!GuideShowing) m_MainVew?.ViewOut();
    }

    public override void ViewGoBack()
    {
        m_MainVew?.Back();
        if (UIMgr.Instance.ShowViewCount > 0) ShowUIMgrEvenPanel();
    }

    void UpdatePlayerCoins(object? payload)
    {
        if (txtCoins is not null) txtCoins.Text = ExtendTool.FormatCoin(PlayerModel.Instance.Coins);
        UpdateEquipmentRed();
    }

    void CoinsChanged(object? payload)
    {
        UpdatePlayerCoins(payload);
        GuideOnCoins();
    }

    void UpdatePlayerDiamond(object? payload)
    {
        if (txtDiamond is not null) txtDiamond.Text = ExtendTool.FormatCoin(PlayerModel.Instance.Diamond);
    }

    void UpdatePlayerWeaponCard(object? payload)
    {
        if (txtWeaponCard is not null) txtWeaponCard.Text = ExtendTool.FormatCoin(PlayerModel.Instance.WeaponCard);
    }

    void EquipmentRed(object? payload) => UpdateEquipmentRed();

    void SpawnCoin(object? payload) => Burst(payload, coinPrefab, coinParent, coinTarget, coinSound, UIEvents.MenuCoinsAni);

    void SpawnDiamond(object? payload) => Burst(payload, diamondPrefab, diamondParent, diamondTarget, diamondSound, UIEvents.MenuDiamondAni);

    /// <summary>A burst at a world position (a 3-vector payload) that flies into a top-bar icon.</summary>
    void Burst(object? payload, Sprite? picture, GameObject? parent, GameObject? target, string sound, string arrival)
    {
        if (payload is not Vector3 at || parent is null) return;
        var node = Ui.Node(parent, "CoinAni").GameObject;
        node.Position = at;
        node.AddComponent(new CoinAni { coin = picture, target = target, audioName = sound, eventName = arrival });
    }

    void MenuCoinsAni(object? payload) => Pulse(coinTarget);

    void MenuDiamondAni(object? payload) => Pulse(diamondTarget);

    /// <summary>The icon shrinks to 80 % and comes back, once per arriving coin.</summary>
    static void Pulse(GameObject? icon)
    {
        if (icon is null) return;
        Tween.Kill(icon);
        icon.LocalScale = Vector3.One;
        Tween.ScaleTo(icon, Vector3.Zero, PulseSeconds).SetEase(UIMgr.Instance.OnButtonClickScaleCurve);
    }

    /// <summary>The coin and diamond advert buttons; their "+" turns grey while they cannot be tapped.</summary>
    void SetCurrencyButtons(bool on)
    {
        foreach (var button in (ReadOnlySpan<Button?>)[btnCoins, btnDiamond])
        {
            if (button is null) continue;
            button.Interactable = on;
            if (button.GameObject.Find("Plus")?.GetComponent<Image>() is { } plus) plus.Color = on ? Palette.Success : Palette.Disabled;
        }
    }

    void HideTop(object? payload) => (MenuViewCanvas[1] ?? GameObject.Find("Top"))?.SetActive(payload is not true);

    void OpenEquipUi(object? payload)
    {
        if (btn1 is not null) OnBtnClick(btn1.GameObject, WeaponPage);
    }

    void WeaponCard(object? payload)
    {
        if (btnWeaponCard is not null) btnWeaponCard.Interactable = true;
    }

    void OnbtnCoinsClick(GameObject t)
    {
        PlayBtnClickSound("UiClick");
        ClickScaleAni(t, () =>
        {
            SendDomestic("zorv_page024_btn001");
            MenuAdverts.Reward(() => OpenReward(0, GameManagerState.Instance.GetOfflineCoinsForTime(3600)));
        });
    }

    void OnbtnDiamondClick(GameObject t)
    {
        PlayBtnClickSound("UiClick");
        ClickScaleAni(t, () =>
        {
            SendDomestic("zorv_page025_btn001");
            MenuAdverts.Reward(() => OpenReward(1, 50m));
        });
    }

    void OnbtnWeaponCardClick(GameObject t)
    {
        PlayBtnClickSound("UiClick");
        ClickScaleAni(t, () =>
        {
            if (OpenUI(ExchangeWindowView.ViewName) is { } window)
            {
                window.Show(t);
                if (btnWeaponCard is not null) btnWeaponCard.Interactable = false;
            }
        });
    }

    void OpenReward(int type, decimal amount) =>
        OpenUI(MainVew.RewardViewName)?.Show(new RewardArgs { RewardType = type, num = amount, doubleNum = amount * 2m });

    static void SendDomestic(string name) => SDKEventDispatcher.Instance.Dispatch(SDKEvents.GUONEI_TONGJI, name);
}
