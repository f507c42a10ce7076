using Zorv.Engine.UI;
using Zorv.Game.Boot;
using Zorv.Game.Content.Pools;
using Zorv.Game.Content.Scenes;
using Zorv.Game.Content.Screens;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Framework.Screens;
using Zorv.Game.MenuUi;
using Zorv.Game.Tests.Framework;

namespace Zorv.Game.Tests.MenuUi;

/// <summary>The real main menu, reached through the start-up scene, and a finger to tap and swipe it.</summary>
public abstract class MenuFixture : GameFixture
{
    protected MenuFixture()
    {
        BootScenes.Register(Engine.Scenes);
        foreach (string name in GameSetup.BattleScenes) Engine.Scenes.Register(BattleSceneBuilder.Definition(name, Engine.DataDirectory));
        ScreenTemplates.Register(Engine.Resources);
        PoolContent.Register(Engine.Resources);
    }

    /// <summary>
    /// Goes to the menu (after anything the test stored first) and lets it settle. Unless the test is about
    /// the tutorial, the player has been through it, so no guide overlay holds the menu.
    /// </summary>
    protected MenuView OpenMenu(bool tutorial = false)
    {
        EnterMenu(tutorial);
        return Assert.IsType<MenuView>(tutorial ? UIMgr.Instance.TopScreen : UIMgr.Instance.TopUI);
    }

    /// <summary>As <see cref="OpenMenu"/>, whatever window the menu opened on top of itself.</summary>
    protected void EnterMenu(bool tutorial = false)
    {
        if (!tutorial) FinishTutorial();
        Engine.Scenes.LoadScene(SceneNames.StartUp);
        for (int i = 0; i < 120 && Engine.Scenes.ActiveScene.Name != SceneNames.MainMenu; i++) Frames(1);
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveScene.Name);
        Frames(30);
    }

    /// <summary>Every tutorial step done; the menu still opens on the hub, as it does for a new player.</summary>
    protected static void FinishTutorial()
    {
        Tutorial.MarkDone();
        var state = Zorv.Game.Progress.GameManagerState.Instance;
        if (state.m_BackViewIndex == MenuView.WeaponPage) state.m_BackViewIndex = MenuView.HubPage;
    }

    protected static Vector2 Pixels(GameObject node) => Canvas.WorldToScreen(GameEngine.Current, node.RectTransform().WorldCenter);

    /// <summary>A node of the top screen; under the tutorial's overlay, of the screen it lies over.</summary>
    protected GameObject Node(string path) =>
        UIMgr.Instance.TopScreen?.GameObject.Find(path) ?? throw new InvalidOperationException($"no node {path} on the top screen");

    /// <summary>Presses and lifts the finger on the middle of a node of the top screen.</summary>
    protected void Tap(string path) => Tap(Node(path));

    protected void Tap(GameObject node)
    {
        var at = Pixels(node);
        Pointer(at, true);
        Pointer(at, false);
    }

    /// <summary>A swipe from a window point by (dx, dy) pixels over a few frames, then a lift.</summary>
    protected void Swipe(Vector2 from, float dx, float dy, int steps = 6)
    {
        Pointer(from, true);
        for (int i = 1; i <= steps; i++) Pointer(from + new Vector2(dx, dy) * (i / (float)steps), true);
        Pointer(from + new Vector2(dx, dy), false);
    }

    /// <summary>How many rewarded adverts the screens asked for since <see cref="PayAdverts"/>.</summary>
    protected int AdvertsAsked { get; private set; }

    /// <summary>From now on every advert asked for pays out at once.</summary>
    protected void PayAdverts() => MenuAdverts.ShowRewardVideo = (_, paid) =>
    {
        AdvertsAsked++;
        paid();
    };

    protected void Pointer(Vector2 pixels, bool held)
    {
        Engine.Input.BeginFrame();
        Engine.Input.SetPointer(pixels, held);
        Frames(1);
    }
}
