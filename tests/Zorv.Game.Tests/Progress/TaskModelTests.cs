/*
 * Checks TaskModel's daily, main and timed tasks: progress, order, collection, replacement and
 * what a restart keeps. Tests with exact row numbers swap in a generated table, and the others run
 * on the shipped tables. Progress is driven through calls such as KillEenemy or by moving the
 * manual clock. After a restart TaskModel.Instance is a new object, so a variable taken earlier
 * still shows the old run.
 */
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;
using Zorv.Game.Tables;
using Task = Zorv.Game.Progress.Task;

namespace Zorv.Game.Tests.Progress;

[Collection(GameStateCollection.Name)]
public sealed class TaskModelTests
{
    static readonly DateTime Noon = new(2024, 3, 1, 12, 0, 0);

    /// <summary>
    /// Reduces tasks to their IDs so that a list's order can be compared directly.
    /// </summary>
    static List<int> Ids(List<Task> tasks) => tasks.ConvertAll(t => t.ID);

    [Fact]
    public void A_daily_task_stops_at_its_target_reports_a_daily_completion_and_moves_to_the_top()
    {
        using var world = new ProgressWorld(Noon, ("TaskData.txt", TaskFixture.Rows(12)));
        var tasks = TaskModel.Instance;
        world.Listen(UIEvents.UpdateTaskRed);
        // 8 of 10 kills leave the task incomplete, so the order does not change yet.
        tasks.KillEenemy(8);
        Assert.Equal([0, 1, 2, 3, 4], Ids(tasks.m_Day_ListTask));

        tasks.KillEenemy(5);

        var kill = tasks.m_Day_ListTask[0];
        Assert.Equal(2, kill.ID);
        // 8 + 5 = 13 kills are cut to the target of 10.
        Assert.Equal(10m, kill.CurCompeletedNum);
        // A daily task's key starts with the date and ends with the task ID, which is what makes
        // its progress belong to one day.
        Assert.Equal("10", world.Store.GetString("2024-03-01m_CurCompeletedNum2", ""));
        // The finished kill task counts once towards the task of type 11, which wants two daily
        // completions.
        Assert.Equal(1m, tasks.m_Day_ListTask.Find(t => t.TaskType == 11)!.CurCompeletedNum);
        Assert.Equal([2, 0, 1, 3, 4], Ids(tasks.m_Day_ListTask));
        Assert.True(tasks.Day_HasCompleted);
        Assert.True(world.Count(UIEvents.UpdateTaskRed) >= 2);

        // A complete task takes no more progress and stores nothing.
        world.Store.DeleteKey("2024-03-01m_CurCompeletedNum2");
        tasks.KillEenemy(3);
        Assert.False(world.Store.HasKey("2024-03-01m_CurCompeletedNum2"));
        Assert.Equal(10m, kill.CurCompeletedNum);
    }

    [Fact]
    public void Collected_dailies_go_last_and_a_new_day_starts_them_again_while_main_tasks_keep_their_progress()
    {
        using var world = new ProgressWorld(Noon, ("TaskData.txt", TaskFixture.Rows(12)));
        var tasks = TaskModel.Instance;
        // One video completes task 0, whose target is 1, so its gift can be collected below.
        tasks.WatchVideoOnce();
        // The same kills feed daily and main tasks: the daily one stops at 10, while a main task
        // with target 100 takes all 30.
        tasks.KillEenemy(30);
        tasks.GetTaskGift(tasks.m_Day_ListTask.Find(t => t.ID == 0)!);
        // The sort runs after the gift is taken, because the collected mark is what sends task 0
        // to the end.
        tasks.UpdateSort(tasks.m_Day_ListTask[0]);
        Assert.Equal(0, tasks.m_Day_ListTask[^1].ID);
        Assert.Equal(30m, tasks.m_Main_ListTask[0].CurCompeletedNum);

        // One minute past midnight is enough: the keys carry a new date, so no daily progress is
        // found under them.
        world.Clock.Now = new DateTime(2024, 3, 2, 0, 1, 0);
        world.Restart();
        tasks = TaskModel.Instance;
        Assert.All(tasks.m_Day_ListTask, t => Assert.True(t.CurCompeletedNum == 0m && !t.CurTaskGetGift));
        Assert.Equal(30m, tasks.m_Main_ListTask[0].CurCompeletedNum);
    }

