/*
 * Tells the player how far off the next level reward is, without changing progress or paying
 * anything. OnStart reads LevelModel and hands a reward still ahead to ShowReward, which picks
 * between a weapon's name and picture and the chest in Box; with none ahead, ShowAllReached takes
 * over. Both write their lines through SetText. The two buttons and the phone's back key meet in
 * Leave, which reports the press and closes the view.
 */
using System.Globalization;
using Zorv.Engine.UI;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Tables;

namespace Zorv.Game.BattleUi;

/// <summary>The preview of the next level reward, opened from the menu while nothing waits to be collected: what it is and how many stages are left.</summary>
public sealed class NextRewardView : UIBase
{
    public const string ViewName = "NextRewardView";
    const float TargetSize = 50f, LeftSize = 38f;

    public Button? btnClose, btnBack;
    public Image? imgReward;
    public Label? txtNextRewardLevel, txtLevel, txtWeaponName;
    public GameObject? Box;
    public PictureText[] pictureTexts = [];

    /// <summary>
    /// Null when no level reward lies ahead, which sends OnStart to ShowAllReached.
    /// </summary>
    LevelRewardConfig? m_CurrentLevelRewardConfig;

    public override void OnAwake()
    {
        if (btnClose is not null) RegBtnClick(btnClose, node => Leave(node, "zorv_page014_btn001"));
        if (btnBack is not null) RegBtnClick(btnBack, node => Leave(node, "zorv_page014_btn002"));
    }

    public override void OnStart()
    {
        base.OnStart();
        // A language other than English gets the Chinese lines.
        bool english = LanguageModel.Instance.KEY == LanguageModel.FONT_ENGLISH;
        foreach (var text in pictureTexts) text.Apply(english);
        if (Box?.GetComponent<Image>() is { } chest) chest.Sprite = Engine.Resources.Load<Sprite>(OverView.ChestPicture);
        var levels = LevelModel.Instance;
        m_CurrentLevelRewardConfig = levels.NextLevelRewardConfig;
        if (m_CurrentLevelRewardConfig is { } next) ShowReward(next, levels.CurrentLevel, english);
        else ShowAllReached(english);
        SDKEventDispatcher.Instance.Dispatch(SDKEvents.GUONEI_TONGJI, "zorv_page014");
    }

    void ShowReward(LevelRewardConfig next, int currentLevel, bool english)
    {
        string level = next.RewardLevelID.ToString(CultureInfo.InvariantCulture);
        // With the reward at level 10 and the player at 7, this reads 3.
        string left = (next.RewardLevelID - currentLevel).ToString(CultureInfo.InvariantCulture);
        SetText(txtNextRewardLevel, english ? $"<color=#FDD81B>Clear Lv {level} to unlock</color>" : $"通关第{level}关解锁", TargetSize, english);
        SetText(txtLevel, english ? $"<color=#E51010>{left} stages left</color>" : $"还剩{left}关", LeftSize, english);
        // Stays null for coins or diamonds, for a value that is not a whole number, and for an id
        // that finds no weapon; the chest then stands in for the weapon's name and picture.
        var weapon = next.RewardType == LevelRewardConfig.RewardWeapon
            && int.TryParse(next.RewardValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
            ? EquipmentModel.Instance.GetWeaponByID(id) : null;
        Box?.SetActive(weapon is null);
        txtWeaponName?.GameObject.SetActive(weapon is not null);
        imgReward?.GameObject.SetActive(weapon is not null);
        if (weapon is null) return;
        if (txtWeaponName is not null) txtWeaponName.Text = TrialWeaponText.DisplayName(weapon.EquipmentName);
        if (imgReward is not null) imgReward.Sprite = Engine.Resources.Load<Sprite>(TrialWeaponText.Icon(weapon.EquipmentName, weapon.SelectSkinID));
    }

    /// <summary>Every level reward has been reached: the chest stays and a line says so.</summary>
    void ShowAllReached(bool english)
    {
        SetText(txtNextRewardLevel, english ? "All level rewards reached" : "关卡奖励已全部解锁", TargetSize, english);
        SetText(txtLevel, "", LeftSize, english);
        txtWeaponName?.GameObject.SetActive(false);
        imgReward?.GameObject.SetActive(false);
    }

    /// <summary>English lines are larger and outlined, as the English lettering is; the Chinese ones plain.</summary>
    static void SetText(Label? label, string text, float size, bool english)
    {
        if (label is null) return;
        label.Text = text;
        // Chinese text keeps the size the label already has, so the size argument counts for
        // English alone.
        if (english) label.FontSize = size;
        label.OutlineWidth = english ? 4f : 0f;
    }

    /// <summary>
    /// Acts as a press of btnBack, analytics name included; without that button there is no node to
    /// animate and the key does nothing.
    /// </summary>
    public override void OnPhoneClickBack()
    {
        if (btnBack is not null) Leave(btnBack.GameObject, "zorv_page014_btn002");
    }

    /// <summary>
    /// The report, the sound and the closing are the callback of the click animation, not part of
    /// the press itself.
    /// </summary>
    void Leave(GameObject node, string analytics) => ClickScaleAni(node, () =>
    {
        SDKEventDispatcher.Instance.Dispatch(SDKEvents.GUONEI_TONGJI, analytics);
        PlayBtnClickSound("UiClick");
        DoCloseAni();
    });
}
