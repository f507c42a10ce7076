/*
 * Tests the audio manager on a real engine with silent clips of known length, so the number of
 * frames stepped decides when a sound ends. The manager keeps the players in use in
 * usingAudioPlayer, with the music player first, and free ones in audioPlayers; many tests follow
 * a player from one list to the other. Others check how the music and sound switches, the distance
 * to the listener and adverts act on the volume. The manager is a singleton, so it is reset before
 * and after each test.
 */
using Zorv.Engine.Storage;
using Zorv.Game.Progress;
using Zorv.Game.Services.Audio;

namespace Zorv.Game.Tests.Audio;

[Collection(GameStateCollection.Name)]
public sealed class AudioMangerTests : IDisposable
{
    const float Frame = 1f / 60f;
    readonly Engine.GameEngine _engine = new(seed: 3) { RethrowExceptions = true };
    readonly AudioManger _audio;

    /// <summary>
    /// The engine field is created before this body runs, so the clips go into the new engine. The
    /// manager is reset first and fetched last, so each test starts with a fresh one that finds all
    /// clips registered.
    /// </summary>
    public AudioMangerTests()
    {
        AudioManger.ResetInstance();
        Register("Audio/Short", 0.25f);
        Register("Audio/Long", 1f);
        for (int i = 0; i < 3; i++) Register("BGM/bgm" + i, 2f);
        _audio = AudioManger.Instance;
    }

    /// <summary>
    /// The managers are reset while their engine still exists; the engine goes last.
    /// </summary>
    public void Dispose()
    {
        AudioManger.ResetInstance();
        SetManager.ResetInstance();
        _engine.Dispose();
    }

    /// <summary>
    /// The clip is named after the part behind the slash, so Audio/Short gives Short. Its samples
    /// are all zero, and 0.25 seconds at 44100 a second make 11025 of them.
    /// </summary>
    void Register(string path, float seconds)
    {
        var clip = new AudioClip(path[(path.IndexOf('/') + 1)..], new short[(int)(seconds * 44100)]);
        _engine.Resources.Register(path, () => clip);
    }

    AudioSource Source(AudioPlayer player) => player.GetComponent<AudioSource>()!;
    AudioSource Music => Source(_audio.BGMAudioPlayer);
    /// <summary>
    /// The player taken last stands at the end of the list, so this is valid only right after an
    /// effect was started.
    /// </summary>
    AudioPlayer LastEffect => _audio.usingAudioPlayer[^1];

    [Fact]
    public void An_effect_plays_once_at_the_effect_volume_then_its_player_returns_to_the_pool()
    {
        _audio.PlayEffectSound("Short");
        var player = LastEffect;

        Assert.Equal("Short", player.Name);
        Assert.Equal(1f, Source(player).Volume);
        Assert.False(Source(player).Loop);
        // A quarter of a second is 15 frames at 60 a second. The player is still in use after
        // those and goes back on the next frame.
        _engine.StepFrames(15);
        Assert.Contains(player, _audio.usingAudioPlayer);
        _engine.Step(Frame);
        Assert.DoesNotContain(player, _audio.usingAudioPlayer);
        Assert.Equal([player], _audio.audioPlayers);
        Assert.False(player.GameObject.ActiveSelf);
    }

