namespace Game.Analytics;

/// <summary>
/// The long-lived ad-event reporter. The rewarded-video requester and the ad layer report through
/// <see cref="Current"/>: <see cref="ReportAdEvent"/> for every request, load, show and click, and
/// <see cref="ReportNetworkAdEvent"/> for the networks' own ad events to GameAnalytics.
/// </summary>
public sealed class AdEventReporter : GameComponent
{
    public enum AdType { Banner = 0, Interstitial = 1, Rewarded = 2 }
    public enum AdAction { Request = 0, Loaded = 1, Show = 2, Clicked = 3 }

    public static AdEventReporter? Current => GameParts.Find<AdEventReporter>();

    protected override void OnCreated() => GameParts.Claim(this);

    /// <summary>AppMetrica event "Ads" with the one parameter type = action, for example "Rewarded" = "Request".</summary>
    public void ReportAdEvent(AdType type, AdAction action)
    {
        string typeName = type.ToString(), actionName = action.ToString();
        AnalyticsServices.AppMetrica.Named("Ads", new EventParameters(typeName, actionName));
        Log.Info("Ads : {\"" + typeName + "\":\"" + actionName + "\"}");
    }

    /// <summary>
    /// A network's ad event to GameAnalytics: its action, ad type, network name ("admob", "IronSource",
    /// "Applovin", "OrtisAds") and placement tag, as the adapters pass them.
    /// </summary>
    public void ReportNetworkAdEvent(NetworkAdAction action, NetworkAdType type, string network, string placement)
    {
        AnalyticsServices.GameAnalytics.Named("Ad", new EventParameters(new Dictionary<string, string>
        {
            ["action"] = action.ToString(),
            ["type"] = type.ToString(),
            ["network"] = network,
            ["placement"] = placement,
        }));
    }

}

/// <summary>What happened to a network's ad, in GameAnalytics's words.</summary>
public enum NetworkAdAction { Clicked, Show, FailedShow, RewardReceived, Request, Loaded }

/// <summary>The kind of a network's ad, in GameAnalytics's words.</summary>
public enum NetworkAdType { Video, RewardedVideo, Playable, Interstitial, OfferWall, Banner }
