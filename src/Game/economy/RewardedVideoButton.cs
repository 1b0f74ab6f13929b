using AdType = Game.Analytics.AdEventReporter.AdType;
using AdAction = Game.Analytics.AdEventReporter.AdAction;
namespace Game.Economy;

/// <summary>
/// A button that earns a reward with a video: kind 0 is 20 coins. It registers its object for the outcome, then
/// asks the requester (or shows the confirmation popup first).
/// </summary>
public sealed class RewardedVideoButton : GameComponent, IRewardedVideoListener
{
    public const int VideoCoins = 20;
    /// <summary>The reward kind of an item's video button: the item counts the video itself (its success event).</summary>
    public const int ItemVideo = 1;

    private bool showConfirmation;
    private SceneObject? confirmationPopup;
    /// <summary>The reward: 0 = 20 coins; other kinds only raise the success event.</summary>
    public int RewardKind { get; set; }
    public TapEvent Succeeded { get; set; } = new();
    public TapEvent Failed { get; set; } = new();

    public void RequestVideo() => AdEvents.Guard(() =>
    {
        if (!AdLockedObject.NetworkReachable)
        {
            Toast.Show(GrownUpsTexts.Get(GrownUpsTexts.NoNetwork));
            Failed.Raise();
            return;
        }
        AdSession.Current.RewardedVideoWaiting = Owner;
        if (showConfirmation) confirmationPopup?.SetShown(true);
        else
        {
            AdEvents.Report(AdType.Rewarded, AdAction.Request);
            RewardedVideoRequester.Current?.RequestVideo();
        }
    });

    public void RequestAppLovinVideo() => RequestVideo();

    public void VideoWatches() => AdEvents.Guard(() =>
    {
        Succeeded.Raise();
        if (RewardKind == 0)
        {
            var coins = CoinWallet.Current;
            coins?.AddCoins(VideoCoins);
            if (Alive(coins) && Alive(coins.CoinCountLabel)) coins.CoinCountLabel.Text = Preferences.GetInt(CoinWallet.TotalCoinKey).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (Alive(LevelUnlockPopup.Current)) LevelUnlockPopup.Current.Close();
            Log.Info("Set rewarded here for index 0");
        }
        if (showConfirmation) confirmationPopup?.SetShown(false);
    });

    public void RewardedVideoFailed() => AdEvents.Guard(() => Failed.Raise());
}
