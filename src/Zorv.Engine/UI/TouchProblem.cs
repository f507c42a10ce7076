namespace Zorv.Engine.UI;

/// <summary>Why a node cannot take a touch yet (<see cref="TouchReadiness"/>).</summary>
public enum TouchProblem
{
    None,
    /// <summary>Its rectangle moved since the last frame (an opening, closing or press animation, a scroll).</summary>
    Moving,
    /// <summary>It is a control that takes no input now, or a group above it takes none.</summary>
    SwitchedOff,
    /// <summary>The game would drop the touch for the moment.</summary>
    Refused,
    /// <summary>A touch at its centre would reach something else in front of it.</summary>
    Covered,
}
