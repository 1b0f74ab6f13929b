/*
 * Drives AppLovin MAX ads through the network's events. StartNetwork hands over consent and key
 * and initialises; the Initialized event then attaches the handlers and makes the first loads, and
 * from there failures, displays and dismissals trigger the next ones. Callers ask whether an ad is
 * ready and then show it, which saves the volume and mutes the game until a handler restores it.
 * Outcomes go to the waiting objects held in the shared ad session.
 */
using AdType = Game.Analytics.AdEventReporter.AdType;
using AdAction = Game.Analytics.AdEventReporter.AdAction;
namespace Game.Ads;

/// <summary>
/// The AppLovin MAX adapter: after the network has started it keeps an interstitial and a rewarded video
/// loading, trying again after 2, 4, 8 … seconds while loads fail (back to 2 after a success). The game is
/// silent while one of its ads shows; the volume comes back when it is dismissed.
/// </summary>
public sealed class AppLovinMaxAdapter : GameComponent
{
    public const string Network = "Applovin", PlacementTag = "AL";
    public const string VolumeKey = "AudioListenerVolume";

    public static AppLovinMaxAdapter? Current => GameParts.Find<AppLovinMaxAdapter>();

    private bool isInitialized;
    private bool started;
    /// <summary>
    /// Load failures in a row since the last success, used as the exponent of the retry wait.
    /// </summary>
    private int interstitialRetryAttempt;
    private int rewardedRetryAttempt;
    private SceneObject? interstitialWaitingObject;
    private SceneObject? rewardedWaitingObject;
    private bool isBannerShowing;
    public IAppLovinSdk? NetworkSdk { get; set; }

    /// <summary>
    /// Created on first use and then kept, so a test must set NetworkSdk before anything here
    /// touches the network.
    /// </summary>
    private IAppLovinSdk Sdk => NetworkSdk ??= new SimulatedAppLovin(SimulatedAds.Network("applovin"));
    private static string InterstitialUnit => AdConfiguration.Current?.AppLovinInterstitialUnit ?? "";
    private static string RewardedUnit => AdConfiguration.Current?.AppLovinRewardedUnit ?? "";

    protected override void OnCreated()
    {
        if (!GameParts.Claim(this)) return;
        isInitialized = false;
    }

    /// <summary>Starts the network once: every menu visit asks again, and a second set of handlers would pay every video twice.</summary>
    public void StartNetwork() => AdEvents.Guard(() =>
    {
        if (started) return;
        started = true;
        // Subscribed before Initialize, so the event is caught even if the network raises it
        // during that call.
        Sdk.Initialized += OnSdkInitialized;
        Sdk.SetHasUserConsent(AdSession.Current.PersonalizedAds);
        Sdk.SetSdkKey(AdSession.Current.AppLovinSdkKey);
        Sdk.Initialize();
    });

