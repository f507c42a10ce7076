using Zorv.Game.Framework.Events;

namespace Zorv.Game.Services.Sdk;

/// <summary>
/// The persistent service manager of the start-up scene. Once everything of that scene exists it raises
/// "OpenStartView", which sends the game on to the menu. Adverts and analytics trackers plug in here.
/// </summary>
public sealed class SDKMgr : Component
{
    public static SDKMgr? Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance is not null && !Instance.IsDestroyed)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Instance = this;
        GameObject.Root.DontDestroyOnLoad();
    }

    protected override void Start()
    {
        if (Instance != this) return;
        UIDispatcher.Instance.Dispatch(UIEvents.OpenStartView);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Hands an analytics name to the trackers; until the analytics service exists it goes nowhere.</summary>
    public static void TrackEvent(string? eventName) => Log.Debug($"analytics: {eventName}");
}
