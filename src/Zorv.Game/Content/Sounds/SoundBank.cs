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

    /// <summary>Starts making the sounds and registers their resource paths; answers when all are made.</summary>
    public static Task Register(ResourceRegistry resources)
    {
        var clock = Stopwatch.StartNew();
        var tasks = new Task<AudioClip?>[Recipes.Count];
        // The long music tracks start first so they are not left running alone at the end.
        for (int i = Recipes.Count - 1; i >= 0; i--)
        {
            var recipe = Recipes[i];
            var task = Task.Run(() => Build(recipe));
            tasks[i] = task;
            resources.Register(recipe.Path, () => task.Result);
        }
        return Task.WhenAll(tasks).ContinueWith(
            _ => Log.Info($"Synthesised {tasks.Length} sounds in {clock.ElapsedMilliseconds} ms."), TaskScheduler.Default);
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
