using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Progress;
using Zorv.Game.Services.Analytics;
using Task = Zorv.Game.Progress.Task;

namespace Zorv.Game.MenuUi.Rewards;

/// <summary>
/// The task window: the daily and the main tasks in two recycled lists behind two tabs. A ready task pays
/// through the reward window, and only once that window is done is it marked collected.
/// </summary>
public sealed class TaskView : Framework.Screens.UIBase
{
    public const string ViewName = "TaskView";
    public const int Daily = 0, Main = 1;
    const int DailyLettering = 3009, MainLettering = 3010;

    public Button? btnClose, btnDayTask, btnMainTask;
    public RecyclingList? m_Day_ScrollView, m_Main_ScrollView;
    /// <summary>The tab words; in English the lettering pictures named by texts 3009 and 3010.</summary>
    public PictureText? meiRi, zhuXian;
    /// <summary>The window's other words, in the player's language.</summary>
    public List<PictureText> letterings = [];
    /// <summary>Tab faces: the chosen tab and the other one.</summary>
    public Rgba tabChosen, tabOther;

    public int CurrentTab { get; private set; } = -1;

    public override void OnAwake()
    {
        if (btnClose is not null) RegBtnClick(btnClose, OnCloseClick);
        if (btnDayTask is not null) RegBtnClick(btnDayTask, _ => ShowTab(Daily));
        if (btnMainTask is not null) RegBtnClick(btnMainTask, _ => ShowTab(Main));
        if (m_Day_ScrollView is not null) m_Day_ScrollView.BindRow = (row, i) => row.GetComponent<ItemTask>()?.Init(this, Daily, i);
        if (m_Main_ScrollView is not null) m_Main_ScrollView.BindRow = (row, i) => row.GetComponent<ItemTask>()?.Init(this, Main, i);
        TaskModel.Instance.TaskUpdateOrdr(1);
        TaskModel.Instance.TaskUpdateOrdr(2);
    }

    public override void OnStart()
    {
        base.OnStart();
        var tasks = TaskModel.Instance;
        m_Main_ScrollView?.SetCount(tasks.MainTaskCount);
        m_Day_ScrollView?.SetCount(tasks.DayTaskCount);
        bool english = RewardScreens.IsEnglish;
        if (meiRi is not null) meiRi.lettering = RewardScreens.Text(DailyLettering);
        if (zhuXian is not null) zhuXian.lettering = RewardScreens.Text(MainLettering);
        foreach (var text in letterings) text.Apply(english);
        meiRi?.Apply(english);
        zhuXian?.Apply(english);
        if (CurrentTab < 0) Show(null);
    }

    /// <summary>Opens on the daily tab when a daily task is ready or nothing is; on the main tab when only a main task is.</summary>
    public override void Show(object? obj)
    {
        var tasks = TaskModel.Instance;
        ShowTab(tasks.Day_HasCompleted || !tasks.Main_HasCompleted ? Daily : Main);
    }

    public void ShowTab(int tab)
    {
        CurrentTab = tab;
        // Each list sits in its own framed area, its parent.
        m_Day_ScrollView?.GameObject.Parent?.SetActive(tab == Daily);
        m_Main_ScrollView?.GameObject.Parent?.SetActive(tab == Main);
        Face(btnDayTask, tab == Daily);
        Face(btnMainTask, tab == Main);
        AnalyticsChannel.Domestic(tab == Daily ? AnalyticsEvents.Domestic.DailyTasks : AnalyticsEvents.Domestic.MainTasks);
    }

    void Face(Button? tab, bool chosen)
    {
        if (tab?.GetComponent<Image>() is { } face) face.Color = chosen ? tabChosen : tabOther;
    }

    /// <summary>Opens the reward window for a ready task; its completion collects the task and redraws the list.</summary>
    public void GetTaskReward(Task task, ItemTask row)
    {
        if (!RewardScreens.CanPay) return;
        if (task.TaskDay) AnalyticsChannel.Domestic(AnalyticsEvents.Domestic.DailyTaskReward(task.ID));
        var list = row.Family == Daily ? m_Day_ScrollView : m_Main_ScrollView;
        RewardScreens.OpenReward(this, RewardScreens.TaskReward(task, _ => CompleteAction(task, list)));
    }

    static void CompleteAction(Task task, RecyclingList? list)
    {
        // A second completion of the same window collects nothing more.
        if (task.CurTaskGetGift) return;
        TaskModel.Instance.GetTaskGift(task);
        TaskModel.Instance.UpdateSort(task);
        if (list is { IsDestroyed: false }) list.RefreshRows();
    }

    void OnCloseClick(GameObject t)
    {
        PlayBtnClickSound("UiClick");
        ClickScaleAni(t, DoCloseAni);
    }

    public override void OnPhoneClickBack()
    {
        if (btnClose is not null) OnCloseClick(btnClose.GameObject);
    }
}
