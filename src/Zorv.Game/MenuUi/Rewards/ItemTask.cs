using System.Globalization;
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Progress;
using Zorv.Game.Tables;
using Task = Zorv.Game.Progress.Task;

namespace Zorv.Game.MenuUi.Rewards;

/// <summary>One row of the task window: description, progress bar, reward, and the state it is in (in progress, ready, collected).</summary>
public sealed class ItemTask : Component
{
    /// <summary>The bar's full width and its height; the width shrinks with the progress.</summary>
    public const float BarWidth = 314.9f, BarHeight = 41.2f;
    /// <summary>Diamond rewards above this show the heap of diamonds.</summary>
    const int HeapAbove = 5;

    public Button? btnGetGift;
    public Label? txtTaskDes, jinXingZhong, txtProgress, txtRewardValue, txtCompleted;
    /// <summary>The collect button's word; in English the lettering picture.</summary>
    public PictureText? lingQu;
    public RectTransform? RectProgressSize;
    public Image? imgRewardType;
    public Sprite?[] Diamonds = new Sprite?[2];
    public Sprite? Coins;
    public GameObject? m_JinXinZhong, m_Completed;

    TaskView? _view;
    Task? _task;

    public int Family { get; private set; }
    public int Index { get; private set; }
    public Task? Shown => _task;

    /// <summary>Shows entry <paramref name="index"/> of the daily (0) or main (1) list.</summary>
    public void Init(TaskView view, int family, int index)
    {
        if (_view is null && btnGetGift is not null) view.RegBtnClick(btnGetGift, OnGetGift);
        _view = view;
        Family = family;
        Index = index;
        var tasks = TaskModel.Instance;
        _task = family == TaskView.Daily ? tasks.GetDayTaskByIndex(index) : tasks.GetMainTaskByIndex(index);
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        if (_task is not { } task) return;
        bool english = RewardScreens.IsEnglish;
        if (txtTaskDes is not null) txtTaskDes.Text = english ? task.TaskDesEng : task.TaskDes;
        if (jinXingZhong is not null) jinXingZhong.Text = english ? "Ongoing" : "进行中";
        if (txtCompleted is not null) txtCompleted.Text = english ? "CLAIMED" : "已领取";
        lingQu?.Apply(english);

        if (txtProgress is not null)
            txtProgress.Text = task.CurCompeletedNum.ToString(CultureInfo.InvariantCulture) + "/" + task.CompeletedNum.ToString(CultureInfo.InvariantCulture);
        float share = task.CompeletedNum > 0m ? (float)Math.Clamp(task.CurCompeletedNum / task.CompeletedNum, 0m, 1m) : 1f;
        if (RectProgressSize is not null) RectProgressSize.SizeDelta = new Vector2(BarWidth * share, BarHeight);

        decimal amount = task.RewardNumByMath();
        if (imgRewardType is not null)
            imgRewardType.Sprite = task.RewardType == 1 ? Diamonds[amount > HeapAbove ? 1 : 0] : Coins;
        if (txtRewardValue is not null) txtRewardValue.Text = ExtendTool.FormatCoin(amount);

        bool complete = task.IsComplete();
        bool collected = task.CurTaskGetGift;
        m_JinXinZhong?.SetActive(!complete);
        m_Completed?.SetActive(complete && collected);
        btnGetGift?.GameObject.SetActive(complete && !collected);
    }

    void OnGetGift(GameObject button)
    {
        if (_view is not { } view || _task is not { } task) return;
        view.ClickScaleAni(button, () => view.GetTaskReward(task, this));
    }
}
