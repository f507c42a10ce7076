namespace Zorv.Game.Services.Analytics;

/// <summary>
/// A bounded ring of events shared by the game thread, which adds, and the writer, which takes them all at
/// once. When it is full the oldest event gives way and is counted, so a stalled disk never grows memory.
/// The lock is held only to copy references, never while the disk is written.
/// </summary>
public sealed class EventQueue
{
    readonly Lock _gate = new();
    readonly RecordedEvent[] _ring;
    int _head, _count, _dropped;

    public EventQueue(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _ring = new RecordedEvent[capacity];
    }

    public int Capacity => _ring.Length;

    /// <summary>Adds an event; answers how many wait now.</summary>
    public int Add(in RecordedEvent item)
    {
        lock (_gate)
        {
            if (_count == _ring.Length)
            {
                _head = (_head + 1) % _ring.Length;
                _count--;
                _dropped++;
            }
            _ring[(_head + _count) % _ring.Length] = item;
            return ++_count;
        }
    }

    /// <summary>Moves every waiting event, oldest first, into <paramref name="into"/>; answers how many were dropped since the last take.</summary>
    public int TakeAll(List<RecordedEvent> into)
    {
        lock (_gate)
        {
            for (int i = 0; i < _count; i++)
            {
                int at = (_head + i) % _ring.Length;
                into.Add(_ring[at]);
                _ring[at] = default;
            }
            _head = 0;
            _count = 0;
            int dropped = _dropped;
            _dropped = 0;
            return dropped;
        }
    }
}
