/*
 * Runs AppLovin MAX in three stages. CallAds sets consent and key and initialises;
 * OnSdkInitialized attaches the handlers and asks for the first interstitial and video; from then
 * on the handlers keep the cycle going by loading again after a showing or a failure. The show
 * methods mute the master volume by way of a value kept in Preferences, which the handlers read to
 * bring the sound back.
 */
using AdType = Game.AddReporting.AdType;
using AdAction = Game.AddReporting.AdAction;
namespace Game;

/// <summary>
/// The AppLovin MAX adapter: after the network has started it keeps an interstitial and a rewarded video
/// loading, trying again after 2, 4, 8 … seconds while loads fail (back to 2 after a success). The game is
/// silent while one of its ads shows; the volume comes back when it is dismissed.
/// </summary>
public sealed class IntiizeLovin_ZV : GameComponent
{
    public const string Network = "Applovin", PlacementTag = "AL";
    public const string VolumeKey = "AudioListenerVolume";

    public static IntiizeLovin_ZV? instance;
    public static bool isEarly;

    public bool IsInitialized;
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public SceneObject? InterstitialCallBackObj;
    public SceneObject? RewardedCallBackObj;
    public bool isBannerShowing;
    public ILovinSdk? sdk;

    private ILovinSdk Sdk => sdk ??= new SimulatedLovin(SimulatedAds.Network("applovin"));
    /// <summary>
    /// Looked up in the configuration at each use, so loading, checking and showing follow its
    /// current value; without a configuration the id is empty.
    /// </summary>
    private static string InterUnit => AssignAdIds_ZV.instance?.LovinInter ?? "";
    private static string RewardedUnit => AssignAdIds_ZV.instance?.LovinRewarded ?? "";

    protected override void OnCreated()
    {
        if (!LongLived.Claim(ref instance, this)) return;
        IsInitialized = false;
        isEarly = false;
    }

    public void CallAds() => AdEvents.Guard(() =>
    {
        // Subscribed before Initialize, so the event cannot be missed even if the network raises
        // it during that call.
        Sdk.Initialized += OnSdkInitialized;
        Sdk.SetHasUserConsent(AdsInitilizer.PersonlizedAds);
        Sdk.SetSdkKey(AssignAdIds_ZV._lovinid);
        Sdk.Initialize();
    });

    private void OnSdkInitialized()
    {
        var s = Sdk;
        // The handler takes itself off first, so one CallAds attaches the lambdas below once, even
        // if Initialized is raised again. Attached twice, they would send each reward message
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
            // The counter goes up before the delay is worked out: the first failure waits 2^1 = 2
            // s, the third in a row 2^3 = 8 s. A successful load sets it to 0, so the next failure
            // waits 2 s again. CallAfter takes the method by name, and nameof keeps that name
            // right through a rename.
            interstitialRetryAttempt++;
            CallAfter(nameof(LoadInterstitialAd), MathF.Pow(2, interstitialRetryAttempt));
        };
        s.InterstitialHidden += _ =>
        {
            AdEvents.Network(AdEvents.Show, AdEvents.Interstitial, Network, PlacementTag);
            RestoreVolume();
            // An item waiting for an interstitial unlocks after this network's too, as after the others'.
            AdEvents.Tell(InterstitialBasedItemsUnlocking_ZV.callBackObjectForInter, AdEvents.AdWatched);
            LoadInterstitialAd();
        };
        s.InterstitialClicked += _ =>
        {
            AdEvents.Report(AdType.Interstitial, AdAction.Clicked);
            AdEvents.Network(AdEvents.Clicked, AdEvents.Interstitial, Network, PlacementTag);
        };
        LoadInterstitialAd();

