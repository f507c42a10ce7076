using System.Globalization;
using Zorv.Game.Framework;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress.UitlPlayerPrefabs;
using Zorv.Game.Tables;

namespace Zorv.Game.Progress;

/// <summary>
/// Daily tasks (progress per calendar day), main tasks (permanent) and timed tasks (run for a duration, then
/// collected and replaced by a random task of an allowed star level).
/// </summary>
public sealed partial class TaskModel : Singleton<TaskModel>
{
    public const string DayTaskIdsKey = "TaskModel_DayTaskIds";
    public const string TimeTaskIdsKey = "TaskModel_TimeTaskIds";
    public const string RewardTaskLockedKey = "TaskModel_Time_RewardTaskLocked";
    /// <summary>Main tasks are the rows from this position to this many rows before the end.</summary>
    public const int MainTaskMargin = 5;

    public readonly string m_CurrentDay;
    public string day_taskIds;
    public string time_taskids;
    public readonly List<Task> m_Day_ListTask = [];
    public readonly List<Task> m_Main_ListTask = [];
    public readonly List<Task> m_Time_ListTask = [];
    public readonly List<Task> m_Show_Time_TaskList = [];
    public readonly List<(int Level, int Star)> m_Time_Star_Locked = [];
    public readonly List<int> m_Time_Level_Locked = [];
    public readonly int UnlockedRewardLevel;
    public readonly int intTaskLevelNum;
    public readonly int TimeTaskMaxNum;

    public bool RewardTaskLocked { get; private set; }
    public int CurrentTimeTaskMaxStar { get; private set; }
    public bool Day_HasCompleted { get; private set; }
    public bool Main_HasCompleted { get; private set; }

    public TaskModel()
    {
        var tasks = GameTables.Current.Tasks;
        m_CurrentDay = UtilTools.ToTimeYYYYMMDD(GameServices.Clock.Now);

        day_taskIds = PlayerPrefs.GetString(DayTaskIdsKey, "null");
        if (day_taskIds == "null")
        {
            var ids = new List<string>();
            for (int i = 0; i < tasks.GetDataNum(); i++)
                if (tasks.GetTaskDay(Key(i)) == 0) ids.Add(Key(i));
            day_taskIds = string.Join(",", ids);
        }
        PlayerPrefs.SetString(DayTaskIdsKey, day_taskIds);
        foreach (int id in IdList(day_taskIds))
        {
            if (!tasks.HasKey(Key(id))) continue;
            var task = new Task(id, m_CurrentDay) { TaskDay = true };
            task.Init(tasks);
            m_Day_ListTask.Add(task);
            if (task.CompleteAndNoGeted()) Day_HasCompleted = true;
        }
        SortList(m_Day_ListTask);

        int rows = tasks.GetDataNum();
        if (rows >= 2 * MainTaskMargin + 1)
        {
            for (int i = MainTaskMargin; i <= rows - MainTaskMargin - 1; i++)
            {
                var task = new Task(i, Task.MainScope);
                task.Init(tasks);
                m_Main_ListTask.Add(task);
            }
        }
        SortList(m_Main_ListTask);

        var init = InitData.InitCondig;
        string where = $"{InitConfigData.File}, row {InitData.InitKey}, column ";
        RewardTaskLocked = PlayerPrefs.GetBool(RewardTaskLockedKey, true);
        CurrentTimeTaskMaxStar = init.GetRewardLevelStar(InitData.InitKey);
        var starLevels = FormulaCell.ParseIntList(init.GetTimeTaskStar(InitData.InitKey), where + "TimeTaskStar");
        UnlockedRewardLevel = starLevels[0];
        for (int j = 0; j < starLevels.Count; j++) m_Time_Star_Locked.Add((starLevels[j], CurrentTimeTaskMaxStar + j));
        // The highest star is not stored: the levels already passed allow it again at every start.
        RaiseStars(LevelModel.Instance.CurrentLevel);
        m_Time_Level_Locked.AddRange(FormulaCell.ParseIntList(init.GetTimeTaskLevel(InitData.InitKey), where + "TimeTaskLevel"));
        string firstOffer = init.GetTimeTaskID(InitData.InitKey);
        intTaskLevelNum = firstOffer.Split(',').Length;
        TimeTaskMaxNum = intTaskLevelNum + m_Time_Level_Locked.Count;

        time_taskids = PlayerPrefs.GetString(TimeTaskIdsKey, firstOffer);
        var offered = new HashSet<int>(IdList(time_taskids));
        var timed = GameTables.Current.TimedTasks;
        for (int k = 0; k < timed.GetDataNum(); k++)
        {
            var task = new Task(k, Task.TimeScope);
            task.Init(timed);
            m_Time_ListTask.Add(task);
            if (offered.Contains(k)) m_Show_Time_TaskList.Add(task);
        }
        SortTimeList();
        Main_HasCompleted = AnyCompleteAndNoGeted(m_Main_ListTask);
    }

    static string Key(int i) => i.ToString(CultureInfo.InvariantCulture);

