using Zorv.Engine.UI;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Services.Device;
using Zorv.Game.Tests.Framework;

namespace Zorv.Game.Tests.Boot;

/// <summary>
/// One run of the real game on a save folder, headless: the game's own registration, the default scene,
/// frames of 1/60 s, and a finger that taps interface nodes where they are drawn.
/// </summary>
public sealed class BootRun : IDisposable
{
    /// <param name="clock">The wall clock the progress reads, for a test that moves it; the machine's by default.</param>
    public BootRun(string saveFolder, IDeviceHost device, IClock? clock = null)
    {
        Log.ToConsole = false;
        GameState.Reset(device);
        Engine = new GameEngine(seed: 1, saveDirectory: saveFolder) { RethrowExceptions = true };
        GameSetup.Register(Engine);
        if (clock is not null) GameServices.Configure(GameServices.Store, Zorv.Game.Tables.GameTables.Current, clock, Engine.Random);
        Engine.Scenes.LoadScene(GameSetup.DefaultScene);
        Frames(1);
    }

    public GameEngine Engine { get; }
    public string Scene => Engine.Scenes.ActiveScene.Name;
    /// <summary>The battle manager of the scene, while a battle is loaded.</summary>
    public Zorv.Game.Battle.Flow.BattleManager? Battle
    {
        get
        {
            foreach (var root in Engine.Scenes.ActiveScene.Roots)
                if (root.GetComponent<Zorv.Game.Battle.Flow.BattleManager>() is { } manager) return manager;
            return null;
        }
    }

    /// <summary>The screen on top; under the tutorial's overlay, the screen it lies over.</summary>
    public string? TopScreen => UIMgr.Instance.TopScreen is { IsDestroyed: false } top ? top.Name : null;

    public void Frames(int count) => Engine.StepFrames(count, 1f / 60f);

    /// <summary>Steps until the condition holds, failing after a number of frames.</summary>
    public void Until(Func<bool> condition, int maxFrames, string what)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Frames(1);
        }
        Assert.Fail($"not {what} after {maxFrames} frames (scene {Scene}, top screen {TopScreen ?? "none"})");
    }

    /// <summary>
    /// Presses and releases the finger on the middle of a node of the top screen ("BG/btnAgree"), under the
    /// tutorial's overlay of the screen it lies over (the overlay lets the touch through only where it is lit).
    /// </summary>
    public void Tap(string path) =>
        Tap(UIMgr.Instance.TopScreen?.GameObject.Find(path) ?? throw new InvalidOperationException($"no node {path} on the top screen"));

    /// <summary>Presses and releases the finger on the middle of a node, wherever it is drawn.</summary>
    public void Tap(GameObject node)
    {
        var pixels = Canvas.WorldToScreen(Engine, node.RectTransform().WorldCenter);
        Engine.Input.BeginFrame();
        Engine.Input.SetPointer(pixels, true);
        Frames(1);
        Engine.Input.BeginFrame();
        Engine.Input.SetPointer(pixels, false);
        Frames(1);
        Engine.Input.BeginFrame();
    }

    /// <summary>In the menu: the player has been through the tutorial, and the guide over the menu closes.</summary>
    public void PassTutorial()
    {
        Tutorial.MarkDone();
        UIDispatcher.Instance.Dispatch(UIEvents.GuideControl, new GuideArgs { isClose = true });
        Until(() => UIMgr.Instance.TopUI is Zorv.Game.MenuUi.MenuView, 10, "the guide closed");
    }

    public void Dispose() => Engine.Dispose();
}
