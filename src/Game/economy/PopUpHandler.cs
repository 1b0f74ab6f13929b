namespace Game;

/// <summary>
/// Opens and closes the scene's popups: the coin shop (with its pack effect on the coin handler), the
/// watch-video popup, and the level-complete coin popup with its counter popup.
/// </summary>
public sealed class PopUpHandler : MonoBehaviour
{
    public const int ShopOpenSortingOrder = 1800;
    public const int ShopClosedSortingOrder = 1700;
    /// <summary>Where the closed shop rests, in its parent's space (the shop button's corner of the screen).</summary>
    public static readonly Vector3 ShopRestPosition = new(-754, -177, 0);

    public static PopUpHandler? Instance;

    public GameObject? _CoinShopPopUp;
    /// <summary>Shown while a popup is open, so that the buttons behind it cannot be pressed.</summary>
    public GameObject? _DisableBtnObj;
    public GameObject? _WatchVideoPopUp;
    public GameObject? _LevelComplete_CoinPopUp;
    public GameObject? LevelComplete_CoinCounterPopUp;
    public GameObject? _NextBtn;

    protected override void Start() => Instance = this;

    // ---- coin shop ----

    public void OpenCoinShopPopUp()
    {
        // A quick reopen must not be hidden by the close that came just before it.
        CancelInvoke(nameof(DisableWatchVideoPopUp));
        if (_DisableBtnObj) _DisableBtnObj!.SetActive(true);
        var shop = _CoinShopPopUp!;
        shop.SetActive(true);
        SetShopSortingOrder(ShopOpenSortingOrder);
        iTween.RotateTo(shop, iTween.Hash("z", 0f, "time", 0.5f, "easetype", Ease.Linear));
        shop.transform.DOJump(Vector3.Zero, 1f, 1, 0.5f);
        CoinHandler.Instance?.StartCoinEffect();
    }

    public void CloseCoinShopPopUp()
    {
        if (_DisableBtnObj) _DisableBtnObj!.SetActive(false);
        var shop = _CoinShopPopUp!;
        SetShopSortingOrder(ShopClosedSortingOrder);
        iTween.RotateTo(shop, iTween.Hash("z", 30f, "time", 0.3f, "easetype", Ease.Linear));
        shop.transform.DOLocalJump(ShopRestPosition, 1f, 1, 0.5f);
        CoinHandler.Instance?.ResetCoin();
        Invoke(nameof(DisableWatchVideoPopUp), 0.4f);
    }

    /// <summary>Hides the coin shop.</summary>
    public void DisableCoinShopPopUp()
    {
        if (_CoinShopPopUp) _CoinShopPopUp!.SetActive(false);
    }

    /// <summary>The end of closing the shop, 0.4 s after the close: the shop, tilted away in its corner, is hidden.</summary>
    public void DisableWatchVideoPopUp() => DisableCoinShopPopUp();

    public void OpenWatchVideoPopUP()
    {
        if (_WatchVideoPopUp) _WatchVideoPopUp!.SetActive(true);
    }

    public void CloseWatchVideoPopUP()
    {
        if (_WatchVideoPopUp) _WatchVideoPopUp!.SetActive(false);
    }

    private void SetShopSortingOrder(int order)
    {
        var canvas = _CoinShopPopUp!.GetComponentInParent<Canvas>();
        if (canvas is not null) canvas.sortingOrder = order;
    }

    // ---- level complete ----

    /// <summary>Starts the level-complete sequence: the coin popup, then the coin rain 0.1 s later.</summary>
    public void Active_LevelComplete_CoinPopUp()
    {
        if (_DisableBtnObj) _DisableBtnObj!.SetActive(true);
        if (_LevelComplete_CoinPopUp) _LevelComplete_CoinPopUp!.SetActive(true);
        if (transform.childCount > 0 && transform.GetChild(0).childCount > 0)
        {
            var button = transform.GetChild(0).GetChild(0).GetComponent<Button>();
            if (button is not null) button.interactable = false;
        }
        Invoke(() => CoinHandler.Instance?.StartLevelCompleteCoin(), 0.1f);
    }

    /// <summary>Every big coin is collected: the counter popup counts the coins earned in this scene.</summary>
    public void ActiveLevelComplete_CoinCounterPopUp()
    {
        var counter = LevelComplete_CoinCounterPopUp!;
        counter.SetActive(true);
        if (_LevelComplete_CoinPopUp && _LevelComplete_CoinPopUp!.transform.childCount > 2)
            _LevelComplete_CoinPopUp.transform.GetChild(2).gameObject.SetActive(false);
        iTween.ScaleTo(counter, iTween.Hash("x", 1f, "y", 1f, "time", 1f, "easetype", Ease.Linear));
        CoinHandler.Instance?.EarnCoinPopUp();
        StartCoroutine(SoundPlay());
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
        else Debug.Log("'/Sound Halper'/ Not ACtive");
    }

    /// <summary>Second next button of the counter popup: back to choosing a sweet.</summary>
    public void LoadNextScene()
    {
        Debug.Log("Load Next Scene Here!. ");
        SceneManager.LoadScene(SceneNames.SelectionScene);
    }
}
