namespace Game.Activities.CottonCandy;

/// <summary>
/// On the stick in the decoration area. A topping dragged off the candy (out of the stick's trigger) is thrown
/// away: it flies into the bin, when there is one, and is gone. Once decorating is over
/// (<see cref="CrossSceneState.CottonCandyReadyToEat"/> is 1) every tap on the candy is a bite: a crunch, a burst under the finger
/// and a bite mark; the twentieth bite brings in the next button (the level-complete scene pays for the chain).
/// </summary>
public sealed class ToppingsAndBites : GameComponent
{
    public const int BitesToFinish = 20;
    public const float ThrowSeconds = 0.35f;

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
    /// <summary>The part of the candy bite marks land on, in the stick's own units (a tap elsewhere bites its nearest point).</summary>
    public Vector2 BiteAreaMin { get; set; } = new(float.NegativeInfinity, float.NegativeInfinity);
    public Vector2 BiteAreaMax { get; set; } = new(float.PositiveInfinity, float.PositiveInfinity);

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
        if (Alive(BiteSound)) BiteSound!.Play();
        StartSequence(TouchBurst.Run(0.0001f, null, BurstSound, BurstEffect, w => touchPoint = w));
        var ray = Camera.Main!.ScreenRay(PlayerInput.PointerPosition);
        lastBitePosition = ClampToCandy(new Vector3(ray.Origin.X, ray.Origin.Y, 0));
        if (Alive(BiteMarkTemplate))
        {
            var mark = Copy(BiteMarkTemplate!, lastBitePosition, Transform.LocalRotation);
            mark.SetShown(true);
            mark.Transform.SetParent(Transform, true);
        }
        if (biteCount == BitesToFinish) SharedNextButton.Reveal();
    }

    private Vector3 ClampToCandy(Vector3 world)
    {
        var local = Transform.ToLocalPoint(world);
        local = new Vector3(Math.Clamp(local.X, BiteAreaMin.X, BiteAreaMax.X), Math.Clamp(local.Y, BiteAreaMin.Y, BiteAreaMax.Y), 0);
        var placed = Transform.ToWorldPoint(local);
        return new Vector3(placed.X, placed.Y, 0);
    }
}
