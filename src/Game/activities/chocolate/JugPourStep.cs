namespace Game.Activities.Chocolate;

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

    public SceneObject? Jug { get; set; }
    public SceneObject? WaterInPan { get; set; }
    public SceneObject? NextUtensil { get; set; }
    public ParticleEmitter? StarBurst { get; set; }
    public SoundPlayer? PouringSound { get; set; }
    public SoundPlayer? VoiceOver { get; set; }

    protected override StepMatch Own => StepMatch.Name(KitchenObjects.JugContact);
    protected override StepMatch Entering => StepMatch.Name(KitchenObjects.PanContact);

    /// <summary>The hint hand hidden when the jug starts pouring.</summary>
    protected abstract SceneObject? PourHand { get; }

    /// <summary>The hint hand shown when the jug has gone (at the next thing to touch).</summary>
    protected abstract SceneObject? NextHand { get; }

    protected override IEnumerator<Wait> Steps(Collider other)
    {
        StepActions.Hide(PourHand);
        if (Alive(StarBurst)) StarBurst.Play();
        if (Alive(PouringSound)) PouringSound.Play();
        if (Alive(WaterInPan)) StepActions.ScaleTo(WaterInPan, 1f, 1f, 3f);
        // The jug leaves the player's hand; it keeps pouring on its own, tipped, whether or not the
        // finger was still down when the step began.
        var drag = SceneObject.FindNamed(ChocolateMakingScene.JugName)?.GetComponent<JugDrag>();
        var water = Alive(drag) ? drag.PouringWater : null;
        if (Alive(drag)) Destroy(drag);
        if (Alive(Jug))
        {
            StepActions.MoveLocal(Jug, PourPosition.X, PourPosition.Y, 0.5f);
            StepActions.RotateLocalZ(Jug, JugDrag.TiltDegrees, JugDrag.TiltSeconds);
        }
        if (Alive(water)) water.Play();
        yield return Wait.Seconds(3f);
        if (Alive(PouringSound)) PouringSound.Stop();
        if (Alive(water)) water.Stop();
        if (Alive(Jug))
        {
            StepActions.RotateLocalZ(Jug, 0f, 0.1f);
            StepActions.MoveLocalX(Jug, OffScreenX, 0.5f);
        }
        if (Alive(VoiceOver)) VoiceOver.Play();
        if (Alive(NextUtensil)) StepActions.MoveLocal(NextUtensil, ChocolateMakingScene.ReadyPosition.X, ChocolateMakingScene.ReadyPosition.Y, 0.5f, Easing.InBounce);
        StepActions.Show(NextHand);
        if (GetComponent<BoxCollider>() is { } box) Destroy(box);
    }
}
