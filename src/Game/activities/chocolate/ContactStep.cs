namespace Game.Activities.Chocolate;

/// <summary>
/// A step of an activity scene that starts when something enters this object's trigger: after the
/// opening wait, a guard compares this object and the entering one against <see cref="Own"/> and
/// <see cref="Entering"/>; on a match the scene's actions (<see cref="Steps"/>) run, separated by waits.
/// Every entry starts its own sequence, so a step that must not repeat takes its utensil away itself
/// (destroys the drag, switches off a collider, hides or moves the object).
/// </summary>
public abstract class ContactStep : GameComponent, IDropSpots
{
    /// <summary>What this step's own object must be.</summary>
    protected abstract StepMatch Own { get; }

    /// <summary>What the entering object must be.</summary>
    protected abstract StepMatch Entering { get; }

    /// <summary>Seconds before the guard (0: the guard runs at the contact itself).</summary>
    protected virtual float OpeningWait => 0.1f;

    /// <summary>The scene's actions once the guard has passed; <paramref name="other"/> is the entering collider.</summary>
    protected abstract IEnumerator<Wait> Steps(Collider other);

    /// <summary>
    /// A contact the guard would turn away (two of the kitchen's things touching each other) starts nothing, so it
    /// allocates nothing; one that passes is asked again after the opening wait.
    /// </summary>
    protected override void OnTriggerEntered(Collider other)
    {
        if (!Own.Matches(Owner) || !Entering.Matches(other.Owner)) return;
        StartSequence(Run(other));
    }

    private IEnumerator<Wait> Run(Collider other)
    {
        if (OpeningWait > 0) yield return Wait.Seconds(OpeningWait);
        if (!Own.Matches(Owner) || !Alive(other) || !Entering.Matches(other.Owner)) yield break;
        yield return Wait.Run(Steps(other));
    }

    /// <summary>
    /// Where a carried object may be put down for this step: on this object when the carried one (or a part of it)
    /// is what must enter, or on what must enter when this object is a part of the carried one.
    /// </summary>
    public void AddDropSpots(SceneObject carried, List<SceneObject> spots)
    {
        if (!Own.Matches(Owner)) return;
        if (Transform.IsChildOf(carried.Transform))
        {
            foreach (var go in Entering.ShownObjects())
                if (!go.Transform.IsChildOf(carried.Transform)) spots.Add(go);
        }
        else if (Entering.MatchesWithin(carried)) spots.Add(Owner);
    }

    /// <summary>One coin flying from <paramref name="pos"/> to the coin bar.</summary>
    public void GiveCoin(Transform pos) => CoinAward.Give(pos);

    /// <summary>The step's reward: 20 coins from this object, 0.05 s apart, the first at once.</summary>
    protected IEnumerator<Wait> CoinBurst() => CoinAward.Burst(Transform);
}
