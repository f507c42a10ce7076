/*
 * Puts a folder where the saved progress file belongs and checks that the program stops with exit
 * code 1, logs a single error and leaves the folder in place.
 */
using Zorv.Desktop;

namespace Zorv.Game.Tests.Desktop;

[Collection(GameStateCollection.Name)]
public sealed class UnusableSaveTests : IDisposable
{
    readonly string _saveDir = Path.Combine(Path.GetTempPath(), $"zorv-unusable-{Guid.NewGuid():N}");

    public UnusableSaveTests() => Log.ToConsole = false;

    [Fact]
    public void A_save_that_is_a_folder_stops_the_program_with_one_line_and_exit_1()
    {
        string prefs = Path.Combine(_saveDir, "prefs.db");
        Directory.CreateDirectory(prefs);

        Assert.Equal(1, Program.Main(["--headless", "--frames", "5", "--save-dir", _saveDir]));

        string[] log = File.ReadAllLines(Path.Combine(_saveDir, Log.FileName));
        // Stack trace lines in .NET start with "at ", so this proves the log holds a plain message
        // only.
        Assert.DoesNotContain(log, line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        string error = Assert.Single(log, line => line.Contains(" ERROR ", StringComparison.Ordinal));
        Assert.Contains($"The saved progress in {prefs} cannot be used now: it is a folder", error, StringComparison.Ordinal);
        Assert.True(Directory.Exists(prefs));
        // The folder itself is the one match, so no renamed or backup copy was left beside it.
        Assert.Single(Directory.EnumerateFileSystemEntries(_saveDir), entry => entry.StartsWith(prefs, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        if (Directory.Exists(_saveDir)) Directory.Delete(_saveDir, recursive: true);
    }
}
