using Zorv.Game.Framework.Screens;
using Zorv.Game.MenuUi;
using Zorv.Game.Progress;
using Zorv.Game.Progress.UitlPlayerPrefabs;
using Zorv.Game.Tests.Framework;

namespace Zorv.Game.Tests.MenuUi;

/// <summary>The windows that greet the player on entering the menu, one after another.</summary>
[Collection(GameStateCollection.Name)]
public sealed class MenuPopupTests : MenuFixture
{
    readonly List<string> _log = [];

    void Window(string name) => Engine.Resources.RegisterTemplate(UIMgr.TemplateFolder + name, () =>
    {
        var root = new GameObject(name);
        root.AddComponent(new RecordingScreen(_log));
        return root;
    });

    List<string> Shown() => _log.FindAll(line => line.Contains(".Show(", StringComparison.Ordinal));

    [Fact]
    public void The_first_menu_of_a_run_shows_offline_earnings_then_sign_in_then_registered_windows_then_the_guide()
    {
        foreach (string name in new[] { "OffLineView", MainVew.SignViewName, "RateView", UIMgr.GuideViewName }) Window(name);
        PlayerPrefs.SetBool("PlayerModelIsFristOpen", false);
        PlayerPrefs.SetDateTime(GameManagerState.OffLineTimeKey, DateTime.Now.AddHours(-1));
        bool asked = false;
        MenuPopups.Instance.Register("RateView", MenuPopups.RatingOrder, entry => asked = entry.FirstOfRun);
        // A window the game does not have is never queued, so it holds nothing up.
        MenuPopups.Instance.Register("NoSuchOffer", MenuPopups.OfferOrder, _ => true);
        // A new player: the tutorial's first step comes after the windows.
        EnterMenu(tutorial: true);
        Assert.True(asked);

        var order = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            var top = Assert.IsType<RecordingScreen>(UIMgr.Instance.TopUI);
            order.Add(top.Name);
            top.Close();
            Frames(2);
        }
        Assert.Equal(["OffLineView", MainVew.SignViewName, "RateView", UIMgr.GuideViewName], order);
        Assert.StartsWith("OffLineView.Show(36", Shown()[0]);
        // The last one closed: the menu is on top again with the back key and nothing left queued.
        Assert.IsType<MenuView>(UIMgr.Instance.TopUI);
        Assert.Equal(0, UIMgr.Instance.ShowViewCount);
    }

    [Fact]
    public void Coming_back_from_a_battle_the_sign_in_waits_and_a_short_absence_is_paid_at_once()
    {
        Window(MainVew.SignViewName);
        PlayerPrefs.SetBool("PlayerModelIsFristOpen", false);
        PlayerPrefs.SetDateTime(GameManagerState.OffLineTimeKey, DateTime.Now.AddMinutes(-5));
        decimal coins = PlayerModel.Instance.Coins;
        GameManagerState.Instance.OpenGame = false;
        EnterMenu();
        Assert.IsType<MenuView>(UIMgr.Instance.TopUI);
        Assert.Empty(Shown());
        Assert.True(PlayerModel.Instance.Coins > coins);
    }
}
