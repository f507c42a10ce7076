namespace Zorv.Game.Services.Analytics;

/// <summary>
/// Records events without the game thread ever touching the disk: <see cref="Record"/> only adds to a bounded
/// queue, and a worker writes what waits in one transaction about once a second (sooner when the queue is
/// half full, so a burst is written rather than dropped) and a last time when the recorder is disposed.
/// Analytics are never fatal: a database that cannot be used is said once in the log and recording stops
/// for the run.
/// </summary>
public sealed class AnalyticsRecorder : IDisposable
{
    public const int DefaultCapacity = 4096;
    public static readonly TimeSpan DefaultFlushInterval = TimeSpan.FromSeconds(1);
    static readonly TimeSpan DefaultBusyTimeout = TimeSpan.FromSeconds(1);

    readonly string _path;
    readonly EventQueue _queue;
    readonly TimeSpan? _flushInterval;
    readonly TimeSpan _busyTimeout;
    readonly Action<string> _warn;
    readonly Lock _writeGate = new();
    readonly List<RecordedEvent> _batch = [];
    // A plain object: the worker waits on it with Monitor, which a Lock cannot offer.
    readonly object _signal = new();
    bool _stopping, _wakeAsked;
    Thread? _worker;
    AnalyticsDatabase? _database;
    volatile bool _failed;
    bool _disposed, _closed;
    int _droppedThisRun;

    /// <param name="path">The database file.</param>
    /// <param name="flushInterval">How often the worker writes; null for no worker (the owner calls <see cref="Flush"/>).</param>
    /// <param name="warn">Where problems are said (the log by default).</param>
    public AnalyticsRecorder(string path, int capacity = DefaultCapacity, TimeSpan? flushInterval = null, TimeSpan? busyTimeout = null, Action<string>? warn = null)
    {
        _path = path;
        _queue = new EventQueue(capacity);
        _flushInterval = flushInterval;
        _busyTimeout = busyTimeout ?? DefaultBusyTimeout;
        _warn = warn ?? Log.Warning;
    }

    /// <summary>Opens "analytics.db" in a folder, flushed by a worker once a second.</summary>
    public static AnalyticsRecorder InFolder(string folder) =>
        new(Path.Combine(folder, AnalyticsDatabase.FileName), flushInterval: DefaultFlushInterval);

    /// <summary>This run's id, stored with each of its events.</summary>
    public string RunId { get; } = Guid.NewGuid().ToString("N");
    /// <summary>Events that gave way to newer ones in a full queue this run, counted as each write finds them.</summary>
    public int DroppedEvents => Volatile.Read(ref _droppedThisRun);
    /// <summary>Whether recording stopped because the database could not be used.</summary>
    public bool Failed => _failed;
    /// <summary>The open database once the first write opened it (tests).</summary>
    internal AnalyticsDatabase? Database => _database;

    /// <summary>Starts the worker (when there is an interval); the database is opened by the first write, off the game thread.</summary>
    public void Start()
    {
        if (_flushInterval is null || _worker is not null || _disposed) return;
        _worker = new Thread(Work) { IsBackground = true, Name = "analytics writer" };
        _worker.Start();
    }

    /// <summary>Queues an event; never waits on the disk.</summary>
    public void Record(string name, string? attributes)
    {
        if (_failed) return;
        if (_queue.Add(new RecordedEvent(DateTime.UtcNow.Ticks, name, attributes)) == _queue.Capacity / 2) Wake(stop: false);
    }

    /// <summary>Writes every waiting event in one transaction. Safe from any thread; the worker calls it.</summary>
    public void Flush()
    {
        lock (_writeGate)
        {
            if (_failed || _closed) return;
            _batch.Clear();
            int dropped = _queue.TakeAll(_batch);
            if (dropped > 0)
            {
                int total = Interlocked.Add(ref _droppedThisRun, dropped);
                _warn($"analytics: the event queue was full; {dropped} oldest event(s) dropped ({total} this run)");
            }
            try
            {
                _database ??= AnalyticsDatabase.Open(_path, _busyTimeout, _warn);
                _database.Write(_batch, RunId);
            }
            catch (Exception e)
            {
                // Whatever goes wrong here runs on the worker, where an escaping failure would end the program.
                Fail(e.Message.ReplaceLineEndings(" "));
            }
            _batch.Clear();
        }
    }

    void Fail(string reason)
    {
        _failed = true;
        _warn($"analytics: events cannot be recorded in {_path} this run ({reason}); the game goes on without them");
        _database?.Dispose();
        _database = null;
        _queue.TakeAll(_batch);
    }

    void Work()
    {
        while (true)
        {
            lock (_signal)
            {
                if (!_wakeAsked && !_stopping) Monitor.Wait(_signal, _flushInterval!.Value);
                _wakeAsked = false;
                if (_stopping) return;
            }
            Flush();
        }
    }

    void Wake(bool stop)
    {
        lock (_signal)
        {
            _stopping |= stop;
            _wakeAsked = true;
            Monitor.Pulse(_signal);
        }
    }

    /// <summary>Stops the worker and writes what is still waiting.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Wake(stop: true);
        _worker?.Join();
        Flush();
        lock (_writeGate)
        {
            _closed = true;
            _database?.Dispose();
            _database = null;
        }
    }
}
