namespace Zorv.Engine;

/// <summary>
/// A scene built by code. <see cref="Prepare"/> (optional) runs on a worker thread during a background load
/// and must touch no engine state; its result is handed to <see cref="Build"/>, which creates the objects.
/// </summary>
public sealed class SceneDefinition(string name, Action<Scene, object?> build, Func<Action<float>, object?>? prepare = null)
{
    public SceneDefinition(string name, Action<Scene> build) : this(name, (scene, _) => build(scene)) { }

    public string Name { get; } = name;
    public Action<Scene, object?> Build { get; } = build;
    /// <summary>Heavy work done before activation; it reports its own progress from 0 to 1.</summary>
    public Func<Action<float>, object?>? Prepare { get; } = prepare;
}
