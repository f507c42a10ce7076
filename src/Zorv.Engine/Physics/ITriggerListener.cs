namespace Zorv.Engine;

/// <summary>
/// Implemented by a component to hear about trigger volumes. The notice goes to enabled components on the
/// trigger's object and on the other collider's object (and on their rigid bodies' objects), after the
/// physics step. A pair of colliders where neither has a rigid body never notifies: level triggers that
/// touch level geometry stay quiet; moving things need a (kinematic) <see cref="Rigidbody"/>.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);
    void OnTriggerExit(Collider other) { }
}
