namespace Game.Activities.Chocolate;

/// <summary>Coins of the activity steps, through the coin handler of the current scene.</summary>
public static class CoinAward
{
    public const int BurstCount = 20;
    public const float BurstInterval = 0.05f;

    /// <summary>One coin that flies from <paramref name="pos"/>; the handler is looked up at each call.</summary>
    public static void Give(Transform pos) => GenerateCoin(pos);

    /// <summary>A burst: <paramref name="count"/> coins from <paramref name="pos"/>, the first at once, then one after each interval.</summary>
    public static IEnumerator<Wait> Burst(Transform pos, int count = BurstCount, float interval = BurstInterval)
    {
        for (int i = 0; i < count; i++)
        {
            if (i > 0) yield return Wait.Seconds(interval);
            Give(pos);
        }
    }

    // The one call into the coin wallet.
    private static void GenerateCoin(Transform pos) => EngineObject.FindFirst<CoinWallet>()?.AwardCoin(pos);
}
