using AdType = Game.Analytics.AdEventReporter.AdType;
using AdAction = Game.Analytics.AdEventReporter.AdAction;
namespace Game.Ads;

/// <summary>
/// The AdMob adapter: starts the network, keeps one banner, one interstitial and one rewarded ad (each replaced
/// by every new request), reports their events and tells the waiting caller how a video or interstitial ended.
/// Every request is for a child audience when the configuration says so, and asks for non-personalised ads.
/// </summary>
public sealed class AdMobAdapter : GameComponent
{
    public const string Network = "admob", PlacementTag = "GA";

    public static AdMobAdapter? Current => GameParts.Find<AdMobAdapter>();

    public bool IsInitialized { get; set; }
    private bool started;
    /// <summary>The network; the simulated one unless a test puts in its own.</summary>
    public IAdMobSdk? NetworkSdk { get; set; }

    private static AdConfiguration? Config => AdConfiguration.Current;

    protected override void OnCreated() => GameParts.Claim(this);

    /// <summary>Starts the network once: every menu visit asks again, and starting anew would throw the loaded ads away.</summary>
    public void StartNetwork() => AdEvents.Guard(() =>
    {
        if (started) return;
        started = true;
        NetworkSdk ??= new SimulatedAdMob(SimulatedAds.Network(Network));
        NetworkSdk.Initialize(() => AdEvents.Guard(() =>
        {
            IsInitialized = true;
            StartSequence(KeepRequestingBanner());
            RequestInterstitial();
            RequestRewardedVideo();
        }));
    });

    /// <summary>The family tag on every request, and "npa" asking for non-personalised ads unless ads may be personalised.</summary>
    public void ApplyAudienceSetting() => NetworkSdk?.SetRequestConfiguration(Config?.IsForFamily ?? true);

    private static AdRequest NewRequest()
    {
        var request = new AdRequest();
        request.Extras["npa"] = AdSession.Current.PersonalizedAds ? "0" : "1";
        return request;
    }

    // ---- banner ----

    public IEnumerator<Wait> KeepRequestingBanner()
    {
        while (AdSession.Current.AdMobBanner is null)
        {
            AdEvents.Report(AdType.Banner, AdAction.Request);
            yield return Wait.Realtime(1f);
            if (Config?.BannerVisibility == BannerVisibility.Shown) RequestBanner();
        }
    }

    public void RequestBanner()
    {
        if (!IsInitialized || NetworkSdk is null || Config is null) return;
        try
        {
            ApplyAudienceSetting();
            var view = NetworkSdk.CreateBanner(Config.AdMobBannerUnit, Config.BannerType, Config.BannerPosition);
            AdSession.Current.AdMobBanner = view;
            view.Loaded += () => AdEvents.Report(AdType.Banner, AdAction.Loaded);
            view.FailedToLoad += e => Log.Info("AdMob banner failed to load: " + e);
            view.Load(NewRequest());
            ShowBanner();
        }
        catch (Exception e)
        {
            Log.Info("AdMob banner: " + e.Message);
            GeneralServices.ReportException(e.Message, "function not set");
        }
    }

    public void ShowBanner() => AdEvents.Guard(() =>
    {
        AdEvents.Report(AdType.Banner, AdAction.Show);
        AdSession.Current.AdMobBanner?.Show();
    });

    public void HideBanner() => AdSession.Current.AdMobBanner?.Hide();

    public void DestroyBanner() => AdEvents.Guard(() => AdSession.Current.AdMobBanner?.Destroy());

    // ---- interstitial ----

    public void RequestInterstitial() => AdEvents.Guard(() =>
    {
        if (NetworkSdk is null || Config is null) return;
        ApplyAudienceSetting();
        var ad = NetworkSdk.CreateInterstitial(Config.AdMobInterstitialUnit);
        AdSession.Current.AdMobInterstitial = ad;
        ad.Loaded += () => AdEvents.Report(AdType.Interstitial, AdAction.Loaded);
        ad.FailedToLoad += _ => AdEvents.ReportNetworkEvent(AdEvents.FailedShow, AdEvents.Interstitial, Network, PlacementTag);
        ad.Opened += () => Log.Info("AdMob interstitial opened");
        ad.Closed += () =>
        {
            AdEvents.TellInterstitialWatched(AdSession.Current.InterstitialWaiting);
            ad.Destroy();
            RequestInterstitial();
            AdEvents.ReportNetworkEvent(AdEvents.Show, AdEvents.Interstitial, Network, PlacementTag);
        };
        ad.Load(NewRequest());
    });

    public bool HasInterstitial()
    {
        if (!IsInitialized) return false;
        if (AdSession.Current.AdMobInterstitial?.IsLoaded() == true) return true;
        RequestInterstitial();
        return false;
    }

    public void ShowInterstitial()
    {
        AdEvents.Report(AdType.Interstitial, AdAction.Show);
        AdSession.Current.AdMobInterstitial?.Show();
    }

    // ---- rewarded video ----

    public void RequestRewardedVideo() => AdEvents.Guard(() =>
    {
        if (NetworkSdk is null || Config is null) return;
        ApplyAudienceSetting();
        var ad = NetworkSdk.CreateRewarded(Config.AdMobRewardedUnit);
        AdSession.Current.AdMobRewardedVideo = ad;
        bool earned = false;
        ad.Loaded += () => AdEvents.Report(AdType.Rewarded, AdAction.Loaded);
        ad.FailedToLoad += _ => AdEvents.Guard(() => AdEvents.TellVideoFailed(AdSession.Current.RewardedVideoWaiting));
        ad.Opened += () => Log.Info("AdMob rewarded video opening");
        ad.EarnedReward += () => AdEvents.Guard(() =>
        {
            earned = true;
            AdEvents.ReportNetworkEvent(AdEvents.RewardReceived, AdEvents.RewardedVideo, Network, PlacementTag);
            AdEvents.TellVideoWatched(AdSession.Current.RewardedVideoWaiting);
            ad.Destroy();
            ReloadRewardedVideo();
        });
        // A video closed after its reward was earned has not failed: the waiting caller hears only of the reward.
        ad.Closed += () => AdEvents.Guard(() =>
        {
            if (!earned) AdEvents.TellVideoFailed(AdSession.Current.RewardedVideoWaiting);
        });
        ad.Load(NewRequest());
    });

    public void ReloadRewardedVideo() => AdEvents.Guard(RequestRewardedVideo);

    public bool HasRewardedVideo()
    {
        if (!IsInitialized) return false;
        if (AdSession.Current.AdMobRewardedVideo?.IsLoaded() == true) return true;
        RequestRewardedVideo();
        return false;
    }

    public void ShowRewardedVideo()
    {
        AdEvents.Report(AdType.Rewarded, AdAction.Show);
        AdSession.Current.AdMobRewardedVideo?.Show();
    }
}
