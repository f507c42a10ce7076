/*
 * Checks that the SQLite and in-memory stores answer alike, and that the SQLite file keeps its
 * values through reopening, failed batches, a second open store, blocked files and a killed
 * process. Each test case works in its own StoreFolder, deleted in Dispose. Durability is checked
 * by opening a second store on the same path and reading back, with MovedAsidePath expected to be
 * null where the file must have been accepted as it was. BlockedSave supplies the unusable files
 * and StoreChildProgram the process to kill.
 */
using System.Diagnostics;
using Zorv.Engine.Storage;

namespace Zorv.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    readonly StoreFolder _folder = new();

    public KeyValueStoreTests() => Log.ToConsole = false;

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The caller disposes the store. The SQLite one lives in this test's folder, so it must be
    /// closed before the folder is removed.
    /// </summary>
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
        // Setting a key as another kind replaces the old value: the -7 is gone, so GetInt now
        // answers its default, 9.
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
            // Edge values that a lossy format would change: the largest int, the smallest positive
            // float, and a text whose trailing zero would vanish if it were stored as a number.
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
                // The inner batch joins the outer one, and both values must be there after
                // reopening.
                store.SetInt("cards", 0);
                store.Batch(() => store.SetInt("quality", 2));
            });
            // The exception must reach the caller and undo both sets, so cards stays 0 rather than
            // 99 and quality stays 2 rather than 3. The default of -1 tells a missing key from a
            // stored 0.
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
    [MemberData(nameof(BlockedSave.Conditions), MemberType = typeof(BlockedSave))]
    public void A_healthy_save_that_cannot_be_used_now_stops_the_game_and_is_left_as_it_is(string condition)
    {
        using var save = new BlockedSave(condition);
        string before = save.Snapshot();

        // The short timeout keeps the locked cases from waiting long for a lock that is not
        // released until later in the test.
        var stop = Assert.Throws<StoreUnavailableException>(() => new SqliteKeyValueStore(save.Path, TimeSpan.FromMilliseconds(200)));

        Assert.Contains(save.Path, stop.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', stop.Message);
        Assert.Equal(before, save.Snapshot());
        save.Release();
        // Release leaves the folder standing where the file should be, so there is no save to
        // reopen in this case.
        if (condition == BlockedSave.Folder) return;
        // Declared after the save, so it is disposed first; the file is closed before BlockedSave
        // unmounts its file system.
        using var store = new SqliteKeyValueStore(save.Path);
        Assert.Null(store.MovedAsidePath);
        Assert.Equal(BlockedSave.Value, store.GetString(BlockedSave.Key, ""));
    }

    /// <summary>
    /// Runs raw SQL behind the store's back, also for StoreLogTests. Pooling is off so that
    /// disposing the connection really closes the file, which a pooled connection would keep open.
    /// </summary>
    internal static void Sql(string path, string sql)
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
        // Both stores stay open throughout, so a store that answered from values cached at opening
        // would miss b and still return 1 for a.
        Assert.Equal(2, first.GetInt("b", 0));
        Assert.Equal(3, first.GetInt("a", 0));
    }

    [Fact]
    public async System.Threading.Tasks.Task A_process_killed_right_after_a_set_keeps_the_value()
    {
        string path = _folder.File(SqliteKeyValueStore.FileName);
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, UseShellExecute = false };
        // The child is this test assembly run as a program; StoreChildProgram.Main expects exactly
        // these four arguments after the assembly path.
        foreach (string arg in (string[])[typeof(StoreChildProgram).Assembly.Location, StoreChildProgram.Command, path, "PlayerModelWeaponCard", "4321"])
            start.ArgumentList.Add(arg);

        using var child = Process.Start(start)!;
        try
        {
            // The child prints "set" only after SetInt has returned, so the kill below cannot come
            // before the write. If the child exits early the line is null and the assertion fails;
            // if it hangs, the wait ends after 60 seconds.
            string? said = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            Assert.Equal("set", said);
        }
        finally
        {
            // The child sleeps forever after its set and never disposes its store, so the kill is
            // both the event under test and the cleanup.
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }

        using var store = new SqliteKeyValueStore(path);
        Assert.Null(store.MovedAsidePath);
        Assert.Equal(4321, store.GetInt("PlayerModelWeaponCard", 0));
    }
}
