using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Progress.UitlPlayerPrefabs;
using Zorv.Game.Tests.Progress;

namespace Zorv.Game.Tests.MenuUi.Rewards;

/// <summary>The real menu on a clock the test moves, with the analytics names the screens raise on both channels.</summary>
public abstract class RewardScreensFixture : MenuFixture
{
    protected RewardScreensFixture()
    {
        GameServices.Configure(Store, Engine.DataDirectory, Clock, new RandomSource(1));
        // The dispatchers are made afresh for each test, so these listeners end with it.
        SDKEventDispatcher.Instance.AddEventListener(SDKEvents.GUONEI_TONGJI, p => Domestic.Add((string)p!));
        SDKEventDispatcher.Instance.AddEventListener(SDKEvents.HAIWAI_TONGJI, p => Overseas.Add((string)p!));
    }

    protected ManualClock Clock { get; } = new(new DateTime(2024, 3, 1, 12, 0, 0));
    protected List<string> Domestic { get; } = [];
    protected List<string> Overseas { get; } = [];
    protected static PlayerModel Player => PlayerModel.Instance;

    /// <summary>A save that has passed levels, so the hub shows its sign-in button and the timed tasks are open.</summary>
    protected void PassedLevels(int levels)
    {
        PlayerPrefs.SetInt(LevelModel.CurrentLevelKey, levels);
        PlayerPrefs.SetBool(TaskModel.RewardTaskLockedKey, false);
    }

    protected T Top<T>() where T : UIBase => Assert.IsType<T>(UIMgr.Instance.TopUI);

    protected void Press(string path, int frames = 20)
    {
        Tap(path);
        Frames(frames);
    }
}
