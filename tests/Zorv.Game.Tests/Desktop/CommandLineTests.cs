using Zorv.Desktop;

namespace Zorv.Game.Tests.Desktop;

[Collection(GameStateCollection.Name)]
public sealed class CommandLineTests : IDisposable
{
    readonly string _saveDir = Path.Combine(Path.GetTempPath(), $"zorv-cli-{Guid.NewGuid():N}");

    public CommandLineTests() => Log.ToConsole = false;

    [Theory]
    [InlineData(0, "--headless", "--frames", "5")]
    [InlineData(2, "--headless", "--frames", "5", "--bogus")]
    [InlineData(2, "--headless", "--frames", "five")]
    [InlineData(2, "--headless", "--scene", "Nowhere")]
    [InlineData(2, "--headless", "--log-level", "loud")]
    [InlineData(2, "--headless", "--screenshot", "x.png")]
    [InlineData(2, "--headless", "--script", "/no/such/script.txt")]
    [InlineData(2, "--headless", "--gallery-shots", "shots")]
    [InlineData(2, "--gallery-shots", "shots", "--script", "x.txt")]
    [InlineData(2, "--gallery-shots", "my shots")]
    public void Bad_command_lines_exit_with_2_and_good_ones_run(int expected, params string[] args)
    {
        Assert.Equal(expected, Program.Main([.. args, "--save-dir", _saveDir]));
    }

    [Fact]
    public void A_script_failure_exits_with_3_and_the_log_names_the_line()
    {
        var script = Path.Combine(_saveDir, "fail.txt");
        Directory.CreateDirectory(_saveDir);
        File.WriteAllLines(script, ["frames 3", "expect-scene Elsewhere 0.1"]);
        Assert.Equal(3, Program.Main(["--headless", "--script", script, "--save-dir", _saveDir]));
        Assert.Contains("script line 2 (expect-scene Elsewhere 0.1)", File.ReadAllText(Path.Combine(_saveDir, Log.FileName)));
    }

    [Fact]
    public void An_unknown_script_action_exits_with_2_before_the_game_runs()
    {
        var script = Path.Combine(_saveDir, "bad.txt");
        Directory.CreateDirectory(_saveDir);
        File.WriteAllLines(script, ["frames 3", "teleport home"]);
        Assert.Equal(2, Program.Main(["--headless", "--script", script, "--save-dir", _saveDir]));
    }

    public void Dispose()
    {
        if (Directory.Exists(_saveDir)) Directory.Delete(_saveDir, recursive: true);
    }
}
