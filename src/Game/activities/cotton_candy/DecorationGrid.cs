namespace Game.Activities.CottonCandy;

/// <summary>
/// The decoration grid: four categories (candies, sparkles, stick ribbons, sticks), each opened by its tab.
/// Every tap on a candy, sparkle or ribbon adds one more topping to the candy, drawn above the ones before
/// (an item carried onto the candy lands where it is let go); a stick replaces the plain stick. Once each category has been used the OK button slides in and eating is
/// allowed; OK closes the grid, takes the bin away, fixes the toppings in place and slides the tap-to-eat banner,
/// with the candy that was made on it, down beside the candy and away as the other eating scenes do; then, until
/// the first bite, a hand taps the candy.
/// </summary>
public sealed class DecorationGrid : GameComponent
{
    public const int FirstToppingOrder = 52;
    public static readonly Vector2 PanelOpen = new(8.3f, 0f), PanelAway = new(23.3f, 0f);
    public static readonly Vector2 OkIn = new(14.22f, 0f), OkOut = new(-10f, 0f);

    public SceneObject? WholeGrid { get; set; }
    public SceneObject?[] Panels { get; set; } = Array.Empty<SceneObject?>();
    public SceneObject?[] CandyTemplates { get; set; } = Array.Empty<SceneObject?>();
    public SceneObject?[] SparkleTemplates { get; set; } = Array.Empty<SceneObject?>();
    public SceneObject?[] RibbonTemplates { get; set; } = Array.Empty<SceneObject?>();
    public SceneObject?[] DecoratedSticks { get; set; } = Array.Empty<SceneObject?>();
    public SceneObject? OkButton { get; set; }
    public SceneObject? PlainStick { get; set; }
    public SceneObject? TapToEatText { get; set; }
    /// <summary>The sweet drawn on the banner: at OK it shows the candy that was made.</summary>
    public SpriteDrawer? BannerSweet { get; set; }
    /// <summary>The bin for toppings thrown away, of no use once decorating is over.</summary>
    public SceneObject? Bin { get; set; }
    private int nextToppingOrder = FirstToppingOrder;
    private bool candyChosen, sparkleChosen, ribbonChosen, stickChosen;
    public SoundPlayer? EatPrompt { get; set; }
    public SoundPlayer? ClickSound { get; set; }
    public SceneObject? Background { get; set; }
    private SceneObject? lastTopping;
    private SceneObject?[] placedToppings = Array.Empty<SceneObject?>();
    /// <summary>How far apart repeated copies of one topping land, so each tap shows a new one (world units).</summary>
    private float scatterStep = 0.3f;
    public const float RibbonStep = 0.42f;
    public const int RibbonsOnStick = 4;

    private readonly Dictionary<SceneObject, int> copies = new();

    public void OpenCategory(int j) => StartSequence(OpenCategorySteps(j));

    private IEnumerator<Wait> OpenCategorySteps(int j)
    {
        yield return Wait.Seconds(0.1f);
        PlayClick();
        foreach (var panel in Panels)
        {
            if (!Alive(panel)) continue;
            panel!.SetShown(false);
            StepActions.MoveLocal(panel, PanelAway.X, PanelAway.Y, 0.1f);
        }
        var open = j >= 1 && j <= Panels.Length ? Panels[j - 1] : null;
        StepActions.Show(open);
        yield return Wait.Seconds(0.1f);
        if (Alive(open)) StepActions.MoveLocal(open!, PanelOpen.X, PanelOpen.Y, 1.1f);
    }

    public void AddCandy(int act) => StartSequence(AddToppingSteps(CandyTemplates, act, () => candyChosen = true));
    public void AddSparkle(int act) => StartSequence(AddToppingSteps(SparkleTemplates, act, () => sparkleChosen = true));
    public void AddRibbon(int act) => StartSequence(AddToppingSteps(RibbonTemplates, act, () => ribbonChosen = true, downTheStick: true));

    /// <summary>
    /// Item <paramref name="act"/> of category <paramref name="j"/> carried from the grid and let go at
    /// <paramref name="at"/> (world): on the candy a candy, sparkle or ribbon is put there, a stick replaces the
    /// stick, as a tap on the item would; anywhere else nothing happens.
    /// </summary>
    public void DropItem(int j, int act, Vector3 at)
    {
        if (!IsOnCandy(at)) return;
        switch (j)
        {
            case 1: StartSequence(AddToppingSteps(CandyTemplates, act, () => candyChosen = true, droppedAt: at)); break;
            case 2: StartSequence(AddToppingSteps(SparkleTemplates, act, () => sparkleChosen = true, droppedAt: at)); break;
            case 3: StartSequence(AddToppingSteps(RibbonTemplates, act, () => ribbonChosen = true, droppedAt: at)); break;
            case 4: ChooseStick(act); break;
        }
    }

    /// <summary>Whether a world point is on the candy: inside the stick's trigger, where a topping stays.</summary>
    private bool IsOnCandy(Vector3 at)
    {
        if (!Alive(PlainStick) || PlainStick!.GetComponent<BoxCollider3D>() is not { } box) return false;
        var local = PlainStick.Transform.ToLocalPoint(at);
        return MathF.Abs(local.X - box.Center.X) <= box.Size.X / 2 && MathF.Abs(local.Y - box.Center.Y) <= box.Size.Y / 2;
    }

