namespace Game.Activities.CottonCandy;

/// <summary>
/// The machine's trigger ("collider_stove"): the sugar bottle entering pours sugar into the bowl and brings the
/// colour grid; a colour bottle entering pours its colour and offers the switch; the stick's contact collider
/// entering lets the stick collect floss. Every entry plays its pour again; the bottles' colliders stay on.
/// It also keeps track of whether the stick's contact collider is inside, so floss is spun only in the bowl.
/// Carried by the keys, the bottles go onto this trigger and the stick onto <see cref="StickSpot"/>, where it is held to stir.
/// </summary>
public sealed class CottonCandyMachineContacts : GameComponent, IDropSpots
{
    public MotionPlayer? SugarPour { get; set; }
    public SceneObject? SugarBottle { get; set; }
    public SceneObject? NextDragHintHand { get; set; }
    public SceneObject? ColourGrid { get; set; }
    public SceneObject?[] ColourBottles { get; set; } = Array.Empty<SceneObject?>();
    public MotionPlayer?[] ColourPours { get; set; } = Array.Empty<MotionPlayer?>();
    public SceneObject? BottleSpot { get; set; }
    public SceneObject? SwitchHintHand { get; set; }
    public SpriteButton? StartButton { get; set; }
    public ParticleEmitter? PourStarEffect { get; set; }
    public SoundPlayer? SparkleSound { get; set; }
    public SoundPlayer? PouringSound { get; set; }
    public SceneObject? SugarHeap { get; set; }
    public SceneObject?[] SugarGrains { get; set; } = Array.Empty<SceneObject?>();
    public SpriteButton?[] ColourButtons { get; set; } = Array.Empty<SpriteButton?>();
    /// <summary>Where the stick's centre is held to stir (its tip then in this trigger).</summary>
    public SceneObject? StickSpot { get; set; }
    // Laid out in the editor but not used by the machine.

    private static readonly StepMatch Own = StepMatch.Name(CottonCandyChain.MachineTrigger);
    private static readonly StepMatch Sugar = StepMatch.Name(CottonCandyChain.SugarBottle);
    private static readonly StepMatch Colour = StepMatch.Tag(CottonCandyChain.ColourBottleTag);
    private static readonly StepMatch StickContact = StepMatch.Name(CottonCandyChain.StickContact);

    private int stickContacts;

    public void AddDropSpots(SceneObject carried, List<SceneObject> spots)
    {
        if (!Own.Matches(Owner)) return;
        if (Sugar.Matches(carried) || Colour.Matches(carried)) spots.Add(Owner);
        else if (carried.Name == CottonCandyChain.Stick && Alive(StickSpot)) spots.Add(StickSpot);
    }

    /// <summary>True while the stick's contact collider is inside this trigger.</summary>
    public bool IsStickInside => stickContacts > 0;

    protected override void OnTriggerEntered(Collider other)
    {
        if (StickContact.Matches(Alive(other) ? other.Owner : null)) stickContacts++;
        StartSequence(Contact(other));
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (StickContact.Matches(Alive(other) ? other.Owner : null) && stickContacts > 0) stickContacts--;
    }

    private IEnumerator<Wait> Contact(Collider other)
    {
        yield return Wait.Seconds(0.0001f);
        if (!Own.Matches(Owner) || !Alive(other)) yield break;
        var entering = other.Owner;
        if (Sugar.Matches(entering))
        {
            yield return Wait.Run(PourSugarSteps());
        }
        if (Colour.Matches(entering))
        {
            yield return Wait.Run(PourColourSteps());
        }
        if (StickContact.Matches(entering))
        {
            CrossSceneState.Current.StickCollectsFloss = 1;
            StepActions.Hide(NextDragHintHand);
            StepActions.Hide(CottonCandyScene.Current?.StickHintHand);
            foreach (var dot in SugarGrains)
            {
                StepActions.Hide(dot);
                yield return Wait.Seconds(0.1f);
            }
        }
    }

