namespace Engine;

/// <summary>A state of an animator: a clip, and optionally the state that follows when the clip reaches its end.</summary>
public sealed class AnimatorState
{
    public string name { get; }
    public AnimationClip clip { get; }
    /// <summary>The state entered when the clip reaches its end (the end of the first pass of a looping clip); null stays.</summary>
    public string? next { get; }

    internal AnimatorState(string name, AnimationClip clip, string? next)
    {
        this.name = name;
        this.clip = clip;
        this.next = next;
    }
}

/// <summary>A move to state <see cref="to"/> when <see cref="trigger"/> is set, from state <see cref="from"/> (null: from any state, itself included).</summary>
public sealed record AnimatorTransition(string trigger, string to, string? from);

/// <summary>
/// A small state machine for <see cref="Animator"/>: named states with clips, a default state (the first
/// added unless <see cref="Default"/> says otherwise) and transitions on named triggers, tried in the order
/// added. Transitions are immediate. One controller may serve many animators. For example a bird:
/// <code>
/// var bird = new AnimatorController()
///     .State("Fly", flyClip)
///     .State("Flap", flapClip, next: "Fly")
///     .State("Die", dieClip)
///     .OnTrigger("Flap", "Flap", from: "Fly")
///     .OnTrigger("Flap", "Flap", from: "Flap")
///     .OnTrigger("Die", "Die");
/// </code>
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private string? _default;

    public IReadOnlyList<AnimatorState> states => _states;
    public IReadOnlyList<AnimatorTransition> transitions => _transitions;

    /// <summary>The state an animator starts in and returns to on Rebind.</summary>
    public AnimatorState? defaultState => (_default is null ? null : Find(_default)) ?? (_states.Count > 0 ? _states[0] : null);

    /// <summary>A controller with the single state <paramref name="clip"/> (named after the clip).</summary>
    public static AnimatorController ForClip(AnimationClip clip) => new AnimatorController().State(clip.name, clip);

    /// <summary>Adds (or replaces) a state.</summary>
    public AnimatorController State(string name, AnimationClip clip, string? next = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        _states.RemoveAll(s => s.name == name);
        _states.Add(new AnimatorState(name, clip, next));
        return this;
    }

    public AnimatorController Default(string name)
    {
        _default = name;
        return this;
    }

    /// <summary>Moves to <paramref name="to"/> when <paramref name="trigger"/> is set, from <paramref name="from"/> or from any state.</summary>
    public AnimatorController OnTrigger(string trigger, string to, string? from = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(trigger);
        ArgumentException.ThrowIfNullOrEmpty(to);
        _transitions.Add(new AnimatorTransition(trigger, to, from));
        return this;
    }

    public AnimatorState? Find(string name)
    {
        foreach (var s in _states)
            if (s.name == name) return s;
        return null;
    }
}