    static List<int> IdList(string text)
    {
        var ids = new List<int>();
        // Splitting an empty text gives one empty item, which would log a warning for a list that
        // is simply empty.
        if (text.Length == 0) return ids;
        foreach (string item in text.Split(','))
            if (int.TryParse(item, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) ids.Add(id);
            else Log.Warning($"Stored task list '{text}' holds '{item}', which is not a task; it is skipped.");
        return ids;
    }

    static bool AnyCompleteAndNoGeted(List<Task> list)
    {
        foreach (var task in list)
            if (task.CompleteAndNoGeted()) return true;
        return false;
    }

    /// <summary>The common progress entry: every daily and main task of the kind moves on by num.</summary>
    public void AllTaskUpdate(int tasktype, decimal num)
    {
        // Walked by position: a completion re-sorts the list, moving only that task up, so the walk goes on at i + 1.
        for (int i = 0; i < m_Day_ListTask.Count; i++)
        {
            var task = m_Day_ListTask[i];
            if (task.TaskType != tasktype) continue;
            Advance(task, num);
            // Reports only raise this flag; CollectTask is where it can drop again.
            if (task.CompleteAndNoGeted()) Day_HasCompleted = true;
        }
        for (int i = 0; i < m_Main_ListTask.Count; i++)
        {
            var task = m_Main_ListTask[i];
            if (task.TaskType != tasktype) continue;
            Advance(task, num);
            if (task.CompleteAndNoGeted()) Main_HasCompleted = true;
        }
        UIDispatcher.Instance.Dispatch(UIEvents.UpdateTaskRed);
    }

    void Advance(Task task, decimal num)
    {
        // SetProgress is true only for the call that completes the task, so the steps below run
        // once per completion. Progress 9 of 10 moved on by 3 is stored as 10.
        if (!task.SetProgress(task.CurCompeletedNum + num)) return;
        // This re-enters AllTaskUpdate with kind 11. The nesting ends because each further level
        // needs another daily task to complete, and a complete one ignores progress.
        if (task.TaskDay) CompleteDayTask();
        SortList(m_Day_ListTask);
        SortList(m_Main_ListTask);
    }

    /// <summary>Collects a task; a timed task's slot is refilled and counted as a completed timed task.</summary>
    public void GetTaskGift(Task task) => PlayerPrefs.Atomic(() => CollectTask(task));

    void CollectTask(Task task)
    {
        // Comes before the refill: it stops a timed task and clears its progress, so the task can
        // run again if it keeps its slot. It only updates the task's state and pays no reward.
        task.GetTaskGift();
        if (task.IsTimed)
        {
            UpdateShowTimeTask(task);
            CompleteTimeTask();
        }
        // Worked out after CompleteTimeTask, since that report may itself complete daily or main
        // tasks.
        Day_HasCompleted = AnyCompleteAndNoGeted(m_Day_ListTask);
        Main_HasCompleted = AnyCompleteAndNoGeted(m_Main_ListTask);
        UIDispatcher.Instance.Dispatch(UIEvents.UpdateTaskRed);
    }

    /// <summary>
    /// Replaces a timed task on offer (or adds one when task is null) with a random allowed task not on offer.
    /// With no candidate left the collected task keeps its slot, ready to run again, so no slot is lost.
    /// </summary>
    public void UpdateShowTimeTask(Task? task)
    {
        var candidates = new List<Task>();
        // The collected task is still on offer at this point, so it cannot be drawn to replace
        // itself.
        foreach (var t in m_Time_ListTask)
            if (t.TaskStar <= CurrentTimeTaskMaxStar && !m_Show_Time_TaskList.Contains(t)) candidates.Add(t);
        if (candidates.Count == 0)
        {
            Log.Warning($"No timed task of star {CurrentTimeTaskMaxStar} or less is left to offer.");
            return;
        }
        var drawn = candidates[GameServices.Random.Range(0, candidates.Count)];
        // Removed only once a replacement is drawn; the early return above leaves the offer and
        // its stored ids as they were.
        if (task is not null) m_Show_Time_TaskList.Remove(task);
        m_Show_Time_TaskList.Add(drawn);
        SortTimeList();
        string[] ids = new string[m_Show_Time_TaskList.Count];
        for (int i = 0; i < ids.Length; i++) ids[i] = Key(m_Show_Time_TaskList[i].ID);
        time_taskids = string.Join(",", ids);
        PlayerPrefs.SetString(TimeTaskIdsKey, time_taskids);
    }

    /// <summary>With the new count of passed levels: timed tasks open, higher stars and more slots unlock.</summary>
    public void PassLevel(int maxlevelid)
    {
        if (RewardTaskLocked && maxlevelid >= UnlockedRewardLevel)
        {
            RewardTaskLocked = false;
            PlayerPrefs.SetBool(RewardTaskLockedKey, false);
        }
        RaiseStars(maxlevelid);
        for (int i = 1; i <= m_Time_Level_Locked.Count; i++)
            if (maxlevelid >= m_Time_Level_Locked[i - 1] && m_Show_Time_TaskList.Count < i + intTaskLevelNum) UpdateShowTimeTask(null);
        AllTaskUpdate(4, 1);
    }

    void RaiseStars(int passedLevels)
    {
        foreach (var (level, star) in m_Time_Star_Locked)
            if (passedLevels >= level && CurrentTimeTaskMaxStar < star) CurrentTimeTaskMaxStar = star;
    }

    /// <summary>
    /// Stars rise by one along the list, so the last pair holds the highest.
    /// </summary>
    public bool TimeTaskStarIsMax() => m_Time_Star_Locked.Count > 0 && CurrentTimeTaskMaxStar == m_Time_Star_Locked[^1].Star;

    public (float Level, float Star) NextLockedTimeStar()
    {
        // The first pair above the limit is the next one to unlock, as stars ascend; (0, 0) means
        // none is left.
        foreach (var (level, star) in m_Time_Star_Locked)
            if (star > CurrentTimeTaskMaxStar) return (level, star);
        return (0, 0);
    }
}
