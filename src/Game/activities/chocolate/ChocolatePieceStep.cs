namespace Game.Activities.Chocolate;

/// <summary>
/// The chocolate piece's step: over the pan, the piece drops in (its animation), then lies in the pan and
/// the stove switch comes alive, with the hint hand on it.
/// </summary>
public sealed class ChocolatePieceStep : ContactStep
{
    public static readonly Vector2 AwayPosition = new(20.11f, 1.45f);

    public SceneObject? Piece { get; set; }
    public MotionPlayer? DropMotion { get; set; }
    public SceneObject? PieceInPan { get; set; }
    public ParticleEmitter? StarBurst { get; set; }
    public SoundPlayer? DropSound { get; set; }
    public SceneObject? StoveSwitch { get; set; }

    protected override StepMatch Own => StepMatch.Name(KitchenObjects.ChocolateContact);
    protected override StepMatch Entering => StepMatch.Name(KitchenObjects.PanContact);

    protected override IEnumerator<Wait> Steps(Collider other)
    {
        var scene = ChocolateMakingScene.Current;
        StepActions.Hide(scene?.UtensilHand);
        if (Alive(StarBurst)) StarBurst.Play();
        if (Alive(DropSound)) DropSound.Play();
        if (Alive(DropMotion)) DropMotion.Enabled = true;
        if (Alive(Piece))
        {
            if (Piece.GetComponent<SpriteDrawer>() is { } sprite) sprite.Enabled = false;
            // Out of the player's hand even if the finger is still down, so it cannot come back unseen.
            Piece.GetComponent<Drag>()?.LetGo();
            StepActions.MoveLocal(Piece, AwayPosition.X, AwayPosition.Y, 0.5f);
        }
        yield return Wait.Seconds(4f);
        if (Alive(DropSound)) DropSound.Stop();
        yield return Wait.Seconds(2.3f);
        StepActions.Show(PieceInPan);
        if (GetComponent<BoxCollider>() is { } box) Destroy(box);
        if (Alive(StoveSwitch) && StoveSwitch.GetComponent<SpriteButton>() is { } button) button.Enabled = true;
        yield return Wait.Seconds(1f);
        if (Alive(DropMotion)) DropMotion.Enabled = false;
        StepActions.Show(scene?.StoveHand);
    }
}
