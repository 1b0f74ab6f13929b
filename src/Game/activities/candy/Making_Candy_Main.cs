namespace Game;

/// <summary>
/// Controller of the candy making scene. It brings the jug in and runs the scene's button steps: the sugar
/// jar's lid, the colour grid, the colour bottle's cap, the stove and the next button. The utensil steps
/// reach its hint hands through <see cref="_inst"/>.
/// </summary>
public sealed class Making_Candy_Main : GameComponent
{
    public const string CapName = "colr-bottle-cap";
    public const string CapDemoName = "colr-bottle-cap-demo";
    /// <summary>Where a chosen colour bottle waits to be picked up (world).</summary>
    public static readonly Vector3 BottleReady = new(4.54f, -0.02f, 0f);
    /// <summary>Where the colour grid goes once the stove burns (local).</summary>
    public const float GridAwayX = -10f;

    public static Making_Candy_Main? _inst;

    public SceneObject? _on;
    public SceneObject? _off;
    public SceneObject? _fire;
    public SceneObject? water_in_pane;
    public ParticleEmitter? smoke;
    public ParticleEmitter? hit;
    public ParticleEmitter? but_p;
    public ParticleEmitter? star_p;
    public SceneObject? hand_1;
    public SceneObject? hand_cap;
    public SceneObject? hand_2;
    /// <summary>The hint at the colour grid; it comes in with the grid and goes at the first choice.</summary>
    public SceneObject? hand_grid;
    public SoundPlayer? click_s;
    public SoundPlayer? cap_s;
    public SoundPlayer? p_s;
    public SoundPlayer? stove_s;
    public SceneObject? Cap_sugar_Bottle;
    public SceneObject? Sugar_Bottle_Drag;
    public SceneObject?[] Clr_Bottle = Array.Empty<SceneObject?>();
    public SceneObject?[] Clr_Bottle_Anim_A = Array.Empty<SceneObject?>();
    public SceneObject?[] Simple_Candy = Array.Empty<SceneObject?>();
    public SceneObject?[] Simple_Candy_2 = Array.Empty<SceneObject?>();
    public SpriteButton?[] grid_btn = Array.Empty<SpriteButton?>();
    public SceneObject? Grid_Clr;
    public SceneObject? Clr_Cap_Btn;
    /// <summary>The moulding scene of each shape; index = candy_mold − 1.</summary>
    public string[] scene = Array.Empty<string>();

    private Vector3 pos;
    // The switch is pressable again once the candy has cooked; it cooks (and pays) the first time only.
    private bool _cooked;
    private bool _leaving;

    protected override void OnStarted()
    {
        SceneControllers.Register(ref _inst, this);
        StartSequence(Opening());
    }

    private IEnumerator<Wait> Opening()
    {
        yield return Wait.Seconds(0.1f);
        if (SceneObject.FindNamed(Making_Scene.JugName) is { } jug) StepActions.MoveLocal(jug, Making_Scene.ReadyPosition.X, Making_Scene.ReadyPosition.Y, 0.5f);
    }

    // ---- the sugar jar's lid ----

    public void Cap_Btn() => StartSequence(SugarCap());

    private IEnumerator<Wait> SugarCap()
    {
        yield return Wait.Seconds(0.1f);
        Play(click_s);
        Play(cap_s);
        StartSequence(Butter_Play());
        if (Alive(Cap_sugar_Bottle))
        {
            Switch<SpriteButton>(Cap_sugar_Bottle, false);
            Switch<BoxCollider>(Cap_sugar_Bottle, false);
            Switch<MotionPlayer>(Cap_sugar_Bottle, true);
        }
        StepActions.Hide(hand_cap);
        yield return Wait.Seconds(2.3f);
        Stop(cap_s);
        StepActions.Show(hand_1);
        Switch<BoxCollider>(Sugar_Bottle_Drag, true);
    }

    // ---- the colour grid ----

    /// <summary>A colour button (its number, 1 to 7).</summary>
    public void Clr_Grid(int clr) => StartSequence(ChooseColour(clr));

    private IEnumerator<Wait> ChooseColour(int clr)
    {
        Play(click_s);
        StartSequence(Hit_Play());
        GameManager.Instance._G_clr = clr;
        yield return Wait.Seconds(0.0001f);
        for (int i = 0; i < Clr_Bottle.Length; i++)
        {
            StepActions.Hide(Clr_Bottle[i]);
            StepActions.Hide(At(Clr_Bottle_Anim_A, i));
            StepActions.Hide(At(Simple_Candy, i));
            if (At(Simple_Candy, i) is { } mass) StepActions.ScaleTo(mass, 0f, 0f, 0f);
            StepActions.Hide(At(Simple_Candy_2, i));
        }
        int c = clr - 1;
        StepActions.Show(At(Clr_Bottle, c));
        StepActions.Show(At(Clr_Bottle_Anim_A, c));
        StepActions.Show(At(Simple_Candy, c));
        StepActions.Show(At(Simple_Candy_2, c));
        Switch<SpriteButton>(_off, false);
        StepActions.Show(Clr_Cap_Btn);
        StepActions.Hide(hand_1);
        StepActions.Hide(hand_2);
        StepActions.Hide(hand_grid);
        StepActions.Show(hand_cap);
        foreach (var bottle in Clr_Bottle)
        {
            if (!Alive(bottle)) continue;
            if (bottle!.GetComponent<Drag>() is { } drag) Destroy(drag);
            bottle.Transform.Position = BottleReady;
        }
        yield return Wait.Seconds(0.0001f);
        Switch<SpriteDrawer>(SceneObject.FindNamed(CapDemoName), true);
    }

