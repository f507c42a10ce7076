using Zorv.Game.Framework.Events;

namespace Zorv.Game.Services.Analytics;

/// <summary>Raises a name of <see cref="AnalyticsEvents"/> on its channel; a null name (past a limit) raises nothing.</summary>
public static class AnalyticsChannel
{
    public static void Domestic(string? name)
    {
        if (name is not null) SDKEventDispatcher.Instance.Dispatch(SDKEvents.GUONEI_TONGJI, name);
    }

    public static void Overseas(string? name)
    {
        if (name is not null) SDKEventDispatcher.Instance.Dispatch(SDKEvents.HAIWAI_TONGJI, name);
    }
}
