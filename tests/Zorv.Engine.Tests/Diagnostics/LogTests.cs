/*
 * Exercises the static log on paths that fail and on a real folder. The constructor turns console
 * output off and swaps standard error for a string writer, so a test can read what the log says
 * about its own failures. Both are process-wide, as is the log, so the class joins a shared
 * collection and Dispose closes the log and puts standard error back.
 */
namespace Zorv.Engine.Tests.Diagnostics;

[Collection(ProcessWideCollection.Name)]
public sealed class LogTests : IDisposable
{
    readonly TextWriter _stderr = Console.Error;
    readonly StringWriter _said = new();

    public LogTests()
    {
        Log.ToConsole = false;
        Console.SetError(_said);
    }

    [Theory]
    [InlineData("/dev/full")] // every write fails as on a full disk
    [InlineData("/proc/zorv-no-such-file.log")] // the file cannot even be opened
    public void A_log_that_cannot_be_written_drops_and_counts_its_lines_and_says_so_once(string path)
    {
        // The paths exist only on Linux; elsewhere the test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        Log.OpenPath(path);
        for (int i = 0; i < 3; i++) Log.Error($"line {i}");
        Log.Info("one more");

        // Three errors and one information line make four drops, yet only one message reaches
        // standard error.
        Assert.Equal(4, Log.DroppedLines);
        string[] said = _said.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(said);
        Assert.StartsWith($"zorv-strike: the log {path} cannot be written", said[0]);
    }

    [Fact]
    public void A_writable_log_keeps_every_line()
    {
        string folder = Directory.CreateTempSubdirectory("zorv-log-").FullName;
        try
        {
            Log.OpenFile(folder);
            Log.Info("first");
            Log.Warning("second");
            Log.Close();
            string[] lines = File.ReadAllLines(System.IO.Path.Combine(folder, Log.FileName));
            Assert.Collection(lines, l => Assert.EndsWith("INFO  first", l), l => Assert.EndsWith("WARN  second", l));
            Assert.Empty(_said.ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public void Dispose()
    {
        Log.Close();
        Console.SetError(_stderr);
    }
}
