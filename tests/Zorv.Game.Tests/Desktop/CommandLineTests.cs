/*
 * Runs the desktop program's Main inside the test process and checks its exit code, and in many
 * tests also what it wrote to the console or the log. The constructor redirects both console
 * streams into string writers, and Dispose puts them back, resets the game state and deletes the
 * save folder. In these tests 0 means the run succeeded, 1 that the program could not start, 2
 * that its arguments or script were refused, and 3 that a running script failed. Runs that are
 * expected to succeed have a frame limit or a script, so they end by themselves.
 */
using Zorv.Desktop;
using Zorv.Game.Services.Device;
using Zorv.Game.Tests.Framework;

namespace Zorv.Game.Tests.Desktop;

/// <summary>
/// xUnit runs the tests of one collection one after another. These tests need that, because the
/// console streams, the environment variables and the game state belong to the whole process.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// Only a name at this point: tests that place files in the folder create it first.
    /// </summary>
    readonly string _saveDir = Path.Combine(Path.GetTempPath(), $"zorv-cli-{Guid.NewGuid():N}");
    /// <summary>
    /// Field initialisers run before the constructor body, so these hold the real streams that
    /// Dispose restores.
    /// </summary>
    readonly TextWriter _stdout = Console.Out;
    readonly TextWriter _stderr = Console.Error;
    readonly StringWriter _out = new();
    readonly StringWriter _err = new();

    public CommandLineTests()
    {
        // Log lines on the console would mix with the captured text, in which several tests expect
        // exactly one error line.
        Log.ToConsole = false;
        Console.SetOut(_out);
        Console.SetError(_err);
    }

    /// <summary>
    /// Dropping empty entries keeps the final line break from counting as a line of its own, so
    /// Assert.Single means one line was printed.
    /// </summary>
    string[] ErrorLines => _err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Some cases refuse a bad value, others a combination: --level and --scene are each accepted
    /// alone but refused together, and --headless rules out --screenshot and --gallery-shots.
    /// </summary>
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
    [InlineData(2, "--headless", "--ads", "fill=2")]
    [InlineData(0, "--headless", "--frames", "5", "--ads", "fill=0.7,latency=1.5", "--no-ads")]
    [InlineData(0, "--headless", "--frames", "5", "--level", "40")]
    [InlineData(2, "--headless", "--level", "0")]
    [InlineData(2, "--headless", "--level", "2", "--scene", "Warehouse")]
    [InlineData(0, "--headless", "--frames", "5", "--language", "zh")]
    [InlineData(2, "--headless", "--language", "fr")]
    public void Bad_command_lines_exit_with_2_and_good_ones_run(int expected, params string[] args)
    {
        // The save folder is added to each case so that a run does not touch the user's own saves.
        Assert.Equal(expected, Program.Main([.. args, "--save-dir", _saveDir]));
    }

    [Fact]
    public void A_script_failure_exits_with_3_and_the_log_names_the_line()
    {
        string script = Path.Combine(_saveDir, "fail.txt");
        Directory.CreateDirectory(_saveDir);
        File.WriteAllLines(script, ["frames 3", "expect-scene Elsewhere 0.1"]);
        Assert.Equal(3, Program.Main(["--headless", "--script", script, "--save-dir", _saveDir]));
        Assert.Contains("script line 2 (expect-scene Elsewhere 0.1)", File.ReadAllText(Path.Combine(_saveDir, Log.FileName)));
    }

    [Fact]
    public void An_unknown_script_action_exits_with_2_before_the_game_runs()
    {
        string script = Path.Combine(_saveDir, "bad.txt");
        Directory.CreateDirectory(_saveDir);
        File.WriteAllLines(script, ["frames 3", "teleport home"]);
        // The first line is valid, yet nothing runs: the whole script is read before the game
        // starts. Code 2 sets this apart from 3, a script that ran and failed.
        Assert.Equal(2, Program.Main(["--headless", "--script", script, "--save-dir", _saveDir]));
    }

    [Fact]
    public void Version_prints_the_program_name_and_version_and_runs_nothing()
    {
        Assert.Equal(0, Program.Main(["--version"]));
        // The trailing \s* accepts either kind of line ending.
        Assert.Matches(@"^zorv-strike \d+\.\d+\.\d+\s*$", _out.ToString());
    }

    /// <summary>Outputs are checked before the game starts: one line naming the option and the path, exit code 2.</summary>
    [Theory]
    [InlineData("--save-dir", "{file}", "{file} is a file, not a folder")]
    [InlineData("--save-dir", "{file}/saves", "the folder {file}/saves cannot be created")]
    [InlineData("--stats", "{file}/stats.json", "{file} is a file, not a folder")]
    [InlineData("--stats", "{saves}", "{saves} is a folder, not a file")]
    [InlineData("--stats", "/proc/stats.json", "the folder /proc cannot be written")]
    [InlineData("--screenshot", "/proc/zorv/shot.png", "the folder /proc/zorv cannot be created")]
    [InlineData("--gallery-shots", "{file}", "{file} is a file, not a folder")]
    [InlineData("--gallery-shots", "/proc", "the folder /proc cannot be written")]
    public void An_output_that_cannot_be_written_is_refused_before_the_run(string option, string path, string problem)
    {
        // The paths and messages below are those of Linux; on other systems the case passes
        // without testing anything.
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(_saveDir);
        // A plain file where a folder is needed makes creation fail for every user, even root,
        // whom folder permissions would not stop.
        string file = Path.Combine(_saveDir, "plain-file");
        File.WriteAllText(file, "");
        // Attribute arguments must be constants, so the cases carry placeholders that are filled
        // once the temporary paths are known.
        string Fill(string text) => text.Replace("{file}", file).Replace("{saves}", _saveDir);

        // When --save-dir is itself under test it must not be given a second time.
        string[] args = option == "--save-dir" ? [option, Fill(path), "--frames", "5"] : [option, Fill(path), "--save-dir", _saveDir, "--frames", "5"];
        // Not added for the picture options, since --headless with those is refused with 2 as well
        // and would hide the fault meant here.
        if (option == "--stats") args = [.. args, "--headless"];
        Assert.Equal(2, Program.Main(args));
        string line = Assert.Single(ErrorLines);
        // Only the start is compared, which leaves room for a reason after it.
        Assert.StartsWith($"zorv-strike: {option}: {Fill(problem)}", line);
    }

    [Fact]
    public void A_default_save_folder_that_cannot_be_made_stops_the_program_with_1_and_one_line()
    {
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(_saveDir);
        string file = Path.Combine(_saveDir, "plain-file");
        File.WriteAllText(file, "");
        string? saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // Without --save-dir the folder is placed under XDG_DATA_HOME. Pointing that at a plain
        // file makes {file}/zorv-strike impossible to create.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", file);
        try
        {
            // The code is 1 and not 2, because no argument is at fault.
            Assert.Equal(1, Program.Main(["--headless", "--frames", "5"]));
        }
        finally
        {
            // Restored even when the assertion fails, since later tests share the environment; a
            // null value removes the variable again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
        Assert.StartsWith($"zorv-strike: the save folder: the folder {file}/zorv-strike cannot be created", Assert.Single(ErrorLines));
    }

    [Theory]
    [InlineData(null, null, "no display (DISPLAY and WAYLAND_DISPLAY are unset)")]
    [InlineData(null, "wayland-0", "no X display (DISPLAY is unset; on Wayland the game needs XWayland)")]
    [InlineData(":9876", null, "the X display ':9876' does not answer")]
    public void Without_a_display_the_window_cannot_be_opened_and_says_so_in_one_line(string? display, string? wayland, string reason)
    {
        if (!OperatingSystem.IsLinux()) return;
        var saved = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        // Null unsets a variable, so the three cases are no display at all, Wayland alone, and an
        // X display on which no server is expected.
        Environment.SetEnvironmentVariable("DISPLAY", display);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        try
        {
            // Leaving out --headless is what makes the program try to open a window.
            Assert.Equal(1, Program.Main(["--frames", "5", "--save-dir", _saveDir]));
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", saved.Item1);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", saved.Item2);
        }
        Assert.Equal($"zorv-strike: the window could not be opened: {reason}", Assert.Single(ErrorLines));
    }

    [Fact]
    public void A_log_on_a_full_disk_costs_its_lines_and_one_line_on_stderr_but_never_the_run()
    {
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(_saveDir);
        string log = Path.Combine(_saveDir, Log.FileName);
        // Writes to /dev/full fail as on a full disk, although it can be opened. The link bears
        // the log's own name, so the program takes it for its log file.
        File.CreateSymbolicLink(log, "/dev/full");
        Assert.Equal(0, Program.Main(["--headless", "--frames", "5", "--save-dir", _saveDir]));
        Assert.StartsWith($"zorv-strike: the log {log} cannot be written", Assert.Single(ErrorLines));
    }

    [Fact]
    public void A_headless_script_sees_a_battle_scene_prepared_on_a_worker_thread_load_within_a_second()
    {
        GameState.Reset(new DesktopDeviceHost());
        Directory.CreateDirectory(_saveDir);
        string script = Path.Combine(_saveDir, "battle.txt");
        // The first line waits up to one second for the scene. The last allows no waiting, so the
        // scene must still be current after 30 frames.
        File.WriteAllLines(script, ["expect-scene Warehouse 1", "frames 30", "expect-scene Warehouse 0"]);
        Assert.Equal(0, Program.Main(["--headless", "--scene", "Warehouse", "--script", script, "--save-dir", _saveDir, "--log-level", "none"]));
    }

    public void Dispose()
    {
        Console.SetOut(_stdout);
        Console.SetError(_stderr);
        // Keeps the state of the last run from reaching the next test in the collection.
        GameState.Reset(new DesktopDeviceHost());
        // Some tests, such as the one for --version, never create the folder, and deleting a
        // missing one would throw.
        if (Directory.Exists(_saveDir)) Directory.Delete(_saveDir, recursive: true);
    }
}
