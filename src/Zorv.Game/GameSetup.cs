namespace Zorv.Game;

/// <summary>Everything the game registers with the engine before the first frame: scenes and resources.</summary>
public static class GameSetup
{
    /// <summary>The scene the program opens when no --scene is given.</summary>
    public const string DefaultScene = EngineCheckScene.Name;

    public static void Register(Zorv.Engine.Engine engine)
    {
        RegisterScenes(engine.Scenes);
    }

    /// <summary>The build list, in order. Developer scenes go at the end.</summary>
    static void RegisterScenes(SceneManager scenes)
    {
        scenes.Register(EngineCheckScene.Create());
    }

    /// <summary>Every check of the shipped data; one line per error ("file, row key, column: what is wrong").</summary>
    public static IReadOnlyList<string> CheckData(string dataDirectory) => Config.DataCheck.Run(dataDirectory);
}
