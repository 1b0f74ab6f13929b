namespace Engine;

internal enum WaitKind : byte { NextFrame, Seconds, Realtime, EndOfFrame, Until, While, For, Run, NextPlay }

/// <summary>
/// What a sequence waits for before it resumes. <c>yield return default</c> waits one frame.
/// Seconds are scaled game time (they stop while the time scale is 0); <see cref="Realtime"/> is not.
/// A wait of zero or fewer seconds resumes on the next frame.
/// </summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Duration;
    internal readonly Func<bool>? Condition;
    internal readonly Sequence? Other;
    internal readonly IEnumerator<Wait>? Steps;

    private Wait(WaitKind kind, float duration = 0f, Func<bool>? condition = null, Sequence? other = null, IEnumerator<Wait>? steps = null)
    {
        Kind = kind; Duration = duration; Condition = condition; Other = other; Steps = steps;
    }

    /// <summary>Resume after <paramref name="seconds"/> of scaled game time.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);
    /// <summary>Resume after <paramref name="seconds"/> of real time (runs while paused).</summary>
    public static Wait Realtime(float seconds) => new(WaitKind.Realtime, seconds);
    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame => default;
    /// <summary>Resume at the end of this frame, after updates and contacts.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);
    /// <summary>Resume on the first frame where <paramref name="condition"/> is true (checked every frame, from the next one).</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);
    /// <summary>Resume on the first frame where <paramref name="condition"/> is false.</summary>
    public static Wait While(Func<bool> condition) => new(WaitKind.While, condition: condition);
    /// <summary>Resume once another sequence has ended (at once if it already has).</summary>
    public static Wait For(Sequence? other) => new(WaitKind.For, other: other);
    /// <summary>
    /// Runs <paramref name="steps"/> in place, as part of this sequence, and resumes when they end: the steps start at
    /// once, their waits are this sequence's waits, and stopping this sequence stops them.
    /// </summary>
    public static Wait Run(IEnumerator<Wait> steps) => new(WaitKind.Run, steps: steps);
    /// <summary>
    /// The end of one play of a <see cref="ReusableSequence"/>: its steps rest here until it is played again, and go on
    /// from here. In a sequence started any other way it ends the sequence.
    /// </summary>
    public static Wait NextPlay => new(WaitKind.NextPlay);
}

/// <summary>Handle of a running sequence.</summary>
public sealed class Sequence
{
    internal readonly SwitchableComponent owner;
    /// <summary>The steps running now (the innermost of <see cref="Wait.Run"/>); null once ended.</summary>
    internal IEnumerator<Wait>? routine;
    /// <summary>The sequences waiting on <see cref="routine"/> to end, innermost last.</summary>
    internal List<IEnumerator<Wait>>? outer;
    internal Wait current;
    internal double resumeAt;
    /// <summary>True while the scheduler runs one of its steps; a stop asked for then takes effect at the next wait.</summary>
    internal bool advancing, stopRequested;
    /// <summary>The steps of a <see cref="ReusableSequence"/>, kept between its plays.</summary>
    internal readonly bool reusable;
    /// <summary>Rests at <see cref="Wait.NextPlay"/>: not running, its steps kept for the next play.</summary>
    internal bool resting;
    /// <summary>In the scheduler's list of running sequences (until the compaction after it ends or rests).</summary>
    internal bool listed;
    /// <summary>The scheduler's pass that last resumed it, so that no pass resumes it twice.</summary>
    internal int resumedIn;

    internal Sequence(SwitchableComponent owner, IEnumerator<Wait>? routine, bool reusable = false)
    {
        this.owner = owner;
        this.routine = routine;
        this.reusable = reusable;
    }

    /// <summary>True once the sequence has ended or was stopped (or, reusable, rests until its next play).</summary>
    public bool IsDone => routine is null || stopRequested || resting;
}
