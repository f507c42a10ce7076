namespace Zorv.Game.Framework.Pools;

/// <summary>
/// Carries out timed returns to the pools on game time. It sits on a persistent object so a return that
/// outlives its scene still runs (and finds its object gone). A reused list keeps it allocation-free.
/// </summary>
internal sealed class PoolReturnClock : Component
{
    const string ObjectName = "PoolReturnClock";

    static PoolReturnClock? current;

    readonly List<(GameObject Target, float Due)> _pending = [];

    public int PendingCount => _pending.Count;

    /// <summary>The clock of the running engine, made on first need.</summary>
    public static PoolReturnClock Ensure()
    {
        if (current is not null && !current.IsDestroyed && current.Engine == GameEngine.Current) return current;
        var host = new GameObject(ObjectName);
        host.DontDestroyOnLoad();
        current = host.AddComponent<PoolReturnClock>();
        return current;
    }

    public void Schedule(GameObject target, float seconds) => _pending.Add((target, Time.Time + seconds));

    /// <summary>
    /// Drops the returns still pending for an object handed out again: an effect that gave itself back early
    /// must not be cut short by the timer of its last use.
    /// </summary>
    public static void Cancel(GameObject target)
    {
        if (current is null || current.IsDestroyed) return;
        var pending = current._pending;
        for (int i = pending.Count - 1; i >= 0; i--)
            if (pending[i].Target == target) pending.RemoveAt(i);
    }

    protected override void Update()
    {
        float now = Time.Time;
        for (int i = 0; i < _pending.Count; i++)
        {
            var (target, due) = _pending[i];
            if (due > now) continue;
            _pending.RemoveAt(i--);
            PoolManager.Instance.HideObject(target);
        }
    }
}
