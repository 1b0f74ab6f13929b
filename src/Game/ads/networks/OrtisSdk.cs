namespace Game.Ads.Networks;

/// <summary>How an Ortis Ads placement ended.</summary>
public enum OrtisShowResult { Failed, Skipped, Finished }

/// <summary>Where the Ortis Ads banner sits.</summary>
public enum OrtisBannerPosition { TopCenter, BottomCenter }

/// <summary>What the Ortis Ads network tells a listener.</summary>
public interface IOrtisListener
{
    void PlacementReady(string placement);
    void ErrorOccurred(string message);
    void PlacementStarted(string placement);
    void PlacementFinished(string placement, OrtisShowResult result);
}

/// <summary>What the Ortis Ads adapter asks of its network: placements by name.</summary>
public interface IOrtisSdk
{
    void AddListener(IOrtisListener listener);
    void RemoveListener(IOrtisListener listener);
    void SetMetadata(string category, string key, string value);
    void Initialize(string gameId, bool testMode);
    bool IsInitialized { get; }
    void Load(string placement);
    bool IsReady(string placement);
    void Show(string placement);
    void SetBannerPosition(OrtisBannerPosition position);
    void ShowBanner(string placement);
    void HideBanner();
}

/// <summary>Ortis Ads, simulated on this machine. The first placement named like a rewarded one plays as a video.</summary>
public sealed class SimulatedOrtis(SimulatedNetwork network, string rewardedPlacement) : IOrtisSdk
{
    private readonly List<IOrtisListener> listeners = new();
    private readonly Dictionary<string, AdSlot> slots = new();
    public Dictionary<string, string> Metadata { get; } = new();
    public bool TestMode { get; private set; }

    public bool IsInitialized => network.Initialized;
    public void AddListener(IOrtisListener listener) => listeners.Add(listener);
    public void RemoveListener(IOrtisListener listener) => listeners.Remove(listener);
    public void SetMetadata(string category, string key, string value) => Metadata[category + "." + key] = value;

    public void Initialize(string gameId, bool testMode)
    {
        TestMode = testMode;
        network.Initialize(() => { });
    }

    private AdSlot Slot(string placement)
    {
        if (!slots.TryGetValue(placement, out var slot))
            slots[placement] = slot = network.Slot(placement == rewardedPlacement ? AdKind.Rewarded : AdKind.Interstitial, placement);
        return slot;
    }

    private void Each(Action<IOrtisListener> tell)
    {
        foreach (var l in listeners.ToArray()) tell(l);
    }

    /// <summary>Loads a placement (waiting for the start when needed); nothing happens while it is ready or loading.</summary>
    public void Load(string placement)
    {
        var slot = Slot(placement);
        if (slot.IsLoaded || slot.IsLoading || slot.IsShowing) return;
        slot.Load(() => Each(l => l.PlacementReady(placement)), e => Each(l => l.ErrorOccurred(placement + ": " + e)));
    }

    public bool IsReady(string placement) => Slot(placement).IsLoaded;

    public void Show(string placement) => Slot(placement).Show(new AdShowCallbacks
    {
        Opened = () => Each(l => l.PlacementStarted(placement)),
        Closed = finished => Each(l => l.PlacementFinished(placement, finished ? OrtisShowResult.Finished : OrtisShowResult.Skipped)),
        Failed = _ => Each(l => l.PlacementFinished(placement, OrtisShowResult.Failed)),
    });

    public void SetBannerPosition(OrtisBannerPosition position) { }
    public void ShowBanner(string placement) => Log.Info("Ortis Ads banner " + placement + " has no place in this game");
    public void HideBanner() { }
}
