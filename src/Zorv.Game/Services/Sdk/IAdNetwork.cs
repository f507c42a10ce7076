namespace Zorv.Game.Services.Sdk;

/// <summary>
/// An advert network as the mediation player sees it: a key, initialisation, loading and showing by unit id,
/// and reports raised on the game's thread. Each report carries the unit id it is about.
/// </summary>
public interface IAdNetwork
{
    event Action? SdkInitialized;
    event Action<string>? InterstitialLoaded;
    event Action<string>? InterstitialLoadFailed;
    event Action<string>? InterstitialDisplayFailed;
    event Action<string>? InterstitialHidden;
    event Action<string>? RewardedLoaded;
    event Action<string>? RewardedLoadFailed;
    event Action<string>? RewardedDisplayFailed;
    event Action<string>? RewardedDisplayed;
    event Action<string>? RewardedClicked;
    event Action<string>? RewardedHidden;
    event Action<string>? RewardedRewardReceived;

    void SetSdkKey(string key);
    void Initialize();
    void LoadInterstitial(string unitId);
    void LoadRewarded(string unitId);
    bool IsInterstitialReady(string unitId);
    bool IsRewardedReady(string unitId);
    void ShowInterstitial(string unitId);
    void ShowRewarded(string unitId);
}
