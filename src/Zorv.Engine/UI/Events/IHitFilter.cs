namespace Zorv.Engine.UI;

/// <summary>
/// Decides whether a point on an element counts as a hit. Placed on a raycast target or one of its parents;
/// answering false lets the touch through to whatever lies beneath.
/// </summary>
public interface IHitFilter
{
    bool IsHitValid(Vector2 worldPoint);
}
