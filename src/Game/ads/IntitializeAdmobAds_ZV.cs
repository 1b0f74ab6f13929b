/*
 * Takes AdMob from initialisation to reward. CallAds starts the network, whose completion callback
 * sets IsInitialized and starts the banner sequence, the interstitial and the rewarded video. Each
 * request creates a new ad object, puts it in its static field, attaches the handlers and only
 * then loads. Full-screen handlers work on their own captured ad, so they stay correct after the
 * field has moved on to the next one. Outcomes are sent to the static callback objects of the
 * item-unlocking and rewarded-video classes.
 */
using AdType = Game.AddReporting.AdType;
using AdAction = Game.AddReporting.AdAction;
namespace Game;

/// <summary>
/// The AdMob adapter: starts the network, keeps one banner, one interstitial and one rewarded ad (each replaced
/// by every new request), reports their events and tells the waiting caller how a video or interstitial ended.
/// Every request is for a child audience when the configuration says so, and asks for non-personalised ads.
/// </summary>
public sealed class IntitializeAdmobAds_ZV : GameComponent
{
    public const string Network = "admob", PlacementTag = "GA";

    public static IntitializeAdmobAds_ZV? _instance;
    /// <summary>
    /// Null until the first banner request. CallBanner loops until it is set, and AssignAdIds_ZV
    /// reads it to choose between showing a banner and requesting one.
    /// </summary>
    public static IAdmobBanner? bannerView;
    public static IAdmobFullScreenAd? interstitial;
    public static IAdmobFullScreenAd? rewardBasedVideo;

    public bool IsInitialized;
    /// <summary>The network; the simulated one unless a test puts in its own.</summary>
    public IAdmobSdk? sdk;

    private static AssignAdIds_ZV? Config => AssignAdIds_ZV.instance;

    protected override void OnCreated() => LongLived.Claim(ref _instance, this);

    public void CallAds() => AdEvents.Guard(() =>
    {
        // Keeps a network that was put in beforehand, and keeps the same one when CallAds runs
        // again.
        sdk ??= new SimulatedAdmob(SimulatedAds.Network(Network));
        // The callback has a guard of its own because it may run after the outer guarded call has
        // returned.
        sdk.Initialize(() => AdEvents.Guard(() =>
        {
            // Has to come before the requests: RequestBanner returns at once while this is false,
            // and so do both availability checks.
            IsInitialized = true;
            StartSequence(CallBanner());
            RequestAdmobInterstitial();
            CallRewardBasedVideo();
        }));
    });

    /// <summary>The family tag on every request, and "npa" asking for non-personalised ads unless ads may be personalised.</summary>
    public void RequestForFamily() => sdk?.SetRequestConfiguration(Config?.IsForFamily ?? true);

    private static AdRequest Request()
    {
        var request = new AdRequest();
        request.Extras["npa"] = AdsInitilizer.PersonlizedAds ? "0" : "1";
        return request;
    }

    // ---- banner ----

    public IEnumerator<Wait> CallBanner()
    {
        // Waits before it asks, so the first banner request comes one second after the start.
        // RequestBanner fills bannerView, which ends the loop; if creating the view throws, the
        // field stays null and the next pass tries again.
        while (bannerView is null)
        {
            AdEvents.Report(AdType.Banner, AdAction.Request);
            yield return Wait.Realtime(1f);
            if (Config?.showBanner == ShowBannerEnum.showBanner) RequestBanner();
        }
    }

    public void RequestBanner()
    {
        if (!IsInitialized || sdk is null || Config is null) return;
        try
        {
            // The audience tag is set before the ad is created and loaded, so that it covers this
            // request.
            RequestForFamily();
            var view = sdk.CreateBanner(Config.admobBanner, Config.bannerType, Config.adsPosition);
            // Stored before Load because ShowBanner works on the field, not on the local view.
            bannerView = view;
            view.Loaded += () => AdEvents.Report(AdType.Banner, AdAction.Loaded);
            view.FailedToLoad += e => Log.Info("AdMob banner failed to load: " + e);
            view.Load(Request());
            ShowBanner();
        }
        catch (Exception e)
        {
            Log.Info("AdMob banner: " + e.Message);
            GeneralScript.SendExceptionEmail(e.Message, "function not set");
        }
    }

    public void ShowBanner() => AdEvents.Guard(() =>
    {
        AdEvents.Report(AdType.Banner, AdAction.Show);
        bannerView?.Show();
    });

    public void HideBanner() => bannerView?.Hide();

