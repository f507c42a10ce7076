namespace Zorv.Engine;

/// <summary>
/// Implemented by a component to hear when its collider starts touching another one. The notice goes to enabled
/// components on both colliders' objects (and their rigid bodies' objects), once per pair of colliders, after
/// the physics step.
/// </summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision);
}
