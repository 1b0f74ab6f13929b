namespace Game;

/// <summary>
/// On the stick in the decoration area. A topping dragged off the candy (out of the stick's trigger) is thrown
/// away: it flies into the bin, when there is one, and is gone. Once decorating is over
/// (<see cref="GameManager._G_eat"/> is 1) every tap on the candy is a bite: a crunch, a burst under the finger
/// and a bite mark; the twentieth bite brings in the next button and earns the candy's coins.
/// </summary>
public sealed class Topping_Collider : GameComponent
{
    public const int NextBite = 20;
    public const float ThrowSeconds = 0.35f;

    public static Topping_Collider? _ins_topping_col;

    public SoundPlayer? tab_s;
    public SoundPlayer? p_s;
    public ParticleEmitter? hit;
    public Vector3 pos;
    public SceneObject? TempParent;
    public BoxCollider3D[] Tempcol = Array.Empty<BoxCollider3D>();
    public SceneObject? _prefab;
    public Vector3 position;
    public int count;
    public bool eat;
    /// <summary>Where thrown-away toppings fly to (none: they vanish where they leave the candy).</summary>
    public SceneObject? bin;
    public SoundPlayer? throw_s;
    /// <summary>The part of the candy bite marks land on, in the stick's own units (a tap elsewhere bites its nearest point).</summary>
    public Vector2 biteMin = new(float.NegativeInfinity, float.NegativeInfinity), biteMax = new(float.PositiveInfinity, float.PositiveInfinity);

    private static readonly StepMatch Candy = StepMatch.Tag(CottonCandy.CandyTag), Topping = StepMatch.Tag(CottonCandy.ToppingTag);

    protected override void OnStarted()
    {
        if (!Alive(_ins_topping_col)) _ins_topping_col = this;
    }

    protected override void OnTriggerExited3D(Collider3D other)
    {
        if (!Alive(other) || !Candy.Matches(Owner) || !Topping.Matches(other.Owner)) return;
        // A collider switched off (decorating over) or a hidden topping has not been dragged anywhere.
        if (!other.Enabled || !other.Owner.IsShownInTree) return;
        Log.Info("Hmm");
        Throw_Away(other.Owner);
    }

    private void Throw_Away(SceneObject topping)
    {
        if (!Alive(bin))
        {
            Destroy(topping);
            return;
        }
        foreach (var c in topping.GetComponents<BoxCollider3D>()) c.Enabled = false;
        var to = bin!.Transform.Position;
        StepActions.MoveWorld(topping, to.X, to.Y, ThrowSeconds, Easing.InQuad);
        StepActions.ScaleTo(topping, 0.2f, 0.2f, ThrowSeconds, Easing.InQuad);
        if (Alive(throw_s)) throw_s!.Play();
        Destroy(topping, ThrowSeconds);
    }

    protected override void OnPressed()
    {
        if (GameManager.Instance._G_eat != 1) return;
        if (Alive(TempParent) && TempParent!.Transform.ChildCount > 0)
        {
            Tempcol = TempParent.GetComponentsInChildren<BoxCollider3D>();
            foreach (var c in Tempcol) c.Enabled = false;
        }
        if (!PlayerInput.PrimaryTouchBeganThisFrame) return;
        count++;
        if (Alive(tab_s)) tab_s!.Play();
        StartSequence(TouchBurst.Run(0.0001f, null, p_s, hit, w => pos = w));
        var ray = Camera.Main!.ScreenRay(PlayerInput.PointerPosition);
        position = OnTheCandy(new Vector3(ray.Origin.X, ray.Origin.Y, 0));
        if (Alive(_prefab))
        {
            var mark = Copy(_prefab!, position, Transform.LocalRotation);
            mark.SetShown(true);
            mark.Transform.SetParent(Transform, true);
        }
        if (count == NextBite)
        {
            SharedNext.Reveal();
            StartSequence(CoinAward.Burst(Transform));
        }
    }

    private Vector3 OnTheCandy(Vector3 world)
    {
        var local = Transform.ToLocalPoint(world);
        local = new Vector3(Math.Clamp(local.X, biteMin.X, biteMax.X), Math.Clamp(local.Y, biteMin.Y, biteMax.Y), 0);
        var placed = Transform.ToWorldPoint(local);
        return new Vector3(placed.X, placed.Y, 0);
    }
}
