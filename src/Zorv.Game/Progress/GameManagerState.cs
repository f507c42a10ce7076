using Zorv.Game.Framework;
using Zorv.Game.Framework.Data;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress.UitlPlayerPrefabs;
using Zorv.Game.Tables;

namespace Zorv.Game.Progress;

/// <summary>
/// What the persistent game manager carries across scene changes (trial weapon, revive, which menu page),
/// and its rules that need no scene: the map row of a level, passing a level, offline earnings. The
/// component owns one process-wide instance and forwards to it.
/// </summary>
public sealed class GameManagerState : Singleton<GameManagerState>
{
    public const string OffLineTimeKey = "OFF_LINE_TIME";
    public const int OfflineCapSeconds = 14400;
    public const int OfflineWindowSeconds = 600;
    public const float RewardGunInterval = 120f;

    /// <summary>Map rows the levels past the map table cycle through: 4, 5, …, 18.</summary>
    public readonly List<int> m_Mapids = [4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18];

    public bool OpenGame = true;
    public bool m_IsBattleScene;
    public bool m_Paused;
    public string CurrentKey = "";
    public string CurrentMapID = "";
    public MapData? mapData;
    public bool isUseAdWeapon;
    public bool gameToGameTryAdWeapon;
    public int gameToGameTryWeaponID;
    public int gameToGameTryWeaponSkin;
    public int CurrentWeaponID;
    public bool IsCanFuHuo = true;
    public bool OpenGameCalcOffline = true;
    public int m_BackViewIndex = 1;
    public float nextShowRewardGun;
    public bool StartSpawnCoin;

    InitData? _initData;

    public InitData m_InitData => _initData ??= new InitData();

    /// <summary>Reads the start-up tables: the start values and, when present, the map table.</summary>
    public void LoadStartupTables()
    {
        _initData = new InitData();
        var tables = GameTables.Current;
        mapData = tables.Has(MapData.File) ? tables.Maps : null;
    }

    /// <summary>
    /// What the game manager does when it is created, apart from its scene object: the start-up tables, the
    /// interface language, the map row of the level to play, a revive, and the first trial offer 120 s away.
    /// </summary>
    public void Start(float gameTime)
    {
        LoadStartupTables();
        LanguageModel.Instance.SetLanguage(LanguageModel.StartLanguage);
        if (mapData is not null) SelectMapRow(LevelModel.Instance.CurrentLevel);
        IsCanFuHuo = true;
        nextShowRewardGun = gameTime + RewardGunInterval;
    }

    /// <summary>The flag steps of loading a battle; a trial ends when the next battle is loaded without its advert.</summary>
    public void PrepareBattleLoad(bool isGameToGame, bool isCancelAD)
    {
        if (isGameToGame && isUseAdWeapon && isCancelAD) EquipmentModel.Instance.TryWeaponEnd();
        IsCanFuHuo = true;
        m_BackViewIndex = 1;
        m_IsBattleScene = true;
    }

    /// <summary>The flag steps of loading the menu; keepPage leaves the page the menu opens on as it is.</summary>
    public void PrepareMenuLoad(bool keepPage)
    {
        if (!keepPage) m_BackViewIndex = 2;
        if (isUseAdWeapon) EquipmentModel.Instance.TryWeaponEnd();
        IsCanFuHuo = true;
        m_IsBattleScene = false;
    }

    /// <summary>The program ends: remember the time and give back a weapon still on trial.</summary>
    public void Shutdown()
    {
        RecordLeaveTime();
        if (isUseAdWeapon) EquipmentModel.Instance.TryWeaponEnd();
    }

    /// <summary>The map row key of a level: its own row while the table has one, else the fixed cycle.</summary>
    public static string MapRowKey(BaseData map, int level, IReadOnlyList<int> mapIds)
    {
        string own = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (map.HasKey(own)) return own;
        int n = map.GetDataNum();
        int index = ((level - n) % mapIds.Count + mapIds.Count) % mapIds.Count;
        return mapIds[index].ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Sets <see cref="CurrentKey"/> and <see cref="CurrentMapID"/> for a level.</summary>
    public void SelectMapRow(int level)
    {
        var map = mapData ?? throw new InvalidOperationException($"{MapData.File} has not been read.");
        CurrentKey = MapRowKey(map, level, m_Mapids);
        CurrentMapID = map.GetMapID(CurrentKey);
    }

    /// <summary>The model steps of a won level, stored together: level rewards, tasks, the next map row, unlocks by level.</summary>
    public void PassCurrentLevel() => PlayerPrefs.Atomic(PassLevelSteps);

    void PassLevelSteps()
    {
        LevelModel.Instance.PassLevel();
        int level = LevelModel.Instance.CurrentLevel;
        TaskModel.Instance.PassLevel(level);
        TaskModel.Instance.PassLevelNum();
        if (mapData is not null) SelectMapRow(level);
        EquipmentModel.Instance.UnlockedEquipByLevel(level);
    }

    /// <summary>Whether a trial-weapon offer may show at this game-clock time; a yes holds the next off 120 s.</summary>
    public bool ShowRewardGun(float gameTime)
    {
        if (gameToGameTryAdWeapon || isUseAdWeapon) return false;
        if (gameTime <= nextShowRewardGun) return false;
        nextShowRewardGun = gameTime + RewardGunInterval;
        return true;
    }

    /// <summary>Remembers when the player left, for the offline earnings of the next start.</summary>
    public void RecordLeaveTime() => PlayerPrefs.SetDateTime(OffLineTimeKey, GameServices.Clock.Now);

    /// <summary>Whole seconds away since the last leave, capped at four hours; a clock set back counts as none.</summary>
    public int OfflineSeconds()
    {
        var now = GameServices.Clock.Now;
        var left = PlayerPrefs.GetDateTime(OffLineTimeKey, now);
        long seconds = (long)Math.Floor((now - left).TotalSeconds);
        return (int)Math.Clamp(seconds, 0, OfflineCapSeconds);
    }

    /// <summary>Whether the offline window has earnings to offer: ten minutes away or more.</summary>
    public bool OfflineWindowDue() => OfflineSeconds() >= OfflineWindowSeconds;

    /// <summary>
    /// A short absence pays at once; from ten minutes the offline window is asked for with the seconds.
    /// </summary>
    public void ClacOfflineTime()
    {
        int s = OfflineSeconds();
        if (s >= OfflineWindowSeconds)
        {
            UIDispatcher.Instance.Dispatch(UIEvents.ShowOffLineView, s);
            return;
        }
        PlayerPrefs.Atomic(() =>
        {
            PlayerModel.Instance.AddOfflineCoins(Amount.Round(GetOfflineCoinsForTime(s)));
            RecordLeaveTime();
        });
    }

    /// <summary>
    /// The offline window's payout. The leave time moves on with the coins, in one write, so a run that ends
    /// without leaving (a crash, a kill) never pays the same absence again at the next start.
    /// </summary>
    public void PayOffline(decimal coins) => PlayerPrefs.Atomic(() =>
    {
        PlayerModel.Instance.UseOrAddCurrency(false, coins, CurrencyType.Coins);
        RecordLeaveTime();
    });

    /// <summary>The offline earnings of some seconds, not rounded.</summary>
    public decimal GetOfflineCoinsForTime(int seconds) =>
        Amount.FromFloat(m_InitData.GetOfflineRewardForSce()) * seconds;
}
