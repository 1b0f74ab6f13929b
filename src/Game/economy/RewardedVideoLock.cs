/*
 * Keeps an object locked until rewarded videos have been watched, with progress held in
 * Preferences under the owner's name. OnEnabled reads that number and either blocks the object or
 * unlocks it at once. RequestVideo registers the owner in AdSession, and the outcome comes back
 * through VideoWatches or RewardedVideoFailed. Unlocking destroys the owner, so the lock is gone
 * afterwards.
 */
namespace Game.Economy;

/// <summary>
/// A lock over an object that opens with videos: for good after one, for this visit only, or after a number of
/// videos (its count shows, e.g. "1/3"). It is keyed in the store by its object's name.
/// </summary>
public sealed class RewardedVideoLock : GameComponent, IRewardedVideoListener
{
    public const string FailedToast = "Rewarded Video Ad Failed";

    private bool showConfirmation;
    private SceneObject? confirmationPopup;
    public RewardedVideoUnlockType UnlockType { get; set; }
    public int VideosToUnlock { get; set; } = 1;
    public TextLabel? VideoCountLabel { get; set; }

    private string Key => Owner.Name;
    private SceneObject? LockedObject => AdLockedObject.LockedObjectOf(this);

    private void ShowCount(int v)
    {
        if (Alive(VideoCountLabel)) VideoCountLabel.Text = v + "/" + VideosToUnlock;
    }

    protected override void OnEnabled() => AdEvents.Guard(() =>
    {
        int v = Preferences.GetInt(Key);
        // Zero means locked for each unlock type. VideoWatches stores nothing for Temporary, so
        // such a lock is closed again on the next visit.
        if (v == 0)
        {
            AdLockedObject.SetInteraction(LockedObject, false);
            ShowCount(v);
        }
        else if (UnlockType == RewardedVideoUnlockType.AfterVideoCount)
        {
            ShowCount(v);
            if (v >= VideosToUnlock) Unlock();
            else AdLockedObject.SetInteraction(LockedObject, false);
        }
        else Unlock();
    });

    public void RequestVideo() => AdEvents.Guard(() =>
    {
        if (!AdLockedObject.NetworkReachable)
        {
            Toast.Show(GrownUpsTexts.Get(GrownUpsTexts.NoNetwork));
            return;
        }
        // Must be set before the request, because the requester reports a failure to the object
        // waiting here.
        AdSession.Current.RewardedVideoWaiting = Owner;
        if (showConfirmation) confirmationPopup?.SetShown(true);
        else RewardedVideoRequester.Current?.RequestVideo();
    });

    public void VideoWatches() => AdEvents.Guard(() =>
    {
        Log.Info("Rewarded Ad Showed Give Reward");
        int v = Preferences.GetInt(Key);
        switch (UnlockType)
        {
            case RewardedVideoUnlockType.Temporary:
                Unlock();
                break;
            case RewardedVideoUnlockType.Permanent:
                Preferences.SetInt(Key, 1);
                Unlock();
                break;
            default:
                // The new count is stored before it is compared, so progress outlasts the scene.
                // With VideosToUnlock 3 and 1 stored, this video stores 2 and shows "2/3"; the
                // next stores 3 and unlocks.
                Preferences.SetInt(Key, v + 1);
                if (v + 1 < VideosToUnlock) ShowCount(v + 1);
                else Unlock();
                break;
        }
        if (showConfirmation) confirmationPopup?.SetShown(false);
    });

    public void RewardedVideoFailed() => AdEvents.Guard(() => Toast.Show(GrownUpsTexts.Get(GrownUpsTexts.VideoFailed)));

    private void Unlock()
    {
        AdLockedObject.SetInteraction(LockedObject, true);
        Destroy(Owner);
    }
}
