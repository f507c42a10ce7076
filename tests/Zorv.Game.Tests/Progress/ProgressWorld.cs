using Zorv.Engine.Storage;
using Zorv.Game.Framework;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;

namespace Zorv.Game.Tests.Progress;

/// <summary>
/// The progress models on a memory store, a manual clock and a data folder (the shipped tables, or a copy
/// with some tables replaced). Every model is rebuilt from these; <see cref="Restart"/> simulates a new run.
/// </summary>
public sealed class ProgressWorld : IDisposable
{
    public static string ShippedData => DataFolder.Shipped;

    readonly string? _tempData;
    readonly List<(string Key, UIDispatcher.OnActionHandler Handler)> _listeners = [];

    public MemoryKeyValueStore Store { get; } = new();
    public ManualClock Clock { get; }
    public string DataDirectory { get; }
    /// <summary>Every UI event raised, in order, with its payload.</summary>
    public List<(string Key, object? Payload)> Events { get; } = [];

    public ProgressWorld(DateTime? now = null, params (string File, string Text)[] tables)
    {
        Log.ToConsole = false;
        Clock = new ManualClock(now ?? new DateTime(2024, 3, 1, 12, 0, 0));
        DataDirectory = ShippedData;
        if (tables.Length > 0)
        {
            _tempData = DataFolder.CopyOfShipped();
            foreach (var (file, text) in tables) DataFolder.Write(_tempData, file, text);
            DataDirectory = _tempData;
        }
        Restart();
    }

    /// <summary>A new run of the game on the same store: every model is read again, and the recording listens on.</summary>
    public void Restart()
    {
        GameServices.Configure(Store, DataDirectory, Clock, new RandomSource(7));
        foreach (var (key, handler) in _listeners) UIDispatcher.Instance.AddEventListener(key, handler);
    }

    /// <summary>Records the given UI events from now on.</summary>
    public void Listen(params string[] keys)
    {
        foreach (string key in keys)
        {
            UIDispatcher.OnActionHandler handler = payload => Events.Add((key, payload));
            UIDispatcher.Instance.AddEventListener(key, handler);
            _listeners.Add((key, handler));
        }
    }

    public int Count(string key) => Events.FindAll(e => e.Key == key).Count;

    public void Dispose()
    {
        foreach (var (key, handler) in _listeners) UIDispatcher.Instance.RemoveEventListener(key, handler);
        SingletonRegistry.ResetAll();
        if (_tempData is not null) Directory.Delete(_tempData, recursive: true);
    }
}
