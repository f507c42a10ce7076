/*
 * Tests the two steps that bring in a table: TableText.ReadFile fetches the text of a file or
 * refuses it, and TableText.Parse splits text into rows of named cells. Both report problems by
 * adding messages to a list the caller passes in. The parsing tests work on strings alone, and the
 * reading tests create real files, links and pipes in a temporary folder that Dispose deletes.
 */
using Zorv.Game.Framework.Data;

namespace Zorv.Game.Tests.Data;

public sealed class TableTextTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "zorv-tables-" + Guid.NewGuid().ToString("N"));

    public TableTextTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Fixes the table name to T.txt, which is why the expected messages start with it.
    /// </summary>
    static Dictionary<string, Dictionary<string, string>> Parse(string text, List<string> errors, out int headers) =>
        TableText.Parse(text, "T.txt", errors, out headers);

    [Fact]
    public void Only_whole_lines_are_trimmed_and_equals_signs_split_as_written()
    {
        var errors = new List<string>();
        // Trimming works on the line before the split, so a = b gives the name "a " and the value
        // " b", with the inner spaces kept. A second equals sign ends the value, so x=1=2 gives 1,
        // and a line without one gives an empty value. Blank lines are skipped, and [ 7 ] is
        // stored under 7.
        var rows = Parse("[ 7 ]\r\n\r\n   \nRounds=3\r\n a = b \nx=1=2\nempty=\nbare\n[12]\nMapID=Level01", errors, out int headers);

        Assert.Empty(errors);
        Assert.Equal(2, headers);
        var row = rows["7"];
        Assert.Equal("3", row["Rounds"]);
        Assert.Equal(" b", row["a "]);
        Assert.Equal("1", row["x"]);
        Assert.Equal("", row["empty"]);
        Assert.Equal("", row["bare"]);
        Assert.Equal("Level01", rows["12"]["MapID"]);
    }

    [Fact]
    public void A_lone_carriage_return_ends_a_line_like_a_line_feed()
    {
        var errors = new List<string>();
        // CR, CR LF and a doubled CR are mixed here; the doubled one is just an empty line.
        var rows = Parse("[0]\rRounds=3\rMapID=Level01\r\n[1]\r\rRounds=4", errors, out int headers);

        Assert.Empty(errors);
        Assert.Equal(2, headers);
        Assert.Equal("3", rows["0"]["Rounds"]);
        Assert.Equal("Level01", rows["0"]["MapID"]);
        Assert.Equal("4", rows["1"]["Rounds"]);
    }

    /// <summary>
    /// Longer than the 80 characters a message shows of a key.
    /// </summary>
    static readonly string Long = new('x', 200);

    [Theory]
    [InlineData("Rounds=3\n[0]\n", "T.txt, line 1: a cell before the first row header")]
    [InlineData("[0]\nA=1\n[0]\nB=2\n", "T.txt, row 0: the row key occurs twice (line 3)")]
    [InlineData("[0]\nA=1\nA=2\n", "T.txt, row 0, column A: the column occurs twice")]
    [InlineData("[0]\nA=1\n[7\nB=2\nC=3\n", "T.txt, line 3: the row header '[7' has no closing ']'")]
    [InlineData("[0]\r\rA=1\r[7\r", "T.txt, line 4: the row header '[7' has no closing ']'")]
    [InlineData("[0]\nA\u001b[2J\t=1\nA\u001b[2J\t=2\n", "T.txt, row 0, column A\\x1B[2J\\t: the column occurs twice")]
    [InlineData("[0]\nA\u202e=1\nA\u202e=2\n", "T.txt, row 0, column A\\u202E: the column occurs twice")]
    public void Format_errors_name_the_place_with_control_characters_escaped(string text, string expected)
    {
        var errors = new List<string>();
        Parse(text, errors, out _);
        Assert.Equal([expected], errors);
    }

    [Fact]
    public void A_long_key_is_cut_in_a_message()
    {
        var errors = new List<string>();
        Parse($"[{Long}]\n[{Long}]\n", errors, out _);
        Assert.Equal([$"T.txt, row {Long[..80]}…: the row key occurs twice (line 2)"], errors);
    }

    [Theory]
    [InlineData("a missing file", "T.txt: the table file is missing")]
    [InlineData("a folder", "is a folder, not a file")]
    [InlineData("a pipe", "is not a regular file")]
    [InlineData("a link to an endless device", "is not a regular file")]
    [InlineData("a file over the size cap", "is larger than 4 MiB")]
    public async Task A_table_file_that_cannot_be_read_safely_is_refused_with_its_name(string what, string expected)
    {
        string path = Path.Combine(_folder, "T.txt");
        // The missing file has no branch, as nothing needs to be created for it.
        switch (what)
        {
            case "a folder": Directory.CreateDirectory(path); break;
            case "a pipe": MakePipe(path); break;
            // Reading this device never comes to an end, so the reader must look at what the link
            // leads to and not only at the link.
            case "a link to an endless device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "a file over the size cap":
                // Setting the length gives a file one byte over the cap without writing its
                // content, and the using closes it before the read.
                using (var file = File.Create(path)) file.SetLength(TableText.MaxFileBytes + 1);
                break;
        }
        var errors = new List<string>();

        // A reader that opens a pipe waits for a writer forever; the test gives up instead of hanging with it.
        string? text = await Task.Run(() => TableText.ReadFile(path, "T.txt", errors)).WaitAsync(TimeSpan.FromSeconds(20));

        // A refused file gives null, not an empty text, and exactly one error that holds both the
        // table name and the full path.
        Assert.Null(text);
        string error = Assert.Single(errors);
        Assert.StartsWith("T.txt: ", error, StringComparison.Ordinal);
        Assert.Contains(expected, error, StringComparison.Ordinal);
        Assert.Contains(path, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_table_is_read_through_a_link_and_without_its_byte_order_mark()
    {
        string target = Path.Combine(_folder, "real.txt");
        // This encoding writes a byte order mark. If it stayed in the text it would stand before
        // the [ of the first row header, so the comparison below expects it gone.
        File.WriteAllText(target, "[0]\nEnglish=Start\n", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        string link = Path.Combine(_folder, "T.txt");
        // A link as such is accepted when it leads to a regular file, unlike the link to a device
        // above.
        File.CreateSymbolicLink(link, target);
        var errors = new List<string>();

        Assert.Equal("[0]\nEnglish=Start\n", TableText.ReadFile(link, "T.txt", errors));
        Assert.Empty(errors);
    }

    /// <summary>
    /// Needs a system with the mkfifo command and a path that does not exist yet. DataCheckTests
    /// uses it too.
    /// </summary>
    internal static void MakePipe(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        // The exit code can be read only after the process has ended; a nonzero one fails the test
        // here, before it runs without a pipe.
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
