using Zorv.Engine.Tweens;
using Zorv.Engine.UI;
using Zorv.Game.Boot;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Progress.UitlPlayerPrefabs;
using Zorv.Game.Tables;

namespace Zorv.Game.BattleUi;

/// <summary>
/// The results of a battle: records a won level and pays the kills' coins and the elites' cards in one stored
/// step, shows the progress toward the next level reward, offers the tripled payout (win) or a replay with a
/// trial weapon (loss) for a rewarded advert, and leads on to the next battle or the menu.
/// </summary>
public sealed partial class OverView : UIBase
{
    public const string ViewName = "OverView";
    public const string ChestPicture = "Sprites/Normal/bx";
    const float RevealDelay = 1f;
    const float RevealStep = 0.2f;

    public GameObject? PassLevel, GameOver;
    public GameObject[] showObj = [];
    public GameObject? winCoins, loseCoins;
    public List<Label> txtCoins = [];
    public List<Label> txtCard = [];
    public Button? btnAdReward, btnContinue, restartBtn, btnBackToMain, btnMenu, btnAdWeapon, getSliderReward;
    public Image? imgWeapon, slider, reward_Image;
    public Label? txtWeaponName, txtWeaponLevel, sliderTips_text;
    public GameObject? qiangHuaWuQi, lingQuJiangLi;
    /// <summary>The point a tutorial guide highlights: the level reward's claim button.</summary>
    public GameObject? sliderClickPos;
    public PictureText[] pictureTexts = [];

    decimal coins;
    int card;
    int weaponid;
    int weapontryskinid;
    LevelRewardConfig? m_CurrentLevelRewardConfig;
    bool countingTheAdsTime = true;
    float startValue, sliderValue, sliderMax = 1f;
    float tick;
    bool startCounting;
    bool _isWin;
    bool _shown, _tripled, _leaving;
    UIBase? _guide;

    static bool IsChinese => LanguageModel.Instance.KEY == LanguageModel.FONT_CHINESE;

    public decimal Coins => coins;
    public int Card => card;
    public int TrialWeaponID => weaponid;
    public bool FullScreenAdFollows => countingTheAdsTime;
    /// <summary>Where the progress bar ends its animation, and its maximum.</summary>
    public (float Value, float Max) Progress => (sliderValue, sliderMax);

    public override void OnAwake()
    {
        Register(btnAdReward, OnTripleClick);
        Register(btnContinue, OnNextClick);
        Register(restartBtn, OnNextClick);
        Register(btnBackToMain, OnBackToMainClick);
        Register(btnMenu, OnLossMenuClick);
        Register(btnAdWeapon, OnTrialClick);
        Register(getSliderReward, OnClaimClick);
        Register(btnSet, OnSetClick);
    }

    /// <summary>
    /// Buttons missing from the layout are skipped, so a screen need not have them all.
    /// </summary>
    void Register(Button? button, ButtonClick click)
    {
        if (button is not null) RegBtnClick(button, click);
    }


    /// <summary>The results of one battle; a second call is ignored, so the payout happens once.</summary>
    public override void Show(object? obj)
    {
        // _shown is set only after the type check, so a call with another payload does not use up
        // the single showing.
        if (_shown || obj is not OverArgs args) return;
        _shown = true;
        _isWin = args.isWin;
        getSliderReward?.GameObject.SetActive(false);
        var levels = LevelModel.Instance;
        m_CurrentLevelRewardConfig = levels.NextLevelRewardConfig;
        // Must be read before PassCurrentLevel, or a win could be paid at another level's rate. At
        // 10 coins a kill, 7 kills pay 70.
        coins = levels.CurrentLevelConfig.KillRewardCoins * args.killNum;
        card = args.killEliteEnemyNum;

        if (GameManager.Instacne is { } manager && (args.isWin ? winCoins : loseCoins) is { } flightStart) manager.SpwanPos = flightStart.Position;
        PassLevel?.SetActive(args.isWin);
        GameOver?.SetActive(!args.isWin);
        foreach (var part in showObj)
        {
            // Parts start hidden at 70 percent size; Reveal activates them and scales them up to
            // full.
            part.LocalScale = new Vector3(0.7f, 0.7f, 1f);
            part.SetActive(false);
        }
        // The level and the payout are stored together: a run killed now keeps both or neither.
        PlayerPrefs.Atomic(() =>
        {
            if (args.isWin) GameManagerState.Instance.PassCurrentLevel();
            var player = PlayerModel.Instance;
            player.UseOrAddCurrency(false, coins, CurrencyType.Coins);
            player.UseOrAddCurrency(false, card, CurrencyType.WeaponCard);
        });
        if (coins > 0m) GameManagerState.Instance.StartSpawnCoin = true;
        if (args.isWin) SendWinAnalytics();
        else
        {
            SendLossAnalytics();
            ChooseTrialWeapon();
        }
        ShowHints();
        ShowAmounts(1);
        ShowProgress();
        StartRoutine(Reveal());
    }

