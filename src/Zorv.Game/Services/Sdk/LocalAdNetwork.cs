namespace Zorv.Game.Services.Sdk;

/// <summary>
/// The advert network shipped on the desktop: it serves the game's own adverts in a window the game draws.
/// A load takes the configured latency and fills with the configured rate, so failures and retries happen
/// as they would with a real network. One advert of each kind can be loaded; showing one uses it up.
/// </summary>
public sealed class LocalAdNetwork(AdSettings settings, RandomSource random) : IAdNetwork
{
    enum Slot { Empty, Loading, Ready }

    Slot _interstitial, _rewarded;
    float _interstitialWait, _rewardedWait;
    string _interstitialUnit = "", _rewardedUnit = "";
    AdWindow? _showing;

    public event Action? SdkInitialized;
    public event Action<string>? InterstitialLoaded;
    public event Action<string>? InterstitialLoadFailed;
    public event Action<string>? InterstitialDisplayFailed;
    public event Action<string>? InterstitialHidden;
    public event Action<string>? RewardedLoaded;
    public event Action<string>? RewardedLoadFailed;
    public event Action<string>? RewardedDisplayFailed;
    public event Action<string>? RewardedDisplayed;
    public event Action<string>? RewardedClicked;
    public event Action<string>? RewardedHidden;
    public event Action<string>? RewardedRewardReceived;

    public string SdkKey { get; private set; } = "";
    /// <summary>The window on screen, if any.</summary>
    public AdWindow? Showing => _showing is { IsDestroyed: false } ? _showing : null;

    public void SetSdkKey(string key) => SdkKey = key;

    public void Initialize() => SdkInitialized?.Invoke();

    public void LoadInterstitial(string unitId) => StartLoad(ref _interstitial, ref _interstitialWait, ref _interstitialUnit, unitId);

    public void LoadRewarded(string unitId) => StartLoad(ref _rewarded, ref _rewardedWait, ref _rewardedUnit, unitId);

    public bool IsInterstitialReady(string unitId) => _interstitial == Slot.Ready && _interstitialUnit == unitId;

    public bool IsRewardedReady(string unitId) => _rewarded == Slot.Ready && _rewardedUnit == unitId;

    public void ShowInterstitial(string unitId)
    {
        if (!IsInterstitialReady(unitId) || Showing is not null)
        {
            InterstitialDisplayFailed?.Invoke(unitId);
            return;
        }
        _interstitial = Slot.Empty;
        _showing = AdWindow.Open(AdKind.FullScreen, settings.FullScreenSeconds, random, _ => InterstitialHidden?.Invoke(unitId));
    }

    public void ShowRewarded(string unitId)
    {
        if (!IsRewardedReady(unitId) || Showing is not null)
        {
            RewardedDisplayFailed?.Invoke(unitId);
            return;
        }
        _rewarded = Slot.Empty;
        _showing = AdWindow.Open(AdKind.Rewarded, settings.RewardedSeconds, random, watched =>
        {
            if (watched) RewardedRewardReceived?.Invoke(unitId);
            RewardedHidden?.Invoke(unitId);
        });
        _showing.Clicked += () => RewardedClicked?.Invoke(unitId);
        RewardedDisplayed?.Invoke(unitId);
    }

    /// <summary>Advances loads by real seconds (adverts load while the game is paused too).</summary>
    public void Tick(float realSeconds)
    {
        if (Finish(ref _interstitial, ref _interstitialWait, realSeconds) is { } interstitial)
            (interstitial ? InterstitialLoaded : InterstitialLoadFailed)?.Invoke(_interstitialUnit);
        if (Finish(ref _rewarded, ref _rewardedWait, realSeconds) is { } rewarded)
            (rewarded ? RewardedLoaded : RewardedLoadFailed)?.Invoke(_rewardedUnit);
    }

    void StartLoad(ref Slot slot, ref float wait, ref string unit, string unitId)
    {
        if (slot != Slot.Empty && unit == unitId) return;
        slot = Slot.Loading;
        wait = settings.LoadLatency;
        unit = unitId;
    }

    /// <summary>True when a load just filled, false when it just failed, null while nothing finished.</summary>
    bool? Finish(ref Slot slot, ref float wait, float seconds)
    {
        if (slot != Slot.Loading) return null;
        wait -= seconds;
        if (wait > 0f) return null;
        bool filled = settings.FillRate >= 1f || random.Value < settings.FillRate;
        slot = filled ? Slot.Ready : Slot.Empty;
        return filled;
    }
}
