namespace Game;

/// <summary>
/// An item locked behind coins or behind rewarded videos, with its own popup. Its state is stored under its
/// object's name (0 locked, other values unlocked), and for a video item the videos still needed under the
/// name + "totalVideo". A coin unlock is stored for good; a video unlock lasts for the current visit only.
/// The popup's child 1 holds the two labels (at its children 1 and 2); its child 2 is the part that pops in.
/// </summary>
public sealed class LockedItem : GameComponent
{
    public const string TotalVideoSuffix = "totalVideo";
    public const string OpenAction = "OpenWatchVideoPopUp";
    public const string LoadAction = "LoadMomDress";
    public const string ItemLockerName = "ItemLocker";

    public SceneObject? _Button;
    public SceneObject? _Lock;
    public SceneObject? _AnimationObj;
    public SceneObject? _PopUp;
    public int _TottalVideoTime = 3;
    public bool _WatchVideoPopBtn;
    public SceneObject? _WatchVideoButton;
    public int _TotalCoinForUnlock;
    /// <summary>Raised when the coin button is pressed without enough coins (the scene offers the coin shop here).</summary>
    public TapEvent _OnShortOfCoins { get; set; } = new();

    private string Key => Owner.Name;
    private string VideoKey => Owner.Name + TotalVideoSuffix;

    protected override void OnStarted()
    {
        if (_WatchVideoPopBtn && !Preferences.HasKey(Key))
        {
            Preferences.SetInt(Key, 0);
            Preferences.SetInt(VideoKey, _TottalVideoTime);
        }
        if (!Preferences.HasKey(Key)) Preferences.SetInt(Key, 0);
        CheckStatusForCoin();
    }

    /// <summary>Shows the item locked or unlocked by its stored state, and the popup's words while locked.</summary>
    public void CheckStatusForCoin()
    {
        Log.Info("Status set");
        if (Preferences.GetInt(Key) != 0)
        {
            ItemUnlock();
            return;
        }
        ItemLock();
        if (_WatchVideoPopBtn) SetLabels("Watch   " + Preferences.GetInt(VideoKey), " Video  To  Unlock");
        else SetLabels("Unlock   With   " + _TotalCoinForUnlock, "Coins");
    }

    /// <summary>The words of the popup while videos are still being watched.</summary>
    public void SetStatusForWatchVideo()
    {
        SetLabels("Watch  " + Preferences.GetInt(VideoKey) + "  ", "Video  To  Unlock");
        Log.Info("Status set22");
    }

    public void ItemLock() => LockedView(true);
    public void LockItemForCoin() => LockedView(true);
    public void ItemUnlock() => LockedView(false);
    public void UnlockItemForCoin() => LockedView(false);

    private void LockedView(bool locked)
    {
        if (Alive(_Lock)) _Lock.SetShown(locked);
        var animator = Alive(_AnimationObj) ? _AnimationObj.GetComponent<MotionPlayer>() : null;
        if (animator is not null) animator.Enabled = !locked;
        ChangeBtnMethod(locked ? 0 : 1);
    }

    /// <summary>Points the item's button: 0 at this item's popup, 1 at the item's own action (its scene).</summary>
    public void ChangeBtnMethod(int which)
    {
        if (!Alive(_Button)) return;
        var target = which == 0 ? Owner : _Button;
        var action = which == 0 ? OpenAction : LoadAction;
        if (_Button.GetComponent<SpriteButton>() is { } toolkit) toolkit.Point(target, action);
        else _Button.GetComponent<ButtonAction>()?.Point(target, action);
    }

    /// <summary>Opens the item's popup; its inner part pops in.</summary>
    public void OpenWatchVideoPopUp()
    {
        if (!Alive(_PopUp)) return;
        _PopUp.SetShown(true);
        if (_PopUp.Transform.ChildCount > 2)
        {
            var inner = _PopUp.Transform.GetChild(2).Owner;
            inner.Transform.LocalScale = new Vector3(0, 0, 1);
            Tweens.ScaleTo(inner, new TweenArgs { X = 1, Y = 1, Time = 1f, Ease = Easing.OutBounce });
        }
        SetItemLocker(true);
    }

    public void CloseWatchVideoPopUp()
    {
        if (Alive(_PopUp)) _PopUp.SetShown(false);
        SetItemLocker(false);
    }

    /// <summary>One rewarded video was watched for this item.</summary>
    public void VideoWatched()
    {
        int r = Preferences.GetInt(VideoKey);
        if (r > 1)
        {
            Preferences.SetInt(VideoKey, r - 1);
            SetStatusForWatchVideo();
            return;
        }
        Preferences.SetInt(VideoKey, 0);
        Log.Info("Item Unlock: " + Owner.Name);
        ItemUnlock();
        if (Alive(_PopUp)) _PopUp.SetShown(false);
        SetItemLocker(false);
    }

    /// <summary>Pays for a coin item: stored for good, the video button switched off, the price spent. The popup stays open.</summary>
    public void OnClickUnlockSceneByCoin()
    {
        int total = LockWallet.Total;
        Log.Info("My: " + _TotalCoinForUnlock + " : " + total);
        // Bought already: the button stays on the open popup, and a second press must not pay twice.
        if (Preferences.GetInt(Key) != 0) return;
        if (total < _TotalCoinForUnlock)
        {
            Log.Info(LockWallet.NotEnoughCoin);
            _OnShortOfCoins.Raise();
            return;
        }
        Preferences.SetInt(Key, 1);
        CheckStatusForCoin();
        var video = Alive(_WatchVideoButton) ? _WatchVideoButton.GetComponent<ScreenButton>() : null;
        if (video is not null) video.Interactable = false;
        LockWallet.Spend(_TotalCoinForUnlock);
    }

    private void SetLabels(string first, string second)
    {
        if (!Alive(_PopUp) || _PopUp.Transform.ChildCount < 2) return;
        var texts = _PopUp.Transform.GetChild(1);
        if (texts.ChildCount > 1) Label(texts.GetChild(1), first);
        if (texts.ChildCount > 2) Label(texts.GetChild(2), second);
    }

    private static void Label(Transform t, string text)
    {
        if (t.Owner.GetComponent<TextLabel>() is { } label) label.Text = text;
    }

    private static void SetItemLocker(bool on)
    {
        var locker = SceneObject.FindNamed(ItemLockerName);
        var box = locker?.GetComponent<BoxCollider>();
        if (box is not null) box.Enabled = on;
    }
}
