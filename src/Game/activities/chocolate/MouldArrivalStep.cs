namespace Game;

/// <summary>
/// The opening of the freezer scene's two steps: a mould (tag "mold_choco") arrives at the step's place, with a
/// pop and a burst; the hint hand goes, the moulds settle at <c>at</c>, the arriving mould stops taking the
/// finger, and after 1.5 s the chocolate shows frozen.
/// </summary>
public abstract class MouldArrivalStep : ContactStep
{
    public SoundPlayer? p_s;
    public ParticleEmitter? hit;
    public SceneObject? hand_freezer;

    protected override StepMatch Entering => StepMatch.Tag("mold_choco");
    protected override float OpeningWait => 0.001f;

    protected IEnumerator<Wait> Arrive(SceneObject? at, Collider other)
    {
        var scene = Freezer_MAIn._inst_Freezer_main;
        if (Alive(p_s)) p_s.Play();
        if (Alive(hit)) hit.Play();
        StepActions.Hide(hand_freezer);
        if (Alive(scene) && Alive(at)) scene.MoveMoldsTo(at);
        if (other.GetComponent<BoxCollider>() is { } mouldBox) mouldBox.Enabled = false;
        yield return Wait.Seconds(1.5f);
        if (Alive(scene)) scene.ShowFrozen();
    }
}
