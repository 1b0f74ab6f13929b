using System.Collections;

namespace Engine;

/// <summary>
/// A component that can be switched on and off and takes part in the life cycle.
/// Order of calls, as the engine makes them:
/// <list type="number">
/// <item><see cref="OnCreated"/> — once, when the object is first shown (at once for components added at run time;
/// after the whole scene exists for components built by a scene layout or an object copy).</item>
/// <item><see cref="OnEnabled"/> — after OnCreated, and each time the component is switched on while its object is shown.</item>
/// <item><see cref="OnStarted"/> — once, before the first Update, at the start of the next frame's update phase.</item>
/// <item><see cref="Update"/> then <see cref="AfterUpdate"/> — every frame while switched on and shown.</item>
/// <item><see cref="OnDisabled"/> — when switched off, when the object is hidden, and before OnDestroyed.</item>
/// <item><see cref="OnDestroyed"/> — once, when the component or its object is removed (only if OnCreated ran).</item>
/// </list>
/// Contact callbacks (<see cref="OnTriggerEntered"/>, ...) come from the physics, pointer callbacks (<see cref="OnPressed"/>, ...)
/// from the input system. Sequences started by a component stop when its object is destroyed or hidden (not when the
/// component is switched off).
/// </summary>
public abstract class SwitchableComponent : Component
{
    private bool _enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool onEnableCalled;
    internal bool startQueued;

    /// <summary>Switches the component on or off; OnEnabled/OnDisabled follow while the object is shown.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsDestroyed) return;
            World.Current.OnComponentSwitched(this);
        }
    }

    /// <summary>Switched on and on an object that is shown, with all its parents.</summary>
    public bool IsLive => _enabled && !IsDestroyed && Owner.IsShownInTree;

    internal override void ResetForClone()
    {
        awoken = started = onEnableCalled = startQueued = false;
    }

    /// <summary>Once, when the object is first shown; every reference of the scene is set by then.</summary>
    protected internal virtual void OnCreated() { }
    /// <summary>After <see cref="OnCreated"/>, and each time the component is switched on while its object is shown.</summary>
    protected internal virtual void OnEnabled() { }
    /// <summary>Once, before the first <see cref="Update"/>.</summary>
    protected internal virtual void OnStarted() { }
    /// <summary>Every frame while switched on and shown.</summary>
    protected internal virtual void Update() { }
    /// <summary>Every frame after every component's <see cref="Update"/>.</summary>
    protected internal virtual void AfterUpdate() { }
    /// <summary>When switched off, when the object is hidden, and before <see cref="OnDestroyed"/>.</summary>
    protected internal virtual void OnDisabled() { }
    /// <summary>Once, when the component or its object is removed (only if <see cref="OnCreated"/> ran).</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>This object's collider began to overlap <paramref name="other"/>, and one of the two is a trigger.</summary>
    protected internal virtual void OnTriggerEntered(Collider other) { }
    /// <summary>The overlap with <paramref name="other"/> ended.</summary>
    protected internal virtual void OnTriggerExited(Collider other) { }
    /// <summary>Two solid colliders touched.</summary>
    protected internal virtual void OnCollided(Collision collision) { }
    /// <summary>The 3D form of <see cref="OnTriggerEntered"/>.</summary>
    protected internal virtual void OnTriggerEntered3D(Collider3D other) { }
    /// <summary>The 3D form of <see cref="OnTriggerExited"/>.</summary>
    protected internal virtual void OnTriggerExited3D(Collider3D other) { }

    /// <summary>The pointer went down on this object's collider.</summary>
    protected internal virtual void OnPressed() { }
    /// <summary>Every frame while the pointer that went down on this object is held.</summary>
    protected internal virtual void OnDragged() { }
    /// <summary>The pointer that went down on this object was released (anywhere).</summary>
    protected internal virtual void OnReleased() { }
    /// <summary>The pointer went down and was released over this object's collider.</summary>
    protected internal virtual void OnTapped() { }

    /// <summary>
    /// Starts a sequence: it runs to its first wait at once, then resumes as its waits end.
    /// Each start is independent. On an inactive object nothing starts and a warning is logged.
    /// </summary>
    public Sequence StartSequence(IEnumerator<Wait> routine) => World.Current.Sequences.Start(this, routine);

    /// <summary>Starts a sequence written as a plain iterator; each yielded value may be a <see cref="Wait"/>, null (next frame) or a <see cref="Sequence"/>.</summary>
    public Sequence StartSequence(IEnumerator routine) => World.Current.Sequences.Start(this, SequenceAdapter.Adapt(routine));

    /// <summary>Starts the parameterless iterator operation named <paramref name="methodName"/> on this component.</summary>
    public Sequence? StartSequence(string methodName) => Messages.StartByName(this, methodName);

    public void StopSequence(Sequence? c) => World.Current.Sequences.Stop(c);
    public void StopSequences() => World.Current.Sequences.StopAll(this);

    /// <summary>Calls the parameterless operation by name after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void CallAfter(string methodName, float delaySeconds) => World.Current.Timers.Add(this, methodName, Messages.Bind(this, methodName), delaySeconds, 0f);

    /// <summary>Calls an operation after a delay; cancel with <see cref="CancelCalls()"/>.</summary>
    public void CallAfter(Action action, float delaySeconds) => World.Current.Timers.Add(this, null, action, delaySeconds, 0f);

    /// <summary>Calls the operation by name after a delay, then every <paramref name="repeatSeconds"/>.</summary>
    public void CallEvery(string methodName, float delaySeconds, float repeatSeconds)
        => World.Current.Timers.Add(this, methodName, Messages.Bind(this, methodName), delaySeconds, Math.Max(repeatSeconds, 0.0001f));

    /// <summary>Calls an operation after a delay, then every <paramref name="repeatSeconds"/>; cancel with <see cref="CancelCalls(Action)"/> or <see cref="CancelCalls()"/>.</summary>
    public void CallEvery(Action action, float delaySeconds, float repeatSeconds)
        => World.Current.Timers.Add(this, null, action, delaySeconds, Math.Max(repeatSeconds, 0.0001f));

    /// <summary>Cancels every pending call of this component, by name or not.</summary>
    public void CancelCalls() => World.Current.Timers.Cancel(this, null);
    public void CancelCalls(string methodName) => World.Current.Timers.Cancel(this, methodName);
    /// <summary>Cancels this component's pending calls of <paramref name="action"/> (an equal delegate: the same operation on the same object).</summary>
    public void CancelCalls(Action action) => World.Current.Timers.CancelAction(this, action);
    public bool HasPendingCall(string methodName) => World.Current.Timers.IsPending(this, methodName);
    public bool HasPendingCall() => World.Current.Timers.IsPending(this, null);
}

/// <summary>The base of the game's own components.</summary>
public abstract class GameComponent : SwitchableComponent
{
}
