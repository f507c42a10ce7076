using Zorv.Engine.Animation;
using Zorv.Engine.UI;
using Zorv.Game.Boot;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Resources;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Progress.UitlPlayerPrefabs;
using Zorv.Game.Tables;

namespace Zorv.Game.MenuUi;

/// <summary>
/// The hub page: the equipped weapon held by its display character (a flourish every 20 seconds and on
/// every change), the level strip with the next level reward, the start button and the side buttons with
/// their red dots. It is built with the menu and never opened by name.
/// </summary>
public sealed class MainVew : UIBase, IMenu
{
    public const string ActionTrigger = "Action";
    public const float FlourishSeconds = 20f;
    public const string FirstEnterGameKey = "First_EnterGame";
    const string WeaponIconFolder = "Sprites/WeaponIcon/";
    const string ChestPicture = "Sprites/Normal/bx1";
    public const string RewardViewName = "RewardView";
    public const string SignViewName = "SignView";
    const string TaskViewName = "TaskView", NextRewardViewName = "NextRewardView";
    const int StartLettering = 3000, FreeTryText = 2033, RewardsReadyText = 2008, NextRewardText = 2010;

    public Button? btnTask, btnSet, btnSign, btnGame, btnNextReward;
    public GameObject? imgLevel;
    public Label? txtLastLevel, txtCurrentLevel, txtNextLevel, txtNextRewardLevel, freeTry;
    public GameObject? imgRed, imgZhiYin, imgSignRed, imgSignZhiYin, imgTaskRed, imgTaskZhiYin;
    /// <summary>The level-reward marker; it stands over the level it is won at.</summary>
    public GameObject? LevelReward;
    public Image? startGame;
    /// <summary>The stage the display character stands on.</summary>
    public ModelStage? spawnPos;
    /// <summary>Builds the display character holding the named weapon; null when there is none.</summary>
    public Func<string, GameObject?>? m_AllPlayers;
    /// <summary>Shows a skin on a display character.</summary>
    public Action<GameObject, int>? SetCharacterSkin;

    public readonly List<GameObject> Pool = [];
    public Animator? m_Animator;
    public GameObject? m_Character;
    public string currentWeaponName = "";
    public int currentWeaponQuatlity;
    public bool isOut;
    public float nextPlayActionTime = FlourishSeconds;
    GameObject? nextRewardObj;
    UIDispatcher.OnActionHandler? _signRed, _taskRed;

    /// <summary>The weapon page's tutorial flag (the coins passed 100 while the guide was away).</summary>
    public static bool isexceed100Coins;

    public override void OnAwake()
    {
        if (btnTask is not null) RegBtnClick(btnTask, OnbtnTaskClick);
        if (btnSet is not null) RegBtnClick(btnSet, OnbtnSetClick);
        if (btnSign is not null) RegBtnClick(btnSign, OnbtnSignClick);
        if (btnGame is not null) RegBtnClick(btnGame, OnbtnGameClick);
        if (btnNextReward is not null) RegBtnClick(btnNextReward, OnbtnNextRewardClick);
        UIDispatcher.Instance.AddEventListener(UIEvents.UpdateSignRed, _signRed = UpdateSignRed);
        UIDispatcher.Instance.AddEventListener(UIEvents.UpdateTaskRed, _taskRed = UpdateTaskRed);
    }

    // The hub is a page, not a screen of its own: the menu stays the back-key target.
    public override void OnStart()
    {
        var language = LanguageModel.Instance;
        if (startGame is not null && ResManager.Instance.LoadPrefab<Sprite>(LanguageTexts.Picture(language.GetStrById(StartLettering) ?? "", Words.Chinese)) is { } letters)
            startGame.Sprite = letters;
        if (freeTry is not null) freeTry.Text = language.GetStrById(FreeTryText) ?? "";
        var weapon = EquipmentModel.Instance.CurrentWeapon;
        currentWeaponName = weapon.EquipmentName;
        currentWeaponQuatlity = weapon.Quality;
        CreatePlayer(currentWeaponName);
        ShowSkin(weapon);
        m_Animator?.SetTrigger(ActionTrigger);
        UpdateNextReward();
        UpdateLevel();
        UpdateSignRed(null);
        UpdateTaskRed(null);
        // A button whose screen the game does not have yet would do nothing when tapped: it is not shown. The
        // level-reward button stays, as it tells the level of the next reward.
        HideWithoutScreen(btnTask, TaskViewName);
        HideWithoutScreen(btnSign, SignViewName);
    }

    static void HideWithoutScreen(Button? button, string screen)
    {
        if (button is not null && !GameEngine.Current.Resources.Contains(UIMgr.TemplateFolder + screen)) button.GameObject.SetActive(false);
    }

    public override void BeforOnDestroy()
    {
        if (_signRed is not null) UIDispatcher.Instance.RemoveEventListener(UIEvents.UpdateSignRed, _signRed);
        if (_taskRed is not null) UIDispatcher.Instance.RemoveEventListener(UIEvents.UpdateTaskRed, _taskRed);
    }

