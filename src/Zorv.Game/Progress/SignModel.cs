using System.Globalization;
using Zorv.Game.Framework;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress.UitlPlayerPrefabs;
using Zorv.Game.Tables;

namespace Zorv.Game.Progress;

/// <summary>Seven sign-in rewards, one per calendar day signed; missed days do not reset the series.</summary>
public sealed class SignModel : Singleton<SignModel>
{
    public const string SignNumKey = "SignModel_SignNum";
    public const string LastSignKey = "SignModel_m_LastSign";
    public const string CanAdSignKey = "SignModel_CanAdSign";
    public const int Days = 7;
    /// <summary>
    /// Stands in CurrentDay once all seven rewards are signed; it lies outside 0 to 6, so
    /// SignWithAdvert refuses it.
    /// </summary>
    public const int SeriesOver = 10000;
    public const int RewardDiamond = 1;
    public const int RewardWeapon = 3;
    static readonly DateTime NeverSigned = new(2020, 10, 20, 0, 0, 0);

    public readonly SignData signData;
    DateTime m_LastSign;

    public int SignNum { get; private set; }
    public bool CanSign { get; private set; }
    public int CurrentDay { get; private set; }
    public bool CanAdSign { get; private set; }

    public SignModel()
    {
        signData = GameTables.Current.Sign;
        SignNum = PlayerPrefs.GetInt(SignNumKey, 0);
        m_LastSign = PlayerPrefs.GetDateTime(LastSignKey, NeverSigned);
        UpdateCanSign();
        // The advert flag is stored per day, so CurrentDay must be known before this read.
        CanAdSign = PlayerPrefs.GetBool(AdKey(CurrentDay), true);
        // The second and the seventh day never offer the advert.
        if (CurrentDay is 1 or 6) CanAdSign = false;
    }

    static string AdKey(int day) => CanAdSignKey + day.ToString(CultureInfo.InvariantCulture);

    static string Row(int day) => day.ToString(CultureInfo.InvariantCulture);

    public void UpdateCanSign()
    {
        if (SignNum >= Days)
        {
            CanSign = false;
            CurrentDay = SeriesOver;
            return;
        }
        // Only a later calendar day opens a sign-in: a clock set back to an earlier day never pays one again.
        CanSign = GameServices.Clock.Now.Date > m_LastSign.Date;
        CurrentDay = CanSign ? SignNum : SignNum - 1;
    }

    /// <summary>The normal sign-in; the reward kind, or −1 when none is possible today.</summary>
    public int GetArardAndUplastSign()
    {
        int kind = -1;
        PlayerPrefs.Atomic(() => kind = SignNormally());
        return kind;
    }

    int SignNormally()
    {
        if (!CanSign) return -1;
        // SignNum is today's row only until Signed raises it, so the reward is read and given
        // first.
        int kind = signData.GetRewardType(Row(SignNum));
        int value = signData.GetRewardValue(Row(SignNum));
        if (kind == RewardWeapon)
        {
            EquipmentModel.Instance.GetWeaponByID(value)?.UnLocked();
            EquipmentModel.Instance.SetShowUnlockWeaponEffect(value, true);
            UIDispatcher.Instance.Dispatch(UIEvents.WeaponUnLocked, value);
        }
        else Pay(kind, value);
        Signed();
        CanAdSign = PlayerPrefs.GetBool(AdKey(CurrentDay), true);
        UIDispatcher.Instance.Dispatch(UIEvents.UpdateSignRed);
        return kind;
    }

    /// <summary>The advert sign-in: today's reward doubled before the normal sign-in (and counted as it), the same again after; −1 once the series is over.</summary>
    public int AdSign()
    {
        int kind = -1;
        PlayerPrefs.Atomic(() => kind = SignWithAdvert());
        return kind;
    }

    int SignWithAdvert()
    {
        // Past the seventh day there is no row to pay.
        if (CurrentDay < 0 || CurrentDay >= Days) return -1;
        CanAdSign = false;
        // Stored before Signed runs, because signing the seventh day changes CurrentDay to
        // SeriesOver and the flag would land under another key.
        PlayerPrefs.SetBool(AdKey(CurrentDay), false);
        int kind = signData.GetRewardType(Row(CurrentDay));
        int value = signData.GetRewardValue(Row(CurrentDay));
        // Decides between both shares and one. For a value of 50, an unsigned day pays 100 here
        // and is then signed; a signed day has had its 50 and gets 50 more. A weapon is unlocked
        // and has no amount to double.
        bool wasSign = CanSign;
        if (kind == RewardWeapon) EquipmentModel.Instance.GetWeaponByID(value)?.UnLocked();
        else Pay(kind, wasSign ? 2 * value : value);
        if (wasSign) Signed();
        UIDispatcher.Instance.Dispatch(UIEvents.UpdateSignRed);
        return kind;
    }

    /// <summary>
    /// Every kind other than RewardDiamond is paid in coins; weapons are handled before this call.
    /// </summary>
    static void Pay(int kind, int amount) =>
        PlayerModel.Instance.UseOrAddCurrency(false, amount, kind == RewardDiamond ? CurrencyType.Diamond : CurrencyType.Coins);

    void Signed()
    {
        m_LastSign = GameServices.Clock.Now;
        SignNum++;
        PlayerPrefs.SetDateTime(LastSignKey, m_LastSign);
        PlayerPrefs.SetInt(SignNumKey, SignNum);
        // Comes last, since it works from the new time and count.
        UpdateCanSign();
    }
}
