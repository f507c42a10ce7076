/*
 * Runs the gallery scene on a real engine and checks it through taps at node centres and the state
 * of the nodes afterwards. xUnit creates the class anew for each test, so every test starts from a
 * freshly loaded scene, two frames in, and Dispose ends that engine. Tap itself steps two frames,
 * which count towards the timings in the tests.
 */
using Zorv.Engine.UI;
using Zorv.Game.Style;
using Zorv.Showcase;
using Zorv.Showcase.UiGallery;

namespace Zorv.Game.Tests.Showcase;

[Collection(GameStateCollection.Name)]
public sealed class UiGalleryTests : IDisposable
{
    readonly GameEngine _engine;

    public UiGalleryTests()
    {
        Log.ToConsole = false;
        _engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        GameSetup.Register(_engine);
        ShowcaseSetup.Register(_engine);
        _engine.Scenes.LoadScene(UiGalleryScene.Name);
        _engine.StepFrames(2);
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Throws with the path when the node is missing, so a renamed node fails by name and not as a
    /// null reference.
    /// </summary>
    GameObject Node(string path) => UiNodeFinder.Find(_engine, "GalleryCanvas/" + path) ?? throw new InvalidOperationException(path);

    void Tap(string path)
    {
        var center = Canvas.WorldToScreen(_engine, Node(path).GetComponent<RectTransform>()!.WorldCenter);
        foreach (bool held in new[] { true, false })
        {
            _engine.Input.BeginFrame();
            _engine.Input.SetPointer(center, held);
            _engine.Step(1f / 60f);
        }
    }

    /// <summary>
    /// Finished messages stay as inactive children for reuse, so only the active ones are counted.
    /// </summary>
    int VisibleMessages() => Node("Messages").Children.Count(m => m.ActiveSelf);

    [Fact]
    public void The_gallery_idles_without_allocating()
    {
        // These frames are not measured, which keeps one-time allocations after loading out of the
        // count below.
        _engine.StepFrames(120);
        Assert.Equal(0, Framework.Garbage.Over(() => _engine.StepFrames(120)));
    }

    [Fact]
    public void The_spotlight_lets_only_its_target_take_a_touch()
    {
        Tap("BottomBar/btnSpotlight");
        _engine.StepFrames(30);
        var spotlight = Node("Spotlight").GetComponent<SpotlightOverlay>()!;
        Assert.True(spotlight.IsOpen);

        // This button lies outside the spotlight's target, so the tap must neither raise a message
        // nor close the overlay.
        Tap("ButtonsPanel/btnUpgrade");
        _engine.StepFrames(10);
        Assert.Equal(0, VisibleMessages());
        Assert.True(spotlight.IsOpen);

        // The target's tap does both: it closes the overlay and still reaches the button, which
        // raises the message.
        Tap("ButtonsPanel/btnPlay");
        _engine.StepFrames(10);
        Assert.False(spotlight.IsOpen);
        Assert.Equal(1, VisibleMessages());
    }

    [Fact]
    public void Floating_messages_rise_and_go_back_to_the_spares_after_two_seconds()
    {
        Tap("BottomBar/btnMessage");
        _engine.StepFrames(40);
        var message = Node("Messages").Children.Single();
        Assert.Equal(200f, message.LocalPosition.Y, 1);

        // Brings the total since the tap began to 132 frames, or 2.2 seconds, just past the
        // message's two.
        _engine.StepFrames(90);
        Assert.False(message.ActiveSelf);
        Tap("BottomBar/btnMessage");
        _engine.StepFrames(10);
        // Single fails if a second child was created, and Same proves that the spare was taken
        // again.
        Assert.Same(message, Node("Messages").Children.Single());
        Assert.True(message.ActiveSelf);
    }

    [Fact]
    public void Styled_buttons_look_disabled_and_sink_when_pressed()
    {
        var locked = Node("ButtonsPanel/btnLocked").GetComponent<Image>()!;
        var play = Node("ButtonsPanel/btnPlay");
        var face = play.GetComponent<Image>()!;
        Assert.Equal(Palette.Disabled, locked.Color);
        Assert.Equal(Palette.Primary, face.Color);

        // Tap would also release the button, so the press is made by hand and the shadow is read
        // while the pointer is still down.
        var center = Canvas.WorldToScreen(_engine, play.GetComponent<RectTransform>()!.WorldCenter);
        _engine.Input.BeginFrame();
        _engine.Input.SetPointer(center, true);
        _engine.Step(1f / 60f);

        Assert.Equal(-StyleMetrics.ButtonLip / 2f, face.ShadowOffset.Y);
    }
}
