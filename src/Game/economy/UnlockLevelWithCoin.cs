namespace Game;

/// <summary>
/// The shared popup of a scene's level locks: it shows the price of the lock offered last, and its OK button
/// pays for that lock. One per scene that has level locks.
/// </summary>
public sealed class UnlockLevelWithCoin : GameComponent
{
    /// <summary>The popup of the current scene, set when the component is created.</summary>
    public static UnlockLevelWithCoin? Instance;

    public TextLabel? _CoinText;
    public SceneObject? _OkBtn;
    public SceneObject? _PopUp;
    public ScreenButton? _ReturnBtn;
    /// <summary>The lock whose popup is open.</summary>
    public LevelLock? _LevelL;
    /// <summary>True on the selection screens: OK pays with a toast when coins are short.</summary>
    public bool _WithToast;
    /// <summary>Raised when OK is pressed without enough coins (the scene offers the coin shop here).</summary>
    public TapEvent _OnShortOfCoins { get; set; } = new();

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Registers <paramref name="levelLock"/> (the lock object) and rewires OK to pay for it.</summary>
    public void SetBtn(SceneObject levelLock)
    {
        _LevelL = levelLock.GetComponent<LevelLock>();
        StartSequence(ChangeBtn(levelLock));
    }

    /// <summary>Takes the old action off OK, waits 0.1 s, then gives it the one for the lock offered last.</summary>
    public IEnumerator<Wait> ChangeBtn(SceneObject levelLock)
    {
        var button = Alive(_OkBtn) ? _OkBtn.GetComponent<ScreenButton>() : null;
        if (button is not null)
        {
            button.Tapped.Clear();
            yield return Wait.Realtime(0.1f);
        }
        AddBtn(levelLock);
    }

    /// <summary>OK pays for the lock registered last (a rewiring started for an earlier lock ends up here too).</summary>
    public void AddBtn(SceneObject levelLock)
    {
        if (!Alive(_OkBtn)) return;
        var button = _OkBtn.GetComponent<ScreenButton>() ?? _OkBtn.AddComponent<ScreenButton>();
        button.Tapped.Clear();
        button.Tapped.Add(PayForOffered);
    }

    private void PayForOffered()
    {
        if (!Alive(_LevelL)) return;
        if (_WithToast) _LevelL.OnClick_Selection();
        else _LevelL.OnClick_Lock();
    }

    public void ClosePopUp()
    {
        if (Alive(_PopUp)) _PopUp.SetShown(false);
    }

    internal static void ResetStatics() => Instance = null;
}
