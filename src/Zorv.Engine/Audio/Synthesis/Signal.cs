namespace Zorv.Engine.Synthesis;

/// <summary>
/// A mono sound being built at 44.1 kHz: tones and noise are added into it, then it is filtered, shaped and
/// turned into a clip. A looping signal wraps whatever runs past its end back to its start, so a loop
/// built from it has no seam. Methods change the signal in place and return it for chaining.
/// </summary>
public sealed partial class Signal
{
    public const int SampleRate = 44100;

    public Signal(float seconds, bool loops = false)
    {
        if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), "A signal lasts longer than zero seconds.");
        Samples = new float[FramesFor(seconds)];
        Loops = loops;
    }

    /// <summary>How many samples a signal of that many seconds holds, so a clip's length is known before it is made.</summary>
    public static int FramesFor(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public float[] Samples { get; }
    public bool Loops { get; }
    public float Duration => Samples.Length / (float)SampleRate;

    /// <summary>A tone whose frequency glides exponentially from one value to another over the note.</summary>
    public Signal AddTone(Waveform wave, float fromHz, float toHz, float amplitude, Envelope envelope,
        float start = 0f, float duration = -1f, float duty = 0.5f)
    {
        float length = duration < 0f ? Duration - start : duration;
        double grow = Math.Pow(toHz / (double)fromHz, 1.0 / Math.Max(1.0, length * SampleRate));
        return AddTone(wave, null, fromHz, grow, amplitude, envelope, start, length, duty);
    }

    /// <summary>A tone whose frequency follows a curve (seconds into the note to hertz).</summary>
    public Signal AddTone(Waveform wave, Func<float, float> hzAt, float amplitude, Envelope envelope,
        float start = 0f, float duration = -1f, float duty = 0.5f) =>
        AddTone(wave, hzAt, 0f, 1.0, amplitude, envelope, start, duration < 0f ? Duration - start : duration, duty);

    // A glide multiplies the frequency by the same factor each sample, which spares a power per sample.
    Signal AddTone(Waveform wave, Func<float, float>? hzAt, float fromHz, double grow, float amplitude, Envelope envelope,
        float start, float length, float duty)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(length * SampleRate);
        double phase = 0;
        double hz = fromHz;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float step = (hzAt is null ? (float)hz : hzAt(t)) / SampleRate;
            Add(first + i, amplitude * envelope.At(t, length) * Oscillate(wave, (float)phase, step, duty));
            phase += step;
            if (phase >= 1.0) phase -= Math.Floor(phase);
            hz *= grow;
        }
        return this;
    }

    /// <summary>White noise under an envelope.</summary>
    public Signal AddNoise(float amplitude, Envelope envelope, float start = 0f, float duration = -1f, uint seed = 1)
    {
        float length = duration < 0f ? Duration - start : duration;
        int first = (int)(start * SampleRate);
        int count = (int)(length * SampleRate);
        var noise = new NoiseGenerator(seed);
        for (int i = 0; i < count; i++)
            Add(first + i, amplitude * envelope.At(i / (float)SampleRate, length) * noise.Next());
        return this;
    }

    /// <summary>Adds another signal, scaled, starting at the given second.</summary>
    public Signal Mix(Signal other, float gain = 1f, float at = 0f)
    {
        int first = (int)(at * SampleRate);
        for (int i = 0; i < other.Samples.Length; i++) Add(first + i, other.Samples[i] * gain);
        return this;
    }

    public Signal Gain(float gain)
    {
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= gain;
        return this;
    }

    /// <summary>Scales the signal so its loudest sample reaches the given peak.</summary>
    public Signal Normalize(float peak = 0.9f)
    {
        float current = Peak;
        return current > 0f ? Gain(peak / current) : this;
    }

    public float Peak
    {
        get
        {
            float peak = 0f;
            foreach (float s in Samples) peak = MathF.Max(peak, MathF.Abs(s));
            return peak;
        }
    }

    public Signal Copy()
    {
        var copy = new Signal(Duration, Loops);
        Samples.CopyTo(copy.Samples, 0);
        return copy;
    }

    /// <summary>The finished mono clip; samples beyond full scale are clipped.</summary>
    public AudioClip ToClip(string name)
    {
        short[] pcm = new short[Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = ToPcm(Samples[i]);
        return new AudioClip(name, pcm, 1, SampleRate);
    }

    /// <summary>A stereo clip from two signals of the same length, left and right.</summary>
    public static AudioClip ToStereoClip(string name, Signal left, Signal right)
    {
        if (left.Samples.Length != right.Samples.Length) throw new ArgumentException("Both sides must be equally long.", nameof(right));
        short[] pcm = new short[left.Samples.Length * 2];
        for (int i = 0; i < left.Samples.Length; i++)
        {
            pcm[2 * i] = ToPcm(left.Samples[i]);
            pcm[2 * i + 1] = ToPcm(right.Samples[i]);
        }
        return new AudioClip(name, pcm, 2, SampleRate);
    }

    static short ToPcm(float sample) => (short)(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    void Add(int index, float value)
    {
        if (index >= Samples.Length)
        {
            if (!Loops) return;
            index %= Samples.Length;
        }
        if (index >= 0) Samples[index] += value;
    }

    static float Oscillate(Waveform wave, float phase, float step, float duty) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Saw => 2f * phase - 1f - Blep(phase, step),
        _ => Pulse(phase, step, duty),
    };

    static float Pulse(float phase, float step, float duty)
    {
        // Centred on zero whatever the width, so narrow pulses carry no offset into the mix.
        float value = (phase < duty ? 1f : -1f) - (2f * duty - 1f);
        float fall = phase - duty;
        if (fall < 0f) fall += 1f;
        return value + Blep(phase, step) - Blep(fall, step);
    }

    // Rounds off the steps of saw and pulse waves so high notes do not fold back as harsh aliases.
    static float Blep(float phase, float step)
    {
        if (step <= 0f) return 0f;
        if (phase < step)
        {
            float x = phase / step;
            return x + x - x * x - 1f;
        }
        if (phase > 1f - step)
        {
            float x = (phase - 1f) / step;
            return x * x + x + x + 1f;
        }
        return 0f;
    }
}
