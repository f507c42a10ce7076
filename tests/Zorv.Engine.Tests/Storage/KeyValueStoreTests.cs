using System.Diagnostics;
using Zorv.Engine.Storage;

namespace Zorv.Engine.Tests.Storage;

[Collection(ProcessWideCollection.Name)]
public sealed class KeyValueStoreTests : IDisposable
{
    readonly StoreFolder _folder = new();

    public KeyValueStoreTests() => Log.ToConsole = false;

    public void Dispose() => _folder.Dispose();

    IKeyValueStore Open(string kind) => kind == "sqlite" ? SqliteKeyValueStore.OpenInFolder(_folder.Path) : new MemoryKeyValueStore();

    [Theory]
    [InlineData("sqlite")]
    [InlineData("memory")]
    public void Both_stores_keep_each_kind_apart_and_forget_on_delete(string kind)
    {
        using var store = Open(kind);
        store.SetInt("i", -7);
        store.SetFloat("f", 0.55f);
        store.SetString("s", "héllo, 世界");
        Assert.Equal(-7, store.GetInt("i", 0));
        Assert.Equal(0.55f, store.GetFloat("f", 0f));
        Assert.Equal("héllo, 世界", store.GetString("s", ""));
        // A key read as another kind than it was stored answers the default.
        Assert.Equal(3, store.GetInt("s", 3));
        Assert.Equal("d", store.GetString("i", "d"));
        store.SetString("i", "now text");
        Assert.Equal(9, store.GetInt("i", 9));

        store.DeleteKey("f");
        Assert.False(store.HasKey("f"));
        Assert.Equal(1f, store.GetFloat("f", 1f));
        store.DeleteAll();
        Assert.False(store.HasKey("s"));
        Assert.False(store.HasKey("i"));
    }

    [Fact]
    public void Values_survive_closing_and_reopening_the_file()
    {
        using (var store = SqliteKeyValueStore.OpenInFolder(_folder.Path))
        {
            store.SetInt("PlayerModelStamina", int.MaxValue);
            store.SetFloat("SetManagerm_Sensitivity", float.Epsilon);
            store.SetString("PlayerModelCoins", "1.50");
        }
        using var reopened = SqliteKeyValueStore.OpenInFolder(_folder.Path);
        Assert.Equal(int.MaxValue, reopened.GetInt("PlayerModelStamina", 0));
        Assert.Equal(float.Epsilon, reopened.GetFloat("SetManagerm_Sensitivity", 0f));
        Assert.Equal("1.50", reopened.GetString("PlayerModelCoins", ""));
        Assert.Null(reopened.MovedAsidePath);
    }

    [Fact]
    public void A_batch_lands_whole_or_not_at_all()
    {
        using (var store = SqliteKeyValueStore.OpenInFolder(_folder.Path))
        {
            store.SetInt("cards", 5);
            store.Batch(() =>
            {
                store.SetInt("cards", 0);
                store.Batch(() => store.SetInt("quality", 2));
            });
            Assert.Throws<InvalidOperationException>(() => store.Batch(() =>
            {
                store.SetInt("cards", 99);
                store.SetInt("quality", 3);
                throw new InvalidOperationException("cut short");
            }));
            Assert.Equal(0, store.GetInt("cards", -1));
        }
        using var reopened = SqliteKeyValueStore.OpenInFolder(_folder.Path);
        Assert.Equal(0, reopened.GetInt("cards", -1));
        Assert.Equal(2, reopened.GetInt("quality", -1));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("other shape")]
    [InlineData("damaged page")]
    public void A_damaged_file_is_moved_aside_and_the_game_starts_empty(string damage)
    {
        var path = _folder.File(SqliteKeyValueStore.FileName);
        if (damage == "garbage") File.WriteAllBytes(path, [.. "this is not a database, just some bytes of a broken save"u8, .. new byte[4096]]);
        else if (damage == "other shape") Sql(path, "CREATE TABLE prefs(name TEXT)");
        else
        {
            using (var full = new SqliteKeyValueStore(path))
                full.Batch(() => { for (int i = 0; i < 2000; i++) full.SetString($"TaskModelProgress{i}", new string('x', 40)); });
            // Scribble over a page in the middle of the table: the header still says "database", its contents do not.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Write);
            file.Position = file.Length / 2;
            file.Write(Enumerable.Range(0, 4096).Select(i => (byte)(i * 37)).ToArray());
        }

        var logFolder = _folder.File("log");
        Log.OpenFile(logFolder);
        using var store = new SqliteKeyValueStore(path);
        Log.Close();

        var logged = File.ReadAllLines(System.IO.Path.Combine(logFolder, Log.FileName));
        Assert.Single(logged, line => line.Contains("could not be read", StringComparison.Ordinal) && line.Contains(store.MovedAsidePath!, StringComparison.Ordinal));
        Assert.NotNull(store.MovedAsidePath);
        Assert.StartsWith(path + ".corrupt-", store.MovedAsidePath);
        Assert.True(File.Exists(store.MovedAsidePath));
        Assert.False(store.HasKey("anything"));
        store.SetInt("fresh", 1);
        Assert.Equal(1, store.GetInt("fresh", 0));
    }

