namespace Zorv.Game.Battle.Input;

/// <summary>Which turn a look component owns: X about the vertical axis (the body), Y about the left axis (the head).</summary>
public enum RotationAxes
{
    X = 0,
    Y = 1,
}
