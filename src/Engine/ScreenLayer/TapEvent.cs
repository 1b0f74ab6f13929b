namespace Engine;

/// <summary>
/// Parameterless listeners called in the order they were added. A listener that throws is logged
/// and the others still run; listeners added or removed during a call take effect on the next call.
/// </summary>
public sealed class TapEvent
{
    private readonly List<Action> _listeners = new();
    private Action[]? _snapshot;

    public int ListenerCount => _listeners.Count;

    public void Add(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _snapshot = null;
    }

    /// <summary>Removes every registration equal to <paramref name="listener"/> (same target and operation).</summary>
    public void Remove(Action listener)
    {
        if (_listeners.RemoveAll(l => l.Equals(listener)) > 0) _snapshot = null;
    }

    public void Clear()
    {
        _listeners.Clear();
        _snapshot = null;
    }

    public void Raise()
    {
        var calls = _snapshot ??= _listeners.ToArray();
        foreach (var call in calls)
        {
            try { call(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    /// <summary>A new event with the same listeners (used when a button is copied).</summary>
    internal TapEvent Copy()
    {
        var copy = new TapEvent();
        copy._listeners.AddRange(_listeners);
        return copy;
    }
}
