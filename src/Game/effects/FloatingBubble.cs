namespace Game.Effects;

/// <summary>
/// A bubble: it pops by itself after 8 s. Tapped, it shows the kiss sprite, stops drifting and goes 1 s later;
/// a coin bubble also awards a coin and a skill star. A bubble pops only once, however often it is tapped.
/// </summary>
public sealed class FloatingBubble : GameComponent
{
    public const float LifeSeconds = 8f, PoppedSeconds = 1f, PopDelay = 0.01f;

    /// <summary>The coin wallet's coin and skill star, when the scene has a wallet.</summary>
    public static void AwardThroughWallet(Transform from)
    {
        if (Alive(CoinWallet.Current)) CoinWallet.Current.AwardCoinAndStar(from);
    }

    private bool popped;

    protected override void OnStarted() => CallAfter(DestroyBubble, LifeSeconds);

    public void PopPlain()
    {
        if (!Pop()) return;
        StartSequence(AfterPop(false));
    }

    public void PopWithCoin()
    {
        if (!Pop()) return;
        StartSequence(AfterPop(true));
    }

    public void DestroyBubble() => Destroy(Owner);

    /// <summary>Shows the kiss, hides the children's sprites and stops the drift; false if already popped.</summary>
    private bool Pop()
    {
        if (popped) return false;
        popped = true;
        var spawner = FindFirst<BubbleSpawner>();
        if (GetComponent<SpriteDrawer>() is { } sr && spawner is not null) sr.Sprite = spawner.KissSprite;
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).GetComponent<SpriteDrawer>() is { } child) child.Enabled = false;
        Tweens.Stop(Owner);
        return true;
    }

    private IEnumerator<Wait> AfterPop(bool coin)
    {
        yield return Wait.Seconds(PopDelay);
        if (coin) BubbleRewards.Current.CoinAndStar?.Invoke(Transform);
        CallAfter(DestroyBubble, PoppedSeconds);
    }
}
