namespace Engine;

/// <summary>
/// A sequence its component plays again and again without making new objects. Its steps are one iterator, made with
/// it (so that even the first play makes nothing) and kept: an endless loop whose every pass is one play, ended by
/// <see cref="Wait.NextPlay"/>, with what a play works on read from fields set before <see cref="Play"/>:
/// <code>
/// IEnumerator&lt;Wait&gt; Flight()
/// {
///     while (true)
///     {
///         ... yield return Wait.Seconds(0.5f); ...
///         yield return Wait.NextPlay;
///     }
/// }
/// </code>
/// A play runs to its first wait at once, as <see cref="SwitchableComponent.StartSequence(IEnumerator{Wait})"/> does,
/// and stops as any sequence does (<see cref="Stop"/>, its owner's object hidden or destroyed, StopSequences). Playing
/// while a play is going stops it and starts the steps from the top. Only a play that goes on from a rest is free:
/// after a stop mid-play, a restart, or steps that ended, the next play makes the iterator anew.
/// </summary>
public sealed class ReusableSequence
{
    private readonly Func<IEnumerator<Wait>> _steps;
    private readonly Sequence _sequence;

    /// <param name="owner">The component the plays run on (as if it had started them).</param>
    /// <param name="steps">Makes the steps' iterator: now, and again for a play after one that did not come to rest.</param>
    public ReusableSequence(SwitchableComponent owner, Func<IEnumerator<Wait>> steps)
    {
        _steps = steps;
        // An iterator runs nothing until it is first moved on: until the first play its steps rest at their top.
        _sequence = new Sequence(owner, steps(), reusable: true) { resting = true };
    }

    /// <summary>True from a play until it rests at <see cref="Wait.NextPlay"/> or stops.</summary>
    public bool IsPlaying => !_sequence.IsDone;

    /// <summary>Plays the steps from where they rest; while a play is going, starts them again from the top.</summary>
    public void Play() => World.Current.Sequences.Play(_sequence, _steps);

    /// <summary>Stops the play where it is (from inside its own steps: at its next wait). Nothing happens while it rests.</summary>
    public void Stop() => World.Current.Sequences.Stop(_sequence);
}
