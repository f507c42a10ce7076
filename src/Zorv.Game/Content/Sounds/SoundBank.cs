using System.Diagnostics;
using System.Runtime;
using System.Security.Cryptography;
using System.Text;

namespace Zorv.Game.Content.Sounds;

/// <summary>
/// Every sound of the game. Registering gives each recipe its clip at once, with its length but no samples:
/// enough for the silent device, which only keeps time. When a device that is heard opens, workers fill the
/// samples, from the cache where its entry is sound, else synthesised and then kept there. A clip whose
/// samples are not in yet is skipped by the device, never waited for.
/// </summary>
public sealed class SoundBank
{
    /// <summary>
    /// Part of every cache key. Bump it by hand whenever code that shapes a sound changes: the synthesis toolkit
    /// (Zorv.Engine.Synthesis), SoundKit, DrumKit, MusicComposer or the body of a recipe. A recipe's name, length,
    /// channels and parameters are in the key already; its code is not, and without the bump players would keep
    /// hearing the sounds the old code made.
    /// </summary>
    internal const int SynthesisVersion = 2;

    internal static IReadOnlyList<SoundRecipe> Recipes { get; } =
    [
        .. UiSounds.Recipes, .. JingleSounds.Recipes, .. GunSounds.Recipes, .. ExplosionSounds.Recipes,
        .. PropSounds.Recipes, .. WeaponHandlingSounds.Recipes, .. SpecialWeaponSounds.Recipes,
        .. VoiceSounds.Recipes, .. MusicTracks.Recipes,
    ];

    readonly IReadOnlyList<SoundRecipe> _recipes;
    readonly ClipCache? _cache;
    readonly AudioClip[] _clips;
    readonly TaskCompletionSource _playable = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly Lock _gate = new();
    Task? _loading;

    /// <param name="cache">Where made clips are kept; none makes every clip each time.</param>
    internal SoundBank(IReadOnlyList<SoundRecipe> recipes, ClipCache? cache)
    {
        _recipes = recipes;
        _cache = cache;
        _clips = new AudioClip[recipes.Count];
        for (int i = 0; i < recipes.Count; i++)
            _clips[i] = new AudioClip(recipes[i].Name, recipes[i].FrameCount, recipes[i].Channels, Zorv.Engine.Synthesis.Signal.SampleRate);
    }

    /// <summary>The game's sounds, registered with the engine, their samples loaded once a device that is heard opens.</summary>
    public static SoundBank Register(GameEngine engine, string cacheDirectory)
    {
        var bank = new SoundBank(Recipes, new ClipCache(Path.Combine(cacheDirectory, "sounds")));
        bank.RegisterWith(engine.Resources);
        engine.Audio.WhenDeviceOpen(silent =>
        {
            if (silent) bank._playable.TrySetResult();
            else _ = bank.LoadSamples();
        });
        return bank;
    }

    /// <summary>One clip per recipe, in recipe order.</summary>
    public IReadOnlyList<AudioClip> Clips => _clips;

    /// <summary>Done when the sounds play as they will: their samples are in, or the device needs none.</summary>
    public Task Playable => _playable.Task;

    /// <summary>Registers each clip under its recipe's resource path.</summary>
    public void RegisterWith(ResourceRegistry resources)
    {
        for (int i = 0; i < _clips.Length; i++)
        {
            var clip = _clips[i];
            resources.Register(_recipes[i].Path, () => clip);
        }
    }

    /// <summary>Starts filling every clip's samples on worker threads (once); answers when all are in.</summary>
    public Task LoadSamples()
    {
        lock (_gate) return _loading ??= Load();
    }

    /// <summary>The cache entry's name: a hash of everything that goes into the clip, the synthesis code's version included.</summary>
    internal static string KeyOf(SoundRecipe recipe, int synthesisVersion = SynthesisVersion)
    {
        string made = $"{synthesisVersion}\n{recipe.Path}\n{recipe.Channels}\n{recipe.FrameCount}\n{recipe.Parameters}";
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(made)), 0, 16);
    }

    Task Load()
    {
        var clock = Stopwatch.StartNew();
        int made = 0;
        var tasks = new Task[_clips.Length];
        // The long music tracks start first so they are not left running alone at the end.
        for (int i = _clips.Length - 1; i >= 0; i--)
        {
            int index = i;
            tasks[i] = Task.Run(() =>
            {
                if (Fill(index)) Interlocked.Increment(ref made);
            });
        }
        return Task.WhenAll(tasks).ContinueWith(_ => Finish(clock, made), TaskScheduler.Default);
    }

    /// <summary>Fills one clip from the cache or by making it; true when it had to be made.</summary>
    bool Fill(int index)
    {
        var recipe = _recipes[index];
        var clip = _clips[index];
        string key = KeyOf(recipe);
        if (_cache is not null && _cache.TryLoad(key, clip)) return false;
        try
        {
            var made = recipe.Build(recipe.Name);
            if (made.FrameCount != clip.FrameCount || made.Channels != clip.Channels)
                throw new InvalidOperationException($"it came out as {made.FrameCount} frames of {made.Channels} channel(s), not {clip.FrameCount} of {clip.Channels}");
            clip.SetSamples(made.Samples);
        }
        catch (Exception e)
        {
            // A sound that fails to build stays silent, like any name without a clip: the game plays on without it.
            Log.Error($"The sound '{recipe.Name}' could not be made: {e}");
            return true;
        }
        _cache?.Store(key, clip);
        return true;
    }

    void Finish(Stopwatch clock, int made)
    {
        string loaded = $"Loaded {_clips.Length} sounds in {clock.ElapsedMilliseconds} ms ({made} synthesised, {_clips.Length - made} from the cache)";
        if (made > 0)
        {
            var keys = new HashSet<string>(StringComparer.Ordinal);
            foreach (var recipe in _recipes) keys.Add(KeyOf(recipe));
            _cache?.KeepOnly(keys);
            // Synthesis leaves hundreds of megabytes of dead working buffers on the large-object heap; hand them
            // back now rather than holding them for the whole run. Only runs that had to make sounds pay for it.
            var pause = Stopwatch.StartNew();
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            loaded += $"; their working memory was given back in {pause.ElapsedMilliseconds} ms";
        }
        Log.Info(loaded + ".");
        _playable.TrySetResult();
    }
}
