using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Screens;

namespace Zorv.Game.MenuUi.Rewards;

/// <summary>The shop page of the main menu: it only carries the product tiles. It is a page, never opened by name.</summary>
public sealed class ShopView : UIBase, IMenu
{
    /// <summary>The page's words, in the player's language.</summary>
    public PictureText[] letterings = [];

    // A page, not a screen of its own: the menu stays the back-key target and its stack entry stays.
    public override void OnStart()
    {
        bool english = RewardScreens.IsEnglish;
        foreach (var text in letterings) text.Apply(english);
    }

    protected override void OnDestroy() => BeforOnDestroy();

    public void OnMenuShow() { }
}
