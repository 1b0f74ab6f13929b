/*
 * Runs once ContactStep has matched the pan entering the tray's trigger, both at contact and after
 * its 0.1 s wait. Steps then hides the pan, starts PourMotion and grows the fillings held by the
 * current ChocolateMouldingScene. Missing parts are skipped but the waits still run, so the next
 * button is revealed regardless.
 */
namespace Game.Activities.Chocolate;

/// <summary>
/// The pour of the moulding scene: the pan of melted chocolate brought over the tray tips and pours, the
/// mould's fillings grow, then the next button and 20 coins.
/// </summary>
public sealed class ChocolateMouldPour : ContactStep
{
    public SceneObject? Pan { get; set; }
    public MotionPlayer? PourMotion { get; set; }
    public SoundPlayer? PopSound { get; set; }
    public SoundPlayer? PouringSound { get; set; }
    public ParticleEmitter? StarBurst { get; set; }
    public ParticleEmitter? Sparkles { get; set; }
    public SceneObject? PanHand { get; set; }

    protected override StepMatch Own => StepMatch.Name(KitchenObjects.MouldTrayContact);
    protected override StepMatch Entering => StepMatch.Name(KitchenObjects.ChocolatePan);

    protected override IEnumerator<Wait> Steps(Collider other)
    {
        StepActions.Hide(PanHand);
        if (Alive(PopSound)) PopSound.Play();
        if (Alive(StarBurst)) StarBurst.Play();
        if (Alive(Sparkles)) Sparkles.Play();
        if (Alive(PouringSound)) PouringSound.Play();
        // Every matching contact starts its own sequence, so the pan is taken away before the
        // first wait.
        StepActions.Hide(Pan);
        if (Alive(PourMotion)) PourMotion.Enabled = true;
        yield return Wait.Seconds(1.3f);
        foreach (var fill in ChocolateMouldingScene.Current?.Fillings ?? Array.Empty<SceneObject?>())
        {
            if (!Alive(fill)) continue;
            fill.SetShown(true);
            StepActions.ScaleTo(fill, 1f, 1f, 4.5f);
        }
        // The fillings grow together for 4.5 s without being awaited; 5.3 s leaves 0.8 s before
        // the sound stops.
        yield return Wait.Seconds(5.3f);
        if (Alive(PouringSound)) PouringSound.Stop();
        SharedNextButton.Reveal();
        yield return Wait.Run(CoinBurst());
    }
}
