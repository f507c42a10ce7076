namespace Zorv.Game.Framework.Resources;

/// <summary>One cached resource: what was loaded (null when nothing was there) and its path.</summary>
public sealed class PrefabToLoad(string prefabName, object? prefab)
{
    public object? Prefab { get; } = prefab;
    public string PrefabName { get; } = prefabName;
}
