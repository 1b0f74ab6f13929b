namespace Game;

/// <summary>
/// The coin wallet of a scene: flies awarded coins to the coin bar and counts them into "TotalCoin",
/// adds and spends at once, animates the coin-shop packs, and runs the skill bar and the level-complete
/// coin rain (CoinHandler.SkillBar.cs, CoinHandler.LevelComplete.cs). One per scene that shows coins.
/// </summary>
public sealed partial class CoinHandler : GameComponent
{
    public const string TotalCoinKey = "TotalCoin";
    /// <summary>A counter that starts above this total neither stores nor shows the coin.</summary>
    public const int CoinLimit = 999998;
    public const int FreshInstallCoins = 100;

    /// <summary>The handler of the current scene, set when its scene starts.</summary>
    public static CoinHandler? Instance;

    public SceneObject? _CoinPrefeb;
    public SceneObject? _CoinParent;
    public Transform? _CoinBar;
    public TextLabel? _CoinText;
    public SceneObject[] _CoinPack1 = Array.Empty<SceneObject>();
    public SceneObject[] _CoinPack2 = Array.Empty<SceneObject>();
    public SceneObject[] _CoinPack3 = Array.Empty<SceneObject>();
    public SceneObject[] _CoinShado = Array.Empty<SceneObject>();
    public SceneObject[] _CoinShine1 = Array.Empty<SceneObject>();
    public SceneObject[] _CoinShine2 = Array.Empty<SceneObject>();
    public SceneObject[] _CoinShine3 = Array.Empty<SceneObject>();
    public SceneObject? _WatchVideoOpenPop_Btn;
    public SceneObject? _WatchVideoClosePop_Btn;
    /// <summary>Set in the level-complete scene: its earned count starts with the coins of the chain that led to it.</summary>
    public bool _CountTheChain;

    private readonly FlyingCoins _flyingCoins = new();
    /// <summary>Flights that have landed, each kept to be played again for the next award.</summary>
    private readonly Stack<CoinFlight> _spareFlights = new();
    private readonly NumberTexts _counterTexts = new();
    private static readonly TweenArgs CounterUp = new() { X = 1.2f, Y = 1.2f, Time = 0.5f, Ease = Easing.Linear };
    private static readonly TweenArgs CounterBack = new() { X = 1f, Y = 1f, Time = 0.5f, Ease = Easing.Linear };

    protected override void OnStarted()
    {
        if (!Preferences.HasKey(TotalCoinKey)) Preferences.SetInt(TotalCoinKey, FreshInstallCoins);
        Instance = this;
        if (Alive(_CoinText)) _CoinText.Text = Preferences.GetInt(TotalCoinKey).ToString();
        ReSet_SkillBar();
        var gm = GameManager.Instance;
        gm._TotalEarnCoin = _CountTheChain ? gm._ChainEarnCoin : 0;
        GenerateCoin_Star(Transform);
        CallAfter(() => GenerateCoin_Star(Transform), 0.3f);
    }

    // ---- coin award ----

    /// <summary>Awards one coin that flies from the world position of <paramref name="pos"/> to the coin bar.</summary>
    public void GenerateCoin(Transform pos)
    {
        if (!_spareFlights.TryPop(out var flight)) flight = new CoinFlight(this);
        flight.From = pos.Position;
        flight.Flight.Play();
        if (!flight.Flight.IsPlaying) _spareFlights.Push(flight);
    }

    /// <summary>
    /// One coin's flight to the bar and its count into the total, as two reusable sequences of the handler: played for
    /// an award, and kept once the coin has gone for the next one, so that an award makes no new sequence.
    /// </summary>
    private sealed class CoinFlight
    {
        /// <summary>Where the coin of the coming play starts, in the world.</summary>
        public Vector3 From;
        public readonly ReusableSequence Flight, Count;

        public CoinFlight(CoinHandler handler)
        {
            Flight = new ReusableSequence(handler, () => handler.InstantiateCoin(this));
            Count = new ReusableSequence(handler, () => handler.AddCoinEffect(1));
        }
    }

    /// <summary>A coin and a skill star from the same place.</summary>
    public void GenerateCoin_Star(Transform pos)
    {
        GenerateCoin(pos);
        GenerateStar(pos);
    }

