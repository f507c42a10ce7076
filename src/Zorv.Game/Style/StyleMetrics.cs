namespace Zorv.Game.Style;

/// <summary>Sizes shared by every screen, reference units.</summary>
public static class StyleMetrics
{
    public const float PanelRadius = 44f;
    public const float ButtonRadius = 30f;
    public const float ChipHeight = 84f;
    public const float PrimaryButtonHeight = 136f;
    public const float SecondaryButtonHeight = 112f;
    /// <summary>The solid edge under a button that sells it as pressable; half of it while pressed.</summary>
    public const float ButtonLip = 12f;
    /// <summary>The gap between blocks; half of it inside them.</summary>
    public const float Gap = 32f;
    /// <summary>Screen edge margin.</summary>
    public const float Margin = 48f;
    /// <summary>Kept clear at the top of the window for a phone's status bar and camera notch.</summary>
    public const float SafeTop = 40f;
    public const float RedDotSize = 38f;
    public const float BadgeHeight = 50f;
    /// <summary>The tutorial's ring round the lit control: its thickness and the glow on each side.</summary>
    public const float GuideRingWidth = 14f;
    public const float GuideRingGlow = 18f;
    /// <summary>The tutorial's pointing hand (square).</summary>
    public const float GuideHandSize = 190f;
}
