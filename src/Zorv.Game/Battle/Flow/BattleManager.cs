using Zorv.Game.Battle.Input;
using Zorv.Game.Battle.Movement;
using Zorv.Game.Battle.Player;
using Zorv.Game.Boot;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Pools;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Services.Analytics;
using Zorv.Game.Services.Audio;
using Zorv.Game.Tables;

namespace Zorv.Game.Battle.Flow;

/// <summary>
/// Runs one level in a battle scene: reads the map row, puts the player on its path, spawns each round's
/// enemies and the barrels, replaces killed enemies while a round needs kills, rides the player from stop
/// to stop and to the end point, counts shots and kills, and ends the level with "GameOver".
/// </summary>
public sealed partial class BattleManager : Component, IPlayerBattle
{
    public const string DieTimeViewName = "DieTimeView";
    const float TravelDelay = 2f;

    static readonly Wait TravelWait = Wait.Seconds(TravelDelay);
    static readonly Wait LeaveWait = Wait.RealSeconds(TravelDelay);

    // Settings of the battle scene.
    public readonly List<SmoothPath> m_PlayerPath = [];
    public readonly List<GameObject> m_AIMovePoints = [];
    public Enemies.FreeMovePoint? m_FreeMovePoint;
    public readonly List<PathIndexToPos> m_PathIndexToPos = [];
    public Template? battleCanvas, locationCanvas;
    public GameObject? InputControlParent;
    /// <summary>The data check of a map row against this scene (set with the scene): its errors, one line each.</summary>
    public Func<string, IReadOnlyList<string>>? CheckRow;

    // The level.
    public LevelLayout layout = new();
    public RoundBook? Book;
    public EnemyPicker? Picker;
    public readonly List<GameObject> m_Enemys = [];
    public readonly List<Enemies.EnemyComponent> enemyList = [];
    public readonly List<GameObject> m_DestroyGameObj = [];

    // Statistics.
    public int shootNum, nullShootNum, shootHeadNum, liudanNum, killNum, killEliteEnemyNum;

    public TrialWeapon? Trial;
    public int currentWeaponid { get; private set; }
    public int m_TryWeaponLevel => Trial?.m_TryWeaponLevel ?? 1;
    public int m_TryWeaponSkin => Trial?.m_TryWeaponSkin ?? 0;
    /// <summary>The player's role, once it has armed its weapons.</summary>
    public RoleComponent? m_RoleComponent;
    /// <summary>The player's attributes and innate bonuses, on this object.</summary>
    public AttributeComponent? m_AttributeComponent;
    public MoveComponent? m_MoveComponent;
    public TouchRotate? m_TouchRotate;
    public GameObject? Player;

    /// <summary>The map row this battle plays; chosen at start unless set before.</summary>
    public string? MapKey;
    /// <summary>True once the level ended, won or lost.</summary>
    public bool IsOver { get; private set; }
    /// <summary>The last "GameOver" payload raised.</summary>
    public OverArgs? Result { get; private set; }

    BattleDispatcher.OnActionHandler? _onEnemyDie, _shoot, _nullShoot, _playerDie;

    public int round => Book?.round ?? 0;
    public int AllActiveEnemyNum => Book?.AllActiveEnemyNum ?? 0;

    static GameManagerState State => GameManagerState.Instance;

    protected override void Awake()
    {
        if (battleCanvas?.Instantiate() is { } canvas) canvas.Name = "BattleCanvas";
        locationCanvas?.Instantiate();
        PoolManager.Instance.InitAllPool();
        AudioManger.Instance.ApplySettings();
        AudioManger.Instance.PlayBGMSound(AudioManger.RandomBGMName());
        _onEnemyDie = OnEnemyDie;
        _shoot = Shoot;
        _nullShoot = NullShootNum;
        _playerDie = PlayerDie;
        var battle = BattleDispatcher.Instance;
        battle.AddEventListener(BattleEvents.EnemyDie, _onEnemyDie);
        battle.AddEventListener(BattleEvents.Shoot, _shoot);
        battle.AddEventListener(BattleEvents.NullShootNum, _nullShoot);
        battle.AddEventListener(BattleEvents.PlayerDie, _playerDie);
        Trial = TrialWeapon.Pick(EquipmentModel.Instance, Engine.Random);
    }

    protected override void OnDestroy()
    {
        var battle = BattleDispatcher.Instance;
        if (_onEnemyDie is not null) battle.RemoveEventListener(BattleEvents.EnemyDie, _onEnemyDie);
        if (_shoot is not null) battle.RemoveEventListener(BattleEvents.Shoot, _shoot);
        if (_nullShoot is not null) battle.RemoveEventListener(BattleEvents.NullShootNum, _nullShoot);
        if (_playerDie is not null) battle.RemoveEventListener(BattleEvents.PlayerDie, _playerDie);
    }

