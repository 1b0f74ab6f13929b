namespace Game.Economy;

/// <summary>
/// The coin wallet of a scene: flies awarded coins to the coin bar and counts them into "TotalCoin",
/// adds and spends at once, animates the coin-shop packs, and runs the skill bar and the level-complete
/// coin rain (CoinWallet.SkillBar.cs, CoinWallet.LevelComplete.cs). One per scene that shows coins.
/// </summary>
public sealed partial class CoinWallet : GameComponent
{
    public const string TotalCoinKey = "TotalCoin";
    /// <summary>The coin bar's sparkle, found by name when a coin lands.</summary>
    public const string BarSparkleName = "CoinBarParticle";
    /// <summary>A counter that starts above this total neither stores nor shows the coin.</summary>
    public const int CoinLimit = 999998;
    public const int FreshInstallCoins = 100;

    /// <summary>The handler of the current scene, set when its scene starts.</summary>
    public static CoinWallet? Current => GameParts.Find<CoinWallet>();

    public SceneObject? CoinTemplate { get; set; }
    public SceneObject? CoinParent { get; set; }
    public Transform? CoinBar { get; set; }
    public TextLabel? CoinCountLabel { get; set; }
    public SceneObject[] ShopPack1Coins { get; set; } = Array.Empty<SceneObject>();
    public SceneObject[] ShopPack2Coins { get; set; } = Array.Empty<SceneObject>();
    public SceneObject[] ShopPack3Coins { get; set; } = Array.Empty<SceneObject>();
    public SceneObject[] ShopPackShadows { get; set; } = Array.Empty<SceneObject>();
    public SceneObject[] ShopPack1Shines { get; set; } = Array.Empty<SceneObject>();
    public SceneObject[] ShopPack2Shines { get; set; } = Array.Empty<SceneObject>();
    public SceneObject[] ShopPack3Shines { get; set; } = Array.Empty<SceneObject>();
    public SceneObject? ShopVideoButton { get; set; }
    public SceneObject? ShopCloseButton { get; set; }
    /// <summary>Set in the level-complete scene: its earned count starts with the coins of the chain that led to it.</summary>
    public bool IncludeChainCoins { get; set; }

    private readonly FlyingCoins flyingCoins = new();
    /// <summary>Flights that have landed, each kept to be played again for the next award.</summary>
    private readonly Stack<CoinFlight> spareFlights = new(FlightRoom);
    /// <summary>Coins in flight or at rest that the handler makes room for when it starts (a busy scene has a few at once).</summary>
    private const int FlightRoom = 16;
    private readonly NumberTexts counterTexts = new();
    private static readonly TweenArgs CounterUp = new() { X = 1.2f, Y = 1.2f, Time = 0.5f, Ease = Easing.Linear };
    private static readonly TweenArgs CounterBack = new() { X = 1f, Y = 1f, Time = 0.5f, Ease = Easing.Linear };

    protected override void OnStarted()
    {
        if (!Preferences.HasKey(TotalCoinKey)) Preferences.SetInt(TotalCoinKey, FreshInstallCoins);
        GameParts.Replace(this);
        // The coins' places under the coin parent (in flight) and the handler (at rest), made with the scene.
        Transform.MakeRoomForChildren(FlightRoom);
        if (Alive(CoinParent)) CoinParent.Transform.MakeRoomForChildren(FlightRoom);
        if (Alive(CoinCountLabel)) CoinCountLabel.Text = Preferences.GetInt(TotalCoinKey).ToString();
        RedrawSkillBar();
        var gm = CrossSceneState.Current;
        gm.SceneCoinsEarned = IncludeChainCoins ? gm.ChainCoinsEarned : 0;
        AwardCoinAndStar(Transform);
        CallAfter(() => AwardCoinAndStar(Transform), 0.3f);
    }

    // ---- coin award ----

    /// <summary>Awards one coin that flies from the world position of <paramref name="pos"/> to the coin bar.</summary>
    public void AwardCoin(Transform pos)
    {
        if (!spareFlights.TryPop(out var flight)) flight = new CoinFlight(this);
        flight.From = pos.Position;
        flight.Flight.Play();
        if (!flight.Flight.IsPlaying) spareFlights.Push(flight);
    }

