/*
 * Synthesises the sound bank once and measures the resulting samples for length, loudness,
 * seamless looping, brightness and pitch. The fixture builds an engine, waits for the synthesis,
 * registers the clips and then exposes them through the audio manager's dictionary. The tests
 * share that dictionary and only read from it, so they can run in any order. Their limits are in
 * raw 16-bit sample units unless a value is divided by short.MaxValue first.
 */
using Zorv.Game.Content.Sounds;
using Zorv.Game.Services.Audio;

namespace Zorv.Game.Tests.Audio;

/// <summary>Synthesises the whole bank once (no cache) for every test of the class.</summary>
public sealed class SynthesisedBank : IDisposable
{
    public SynthesisedBank()
    {
        Engine = new GameEngine(seed: 1);
        var sounds = new SoundBank(SoundBank.Recipes, cache: null);
        // The wait is needed because the clips are registered on the next line and the tests read
        // their samples directly.
        sounds.LoadSamples().Wait();
        sounds.RegisterWith(Engine.Resources);
        AudioManger.ResetInstance();
        Clips = AudioManger.Instance.audioClip;
    }

    public Engine.GameEngine Engine { get; }
    public IReadOnlyDictionary<string, AudioClip> Clips { get; }

    /// <summary>
    /// The manager is a singleton that outlives this fixture, so it is reset before the engine
    /// behind its clips goes away.
    /// </summary>
    public void Dispose()
    {
        AudioManger.ResetInstance();
        Engine.Dispose();
    }
}

[Collection(GameStateCollection.Name)]
public sealed class SoundBankTests(SynthesisedBank bank) : IClassFixture<SynthesisedBank>
{
    /// <summary>
    /// Each row holds a clip name with the shortest and longest length allowed, in seconds, both
    /// ends included.
    /// </summary>
    public static TheoryData<string, float, float> FixedNames()
    {
        var names = new TheoryData<string, float, float>();
        foreach (string name in (string[])["UiClick", "Equip", "WeaponUpLevel", "SpawnCoin", "Boli", "Hit_HuDun", "Bullet", "Shell", "ShotHead"])
            names.Add(name, 0.05f, 1.5f);
        // The raise-quality start plays while its 2.5 s animation runs, so it must not outlast it.
        names.Add("UpQuality_Start", 1.5f, 2.5f);
        foreach (string name in (string[])["UpQuality", "PassLevel", "Fail", "PlayerDie", "Revive", "Boom"])
            names.Add(name, 0.8f, 3f);
        // The digit is appended to the 2, giving "Male Pain 20" to "Male Pain 28".
        for (int i = 0; i < 9; i++) names.Add("Male Pain 2" + i, 0.25f, 1f);
        for (int i = 0; i < 3; i++) names.Add("bgm" + i, 40f, 90f);
        foreach (string name in (string[])[SoundNames.PistolFire, SoundNames.RifleFire, SoundNames.ShotgunFire, SoundNames.SniperFire,
                     SoundNames.GatlingFire, SoundNames.LaserFire, SoundNames.SwordSlash, SoundNames.BowShoot, SoundNames.ShellInsert,
                     SoundNames.GrenadeThrow, SoundNames.CoinArrive, SoundNames.DiamondArrive])
            names.Add(name, 0.1f, 1.2f);
        foreach (string name in (string[])[SoundNames.RocketFire, SoundNames.Reload, SoundNames.ShotgunReload, SoundNames.BowDraw, SoundNames.DoorOpen])
            names.Add(name, 0.3f, 2f);
        return names;
    }

    [Theory]
    [MemberData(nameof(FixedNames))]
    public void Every_named_sound_exists_with_a_fitting_length(string name, float shortest, float longest)
    {
        Assert.True(bank.Clips.TryGetValue(name, out var clip), $"no clip named '{name}'");
        Assert.InRange(clip.Length, shortest, longest);
        Assert.Equal(44100, clip.SampleRate);
        // Effects are mono; the music is stereo.
        Assert.Equal(name.StartsWith("bgm", StringComparison.Ordinal) ? 2 : 1, clip.Channels);
    }

    [Fact]
    public void Every_clip_is_audible_and_none_clips()
    {
        Assert.Equal(SoundBank.Recipes.Count, bank.Clips.Count);
        foreach (var clip in bank.Clips.Values)
        {
            // A clip comes out exactly as long as its recipe says before making it, or it is left without samples.
            Assert.True(clip.HasSamples, $"{clip.Name} was not made");
            // The peak is gathered as an int: Math.Abs on a short throws for -32768, while the
            // widened value gives 32768 and fails the full-scale check with a readable message.
            int peak = 0;
            double sum = 0;
            foreach (short s in clip.Samples)
            {
                peak = Math.Max(peak, Math.Abs((int)s));
                sum += s * (double)s;
            }
            // RMS is scaled to full scale, so the 0.03 limit below is about 983 raw units, whereas
            // the peak limits stay in raw units. A single loud click passes the peak check but not
            // this one.
            double rms = Math.Sqrt(sum / clip.Samples.Length) / short.MaxValue;
            Assert.True(peak < 32000, $"{clip.Name} reaches full scale ({peak})");
            Assert.True(peak > 16000, $"{clip.Name} is too quiet at its peak ({peak})");
            Assert.True(rms > 0.03, $"{clip.Name} is nearly silent (RMS {rms:0.000})");
        }
    }

