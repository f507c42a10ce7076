namespace Zorv.Game.Framework.Pools;

/// <summary>
/// One named pool of copies of a template. An inactive copy is free, an active one is in use; the pool never
/// activates what it hands out. Copies destroyed with their scene are dropped when the list is walked.
/// </summary>
public sealed class ObjectPool(string name, Template prefab, int maxCount)
{
    public string Name { get; } = name;
    public Template Prefab { get; } = prefab;
    /// <summary>Most copies the pool keeps; at least one.</summary>
    public int MaxCount { get; } = Math.Max(1, maxCount);
    /// <summary>The copies made so far, oldest first.</summary>
    public List<GameObject> PrefabList { get; private set; } = [];

    /// <summary>
    /// The oldest free copy; when none is free, a new one, or when full the oldest copy taken back from where it
    /// is in use. Taking it back instead of destroying it keeps sustained fire from making objects once warmed.
    /// </summary>
    public GameObject GetObject()
    {
        DropDead();
        for (int i = 0; i < PrefabList.Count; i++)
            if (!PrefabList[i].ActiveSelf) return PrefabList[i];

        if (PrefabList.Count >= MaxCount)
        {
            var oldest = PrefabList[0];
            PrefabList.RemoveAt(0);
            oldest.SetActive(false);
            oldest.SetParent(null);
            PrefabList.Add(oldest);
            return oldest;
        }
        var copy = Prefab.Instantiate();
        // Handed out inactive: the caller places and configures it, then activates it.
        copy.SetActive(false);
        PrefabList.Add(copy);
        return copy;
    }

    public bool Contains(GameObject go) => PrefabList.Contains(go);

    public void HideObject(GameObject go)
    {
        if (GameObject.IsAlive(go) && Contains(go)) go.SetActive(false);
    }

    public void HideAllObject()
    {
        for (int i = 0; i < PrefabList.Count; i++)
            if (GameObject.IsAlive(PrefabList[i])) PrefabList[i].SetActive(false);
    }

    /// <summary>Forgets every copy; the copies themselves belong to the scene that made them.</summary>
    public void InitPool() => PrefabList = [];

    /// <summary>Copies destroyed with a scene (the pool outlives scenes) are no longer the pool's.</summary>
    void DropDead()
    {
        for (int i = PrefabList.Count - 1; i >= 0; i--)
            if (!GameObject.IsAlive(PrefabList[i])) PrefabList.RemoveAt(i);
    }
}
