namespace Game;

/// <summary>
/// A level locked behind coins: it sits on the level's button (its parent), switches that button off, and offers
/// itself in the scene's shared popup (<see cref="UnlockLevelWithCoin"/>). Its state is stored under its own
/// object's name: 0 locked, 1 unlocked for good; once unlocked, the lock removes itself.
/// </summary>
public sealed class LevelLock : GameComponent
{
    public int _CoinToUnlock = 100;
    public SceneObject? _PopUp;
    public TextLabel? _PopUpText;

    protected override void OnStarted()
    {
        var popup = UnlockLevelWithCoin.Instance;
        if (Alive(popup))
        {
            _PopUp = popup._PopUp;
            _PopUpText = popup._CoinText;
        }
        Log.Info("buy");
        SetLock();
    }

    private string Key => Owner.Name;

    /// <summary>Puts this lock's price in the popup and switches the level button by the stored state.</summary>
    public void SetLock()
    {
        if (Alive(_PopUpText)) _PopUpText.Text = "Unlock Level With " + _CoinToUnlock;
        if (!Preferences.HasKey(Key)) Preferences.SetInt(Key, 0);
        if (Preferences.GetInt(Key) != 1) SetBtnFalse();
        else
        {
            SetBtnTrue();
            Destroy(Owner);
        }
    }

    public void SetBtnTrue() => LockWallet.SetButton(Transform.Parent?.Owner, true);

    public void SetBtnFalse() => LockWallet.SetButton(Transform.Parent?.Owner, false);

    /// <summary>Makes the popup's OK button pay for this lock.</summary>
    public void SetPopBtn()
    {
        if (Alive(UnlockLevelWithCoin.Instance)) UnlockLevelWithCoin.Instance.SetBtn(Owner);
    }

    /// <summary>Offers this lock in the shared popup.</summary>
    public void OpenPopUp()
    {
        SetLock();
        SetPopBtn();
        if (Alive(_PopUp)) _PopUp.SetShown(true);
    }

    public void OpenPopUp_Selection_Scene() => OpenPopUp();

    /// <summary>Pays and unlocks; short of coins, says so in a toast (the selection screens).</summary>
    public void OnClick_Selection() => Pay(toast: true);

    /// <summary>Pays and unlocks; short of coins, only logs it.</summary>
    public void OnClick_Lock() => Pay(toast: false);

    public void ClosePopUp()
    {
        if (Alive(_PopUp)) _PopUp.SetShown(false);
    }

    private void Pay(bool toast)
    {
        if (LockWallet.Total >= _CoinToUnlock)
        {
            ClosePopUp();
            LockWallet.Spend(_CoinToUnlock);
            Preferences.SetInt(Key, 1);
            SetLock();
            Log.Info("Ok");
            return;
        }
        Log.Info(LockWallet.NotEnoughCoin);
        if (toast) ToastMessage.Live?.MyShowToastMethod(LockWallet.NotEnoughCoin);
        if (Alive(UnlockLevelWithCoin.Instance)) UnlockLevelWithCoin.Instance._OnShortOfCoins.Raise();
    }
}
