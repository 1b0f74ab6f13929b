namespace Game;

/// <summary>
/// The sugar bottle's step: over the pan, the bottle's pouring animation plays and the sugar piles up in
/// the pan, the bottle itself goes far off; then the chocolate piece comes to the ready position.
/// </summary>
public sealed class Salt_coll : ContactStep
{
    public static readonly Vector2 AwayPosition = new(25.11f, 1.45f);

    public SceneObject? rotate_item;
    public MotionPlayer? sugar_anim;
    public SceneObject? scale_item;
    public SceneObject? next_item;
    public ParticleEmitter? hit;
    public SoundPlayer? pouring_s;
    public SoundPlayer? v_o;

    protected override StepMatch Own => StepMatch.Name("sugar_coll");
    protected override StepMatch Entering => StepMatch.Name("pan_coll");

    protected override IEnumerator<Wait> Steps(Collider other)
    {
        var scene = Making_Scene._inst_choco;
        StepActions.Hide(scene?.hand_1);
        if (Alive(pouring_s)) pouring_s.Play();
        if (Alive(hit)) hit.Play();
        if (Alive(sugar_anim)) sugar_anim.Enabled = true;
        if (Alive(rotate_item))
        {
            if (rotate_item.GetComponent<SpriteDrawer>() is { } sprite) sprite.Enabled = false;
            // Out of the player's hand even if the finger is still down, so it cannot come back unseen.
            rotate_item.GetComponent<Drag>()?.LetGo();
            StepActions.MoveLocal(rotate_item, AwayPosition.X, AwayPosition.Y, 0.5f);
        }
        if (Alive(scale_item)) StepActions.ScaleTo(scale_item, 1f, 1f, 4f);
        yield return Wait.Seconds(4.3f);
        if (Alive(pouring_s)) pouring_s.Stop();
        yield return Wait.Seconds(1f);
        if (Alive(v_o)) v_o.Play();
        if (Alive(next_item)) StepActions.MoveLocal(next_item, Making_Scene.ReadyPosition.X, Making_Scene.ReadyPosition.Y, 0.5f, Easing.InBounce);
        StepActions.Show(scene?.hand_1);
    }
}
