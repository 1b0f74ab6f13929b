/*
 * Keeps a parent object's collider or button switched off until its videos have been watched. On
 * enable, the number stored under this object's name decides whether the parent stays locked. A
 * request records this object as the callback target, then shows the popup or asks for the ad;
 * VideoWatches later stores the progress and unlocks.
 */
namespace Game;

/// <summary>
/// A lock over an object that opens with videos: for good after one, for this visit only, or after a number of
/// videos (its count shows, e.g. "1/3"). It is keyed in the store by its object's name.
/// </summary>
public sealed class DestroyableRewardedAdCaller_ZV : GameComponent
{
    public const string Failed = "Rewarded Video Ad Failed";

    public bool showPopup;
    public SceneObject? confirmationPopup;
    public RewardedVideoType rewardedVideoType;
    public int unLockOnVideoCount = 1;
    public TextLabel? textToShowCount;

    /// <summary>
    /// Locks whose objects share a name share one stored number, and renaming the object loses its
    /// progress.
    /// </summary>
    private string Key => Owner.Name;
    private SceneObject? LockedObject => AdLockedParent.ParentOf(this);

    private void ShowCount(int v)
    {
        if (Alive(textToShowCount)) textToShowCount.Text = v + "/" + unLockOnVideoCount;
    }

    protected override void OnEnabled() => AdEvents.Guard(() =>
    {
        int v = Preferences.GetInt(Key);
        if (v == 0)
        {
            AdLockedParent.SetInteraction(LockedObject, false);
            ShowCount(v);
        }
        else if (rewardedVideoType == RewardedVideoType.VideoCountUnlock)
        {
            ShowCount(v);
            // With a target of 3, a stored 2 shows "2/3" and stays locked, while 3 unlocks.
            if (v >= unLockOnVideoCount) Unlock();
            else AdLockedParent.SetInteraction(LockedObject, false);
        }
        else Unlock();
    });

    public void CallRewardedVideo() => AdEvents.Guard(() =>
    {
        if (!AdLockedParent.Reachable)
        {
            Toast.Show(AdLockedParent.NoNetwork);
            return;
        }
        // Set before the branch, so both routes leave this lock as the target.
        WatchRewardedVideoAd_ZV.callBackObject = Owner;
        if (showPopup) confirmationPopup?.SetShown(true);
        else WatchRewardedVideoAd_ZV.instance?.CallRewardedAd();
    });

    public void VideoWatches() => AdEvents.Guard(() =>
    {
        Log.Info("Rewarded Ad Showed Give Reward");
        int v = Preferences.GetInt(Key);
        switch (rewardedVideoType)
        {
            case RewardedVideoType.TempUnlock:
                // Nothing is stored, so this unlock does not carry over to a later visit.
                Unlock();
                break;
            case RewardedVideoType.PremanentUnlock:
                Preferences.SetInt(Key, 1);
                Unlock();
                break;
            default:
                Preferences.SetInt(Key, v + 1);
                if (v + 1 < unLockOnVideoCount) ShowCount(v + 1);
                else Unlock();
                break;
        }
        if (showPopup) confirmationPopup?.SetShown(false);
    });

    public void RewardedVideoFailed() => AdEvents.Guard(() => Toast.Show(Failed));

    private void Unlock()
    {
        // The parent is found through this object, so it is switched on before the lock is
        // destroyed.
        AdLockedParent.SetInteraction(LockedObject, true);
        Destroy(Owner);
    }
}