    private void OnSdkInitialized()
    {
        var s = Sdk;
        // Unsubscribes first, so a repeated Initialized event cannot attach the handlers below
        // twice.
        s.Initialized -= OnSdkInitialized;
        s.InterstitialLoaded += _ =>
        {
            AdEvents.Report(AdType.Interstitial, AdAction.Loaded);
            interstitialRetryAttempt = 0;
        };
        s.InterstitialLoadFailed += (_, e) =>
        {
            Log.Info("AppLovin MAX interstitial failed to load: " + e);
            RestoreVolume();
            interstitialRetryAttempt++;
            // The counter has already gone up, so the first failure waits 2^1 = 2 s and the third
            // 2^3 = 8 s.
            CallAfter(LoadInterstitial, MathF.Pow(2, interstitialRetryAttempt));
        };
        s.InterstitialHidden += _ =>
        {
            AdEvents.ReportNetworkEvent(AdEvents.Show, AdEvents.Interstitial, Network, PlacementTag);
            RestoreVolume();
            // An item waiting for an interstitial unlocks after this network's too, as after the others'.
            AdEvents.TellInterstitialWatched(AdSession.Current.InterstitialWaiting);
            LoadInterstitial();
        };
        s.InterstitialClicked += _ =>
        {
            AdEvents.Report(AdType.Interstitial, AdAction.Clicked);
            AdEvents.ReportNetworkEvent(AdEvents.Clicked, AdEvents.Interstitial, Network, PlacementTag);
        };
        LoadInterstitial();

        s.RewardedLoaded += _ =>
        {
            AdEvents.Report(AdType.Rewarded, AdAction.Loaded);
            rewardedRetryAttempt = 0;
        };
        s.RewardedLoadFailed += (_, e) =>
        {
            Log.Info("AppLovin MAX rewarded video failed to load: " + e);
            rewardedRetryAttempt++;
            // Videos have their own counter, so failing interstitials do not lengthen this wait.
            CallAfter(LoadRewardedVideo, MathF.Pow(2, rewardedRetryAttempt));
        };
        s.RewardedDisplayFailed += (_, e) =>
        {
            Log.Info("AppLovin MAX rewarded video could not show: " + e);
            LoadRewardedVideo();
        };
        s.RewardedDisplayed += _ => LoadRewardedVideo();
        s.RewardedClicked += _ =>
        {
            AdEvents.ReportNetworkEvent(AdEvents.Clicked, AdEvents.RewardedVideo, Network, PlacementTag);
            AdEvents.Report(AdType.Rewarded, AdAction.Clicked);
        };
        s.RewardedHidden += _ =>
        {
            RestoreVolume();
            LoadRewardedVideo();
        };
        s.RewardedReceivedReward += _ =>
        {
            // The reward is told from this event and not from the hidden one, so closing a video
            // does not grant it by itself.
            AdEvents.ReportNetworkEvent(AdEvents.RewardReceived, AdEvents.RewardedVideo, Network, PlacementTag);
            RestoreVolume();
            AdEvents.TellVideoWatched(AdSession.Current.RewardedVideoWaiting);
        };
        LoadRewardedVideo();
    }

    public void LoadInterstitial() => Sdk.LoadInterstitial(InterstitialUnit);

    public void LoadRewardedVideo() => Sdk.LoadRewarded(RewardedUnit);

    public bool HasInterstitial() => Sdk.IsInterstitialReady(InterstitialUnit);

    public bool HasRewardedVideo() => Sdk.IsRewardedReady(RewardedUnit);

    public void ShowInterstitial(SceneObject? callBack) => AdEvents.Guard(() =>
    {
        // Returning here, before Mute, keeps the game from going silent when no ad will appear.
        if (!Sdk.IsInterstitialReady(InterstitialUnit))
        {
            Log.Info("AppLovin MAX interstitial not ready");
            return;
        }
        interstitialWaitingObject = callBack;
        AdEvents.Report(AdType.Interstitial, AdAction.Show);
        Mute();
        Sdk.ShowInterstitial(InterstitialUnit);
    });

    public void ShowRewardedVideo(SceneObject? callBack) => AdEvents.Guard(() =>
    {
        if (!Sdk.IsRewardedReady(RewardedUnit))
        {
            Log.Info("AppLovin MAX rewarded video not ready");
            return;
        }
        rewardedWaitingObject = callBack;
        // Muted before the show call, so the volume is already stored when a handler comes to
        // restore it.
        Mute();
        AdEvents.Report(AdType.Rewarded, AdAction.Show);
        Sdk.ShowRewarded(RewardedUnit);
    });

    private static void Mute()
    {
        // Saving must come before zeroing: at volume 0.8 the store gets 0.8 and RestoreVolume
        // brings 0.8 back; the other way round it would store 0.
        Preferences.SetFloat(VolumeKey, MasterSound.Volume);
        MasterSound.Volume = 0;
    }

    /// <summary>
    /// Reads the stored volume without clearing it, so the reward and hidden handlers can both call
    /// this for one video; with nothing stored it gives full volume.
    /// </summary>
    private static void RestoreVolume() => MasterSound.Volume = Preferences.GetFloat(VolumeKey, 1f);

    // The banner of this network has no part in the game.
    public void InitializeBanner() { }
    public void ShowBanner() { }
    public void HideBanner() { }
    public void DestroyBanner() { }
    /// <summary>
    /// Flips only the local flag; the network is not called.
    /// </summary>
    public void ToggleBannerVisibility() => isBannerShowing = !isBannerShowing;
}
