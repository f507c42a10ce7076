/*
 * Loads the shipped scenes and checks the shipped map rows against them, expecting no errors from
 * either step.
 */
using Zorv.Game.Content.Scenes;

namespace Zorv.Game.Tests.Content.Scenes;

public sealed class ShippedScenesTests
{
    static readonly string DataDirectory = Path.Combine(AppContext.BaseDirectory, "data");

    [Fact]
    public void The_shipped_scenes_read_and_validate_without_errors()
    {
        var errors = new List<string>();
        var scenes = BattleSceneLibrary.Load(DataDirectory, errors);
        // Joining the errors into the message prints them all when the test fails.
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        // Sorted, so the order of loading does not matter.
        Assert.Equal(["Dock", "Rooftop", "Street", "Warehouse"], scenes.Keys.Order());
    }

    [Fact]
    public void The_shipped_map_rows_fit_their_scenes()
    {
        var errors = MapSceneCheck.CheckMaps(DataDirectory);
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }
}
