namespace Zorv.Showcase.Gallery;

/// <summary>The script that walks every gallery page and saves one PNG of each into a folder, then quits.</summary>
public static class GalleryShots
{
    /// <summary>Frames to let a page settle (a scene's first frames, routines that place things) before its picture.</summary>
    const int SettleFrames = 3;

    public static List<string> Script(IReadOnlyList<GalleryPage> pages, string folder)
    {
        var lines = new List<string>(pages.Count * 3 + 1);
        foreach (var page in pages)
        {
            lines.Add($"{GalleryCommand.Action} {page.Name}");
            lines.Add($"frames {SettleFrames}");
            lines.Add($"screenshot {Path.Combine(folder, page.Name + ".png")}");
            // Instant lines share a frame: without a frame's pause the next page would be in this picture.
            lines.Add("frames 2");
        }
        lines.Add("quit");
        return lines;
    }
}