    [Fact]
    public void Players_freed_are_reused_in_the_order_they_were_freed()
    {
        _audio.PlayEffectSound("Long");
        var first = LastEffect;
        _audio.PlayEffectSound("Short");
        var second = LastEffect;
        Assert.NotSame(first, second);

        // Seventy frames outlast the one-second clip too. The short effect ends first, so its
        // player is first in the pool and the first to be taken again.
        _engine.StepFrames(70);
        Assert.Equal([second, first], _audio.audioPlayers);

        _audio.PlayEffectSound("Short");
        _audio.PlayEffectSound("Short");
        Assert.Equal([_audio.BGMAudioPlayer, second, first], _audio.usingAudioPlayer);
        Assert.Empty(_audio.audioPlayers);
        Assert.True(first.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_name_without_a_clip_plays_nothing_and_its_player_goes_straight_back()
    {
        _audio.PlayEffectSound("Nothing");

        // No frame has been stepped, so the player was taken and handed back within the call
        // itself.
        Assert.Equal([_audio.BGMAudioPlayer], _audio.usingAudioPlayer);
        Assert.Single(_audio.audioPlayers);
    }

    [Fact]
    public void With_sound_off_an_effect_still_runs_silently_and_returns()
    {
        _audio.PlaySound = false;
        _audio.PlayEffectSound("Short");
        var player = LastEffect;

        // Sound off means volume 0, not a skipped effect: the clip runs its full length and its
        // player returns as usual.
        Assert.Equal(0f, Source(player).Volume);
        Assert.True(Source(player).IsPlaying);
        _engine.StepFrames(16);
        Assert.Contains(player, _audio.audioPlayers);
    }

    [Fact]
    public void With_sound_off_the_scene_music_still_starts_at_full_music_volume_until_sound_is_touched()
    {
        _audio.ApplySwitches(music: true, sound: false);
        Assert.True(Music.IsPlaying);
        Assert.True(Music.Loop);
        Assert.Equal(0.7f, Music.Volume);

        // Setting PlaySound reaches the music as well, which ApplySwitches did not do: on keeps
        // 0.7, off brings it to 0.
        _audio.PlaySound = true;
        Assert.Equal(0.7f, Music.Volume);
        _audio.PlaySound = false;
        Assert.Equal(0f, Music.Volume);
        // Three hundred frames are five seconds, more than the two-second track, so this shows
        // that it loops and that its player is never returned to the pool.
        _engine.StepFrames(300);
        Assert.True(Music.IsPlaying);
        Assert.Contains(_audio.BGMAudioPlayer, _audio.usingAudioPlayer);
    }

    [Fact]
    public void The_music_switch_stops_the_music_and_a_new_track_starts_when_it_is_back_on()
    {
        _audio.ApplySwitches(music: true, sound: true);
        _audio.playBGM = false;
        _audio.StopBGM();
        Assert.False(Music.IsPlaying);
        // While playBGM is false, asking for a track starts nothing.
        _audio.PlayBGMSound("bgm1");
        Assert.False(Music.IsPlaying);

        var drawn = new HashSet<string>();
        _audio.playBGM = true;
        // Thirty draws give each of the three tracks ample chance to come up, and the set must
        // then hold exactly those three.
        for (int i = 0; i < 30; i++)
        {
            _audio.PlayBGMSound(AudioManger.RandomBGMName());
            drawn.Add(Music.Clip!.Name);
        }
        Assert.True(Music.IsPlaying);
        Assert.Equal(["bgm0", "bgm1", "bgm2"], drawn.Order());
    }

    /// <summary>
    /// The rows fit a straight fall from 1 at the listener to 0.1 at distance 50, and no lower
    /// beyond that: at 25 it is 1 - 0.9 * 25 / 50 = 0.55.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(25f, 0.55f)]
    [InlineData(50f, 0.1f)]
    [InlineData(100f, 0.1f)]
    public void A_positioned_effect_is_quieter_the_farther_it_is_from_the_listener(float distance, float volume)
    {
        var camera = new GameObject("camera");
        // The camera stands away from the origin, so measuring from the origin instead of from the
        // listener would give wrong volumes.
        camera.Position = new Vector3(5f, 1f, 0f);
        _audio.SetAudioListener(camera.AddComponent<AudioListener>());
        var gun = new GameObject("gun");
        gun.Position = camera.Position + new Vector3(0f, 0f, distance);

        _audio.PlayEffectSound("Short", gun);
        Assert.Equal(volume, Source(LastEffect).Volume, 0.0001f);
    }

    [Fact]
    public void A_positioned_effect_before_any_listener_plays_at_full_volume()
    {
        // At 500 units a listener would bring the volume down to 0.1; without one, distance does
        // not count.
        _audio.PlayEffectSound("Short", new GameObject("far") { Position = new Vector3(500f, 0f, 0f) });
        Assert.Equal(1f, Source(LastEffect).Volume);
    }

    [Fact]
    public void An_advert_mutes_everything_in_use_and_restores_each_stored_volume()
    {
        _audio.ApplySwitches(music: true, sound: true);
        // Three steps of 0.1 take the music from 0.7 to 0.4. After the advert it is back at 0.7,
        // so the lowered value is not the stored one.
        for (int i = 0; i < 3; i++) _audio.BGMChangeVolume(0.1f);
        Assert.Equal(0.4f, Music.Volume, 0.0001f);
        var camera = new GameObject("camera");
        _audio.SetAudioListener(camera.AddComponent<AudioListener>());
        // The camera was left at its starting position, and 25 units from it give the effect a
        // volume of 0.55.
        _audio.PlayEffectSound("Long", new GameObject("gun") { Position = new Vector3(25f, 0f, 0f) });
        var effect = LastEffect;

        _audio.PauseSound();
        Assert.Equal(0f, Music.Volume);
        Assert.Equal(0f, Source(effect).Volume);
        _audio.ContinueSound();
        Assert.Equal(0.7f, Music.Volume);
        Assert.Equal(0.55f, Source(effect).Volume, 0.0001f);
    }

    [Fact]
    public void With_sound_off_an_advert_leaves_the_music_alone()
    {
        _audio.ApplySwitches(music: true, sound: false);
        _audio.PauseSound();
        Assert.Equal(0.7f, Music.Volume);
    }

    [Fact]
    public void Lowering_the_music_many_times_stops_at_silence()
    {
        _audio.ApplySwitches(music: true, sound: true);
        // Twenty steps of 0.1 would go far below zero from 0.7, so the volume has to stop at 0.
        for (int i = 0; i < 20; i++) _audio.BGMChangeVolume(0.1f);
        Assert.Equal(0f, Music.Volume);
    }

    [Fact]
    public void Play_speed_ignores_negative_speeds_and_a_returned_player_is_back_at_normal_speed()
    {
        _audio.PlayEffectSound("Long");
        var player = LastEffect;
        player.PlaySpeed(2f);
        player.PlaySpeed(-1f);
        Assert.Equal(2f, Source(player).Pitch);

        // At double speed the one-second clip lasts 30 frames, and one more returns the player.
        // Going back also resets the pitch and clears the clip, so the next effect does not
        // inherit them.
        _engine.StepFrames(31);
        Assert.Contains(player, _audio.audioPlayers);
        Assert.Equal(1f, Source(player).Pitch);
        Assert.Null(Source(player).Clip);
    }

    [Fact]
    public void Recycling_a_playing_player_hands_it_back_on_the_next_frame()
    {
        _audio.PlayEffectSound("Long");
        var player = LastEffect;
        // The clip has most of its second left, so only Recycle can explain the return after a
        // single frame.
        player.Recycle();
        _engine.Step(Frame);
        Assert.Contains(player, _audio.audioPlayers);
    }

    [Fact]
    public void Players_survive_a_scene_load()
    {
        _engine.Scenes.Register(new SceneDefinition("Next", _ => { }));
        _audio.ApplySwitches(music: true, sound: true);
        _audio.PlayEffectSound("Long");
        var effect = LastEffect;
        _engine.Scenes.LoadScene("Next");
        // The frames let the scene change take place. The effect lasts a second, so it must still
        // be playing afterwards unless the load stopped it.
        _engine.Step(Frame);
        _engine.Step(Frame);

        Assert.True(GameObject.IsAlive(_audio.AudioCenter));
        Assert.True(Music.IsPlaying);
        Assert.True(Source(effect).IsPlaying);
    }

    [Fact]
    public void Playing_and_recycling_effects_allocates_nothing_once_the_pool_has_grown()
    {
        _audio.ApplySwitches(music: true, sound: true);
        // Warm-up: four effects at once make the pool grow to four players, and 20 frames outlast
        // the 15 of the clip, so all four are free before measuring starts.
        for (int i = 0; i < 4; i++) _audio.PlayEffectSound("Short");
        _engine.StepFrames(20);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 10; round++)
        {
            for (int i = 0; i < 4; i++) _audio.PlayEffectSound("Short");
            _engine.StepFrames(20);
        }
        // Each round reuses those four players. The counter covers this thread only, so
        // allocations elsewhere do not disturb the result.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(4, _audio.audioPlayers.Count);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_scene_starts_its_music_from_the_stored_settings(bool music, bool sound)
    {
        GameServices.Configure(new MemoryKeyValueStore(), ".", SystemClock.Shared, new RandomSource(1));
        SetManager.Instance.Music = music;
        SetManager.Instance.Sound = sound;
        // Dropping the instance makes the next one read the settings from the store, so the test
        // covers what was saved and not what was still in memory.
        SetManager.ResetInstance();

        _audio.ApplySettings();
        Assert.Equal(music, _audio.playBGM);
        Assert.Equal(sound, _audio.PlaySound);
        Assert.Equal(music, Music.IsPlaying);
        // The music starts at its own volume even with sound off; only touching the sound switch mutes it.
        if (music) Assert.Equal(0.7f, Music.Volume);
    }

    [Fact]
    public void The_manager_ends_with_its_engine_and_the_next_engine_gets_a_fresh_one()
    {
        _audio.PlayEffectSound("Short");
        // The test class disposes this engine again at the end, so a second Dispose must be
        // harmless.
        _engine.Dispose();
        Assert.False(AudioManger.HasInstance);

        using var next = new GameEngine(seed: 4) { RethrowExceptions = true };
        var clip = new AudioClip("Short", new short[4410]);
        next.Resources.Register("Audio/Short", () => clip);
        AudioManger.Instance.PlayEffectSound("Short");
        Assert.True(GameObject.IsAlive(AudioManger.Instance.AudioCenter));
        // The new music player and the one effect; nothing from the first engine may be carried
        // over.
        Assert.Equal(2, AudioManger.Instance.usingAudioPlayer.Count);
    }
}
