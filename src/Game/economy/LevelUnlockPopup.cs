namespace Game.Economy;

/// <summary>
/// The shared popup of a scene's level locks: it shows the price of the lock offered last, and its OK button
/// pays for that lock. One per scene that has level locks.
/// </summary>
public sealed class LevelUnlockPopup : GameComponent
{
    /// <summary>The popup of the current scene, set when the component is created.</summary>
    public static LevelUnlockPopup? Current => GameParts.Find<LevelUnlockPopup>();

    public TextLabel? PriceLabel { get; set; }
    public SceneObject? OkButton { get; set; }
    public SceneObject? Popup { get; set; }
    public ScreenButton? CloseButton { get; set; }
    /// <summary>The lock whose popup is open.</summary>
    private LevelLock? offeredLock;
    /// <summary>True on the selection screens: OK pays with a toast when coins are short.</summary>
    public bool ToastWhenShort { get; set; }
    /// <summary>Raised when OK is pressed without enough coins (the scene offers the coin shop here).</summary>
    public TapEvent ShortOfCoins { get; set; } = new();

    protected override void OnCreated() => GameParts.Replace(this);

    protected override void OnDestroyed()
    {
        GameParts.Release(this);
    }

    /// <summary>Registers <paramref name="levelLock"/> (the lock object) and rewires OK to pay for it.</summary>
    public void Offer(SceneObject levelLock)
    {
        offeredLock = levelLock.GetComponent<LevelLock>();
        StartSequence(RewireOk(levelLock));
    }

    /// <summary>Takes the old action off OK, waits 0.1 s, then gives it the one for the lock offered last.</summary>
    public IEnumerator<Wait> RewireOk(SceneObject levelLock)
    {
        var button = Alive(OkButton) ? OkButton.GetComponent<ScreenButton>() : null;
        if (button is not null)
        {
            button.Tapped.Clear();
            yield return Wait.Realtime(0.1f);
        }
        BindOk(levelLock);
    }

    /// <summary>OK pays for the lock registered last (a rewiring started for an earlier lock ends up here too).</summary>
    public void BindOk(SceneObject levelLock)
    {
        if (!Alive(OkButton)) return;
        var button = OkButton.GetComponent<ScreenButton>() ?? OkButton.AddComponent<ScreenButton>();
        button.Tapped.Clear();
        button.Tapped.Add(PayForOffered);
    }

    private void PayForOffered()
    {
        if (!Alive(offeredLock)) return;
        if (ToastWhenShort) offeredLock.BuyWithToast();
        else offeredLock.Buy();
    }

    public void Close()
    {
        if (Alive(Popup)) Popup.SetShown(false);
    }

}
