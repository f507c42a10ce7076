/*
 * Checks how UIMgr opens, stacks, closes and queues screens. The constructor gives it four layer
 * objects and registers templates whose root carries a RecordingScreen; those screens write to one
 * shared _log, which the tests compare together with CurrentUI, TopUI, StackCount and
 * ShowViewCount. A closed screen leaves the stack when the engine runs a frame, so tests step one
 * after Hide or Close before they look at the stack. The state behind UIMgr is process-wide:
 * GameFixture resets it around each test, and the collection keeps such tests from running in
 * parallel.
 */
using Zorv.Engine.Rendering;
using Zorv.Engine.UI;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;

namespace Zorv.Game.Tests.Framework;

[Collection(GameStateCollection.Name)]
public sealed class ScreenStackTests : GameFixture
{
    /// <summary>
    /// One list for all recording screens, so the order of calls between two screens can be checked
    /// too.
    /// </summary>
    readonly List<string> _log = [];
    readonly GameObject _hide, _active, _first, _messages;

    /// <summary>
    /// The base constructor has already reset the singletons and built Engine; the layers must be
    /// in place before a test opens its first screen.
    /// </summary>
    public ScreenStackTests()
    {
        _hide = new GameObject("UIHide");
        _active = new GameObject("UIActive");
        _first = new GameObject("UIFirst");
        _messages = new GameObject("MessageCanvas");
        UIMgr.Instance.SetCanvas(null, _hide, _active, _first, _messages);
        foreach (string? name in new[] { "A", "B", "LoadView", "GuideView", "SignView", "OffLineView" })
            Engine.Resources.RegisterTemplate("UI/" + name, () => BuildScreen(name));
        // Has no RecordingScreen, so it stands for a template that UIMgr can show but not stack.
        Engine.Resources.RegisterTemplate("UI/Plain", () => new GameObject("Plain"));
    }

    GameObject BuildScreen(string name)
    {
        var root = new GameObject(name);
        root.AddComponent(new RecordingScreen(_log));
        return root;
    }

    static UIMgr Mgr => UIMgr.Instance;

    /// <summary>
    /// Only for names whose template carries a RecordingScreen: a missing template throws here, and
    /// "Plain" would hand back null.
    /// </summary>
    RecordingScreen Open(string name, GameObject? parent = null) => Mgr.ShowUI(name, parent)!.GetComponent<RecordingScreen>()!;

    /// <summary>One frame with Escape going down, as the game manager's per-frame hook sees it.</summary>
    void PressBack()
    {
        // A new input frame makes the key count as freshly pressed. OnUpdate is called directly,
        // so no engine frame passes and the log gains only what the back key causes; the release
        // afterwards lets the next call be a new press.
        Engine.Input.BeginFrame();
        Engine.Input.SetKey(Key.Escape, true);
        Mgr.OnUpdate();
        Engine.Input.BeginFrame();
        Engine.Input.SetKey(Key.Escape, false);
    }

    [Fact]
    public void Screens_open_on_their_layer_and_two_names_always_go_to_their_own()
    {
        var given = new GameObject("Given");
        Assert.Same(_active, Open("A").GameObject.Parent);
        Assert.Same(given, Open("B", given).GameObject.Parent);
        // The same parent that B accepted is ignored here: LoadView goes to the message layer
        // whatever the caller passes.
        Assert.Same(_messages, Open("LoadView", given).GameObject.Parent);
        Assert.Same(_first, Open("GuideView").GameObject.Parent);
        Assert.Equal(4, Mgr.StackCount);
    }

    /// <summary>
    /// LastUI links would otherwise chain closed screens together and keep them reachable. With A
    /// and B both closed, the next screen starts with no predecessor; later, opening B also clears
    /// the link from C to the loading screen closed in between.
    /// </summary>
    [Fact]
    public void A_screen_forgets_the_closed_screens_before_it_so_past_scenes_can_be_freed()
    {
        var a = Open("A");
        var b = Open("B");
        Assert.Same(a, b.LastUI);
        a.Hide();
        b.Hide();
        Frames(1);
        var loading = Open("LoadView");
        Assert.Null(loading.LastUI);
        var c = Open("A");
        Assert.Same(loading, c.LastUI);
        loading.Hide();
        Frames(1);
        var d = Open("B");
        Assert.Same(c, d.LastUI);
        Assert.Null(c.LastUI);
    }

    [Fact]
    public void A_missing_template_opens_nothing_and_changes_nothing()
    {
        var a = Open("A");
        Assert.Null(Mgr.ShowUI("Nowhere"));
        Assert.Same(a, Mgr.CurrentUI);
        Assert.Equal(1, Mgr.StackCount);
    }

