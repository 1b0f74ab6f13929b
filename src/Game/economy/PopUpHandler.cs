namespace Game;

/// <summary>
/// Opens and closes the scene's popups: the coin shop (with its pack effect on the coin handler), the
/// watch-video popup, and the level-complete coin popup with its counter popup.
/// </summary>
public sealed class PopUpHandler : GameComponent
{
    public const int ShopOpenSortingOrder = 1800;
    public const int ShopClosedSortingOrder = 1700;
    /// <summary>Where the closed shop rests, in its parent's space (the shop button's corner of the screen).</summary>
    public static readonly Vector3 ShopRestPosition = new(-754, -177, 0);

    public static PopUpHandler? Instance;

    public SceneObject? _CoinShopPopUp;
    /// <summary>Shown while a popup is open, so that the buttons behind it cannot be pressed.</summary>
    public SceneObject? _DisableBtnObj;
    public SceneObject? _WatchVideoPopUp;
    public SceneObject? _LevelComplete_CoinPopUp;
    public SceneObject? LevelComplete_CoinCounterPopUp;
    public SceneObject? _NextBtn;

    protected override void OnStarted() => Instance = this;

    // ---- coin shop ----

    public void OpenCoinShopPopUp()
    {
        // The shop's opening runs on game time: while the game is paused it stays shut.
        if (GameTime.Scale == 0f) return;
        // A quick reopen must not be hidden by the close that came just before it.
        CancelCalls(nameof(DisableWatchVideoPopUp));
        if (Alive(_DisableBtnObj)) _DisableBtnObj.SetShown(true);
        var shop = _CoinShopPopUp;
        shop!.SetShown(true);
        SetShopSortingOrder(ShopOpenSortingOrder);
        Tweens.RotateTo(shop, new TweenArgs { Z = 0f, Time = 0.5f, Ease = Easing.Linear });
        shop.Transform.TweenJumpTo(Vector3.Zero, 1f, 1, 0.5f);
        CoinHandler.Instance?.StartCoinEffect();
    }

    public void CloseCoinShopPopUp()
    {
        if (Alive(_DisableBtnObj)) _DisableBtnObj.SetShown(false);
        var shop = _CoinShopPopUp;
        SetShopSortingOrder(ShopClosedSortingOrder);
        Tweens.RotateTo(shop!, new TweenArgs { Z = 30f, Time = 0.3f, Ease = Easing.Linear });
        shop!.Transform.TweenLocalJumpTo(ShopRestPosition, 1f, 1, 0.5f);
        CoinHandler.Instance?.ResetCoin();
        CallAfter(nameof(DisableWatchVideoPopUp), 0.4f);
    }

    /// <summary>Hides the coin shop.</summary>
    public void DisableCoinShopPopUp()
    {
        if (Alive(_CoinShopPopUp)) _CoinShopPopUp.SetShown(false);
    }

    /// <summary>The end of closing the shop, 0.4 s after the close: the shop, tilted away in its corner, is hidden.</summary>
    public void DisableWatchVideoPopUp() => DisableCoinShopPopUp();

    public void OpenWatchVideoPopUP()
    {
        if (Alive(_WatchVideoPopUp)) _WatchVideoPopUp.SetShown(true);
    }

    public void CloseWatchVideoPopUP()
    {
        if (Alive(_WatchVideoPopUp)) _WatchVideoPopUp.SetShown(false);
    }

    private void SetShopSortingOrder(int order)
    {
        var canvas = _CoinShopPopUp!.GetComponentInParent<ScreenLayer>();
        if (canvas is not null) canvas.Order = order;
    }

    // ---- level complete ----

    /// <summary>Starts the level-complete sequence: the coin popup, then the coin rain 0.1 s later.</summary>
    public void Active_LevelComplete_CoinPopUp()
    {
        if (Alive(_DisableBtnObj)) _DisableBtnObj.SetShown(true);
        if (Alive(_LevelComplete_CoinPopUp)) _LevelComplete_CoinPopUp.SetShown(true);
        if (Transform.ChildCount > 0 && Transform.GetChild(0).ChildCount > 0)
        {
            var button = Transform.GetChild(0).GetChild(0).GetComponent<ScreenButton>();
            if (button is not null) button.Interactable = false;
        }
        CallAfter(() => CoinHandler.Instance?.StartLevelCompleteCoin(), 0.1f);
    }

    /// <summary>Every big coin is collected: the counter popup counts the coins earned in this scene.</summary>
    public void ActiveLevelComplete_CoinCounterPopUp()
    {
        var counter = LevelComplete_CoinCounterPopUp;
        counter!.SetShown(true);
        if (Alive(_LevelComplete_CoinPopUp) && _LevelComplete_CoinPopUp.Transform.ChildCount > 2)
            _LevelComplete_CoinPopUp.Transform.GetChild(2).Owner.SetShown(false);
        Tweens.ScaleTo(counter, new TweenArgs { X = 1f, Y = 1f, Time = 1f, Ease = Easing.Linear });
        CoinHandler.Instance?.EarnCoinPopUp();
        StartSequence(SoundPlay());
    }

    /// <summary>The cheer of the counter popup, through the scene's sound helper.</summary>
    public IEnumerator<Wait> SoundPlay()
    {
        yield return Wait.Seconds(0.4f);
        if (SceneSound.HasSoundHalper())
        {
            SceneSound.PlayThroughSoundHalper("WelDonMy");
            yield return Wait.Seconds(0.3f);
            SceneSound.PlayThroughSoundHalper("CelClapping");
        }
        else Log.Info("'/Sound Halper'/ Not ACtive");
    }

    /// <summary>Second next button of the counter popup: back to choosing a sweet.</summary>
    public void LoadNextScene()
    {
        Log.Info("Load Next Scene Here!. ");
        SceneFlow.Load(SceneNames.SelectionScene);
    }
}
