namespace Zorv.Game.Services.Audio;

/// <summary>
/// One pooled sound player: drives the sound source on its own object and hands itself back to the audio
/// manager once a clip it was told to return after has ended.
/// </summary>
public sealed class AudioPlayer : Component
{
    internal AudioSource? audioSource;
    internal bool returnToPool;
    /// <summary>The volume this player has while sound is on.</summary>
    internal float volumn;

    public void Play(bool _loop, bool _autoReturnPool, float _curVolumn, float _volumn, AudioClip _audioClip)
    {
        audioSource ??= GetComponent<AudioSource>();
        if (audioSource is null) return;
        volumn = _volumn;
        returnToPool = _autoReturnPool;
        audioSource.Loop = _loop;
        audioSource.Clip = _audioClip;
        audioSource.Volume = _curVolumn;
        audioSource.Play();
    }

    public void Show()
    {
        if (audioSource is not null) audioSource.Volume = volumn;
    }

    public void Hide()
    {
        if (audioSource is not null) audioSource.Volume = 0f;
    }

    public void Stop() => audioSource?.Stop();

    public void Play() => audioSource?.Play();

    public bool Playing() => audioSource is not null && audioSource.IsPlaying;

    public void Recycle()
    {
        if (audioSource is null) return;
        audioSource.Stop();
        returnToPool = true;
    }

    public void PlaySpeed(float _speed)
    {
        if (_speed >= 0f && audioSource is not null) audioSource.Pitch = _speed;
    }

    public void Volumn(float _volumn)
    {
        if (audioSource is not null) audioSource.Volume = _volumn;
    }

    public void ChangeVolumn(float _volumn)
    {
        if (audioSource is not null) audioSource.Volume -= _volumn;
    }

    protected override void Update()
    {
        if (!returnToPool || audioSource is null || audioSource.IsPlaying) return;
        audioSource.Clip = null;
        audioSource.Pitch = 1f;
        returnToPool = false;
        AudioManger.Instance.Recycle(this);
    }
}
