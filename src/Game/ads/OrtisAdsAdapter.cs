/*
 * Drives the Ortis Ads network through named placements and hears back from it as its listener.
 * StartNetwork registers the listener, passes on consent, initializes and requests the rewarded
 * and interstitial placements. PlacementReady then sets the loaded flags that the Has methods
 * read, while the show methods ask the network itself. PlacementFinished clears the flag, tells
 * the waiting code and requests the next ad where one is due.
 */
using AdType = Game.Analytics.AdEventReporter.AdType;
using AdAction = Game.Analytics.AdEventReporter.AdAction;
namespace Game.Ads;

/// <summary>
/// The Ortis Ads adapter: placements by name, with readiness flags set by the network's ready answers. A
/// finished or skipped interstitial counts as watched; only a finished rewarded video is granted.
/// </summary>
public sealed class OrtisAdsAdapter : GameComponent, IOrtisListener
{
    public const string Network = "OrtisAds", PlacementTag = "OA";

    public delegate void RewardedVideoFinishedHandler();
    public delegate void InterstitialFinishedHandler();
    public event RewardedVideoFinishedHandler? RewardedVideoFinished;
    public event InterstitialFinishedHandler? InterstitialFinished;

    public static OrtisAdsAdapter? Current => GameParts.Find<OrtisAdsAdapter>();

    private OrtisBannerPosition bannerPosition = OrtisBannerPosition.BottomCenter;
    private string rewardedPlacementId = "rewardedVideo";
    private string interstitialPlacementId = "video";
    private string bannerPlacementId = "bannerPlacement";
    public bool IsRewardedVideoLoaded { get; set; }
    public bool IsInterstitialLoaded { get; set; }
    public bool IsBannerLoaded { get; set; }
    public bool IsInitialized { get; set; }
    private IOrtisSdk? networkSdk;
    private bool started;

    /// <summary>
    /// Created on first use with the rewarded placement's name; code that must not create it reads
    /// networkSdk directly.
    /// </summary>
    private IOrtisSdk Sdk => networkSdk ??= new SimulatedOrtis(SimulatedAds.Network("ortis"), rewardedPlacementId);

    protected override void OnCreated()
    {
        // An instance whose claim fails stops here, before touching its flags.
        if (!GameParts.Claim(this)) return;
        IsRewardedVideoLoaded = IsInterstitialLoaded = IsBannerLoaded = IsInitialized = false;
    }

    protected override void OnDestroyed()
    {
        // Reads the field and not Sdk, so that tearing down a component that never used the
        // network does not create one.
        if (Current == this) networkSdk?.RemoveListener(this);
    }

    /// <summary>Starts the network once: every menu visit asks again, and a second listener would pay every video twice.</summary>
    public void StartNetwork()
    {
        if (started) return;
        started = true;
        // The listener goes in before the loads, otherwise a ready answer could arrive with nobody
        // to set the flag.
        Sdk.AddListener(this);
        Sdk.SetMetadata("gdpr", "consent", AdSession.Current.PersonalizedAds ? "true" : "false");
        var config = AdConfiguration.Current;
        Sdk.Initialize(config?.OrtisGameId ?? "", config?.IsTestModeForOrtisAds ?? false);
        Sdk.Load(rewardedPlacementId);
        Sdk.Load(interstitialPlacementId);
        // Means that StartNetwork has run through, not that the network reports itself started;
        // ShowBannerWhenStarted polls Sdk.IsInitialized for that.
        IsInitialized = true;
    }

    /// <summary>
    /// Only reads the flags and requests nothing, unlike HasRewardedVideo; PlacementFinished
    /// already reloads the interstitial.
    /// </summary>
    public bool HasInterstitial() => IsInitialized && IsInterstitialLoaded;

    public void ShowInterstitial()
    {
        if (Sdk.IsReady(interstitialPlacementId))
        {
            AdEvents.Report(AdType.Interstitial, AdAction.Show);
            Sdk.Show(interstitialPlacementId);
        }
        else
        {
            Sdk.Load(interstitialPlacementId);
            Log.Info("Ortis Ads interstitial not ready");
        }
    }

    /// <summary>
    /// Asking has a side effect: with the flag clear it requests a load. After a skipped video the
    /// first call returns false and loads, and a later call returns true once PlacementReady has
    /// come.
    /// </summary>
    public bool HasRewardedVideo()
    {
        if (!IsInitialized) return false;
        if (IsRewardedVideoLoaded) return true;
        Sdk.Load(rewardedPlacementId);
        return false;
    }

