using Zorv.Game.Enemies;
using Zorv.Game.Enemies.Launch;
using Zorv.Game.Framework.Combat;

namespace Zorv.Game.Tests.Enemies;

/// <summary>
/// A pooled shot that records how it was launched and lands a frame later. A medical package heals its
/// friend at once, as the real package does when its flight ends.
/// </summary>
public sealed class LaunchLog : Component, IBulletLaunch, IGrenadeLaunch, ICurveLaunch
{
    string _pool = "";
    List<(string, GameObject?, GameObject?)> _log = [];

    public IDamage? m_IDamage { get; set; }
    public GameObject? owner { get; set; }
    public decimal attack { get; set; }

    public static GameObject Shot(string pool, List<(string, GameObject?, GameObject?)> log)
    {
        var shot = new GameObject(pool);
        var record = shot.AddComponent<LaunchLog>();
        record._pool = pool;
        record._log = log;
        return shot;
    }

    public void SetInfo(GameObject owner, decimal attack, decimal shootHeadMultiple) => Record(owner, null);

    public void SetSomeInfo(GameObject owner, Vector3 pos, decimal damge, GameObject target) => Record(owner, target);

    public void Go(GameObject _target)
    {
        Record(owner, _target);
        if (_pool == EnemyPools.MedicalPackage) _target.GetComponent<EnemyComponent>()?.AddHP();
    }

    void Record(GameObject? from, GameObject? target) => _log.Add((_pool, from, target));

    /// <summary>Lands on its first frame, back to its pool.</summary>
    protected override void Update() => GameObject.SetActive(false);
}
