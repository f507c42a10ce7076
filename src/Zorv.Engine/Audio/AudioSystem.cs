namespace Zorv.Engine;

/// <summary>
/// The engine's sound (<see cref="GameEngine.Audio"/>): the device sources play on and the listener they are heard from. The device opens
/// on first use, or on the first frame of the windowed host; headless, or when no sound card opens, it is
/// the silent device, which keeps the same timing.
/// </summary>
public sealed class AudioSystem
{
    readonly GameEngine _engine;
    readonly Dictionary<string, float> _lastStarted = new(StringComparer.Ordinal);
    IAudioDevice? _device;
    Action<bool>? _opened;

    internal AudioSystem(GameEngine engine) => _engine = engine;

    /// <summary>The listener sounds are heard from: the last one enabled, or none.</summary>
    public AudioListener? Listener { get; internal set; }

    /// <summary>World position of the listener; the origin when there is none.</summary>
    public Vector3 ListenerPosition => Listener is { } listener ? listener.GameObject.Position : Vector3.Zero;

    /// <summary>True when sound goes nowhere (headless, or no sound card).</summary>
    public bool IsSilent => Device is SilentAudioDevice;

    public string DeviceName => Device.Name;

    internal IAudioDevice Device => _device ?? OpenNow();

    /// <summary>
    /// Runs once the device is open (at once if it already is), told whether it is silent: clip samples are
    /// only worth loading for a device that is heard.
    /// </summary>
    public void WhenDeviceOpen(Action<bool> opened)
    {
        if (_device is null) _opened += opened;
        else opened(IsSilent);
    }

    /// <summary>Opens the device now rather than at the first sound (the windowed host at start).</summary>
    public void OpenDevice() => _ = Device;

    /// <summary>Real time at which a clip of this name last started playing, if it ever did.</summary>
    public bool TryGetLastStart(string clipName, out float realTime) => _lastStarted.TryGetValue(clipName, out realTime);

    internal void NoteStarted(AudioClip clip) => _lastStarted[clip.Name] = _engine.Time.RealTime;

    internal void Update(float realDelta)
    {
        if (_device is null && !_engine.IsHeadless) OpenDevice();
        _device?.Update(realDelta);
    }

    IAudioDevice OpenNow()
    {
        _device = Open();
        var opened = _opened;
        _opened = null;
        opened?.Invoke(IsSilent);
        return _device;
    }

    IAudioDevice Open()
    {
        if (_engine.IsHeadless) return new SilentAudioDevice();
        try
        {
            if (RaylibAudioDevice.TryOpen() is { } device)
            {
                Log.Info("Sound device opened.");
                return device;
            }
            Log.Warning("No sound device could be opened; the game runs silent.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"The sound library could not be loaded ({e.Message}); the game runs silent.");
        }
        return new SilentAudioDevice();
    }

    /// <summary>Program end: closes the device.</summary>
    internal void Shutdown()
    {
        _device?.Dispose();
        _device = null;
        Listener = null;
    }
}
