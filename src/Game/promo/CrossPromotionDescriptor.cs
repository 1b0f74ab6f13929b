using System.Text.Json;

namespace Game.Promo;

/// <summary>One promoted game of a descriptor.</summary>
public sealed class PromotedApp
{
    public string AppTitle { get; set; } = "";
    public string IconUrl { get; set; } = "";
    public string Id { get; set; } = "";

    public void Print() => Log.Info($"AppItem: AppTitle: {AppTitle}, IconUrl: {IconUrl}, Id: {Id}");
}

/// <summary>
/// A cross-promotion descriptor as the game reads it: the version, the length of the whole list and the
/// games in list order (the running game itself left out, unless the reader keeps it).
/// </summary>
public class CrossPromotionDescriptor
{
    public const string VersionKey = "Version", AppListKey = "AppsList", IosSuffix = "-iOS", AndroidSuffix = "-Android";
    /// <summary>A descriptor larger than this is not read.</summary>
    public const int MaxChars = 64 * 1024;
    public const int MaxApps = 100;
    public const int MaxIdLength = 200, MaxTitleLength = 100, MaxUrlLength = 2048;

    public int Version { get; set; }
    public int AppsCount { get; set; }
    public List<PromotedApp> Items { get; set; } = new();

    public void Print()
    {
        Log.Info($"CrossPromoDescriptor: Version: {Version}, AppsCount: {AppsCount}, Items: {Items.Count}");
        foreach (var item in Items) item.Print();
    }

    /// <summary>
    /// Reads a descriptor; null (with the reason) when it is not one. Everything is checked as untrusted:
    /// the text's size, the JSON, the types, "Version" (a whole number), every element's "Id" (required,
    /// short, no control characters), "AppTitle" and "IconUrl" (optional; an address must be http or https).
    /// </summary>
    public static T? Parse<T>(string? text, string ownId, bool keepOwn, out string? error) where T : CrossPromotionDescriptor, new()
    {
        error = null;
        if (string.IsNullOrWhiteSpace(text)) return Fail<T>("empty descriptor", out error);
        if (text.Length > MaxChars) return Fail<T>($"descriptor is {text.Length} characters, over the limit of {MaxChars}", out error);
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Fail<T>("descriptor is not a JSON object", out error);
            if (!root.TryGetProperty(VersionKey, out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var v))
                return Fail<T>("\"Version\" is missing or not a whole number", out error);
            if (!root.TryGetProperty(AppListKey + AndroidSuffix, out var list) || list.ValueKind != JsonValueKind.Array)
                return Fail<T>("\"AppsList-Android\" is missing or not a list", out error);
            int count = list.GetArrayLength();
            if (count > MaxApps) return Fail<T>($"descriptor lists {count} games, over the limit of {MaxApps}", out error);
            var result = new T { Version = v, AppsCount = count };
            int index = 0;
            foreach (var element in list.EnumerateArray())
            {
                var item = ReadItem(element, index++, out error);
                if (item is null) return null;
                if (keepOwn || item.Id != ownId) result.Items.Add(item);
            }
            return result;
        }
        catch (JsonException e)
        {
            return Fail<T>(e.Message, out error);
        }
    }

    private static PromotedApp? ReadItem(JsonElement e, int index, out string? error)
    {
        error = null;
        if (e.ValueKind != JsonValueKind.Object) return Fail<PromotedApp>($"game {index} is not a JSON object", out error);
        string? id = Text(e, "Id", MaxIdLength, index, ref error);
        string? title = Text(e, "AppTitle", MaxTitleLength, index, ref error);
        string? url = Text(e, "IconUrl", MaxUrlLength, index, ref error);
        if (error is not null) return null;
        if (string.IsNullOrEmpty(id)) return Fail<PromotedApp>($"game {index} has no \"Id\"", out error);
        if (!string.IsNullOrEmpty(url) && !IsWebAddress(url)) return Fail<PromotedApp>($"game {index}'s \"IconUrl\" is not an http or https address: '{url}'", out error);
        return new PromotedApp { Id = id, AppTitle = title ?? "", IconUrl = url ?? "" };
    }

    private static string? Text(JsonElement e, string key, int maxLength, int index, ref string? error)
    {
        if (error is not null || !e.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind != JsonValueKind.String) { error = $"game {index}'s \"{key}\" is not text"; return null; }
        var s = value.GetString()!;
        if (s.Length > maxLength) { error = $"game {index}'s \"{key}\" is over {maxLength} characters"; return null; }
        if (s.Any(char.IsControl)) { error = $"game {index}'s \"{key}\" has control characters"; return null; }
        return s;
    }

    /// <summary>An absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;

    private static TR? Fail<TR>(string message, out string? error) where TR : class
    {
        error = message;
        return null;
    }
}
