using Zorv.Game.Framework;
using Zorv.Game.Services.Analytics;

namespace Zorv.Game.Services.Sdk;

/// <summary>The SDK manager's analytics duties: the trackers it hands forwarded names to, and the store page.</summary>
public sealed partial class SDKMgr
{
    /// <summary>The trackers, made when the manager starts; names forwarded before that reach none.</summary>
    public static ITracker[]? m_Trackers { get; private set; }

    /// <summary>Makes the one tracker, recording in the save folder, and closes it (writing what waits) at program end.</summary>
    void StartTrackers()
    {
        if (m_Trackers is not null) return;
        var recorder = AnalyticsRecorder.InFolder(Engine.SaveDirectory);
        ITracker[] trackers = [new EventTracker(recorder)];
        m_Trackers = trackers;
        foreach (var tracker in trackers) tracker.Init();
        SingletonRegistry.Register(StopTrackers);
        Engine.ShuttingDown += StopTrackers;
        void StopTrackers()
        {
            recorder.Dispose();
            if (m_Trackers == trackers) m_Trackers = null;
        }
    }

    /// <summary>Hands a forwarded name to every tracker in order; an absent name is recorded as an empty one.</summary>
    public static void TrackEvent(string? eventName)
    {
        if (m_Trackers is null) return;
        foreach (var tracker in m_Trackers) tracker.CallEvent(eventName ?? "");
    }

    /// <summary>Opens the game's store page (after a good rating); headless it is only logged.</summary>
    public static void SendRate() => StorePage.Open(Instance?.Engine.IsHeadless ?? true);
}
