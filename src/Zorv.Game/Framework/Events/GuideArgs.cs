namespace Zorv.Game.Framework.Events;

/// <summary>Payload of the UI event "GuideControl" and of the guide screen.</summary>
public sealed class GuideArgs
{
    /// <summary>The interface node the guide points at.</summary>
    public GameObject? tran;
    /// <summary>Seconds before the guide shows.</summary>
    public float waitTime;
    /// <summary>True closes the guide instead of showing it.</summary>
    public bool isClose;
    /// <summary>Scale of the highlight; 0 is read as 1.</summary>
    public float sizeFold;
}
