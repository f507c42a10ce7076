using Zorv.Game.Framework.Combat;

namespace Zorv.Game.Enemies.Launch;

/// <summary>
/// The curved flight of a pooled rocket or medical package: the thrower sets whom it hurts, who sent it and
/// its damage, then sends it to a target node; a package heals the enemy it reaches instead.
/// </summary>
public interface ICurveLaunch
{
    IDamage? m_IDamage { get; set; }
    GameObject? owner { get; set; }
    decimal attack { get; set; }

    void Go(GameObject _target);
}
