namespace Zorv.Engine;

/// <summary>
/// Where sources make sound: the sound card on the windowed host, a silent stand-in with the same timing
/// everywhere else. A voice is one source's channel; it plays one clip at a time.
/// </summary>
internal interface IAudioDevice : IDisposable
{
    string Name { get; }
    int CreateVoice();
    void ReleaseVoice(int voice);
    void Play(int voice, AudioClip clip, bool loop, float volume, float pitch);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    bool IsPlaying(int voice);
    /// <summary>Once per frame with the real frame length: ends finished voices, feeds streams.</summary>
    void Update(float realDelta);
}
