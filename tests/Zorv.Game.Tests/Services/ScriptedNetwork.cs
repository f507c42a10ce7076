/*
 * Replaces an advert network with counters, flags and events, so a test decides when a load
 * succeeds or an advert closes. Load and show calls just count in the matching Unit, while the
 * IsReady methods return the flag the test has set. Initialize and ShowRewarded raise their
 * reports at once, inside the call; the Raise methods send the later ones.
 */
using Zorv.Game.Services.Sdk;

namespace Zorv.Game.Tests.Services;

/// <summary>An advert network whose reports the test raises by hand.</summary>
public sealed class ScriptedNetwork : IAdNetwork
{
    public sealed class Unit
    {
        /// <summary>
        /// Loads and load reports leave this alone: set it to true by hand before raising the
        /// loaded report if the advert should count as ready.
        /// </summary>
        public bool Ready;
        public int Loads;
        public int Shows;
    }

    public readonly Unit Rewarded = new();
    public readonly Unit Interstitial = new();

    public event Action? SdkInitialized;
    // The reports these tests never raise.
#pragma warning disable CS0067
    public event Action<string>? InterstitialLoaded;
    public event Action<string>? InterstitialLoadFailed;
    public event Action<string>? InterstitialDisplayFailed;
    public event Action<string>? InterstitialHidden;
#pragma warning restore CS0067
    public event Action<string>? RewardedLoaded;
    public event Action<string>? RewardedDisplayed;
#pragma warning disable CS0067
    public event Action<string>? RewardedLoadFailed;
    public event Action<string>? RewardedDisplayFailed;
    public event Action<string>? RewardedClicked;
#pragma warning restore CS0067
    public event Action<string>? RewardedHidden;
    public event Action<string>? RewardedRewardReceived;

    public void SetSdkKey(string key) { }
    public void Initialize() => SdkInitialized?.Invoke();
    public void LoadInterstitial(string unitId) => Interstitial.Loads++;
    public void LoadRewarded(string unitId) => Rewarded.Loads++;
    public bool IsInterstitialReady(string unitId) => Interstitial.Ready;
    public bool IsRewardedReady(string unitId) => Rewarded.Ready;
    public void ShowInterstitial(string unitId) => Interstitial.Shows++;
    public void ShowRewarded(string unitId)
    {
        Rewarded.Shows++;
        // Showing uses up the loaded advert. The flag drops before the displayed report goes out,
        // so a listener that asks during it already gets false.
        Rewarded.Ready = false;
        RewardedDisplayed?.Invoke(unitId);
    }

    /// <summary>
    /// The report carries an empty unit id, whichever id the load was asked for.
    /// </summary>
    public void RaiseRewardedLoaded() => RewardedLoaded?.Invoke("");
    public void RaiseRewardedHidden() => RewardedHidden?.Invoke("");

    /// <summary>
    /// The reward comes before the close, as when an advert is watched to its end;
    /// RaiseRewardedHidden alone plays an early close.
    /// </summary>
    public void RaiseRewardReceivedAndHidden()
    {
        RewardedRewardReceived?.Invoke("");
        RewardedHidden?.Invoke("");
    }

}