    private IEnumerator<Wait> AddToppingSteps(SceneObject?[] templates, int act, Action used, bool downTheStick = false, Vector3? droppedAt = null)
    {
        yield return Wait.Seconds(0.0001f);
        PlayClick();
        nextToppingOrder++;
        foreach (var t in templates) StepActions.Hide(t);
        var template = act >= 1 && act <= templates.Length ? templates[act - 1] : null;
        if (Alive(template))
        {
            if (template!.GetComponent<SpriteDrawer>() is { } sprite) sprite.Order = nextToppingOrder;
            lastTopping = Copy(template, template.Transform.Parent);
            if (droppedAt is { } at) lastTopping.Transform.Position = new Vector3(at.X, at.Y, template.Transform.Position.Z);
            else lastTopping.Transform.LocalPosition = template.Transform.LocalPosition + ScatterOffset(template, downTheStick);
            lastTopping.SetShown(true);
            PopIn(lastTopping);
        }
        used();
        StartSequence(BringOkButton());
    }

    /// <summary>
    /// The first copy of a topping lands on its template's spot, later ones around it on a widening spiral (ribbons:
    /// one below the other down the stick, four deep).
    /// </summary>
    private Vector3 ScatterOffset(SceneObject template, bool downTheStick)
    {
        copies.TryGetValue(template, out int n);
        copies[template] = n + 1;
        if (downTheStick) return new Vector3(0, -RibbonStep * (n % RibbonsOnStick), 0);
        if (n == 0) return Vector3.Zero;
        float angle = n * 2.39996f;   // the golden angle, in radians
        float r = scatterStep * MathF.Sqrt(n);
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), 0);
    }

    private static void PopIn(SceneObject go)
    {
        var s = go.Transform.LocalScale;
        go.Transform.LocalScale = new Vector3(s.X * 0.2f, s.Y * 0.2f, s.Z);
        Tweens.ScaleTo(go, new TweenArgs { X = s.X, Y = s.Y, Time = 0.3f, Ease = Easing.OutBack });
    }

    public void ChooseStick(int act) => StartSequence(ChooseStickSteps(act));

    private IEnumerator<Wait> ChooseStickSteps(int act)
    {
        yield return Wait.Seconds(0.0001f);
        PlayClick();
        nextToppingOrder++;
        foreach (var s in DecoratedSticks) StepActions.Hide(s);
        if (act >= 1 && act <= DecoratedSticks.Length) StepActions.Show(DecoratedSticks[act - 1]);
        if (Alive(PlainStick) && PlainStick!.GetComponent<SpriteDrawer>() is { } plain) plain.Enabled = false;
        stickChosen = true;
        StartSequence(BringOkButton());
    }

    public IEnumerator<Wait> BringOkButton()
    {
        yield return Wait.Seconds(0.1f);
        PlayClick();
        if (!(candyChosen && sparkleChosen && ribbonChosen && stickChosen)) yield break;
        if (Alive(OkButton)) StepActions.MoveLocal(OkButton!, OkIn.X, OkIn.Y, 1.1f);
        CrossSceneState.Current.CottonCandyReadyToEat = 1;
    }

    public void FinishDecorating() => StartSequence(FinishDecoratingSteps());

    private IEnumerator<Wait> FinishDecoratingSteps()
    {
        PlayClick();
        yield return Wait.Seconds(0.1f);
        StepActions.Hide(WholeGrid);
        StepActions.Hide(Bin);
        if (Alive(OkButton)) StepActions.MoveLocal(OkButton!, OkOut.X, OkOut.Y, 1.1f);
        var eating = Alive(PlainStick) ? PlainStick!.GetComponent<ToppingsAndBites>() : null;
        eating?.FitEatingBox();
        if (Alive(BannerSweet) && CottonCandyScene.Current?.MadeCandy?.Sprite is { } made) BannerSweet!.Sprite = made;
        if (Alive(EatPrompt)) EatPrompt!.Play();
        placedToppings = SceneObject.FindAllTagged(CottonCandyChain.ToppingTag);
        foreach (var item in placedToppings)
            if (Alive(item) && item!.GetComponent<BoxCollider3D>() is { } c) c.Enabled = false;
        if (Alive(Background))
        {
            StepActions.MoveLocal(Background!, CottonCandyChain.DecorationX, 1.89f, 0f);
            StepActions.ScaleTo(Background!, 2f, 2f, 0f);
        }
        if (Alive(TapToEatText))
        {
            // Waiting above the view the banner would show its lowest edge: it is shown only while it passes.
            var banner = TapToEatText!;
            StepActions.Show(banner);
            yield return Wait.Run(EatingBanner.Slide(banner));
            // One hand at a time: the candy's own waits until the banner's has gone.
            yield return Wait.Until(() => !Alive(banner) || banner.Transform.LocalPosition.Y >= EatingBanner.AwayY - 0.01f);
            StepActions.Hide(banner);
        }
        eating?.OfferHint();
    }

    private void PlayClick()
    {
        if (Alive(ClickSound)) ClickSound!.Play();
    }
}
