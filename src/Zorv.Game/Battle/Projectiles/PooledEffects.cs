using Zorv.Game.Framework.Pools;

namespace Zorv.Game.Battle.Projectiles;

/// <summary>Shows a pooled effect where something landed.</summary>
public static class PooledEffects
{
    /// <summary>Placed, optionally attached, shown, and given back after <paramref name="hideAfter"/> seconds (0: left to its pool).</summary>
    public static GameObject? Show(string pool, Vector3 position, Quaternion rotation, GameObject? attachTo, float hideAfter)
    {
        var effect = PoolManager.Instance.GetObject(pool, position, rotation);
        if (effect is null) return null;
        effect.SetParent(attachTo, worldPositionStays: true);
        effect.SetActive(true);
        if (hideAfter > 0f) PoolManager.Instance.HideObject(effect, hideAfter);
        return effect;
    }
}