    /// <summary>
    /// The last main row is the row count minus 6: 12 rows give 5 and 6, 15 rows give 5 to 9, and
    /// 10 rows give 4, which lies before the first row 5, so the list is empty.
    /// </summary>
    [Theory]
    [InlineData(10, new int[0])]
    [InlineData(11, new[] { 5 })]
    [InlineData(12, new[] { 5, 6 })]
    [InlineData(15, new[] { 5, 6, 7, 8, 9 })]
    public void Main_tasks_are_the_rows_from_5_to_six_before_the_end(int rows, int[] main)
    {
        using var world = new ProgressWorld(Noon, ("TaskData.txt", TaskFixture.Rows(rows)));
        Assert.Equal(main, Ids(TaskModel.Instance.m_Main_ListTask).ToArray());
        Assert.Equal([0, 1, 2, 3, 4], Ids(TaskModel.Instance.m_Day_ListTask));
    }

    [Fact]
    public void The_daily_set_is_fixed_on_the_first_start()
    {
        using var world = new ProgressWorld(Noon);
        Assert.Equal("0,1,2,3,4,10,11,12,13,14", TaskModel.Instance.day_taskIds);
        // A stored list wins over the one worked out from the table, and its order is kept.
        world.Store.SetString(TaskModel.DayTaskIdsKey, "3,1");
        world.Restart();
        Assert.Equal([3, 1], Ids(TaskModel.Instance.m_Day_ListTask));
    }

    [Fact]
    public void Collecting_a_timed_task_replaces_it_with_another_allowed_task()
    {
        using var world = new ProgressWorld(Noon);
        var tasks = TaskModel.Instance;
        // Sorted by ID because this test is about which tasks are offered, not their order.
        Assert.Equal([0, 1], Ids(tasks.m_Show_Time_TaskList).Order());
        var task = tasks.GetTimeTaskByID(0)!;
        task.TimeTaskStart();
        // The task needs 300 s: at 299 it is still running, and one more second completes it.
        world.Clock.Advance(TimeSpan.FromSeconds(299));
        Assert.False(task.IsComplete());
        world.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(task.CompleteAndNoGeted());
        // The sort brings the ready task to index 0.
        tasks.TaskUpdateOrdr(0);
        Assert.Same(task, tasks.GetTimeTaskByIndex(0));

        tasks.GetTaskGift(task);

        Assert.DoesNotContain(task, tasks.m_Show_Time_TaskList);
        Assert.Equal(2, tasks.ShowTimeTaskCount);
        Assert.All(tasks.m_Show_Time_TaskList, t => Assert.True(t.TaskStar <= tasks.CurrentTimeTaskMaxStar));
        // The collected task is reset to not started and zero progress, so it can be offered again
        // later.
        Assert.False(task.IsStart);
        Assert.Equal(0m, task.CurCompeletedNum);
        Assert.Equal(1m, tasks.m_Day_ListTask.Find(t => t.TaskType == 10)!.CurCompeletedNum);
        string offered = tasks.time_taskids;
        world.Restart();
        Assert.Equal(offered, TaskModel.Instance.time_taskids);
        // The left side reads the model of the earlier run and the right side the rebuilt one, so
        // equality means the offer came back from the store.
        Assert.Equal(Ids(tasks.m_Show_Time_TaskList).Order(), Ids(TaskModel.Instance.m_Show_Time_TaskList).Order());
    }

    [Fact]
    public void The_timed_offer_shows_ready_tasks_then_running_ones_then_the_rest_each_by_star()
    {
        // Only star and duration vary, since these two decide the order under test.
        static string Timed(int star, int seconds) => $"ID=0&TaskDes=4000&TaskStar={star}&CompletedNum={seconds}&RewardType=1&RewardNum=5&TaskDay=0&TaskType=99";
        string timed = DataFolder.Table(("0", Timed(1, 300)), ("1", Timed(3, 300)), ("2", Timed(2, 300)), ("3", Timed(1, 600)));
        string init = DataFolder.Table(("0", "ID=0&Coins=0&Diamond=0&Weapon=0&Armor=0&RewardLevelStar=3&TimeTaskID=0,1,2,3&TimeTaskStar=3&TimeTaskLevel=50&Offline=1,0,1,1,0"));
        using var world = new ProgressWorld(Noon, ("RewardTaskData.txt", timed), ("InitConfigData.txt", init));
        var tasks = TaskModel.Instance;
        // Nothing has started, so stars decide: 3, 2, then the two one-star tasks in ID order.
        Assert.Equal([1, 2, 0, 3], Ids(tasks.m_Show_Time_TaskList));

        tasks.GetTimeTaskByID(0)!.TimeTaskStart();
        tasks.GetTimeTaskByID(3)!.TimeTaskStart();
        // After 300 s task 0 is ready and task 3 has half of its 600 s left. They therefore lead
        // in that order, although tasks 1 and 2 have more stars.
        world.Clock.Advance(TimeSpan.FromSeconds(300));
        tasks.TaskUpdateOrdr(0);

        Assert.Equal([0, 3, 1, 2], Ids(tasks.m_Show_Time_TaskList));
    }

