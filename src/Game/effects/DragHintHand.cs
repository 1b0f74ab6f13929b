namespace Game.Effects;

/// <summary>
/// The hint for a drag: the hand's fingertip (the centre of its drawing) glides from <see cref="from"/> to
/// <see cref="to"/> (world points) at 300 design px a second, rests there a moment and starts again; it uses
/// scaled time and starts from the beginning each time the hand is shown.
/// </summary>
public sealed class DragHintHand : GameComponent, IFocusHint
{
    /// <summary>300 design px a second, in world units.</summary>
    public const float Speed = 300f / 108f;
    public const float RestSeconds = 0.5f;

    private Vector3 from;
    private Vector3 to;

    private float t;

    /// <summary>A hand (built hidden when <paramref name="hidden"/>) that shows dragging from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static SceneObject Create(string name, Vector3 from, Vector3 to, bool hidden = false)
    {
        var go = new SceneObject(name);
        var sr = go.AddComponent<SpriteDrawer>();
        sr.Sprite = new Sprite(HintHand.SpritePath);
        sr.Order = HintHand.SortingOrder;
        var hand = go.AddComponent<DragHintHand>();
        hand.from = from;
        hand.to = to;
        go.Transform.Position = from;
        if (hidden) go.SetShown(false);
        return go;
    }

    /// <summary>Seconds of one glide and its rest.</summary>
    public float CycleSeconds => Vector3.Distance(from, to) / Speed + RestSeconds;

    /// <summary>The keyboard's focus ring starts on the thing to drag, and, once it is carried, on where it goes.</summary>
    public bool HintsAt(out Vector3 thing, out Vector3 spot)
    {
        thing = from;
        spot = to;
        return true;
    }

    protected override void OnEnabled()
    {
        t = 0f;
        Transform.Position = from;
    }

    protected override void Update()
    {
        t = (t + GameTime.Delta) % CycleSeconds;
        float glide = CycleSeconds - RestSeconds;
        float k = glide <= 0 ? 1f : Math.Min(1f, t / glide);
        k = k * k * (3f - 2f * k);
        Transform.Position = Vector3.Lerp(from, to, k);
    }
}
