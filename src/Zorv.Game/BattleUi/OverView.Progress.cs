/*
 * Sets up the reward bar and handles the presses that claim, triple the payout or leave the
 * results. Show calls ShowProgress once the battle is recorded; it sets startValue, sliderValue
 * and sliderMax, and Update later moves the bar between them. A claim opens the reward window, and
 * Collected finishes the coin and diamond ones when the window reports back. The exits go through
 * Leave, whose _leaving flag also turns away later claims and adverts. _tripled guards the extra
 * payout, and countingTheAdsTime decides whether a full-screen advert may precede an exit.
 */
using Zorv.Game.Boot;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;
using Zorv.Game.Progress.UitlPlayerPrefabs;
using Zorv.Game.Services.Sdk;
using Zorv.Game.Tables;

namespace Zorv.Game.BattleUi;

// The level-reward progress, its claim, and the buttons that pay or leave.
public sealed partial class OverView
{
    /// <summary>
    /// The bar's length for the reward with ID 0, which has no earlier reward to measure from.
    /// </summary>
    const int FirstRewardSpan = 5;

    /// <summary>The bar toward the next level reward, read after the level was recorded.</summary>
    void ShowProgress()
    {
        var levels = LevelModel.Instance;
        var next = levels.NextLevelRewardConfig;
        if (next is null)
        {
            // Every level reward has been reached: a full bar and a line saying so.
            sliderMax = 1f;
            // Equal start and end values make Update draw a full bar without movement.
            startValue = sliderValue = 1f;
            SetCaption(IsChinese ? "全部奖励已领取" : "All rewards reached");
            return;
        }
        // The distance between two neighbouring rewards; the lookup relies on a reward's ID being
        // its position in listRewardConfig.
        int span = next.ID == 0 ? FirstRewardSpan : next.RewardLevelID - levels.listRewardConfig[next.ID - 1].RewardLevelID;
        // Stages done since the previous reward. With rewards at levels 5 and 10 and the player at
        // 7, span is 5 and done is 2, so the bar moves from 1/5 to 2/5. At level 5 done is 0: the
        // player stands on the previous reward's level, and the code below fills the bar from 4/5
        // to full instead of showing it empty.
        int done = span + levels.CurrentLevel - next.RewardLevelID;
        sliderMax = span;
        if (done != 0)
        {
            startValue = done - 1;
            sliderValue = done;
            SetCaption(StagesLeft(next.RewardLevelID - levels.CurrentLevel, "to unlock"));
            return;
        }
        startValue = span - 1;
        sliderValue = span;
        // A reached reward is claimed here only while one waits; a claimed one leaves nothing to press.
        getSliderReward?.GameObject.SetActive(levels.CanGetLevelRewardConfig.Count > 0 || m_CurrentLevelRewardConfig is { RewardType: LevelRewardConfig.RewardWeapon });
        SetCaption(IsChinese ? "点击领取" : "Claim");
    }

    static string StagesLeft(int left, string english) =>
        IsChinese ? $"还剩{left}关解锁" : $"{left} stages {english}";

    void SetCaption(string text)
    {
        if (sliderTips_text is not null) sliderTips_text.Text = text;
    }

    /// <summary>Opens the reward window for the reached reward: a weapon was unlocked with the level; coins and
    /// diamonds are paid by the window together with the record of their collection.</summary>
    void OnClaimClick(GameObject node) => ClickScaleAni(node, () =>
    {
        if (getSliderReward is not { } claim || !claim.GameObject.ActiveSelf || _leaving) return;
        CloseGuide();
        var levels = LevelModel.Instance;
        // This config was read in Show before the win was recorded; NextLevelRewardConfig may
        // already point past it.
        if (m_CurrentLevelRewardConfig is { RewardType: LevelRewardConfig.RewardWeapon } weaponReward)
        {
            string name = EquipmentModel.Instance.GetWeaponByID(ParseId(weaponReward.RewardValue))?.EquipmentName ?? "";
            OpenUI(RewardView.ViewName)?.Show(new RewardArgs { RewardType = 2, gunNum = weaponReward.RewardValue, gunName = name });
            return;
        }
        if (levels.CanGetLevelRewardConfig.Count == 0) return;
        var waiting = levels.CanGetLevelRewardConfig[0];
        if (waiting.RewardType is not (LevelRewardConfig.RewardCoins or LevelRewardConfig.RewardDiamond)) return;
        // An unreadable amount counts as 0, and the window still opens.
        decimal amount = PlayerPrefs.TryParseDecimal(waiting.RewardValue, out decimal value) ? value : 0m;
        OpenUI(RewardView.ViewName)?.Show(new RewardArgs
        {
            RewardType = waiting.RewardType == LevelRewardConfig.RewardDiamond ? 1 : 0,
            num = amount,
            doubleNum = 2m * amount,
            CompleteAction = how => Collected(waiting, how is 1),
        });
        claim.GameObject.SetActive(false);
        if (levels.NextLevelRewardConfig is { } next) SetCaption(StagesLeft(next.RewardLevelID - levels.CurrentLevel, "to Unlock"));
        // Both ends go to zero so that an Update still counting keeps the bar empty rather than
        // refilling it.
        sliderValue = startValue = 0f;
        SetBar(0f);
    });

