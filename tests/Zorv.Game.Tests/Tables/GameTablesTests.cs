/*
 * Checks that game tables are read from disk once and that the data check and the models agree
 * about broken data. The first test reads a copy of the shipped folder, deletes the table files
 * and then builds the models from what is in memory. The second spoils one table and compares the
 * error the model throws with the check's report.
 */
using Zorv.Engine.Storage;
using Zorv.Game.Framework;
using Zorv.Game.Framework.Data;
using Zorv.Game.Progress;
using Zorv.Game.Tables;
using Zorv.Game.Tests.Progress;

namespace Zorv.Game.Tests.Tables;

[Collection(GameStateCollection.Name)]
public sealed class GameTablesTests
{
    [Fact]
    public void The_check_and_every_model_run_on_the_tables_as_read_once()
    {
        // A copy, because the test deletes files from it.
        string copy = DataFolder.CopyOfShipped();
        try
        {
            var tables = GameTables.Read(copy);
            // Nothing reads a table file again: with the files gone the check is clean and the models build.
            Directory.Delete(Path.Combine(copy, BaseData.FolderName), recursive: true);
            Assert.Empty(DataCheck.Run(tables));
            // The services must be configured before a model's Instance is used, as the models
            // take their tables and store from there.
            GameServices.Configure(new MemoryKeyValueStore(), tables, new ManualClock(new DateTime(2024, 3, 1)), new RandomSource(1));
            Assert.Equal(12, EquipmentModel.Instance.m_WeaponList.Count);
            Assert.NotEmpty(TaskModel.Instance.m_Day_ListTask);
            Assert.Equal(7, SignModel.Instance.signData.GetDataNum());
            Assert.NotEmpty(ProductModel.Instance.productList);
            Assert.NotEmpty(LevelModel.Instance.EnemyList);
            Assert.Equal(200m, PlayerModel.Instance.Coins);
            // Two reads of the property must give the same object; a table parsed anew at each
            // read would fail here.
            Assert.Same(tables.Weapons, tables.Weapons);
        }
        finally
        {
            // The singletons hold this test's tables and store, so they are cleared even after a
            // failed check, or later tests would see them.
            SingletonRegistry.ResetAll();
            Directory.Delete(copy, recursive: true);
        }
    }

    [Fact]
    public void A_table_that_does_not_read_fails_its_model_with_the_error_the_check_reports()
    {
        // Turning key [1] into [0] gives the table two rows with the key 0.
        string text = File.ReadAllText(DataFolder.PathOf(ProgressWorld.ShippedData, SignData.File)).Replace("[1]", "[0]");
        using var world = new ProgressWorld(null, (SignData.File, text));
        var reported = DataCheck.Run(GameTables.Current);
        // Built with new so that the constructor's error reaches the test directly.
        var error = Assert.Throws<TableDataException>(() => new SignModel());
        Assert.StartsWith("SignData.txt, row 0: the row key occurs twice", error.Message);
        Assert.Contains(error.Message, reported);
    }
}