    /// <summary>
    /// The plays of one flight: each flies a coin from <see cref="CoinFlight.From"/>; it counts into the total when it
    /// reaches the bar, 1 s after the award.
    /// </summary>
    private IEnumerator<Wait> InstantiateCoin(CoinFlight flight)
    {
        while (true)
        {
            GameManager.Instance._TotalEarnCoin++;
            GameManager.Instance._ChainEarnCoin++;
            SceneSound.Play("DropCoinSnd");
            var coin = _flyingCoins.Take(_CoinPrefeb!, _CoinParent!.Transform);
            coin.Transform.SetSiblingIndex(2);
            coin.Transform.Position = flight.From;
            Tweens.MoveTo(coin, FlyingCoins.ToBar(_CoinBar!.LocalPosition));
            yield return Wait.Seconds(0.2f);
            if (Alive(coin)) coin.GetComponent<SoundPlayer>()?.Play();
            yield return Wait.Seconds(0.8f);
            if (Alive(coin))
            {
                // Sized by where it lands: 0.2 × its world x (a bar left of the centre would mirror it).
                Tweens.ScaleTo(coin, FlyingCoins.Landing(0.2f * coin.Transform.Position.X));
                Tweens.RotateTo(coin, FlyingCoins.Turn);
            }
            flight.Count.Play();
            yield return Wait.Seconds(0.5f);
            var image = Alive(coin) ? coin.GetComponent<ScreenImage>() : null;
            for (int i = 0; i < 10; i++)
            {
                if (Alive(image)) image.Color = new Color(1, 1, 1, image.Color.A - 0.1f);
                yield return Wait.Seconds(0.1f);
            }
            // Half a second later the coin goes to rest, to fly again for the next award, and so does the flight.
            yield return Wait.Seconds(0.5f);
            if (Alive(coin)) _flyingCoins.Put(coin, Transform);
            _spareFlights.Push(flight);
            yield return Wait.NextPlay;
        }
    }

    /// <summary>The plays of a counter: each stores <paramref name="n"/> more coins at once, then counts the bar up to them.</summary>
    private IEnumerator<Wait> AddCoinEffect(int n)
    {
        while (true)
        {
            Log.Info("Im call");
            int b = Preferences.GetInt(TotalCoinKey);
            if (b > CoinLimit)
            {
                Log.Info("Coin exceed Limit");
                yield return Wait.NextPlay;
                continue;
            }
            Preferences.SetInt(TotalCoinKey, b + n);
            for (int i = 0; i < n; i++)
            {
                Log.Info("print");
                if (Alive(_CoinText)) _CoinText.Text = _counterTexts.Of(b + i + 1);
                yield return Wait.Seconds(0.05f);
                SceneSound.Play("COINSOUND");
            }
            if (Alive(_CoinText)) Tweens.ScaleTo(_CoinText.Owner, CounterUp);
            var particle = SceneObject.FindNamed("CoinBarParticle")?.GetComponent<ParticleEmitter>();
            if (particle is null) Log.Warning("CoinHandler: the scene has no \"CoinBarParticle\".");
            else particle.Play();
            yield return Wait.Seconds(0.5f);
            if (Alive(_CoinText)) Tweens.ScaleTo(_CoinText.Owner, CounterBack);
            yield return Wait.NextPlay;
        }
    }

    // ---- wallet ----

    /// <summary>Adds <paramref name="amount"/> to the total at once (no limit applies).</summary>
    public void AddSimpleCoin(int amount) => SetTotalAtOnce(Preferences.GetInt(TotalCoinKey) + amount);

    /// <summary>Spends <paramref name="amount"/> at once; the caller checks the balance first.</summary>
    public void DetectCoin(int amount) => SetTotalAtOnce(Preferences.GetInt(TotalCoinKey) - amount);

    /// <summary>Adds twice the coins earned in this scene (a reward for watching a video).</summary>
    public void DoubleTheEarnCoin() => AddSimpleCoin(2 * GameManager.Instance._TotalEarnCoin);

