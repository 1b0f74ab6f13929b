namespace Game;

/// <summary>The popup that asks before a video: hidden when its scene starts; its watch button asks the requester.</summary>
public sealed class RewardedVideoConfirmationPopup_ZV : GameComponent
{
    public WatchRewardedVideoAd_ZV? watchVideoScript;

    protected override void OnStarted() => AdEvents.Guard(() =>
    {
        Log.Info("Going to Deactive Object");
        Owner.SetShown(false);
    }, nameof(RewardedVideoConfirmationPopup_ZV) + " : " + nameof(OnStarted) + "()");

    public void ShowRewardedAd() => AdEvents.Guard(() =>
    {
        if (!Alive(watchVideoScript)) watchVideoScript = FindFirst<WatchRewardedVideoAd_ZV>();
        watchVideoScript!.CallRewardedAd();
    }, nameof(RewardedVideoConfirmationPopup_ZV) + " : " + nameof(ShowRewardedAd) + "()");
}
