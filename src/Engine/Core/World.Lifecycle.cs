/*
 * Takes switchable components from OnCreated to their updates each frame. Adding, switching on,
 * showing and the end of a build all lead to Activate, which queues the component for RunStarts;
 * hiding, switching off and destroying lead to Deactivate. Flags on the component record the steps
 * already done, so repeated calls do not repeat a callback. Step calls RunStarts before
 * RunUpdates, which skips whatever has not started. An exception from a callback is logged and the
 * loop goes on with the next component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

// Component life cycle: OnCreated, OnEnabled, OnStarted, Update, AfterUpdate, OnDisabled, OnDestroyed.
public sealed partial class World
{
    private readonly List<SceneObject> _buildObjects = new();
    private int _buildDepth;
    private readonly List<SwitchableComponent> _pendingStart = new();
    private readonly List<SwitchableComponent> _startBatch = new();
    private bool _starting;
    private readonly List<SwitchableComponent> _updaters = new();
    private readonly List<SwitchableComponent> _lateUpdaters = new();
    private bool _updatersDirty;

    private static readonly ConcurrentDictionary<(Type, string), bool> Overrides = new();

    /// <summary>
    /// False when the method found is the one SwitchableComponent declares. Focusable, for example,
    /// declares no Update, so it never joins the update list. The reflection lookup is cached by
    /// type and name.
    /// </summary>
    private static bool Overrides_(Type type, string method)
        => Overrides.GetOrAdd((type, method), static key =>
        {
            var m = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, Type.EmptyTypes, null);
            return m is not null && m.DeclaringType != typeof(SwitchableComponent);
        });

    /// <summary>Objects created until the matching <see cref="EndBuild"/> wait for their OnCreated until the whole batch exists.</summary>
    internal void BeginBuild() => _buildDepth++;

    /// <summary>
    /// Builds nest: with a depth of 2 the first call only lowers it to 1, and the second activates
    /// the batch. The list is copied and cleared first because OnCreated may begin another build.
    /// </summary>
    internal void EndBuild()
    {
        if (--_buildDepth > 0) return;
        var batch = _buildObjects.ToArray();
        _buildObjects.Clear();
        var seen = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        foreach (var go in batch)
        {
            // OnComponentAdded compares only with the last entry, so components added to A, B and
            // A again list A twice.
            if (!seen.Add(go)) continue;
            // Objects hidden at this point get their OnCreated later, when
            // OnHierarchyActiveChanged shows them.
            if (go.IsDestroyed || !go.IsShownInTree) continue;
            foreach (var c in go.components.ToArray())
                if (c is SwitchableComponent b && !b.IsDestroyed) Activate(b);
        }
    }

    internal bool Building => _buildDepth > 0;

    internal void OnComponentAdded(Component c)
    {
        if (c is not SwitchableComponent b) return;
        if (_buildDepth > 0)
        {
            if (_buildObjects.Count == 0 || _buildObjects[^1] != c.Owner) _buildObjects.Add(c.Owner);
            return;
        }
        if (b.Owner.IsShownInTree) Activate(b);
    }

    /// <summary>OnCreated if needed, then OnEnabled when enabled; queues OnStarted.</summary>
    private void Activate(SwitchableComponent b)
    {
        if (!b.awoken)
        {
            // Set before the callback, so that a call back into Activate from OnCreated cannot run
            // OnCreated again.
            b.awoken = true;
            var t = b.GetType();
            if (Overrides_(t, nameof(SwitchableComponent.Update))) _updaters.Add(b);
            if (Overrides_(t, nameof(SwitchableComponent.AfterUpdate))) _lateUpdaters.Add(b);
            Guard(b, static x => x.OnCreated());
            // OnCreated may have destroyed or hidden its own object. If hidden, the next Activate
            // carries on from the enabling step.
            if (b.IsDestroyed || !b.Owner.IsShownInTree) return;
        }
        if (b.Enabled && !b.onEnableCalled)
        {
            b.onEnableCalled = true;
            Guard(b, static x => x.OnEnabled());
            // The flag stays set, so switching off and on again does not queue a second OnStarted.
            if (!b.startQueued) { b.startQueued = true; _pendingStart.Add(b); }
        }
    }

    private void Deactivate(SwitchableComponent b)
    {
        // Keeps OnDisabled paired with an earlier OnEnabled.
        if (!b.onEnableCalled) return;
        b.onEnableCalled = false;
        Guard(b, static x => x.OnDisabled());
    }

    private static void Guard(SwitchableComponent b, Action<SwitchableComponent> call)
    {
        try { call(b); }
        catch (Exception e) { Log.Exception(e); }
    }

    internal void OnComponentSwitched(SwitchableComponent b)
    {
        // A switch during a build needs no action, since EndBuild reads Enabled once the batch is
        // complete.
        if (_buildDepth > 0 || !b.Owner.IsShownInTree) return;
        if (b.Enabled) Activate(b);
        else Deactivate(b);
    }

    internal void OnHierarchyActiveChanged(SceneObject go, bool active)
    {
        // Showing during a build is left to EndBuild, but hiding still takes effect at once.
        if (_buildDepth > 0 && active) return;
        if (!active) Sequences.StopAllOn(go);
        using (var components = new ListSnapshot<Component>(go.components))
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not SwitchableComponent b || b.IsDestroyed) continue;
                // Checked for each component, because an earlier one's OnEnabled may have hidden
                // the object again.
                if (active) { if (go.IsShownInTree) Activate(b); }
                else Deactivate(b);
            }
        }
        using var children = new ListSnapshot<Transform>(go.Transform.children);
        // A child switched off itself was not visible before and is not now, so its subtree is
        // left alone.
        for (int i = 0; i < children.Count; i++)
            if (children[i].Owner.IsShown) OnHierarchyActiveChanged(children[i].Owner, active);
    }

    private void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        // Components of hidden objects wait here frame after frame, so the batch is a kept list, not a new
        // array each frame (a start that starts others in turn gets an array of its own).
        bool nested = _starting;
        var batch = nested ? new List<SwitchableComponent>(_pendingStart) : _startBatch;
        if (!nested) batch.AddRange(_pendingStart);
        // Cleared before the loop, so components queued by an OnStarted wait for the next
        // RunStarts, as do those put back for not being live.
        _pendingStart.Clear();
        _starting = true;
        try
        {
            for (int i = 0; i < batch.Count; i++)
            {
                var b = batch[i];
                if (b.IsDestroyed || b.started) continue;
                if (!b.IsLive) { _pendingStart.Add(b); continue; }
                b.started = true;
                Guard(b, static x => x.OnStarted());
            }
        }
        finally
        {
            _starting = nested;
            if (!nested) batch.Clear();
        }
    }

    private void RunUpdates()
    {
        // The count is fixed up front: components added during an Update are not visited in this
        // pass.
        int n = _updaters.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _updaters[i];
            if (!b.started || !b.IsLive) continue;
            try { b.Update(); }
            catch (Exception e) { Log.Exception(e); }
        }
        n = _lateUpdaters.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _lateUpdaters[i];
            if (!b.started || !b.IsLive) continue;
            try { b.AfterUpdate(); }
            catch (Exception e) { Log.Exception(e); }
        }
        // Dead entries are removed only after both loops, so that a destroy inside an update does
        // not shift the indexes.
        if (_updatersDirty)
        {
            _updaters.RemoveAll(static b => b.IsDestroyed);
            _lateUpdaters.RemoveAll(static b => b.IsDestroyed);
            _updatersDirty = false;
        }
    }
}
