/*
 * Damages the save file or a value in it, opens the store with the log going to a file, and checks
 * both what the store answers and what it logged. The order matters: the damage is done before
 * Log.OpenFile, so that preparing the file adds no lines, and Log.Close comes before the file is
 * read. The log folder lies inside the test's StoreFolder and is deleted with it.
 */
using Zorv.Engine.Storage;

namespace Zorv.Engine.Tests.Storage;

/// <summary>The store's log lines: these tests read the process's one log file, so they run alone.</summary>
[Collection(ProcessWideCollection.Name)]
public sealed class StoreLogTests : IDisposable
{
    readonly StoreFolder _folder = new();

    public StoreLogTests() => Log.ToConsole = false;

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("garbage")]
    [InlineData("other shape")]
    [InlineData("damaged page")]
    public void A_damaged_file_is_moved_aside_and_the_game_starts_empty(string damage)
    {
        string path = _folder.File(SqliteKeyValueStore.FileName);
        // The three kinds fail at different depths: bytes that are no database, a valid database
        // whose prefs table lacks the expected columns, and a proper save with broken contents.
        if (damage == "garbage") File.WriteAllBytes(path, [.. "this is not a database, just some bytes of a broken save"u8, .. new byte[4096]]);
        else if (damage == "other shape") KeyValueStoreTests.Sql(path, "CREATE TABLE prefs(name TEXT)");
        else
        {
            // 2000 rows spread the table over many pages, so the middle of the file holds data
            // rather than the header. The batch writes them in one go, and the store is closed
            // before the file is overwritten.
            using (var full = new SqliteKeyValueStore(path))
                full.Batch(() => { for (int i = 0; i < 2000; i++) full.SetString($"TaskModelProgress{i}", new string('x', 40)); });
            // Scribble over a page in the middle of the table: the header still says "database", its contents do not.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Write);
            file.Position = file.Length / 2;
            file.Write(Enumerable.Range(0, 4096).Select(i => (byte)(i * 37)).ToArray());
        }

        string logFolder = _folder.File("log");
        Log.OpenFile(logFolder);
        using var store = new SqliteKeyValueStore(path);
        Log.Close();

        string[] logged = File.ReadAllLines(System.IO.Path.Combine(logFolder, Log.FileName));
        Assert.Single(logged, line => line.Contains("could not be read", StringComparison.Ordinal) && line.Contains(store.MovedAsidePath!, StringComparison.Ordinal));
        Assert.NotNull(store.MovedAsidePath);
        Assert.StartsWith(path + ".corrupt-", store.MovedAsidePath);
        Assert.True(File.Exists(store.MovedAsidePath));
        Assert.False(store.HasKey("anything"));
        // The replacement store must be usable, not just empty.
        store.SetInt("fresh", 1);
        Assert.Equal(1, store.GetInt("fresh", 0));
    }

    /// <summary>
    /// Values that can be converted are accepted whatever their SQL type, such as the text '42' for
    /// an int. 3000000000 is refused because it exceeds int.MaxValue, 2147483647, and 2.5 because
    /// it is not whole.
    /// </summary>
    [Theory]
    [InlineData("int", "'many'", 7)]
    [InlineData("int", "3000000000", 7)]
    [InlineData("int", "2.5", 7)]
    [InlineData("int", "x'00ff'", 7)]
    [InlineData("int", "'42'", 42)]
    [InlineData("float", "'fast'", 7)]
    [InlineData("float", "3", 3)]
    [InlineData("float", "'0.5'", 0.5)]
    [InlineData("text", "x'00ff'", 7)]
    [InlineData("text", "12", 12)]
    public void A_hand_edited_value_that_does_not_parse_reads_as_the_default_and_is_logged(string kind, string sqlValue, double expected)
    {
        string path = _folder.File(SqliteKeyValueStore.FileName);
        // Opening and closing a store once creates the prefs table that the INSERT needs.
        new SqliteKeyValueStore(path).Dispose();
        var storedKind = kind switch { "int" => StoredKind.Int, "float" => StoredKind.Float, _ => StoredKind.Text };
        KeyValueStoreTests.Sql(path, $"INSERT INTO prefs(key, kind, value) VALUES('PlayerModelWeaponCard', {(int)storedKind}, {sqlValue})");

        string logFolder = _folder.File("log");
        Log.OpenFile(logFolder);
        double read;
        using (var store = new SqliteKeyValueStore(path))
        {
            read = kind switch
            {
                "int" => store.GetInt("PlayerModelWeaponCard", 7),
                "float" => store.GetFloat("PlayerModelWeaponCard", 7f),
                _ => double.Parse(store.GetString("PlayerModelWeaponCard", "7"), System.Globalization.CultureInfo.InvariantCulture),
            };
        }
        Log.Close();

        // The expected floats, 3, 0.5 and 7, are exact in binary, so widening to double does not
        // upset the comparison.
        Assert.Equal(expected, read);
        string[] logged = File.ReadAllLines(System.IO.Path.Combine(logFolder, Log.FileName));
        // 7 is the default passed to each read and no row stores it, so it marks the refused
        // values. For the others the log must be empty, so opening a healthy save may not log
        // either.
        if (expected == 7) Assert.Single(logged, line => line.Contains("'PlayerModelWeaponCard'", StringComparison.Ordinal));
        else Assert.Empty(logged);
    }
}
