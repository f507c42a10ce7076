using Zorv.Engine.UI;

namespace Zorv.Game.BattleUi;

// The settings over the results: the results step aside while they show and come back as they were.
public sealed partial class OverView
{
    public const string SettingsViewName = "SetView";

    /// <summary>The cog; it appears once the results are fully shown, so nothing of their reveal is cut short.</summary>
    public Button? btnSet;

    void OnSetClick(GameObject node)
    {
        PlayBtnClickSound("UiClick");
        ClickScaleAni(node, () =>
        {
            if (_leaving || OpenUI(SettingsViewName) is not { } settings) return;
            // Hidden, not closed: the payout, the buttons and the adverts' state stay as the player left them.
            GameObject.SetActive(false);
            settings.OnCloseAction = () =>
            {
                if (!IsDestroyed) GameObject.SetActive(true);
            };
        });
    }
}
