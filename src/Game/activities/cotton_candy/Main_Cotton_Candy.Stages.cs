namespace Game;

// The button-driven stages of the cotton candy scene, each a sequence started by its button.
public sealed partial class Main_Cotton_Candy
{
    public void Cap_Btn() => StartSequence(Open_Sugar_Cap());

    private IEnumerator<Wait> Open_Sugar_Cap()
    {
        yield return Wait.Seconds(0.1f);
        Play(click_s);
        Play(cap_s);
        StartSequence(Butter_Play());
        if (Alive(Cap_sugar_Bottle))
        {
            Enable(ButtonOf(Cap_sugar_Bottle), false);
            if (Cap_sugar_Bottle!.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
            Enable(Cap_sugar_Bottle.GetComponent<MotionPlayer>(), true);
        }
        StepActions.Hide(hand_cap);
        yield return Wait.Seconds(3.3f);
        Stop(cap_s);
        StepActions.Show(hand_sugar);
        if (Alive(Sugar_Bottle_Drag) && Sugar_Bottle_Drag!.GetComponent<BoxCollider>() is { } bottle) bottle.Enabled = true;
    }

    /// <summary>A colour of the grid (its button sends the colour number, 1-based).</summary>
    public void Clr_Grid(int clr) => StartSequence(Choose_Colour(clr));

    private IEnumerator<Wait> Choose_Colour(int clr)
    {
        Play(click_s);
        Stop(machine_s);
        StartSequence(Hit_Play());
        yield return Wait.Seconds(0.0001f);
        for (int i = 0; i < Clr_Bottle.Length; i++) ShowColour(i, false);
        ShowColour(clr - 1, true);
        StepActions.Hide(hand_Stove);
        Enable(ButtonOf(off_Btn), false);
        StepActions.Show(hand_cap);
        StepActions.Show(Clr_Cap_Btn);
        StepActions.Hide(hand_sugar);
        Play(open_the_cap);
        foreach (var bottle in Clr_Bottle)
            if (Alive(bottle) && bottle!.GetComponent<Drag>() is { } drag) Destroy(drag);
        yield return Wait.Seconds(0.0001f);
        if (SceneObject.FindNamed(CottonCandy.ColourCapClosed)?.GetComponent<SpriteDrawer>() is { } closed) closed.Enabled = true;
    }

    /// <summary>Shows or hides colour <paramref name="i"/>'s bottle, pour, floss and shape on the stick.</summary>
    private void ShowColour(int i, bool on)
    {
        if (i < 0 || i >= Clr_Bottle.Length) return;
        foreach (var group in new[] { Clr_Bottle, Clr_Bottle_Anim_A, Simple_Candy, Simple_Candy_2, empty_Shapes_Clr_obj })
            if (i < group.Length && Alive(group[i])) group[i]!.SetShown(on);
        if (i < empty_Shapes_Clr.Length && Alive(empty_Shapes_Clr[i])) empty_Shapes_Clr[i]!.Enabled = on;
    }

    public void Clr_Bottle_Cap() => StartSequence(Open_Colour_Cap());

    private IEnumerator<Wait> Open_Colour_Cap()
    {
        Play(click_s);
        Stop(machine_s);
        Play(cap_s);
        StartSequence(Hit_Play());
        yield return Wait.Seconds(0.0001f);
        if (SceneObject.FindNamed(CottonCandy.ColourCapClosed)?.GetComponent<SpriteDrawer>() is { } closed) closed.Enabled = false;
        StepActions.Hide(Clr_Cap_Btn);
        foreach (var b in grid_button) Enable(b, false);
        StepActions.Hide(hand_cap);
        var cap = SceneObject.FindNamed(CottonCandy.ColourCap)?.GetComponent<MotionPlayer>();
        if (Alive(cap))
        {
            cap!.Enabled = true;
            cap.Restart();
        }
        yield return Wait.Seconds(2.1f);
        Stop(cap_s);
        Enable(cap, false);
        StepActions.Show(hand_sugar);
        foreach (var bottle in Clr_Bottle)
        {
            if (!Alive(bottle)) continue;
            if (!Alive(bottle!.GetComponent<Drag>())) bottle.AddComponent<Drag>();
            bottle.Transform.Position = new Vector3(BottleReady, 0);
        }
        foreach (var b in grid_button) Enable(b, true);
    }

    /// <summary>The machine's start button.</summary>
    public void Off_Btn() => StartSequence(Start_Machine());

    private IEnumerator<Wait> Start_Machine()
    {
        yield return Wait.Seconds(0.1f);
        Play(click_s);
        if (Alive(but_p)) but_p!.Play();
        Play(machine_s);
        if (Alive(star_ceneter_machine)) star_ceneter_machine!.Play();
        StartSequence(Butter_Play());
        StepActions.Show(on_Btn);
        Enable(ButtonOf(off_Btn), false);
        StepActions.Hide(off_Btn);
        StepActions.Hide(hand_Stove);
        Enable(Pan, true);
        Enable(light, true);
        if (Alive(Grid_Clr)) StepActions.MoveLocal(Grid_Clr!, -10f, 0f, 1.1f);
        foreach (var floss in Simple_Candy) Floss(floss, true);
        yield return Wait.Seconds(5.1f);
        foreach (var floss in Simple_Candy) Floss(floss, false);
        foreach (var floss in Simple_Candy_2) Floss(floss, true);
        yield return Wait.Seconds(3.1f);
        if (Alive(Cotton_Stick)) StepActions.MoveLocal(Cotton_Stick!, StickReady.X, StickReady.Y, 1.1f);
        Play(pick_the_stick);
        StepActions.Show(hand_sugar);
    }

    private static void Floss(SceneObject? floss, bool on)
    {
        if (!Alive(floss)) return;
        Enable(floss!.GetComponent<MotionPlayer>(), on);
        if (floss.GetComponent<SpriteDrawer>() is { } sprite) sprite.Enabled = on;
    }

    /// <summary>The machine's stop button.</summary>
    public void On_Btn() => StartSequence(Stop_Machine());

    private IEnumerator<Wait> Stop_Machine()
    {
        yield return Wait.Seconds(0.1f);
        Play(click_s);
        Stop(machine_s);
        StartSequence(Hit_Play());
        StepActions.Hide(on_Btn);
        StepActions.Show(off_Btn);
        StepActions.Hide(hand_Stove);
        // While the candy is still to be spun the machine can be started again; otherwise a child would be stuck.
        if (Alive(Cotton_Stick) && Alive(Cotton_Stick!.GetComponent<Drag_Generic_Stick>()))
        {
            Enable(ButtonOf(off_Btn), true);
            StepActions.Show(hand_Stove);
        }
        Enable(Pan, false);
        Enable(light, false);
        if (Alive(Cotton_Stick)) StepActions.MoveLocal(Cotton_Stick!, StickReady.X, StickReady.Y, 1.1f);
    }

    public void Shapes_Clr() => StartSequence(Clear_Shapes());

    private IEnumerator<Wait> Clear_Shapes()
    {
        Play(click_s);
        StartSequence(Butter_Play());
        yield return Wait.Seconds(0.0001f);
        foreach (var s in empty_Shapes_Clr)
            if (Alive(s)) s!.Enabled = false;
    }

    /// <summary>The button that slides in when the candy is spun: on to the decoration area.</summary>
    public void Next_Btn_1() => StartSequence(To_Decoration());

    private IEnumerator<Wait> To_Decoration()
    {
        yield return Wait.Seconds(0.01f);
        StepActions.Show(Grid_Item_Active);
        StepActions.Show(Loading_Bg);
        Stop(machine_s);
        Play(whoosh_s);
        if (Alive(curtain)) StepActions.MoveLocalY(curtain!, 0f, 0.5f, Easing.OutQuad);
        if (Alive(Cotton_Stick))
        {
            if (Cotton_Stick!.GetComponent<BoxCollider3D>() is { } box)
            {
                box.Size = CandySize;
                box.Center = CandyCentre;
            }
            if (Cotton_Stick.GetComponent<Topping_Collider>() is { } toppings) toppings.Enabled = true;
            StepActions.MoveLocal(Cotton_Stick, StickInDecoration.X, StickInDecoration.Y, 0.1f);
        }
        yield return Wait.Seconds(2.01f);
        if (Alive(Move_Cam)) StepActions.MoveLocal(Move_Cam!, CottonCandy.DecorationX, 0f, 0f);
        yield return Wait.Seconds(0.1f);
        if (Alive(curtain)) StepActions.MoveLocalY(curtain!, -CurtainAway, 0.6f, Easing.InQuad);
    }

    /// <summary>
    /// The candy's trigger in the decoration area, in the stick's units: the floss and the stick below it, so that
    /// the ribbons tied on the stick are on the candy too (a topping dragged out of it is thrown away).
    /// </summary>
    public static readonly Vector3 CandySize = new(2.6f, 4.4f, 1f), CandyCentre = new(-0.02292681f, 0.5f, 1f);

    /// <summary>How far above (and at the end below) the view the curtain waits.</summary>
    public const float CurtainAway = 10.5f;

    /// <summary>The scene's closing button: a clean state, full speed, back to the main scene.</summary>
    public void Next_Btn() => StartSequence(Leave());

    private IEnumerator<Wait> Leave()
    {
        yield return Wait.Seconds(0.1f);
        GameTime.Scale = 1f;
        GameManager.Instance.ResetChoices();
        SceneFlow.Load(SceneNames.Main_Scene);
    }
}

public sealed partial class Main_Cotton_Candy
{
    /// <summary>
    /// The shape on the stick is full: the machine winds down (its hum, bowl and light stop) and the
    /// finished candy earns its coins, as every finished step of the game does.
    /// </summary>
    public void Candy_Spun()
    {
        Stop(machine_s);
        Enable(Pan, false);
        Enable(light, false);
        if (Alive(star_p)) star_p!.Play();
        StartSequence(CoinAward.Burst(Alive(Cotton_Stick) ? Cotton_Stick!.Transform : Transform));
    }
}