    public void ShowRewardedVideo()
    {
        // The network's own answer decides, not the flag; when it says no, a load is requested and
        // no Show is reported.
        if (Sdk.IsReady(rewardedPlacementId))
        {
            AdEvents.Report(AdType.Rewarded, AdAction.Show);
            Sdk.Show(rewardedPlacementId);
        }
        else
        {
            Sdk.Load(rewardedPlacementId);
            Log.Info("Ortis Ads rewarded video not ready");
        }
    }

    // ---- the banner (no part of the game uses it) ----

    public void ShowBannerAt(OrtisBannerPosition position)
    {
        bannerPosition = position;
        StartSequence(ShowBannerWhenStarted());
    }

    /// <summary>
    /// Looks every half second of real time until the network has started. The position is read
    /// after the wait, so a later ShowBannerAt call made meanwhile decides where the banner goes.
    /// </summary>
    private IEnumerator<Wait> ShowBannerWhenStarted()
    {
        while (!Sdk.IsInitialized) yield return Wait.Realtime(0.5f);
        Sdk.SetBannerPosition(bannerPosition);
        Sdk.ShowBanner(bannerPlacementId);
    }

    public void ShowBanner()
    {
        // Without the flag nothing is requested here; HasBanner is the call that starts the first
        // banner load.
        if (!IsBannerLoaded) return;
        if (Sdk.IsReady(bannerPlacementId)) Sdk.ShowBanner(bannerPlacementId);
        else
        {
            Sdk.Load(bannerPlacementId);
            Log.Info("Ortis Ads banner not ready");
        }
    }

    public bool HasBanner()
    {
        if (!IsInitialized) return false;
        if (IsBannerLoaded) return true;
        Sdk.Load(bannerPlacementId);
        return false;
    }

    public void HideBanner() => Sdk.HideBanner();

    // ---- what the network tells ----

    public void PlacementReady(string placement)
    {
        // The name decides which flag is set; a name matching none of the three placements is
        // ignored.
        if (placement == interstitialPlacementId)
        {
            IsInterstitialLoaded = true;
            AdEvents.Report(AdType.Interstitial, AdAction.Loaded);
        }
        else if (placement == rewardedPlacementId)
        {
            IsRewardedVideoLoaded = true;
            AdEvents.Report(AdType.Rewarded, AdAction.Loaded);
        }
        else if (placement == bannerPlacementId) IsBannerLoaded = true;
    }

    public void ErrorOccurred(string message) => Log.Info("Ortis Ads: " + message);

    public void PlacementStarted(string placement) { }

    public void PlacementFinished(string placement, OrtisShowResult result)
    {
        // Must come first: the interstitial branch below accepts any result that reaches it, so a
        // failed show would otherwise count as watched.
        if (result == OrtisShowResult.Failed)
        {
            Log.Warning("Ortis Ads " + placement + " could not be shown");
            return;
        }
        if (placement == rewardedPlacementId && result == OrtisShowResult.Finished)
        {
            AdEvents.ReportNetworkEvent(AdEvents.RewardReceived, AdEvents.RewardedVideo, Network, PlacementTag);
            RewardedVideoFinished?.Invoke();
            // Cleared before the load below, so that a ready answer arriving during that call is
            // not overwritten. Handlers of RewardedVideoFinished run earlier and still see the
            // flag set.
            IsRewardedVideoLoaded = false;
            AdEvents.TellVideoWatched(AdSession.Current.RewardedVideoWaiting);
            Sdk.Load(rewardedPlacementId);
        }
        // A skipped video grants nothing and is not loaded again until it is asked for.
        else if (placement == rewardedPlacementId) IsRewardedVideoLoaded = false;
        // Finished and skipped both get here: each clears the flag, tells the waiting code and
        // loads again, but only Finished sends the Show event.
        if (placement == interstitialPlacementId)
        {
            IsInterstitialLoaded = false;
            InterstitialFinished?.Invoke();
            AdEvents.TellInterstitialWatched(AdSession.Current.InterstitialWaiting);
            Sdk.Load(interstitialPlacementId);
            if (result == OrtisShowResult.Finished) AdEvents.ReportNetworkEvent(AdEvents.Show, AdEvents.Interstitial, Network, PlacementTag);
        }
    }
}
