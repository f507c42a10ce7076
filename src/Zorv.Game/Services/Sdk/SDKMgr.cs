using Zorv.Game.Framework.Events;

namespace Zorv.Game.Services.Sdk;

/// <summary>
/// The persistent service manager of the start-up scene. Once everything of that scene exists it raises
/// "OpenStartView", which sends the game on to the menu. Adverts and analytics trackers plug in here.
/// </summary>
public sealed partial class SDKMgr : Component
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
        StartTrackers();
        UIDispatcher.Instance.Dispatch(UIEvents.OpenStartView);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
