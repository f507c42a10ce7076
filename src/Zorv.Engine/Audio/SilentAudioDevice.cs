namespace Zorv.Engine;

/// <summary>
/// A device that makes no sound but keeps time like a real one: a voice advances by real time × pitch,
/// wraps when looping and stops at the end of its clip. Used headless and when no sound card opens.
/// </summary>
internal sealed class SilentAudioDevice : IAudioDevice
{
    sealed class Voice
    {
        public AudioClip? Clip;
        public bool Loop;
        public bool Playing;
        public float Pitch = 1f;
        public double Position;
    }

    // Float steps of 1/60 s do not add up to exact seconds; this keeps a 1 s clip at 60 frames, not 61.
    const double EndTolerance = 1e-6;

    readonly VoiceSlots<Voice> _voices = new();

    public string Name => "silent";

    public int CreateVoice() => _voices.Add(new Voice());

    public void ReleaseVoice(int voice) => _voices.Release(voice);

    public void Play(int voice, AudioClip clip, bool loop, float volume, float pitch)
    {
        var v = Get(voice);
        v.Clip = clip;
        v.Loop = loop;
        v.Pitch = pitch;
        v.Position = 0;
        v.Playing = clip.FrameCount > 0;
    }

    public void Stop(int voice)
    {
        var v = Get(voice);
        v.Playing = false;
        v.Position = 0;
    }

    public void SetVolume(int voice, float volume) { }

    public void SetPitch(int voice, float pitch) => Get(voice).Pitch = pitch;

    public bool IsPlaying(int voice) => Get(voice).Playing;

    public void Update(float realDelta)
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v is null || !v.Playing || v.Clip is null) continue;
            double length = v.Clip.Length;
            v.Position += realDelta * (double)v.Pitch;
            if (v.Position < length - EndTolerance) continue;
            if (v.Loop) v.Position = Math.Max(0, v.Position - length) % length;
            else
            {
                v.Playing = false;
                v.Position = 0;
            }
        }
    }

    public void Dispose()
    {
        _voices.Clear();
    }

    Voice Get(int voice) => _voices.Get(voice);
}
