namespace Zorv.Game.Framework.Pools;

/// <summary>The pool configuration, loaded from the resource "pool": one declaration per pool.</summary>
public sealed class ObjectPoolList
{
    /// <summary>Where the configuration lies among the resources.</summary>
    public const string PoolConfigPath = "pool";

    public List<ObjectPool> PoolList { get; } = [];
}
