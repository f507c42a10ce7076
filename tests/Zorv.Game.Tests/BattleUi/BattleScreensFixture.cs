using Zorv.Engine.Rendering;
using Zorv.Engine.UI;
using Zorv.Game.Boot;
using Zorv.Game.Content.Pools;
using Zorv.Game.Content.Screens;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Services.Sdk;
using Zorv.Game.Tests.Framework;

namespace Zorv.Game.Tests.BattleUi;

/// <summary>
/// A battle scene without a battle: the game's screen templates, the persistent managers, a player camera and
/// the battle screen opened by its event. Tests raise what the battle would and tap nodes as a player.
/// </summary>
public abstract class BattleScreensFixture : GameFixture
{
    public const string Arena = "Arena";
    readonly List<string> _analytics = [];

    protected BattleScreensFixture(string ads = "fill=1,latency=0", bool noAd = false)
    {
        ScreenTemplates.Register(Engine.Resources);
        PoolContent.Register(Engine.Resources);
        Zorv.Game.Content.Effects.DamageNumbers.Register(Engine.Resources);
        SDKMgr.UseAdOptions(noAd, ads);
        Engine.Scenes.Register(new SceneDefinition(Arena, BuildArena));
        // The battles the game manager loads are arenas too; the menu is the game's own.
        foreach (string name in GameSetup.BattleScenes) Engine.Scenes.Register(new SceneDefinition(name, BuildArena));
        Engine.Scenes.Register(new SceneDefinition(SceneNames.MainMenu, _ => SceneLayers.Build(new MenuSceneCtr(), underCanvas: true)));
        new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("SDKMgr").AddComponent<SDKMgr>();
        Engine.Scenes.LoadScene(Arena);
        Frames(2);
        SDKEventDispatcher.Instance.AddEventListener(SDKEvents.HAIWAI_TONGJI, name => _analytics.Add((string)name!));
        SDKEventDispatcher.Instance.AddEventListener(SDKEvents.GUONEI_TONGJI, name => _analytics.Add((string)name!));
        StartBattle();
    }

    static void BuildArena(Scene scene)
    {
        SceneLayers.Build(new BattleSceneCtr());
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
    }

    /// <summary>What the battle manager raises when a battle starts.</summary>
    protected void StartBattle()
    {
        UIDispatcher.Instance.Dispatch(UIEvents.OpenGameView);
        UIDispatcher.Instance.Dispatch(UIEvents.GameViewInit, Engine.Rendering.MainCamera);
        Frames(2);
    }

    protected string SceneName => Engine.Scenes.ActiveScene.Name;

    /// <summary>Steps until the condition holds, failing after a number of frames.</summary>
    protected void Until(Func<bool> condition, int maxFrames, string what)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Frames(1);
        }
        Assert.Fail($"not {what} after {maxFrames} frames (scene {SceneName}, top screen {Top?.Name ?? "none"})");
    }

    protected IReadOnlyList<string> Analytics => _analytics;
    protected static PlayerModel Player => PlayerModel.Instance;
    protected static UIBase? Top => UIMgr.Instance.TopUI is { IsDestroyed: false } top ? top : null;
    protected static T Screen<T>() where T : UIBase => (T)UIMgr.Instance.TopUI!;

    protected static void Ui(string key, object? payload = null) => UIDispatcher.Instance.Dispatch(key, payload);

    protected static void Battle(string key, object? payload = null) => BattleDispatcher.Instance.Dispatch(key, payload);

    protected void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>
    /// The node at a path from the top screen's root ("BG/btnAd"); under the tutorial's overlay, from the screen
    /// it lies over (a tap there still meets the overlay, which lets it through only over the lit control).
    /// </summary>
    protected static GameObject Node(string path) =>
        UIMgr.Instance.TopScreen?.GameObject.Find(path) ?? throw new InvalidOperationException($"no node {path} on the top screen {UIMgr.Instance.TopUI?.Name}");

    /// <summary>Presses and releases the finger on a node where it is drawn; false when it was hidden.</summary>
    protected void Tap(string path, int times = 1)
    {
        var node = Node(path);
        Assert.True(node.ActiveInHierarchy, $"{path} is hidden");
        var pixels = Canvas.WorldToScreen(Engine, node.RectTransform().WorldCenter);
        for (int i = 0; i < times; i++)
        {
            Engine.Input.BeginFrame();
            Engine.Input.SetPointer(pixels, true);
            Frames(1);
            Engine.Input.BeginFrame();
            Engine.Input.SetPointer(pixels, false);
            Frames(1);
        }
        Engine.Input.BeginFrame();
    }
}
