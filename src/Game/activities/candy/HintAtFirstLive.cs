namespace Game;

/// <summary>
/// A hint hand used for more than one target (the sugar jar's lid, then the colour bottle's cap): whenever
/// it shows, its fingertip goes to the first of <see cref="targets"/> whose button is live (shown and on).
/// </summary>
public sealed class HintAtFirstLive : GameComponent
{
    public SpriteButton?[] targets = Array.Empty<SpriteButton?>();
    /// <summary>From the target's centre to where the fingertip presses (world units).</summary>
    public Vector3 offset;

    private HintHand? _hand;

    protected override void OnCreated() => _hand = GetComponent<HintHand>();

    protected override void Update()
    {
        if (_hand is null) return;
        foreach (var t in targets)
        {
            if (!Alive(t) || !t.IsLive) continue;
            var at = t.Transform.Position + offset;
            _hand.target = Transform.Parent is { } p ? p.ToLocalPoint(at) : at;
            return;
        }
    }
}
