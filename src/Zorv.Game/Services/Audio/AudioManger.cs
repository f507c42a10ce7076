using Zorv.Game.Framework;
using Zorv.Game.Progress;

namespace Zorv.Game.Services.Audio;

/// <summary>
/// Plays named sound effects on pooled players and one looping music track, obeying the music and sound
/// switches. Clips come from the resource folders "Audio/" and "BGM/", keyed by clip name.
/// </summary>
public sealed class AudioManger : Singleton<AudioManger>
{
    /// <summary>Volume falls linearly with distance to this floor, reached at 50 units.</summary>
    const float FarVolume = 0.1f;
    const float FalloffPerUnit = 0.02f;
    static readonly string[] ClipFolders = ["Audio/", "BGM/"];
    static readonly string[] MusicNames = ["bgm0", "bgm1", "bgm2"];

    public bool playBGM = true;
    bool playSound = true;
    internal readonly Dictionary<string, AudioClip> audioClip = new(StringComparer.Ordinal);
    public float BGVolume = 0.7f;
    public float EffectVolume = 1f;
    public readonly GameObject AudioCenter;
    internal AudioListener? m_AudioListener;
    internal GameObject? m_AudioListenerTran;
    internal readonly List<AudioPlayer> audioPlayers = [];
    internal readonly List<AudioPlayer> usingAudioPlayer = [];
    public readonly AudioPlayer BGMAudioPlayer;
    internal AudioClip? getClip;

    public AudioManger()
    {
        var engine = GameEngine.Current;
        // Its players are objects of this engine, so the manager ends with it; a later engine gets a fresh one.
        engine.ShuttingDown += ResetInstance;
        LoadClips(engine.Resources);
        AudioCenter = new GameObject("AudioPlayer");
        AudioCenter.DontDestroyOnLoad();
        var music = new GameObject("BGM", AudioCenter);
        music.AddComponent<AudioSource>();
        BGMAudioPlayer = music.AddComponent<AudioPlayer>();
        usingAudioPlayer.Add(BGMAudioPlayer);
    }

    /// <summary>Reading gives the sound switch; writing sets it and silences or restores every player in use.</summary>
    public bool PlaySound
    {
        get => playSound;
        set
        {
            playSound = value;
            ShowOrHideAll(value);
        }
    }

    /// <summary>A music track name drawn uniformly from the three.</summary>
    public static string RandomBGMName() => MusicNames[GameEngine.Current.Random.Range(0, MusicNames.Length)];

    /// <summary>Scene start (menu and battle): the player's music and sound settings, then a freshly drawn track.</summary>
    public void ApplySettings() => ApplySwitches(SetManager.Instance.Music, SetManager.Instance.Sound);

    /// <summary>Both switches, then a freshly drawn music track.</summary>
    public void ApplySwitches(bool music, bool sound)
    {
        playBGM = music;
        PlaySound = sound;
        PlayBGMSound(RandomBGMName());
    }

    public void PlayEffectSound(string _name) => PlayEffect(_name, EffectVolume);

    /// <summary>An effect whose volume falls with the distance between the node and the listener.</summary>
    public void PlayEffectSound(string _name, GameObject dis)
    {
        float d = m_AudioListenerTran is null ? 0f : Vector3.Distance(dis.Position, m_AudioListenerTran.Position);
        float t = Math.Clamp(d * FalloffPerUnit, 0f, 1f);
        PlayEffect(_name, 1f + (FarVolume - 1f) * t);
    }

    public void PlayBGMSound(string _name)
    {
        if (playBGM) BGMPlay(_name, BGVolume, true, false, BGMAudioPlayer, false);
    }

    public void StopBGM() => BGMAudioPlayer.Stop();

    public void PlayBGM() => BGMAudioPlayer.Play();

    public void BGMChangeVolume(float f) => BGMAudioPlayer.ChangeVolumn(f);

    /// <summary>Advert on screen: every player in use goes quiet (nothing to do while sound is off).</summary>
    public void PauseSound()
    {
        if (playSound) ShowOrHideAll(false);
    }

    public void ContinueSound()
    {
        if (playSound) ShowOrHideAll(true);
    }

    public void SetAudioListener(AudioListener audioListener)
    {
        m_AudioListener = audioListener;
        m_AudioListenerTran = audioListener.GameObject;
    }

    public void SoundPlay(string _name, float _volume, bool _loop, bool _autoReturn, AudioPlayer _audioPlayer, bool isAdd) =>
        Play(playSound, _name, _volume, _loop, _autoReturn, _audioPlayer, isAdd);

    public void BGMPlay(string _name, float _volume, bool _loop, bool _autoReturn, AudioPlayer _audioPlayer, bool isAdd) =>
        Play(playBGM, _name, _volume, _loop, _autoReturn, _audioPlayer, isAdd);

    public AudioPlayer GetAudioPlayer()
    {
        AudioPlayer player;
        if (audioPlayers.Count == 0) player = CreatAudioPlayer();
        else
        {
            player = audioPlayers[0];
            audioPlayers.RemoveAt(0);
        }
        player.GameObject.SetActive(true);
        return player;
    }

    public AudioPlayer CreatAudioPlayer()
    {
        var holder = new GameObject("AudioPlayer", AudioCenter);
        holder.AddComponent<AudioSource>();
        return holder.AddComponent<AudioPlayer>();
    }

    public void Recycle(AudioPlayer _audioPlayer)
    {
        _audioPlayer.GameObject.SetActive(false);
        usingAudioPlayer.Remove(_audioPlayer);
        audioPlayers.Add(_audioPlayer);
    }

    void PlayEffect(string name, float volume)
    {
        var player = GetAudioPlayer();
        player.GameObject.Name = name;
        SoundPlay(name, volume, false, true, player, true);
    }

    void Play(bool switchOn, string name, float volume, bool loop, bool autoReturn, AudioPlayer player, bool isAdd)
    {
        bool found = audioClip.TryGetValue(name, out getClip);
        if (found) player.Play(loop, autoReturn, switchOn ? volume : 0f, volume, getClip!);
        if (isAdd) usingAudioPlayer.Add(player);
        // A player with nothing to play goes straight back; otherwise it would wait in use for good.
        if (!found && autoReturn) Recycle(player);
    }

    void ShowOrHideAll(bool show)
    {
        for (int i = usingAudioPlayer.Count - 1; i >= 0; i--)
        {
            if (show) usingAudioPlayer[i].Show();
            else usingAudioPlayer[i].Hide();
        }
    }

    void LoadClips(ResourceRegistry resources)
    {
        var paths = new List<string>();
        foreach (string folder in ClipFolders) resources.PathsUnder(folder, paths);
        foreach (string path in paths)
            if (resources.Load<AudioClip>(path) is { } clip) audioClip[clip.Name] = clip;
    }
}
