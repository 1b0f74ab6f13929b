namespace Engine;

/// <summary>
/// Runs sequences. Each frame, every sequence whose wait is over resumes once; a sequence
/// started during that pass has already run to its first wait and is not resumed again that frame.
/// </summary>
public sealed class SequenceScheduler
{
    private readonly World _world;
    private readonly List<Sequence> _running = new();
    private readonly List<Sequence> _endOfFrame = new();
    private int _resumeCount;

    internal SequenceScheduler(World world) => _world = world;

    public int Count => _running.Count;

    internal Sequence Start(SwitchableComponent owner, IEnumerator<Wait> routine)
    {
        var c = new Sequence(owner, routine);
        if (owner.IsDestroyed || !owner.Owner.IsShownInTree)
        {
            Log.Warning($"Sequence not started: '{owner.Name}' is hidden.");
            c.routine = null;
            return c;
        }
        _running.Add(c);
        Advance(c);
        return c;
    }

    /// <summary>
    /// Stops a sequence. Stopped from inside its own step (its object hidden or destroyed by it, say), it ends at
    /// its next wait, so the rows up to that wait still run.
    /// </summary>
    internal void Stop(Sequence? c)
    {
        if (c is null || c.routine is null) return;
        if (c.advancing) { c.stopRequested = true; return; }
        End(c);
    }

    private static void End(Sequence c)
    {
        c.routine?.Dispose();
        c.routine = null;
        if (c.outer is null) return;
        for (int i = c.outer.Count - 1; i >= 0; i--) c.outer[i].Dispose();
        c.outer.Clear();
    }

    internal void StopAll(SwitchableComponent owner)
    {
        foreach (var c in _running)
            if (c.owner == owner) Stop(c);
    }

    internal void StopAllOn(SceneObject go)
    {
        foreach (var c in _running)
            if (c.routine is not null && c.owner.Owner == go) Stop(c);
    }

    /// <summary>Resumes every sequence whose wait is over (not the end-of-frame ones).</summary>
    internal void Tick()
    {
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _running[i];
            if (c.routine is null || c.current.Kind == WaitKind.EndOfFrame) continue;
            if (IsReady(c)) Advance(c);
        }
        Compact();
    }

    internal void TickEndOfFrame()
    {
        _endOfFrame.Clear();
        foreach (var c in _running)
            if (c.routine is not null && c.current.Kind == WaitKind.EndOfFrame) _endOfFrame.Add(c);
        foreach (var c in _endOfFrame)
            if (c.routine is not null) Advance(c);
        Compact();
    }

    private bool IsReady(Sequence c)
    {
        var t = _world.Clock;
        return c.current.Kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.Seconds => t.SecondsPrecise >= c.resumeAt - 1e-9,
            WaitKind.Realtime => t.RealSecondsPrecise >= c.resumeAt - 1e-9,
            WaitKind.Until => c.current.Condition!(),
            WaitKind.While => !c.current.Condition!(),
            WaitKind.For => c.current.Other is null || c.current.Other.IsDone,
            _ => true,
        };
    }

    private void Advance(Sequence c)
    {
        _resumeCount++;
        c.advancing = true;
        try
        {
            while (true)
            {
                var routine = c.routine!;
                bool more;
                try
                {
                    more = routine.MoveNext();
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                    End(c);
                    return;
                }
                if (!more)
                {
                    // Steps run in place have ended: the sequence that ran them goes on at once.
                    if (c.outer is { Count: > 0 })
                    {
                        routine.Dispose();
                        c.routine = c.outer[^1];
                        c.outer.RemoveAt(c.outer.Count - 1);
                        continue;
                    }
                    End(c);
                    return;
                }
                if (c.stopRequested) { End(c); return; }
                c.current = routine.Current;
                if (c.current.Kind != WaitKind.Run) break;
                if (c.current.Steps is null) continue;
                (c.outer ??= new()).Add(routine);
                c.routine = c.current.Steps;
            }
        }
        finally { c.advancing = false; }
        var t = _world.Clock;
        if (c.current.Kind == WaitKind.Seconds)
            c.resumeAt = c.current.Duration <= 0 ? double.NegativeInfinity : t.SecondsPrecise + c.current.Duration;
        else if (c.current.Kind == WaitKind.Realtime)
            c.resumeAt = c.current.Duration <= 0 ? double.NegativeInfinity : t.RealSecondsPrecise + c.current.Duration;
        else if (c.current.Kind == WaitKind.For && c.current.Other is not null && !c.current.Other.IsDone)
        {
            // Waiting on a sequence that is still running: resume as soon as it ends.
        }
    }

    private void Compact()
    {
        _running.RemoveAll(static c => c.routine is null);
    }
}
