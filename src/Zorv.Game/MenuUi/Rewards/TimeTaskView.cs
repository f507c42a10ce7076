using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Services.Analytics;
using Task = Zorv.Game.Progress.Task;

namespace Zorv.Game.MenuUi.Rewards;

/// <summary>
/// The timed-task page of the main menu: one slot per offered task, then locked slots naming the level that
/// opens each, and the line about the highest star on offer. It is a page, never opened by name.
/// </summary>
public sealed class TimeTaskView : UIBase, IMenu
{
    const int StarsMaxText = 2023, StarsNextText = 2005, TitleLettering = 3011;
    const float GuideWait = 0.3f;

    /// <summary>Builds one empty slot under the container.</summary>
    public Func<GameObject, ItemTimeTask>? slotTemplate;
    public GameObject? container;
    public ScrollRect? m_ScrollRect;
    public Label? txtRewardStar;
    /// <summary>The page's title; in English the lettering picture named by text 3011.</summary>
    public PictureText? xuanShang;

    public readonly List<ItemTimeTask> Slots = [];
    /// <summary>The first slot's start button, where the tutorial points.</summary>
    public GameObject? GuideTarget { get; private set; }

    // A page, not a screen of its own: the menu stays the back-key target and its stack entry stays.
    public override void OnStart()
    {
        UIDispatcher.Instance.Dispatch(UIEvents.TaskViewShow, this);
        ShowStarLine();
        if (xuanShang is not null) xuanShang.lettering = RewardScreens.Text(TitleLettering);
        xuanShang?.Apply(RewardScreens.IsEnglish);
        BuildSlots();
    }

    protected override void OnDestroy() => BeforOnDestroy();

    public void ShowStarLine()
    {
        if (txtRewardStar is null) return;
        var tasks = TaskModel.Instance;
        var language = Tables.LanguageModel.Instance;
        if (tasks.TimeTaskStarIsMax())
        {
            txtRewardStar.Text = language.Format(StarsMaxText, tasks.CurrentTimeTaskMaxStar);
            return;
        }
        var (level, star) = tasks.NextLockedTimeStar();
        txtRewardStar.Text = language.Format(StarsNextText, tasks.CurrentTimeTaskMaxStar, level, star);
    }

    public void OnMenuShow()
    {
        AnalyticsChannel.Domestic(AnalyticsEvents.Domestic.TimedTasks);
        AnalyticsChannel.Overseas(AnalyticsEvents.Overseas.BountyUiEnter);
        TaskModel.Instance.TaskUpdateOrdr(0);
        ShowStarLine();
        BuildSlots();
        var player = PlayerModel.Instance;
        if (TaskModel.Instance.RewardTaskLocked || player.GuideRewardTask2 || UIMgr.Instance.IsShowViewName(UIMgr.GuideViewName)) return;
        UIDispatcher.Instance.Dispatch(UIEvents.GuideControl, new GuideArgs { tran = GuideTarget, waitTime = GuideWait });
        if (m_ScrollRect is not null) m_ScrollRect.VerticalNormalizedPosition = 1f;
    }

    /// <summary>One slot per offered task in display order, then the locked ones with their thresholds.</summary>
    public void BuildSlots()
    {
        if (container is null || slotTemplate is null) return;
        foreach (var slot in Slots)
        {
            // Hidden at once: the destruction waits for the frame's end, the layout of the new slots does not.
            slot.GameObject.SetActive(false);
            GameObject.Destroy(slot.GameObject);
        }
        Slots.Clear();
        GuideTarget = null;
        var tasks = TaskModel.Instance;
        int offered = tasks.ShowTimeTaskCount;
        for (int i = 0; i < offered; i++)
        {
            if (tasks.GetTimeTaskByIndex(i) is not { } task) continue;
            var slot = slotTemplate(container);
            slot.GameObject.LocalScale = Vector3.One;
            slot.Init(this, task, OnTaskStart, OnTaskCollect);
            GuideTarget ??= slot.StartButton?.GameObject;
            Slots.Add(slot);
        }
        var thresholds = tasks.m_Time_Level_Locked;
        int locked = tasks.TimeTaskMaxNum - offered;
        for (int k = 0; k < locked; k++)
        {
            int at = thresholds.Count - locked + k;
            if (at < 0 || at >= thresholds.Count) continue;
            var slot = slotTemplate(container);
            slot.InitLocked(thresholds[at]);
            Slots.Add(slot);
        }
    }

    void OnTaskStart(Task task)
    {
        var player = PlayerModel.Instance;
        if (!player.GuideRewardTask2)
        {
            player.UpdateGuide(3);
            player.UpdateGuide(4);
            UIDispatcher.Instance.Dispatch(UIEvents.GuideControl, new GuideArgs { isClose = true });
        }
        task.TimeTaskStart();
    }

    /// <summary>The task is collected and its slot refilled first; the reward window then pays.</summary>
    void OnTaskCollect(Task task)
    {
        if (!RewardScreens.CanPay || !task.CompleteAndNoGeted()) return;
        var reward = RewardScreens.TaskReward(task, null);
        TaskModel.Instance.GetTaskGift(task);
        BuildSlots();
        RewardScreens.OpenReward(this, reward);
    }
}
