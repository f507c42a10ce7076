/*
 * Tests when a sound source counts as playing, without listening to anything: the clips hold only
 * zeros, and the engine is stepped by hand. Source builds a speaker from a clip and
 * FramesUntilStopped turns its playing time into a number of frames, which the tests compare with
 * clip length and pitch. Further tests cover inactive objects, the volume limits and which
 * listener is in charge. One engine is made for each test and must exist before an object is
 * created; Dispose ends it.
 */
using System.Numerics;

namespace Zorv.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    const float Frame = 1f / 60f;
    readonly GameEngine _engine = new(seed: 1) { RethrowExceptions = true };

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// At 44100 samples a second in one channel, 0.5 s needs 22050 samples.
    /// </summary>
    static AudioClip Clip(float seconds) => new("test", new short[(int)(seconds * 44100)]);

    AudioSource Source(AudioClip? clip, bool loop = false, float pitch = 1f)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Pitch = pitch;
        return source;
    }

    /// <summary>Frames stepped until the source stops, at most a limit.</summary>
    int FramesUntilStopped(AudioSource source, int limit = 1000)
    {
        // The limit ends the loop for a source that never stops, so a failing test reports 1000
        // frames and does not hang.
        int frames = 0;
        while (source.IsPlaying && frames < limit)
        {
            _engine.Step(Frame);
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// Frames are seconds / pitch * 60: half a second at half pitch lasts one second, hence 60.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(1f, 2f, 30)]
    [InlineData(0.5f, 0.5f, 60)]
    [InlineData(0.25f, 1f, 15)]
    public void A_clip_plays_for_its_length_divided_by_the_pitch(float seconds, float pitch, int frames)
    {
        var source = Source(Clip(seconds), pitch: pitch);
        source.Play();

        Assert.True(source.IsPlaying);
        Assert.Equal(frames, FramesUntilStopped(source));
    }

    [Fact]
    public void Sound_runs_on_real_time_so_a_stopped_game_clock_does_not_hold_it()
    {
        _engine.Time.Speed = 0f;
        var source = Source(Clip(0.5f));
        source.Play();

        Assert.Equal(30, FramesUntilStopped(source));
    }

    [Fact]
    public void A_looping_source_keeps_playing_until_stopped()
    {
        var source = Source(Clip(0.2f), loop: true);
        source.Play();
        // Two seconds, ten rounds of the 0.2 s clip; without looping it would have ended after 12
        // frames.
        _engine.StepFrames(120);

        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pitch_changed_while_playing_applies_at_once()
    {
        var source = Source(Clip(1f));
        source.Play();
        _engine.StepFrames(30);
        source.Pitch = 3f;

        // Half a second of the clip is left after 30 frames; at triple pitch that takes a sixth of
        // a second, or 10 frames.
        Assert.Equal(10, FramesUntilStopped(source));
    }

    [Fact]
    public void Playing_again_restarts_the_clip()
    {
        var source = Source(Clip(1f));
        source.Play();
        _engine.StepFrames(50);
        source.Play();

        // A full 60 frames: had the second Play been ignored, only 10 would be left.
        Assert.Equal(60, FramesUntilStopped(source));
    }

    [Fact]
    public void Nothing_plays_without_a_clip_or_on_an_inactive_object()
    {
        var empty = Source(null);
        empty.Play();
        var hidden = Source(Clip(1f));
        hidden.GameObject.SetActive(false);
        hidden.Play();

        Assert.False(empty.IsPlaying);
        Assert.False(hidden.IsPlaying);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_sound()
    {
        // Looping rules out that the sound simply ran to its end.
        var source = Source(Clip(1f), loop: true);
        source.Play();
        source.GameObject.SetActive(false);

        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_stays_between_silent_and_full(float set, float expected)
    {
        var source = Source(Clip(1f));
        // NaN needs care of its own, since comparisons with it are false and an ordinary clamp
        // would let it through; it must come out as silence.
        source.Volume = set;
        Assert.Equal(expected, source.Volume);
    }

    [Fact]
    public void The_latest_enabled_listener_is_heard_from()
    {
        // With no listener in the scene the position reads as the origin.
        Assert.Equal(Vector3.Zero, _engine.Audio.ListenerPosition);
        var first = new GameObject("camera A").AddComponent<AudioListener>();
        var second = new GameObject("camera B").AddComponent<AudioListener>();
        second.GameObject.Position = new Vector3(3f, 0f, 4f);

        Assert.Same(second, _engine.Audio.Listener);
        Assert.Equal(new Vector3(3f, 0f, 4f), _engine.Audio.ListenerPosition);
        second.Enabled = false;
        // The first listener is still enabled, but it does not take over by itself; it has to be
        // enabled anew to be heard from.
        Assert.Null(_engine.Audio.Listener);
        first.Enabled = false;
        first.Enabled = true;
        Assert.Same(first, _engine.Audio.Listener);
    }

    [Fact]
    public void The_headless_engine_runs_on_the_silent_device()
    {
        Assert.True(_engine.Audio.IsSilent);
    }
}