    /// <summary>
    /// Runs after the win was recorded, so CurrentLevel is reported as it stands; the loss event
    /// adds 1 to it instead. Both stop at level 50: a loss at CurrentLevel 49 still sends
    /// "Game_Fail_Lv50", one at 50 sends no level event.
    /// </summary>
    void SendWinAnalytics()
    {
        int level = LevelModel.Instance.CurrentLevel;
        Domestic("zorv_page004");
        if (level <= 50)
        {
            Domestic("Game_Complete_Lv" + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Overseas("Game_Complete_Lv" + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        Overseas("Game_CompleteUI_Show");
    }

    void SendLossAnalytics()
    {
        int level = LevelModel.Instance.CurrentLevel;
        Domestic("zorv_page005");
        if (level <= 49) Overseas("Game_Fail_Lv" + (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Overseas("Game_FailUI_Show");
    }

    static void Domestic(string name) => SDKEventDispatcher.Instance.Dispatch(SDKEvents.GUONEI_TONGJI, name);

    static void Overseas(string name) => SDKEventDispatcher.Instance.Dispatch(SDKEvents.HAIWAI_TONGJI, name);

    /// <summary>A locked weapon at random, or any of 101..109 when every weapon is unlocked, prepared at the trial level.</summary>
    void ChooseTrialWeapon()
    {
        var equipment = EquipmentModel.Instance;
        var ids = new List<int>();
        foreach (var weapon in equipment.m_WeaponList)
            if (weapon.Locked) ids.Add(weapon.ID);
        if (ids.Count == 0)
            for (int id = 101; id <= 109; id++) ids.Add(id);
        // The list is never empty here, since the fallback above supplies nine IDs when no weapon
        // is locked.
        weaponid = ids[GameServices.Random.Range(0, ids.Count)];
        var chosen = equipment.GetWeaponByID(weaponid);
        // weaponid is already set at this point; without a matching weapon, the skin, texts and
        // picture keep their previous state.
        if (chosen is null) return;
        weapontryskinid = chosen.SelectSkinID;
        int level = equipment.TryWeaponLevel();
        chosen.UpdateTrySome(level);
        if (txtWeaponName is not null) txtWeaponName.Text = TrialWeaponText.DisplayName(chosen.EquipmentName);
        if (txtWeaponLevel is not null) txtWeaponLevel.Text = TrialWeaponText.Level(level);
    }

    void ShowTrialWeaponPicture()
    {
        if (imgWeapon is null || EquipmentModel.Instance.GetWeaponByID(weaponid) is not { } chosen) return;
        imgWeapon.Sprite = Engine.Resources.Load<Sprite>(TrialWeaponText.Icon(chosen.EquipmentName, weapontryskinid));
        imgWeapon.Enabled = imgWeapon.Sprite is not null;
    }

    /// <summary>
    /// Called after the payout, so the coins just earned count toward an upgrade. The price must be
    /// exceeded: 500 coins against a price of 500 show no hint. OnBackToMainClick later reads the
    /// upgrade hint's state to choose its path.
    /// </summary>
    void ShowHints()
    {
        qiangHuaWuQi?.SetActive(false);
        lingQuJiangLi?.SetActive(false);
        var player = PlayerModel.Instance;
        foreach (var weapon in EquipmentModel.Instance.m_WeaponList)
            if (!weapon.Locked && player.Coins > weapon.UpLevelCoins) qiangHuaWuQi?.SetActive(true);
        if (LevelModel.Instance.CanGetLevelRewardConfig.Count > 0) lingQuJiangLi?.SetActive(true);
    }

    /// <summary>The coins and cards paid so far, times the advert's factor.</summary>
    void ShowAmounts(int factor)
    {
        foreach (var text in txtCard)
        {
            // With no cards, the label's parent is hidden, not just the number.
            if (card > 0) text.Text = ExtendTool.FormatCoin(card * factor);
            else text.GameObject.Parent?.SetActive(false);
        }
        foreach (var text in txtCoins)
        {
            text.Text = ExtendTool.FormatCoin(coins * factor);
            // Alone, the coins take the middle of the row.
            if (card == 0 && text.GameObject.Parent?.RectTransform() is { } chip) chip.AnchoredPosition = chip.AnchoredPosition with { X = 0f };
        }
    }

    void ShowRewardPicture()
    {
        if (reward_Image is null) return;
        // Read after the level was recorded, so the picture shows the reward now ahead. Coins,
        // diamonds, an unknown weapon and no further reward all show the chest.
        var next = LevelModel.Instance.NextLevelRewardConfig;
        if (next is { RewardType: LevelRewardConfig.RewardWeapon }
            && EquipmentModel.Instance.GetWeaponByID(ParseId(next.RewardValue)) is { } weapon)
        {
            reward_Image.Sprite = Engine.Resources.Load<Sprite>(TrialWeaponText.Icon(weapon.EquipmentName, weapon.SelectSkinID));
            reward_Image.RectTransform.AnchoredPosition = new Vector2(0f, 17f);
        }
        else
        {
            reward_Image.Sprite = Engine.Resources.Load<Sprite>(ChestPicture);
            reward_Image.RectTransform.AnchoredPosition = new Vector2(0f, 47f);
        }
    }

    /// <summary>
    /// Text that is not a whole number becomes -1, which is then looked up like any other ID;
    /// callers handle a lookup that finds nothing.
    /// </summary>
    static int ParseId(string text) => int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int id) ? id : -1;

    IEnumerator<Wait?> Reveal()
    {
        float shownAt = Time.RealTime;
        // Pictures may be painted when first asked for: one kind a frame, so opening the results never stalls a frame.
        yield return null;
        bool english = LanguageModel.Instance.KEY == LanguageModel.FONT_ENGLISH;
        foreach (var text in pictureTexts) text.Apply(english);
        yield return null;
        if (!_isWin) ShowTrialWeaponPicture();
        yield return null;
        ShowRewardPicture();
        yield return Wait.RealSeconds(MathF.Max(0f, RevealDelay - (Time.RealTime - shownAt)));
        for (int i = 0; i < showObj.Length && i < 2; i++)
        {
            showObj[i].SetActive(true);
            Tween.ScaleTo(showObj[i], Vector3.One, RevealStep).SetRealTime();
            yield return Wait.RealSeconds(RevealStep);
        }
        startCounting = true;
        tick = 0f;
        if (showObj.Length > 2)
        {
            showObj[2].SetActive(true);
            Tween.ScaleTo(showObj[2], Vector3.One, RevealStep).SetRealTime();
        }
        int level = LevelModel.Instance.CurrentLevel;
        // The first levels lead the player on without a full-screen advert in the way.
        if (level == 1 || (_isWin && (level == 3 || level == 5))) countingTheAdsTime = false;
        // Levels 3 and 5 reach the first rewards: the guide leads to the claim, and at 3 nothing else goes on first.
        bool claimable = getSliderReward is { GameObject.ActiveSelf: true };
        if (level == 3 && claimable) SetGuidedButtons(false);
        if (_isWin && (level == 3 || level == 5) && claimable) ShowGuide();
        btnSet?.GameObject.SetActive(true);
    }

    /// <summary>Next and the tripled payout, held back while the guide leads to the level reward.</summary>
    void SetGuidedButtons(bool on)
    {
        if (btnContinue is not null) btnContinue.Interactable = on;
        if (btnAdReward is not null) btnAdReward.Interactable = on;
    }

    /// <summary>The tutorial's spotlight on the claim button, when the game has the guide screen.</summary>
    void ShowGuide()
    {
        if (sliderClickPos is null || !Engine.Resources.Contains(UIMgr.TemplateFolder + UIMgr.GuideViewName)) return;
        _guide = OpenUI(UIMgr.GuideViewName);
        _guide?.Show(new GuideArgs { tran = sliderClickPos });
    }

    void CloseGuide()
    {
        if (_guide is { IsDestroyed: false } guide) guide.Close();
        _guide = null;
    }

    protected override void Update()
    {
        if (!startCounting) return;
        // Advances per frame, not per second, so the bar takes about 20 frames whatever the frame
        // rate. From 1 to 2 of 5, a tick of 0.5 gives 1.5, a fill of 0.3. From tick 1 on, the
        // exact end value is used, so rounding leaves no gap.
        tick += 0.05f;
        float value = tick < 1f ? startValue + (sliderValue - startValue) * tick : sliderValue;
        SetBar(value);
        if (tick >= 1f) startCounting = false;
    }

    /// <summary>
    /// A maximum of 0 draws an empty bar instead of dividing by zero.
    /// </summary>
    void SetBar(float value) => slider?.Material?.SetFloat("_Fill", sliderMax > 0f ? value / sliderMax : 0f);
}