    private IEnumerator<Wait> PourSugarSteps()
    {
        var scene = CottonCandyScene.Current;
        if (Alive(scene)) scene!.StartSequence(scene.PlayHitBurst());
        if (Alive(PourStarEffect)) PourStarEffect!.Play();
        StepActions.Hide(SugarBottle);
        if (Alive(SugarPour)) SugarPour!.Enabled = true;
        StepActions.Hide(NextDragHintHand);
        if (Alive(SugarHeap)) StepActions.ScaleTo(SugarHeap!, 0.4f, 0.4f, 4.5f);
        yield return Wait.Seconds(1f);
        foreach (var dot in SugarGrains)
        {
            StepActions.Show(dot);
            yield return Wait.Seconds(0.05f);
        }
        yield return Wait.Seconds(2.5f);
        if (Alive(ColourGrid)) StepActions.MoveLocal(ColourGrid!, 0f, 0f, 1.1f);
    }

    /// <summary>Seconds into a colour's pour when its stream reaches the sugar, and how long the sugar takes to turn.</summary>
    public const float ColourReachesBowl = 1f, ColourSoaksSeconds = 1.5f;

    private static readonly Color SugarWhite = Color.White;

    /// <summary>The tint the sugar in the bowl takes for colour number <paramref name="colour"/> (1-based; white for none).</summary>
    public static Color BowlColour(int colour)
        => colour >= 1 && colour <= CottonCandyChain.Colours.Length ? Color.FromHex(CottonCandyChain.Colours[colour - 1].fill) : SugarWhite;

    /// <summary>The tint of the sugar heap and grains in the bowl now.</summary>
    public Color SugarTint => Alive(SugarHeap) && SugarHeap.GetComponent<SpriteDrawer>() is { } heap ? heap.Color : SugarWhite;

    private void TintSugar(Color colour)
    {
        if (Alive(SugarHeap) && SugarHeap.GetComponent<SpriteDrawer>() is { } heap) heap.Color = colour;
        foreach (var dot in SugarGrains)
            if (Alive(dot) && dot.GetComponent<SpriteDrawer>() is { } grain) grain.Color = colour;
    }

    private IEnumerator<Wait> PourColourSteps()
    {
        StepActions.Hide(NextDragHintHand);
        var scene = CottonCandyScene.Current;
        if (Alive(scene)) scene!.StartSequence(scene.PlaySparkleBurst());
        if (Alive(PourStarEffect)) PourStarEffect!.Play();
        if (Alive(SparkleSound)) SparkleSound!.Play();
        if (Alive(PouringSound)) PouringSound!.Play();
        foreach (var bottle in ColourBottles)
        {
            if (!Alive(bottle)) continue;
            bottle!.SetShown(false);
            if (Alive(BottleSpot)) bottle.Transform.Position = BottleSpot!.Transform.Position;
        }
        foreach (var anim in ColourPours)
        {
            if (!Alive(anim)) continue;
            anim!.Enabled = true;
            anim.Restart();
        }
        foreach (var b in ColourButtons)
            if (Alive(b)) b!.Enabled = false;
        // The sugar in the bowl takes the poured colour as the stream reaches it, so the colour is seen before it spins.
        yield return Wait.Seconds(ColourReachesBowl);
        var colour = BowlColour(Alive(scene) ? scene!.ChosenColour : 0);
        for (float t = 0f; t < ColourSoaksSeconds; t += GameTime.Delta)
        {
            TintSugar(Color.Lerp(SugarWhite, colour, t / ColourSoaksSeconds));
            yield return Wait.NextFrame;
        }
        TintSugar(colour);
        yield return Wait.Seconds(5.75f - ColourReachesBowl - ColourSoaksSeconds);
        if (Alive(PouringSound)) PouringSound!.Stop();
        foreach (var anim in ColourPours)
            if (Alive(anim)) anim!.Enabled = false;
        StepActions.Show(SwitchHintHand);
        if (Alive(StartButton)) StartButton!.Enabled = true;
        foreach (var b in ColourButtons)
            if (Alive(b)) b!.Enabled = true;
    }
}