    [Theory]
    [InlineData("bgm0")]
    [InlineData("bgm1")]
    [InlineData("bgm2")]
    public void Music_loops_without_a_seam(string name)
    {
        short[] samples = bank.Clips[name].Samples;
        // Stereo samples are interleaved, so one channel advances by two. Channel 0 runs from
        // index 0 to Length - 2, channel 1 from index 1 to Length - 1.
        for (int channel = 0; channel < 2; channel++)
        {
            // The jump from the last frame back to the first is no bigger than the music's usual steps.
            int largestStep = 0;
            for (int i = channel + 2; i < samples.Length; i += 2) largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 2]));
            int seam = Math.Abs(samples[channel] - samples[samples.Length - 2 + channel]);
            // The quarter is an integer division and the comparison is strict: with a largest step
            // of 1000, a seam of 249 passes and 250 fails.
            Assert.True(seam < largestStep / 4, $"the seam jumps {seam}, the largest step is {largestStep}");
        }
        // Sound is going on across the seam, so the smooth join is not just two silences meeting.
        double edge = 0;
        // Takes 4410 samples from each end, which is 2205 stereo frames or 50 ms a side. Dividing
        // by 8820 gives the mean absolute level around the seam.
        for (int i = 0; i < 4410; i++) edge += Math.Abs(samples[i]) + Math.Abs(samples[^(i + 1)]);
        Assert.True(edge / 8820 > 300, $"the loop is silent at its seam ({edge / 8820:0})");
    }

    [Theory]
    [InlineData("Boom", 0, 900)]
    [InlineData("PlayerDie", 0, 900)]
    [InlineData("ShotgunFire", 0, 900)]
    [InlineData("Shell", 4000, 20000)]
    [InlineData("Boli", 4000, 20000)]
    [InlineData("Bullet", 3000, 20000)]
    [InlineData("SwordSlash", 3000, 20000)]
    public void Rumbles_are_dark_and_metal_glass_and_air_are_bright(string name, int fewestCrossings, int mostCrossings)
    {
        short[] samples = bank.Clips[name].Samples;
        // Counts sign changes as a cheap measure of brightness, with zero counted as positive. A
        // pure tone crosses twice per cycle, so a limit of 900 crossings a second corresponds to a
        // 450 Hz tone.
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0 != samples[i] < 0) crossings++;
        Assert.InRange(crossings / bank.Clips[name].Length, fewestCrossings, mostCrossings);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(8)]
    public void A_pain_cry_is_voiced_at_a_male_pitch(int digit)
    {
        var clip = bank.Clips["Male Pain 2" + digit];
        // A 40 ms window early in the cry, where the voice is strongest.
        int from = (int)(clip.FrameCount * 0.25f);
        // 1764 samples are 40 ms at 44100 Hz. The cries are mono, so a frame index is also a
        // sample index.
        var window = clip.Samples.AsSpan(from, 1764);
        (int lag, double correlation) best = (0, 0);
        // Tries lags from 147 to 630 samples, which are pitches from 300 down to 70 Hz. The search
        // is wider than the range accepted at the end, so a voice that is too high or too low is
        // found and rejected.
        for (int lag = 44100 / 300; lag <= 44100 / 70; lag++)
        {
            double sum = 0, a = 0, b = 0;
            // The overlap shrinks from 1617 samples at the shortest lag to 1134 at the longest.
            // Dividing by the energy of both stretches keeps the scores of different lags
            // comparable.
            for (int i = 0; i + lag < window.Length; i++)
            {
                sum += window[i] * (double)window[i + lag];
                a += window[i] * (double)window[i];
                b += window[i + lag] * (double)window[i + lag];
            }
            double r = sum / Math.Sqrt(a * b);
            // On a tie the shorter lag stays. A silent window gives NaN, which is never greater,
            // so the correlation remains 0 and the check below fails.
            if (r > best.correlation) best = (lag, r);
        }
        Assert.True(best.correlation > 0.5, $"no clear pitch (best correlation {best.correlation:0.00}, at {44100f / best.lag:0} Hz)");
        // A lag converts to pitch as sample rate over lag: 441 samples mean 100 Hz.
        Assert.InRange(44100f / best.lag, 80f, 230f);
    }
}