        s.RewardedLoaded += _ =>
        {
            AdEvents.Report(AdType.Rewarded, AdAction.Loaded);
            rewardedRetryAttempt = 0;
        };
        s.RewardedLoadFailed += (_, e) =>
        {
            Log.Info("AppLovin MAX rewarded video failed to load: " + e);
            // Rewarded videos count their own failures, so trouble with them does not lengthen the
            // waits for interstitials.
            rewardedRetryAttempt++;
            CallAfter(nameof(LoadRewardedAd), MathF.Pow(2, rewardedRetryAttempt));
        };
        s.RewardedDisplayFailed += (_, e) =>
        {
            Log.Info("AppLovin MAX rewarded video could not show: " + e);
            LoadRewardedAd();
        };
        // The next video is requested while this one is still on screen, to have it ready early;
        // RewardedHidden asks once more.
        s.RewardedDisplayed += _ => LoadRewardedAd();
        s.RewardedClicked += _ =>
        {
            AdEvents.Network(AdEvents.Clicked, AdEvents.RewardedVideo, Network, PlacementTag);
            AdEvents.Report(AdType.Rewarded, AdAction.Clicked);
        };
        s.RewardedHidden += _ =>
        {
            RestoreVolume();
            LoadRewardedAd();
        };
        // Only this event sends VideoWatches. A video that is hidden without it brings back the
        // sound and loads the next one, but grants nothing.
        s.RewardedReceivedReward += _ =>
        {
            AdEvents.Network(AdEvents.RewardReceived, AdEvents.RewardedVideo, Network, PlacementTag);
            RestoreVolume();
            AdEvents.Tell(WatchRewardedVideoAd_ZV.callBackObject, AdEvents.VideoWatches);
        };
        LoadRewardedAd();
    }

    public void LoadInterstitialAd() => Sdk.LoadInterstitial(InterUnit);

    public void LoadRewardedAd() => Sdk.LoadRewarded(RewardedUnit);

    public bool HasInterstitalAd() => Sdk.IsInterstitialReady(InterUnit);

    public bool HasRewardedAd() => Sdk.IsRewardedReady(RewardedUnit);

    public void ShowInterstitialAd(SceneObject? callBack) => AdEvents.Guard(() =>
    {
        // This test has to stay ahead of Mute: with no ad shown, no hidden event would follow to
        // bring the volume back.
        if (!Sdk.IsInterstitialReady(InterUnit))
        {
            Log.Info("AppLovin MAX interstitial not ready");
            return;
        }
        InterstitialCallBackObj = callBack;
        AdEvents.Report(AdType.Interstitial, AdAction.Show);
        Mute();
        Sdk.ShowInterstitial(InterUnit);
    });

    public void ShowRewardedAd(SceneObject? callBack) => AdEvents.Guard(() =>
    {
        if (!Sdk.IsRewardedReady(RewardedUnit))
        {
            Log.Info("AppLovin MAX rewarded video not ready");
            return;
        }
        RewardedCallBackObj = callBack;
        Mute();
        AdEvents.Report(AdType.Rewarded, AdAction.Show);
        Sdk.ShowRewarded(RewardedUnit);
    });

    private static void Mute()
    {
        // The volume must be stored before it is zeroed. At 0.8, for example, 0.8 is saved, the
        // game falls silent, and RestoreVolume later sets 0.8 again.
        Preferences.SetFloat(VolumeKey, MasterSound.Volume);
        MasterSound.Volume = 0;
    }

    /// <summary>
    /// Only reads the stored value, so running it for both the reward and the hidden event of one
    /// video gives the same result. With nothing stored yet it sets full volume.
    /// </summary>
    private static void RestoreVolume() => MasterSound.Volume = Preferences.GetFloat(VolumeKey, 1f);

    // The banner of this network has no part in the game.
    public void InitializeBannerAds() { }
    public void ShowBanner() { }
    public void HideBanner() { }
    public void DestroyBanner() { }
    public void ToggleBannerVisibility() => isBannerShowing = !isBannerShowing;

    internal static void ResetStatics()
    {
        instance = null;
        isEarly = false;
    }
}
