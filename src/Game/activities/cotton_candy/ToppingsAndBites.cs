namespace Game.Activities.CottonCandy;

/// <summary>
/// On the stick in the decoration area. A topping dragged off the candy (out of the stick's trigger) is thrown
/// away: it flies into the bin, when there is one, and is gone. Once decorating is over
/// (<see cref="CrossSceneState.CottonCandyReadyToEat"/> is 1) every tap on the candy is a bite: a crunch, a burst under the finger
/// and a bite mark in the candy's own colours where the finger is, on the floss as it is drawn (a tap just off
/// it bites its nearest edge); the twentieth bite brings in the next button (the level-complete scene pays for the chain).
/// </summary>
public sealed class ToppingsAndBites : GameComponent
{
    public const int BitesToFinish = 20;
    public const float ThrowSeconds = 0.35f;
    /// <summary>The bite's drawing, coloured like the candy.</summary>
    public const string BiteArt = "cotton_candy/bite_mark";
    /// <summary>
    /// How far inside the floss's outline a bite's middle stays (the stick's units): about the bite's radius, so
    /// the whole bite is on the candy and none of it hangs in the air beside it.
    /// </summary>
    public const float EdgeInset = 0.28f;
    /// <summary>The eating box's depth, as deep as the toppings it reaches through.</summary>
    public const float EatingBoxDepth = 5f;

    public static ToppingsAndBites? Current => GameParts.Find<ToppingsAndBites>();

    public SoundPlayer? BiteSound { get; set; }
    public SoundPlayer? BurstSound { get; set; }
    public ParticleEmitter? BurstEffect { get; set; }
    private Vector3 touchPoint;
    public SceneObject? ToppingsParent { get; set; }
    private BoxCollider3D[] toppingColliders = Array.Empty<BoxCollider3D>();
    public SceneObject? BiteMarkTemplate { get; set; }
    private Vector3 lastBitePosition;
    private int biteCount;
    /// <summary>Where thrown-away toppings fly to (none: they vanish where they leave the candy).</summary>
    public SceneObject? Bin { get; set; }
    public SoundPlayer? ThrowSound { get; set; }
    /// <summary>A hand that taps the candy, offered once the tap-to-eat banner has gone; it goes at the first bite.</summary>
    public SceneObject? EatHintHand { get; set; }
    /// <summary>
    /// Each floss shape as it is drawn on the stick, in the order of <see cref="CottonCandyChain.Shapes"/>: circles
    /// (centre x, centre y, radius) in the stick's own units that together follow the drawing's outline.
    /// </summary>
    public (float x, float y, float r)[][] ShapeOutlines { get; set; } = Array.Empty<(float, float, float)[]>();
    private Sprite? biteSprite;

    private static readonly StepMatch Candy = StepMatch.Tag(CottonCandyChain.CandyTag), Topping = StepMatch.Tag(CottonCandyChain.ToppingTag);

    protected override void OnStarted()
    {
        GameParts.Register(this);
    }

    protected override void OnTriggerExited3D(Collider3D other)
    {
        if (!Alive(other) || !Candy.Matches(Owner) || !Topping.Matches(other.Owner)) return;
        // A collider switched off (decorating over) or a hidden topping has not been dragged anywhere.
        if (!other.Enabled || !other.Owner.IsShownInTree) return;
        Log.Info("Hmm");
        ThrowAway(other.Owner);
    }

    private void ThrowAway(SceneObject topping)
    {
        if (!Alive(Bin))
        {
            Destroy(topping);
            return;
        }
        foreach (var c in topping.GetComponents<BoxCollider3D>()) c.Enabled = false;
        var to = Bin!.Transform.Position;
        StepActions.MoveWorld(topping, to.X, to.Y, ThrowSeconds, Easing.InQuad);
        StepActions.ScaleTo(topping, 0.2f, 0.2f, ThrowSeconds, Easing.InQuad);
        if (Alive(ThrowSound)) ThrowSound!.Play();
        Destroy(topping, ThrowSeconds);
    }

