using AdType = Game.Analytics.AdEventReporter.AdType;
using AdAction = Game.Analytics.AdEventReporter.AdAction;
namespace Game.Ads;

/// <summary>
/// What the ad layer tells others: ad events to the reporting component, and the outcome of an ad to the
/// object waiting for it (an operation called by name on each of its components).
/// </summary>
public static class AdEvents
{
    public const string RewardedVideoWatchedMessage = "VideoWatches";
    public const string RewardedVideoFailedMessage = "RewardedVideoFailed";
    public const string InterstitialWatchedMessage = "AdWatched";

    // Network event actions and ad types, in the analytics service's own words.
    public const NetworkAdAction FailedShow = NetworkAdAction.FailedShow, Show = NetworkAdAction.Show, Clicked = NetworkAdAction.Clicked, RewardReceived = NetworkAdAction.RewardReceived;
    public const NetworkAdType Interstitial = NetworkAdType.Interstitial, RewardedVideo = NetworkAdType.RewardedVideo;

    public static void Report(AdType type, AdAction action) => AdEventReporter.Current?.ReportAdEvent(type, action);

    public static void ReportNetworkEvent(NetworkAdAction action, NetworkAdType adType, string network, string placement)
        => AdEventReporter.Current?.ReportNetworkAdEvent(action, adType, network, placement);

    /// <summary>Sends <paramref name="message"/> to the waiting object; nothing when there is none or it is gone.</summary>
    public static void SendOutcome(SceneObject? waiting, string message)
    {
        if (EngineObject.Alive(waiting)) waiting.SendMessage(message);
    }

    /// <summary>Runs <paramref name="action"/>; an error goes to the exception-report hook and the caller goes on.</summary>
    public static void Guard(Action action, string where = "function not set")
    {
        try { action(); }
        catch (Exception e) { GeneralServices.ReportException(e.Message, where); }
    }
}
