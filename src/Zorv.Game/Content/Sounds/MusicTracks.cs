/*
 * Holds the style data that MusicComposer turns into loops; each drum pattern needs 16 characters,
 * because WriteDrums indexes steps 0 to 15.
 */
namespace Zorv.Game.Content.Sounds;

/// <summary>The three music loops, each with its own tempo, key and groove.</summary>
internal static class MusicTracks
{
    /// <summary>
    /// Bar counts are multiples of the four-chord progressions, so a loop ends on a completed
    /// round.
    /// </summary>
    public static readonly SoundRecipe[] Recipes =
    [
        SoundRecipe.Music("bgm0", new MusicStyle(128f, 24, 45, true, [0, 5, 2, 6],
            "x...x...x...x...", "....x.......x...", "x.x.x.x.x.x.x.xo", true, 0.25f, 701)),
        SoundRecipe.Music("bgm1", new MusicStyle(140f, 32, 40, true, [0, 5, 3, 4],
            "x.....x...x.....", "....x.......x..x", "xxxxxxxxxxxxxxxx", false, 0.5f, 703)),
        SoundRecipe.Music("bgm2", new MusicStyle(112f, 24, 38, false, [0, 4, 5, 3],
            "x.......x.x.....", "....x.......x...", "x.xox.xox.xox.xo", true, 0.35f, 705)),
    ];
}
