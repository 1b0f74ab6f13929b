using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Ads.Networks;

/// <summary>How one simulated network behaves: how often a load fills, how long loads and start-up take.</summary>
public sealed record NetworkSettings
{
    /// <summary>Chance 0..1 that a load fills.</summary>
    public double fill { get; set; } = 1;
    /// <summary>Seconds (real time) a load takes.</summary>
    public double loadSeconds { get; set; } = 0.8;
    /// <summary>Seconds (real time) the network takes to start.</summary>
    public double initSeconds { get; set; } = 0.5;
    /// <summary>Chance 0..1 that a ready ad fails when shown.</summary>
    public double showFailure { get; set; }
}

/// <summary>
/// The settings of the simulated ad networks, from "ad_networks.json" in the data folder (written with the
/// defaults when missing): every network fills after a short delay unless the file says otherwise. Draws come
/// from the game's random numbers, so a seeded run repeats them.
/// </summary>
public sealed record AdNetworkSettings
{
    public const string FileName = "ad_networks.json";
    /// <summary>The largest file read, as for the remote settings.</summary>
    public const int MaxFileBytes = RemoteAdSettings.MaxDocumentBytes;
    /// <summary>A child can always close an ad within this many seconds.</summary>
    public const double LatestCloseSeconds = 5;

    /// <summary>Seconds before the interstitial's close button shows (at most 5).</summary>
    public double closeButtonSeconds { get; set; } = 2;
    /// <summary>Seconds an interstitial plays; closing it earlier counts as skipped.</summary>
    public double interstitialSeconds { get; set; } = 5;
    /// <summary>Seconds a rewarded video plays before the reward is earned.</summary>
    public double videoSeconds { get; set; } = 8;
    public Dictionary<string, NetworkSettings> networks { get; set; } = new();

    public static readonly string[] Names = { "admob", "ironsource", "applovin", "ortis" };

    public NetworkSettings For(string network) => networks.TryGetValue(network, out var s) ? s : new NetworkSettings();


    /// <summary>Reads the file (bad values are kept in range; a broken file, one over 64 KiB or a folder in its place gives the defaults and a log line).</summary>
    public static AdNetworkSettings Load()
    {
        var path = Path.Combine(Device.DataFolder, FileName);
        try
        {
            if (DataFiles.ReadText(path, MaxFileBytes) is not { } text)
            {
                var defaults = new AdNetworkSettings { networks = Names.ToDictionary(n => n, _ => new NetworkSettings()) };
                File.WriteAllText(path, JsonSerializer.Serialize(defaults, AdNetworkJson.Default.AdNetworkSettings));
                return defaults;
            }
            var read = JsonSerializer.Deserialize(text, AdNetworkJson.Default.AdNetworkSettings) ?? new AdNetworkSettings();
            return read.InRange();
        }
        catch (Exception e)
        {
            Log.Warning($"Ad network settings in {FileName} ignored ({e.Message}); every network fills.");
            return new AdNetworkSettings();
        }
    }

    private AdNetworkSettings InRange() => this with
    {
        closeButtonSeconds = Math.Clamp(closeButtonSeconds, 0, LatestCloseSeconds),
        interstitialSeconds = Math.Clamp(interstitialSeconds, 1, 60),
        videoSeconds = Math.Clamp(videoSeconds, 1, 60),
        networks = (networks ?? new()).ToDictionary(p => p.Key, p => p.Value with
        {
            fill = Math.Clamp(p.Value.fill, 0, 1),
            loadSeconds = Math.Clamp(p.Value.loadSeconds, 0, 120),
            initSeconds = Math.Clamp(p.Value.initSeconds, 0, 120),
            showFailure = Math.Clamp(p.Value.showFailure, 0, 1),
        }),
    };
}

/// <summary>
/// The settings file's reader and writer, made when the game is built (no reflection at the first ad). The settings'
/// properties have setters, not init accessors: the generated reader then keeps the defaults of what a file leaves out.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true, AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(AdNetworkSettings))]
internal sealed partial class AdNetworkJson : JsonSerializerContext;
