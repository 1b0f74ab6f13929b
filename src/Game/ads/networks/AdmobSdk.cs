/*
 * Declares the AdMob calls the adapter makes and answers them with a simulation. SimulatedAdMob
 * hands out ad objects that load through an AdSlot of its SimulatedNetwork and turn the slot's
 * callbacks into events. Full-screen ads are also shown through their slot, while banners go
 * straight to AdStage, with the banner object itself as the owner. A caller creates an ad,
 * subscribes, loads it with a request and then shows it; a banner may also be shown before its
 * load is done.
 */
namespace Game.Ads.Networks;

/// <summary>An ad request: the network extras it carries ("npa" = "1" asks for non-personalised ads).</summary>
public sealed class AdRequest
{
    public Dictionary<string, string> Extras { get; } = new();
}

/// <summary>A full-screen AdMob ad (interstitial or rewarded; only a rewarded one earns a reward).</summary>
public interface IAdMobFullScreenAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opened;
    /// <summary>
    /// Comes while the video is still up, before Closed. Closing an 8 s video after 5 s raises
    /// Closed alone, so a reward must hang on this event.
    /// </summary>
    event Action? EarnedReward;
    event Action? Closed;
    void Load(AdRequest request);
    bool IsLoaded();
    void Show();
    void Destroy();
}

/// <summary>An AdMob banner view.</summary>
public interface IAdMobBanner
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    void Load(AdRequest request);
    void Show();
    void Hide();
    void Destroy();
    bool IsDestroyed { get; }
}

/// <summary>What the AdMob adapter asks of its network.</summary>
public interface IAdMobSdk
{
    void Initialize(Action onComplete);
    /// <summary>The global request configuration: whether requests are for children under the age of consent.</summary>
    void SetRequestConfiguration(bool tagForUnderAgeOfConsent);
    IAdMobBanner CreateBanner(string unit, BannerType size, AdPosition position);
    IAdMobFullScreenAd CreateInterstitial(string unit);
    IAdMobFullScreenAd CreateRewarded(string unit);
}

/// <summary>AdMob, simulated on this machine.</summary>
public sealed class SimulatedAdMob : IAdMobSdk
{
    private readonly SimulatedNetwork network;
    public SimulatedAdMob(SimulatedNetwork network) => this.network = network;

    public bool TagForUnderAgeOfConsent { get; private set; }
    /// <summary>The extras of the last request made (for the checks of the family rules).</summary>
    public AdRequest? LastRequest { get; private set; }

    public void Initialize(Action onComplete) => network.Initialize(onComplete);
    public void SetRequestConfiguration(bool tagForUnderAgeOfConsent) => TagForUnderAgeOfConsent = tagForUnderAgeOfConsent;
    public IAdMobBanner CreateBanner(string unit, BannerType size, AdPosition position) => new Banner(this, unit, size, position);
    /// <summary>
    /// The slot is fetched once and kept for the ad's life, whereas a banner asks for its slot at
    /// each load.
    /// </summary>
    public IAdMobFullScreenAd CreateInterstitial(string unit) => new FullScreenAd(this, network.Slot(AdKind.Interstitial, unit));
    public IAdMobFullScreenAd CreateRewarded(string unit) => new FullScreenAd(this, network.Slot(AdKind.Rewarded, unit));

    private sealed class FullScreenAd(SimulatedAdMob sdk, AdSlot slot) : IAdMobFullScreenAd
    {
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opened;
        public event Action? EarnedReward;
        public event Action? Closed;

        public void Load(AdRequest request)
        {
            // Stored before the load starts, so a handler of the load's result already sees this
            // request. It is the same object, not a copy.
            sdk.LastRequest = request;
            // The lambdas read the events when the result arrives, so handlers added after Load
            // are still called.
            slot.Load(() => Loaded?.Invoke(), e => FailedToLoad?.Invoke(e));
        }

        public bool IsLoaded() => slot.IsLoaded;
        /// <summary>
        /// Closed drops the flag that says whether the ad played to its end. Clicked and Failed
        /// stay unset, as the interface has no events for them.
        /// </summary>
        public void Show() => slot.Show(new AdShowCallbacks
        {
            Opened = () => Opened?.Invoke(),
            Earned = () => EarnedReward?.Invoke(),
            Closed = _ => Closed?.Invoke(),
        });
        public void Destroy() => slot.Destroy();
    }

    private sealed class Banner(SimulatedAdMob sdk, string unit, BannerType size, AdPosition position) : IAdMobBanner
    {
        /// <summary>
        /// The strip needs both flags, and whichever turns true last puts it up: Show does so after
        /// a finished load, the load's callback does so after an early Show.
        /// </summary>
        private bool loaded, shown;
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public bool IsDestroyed { get; private set; }

        public void Load(AdRequest request)
        {
            sdk.LastRequest = request;
            sdk.network.Slot(AdKind.Banner, unit).Load(() =>
            {
                // A load can finish after Destroy; without this check it could bring a dead banner
                // back.
                if (IsDestroyed) return;
                loaded = true;
                // Raised after loaded is set, so a handler may call Show or Hide at once. After
                // such a Show the next line only places the same strip again, since owner and size
                // match.
                Loaded?.Invoke();
                if (shown) AdStage.GetOrCreate().ShowBanner(this, size, position);
            }, e => FailedToLoad?.Invoke(e));
        }

        public void Show()
        {
            if (IsDestroyed) return;
            shown = true;
            if (loaded) AdStage.GetOrCreate().ShowBanner(this, size, position);
        }

        public void Hide()
        {
            // loaded stays true, so a later Show needs no new load. HideBanner ignores a caller
            // that is not the current owner, so hiding an older banner leaves a newer one up.
            shown = false;
            AdStage.GetOrCreate().HideBanner(this);
        }

        public void Destroy()
        {
            // Set before Hide, and not undone: from here on Show and late loads do nothing.
            IsDestroyed = true;
            Hide();
        }
    }
}
