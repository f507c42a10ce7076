/*
 * Replaces one formula in the shipped level table to prove that the elite count is cut, not
 * rounded: 2.9 must give 2, where rounding would give 3.
 */
using Zorv.Game.Progress;
using Zorv.Game.Tests.Progress;

namespace Zorv.Game.Tests.Tables;

[Collection(GameStateCollection.Name)]
public sealed class LevelFormulaTests
{
    [Fact]
    public void The_elite_budget_is_the_formula_value_cut_toward_zero()
    {
        string shipped = File.ReadAllText(Path.Combine(ProgressWorld.ShippedData, "Datas", "LevelData.txt"));
        int start = shipped.IndexOf("EliteEnemyNum=", StringComparison.Ordinal);
        // The end is the line break after the formula, so the splice swaps that one line and
        // leaves the rest of the table as shipped.
        int end = shipped.IndexOf('\n', start);
        // 0 × 1^level + 2.9 = 2.9 at every level.
        string table = shipped[..start] + "EliteEnemyNum=1,0,1,2.9,0" + shipped[end..];
        using var world = new ProgressWorld(null, ("LevelData.txt", table));

        var config = LevelModel.Instance.CurrentLevelConfig;
        config.UpdateInfo(7);
        Assert.Equal(2, config.EltieEnemyNum);
    }
}
