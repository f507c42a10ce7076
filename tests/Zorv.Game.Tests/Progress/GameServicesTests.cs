/*
 * Runs the real start-up twice over one save folder to show that progress is kept on disk. Each
 * run opens an engine and then the services on it, and the nested usings close them in reverse
 * order before the next run begins.
 */
using Zorv.Game.Framework;
using Zorv.Game.Progress;
using Zorv.Game.Tables;

namespace Zorv.Game.Tests.Progress;

[Collection(GameStateCollection.Name)]
public sealed class GameServicesTests
{
    [Fact]
    public void The_program_set_up_keeps_progress_in_the_save_folder_across_runs()
    {
        Log.ToConsole = false;
        // A new folder name for each run of the test, so no earlier save can be picked up.
        string save = Path.Combine(Path.GetTempPath(), "zorv-save-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var engine = new GameEngine(seed: 1, saveDirectory: save, dataDirectory: ProgressWorld.ShippedData))
            using (GameServices.Open(engine, GameTables.Read(ProgressWorld.ShippedData)))
                PlayerModel.Instance.UseOrAddCurrency(false, 5, CurrencyType.Coins);

            using (var engine = new GameEngine(seed: 1, saveDirectory: save, dataDirectory: ProgressWorld.ShippedData))
            using (GameServices.Open(engine, GameTables.Read(ProgressWorld.ShippedData)))
            {
                // The 200 starting coins plus the 5 added in the first run.
                Assert.Equal(205m, PlayerModel.Instance.Coins);
                Assert.False(PlayerModel.Instance.IsFristOpen);
            }
            Assert.True(File.Exists(Path.Combine(save, "prefs.db")));
        }
        finally
        {
            // Done even when an assertion fails, so the singletons do not carry over into the next
            // test.
            SingletonRegistry.ResetAll();
            Directory.Delete(save, recursive: true);
        }
    }
}