    // The hub never sits on the screen stack, so its destruction must not pop the menu's entry.
    protected override void OnDestroy() => BeforOnDestroy();

    protected override void Update()
    {
        nextPlayActionTime -= Time.DeltaTime;
        if (nextPlayActionTime >= 0f) return;
        nextPlayActionTime = FlourishSeconds;
        m_Animator?.SetTrigger(ActionTrigger);
    }

    public void OnMenuShow()
    {
        SendDomestic("zorv_page001");
        var equipment = EquipmentModel.Instance;
        if (equipment.CurrentWeapon.EquipmentName == "Desert Eagle" && equipment.GetWeaponByID(EquipmentModel.FirstWeaponID) is { } first)
            equipment.EquipWeapon(first, false);
        ChangePlayerAndWeapon(null);
    }

    /// <summary>The equipped weapon changed (a list tap, a trial): a new character flourishes at once, a new quality flourishes too.</summary>
    public void ChangePlayerAndWeapon(object? p)
    {
        var weapon = EquipmentModel.Instance.CurrentWeapon;
        if (weapon.EquipmentName != currentWeaponName)
        {
            currentWeaponName = weapon.EquipmentName;
            CreatePlayer(currentWeaponName);
            nextPlayActionTime = 0f;
        }
        else if (weapon.Quality != currentWeaponQuatlity)
        {
            currentWeaponQuatlity = weapon.Quality;
            m_Animator?.SetTrigger(ActionTrigger);
        }
        ShowSkin(weapon);
    }

    void ShowSkin(Weapon weapon)
    {
        if (m_Character is not null) SetCharacterSkin?.Invoke(m_Character, weapon.SelectSkinID);
    }

    /// <summary>Shows the character holding the named weapon, building it the first time; every other one is hidden.</summary>
    public void CreatePlayer(string playerName)
    {
        m_Character = null;
        m_Animator = null;
        foreach (var character in Pool)
        {
            bool wanted = character.Name == playerName;
            character.SetActive(wanted);
            if (wanted) m_Character = character;
        }
        if (m_Character is null && m_AllPlayers?.Invoke(playerName) is { } made)
        {
            made.Name = playerName;
            spawnPos?.Place(made);
            Pool.Add(made);
            m_Character = made;
        }
        m_Animator = m_Character?.GetComponent<Animator>();
    }

    /// <summary>The strip shows the last, current and next level; before the first pass only 1 and 2.</summary>
    public void UpdateLevel()
    {
        int c = LevelModel.Instance.CurrentLevel;
        if (c > 0)
        {
            SetText(txtLastLevel, c);
            SetText(txtCurrentLevel, c + 1);
        }
        else
        {
            imgLevel?.SetActive(false);
            txtLastLevel?.GameObject.Parent?.SetActive(false);
            btnSign?.GameObject.SetActive(false);
            SetText(txtCurrentLevel, 1);
        }
        SetText(txtNextLevel, c + 2);
        if (LevelModel.Instance.NextLevelRewardConfig is { } next)
            CreateRewardGo(next.RewardLevelID == c + 1 ? txtCurrentLevel : txtNextLevel);
        else LevelReward?.SetActive(false);
    }

    static void SetText(Label? label, int value)
    {
        if (label is not null) label.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Stands the reward marker over a level number, showing the weapon or a chest.</summary>
    public void CreateRewardGo(Label? pos)
    {
        if (LevelReward is null || pos is null || LevelModel.Instance.NextLevelRewardConfig is not { } next) return;
        nextRewardObj = LevelReward;
        var marker = LevelReward.RectTransform();
        marker.GameObject.Position = new Vector3(pos.RectTransform.WorldCenter.X, marker.GameObject.Position.Y, 0f);
        LevelReward.SetActive(true);
        string picture = ChestPicture;
        if (next.RewardType == LevelRewardConfig.RewardWeapon && int.TryParse(next.RewardValue, out int id) && EquipmentModel.Instance.GetWeaponByID(id) is { } weapon)
            picture = WeaponIconFolder + weapon.EquipmentName + "-" + weapon.SelectSkinID;
        if (LevelReward.Find("Image/imgLevelRewardType")?.GetComponent<Image>() is { } image && ResManager.Instance.LoadPrefab<Sprite>(picture) is { } sprite)
            image.Sprite = sprite;
    }

    public void UpdateNextReward()
    {
        var levels = LevelModel.Instance;
        var language = LanguageModel.Instance;
        bool waiting = levels.CanGetLevelRewardConfig.Count > 0;
        imgRed?.SetActive(waiting);
        if (waiting)
        {
            if (txtNextRewardLevel is not null) txtNextRewardLevel.Text = language.GetStrById(RewardsReadyText) ?? "";
        }
        else if (levels.NextLevelRewardConfig is { } next)
        {
            if (txtNextRewardLevel is not null)
                txtNextRewardLevel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, language.GetStrById(NextRewardText) ?? "{0}", next.RewardLevelID);
        }
        else btnNextReward?.GameObject.SetActive(false);
        imgZhiYin?.SetActive(waiting && !isOut);
    }

