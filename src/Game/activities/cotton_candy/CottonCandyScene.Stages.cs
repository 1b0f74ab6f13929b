namespace Game.Activities.CottonCandy;

// The button-driven stages of the cotton candy scene, each a sequence started by its button.
public sealed partial class CottonCandyScene
{
    public void OpenSugarCap() => StartSequence(OpenSugarCapSteps());

    private IEnumerator<Wait> OpenSugarCapSteps()
    {
        yield return Wait.Seconds(0.1f);
        Play(ClickSound);
        Play(CapSound);
        StartSequence(PlaySparkleBurst());
        if (Alive(SugarCap))
        {
            Enable(ButtonOf(SugarCap), false);
            if (SugarCap!.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
            Enable(SugarCap.GetComponent<MotionPlayer>(), true);
        }
        StepActions.Hide(CapHintHand);
        yield return Wait.Seconds(3.3f);
        Stop(CapSound);
        StepActions.Show(NextDragHintHand);
        if (Alive(SugarBottle) && SugarBottle!.GetComponent<BoxCollider>() is { } bottle) bottle.Enabled = true;
    }

    /// <summary>The colour last chosen in the grid (1-based; 0 before one is).</summary>
    public int ChosenColour { get; private set; }

    /// <summary>A colour of the grid (its button sends the colour number, 1-based).</summary>
    public void ChooseColour(int clr) => StartSequence(ChooseColourSteps(clr));

    private IEnumerator<Wait> ChooseColourSteps(int clr)
    {
        Play(ClickSound);
        Stop(MachineHum);
        StartSequence(PlayHitBurst());
        yield return Wait.Seconds(0.0001f);
        for (int i = 0; i < ColourBottles.Length; i++) ShowColour(i, false);
        ShowColour(clr - 1, true);
        ChosenColour = clr;
        StepActions.Hide(SwitchHintHand);
        Enable(ButtonOf(StartButton), false);
        StepActions.Show(CapHintHand);
        StepActions.Show(ColourCapButton);
        StepActions.Hide(NextDragHintHand);
        Play(OpenCapPrompt);
        foreach (var bottle in ColourBottles)
            if (Alive(bottle) && bottle!.GetComponent<Drag>() is { } drag) Destroy(drag);
        yield return Wait.Seconds(0.0001f);
        if (SceneObject.FindNamed(CottonCandyChain.ColourCapClosed)?.GetComponent<SpriteDrawer>() is { } closed) closed.Enabled = true;
    }

    /// <summary>Shows or hides colour <paramref name="i"/>'s bottle, pour, floss and shape on the stick.</summary>
    private void ShowColour(int i, bool on)
    {
        if (i < 0 || i >= ColourBottles.Length) return;
        foreach (var group in new[] { ColourBottles, ColourPours, StartingFloss, BowlFloss, StickShapeObjects })
            if (i < group.Length && Alive(group[i])) group[i]!.SetShown(on);
        if (i < StickShapeSprites.Length && Alive(StickShapeSprites[i])) StickShapeSprites[i]!.Enabled = on;
    }

    public void OpenColourCap() => StartSequence(OpenColourCapSteps());

    private IEnumerator<Wait> OpenColourCapSteps()
    {
        Play(ClickSound);
        Stop(MachineHum);
        Play(CapSound);
        StartSequence(PlayHitBurst());
        yield return Wait.Seconds(0.0001f);
        if (SceneObject.FindNamed(CottonCandyChain.ColourCapClosed)?.GetComponent<SpriteDrawer>() is { } closed) closed.Enabled = false;
        StepActions.Hide(ColourCapButton);
        foreach (var b in ColourButtons) Enable(b, false);
        StepActions.Hide(CapHintHand);
        var cap = SceneObject.FindNamed(CottonCandyChain.ColourCap)?.GetComponent<MotionPlayer>();
        if (Alive(cap))
        {
            cap!.Enabled = true;
            cap.Restart();
        }
        yield return Wait.Seconds(2.1f);
        Stop(CapSound);
        Enable(cap, false);
        StepActions.Show(NextDragHintHand);
        foreach (var bottle in ColourBottles)
        {
            if (!Alive(bottle)) continue;
            if (!Alive(bottle!.GetComponent<Drag>())) bottle.AddComponent<Drag>();
            bottle.Transform.Position = new Vector3(BottleReady, 0);
        }
        foreach (var b in ColourButtons) Enable(b, true);
    }

    /// <summary>The machine's start button. The colour grid leaves as the machine starts: from the press on it takes no colour.</summary>
    public void StartMachine()
    {
        foreach (var b in ColourButtons) Enable(b, false);
        StartSequence(StartMachineSteps());
    }

    private IEnumerator<Wait> StartMachineSteps()
    {
        yield return Wait.Seconds(0.1f);
        Play(ClickSound);
        if (Alive(SparkleEffect)) SparkleEffect!.Play();
        Play(MachineHum);
        if (Alive(MachineCentreEffect)) MachineCentreEffect!.Play();
        StartSequence(PlaySparkleBurst());
        StepActions.Show(StopButton);
        Enable(ButtonOf(StartButton), false);
        StepActions.Hide(StartButton);
        StepActions.Hide(SwitchHintHand);
        Enable(BowlMotion, true);
        Enable(LampMotion, true);
        if (Alive(ColourGrid)) StepActions.MoveLocal(ColourGrid!, -10f, 0f, 1.1f);
        foreach (var floss in StartingFloss) SwitchFloss(floss, true);
        yield return Wait.Seconds(5.1f);
        foreach (var floss in StartingFloss) SwitchFloss(floss, false);
        foreach (var floss in BowlFloss) SwitchFloss(floss, true);
        yield return Wait.Seconds(3.1f);
        if (Alive(Stick)) StepActions.MoveLocal(Stick!, StickReady.X, StickReady.Y, 1.1f);
        Play(PickStickPrompt);
        if (Alive(Stick) && Stick!.GetComponent<StickFillingDrag>() is { InBowl: false }) StepActions.Show(StickHintHand);
    }

    private static void SwitchFloss(SceneObject? floss, bool on)
    {
        if (!Alive(floss)) return;
        Enable(floss!.GetComponent<MotionPlayer>(), on);
        if (floss.GetComponent<SpriteDrawer>() is { } sprite) sprite.Enabled = on;
    }

    /// <summary>The machine's stop button.</summary>
    public void StopMachine() => StartSequence(StopMachineSteps());

    private IEnumerator<Wait> StopMachineSteps()
    {
        yield return Wait.Seconds(0.1f);
        Play(ClickSound);
        Stop(MachineHum);
        StartSequence(PlayHitBurst());
        StepActions.Hide(StopButton);
        StepActions.Show(StartButton);
        StepActions.Hide(SwitchHintHand);
        StepActions.Hide(StickHintHand);
        // While the candy is still to be spun the machine can be started again; otherwise a child would be stuck.
        if (Alive(Stick) && Alive(Stick!.GetComponent<StickFillingDrag>()))
        {
            Enable(ButtonOf(StartButton), true);
            StepActions.Show(SwitchHintHand);
        }
        Enable(BowlMotion, false);
        Enable(LampMotion, false);
        if (Alive(Stick)) StepActions.MoveLocal(Stick!, StickReady.X, StickReady.Y, 1.1f);
    }

    public void ClearShapes() => StartSequence(ClearShapesSteps());

    private IEnumerator<Wait> ClearShapesSteps()
    {
        Play(ClickSound);
        StartSequence(PlaySparkleBurst());
        yield return Wait.Seconds(0.0001f);
        foreach (var s in StickShapeSprites)
            if (Alive(s)) s!.Enabled = false;
    }

    /// <summary>The button that slides in when the candy is spun: on to the decoration area.</summary>
    public void GoToDecoration() => StartSequence(GoToDecorationSteps());

    private IEnumerator<Wait> GoToDecorationSteps()
    {
        yield return Wait.Seconds(0.01f);
        StepActions.Show(DecorationArea);
        StepActions.Show(DecorationBackground);
        Stop(MachineHum);
        Play(WhooshSound);
        if (Alive(Curtain)) StepActions.MoveLocalY(Curtain!, 0f, 0.5f, Easing.OutQuad);
        if (Alive(Stick))
        {
            if (Stick!.GetComponent<BoxCollider3D>() is { } box)
            {
                box.Size = CandySize;
                box.Center = CandyCentre;
            }
            if (Stick.GetComponent<ToppingsAndBites>() is { } toppings) toppings.Enabled = true;
            StepActions.MoveLocal(Stick, StickInDecoration.X, StickInDecoration.Y, 0.1f);
        }
        yield return Wait.Seconds(2.01f);
        if (Alive(CameraRig)) StepActions.MoveLocal(CameraRig!, CottonCandyChain.DecorationX, 0f, 0f);
        yield return Wait.Seconds(0.1f);
        if (Alive(Curtain)) StepActions.MoveLocalY(Curtain!, -CurtainAway, 0.6f, Easing.InQuad);
    }

    /// <summary>
    /// The candy's trigger in the decoration area, in the stick's units: the floss and the stick below it, so that
    /// the ribbons tied on the stick are on the candy too (a topping dragged out of it is thrown away).
    /// </summary>
    public static readonly Vector3 CandySize = new(2.6f, 4.4f, 1f), CandyCentre = new(-0.02292681f, 0.5f, 1f);

    /// <summary>How far above (and at the end below) the view the curtain waits.</summary>
    public const float CurtainAway = 10.5f;

    /// <summary>The scene's closing button: a clean state, full speed, back to the main scene.</summary>
    public void LeaveScene() => StartSequence(LeaveSceneSteps());

    private IEnumerator<Wait> LeaveSceneSteps()
    {
        yield return Wait.Seconds(0.1f);
        GameTime.Scale = 1f;
        CrossSceneState.Current.ResetChoices();
        SceneFlow.Load(SceneNames.MainScene);
    }
}

public sealed partial class CottonCandyScene
{
    /// <summary>
    /// The shape on the stick is full: the machine winds down (its hum, bowl and light stop) with a burst of
    /// stars. The candy pays no coins of its own: the level-complete scene pays for the chain.
    /// </summary>
    public void FinishSpinning()
    {
        Stop(MachineHum);
        Enable(BowlMotion, false);
        Enable(LampMotion, false);
        if (Alive(StarEffect)) StarEffect!.Play();
    }
}
