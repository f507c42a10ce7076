/*
 * Turns voice numbers into playback on Raylib's mixer. Play binds a voice to a clip by borrowing
 * an alias or a stream from that clip's RaylibClipData, and the binding outlasts the playback, so
 * a replay in the same mode reuses it. Update refreshes the playing flags once per frame, and
 * Dispose unbinds the voices before it frees the clip data and closes the device.
 */
using Raylib_cs;

namespace Zorv.Engine;

/// <summary>
/// The sound card through the window library's mixer. One-shot plays use a sound alias of the clip;
/// looping plays use a music stream, which is fed once per frame from <see cref="Update"/>.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice
{
    /// <summary>
    /// At most one of HasAlias and HasStream is true, and Data is set while either is.
    /// </summary>
    sealed class Voice
    {
        public RaylibClipData? Data;
        public AudioClip? Clip;
        public Sound Alias;
        public Music Stream;
        public bool HasAlias;
        public bool HasStream;
        public bool Playing;
    }

    // The mixer misbehaves at pitch 0; the nearest audible stand-in is a near-standstill.
    const float MinPitch = 0.01f;

    readonly VoiceSlots<Voice> _voices = new();
    readonly List<AudioClip> _loadedClips = [];

    RaylibAudioDevice() { }

    public string Name => "sound card";

    /// <summary>Opens the sound card, or answers null when there is none.</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new RaylibAudioDevice() : null;
    }

    public int CreateVoice() => _voices.Add(new Voice());

    public void ReleaseVoice(int voice) => Unbind(_voices.Release(voice));

    public void Play(int voice, AudioClip clip, bool loop, float volume, float pitch)
    {
        var v = Get(voice);
        // Samples still on their way from the cache or the synthesiser: the play is skipped, never waited for.
        if (!clip.HasSamples)
        {
            // Silences an earlier clip the voice may still be playing; its binding to that clip
            // stays.
            Stop(voice);
            return;
        }
        // The mode counts too: a clip last played as a one-shot and now looped has HasStream
        // false, so the alias goes back and a stream is taken.
        bool sameBinding = v.Clip == clip && (loop ? v.HasStream : v.HasAlias);
        if (!sameBinding)
        {
            Unbind(v);
            v.Clip = clip;
            v.Data = DataOf(clip);
            if (loop)
            {
                v.Stream = v.Data.TakeStream();
                v.HasStream = true;
            }
            else
            {
                v.Alias = v.Data.TakeAlias();
                v.HasAlias = true;
            }
        }
        // Set on every play, because a pooled alias or stream still carries the values of its last
        // use.
        SetVolume(voice, volume);
        SetPitch(voice, pitch);
        if (v.HasStream)
        {
            // Stopping rewinds the stream, so a reused one starts from the beginning.
            Raylib.StopMusicStream(v.Stream);
            Raylib.PlayMusicStream(v.Stream);
        }
        else Raylib.PlaySound(v.Alias);
        v.Playing = true;
    }

    public void Stop(int voice)
    {
        var v = Get(voice);
        if (v.HasStream) Raylib.StopMusicStream(v.Stream);
        if (v.HasAlias) Raylib.StopSound(v.Alias);
        v.Playing = false;
    }

    public void SetVolume(int voice, float volume)
    {
        var v = Get(voice);
        if (v.HasStream) Raylib.SetMusicVolume(v.Stream, volume);
        if (v.HasAlias) Raylib.SetSoundVolume(v.Alias, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        var v = Get(voice);
        pitch = MathF.Max(pitch, MinPitch);
        if (v.HasStream) Raylib.SetMusicPitch(v.Stream, pitch);
        if (v.HasAlias) Raylib.SetSoundPitch(v.Alias, pitch);
    }

    /// <summary>
    /// Answers from the stored flag, so a one-shot that has run out still counts as playing until
    /// the next Update.
    /// </summary>
    public bool IsPlaying(int voice) => Get(voice).Playing;

    public void Update(float realDelta)
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v is null || !v.Playing) continue;
            if (v.HasStream)
            {
                Raylib.UpdateMusicStream(v.Stream);
                v.Playing = Raylib.IsMusicStreamPlaying(v.Stream);
            }
            else v.Playing = Raylib.IsSoundPlaying(v.Alias);
        }
    }

    public void Dispose()
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i] is { } v) Unbind(v);
        _voices.Clear();
        foreach (var clip in _loadedClips)
        {
            (clip.DeviceData as RaylibClipData)?.Dispose();
            // Cleared so that DataOf builds new data if the clip is played on a later device.
            clip.DeviceData = null;
        }
        _loadedClips.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// Builds the native data at a clip's first play and lists the clip, since Dispose frees only
    /// what is listed.
    /// </summary>
    RaylibClipData DataOf(AudioClip clip)
    {
        if (clip.DeviceData is RaylibClipData data) return data;
        data = new RaylibClipData(clip);
        clip.DeviceData = data;
        _loadedClips.Add(clip);
        return data;
    }

    /// <summary>
    /// The handle goes back before Data is cleared, as Data owns the pool; a voice that was never
    /// bound passes through unchanged.
    /// </summary>
    static void Unbind(Voice v)
    {
        if (v.HasStream) v.Data!.ReturnStream(v.Stream);
        if (v.HasAlias) v.Data!.ReturnAlias(v.Alias);
        v.HasStream = v.HasAlias = v.Playing = false;
        v.Data = null;
        v.Clip = null;
    }

    Voice Get(int voice) => _voices.Get(voice);
}
