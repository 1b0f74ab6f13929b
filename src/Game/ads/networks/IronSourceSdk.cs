/*
 * Simulates ironSource over two slots of one SimulatedNetwork, turning their callbacks into the
 * network's events. Interstitials are loaded when the caller asks. Rewarded videos run in a cycle:
 * Initialize starts the first load, a fill announces availability, and a close or a failed show
 * starts the next load. A missed load is tried again through AdStage's real-time timer, so the
 * cycle goes on without the caller.
 */
namespace Game.Ads.Networks;

/// <summary>What the ironSource adapter asks of its network; the network loads rewarded videos by itself.</summary>
public interface IIronSourceSdk
{
    event Action? InterstitialReady;
    event Action<string>? InterstitialLoadFailed;
    event Action? InterstitialOpened;
    event Action? InterstitialClosed;
    event Action? InterstitialShowSucceeded;
    event Action<string>? InterstitialShowFailed;
    event Action? InterstitialClicked;
    event Action? RewardedOpened;
    event Action? RewardedClosed;
    event Action? RewardedStarted;
    event Action? RewardedEnded;
    event Action? RewardedRewardEarned;
    event Action<string>? RewardedShowFailed;
    event Action? RewardedClicked;
    /// <summary>
    /// True follows a finished rewarded load. False follows a show request that leaves the slot
    /// without a loaded ad.
    /// </summary>
    event Action<bool>? RewardedAvailabilityChanged;

    void SetConsent(bool consent);
    void Initialize(string appKey);
    void LoadInterstitial();
    bool IsInterstitialReady();
    void ShowInterstitial();
    bool IsRewardedVideoAvailable();
    void ShowRewardedVideo();
}

/// <summary>ironSource, simulated on this machine.</summary>
public sealed class SimulatedIronSource(SimulatedNetwork network) : IIronSourceSdk
{
    private AdSlot interstitial = network.Slot(AdKind.Interstitial, "");
    private readonly AdSlot rewarded = network.Slot(AdKind.Rewarded, "");

    public event Action? InterstitialReady;
    public event Action<string>? InterstitialLoadFailed;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;
    public event Action? InterstitialShowSucceeded;
    public event Action<string>? InterstitialShowFailed;
    public event Action? InterstitialClicked;
    public event Action? RewardedOpened;
    public event Action? RewardedClosed;
    public event Action? RewardedStarted;
    public event Action? RewardedEnded;
    public event Action? RewardedRewardEarned;
    public event Action<string>? RewardedShowFailed;
    public event Action? RewardedClicked;
    public event Action<bool>? RewardedAvailabilityChanged;

    public bool Consent { get; private set; }

    public void SetConsent(bool consent) => Consent = consent;

    /// <summary>
    /// LoadRewarded is the completion callback, so the rewarded cycle begins once the network has
    /// started, not at this call.
    /// </summary>
    public void Initialize(string appKey) => network.Initialize(LoadRewarded);

    public void LoadInterstitial()
    {
        // Returns without raising an event, so a caller that asks again while an ad is ready must
        // look at IsInterstitialReady, not wait for InterstitialReady.
        if (interstitial.IsLoaded || interstitial.IsShowing) return;
        interstitial.Load(() => InterstitialReady?.Invoke(), e => InterstitialLoadFailed?.Invoke(e));
    }

    public bool IsInterstitialReady() => interstitial.IsLoaded;

    /// <summary>
    /// One opening raises two events, InterstitialOpened first and then InterstitialShowSucceeded.
    /// The finished flag of Closed is dropped, so a skipped interstitial closes like one played
    /// out.
    /// </summary>
    public void ShowInterstitial() => interstitial.Show(new AdShowCallbacks
    {
        Opened = () => { InterstitialOpened?.Invoke(); InterstitialShowSucceeded?.Invoke(); },
        Clicked = () => InterstitialClicked?.Invoke(),
        Closed = _ => InterstitialClosed?.Invoke(),
        Failed = e => InterstitialShowFailed?.Invoke(e),
    });

    public bool IsRewardedVideoAvailable() => rewarded.IsLoaded;

    public void ShowRewardedVideo()
    {
        // Listeners hear RewardedEnded and RewardedRewardEarned at the full length, then
        // RewardedClosed when the player leaves. The next load comes after the listeners of a
        // close or failure have run, and relies on the slot no longer reporting IsShowing by then;
        // otherwise LoadRewarded would return and the cycle would stop.
        rewarded.Show(new AdShowCallbacks
        {
            Opened = () => { RewardedOpened?.Invoke(); RewardedStarted?.Invoke(); },
            Earned = () => { RewardedEnded?.Invoke(); RewardedRewardEarned?.Invoke(); },
            Clicked = () => RewardedClicked?.Invoke(),
            Closed = _ => { RewardedClosed?.Invoke(); LoadRewarded(); },
            Failed = e => { RewardedShowFailed?.Invoke(e); LoadRewarded(); },
        });
        // Checked after Show, because showing is what can use up the loaded ad.
        if (!rewarded.IsLoaded) RewardedAvailabilityChanged?.Invoke(false);
    }

    /// <summary>The network keeps a rewarded video ready by itself, trying again a little later after a miss.</summary>
    private void LoadRewarded()
    {
        // Start-up, a close, a failed show and the retry timer all lead here. The guard makes a
        // late timer harmless when another path has already begun or finished a load.
        if (rewarded.IsLoaded || rewarded.IsLoading || rewarded.IsShowing) return;
        // A miss raises no event and waits the load time, but at least 2 s: the default 0.8 gives
        // 2 s, a setting of 10 gives 10 s. The minimum prevents a rapid loop when loads take no
        // time, and there is no limit on the number of tries.
        rewarded.Load(() => RewardedAvailabilityChanged?.Invoke(true),
            _ => AdStage.GetOrCreate().After((float)Math.Max(2, network.Settings.loadSeconds), LoadRewarded));
    }
}
