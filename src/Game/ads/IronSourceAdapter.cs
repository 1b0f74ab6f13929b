/*
 * Wraps the ironSource network for the ad placements, which ask whether an ad is ready and then
 * have it shown. The network is created on first use, and its handlers are attached when the
 * current instance is enabled. StartNetwork passes on consent, initializes and requests the first
 * interstitial. After that the events carry the flow: closing an interstitial tells the waiting
 * code and loads the next one, and closing a rewarded video grants it.
 */
using AdType = Game.Analytics.AdEventReporter.AdType;
using AdAction = Game.Analytics.AdEventReporter.AdAction;
namespace Game.Ads;

/// <summary>
/// The ironSource adapter: all state lives in the network. It listens to the network's fifteen events from when it is
/// first enabled; a rewarded video is granted when it closes, however far it played.
/// </summary>
public sealed class IronSourceAdapter : GameComponent
{
    public const string Network = "IronSource", PlacementTag = "IS";

    public static IronSourceAdapter? Current => GameParts.Find<IronSourceAdapter>();
    private IIronSourceSdk? networkSdk;

    protected override void OnCreated() => GameParts.Claim(this);

    /// <summary>
    /// Created on first use, so even a readiness question asked before StartNetwork brings the
    /// network object into being.
    /// </summary>
    private IIronSourceSdk Sdk => networkSdk ??= new SimulatedIronSource(SimulatedAds.Network("ironsource"));

    private bool listening, started;

    // Listening once is enough: a second set of handlers would grant every video twice.
    protected override void OnEnabled()
    {
        // An instance that is not the registered one attaches nothing, and enabling the registered
        // one again stops at the flag.
        if (Current != this || listening) return;
        listening = true;
        var s = Sdk;
        s.InterstitialReady += () => AdEvents.Report(AdType.Interstitial, AdAction.Loaded);
        // A failed load is reported and not retried here; the next request comes from outside,
        // such as the load step in InterstitialPlacement's chains.
        s.InterstitialLoadFailed += e =>
        {
            AdEvents.ReportNetworkEvent(AdEvents.FailedShow, AdEvents.Interstitial, Network, PlacementTag);
            Log.Info("ironSource interstitial failed to load: " + e);
        };
        s.InterstitialOpened += () => Log.Info("ironSource interstitial opened");
        s.InterstitialShowSucceeded += () => Log.Info("ironSource interstitial shown");
        s.InterstitialShowFailed += e => Log.Info("ironSource interstitial show failed: " + e);
        s.InterstitialClicked += () => AdEvents.Report(AdType.Interstitial, AdAction.Clicked);
        s.InterstitialClosed += () =>
        {
            AdEvents.ReportNetworkEvent(AdEvents.Show, AdEvents.Interstitial, Network, PlacementTag);
            AdEvents.TellInterstitialWatched(AdSession.Current.InterstitialWaiting);
            // A shown interstitial is used up, so the next one is requested as soon as this one
            // closes.
            LoadInterstitial();
        };
        s.RewardedAvailabilityChanged += available => { if (available) AdEvents.Report(AdType.Rewarded, AdAction.Loaded); };
        s.RewardedOpened += () => AdEvents.ReportNetworkEvent(AdEvents.Show, AdEvents.RewardedVideo, Network, PlacementTag);
        s.RewardedStarted += () => Log.Info("ironSource rewarded video started");
        s.RewardedEnded += () => Log.Info("ironSource rewarded video ended");
        s.RewardedShowFailed += e => Log.Info("ironSource rewarded video show failed: " + e);
        s.RewardedRewardEarned += () => Log.Info("ironSource rewarded video rewarded");
        s.RewardedClicked += () => AdEvents.Report(AdType.Rewarded, AdAction.Clicked);
        s.RewardedClosed += () =>
        {
            // The grant happens here alone. RewardedRewardEarned only logs, so granting there as
            // well would pay one video twice.
            AdEvents.ReportNetworkEvent(AdEvents.RewardReceived, AdEvents.RewardedVideo, Network, PlacementTag);
            AdEvents.TellVideoWatched(AdSession.Current.RewardedVideoWaiting);
        };
    }

    /// <summary>Starts the network once, however often the menu asks.</summary>
    public void StartNetwork()
    {
        if (started) return;
        started = true;
        // Consent goes in before Initialize, so that the network starts with the player's choice
        // already known.
        Sdk.SetConsent(AdSession.Current.PersonalizedAds);
        Sdk.Initialize(AdConfiguration.Current?.IronSourceAppKey ?? "");
        LoadInterstitial();
    }

    public bool HasInterstitial() => Sdk.IsInterstitialReady();

    public void ShowInterstitial()
    {
        // Readiness is asked again because it may have changed since HasInterstitial; the Show
        // report goes out only when a show really follows.
        if (!Sdk.IsInterstitialReady())
        {
            Log.Info("ironSource interstitial not ready");
            return;
        }
        AdEvents.Report(AdType.Interstitial, AdAction.Show);
        Sdk.ShowInterstitial();
    }

    public void LoadInterstitial() => Sdk.LoadInterstitial();

    public bool HasRewardedVideo() => Sdk.IsRewardedVideoAvailable();

    public void ShowRewardedVideo()
    {
        if (!Sdk.IsRewardedVideoAvailable())
        {
            Log.Info("ironSource rewarded video not available");
            return;
        }
        AdEvents.Report(AdType.Rewarded, AdAction.Show);
        Sdk.ShowRewardedVideo();
    }

}
