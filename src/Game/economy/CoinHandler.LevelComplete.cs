namespace Game;

/// <summary>The level-complete coin rain: five to seven big coins fall into shuffled slots; each tap pays a coin and a star.</summary>
public sealed partial class CoinHandler
{
    public const float RainStartY = 6.2f;

    public SceneObject? _LevelCompleteCoinPrefeb;
    public Transform[] _LevelCompleteCoinPos = Array.Empty<Transform>();
    /// <summary>Slot indices, shuffled per level.</summary>
    public int[] _PositionIndexHolder = new int[10];
    /// <summary>Big coins of the current level (set by the rain).</summary>
    public int _CoinRange;
    /// <summary>Big coins collected in this scene.</summary>
    public int _CountStar;
    public TextLabel? _EarnCoinText;

    /// <summary>The rain's big coins, made together as it begins.</summary>
    private readonly FlyingCoins _bigCoins = new();

    public void StartLevelCompleteCoin() => StartSequence(ShowLevelCompleteCoin());

    public IEnumerator<Wait> ShowLevelCompleteCoin()
    {
        ShuffleArray(_PositionIndexHolder);
        _CoinRange = GameRandom.Range(5, 8);
        // Every coin of the rain is made now, waiting hidden where it will fall, so the frames of the rain make none.
        _bigCoins.Fill(_LevelCompleteCoinPrefeb!, _CoinParent!.Transform, _CoinRange);
        for (int i = 1; i <= _CoinRange; i++)
        {
            var slot = _LevelCompleteCoinPos[_PositionIndexHolder[i - 1]];
            var coin = _bigCoins.Take(_LevelCompleteCoinPrefeb!, _CoinParent!.Transform);
            var face = coin.Transform.GetChild(0);
            face.LocalPosition = new Vector3(slot.LocalPosition.X, RainStartY, 0);
            yield return Wait.Seconds(0.1f);
            Tweens.MoveTo(coin, new TweenArgs { Y = slot.Position.Y, Time = 0.7f, Ease = Easing.Linear });
            face.GetComponent<CoinMethod>()?.EffectOnceLanded();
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
    public void GenerateCoinForBigCoin(Transform pos)
    {
        _CountStar++;
        GenerateCoin(pos);
        GenerateStar(pos);
        if (_CountStar == _CoinRange)
        {
            Log.Info("AvtiveNext PopUp");
            PopUpHandler.Instance?.ActiveLevelComplete_CoinCounterPopUp();
        }
        GameManager.Instance._TotalEarnCoin++;
    }

    /// <summary>Starts counting the coins earned in this scene in the counter popup.</summary>
    public void EarnCoinPopUp() => StartSequence(AddCoinEffectInCoinPopUp(GameManager.Instance._TotalEarnCoin));

    public IEnumerator<Wait> AddCoinEffectInCoinPopUp(int n)
    {
        yield return Wait.Seconds(1f);
        SceneSound.Play("CountCoinSnd");
        Log.Info("Im call");
        for (int i = 0; i < n; i++)
        {
            Log.Info("print");
            if (Alive(_EarnCoinText)) _EarnCoinText.Text = (i + 1).ToString();
            yield return Wait.Seconds(0.1f);
        }
        SceneSound.Stop("CountCoinSnd");
        var label = Alive(_EarnCoinText) ? _EarnCoinText.Owner : null;
        if (label is not null) Tweens.ScaleTo(label, new TweenArgs { X = 1.2f, Y = 1.2f, Time = 0.5f, Ease = Easing.Linear });
        yield return Wait.Seconds(0.5f);
        if (label is not null) Tweens.ScaleTo(label, new TweenArgs { X = 1f, Y = 1f, Time = 0.5f, Ease = Easing.Linear });
        var next = PopUpHandler.Instance?._NextBtn;
        if (Alive(next))
        {
            next.SetShown(true);
            Tweens.ScaleTo(next, new TweenArgs { X = 1f, Y = 1f, Time = 0.5f, Ease = Easing.Linear });
        }
    }

    /// <summary>Next button of the counter popup: back to the start of the game.</summary>
    public void OnClickNextBtn() => SceneFlow.Load(SceneNames.SplashScene);
}
