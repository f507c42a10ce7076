namespace Zorv.Game.Content.Scenes;

/// <summary>Writes the error lines of one scene file: "file: …" or "file, line N: …".</summary>
sealed class SceneReport(string fileName, ICollection<string> errors)
{
    public void File(string message) => errors.Add($"{fileName}: {message}");
    public void At(int line, string message) => errors.Add($"{fileName}, line {line}: {message}");
}
