using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

// Component life cycle: Awake, OnEnable, Start, Update, LateUpdate, OnDisable, OnDestroy.
public sealed partial class World
{
    private readonly List<GameObject> _buildObjects = new();
    private int _buildDepth;
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<Behaviour> _updaters = new();
    private readonly List<Behaviour> _lateUpdaters = new();
    private bool _updatersDirty;

    private static readonly ConcurrentDictionary<(Type, string), bool> Overrides = new();

    private static bool Overrides_(Type type, string method)
        => Overrides.GetOrAdd((type, method), static key =>
        {
            var m = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, Type.EmptyTypes, null);
            return m is not null && m.DeclaringType != typeof(Behaviour);
        });

    /// <summary>Objects created until the matching <see cref="EndBuild"/> wait for their Awake until the whole batch exists.</summary>
    internal void BeginBuild() => _buildDepth++;

    internal void EndBuild()
    {
        if (--_buildDepth > 0) return;
        var batch = _buildObjects.ToArray();
        _buildObjects.Clear();
        var seen = new HashSet<GameObject>(ReferenceEqualityComparer.Instance);
        foreach (var go in batch)
        {
            if (!seen.Add(go)) continue;
            if (go.IsDestroyed || !go.activeInHierarchy) continue;
            foreach (var c in go.components.ToArray())
                if (c is Behaviour b && !b.IsDestroyed) Activate(b);
        }
    }

    internal bool Building => _buildDepth > 0;

    internal void OnComponentAdded(Component c)
    {
        if (c is not Behaviour b) return;
        if (_buildDepth > 0)
        {
            if (_buildObjects.Count == 0 || _buildObjects[^1] != c.gameObject) _buildObjects.Add(c.gameObject);
            return;
        }
        if (b.gameObject.activeInHierarchy) Activate(b);
    }

    /// <summary>Awake if needed, then OnEnable when enabled; queues Start.</summary>
    private void Activate(Behaviour b)
    {
        if (!b.awoken)
        {
            b.awoken = true;
            var t = b.GetType();
            if (Overrides_(t, nameof(Behaviour.Update))) _updaters.Add(b);
            if (Overrides_(t, nameof(Behaviour.LateUpdate))) _lateUpdaters.Add(b);
            Guard(b, static x => x.Awake());
            if (b.IsDestroyed || !b.gameObject.activeInHierarchy) return;
        }
        if (b.enabled && !b.onEnableCalled)
        {
            b.onEnableCalled = true;
            Guard(b, static x => x.OnEnable());
            if (!b.startQueued) { b.startQueued = true; _pendingStart.Add(b); }
        }
    }

    private void Deactivate(Behaviour b)
    {
        if (!b.onEnableCalled) return;
        b.onEnableCalled = false;
        Guard(b, static x => x.OnDisable());
    }

    private static void Guard(Behaviour b, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { Debug.LogException(e); }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (_buildDepth > 0 || !b.gameObject.activeInHierarchy) return;
        if (b.enabled) Activate(b);
        else Deactivate(b);
    }

    internal void OnHierarchyActiveChanged(GameObject go, bool active)
    {
        if (_buildDepth > 0 && active) return;
        if (!active) Coroutines.StopAllOn(go);
        foreach (var c in go.components.ToArray())
        {
            if (c is not Behaviour b || b.IsDestroyed) continue;
            if (active) { if (go.activeInHierarchy) Activate(b); }
            else Deactivate(b);
        }
        foreach (var child in go.transform.children.ToArray())
            if (child.gameObject.activeSelf) OnHierarchyActiveChanged(child.gameObject, active);
    }

    private void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        var batch = _pendingStart.ToArray();
        _pendingStart.Clear();
        foreach (var b in batch)
        {
            if (b.IsDestroyed || b.started) continue;
            if (!b.isActiveAndEnabled) { _pendingStart.Add(b); continue; }
            b.started = true;
            Guard(b, static x => x.Start());
        }
    }

    private void RunUpdates()
    {
        int n = _updaters.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _updaters[i];
            if (!b.started || !b.isActiveAndEnabled) continue;
            try { b.Update(); }
            catch (Exception e) { Debug.LogException(e); }
        }
        n = _lateUpdaters.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _lateUpdaters[i];
            if (!b.started || !b.isActiveAndEnabled) continue;
            try { b.LateUpdate(); }
            catch (Exception e) { Debug.LogException(e); }
        }
        if (_updatersDirty)
        {
            _updaters.RemoveAll(static b => b.IsDestroyed);
            _lateUpdaters.RemoveAll(static b => b.IsDestroyed);
            _updatersDirty = false;
        }
    }
}
