namespace Zorv.Game.Content.Sounds;

/// <summary>How to make one clip, and the resource path it is loaded by ("Audio/UiClick", "BGM/bgm0").</summary>
internal sealed record SoundRecipe(string Path, Func<string, AudioClip> Build)
{
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    public static SoundRecipe Effect(string name, Func<string, AudioClip> build) => new("Audio/" + name, build);
}
