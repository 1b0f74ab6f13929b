namespace Game.Activities.Candy;

/// <summary>
/// Controller of the candy making scene. It brings the jug in and runs the scene's button steps: the sugar
/// jar's lid, the colour grid, the colour bottle's cap, the stove and the next button. The utensil steps
/// reach its hint hands through <see cref="Current"/>.
/// </summary>
public sealed class CandyMakingScene : GameComponent
{
    public const string CapName = "colr-bottle-cap";
    public const string CapDemoName = "colr-bottle-cap-demo";
    /// <summary>Where a chosen colour bottle waits to be picked up (world).</summary>
    public static readonly Vector3 BottleReady = new(4.54f, -0.02f, 0f);
    /// <summary>Where the colour grid goes once the stove burns (local).</summary>
    public const float GridAwayX = -10f;

    public static CandyMakingScene? Current => GameParts.Find<CandyMakingScene>();

    public SceneObject? StoveSwitchOn { get; set; }
    public SceneObject? StoveSwitchOff { get; set; }
    public SceneObject? Flame { get; set; }
    public SceneObject? WaterInPan { get; set; }
    public ParticleEmitter? Steam { get; set; }
    public ParticleEmitter? TapBurst { get; set; }
    public ParticleEmitter? ButtonBurst { get; set; }
    public ParticleEmitter? StarBurst { get; set; }
    public SceneObject? UtensilHand { get; set; }
    public SceneObject? CapHand { get; set; }
    public SceneObject? StoveHand { get; set; }
    /// <summary>The hint at the colour grid; it comes in with the grid and goes at the first choice.</summary>
    public SceneObject? GridHand { get; set; }
    public SoundPlayer? ClickSound { get; set; }
    public SoundPlayer? CapSound { get; set; }
    public SoundPlayer? PopSound { get; set; }
    public SoundPlayer? StoveSound { get; set; }
    public SceneObject? SugarJarLid { get; set; }
    public SceneObject? SugarJar { get; set; }
    public SceneObject?[] ColourBottles { get; set; } = Array.Empty<SceneObject?>();
    public SceneObject?[] BottlePours { get; set; } = Array.Empty<SceneObject?>();
    public SceneObject?[] CandyMasses { get; set; } = Array.Empty<SceneObject?>();
    public SceneObject?[] CookingMasses { get; set; } = Array.Empty<SceneObject?>();
    public SpriteButton?[] GridButtons { get; set; } = Array.Empty<SpriteButton?>();
    public SceneObject? ColourGrid { get; set; }
    public SceneObject? ColourCapButton { get; set; }
    /// <summary>The moulding scene of each shape; index = candy_mold − 1.</summary>
    public string[] MouldingScenes { get; set; } = Array.Empty<string>();

    private Vector3 lastTouchPoint;
    // The switch is pressable again once the candy has cooked; it cooks (and pays) the first time only.
    private bool cooked;
    private bool leaving;

    protected override void OnStarted()
    {
        GameParts.Register(this);
        StartSequence(Opening());
    }

    private IEnumerator<Wait> Opening()
    {
        yield return Wait.Seconds(0.1f);
        if (SceneObject.FindNamed(ChocolateMakingScene.JugName) is { } jug) StepActions.MoveLocal(jug, ChocolateMakingScene.ReadyPosition.X, ChocolateMakingScene.ReadyPosition.Y, 0.5f);
    }

    // ---- the sugar jar's lid ----

    public void OpenSugarJar() => StartSequence(SugarCap());

    private IEnumerator<Wait> SugarCap()
    {
        yield return Wait.Seconds(0.1f);
        Play(ClickSound);
        Play(CapSound);
        StartSequence(PlayButtonBurst());
        if (Alive(SugarJarLid))
        {
            Switch<SpriteButton>(SugarJarLid, false);
            Switch<BoxCollider>(SugarJarLid, false);
            Switch<MotionPlayer>(SugarJarLid, true);
        }
        StepActions.Hide(CapHand);
        yield return Wait.Seconds(2.3f);
        Stop(CapSound);
        StepActions.Show(UtensilHand);
        Switch<BoxCollider>(SugarJar, true);
    }

