/*
 * Runs one timed-task slot from being bound to being collected. Init binds a task and the page's
 * two callbacks, draws the slot through Refresh, and starts the countdown if the task is already
 * running; InitLocked shows the locked face instead. While counting, Update calls Tick about once
 * a second, and Tick works out the time left from the task's own elapsed seconds, so the local
 * timer only paces the redraw. When nothing is left, Tick stops the counting and offers the
 * collect button. Clicks run the callbacks inside the page's button animation step.
 */
using System.Globalization;
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Progress;
using Zorv.Game.Services.Analytics;
using Zorv.Game.Tables;
using Task = Zorv.Game.Progress.Task;

namespace Zorv.Game.MenuUi.Rewards;

/// <summary>
/// One slot of the timed-task page: a task to start, its countdown while it runs, its collect button when the
/// time is up, or a locked slot naming the level that opens it. The countdown is redrawn once a second
/// without allocating.
/// </summary>
public sealed class ItemTimeTask : Component
{
    /// <summary>
    /// Text ids: the first two are format strings that take one argument, the other two are shown
    /// as they are.
    /// </summary>
    const int LockedAtText = 2001, DurationText = 2003, LockedText = 2007, CompletedText = 2009;
    /// <summary>
    /// Indexed by TaskStar - 1, so the six entries serve star counts 1 to 6.
    /// </summary>
    static readonly Rgba[] StarColours =
    [
        new(255, 255, 255), new(151, 236, 255), new(114, 255, 110), new(75, 35, 76), new(245, 231, 107), new(255, 63, 63),
    ];

    public GameObject[] m_Stars = [];
    public Image? imgRewardType;
    public Sprite? diamod, coins;
    public Label? txtNum;
    /// <summary>The start and collect words; in English the lettering pictures.</summary>
    public PictureText? start, claim;

    GameObject? _unlocked, _locked, _reward, _progressBg, _imgIng;
    Image? _imgProgress;
    Button? _btnStart, _btnGetGift;
    Label? _txtAllTime, _txtTime, _txtTaskDes, _txtLockedDes, _txtLockedTaskDes;
    TimeTaskView? _page;
    Task? _task;
    Action<Task>? _onStart, _onCollect;
    bool _counting;
    /// <summary>
    /// Unscaled seconds gathered since the last countdown redraw.
    /// </summary>
    float _tick;
    readonly char[] _clock = new char[UtilTools.HMSecondMaxLength];

    public Task? Shown => _task;
    public Button? StartButton => _btnStart;
    public Button? CollectButton => _btnGetGift;

    /// <summary>
    /// Both Init and InitLocked call this first, since either may be the first to touch the slot. A
    /// found "UnLocked" node marks the search as done, so later calls return at once.
    /// </summary>
    void FindParts()
    {
        if (_unlocked is not null) return;
        _unlocked = GameObject.Find("UnLocked");
        _locked = GameObject.Find("Locked");
        _reward = GameObject.Find("Reward");
        _progressBg = GameObject.Find("UnLocked/ProgressBG");
        _imgProgress = GameObject.Find("UnLocked/ProgressBG/imgProgress")?.GetComponent<Image>();
        _imgIng = GameObject.Find("UnLocked/ProgressBG/imgIng");
        _btnStart = GameObject.Find("UnLocked/btnStart")?.GetComponent<Button>();
        _btnGetGift = GameObject.Find("UnLocked/btnGetGift")?.GetComponent<Button>();
        _txtAllTime = Text("UnLocked/txtAllTime");
        _txtTime = Text("UnLocked/ProgressBG/txtTime");
        _txtTaskDes = Text("UnLocked/txtTaskDes");
        _txtLockedDes = Text("Locked/txtLockedDes");
        _txtLockedTaskDes = Text("Locked/txtTaskDes");
    }

    Label? Text(string path) => GameObject.Find(path)?.GetComponent<Label>();

