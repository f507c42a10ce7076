namespace Zorv.Game.Battle.Movement;

/// <summary>The path distance at which waypoint <see cref="m_Index"/> of a player path is reached.</summary>
public readonly record struct PathIndexToPos(int m_Index, float m_Pos)
{
    /// <summary>Distance between the samples the table is made from.</summary>
    public const float SampleStep = 0.02f;
}