    protected override void Start()
    {
        m_AttributeComponent = GameObject.AddComponent<AttributeComponent>();
        int level = LevelLaunch.PassedLevels;
        currentWeaponid = BattleWeaponID();
        State.CurrentWeaponID = currentWeaponid;
        var config = LevelModel.Instance.CurrentLevelConfig;
        config.UpdateInfo(level + 1);
        try
        {
            MapKey ??= RowKey();
            if (CheckRow?.Invoke(MapKey) is { Count: > 0 } errors)
                throw new MapRowException(errors.Count == 1 ? errors[0] : $"{errors[0]} (and {errors.Count - 1} more)");
            TranslationData(MapKey);
        }
        catch (MapRowException e)
        {
            // A row that reached a battle without passing the data check: say where, and go back to the menu.
            Log.Error($"the battle cannot start: {e.Message}");
            IsOver = true;
            BackToMenu();
            return;
        }
        if (m_PathIndexToPos.Count == 0) m_PathIndexToPos.AddRange(m_PlayerPath[layout.playerPathId].ComputePathIndexToPos());
        Picker = new EnemyPicker(OrdinaryPrefabs(), ElitePrefabs(), LevelModel.Instance.EnemyList, level + 1, config.EltieEnemyNum, Engine.Random);
        UIDispatcher.Instance.Dispatch(UIEvents.OpenGameView);
        SpawnPlayer();
        SpawnInitRoundEnemy();
        SpawnBoom();
        UIDispatcher.Instance.Dispatch(UIEvents.UpdateEnemyNum, AllActiveEnemyNum);
        UIDispatcher.Instance.Dispatch(UIEvents.GameViewInit, m_MoveComponent?.playerCamera);
        AnalyticsChannel.Domestic(AnalyticsEvents.Domestic.IntoLevel(level));
    }

    /// <summary>The weapon the battle starts with: a trial carried over, an advert weapon, the temporary one, or the owned one.</summary>
    static int BattleWeaponID()
    {
        if (State.gameToGameTryAdWeapon) return State.gameToGameTryWeaponID;
        var equipment = EquipmentModel.Instance;
        if (State.isUseAdWeapon) return equipment.CurrentWeapon.ID;
        return equipment.TempWeapon?.ID ?? PlayerModel.Instance.SavedUnlockWeapon;
    }

    /// <summary>
    /// The row to play: the game manager's choice, or, for a scene opened directly without the start-up
    /// scenes (a developer's --scene), the first row that names this scene.
    /// </summary>
    string RowKey()
    {
        if (GameManager.Instacne is not null) return State.CurrentKey;
        if (State.mapData is null) State.LoadStartupTables();
        var map = State.mapData ?? throw new MapRowException($"{MapData.File}: the map table was not read");
        string scene = GameObject.Scene.Name;
        for (int i = 0; i < map.GetDataNum(); i++)
        {
            string key = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (map.HasKey(key) && map.GetMapID(key) == scene) return key;
        }
        throw new MapRowException($"{MapData.File}: no row plays the scene {scene}");
    }

    /// <summary>Reads the map row <paramref name="key"/> into the level's layout and counts.</summary>
    public void TranslationData(string key)
    {
        var map = State.mapData ?? throw new MapRowException($"{MapData.File}: the map table was not read");
        layout = LevelLayout.TranslationData(map, key);
        Book = new RoundBook(layout);
    }

    void OnEnemyDie(object? payload)
    {
        if (payload is not EnemyDieArgs args || Book is null) return;
        int index = enemyList.FindIndex(e => e.GameObject == args.m_DieGo);
        if (index >= 0) enemyList.RemoveAt(index);
        if (args.m_DieGo is not null) m_DestroyGameObj.Add(args.m_DieGo);
        var tasks = TaskModel.Instance;
        if (args.m_DamageType == DamageType.ShootHead)
        {
            shootHeadNum++;
            tasks.ShootHead(1);
        }
        else if (args.m_DamageType == DamageType.LiuDan) liudanNum++;
        if (args.m_EnemyType > EnemyType.AK)
        {
            killEliteEnemyNum++;
            tasks.KillEnemyMaster(1);
        }
        killNum++;
        tasks.KillEenemy(1);
        var outcome = Book.Kill(args.OnRoundIndex);
        UIDispatcher.Instance.Dispatch(UIEvents.UpdateEnemyNum, AllActiveEnemyNum);
        switch (outcome)
        {
            case KillOutcome.Replace:
                SpawnEnemy(args.OnRoundIndex);
                break;
            case KillOutcome.LevelCleared:
                ToEndPoint();
                break;
            case KillOutcome.NextRound:
                UIDispatcher.Instance.Dispatch(UIEvents.HideEnemyIcon);
                ToNextPoint();
                SpawnInitRoundEnemy();
                break;
        }
    }

    void Shoot(object? payload) => shootNum++;

    void NullShootNum(object? payload) => nullShootNum++;

