namespace Game.Ads.Networks;

/// <summary>The kinds of ad a simulated network serves.</summary>
public enum AdKind { Interstitial, Rewarded, Banner }

/// <summary>What a shown ad tells its slot: opened, reward earned, clicked (through the parental gate), closed (finished or not), failed.</summary>
public sealed class AdShowCallbacks
{
    public Action? Opened { get; set; }
    public Action? Earned { get; set; }
    public Action? Clicked { get; set; }
    /// <summary>Closed by the player; true when the ad had played to its end.</summary>
    public Action<bool>? Closed { get; set; }
    public Action<string>? Failed { get; set; }
}

/// <summary>
/// One simulated ad network on this machine: it starts after a delay, fills loads by chance after a delay and
/// shows its ads on the <see cref="AdStage"/>. Nothing leaves the machine.
/// </summary>
public sealed class SimulatedNetwork
{
    public SimulatedNetwork(string name, NetworkSettings settings, AdNetworkSettings all, int seed)
    {
        Name = name;
        Settings = settings;
        SharedSettings = all;
        rng = new System.Random(seed);
    }

    private readonly System.Random rng;
    public string Name { get; }
    public NetworkSettings Settings { get; }
    public AdNetworkSettings SharedSettings { get; }
    public bool Initialized { get; private set; }

    /// <summary>Starts the network once; <paramref name="done"/> is called when it has started (every caller is answered).</summary>
    public void Initialize(Action done)
    {
        if (Initialized)
        {
            AdStage.GetOrCreate().After(0, done);
            return;
        }
        AdStage.GetOrCreate().After((float)Settings.initSeconds, () =>
        {
            Initialized = true;
            done();
        });
    }

    /// <summary>A new ad slot of this network.</summary>
    public AdSlot Slot(AdKind kind, string unit) => new(this, kind, unit);

    internal bool Fills() => rng.NextDouble() < Settings.fill;
    internal bool ShowFails() => rng.NextDouble() < Settings.showFailure;
    internal int PickIndex(int count) => rng.Next(count);
}

/// <summary>One ad of a network: loaded after a delay (or not), shown once, then empty again.</summary>
public sealed class AdSlot
{
    private readonly SimulatedNetwork network;
    private int loadId;

    internal AdSlot(SimulatedNetwork network, AdKind kind, string unit)
    {
        this.network = network;
        Kind = kind;
        Unit = unit;
    }

    public AdKind Kind { get; }
    public string Unit { get; }
    public bool IsLoaded { get; private set; }
    public bool IsLoading { get; private set; }
    public bool IsShowing { get; private set; }
    public bool Destroyed { get; private set; }

    /// <summary>Loads after the network's delay; a newer load replaces one still under way.</summary>
    public void Load(Action loaded, Action<string> failed)
    {
        if (Destroyed) return;
        int id = ++loadId;
        IsLoading = true;
        AdStage.GetOrCreate().After((float)network.Settings.loadSeconds, () => Finish(id, loaded, failed));
    }

    // A load asked for before the network has started waits for the start.
    private void Finish(int id, Action loaded, Action<string> failed)
    {
        if (id != loadId || Destroyed) return;
        if (!network.Initialized)
        {
            AdStage.GetOrCreate().After(0.25f, () => Finish(id, loaded, failed));
            return;
        }
        IsLoading = false;
        if (network.Fills())
        {
            IsLoaded = true;
            loaded();
        }
        else failed("no fill");
    }

    /// <summary>Shows the loaded ad on the stage; a slot that is not loaded fails at once.</summary>
    public void Show(AdShowCallbacks callbacks)
    {
        if (!IsLoaded || Destroyed || IsShowing)
        {
            callbacks.Failed?.Invoke("not ready");
            return;
        }
        IsLoaded = false;
        if (network.ShowFails())
        {
            callbacks.Failed?.Invoke("show failed");
            return;
        }
        IsShowing = true;
        var close = callbacks.Closed;
        callbacks.Closed = finished =>
        {
            IsShowing = false;
            close?.Invoke(finished);
        };
        AdStage.GetOrCreate().Present(network, Kind, callbacks);
    }

    public void Destroy()
    {
        Destroyed = true;
        IsLoaded = false;
        IsLoading = false;
    }
}

/// <summary>The four simulated networks of this run, made from the settings file on first use.</summary>
public static class SimulatedAds
{
    private static AdNetworkSettings? s_settings;
    private static readonly Dictionary<string, SimulatedNetwork> SNetworks = new();

    public static AdNetworkSettings Settings => s_settings ??= AdNetworkSettings.Load();

    public static SimulatedNetwork Network(string name)
    {
        if (!SNetworks.TryGetValue(name, out var network))
        {
            network = new SimulatedNetwork(name, Settings.For(name), Settings, GameRandom.Range(0, int.MaxValue));
            SNetworks[name] = network;
        }
        return network;
    }

    internal static void ResetStatics()
    {
        s_settings = null;
        SNetworks.Clear();
    }
}
