namespace Zorv.Engine.Synthesis;

public sealed partial class Signal
{
    // Coefficients of a swept filter are refreshed this often, in samples.
    const int SweepBlock = 32;

    /// <summary>A filter whose corner glides exponentially over the signal; more stages cut more steeply.</summary>
    public Signal Filter(FilterKind kind, float fromHz, float toHz, float q = 0.707f, int stages = 1)
    {
        var sections = new Biquad[stages];
        float ratio = toHz / fromHz;
        // A loop's filter starts with the state its own end leaves, so the seam stays smooth.
        if (Loops) RunFilter(sections, kind, fromHz, ratio, q, Math.Max(0, Samples.Length - SampleRate / 2), write: false);
        RunFilter(sections, kind, fromHz, ratio, q, 0, write: true);
        return this;
    }

    public Signal Filter(FilterKind kind, float hz, float q = 0.707f, int stages = 1) => Filter(kind, hz, hz, q, stages);

    void RunFilter(Biquad[] sections, FilterKind kind, float fromHz, float ratio, float q, int first, bool write)
    {
        for (int i = first; i < Samples.Length; i++)
        {
            if ((i - first) % SweepBlock == 0)
            {
                float hz = fromHz * MathF.Pow(ratio, i / (float)Samples.Length);
                for (int s = 0; s < sections.Length; s++) sections[s].Set(kind, hz, q, SampleRate);
            }
            float x = Samples[i];
            for (int s = 0; s < sections.Length; s++) x = sections[s].Process(x);
            if (write) Samples[i] = x;
        }
    }

    /// <summary>Soft saturation: loud parts are rounded off, which thickens shots and bass.</summary>
    public Signal Drive(float amount)
    {
        float norm = 1f / MathF.Tanh(amount);
        for (int i = 0; i < Samples.Length; i++) Samples[i] = MathF.Tanh(Samples[i] * amount) * norm;
        return this;
    }

    /// <summary>Repeats fading by the feedback factor, mixed in at the given share.</summary>
    public Signal Echo(float delay, float feedback, float wet)
    {
        int lag = Math.Max(1, (int)(delay * SampleRate));
        float[] line = new float[lag];
        int pos = 0;
        int passes = Loops ? 2 : 1;
        for (int pass = 0; pass < passes; pass++)
            for (int i = 0; i < Samples.Length; i++)
            {
                float delayed = line[pos];
                line[pos] = Samples[i] + delayed * feedback;
                pos = (pos + 1) % lag;
                if (pass == passes - 1) Samples[i] += delayed * wet;
            }
        return this;
    }

    /// <summary>A small room: four damped combs and two all-passes, mixed in at the given share.</summary>
    public Signal Reverb(float wet, float size = 1f)
    {
        ReadOnlySpan<float> combs = [0.0297f, 0.0371f, 0.0411f, 0.0437f];
        // The combs only read the dry signal, so it stays in place until the tail is mixed in.
        float[] tail = new float[Samples.Length];
        foreach (float seconds in combs)
            Comb(Samples, tail, (int)(seconds * size * SampleRate), 0.78f, 0.3f);
        AllPass(tail, (int)(0.005f * SampleRate), 0.7f);
        AllPass(tail, (int)(0.0017f * SampleRate), 0.7f);
        for (int i = 0; i < Samples.Length; i++) Samples[i] += tail[i] * wet * 0.25f;
        return this;
    }

    void Comb(float[] input, float[] output, int lag, float feedback, float damping)
    {
        float[] line = new float[Math.Max(1, lag)];
        int pos = 0;
        float low = 0f;
        int passes = Loops ? 2 : 1;
        for (int pass = 0; pass < passes; pass++)
            for (int i = 0; i < input.Length; i++)
            {
                float delayed = line[pos];
                low = delayed * (1f - damping) + low * damping;
                line[pos] = input[i] + low * feedback;
                pos = (pos + 1) % line.Length;
                if (pass == passes - 1) output[i] += delayed;
            }
    }

    void AllPass(float[] samples, int lag, float gain)
    {
        float[] line = new float[Math.Max(1, lag)];
        int pos = 0;
        // Looping, a first pass over the tail only fills the delay line with what precedes the start.
        int first = Loops ? Math.Max(0, samples.Length - line.Length * 8) : samples.Length;
        for (int i = first; i < samples.Length; i++)
        {
            line[pos] = samples[i] + line[pos] * gain;
            pos = (pos + 1) % line.Length;
        }
        for (int i = 0; i < samples.Length; i++)
        {
            float delayed = line[pos];
            float x = samples[i];
            line[pos] = x + delayed * gain;
            samples[i] = delayed - x * gain;
            pos = (pos + 1) % line.Length;
        }
    }

    /// <summary>Fades the first and last seconds in and out (one-shot sounds that start or end abruptly).</summary>
    public Signal Fade(float inSeconds, float outSeconds)
    {
        int fadeIn = (int)(inSeconds * SampleRate);
        int fadeOut = (int)(outSeconds * SampleRate);
        for (int i = 0; i < fadeIn && i < Samples.Length; i++) Samples[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut && i < Samples.Length; i++) Samples[Samples.Length - 1 - i] *= i / (float)fadeOut;
        return this;
    }
}
