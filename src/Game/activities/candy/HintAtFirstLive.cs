namespace Game.Activities.Candy;

/// <summary>
/// A hint hand used for more than one target (the sugar jar's lid, then the colour bottle's cap): whenever
/// it shows, its fingertip goes to the first of <see cref="Targets"/> whose button is live (shown and on).
/// </summary>
public sealed class HintAtFirstLive : GameComponent
{
    public SpriteButton?[] Targets { get; set; } = Array.Empty<SpriteButton?>();
    /// <summary>From the target's centre to where the fingertip presses (world units).</summary>
    public Vector3 FingertipOffset { get; set; }

    private HintHand? hand;

    protected override void OnCreated() => hand = GetComponent<HintHand>();

    protected override void Update()
    {
        if (hand is null) return;
        foreach (var t in Targets)
        {
            if (!Alive(t) || !t.IsLive) continue;
            var at = t.Transform.Position + FingertipOffset;
            hand.Target = Transform.Parent is { } p ? p.ToLocalPoint(at) : at;
            return;
        }
    }
}
