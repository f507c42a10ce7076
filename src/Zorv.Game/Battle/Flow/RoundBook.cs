namespace Zorv.Game.Battle.Flow;

/// <summary>
/// The kill and spawn counts of a level: kills still needed in the level and per round, enemies the round may
/// still create, and how many replaceable enemies the round opened with. A round's living enemies never
/// outnumber the kills it still needs.
/// </summary>
public sealed class RoundBook
{
    readonly LevelLayout _layout;

    public RoundBook(LevelLayout layout)
    {
        _layout = layout;
        for (int r = 0; r < layout.Rounds; r++)
        {
            needSpawnEnemyNum.Add(layout.EnemyNum[r]);
            m_EnemyNumRound.Add(layout.EnemyNum[r]);
            AllActiveEnemyNum += layout.EnemyNum[r];
        }
    }

    public int round;
    public int AllActiveEnemyNum;
    public readonly List<int> needSpawnEnemyNum = [];
    public readonly List<int> m_EnemyNumRound = [];
    /// <summary>Replaceable enemies created when the current round started.</summary>
    public int ReplaceableAtStart;

    public int Rounds => _layout.Rounds;
    public IReadOnlyList<RoundSlot> CurrentSlots => _layout.Slots[round];

    /// <summary>The round starts: every slot gets an enemy; the caller creates them and reports each.</summary>
    public void BeginRound()
    {
        ReplaceableAtStart = 0;
        foreach (var slot in CurrentSlots)
            if (slot.IsReplenish) ReplaceableAtStart++;
    }

    /// <summary>An enemy was created in the current round.</summary>
    public void Created() => needSpawnEnemyNum[round]--;

    /// <summary>Whether slot <paramref name="slot"/> may be refilled now.</summary>
    public bool CanReplace(int slot) =>
        needSpawnEnemyNum[round] > 0 && slot >= 0 && slot < CurrentSlots.Count && CurrentSlots[slot].IsReplenish;

    /// <summary>
    /// Counts a kill in slot <paramref name="slot"/>. A round that still needs kills replaces the enemy while
    /// those kills are at least its opening replaceable enemies; a cleared round moves to the next, and the
    /// last one ends the level.
    /// </summary>
    public KillOutcome Kill(int slot)
    {
        // A death after the level was cleared (a body still falling) counts for nothing.
        if (round >= Rounds) return KillOutcome.None;
        m_EnemyNumRound[round]--;
        AllActiveEnemyNum--;
        if (m_EnemyNumRound[round] > 0)
            return m_EnemyNumRound[round] >= ReplaceableAtStart && CanReplace(slot) ? KillOutcome.Replace : KillOutcome.None;
        round++;
        return round == Rounds ? KillOutcome.LevelCleared : KillOutcome.NextRound;
    }
}
