namespace Game.Economy;

/// <summary>
/// Opens and closes the scene's popups: the coin shop (with its pack effect on the coin handler), the
/// watch-video popup, and the level-complete coin popup with its counter popup.
/// </summary>
public sealed class ScenePopups : GameComponent
{
    public const int ShopOpenSortingOrder = 1800;
    public const int ShopClosedSortingOrder = 1700;
    /// <summary>Where the closed shop rests, in its parent's space (the shop button's corner of the screen).</summary>
    public static readonly Vector3 ShopRestPosition = new(-754, -177, 0);

    public static ScenePopups? Current => GameParts.Find<ScenePopups>();

    public SceneObject? CoinShop { get; set; }
    /// <summary>Shown while a popup is open, so that the buttons behind it cannot be pressed.</summary>
    public SceneObject? TouchBlocker { get; set; }
    public SceneObject? WatchVideoPopup { get; set; }
    public SceneObject? LevelCompleteCoinPopup { get; set; }
    public SceneObject? LevelCompleteCounterPopup { get; set; }
    public SceneObject? CounterNextButtons { get; set; }
    /// <summary>From the shop's opening to its close (it still shows a moment longer, tilting away).</summary>
    public bool IsCoinShopOpen { get; private set; }

    protected override void OnStarted() => GameParts.Replace(this);

    // ---- coin shop ----

    public void OpenCoinShop()
    {
        // The shop's opening runs on game time: while the game is paused it stays shut.
        if (GameTime.Scale == 0f) return;
        // A quick reopen must not be hidden by the close that came just before it.
        CancelCalls(FinishClosingCoinShop);
        if (Alive(TouchBlocker)) TouchBlocker.SetShown(true);
        var shop = CoinShop;
        shop!.SetShown(true);
        IsCoinShopOpen = true;
        SetShopSortingOrder(ShopOpenSortingOrder);
        Tweens.RotateTo(shop, new TweenArgs { Z = 0f, Time = 0.5f, Ease = Easing.Linear });
        shop.Transform.TweenJumpTo(Vector3.Zero, 1f, 1, 0.5f);
        CoinWallet.Current?.PlayShopOpening();
    }

    public void CloseCoinShop()
    {
        IsCoinShopOpen = false;
        if (Alive(TouchBlocker)) TouchBlocker.SetShown(false);
        var shop = CoinShop;
        SetShopSortingOrder(ShopClosedSortingOrder);
        Tweens.RotateTo(shop!, new TweenArgs { Z = 30f, Time = 0.3f, Ease = Easing.Linear });
        shop!.Transform.TweenLocalJumpTo(ShopRestPosition, 1f, 1, 0.5f);
        CoinWallet.Current?.ResetShopPacks();
        CallAfter(FinishClosingCoinShop, 0.4f);
    }

    /// <summary>Hides the coin shop.</summary>
    public void HideCoinShop()
    {
        if (Alive(CoinShop)) CoinShop.SetShown(false);
    }

    /// <summary>The end of closing the shop, 0.4 s after the close: the shop, tilted away in its corner, is hidden.</summary>
    public void FinishClosingCoinShop() => HideCoinShop();

    public void OpenWatchVideoPopup()
    {
        if (Alive(WatchVideoPopup)) WatchVideoPopup.SetShown(true);
    }

    public void CloseWatchVideoPopup()
    {
        if (Alive(WatchVideoPopup)) WatchVideoPopup.SetShown(false);
    }

    private void SetShopSortingOrder(int order)
    {
        var canvas = CoinShop!.GetComponentInParent<ScreenLayer>();
        if (canvas is not null) canvas.Order = order;
    }

    // ---- level complete ----

    /// <summary>Starts the level-complete sequence: the coin popup, then the coin rain 0.1 s later.</summary>
    public void StartLevelComplete()
    {
        if (Alive(TouchBlocker)) TouchBlocker.SetShown(true);
        if (Alive(LevelCompleteCoinPopup)) LevelCompleteCoinPopup.SetShown(true);
        if (Transform.ChildCount > 0 && Transform.GetChild(0).ChildCount > 0)
        {
            var button = Transform.GetChild(0).GetChild(0).GetComponent<ScreenButton>();
            if (button is not null) button.Interactable = false;
        }
        CallAfter(() => CoinWallet.Current?.StartCoinRain(), 0.1f);
    }

    /// <summary>Every big coin is collected: the counter popup counts the coins earned in this scene.</summary>
    public void OpenCounterPopup()
    {
        var counter = LevelCompleteCounterPopup;
        counter!.SetShown(true);
        if (Alive(LevelCompleteCoinPopup) && LevelCompleteCoinPopup.Transform.ChildCount > 2)
            LevelCompleteCoinPopup.Transform.GetChild(2).Owner.SetShown(false);
        Tweens.ScaleTo(counter, new TweenArgs { X = 1f, Y = 1f, Time = 1f, Ease = Easing.Linear });
        CoinWallet.Current?.StartEarnedCoinsCount();
        StartSequence(PlayCheer());
    }

    /// <summary>The cheer of the counter popup, through the scene's sound helper.</summary>
    public IEnumerator<Wait> PlayCheer()
    {
        yield return Wait.Seconds(0.4f);
        if (SceneSound.HasSoundHelper())
        {
            SceneSound.PlayThroughSoundHelper("WelDonMy");
            yield return Wait.Seconds(0.3f);
            SceneSound.PlayThroughSoundHelper("CelClapping");
        }
        else Log.Info("'/Sound Halper'/ Not ACtive");
    }

    /// <summary>Second next button of the counter popup: back to choosing a sweet.</summary>
    public void LoadSelectionScene()
    {
        Log.Info("Load Next Scene Here!. ");
        SceneFlow.Load(SceneNames.SelectionScene);
    }
}
