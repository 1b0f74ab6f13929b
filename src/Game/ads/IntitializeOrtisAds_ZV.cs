/*
 * Connects the game's ad calls to the Ortis SDK and passes the SDK's answers back to the game.
 * CallAds must run first: it registers this object as listener, starts the network and requests
 * both video placements. From then on OnReady raises the readiness flags, the Has methods read
 * them, and the Show methods ask the SDK itself before showing. OnDidFinish closes the loop by
 * lowering the flag, telling the game and requesting the next video.
 */
using AdType = Game.AddReporting.AdType;
using AdAction = Game.AddReporting.AdAction;
namespace Game;

/// <summary>
/// The Ortis Ads adapter: placements by name, with readiness flags set by the network's ready answers. A
/// finished or skipped interstitial counts as watched; only a finished rewarded video is granted.
/// </summary>
public sealed class IntitializeOrtisAds_ZV : GameComponent, IOrtisListener
{
    public const string Network = "OrtisAds", PlacementTag = "OA";

    /// <summary>
    /// Both events are static, so subscribers do not depend on a particular component; ResetStatics
    /// drops them.
    /// </summary>
    public delegate void RewardedAdFinished();
    public delegate void VideoAdFinished();
    public static event RewardedAdFinished? OnRewardedAdFinished;
    public static event VideoAdFinished? OnVideoAdFinished;

    public static IntitializeOrtisAds_ZV? instance;

    public OrtisBannerPosition bannerPosition = OrtisBannerPosition.BottomCenter;
    public string myPlacementIdRewarded = "rewardedVideo";
    public string myPlacementIdVideo = "video";
    public string mybannerPlacement = "bannerPlacement";
    /// <summary>
    /// The loaded flags are raised by OnReady when the placement name matches. IsInitialized
    /// records that CallAds has run, not that the network has finished starting; the banner
    /// sequence polls the SDK for that.
    /// </summary>
    public bool IsRewardedLoaded, IsVideoAdLoaded, IsBannerLoaded, IsInitialized;
    public IOrtisSdk? sdk;

    /// <summary>
    /// Made on first use, so an SDK assigned to the field beforehand is used instead. The simulated
    /// one gets the rewarded placement name as it stands at that moment.
    /// </summary>
    private IOrtisSdk Sdk => sdk ??= new SimulatedOrtis(SimulatedAds.Network("ortis"), myPlacementIdRewarded);

    protected override void OnCreated()
    {
        if (!LongLived.Claim(ref instance, this)) return;
        IsRewardedLoaded = IsVideoAdLoaded = IsBannerLoaded = IsInitialized = false;
    }

    protected override void OnDestroyed()
    {
        // Reads the field rather than the property, so teardown does not create an SDK just to
        // leave it.
        if (instance == this) sdk?.RemoveListener(this);
    }

    public void CallAds()
    {
        // Listening starts before the loads are requested, so their ready answers have somewhere
        // to arrive.
        Sdk.AddListener(this);
        // Consent goes out ahead of Initialize, so it is set when the network starts. It is read
        // once per call; a later change of the setting is not sent from here.
        Sdk.SetMetaData("gdpr", "consent", AdsInitilizer.PersonlizedAds ? "true" : "false");
        var config = AssignAdIds_ZV.instance;
        Sdk.Initialize(config?.ortisId ?? "", config?.IsTestModeForOrtisAds ?? false);
        Sdk.Load(myPlacementIdRewarded);
        Sdk.Load(myPlacementIdVideo);
        IsInitialized = true;
    }

    public bool HasVideoAd() => IsInitialized && IsVideoAdLoaded;

    public void ShowInterstitialAd()
    {
        if (Sdk.IsReady(myPlacementIdVideo))
        {
            AdEvents.Report(AdType.Interstitial, AdAction.Show);
            Sdk.Show(myPlacementIdVideo);
        }
        else
        {
            Sdk.Load(myPlacementIdVideo);
            Log.Info("Ortis Ads interstitial not ready");
        }
    }

    public bool HasRewardedVideoAd()
    {
        // Before CallAds this requests nothing. Afterwards a false answer also starts a load, so
        // asking again later can succeed; HasVideoAd has no such side effect.
        if (!IsInitialized) return false;
        if (IsRewardedLoaded) return true;
        Sdk.Load(myPlacementIdRewarded);
        return false;
    }

