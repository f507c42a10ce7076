namespace Zorv.Game.Style;

/// <summary>Text sizes in reference units of the 1080×1920 layout (half that in pixels at 540×960).</summary>
public static class TypeScale
{
    /// <summary>Big numbers and results ("VICTORY").</summary>
    public const float Display = 96f;
    /// <summary>Screen titles.</summary>
    public const float Title = 68f;
    /// <summary>Panel headers and main buttons.</summary>
    public const float Heading = 52f;
    /// <summary>Running text and secondary buttons.</summary>
    public const float Body = 42f;
    /// <summary>Labels, list details, currency amounts.</summary>
    public const float Caption = 34f;
    /// <summary>Badges and fine print; nothing smaller (14 px at 540×960).</summary>
    public const float Small = 28f;
}
