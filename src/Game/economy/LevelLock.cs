namespace Game.Economy;

/// <summary>
/// A level locked behind coins: it sits on the level's button (its parent), switches that button off, and offers
/// itself in the scene's shared popup (<see cref="LevelUnlockPopup"/>). Its state is stored under its own
/// object's name: 0 locked, 1 unlocked for good; once unlocked, the lock removes itself.
/// </summary>
public sealed class LevelLock : GameComponent
{
    public int Price { get; set; } = 100;
    private SceneObject? popup;
    private TextLabel? popupPriceLabel;

    protected override void OnStarted()
    {
        var popup = LevelUnlockPopup.Current;
        if (Alive(popup))
        {
            this.popup = popup.Popup;
            popupPriceLabel = popup.PriceLabel;
        }
        Log.Info("buy");
        ApplyState();
    }

    private string Key => Owner.Name;

    /// <summary>Puts this lock's price in the popup and switches the level button by the stored state.</summary>
    public void ApplyState()
    {
        if (Alive(popupPriceLabel)) popupPriceLabel.Words().Show(GrownUpsTexts.UnlockLevelWith, Price.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (!Preferences.HasKey(Key)) Preferences.SetInt(Key, 0);
        if (Preferences.GetInt(Key) != 1) DisableLevelButton();
        else
        {
            EnableLevelButton();
            Destroy(Owner);
        }
    }

    public void EnableLevelButton() => LockWallet.SetButton(Transform.Parent?.Owner, true);

    public void DisableLevelButton() => LockWallet.SetButton(Transform.Parent?.Owner, false);

    /// <summary>Makes the popup's OK button pay for this lock.</summary>
    public void BindPopupOk()
    {
        if (Alive(LevelUnlockPopup.Current)) LevelUnlockPopup.Current.Offer(Owner);
    }

    /// <summary>Offers this lock in the shared popup.</summary>
    public void OpenPopup()
    {
        ApplyState();
        BindPopupOk();
        if (Alive(popup)) popup.SetShown(true);
    }

    public void OpenPopupFromSelection() => OpenPopup();

    /// <summary>Pays and unlocks; short of coins, says so in a toast (the selection screens).</summary>
    public void BuyWithToast() => Pay(toast: true);

    /// <summary>Pays and unlocks; short of coins, only logs it.</summary>
    public void Buy() => Pay(toast: false);

    public void ClosePopup()
    {
        if (Alive(popup)) popup.SetShown(false);
    }

    private void Pay(bool toast)
    {
        if (LockWallet.Total >= Price)
        {
            ClosePopup();
            LockWallet.Buy(Price, new PreferenceChanges().SetInt(Key, 1));
            ApplyState();
            Log.Info("Ok");
            return;
        }
        Log.Info(LockWallet.NotEnoughCoinsMessage);
        if (toast) ToastPresenter.Live?.ShowToast(GrownUpsTexts.Get(GrownUpsTexts.NotEnoughCoins));
        if (Alive(LevelUnlockPopup.Current)) LevelUnlockPopup.Current.ShortOfCoins.Raise();
    }
}
