/*
 * Checks painted words by reading their pixels, and the table of words by its entries. The pixel
 * tests rely on proportions and colour ranges instead of exact images, so small changes in letter
 * shape pass.
 */
using Zorv.Engine.Rendering;
using Zorv.Engine.UI;
using Zorv.Game.Content.Pictures;

namespace Zorv.Game.Tests.Content.Pictures;

public sealed class LetteringPainterTests
{
    /// <summary>
    /// Counts nearly solid pixels, with x1 and y1 exclusive, so passing the width and height covers
    /// the whole picture. Soft edge pixels with alpha 200 or less are left out.
    /// </summary>
    static int Opaque(Sprite sprite, int x0, int y0, int x1, int y1)
    {
        int count = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (sprite.Texture.GetPixel(x, y).A > 200) count++;
        return count;
    }

    [Fact]
    public void Words_are_filled_outlined_and_stand_on_a_clear_ground()
    {
        var sprite = LetteringPainter.Paint("test", "HOME", LetteringTone.Gold);
        var t = sprite.Texture;
        Assert.Equal(0, t.GetPixel(0, 0).A);
        Assert.Equal(0, t.GetPixel(t.Width - 1, t.Height - 1).A);
        Assert.True(Opaque(sprite, 0, 0, t.Width, t.Height) > t.Width * t.Height / 5, "the letters cover too little of the picture");
        // Along the middle row, the first solid pixel is the dark outline, well darker than the warm fill inside.
        int row = t.Height / 2;
        int first = 0;
        while (first < t.Width && t.GetPixel(first, row).A < 200) first++;
        var edge = t.GetPixel(first, row);
        Assert.True(edge.R + edge.G + edge.B < 300, $"edge {edge} is not dark");
        // The search starts at the outline and needs one fully opaque pixel with strong red and a
        // fair amount of green, which the dark edge cannot satisfy.
        Assert.Contains(Enumerable.Range(first, t.Width - first), x => t.GetPixel(x, row) is { A: 255, R: > 220 } p && p.G > 120);
    }

    [Fact]
    public void Longer_words_make_wider_pictures_of_the_same_height()
    {
        var short_ = LetteringPainter.Paint("a", "ON", LetteringTone.Green);
        var long_ = LetteringPainter.Paint("b", "CONGRATULATIONS", LetteringTone.Green);
        Assert.Equal(short_.Size.Y, long_.Size.Y);
        // Two letters against fifteen is a ratio of 7.5, so a factor of 4 leaves room for margins
        // and narrow letters.
        Assert.True(long_.Size.X > short_.Size.X * 4);
    }

    [Fact]
    public void Every_lettering_name_is_used_once_and_says_something()
    {
        var names = LetteringTable.All.Select(l => l.Name).ToList();
        // A repeated name would make the distinct count smaller than the full count.
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(LetteringTable.All, l => Assert.False(string.IsNullOrWhiteSpace(l.Words)));
    }
}
