using Zorv.Game.Framework;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;
using Zorv.Game.Services.Audio;

namespace Zorv.Game.Services.Sdk;

/// <summary>
/// The persistent service manager of the start-up scene: it sets up the adverts (the local network behind the
/// mediation player), serves them every frame, and offers screens the rewarded and full-screen adverts. Once
/// everything of that scene exists it raises "OpenStartView", which sends the game on to the menu.
/// </summary>
public sealed partial class SDKMgr : Component
{
    /// <summary>The facade's service delay per frame; its thresholds are in these units.</summary>
    public const float AdDelayPerFrame = 5f;
    const string AdFalseEvent = "AD_False";

    public static SDKMgr? Instance { get; private set; }

    /// <summary>No adverts: rewarded requests pay at once and full-screen adverts are skipped (--no-ads).</summary>
    public static bool NoAd;
    /// <summary>The --ads option's pairs, applied over the save folder's settings file.</summary>
    public static string? AdsOption;
    /// <summary>Seconds since start when the last advert closed.</summary>
    public static float lastShowFullAdTime;
    /// <summary>Seconds that must pass after an advert closes before a full-screen advert.</summary>
    public static float fullAdCd = 90f;

    static bool _registered;

    /// <summary>The local network serving this run's adverts.</summary>
    public LocalAdNetwork? Network { get; private set; }

    protected override void Awake()
    {
        if (Instance is not null && !Instance.IsDestroyed)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Instance = this;
        RegisterReset();
        GameObject.Root.DontDestroyOnLoad();
    }

    /// <summary>The command line's advert options, for this run (a new run in the same process forgets them).</summary>
    public static void UseAdOptions(bool noAd, string? adsOption)
    {
        NoAd = noAd;
        AdsOption = adsOption;
        RegisterReset();
    }

    static void RegisterReset()
    {
        if (_registered) return;
        _registered = true;
        SingletonRegistry.Register(ResetSettings);
    }

    protected override void Start()
    {
        if (Instance != this) return;
        lastShowFullAdTime = 0f;
        StartTrackers();
        var settings = ReadSettings();
        Network = new LocalAdNetwork(settings, new RandomSource(Engine.Seed ^ 0x5ad5));
        AdUtils.Init(new MediationAdPlayer(Network, settings), false, OnPlayRewardFail, null, OnAdShow, OnAdHide, OnFullAdClose);
        UIDispatcher.Instance.Dispatch(UIEvents.OpenStartView);
    }

    protected override void Update()
    {
        if (Instance != this) return;
        Network?.Tick(Time.UnscaledDeltaTime);
        AdUtils.AdUpDate(AdDelayPerFrame);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>A rewarded advert for a screen's action; the action runs in a later frame, only when the advert paid out.</summary>
    public static void ShowRewardVideo(int adid, Action action)
    {
        PlayerModel.Instance.SetAdType(0);
        void Payout()
        {
            action();
            TaskModel.Instance.WatchVideoOnce();
        }
        if (NoAd)
        {
            Payout();
            return;
        }
        AdUtils.ShowRewardAd(adid, Payout);
    }

    public static void ShowFullAd()
    {
        if (NoAd) return;
        AdUtils.ShowFullAd();
    }

    /// <summary>Whether the gap since the last advert closed is over.</summary>
    public static bool CanShowFullAd() => CanShowFullAd(GameEngine.Current.Time.RealTime);

    public static bool CanShowFullAd(float secondsSinceStart) => fullAdCd < secondsSinceStart - lastShowFullAdTime;

    AdSettings ReadSettings()
    {
        var settings = string.IsNullOrEmpty(Engine.SaveDirectory) ? new AdSettings() : AdSettings.Load(Engine.SaveDirectory);
        if (AdsOption is null) return settings;
        // The program checked the option before starting; a bad one here is a caller's mistake.
        return settings.WithOption(AdsOption, out string? problem) ?? throw new ArgumentException($"--ads: {problem}");
    }

    static void OnPlayRewardFail() => SDKEventDispatcher.Instance.Dispatch(SDKEvents.HAIWAI_TONGJI, AdFalseEvent);

    static void OnAdShow()
    {
        AudioManger.Instance.PauseSound();
        GameManagerState.Instance.m_Paused = true;
        GameEngine.Current.Time.Speed = 0f;
    }

    static void OnAdHide()
    {
        AudioManger.Instance.ContinueSound();
        GameManagerState.Instance.m_Paused = false;
        var time = GameEngine.Current.Time;
        time.Speed = 1f;
        lastShowFullAdTime = time.RealTime;
    }

    static void OnFullAdClose() => GameEngine.Current.Time.Speed = 1f;

    static void ResetSettings()
    {
        NoAd = false;
        AdsOption = null;
        lastShowFullAdTime = 0f;
        fullAdCd = 90f;
        _registered = false;
    }
}
