/*
 * Checks how a level's map row is parsed, how kills are counted through the rounds and how the
 * next enemy is chosen. Row writes a row as column text and Layout parses it into a LevelLayout,
 * which the round tests hand to a RoundBook. Play drives such a book in a fixed order: BeginRound,
 * one Created per slot, then Kill, with a further Created after each Replace. The picker tests
 * need no layout; they build an EnemyPicker from the static prefab arrays and a Catalogue, with a
 * fixed random seed.
 */
using Zorv.Game.Battle.Flow;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Progress;
using Zorv.Game.Tests.Framework;

namespace Zorv.Game.Tests.Battle.Flow;

/// <summary>The level's counting rules on map rows written out: refilled slots, round ends, the elite budget.</summary>
public sealed class LevelRulesTests : GameFixture
{
    /// <summary>
    /// In the cells '|' parts rounds and ';' parts slots, but the replenish flags part their slots
    /// with ','. Without a boom argument the replenish text is reused with each 1 turned into 0,
    /// which keeps its rounds and slots in step while no slot may spawn exploders.
    /// </summary>
    static Dictionary<string, string> Row(int rounds, string enemyNum, string cmd, string point, string free, string replenish, string boom = "", string barrels = "-1")
    {
        // Two rounds give "0,1|1,2": each round starts at the waypoint where the one before it
        // ended.
        string stops = string.Join("|", Enumerable.Range(0, rounds).Select(r => $"{r},{r + 1}"));
        return new()
        {
            ["PathID"] = " 0 ", ["Rounds"] = rounds.ToString(System.Globalization.CultureInfo.InvariantCulture), ["EndPoint"] = (rounds + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["Boom"] = barrels, ["PlayerMovePoints"] = stops, ["EnemyNum"] = enemyNum, ["AI_CMD"] = cmd, ["AI_Point"] = point,
            ["AI_FreePoint"] = free, ["AI_IsReplenish"] = replenish,
            ["AI_SpawnBoomEnemy"] = boom.Length > 0 ? boom : replenish.Replace('1', '0'),
        };
    }

    /// <summary>
    /// The label passed here is the prefix that the refusal messages must start with.
    /// </summary>
    static LevelLayout Layout(Dictionary<string, string> row) => LevelLayout.TranslationData(row, "MapData.txt, row T");

    [Fact]
    public void A_row_reads_trimmed_at_every_level_of_splitting()
    {
        // Round 1, slot 1 is the middle entry after the '|': point "10,15", free point "9", flag
        // 0. Commas inside a command or point cell stay in the slot's text.
        var layout = Layout(Row(2, " 2 , 3 ", " 1,4 ; 1,4 | 1,4;1,4;4 ", "0,2;1,3|11,16; 10,15 ;17", "3;4|10,11;9;11", "0,0| 1 ,0,0", barrels: " 3,5 "));

        Assert.Equal((0, 2, 3), (layout.playerPathId, layout.Rounds, layout.endPoint));
        Assert.Equal([2, 3], layout.EnemyNum);
        Assert.Equal([(0, 1), (1, 2)], layout.PlayerMovePoints);
        Assert.Equal(new RoundSlot("1,4", "10,15", "9", false, false), layout.Slots[1][1]);
        Assert.True(layout.Slots[1][0].IsReplenish);
        Assert.Equal([3, 5], layout.BarrelPoints);
        // The default barrel cell "-1" stands for no barrels and must not come out as a point.
        Assert.Empty(Layout(Row(1, "1", "1", "0", "0", "0")).BarrelPoints);
    }

    [Theory]
    [InlineData("EnemyNum", "2", "column EnemyNum: 1 item(s) for 2 round(s)")]
    [InlineData("AI_Point", "0;2|11", "column AI_Point: round 1 has 1 item(s) for 2 slot(s)")]
    [InlineData("AI_FreePoint", "3;|1;2", "column AI_FreePoint: round 0, slot 1 is empty")]
    [InlineData("Rounds", "two", "column Rounds: 'two' is not a whole number")]
    [InlineData("Boom", "3,x", "column Boom: 'x' is not a whole number")]
    [InlineData("PlayerMovePoints", "0,1|2", "column PlayerMovePoints: round 1 needs two waypoints, not '2'")]
    public void A_faulty_row_is_refused_with_its_row_and_column(string column, string cell, string message)
    {
        // Two rounds of two slots, with matching counts in all columns, so the one cell replaced
        // below is what the error has to name.
        var row = Row(2, "2,2", "1;1|1;1", "0;1|2;3", "3;4|1;2", "0,0|0,0");
        row[column] = cell;
        var error = Assert.Throws<MapRowException>(() => Layout(row));
        Assert.Equal("MapData.txt, row T, " + message, error.Message);
    }

    /// <summary>Plays kills in the given slots; answers the outcomes and how many enemies were created.</summary>
    static (List<KillOutcome> Outcomes, int Created) Play(LevelLayout layout, params int[] kills)
    {
        var book = new RoundBook(layout);
        int created = 0;
        void StartRound()
        {
            book.BeginRound();
            // Both counters advance together: the book hears of one enemy for each slot, and the
            // tally grows by the same amount.
            for (int i = 0; i < book.CurrentSlots.Count; i++, created++) book.Created();
        }
        StartRound();
        var outcomes = new List<KillOutcome>();
        foreach (int slot in kills)
        {
            var outcome = book.Kill(slot);
            outcomes.Add(outcome);
            // Kill only answers that a replacement is due; the caller has to create it and report
            // it, or the book's count of created enemies falls behind.
            if (outcome == KillOutcome.Replace)
            {
                book.Created();
                created++;
            }
            if (outcome == KillOutcome.NextRound) StartRound();
        }
        return (outcomes, created);
    }

    [Fact]
    public void Five_kills_from_three_refilled_slots_replace_the_first_two_dead_and_no_more()
    {
        // Three of the five enemies stand at the start, so two remain to be created. The first two
        // kills use them up, the next two find none left, and the fifth empties the level.
        var layout = Layout(Row(1, "5", "1;1;1", "0;1;2", "0;1;2", "1,1,1"));
        var (outcomes, created) = Play(layout, 0, 1, 2, 0, 1);

        Assert.Equal([KillOutcome.Replace, KillOutcome.Replace, KillOutcome.None, KillOutcome.None, KillOutcome.LevelCleared], outcomes);
        Assert.Equal(5, created);
    }

    [Fact]
    public void A_slot_that_is_not_refilled_never_is_and_a_one_round_level_ends_on_its_last_kill()
    {
        // Killing slot 0 gives None although a third enemy is still owed, because its flag is 0.
        // That enemy comes from slot 1, whose second kill clears the level.
        var layout = Layout(Row(1, "3", "1;1", "0;1", "0;1", "0,1"));
        var (outcomes, _) = Play(layout, 0, 1, 1);

        Assert.Equal([KillOutcome.None, KillOutcome.Replace, KillOutcome.LevelCleared], outcomes);
    }

    [Fact]
    public void Clearing_a_round_moves_on_and_the_level_counts_down_its_total()
    {
        // The total is 1 + 2 = 3. No slot is refilled, so the test makes no Created calls and the
        // outcomes below hold without them.
        var layout = Layout(Row(2, "1,2", "1|1;1", "0|1;2", "0|1;2", "0|0,0"));
        var book = new RoundBook(layout);
        book.BeginRound();
        Assert.Equal(3, book.AllActiveEnemyNum);
        Assert.Equal(KillOutcome.NextRound, book.Kill(0));
        // Kill has already advanced the round index before BeginRound is called for the new round.
        Assert.Equal(1, book.round);
        book.BeginRound();
        Assert.Equal(KillOutcome.None, book.Kill(1));
        Assert.Equal(KillOutcome.LevelCleared, book.Kill(0));
        Assert.Equal(0, book.AllActiveEnemyNum);
        // A body that dies after the end changes nothing.
        Assert.Equal(KillOutcome.None, book.Kill(0));
    }

    static EnemyPrefab Prefab(EnemyType type) => new(new Template("Enemies/" + type, () => new GameObject()), type);

    static readonly EnemyPrefab[] Ordinary = [Prefab(EnemyType.HandGun), Prefab(EnemyType.AK)];
    /// <summary>
    /// The order matters: Catalogue pairs its i-th level with the i-th prefab here, so it can take
    /// at most five levels.
    /// </summary>
    static readonly EnemyPrefab[] Elites = [Prefab(EnemyType.Grenade), Prefab(EnemyType.YiLiao), Prefab(EnemyType.Boom), Prefab(EnemyType.HuDun), Prefab(EnemyType.RPG)];

    static List<Enemy> Catalogue(params int[] firstLevels) =>
        firstLevels.Select((level, i) => new Enemy(i) { FristLevel = level, EEnemyType = Elites[i].Type }).ToList();

    [Fact]
    public void With_no_elite_budget_only_ordinary_enemies_come_even_where_exploders_may()
    {
        // All five elites are introduced by level 1 and the slot allows exploders, which leaves
        // the zero budget as the thing that keeps elites out.
        var picker = new EnemyPicker(Ordinary, Elites, Catalogue(1, 1, 1, 1, 1), level: 5, eliteBudget: 0, new RandomSource(3));
        for (int i = 0; i < 200; i++) Assert.False(picker.Pick(slotMaySpawnBoom: true).IsElite);
    }

    [Fact]
    public void The_level_that_introduces_an_elite_spawns_it_first_and_spends_the_budget_on_elites()
    {
        // At level 7 the elites of levels 2, 4 and 7 are in play and those of 10 and 14 are not.
        // Boom, introduced at 7, comes first even from a slot that may not spawn it.
        var picker = new EnemyPicker(Ordinary, Elites, Catalogue(2, 4, 7, 10, 14), level: 7, eliteBudget: 3, new RandomSource(3));

        Assert.Equal(EnemyType.Boom, picker.Pick(slotMaySpawnBoom: false).Type);
        Assert.Equal([EnemyType.HandGun, EnemyType.AK, EnemyType.Grenade, EnemyType.YiLiao, EnemyType.Boom], picker.enemyPrefabList.Select(p => p.Type));
        Assert.DoesNotContain(picker.enemyNoBoomList, p => p.Type == EnemyType.Boom);
        // The first pick took one of the three budgeted elites, so 300 more picks must hold
        // exactly two, neither of them Boom.
        var later = Enumerable.Range(0, 300).Select(_ => picker.Pick(slotMaySpawnBoom: false)).ToList();
        Assert.Equal(2, later.Count(p => p.IsElite));
        Assert.DoesNotContain(later, p => p.Type == EnemyType.Boom);
        Assert.Equal(0, picker.EltieEnemyNum);
    }
}
