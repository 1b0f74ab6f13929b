namespace Game.Activities.Candy;

/// <summary>
/// The colour's step, on the pan: the open colour bottle brought over the pan (tag "color_bottle") is taken
/// out of the hand and parked out of sight, its pouring animation plays over the pan and the candy mass grows
/// in the chosen colour; the grid rests meanwhile; then the stove switch comes alive, with the hint hand on it.
/// </summary>
public sealed class CandyColourPour : ContactStep
{
    public const string BottleTag = "color_bottle";

    public SceneObject?[] ColourBottles { get; set; } = Array.Empty<SceneObject?>();
    public MotionPlayer?[] BottlePourMotions { get; set; } = Array.Empty<MotionPlayer?>();
    public SceneObject? BottleParking { get; set; }
    public SceneObject? UtensilHand { get; set; }
    public ParticleEmitter? StarBurst { get; set; }
    public SceneObject?[] CandyMasses { get; set; } = Array.Empty<SceneObject?>();
    public SpriteButton?[] GridButtons { get; set; } = Array.Empty<SpriteButton?>();
    public SoundPlayer? PopSound { get; set; }
    public SoundPlayer? PouringSound { get; set; }
    public SceneObject? StoveHand { get; set; }
    public SpriteButton? StoveSwitch { get; set; }

    protected override StepMatch Own => StepMatch.Name(KitchenObjects.PanContact);
    protected override StepMatch Entering => StepMatch.Tag(BottleTag);
    protected override float OpeningWait => 0f;

    protected override IEnumerator<Wait> Steps(Collider other)
    {
        StepActions.Hide(UtensilHand);
        if (CandyMakingScene.Current is { } scene) StartSequence(scene.PlayButtonBurst());
        if (Alive(StarBurst)) StarBurst.Play();
        if (Alive(PopSound)) PopSound.Play();
        if (Alive(PouringSound)) PouringSound.Play();
        for (int i = 0; i < ColourBottles.Length; i++)
        {
            if (ColourBottles[i] is { } bottle && Alive(bottle))
            {
                bottle.SetShown(false);
                if (Alive(BottleParking)) bottle.Transform.Position = BottleParking.Transform.Position;
            }
            SetGridButton(i, false);
        }
        foreach (var anim in BottlePourMotions)
        {
            if (!Alive(anim)) continue;
            anim!.Enabled = true;
            anim.Restart();
        }
        yield return Wait.Seconds(1f);
        foreach (var mass in CandyMasses)
            if (Alive(mass)) StepActions.ScaleTo(mass, 1f, 1f, 4.5f);
        yield return Wait.Seconds(5.75f);
        if (Alive(PouringSound)) PouringSound.Stop();
        for (int i = 0; i < BottlePourMotions.Length; i++)
        {
            if (BottlePourMotions[i] is { } anim && Alive(anim)) anim.Enabled = false;
            SetGridButton(i, true);
        }
        StepActions.Show(StoveHand);
        if (Alive(StoveSwitch)) StoveSwitch.Enabled = true;
    }

    private void SetGridButton(int i, bool on)
    {
        if (i < GridButtons.Length && GridButtons[i] is { } b && Alive(b)) b.Enabled = on;
    }
}