    private void SetTotalAtOnce(int total)
    {
        SceneSound.Play("CountCoinSnd1");
        if (Alive(_CoinText)) _CoinText.Text = total.ToString();
        Preferences.SetInt(TotalCoinKey, total);
        if (!Alive(_CoinText)) return;
        var go = _CoinText.Owner;
        Tweens.ScaleTo(go, new TweenArgs { X = 1.2f, Y = 1.2f, Time = 0.5f, Ease = Easing.Linear });
        Tweens.ScaleTo(go, new TweenArgs { X = 1f, Y = 1f, Time = 0.5f, Delay = 0.5f, Ease = Easing.Linear });
    }

    // ---- coin-shop packs ----

    /// <summary>The shop's opening effect: the three packs fill with coins, then its buttons come on.</summary>
    public void StartCoinEffect() => StartSequence(ShopCoinEffect());

    private IEnumerator<Wait> ShopCoinEffect()
    {
        SetButton(_WatchVideoOpenPop_Btn, false);
        SetButton(_WatchVideoClosePop_Btn, false);
        yield return Wait.Seconds(0.5f);
        var pack3 = StartSequence(ShopCoinEffect3());
        yield return Wait.Seconds(0.4f);
        var pack2 = StartSequence(ShopCoinEffect2());
        yield return Wait.Seconds(0.3f);
        var pack1 = StartSequence(ShopCoinEffect1());
        yield return Wait.For(pack1);
        yield return Wait.For(pack2);
        yield return Wait.For(pack3);
        // The video button comes on once every pack has shown (nothing else turns it on while the shop is open).
        SetButton(_WatchVideoOpenPop_Btn, true);
    }

    public IEnumerator<Wait> ShopCoinEffect1() => ShopPack(1, _CoinPack1, _CoinShine1, 1f);
    public IEnumerator<Wait> ShopCoinEffect2() => ShopPack(2, _CoinPack2, _CoinShine2, 0.7434971f);
    public IEnumerator<Wait> ShopCoinEffect3() => ShopPack(3, _CoinPack3, _CoinShine3, 0.89f);

    private IEnumerator<Wait> ShopPack(int k, SceneObject[] coins, SceneObject[] shines, float shadowScale)
    {
        if (k - 1 < _CoinShado.Length && Alive(_CoinShado[k - 1]))
            Tweens.ScaleTo(_CoinShado[k - 1], new TweenArgs { X = shadowScale, Y = shadowScale, Time = 0.3f, Ease = Easing.Linear });
        for (int i = 0; i < coins.Length; i++)
        {
            if (Alive(coins[i])) coins[i].SetShown(true);
            yield return Wait.Seconds(0.1f);
            MycoinShine(i, shines);
        }
        if (k == 1) SetButton(_WatchVideoClosePop_Btn, true);
    }

    /// <summary>Coins 2, 4 and 5 of a pack set off its three shines (each replays from the start).</summary>
    public void MycoinShine(int index, SceneObject[] shines)
    {
        int entry = index switch { 2 => 0, 4 => 1, 5 => 2, _ => -1 };
        if (entry < 0 || entry >= shines.Length || !Alive(shines[entry])) return;
        var animator = shines[entry].GetComponent<MotionPlayer>();
        if (animator is null) return;
        animator.Restart();
        animator.Enabled = true;
    }

    /// <summary>Back to rest after the shop closes: packs empty, shadows gone, the video button on.</summary>
    public void ResetCoin() => StartSequence(ResetCoinRoutine());

    private IEnumerator<Wait> ResetCoinRoutine()
    {
        yield return Wait.Seconds(0.01f);
        foreach (var (coins, shines) in new[] { (_CoinPack1, _CoinShine1), (_CoinPack2, _CoinShine2), (_CoinPack3, _CoinShine3) })
        {
            for (int i = 0; i < coins.Length; i++)
            {
                if (Alive(coins[i])) coins[i].SetShown(false);
                MycoinShine(i, shines);
            }
        }
        foreach (var shadow in _CoinShado)
            if (Alive(shadow)) Tweens.ScaleTo(shadow, new TweenArgs { X = 0f, Y = 0f, Time = 0.01f, Ease = Easing.Linear });
        SetButton(_WatchVideoOpenPop_Btn, true);
    }

    private static void SetButton(SceneObject? go, bool on)
    {
        var button = Alive(go) ? go.GetComponent<ScreenButton>() : null;
        if (button is not null) button.Interactable = on;
    }
}
