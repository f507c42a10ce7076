using Zorv.Engine.UI;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Tables;

namespace Zorv.Game.BattleUi;

/// <summary>The introduction of an elite enemy kind, opened from the battle screen; the battle stands still while it is open.</summary>
public sealed class EnemyInfoView : UIBase
{
    public const string ViewName = "EnemyInfoView";
    const string PortraitFolder = "Sprites/EnemyInfo/";

    public Image? imgSp;
    public Label? txtName, txtDes;
    public Button? btnClose;
    public PictureText[] texts = [];

    public override void OnAwake()
    {
        if (btnClose is not null) RegBtnClick(btnClose, OnClose);
        SetPaused(true);
    }

    public override void OnStart()
    {
        base.OnStart();
        bool english = LanguageModel.Instance.KEY == LanguageModel.FONT_ENGLISH;
        foreach (var text in texts) text.Apply(english);
    }

    public override void Show(object? obj)
    {
        if (obj is not int enemyID) return;
        var levels = LevelModel.Instance;
        if (imgSp is not null && enemyID >= 0 && enemyID < levels.EnemyList.Count)
        {
            imgSp.Sprite = Engine.Resources.Load<Sprite>(PortraitFolder + levels.EnemyList[enemyID].EEnemyType);
            imgSp.Enabled = imgSp.Sprite is not null;
        }
        var info = levels.GetEnemyInfo(enemyID);
        if (txtName is not null) txtName.Text = info.enemyName;
        if (txtDes is not null) txtDes.Text = Description(info.enemyDes, LanguageModel.Instance.KEY == LanguageModel.FONT_CHINESE);
    }

    /// <summary>Chinese descriptions mark their line breaks with the letter "n"; a description written in letters
    /// (the table has no Chinese one) keeps its words whole.</summary>
    public static string Description(string text, bool chinese) =>
        chinese && text.Any(c => c >= '\u4e00' && c <= '\u9fff') ? text.Replace('n', '\n') : text;

    public override void OnPhoneClickBack()
    {
        if (btnClose is not null) OnClose(btnClose.GameObject);
    }

    /// <summary>
    /// The view can be destroyed without OnClose, so the pause is lifted here too.
    /// </summary>
    public override void BeforOnDestroy() => SetPaused(false);

    void OnClose(GameObject node)
    {
        PlayBtnClickSound("UiClick");
        SetPaused(false);
        ClickScaleAni(node, DoCloseAni);
    }

    void SetPaused(bool paused)
    {
        GameManagerState.Instance.m_Paused = paused;
        Time.Speed = paused ? 0f : 1f;
    }
}
