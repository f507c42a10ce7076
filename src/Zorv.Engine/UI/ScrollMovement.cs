namespace Zorv.Engine.UI;

/// <summary>What a scroll list does at its ends.</summary>
public enum ScrollMovement
{
    /// <summary>The content may be pulled past an end and springs back.</summary>
    Elastic,
    /// <summary>The content stops at the ends.</summary>
    Clamped,
    Unrestricted,
}
