using Zorv.Engine.UI;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Tables;
using Task = Zorv.Game.Progress.Task;

namespace Zorv.Game.MenuUi.Rewards;

/// <summary>What the reward screens share: the language, texts by id, task payouts through the reward window, a countdown text.</summary>
public static class RewardScreens
{
    public static bool IsEnglish => LanguageModel.Instance.KEY == LanguageModel.FONT_ENGLISH;

    public static string Text(int id) => LanguageModel.Instance.GetStrById(id) ?? "";

    /// <summary>Tasks pay through the reward window; without it a task is never collected, so nothing is lost.</summary>
    public static bool CanPay => GameEngine.Current.Resources.Contains(UIMgr.TemplateFolder + MainVew.RewardViewName);

    /// <summary>A task's reward: diamonds as the plain amount, coins by the formula; any other kind shows without an amount.</summary>
    public static RewardArgs TaskReward(Task task, Action<object?>? done)
    {
        var args = new RewardArgs { RewardType = task.RewardType, CompleteAction = done };
        decimal? amount = task.RewardType switch
        {
            1 => task.RewardNumInitVlaue(),
            0 => task.RewardNumByMath(),
            _ => null,
        };
        if (amount is { } value)
        {
            args.num = value;
            args.doubleNum = value * 2m;
        }
        return args;
    }

    public static void OpenReward(UIBase from, RewardArgs args) => from.OpenUI(MainVew.RewardViewName)?.Show(args);

    /// <summary>A duration as hours and minutes ("1 h 30 min", "1小时30分钟"); minutes alone below an hour, hours alone on the hour.</summary>
    public static string Duration(decimal seconds, bool english)
    {
        int total = (int)seconds;
        int h = total / 3600, m = total % 3600 / 60;
        string hours = english ? $"{h} h" : $"{h}小时";
        string minutes = english ? $"{m} min" : $"{m}分钟";
        if (h == 0) return minutes;
        if (m == 0) return hours;
        return english ? hours + " " + minutes : hours + minutes;
    }

    /// <summary>Shows seconds as h:mm:ss through a reused buffer, so a countdown redrawn every second allocates nothing.</summary>
    public static void ShowClock(Label? label, int seconds, char[] buffer)
    {
        if (label is null) return;
        label.SetText(buffer.AsSpan(0, UtilTools.WriteHMSecond(seconds, buffer)));
    }
}
