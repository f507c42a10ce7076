using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zorv.Engine;

/// <summary>
/// One clip's native side: a base sound that aliases share for one-shot plays, and looping music streams
/// decoded from an in-memory WAV copy, so a loop wraps without the gap a restarted sound would leave.
/// Aliases and streams go back to these pools when a voice lets them go, so replays allocate nothing.
/// </summary>
internal sealed unsafe class RaylibClipData : IDisposable
{
    readonly AudioClip _clip;
    readonly Stack<Sound> _freeAliases = new();
    readonly List<Sound> _allAliases = [];
    readonly Stack<Music> _freeStreams = new();
    readonly List<Music> _allStreams = [];
    Sound _base;
    bool _hasBase;
    byte* _wav;

    public RaylibClipData(AudioClip clip) => _clip = clip;

    public Sound TakeAlias()
    {
        if (_freeAliases.TryPop(out var alias)) return alias;
        if (!_hasBase) LoadBase();
        alias = Raylib.LoadSoundAlias(_base);
        _allAliases.Add(alias);
        return alias;
    }

    // The device keeps sounds in its own (larger) format, so a clip only ever streamed never gets one.
    void LoadBase()
    {
        fixed (short* samples = _clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)_clip.FrameCount,
                SampleRate = (uint)_clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)_clip.Channels,
                Data = samples,
            };
            // Loading copies the samples into the device's own buffer.
            _base = Raylib.LoadSoundFromWave(wave);
        }
        _hasBase = true;
    }

    public void ReturnAlias(Sound alias)
    {
        Raylib.StopSound(alias);
        _freeAliases.Push(alias);
    }

    public Music TakeStream()
    {
        if (_freeStreams.TryPop(out var music)) return music;
        if (_wav is null)
        {
            int size = WaveFile.SizeOf(_clip);
            _wav = (byte*)NativeMemory.Alloc((nuint)size);
            WaveFile.Write(_clip, new Span<byte>(_wav, size));
        }
        // The decoder reads from this memory for as long as the stream lives.
        sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        music = Raylib.LoadMusicStreamFromMemory(type, _wav, WaveFile.SizeOf(_clip));
        music.Looping = true;
        _allStreams.Add(music);
        return music;
    }

    public void ReturnStream(Music music)
    {
        Raylib.StopMusicStream(music);
        _freeStreams.Push(music);
    }

    public void Dispose()
    {
        foreach (var music in _allStreams) Raylib.UnloadMusicStream(music);
        foreach (var alias in _allAliases) Raylib.UnloadSoundAlias(alias);
        _allStreams.Clear();
        _allAliases.Clear();
        _freeStreams.Clear();
        _freeAliases.Clear();
        if (_hasBase) Raylib.UnloadSound(_base);
        _hasBase = false;
        if (_wav is not null) NativeMemory.Free(_wav);
        _wav = null;
    }
}
