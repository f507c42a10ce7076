namespace Zorv.Game.MenuUi;

// While a tutorial guide shows, the menu holds still under it: no page swipes and no advert buttons.
public sealed partial class MenuView
{
    /// <summary>The first weapon a new player unlocks by playing; equipping it is a guide step of its own.</summary>
    public const int GuideWeaponID = Progress.EquipmentModel.FirstWeaponID + 1;

    /// <summary>True while a guide overlay is open over the menu.</summary>
    public bool GuideShowing { get; private set; }

    void GuideViewShow(object? payload)
    {
        GuideShowing = true;
        SetCurrencyButtons(false);
        if (m_MenuViewScrollRect is not null) m_MenuViewScrollRect.CantDrag = true;
    }

    void GuideViewClose(object? payload)
    {
        GuideShowing = false;
        SetCurrencyButtons(Engine.Resources.Contains(Framework.Screens.UIMgr.TemplateFolder + MainVew.RewardViewName));
        if (m_MenuViewScrollRect is not null) m_MenuViewScrollRect.CantDrag = false;
    }
}
