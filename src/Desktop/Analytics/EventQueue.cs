using Engine.Platform;

namespace Desktop.Analytics;

/// <summary>
/// The bounded hand-over between the game's thread and the writer: a ring of events under one lock. A full
/// queue drops its oldest event and counts the drop; adding never waits and never allocates.
/// </summary>
internal sealed class EventQueue
{
    private readonly AnalyticsEvent[] _ring;
    private readonly object _gate = new();
    private int _head, _count;
    private long _added, _taken;
    private bool _closed;

    public EventQueue(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _ring = new AnalyticsEvent[capacity];
    }

    public int Capacity => _ring.Length;

    /// <summary>True when nothing waits and exactly <paramref name="handled"/> events have been taken.</summary>
    public bool AllTaken(long handled) { lock (_gate) return _count == 0 && _taken == handled; }

    /// <summary>Events dropped because the queue was full.</summary>
    public long Dropped { get { lock (_gate) return _added - _taken - _count; } }

    public void Add(in AnalyticsEvent e)
    {
        lock (_gate)
        {
            if (_closed) return;
            _added++;
            if (_count == _ring.Length)
            {
                _ring[_head] = e;
                _head = (_head + 1) % _ring.Length;
            }
            else
            {
                _ring[(_head + _count) % _ring.Length] = e;
                _count++;
            }
            if (_count == 1) Monitor.Pulse(_gate);
        }
    }

    /// <summary>
    /// Moves up to <c>into.Length</c> events into <paramref name="into"/>, waiting while there are none; 0 once
    /// the queue is closed and empty.
    /// </summary>
    public int Take(AnalyticsEvent[] into)
    {
        lock (_gate)
        {
            while (_count == 0 && !_closed) Monitor.Wait(_gate);
            int n = Math.Min(_count, into.Length);
            for (int i = 0; i < n; i++)
            {
                into[i] = _ring[_head];
                _ring[_head] = default;
                _head = (_head + 1) % _ring.Length;
            }
            _count -= n;
            _taken += n;
            return n;
        }
    }

    /// <summary>Takes no more events; the writer drains what is left and stops.</summary>
    public void Close()
    {
        lock (_gate)
        {
            _closed = true;
            Monitor.PulseAll(_gate);
        }
    }
}
