using Zorv.Game.Framework.Combat;

namespace Zorv.Game.Battle.Flow;

/// <summary>An enemy template with the kind it builds, so the budget knows an elite before it exists.</summary>
public sealed record EnemyPrefab(Template Template, EnemyType Type)
{
    /// <summary>Elite kinds are those after the rifleman: exploding, grenade, shield, medic and rocket enemies.</summary>
    public bool IsElite => Type > EnemyType.AK;
}
