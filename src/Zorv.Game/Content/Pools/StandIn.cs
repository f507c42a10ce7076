namespace Zorv.Game.Content.Pools;

/// <summary>The placeholder copied by a pool whose real object is not made yet: a named empty object.</summary>
internal static class StandIn
{
    public static GameObject Build(string poolName) => new(poolName);
}
