/*
 * Turns load and show calls, addressed by ad unit, into work on the ad slots of a simulated
 * network, and turns the slots' callbacks back into events that carry the unit. A caller
 * subscribes, initializes, loads a unit, waits for its loaded event and then shows it. A load
 * asked for before the network has started is held until it has. Each show uses up the loaded ad,
 * so the unit must be loaded again before the next one.
 */
namespace Game.Ads.Networks;

/// <summary>What the AppLovin MAX adapter asks of its network; ad events carry the ad unit.</summary>
public interface IAppLovinSdk
{
    event Action? Initialized;
    event Action<string>? InterstitialLoaded;
    event Action<string, string>? InterstitialLoadFailed;
    event Action<string>? InterstitialHidden;
    event Action<string>? InterstitialClicked;
    event Action<string>? RewardedLoaded;
    event Action<string, string>? RewardedLoadFailed;
    event Action<string, string>? RewardedDisplayFailed;
    event Action<string>? RewardedDisplayed;
    event Action<string>? RewardedClicked;
    event Action<string>? RewardedHidden;
    event Action<string>? RewardedReceivedReward;

    void SetHasUserConsent(bool consent);
    void SetSdkKey(string key);
    void Initialize();
    void LoadInterstitial(string unit);
    bool IsInterstitialReady(string unit);
    void ShowInterstitial(string unit);
    void LoadRewarded(string unit);
    bool IsRewardedReady(string unit);
    void ShowRewarded(string unit);
}

/// <summary>AppLovin MAX, simulated on this machine.</summary>
public sealed class SimulatedAppLovin(SimulatedNetwork network) : IAppLovinSdk
{
    /// <summary>
    /// Holds the one slot per kind and unit; loaded and showing state lives in the slot, so load,
    /// ready check and show must all reach the same instance.
    /// </summary>
    private readonly Dictionary<string, AdSlot> slots = new();

    public event Action? Initialized;
    public event Action<string>? InterstitialLoaded;
    public event Action<string, string>? InterstitialLoadFailed;
    public event Action<string>? InterstitialHidden;
    public event Action<string>? InterstitialClicked;
    public event Action<string>? RewardedLoaded;
    public event Action<string, string>? RewardedLoadFailed;
    public event Action<string, string>? RewardedDisplayFailed;
    public event Action<string>? RewardedDisplayed;
    public event Action<string>? RewardedClicked;
    public event Action<string>? RewardedHidden;
    public event Action<string>? RewardedReceivedReward;

    public bool HasUserConsent { get; private set; }
    public string SdkKey { get; private set; } = "";

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;
    public void SetSdkKey(string key) => SdkKey = key;
    /// <summary>
    /// Every call is answered with the event, even when the network is already running, so handlers
    /// must tolerate repeats.
    /// </summary>
    public void Initialize() => network.Initialize(() => Initialized?.Invoke());

    private AdSlot Slot(AdKind kind, string unit)
    {
        // The kind prefix keeps one unit id used for both kinds apart: "Interstitial:x" and
        // "Rewarded:x" are two slots.
        var key = kind + ":" + unit;
        if (!slots.TryGetValue(key, out var slot)) slots[key] = slot = network.Slot(kind, unit);
        return slot;
    }

    public void LoadInterstitial(string unit)
        => Slot(AdKind.Interstitial, unit).Load(() => InterstitialLoaded?.Invoke(unit), e => InterstitialLoadFailed?.Invoke(unit, e));
    /// <summary>
    /// Turns false as soon as a show begins, even one that then fails.
    /// </summary>
    public bool IsInterstitialReady(string unit) => Slot(AdKind.Interstitial, unit).IsLoaded;
    /// <summary>
    /// A failed show also raises InterstitialHidden, so a caller waiting for it continues either
    /// way. With nothing loaded, that happens before this method returns.
    /// </summary>
    public void ShowInterstitial(string unit) => Slot(AdKind.Interstitial, unit).Show(new AdShowCallbacks
    {
        Clicked = () => InterstitialClicked?.Invoke(unit),
        Closed = _ => InterstitialHidden?.Invoke(unit),
        Failed = _ => InterstitialHidden?.Invoke(unit),
    });

    public void LoadRewarded(string unit)
        => Slot(AdKind.Rewarded, unit).Load(() => RewardedLoaded?.Invoke(unit), e => RewardedLoadFailed?.Invoke(unit, e));
    public bool IsRewardedReady(string unit) => Slot(AdKind.Rewarded, unit).IsLoaded;
    /// <summary>
    /// Hidden does not tell whether the video was finished; only RewardedReceivedReward signals the
    /// reward. A show that fails in the slot raises RewardedDisplayFailed, with "not ready" or
    /// "show failed", and no Hidden.
    /// </summary>
    public void ShowRewarded(string unit) => Slot(AdKind.Rewarded, unit).Show(new AdShowCallbacks
    {
        Opened = () => RewardedDisplayed?.Invoke(unit),
        Earned = () => RewardedReceivedReward?.Invoke(unit),
        Clicked = () => RewardedClicked?.Invoke(unit),
        Closed = _ => RewardedHidden?.Invoke(unit),
        Failed = e => RewardedDisplayFailed?.Invoke(unit, e),
    });
}
