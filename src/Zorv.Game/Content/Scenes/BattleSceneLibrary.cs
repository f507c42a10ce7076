namespace Zorv.Game.Content.Scenes;

/// <summary>The battle scenes of a data folder ("Scenes/*.scene"), read and checked, by scene name.</summary>
public static class BattleSceneLibrary
{
    public const string FolderName = "Scenes";

    /// <summary>Reads and validates every scene file; a file with format errors is reported but left out.</summary>
    public static Dictionary<string, BattleSceneData> Load(string dataDirectory, ICollection<string> errors)
    {
        var scenes = new Dictionary<string, BattleSceneData>(StringComparer.Ordinal);
        string folder = Path.Combine(dataDirectory, FolderName);
        if (!Directory.Exists(folder))
        {
            errors.Add($"{folder}: the scene folder does not exist");
            return scenes;
        }
        string[] files = Directory.GetFiles(folder, "*" + BattleSceneFile.Extension);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (string file in files)
        {
            var fileErrors = new List<string>();
            var scene = BattleSceneFile.Load(file, fileErrors);
            if (fileErrors.Count == 0) BattleSceneValidator.Validate(scene, fileErrors);
            foreach (string error in fileErrors) errors.Add(error);
            if (fileErrors.Count == 0) scenes[scene.Name] = scene;
        }
        return scenes;
    }
}