    public void ShowRewardedVideo()
    {
        if (Sdk.IsReady(myPlacementIdRewarded))
        {
            AdEvents.Report(AdType.Rewarded, AdAction.Show);
            Sdk.Show(myPlacementIdRewarded);
        }
        else
        {
            Sdk.Load(myPlacementIdRewarded);
            Log.Info("Ortis Ads rewarded video not ready");
        }
    }

    // ---- the banner (no part of the game uses it) ----

    public void ShowBannerWithPlace(OrtisBannerPosition position)
    {
        // The waiting sequence reads this field when the network is up, so a later call made
        // during the wait decides the position.
        bannerPosition = position;
        StartSequence(ShowBannerWhenStarted());
    }

    private IEnumerator<Wait> ShowBannerWhenStarted()
    {
        while (!Sdk.IsInitialized) yield return Wait.Realtime(0.5f);
        Sdk.SetBannerPosition(bannerPosition);
        Sdk.ShowBanner(mybannerPlacement);
    }

    public void ShowBannerAd()
    {
        // CallAds does not load the banner. HasBannerAd requests it and OnReady raises this flag,
        // so without that earlier request the method does nothing.
        if (!IsBannerLoaded) return;
        if (Sdk.IsReady(mybannerPlacement)) Sdk.ShowBanner(mybannerPlacement);
        else
        {
            Sdk.Load(mybannerPlacement);
            Log.Info("Ortis Ads banner not ready");
        }
    }

    public bool HasBannerAd()
    {
        if (!IsInitialized) return false;
        if (IsBannerLoaded) return true;
        Sdk.Load(mybannerPlacement);
        return false;
    }

    public void HideBanner() => Sdk.HideBanner();

    // ---- what the network tells ----

    public void OnReady(string placement)
    {
        if (placement == myPlacementIdVideo)
        {
            IsVideoAdLoaded = true;
            AdEvents.Report(AdType.Interstitial, AdAction.Loaded);
        }
        else if (placement == myPlacementIdRewarded)
        {
            IsRewardedLoaded = true;
            AdEvents.Report(AdType.Rewarded, AdAction.Loaded);
        }
        else if (placement == mybannerPlacement) IsBannerLoaded = true;
    }

    public void OnDidError(string message) => Log.Info("Ortis Ads: " + message);

    public void OnDidStart(string placement) { }

    public void OnDidFinish(string placement, OrtisShowResult result)
    {
        // A failed show ends here: no reward, no event and no new load.
        if (result == OrtisShowResult.Failed)
        {
            Log.Warning("Ortis Ads " + placement + " could not be shown");
            return;
        }
        if (placement == myPlacementIdRewarded && result == OrtisShowResult.Finished)
        {
            AdEvents.Network(AdEvents.RewardReceived, AdEvents.RewardedVideo, Network, PlacementTag);
            OnRewardedAdFinished?.Invoke();
            // Lowered before the Load below, so a ready answer given during that call is not
            // overwritten.
            IsRewardedLoaded = false;
            AdEvents.Tell(WatchRewardedVideoAd_ZV.callBackObject, AdEvents.VideoWatches);
            Sdk.Load(myPlacementIdRewarded);
        }
        // A skipped video grants nothing and is not loaded again until it is asked for.
        else if (placement == myPlacementIdRewarded) IsRewardedLoaded = false;
        // Finished and skipped both come through here, so the game continues either way; the
        // network report at the end is for finished videos.
        if (placement == myPlacementIdVideo)
        {
            IsVideoAdLoaded = false;
            OnVideoAdFinished?.Invoke();
            AdEvents.Tell(InterstitialBasedItemsUnlocking_ZV.callBackObjectForInter, AdEvents.AdWatched);
            Sdk.Load(myPlacementIdVideo);
            if (result == OrtisShowResult.Finished) AdEvents.Network(AdEvents.Show, AdEvents.Interstitial, Network, PlacementTag);
        }
    }

    internal static void ResetStatics()
    {
        instance = null;
        OnRewardedAdFinished = null;
        OnVideoAdFinished = null;
    }
}
