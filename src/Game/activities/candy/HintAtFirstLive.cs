namespace Game.Activities.Candy;

/// <summary>
/// A hint hand used for more than one target (the sugar jar's lid, then the colour bottle's cap): whenever
/// it shows, its fingertip goes to the first of <see cref="Targets"/> whose button is live (shown and on).
/// </summary>
public sealed class HintAtFirstLive : GameComponent
{
    public SpriteButton?[] Targets = Array.Empty<SpriteButton?>();
    /// <summary>From the target's centre to where the fingertip presses (world units).</summary>
    public Vector3 FingertipOffset;

    private HintHand? _hand;

    protected override void OnCreated() => _hand = GetComponent<HintHand>();

    protected override void Update()
    {
        if (_hand is null) return;
        foreach (var t in Targets)
        {
            if (!Alive(t) || !t.IsLive) continue;
            var at = t.Transform.Position + FingertipOffset;
            _hand.Target = Transform.Parent is { } p ? p.ToLocalPoint(at) : at;
            return;
        }
    }
}
