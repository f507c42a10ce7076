using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Screens;

namespace Zorv.Game.MenuUi.Rewards;

/// <summary>The role page: five role cards; the one tapped is remembered and shown as chosen. Roles change nothing in play.</summary>
public sealed class RoleView : UIBase, IMenu
{
    public const int Roles = 5;
    const string ButtonPath = "Scroll View/Viewport/Content/btnRole";

    public int currentShowRole;
    public Rgba chosen, other;
    /// <summary>The page's words, in the player's language.</summary>
    public PictureText[] letterings = [];

    public override void OnAwake()
    {
        for (int i = 0; i < Roles; i++)
            if (GameObject.Find(ButtonPath + i)?.GetComponent<Button>() is { } button) RegBtnClick(button, OnRoleClick, i);
    }

    // A page, not a screen of its own: the menu stays the back-key target and its stack entry stays.
    public override void OnStart()
    {
        bool english = RewardScreens.IsEnglish;
        foreach (var text in letterings) text.Apply(english);
        ShowChosen();
    }

    protected override void OnDestroy() => BeforOnDestroy();

    public void OnMenuShow() { }

    void OnRoleClick(GameObject t, int role)
    {
        PlayBtnClickSound("UiClick");
        currentShowRole = role;
        ShowChosen();
    }

    void ShowChosen()
    {
        for (int i = 0; i < Roles; i++)
            if (GameObject.Find(ButtonPath + i)?.GetComponent<Image>() is { } face) face.BorderColor = i == currentShowRole ? chosen : other;
    }
}
