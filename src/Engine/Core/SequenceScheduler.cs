namespace Engine;

/// <summary>
/// Runs sequences. Each frame, every sequence whose wait is over resumes once; a sequence
/// started during that pass has already run to its first wait and is not resumed again that frame.
/// </summary>
public sealed class SequenceScheduler
{
    private readonly World _world;
    /// <summary>Sized for a busy scene, so that sequences starting together do not grow it in the middle of play.</summary>
    private readonly List<Sequence> _running = new(64);
    private readonly List<Sequence> _endOfFrame = new();
    private int _resumeCount;
    /// <summary>Counts the passes (resuming, end of frame); a sequence is resumed at most once in each.</summary>
    private int _pass;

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
        List(c);
        Advance(c);
        return c;
    }

    /// <summary>
    /// Plays a reusable sequence: from where its steps rest, or from <paramref name="steps"/> made anew when they have
    /// none (ended, stopped mid-play) or while a play is still going.
    /// </summary>
    internal void Play(Sequence c, Func<IEnumerator<Wait>> steps)
    {
        if (c.owner.IsDestroyed || !c.owner.Owner.IsShownInTree)
        {
            Log.Warning($"Sequence not played: '{c.owner.Name}' is hidden.");
            return;
        }
        if (c.advancing)
        {
            Log.Warning($"Sequence not played: '{c.owner.Name}' asked for it from its own steps, which go on.");
            return;
        }
        if (!c.resting) End(c);
        c.routine ??= steps();
        c.resting = c.stopRequested = false;
        List(c);
        Advance(c);
    }

    private void List(Sequence c)
    {
        if (c.listed) return;
        c.listed = true;
        _running.Add(c);
    }

    /// <summary>
    /// Stops a sequence. Stopped from inside its own step (its object hidden or destroyed by it, say), it ends at
    /// its next wait, so the rows up to that wait still run.
    /// </summary>
    internal void Stop(Sequence? c)
    {
        // A resting sequence has nothing left to stop; its steps wait for its next play.
        if (c is null || c.routine is null || c.resting) return;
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
        _pass++;
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _running[i];
            if (!Waiting(c) || c.current.Kind == WaitKind.EndOfFrame) continue;
            if (IsReady(c)) Advance(c);
        }
        Compact();
    }

    internal void TickEndOfFrame()
    {
        _pass++;
        _endOfFrame.Clear();
        foreach (var c in _running)
            if (Waiting(c) && c.current.Kind == WaitKind.EndOfFrame) _endOfFrame.Add(c);
        foreach (var c in _endOfFrame)
            if (Waiting(c)) Advance(c);
        Compact();
    }

    /// <summary>Running, and not yet resumed in this pass (a reusable one played again during it has been).</summary>
    private bool Waiting(Sequence c) => c.routine is not null && !c.resting && c.resumedIn != _pass;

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
        c.resumedIn = _pass;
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
                if (c.current.Kind == WaitKind.NextPlay)
                {
                    if (c.reusable) c.resting = true;
                    else End(c);
                    return;
                }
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

    /// <summary>Drops the sequences that have ended or rest, keeping the order of the others.</summary>
    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var c = _running[i];
            if (c.routine is null || c.resting) c.listed = false;
            else _running[kept++] = c;
        }
        if (kept < _running.Count) _running.RemoveRange(kept, _running.Count - kept);
    }
}
