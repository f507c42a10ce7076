/*
 * Tests the script line that waits for a named sound, using a scene whose only sound starts about
 * three seconds in. The constructor loads that scene and steps one frame; each case then runs a
 * parsed script on the headless host and checks its exit code. PlaysAfter supplies the sound on
 * unscaled time.
 */
using Zorv.Engine.Hosting;
using Zorv.Engine.Scripting;

namespace Zorv.Engine.Tests.Audio;

public sealed class ExpectSoundTests : IDisposable
{
    readonly GameEngine _engine = new(seed: 1) { RethrowExceptions = true };

    public ExpectSoundTests()
    {
        _engine.Scenes.Register(new SceneDefinition("Range", _ =>
        {
            var speaker = new GameObject("speaker");
            speaker.AddComponent<AudioSource>();
            speaker.AddComponent<PlaysAfter>();
        }));
        _engine.Scenes.LoadScene("Range");
        _engine.Step(1f / 60f);
    }

    public void Dispose() => _engine.Dispose();

    int Run(params string[] lines) => new HeadlessHost().Run(_engine, new HostOptions { Script = ScriptRunner.Parse(lines, _engine) });

    /// <summary>
    /// The sound starts near 3 s. A line reached at once waits for it, one at 3.5 s still accepts
    /// it, one at 5 s finds it too old, and a name that never plays fails.
    /// </summary>
    [Theory]
    [InlineData(new[] { "expect-sound Male Pain 23" }, 0)]
    [InlineData(new[] { "wait 3.5", "expect-sound Male Pain 23" }, 0)]
    [InlineData(new[] { "wait 5", "expect-sound Male Pain 23" }, ScriptRunner.FailureExitCode)]
    [InlineData(new[] { "expect-sound Male Pain 24" }, ScriptRunner.FailureExitCode)]
    public void A_script_sees_a_sound_start_soon_after_or_just_before_its_line(string[] lines, int exitCode)
    {
        Assert.Equal(exitCode, Run(lines));
    }

    [Fact]
    public void A_sound_name_is_required()
    {
        // The missing name is caught while parsing, before a frame of the script has run.
        Assert.Throws<ScriptParseException>(() => ScriptRunner.Parse(["expect-sound"], _engine));
    }

    /// <summary>Plays its clip once, three seconds after the scene starts.</summary>
    sealed class PlaysAfter : Component
    {
        float _timer = 3f;

        protected override void Update()
        {
            // A spent timer means the clip has been played, so later frames do nothing.
            if (_timer <= 0f) return;
            _timer -= Time.UnscaledDeltaTime;
            if (_timer > 0f) return;
            var source = GetComponent<AudioSource>()!;
            source.Clip = new AudioClip("Male Pain 23", new short[4410]);
            source.Play();
        }
    }
}
