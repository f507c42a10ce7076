using BenchmarkDotNet.Attributes;
using Zorv.Engine;
using Zorv.Game.Content.Sounds;
using Zorv.Game.Services.Audio;

namespace Zorv.Bench;

/// <summary>What sound costs: a battle-like frame of shots on pooled players, and making every clip at start.</summary>
[MemoryDiagnoser]
public class AudioBenchmark
{
    GameEngine _engine = null!;
    AudioManger _audio = null!;
    GameObject _gun = null!;
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        _engine = new GameEngine(seed: 1);
        SoundBank.Register(_engine.Resources).Wait();
        _audio = AudioManger.Instance;
        _audio.SetAudioListener(new GameObject("camera").AddComponent<AudioListener>());
        _gun = new GameObject("gun") { Position = new Vector3(0f, 0f, 20f) };
        _audio.ApplySwitches(music: true, sound: true);
        for (int i = 0; i < 600; i++) ShootingFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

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

    [Benchmark]
    public void SynthesiseEverySound() => SoundBank.Register(new ResourceRegistry()).Wait();
}
