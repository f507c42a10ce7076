using Zorv.Engine.UI;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;
using Zorv.Game.Tables;

namespace Zorv.Game.MenuUi.Rewards;

/// <summary>
/// A product tile of the shop page: the paid offer, and for a product with a free offer its cool-down. While
/// the cool-down runs the tile shows the time left (redrawn once a second without allocating) and the paid
/// offer; once it is over, only the free offer.
/// </summary>
public sealed class ItemProduct : Component
{
    const int NotEnoughCoinsText = 1000;

    public int ProductID;
    public Button? btnShop, btnADShop;
    public Label? txtTime;
    /// <summary>The page whose press animation the tile's buttons play.</summary>
    public ShopView? page;

    Product? _product;
    float _tick;
    readonly char[] _clock = new char[UtilTools.HMSecondMaxLength];

    public Product? Product => _product;

    protected override void Start()
    {
        _product = ProductModel.Instance.GetProductByID(ProductID);
        if (btnShop is not null) btnShop.OnClick.AddListener(OnBuyClick);
        if (btnADShop is not null) btnADShop.OnClick.AddListener(OnFreeClick);
        ShowCoolDown();
    }

    protected override void Update()
    {
        if (_product is not { IsAdGet: true }) return;
        _tick += Time.UnscaledDeltaTime;
        if (_tick < 1f) return;
        _tick -= 1f;
        ShowCoolDown();
    }

    /// <summary>Free offer open: only it shows. Otherwise the paid offer, with the time left when a cool-down runs.</summary>
    public void ShowCoolDown()
    {
        if (_product is not { } product) return;
        bool free = product.FreeOfferOpen;
        SetActive(btnADShop?.GameObject, free);
        SetActive(btnShop?.GameObject, !free);
        bool counting = product.IsAdGet && !free;
        SetActive(txtTime?.GameObject, counting);
        if (counting) RewardScreens.ShowClock(txtTime, (int)Math.Ceiling(product.CoolDownSeconds), _clock);
    }

    static void SetActive(GameObject? node, bool on)
    {
        if (node is not null && node.ActiveSelf != on) node.SetActive(on);
    }

    void OnBuyClick()
    {
        if (_product is not { } product || btnShop is null) return;
        Press(btnShop.GameObject, () =>
        {
            if (product.Buy()) Bought();
            else UIDispatcher.Instance.Dispatch(UIEvents.Message, NotEnough(product.CurrencyType));
        });
    }

    static string NotEnough(CurrencyType price) => price switch
    {
        CurrencyType.Coins => RewardScreens.Text(NotEnoughCoinsText),
        _ => RewardScreens.IsEnglish ? "Not enough diamonds" : "钻石不足",
    };

    void OnFreeClick()
    {
        if (_product is not { } product || btnADShop is null) return;
        Press(btnADShop.GameObject, () =>
        {
            if (product.TakeFree()) Bought();
        });
    }

    void Press(GameObject button, Action then)
    {
        page?.PlayBtnClickSound("UiClick");
        if (page is null) then();
        else page.ClickScaleAni(button, then);
    }

    /// <summary>Coins fly from the tile; the tile shows its new state at once.</summary>
    void Bought()
    {
        _tick = 0f;
        ShowCoolDown();
        UIDispatcher.Instance.Dispatch(UIEvents.SpawnCoin, GameObject.Position);
    }
}
