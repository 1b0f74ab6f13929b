namespace Game.Activities.Candy;

/// <summary>
/// A cavity of the candy mould: the pan (tag "pane") brought over it vanishes from the hand while its pouring
/// animation plays over the cavity and the cavity's candies grow; five times the pan comes back and the next
/// cavity opens; the sixth fill brings the next button and 20 coins. A cavity fills once.
/// </summary>
public sealed class CandyCavityPour : ContactStep
{
    public const int Cavities = 6;
    /// <summary>The pan's scale on the counter.</summary>
    public const float PanScale = 0.4501911f;
    public const string CavityTag = "mold_cotton";
    public const string PanTag = "pane";

    public SceneObject? NextCavity { get; set; }
    public MotionPlayer? PourMotion { get; set; }
    public SceneObject? CavityHand { get; set; }
    public SceneObject? NextCavityHand { get; set; }
    public SceneObject?[] CavityCandies { get; set; } = Array.Empty<SceneObject?>();
    public ParticleEmitter? FillBurst { get; set; }
    public ParticleEmitter? NextCavityBurst { get; set; }
    public ParticleEmitter? StarBurst { get; set; }
    public SoundPlayer? PopSound { get; set; }
    public SoundPlayer? ClickSound { get; set; }
    /// <summary>The syrup running out of the pan (looping) while this cavity fills.</summary>
    public SoundPlayer? PouringSound { get; set; }
    private bool moreCavitiesToFill;

    private Vector3 lastTouchPoint;
    private bool filled;

    protected override StepMatch Own => StepMatch.Tag(CavityTag);
    protected override StepMatch Entering => StepMatch.Tag(PanTag);
    protected override float OpeningWait => 0f;

    protected override void OnStarted() => moreCavitiesToFill = true;

    protected override IEnumerator<Wait> Steps(Collider other)
    {
        // Two contacts in one step (or a cavity reached twice) must not count twice.
        if (filled) yield break;
        filled = true;
        CrossSceneState.Current.FilledCandyCavities++;
        StartSequence(PlayFillBurst());
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        StepActions.Hide(CavityHand);
        var pan = other.Owner;
        StepActions.ScaleTo(pan, 0f, 0f, 0f);
        if (Alive(PourMotion)) PourMotion.Enabled = true;
        if (Alive(PouringSound)) PouringSound.Play();
        yield return Wait.Seconds(1.5f);
        foreach (var shape in CavityCandies)
            if (Alive(shape)) StepActions.ScaleTo(shape, 1f, 1f, 1.6f);
        if (CrossSceneState.Current.FilledCandyCavities == Cavities) moreCavitiesToFill = false;
        yield return Wait.Seconds(3.0001f);
        if (Alive(PouringSound)) PouringSound.Stop();
        if (moreCavitiesToFill)
        {
            StepActions.ScaleTo(pan, PanScale, PanScale, 0f);
            yield return Wait.Seconds(1.0001f);
            StartSequence(PlayNextCavityBurst());
            StepActions.Show(NextCavityHand);
            StepActions.Show(NextCavity);
            yield break;
        }
        StartSequence(PlayStarBurst());
        SharedNextButton.Reveal();
        yield return Wait.Run(CoinBurst());
    }

    public IEnumerator<Wait> PlayFillBurst() => TouchBurst.Run(0.01f, ClickSound, PopSound, FillBurst, w => lastTouchPoint = w);
    public IEnumerator<Wait> PlayNextCavityBurst() => TouchBurst.Run(0.01f, ClickSound, PopSound, NextCavityBurst, w => lastTouchPoint = w);
    public IEnumerator<Wait> PlayStarBurst() => TouchBurst.Run(0.01f, ClickSound, PopSound, StarBurst, w => lastTouchPoint = w);
}
