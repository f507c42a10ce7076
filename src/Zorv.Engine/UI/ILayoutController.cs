namespace Zorv.Engine.UI;

/// <summary>A component that places its object's children (a grid); run before each layout pass reads them.</summary>
public interface ILayoutController
{
    void ApplyLayout();
}