    [Theory]
    [MemberData(nameof(BlockedSave.Conditions), MemberType = typeof(BlockedSave))]
    public void A_healthy_save_that_cannot_be_used_now_stops_the_game_and_is_left_as_it_is(string condition)
    {
        using var save = new BlockedSave(condition);
        var before = save.Snapshot();

        var stop = Assert.Throws<StoreUnavailableException>(() => new SqliteKeyValueStore(save.Path, TimeSpan.FromMilliseconds(200)));

        Assert.Contains(save.Path, stop.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', stop.Message);
        Assert.Equal(before, save.Snapshot());
        save.Release();
        if (condition == BlockedSave.Folder) return;
        using var store = new SqliteKeyValueStore(save.Path);
        Assert.Null(store.MovedAsidePath);
        Assert.Equal(BlockedSave.Value, store.GetString(BlockedSave.Key, ""));
    }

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
        var path = _folder.File(SqliteKeyValueStore.FileName);
        new SqliteKeyValueStore(path).Dispose();
        var storedKind = kind switch { "int" => StoredKind.Int, "float" => StoredKind.Float, _ => StoredKind.Text };
        Sql(path, $"INSERT INTO prefs(key, kind, value) VALUES('PlayerModelWeaponCard', {(int)storedKind}, {sqlValue})");

        var logFolder = _folder.File("log");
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

        Assert.Equal(expected, read);
        var logged = File.ReadAllLines(System.IO.Path.Combine(logFolder, Log.FileName));
        if (expected == 7) Assert.Single(logged, line => line.Contains("'PlayerModelWeaponCard'", StringComparison.Ordinal));
        else Assert.Empty(logged);
    }

    static void Sql(string path, string sql)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Fact]
    public void Two_copies_of_the_game_on_one_save_folder_see_each_others_writes()
    {
        using var first = SqliteKeyValueStore.OpenInFolder(_folder.Path);
        using var second = SqliteKeyValueStore.OpenInFolder(_folder.Path);
        first.SetInt("a", 1);
        second.SetInt("b", 2);
        second.SetInt("a", 3);
        Assert.Equal(2, first.GetInt("b", 0));
        Assert.Equal(3, first.GetInt("a", 0));
    }

    [Fact]
    public async System.Threading.Tasks.Task A_process_killed_right_after_a_set_keeps_the_value()
    {
        var path = _folder.File(SqliteKeyValueStore.FileName);
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in (string[])[typeof(StoreChildProgram).Assembly.Location, StoreChildProgram.Command, path, "PlayerModelWeaponCard", "4321"])
            start.ArgumentList.Add(arg);

        using var child = Process.Start(start)!;
        try
        {
            var said = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            Assert.Equal("set", said);
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }

        using var store = new SqliteKeyValueStore(path);
        Assert.Null(store.MovedAsidePath);
        Assert.Equal(4321, store.GetInt("PlayerModelWeaponCard", 0));
    }
}
