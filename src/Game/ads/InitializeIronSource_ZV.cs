/*
 * Puts ironSource behind load, ready and show calls and turns its events into reports and messages
 * to the scene object waiting for an ad. OnCreated has to claim the shared instance before
 * OnEnabled attaches the handlers; CallAds then passes consent, initialises and asks for the first
 * interstitial. A show call only starts an ad: its outcome arrives later in a handler, which
 * messages whatever object the static callback field holds at that moment.
 */
using AdType = Game.AddReporting.AdType;
using AdAction = Game.AddReporting.AdAction;
namespace Game;

/// <summary>
/// The ironSource adapter: all state lives in the network. It listens to the network's fifteen events from when it is
/// first enabled; a rewarded video is granted when it closes, however far it played.
/// </summary>
public sealed class InitializeIronSource_ZV : GameComponent
{
    public const string Network = "IronSource", PlacementTag = "IS";

    public static InitializeIronSource_ZV? instance;
    public IIronSourceSdk? sdk;

    protected override void OnCreated() => LongLived.Claim(ref instance, this);

    /// <summary>
    /// Created on first use, which is normally the subscription in OnEnabled. Another network
    /// object has to be put into sdk before that, or the handlers stay on the one they were
    /// attached to.
    /// </summary>
    private IIronSourceSdk Sdk => sdk ??= new SimulatedIronSource(SimulatedAds.Network("ironsource"));

    private bool _listening;

    // Listening once is enough: a second set of handlers would grant every video twice.
    protected override void OnEnabled()
    {
        // The first test turns away a second copy of the component that did not get the instance;
        // the second covers a component that is disabled and enabled again.
        if (instance != this || _listening) return;
        _listening = true;
        var s = Sdk;
        s.InterstitialReady += () => AdEvents.Report(AdType.Interstitial, AdAction.Loaded);
        s.InterstitialLoadFailed += e =>
        {
            AdEvents.Network(AdEvents.FailedShow, AdEvents.Interstitial, Network, PlacementTag);
            Log.Info("ironSource interstitial failed to load: " + e);
        };
        s.InterstitialOpened += () => Log.Info("ironSource interstitial opened");
        s.InterstitialShowSucceeded += () => Log.Info("ironSource interstitial shown");
        s.InterstitialShowFailed += e => Log.Info("ironSource interstitial show failed: " + e);
        s.InterstitialClicked += () => AdEvents.Report(AdType.Interstitial, AdAction.Clicked);
        // An interstitial counts as shown when it closes, not when it opens. The waiting object is
        // told first, then the next ad is loaded so that one is ready for the following request.
        s.InterstitialClosed += () =>
        {
            AdEvents.Network(AdEvents.Show, AdEvents.Interstitial, Network, PlacementTag);
            AdEvents.Tell(InterstitialBasedItemsUnlocking_ZV.callBackObjectForInter, AdEvents.AdWatched);
            LoadIronInter();
        };
        // The event reports both gain and loss of availability; only a gain is a load.
        s.RewardedAvailabilityChanged += available => { if (available) AdEvents.Report(AdType.Rewarded, AdAction.Loaded); };
        s.RewardedOpened += () => AdEvents.Network(AdEvents.Show, AdEvents.RewardedVideo, Network, PlacementTag);
        s.RewardedStarted += () => Log.Info("ironSource rewarded video started");
        s.RewardedEnded += () => Log.Info("ironSource rewarded video ended");
        s.RewardedShowFailed += e => Log.Info("ironSource rewarded video show failed: " + e);
        s.RewardedRewarded += () => Log.Info("ironSource rewarded video rewarded");
        s.RewardedClicked += () => AdEvents.Report(AdType.Rewarded, AdAction.Clicked);
        // The reward message hangs on this event alone. RewardedRewarded just logs, and sending
        // VideoWatches from there too would grant one video twice.
        s.RewardedClosed += () =>
        {
            AdEvents.Network(AdEvents.RewardReceived, AdEvents.RewardedVideo, Network, PlacementTag);
            AdEvents.Tell(WatchRewardedVideoAd_ZV.callBackObject, AdEvents.VideoWatches);
        };
    }

    public void CallAds()
    {
        // Consent goes in before Init, so the network already knows it when it starts and when the
        // first load is made.
        Sdk.SetConsent(AdsInitilizer.PersonlizedAds);
        Sdk.Init(AssignAdIds_ZV.instance?.ironSourceID ?? "");
        LoadIronInter();
    }

    public bool HasIronSourceInter() => Sdk.IsInterstitialReady();

    public void ShowIronInter()
    {
        // Readiness is tested again here, so a caller may skip HasIronSourceInter, and Show is
        // reported only for an ad that is really handed to the network.
        if (!Sdk.IsInterstitialReady())
        {
            Log.Info("ironSource interstitial not ready");
            return;
        }
        AdEvents.Report(AdType.Interstitial, AdAction.Show);
        Sdk.ShowInterstitial();
    }

    public void LoadIronInter() => Sdk.LoadInterstitial();

    public bool HasIronSourceRewarded() => Sdk.IsRewardedVideoAvailable();

    public void ShowIronRewarded()
    {
        if (!Sdk.IsRewardedVideoAvailable())
        {
            Log.Info("ironSource rewarded video not available");
            return;
        }
        AdEvents.Report(AdType.Rewarded, AdAction.Show);
        Sdk.ShowRewardedVideo();
    }

    internal static void ResetStatics() => instance = null;
}