    /// <summary>
    /// One coin's flight to the bar and its count into the total, as two reusable sequences of the handler: played for
    /// an award, and kept once the coin has gone for the next one, so that an award makes no new sequence.
    /// </summary>
    private sealed class CoinFlight
    {
        /// <summary>Where the coin of the coming play starts, in the world.</summary>
        public Vector3 From { get; set; }
        public ReusableSequence Flight { get; init; }
        public ReusableSequence Count { get; init; }

        public CoinFlight(CoinWallet handler)
        {
            Flight = new ReusableSequence(handler, () => handler.FlyCoinToBar(this));
            Count = new ReusableSequence(handler, () => handler.StoreAndCountUp(1));
        }
    }

    /// <summary>A coin and a skill star from the same place.</summary>
    public void AwardCoinAndStar(Transform pos)
    {
        AwardCoin(pos);
        AwardStar(pos);
    }

    /// <summary>
    /// The plays of one flight: each flies a coin from <see cref="CoinFlight.From"/>; it counts into the total when it
    /// reaches the bar, 1 s after the award.
    /// </summary>
    private IEnumerator<Wait> FlyCoinToBar(CoinFlight flight)
    {
        while (true)
        {
            CrossSceneState.Current.SceneCoinsEarned++;
            CrossSceneState.Current.ChainCoinsEarned++;
            SceneSound.Play("DropCoinSnd");
            var coin = flyingCoins.Take(CoinTemplate!, CoinParent!.Transform);
            coin.Transform.SetSiblingIndex(2);
            coin.Transform.Position = flight.From;
            Tweens.MoveTo(coin, FlyingCoins.ToBar(CoinBar!.LocalPosition));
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
            if (Alive(coin)) flyingCoins.Put(coin, Transform);
            spareFlights.Push(flight);
            yield return Wait.NextPlay;
        }
    }

