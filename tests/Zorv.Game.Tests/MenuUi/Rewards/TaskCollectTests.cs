/*
 * Takes finished tasks through collection: a daily one, the choice of tab when only a main task is
 * ready, and a timed one. A test makes a task ready through TaskModel or the clock, collects it on
 * its screen, and confirms in the reward window. The wallet is read while that window is open,
 * because the coins or diamonds are added on its confirm button and not on collection.
 */
using Zorv.Game.BattleUi;
using Zorv.Game.MenuUi.Rewards;
using Zorv.Game.Progress;

namespace Zorv.Game.Tests.MenuUi.Rewards;

[Collection(GameStateCollection.Name)]
public sealed class TaskCollectTests : RewardScreensFixture
{
    const string FirstDailyRow = "BG/DayList/Viewport/Content/ItemTask";

    static TaskModel Tasks => TaskModel.Instance;

    [Fact]
    public void A_ready_daily_task_pays_through_the_reward_window_once_and_then_shows_collected()
    {
        OpenMenu();
        // Thirty kills are enough to complete the first daily task, which is checked before the
        // window is opened.
        Tasks.KillEenemy(30m);
        var task = Tasks.GetDayTaskByIndex(0)!;
        Assert.True(task.CompleteAndNoGeted());
        decimal reward = task.RewardNumByMath();
        Press("Pager/Content/MainVew/btnTask");
        var window = Top<TaskView>();
        Assert.Equal(TaskView.Daily, window.CurrentTab);
        Press(FirstDailyRow + "/btnGetGift");
        Top<RewardView>();
        decimal coins = Player.Coins;
        Press("BG/btnSure", 30);
        // The reward counts towards the coin tasks too, but the wallet holds exactly the task's coins more.
        Assert.Equal(coins + reward, Player.Coins);
        Assert.True(task.CurTaskGetGift);
        // The sum is in brackets so that it is added before being joined as text: a task with ID 1
        // gives zorv_page023_btn002.
        Assert.Contains("zorv_page023_btn00" + (task.ID + 1), Domestic);
        // Closing the reward window must uncover the same task window, whose first row by then
        // shows a different task.
        Assert.Same(window, Top<TaskView>());
        var row = Node(FirstDailyRow).GetComponent<ItemTask>()!;
        Assert.NotSame(task, row.Shown);
        Assert.False(Tasks.Day_HasCompleted);
    }

    [Fact]
    public void With_only_a_main_task_ready_the_window_opens_on_the_main_tab()
    {
        OpenMenu();
        // Two unlocked weapons complete a main task and leave every daily one unfinished, which is
        // the state that should choose the main tab.
        Tasks.UnLockedWeapon();
        Tasks.UnLockedWeapon();
        Assert.True(Tasks.Main_HasCompleted && !Tasks.Day_HasCompleted);
        Press("Pager/Content/MainVew/btnTask");
        Assert.Equal(TaskView.Main, Top<TaskView>().CurrentTab);
        Assert.Contains("zorv_page022", Domestic);
    }

    [Fact]
    public void A_finished_timed_task_is_replaced_in_its_slot_and_its_reward_window_pays_it()
    {
        PassedLevels(6);
        OpenMenu();
        Press("Bottom/Tabs/btn3", 60);
        var page = Node("Pager/Content/Page3").GetComponent<TimeTaskView>()!;
        var task = page.Slots[0].Shown!;
        Press("Pager/Content/Page3/List/Viewport/Content/ItemTimeTask/UnLocked/btnStart");
        Clock.Advance(TimeSpan.FromSeconds((double)task.CompeletedNum + 1));
        Frames(70);
        // The slot is found by its task and not by index, so the test holds wherever the finished
        // task is listed.
        var slot = page.Slots.First(s => s.Shown == task);
        // Type 1 is paid in diamonds at its initial value, other types in coins at the computed
        // amount. The last check picks the currency by the same rule.
        decimal reward = task.RewardType == 1 ? task.RewardNumInitVlaue() : task.RewardNumByMath();
        Tap(slot.CollectButton!.GameObject);
        Frames(20);
        Top<RewardView>();
        // The replacement happens on collection, before the reward is confirmed, and the number of
        // filled slots stays the same.
        Assert.DoesNotContain(page.Slots, s => s.Shown == task);
        Assert.Equal(Tasks.ShowTimeTaskCount, page.Slots.Count(s => s.Shown is not null));
        Assert.Contains("zorv_page012_TaskGetReward_" + task.ID, Domestic);
        decimal coins = Player.Coins, diamonds = Player.Diamond;
        Press("BG/btnSure", 30);
        Assert.Equal(reward, task.RewardType == 1 ? Player.Diamond - diamonds : Player.Coins - coins);
    }
}