    void PlayerDie(object? payload)
    {
        if (payload is not true || IsOver) return;
        int level = LevelLaunch.PassedLevels;
        AnalyticsChannel.Domestic(AnalyticsEvents.Domestic.DieLevel(level));
        if (!State.IsCanFuHuo || State.isUseAdWeapon)
        {
            GameOverFail();
            return;
        }
        var trial = Trial!;
        var screen = UIMgr.Instance.ShowUI(DieTimeViewName)?.GetComponent<UIBase>();
        if (screen is null)
        {
            // Without a death screen there is no revive to offer: the level is lost, not left hanging.
            GameOverFail();
            return;
        }
        screen.Show(new DieTimeArgs
        {
            AdSucceed = ContinueGame,
            AdFail = GameOverFail,
            TryWeaponID = trial.m_TryWeaponID,
            TryWeaponLevel = trial.m_TryWeaponLevel,
            TryWeaponSkin = trial.m_TryWeaponSkin,
            TryWeaponName = trial.m_TryWeaponName,
        });
    }

    /// <summary>After a watched revive advert: the trial weapon, no further revive, the player back on its feet.</summary>
    public void ContinueGame()
    {
        State.isUseAdWeapon = true;
        State.CurrentWeaponID = Trial!.m_TryWeaponID;
        State.IsCanFuHuo = false;
        Player?.Find("PlayerRoot/WeaponRoot")?.SetActive(true);
        BattleDispatcher.Instance.Dispatch(BattleEvents.PlayerDie, false);
    }

    /// <summary>The player has armed its weapons: the aiming input follows its current weapon.</summary>
    public void SetPlayerInfo(RoleComponent roleComponent)
    {
        m_RoleComponent = roleComponent;
        m_AttributeComponent?.SetPlayerInfo(roleComponent);
        if (m_TouchRotate is not null) m_TouchRotate.m_WeaponsManager = roleComponent;
    }

    public void GameOverWin() => GameOver(true);

    public void GameOverFail()
    {
        Log.Info("关卡结束");
        GameOver(false);
    }

    void GameOver(bool isWin)
    {
        IsOver = true;
        var trial = Trial!;
        Result = new OverArgs
        {
            isWin = isWin,
            shootNum = shootNum,
            nullShootNum = nullShootNum,
            shootHeadNum = shootHeadNum,
            liudanNum = liudanNum,
            killNum = killNum,
            killEliteEnemyNum = killEliteEnemyNum,
            tryWeaponID = trial.m_TryWeaponID,
            tryWeaponLevel = trial.m_TryWeaponLevel,
            tryWeaponName = trial.m_TryWeaponName,
            tryWeaponSkin = trial.m_TryWeaponSkin,
        };
        Log.Info($"level {(isWin ? "won" : "lost")}: {killNum} kills, {shootNum} shots, {nullShootNum} missed, {shootHeadNum} head shots");
        bool answered = UIDispatcher.Instance.HasListeners(UIEvents.GameOver);
        UIDispatcher.Instance.Dispatch(UIEvents.GameOver, Result);
        // With no results screen to take it, the battle itself closes the level: a win is passed, then the menu.
        if (!answered) StartRoutine(LeaveUnanswered(isWin));
    }

    IEnumerator<Wait?> LeaveUnanswered(bool isWin)
    {
        yield return LeaveWait;
        if (isWin && LevelLaunch.PlayingLevel is null) GameManager.Instacne?.PassCurrentLevel();
        BackToMenu();
    }

    /// <summary>Clears the bodies of killed enemies, one a frame.</summary>
    public void MoveOver()
    {
        if (m_DestroyGameObj.Count == 0) return;
        var bodies = new List<GameObject>(m_DestroyGameObj);
        m_DestroyGameObj.Clear();
        StartRoutine(DestroyOneAFrame(bodies));
    }

    static IEnumerator<Wait?> DestroyOneAFrame(List<GameObject> bodies)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            if (i > 0) yield return Wait.NextFrame;
            GameObject.Destroy(bodies[i]);
        }
    }

    public void ToNextPoint() => StartRoutine(NextPointRoutine());

    public void ToEndPoint() => StartRoutine(EndPointRoutine());

    IEnumerator<Wait?> NextPointRoutine()
    {
        yield return TravelWait;
        m_MoveComponent?.SetMoveNextPos(layout.PlayerMovePoints[Book!.round].Y, null);
    }

    IEnumerator<Wait?> EndPointRoutine()
    {
        UIDispatcher.Instance.Dispatch(UIEvents.PassLevel);
        yield return TravelWait;
        m_MoveComponent?.SetMoveNextPos(layout.endPoint, GameOverWin);
    }

    /// <summary>Leaves for the menu through the game manager (the scene alone when a test runs without one).</summary>
    public static void BackToMenu()
    {
        if (GameManager.Instacne is { IsDestroyed: false } manager) manager.LoadMainScene();
        else GameEngine.Current.Scenes.LoadScene(SceneNames.MainMenu);
    }
}
