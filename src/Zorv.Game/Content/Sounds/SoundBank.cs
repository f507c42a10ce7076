using System.Diagnostics;

namespace Zorv.Game.Content.Sounds;

/// <summary>
/// Synthesises every sound of the game on worker threads when the game starts and registers each clip as
/// a resource. Loading a clip that is still being made waits for just that clip.
/// </summary>
public static class SoundBank
{
    internal static IReadOnlyList<SoundRecipe> Recipes { get; } =
    [
        .. UiSounds.Recipes, .. JingleSounds.Recipes, .. GunSounds.Recipes, .. ExplosionSounds.Recipes,
        .. PropSounds.Recipes, .. WeaponHandlingSounds.Recipes, .. SpecialWeaponSounds.Recipes,
        .. VoiceSounds.Recipes, .. MusicTracks.Recipes,
    ];

    static readonly Lock Gate = new();
    static Task<AudioClip?>[]? _made;
    static Task? _allMade;

    /// <summary>
    /// Registers every sound's resource path, making the sounds on first use in this process; answers when all
    /// are made. The sounds are the same every time, so a later engine in the same process (tests) reuses them.
    /// </summary>
    public static Task Register(ResourceRegistry resources)
    {
        var tasks = Make();
        for (int i = 0; i < Recipes.Count; i++)
        {
            var task = tasks[i];
            resources.Register(Recipes[i].Path, () => task.Result);
        }
        return _allMade!;
    }

    static Task<AudioClip?>[] Make()
    {
        lock (Gate)
        {
            if (_made is not null) return _made;
            var clock = Stopwatch.StartNew();
            var tasks = new Task<AudioClip?>[Recipes.Count];
            // The long music tracks start first so they are not left running alone at the end.
            for (int i = Recipes.Count - 1; i >= 0; i--)
            {
                var recipe = Recipes[i];
                tasks[i] = Task.Run(() => Build(recipe));
            }
            _allMade = Task.WhenAll(tasks).ContinueWith(
                _ => Log.Info($"Synthesised {tasks.Length} sounds in {clock.ElapsedMilliseconds} ms."), TaskScheduler.Default);
            return _made = tasks;
        }
    }

    // A sound that fails to build is missing, like any name without a clip: the game plays on without it.
    static AudioClip? Build(SoundRecipe recipe)
    {
        try
        {
            return recipe.Build(recipe.Name);
        }
        catch (Exception e)
        {
            Log.Error($"The sound '{recipe.Name}' could not be made: {e}");
            return null;
        }
    }
}
