/*
 * Tests the sound synthesizer by measuring the samples it produces: loudness through Rms, pitch
 * through counted zero crossings, and plain sums or peaks elsewhere. Signals run at 44100 samples
 * a second, so sample indexes in the tests stand for times, such as 4410 for 0.1 s. Looping
 * signals are paired with plain ones to show that only the former wrap sound past the end round to
 * the start.
 */
using Zorv.Engine.Synthesis;

namespace Zorv.Engine.Tests.Audio;

public sealed class SignalTests
{
    /// <summary>
    /// Root of the mean square from the given sample on, summed in double to keep precision over
    /// many small terms. The start must lie inside the signal, or there is nothing to divide by.
    /// </summary>
    static float Rms(Signal s, int from = 0)
    {
        double sum = 0;
        for (int i = from; i < s.Samples.Length; i++) sum += s.Samples[i] * (double)s.Samples[i];
        return (float)Math.Sqrt(sum / (s.Samples.Length - from));
    }

    /// <summary>
    /// Each cycle crosses upward once, so over one second the count is the frequency. A wave that
    /// begins at zero has no earlier negative sample, so the count can be off by one.
    /// </summary>
    static int RisingZeroCrossings(Signal s)
    {
        int count = 0;
        for (int i = 1; i < s.Samples.Length; i++)
            if (s.Samples[i - 1] < 0f && s.Samples[i] >= 0f) count++;
        return count;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Pulse)]
    public void A_tone_has_the_frequency_asked_for(Waveform wave)
    {
        // 441 Hz gives exactly 100 samples a cycle.
        var s = new Signal(1f).AddTone(wave, 441f, 441f, 0.5f, Envelope.Flat());
        Assert.InRange(RisingZeroCrossings(s), 439, 443);
    }

    [Fact]
    public void A_sweep_glides_between_its_end_frequencies()
    {
        var s = new Signal(1f).AddTone(Waveform.Sine, 200f, 800f, 0.5f, Envelope.Flat());
        // An exponential glide from 200 to 800 Hz passes (800 - 200) / ln 4 cycles in one second.
        Assert.InRange(RisingZeroCrossings(s), 428, 437);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.1f)]
    public void A_pulse_of_any_width_is_centred_on_zero(float duty)
    {
        var s = new Signal(1f).AddTone(Waveform.Pulse, 100f, 100f, 0.5f, Envelope.Flat(), duty: duty);
        // Uncentred, a width of 0.1 at levels of ±0.5 would average 0.1 * 0.5 - 0.9 * 0.5 = -0.4.
        Assert.InRange(s.Samples.Average(), -0.01f, 0.01f);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 500f, 100f, true)]
    [InlineData(FilterKind.LowPass, 500f, 5000f, false)]
    [InlineData(FilterKind.HighPass, 2000f, 8000f, true)]
    [InlineData(FilterKind.HighPass, 2000f, 200f, false)]
    [InlineData(FilterKind.BandPass, 1000f, 1000f, true)]
    [InlineData(FilterKind.BandPass, 1000f, 100f, false)]
    [InlineData(FilterKind.BandPass, 1000f, 9000f, false)]
    public void Filters_pass_and_cut_the_bands_they_name(FilterKind kind, float corner, float toneHz, bool passes)
    {
        var s = new Signal(0.5f).AddTone(Waveform.Sine, toneHz, toneHz, 1f, Envelope.Flat());
        // Both measurements skip the first 0.1 s, where the filter is still settling and would
        // blur the ratio.
        float before = Rms(s, 4410);
        s.Filter(kind, corner, q: 2f, stages: 2);
        float ratio = Rms(s, 4410) / before;

        if (passes) Assert.InRange(ratio, 0.7f, 1.3f);
        else Assert.True(ratio < 0.1f, $"{toneHz} Hz kept {ratio:0.00} of its level");
    }

    [Fact]
    public void A_looping_signal_carries_a_note_past_its_end_over_to_its_start()
    {
        // The note runs from 0.9 to 1.2 s, so 0.2 s, or 8820 samples, wrap round; the 8000
        // examined lie within that stretch.
        var loop = new Signal(1f, loops: true).AddTone(Waveform.Sine, 100f, 100f, 0.5f, Envelope.Flat(), start: 0.9f, duration: 0.3f);
        var once = new Signal(1f).AddTone(Waveform.Sine, 100f, 100f, 0.5f, Envelope.Flat(), start: 0.9f, duration: 0.3f);

        Assert.True(loop.Samples.Take(8000).Max() > 0.4f);
        Assert.Equal(0f, once.Samples.Take(8000).Max());
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void A_looping_signal_echoes_past_its_end_into_its_start(bool loops, float echoAtStart)
    {
        var s = new Signal(1f, loops);
        // A single spike at sample 44090. An echo 4410 samples later lands on 48500, which wraps
        // to 4400, the index checked below.
        s.Samples[^10] = 1f;
        s.Echo(0.1f, 0.5f, 0.5f);

        Assert.Equal(echoAtStart, s.Samples[4410 - 10], 0.001f);
    }

    [Fact]
    public void A_looping_signal_keeps_its_reverb_tail_across_the_seam()
    {
        // The burst fills only the last 0.05 s, so whatever is found in the first 0.1 s must be
        // reverb carried over the seam.
        var loop = new Signal(1f, loops: true).AddNoise(1f, Envelope.Flat(), start: 0.95f, duration: 0.05f).Reverb(1f);
        var once = new Signal(1f).AddNoise(1f, Envelope.Flat(), start: 0.95f, duration: 0.05f).Reverb(1f);

        Assert.True(loop.Samples.Take(4410).Max(MathF.Abs) > 0.01f);
        Assert.Equal(0f, once.Samples.Take(4410).Max(MathF.Abs));
    }

    [Theory]
    [InlineData(0.005f, 0.5f)]
    [InlineData(0.01f, 1f)]
    [InlineData(0.1f, 0.5f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.395f, 0.125f)]
    [InlineData(0.5f, 0f)]
    public void An_envelope_rises_decays_to_its_sustain_and_releases(float t, float level)
    {
        // The release fits inside the 0.4 s note and starts at 0.38: at 0.395 a quarter of it is
        // left, and a quarter of the sustain level 0.5 is 0.125. The rise is linear too, so 0.005
        // of 0.01 s gives 0.5.
        var env = new Envelope(0.01f, 0.02f, 0.5f, 0.02f);
        Assert.Equal(level, env.At(t, 0.4f), 0.02f);
    }

    [Fact]
    public void A_clip_holds_the_signal_as_16_bit_samples_clipped_at_full_scale()
    {
        var s = new Signal(0.01f);
        s.Samples[0] = 0.5f;
        s.Samples[1] = -2f;
        s.Samples[2] = 3f;

        var clip = s.ToClip("c");
        Assert.Equal(441, clip.FrameCount);
        // 0.5 * 32767 is 16383.5, cut to 16383. Overshoot stops at ±32767, so -32768 is not
        // produced even for -2.
        Assert.Equal(16383, clip.Samples[0]);
        Assert.Equal(-short.MaxValue, clip.Samples[1]);
        Assert.Equal(short.MaxValue, clip.Samples[2]);
    }

    [Fact]
    public void A_stereo_clip_interleaves_left_and_right()
    {
        var left = new Signal(0.01f);
        var right = new Signal(0.01f);
        left.Samples[1] = 0.5f;
        right.Samples[1] = -0.5f;

        var clip = Signal.ToStereoClip("wide", left, right);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(441, clip.FrameCount);
        // Each frame holds left, then right: frame 0 is silent and frame 1 carries the two values.
        Assert.Equal([0, 0, 16383, -16383], clip.Samples[..4]);
        // 441 against 882 samples: sides of unequal length are refused.
        Assert.Throws<ArgumentException>(() => Signal.ToStereoClip("bad", left, new Signal(0.02f)));
    }

    [Fact]
    public void Noise_with_one_seed_is_the_same_every_time_and_differs_from_another_seed()
    {
        var a = new Signal(0.1f).AddNoise(1f, Envelope.Flat(), seed: 5);
        var b = new Signal(0.1f).AddNoise(1f, Envelope.Flat(), seed: 5);
        var c = new Signal(0.1f).AddNoise(1f, Envelope.Flat(), seed: 6);

        Assert.Equal(a.Samples, b.Samples);
        Assert.NotEqual(a.Samples, c.Samples);
        // Values spread evenly over -1 to 1 have an RMS of 1/√3, about 0.577.
        Assert.InRange(Rms(a), 0.5f, 0.65f);
    }
}