    // ---- the colour bottle's cap ----

    public void Clr_Bottle_Cap() => StartSequence(ColourCap());

    private IEnumerator<Wait> ColourCap()
    {
        Play(click_s);
        Play(cap_s);
        StartSequence(Hit_Play());
        yield return Wait.Seconds(0.0001f);
        Switch<SpriteDrawer>(SceneObject.FindNamed(CapDemoName), false);
        StepActions.Hide(Clr_Cap_Btn);
        StepActions.Hide(hand_cap);
        var cap = SceneObject.FindNamed(CapName)?.GetComponent<MotionPlayer>();
        if (Alive(cap))
        {
            cap.Enabled = true;
            cap.Restart();
        }
        SetGrid(false);
        yield return Wait.Seconds(3.1f);
        Stop(cap_s);
        if (Alive(cap)) cap.Enabled = false;
        StepActions.Show(hand_1);
        foreach (var bottle in Clr_Bottle)
        {
            if (!Alive(bottle)) continue;
            bottle!.Transform.Position = BottleReady;
            if (!Alive(bottle.GetComponent<Drag>())) bottle.AddComponent<Drag>();
        }
        SetGrid(true);
    }

    // ---- the stove ----

    /// <summary>The stove switch: 1 lights it; 2 is the switch-off branch (bound to no switch in this layout).</summary>
    public void On_Off_Btn(int stove)
    {
        if (stove == 1)
        {
            // Taken at the press: a second press before the switch goes dark starts nothing.
            if (_cooked) return;
            _cooked = true;
        }
        StartSequence(Stove(stove));
    }

    private IEnumerator<Wait> Stove(int stove)
    {
        yield return Wait.Seconds(0.1f);
        if (stove == 2)
        {
            yield return Wait.Seconds(0.001f);
            Switch<SpriteDrawer>(SceneObject.FindNamed("off_Glow"), false);
            Switch<SpriteDrawer>(SceneObject.FindNamed("Fire"), false);
            if (Alive(_off)) StepActions.ShakeRotationZ(_off, -15f, 0.5f);
            SharedNext.Reveal(1.5f, Easing.InBounce);
            yield break;
        }
        if (stove != 1) yield break;
        Play(stove_s);
        StepActions.Hide(hand_2);
        Switch<SpriteButton>(_off, false);
        StepActions.Hide(_off);
        StepActions.Show(_on);
        StepActions.Show(_fire);
        yield return Wait.Seconds(0.001f);
        if (Alive(smoke)) smoke.Play();
        for (int i = 0; i < Simple_Candy_2.Length; i++)
        {
            Switch<MotionPlayer>(Simple_Candy_2[i], true);
            if (At(Simple_Candy, i) is { } mass) StepActions.FadeTo(mass, 0f, 4.5f, Easing.InOutQuad);
        }
        if (Alive(Grid_Clr)) StepActions.MoveLocal(Grid_Clr, GridAwayX, 0f, 1.1f);
        yield return Wait.Seconds(4.9f);
        if (Alive(_on)) StepActions.ShakeRotationZ(_on, -15f, 0.5f);
        SharedNext.Reveal();
        foreach (var cooking in Simple_Candy_2)
        {
            if (!Alive(cooking)) continue;
            Switch<MotionPlayer>(cooking, false);
            cooking!.AddComponent<flip_y_script>();
        }
        yield return Wait.Run(CoinAward.Burst(Transform));
        yield return Wait.Seconds(CoinAward.BurstInterval);
        Stop(stove_s);
        StepActions.Hide(water_in_pane);
        StepActions.Hide(_on);
        // With the switch off the flame goes out too.
        StepActions.Hide(_fire);
        StepActions.Show(_off);
    }

    // ---- next ----

    /// <summary>The next button of this scene: a second later, the moulding scene of the chosen shape.</summary>
    public void Next_Btn()
    {
        if (_leaving) return;
        _leaving = true;
        StartSequence(Leave());
    }

    private IEnumerator<Wait> Leave()
    {
        yield return Wait.Seconds(1f);
        int i = GameManager.Instance.candy_mold - 1;
        if (i >= 0 && i < scene.Length) SceneFlow.Load(scene[i]);
        else _leaving = false;
    }

    // ---- touch bursts and coins ----

    public IEnumerator<Wait> Hit_Play() => TouchBurst.Run(0.01f, click_s, p_s, hit, w => pos = w);
    public IEnumerator<Wait> Butter_Play() => TouchBurst.Run(0.01f, click_s, p_s, but_p, w => pos = w);
    public IEnumerator<Wait> Star_Play() => TouchBurst.Run(0.01f, click_s, p_s, star_p, w => pos = w);

    public void giveCoin(Transform pos) => CoinAward.Give(pos);

    private void SetGrid(bool on)
    {
        foreach (var b in grid_btn)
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
