namespace Zorv.Engine;

/// <summary>
/// A sound held in memory as interleaved 16-bit PCM. Clips are plain data: they can be built on a worker
/// thread and are handed to the audio device on the main thread when first played.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int channels = 1, int sampleRate = 44100)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        if (samples.Length % channels != 0) throw new ArgumentException("The samples do not fill whole frames.", nameof(samples));
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    /// <summary>Interleaved samples, one per channel per frame.</summary>
    public short[] Samples { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    public int FrameCount => Samples.Length / Channels;
    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>Whatever the device built from this clip (native buffers); owned and freed by the device.</summary>
    internal object? DeviceData { get; set; }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
