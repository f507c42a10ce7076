using Zorv.Game.Framework.Data;

namespace Zorv.Game.Tests.Data;

public sealed class TableTextTests
{
    static Dictionary<string, Dictionary<string, string>> Parse(string text, List<string> errors, out int headers) =>
        TableText.Parse(text, "T.txt", errors, out headers);

    [Fact]
    public void Only_whole_lines_are_trimmed_and_equals_signs_split_as_written()
    {
        var errors = new List<string>();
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

    [Theory]
    [InlineData("Rounds=3\n[0]\n", "T.txt, line 1: a cell before the first row header")]
    [InlineData("[0]\nA=1\n[0]\nB=2\n", "T.txt, row 0: the row key occurs twice (line 3)")]
    [InlineData("[0]\nA=1\nA=2\n", "T.txt, row 0, column A: the column occurs twice")]
    public void Format_errors_name_the_place(string text, string expected)
    {
        var errors = new List<string>();
        Parse(text, errors, out _);
        Assert.Equal([expected], errors);
    }
}
