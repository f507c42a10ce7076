using System.Globalization;
using Zorv.Game.Progress.UitlPlayerPrefabs;
using Zorv.Game.Tables;

namespace Zorv.Game.Progress;

/// <summary>One daily, main or timed task. Its stored keys are scoped by day, "Main" or "Time".</summary>
public sealed class Task
{
    public const int TimedKind = 99;
    public const string MainScope = "Main";
    public const string TimeScope = "Time";

    public readonly int ID;
    public readonly string m_CurrentDay;
    public bool TaskDay;
    public string TaskDes = "";
    public string TaskDesEng = "";
    public int TaskStar;
    public int TaskType;
    public decimal CompeletedNum;
    public int RewardType;
    public string RewardNum = "";
    public bool IsStart;
    public DateTime StartTime;

    decimal m_CurCompeletedNum;
    bool m_CurTaskGetGift;
    readonly string _idText;

    public Task(int id, string scope)
    {
        ID = id;
        m_CurrentDay = scope;
        _idText = id.ToString(CultureInfo.InvariantCulture);
        m_CurCompeletedNum = PlayerPrefs.GetDecimal(ProgressKey, 0m);
        m_CurTaskGetGift = PlayerPrefs.GetBool(GiftKey, false);
    }

    string ProgressKey => m_CurrentDay + "m_CurCompeletedNum" + _idText;
    string GiftKey => m_CurrentDay + "m_CurTaskGetGift" + _idText;
    string StartKey => "Task_IsStart" + _idText;
    string StartTimeKey => "Task_StartTime" + _idText;

    public bool IsTimed => TaskType == TimedKind;

    /// <summary>Fills a daily or main task from its row of the task table.</summary>
    public void Init(TaskData data)
    {
        TaskDesEng = data.GetTaskDesEng(_idText);
        Fill(data.FileName, data.GetTaskDes(_idText), data.GetTaskStar(_idText), data.GetTaskType(_idText),
            data.GetCompletedNum(_idText), data.GetRewardType(_idText), data.GetRewardNum(_idText));
    }

    /// <summary>Fills a timed task; one started long enough ago is complete at once.</summary>
    public void Init(RewardTaskData data)
    {
        Fill(data.FileName, data.GetTaskDes(_idText), data.GetTaskStar(_idText), data.GetTaskType(_idText),
            data.GetCompletedNum(_idText), data.GetRewardType(_idText), data.GetRewardNum(_idText));
        if (!IsTimed) return;
        IsStart = PlayerPrefs.GetBool(StartKey, false);
        if (!IsStart) return;
        StartTime = PlayerPrefs.GetDateTime(StartTimeKey, GameServices.Clock.Now);
        RefreshTimedProgress();
    }

    void Fill(string file, string des, int star, int type, string target, int rewardType, string rewardNum)
    {
        TaskDes = des;
        TaskStar = star;
        TaskType = type;
        CompeletedNum = FormulaCell.ParseDecimal(target, $"{file}, row {_idText}, column CompletedNum");
        RewardType = rewardType;
        RewardNum = rewardNum;
    }

    /// <summary>
    /// Whole seconds since the timed task started. A start later than now (the clock was set back) runs again
    /// from now, so the countdown never shows more than the task's duration.
    /// </summary>
    public long ElapsedSeconds()
    {
        var now = GameServices.Clock.Now;
        if (IsStart && StartTime > now)
        {
            StartTime = now;
            PlayerPrefs.SetDateTime(StartTimeKey, StartTime);
        }
        return (long)(now - StartTime).TotalSeconds;
    }

    // A running timed task completes by time; the progress in memory follows the clock.
    void RefreshTimedProgress()
    {
        if (IsTimed && IsStart && m_CurCompeletedNum < CompeletedNum && ElapsedSeconds() >= CompeletedNum)
            m_CurCompeletedNum = CompeletedNum;
    }

    public decimal CurCompeletedNum => m_CurCompeletedNum;

    public bool CurTaskGetGift => m_CurTaskGetGift;

    /// <summary>Sets the progress; a complete task ignores it. Returns whether this call completed the task.</summary>
    internal bool SetProgress(decimal value)
    {
        if (m_CurCompeletedNum >= CompeletedNum) return false;
        bool completed = value >= CompeletedNum;
        m_CurCompeletedNum = completed ? CompeletedNum : value;
        PlayerPrefs.SetDecimal(ProgressKey, m_CurCompeletedNum);
        return completed;
    }

    public bool IsComplete()
    {
        RefreshTimedProgress();
        return m_CurCompeletedNum >= CompeletedNum;
    }

    public bool CompleteAndNoGeted() => IsComplete() && !m_CurTaskGetGift;

    /// <summary>Daily and main tasks pay once; a timed task goes back to the pool, ready to run again.</summary>
    public void GetTaskGift()
    {
        if (!IsTimed)
        {
            m_CurTaskGetGift = true;
            PlayerPrefs.SetBool(GiftKey, true);
            return;
        }
        IsStart = false;
        PlayerPrefs.SetBool(StartKey, false);
        m_CurCompeletedNum = 0m;
        PlayerPrefs.SetDecimal(ProgressKey, 0m);
        m_CurTaskGetGift = false;
        PlayerPrefs.SetBool(GiftKey, false);
    }

    public void TimeTaskStart()
    {
        if (IsStart) return;
        IsStart = true;
        StartTime = GameServices.Clock.Now;
        PlayerPrefs.SetBool(StartKey, true);
        PlayerPrefs.SetDateTime(StartTimeKey, StartTime);
    }

    /// <summary>A single number is the amount; a formula is evaluated for the next level to be played.</summary>
    public decimal RewardNumByMath()
    {
        string where = $"task {ID}, column RewardNum";
        if (RewardNum.Split(',').Length < 2) return FormulaCell.ParseDecimal(RewardNum, where);
        var args = new MathfArgs();
        string key = FormulaCell.Parse(RewardNum, args, where);
        return MathModel.Instance.GetDecimalValue(key, args, LevelModel.Instance.CurrentLevel + 1, 1);
    }

    public int RewardNumInitVlaue() => FormulaCell.ParseInt(RewardNum, $"task {ID}, column RewardNum");
}
