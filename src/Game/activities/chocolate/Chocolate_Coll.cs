namespace Game;

/// <summary>
/// The chocolate piece's step: over the pan, the piece drops in (its animation), then lies in the pan and
/// the stove switch comes alive, with the hint hand on it.
/// </summary>
public sealed class Chocolate_Coll : ContactStep
{
    public static readonly Vector2 AwayPosition = new(20.11f, 1.45f);

    public SceneObject? rotate_item;
    public MotionPlayer? Choco_anim;
    public SceneObject? scale_item;
    public ParticleEmitter? hit;
    public SoundPlayer? ch_s;
    public SceneObject? Off_Btn;

    protected override StepMatch Own => StepMatch.Name("chocolate_coll");
    protected override StepMatch Entering => StepMatch.Name("pan_coll");

    protected override IEnumerator<Wait> Steps(Collider other)
    {
        var scene = Making_Scene._inst_choco;
        StepActions.Hide(scene?.hand_1);
        if (Alive(hit)) hit.Play();
        if (Alive(ch_s)) ch_s.Play();
        if (Alive(Choco_anim)) Choco_anim.Enabled = true;
        if (Alive(rotate_item))
        {
            if (rotate_item.GetComponent<SpriteDrawer>() is { } sprite) sprite.Enabled = false;
            // Out of the player's hand even if the finger is still down, so it cannot come back unseen.
            rotate_item.GetComponent<Drag>()?.LetGo();
            StepActions.MoveLocal(rotate_item, AwayPosition.X, AwayPosition.Y, 0.5f);
        }
        yield return Wait.Seconds(4f);
        if (Alive(ch_s)) ch_s.Stop();
        yield return Wait.Seconds(2.3f);
        StepActions.Show(scale_item);
        if (GetComponent<BoxCollider>() is { } box) Destroy(box);
        if (Alive(Off_Btn) && Off_Btn.GetComponent<SpriteButton>() is { } button) button.Enabled = true;
        yield return Wait.Seconds(1f);
        if (Alive(Choco_anim)) Choco_anim.Enabled = false;
        StepActions.Show(scene?.hand_2);
    }
}