    [Fact]
    public void A_template_without_a_screen_is_shown_but_not_pushed()
    {
        var a = Open("A");
        var plain = Mgr.ShowUI("Plain")!;
        Assert.True(plain.ActiveInHierarchy);
        Assert.Same(a, Mgr.TopUI);
        // ViewOut tells a screen that another covers it; an object that is not stacked must not
        // trigger it.
        Assert.DoesNotContain("A.ViewOut", _log);
    }

    [Fact]
    public void Covering_and_uncovering_a_screen_moves_the_back_key_but_not_the_current_screen()
    {
        var a = Open("A");
        Frames(1);
        var b = Open("B");
        Assert.Same(a, b.LastUI);
        Frames(1);
        // A hears ViewOut only after B has been enabled, while B.OnStart waits for the next frame.
        // Swapping these steps in UIMgr breaks this list.
        Assert.Equal(["A.OnAwake", "A.OnBaseEnable", "A.OnStart", "B.OnAwake", "B.OnBaseEnable", "A.ViewOut", "B.OnStart"], _log);

        PressBack();
        Assert.Equal("B.Back", _log[^1]);

        b.Hide();
        Frames(1);
        Assert.Equal(["A.ViewGoBack", "B.BeforOnDestroy"], _log[^2..]);
        // CurrentUI is the screen opened last and still names B after its destruction; TopUI
        // follows the stack, and the back key goes by TopUI.
        Assert.Same(b, Mgr.CurrentUI);
        Assert.Same(a, Mgr.TopUI);
        PressBack();
        Assert.Equal("A.Back", _log[^1]);
        Assert.Single(_log, "A.ViewOut");
    }

    [Fact]
    public void A_screen_destroyed_under_another_leaves_the_stack_quietly_and_the_top_stays()
    {
        var a = Open("A");
        var b = Open("B");
        a.Hide();
        Frames(1);
        // A's own entry went; B is still on top and nobody was told anything.
        Assert.Same(b, Mgr.TopUI);
        Assert.Equal(1, Mgr.StackCount);
        Assert.DoesNotContain("B.ViewGoBack", _log);

        // B is destroyed after its entry has already been cleared, so its late removal must find
        // nothing and leave the count at 0.
        Mgr.ClearStack();
        b.Hide();
        Frames(1);
        Assert.Equal(0, Mgr.StackCount);
    }

    [Fact]
    public void Queued_pop_ups_open_one_after_another_as_each_is_closed()
    {
        // With an empty queue the call opens nothing.
        Mgr.ShowUIPanelEvent();
        Assert.Equal(0, Mgr.StackCount);

        UIDispatcher.Instance.Dispatch(UIMgr.Const_AddUIPanelEvent, new UIMgrPanelEvent("SignView", 3));
        UIDispatcher.Instance.Dispatch(UIMgr.Const_AddUIPanelEvent, new UIMgrPanelEvent("OffLineView", 600));
        Assert.True(Mgr.IsShowViewName("SignView"));
        Assert.False(Mgr.IsShowViewName("signview"));

        Mgr.ShowUIPanelEvent();
        // ShowViewCount counts the pop-ups still waiting: two were queued and one is now open, so
        // 1 is left, and IsShowViewName no longer finds the open one.
        Assert.Equal(1, Mgr.ShowViewCount);
        Assert.False(Mgr.IsShowViewName("SignView"));
        Assert.True(Mgr.IsShowViewName("OffLineView"));
        Assert.Contains("SignView.Show(3)", _log);

        var sign = (RecordingScreen)Mgr.CurrentUI!;
        // Close opens the next queued pop-up within the same call, before any frame is stepped.
        sign.Close();
        Assert.Contains("OffLineView.Show(600)", _log);
        Assert.Equal(0, Mgr.ShowViewCount);
        // The closed pop-up leaves the stack at the end of its frame; the next one is on top and has the back key.
        Frames(1);
        var offline = (RecordingScreen)Mgr.CurrentUI!;
        Assert.Same(offline, Mgr.TopUI);
        Assert.Equal(1, Mgr.StackCount);
        PressBack();
        Assert.Contains("OffLineView.Back", _log);
    }

    [Fact]
    public void A_queued_name_without_a_template_is_skipped_for_the_next()
    {
        UIDispatcher.Instance.Dispatch(UIMgr.Const_AddUIPanelEvent, new UIMgrPanelEvent("NoSuchView"));
        UIDispatcher.Instance.Dispatch(UIMgr.Const_AddUIPanelEvent, new UIMgrPanelEvent("SignView", 1));
        // One call has to get past the bad name by itself: it opens SignView and leaves the queue
        // empty.
        Mgr.ShowUIPanelEvent();
        Assert.Contains("SignView.Show(1)", _log);
        Assert.Equal(0, Mgr.ShowViewCount);
    }

