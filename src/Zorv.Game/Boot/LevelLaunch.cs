using Zorv.Game.Framework;
using Zorv.Game.Progress;

namespace Zorv.Game.Boot;

/// <summary>
/// A level started straight from the command line: the start-up scene loads it instead of the menu, and the
/// battle plays it in place of the stored level until the battle scene closes. Progress is not touched.
/// </summary>
public static class LevelLaunch
{
    static int? _requested;

    /// <summary>The level (as the player counts, from 1) asked for, until the start-up scene takes it.</summary>
    public static int? RequestedLevel
    {
        get => _requested;
        set
        {
            _requested = value;
            // A new run in the same process starts without the last run's request.
            if (value is not null) SingletonRegistry.Register(Forget);
        }
    }
    /// <summary>Levels passed as the running battle counts them, while a requested level plays.</summary>
    public static int? PlayingLevel { get; private set; }

    /// <summary>Levels passed for the battle: the requested level's, or the stored count.</summary>
    public static int PassedLevels => PlayingLevel ?? LevelModel.Instance.CurrentLevel;

    /// <summary>Start-up: loads the requested level through the loading screen; false when none was asked.</summary>
    public static bool TryStartRequested()
    {
        var state = GameManagerState.Instance;
        if (RequestedLevel is not { } level || GameManager.Instacne is not { } manager || state.mapData is null) return false;
        RequestedLevel = null;
        PlayingLevel = level - 1;
        state.SelectMapRow(level - 1);
        Log.Info($"starting level {level}: map row {state.CurrentKey}, scene {state.CurrentMapID}");
        manager.LoadScene(false, false);
        return true;
    }

    static void Forget()
    {
        _requested = null;
        PlayingLevel = null;
    }

    /// <summary>The requested level's battle closed: the stored level and its map row are played again.</summary>
    public static void EndRequested()
    {
        if (PlayingLevel is null) return;
        PlayingLevel = null;
        var state = GameManagerState.Instance;
        if (state.mapData is not null) state.SelectMapRow(LevelModel.Instance.CurrentLevel);
    }
}
