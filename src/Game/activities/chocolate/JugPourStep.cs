namespace Game;

/// <summary>
/// The jug's step, shared by the making scenes: over the pan, the water rises in the pan while the jug pours
/// from its pouring spot; then the jug leaves and the next utensil comes to the ready position. Pours once:
/// the jug's drag goes at the start and this trigger's collider at the end. The scenes differ only in the
/// hint hands: the one hidden as the pour begins and the one shown at its end.
/// </summary>
public abstract class JugPourStep : ContactStep
{
    public static readonly Vector2 PourPosition = new(2.520943f, 1.559286f);
    public const float OffScreenX = -15f;

    public SceneObject? rotate_item;
    public SceneObject? scale_item;
    public SceneObject? next_item;
    public ParticleEmitter? star_p;
    public SoundPlayer? pouring_s;
    public SoundPlayer? v_o;

    protected override StepMatch Own => StepMatch.Name("jug_coll");
    protected override StepMatch Entering => StepMatch.Name("pan_coll");

    /// <summary>The hint hand hidden when the jug starts pouring.</summary>
    protected abstract SceneObject? PourHand { get; }

    /// <summary>The hint hand shown when the jug has gone (at the next thing to touch).</summary>
    protected abstract SceneObject? NextHand { get; }

    protected override IEnumerator<Wait> Steps(Collider other)
    {
        StepActions.Hide(PourHand);
        if (Alive(star_p)) star_p.Play();
        if (Alive(pouring_s)) pouring_s.Play();
        if (Alive(scale_item)) StepActions.ScaleTo(scale_item, 1f, 1f, 3f);
        // The jug leaves the player's hand; it keeps pouring on its own, tipped, whether or not the
        // finger was still down when the step began.
        var drag = SceneObject.FindNamed(Making_Scene.JugName)?.GetComponent<Drag_jug>();
        var water = Alive(drag) ? drag.jug_water : null;
        if (Alive(drag)) Destroy(drag);
        if (Alive(rotate_item))
        {
            StepActions.MoveLocal(rotate_item, PourPosition.X, PourPosition.Y, 0.5f);
            StepActions.RotateLocalZ(rotate_item, Drag_jug.TiltDegrees, Drag_jug.TiltSeconds);
        }
        if (Alive(water)) water.Play();
        yield return Wait.Seconds(3f);
        if (Alive(pouring_s)) pouring_s.Stop();
        if (Alive(water)) water.Stop();
        if (Alive(rotate_item))
        {
            StepActions.RotateLocalZ(rotate_item, 0f, 0.1f);
            StepActions.MoveLocalX(rotate_item, OffScreenX, 0.5f);
        }
        if (Alive(v_o)) v_o.Play();
        if (Alive(next_item)) StepActions.MoveLocal(next_item, Making_Scene.ReadyPosition.X, Making_Scene.ReadyPosition.Y, 0.5f, Easing.InBounce);
        StepActions.Show(NextHand);
        if (GetComponent<BoxCollider>() is { } box) Destroy(box);
    }
}
