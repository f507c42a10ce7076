using BenchmarkDotNet.Attributes;
using Zorv.Engine;
using Zorv.Game.Content.Sounds;
using Zorv.Game.Services.Audio;

namespace Zorv.Bench;

/// <summary>
/// What sound costs: a battle-like frame of shots on pooled players, making every clip from scratch (a start
/// with an empty or outdated cache), and loading every clip from a warm cache (every later start).
/// </summary>
[MemoryDiagnoser]
public class AudioBenchmark
{
    readonly string _cacheDirectory = Path.Combine(Path.GetTempPath(), $"zorv-bench-sounds-{Environment.ProcessId}");
    GameEngine _engine = null!;
    AudioManger _audio = null!;
    GameObject _gun = null!;
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        _engine = new GameEngine(seed: 1);
        // The silent device keeps time from the clips' lengths alone, so the shooting frame needs no samples.
        new SoundBank(SoundBank.Recipes, cache: null).RegisterWith(_engine.Resources);
        _audio = AudioManger.Instance;
        _audio.SetAudioListener(new GameObject("camera").AddComponent<AudioListener>());
        _gun = new GameObject("gun") { Position = new Vector3(0f, 0f, 20f) };
        _audio.ApplySwitches(music: true, sound: true);
        for (int i = 0; i < 600; i++) ShootingFrame();
    }

    [GlobalSetup(Target = nameof(LoadEverySoundFromCache))]
    public void FillCache()
    {
        Setup();
        new SoundBank(SoundBank.Recipes, new ClipCache(_cacheDirectory)).LoadSamples().Wait();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        if (Directory.Exists(_cacheDirectory)) Directory.Delete(_cacheDirectory, recursive: true);
    }

    /// <summary>One frame of automatic fire: a shot every sixth frame with its bullet and shell, music under it.</summary>
    [Benchmark]
    public void ShootingFrame()
    {
        if (_frame++ % 6 == 0)
        {
            _audio.PlayEffectSound(SoundNames.RifleFire);
            _audio.PlayEffectSound("Bullet", _gun);
            _audio.PlayEffectSound("Shell", _gun);
        }
        _engine.Step(1f / 60f);
    }

    /// <summary>A fresh bank without a cache, so every clip is synthesised.</summary>
    [Benchmark]
    public void SynthesiseEverySound() => new SoundBank(SoundBank.Recipes, cache: null).LoadSamples().Wait();

    [Benchmark]
    public void LoadEverySoundFromCache() => new SoundBank(SoundBank.Recipes, new ClipCache(_cacheDirectory)).LoadSamples().Wait();
}