    /// <summary>The plays of a counter: each stores <paramref name="n"/> more coins at once, then counts the bar up to them.</summary>
    private IEnumerator<Wait> StoreAndCountUp(int n)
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
                if (Alive(CoinCountLabel)) CoinCountLabel.Text = counterTexts.Of(b + i + 1);
                yield return Wait.Seconds(0.05f);
                SceneSound.Play("COINSOUND");
            }
            if (Alive(CoinCountLabel)) Tweens.ScaleTo(CoinCountLabel.Owner, CounterUp);
            var particle = SceneObject.FindNamed(BarSparkleName)?.GetComponent<ParticleEmitter>();
            if (particle is null) Log.Warning("CoinHandler: the scene has no \"CoinBarParticle\".");
            else particle.Play();
            yield return Wait.Seconds(0.5f);
            if (Alive(CoinCountLabel)) Tweens.ScaleTo(CoinCountLabel.Owner, CounterBack);
            yield return Wait.NextPlay;
        }
    }

    // ---- wallet ----

    /// <summary>Adds <paramref name="amount"/> to the total at once (no limit applies).</summary>
    public void AddCoins(int amount) => SetTotalAtOnce(Preferences.GetInt(TotalCoinKey) + amount);

    /// <summary>Spends <paramref name="amount"/> at once; the caller checks the balance first.</summary>
    public void SpendCoins(int amount) => SetTotalAtOnce(Preferences.GetInt(TotalCoinKey) - amount);

    /// <summary>Spends <paramref name="amount"/> at once on what <paramref name="purchase"/> stores, kept with the new total in one save.</summary>
    public void SpendCoins(int amount, PreferenceChanges purchase) => SetTotalAtOnce(Preferences.GetInt(TotalCoinKey) - amount, purchase);

    /// <summary>Adds twice the coins earned in this scene (a reward for watching a video).</summary>
    public void DoubleEarnedCoins() => AddCoins(2 * CrossSceneState.Current.SceneCoinsEarned);

    private void SetTotalAtOnce(int total, PreferenceChanges? alongside = null)
    {
        SceneSound.Play("CountCoinSnd1");
        if (Alive(CoinCountLabel)) CoinCountLabel.Text = total.ToString();
        if (alongside is null) Preferences.SetInt(TotalCoinKey, total);
        else Preferences.Apply(alongside.SetInt(TotalCoinKey, total));
        if (!Alive(CoinCountLabel)) return;
        var go = CoinCountLabel.Owner;
        Tweens.ScaleTo(go, new TweenArgs { X = 1.2f, Y = 1.2f, Time = 0.5f, Ease = Easing.Linear });
        Tweens.ScaleTo(go, new TweenArgs { X = 1f, Y = 1f, Time = 0.5f, Delay = 0.5f, Ease = Easing.Linear });
    }

    // ---- coin-shop packs ----

    /// <summary>The shop's opening effect: the three packs fill with coins, then its buttons come on.</summary>
    public void PlayShopOpening() => StartSequence(ShopOpening());

    private IEnumerator<Wait> ShopOpening()
    {
        SetButton(ShopVideoButton, false);
        SetButton(ShopCloseButton, false);
        yield return Wait.Seconds(0.5f);
        var pack3 = StartSequence(FillShopPack3());
        yield return Wait.Seconds(0.4f);
        var pack2 = StartSequence(FillShopPack2());
        yield return Wait.Seconds(0.3f);
        var pack1 = StartSequence(FillShopPack1());
        yield return Wait.For(pack1);
        yield return Wait.For(pack2);
        yield return Wait.For(pack3);
        // The video button comes on once every pack has shown (nothing else turns it on while the shop is open).
        SetButton(ShopVideoButton, true);
    }

    public IEnumerator<Wait> FillShopPack1() => FillShopPack(1, ShopPack1Coins, ShopPack1Shines, 1f);
    public IEnumerator<Wait> FillShopPack2() => FillShopPack(2, ShopPack2Coins, ShopPack2Shines, 0.7434971f);
    public IEnumerator<Wait> FillShopPack3() => FillShopPack(3, ShopPack3Coins, ShopPack3Shines, 0.89f);

    private IEnumerator<Wait> FillShopPack(int k, SceneObject[] coins, SceneObject[] shines, float shadowScale)
    {
        if (k - 1 < ShopPackShadows.Length && Alive(ShopPackShadows[k - 1]))
            Tweens.ScaleTo(ShopPackShadows[k - 1], new TweenArgs { X = shadowScale, Y = shadowScale, Time = 0.3f, Ease = Easing.Linear });
        for (int i = 0; i < coins.Length; i++)
        {
            if (Alive(coins[i])) coins[i].SetShown(true);
            yield return Wait.Seconds(0.1f);
            PlayPackShine(i, shines);
        }
        if (k == 1) SetButton(ShopCloseButton, true);
    }

    /// <summary>Coins 2, 4 and 5 of a pack set off its three shines (each replays from the start).</summary>
    public void PlayPackShine(int index, SceneObject[] shines)
    {
        int entry = index switch { 2 => 0, 4 => 1, 5 => 2, _ => -1 };
        if (entry < 0 || entry >= shines.Length || !Alive(shines[entry])) return;
        var animator = shines[entry].GetComponent<MotionPlayer>();
        if (animator is null) return;
        animator.Restart();
        animator.Enabled = true;
    }

    /// <summary>Back to rest after the shop closes: packs empty, shadows gone, the video button on.</summary>
    public void ResetShopPacks() => StartSequence(ResetShopPacksRoutine());

    private IEnumerator<Wait> ResetShopPacksRoutine()
    {
        yield return Wait.Seconds(0.01f);
        foreach (var (coins, shines) in new[] { (ShopPack1Coins, ShopPack1Shines), (ShopPack2Coins, ShopPack2Shines), (ShopPack3Coins, ShopPack3Shines) })
        {
            for (int i = 0; i < coins.Length; i++)
            {
                if (Alive(coins[i])) coins[i].SetShown(false);
                PlayPackShine(i, shines);
            }
        }
        foreach (var shadow in ShopPackShadows)
            if (Alive(shadow)) Tweens.ScaleTo(shadow, new TweenArgs { X = 0f, Y = 0f, Time = 0.01f, Ease = Easing.Linear });
        SetButton(ShopVideoButton, true);
    }

    private static void SetButton(SceneObject? go, bool on)
    {
        var button = Alive(go) ? go.GetComponent<ScreenButton>() : null;
        if (button is not null) button.Interactable = on;
    }
}
