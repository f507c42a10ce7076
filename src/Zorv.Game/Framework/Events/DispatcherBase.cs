namespace Zorv.Game.Framework.Events;

/// <summary>
/// String-keyed events: a raise calls every handler of its key at once, in registration order. Handlers are
/// equal when receiver and method are (delegate equality), so a fresh handler removes a registered one.
/// </summary>
public abstract class DispatcherBase<TDispatcher, TPayload, TKey>
    where TDispatcher : DispatcherBase<TDispatcher, TPayload, TKey>, new()
    where TKey : notnull
{
    static TDispatcher? instance;

    /// <summary>A handler: a receiver's method taking the raise's payload (default when there is none).</summary>
    public delegate void OnActionHandler(TPayload? payload);

    protected DispatcherBase() => dic = [];

    /// <summary>Made on first use and registered for the one reset of a new run, which drops every handler.</summary>
    public static TDispatcher Instance => instance ?? Create();

    static TDispatcher Create()
    {
        var made = new TDispatcher();
        instance = made;
        SingletonRegistry.Register(() => instance = null);
        return made;
    }

    /// <summary>Key to its handlers in order; a key is present only while its list is not empty.</summary>
    protected readonly Dictionary<TKey, List<OnActionHandler>> dic;

    /// <summary>Whether a key has at least one handler.</summary>
    public bool HasListeners(TKey key) => dic.ContainsKey(key);

    public int ListenerCount(TKey key) => dic.TryGetValue(key, out var list) ? list.Count : 0;

    /// <summary>Appends a handler; no duplicate check, so a handler added twice is called twice.</summary>
    public void AddEventListener(TKey key, OnActionHandler handler)
    {
        if (!dic.TryGetValue(key, out var list))
        {
            list = [];
            dic[key] = list;
        }
        list.Add(handler);
    }

    /// <summary>
    /// The handlers one owner added, to be removed together when it goes (a screen's destruction), so the owner
    /// keeps no list of its own.
    /// </summary>
    public sealed class Subscriptions
    {
        readonly List<(TKey Key, OnActionHandler Handler)> _added = [];

        public void Add(TKey key, OnActionHandler handler)
        {
            Instance.AddEventListener(key, handler);
            _added.Add((key, handler));
        }

        public void RemoveAll()
        {
            foreach (var (key, handler) in _added) Instance.RemoveEventListener(key, handler);
            _added.Clear();
        }
    }

    /// <summary>Removes the first equal handler; the key goes when its list empties.</summary>
    public void RemoveEventListener(TKey key, OnActionHandler handler)
    {
        if (!dic.TryGetValue(key, out var list)) return;
        list.Remove(handler);
        if (list.Count == 0) dic.Remove(key);
    }

    /// <summary>
    /// Calls the key's handlers in order. The list is walked as it is, not copied: a handler added during the
    /// walk is called in it, and a removal shifts the later ones down. A handler's failure ends the walk.
    /// </summary>
    public void Dispatch(TKey key, TPayload? payload)
    {
        if (!dic.TryGetValue(key, out var list)) return;
        for (int i = 0; i < list.Count; i++) list[i](payload);
    }

    public void Dispatch(TKey key) => Dispatch(key, default);
}
