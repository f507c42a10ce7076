/*
 * Runs gallery scripts against a headless engine on which the game and the showcase are
 * registered. Run goes through the host and returns its exit code, which suits scripts expected to
 * fail. Play ticks the script itself and leaves the engine alive, so that View and the scene can
 * be examined afterwards. The first test checks the generated script's text and parses it without
 * playing it.
 */
using Zorv.Engine.Hosting;
using Zorv.Engine.Scripting;
using Zorv.Game.Tests.Framework;
using Zorv.Showcase;
using Zorv.Showcase.Gallery;

namespace Zorv.Game.Tests.Showcase;

/// <summary>The gallery as the shots script drives it, headless: pages open by name, and a wrong name fails.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GalleryTests : GameFixture
{
    public GalleryTests()
    {
        GameSetup.Register(Engine);
        ShowcaseSetup.Register(Engine);
    }

    int Run(params string[] lines) => new HeadlessHost().Run(Engine, new HostOptions { Script = ScriptRunner.Parse(lines, Engine) });

    /// <summary>Plays lines frame by frame as the host does, leaving the engine running to look at.</summary>
    void Play(params string[] lines)
    {
        // The script ticks before the engine steps, so a line takes effect in the same pass. The
        // limit of 30 passes keeps a stuck script from hanging the test, and bounds how many
        // frames a script given here may wait.
        var script = ScriptRunner.Parse(lines, Engine);
        for (int frame = 0; frame < 30 && !script.IsFinished; frame++)
        {
            script.Tick(Frame);
            Frames(1);
        }
        Assert.True(script.IsFinished, "the script did not finish");
        // A quit request counts as failure here, so do not pass a script that ends in quit.
        Assert.False(Engine.QuitRequested, "the script failed");
    }

    /// <summary>
    /// Read from the active scene each time, since opening a page may replace the view; it throws
    /// if no gallery is open.
    /// </summary>
    GalleryView View => Engine.Scenes.ActiveScene.Find("Gallery")!.GetComponent<GalleryView>()!;

    [Fact]
    public void The_shots_script_names_every_page_once_with_a_picture_file_each()
    {
        var lines = GalleryContent.ShotsScript("/tmp/shots");
        // "gallery " is 8 characters long, so l[8..] leaves the bare page name.
        var pages = lines.Where(l => l.StartsWith("gallery ", StringComparison.Ordinal)).Select(l => l[8..]).ToList();
        var shots = lines.Where(l => l.StartsWith("screenshot ", StringComparison.Ordinal)).ToList();
        Assert.Equal(pages.Count, pages.Distinct().Count());
        Assert.Equal(pages.Count, shots.Count);
        // A space inside a name would split it into two words on a script line.
        Assert.All(pages, p => Assert.DoesNotContain(' ', p));
        foreach (string kind in (string[])["sheet-weapon-", "sheet-lettering-", "template-Enemies_", "template-Pools_", "skin-", "scene-"])
            Assert.Contains(pages, p => p.StartsWith(kind, StringComparison.Ordinal));
        Assert.Equal("quit", lines[^1]);
        // The script parses as the program will run it.
        ScriptRunner.Parse(lines, Engine);
    }

    [Fact]
    public void A_sheet_and_a_model_page_open_by_name_and_the_sheet_shows_its_pictures()
    {
        Play("gallery sheet-interface", "frames 2");
        Assert.Equal("sheet-interface", View.Page.Name);
        var sheet = Engine.Scenes.ActiveScene.Find("GalleryCanvas/Sheet/Cells")!;
        // One cell per item: a picture left out of the sheet makes the counts differ.
        Assert.Equal(View.Page.Items.Count, sheet.Children.Count);

        Play("gallery template-Enemies_HuDun", "frames 2");
        Assert.Equal("template-Enemies_HuDun", View.Page.Name);
        // The sheet's node still exists on a model page and is merely inactive, so it is checked
        // for being hidden, not for being absent.
        Assert.False(Engine.Scenes.ActiveScene.Find("GalleryCanvas/Sheet")!.ActiveSelf);
    }

    [Fact]
    public void A_page_the_gallery_lacks_fails_the_script()
    {
        Assert.Equal(ScriptRunner.FailureExitCode, Run("gallery sheet-nothing"));
    }
}