    protected override void OnPressed()
    {
        if (CrossSceneState.Current.CottonCandyReadyToEat != 1) return;
        if (Alive(ToppingsParent) && ToppingsParent!.Transform.ChildCount > 0)
        {
            toppingColliders = ToppingsParent.GetComponentsInChildren<BoxCollider3D>();
            foreach (var c in toppingColliders) c.Enabled = false;
        }
        if (!PlayerInput.PrimaryTouchBeganThisFrame) return;
        biteCount++;
        StepActions.Hide(EatHintHand);
        if (Alive(BiteSound)) BiteSound!.Play();
        StartSequence(TouchBurst.Run(0.0001f, null, BurstSound, BurstEffect, w => touchPoint = w));
        var ray = Camera.Main!.ScreenRay(PlayerInput.PointerPosition);
        lastBitePosition = OntoCandy(new Vector3(ray.Origin.X, ray.Origin.Y, 0));
        if (Alive(BiteMarkTemplate))
        {
            var mark = Copy(BiteMarkTemplate!, lastBitePosition, Transform.LocalRotation);
            if (mark.GetComponentInChildren<SpriteDrawer>(true) is { } art && BiteSprite() is { } coloured) art.Sprite = coloured;
            mark.SetShown(true);
            mark.Transform.SetParent(Transform, true);
        }
        if (biteCount == BitesToFinish) SharedNextButton.Reveal();
    }

    /// <summary>Shows the hand tapping the candy, unless it has been bitten already.</summary>
    public void OfferHint()
    {
        if (biteCount == 0) StepActions.Show(EatHintHand);
    }

    /// <summary>The outline of the shape on the stick: the mould's own, or the round one it is laid out with.</summary>
    private (float x, float y, float r)[] Outline()
    {
        int shape = CottonCandyChain.ShapeOnStick(CrossSceneState.Current.CottonCandyShape);
        return shape < ShapeOutlines.Length ? ShapeOutlines[shape] : Array.Empty<(float, float, float)>();
    }

    /// <summary>
    /// Fits the stick's trigger to the floss as it is drawn, so a tap anywhere on the candy reaches it (decorating
    /// is over: the trigger no longer keeps the toppings).
    /// </summary>
    public void FitEatingBox()
    {
        var outline = Outline();
        if (outline.Length == 0 || GetComponent<BoxCollider3D>() is not { } box) return;
        float left = float.PositiveInfinity, right = float.NegativeInfinity, bottom = float.PositiveInfinity, top = float.NegativeInfinity;
        foreach (var (x, y, r) in outline)
        {
            left = MathF.Min(left, x - r);
            right = MathF.Max(right, x + r);
            bottom = MathF.Min(bottom, y - r);
            top = MathF.Max(top, y + r);
        }
        box.Center = new Vector3((left + right) / 2, (bottom + top) / 2, box.Center.Z);
        box.Size = new Vector3(right - left, top - bottom, EatingBoxDepth);
    }

    /// <summary>
    /// The point itself when a bite there is whole on the drawn floss; otherwise the nearest point where it is
    /// (<see cref="EdgeInset"/> inside the outline).
    /// </summary>
    private Vector3 OntoCandy(Vector3 world)
    {
        var local = Transform.ToLocalPoint(world);
        var p = new Vector2(local.X, local.Y);
        var onto = p;
        float nearest = float.PositiveInfinity;
        foreach (var (x, y, r) in Outline())
        {
            var centre = new Vector2(x, y);
            float inner = MathF.Max(r - EdgeInset, 0f), d = Vector2.Distance(p, centre);
            if (d <= inner) { onto = p; break; }
            if (d - inner < nearest)
            {
                nearest = d - inner;
                onto = centre + (p - centre) * (inner / d);
            }
        }
        var placed = Transform.ToWorldPoint(new Vector3(onto, 0));
        return new Vector3(placed.X, placed.Y, 0);
    }

    /// <summary>The bite drawing in the colours of the candy that was spun (made at the first bite).</summary>
    private Sprite? BiteSprite()
    {
        if (biteSprite is null && CottonCandyScene.Current?.MadeCandy?.Sprite is { } candy) biteSprite = new Sprite(BiteArt, candy.Colors);
        return biteSprite;
    }
}
