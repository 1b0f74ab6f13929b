namespace Game.Effects;

/// <summary>
/// The hint for stirring: the hand's fingertip (the centre of its drawing) goes round and round an ellipse about
/// <see cref="Centre"/> (world), one turn every <see cref="TurnSeconds"/>, as a finger stirring the bowl would. It
/// uses scaled time and starts each time it is shown at the ellipse's right-hand side.
/// </summary>
public sealed class StirHintHand : GameComponent, IFocusHint
{
    public const float TurnSeconds = 1.2f;

    public Vector3 Centre { get; set; }
    /// <summary>Half the ellipse's width and height, in world units.</summary>
    public Vector2 Radii { get; set; } = new(0.6f, 0.25f);

    private float t;

    /// <summary>A stirring hand (built hidden when <paramref name="hidden"/>) circling about <paramref name="centre"/>.</summary>
    public static SceneObject Create(string name, Vector3 centre, Vector2 radii, bool hidden = false)
    {
        var go = new SceneObject(name);
        var sr = go.AddComponent<SpriteDrawer>();
        sr.Sprite = new Sprite(HintHand.SpritePath);
        sr.Order = HintHand.SortingOrder;
        var hand = go.AddComponent<StirHintHand>();
        hand.Centre = centre;
        hand.Radii = radii;
        go.Transform.Position = hand.At(0f);
        if (hidden) go.SetShown(false);
        return go;
    }

    /// <summary>Where the fingertip is <paramref name="seconds"/> into its circling (anticlockwise).</summary>
    public Vector3 At(float seconds)
    {
        float a = seconds / TurnSeconds * 2f * MathF.PI;
        return Centre + new Vector3(Radii.X * MathF.Cos(a), Radii.Y * MathF.Sin(a), 0f);
    }

    /// <summary>The ring shows the bowl: the press held there is the stirring.</summary>
    public bool HintsAt(out Vector3 thing, out Vector3 spot)
    {
        thing = spot = Centre;
        return true;
    }

    protected override void OnEnabled()
    {
        t = 0f;
        Transform.Position = At(0f);
    }

    protected override void Update()
    {
        t = (t + GameTime.Delta) % TurnSeconds;
        Transform.Position = At(t);
    }
}
