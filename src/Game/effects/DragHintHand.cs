namespace Game.Effects;

/// <summary>
/// The hint for a drag: the hand's fingertip (the centre of its drawing) glides from the thing to drag to where
/// it goes at 300 design px a second, rests there a moment and starts again; it uses scaled time and starts from
/// the beginning each time the hand is shown. Either end is a fixed world point or an object followed where it is
/// (a mould that moves with the zooming kitchen, a stick that slides in); a hand with several things or targets
/// glides from the first thing shown to the first target shown (the freezer while it takes the mould, then the tray;
/// the sugar jar, then the colour bottle chosen).
/// </summary>
public sealed class DragHintHand : GameComponent, IFocusHint
{
    /// <summary>300 design px a second, in world units.</summary>
    public const float Speed = 300f / 108f;
    public const float RestSeconds = 0.5f;

    private Vector3 from;
    private Vector3 to;
    private SceneObject?[] things = Array.Empty<SceneObject?>();
    private SceneObject?[] targets = Array.Empty<SceneObject?>();
    /// <summary>Added to the followed objects' centres (world units).</summary>
    private Vector3 thingOffset, targetOffset;

    private float t;

    /// <summary>A hand (built hidden when <paramref name="hidden"/>) that shows dragging from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static SceneObject Create(string name, Vector3 from, Vector3 to, bool hidden = false)
    {
        var go = Build(name);
        var hand = go.GetComponent<DragHintHand>()!;
        hand.from = from;
        hand.to = to;
        go.Transform.Position = from;
        if (hidden) go.SetShown(false);
        return go;
    }

    /// <summary>
    /// A hand that shows dragging <paramref name="thing"/> (wherever it is) onto the first shown of
    /// <paramref name="targets"/>; each end may be shifted by an offset, so the fingertip sits on the drawing
    /// rather than on the object's centre.
    /// </summary>
    public static SceneObject Between(string name, SceneObject thing, SceneObject?[] targets, Vector3 thingOffset = default, Vector3 targetOffset = default, bool hidden = false)
        => Between(name, new[] { thing }, targets, thingOffset, targetOffset, hidden);

    /// <summary>A hand that shows dragging the first shown of <paramref name="things"/> onto the first shown of <paramref name="targets"/>.</summary>
    public static SceneObject Between(string name, SceneObject?[] things, SceneObject?[] targets, Vector3 thingOffset = default, Vector3 targetOffset = default, bool hidden = false)
    {
        var go = Build(name);
        var hand = go.GetComponent<DragHintHand>()!;
        hand.things = things;
        hand.targets = targets;
        hand.thingOffset = thingOffset;
        hand.targetOffset = targetOffset;
        hand.Follow();
        go.Transform.Position = hand.from;
        if (hidden) go.SetShown(false);
        return go;
    }

    private static SceneObject Build(string name)
    {
        var go = new SceneObject(name);
        var sr = go.AddComponent<SpriteDrawer>();
        sr.Sprite = new Sprite(HintHand.SpritePath);
        sr.Order = HintHand.SortingOrder;
        go.AddComponent<DragHintHand>();
        return go;
    }

    /// <summary>Where the glide starts and ends now (world).</summary>
    public Vector3 From => from;
    public Vector3 To => to;

    /// <summary>Seconds of one glide and its rest.</summary>
    public float CycleSeconds => Vector3.Distance(from, to) / Speed + RestSeconds;

    /// <summary>The keyboard's focus ring starts on the thing to drag, and, once it is carried, on where it goes.</summary>
    public bool HintsAt(out Vector3 thing, out Vector3 spot)
    {
        Follow();
        thing = from;
        spot = to;
        return true;
    }

    protected override void OnEnabled()
    {
        t = 0f;
        Follow();
        Transform.Position = from;
    }

    protected override void Update()
    {
        Follow();
        float cycle = CycleSeconds;
        t = (t + GameTime.Delta) % cycle;
        float glide = cycle - RestSeconds;
        float k = glide <= 0 ? 1f : Math.Min(1f, t / glide);
        k = k * k * (3f - 2f * k);
        Transform.Position = Vector3.Lerp(from, to, k);
    }

    /// <summary>Reads the followed ends where they are now; fixed ends stay.</summary>
    private void Follow()
    {
        foreach (var thing in things)
        {
            if (!Alive(thing) || !thing.IsShownInTree) continue;
            from = thing.Transform.Position + thingOffset;
            break;
        }
        foreach (var target in targets)
        {
            if (!Alive(target) || !target.IsShownInTree) continue;
            to = target.Transform.Position + targetOffset;
            break;
        }
    }
}