    /// <summary>The reward window paid the reward: it leaves the waiting list in the same stored step.</summary>
    void Collected(LevelRewardConfig reward, bool doubled)
    {
        // A plain claim of reward 0 reports the ending btn003; a doubled one ends in btn0023
        // whatever its ID.
        Domestic("zorv_page014_btn00" + (doubled ? 23 : reward.ID + 3).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Overseas("LevelReward_" + reward.ID.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_Get");
        var levels = LevelModel.Instance;
        // GetReward is not told which reward to take, so the head of the list is compared first.
        // This comes before the IsDestroyed check because the record must be made even if the
        // screen has gone; the hint and buttons need it alive.
        if (levels.CanGetLevelRewardConfig.Count > 0 && levels.CanGetLevelRewardConfig[0] == reward) levels.GetReward();
        if (IsDestroyed) return;
        lingQuJiangLi?.SetActive(levels.CanGetLevelRewardConfig.Count > 0);
        // Gives back the buttons that Reveal held at level 3.
        SetGuidedButtons(true);
    }

    void OnTripleClick(GameObject node) => ClickScaleAni(node, () =>
    {
        if (_tripled || _leaving) return;
        Domestic("zorv_page004_btn001");
        Overseas("Game_CompleteUI_AD");
        SDKMgr.ShowRewardVideo(0, PayTriple);
    });

    /// <summary>Twice the payout on top of the one already made; a second advert finds it paid.</summary>
    void PayTriple()
    {
        if (_tripled || IsDestroyed) return;
        // Set before paying, so another callback returns at the guard above.
        _tripled = true;
        Overseas("Game_CompleteUI_ADFinish");
        PlayerPrefs.Atomic(() =>
        {
            var player = PlayerModel.Instance;
            // Show already paid one share. For 120 coins this adds 240, and ShowAmounts(3) then
            // displays 360.
            player.UseOrAddCurrency(false, 2 * card, CurrencyType.WeaponCard);
            player.UseOrAddCurrency(false, 2m * coins, CurrencyType.Coins);
        });
        btnAdReward?.GameObject.SetActive(false);
        // Having watched this advert, the player leaves without a full-screen one.
        countingTheAdsTime = false;
        ShowAmounts(3);
    }

    /// <summary>
    /// Serves both the win's next button and the loss's restart button; only a win is reported.
    /// </summary>
    void OnNextClick(GameObject node)
    {
        PlayBtnClickSound("UiClick");
        Time.Speed = 1f;
        ClickScaleAni(node, () =>
        {
            if (!Leave()) return;
            if (_isWin) Domestic("zorv_page004_btn002");
            FullScreenAdStep();
            GameManager.Instacne?.LoadScene(true, true);
        });
    }

    void OnBackToMainClick(GameObject node)
    {
        PlayBtnClickSound("UiClick");
        Time.Speed = 1f;
        ClickScaleAni(node, () =>
        {
            if (!Leave()) return;
            Domestic("zorv_page004_btn002");
            FullScreenAdStep();
            var player = PlayerModel.Instance;
            bool noneWaiting = LevelModel.Instance.CanGetLevelRewardConfig.Count == 0;
            bool upgradeHint = qiangHuaWuQi is { ActiveSelf: true };
            bool upgradePath = player.GuideWeaponUp && noneWaiting && upgradeHint;
            // Needs the opposite of upgradeHint from upgradePath, so the two cannot both hold.
            // Unless it holds, the results are hidden before the menu loads.
            bool staysVisible = player.GuideWeaponUp && noneWaiting && !upgradeHint && (!player.isExceed100 || player.GuideReward);
            if (upgradePath) Domestic("zorv_page005_btn002");
            if (!staysVisible) GameObject.SetActive(false);
            GameManager.Instacne?.LoadMainScene();
            if (upgradePath) GameManagerState.Instance.m_BackViewIndex = 1;
        });
    }

    void OnLossMenuClick(GameObject node)
    {
        PlayBtnClickSound("UiClick");
        // Disabled at once, so the button takes no second press while its animation runs.
        if (btnMenu is not null) btnMenu.Interactable = false;
        Time.Speed = 1f;
        ClickScaleAni(node, () =>
        {
            if (!Leave()) return;
            Domestic("zorv_page005_btn002");
            GameObject.SetActive(false);
            GameManager.Instacne?.LoadMainScene();
            GameManagerState.Instance.m_BackViewIndex = 1;
        });
    }

    void OnTrialClick(GameObject node)
    {
        Domestic("zorv_page005_btn001");
        Overseas("Game_FailUI_AD");
        PlayBtnClickSound("UiClick");
        ClickScaleAni(node, () =>
        {
            // Checks the flag without setting it: the exit is taken in the video's callback, so a
            // video that brings no reward leaves the other buttons working.
            if (_leaving) return;
            SDKMgr.ShowRewardVideo(0, () =>
            {
                if (IsDestroyed || !Leave()) return;
                Overseas("Game_FailUI_ADFinish");
                GameObject.SetActive(false);
                var state = GameManagerState.Instance;
                // The trial weapon and skin picked by ChooseTrialWeapon are handed over through
                // this shared state, filled before the scene load is asked for.
                state.isUseAdWeapon = true;
                state.gameToGameTryAdWeapon = true;
                state.gameToGameTryWeaponID = weaponid;
                state.gameToGameTryWeaponSkin = weapontryskinid;
                GameManager.Instacne?.LoadScene(true, false);
            });
        });
    }

    /// <summary>True the first time only: the screen leaves once, however often its buttons are pressed.</summary>
    bool Leave()
    {
        if (_leaving) return false;
        _leaving = true;
        return true;
    }

    void FullScreenAdStep()
    {
        // The ad type is set even when no advert follows.
        PlayerModel.Instance.SetAdType(1);
        if (countingTheAdsTime && SDKMgr.CanShowFullAd()) SDKMgr.ShowFullAd();
    }
}
