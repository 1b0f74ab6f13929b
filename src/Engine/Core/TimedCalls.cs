namespace Engine;

/// <summary>
/// Calls after a delay and repeating calls, in scaled time. A call is dropped when its component
/// or object is destroyed; while the object is inactive a due call is skipped (a repeating one tries again at its next time).
/// A call that throws is logged, and the other calls still run.
/// </summary>
public sealed class TimedCalls
{
    private sealed class Entry
    {
        public SwitchableComponent owner = null!;
        public string? name;
        public Action action = null!;
        public double at;
        public double repeat;
        public bool cancelled;
    }

    private readonly World _world;
    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _due = new();

    internal TimedCalls(World world) => _world = world;

    internal void Add(SwitchableComponent owner, string? name, Action action, float delay, float repeat)
        => _entries.Add(new Entry { owner = owner, name = name, action = action, at = _world.Clock.SecondsPrecise + Math.Max(0f, delay), repeat = repeat });

    internal void Cancel(SwitchableComponent owner, string? name)
    {
        foreach (var e in _entries)
            if (e.owner == owner && (name is null || e.name == name)) e.cancelled = true;
    }

    internal void CancelAction(SwitchableComponent owner, Action action)
    {
        foreach (var e in _entries)
            if (e.owner == owner && e.action.Equals(action)) e.cancelled = true;
    }

    internal bool IsPending(SwitchableComponent owner, string? name)
    {
        foreach (var e in _entries)
            if (!e.cancelled && e.owner == owner && (name is null || e.name == name)) return true;
        return false;
    }

    internal void Tick()
    {
        if (_entries.Count == 0) return;
        double now = _world.Clock.SecondsPrecise;
        _due.Clear();
        foreach (var e in _entries)
            if (!e.cancelled && now >= e.at - 1e-9) _due.Add(e);
        foreach (var e in _due)
        {
            if (e.cancelled) continue;
            if (e.owner.IsDestroyed) { e.cancelled = true; continue; }
            if (e.repeat > 0) e.at += e.repeat; else e.cancelled = true;
            if (!e.owner.Owner.IsShownInTree) continue;
            try { e.action(); }
            catch (Exception ex) { Log.Exception(ex); }
        }
        _entries.RemoveAll(static e => e.cancelled);
    }
}
