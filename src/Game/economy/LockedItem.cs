namespace Game.Economy;

/// <summary>
/// An item locked behind coins or behind rewarded videos, with its own popup. Its state is stored under its
/// object's name (0 locked, other values unlocked), and for a video item the videos still needed under the
/// name + "totalVideo". A coin unlock is stored for good; a video unlock lasts for the current visit only.
/// The popup's child 1 holds the two labels (at its children 1 and 2); its child 2 is the part that pops in.
/// </summary>
public sealed class LockedItem : GameComponent
{
    public const string TotalVideoSuffix = "totalVideo";
    public const string ItemLockerName = "ItemLocker";

    public SceneObject? ItemButton { get; set; }
    public SceneObject? Padlock { get; set; }
    public SceneObject? AnimatedObject { get; set; }
    public SceneObject? Popup { get; set; }
    public int VideosToUnlock { get; set; } = 3;
    public bool UnlocksWithVideos { get; set; }
    public SceneObject? VideoButton { get; set; }
    public int Price { get; set; }
    /// <summary>The popup's and the tile's pictures of the lock's state.</summary>
    public ItemLockLook? Look { get; set; }
    public const string UnlockedText = "Unlocked!";
    /// <summary>Raised when the coin button is pressed without enough coins (the scene offers the coin shop here).</summary>
    public TapEvent ShortOfCoins { get; set; } = new();

    private string Key => Owner.Name;
    private string VideoKey => Owner.Name + TotalVideoSuffix;

    protected override void OnStarted()
    {
        // The lock and its count of videos are first stored together: a lock kept without its count would open after one video.
        if (UnlocksWithVideos && !Preferences.HasKey(Key))
            Preferences.Apply(new PreferenceChanges().SetInt(Key, 0).SetInt(VideoKey, VideosToUnlock));
        if (!Preferences.HasKey(Key)) Preferences.SetInt(Key, 0);
        ShowStoredState();
    }

    /// <summary>Shows the item locked or unlocked by its stored state, and the popup's words while locked.</summary>
    public void ShowStoredState()
    {
        Log.Info("Status set");
        if (Preferences.GetInt(Key) != 0)
        {
            ShowUnlocked();
            // Bought: the popup (still open) says so, with an open padlock and the way in, no price.
            Look?.ShowOpen();
            SetLabels((GrownUpsTexts.Unlocked, null), ("", null));
            return;
        }
        ShowLocked();
        Look?.ShowLocked(VideosToWatch);
        if (UnlocksWithVideos) SetLabels((GrownUpsTexts.WatchVideos, Number(Preferences.GetInt(VideoKey))), (GrownUpsTexts.VideosToUnlock, null));
        else SetLabels((GrownUpsTexts.UnlockWith, Number(Price)), (GrownUpsTexts.Coins, null));
    }

    /// <summary>The words and pictures of the popup while videos are still being watched.</summary>
    public void ShowVideosLeft()
    {
        SetLabels((GrownUpsTexts.WatchVideosLeft, Number(Preferences.GetInt(VideoKey))), (GrownUpsTexts.VideosLeftToUnlock, null));
        Look?.ShowLocked(VideosToWatch);
        Log.Info("Status set22");
    }

    /// <summary>The videos a video item still needs: as stored, and one when none are left (one more opens it again).</summary>
    private int VideosToWatch => UnlocksWithVideos ? Math.Max(1, Preferences.GetInt(VideoKey)) : 0;

    /// <summary>The popup's play button, once the item is bought: the popup closes and the item opens.</summary>
    public void PlayBoughtItem()
    {
        if (Preferences.GetInt(Key) == 0 || !Alive(ItemButton)) return;
        ClosePopup();
        OpenItem(ItemButton);
    }

    public void ShowLocked() => LockedView(true);
    public void ShowLockedForCoins() => LockedView(true);
    public void ShowUnlocked() => LockedView(false);
    public void ShowUnlockedForCoins() => LockedView(false);

