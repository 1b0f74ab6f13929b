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
    public static event RewardedVideoFinishedHandler? RewardedVideoFinished;
    public static event InterstitialFinishedHandler? InterstitialFinished;

    public static OrtisAdsAdapter? Current;

    public OrtisBannerPosition BannerPosition = OrtisBannerPosition.BottomCenter;
    public string RewardedPlacementId = "rewardedVideo";
    public string InterstitialPlacementId = "video";
    public string BannerPlacementId = "bannerPlacement";
    public bool IsRewardedVideoLoaded, IsInterstitialLoaded, IsBannerLoaded, IsInitialized;
    public IOrtisSdk? NetworkSdk;

    private IOrtisSdk Sdk => NetworkSdk ??= new SimulatedOrtis(SimulatedAds.Network("ortis"), RewardedPlacementId);

    protected override void OnCreated()
    {
        if (!LongLived.Claim(ref Current, this)) return;
        IsRewardedVideoLoaded = IsInterstitialLoaded = IsBannerLoaded = IsInitialized = false;
    }

    protected override void OnDestroyed()
    {
        if (Current == this) NetworkSdk?.RemoveListener(this);
    }

    public void StartNetwork()
    {
        Sdk.AddListener(this);
        Sdk.SetMetadata("gdpr", "consent", AdNetworkStartup.PersonalizedAds ? "true" : "false");
        var config = AdConfiguration.Current;
        Sdk.Initialize(config?.OrtisGameId ?? "", config?.IsTestModeForOrtisAds ?? false);
        Sdk.Load(RewardedPlacementId);
        Sdk.Load(InterstitialPlacementId);
        IsInitialized = true;
    }

    public bool HasInterstitial() => IsInitialized && IsInterstitialLoaded;

    public void ShowInterstitial()
    {
        if (Sdk.IsReady(InterstitialPlacementId))
        {
            AdEvents.Report(AdType.Interstitial, AdAction.Show);
            Sdk.Show(InterstitialPlacementId);
        }
        else
        {
            Sdk.Load(InterstitialPlacementId);
            Log.Info("Ortis Ads interstitial not ready");
        }
    }

    public bool HasRewardedVideo()
    {
        if (!IsInitialized) return false;
        if (IsRewardedVideoLoaded) return true;
        Sdk.Load(RewardedPlacementId);
        return false;
    }

    public void ShowRewardedVideo()
    {
        if (Sdk.IsReady(RewardedPlacementId))
        {
            AdEvents.Report(AdType.Rewarded, AdAction.Show);
            Sdk.Show(RewardedPlacementId);
        }
        else
        {
            Sdk.Load(RewardedPlacementId);
            Log.Info("Ortis Ads rewarded video not ready");
        }
    }

    // ---- the banner (no part of the game uses it) ----

    public void ShowBannerAt(OrtisBannerPosition position)
    {
        BannerPosition = position;
        StartSequence(ShowBannerWhenStarted());
    }

    private IEnumerator<Wait> ShowBannerWhenStarted()
    {
        while (!Sdk.IsInitialized) yield return Wait.Realtime(0.5f);
        Sdk.SetBannerPosition(BannerPosition);
        Sdk.ShowBanner(BannerPlacementId);
    }

    public void ShowBanner()
    {
        if (!IsBannerLoaded) return;
        if (Sdk.IsReady(BannerPlacementId)) Sdk.ShowBanner(BannerPlacementId);
        else
        {
            Sdk.Load(BannerPlacementId);
            Log.Info("Ortis Ads banner not ready");
        }
    }

    public bool HasBanner()
    {
        if (!IsInitialized) return false;
        if (IsBannerLoaded) return true;
        Sdk.Load(BannerPlacementId);
        return false;
    }

    public void HideBanner() => Sdk.HideBanner();

    // ---- what the network tells ----

    public void PlacementReady(string placement)
    {
        if (placement == InterstitialPlacementId)
        {
            IsInterstitialLoaded = true;
            AdEvents.Report(AdType.Interstitial, AdAction.Loaded);
        }
        else if (placement == RewardedPlacementId)
        {
            IsRewardedVideoLoaded = true;
            AdEvents.Report(AdType.Rewarded, AdAction.Loaded);
        }
        else if (placement == BannerPlacementId) IsBannerLoaded = true;
    }

    public void ErrorOccurred(string message) => Log.Info("Ortis Ads: " + message);

    public void PlacementStarted(string placement) { }

    public void PlacementFinished(string placement, OrtisShowResult result)
    {
        if (result == OrtisShowResult.Failed)
        {
            Log.Warning("Ortis Ads " + placement + " could not be shown");
            return;
        }
        if (placement == RewardedPlacementId && result == OrtisShowResult.Finished)
        {
            AdEvents.ReportNetworkEvent(AdEvents.RewardReceived, AdEvents.RewardedVideo, Network, PlacementTag);
            RewardedVideoFinished?.Invoke();
            IsRewardedVideoLoaded = false;
            AdEvents.SendOutcome(RewardedVideoRequester.WaitingObject, AdEvents.RewardedVideoWatchedMessage);
            Sdk.Load(RewardedPlacementId);
        }
        // A skipped video grants nothing and is not loaded again until it is asked for.
        else if (placement == RewardedPlacementId) IsRewardedVideoLoaded = false;
        if (placement == InterstitialPlacementId)
        {
            IsInterstitialLoaded = false;
            InterstitialFinished?.Invoke();
            AdEvents.SendOutcome(InterstitialUnlockRequester.WaitingObject, AdEvents.InterstitialWatchedMessage);
            Sdk.Load(InterstitialPlacementId);
            if (result == OrtisShowResult.Finished) AdEvents.ReportNetworkEvent(AdEvents.Show, AdEvents.Interstitial, Network, PlacementTag);
        }
    }

    internal static void ResetStatics()
    {
        Current = null;
        RewardedVideoFinished = null;
        InterstitialFinished = null;
    }
}
