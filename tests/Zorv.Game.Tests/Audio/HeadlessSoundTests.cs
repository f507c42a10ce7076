/*
 * Starts a headless engine with a registered sound bank and checks that clip lengths are known
 * from the recipes alone. Playback is timed by length, no samples are made, and no cache folder
 * appears.
 */
using Zorv.Engine;
using Zorv.Game.Content.Sounds;
using Zorv.Game.Services.Audio;

namespace Zorv.Game.Tests.Audio;

[Collection(GameStateCollection.Name)]
public sealed class HeadlessSoundTests
{
    [Fact]
    public void Headless_the_game_knows_every_length_without_making_or_reading_a_sound()
    {
        using var engine = new GameEngine(seed: 1);
        // A fresh name that the test itself never creates, so finding no such folder at the end
        // shows that the bank wrote nothing.
        string cache = Path.Combine(Path.GetTempPath(), $"zorv-sounds-{Guid.NewGuid():N}");
        var bank = SoundBank.Register(engine, cache);
        try
        {
            var clips = AudioManger.Instance.audioClip;
            Assert.Equal(SoundBank.Recipes.Count, clips.Count);
            // bgm0: 24 bars of four beats at 128 a minute.
            Assert.Equal(24 * 4 * 60f / 128f, clips["bgm0"].Length, 3);
            Assert.Equal(0.09f, clips["UiClick"].Length, 3);

            // The silent device keeps time from the length alone.
            AudioManger.Instance.PlayEffectSound("UiClick");
            var player = AudioManger.Instance.usingAudioPlayer[^1];
            Assert.True(player.Playing());
            // Six frames of 1/60 s make 0.1 s, just past the click's 0.09 s, so the player must
            // have stopped by then.
            engine.StepFrames(6, 1f / 60f);
            Assert.False(player.Playing());

            Assert.True(bank.Playable.IsCompleted);
            Assert.All(clips.Values, clip => Assert.False(clip.HasSamples));
            Assert.False(Directory.Exists(cache));
        }
        finally
        {
            AudioManger.ResetInstance();
        }
    }
}
