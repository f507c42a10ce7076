namespace Zorv.Game.Framework.Events;

/// <summary>Keys raised on <see cref="SDKEventDispatcher"/>; the payload is the analytics event name.</summary>
public static class SDKEvents
{
    /// <summary>Domestic names, forwarded to the analytics service.</summary>
    public const string GUONEI_TONGJI = "GUONEI_TONGJI";
    /// <summary>Overseas names; nothing listens while the domestic channel is in use.</summary>
    public const string HAIWAI_TONGJI = "HAIWAI_TONGJI";
}
