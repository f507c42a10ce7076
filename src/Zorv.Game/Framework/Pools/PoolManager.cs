namespace Zorv.Game.Framework.Pools;

/// <summary>
/// The named pools of short-lived objects (bullets, effects, floating messages), declared in the "pool"
/// resource. Created on first use and kept for the whole run.
/// </summary>
public sealed class PoolManager
{
    static PoolManager? instance;

    readonly Dictionary<string, ObjectPool> poolDict = new(StringComparer.Ordinal);
    readonly List<ObjectPool> _pools = [];

    PoolManager()
    {
        var config = GameEngine.Current.Resources.Load<ObjectPoolList>(ObjectPoolList.PoolConfigPath);
        if (config is null)
        {
            Log.Error($"the pool configuration '{ObjectPoolList.PoolConfigPath}' is missing: no pools");
            return;
        }
        foreach (var pool in config.PoolList)
        {
            if (!poolDict.TryAdd(pool.Name, pool))
                throw new InvalidOperationException($"{ObjectPoolList.PoolConfigPath}: the pool '{pool.Name}' is declared twice");
            _pools.Add(pool);
        }
    }

    /// <summary>Made on first use and registered for the one reset of a new run, which reads the configuration again.</summary>
    public static PoolManager Instance => instance ?? Create();

    static PoolManager Create()
    {
        var made = new PoolManager();
        instance = made;
        SingletonRegistry.Register(() => instance = null);
        return made;
    }

    public bool HasPool(string poolName) => poolDict.ContainsKey(poolName);

    /// <summary>A free (inactive) object of the pool, or null with an error line when there is no such pool.</summary>
    public GameObject? GetObject(string poolName)
    {
        if (!poolDict.TryGetValue(poolName, out var pool))
        {
            Log.Error("没有这个 " + poolName + " 池子！");
            return null;
        }
        var go = pool.GetObject();
        PoolReturnClock.Cancel(go);
        return go;
    }

    /// <summary>As <see cref="GetObject(string)"/>, placed at a world position and rotation.</summary>
    public GameObject? GetObject(string poolName, Vector3 pos, Quaternion qua)
    {
        var go = GetObject(poolName);
        go?.SetPositionAndRotation(pos, qua);
        return go;
    }

    /// <summary>Returns an object to its pool now: the first pool holding it deactivates it.</summary>
    public void HideObject(GameObject? go)
    {
        if (!GameObject.IsAlive(go)) return;
        for (int i = 0; i < _pools.Count; i++)
        {
            if (!_pools[i].Contains(go!)) continue;
            go!.SetActive(false);
            return;
        }
    }

    /// <summary>Returns an object after this many seconds of game time, even across a scene load.</summary>
    public void HideObject(GameObject? go, float time)
    {
        if (go is null) return;
        PoolReturnClock.Ensure().Schedule(go, time);
    }

    /// <summary>Forgets every pool's objects (each battle starts from fresh ones).</summary>
    public void InitAllPool()
    {
        for (int i = 0; i < _pools.Count; i++) _pools[i].InitPool();
    }
}