    public void DestoryBanner() => AdEvents.Guard(() => bannerView?.Destroy());

    // ---- interstitial ----

    public void RequestAdmobInterstitial() => AdEvents.Guard(() =>
    {
        if (sdk is null || Config is null) return;
        RequestForFamily();
        var ad = sdk.CreateInterstitial(Config.admobInterstial);
        interstitial = ad;
        ad.Loaded += () => AdEvents.Report(AdType.Interstitial, AdAction.Loaded);
        // A failed load is only reported, with no timer to repeat it; the next call of
        // HasAdmobInterstialAvaible makes a new request.
        ad.FailedToLoad += _ => AdEvents.Network(AdEvents.FailedShow, AdEvents.Interstitial, Network, PlacementTag);
        ad.Opened += () => Log.Info("AdMob interstitial opened");
        // An interstitial serves one showing, so closing it destroys it and requests the next.
        // Destroy goes to the captured ad: the field will hold the new one once the request has
        // run.
        ad.Closed += () =>
        {
            AdEvents.Tell(InterstitialBasedItemsUnlocking_ZV.callBackObjectForInter, AdEvents.AdWatched);
            ad.Destroy();
            RequestAdmobInterstitial();
            AdEvents.Network(AdEvents.Show, AdEvents.Interstitial, Network, PlacementTag);
        };
        ad.Load(Request());
    });

    public bool HasAdmobInterstialAvaible()
    {
        if (!IsInitialized) return false;
        // Asking has a side effect: when nothing is loaded, a new request replaces the current ad,
        // and a later call may then answer true. Before initialisation it only answers false.
        if (interstitial?.IsLoaded() == true) return true;
        RequestAdmobInterstitial();
        return false;
    }

    public void ShowAdmobInterstialAd()
    {
        // Readiness is not tested here, so call HasAdmobInterstialAvaible first, as CheckAllAds
        // does. With no ad object the show call does nothing.
        AdEvents.Report(AdType.Interstitial, AdAction.Show);
        interstitial?.Show();
    }

    // ---- rewarded video ----

    public void CallRewardBasedVideo() => AdEvents.Guard(() =>
    {
        if (sdk is null || Config is null) return;
        RequestForFamily();
        var ad = sdk.CreateRewarded(Config.admobRewarded);
        rewardBasedVideo = ad;
        // Belongs to this one video, since each request makes a new variable for its handlers.
        // Closed early, it is still false and the caller hears RewardedVideoFailed; after a reward
        // it is true and Closed sends nothing.
        bool earned = false;
        ad.Loaded += () => AdEvents.Report(AdType.Rewarded, AdAction.Loaded);
        ad.FailedToLoad += _ => AdEvents.Guard(() => AdEvents.Tell(WatchRewardedVideoAd_ZV.callBackObject, AdEvents.RewardedVideoFailed));
        ad.Opened += () => Log.Info("AdMob rewarded video opening");
        ad.EarnedReward += () => AdEvents.Guard(() =>
        {
            // Set before anything else, so that a Closed raised during the steps below, by Destroy
            // for instance, is not taken for a failure.
            earned = true;
            AdEvents.Network(AdEvents.RewardReceived, AdEvents.RewardedVideo, Network, PlacementTag);
            AdEvents.Tell(WatchRewardedVideoAd_ZV.callBackObject, AdEvents.VideoWatches);
            ad.Destroy();
            LoadRewardBasedVideo();
        });
        // A video closed after its reward was earned has not failed: the waiting caller hears only of the reward.
        ad.Closed += () => AdEvents.Guard(() =>
        {
            if (!earned) AdEvents.Tell(WatchRewardedVideoAd_ZV.callBackObject, AdEvents.RewardedVideoFailed);
        });
        ad.Load(Request());
    });

    public void LoadRewardBasedVideo() => AdEvents.Guard(CallRewardBasedVideo);

    public bool HasRewardedAvaiable()
    {
        if (!IsInitialized) return false;
        // Works like the interstitial check: a no after initialisation also requests a new video.
        if (rewardBasedVideo?.IsLoaded() == true) return true;
        CallRewardBasedVideo();
        return false;
    }

    public void ShowRewardedAds()
    {
        AdEvents.Report(AdType.Rewarded, AdAction.Show);
        rewardBasedVideo?.Show();
    }

    /// <summary>
    /// Clears just the static state; IsInitialized and sdk belong to the component and go with it.
    /// </summary>
    internal static void ResetStatics()
    {
        _instance = null;
        bannerView = null;
        interstitial = null;
        rewardBasedVideo = null;
    }
}
