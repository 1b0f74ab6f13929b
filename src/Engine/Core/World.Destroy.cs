namespace Engine;

// Deferred and immediate removal of objects and components.
public sealed partial class World
{
    private readonly List<(EngineObject target, double at)> _destroyQueue = new();

    internal void ScheduleDestroy(EngineObject o, float delaySeconds)
        => _destroyQueue.Add((o, Time.timeAsDouble + Math.Max(0f, delaySeconds)));

    private void ProcessDestroys()
    {
        if (_destroyQueue.Count == 0) return;
        double now = Time.timeAsDouble;
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var (target, at) = _destroyQueue[i];
            if (target.IsDestroyed) { _destroyQueue.RemoveAt(i--); continue; }
            if (at > now + 1e-9) continue;
            _destroyQueue.RemoveAt(i--);
            DestroyNow(target);
        }
    }

    internal void DestroyNow(EngineObject o)
    {
        if (o.IsDestroyed) return;
        switch (o)
        {
            case GameObject go: DestroyObject(go); break;
            case Transform t: Debug.LogError($"Can't remove the transform of '{t.name}'; destroy the object instead."); break;
            case Component c: DestroyComponent(c); break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        // OnDisable for the whole subtree first, then OnDestroy, children after their parent.
        if (go.activeInHierarchy) OnHierarchyActiveChanged(go, false);
        Coroutines.StopAllOn(go);
        Teardown(go);
        go.transform.DetachForDestroy();
    }

    private void Teardown(GameObject go)
    {
        foreach (var c in go.components.ToArray())
        {
            if (c is Behaviour b && b.awoken)
            {
                try { b.OnDestroy(); }
                catch (Exception e) { Debug.LogException(e); }
            }
        }
        foreach (var child in go.transform.children.ToArray()) Teardown(child);
        go.IsDestroyed = true;
        foreach (var c in go.components)
        {
            c.IsDestroyed = true;
            ComponentDestroyed?.Invoke(c);
        }
        _objects.Remove(go);
        ObjectDestroyed?.Invoke(go);
        _updatersDirty = true;
    }

    private void Teardown(Transform child)
    {
        Coroutines.StopAllOn(child.gameObject);
        Teardown(child.gameObject);
    }

    private void DestroyComponent(Component c)
    {
        var go = c.gameObject;
        if (c is Behaviour b)
        {
            Deactivate(b);
            StopOwnedCoroutines(b);
            if (b.awoken)
            {
                try { b.OnDestroy(); }
                catch (Exception e) { Debug.LogException(e); }
            }
        }
        go.components.Remove(c);
        c.IsDestroyed = true;
        _updatersDirty = true;
        ComponentDestroyed?.Invoke(c);
    }

    private void StopOwnedCoroutines(Behaviour b) => Coroutines.StopAll(b);
}
