/*
 * Checks that DataCheckStamp lets a data check without errors be skipped until the data folder
 * changes. Start takes a stamp of the folder and hands CheckOnce a check that counts its own runs,
 * so the tests call Start several times and compare _checks with the expected number.
 */
using Zorv.Desktop;

namespace Zorv.Game.Tests.Desktop;

public sealed class DataCheckStampTests : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("zorv-stamp-").FullName;
    readonly List<string> _errors = [];
    int _checks;

    string Data => Path.Combine(_root, "data");
    /// <summary>
    /// The constructor does not create this folder, so the first clean check has to, or the second
    /// Start could not be skipped.
    /// </summary>
    string Cache => Path.Combine(_root, "cache");

    public DataCheckStampTests()
    {
        Log.ToConsole = false;
        Directory.CreateDirectory(Path.Combine(Data, "Datas"));
        File.WriteAllText(Path.Combine(Data, "Datas", "Weapon.txt"), "id\tname\n1\tPistol\n");
        File.WriteAllText(Path.Combine(Data, "README.md"), "tables");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// The stamp is taken before the check runs, and whileChecking acts inside the check, so it can
    /// change the data between the two.
    /// </summary>
    IReadOnlyList<string> Start(Action? whileChecking = null) => DataCheckStamp.Take(Data).CheckOnce(Cache, () =>
    {
        _checks++;
        whileChecking?.Invoke();
        return [.. _errors];
    });

    public static TheoryData<string> Changes() => ["same size, new time", "new size", "file added", "file removed", "folder added"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Clean_data_is_checked_once_and_again_after_any_change(string change)
    {
        Start();
        Start();
        Assert.Equal(1, _checks);

        string table = Path.Combine(Data, "Datas", "Weapon.txt");
        switch (change)
        {
            case "same size, new time":
                File.WriteAllText(table, "id\tname\n1\tPistoL\n");
                // Pistol and PistoL have the same length, so only the time can give the change
                // away; five seconds makes it differ even on a file system with coarse times.
                File.SetLastWriteTimeUtc(table, File.GetLastWriteTimeUtc(table).AddSeconds(5));
                break;
            case "new size": File.AppendAllText(table, "2\tRifle\n"); break;
            case "file added": File.WriteAllText(Path.Combine(Data, "Datas", "Map.txt"), "id\n"); break;
            case "file removed": File.Delete(Path.Combine(Data, "README.md")); break;
            default: Directory.CreateDirectory(Path.Combine(Data, "Scenes")); break;
        }
        Start();
        Start();
        Assert.Equal(2, _checks);
    }

    [Fact]
    public void Data_changed_while_it_is_read_and_checked_is_checked_again()
    {
        Start(() => File.AppendAllText(Path.Combine(Data, "Datas", "Weapon.txt"), "2\tRifle\n"));
        Start();
        Start();
        // The first stamp predates the appended row, so the second Start checks again; the third
        // finds nothing changed and leaves the count at 2.
        Assert.Equal(2, _checks);
    }

    [Fact]
    public void Data_with_errors_is_checked_at_every_start()
    {
        _errors.Add("Weapon.txt, row 1, name: too long");
        Assert.Equal(_errors, Start());
        Assert.Equal(_errors, Start());
        Assert.Equal(2, _checks);
        Assert.False(File.Exists(Path.Combine(Cache, "data-check.stamp")));
    }

    [Fact]
    public void A_damaged_or_unwritable_stamp_only_costs_the_check()
    {
        Directory.CreateDirectory(Cache);
        File.WriteAllText(Path.Combine(Cache, "data-check.stamp"), "not a stamp");
        Start();
        Start();
        // The unreadable stamp costs one check, after which a good one takes its place and the
        // second Start is skipped.
        Assert.Equal(1, _checks);

        Directory.Delete(Cache, recursive: true);
        File.WriteAllText(Cache, "a file where the cache folder should be");
        Start();
        Start();
        // With a file in the folder's place no stamp can be kept, so both starts check: 1 + 2 = 3.
        Assert.Equal(3, _checks);
    }
}
