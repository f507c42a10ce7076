namespace Zorv.Game.Content.Scenes;

/// <summary>
/// A scene file refused at load, carrying the same located lines the data check prints; the program reports
/// them as a data error rather than a crash.
/// </summary>
public sealed class SceneDataException(IReadOnlyList<string> errors) : Exception(string.Join(Environment.NewLine, errors))
{
    public IReadOnlyList<string> Errors { get; } = errors;
}
