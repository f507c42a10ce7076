namespace Zorv.Engine;

/// <summary>
/// Implemented by a component to hear about trigger volumes. The notice goes to enabled components on the
/// trigger's object and on the other collider's object (and on their rigid bodies' objects), after the
/// physics step. A pair where neither side can move never notifies, so level triggers that touch level
/// geometry stay quiet: a side moves when it has a <see cref="Rigidbody"/> or its object has been moved.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);
    void OnTriggerExit(Collider other) { }
}
