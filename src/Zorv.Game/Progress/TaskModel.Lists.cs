/*
 * Orders the task lists, looks tasks up and turns game events into progress reports. The sorts
 * work in place on the lists that the rest of the class walks and shows, so an index is valid only
 * until the next sort. Each report method passes a fixed kind number and an amount to
 * AllTaskUpdate.
 */
namespace Zorv.Game.Progress;

/// <summary>The task lists' order, look-ups and the reports of each task kind.</summary>
public sealed partial class TaskModel
{
    public int DayTaskCount => m_Day_ListTask.Count;
    public int MainTaskCount => m_Main_ListTask.Count;
    public int ShowTimeTaskCount => m_Show_Time_TaskList.Count;

    public Task? GetDayTaskByIndex(int index) => (uint)index < (uint)m_Day_ListTask.Count ? m_Day_ListTask[index] : null;
    public Task? GetMainTaskByIndex(int index) => (uint)index < (uint)m_Main_ListTask.Count ? m_Main_ListTask[index] : null;
    public Task? GetTimeTaskByIndex(int index) => (uint)index < (uint)m_Show_Time_TaskList.Count ? m_Show_Time_TaskList[index] : null;

    public Task? GetTimeTaskByID(int id)
    {
        foreach (var task in m_Time_ListTask)
            if (task.ID == id) return task;
        return null;
    }

    /// <summary>Complete and not collected first, then in progress, then collected; ties keep their order.</summary>
    public static void SortList(List<Task> list) => StableSort(list, DayGroup);

    /// <summary>
    /// A complete task that fails the first test has been collected, so 2 is what remains.
    /// </summary>
    static int DayGroup(Task task) => task.CompleteAndNoGeted() ? 0 : !task.IsComplete() ? 1 : 2;

    /// <summary>Ready to collect first, then running, then waiting; higher stars first within each.</summary>
    void SortTimeList() => StableSort(m_Show_Time_TaskList, TimeGroup);

    /// <summary>
    /// A three-star task ranks −3 when ready, 97 when running and 197 when waiting. The groups stay
    /// apart as long as star levels differ by less than 100.
    /// </summary>
    static int TimeGroup(Task task) => (task.CompleteAndNoGeted() ? 0 : task.IsStart ? 100 : 200) - task.TaskStar;

    /// <summary>
    /// Insertion sort: ranks 1, 2, 0 become 0, 1, 2 by shifting the first two along. List.Sort
    /// would not do, as it may swap equal tasks.
    /// </summary>
    static void StableSort(List<Task> list, Func<Task, int> rank)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var task = list[i];
            int r = rank(task);
            int j = i - 1;
            // The strict comparison stops at an equal rank, which keeps ties in order.
            while (j >= 0 && rank(list[j]) > r)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = task;
        }
    }

    /// <summary>
    /// A timed task is in neither list, so it changes nothing here; TaskUpdateOrdr(0) sorts those.
    /// </summary>
    public void UpdateSort(Task task)
    {
        if (m_Day_ListTask.Contains(task)) SortList(m_Day_ListTask);
        else if (m_Main_ListTask.Contains(task)) SortList(m_Main_ListTask);
    }

    /// <summary>0 re-sorts the timed offer, 1 the daily list, 2 the main list.</summary>
    public void TaskUpdateOrdr(int itype)
    {
        switch (itype)
        {
            case 0: SortTimeList(); break;
            case 1: SortList(m_Day_ListTask); break;
            case 2: SortList(m_Main_ListTask); break;
        }
    }

    /// <summary>
    /// The numbers must match the task type column of the table. Kind 4 is reported by PassLevel,
    /// 10 when a timed task is collected and 11 when a daily task completes.
    /// </summary>
    public void KillEenemy(decimal num) => AllTaskUpdate(1, num);
    public void ShootHead(decimal num) => AllTaskUpdate(2, num);
    public void WatchVideoOnce() => AllTaskUpdate(3, 1);
    public void PassLevelNum() => AllTaskUpdate(5, 1);
    public void UpLevelWeapon(decimal uptime) => AllTaskUpdate(6, uptime);
    public void UpQuatilyWeapon(decimal uptime) => AllTaskUpdate(7, uptime);
    public void KillEnemyMaster(decimal num) => AllTaskUpdate(8, num);
    public void UnLockedWeapon() => AllTaskUpdate(9, 1);
    public void CompleteTimeTask() => AllTaskUpdate(10, 1);
    public void CompleteDayTask() => AllTaskUpdate(11, 1);
    public void GetCoins(decimal num) => AllTaskUpdate(12, num);
    public void KillBoss(decimal num) => AllTaskUpdate(13, num);
    public void UnlockedRole(decimal num) => AllTaskUpdate(14, num);
    public void UpLevelRole(decimal num) => AllTaskUpdate(15, num);
    public void ShopFreeBoxOnce() => AllTaskUpdate(16, 1);
    public void ShopGoldBoxOnce() => AllTaskUpdate(17, 1);
    public void ShopZiGoldBoxOnce() => AllTaskUpdate(18, 1);
}
