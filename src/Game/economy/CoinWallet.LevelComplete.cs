namespace Game.Economy;

/// <summary>The level-complete coin rain: five to seven big coins fall into shuffled slots; each tap pays a coin and a star.</summary>
public sealed partial class CoinWallet
{
    public const float RainStartY = 6.2f;

    public SceneObject? BigCoinTemplate { get; set; }
    public Transform[] BigCoinSlots { get; set; } = Array.Empty<Transform>();
    /// <summary>Slot indices, shuffled per level.</summary>
    public int[] SlotOrder { get; set; } = new int[10];
    /// <summary>Big coins of the current level (set by the rain).</summary>
    public int BigCoinCount { get; set; }
    /// <summary>Big coins collected in this scene.</summary>
    public int BigCoinsCollected { get; set; }
    public TextLabel? EarnedCoinsLabel { get; set; }

    /// <summary>The rain's big coins, made together as it begins.</summary>
    private readonly FlyingCoins bigCoins = new();

    public void StartCoinRain() => StartSequence(RainBigCoins());

    public IEnumerator<Wait> RainBigCoins()
    {
        ShuffleArray(SlotOrder);
        BigCoinCount = GameRandom.Range(5, 8);
        // Every coin of the rain is made now, waiting hidden where it will fall, so the frames of the rain make none.
        bigCoins.Fill(BigCoinTemplate!, CoinParent!.Transform, BigCoinCount);
        for (int i = 1; i <= BigCoinCount; i++)
        {
            var slot = BigCoinSlots[SlotOrder[i - 1]];
            var coin = bigCoins.Take(BigCoinTemplate!, CoinParent!.Transform);
            var face = coin.Transform.GetChild(0);
            face.LocalPosition = new Vector3(slot.LocalPosition.X, RainStartY, 0);
            yield return Wait.Seconds(0.1f);
            Tweens.MoveTo(coin, new TweenArgs { Y = slot.Position.Y, Time = 0.7f, Ease = Easing.Linear });
            face.GetComponent<LevelCompleteBigCoin>()?.StartIdleOnceLanded();
        }
    }

    /// <summary>Shuffles in place: each entry in turn swaps with a uniformly chosen entry at or after it.</summary>
    public void ShuffleArray(int[] values)
    {
        for (int i = 0; i < values.Length; i++)
        {
            int j = GameRandom.Range(i, values.Length);
            (values[i], values[j]) = (values[j], values[i]);
        }
    }

    /// <summary>A tapped big coin: a coin flight and a star flight; the last one opens the counter popup.</summary>
    public void CollectBigCoin(Transform pos)
    {
        BigCoinsCollected++;
        AwardCoin(pos);
        AwardStar(pos);
        if (BigCoinsCollected == BigCoinCount)
        {
            Log.Info("AvtiveNext PopUp");
            ScenePopups.Current?.OpenCounterPopup();
        }
        CrossSceneState.Current.SceneCoinsEarned++;
    }

    /// <summary>Starts counting the coins earned in this scene in the counter popup.</summary>
    public void StartEarnedCoinsCount() => StartSequence(CountEarnedCoins(CrossSceneState.Current.SceneCoinsEarned));

    public IEnumerator<Wait> CountEarnedCoins(int n)
    {
        yield return Wait.Seconds(1f);
        SceneSound.Play("CountCoinSnd");
        Log.Info("Im call");
        for (int i = 0; i < n; i++)
        {
            Log.Info("print");
            if (Alive(EarnedCoinsLabel)) EarnedCoinsLabel.Text = (i + 1).ToString();
            yield return Wait.Seconds(0.1f);
        }
        SceneSound.Stop("CountCoinSnd");
        var label = Alive(EarnedCoinsLabel) ? EarnedCoinsLabel.Owner : null;
        if (label is not null) Tweens.ScaleTo(label, new TweenArgs { X = 1.2f, Y = 1.2f, Time = 0.5f, Ease = Easing.Linear });
        yield return Wait.Seconds(0.5f);
        if (label is not null) Tweens.ScaleTo(label, new TweenArgs { X = 1f, Y = 1f, Time = 0.5f, Ease = Easing.Linear });
        var next = ScenePopups.Current?.CounterNextButtons;
        if (Alive(next))
        {
            next.SetShown(true);
            Tweens.ScaleTo(next, new TweenArgs { X = 1f, Y = 1f, Time = 0.5f, Ease = Easing.Linear });
        }
    }

    /// <summary>Next button of the counter popup: back to the start of the game.</summary>
    public void ReturnToStart() => SceneFlow.Load(SceneNames.SplashScene);
}
