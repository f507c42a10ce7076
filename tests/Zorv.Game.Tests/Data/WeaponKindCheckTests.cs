/*
 * Copies the shipped data into a fresh temporary folder for each test, changes the copied weapon
 * table as plain text and looks at what GameSetup.CheckData or Program.Main makes of it. The
 * constructor builds the copy, EditWeapons makes one textual change, and Dispose deletes the
 * folder together with the saves below it. The expected messages quote row numbers and kinds, so
 * they must follow the shipped table when its rows change.
 */
using Zorv.Desktop;
using Zorv.Game.Tests.Progress;

namespace Zorv.Game.Tests.Data;

/// <summary>The weapon table's kinds against the kinds the game can make, through the whole data check and the program.</summary>
[Collection(GameStateCollection.Name)]
public sealed class WeaponKindCheckTests : IDisposable
{
    readonly string _copy = Path.Combine(Path.GetTempPath(), $"zorv-kinds-{Guid.NewGuid():N}");
    readonly string _saves;

    public WeaponKindCheckTests()
    {
        Log.ToConsole = false;
        foreach (string file in Directory.GetFiles(ProgressWorld.ShippedData, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(_copy, Path.GetRelativePath(ProgressWorld.ShippedData, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        _saves = Path.Combine(_copy, "saves");
    }

    public void Dispose() => Directory.Delete(_copy, recursive: true);

    void EditWeapons(string find, string replace)
    {
        string path = DataFolder.PathOf(_copy, "WeaponData.txt");
        string text = File.ReadAllText(path);
        // Replace returns the text unchanged when nothing matches, so without this assertion a
        // test could go on to check an unedited table.
        Assert.Contains(find, text);
        File.WriteAllText(path, text.Replace(find, replace));
    }

    [Fact]
    public void The_shipped_data_is_clean()
    {
        Assert.Empty(GameSetup.CheckData(_copy));
    }

    [Theory]
    [InlineData("Kind=scar\n", "Kind=scar_h\n", "WeaponData.txt, row 110, column Kind: 'scar_h' is not a weapon kind (kinds without a row: scar)")]
    [InlineData("Kind=scar\n", "Kind=m4a1\n", "WeaponData.txt, row 110, column Kind: 'm4a1' is already the kind of row 103 (kinds without a row: scar)")]
    [InlineData("Kind=golden_ak47\n", "Kind=gloves\n", "WeaponData.txt, row 111, column Kind: 'gloves' is already the kind of row 107 (kinds without a row: golden_ak47)")]
    [InlineData("Kind=bow\n", "", "WeaponData.txt, row 105, column Kind: the column is missing")]
    public void A_row_whose_kind_the_game_cannot_make_is_one_located_line(string find, string replace, string expected)
    {
        EditWeapons(find, replace);
        // Comparing the whole list proves there is no second line: when row 110 turns from scar to
        // m4a1, the orphaned scar is named inside the same message.
        Assert.Equal([expected], GameSetup.CheckData(_copy));
    }

    [Fact]
    public void A_kind_left_without_a_row_is_named_with_the_file_and_column()
    {
        string path = DataFolder.PathOf(_copy, "WeaponData.txt");
        string text = File.ReadAllText(path);
        // Cuts everything from the marker to the end of the table, which takes the golden_ak47 row
        // away.
        File.WriteAllText(path, text[..text.IndexOf("[111]", StringComparison.Ordinal)]);
        Assert.Equal(["WeaponData.txt, column Kind: no row has the weapon kind 'golden_ak47'; every kind needs one"], GameSetup.CheckData(_copy));
    }

    [Fact]
    public void A_new_row_of_a_kind_the_game_does_not_know_says_every_kind_has_its_row()
    {
        EditWeapons("[111]", "[112]\nID=112\nKind=water_pistol\n\n[111]");
        var errors = GameSetup.CheckData(_copy);
        // Contains leaves room for further errors about row 112, which is given nothing but an ID
        // and a Kind.
        Assert.Contains("WeaponData.txt, row 112, column Kind: 'water_pistol' is not a weapon kind (every kind already has its row)", errors);
    }

    [Theory]
    [InlineData("--check-data")]
    [InlineData("--headless", "--frames", "5")]
    public void The_program_refuses_an_unknown_kind_with_exit_2(params string[] args)
    {
        EditWeapons("Kind=scar\n", "Kind=scar_h\n");
        Assert.Equal(2, Program.Main([.. args, "--data-dir", _copy, "--save-dir", _saves]));
    }

    [Fact]
    public void A_renamed_weapon_is_only_a_new_display_name()
    {
        EditWeapons("WeaponName=SCAR\n", "WeaponName=SCAR-H Mk II\n");
        // The row's Kind is still scar, so the run ends with 0 although the name has changed.
        Assert.Equal(0, Program.Main(["--headless", "--frames", "5", "--data-dir", _copy, "--save-dir", _saves]));
    }
}
