using System.Text.Json;

namespace Game.Ads;

/// <summary>
/// The remote settings: one JSON object read from a configured address (an http URL or a file path). The last
/// good document is kept in the data folder and serves until a newer one arrives, also when the address cannot
/// be reached. A document that is not a JSON object, has a value of the wrong type or out of range, or arrives
/// cut short changes nothing, and the log says why.
/// </summary>
public static class RemoteAdSettings
{
    public const string CacheFileName = "remote_settings.json";
    /// <summary>The largest counter taken; a bigger one is a broken document, not a newer revision.</summary>
    public const int MaxCounter = 1_000_000;
    /// <summary>The largest document taken, fetched or read from a file (the kept copy too).</summary>
    public const int MaxDocumentBytes = 64 * 1024;
    private const int MaxTextLength = 256;
    private static readonly WebOptions FetchOptions = new() { Timeout = TimeSpan.FromSeconds(5), MaxBytes = MaxDocumentBytes };

    private enum Kind { Int, Text, Bool }
    private static readonly Dictionary<string, (Kind kind, int min, int max)> Schema = new()
    {
        [AdSettingKeys.UpdateCounter] = (Kind.Int, 0, MaxCounter),
        [AdSettingKeys.ShowBanner] = (Kind.Int, 0, 1),
        [AdSettingKeys.BannerType] = (Kind.Int, 0, 3),
        [AdSettingKeys.ShowPromotion] = (Kind.Int, int.MinValue, int.MaxValue),
        [AdSettingKeys.AdMobBanner] = (Kind.Text, 0, 0),
        [AdSettingKeys.AdMobInterstitial] = (Kind.Text, 0, 0),
        [AdSettingKeys.AdMobRewarded] = (Kind.Text, 0, 0),
        [AdSettingKeys.OrtisGameId] = (Kind.Text, 0, 0),
        [AdSettingKeys.AppLovinSdkKey] = (Kind.Text, 0, 0),
        [AdSettingKeys.ShowAds] = (Kind.Bool, 0, 0),
        [AdSettingKeys.ExcludeAll] = (Kind.Bool, 0, 0),
    };

    private static Dictionary<string, JsonElement> s_values = new();

    /// <summary>Whether a good document (fresh or kept from an earlier run) is held.</summary>
    public static bool HasDocument { get; private set; }

    private static string CachePath => Path.Combine(Device.DataFolder, CacheFileName);

    /// <summary>Takes the copy kept by an earlier run, if there is a good one (one too large, or a folder in its place, is told).</summary>
    public static void LoadCache()
    {
        try
        {
            if (DataFiles.ReadText(CachePath, MaxDocumentBytes) is not { } text) return;
            if (Parse(text, out var values, out var problem)) Use(values);
            else Log.Warning("Remote settings: the kept copy is ignored: " + problem);
        }
        catch (Exception e) { Log.Warning("Remote settings: the kept copy could not be read: " + e.Message); }
    }

    /// <summary>
    /// Starts reading <paramref name="address"/>; the returned sequence step ends when the answer is taken (or
    /// refused). A file path is read at once.
    /// </summary>
    public static IEnumerator<Wait> Fetch(string address)
    {
        if (string.IsNullOrWhiteSpace(address)) yield break;
        string? text = null, error = null;
        if (address.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || address.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            var request = Services.Current.Web.GetText(address, FetchOptions);
            yield return Wait.Until(() => request.IsDone);
            if (request.Error is null) text = request.Text;
            else error = request.Error;
        }
        else
        {
            try { text = DataFiles.ReadText(address, MaxDocumentBytes) ?? throw new FileNotFoundException("no such file"); }
            catch (Exception e) { error = e.Message; }
        }
        if (text is null)
        {
            Log.Warning($"Remote settings: {address} could not be read ({error}); " + (HasDocument ? "the copy from an earlier run stays." : "there are none yet."));
            yield break;
        }
        Accept(text, address);
    }

    /// <summary>Takes a document when it is good (and keeps a copy for the next run); otherwise says why and changes nothing.</summary>
    public static bool Accept(string text, string from)
    {
        if (!Parse(text, out var values, out var problem))
        {
            Log.Warning($"Remote settings from {from} ignored, nothing changed: {problem}");
            return false;
        }
        Use(values);
        try
        {
            var tmp = CachePath + ".tmp";
            File.WriteAllText(tmp, text);
            File.Move(tmp, CachePath, overwrite: true);
        }
        catch (Exception e) { Log.Warning("Remote settings: the copy could not be kept: " + e.Message); }
        return true;
    }

    public static int GetInt(string key, int fallback) => s_values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : fallback;

    public static string GetString(string key, string fallback) => s_values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : fallback;

    public static bool GetBool(string key, bool fallback) => s_values.TryGetValue(key, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : fallback;

    internal static void ResetStatics()
    {
        s_values = new();
        HasDocument = false;
    }

    private static void Use(Dictionary<string, JsonElement> values)
    {
        s_values = values;
        HasDocument = true;
    }

    private static bool Parse(string text, out Dictionary<string, JsonElement> values, out string problem)
    {
        values = new();
        JsonElement root;
        try
        {
            using var doc = JsonDocument.Parse(text);
            root = doc.RootElement.Clone();
        }
        catch (JsonException e)
        {
            problem = "not JSON (" + e.Message + ")";
            return false;
        }
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = "not a JSON object";
            return false;
        }
        foreach (var p in root.EnumerateObject())
        {
            if (!Schema.TryGetValue(p.Name, out var rule)) continue;
            if (Check(p.Value, rule) is { } wrong)
            {
                problem = $"\"{p.Name}\" {wrong}";
                return false;
            }
            values[p.Name] = p.Value;
        }
        problem = "";
        return true;
    }

    private static string? Check(JsonElement v, (Kind kind, int min, int max) rule) => rule.kind switch
    {
        Kind.Int when v.ValueKind != JsonValueKind.Number || !v.TryGetInt64(out _) => "is not a whole number",
        Kind.Int when v.GetInt64() < rule.min || v.GetInt64() > rule.max => $"is {v.GetInt64()}, outside {rule.min}..{rule.max}",
        Kind.Text when v.ValueKind != JsonValueKind.String => "is not a text",
        Kind.Text when v.GetString()!.Length > MaxTextLength => "is too long",
        Kind.Bool when v.ValueKind is not (JsonValueKind.True or JsonValueKind.False) => "is not true or false",
        _ => null,
    };
}
