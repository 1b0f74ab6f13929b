namespace Game;

/// <summary>
/// A cavity of the candy mould: the pan (tag "pane") brought over it vanishes from the hand while its pouring
/// animation plays over the cavity and the cavity's candies grow; five times the pan comes back and the next
/// cavity opens; the sixth fill brings the next button and 20 coins. A cavity fills once.
/// </summary>
public sealed class Candy_Mold_Coll : ContactStep
{
    public const int Cavities = 6;
    /// <summary>The pan's scale on the counter.</summary>
    public const float PanScale = 0.4501911f;
    public const string CavityTag = "mold_cotton";
    public const string PanTag = "pane";

    public SceneObject? Next_Box_Coll;
    public MotionPlayer? pane;
    public SceneObject? hand_current;
    public SceneObject? hand_next;
    public SceneObject?[] Shape_Scale = Array.Empty<SceneObject?>();
    public ParticleEmitter? hit;
    public ParticleEmitter? but_p;
    public ParticleEmitter? star_p;
    public SoundPlayer? p_s;
    public SoundPlayer? click_s;
    /// <summary>The syrup running out of the pan (looping) while this cavity fills.</summary>
    public SoundPlayer? pouring_s;
    public bool next;

    private Vector3 pos;
    private bool _filled;

    protected override StepMatch Own => StepMatch.Tag(CavityTag);
    protected override StepMatch Entering => StepMatch.Tag(PanTag);
    protected override float OpeningWait => 0f;

    protected override void OnStarted() => next = true;

    protected override IEnumerator<Wait> Steps(Collider other)
    {
        // Two contacts in one step (or a cavity reached twice) must not count twice.
        if (_filled) yield break;
        _filled = true;
        GameManager.Instance._G_count++;
        StartSequence(Hit_Play());
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        StepActions.Hide(hand_current);
        var pan = other.Owner;
        StepActions.ScaleTo(pan, 0f, 0f, 0f);
        if (Alive(pane)) pane.Enabled = true;
        if (Alive(pouring_s)) pouring_s.Play();
        yield return Wait.Seconds(1.5f);
        foreach (var shape in Shape_Scale)
            if (Alive(shape)) StepActions.ScaleTo(shape, 1f, 1f, 1.6f);
        if (GameManager.Instance._G_count == Cavities) next = false;
        yield return Wait.Seconds(3.0001f);
        if (Alive(pouring_s)) pouring_s.Stop();
        if (next)
        {
            StepActions.ScaleTo(pan, PanScale, PanScale, 0f);
            yield return Wait.Seconds(1.0001f);
            StartSequence(Butter_Play());
            StepActions.Show(hand_next);
            StepActions.Show(Next_Box_Coll);
            yield break;
        }
        StartSequence(Star_Play());
        SharedNext.Reveal();
        yield return Wait.Run(CoinBurst());
    }

    public IEnumerator<Wait> Hit_Play() => TouchBurst.Run(0.01f, click_s, p_s, hit, w => pos = w);
    public IEnumerator<Wait> Butter_Play() => TouchBurst.Run(0.01f, click_s, p_s, but_p, w => pos = w);
    public IEnumerator<Wait> Star_Play() => TouchBurst.Run(0.01f, click_s, p_s, star_p, w => pos = w);
}
