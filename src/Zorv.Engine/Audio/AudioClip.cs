namespace Zorv.Engine;

/// <summary>
/// A sound held in memory as interleaved 16-bit PCM. Clips are plain data: they can be built on a worker
/// thread and are handed to the audio device on the main thread when first played. A clip may be known by
/// its length before its samples exist: they arrive later from a worker, or never where nothing is heard
/// (the silent device only needs the length to keep time).
/// </summary>
public sealed class AudioClip
{
    short[]? _samples;

    public AudioClip(string name, short[] samples, int channels = 1, int sampleRate = 44100)
        : this(name, FramesOf(samples, channels), channels, sampleRate)
    {
        _samples = samples;
    }

    /// <summary>A clip whose samples come later through <see cref="SetSamples"/>.</summary>
    public AudioClip(string name, int frameCount, int channels, int sampleRate)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        Name = name;
        FrameCount = frameCount;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    public int FrameCount { get; }
    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => FrameCount / (float)SampleRate;
    /// <summary>How many samples the clip holds once loaded: one per channel per frame.</summary>
    public int SampleCount => FrameCount * Channels;

    /// <summary>True once the samples are in; a clip without them can keep time but not be heard.</summary>
    public bool HasSamples => Volatile.Read(ref _samples) is not null;

    /// <summary>Interleaved samples, one per channel per frame.</summary>
    public short[] Samples => Volatile.Read(ref _samples) ?? throw new InvalidOperationException($"The samples of '{Name}' are not loaded.");

    /// <summary>Hands the clip its samples (from any thread), once; they must fill exactly its frames.</summary>
    public void SetSamples(short[] samples)
    {
        if (samples.Length != SampleCount)
            throw new ArgumentException($"'{Name}' holds {SampleCount} samples, not {samples.Length}.", nameof(samples));
        if (Interlocked.CompareExchange(ref _samples, samples, null) is not null)
            throw new InvalidOperationException($"The samples of '{Name}' are already set.");
    }

    /// <summary>Whatever the device built from this clip (native buffers); owned and freed by the device.</summary>
    internal object? DeviceData { get; set; }

    public override string ToString() => $"{Name} ({Length:0.###} s)";

    static int FramesOf(short[] samples, int channels)
    {
        if (channels is >= 1 and <= 2 && samples.Length % channels != 0)
            throw new ArgumentException("The samples do not fill whole frames.", nameof(samples));
        return channels is >= 1 and <= 2 ? samples.Length / channels : 0;
    }
}
