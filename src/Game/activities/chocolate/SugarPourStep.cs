namespace Game.Activities.Chocolate;

/// <summary>
/// The sugar's step, shared by the making scenes: over the pan, the bottle's pouring animation plays and the
/// sugar piles up in the pan while the bottle itself goes far off; then the scene brings on what comes next.
/// The scenes differ in how long the pour and the pause after it last, and in what comes next.
/// </summary>
public abstract class SugarPourStep : ContactStep
{
    public static readonly Vector2 AwayPosition = new(25.11f, 1.45f);

    public SceneObject? SugarBottle { get; set; }
    public MotionPlayer? PourMotion { get; set; }
    public SceneObject? SugarInPan { get; set; }
    public SceneObject? NextUtensil { get; set; }
    public ParticleEmitter? StarBurst { get; set; }
    public SoundPlayer? PouringSound { get; set; }

    protected override StepMatch Own => StepMatch.Name(KitchenObjects.SugarContact);
    protected override StepMatch Entering => StepMatch.Name(KitchenObjects.PanContact);

    /// <summary>The hint hand hidden when the pour begins.</summary>
    protected abstract SceneObject? PourHand { get; }

    /// <summary>Seconds from the start of the pour to the end of its sound.</summary>
    protected abstract float PourSeconds { get; }

    /// <summary>Seconds between the end of the pour and what comes next.</summary>
    protected abstract float PauseSeconds { get; }

    /// <summary>Brings on what comes next (the utensil, its voice and hint).</summary>
    protected abstract void BringNext();

    protected override IEnumerator<Wait> Steps(Collider other)
    {
        StepActions.Hide(PourHand);
        if (Alive(PouringSound)) PouringSound.Play();
        if (Alive(StarBurst)) StarBurst.Play();
        if (Alive(PourMotion)) PourMotion.Enabled = true;
        if (Alive(SugarBottle))
        {
            if (SugarBottle.GetComponent<SpriteDrawer>() is { } sprite) sprite.Enabled = false;
            // Out of the player's hand even if the finger is still down, so it cannot come back unseen.
            SugarBottle.GetComponent<Drag>()?.LetGo();
            StepActions.MoveLocal(SugarBottle, AwayPosition.X, AwayPosition.Y, 0.5f);
        }
        if (Alive(SugarInPan)) StepActions.ScaleTo(SugarInPan, 1f, 1f, 4f);
        yield return Wait.Seconds(PourSeconds);
        if (Alive(PouringSound)) PouringSound.Stop();
        yield return Wait.Seconds(PauseSeconds);
        BringNext();
    }
}