    // ---- the colour grid ----

    /// <summary>A colour button (its number, 1 to 7).</summary>
    public void PickColour(int clr) => StartSequence(ChooseColour(clr));

    private IEnumerator<Wait> ChooseColour(int clr)
    {
        Play(ClickSound);
        StartSequence(PlayTapBurst());
        CrossSceneState.Current.CandyColor = clr;
        yield return Wait.Seconds(0.0001f);
        for (int i = 0; i < ColourBottles.Length; i++)
        {
            StepActions.Hide(ColourBottles[i]);
            StepActions.Hide(At(BottlePours, i));
            StepActions.Hide(At(CandyMasses, i));
            if (At(CandyMasses, i) is { } mass) StepActions.ScaleTo(mass, 0f, 0f, 0f);
            StepActions.Hide(At(CookingMasses, i));
        }
        int c = clr - 1;
        StepActions.Show(At(ColourBottles, c));
        StepActions.Show(At(BottlePours, c));
        StepActions.Show(At(CandyMasses, c));
        StepActions.Show(At(CookingMasses, c));
        Switch<SpriteButton>(StoveSwitchOff, false);
        StepActions.Show(ColourCapButton);
        StepActions.Hide(UtensilHand);
        StepActions.Hide(StoveHand);
        StepActions.Hide(GridHand);
        StepActions.Show(CapHand);
        foreach (var bottle in ColourBottles)
        {
            if (!Alive(bottle)) continue;
            if (bottle!.GetComponent<Drag>() is { } drag) Destroy(drag);
            bottle.Transform.Position = BottleReady;
        }
        yield return Wait.Seconds(0.0001f);
        Switch<SpriteDrawer>(SceneObject.FindNamed(CapDemoName), true);
    }

    // ---- the colour bottle's cap ----

    public void OpenColourBottle() => StartSequence(ColourCap());

    private IEnumerator<Wait> ColourCap()
    {
        Play(ClickSound);
        Play(CapSound);
        StartSequence(PlayTapBurst());
        yield return Wait.Seconds(0.0001f);
        Switch<SpriteDrawer>(SceneObject.FindNamed(CapDemoName), false);
        StepActions.Hide(ColourCapButton);
        StepActions.Hide(CapHand);
        var cap = SceneObject.FindNamed(CapName)?.GetComponent<MotionPlayer>();
        if (Alive(cap))
        {
            cap.Enabled = true;
            cap.Restart();
        }
        SetGrid(false);
        yield return Wait.Seconds(3.1f);
        Stop(CapSound);
        if (Alive(cap)) cap.Enabled = false;
        StepActions.Show(UtensilHand);
        foreach (var bottle in ColourBottles)
        {
            if (!Alive(bottle)) continue;
            bottle!.Transform.Position = BottleReady;
            if (!Alive(bottle.GetComponent<Drag>())) bottle.AddComponent<Drag>();
        }
        SetGrid(true);
    }

    // ---- the stove ----

    /// <summary>The stove switch: 1 lights it; 2 is the switch-off branch (bound to no switch in this layout).</summary>
    public void PressStoveSwitch(int stove)
    {
        if (stove == 1)
        {
            // Taken at the press: a second press before the switch goes dark starts nothing, and the colour
            // grid, which leaves as the stove lights, takes no colour from now on.
            if (cooked) return;
            cooked = true;
            SetGrid(false);
        }
        StartSequence(Stove(stove));
    }

