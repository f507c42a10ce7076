namespace Zorv.Engine;

/// <summary>The engine check scene: one object showing the runtime's clocks and input.</summary>
public static class EngineCheckScene
{
    public const string Name = "EngineCheck";

    public static SceneDefinition Create() => new(Name, scene =>
    {
        var view = new GameObject("EngineCheck");
        view.AddComponent<EngineCheckView>();
    });
}