    /// <summary>Shows an offered task with the page's start and collect steps.</summary>
    public void Init(TimeTaskView page, Task task, Action<Task> onStart, Action<Task> onCollect)
    {
        FindParts();
        _page = page;
        _task = task;
        _onStart = onStart;
        _onCollect = onCollect;
        if (_btnStart is not null) page.RegBtnClick(_btnStart, OnStartClick);
        if (_btnGetGift is not null) page.RegBtnClick(_btnGetGift, OnCollectClick);
        _locked?.SetActive(false);
        bool english = RewardScreens.IsEnglish;
        start?.Apply(english);
        claim?.Apply(english);
        if (_txtTaskDes is not null)
        {
            // TaskDes may hold a text id or the words themselves: "3001" is looked up as a text,
            // while anything that doesn't parse as an integer is shown unchanged.
            _txtTaskDes.Text = int.TryParse(task.TaskDes, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? RewardScreens.Text(id) : task.TaskDes;
            _txtTaskDes.FontSize = english ? 45f : 50f;
            // A star count outside 1 to 6 leaves the label's colour as it was, which also keeps
            // the array index in range.
            if (task.TaskStar is >= 1 and <= 6) _txtTaskDes.Color = StarColours[task.TaskStar - 1];
        }
        for (int i = 0; i < m_Stars.Length; i++) m_Stars[i].SetActive(i < task.TaskStar);
        if (imgRewardType is not null) imgRewardType.Sprite = task.RewardType == 1 ? diamod : coins;
        if (txtNum is not null)
            txtNum.Text = task.RewardType == 1 ? task.RewardNumInitVlaue().ToString(CultureInfo.InvariantCulture) : "X" + ExtendTool.FormatCoin(task.RewardNumByMath());
        Refresh();
        if (task.IsStart) StartCounting();
    }

    /// <summary>A slot not open yet: it names the number of passed levels that opens it.</summary>
    public void InitLocked(int threshold)
    {
        FindParts();
        // With no task, Tick, Refresh and both click handlers return early, so nothing draws a
        // countdown on a locked slot.
        _task = null;
        _unlocked?.SetActive(false);
        _reward?.SetActive(false);
        _locked?.SetActive(true);
        if (_txtLockedDes is not null) _txtLockedDes.Text = LanguageModel.Instance.Format(LockedAtText, threshold);
        if (_txtLockedTaskDes is not null)
        {
            _txtLockedTaskDes.Text = RewardScreens.Text(LockedText);
            _txtLockedTaskDes.FontSize = RewardScreens.IsEnglish ? 45f : 50f;
        }
    }

    /// <summary>Waiting (duration and start), running (countdown and bar) or ready (collect).</summary>
    void Refresh()
    {
        if (_task is not { } task) return;
        bool started = task.IsStart;
        bool ready = task.CompleteAndNoGeted();
        _btnStart?.GameObject.SetActive(!started);
        _progressBg?.SetActive(started);
        _txtAllTime?.GameObject.SetActive(!started);
        if (!started && _txtAllTime is not null)
            _txtAllTime.Text = LanguageModel.Instance.Format(DurationText, RewardScreens.Duration(task.CompeletedNum, RewardScreens.IsEnglish));
        _btnGetGift?.GameObject.SetActive(ready);
        // Ready is tested first because a finished task may also count as started.
        if (ready) ShowDone();
        else if (started) Tick();
    }

    void StartCounting()
    {
        // Set before Tick, which clears it again when the time is already up.
        _counting = true;
        _tick = 0f;
        Tick();
    }

    protected override void Update()
    {
        if (!_counting) return;
        _tick += Time.UnscaledDeltaTime;
        if (_tick < 1f) return;
        // Subtracting keeps the remainder, so redraws don't drift: 1.02 s leaves 0.02 s towards
        // the next one.
        _tick -= 1f;
        Tick();
    }

    void Tick()
    {
        if (_task is not { } task) return;
        float target = (float)task.CompeletedNum;
        // The target loses any fraction of a second here; zero or less means the time is up.
        long remaining = (long)task.CompeletedNum - task.ElapsedSeconds();
        if (remaining > 0)
        {
            RewardScreens.ShowClock(_txtTime, (int)Math.Min(remaining, int.MaxValue), _clock);
            // The bar fills as time passes: with a target of 600 s and 150 s left, it gets 1 - 150
            // / 600 = 0.75.
            _imgProgress?.Material?.SetFloat("_Fill", target > 0f ? 1f - remaining / target : 1f);
            return;
        }
        _counting = false;
        _btnGetGift?.GameObject.SetActive(true);
        ShowDone();
    }

    void ShowDone()
    {
        if (_txtTime is not null) _txtTime.Text = RewardScreens.Text(CompletedText);
        _imgIng?.SetActive(false);
        _imgProgress?.Material?.SetFloat("_Fill", 1f);
    }

    void OnStartClick(GameObject button)
    {
        if (_page is not { } page || _task is not { } task) return;
        page.PlayBtnClickSound("UiClick");
        page.ClickScaleAni(button, () =>
        {
            AnalyticsChannel.Domestic(AnalyticsEvents.Domestic.TimedTaskStart(task.ID));
            AnalyticsChannel.Overseas(AnalyticsEvents.Overseas.BountyMissionStart);
            // The callback must come before Refresh, which reads task.IsStart to choose between
            // the start button and the countdown.
            _onStart?.Invoke(task);
            Refresh();
            StartCounting();
        });
    }

    void OnCollectClick(GameObject button)
    {
        if (_page is not { } page || _task is not { } task) return;
        page.PlayBtnClickSound("UiClick");
        page.ClickScaleAni(button, () =>
        {
            AnalyticsChannel.Domestic(AnalyticsEvents.Domestic.TimedTaskReward(task.ID));
            AnalyticsChannel.Overseas(AnalyticsEvents.Overseas.BountyMissionReward);
            // Nothing is redrawn here after collecting; any change to the slot has to come from
            // the callback.
            _onCollect?.Invoke(task);
        });
    }
}