    private IEnumerator<Wait> Stove(int stove)
    {
        yield return Wait.Seconds(0.1f);
        if (stove == 2)
        {
            yield return Wait.Seconds(0.001f);
            Switch<SpriteDrawer>(SceneObject.FindNamed(KitchenObjects.StoveGlow), false);
            Switch<SpriteDrawer>(SceneObject.FindNamed(KitchenObjects.StoveFire), false);
            if (Alive(StoveSwitchOff)) StepActions.ShakeRotationZ(StoveSwitchOff, -15f, 0.5f);
            SharedNextButton.Reveal(1.5f, Easing.InBounce);
            yield break;
        }
        if (stove != 1) yield break;
        Play(StoveSound);
        StepActions.Hide(StoveHand);
        Switch<SpriteButton>(StoveSwitchOff, false);
        StepActions.Hide(StoveSwitchOff);
        StepActions.Show(StoveSwitchOn);
        StepActions.Show(Flame);
        yield return Wait.Seconds(0.001f);
        if (Alive(Steam)) Steam.Play();
        for (int i = 0; i < CookingMasses.Length; i++)
        {
            Switch<MotionPlayer>(CookingMasses[i], true);
            if (At(CandyMasses, i) is { } mass) StepActions.FadeTo(mass, 0f, 4.5f, Easing.InOutQuad);
        }
        if (Alive(ColourGrid)) StepActions.MoveLocal(ColourGrid, GridAwayX, 0f, 1.1f);
        yield return Wait.Seconds(4.9f);
        if (Alive(StoveSwitchOn)) StepActions.ShakeRotationZ(StoveSwitchOn, -15f, 0.5f);
        SharedNextButton.Reveal();
        foreach (var cooking in CookingMasses)
        {
            if (!Alive(cooking)) continue;
            Switch<MotionPlayer>(cooking, false);
            cooking!.AddComponent<UpDownFlip>();
        }
        yield return Wait.Run(CoinAward.Burst(Transform));
        yield return Wait.Seconds(CoinAward.BurstInterval);
        Stop(StoveSound);
        StepActions.Hide(WaterInPan);
        StepActions.Hide(StoveSwitchOn);
        // With the switch off the flame goes out too.
        StepActions.Hide(Flame);
        StepActions.Show(StoveSwitchOff);
    }

    // ---- next ----

    /// <summary>The next button of this scene: a second later, the moulding scene of the chosen shape.</summary>
    public void GoToMoulding()
    {
        if (leaving) return;
        leaving = true;
        StartSequence(Leave());
    }

    private IEnumerator<Wait> Leave()
    {
        yield return Wait.Seconds(1f);
        int i = CrossSceneState.Current.CandyShape - 1;
        if (i >= 0 && i < MouldingScenes.Length) SceneFlow.Load(MouldingScenes[i]);
        else leaving = false;
    }

    // ---- touch bursts and coins ----

    public IEnumerator<Wait> PlayTapBurst() => TouchBurst.Run(0.01f, ClickSound, PopSound, TapBurst, w => lastTouchPoint = w);
    public IEnumerator<Wait> PlayButtonBurst() => TouchBurst.Run(0.01f, ClickSound, PopSound, ButtonBurst, w => lastTouchPoint = w);
    public IEnumerator<Wait> PlayStarBurst() => TouchBurst.Run(0.01f, ClickSound, PopSound, StarBurst, w => lastTouchPoint = w);

    public void GiveCoin(Transform pos) => CoinAward.Give(pos);

    private void SetGrid(bool on)
    {
        foreach (var b in GridButtons)
            if (Alive(b)) b.Enabled = on;
    }

    private static SceneObject? At(SceneObject?[] list, int i) => i >= 0 && i < list.Length ? list[i] : null;

    private static void Play(SoundPlayer? s)
    {
        if (Alive(s)) s.Play();
    }

    private static void Stop(SoundPlayer? s)
    {
        if (Alive(s)) s.Stop();
    }

    /// <summary>Switches the <typeparamref name="T"/> of <paramref name="go"/> on or off (nothing if it has none).</summary>
    internal static void Switch<T>(SceneObject? go, bool on) where T : SwitchableComponent
    {
        if (Alive(go) && go.GetComponent<T>() is { } c) c.Enabled = on;
    }
}