    /// <summary>Red while a sign-in waits; on days 1 and 6 only a normal one counts, from day 7 on never.</summary>
    public static bool SignRed(SignModel sign) => sign.CurrentDay switch
    {
        >= 7 => false,
        1 or 6 => sign.CanSign,
        _ => sign.CanSign || sign.CanAdSign,
    };

    void UpdateSignRed(object? payload)
    {
        bool red = SignRed(SignModel.Instance);
        imgSignRed?.SetActive(red);
        imgSignZhiYin?.SetActive(red && !isOut);
    }

    void UpdateTaskRed(object? payload)
    {
        var tasks = TaskModel.Instance;
        bool red = tasks.Day_HasCompleted || tasks.Main_HasCompleted;
        imgTaskRed?.SetActive(red);
        imgTaskZhiYin?.SetActive(red);
    }

    /// <summary>Another screen covers the menu: the pointing hands and the character hide.</summary>
    public override void ViewOut()
    {
        isOut = true;
        imgZhiYin?.SetActive(false);
        imgSignZhiYin?.SetActive(false);
        if (spawnPos is not null) spawnPos.Visible = false;
    }

    /// <summary>The menu is uncovered: the hands follow their dots again.</summary>
    public void Back()
    {
        isOut = false;
        imgZhiYin?.SetActive(imgRed?.ActiveSelf == true);
        imgSignZhiYin?.SetActive(imgSignRed?.ActiveSelf == true);
        if (spawnPos is not null) spawnPos.Visible = true;
    }

    void OnbtnGameClick(GameObject t)
    {
        PlayBtnClickSound("UiClick");
        ClickScaleAni(t, () =>
        {
            SendDomestic("zorv_page001_btn001");
            var player = PlayerModel.Instance;
            if (player.isExceed100 || isexceed100Coins)
            {
                isexceed100Coins = false;
                if (!player.Guided1)
                {
                    UIDispatcher.Instance.Dispatch(UIEvents.GuideControl, new GuideArgs { isClose = true });
                    player.UpdateGuide(1);
                    player.UpdateGuide(2);
                }
            }
            if (!player.GuideWeaponUp && player.GuideShootModeSelect) player.UpdateGuide(5);
            if (PlayerPrefs.GetInt(FirstEnterGameKey, 0) == 0)
            {
                SDKEventDispatcher.Instance.Dispatch(SDKEvents.HAIWAI_TONGJI, "Startgame_Click");
                PlayerPrefs.SetInt(FirstEnterGameKey, 1);
            }
            GameManager.Instacne?.LoadScene(false, false);
        });
    }

    void OnbtnTaskClick(GameObject t) => Open(t, TaskViewName, 0);

    void OnbtnSetClick(GameObject t)
    {
        SendDomestic("zorv_page001_btn002");
        Open(t, SetView.HubName, SetView.HubPayload);
    }

    void OnbtnSignClick(GameObject t) => Open(t, SignViewName, null);

    void OnbtnNextRewardClick(GameObject t)
    {
        PlayBtnClickSound("UiClick");
        ClickScaleAni(t, () =>
        {
            var levels = LevelModel.Instance;
            if (levels.CanGetLevelRewardConfig.Count == 0)
            {
                OpenUI(NextRewardViewName);
                return;
            }
            var reward = levels.CanGetLevelRewardConfig[0];
            var args = new RewardArgs { RewardType = reward.RewardType, CompleteAction = GetRewardComplete };
            if (reward.RewardType is LevelRewardConfig.RewardCoins or LevelRewardConfig.RewardDiamond
                && decimal.TryParse(reward.RewardValue, System.Globalization.NumberStyles.Number, System.Globalization.CultureInfo.InvariantCulture, out decimal amount))
            {
                args.num = amount;
                args.doubleNum = amount * 2m;
            }
            OpenUI(RewardViewName)?.Show(args);
        });
    }

    /// <summary>The reward window is done: 1 when an advert doubled the reward, 0 otherwise.</summary>
    public void GetRewardComplete(object? obj)
    {
        var levels = LevelModel.Instance;
        if (levels.CanGetLevelRewardConfig.Count == 0) return;
        var oldest = levels.CanGetLevelRewardConfig[0];
        SendDomestic(obj is 1 ? "zorv_page014_btn0023" : "zorv_page014_btn00" + (oldest.ID + 3).ToString(System.Globalization.CultureInfo.InvariantCulture));
        SDKEventDispatcher.Instance.Dispatch(SDKEvents.HAIWAI_TONGJI, "LevelReward_" + oldest.ID.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_Get");
        levels.GetReward();
        UpdateNextReward();
        nextRewardObj?.SetActive(false);
        if (levels.NextLevelRewardConfig is { } next)
            CreateRewardGo(next.RewardLevelID == levels.CurrentLevel + 1 ? txtCurrentLevel : txtNextLevel);
    }

    void Open(GameObject t, string screen, object? payload)
    {
        PlayBtnClickSound("UiClick");
        ClickScaleAni(t, () => OpenUI(screen)?.Show(payload));
    }

    static void SendDomestic(string name) => SDKEventDispatcher.Instance.Dispatch(SDKEvents.GUONEI_TONGJI, name);
}
