namespace Game.Effects;

/// <summary>What a coin bubble pays when it pops, for the run (tests put their own award in).</summary>
public sealed class BubbleRewards
{
    public static BubbleRewards Current => GameParts.Shared<BubbleRewards>();

    /// <summary>
    /// Awards one coin and one skill star flying from the given transform: by default through the coin wallet of the
    /// current scene; null pops a coin bubble without a reward.
    /// </summary>
    public Action<Transform>? CoinAndStar { get; set; } = FloatingBubble.AwardThroughWallet;
}
