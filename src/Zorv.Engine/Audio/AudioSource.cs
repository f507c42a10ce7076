namespace Zorv.Engine;

/// <summary>
/// Plays one clip at a time on its own voice of the audio device. Volume and pitch apply at once, also
/// while playing; the clip and the loop flag take effect at the next <see cref="Play"/>. Disabling or
/// deactivating the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    int _voice = -1;
    float _volume = 1f;
    float _pitch = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>0 (silent) to 1 (full).</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (_voice >= 0) Device.SetVolume(_voice, _volume);
        }
    }

    /// <summary>Playback speed: 2 plays an octave up in half the time. Never below 0.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsNaN(value) ? 0f : MathF.Max(value, 0f);
            if (_voice >= 0) Device.SetPitch(_voice, _pitch);
        }
    }

    public bool IsPlaying => _voice >= 0 && Device.IsPlaying(_voice);

    IAudioDevice Device => Engine.Audio.Device;

    /// <summary>Starts the clip from its beginning; nothing without a clip or while inactive.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        if (_voice < 0) _voice = Device.CreateVoice();
        Device.Play(_voice, Clip, Loop, _volume, _pitch);
        Engine.Audio.NoteStarted(Clip);
    }

    public void Stop()
    {
        if (_voice >= 0) Device.Stop(_voice);
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        if (_voice < 0) return;
        Device.ReleaseVoice(_voice);
        _voice = -1;
    }
}
