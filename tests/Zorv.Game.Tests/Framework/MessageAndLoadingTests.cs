/*
 * Runs floating messages and the loading screen on a message canvas with registered templates,
 * stepping frames by hand. Messages are raised through the UI dispatcher and come from a pool,
 * while the loading screen is opened through UIMgr and started with Show. The constructor prepares
 * templates, pools, scenes and canvas in that order, and the tests rely on "Old" being the active
 * scene when they begin.
 */
using Zorv.Engine.UI;
using Zorv.Game.Boot;
using Zorv.Game.Content.Pools;
using Zorv.Game.Content.Screens;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;

namespace Zorv.Game.Tests.Framework;

/// <summary>The two screens of the message canvas with their real templates: floating messages and the loading screen.</summary>
[Collection(GameStateCollection.Name)]
public sealed class MessageAndLoadingTests : GameFixture
{
    /// <summary>
    /// Parent of both kinds of screen, so the tests find messages among its children.
    /// </summary>
    readonly GameObject _messages;

    public MessageAndLoadingTests()
    {
        ScreenTemplates.Register(Engine.Resources);
        PoolContent.Register(Engine.Resources);
        Engine.Scenes.Register(new SceneDefinition("Old", _ => { }));
        Engine.Scenes.Register(new SceneDefinition("New", _ => { }));
        Engine.Scenes.LoadScene("Old");
        Frames(1);
        _messages = Ui.Canvas("MessageCanvas").GameObject;
        UIMgr.Instance.SetCanvas(null, null, new GameObject("UIActive"), null, _messages);
    }

    [Fact]
    public void Floating_messages_rise_in_front_and_each_returns_to_the_pool_after_two_seconds()
    {
        UIDispatcher.Instance.Dispatch(UIEvents.Message, "勋章或钻石不足");
        // The newest message is the last child, which puts it in front of the older ones.
        var first = _messages.GetChild(_messages.ChildCount - 1);
        Frames(60);
        UIDispatcher.Instance.Dispatch(UIEvents.Message, "Not enough coins");
        var second = _messages.GetChild(_messages.ChildCount - 1);
        Assert.NotSame(first, second);
        Assert.Equal("勋章或钻石不足", first.GetComponentInChildren<ItemMessage>()!.txtMessage!.Text);
        // One second after its start the message has risen 200 units.
        Assert.Equal(200f, first.LocalPosition.Y, 0.01f);

        // The first message is now 121 frames old, just past two seconds, and the second 61.
        // Another 60 frames bring the second to 121.
        Frames(61);
        Assert.False(first.ActiveSelf);
        Assert.True(second.ActiveSelf);
        Frames(60);
        Assert.False(second.ActiveSelf);

        // A returned message is reused for the next one.
        UIDispatcher.Instance.Dispatch(UIEvents.Message, "again");
        Assert.True(first.ActiveSelf || second.ActiveSelf);
    }

    [Fact]
    public void The_loading_bar_fills_two_percent_a_frame_and_holds_the_new_scene_until_full()
    {
        // The parent passed in has no effect for this view: it must still land on the message
        // canvas.
        var view = UIMgr.Instance.ShowUI(UIMgr.LoadViewName, new GameObject("Ignored"))!;
        Assert.Same(_messages, view.Parent);
        var loading = view.GetComponent<Loading>()!;
        loading.Show("New");
        var material = loading.loadingSlider!.Material!;

        // 25 frames at 2 % make 50 %. The material takes the same progress as a fraction from 0 to
        // 1.
        Frames(25);
        Assert.Equal(50f, loading.nowProcess);
        Assert.Equal(0.5f, material.GetFloat("_Fill"), 0.001f);
        Assert.Equal("50%", loading.txtPercent!.Text);
        // Frame 49 stands at 98 %, so the old scene must still be active; frame 50 reaches 100 %
        // and switches.
        Frames(24);
        Assert.Equal("Old", Engine.Scenes.ActiveScene.Name);
        Frames(1);
        Assert.Equal("New", Engine.Scenes.ActiveScene.Name);
        Assert.True(loading.IsDestroyed);
    }

    [Fact]
    public void A_battle_scene_prepared_on_a_worker_thread_loads_after_the_same_fifty_frames_as_any_other()
    {
        // This scene has preparation work on another thread, unlike the empty "Old" and "New".
        Engine.Scenes.Register(Zorv.Game.Content.Scenes.BattleSceneBuilder.Definition("Warehouse", Engine.DataDirectory));
        var loading = UIMgr.Instance.ShowUI(UIMgr.LoadViewName)!.GetComponent<Loading>()!;
        loading.Show("Warehouse");

        // Frames stepped by hand take no real time: the preparation's speed must not decide the frame.
        Frames(49);
        Assert.Equal("Old", Engine.Scenes.ActiveScene.Name);
        Frames(1);
        Assert.Equal("Warehouse", Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Loading_a_scene_that_does_not_exist_closes_the_loading_screen()
    {
        var loading = UIMgr.Instance.ShowUI(UIMgr.LoadViewName)!.GetComponent<Loading>()!;
        loading.Show("Nowhere");
        // One frame is enough: the missing scene is noticed at once, without filling the bar, and
        // the active scene stays.
        Frames(1);
        Assert.True(loading.IsDestroyed);
        Assert.Equal("Old", Engine.Scenes.ActiveScene.Name);
    }
}
