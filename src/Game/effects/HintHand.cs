namespace Game.Effects;

/// <summary>
/// The pointing hand that shows a small child what to touch next. Its fingertip (the centre of
/// <c>ui/hint_hand</c>) rests just short of the target and presses onto it twice, then pauses, over and over:
/// each press goes <see cref="PressDistance"/> toward the target and back in <see cref="PressSeconds"/>, with a
/// slight squash at the bottom of the press. The motion follows the hand's own turn, so a hand rotated to point
/// down presses down. It uses scaled time (it holds still while the game is paused) and starts again with a
/// press each time the hand is shown.
/// </summary>
public sealed class HintHand : GameComponent, IFocusHint
{
    public const string SpritePath = "ui/hint_hand";
    /// <summary>24 design px, in world units.</summary>
    public const float PressDistance = 24f / 108f;
    public const float PressSeconds = 0.5f;
    public const float RestSeconds = 0.6f;
    public const float CycleSeconds = 2 * PressSeconds + RestSeconds;
    public const int SortingOrder = 200;

    /// <summary>The way the unturned drawing points: up and to the left (its wrist is lower right).</summary>
    public static readonly Vector2 DrawingPointing = Vector2.Normalize(new Vector2(-0.407f, 0.914f));

    /// <summary>Where the fingertip touches at the bottom of a press, in the parent's space.</summary>
    public Vector3 Target { get; set; }
    private float pressDepth = PressDistance;

    private float t;
    private Vector3 scale = Vector3.One;

    /// <summary>
    /// A hint hand whose fingertip presses on <paramref name="at"/> (in <paramref name="parent"/>'s space, or the world).
    /// <paramref name="rotation"/> turns the drawing (degrees about z; 0 points up-left, about 156 points down-right);
    /// <paramref name="hidden"/> builds it switched off, for a step to show later.
    /// </summary>
    public static SceneObject Create(string name, Vector3 at, Transform? parent = null, float rotation = 0f, float scale = 1f, bool hidden = false, int sortingOrder = SortingOrder)
    {
        var go = new SceneObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalAngles = new Vector3(0, 0, rotation);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var sr = go.AddComponent<SpriteDrawer>();
        sr.Sprite = new Sprite(SpritePath);
        sr.Order = sortingOrder;
        var hand = go.AddComponent<HintHand>();
        hand.Target = at;
        hand.scale = go.Transform.LocalScale;
        hand.Place(0f);
        if (hidden) go.SetShown(false);
        return go;
    }

    /// <summary>The direction from the resting fingertip toward the target, in the parent's space.</summary>
    public Vector3 PressDirection
    {
        get
        {
            float r = Transform.LocalAngles.Z * (MathF.PI / 180f);
            float c = MathF.Cos(r), s = MathF.Sin(r);
            var d = DrawingPointing;
            return new Vector3(d.X * c - d.Y * s, d.X * s + d.Y * c, 0f);
        }
    }

    /// <summary>How far into a press the hand is at time <paramref name="t"/> of the cycle: 0 at rest, 1 on the target.</summary>
    public static float PressAmount(float t)
    {
        t %= CycleSeconds;
        if (t >= 2 * PressSeconds) return 0f;
        float phase = t % PressSeconds / PressSeconds;
        return MathF.Sin(phase * MathF.PI);
    }

    /// <summary>The keyboard's focus ring starts on what the hand presses.</summary>
    public bool HintsAt(out Vector3 thing, out Vector3 spot)
    {
        thing = spot = Transform.Parent is { } parent ? parent.ToWorldPoint(Target) : Target;
        return true;
    }

    protected override void OnCreated() => scale = Transform.LocalScale;

    protected override void OnEnabled()
    {
        t = 0f;
        Place(0f);
    }

    protected override void Update()
    {
        t = (t + GameTime.Delta) % CycleSeconds;
        Place(PressAmount(t));
    }

    private void Place(float press)
    {
        Transform.LocalPosition = Target - PressDirection * (pressDepth * (1f - press));
        float squash = 1f - 0.06f * press;
        Transform.LocalScale = new Vector3(scale.X * squash, scale.Y * squash, scale.Z);
    }
}
