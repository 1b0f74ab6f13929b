namespace Game;

/// <summary>The level-complete coin rain: five to seven big coins fall into shuffled slots; each tap pays a coin and a star.</summary>
public sealed partial class CoinHandler
{
    public const float RainStartY = 6.2f;

    public GameObject? _LevelCompleteCoinPrefeb;
    public Transform[] _LevelCompleteCoinPos = Array.Empty<Transform>();
    /// <summary>Slot indices, shuffled per level.</summary>
    public int[] _PositionIndexHolder = new int[10];
    /// <summary>Big coins of the current level (set by the rain).</summary>
    public int _CoinRange;
    /// <summary>Big coins collected in this scene.</summary>
    public int _CountStar;
    public Text? _EarnCoinText;

    public void StartLevelCompleteCoin() => StartCoroutine(ShowLevelCompleteCoin());

    public IEnumerator<Wait> ShowLevelCompleteCoin()
    {
        ShuffleArray(_PositionIndexHolder);
        _CoinRange = Random.Range(5, 8);
        for (int i = 1; i <= _CoinRange; i++)
        {
            var slot = _LevelCompleteCoinPos[_PositionIndexHolder[i - 1]];
            var coin = Instantiate(_LevelCompleteCoinPrefeb!, _CoinParent!.transform);
            coin.transform.GetChild(0).localPosition = new Vector3(slot.localPosition.X, RainStartY, 0);
            yield return Wait.Seconds(0.1f);
            iTween.MoveTo(coin, iTween.Hash("y", slot.position.Y, "time", 0.7f, "easetype", Ease.Linear));
            StartCoroutine(AddLevelCompletePopUp(coin));
        }
    }

    /// <summary>Shuffles in place: each entry in turn swaps with a uniformly chosen entry at or after it.</summary>
    public void ShuffleArray(int[] values)
    {
        for (int i = 0; i < values.Length; i++)
        {
            int j = Random.Range(i, values.Length);
            (values[i], values[j]) = (values[j], values[i]);
        }
    }

    /// <summary>Gives a landed big coin its idle effect, 0.7 s after it starts to fall.</summary>
    public IEnumerator<Wait> AddLevelCompletePopUp(GameObject coin)
    {
        // The fall begins on the next frame; the effect starts from where the coin has landed.
        yield return Wait.NextFrame;
        yield return Wait.Seconds(0.7f);
        if (coin && coin.transform.childCount > 0)
            coin.transform.GetChild(0).GetComponent<CoinMethod>()?.AssignEffect();
    }

    /// <summary>A tapped big coin: a coin flight and a star flight; the last one opens the counter popup.</summary>
    public void GenerateCoinForBigCoin(Transform pos)
    {
        _CountStar++;
        GenerateCoin(pos);
        GenerateStar(pos);
        if (_CountStar == _CoinRange)
        {
            Debug.Log("AvtiveNext PopUp");
            PopUpHandler.Instance?.ActiveLevelComplete_CoinCounterPopUp();
        }
        GameManager.Instance._TotalEarnCoin++;
    }

    /// <summary>Starts counting the coins earned in this scene in the counter popup.</summary>
    public void EarnCoinPopUp() => StartCoroutine(AddCoinEffectInCoinPopUp(GameManager.Instance._TotalEarnCoin));

    public IEnumerator<Wait> AddCoinEffectInCoinPopUp(int n)
    {
        yield return Wait.Seconds(1f);
        SceneSound.Play("CountCoinSnd");
        Debug.Log("Im call");
        for (int i = 0; i < n; i++)
        {
            Debug.Log("print");
            if (_EarnCoinText) _EarnCoinText!.text = (i + 1).ToString();
            yield return Wait.Seconds(0.1f);
        }
        SceneSound.Stop("CountCoinSnd");
        var label = _EarnCoinText ? _EarnCoinText!.gameObject : null;
        if (label is not null) iTween.ScaleTo(label, iTween.Hash("x", 1.2f, "y", 1.2f, "time", 0.5f, "easetype", Ease.Linear));
        yield return Wait.Seconds(0.5f);
        if (label is not null) iTween.ScaleTo(label, iTween.Hash("x", 1f, "y", 1f, "time", 0.5f, "easetype", Ease.Linear));
        var next = PopUpHandler.Instance?._NextBtn;
        if (next)
        {
            next!.SetActive(true);
            iTween.ScaleTo(next, iTween.Hash("x", 1f, "y", 1f, "time", 0.5f, "easetype", Ease.Linear));
        }
    }

    /// <summary>Next button of the counter popup: back to the start of the game.</summary>
    public void OnClickNextBtn() => SceneManager.LoadScene(SceneNames.SplashScene);
}
