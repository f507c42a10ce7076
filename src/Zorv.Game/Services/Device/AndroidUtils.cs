namespace Zorv.Game.Services.Device;

/// <summary>The game's calls out to its device host, and the privacy handlers waiting for consent.</summary>
public static class AndroidUtils
{
    /// <summary>Name of the object that receives the host's answers.</summary>
    public const string CallbackObjectName = "unionSdkCallback";

    /// <summary>Repeat index of every vibration: play once.</summary>
    public const int repeat = -1;

    /// <summary>The host; the desktop one unless a test installs its own.</summary>
    public static IDeviceHost androidTool { get; set; } = new DesktopDeviceHost();

    /// <summary>Handlers to run once the player accepts; null when none is pending.</summary>
    public static Action? onPrivacySuc { get; private set; }

    /// <summary>One pulse; the pattern of each length is made once, as every shot asks for one.</summary>
    public static void PlayVibrate(long msTime)
    {
        if (!Pulses.TryGetValue(msTime, out long[]? pattern)) Pulses[msTime] = pattern = [0, msTime];
        androidTool.PlayVibrate(pattern, repeat);
    }

    static readonly Dictionary<long, long[]> Pulses = [];

    public static string? GetSystemLanguage() => androidTool.GetSystemLanguage();

    /// <summary>Queues the handler, makes sure an answer receiver exists, and asks the host for the dialog.</summary>
    public static void ShowPrivacy(Action onSuc)
    {
        onPrivacySuc += onSuc;
        var receiver = GameEngine.Current.Scenes.PersistentScene.Find(CallbackObjectName)
            ?? GameEngine.Current.Scenes.ActiveScene.Find(CallbackObjectName);
        if (receiver is null)
        {
            receiver = new GameObject(CallbackObjectName);
            receiver.DontDestroyOnLoad();
        }
        receiver.AddComponent<PrivacyCallback>();
        androidTool.ShowPrivacy();
    }

    /// <summary>The player accepted: runs the pending handlers in order, then forgets them.</summary>
    public static void OnPrivacySuc()
    {
        var pending = onPrivacySuc;
        onPrivacySuc = null;
        pending?.Invoke();
    }

    /// <summary>Back to the state of a fresh run (tests).</summary>
    internal static void Reset(IDeviceHost host)
    {
        androidTool = host;
        onPrivacySuc = null;
    }
}
