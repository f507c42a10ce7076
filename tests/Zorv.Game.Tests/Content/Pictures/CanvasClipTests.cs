/*
 * Checks that the rounded-rectangle clips of CanvasClip change only alpha where they should, by
 * painting a white canvas, clipping it and reading single pixels back.
 */
using Zorv.Engine.Rendering;
using Zorv.Engine.UI;
using Zorv.Game.Content.Pictures;

namespace Zorv.Game.Tests.Content.Pictures;

public sealed class CanvasClipTests
{
    static PixelCanvas Filled()
    {
        var c = new PixelCanvas(40, 40);
        c.Clear(Rgba.White);
        return c;
    }

    [Theory]
    [InlineData(20, 20, true)]
    [InlineData(11, 20, true)]
    [InlineData(2, 20, false)]
    [InlineData(11, 11, false)] // inside the square but outside its rounded corner
    public void Keeping_a_rounded_rectangle_clears_everything_outside_it(int x, int y, bool kept)
    {
        var c = Filled();
        // The rectangle spans 10 to 30 on both axes. Pixel (11, 11) lies about 9.2 from the
        // corner's centre at (18, 18), beyond the radius of 8.
        CanvasClip.KeepInside(c, 10f, 10f, 20f, 20f, 8f);
        Assert.Equal(kept ? 255 : 0, c.GetPixel(x, y).A);
    }

    [Fact]
    public void Cutting_a_hole_keeps_the_ring_around_it()
    {
        var c = Filled();
        CanvasClip.Cut(c, 10f, 10f, 20f, 20f, 6f);
        Assert.Equal(0, c.GetPixel(20, 20).A);
        Assert.Equal(255, c.GetPixel(5, 20).A);
        Assert.Equal(255, c.GetPixel(10, 10).A); // the hole's corner is rounded
    }
}
