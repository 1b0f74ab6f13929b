namespace Game.Economy;

/// <summary>The popup that asks before a video: hidden when its scene starts; its watch button asks the requester.</summary>
public sealed class RewardedVideoConfirmationPopup : GameComponent
{
    private RewardedVideoRequester? requester;

    protected override void OnStarted() => AdEvents.Guard(() =>
    {
        Log.Info("Going to Deactive Object");
        Owner.SetShown(false);
    }, nameof(RewardedVideoConfirmationPopup) + " : " + nameof(OnStarted) + "()");

    public void RequestVideo() => AdEvents.Guard(() =>
    {
        if (!Alive(requester)) requester = FindFirst<RewardedVideoRequester>();
        requester!.RequestVideo();
    }, nameof(RewardedVideoConfirmationPopup) + " : " + nameof(RequestVideo) + "()");
}
