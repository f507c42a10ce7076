using Zorv.Engine.UI;
using Zorv.Game.Boot;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Tables;

namespace Zorv.Game.MenuUi;

/// <summary>
/// The menu screen: the game's title, the three balances, the level to play, and the settings and play
/// buttons (settings shown disabled until its screen exists). Balances are redrawn only when they change.
/// </summary>
public sealed class MenuView : UIBase
{
    public Label? txtCoins;
    public Label? txtDiamond;
    public Label? txtCard;
    public Label? txtLevel;
    public Button? btnStart;
    public Button? btnSet;

    UIDispatcher.OnActionHandler? _refresh;

    public override void OnAwake()
    {
        _refresh = Refresh;
        UIDispatcher.Instance.AddEventListener(UIEvents.UpdatePlayerCoins, _refresh);
        UIDispatcher.Instance.AddEventListener(UIEvents.UpdatePlayerDiamond, _refresh);
        UIDispatcher.Instance.AddEventListener(UIEvents.UpdatePlayerWeaponCard, _refresh);
        if (btnStart is not null) RegBtnClick(btnStart, Play);
        if (btnSet is not null) btnSet.Interactable = false;
    }

    public override void Show(object? obj) => Refresh(null);

    /// <summary>The level's battle, through the loading screen.</summary>
    static void Play(GameObject button) => GameManager.Instacne?.LoadScene(false, false);

    public override void BeforOnDestroy()
    {
        if (_refresh is null) return;
        UIDispatcher.Instance.RemoveEventListener(UIEvents.UpdatePlayerCoins, _refresh);
        UIDispatcher.Instance.RemoveEventListener(UIEvents.UpdatePlayerDiamond, _refresh);
        UIDispatcher.Instance.RemoveEventListener(UIEvents.UpdatePlayerWeaponCard, _refresh);
    }

    void Refresh(object? payload)
    {
        var player = PlayerModel.Instance;
        if (txtCoins is not null) txtCoins.Text = ExtendTool.FormatCoin(player.Coins);
        if (txtDiamond is not null) txtDiamond.Text = ExtendTool.FormatCoin(player.Diamond);
        if (txtCard is not null) txtCard.Text = ExtendTool.FormatCoin(player.WeaponCard);
        if (txtLevel is not null) txtLevel.Text = $"Level {LevelModel.Instance.CurrentLevel + 1}";
    }
}
