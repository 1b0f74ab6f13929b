namespace Game;

/// <summary>
/// The pour of the moulding scene: the pan of melted chocolate brought over the tray tips and pours, the
/// mould's fillings grow, then the next button and 20 coins.
/// </summary>
public sealed class Pan_Coll_Chocalate_Mold : ContactStep
{
    public SceneObject? chocolate_Pane;
    public MotionPlayer? choco_pan;
    public SoundPlayer? p_s;
    public SoundPlayer? Pouring_s;
    public ParticleEmitter? star_1;
    public ParticleEmitter? star_2;
    public SceneObject? hand_1;

    protected override StepMatch Own => StepMatch.Name("Tray_Collider");
    protected override StepMatch Entering => StepMatch.Name("Pan_Choco");

    protected override IEnumerator<Wait> Steps(Collider other)
    {
        StepActions.Hide(hand_1);
        if (Alive(p_s)) p_s.Play();
        if (Alive(star_1)) star_1.Play();
        if (Alive(star_2)) star_2.Play();
        if (Alive(Pouring_s)) Pouring_s.Play();
        StepActions.Hide(chocolate_Pane);
        if (Alive(choco_pan)) choco_pan.Enabled = true;
        yield return Wait.Seconds(1.3f);
        foreach (var fill in Chocolate_Mold._inst_choco_mold?.choco_in_mold ?? Array.Empty<SceneObject?>())
        {
            if (!Alive(fill)) continue;
            fill.SetShown(true);
            StepActions.ScaleTo(fill, 1f, 1f, 4.5f);
        }
        yield return Wait.Seconds(5.3f);
        if (Alive(Pouring_s)) Pouring_s.Stop();
        SharedNext.Reveal();
        yield return Wait.Run(CoinBurst());
    }
}
