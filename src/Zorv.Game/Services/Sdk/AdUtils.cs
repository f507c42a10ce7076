using Zorv.Game.Framework;

namespace Zorv.Game.Services.Sdk;

/// <summary>
/// The advert facade: the load state of both advert kinds, retries of failed loads with a doubling wait, and
/// the one pending payout of a rewarded request. The payout runs in the per-frame service after the player's
/// reward report, so a screen's reward code always runs inside the game's frame. Timers count units of the
/// service's delay (5 a frame), not seconds.
/// </summary>
public static class AdUtils
{
    /// <summary>Units between readiness checks of the rewarded advert.</summary>
    public const float CheckRewardInterval = 30f;
    /// <summary>The retry wait doubles per failure up to 2^6 units.</summary>
    public const int MaxRetryExponent = 6;
    const float FirstRetryTime = 2f;

    public static Action? OnAdSuccess;
    public static Action? onRewardAdFail;
    public static Action? onFullAdShow;
    public static Action? onFullAdClose;
    public static Action? onAdShow;
    public static Action? onAdHide;
    public static IADPlayer? m_adPlayer;
    public static int m_CurAdId;

    public static bool RewardVideoAdLoaded;
    public static bool LoadRewardAdError;
    public static float rewardRetryTimer;
    public static float rewardRetryTime = FirstRetryTime;
    public static int rewardRetryAttempt;

    public static bool FullScreenVideoAdLoaded;
    public static bool LoadFullAdError;
    public static float fullRetryTimer;
    public static float fullRetrytime = FirstRetryTime;
    public static int fullRetryAttemp;

    public static float checkRewardAdTimer;
    public static bool reward;
    public static bool closed;

    static bool _registered;

    /// <summary>Stores the player and the handlers, initialises the player and starts loading both kinds.</summary>
    public static void Init(IADPlayer adplayer, bool splashAd, Action? onPlayRewardFail, Action? _onFullAdShow,
        Action? _onAdShow, Action? _onAdHide, Action? _onFullAdClose)
    {
        Reset();
        if (!_registered)
        {
            _registered = true;
            SingletonRegistry.Register(() =>
            {
                Reset();
                _registered = false;
            });
        }
        onRewardAdFail = onPlayRewardFail;
        onFullAdShow = _onFullAdShow;
        onAdShow = _onAdShow;
        onAdHide = _onAdHide;
        onFullAdClose = _onFullAdClose;
        m_adPlayer = adplayer;
        adplayer.Init(splashAd);
        LoadRewardVideoAd();
        LoadFullScreenVideoAd();
    }

    /// <summary>No advert network: a player that does nothing, no splash.</summary>
    public static void Init() => Init(new EmptyAdPlayer(), false, null, null, null, null, null);

    public static void LoadRewardVideoAd()
    {
        if (m_adPlayer is null) return;
        RewardVideoAdLoaded = m_adPlayer.LoadRewardAD();
    }

    public static void LoadFullScreenVideoAd()
    {
        FullScreenVideoAdLoaded = false;
        m_adPlayer?.LoadFullScreenAD();
    }

    /// <summary>A rewarded request; it replaces any earlier pending payout. Without a loaded advert only the failure handler runs.</summary>
    public static void ShowRewardAd(int _adId, Action? onAdSuccess)
    {
        m_CurAdId = _adId;
        OnAdSuccess = onAdSuccess;
        if (!RewardVideoAdLoaded)
        {
            onRewardAdFail?.Invoke();
            return;
        }
        m_adPlayer?.ShowRewardAD(_adId);
    }

    /// <summary>A full-screen advert, unless a full-screen load failure is waiting for its retry.</summary>
    public static void ShowFullAd()
    {
        if (LoadFullAdError) return;
        m_adPlayer?.ShowFullScreenAD();
    }

