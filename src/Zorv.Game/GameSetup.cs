using Zorv.Game.Config;
using Zorv.Game.Content.Sounds;
using Zorv.Game.Progress;

namespace Zorv.Game;

/// <summary>Everything the game registers with the engine before the first frame: services, scenes and resources.</summary>
public static class GameSetup
{
    /// <summary>The scene the program opens when no --scene is given.</summary>
    public const string DefaultScene = EngineCheckScene.Name;

    public static void Register(Zorv.Engine.Engine engine)
    {
        OpenProgress(engine);
        RegisterScenes(engine.Scenes);
        Content.Player.ActorContent.Register(engine.Resources, new WeaponData());
        // Sounds are made on worker threads while the first scenes load; a clip still in the making is waited for.
        _ = SoundBank.Register(engine.Resources);
    }

    /// <summary>The stored progress lives in the save folder; the store closes at program end.</summary>
    static void OpenProgress(Zorv.Engine.Engine engine)
    {
        var store = GameServices.Open(engine);
        engine.ShuttingDown += store.Dispose;
    }

    /// <summary>The build list, in order. Developer scenes go at the end.</summary>
    static void RegisterScenes(SceneManager scenes)
    {
        scenes.Register(EngineCheckScene.Create());
        scenes.Register(Content.Sandbox.SandboxScene.Create());
        scenes.Register(Content.Sandbox.SandboxScene.CreateBenchmark());
        scenes.Register(Content.Characters.ActorsScene.Create());
    }

    /// <summary>Every check of the shipped data; one line per error ("file, row key, column: what is wrong").</summary>
    public static IReadOnlyList<string> CheckData(string dataDirectory) => DataCheck.Run(dataDirectory);
}
