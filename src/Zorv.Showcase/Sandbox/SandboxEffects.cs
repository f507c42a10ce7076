using Zorv.Game.Content.Pools;
using Zorv.Game.Framework.Pools;

namespace Zorv.Showcase.Sandbox;

/// <summary>The yard's effects come from the game's pools, so the yard shows them as a battle would.</summary>
internal static class SandboxEffects
{
    /// <summary>Blood on a humanoid, grit on anything else, facing back along the shot.</summary>
    public static void Hit(Vector3 point, Vector3 direction, bool flesh)
    {
        var up = -direction;
        var rotation = MathX.LookRotation(Vector3.Normalize(Vector3.Cross(up, MathF.Abs(up.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX)), up);
        Play(flesh ? PoolNames.Blood0 : PoolNames.HitEffect, point, rotation);
    }

    public static void Explosion(Vector3 point) => Play(PoolNames.BigExplosion, point, Quaternion.Identity);

    static void Play(string pool, Vector3 point, Quaternion rotation)
    {
        if (!PoolManager.Instance.HasPool(pool)) return;
        PoolManager.Instance.GetObject(pool, point, rotation)!.SetActive(true);
    }
}