    [Fact]
    public void A_timed_task_started_long_enough_before_a_restart_is_complete()
    {
        using var world = new ProgressWorld(Noon);
        TaskModel.Instance.GetTimeTaskByID(1)!.TimeTaskStart();
        // The 600 s pass before the restart, so the new model has to work out progress from the
        // stored start time; it stops at the target.
        world.Clock.Advance(TimeSpan.FromMinutes(10));
        world.Restart();
        var task = TaskModel.Instance.GetTimeTaskByID(1)!;
        Assert.True(task.IsStart);
        Assert.Equal(task.CompeletedNum, task.CurCompeletedNum);
        Assert.Same(task, TaskModel.Instance.GetTimeTaskByIndex(0));
    }

    [Fact]
    public void Passing_levels_opens_timed_tasks_higher_stars_and_more_slots()
    {
        using var world = new ProgressWorld(Noon);
        var tasks = TaskModel.Instance;
        Assert.True(tasks.RewardTaskLocked);
        // The pair is the level to pass and the star it opens: passing level 8 below raises the
        // maximum star to 2, and the next pair is then level 15 for star 3.
        Assert.Equal((8f, 2f), tasks.NextLockedTimeStar());
        tasks.PassLevel(3);
        Assert.False(tasks.RewardTaskLocked);
        Assert.Equal(2, tasks.ShowTimeTaskCount);
        tasks.PassLevel(6);
        Assert.Equal(3, tasks.ShowTimeTaskCount);
        tasks.PassLevel(8);
        Assert.Equal(2, tasks.CurrentTimeTaskMaxStar);
        Assert.Equal((15f, 3f), tasks.NextLockedTimeStar());
        Assert.False(tasks.TimeTaskStarIsMax());
        tasks.PassLevel(100);
        Assert.Equal(5, tasks.ShowTimeTaskCount);
        Assert.True(tasks.TimeTaskStarIsMax());
        // With no star left to open, the pair is zero twice.
        Assert.Equal((0f, 0f), tasks.NextLockedTimeStar());

        // The star is not stored: a restart starts again from the first one.
        world.Restart();
        Assert.False(TaskModel.Instance.RewardTaskLocked);
        Assert.Equal(1, TaskModel.Instance.CurrentTimeTaskMaxStar);
    }

    [Fact]
    public void A_single_number_pays_itself_and_a_formula_pays_for_the_next_level()
    {
        using var world = new ProgressWorld(Noon);
        var tasks = TaskModel.Instance;
        Assert.Equal(500m, tasks.m_Day_ListTask.Find(t => t.ID == 11)!.RewardNumByMath());
        var formula = tasks.m_Day_ListTask.Find(t => t.ID == 0)!;
        // The expected value comes from the same formula with level 1; after one passed level the
        // third argument becomes 2, so the reward follows the level about to be played.
        Assert.Equal(MathModel.Instance.GetDecimalValue("1", Args(30), 1, 1), formula.RewardNumByMath());
        LevelModel.Instance.PassLevel();
        Assert.Equal(MathModel.Instance.GetDecimalValue("1", Args(30), 2, 1), formula.RewardNumByMath());
        Assert.Equal(10, tasks.m_Day_ListTask.Find(t => t.ID == 2)!.RewardNumInitVlaue());
    }

    /// <summary>
    /// Builds the formula's arguments, with only the first coefficient left to the caller.
    /// </summary>
    static MathfArgs Args(float a1)
    {
        var args = new MathfArgs();
        args.Init(a1, 1.05f, 0f, 0f);
        return args;
    }
}
