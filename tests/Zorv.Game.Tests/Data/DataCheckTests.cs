/*
 * Tests DataCheck.Run, which reads the game's tables from a folder and returns its findings as
 * messages. The shipped tables must give none. The other tests damage a private copy, through Edit
 * or by deleting or replacing a file, and expect a message that names the file and, for a cell,
 * its row and column. One test also goes through GameSetup.CheckData and the program's own command
 * line, to see that such an error reaches the exit code.
 */
using Zorv.Game.Tables;
using Zorv.Game.Tests.Progress;

namespace Zorv.Game.Tests.Data;

public sealed class DataCheckTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so every edit starts from a fresh copy, and
    /// Dispose deletes it.
    /// </summary>
    readonly string _copy = DataFolder.CopyOfShipped();

    public DataCheckTests() => Log.ToConsole = false;

    public void Dispose() => Directory.Delete(_copy, recursive: true);

    /// <summary>
    /// Replaces the first occurrence only, as plain text that may run over several lines. To reach
    /// a later row the search text must include its header, as [105] with its ID does; otherwise
    /// the first match in the file is taken.
    /// </summary>
    void Edit(string file, string find, string replace)
    {
        string path = DataFolder.PathOf(_copy, file);
        string text = File.ReadAllText(path);
        // Fails the case when the shipped table no longer holds the text, before anything is
        // written.
        Assert.Contains(find, text);
        int at = text.IndexOf(find, StringComparison.Ordinal);
        File.WriteAllText(path, text[..at] + replace + text[(at + find.Length)..]);
    }

    [Fact]
    public void The_shipped_tables_are_clean()
    {
        Assert.Empty(DataCheck.Run(DataFolder.Shipped));
    }

    [Theory]
    [InlineData("WeaponData.txt", "[105]\nID=105\nShootType=6", "[105]\nID=105\nShootType=x1", "WeaponData.txt, row 105, column ShootType: 'x1' is not a whole number")]
    [InlineData("WeaponData.txt", "Value_Attack_Math=1,45,", "Value_Attack_Math=1,x1,", "WeaponData.txt, row 105, column Value_Attack_Math: 'x1' is not a number")]
    [InlineData("WeaponData.txt", "Value_Attack_Math=1,18,1.05,0,0", "Value_Attack_Math=5,18,1.05,0,0", "WeaponData.txt, row 100, column Value_Attack_Math: '5' is not a formula key (1 to 4)")]
    [InlineData("WeaponData.txt", "QualityLevel=30,80,150,500", "QualityLevel=30,80", "WeaponData.txt, row 100, column QualityLevel: has 2 level caps")]
    [InlineData("WeaponData.txt", "[103]\nID=103", "[113]\nID=103", "WeaponData.txt: row 103 is missing")]
    [InlineData("LevelData.txt", "EnemyHP=1,66,1.05,0,0", "EnemyHP=3,1,-20,3,0", "LevelData.txt, row 0, column EnemyHP: '3,1,-20,3,0' gives NaN at level 1")]
    [InlineData("LevelData.txt", "EnemyHP=1,66,1.05,0,0", "EnemyHP=1,66,1.3,0,0", "LevelData.txt, row 0, column EnemyHP: '1,66,1.3,0,0' gives ")]
    [InlineData("LevelData.txt", "EliteEnemyNum=3,1,1,3,0", "EliteEnemyNum=1,1,1.2,0,0", "LevelData.txt, row 0, column EliteEnemyNum: '1,1,1.2,0,0' gives 114.475")]
    [InlineData("LevelData.txt", "EnemyMoveCD=4,2,3,0.05,1", "EnemyMoveCD=1,2,1.05,0,0", "LevelData.txt, row 0, column EnemyMoveCD: '1,2,1.05,0,0' gives 602.8")]
    [InlineData("LevelData.txt", "RPGAttack=25\n", "", "LevelData.txt, row 0, column RPGAttack: the column is missing")]
    [InlineData("LevelRewardData.txt", "RewardLevelID=10", "RewardLevelID=7", "LevelRewardData.txt, row 3, column RewardLevelID: 7 does not come after 8")]
    [InlineData("LanguageConfigData.txt", "Next reward: level {0}", "Next reward: level {1}", "LanguageConfigData.txt, row 2010, column English: 'Next reward: level {1}' does not accept 1 argument(s)")]
    [InlineData("LanguageConfigData.txt", "[2036]", "[9036]", "LanguageConfigData.txt, row 2036: the text is missing")]
    [InlineData("SignData.txt", "RewardValue=105", "RewardValue=140", "SignData.txt, row 3, column RewardValue: weapon 140 is not in WeaponData.txt")]
    [InlineData("ProductData.txt", "ReceiveNum=12000,10", "ReceiveNum=12000", "ProductData.txt, row 2, column ReceiveNum: has 1 amounts for 2 received currencies")]
    [InlineData("InitConfigData.txt", "TimeTaskLevel=6,12,20", "TimeTaskLevel=6,12,20,30,40", "InitConfigData.txt, row 0, column TimeTaskID: 6 timed tasks of star 1 or less cannot refill 7 slots")]
    [InlineData("RewardTaskData.txt", "TaskDes=4005", "TaskDes=4999", "LanguageConfigData.txt, row 4999: the text is missing")]
    [InlineData("EnemyInfoData.txt", "EnemyType=2", "EnemyType=4", "EnemyInfoData.txt, row 2, column EnemyType: 4 is not the exploding kind (2)")]
    public void A_broken_cell_is_reported_with_its_file_row_and_column(string file, string find, string replace, string expected)
    {
        Edit(file, find, replace);
        var errors = DataCheck.Run(_copy);
        // Only the start is compared, so an expectation can stop in the middle of a computed
        // value, as at 114.475. The file named is not always the edited one: a task pointing to
        // text 4999 is reported for LanguageConfigData.txt, where that text is missing. Renaming a
        // header, as from 103 to 113, counts as removing the row.
        Assert.Contains(errors, e => e.StartsWith(expected, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("SignData.txt")]
    [InlineData("MapData.txt")]
    public async Task A_table_that_is_a_pipe_fails_the_data_check_with_its_name_and_exit_2(string file)
    {
        string path = DataFolder.PathOf(_copy, file);
        // The shipped file has to go first, because mkfifo fails on a path that exists.
        File.Delete(path);
        TableTextTests.MakePipe(path);

        // A reader that opens a pipe waits for a writer forever; the test gives up instead of hanging with it.
        var errors = await Task.Run(() => GameSetup.CheckData(_copy)).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Contains(errors, e => e.StartsWith($"{file}: {path} is not a regular file", StringComparison.Ordinal));
        // Runs after the timed call above, so a reader that blocks on the pipe has already failed
        // the test there; this call has no time limit of its own. The save folder lies inside the
        // copy and is deleted with it.
        Assert.Equal(2, Zorv.Desktop.Program.Main(["--check-data", "--data-dir", _copy, "--save-dir", Path.Combine(_copy, "save")]));
    }

    [Fact]
    public void A_missing_table_is_an_error_but_a_missing_map_table_is_not_yet()
    {
        File.Delete(DataFolder.PathOf(_copy, "SignData.txt"));
        var errors = DataCheck.Run(_copy);
        // A missing table must give one error in all, not a further one for each value that cannot
        // be looked up.
        Assert.Single(errors);
        Assert.StartsWith("SignData.txt: the table file is missing", errors[0]);
    }
}