    [Fact]
    public void A_pop_up_destroyed_without_Close_does_not_advance_the_queue()
    {
        UIDispatcher.Instance.Dispatch(UIMgr.Const_AddUIPanelEvent, new UIMgrPanelEvent("SignView"));
        UIDispatcher.Instance.Dispatch(UIMgr.Const_AddUIPanelEvent, new UIMgrPanelEvent("GuideView"));
        Mgr.ShowUIPanelEvent();
        // Hide destroys the screen without going through Close, the step that asks for the next
        // pop-up, so GuideView stays queued.
        Mgr.CurrentUI!.Hide();
        Frames(1);
        Assert.Equal(1, Mgr.ShowViewCount);
        Assert.DoesNotContain("GuideView.OnAwake", _log);
    }

    [Fact]
    public void The_press_animation_runs_on_real_time_and_drops_clicks_meanwhile()
    {
        var a = Open("A");
        var button = new GameObject("btn", a.GameObject);
        // Game time stands still, so the animation can finish only if it runs on unscaled time.
        Engine.Time.Speed = 0f;
        int ran = 0;
        a.ClickScaleAni(button, () => ran++);
        // Arrives while the first press is still animating. Had it been accepted, ran would end at
        // 10 or 11 instead of 1.
        a.ClickScaleAni(button, () => ran += 10);
        Frames(3);
        Assert.InRange(button.LocalScale.X, 0.8f, 0.99f);
        Frames(4);
        Assert.Equal(1, ran);
        Assert.False(a.clickAni);
        Assert.True(Vector3.Distance(Vector3.One, button.LocalScale) < 1e-3f);
    }

    /// <summary>
    /// Without BG, or with BG but no PopAnimation, DoCloseAni closes at once, so zero frames are
    /// stepped before the check. With a Duration of 0.5 s the screen is still open after 20 frames
    /// (0.33 s) and closed after 35 (0.58 s).
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 20)]
    public void The_close_animation_needs_a_BG_child_with_pop_settings(bool withBg, bool withPop, int openFrames)
    {
        var a = Open("A");
        if (withBg)
        {
            var bg = new GameObject("BG", a.GameObject);
            if (withPop) bg.AddComponent(new PopAnimation { Duration = 0.5f });
        }
        bool closed = false;
        a.OnCloseAction = () => closed = true;
        a.DoCloseAni();
        Frames(openFrames);
        Assert.Equal(openFrames == 0, closed);
        Frames(15);
        Assert.True(closed);
        Assert.True(a.IsDestroyed);
    }

    /// <summary>
    /// The limit is width / height = 0.5625. 1080x1920 and 540x960 sit exactly on it and match the
    /// height (1); 1080x2340 gives about 0.46 and matches the width (0); a landscape screen is far
    /// above it and gives 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2340, 0f)]
    [InlineData(540, 960, 1f)]
    [InlineData(1920, 1080, 1f)]
    public void Canvases_taller_than_9_by_16_match_the_width(int width, int height, float match)
    {
        Engine.Screen.Resize(width, height);
        var scaler = new GameObject("Canvas").AddComponent<CanvasScaler>();
        // Neither expected result, so a scale that was never written fails in all cases.
        scaler.MatchWidthOrHeight = 0.5f;
        UIMgr.SetUICanvasScale(scaler);
        Assert.Equal(match, scaler.MatchWidthOrHeight);
    }

    [Fact]
    public void Registered_callbacks_receive_their_element_and_accumulate()
    {
        var a = Open("A");
        var calls = new List<string>();
        var button = Ui.Button(a.GameObject, "btnTab", Rgba.White);
        a.RegBtnClick(button, node => calls.Add(node.Name));
        // A second registration adds to the first and does not replace it; the extra argument, 4,
        // comes back as the callback's second parameter.
        a.RegBtnClick(button, (node, i) => calls.Add($"{node.Name}{i}"), 4);
        a.RegEventTriggerOnDown(button, node => calls.Add("down:" + node.Name));
        button.OnClick.Invoke();
        button.GetComponent<EventTrigger>()![EventTriggerType.PointerDown].Invoke(new PointerEventData());
        Assert.Equal(["btnTab", "btnTab4", "down:btnTab"], calls);

        // Pointer callbacks need a UIPointer on the element; with one, it passes the element on.
        a.RegPointOnDown(button, node => calls.Add("pointer:" + node.Name));
        // Added after the first RegPointOnDown, which found no pointer and was dropped, not kept
        // for later: one press gives exactly one "pointer:" entry.
        var pointer = button.GameObject.AddComponent<UIPointer>();
        a.RegPointOnDown(button, node => calls.Add("pointer:" + node.Name));
        pointer.OnPointerDown(new PointerEventData());
        Assert.Equal("pointer:btnTab", Assert.Single(calls, c => c.StartsWith("pointer:")));
    }
}
