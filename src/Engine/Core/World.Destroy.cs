/*
 * Removes objects and components, at once through DestroyNow or later through a queue that
 * ProcessDestroys empties of due entries near the end of each frame. DestroyNow picks the path by
 * type: an object is hidden and then torn down with its subtree, while a single component is
 * switched off and taken out of its owner. Both paths set IsDestroyed, which other code checks,
 * and _updatersDirty, which makes RunUpdates drop the dead entries.
 */
namespace Engine;

// Deferred and immediate removal of objects and components.
public sealed partial class World
{
    private readonly List<(EngineObject target, double at)> _destroyQueue = new();

    /// <summary>
    /// A negative delay counts as zero. The same target may be queued twice; the later entry is
    /// dropped once the target is destroyed.
    /// </summary>
    internal void ScheduleDestroy(EngineObject o, float delaySeconds)
        => _destroyQueue.Add((o, Clock.SecondsPrecise + Math.Max(0f, delaySeconds)));

    private void ProcessDestroys()
    {
        if (_destroyQueue.Count == 0) return;
        double now = Clock.SecondsPrecise;
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var (target, at) = _destroyQueue[i];
            if (target.IsDestroyed) { _destroyQueue.RemoveAt(i--); continue; }
            if (at > now + 1e-9) continue;
            // The entry goes before the callbacks run, as OnDestroyed may append to this queue;
            // Count is read again on each pass, so such entries are looked at too.
            _destroyQueue.RemoveAt(i--);
            DestroyNow(target);
        }
    }

    internal void DestroyNow(EngineObject o)
    {
        if (o.IsDestroyed) return;
        switch (o)
        {
            case SceneObject go: DestroyObject(go); break;
            case Transform t: Log.Error($"Can't remove the transform of '{t.Name}'; destroy the object instead."); break;
            case Component c: DestroyComponent(c); break;
        }
    }

    private void DestroyObject(SceneObject go)
    {
        // OnDisable for the whole subtree first, then OnDestroy, children after their parent.
        if (go.IsShownInTree) OnHierarchyActiveChanged(go, false);
        Sequences.StopAllOn(go);
        Teardown(go);
        go.Transform.DetachForDestroy();
    }

    private void Teardown(SceneObject go)
    {
        using (var components = new ListSnapshot<Component>(go.components))
        {
            for (int i = 0; i < components.Count; i++)
            {
                // A component that never got OnCreated gets no OnDestroyed either.
                if (components[i] is SwitchableComponent b && b.awoken)
                {
                    try { b.OnDestroyed(); }
                    catch (Exception e) { Log.Exception(e); }
                }
            }
        }
        using (var children = new ListSnapshot<Transform>(go.Transform.children))
            for (int i = 0; i < children.Count; i++) Teardown(children[i]);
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
        // Needed for children that were hidden already, which the hiding pass in DestroyObject
        // skips.
        Sequences.StopAllOn(child.Owner);
        Teardown(child.Owner);
    }

    private void DestroyComponent(Component c)
    {
        var go = c.Owner;
        if (c is SwitchableComponent b)
        {
            // Runs first so that OnDisabled comes before OnDestroyed.
            Deactivate(b);
            StopOwnedSequences(b);
            if (b.awoken)
            {
                try { b.OnDestroyed(); }
                catch (Exception e) { Log.Exception(e); }
            }
        }
        go.components.Remove(c);
        c.IsDestroyed = true;
        _updatersDirty = true;
        ComponentDestroyed?.Invoke(c);
    }

    private void StopOwnedSequences(SwitchableComponent b) => Sequences.StopAll(b);
}
