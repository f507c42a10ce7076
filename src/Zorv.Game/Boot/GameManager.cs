using Zorv.Game.Framework;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Services.Sdk;
using Zorv.Game.Tables;

namespace Zorv.Game.Boot;

/// <summary>
/// The persistent game manager, made once per run in the start-up scene: it chooses the level's map row,
/// forwards analytics, records when the player left and performs every scene change through "LoadView".
/// The fields that outlive scenes and their rules live in <see cref="GameManagerState"/>.
/// </summary>
public sealed class GameManager : Component
{
    public const bool useGuoneiTongji = true;
    const float OpenEquipDelay = 3f;

    static readonly Wait OpenEquipWait = Wait.Seconds(OpenEquipDelay);

    public static GameManager? Instacne { get; private set; }

    /// <summary>Templates and the coin-flight origin the battle and the menu read (settings of the object).</summary>
    public List<Template> m_EnemyPrefabs = [];
    public List<Template> m_EliteEnemyPrefabs = [];
    public Template? m_PlayerPrefab;
    public Template? m_BoomPrefab;
    public Vector3 SpwanPos;

    SDKEventDispatcher.OnActionHandler? _guoneiTongji;

    public static GameManagerState State => GameManagerState.Instance;

    protected override void Awake()
    {
        if (Instacne is not null && !Instacne.IsDestroyed)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Instacne = this;
        SingletonRegistry.Register(ResetInstance);
        State.Start(Time.Time);
        GameObject.Root.DontDestroyOnLoad();
        // Without a map table there is no battle to choose; the menu still works.
        if (State.mapData is not null) Log.Info($"level {LevelModel.Instance.CurrentLevel} plays map row {State.CurrentKey} ({State.CurrentMapID})");
        else Log.Warning("no map table: no battle can be chosen");
        _guoneiTongji = functionGUONEI_TONGJI;
        SDKEventDispatcher.Instance.AddEventListener(SDKEvents.GUONEI_TONGJI, _guoneiTongji);
    }

    protected override void Update() => UIMgr.Instance.OnUpdate();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && Instacne == this) State.RecordLeaveTime();
    }

    protected override void OnDestroy()
    {
        if (Instacne != this) return;
        State.RecordLeaveTime();
        if (State.isUseAdWeapon) EquipmentModel.Instance.TryWeaponEnd();
        if (_guoneiTongji is not null) SDKEventDispatcher.Instance.RemoveEventListener(SDKEvents.GUONEI_TONGJI, _guoneiTongji);
        Instacne = null;
    }

    /// <summary>Analytics names of the domestic channel go to the service; other payloads as no name.</summary>
    public void functionGUONEI_TONGJI(object? payload)
    {
        string? name = payload as string;
        if (name is not null) Log.Info($"analytics event {name}");
        SDKMgr.TrackEvent(name);
    }

    public void PassCurrentLevel() => State.PassCurrentLevel();

    /// <summary>Loads the battle of the current map row; from the results screen after a refused trial the trial ends.</summary>
    public void LoadScene(bool isGameToGame, bool isCancelAD)
    {
        // A row naming a scene the game does not have would leave the loading screen with nothing to load.
        if (!Engine.Scenes.Contains(State.CurrentMapID))
        {
            Log.Error($"{MapData.File}, row {State.CurrentKey}, column MapID: there is no battle scene '{State.CurrentMapID}'");
            return;
        }
        if (isGameToGame && State.isUseAdWeapon && isCancelAD) EquipmentModel.Instance.TryWeaponEnd();
        State.IsCanFuHuo = true;
        State.m_BackViewIndex = 1;
        State.m_IsBattleScene = true;
        OpenLoadView(State.CurrentMapID);
    }

    public void LoadMainScene()
    {
        State.m_BackViewIndex = 2;
        LeaveForMenu();
    }

    /// <summary>Back to the menu, then the equipment page opens 3 seconds later.</summary>
    public void LoadMainSceneForceClickBtn()
    {
        LeaveForMenu();
        StartRoutine(OpenEquipLater());
    }

    public void DispatchOpenEui() => UIDispatcher.Instance.Dispatch(UIEvents.OpenEquipUi);

    public bool ShowRewardGun() => State.ShowRewardGun(Time.Time);

    public void ClacOfflineTime() => State.ClacOfflineTime();

    public decimal GetOfflineCoinsForTime(int seconds) => State.GetOfflineCoinsForTime(seconds);

    void LeaveForMenu()
    {
        if (State.isUseAdWeapon) EquipmentModel.Instance.TryWeaponEnd();
        State.IsCanFuHuo = true;
        Time.Speed = 1f;
        State.m_IsBattleScene = false;
        OpenLoadView(SceneNames.MainMenu);
    }

    static void OpenLoadView(string sceneName)
    {
        UIMgr.Instance.ShowUI(UIMgr.LoadViewName)?.GetComponent<UIBase>()?.Show(sceneName);
        UIMgr.Instance.ClearStack();
    }

    IEnumerator<Wait?> OpenEquipLater()
    {
        yield return OpenEquipWait;
        DispatchOpenEui();
    }

    /// <summary>Forgets the instance (tests that start a new run in the same process).</summary>
    internal static void ResetInstance() => Instacne = null;
}
