using Zorv.Engine.UI;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Services.Analytics;
using Zorv.Game.Services.Sdk;
using Zorv.Game.Tables;

namespace Zorv.Game.BattleUi;

/// <summary>
/// The rating prompt of the third level, asked until answered once: five stars, rate and not now. Four or five
/// stars open the game's store page; any answer is recorded so the prompt never comes back. The battle stands
/// still while it shows.
/// </summary>
public sealed class RateView : UIBase
{
    public const string ViewName = "RateView";
    public const int StarCount = 5;
    /// <summary>From this many stars the player is sent to the store page.</summary>
    public const int StoreStars = 4;

    public Sprite? starFill, starEmpty;
    public Image?[] stars = new Image?[StarCount];
    public Button?[] starButtons = new Button?[StarCount];
    public Button? btnRate, btnDoNotRate;
    public PictureText[] texts = [];
    public int currentStars;
    bool _answered;

    public override void OnAwake()
    {
        for (int i = 0; i < StarCount; i++)
            if (starButtons[i] is { } star) RegBtnClick(star, (_, n) => SetStarIndex(n), i + 1);
        if (btnRate is not null) RegBtnClick(btnRate, OnRateClick);
        if (btnDoNotRate is not null) RegBtnClick(btnDoNotRate, OnDoNotRateClick);
    }

    public override void OnStart()
    {
        base.OnStart();
        bool english = LanguageModel.Instance.KEY == LanguageModel.FONT_ENGLISH;
        foreach (var text in texts) text.Apply(english);
        SetStarIndex(0);
        GameManagerState.Instance.m_Paused = true;
        Time.Speed = 0f;
    }

    /// <summary>The first <paramref name="index"/> stars fill, the others empty.</summary>
    public void SetStarIndex(int index)
    {
        currentStars = Math.Clamp(index, 0, StarCount);
        for (int i = 0; i < StarCount; i++)
            if (stars[i] is { } star) star.Sprite = i < currentStars ? starFill : starEmpty;
    }

    void OnRateClick(GameObject t) => ClickScaleAni(t, () =>
    {
        if (!Answer()) return;
        if (currentStars >= StoreStars)
        {
            SDKMgr.SendRate();
            AnalyticsChannel.Overseas(AnalyticsEvents.Overseas.RateSuccess);
        }
        else AnalyticsChannel.Overseas(AnalyticsEvents.Overseas.RateFail);
        DoCloseAni();
    });

    void OnDoNotRateClick(GameObject t)
    {
        Time.Speed = 1f;
        ClickScaleAni(t, () =>
        {
            if (!Answer()) return;
            AnalyticsChannel.Overseas(AnalyticsEvents.Overseas.RateCancel);
            DoCloseAni();
        });
    }

    /// <summary>Records the answer; false when one was already given (a second tap while closing).</summary>
    bool Answer()
    {
        if (_answered) return false;
        _answered = true;
        Time.Speed = 1f;
        PlayerModel.Instance.RateSetBool();
        return true;
    }

    public override void BeforOnDestroy()
    {
        GameManagerState.Instance.m_Paused = false;
        Time.Speed = 1f;
    }
}
