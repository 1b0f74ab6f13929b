namespace Game.Activities.Chocolate;

/// <summary>
/// The opening of the freezer scenes' steps: a mould (tagged <see cref="MouldTag"/>) arrives at the step's
/// place, with a pop and a burst; the hint hand goes, the scene's moulds settle at the step's marker, and
/// the arriving mould stops taking the finger.
/// </summary>
public abstract class MouldArrivalStep : ContactStep
{
    public SoundPlayer? PopSound { get; set; }
    public ParticleEmitter? ArrivalBurst { get; set; }
    public SceneObject? MouldHand { get; set; }

    /// <summary>The tag the scene's moulds carry.</summary>
    protected abstract string MouldTag { get; }

    /// <summary>The scene's moulds, one per shape; all of them move together.</summary>
    protected abstract SceneObject?[] Moulds { get; }

    protected override StepMatch Entering => StepMatch.Tag(MouldTag);
    protected override float OpeningWait => 0.001f;

    protected void Arrive(SceneObject? at, Collider other)
    {
        if (Alive(PopSound)) PopSound.Play();
        if (Alive(ArrivalBurst)) ArrivalBurst.Play();
        StepActions.Hide(MouldHand);
        if (Alive(at)) MouldVariants.MoveAllTo(Moulds, at);
        if (other.GetComponent<BoxCollider>() is { } mouldBox) mouldBox.Enabled = false;
    }
}

/// <summary>The tray step's references: where the mould settles on the tray, and the burst when it is done.</summary>
public abstract class TrayStep : MouldArrivalStep
{
    public SceneObject? TrayMarker { get; set; }
    public ParticleEmitter? CompletionBurst { get; set; }

    protected override StepMatch Own => StepMatch.Name(KitchenObjects.ServingTrayContact);
}
