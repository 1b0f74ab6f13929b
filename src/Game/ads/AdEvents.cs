using AdType = Game.Analytics.AdEventReporter.AdType;
using AdAction = Game.Analytics.AdEventReporter.AdAction;
namespace Game.Ads;

/// <summary>
/// What the ad layer tells others: ad events to the reporting component, and the outcome of an ad to the
/// object waiting for it (each of its components that listens for that kind of ad hears it).
/// </summary>
public static class AdEvents
{
    // Network event actions and ad types, in the analytics service's own words.
    public const NetworkAdAction FailedShow = NetworkAdAction.FailedShow, Show = NetworkAdAction.Show, Clicked = NetworkAdAction.Clicked, RewardReceived = NetworkAdAction.RewardReceived;
    public const NetworkAdType Interstitial = NetworkAdType.Interstitial, RewardedVideo = NetworkAdType.RewardedVideo;

    public static void Report(AdType type, AdAction action) => AdEventReporter.Current?.ReportAdEvent(type, action);

    public static void ReportNetworkEvent(NetworkAdAction action, NetworkAdType adType, string network, string placement)
        => AdEventReporter.Current?.ReportNetworkAdEvent(action, adType, network, placement);

    // The outcomes, told to the waiting object's listeners; nothing when there is none or it is gone.

    /// <summary>The rewarded video's reward is granted.</summary>
    public static void TellVideoWatched(SceneObject? waiting) => waiting?.CallEach<IRewardedVideoListener>(static l => l.VideoWatches());

    /// <summary>No reward follows the rewarded video (or none could be shown).</summary>
    public static void TellVideoFailed(SceneObject? waiting) => waiting?.CallEach<IRewardedVideoListener>(static l => l.RewardedVideoFailed());

    /// <summary>The unlocking interstitial closed.</summary>
    public static void TellInterstitialWatched(SceneObject? waiting) => waiting?.CallEach<IInterstitialListener>(static l => l.AdWatched());

    /// <summary>Runs <paramref name="action"/>; an error goes to the exception-report hook and the caller goes on.</summary>
    public static void Guard(Action action, string where = "function not set")
    {
        try { action(); }
        catch (Exception e) { GeneralServices.ReportException(e.Message, where); }
    }
}