    /// <summary>The per-frame service: retries, the readiness check, then the deferred payout and reload.</summary>
    public static void AdUpDate(float _delayTime)
    {
        checkRewardAdTimer += _delayTime;
        if (LoadRewardAdError)
        {
            rewardRetryTimer += _delayTime;
            if (rewardRetryTimer > rewardRetryTime)
            {
                LoadRewardAdError = false;
                rewardRetryTimer = 0f;
                LoadRewardVideoAd();
            }
        }
        if (LoadFullAdError)
        {
            fullRetryTimer += _delayTime;
            if (fullRetryTimer > fullRetrytime)
            {
                LoadFullAdError = false;
                fullRetryTimer = 0f;
                LoadFullScreenVideoAd();
            }
        }
        if (checkRewardAdTimer > CheckRewardInterval)
        {
            checkRewardAdTimer = 0f;
            m_adPlayer?.CheckRewardAD();
        }
        if (reward)
        {
            var payout = OnAdSuccess;
            OnAdSuccess = null;
            reward = false;
            payout?.Invoke();
        }
        if (closed)
        {
            closed = false;
            ReloadRewardAD();
            LoadRewardVideoAd();
            reward = false;
        }
    }

    // Reports from the player.

    public static void LoadRewardVideoAdScc()
    {
        RewardVideoAdLoaded = true;
        rewardRetryAttempt = 0;
    }

    public static void OnLoadRewardAdError()
    {
        RewardVideoAdLoaded = false;
        LoadRewardAdError = true;
        rewardRetryAttempt++;
        rewardRetryTime = RetryTime(rewardRetryAttempt);
    }

    public static void ReloadRewardAD()
    {
        RewardVideoAdLoaded = false;
        LoadRewardAdError = true;
        rewardRetryTime = 0f;
    }

    /// <summary>The reward was earned: it is paid on the next service, and the advert counts as closed.</summary>
    public static void Rewarded()
    {
        reward = true;
        RewardClosed();
        onAdHide?.Invoke();
    }

    public static void RewardClosed()
    {
        closed = true;
        onAdHide?.Invoke();
    }

    public static void OnAdShow() => onAdShow?.Invoke();

    public static void OnADClose() => onAdHide?.Invoke();

    public static void LoadFullScreenAdScc()
    {
        FullScreenVideoAdLoaded = true;
        fullRetryAttemp = 0;
    }

    public static void OnLoadFullAdError()
    {
        FullScreenVideoAdLoaded = false;
        LoadFullAdError = true;
        fullRetryAttemp++;
        fullRetrytime = RetryTime(fullRetryAttemp);
    }

    public static void OnRewardAdShow() => OnAdShow();

    public static void OnRewardShowFail() => onRewardAdFail?.Invoke();

    public static void OnFullAdShow()
    {
        onFullAdShow?.Invoke();
        OnAdShow();
    }

    /// <summary>A full-screen advert went away: un-pause, and load the next one after the back-off.</summary>
    public static void OnFullAdClose()
    {
        OnADClose();
        OnLoadFullAdError();
    }

    public static void ShowSplash() { }

    /// <summary>2^min(6, attempt) units.</summary>
    public static float RetryTime(int attempt) => 1 << Math.Min(MaxRetryExponent, attempt);

    static void Reset()
    {
        OnAdSuccess = null;
        onRewardAdFail = onFullAdShow = onFullAdClose = onAdShow = onAdHide = null;
        m_adPlayer = null;
        m_CurAdId = 0;
        RewardVideoAdLoaded = LoadRewardAdError = false;
        rewardRetryTimer = 0f;
        rewardRetryTime = FirstRetryTime;
        rewardRetryAttempt = 0;
        FullScreenVideoAdLoaded = LoadFullAdError = false;
        fullRetryTimer = 0f;
        fullRetrytime = FirstRetryTime;
        fullRetryAttemp = 0;
        checkRewardAdTimer = 0f;
        reward = closed = false;
    }
}
