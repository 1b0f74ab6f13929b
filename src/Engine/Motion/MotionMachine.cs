namespace Engine;

/// <summary>A state of an animator: a clip, and optionally the state that follows when the clip reaches its end.</summary>
public sealed class MotionState
{
    public string Name { get; }
    public MotionClip Clip { get; }
    /// <summary>The state entered when the clip reaches its end (the end of the first pass of a looping clip); null stays.</summary>
    public string? Next { get; }

    internal MotionState(string name, MotionClip clip, string? next)
    {
        this.Name = name;
        this.Clip = clip;
        this.Next = next;
    }
}

/// <summary>A move to state <see cref="To"/> when <see cref="Trigger"/> is set, from state <see cref="From"/> (null: from any state, itself included).</summary>
public sealed record MotionTransition(string Trigger, string To, string? From);

/// <summary>
/// A small state machine for <see cref="MotionPlayer"/>: named states with clips, a default state (the first
/// added unless <see cref="Default"/> says otherwise) and transitions on named triggers, tried in the order
/// added. Transitions are immediate. One controller may serve many animators. For example a bird:
/// <code>
/// var bird = new MotionMachine()
///     .State("Fly", flyClip)
///     .State("Flap", flapClip, next: "Fly")
///     .State("Die", dieClip)
///     .OnTrigger("Flap", "Flap", from: "Fly")
///     .OnTrigger("Flap", "Flap", from: "Flap")
///     .OnTrigger("Die", "Die");
/// </code>
/// </summary>
public sealed class MotionMachine
{
    private readonly List<MotionState> _states = new();
    private readonly List<MotionTransition> _transitions = new();
    private string? _default;

    public IReadOnlyList<MotionState> States => _states;
    public IReadOnlyList<MotionTransition> Transitions => _transitions;

    /// <summary>The state an animator starts in and returns to on Rebind.</summary>
    public MotionState? DefaultState => (_default is null ? null : Find(_default)) ?? (_states.Count > 0 ? _states[0] : null);

    /// <summary>A controller with the single state <paramref name="clip"/> (named after the clip).</summary>
    public static MotionMachine ForClip(MotionClip clip) => new MotionMachine().State(clip.Name, clip);

    /// <summary>Adds (or replaces) a state.</summary>
    public MotionMachine State(string name, MotionClip clip, string? next = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        _states.RemoveAll(s => s.Name == name);
        _states.Add(new MotionState(name, clip, next));
        return this;
    }

    public MotionMachine Default(string name)
    {
        _default = name;
        return this;
    }

    /// <summary>Moves to <paramref name="to"/> when <paramref name="trigger"/> is set, from <paramref name="from"/> or from any state.</summary>
    public MotionMachine OnTrigger(string trigger, string to, string? from = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(trigger);
        ArgumentException.ThrowIfNullOrEmpty(to);
        _transitions.Add(new MotionTransition(trigger, to, from));
        return this;
    }

    public MotionState? Find(string name)
    {
        foreach (var s in _states)
            if (s.Name == name) return s;
        return null;
    }
}
