namespace Zorv.Game.Framework.Events;

/// <summary>Payload of the UI event "RedMask": a grenade thrown toward the player, or its explosion.</summary>
public sealed class RedMaskArgs
{
    /// <summary>The grenade.</summary>
    public GameObject? target;
    /// <summary>True when thrown toward the player, false when it explodes.</summary>
    public bool IsShow;
    /// <summary>Left empty by the raiser; the listener fills in the camera that projects the grenade.</summary>
    public object? m_Camera;
}
