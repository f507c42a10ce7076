/*
 * Checks the shop's free offer, the countdown of a timed task, and the speed and idle memory use
 * of the reward windows and pages. Time comes from the fixture's manual clock, so a test advances
 * it and then runs about 70 frames for the screens to notice. Saved progress is written with
 * PassedLevels before the menu opens. The last test uses a real Stopwatch and the runtime's
 * allocation counter instead, and leaves a countdown and a cool-down running while it measures.
 */
using System.Diagnostics;
using Zorv.Engine.UI;
using Zorv.Game.Framework.Screens;
using Zorv.Game.MenuUi.Rewards;
using Zorv.Game.Progress;

namespace Zorv.Game.Tests.MenuUi.Rewards;

[Collection(GameStateCollection.Name)]
public sealed class MenuPagesTests : RewardScreensFixture
{
    /// <summary>
    /// Ends in a slash so that a button's name can be appended; Node resolves the whole path from
    /// the top screen.
    /// </summary>
    const string Shop = "Pager/Content/Page0/Products/Product0/";
    const string TimedList = "Pager/Content/Page3/List/Viewport/Content";

    [Fact]
    public void A_free_offer_pays_then_waits_its_cool_down_while_the_paid_offer_shows_and_opens_again_after_it()
    {
        OpenMenu();
        Press("Bottom/Tabs/btn0", 60);
        var tile = Node("Pager/Content/Page0/Products/Product0").GetComponent<ItemProduct>()!;
        decimal coins = Player.Coins;
        Press(Shop + "btnADShop");
        Assert.Equal(coins + 2000m, Player.Coins);
        Assert.False(tile.btnADShop!.GameObject.ActiveSelf);
        Assert.True(tile.btnShop!.GameObject.ActiveSelf);
        Assert.Equal("1:00:00", tile.txtTime!.Text);
        // Tapping where the free offer was pays nothing more; the paid offer costs its diamonds.
        decimal diamonds = Player.Diamond;
        Press(Shop + "btnShop");
        Assert.Equal(diamonds - 20m, Player.Diamond);
        Assert.Equal(coins + 4000m, Player.Coins);
        Clock.Advance(TimeSpan.FromMinutes(30));
        // Frames do not move the manual clock, so the label reads exactly half an hour after 70 of
        // them. The second half hour completes the 1:00:00 wait.
        Frames(70);
        Assert.Equal("0:30:00", tile.txtTime.Text);
        Clock.Advance(TimeSpan.FromMinutes(30));
        Frames(70);
        Assert.True(tile.btnADShop.GameObject.ActiveSelf);
        Assert.False(tile.txtTime.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_started_timed_task_counts_down_on_the_clock_and_then_offers_its_reward()
    {
        PassedLevels(6);
        OpenMenu();
        TaskModel.Instance.PassLevel(7);
        Press("Bottom/Tabs/btn3", 60);
        var page = Node("Pager/Content/Page3").GetComponent<TimeTaskView>()!;
        // Two slots open from the start and one more at 6 levels passed; the two locked ones name 12 and 20.
        Assert.Equal(3, TaskModel.Instance.ShowTimeTaskCount);
        Assert.Equal(5, page.Slots.Count);
        // The first three slots are open, so Skip(3) leaves the two locked ones. Keeping only the
        // digits of each label makes the check independent of the language.
        Assert.Equal(["12", "20"], page.Slots.Skip(3).Select(s => new string(s.GameObject.Find("Locked/txtLockedDes")!.GetComponent<Label>()!.Text.Where(char.IsDigit).ToArray())));
        var slot = page.Slots[0];
        var task = slot.Shown!;
        Press(TimedList + "/ItemTimeTask/UnLocked/btnStart");
        Assert.True(task.IsStart);
        Assert.Contains("zorv_page012_TaskStart_" + task.ID, Domestic);
        Assert.False(slot.CollectButton!.GameObject.ActiveSelf);
        // A clock turned back never lengthens the wait past the task's duration.
        Clock.Advance(TimeSpan.FromHours(-5));
        Frames(70);
        // Elapsed time is 0 and not minus five hours. The next step advances by the bare duration,
        // so the task can only finish if its count restarted from the turned-back time.
        Assert.Equal(0, task.ElapsedSeconds());
        Clock.Advance(TimeSpan.FromSeconds((double)task.CompeletedNum));
        Frames(70);
        Assert.True(slot.CollectButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_window_and_page_opens_within_100_ms_and_idles_without_allocating()
    {
        PassedLevels(7);
        OpenMenu();
        foreach (string window in (string[])[TaskView.ViewName, SignView.ViewName, OfflineView.ViewName])
        {
            // The measured span covers creating the window, showing it and its first two frames.
            // The offline window is given 3600 seconds of absence, the others no argument.
            var clock = Stopwatch.StartNew();
            UIMgr.Instance.ShowUI(window)!.GetComponent<UIBase>()!.Show(window == OfflineView.ViewName ? 3600 : null);
            Frames(2);
            Assert.True(clock.ElapsedMilliseconds <= 100, $"{window} took {clock.ElapsedMilliseconds} ms");
            Frames(30);
            AssertIdleAllocatesNothing(window);
            UIMgr.Instance.TopUI!.Close();
            Frames(2);
        }
        // The timed page with a countdown running, then the shop with a cool-down running.
        Press("Bottom/Tabs/btn3", 60);
        Press(TimedList + "/ItemTimeTask/UnLocked/btnStart", 30);
        AssertIdleAllocatesNothing("the timed tasks");
        Press("Bottom/Tabs/btn4", 60);
        Press("Bottom/Tabs/btn0", 60);
        Press(Shop + "btnADShop", 30);
        AssertIdleAllocatesNothing("the shop");
    }

    void AssertIdleAllocatesNothing(string what)
    {
        // These frames let one-time work finish before the counter is read. The counter covers the
        // current thread only, and the difference is taken before the failure text is built, so
        // that string is not counted.
        Frames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(130);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before == 0, $"{what} allocates while idle");
    }
}
