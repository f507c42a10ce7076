namespace Zorv.Engine.UI;

/// <summary>
/// Listeners called in the order they were added. Adding or removing while it is being raised is safe:
/// the raise in progress finishes with the listeners it started with. Raising allocates nothing.
/// </summary>
public sealed class UiEvent
{
    Action[] _listeners = [];

    public int Count => _listeners.Length;

    public void AddListener(Action listener) => _listeners = ListenerArray.Add(_listeners, listener);

    public void RemoveListener(Action listener) => _listeners = ListenerArray.Remove(_listeners, listener);

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke()
    {
        var listeners = _listeners;
        for (int i = 0; i < listeners.Length; i++) listeners[i]();
    }
}
