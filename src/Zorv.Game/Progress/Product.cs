using Zorv.Game.Progress.UitlPlayerPrefabs;
using Zorv.Game.Tables;

namespace Zorv.Game.Progress;

/// <summary>A shop product: bought with one currency for one or more; some have a free offer on a cool-down.</summary>
public sealed class Product
{
    public int ID;
    public bool IsAdGet;
    public int AdCdTime;
    public CurrencyType CurrencyType;
    public decimal CurrencyNum;
    public readonly List<CurrencyType> ReceiveType = [];
    public readonly List<int> ReceiveNum = [];
    public DateTime NextDateTime;

    string NextKey => "NextDateTime_Product" + ID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Reads when the free offer opens again; a product never taken is open at once.</summary>
    public void LoadCoolDown()
    {
        if (IsAdGet) NextDateTime = PlayerPrefs.GetDateTime(NextKey, GameServices.Clock.Now);
    }

    /// <summary>Seconds until the free offer opens again; zero or less when it is open.</summary>
    public double CoolDownSeconds => (NextDateTime - GameServices.Clock.Now).TotalSeconds;

    public bool FreeOfferOpen => IsAdGet && CoolDownSeconds <= 0;

    /// <summary>The paid offer: false, with nothing changed, when the price cannot be paid.</summary>
    public bool Buy()
    {
        bool bought = false;
        PlayerPrefs.Atomic(() =>
        {
            if (!PlayerModel.Instance.UseOrAddCurrency(true, CurrencyNum, CurrencyType)) return;
            Receive();
            bought = true;
        });
        return bought;
    }

    /// <summary>The free offer; false while its cool-down runs.</summary>
    public bool TakeFree()
    {
        if (!FreeOfferOpen) return false;
        PlayerPrefs.Atomic(Receive);
        return true;
    }

    void Receive()
    {
        for (int i = 0; i < ReceiveType.Count; i++)
            PlayerModel.Instance.UseOrAddCurrency(false, ReceiveNum[i], ReceiveType[i]);
        UpdateLastTime();
    }

    /// <summary>Starts the cool-down unless one is running, so paying meanwhile never extends it.</summary>
    public void UpdateLastTime()
    {
        if (!IsAdGet) return;
        var now = GameServices.Clock.Now;
        if (NextDateTime > now) return;
        NextDateTime = now.AddSeconds(AdCdTime);
        PlayerPrefs.SetDateTime(NextKey, NextDateTime);
    }
}
