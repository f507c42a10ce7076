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
        var tasks = new Task<AudioClip>[Recipes.Count];
        // The long music tracks start first so they are not left running alone at the end.
        for (int i = Recipes.Count - 1; i >= 0; i--)
        {
            var recipe = Recipes[i];
            var task = Task.Run(() => recipe.Build(recipe.Name));
            tasks[i] = task;
            resources.Register(recipe.Path, () => task.GetAwaiter().GetResult());
        }
        return Task.WhenAll(tasks).ContinueWith(done =>
        {
            if (done.IsFaulted) Log.Error($"Sound synthesis failed: {done.Exception?.GetBaseException()}");
            else Log.Info($"Synthesised {tasks.Length} sounds in {clock.ElapsedMilliseconds} ms.");
        }, TaskScheduler.Default);
    }
}
