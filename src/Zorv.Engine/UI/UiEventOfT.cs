namespace Zorv.Engine.UI;

/// <summary>An event with one argument (a slider's value, a scroll list's position...); see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    Action<T>[] _listeners = [];

    public int Count => _listeners.Length;

    public void AddListener(Action<T> listener) => _listeners = ListenerArray.Add(_listeners, listener);

    public void RemoveListener(Action<T> listener) => _listeners = ListenerArray.Remove(_listeners, listener);

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        var listeners = _listeners;
        for (int i = 0; i < listeners.Length; i++) listeners[i](value);
    }
}
