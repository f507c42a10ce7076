namespace Zorv.Engine.Rendering;

/// <summary>A component told when a renderer on its object comes into or goes out of every camera's sight.</summary>
public interface IVisibilityHandler
{
    void OnBecameVisible();
    void OnBecameInvisible();
}
