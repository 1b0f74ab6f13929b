using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Runs every tween of the world (both facilities), once per frame after sequences and timed calls,
/// in scaled time unless a tween ignores the time scale. A tween started during a frame first moves on the next one.
/// Tweens are dropped when their object or component is destroyed.
/// </summary>
public sealed class TweenSystem
{
    /// <summary>Move, scale and turn tweens made with the world, as many as a busy scene runs at once.</summary>
    private const int SpareVectorsAtStart = 32;

    private readonly World _world;
    private readonly List<Tween> _tweens = new(2 * SpareVectorsAtStart);
    /// <summary>Tweens held per object (finished ones included until the next compaction), so destroy events skip untouched objects.</summary>
    private readonly Dictionary<SceneObject, int> _perObject = new(SpareVectorsAtStart);
    private uint _seed = 0x2545F491u;
    /// <summary>
    /// Finished move, scale and turn tweens, used again so that starting one allocates nothing; the world starts
    /// with some, so that the first tweens of a scene's moments (a coin rain, a pour) are not made in the middle of play.
    /// </summary>
    private readonly Stack<VectorTween> _spareVectors = new(2 * SpareVectorsAtStart);

    internal TweenSystem(World world)
    {
        _world = world;
        world.ObjectDestroyed += OnObjectDestroyed;
        world.ComponentDestroyed += OnComponentDestroyed;
        for (int i = 0; i < SpareVectorsAtStart; i++) _spareVectors.Push(new VectorTween(null!, TweenKind.Move, TransformChannel.Position));
    }

    /// <summary>Tweens that are running, waiting for their delay or paused.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens) if (t.alive) n++;
            return n;
        }
    }

    internal void Add(Tween t)
    {
        t.system = this;
        t.createdFrame = _world.Clock.FrameCount;
        _tweens.Add(t);
        CollectionsMarshal.GetValueRefOrAddDefault(_perObject, t.owner, out _)++;
    }

    internal VectorTween NewVectorTween(SceneObject owner, TweenKind kind, TransformChannel channel)
        => _spareVectors.TryPop(out var spare) ? spare.Rearm(owner, kind, channel) : new VectorTween(owner, kind, channel);

    internal void Tick()
    {
        var time = _world.Clock;
        int frame = time.FrameCount;
        float scaled = time.Delta, real = time.RealDelta;
        int n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (!t.alive || t.createdFrame == frame) continue;
            t.Step(t.ignoreTimeScale ? real : scaled);
        }
        Compact();
    }

    /// <summary>Removes finished tweens, keeping the order of the others (new ones stay at the end).</summary>
    private void Compact()
    {
        int w = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.alive) { _tweens[w++] = t; continue; }
            ref int count = ref CollectionsMarshal.GetValueRefOrNullRef(_perObject, t.owner);
            if (--count <= 0) _perObject.Remove(t.owner);
            if (t is VectorTween spare) _spareVectors.Push(spare);
        }
        if (w < _tweens.Count) _tweens.RemoveRange(w, _tweens.Count - w);
    }

    /// <summary>Stops the running tween of the same kind on the same object (the new one is beginning).</summary>
    internal void ReplaceRunning(KeyTween beginning)
    {
        foreach (var t in _tweens)
        {
            if (t != beginning && t.alive && t.begun && t is KeyTween k && k.owner == beginning.owner && k.kind == beginning.kind)
                k.Cancel();
        }
    }

    internal void StopKeyTweens(SceneObject? owner, TweenKind? kind)
    {
        foreach (var t in _tweens)
        {
            if (t is not KeyTween k || !k.alive || (owner is not null && k.owner != owner)) continue;
            if (kind is null || k.kind == kind) k.Cancel();
        }
    }

    internal void PauseKeyTweens(SceneObject owner, bool paused)
    {
        foreach (var t in _tweens)
            if (t is KeyTween k && k.alive && k.owner == owner) k.paused = paused;
    }

    internal int CountKeyTweens(SceneObject owner)
    {
        int n = 0;
        foreach (var t in _tweens)
            if (t is KeyTween k && k.alive && k.owner == owner) n++;
        return n;
    }

    /// <summary>Kills the duration-based tweens of a component or object (all when null).</summary>
    internal int KillTweeners(object? target, bool complete)
    {
        int n = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            if (_tweens[i] is not DurationTween tw || !tw.alive) continue;
            if (target is not null && !ReferenceEquals(tw.Target, target) && !ReferenceEquals(tw.owner, target)) continue;
            tw.Stop(complete);
            n++;
        }
        return n;
    }

    internal uint NextSeed()
    {
        _seed = _seed * 747796405u + 2891336453u;
        return _seed | 1u;
    }

    private void OnObjectDestroyed(SceneObject go)
    {
        if (!_perObject.ContainsKey(go)) return;
        foreach (var t in _tweens)
            if (t.owner == go) t.Cancel();
    }

    private void OnComponentDestroyed(Component c)
    {
        if (c is Transform || !_perObject.ContainsKey(c.Owner)) return;
        foreach (var t in _tweens)
            if (t is DurationTween tw && ReferenceEquals(tw.Target, c)) tw.Cancel();
    }
}