    private void LockedView(bool locked)
    {
        if (Alive(Padlock)) Padlock.SetShown(locked);
        var animator = Alive(AnimatedObject) ? AnimatedObject.GetComponent<MotionPlayer>() : null;
        if (animator is not null) animator.Enabled = !locked;
        PointItemButton(locked ? 0 : 1);
    }

    /// <summary>
    /// Points the item's button: 0 at this item's popup (<see cref="OpenWatchVideoPopUp"/>), 1 at the item's own action
    /// (<see cref="IUnlockedItemAction.LoadMomDress"/> on the button's object: its scene, its shape).
    /// </summary>
    public void PointItemButton(int which)
    {
        if (!Alive(ItemButton)) return;
        var button = ItemButton;
        Action action = which == 0 ? OpenWatchVideoPopUp : () => OpenItem(button);
        if (button.GetComponent<SpriteButton>() is { } toolkit) toolkit.OnTap(action);
        else button.GetComponent<ButtonAction>()?.Point(action);
    }

    private static void OpenItem(SceneObject button) => button.CallEach<IUnlockedItemAction>(static a => a.LoadMomDress());

    /// <summary>Opens the item's popup; its inner part pops in.</summary>
    public void OpenWatchVideoPopUp()
    {
        if (!Alive(Popup)) return;
        Popup.SetShown(true);
        if (Popup.Transform.ChildCount > 2)
        {
            var inner = Popup.Transform.GetChild(2).Owner;
            inner.Transform.LocalScale = new Vector3(0, 0, 1);
            Tweens.ScaleTo(inner, new TweenArgs { X = 1, Y = 1, Time = 1f, Ease = Easing.OutBounce });
        }
        SetItemLocker(true);
    }

    public void ClosePopup()
    {
        if (Alive(Popup)) Popup.SetShown(false);
        SetItemLocker(false);
    }

    /// <summary>One rewarded video was watched for this item.</summary>
    public void VideoWatched()
    {
        int r = Preferences.GetInt(VideoKey);
        if (r > 1)
        {
            Preferences.SetInt(VideoKey, r - 1);
            ShowVideosLeft();
            return;
        }
        Preferences.SetInt(VideoKey, 0);
        Log.Info("Item Unlock: " + Owner.Name);
        ShowUnlocked();
        if (Alive(Popup)) Popup.SetShown(false);
        SetItemLocker(false);
    }

    /// <summary>Pays for a coin item: stored for good, the video button switched off, the price spent. The popup stays open.</summary>
    public void BuyWithCoins()
    {
        int total = LockWallet.Total;
        Log.Info("My: " + Price + " : " + total);
        // Bought already: the button stays on the open popup, and a second press must not pay twice.
        if (Preferences.GetInt(Key) != 0) return;
        if (total < Price)
        {
            Log.Info(LockWallet.NotEnoughCoinsMessage);
            ShortOfCoins.Raise();
            return;
        }
        LockWallet.Buy(Price, new PreferenceChanges().SetInt(Key, 1));
        ShowStoredState();
        var video = Alive(VideoButton) ? VideoButton.GetComponent<ScreenButton>() : null;
        if (video is not null) video.Interactable = false;
    }

    /// <summary>The popup's two lines, each a key of <see cref="GrownUpsTexts"/> and the number put in it (an empty key: no words).</summary>
    private void SetLabels((string key, string? argument) first, (string key, string? argument) second)
    {
        if (!Alive(Popup) || Popup.Transform.ChildCount < 2) return;
        var texts = Popup.Transform.GetChild(1);
        if (texts.ChildCount > 1) Label(texts.GetChild(1), first);
        if (texts.ChildCount > 2) Label(texts.GetChild(2), second);
    }

    private static void Label(Transform t, (string key, string? argument) text)
    {
        if (t.Owner.GetComponent<TextLabel>() is not { } label) return;
        if (text.key.Length == 0)
        {
            label.Words().Key = "";
            label.Text = "";
        }
        else label.Words().Show(text.key, text.argument);
    }

    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void SetItemLocker(bool on)
    {
        var locker = SceneObject.FindNamed(ItemLockerName);
        var box = locker?.GetComponent<BoxCollider>();
        if (box is not null) box.Enabled = on;
    }
}
