namespace Game.Activities.CottonCandy.ClawMachine;

/// <summary>
/// A sweet in the machine. When the claw's tip ("rod_coll") reaches it, the claw takes it: the claw leaves
/// the finger and rises to its rest, the sweet now hangs from it, its spot gets a tick, two coins fly, and
/// the basket opens for the drop. A claw that already holds a sweet (its tip switched off) takes no other.
/// </summary>
public sealed class ClawCatchStep : ContactStep
{
    public const float RestY = 2.84f;

    public SceneObject? Claw { get; set; }
    public SceneObject? BasketHintHand { get; set; }
    public SceneObject? BasketDropZone { get; set; }
    public SpriteDrawer? CatchableMarker { get; set; }
    public SceneObject? HangingSweet { get; set; }
    public SceneObject? Tick { get; set; }
    public ParticleEmitter? CatchEffect { get; set; }
    public SoundPlayer? CatchSound { get; set; }

    /// <summary>The tag of the sweets in the machine, and the name of the claw's tip.</summary>
    public const string SweetTag = "candy_1", ClawTip = "rod_coll";

    protected override StepMatch Own => StepMatch.Tag(SweetTag);
    protected override StepMatch Entering => StepMatch.Name(ClawTip);

    protected override IEnumerator<Wait> Steps(Collider other)
    {
        var tip = other.GetComponent<BoxCollider>();
        // Two sweets touched at once: the first one's step has closed the claw already.
        if (Alive(tip) && !tip.Enabled) yield break;
        if (Alive(tip)) tip.Enabled = false;
        Destroy(Owner);
        if (Alive(Claw))
        {
            var drag = Claw.GetComponent<ClawDrag>();
            if (Alive(drag)) Destroy(drag);
        }
        StepActions.Show(BasketHintHand);
        StepActions.Show(BasketDropZone);
        if (Alive(Claw)) StepActions.MoveLocal(Claw, 0f, RestY, 1.5f, Easing.InBounce);
        if (Alive(CatchableMarker)) CatchableMarker.Color = new Color(1f, 1f, 1f, 0.5f);
        GiveCoin(Transform);
        GiveCoin(Transform);
        StepActions.Show(HangingSweet);
        StepActions.Show(Tick);
        if (Alive(CatchSound)) CatchSound.Play();
        if (Alive(CatchEffect))
        {
            CatchEffect.Transform.Position = Transform.Position;
            CatchEffect.Play();
        }
    }
}
