using AdType = Game.AddReporting.AdType;
using AdAction = Game.AddReporting.AdAction;
namespace Game;

/// <summary>
/// A button that earns a reward with a video: kind 0 is 20 coins. It registers its object for the outcome, then
/// asks the requester (or shows the confirmation popup first).
/// </summary>
public sealed class RewardVideoAdCaller_ZV : GameComponent
{
    public const int VideoCoins = 20;
    /// <summary>The reward kind of an item's video button: the item counts the video itself (its success event).</summary>
    public const int ItemVideo = 1;

    public bool showPopup;
    public SceneObject? confirmationPopup;
    /// <summary>The reward: 0 = 20 coins; other kinds only raise the success event.</summary>
    public int RewardInteger;
    public TapEvent OnWatchVideoSuccess { get; set; } = new();
    public TapEvent OnWatchVideoFailed { get; set; } = new();

    public void CallRewardedVideo() => AdEvents.Guard(() =>
    {
        if (!AdLockedParent.Reachable)
        {
            Toast.Show(AdLockedParent.NoNetwork);
            OnWatchVideoFailed.Raise();
            return;
        }
        WatchRewardedVideoAd_ZV.callBackObject = Owner;
        if (showPopup) confirmationPopup?.SetShown(true);
        else
        {
            AdEvents.Report(AdType.Rewarded, AdAction.Request);
            WatchRewardedVideoAd_ZV.instance?.CallRewardedAd();
        }
    });

    public void CallRewardedVideoLovin() => CallRewardedVideo();

    public void VideoWatches() => AdEvents.Guard(() =>
    {
        OnWatchVideoSuccess.Raise();
        if (RewardInteger == 0)
        {
            var coins = CoinHandler.Instance;
            coins?.AddSimpleCoin(VideoCoins);
            if (Alive(coins) && Alive(coins._CoinText)) coins._CoinText.Text = Preferences.GetInt(CoinHandler.TotalCoinKey).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (Alive(UnlockLevelWithCoin.Instance)) UnlockLevelWithCoin.Instance.ClosePopUp();
            Log.Info("Set rewarded here for index 0");
        }
        if (showPopup) confirmationPopup?.SetShown(false);
    });

    public void RewardedVideoFailed() => AdEvents.Guard(() => OnWatchVideoFailed.Raise());
}
