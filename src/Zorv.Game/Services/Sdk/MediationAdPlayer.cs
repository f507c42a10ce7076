/*
 * Passes the facade's load and show calls to an advert network for one interstitial and one
 * rewarded unit, and turns the network's events into AdUtils reports that set its load flags and
 * retry waits. Init comes first and runs once per instance, because a second call would attach the
 * handlers again and double each report. Readiness is not stored here but asked of the network
 * before a show.
 */
namespace Zorv.Game.Services.Sdk;

/// <summary>The game's advert player: it drives an advert network by the account's unit ids and turns its reports into the facade's.</summary>
public sealed class MediationAdPlayer(IAdNetwork network, AdSettings settings) : IADPlayer
{
    readonly string _fullUnit = settings.InterstitialUnitId;
    readonly string _rewardUnit = settings.RewardedUnitId;

    public void Init(bool showSplash)
    {
        network.SdkInitialized += static () => { };
        network.SetSdkKey(settings.SdkKey);
        network.Initialize();

        // Attached before the load below, so a network that reports at once is still heard.
        network.InterstitialLoaded += _ => AdUtils.LoadFullScreenAdScc();
        network.InterstitialLoadFailed += _ => AdUtils.OnLoadFullAdError();
        network.InterstitialDisplayFailed += _ => AdUtils.OnLoadFullAdError();
        network.InterstitialHidden += _ => AdUtils.OnFullAdClose();
        network.LoadInterstitial(_fullUnit);

        network.RewardedLoaded += _ => AdUtils.LoadRewardVideoAdScc();
        network.RewardedLoadFailed += _ => AdUtils.OnLoadRewardAdError();
        network.RewardedDisplayFailed += _ => AdUtils.OnLoadRewardAdError();
        network.RewardedDisplayed += static _ => { };
        network.RewardedClicked += static _ => { };
        network.RewardedHidden += _ => RewardedHidden();
        network.RewardedRewardReceived += _ => AdUtils.Rewarded();
        network.LoadRewarded(_rewardUnit);
    }

    public bool LoadRewardAD()
    {
        network.LoadRewarded(_rewardUnit);
        return network.IsRewardedReady(_rewardUnit);
    }

    public void ShowRewardAD(int id)
    {
        if (!network.IsRewardedReady(_rewardUnit)) return;
        network.ShowRewarded(_rewardUnit);
        AdUtils.OnAdShow();
    }

    public void CheckRewardAD()
    {
        // An advert still loading counts as a failure too; a third in a row sets the wait to 2^3 =
        // 8 units.
        if (!network.IsRewardedReady(_rewardUnit)) AdUtils.OnLoadRewardAdError();
    }

    public void LoadFullScreenAD() => network.LoadInterstitial(_fullUnit);

    public void ShowFullScreenAD()
    {
        if (!network.IsInterstitialReady(_fullUnit)) return;
        network.ShowInterstitial(_fullUnit);
        AdUtils.OnAdShow();
    }

    public void ShowSplash() { }

    /// <summary>Closed, earned or not: un-pause and load the next one after the back-off.</summary>
    static void RewardedHidden()
    {
        // After an earned reward, the closed flag makes the next AdUpDate load without this wait.
        AdUtils.OnLoadRewardAdError();
        AdUtils.OnADClose();
    }
}
