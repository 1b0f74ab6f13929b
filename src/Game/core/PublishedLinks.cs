namespace Game.Core;

/// <summary>
/// The addresses the game opens or reads, set by whoever publishes the game in one file beside the program,
/// <c>links.ini</c>: one <c>name = address</c> a line, <c>#</c> starts a comment. A name the file lacks keeps its
/// loopback default; a name set to nothing switches its link off (the corner does not show it).
/// <code>
/// store_page = https://example.org/apps/details?id=
/// more_games = https://example.org/our-games
/// privacy_website =
/// </code>
/// </summary>
public sealed record PublishedLinks
{
    public const string FileName = "links.ini";

    public string StorePage { get; init; } = "http://127.0.0.1:8080/store/apps/details?id=";
    public string MoreGames { get; init; } = "http://127.0.0.1:8080/store/apps/developer?id=sweet-kitchen";
    public string PrivacyWebsite { get; init; } = "http://127.0.0.1:8080/privacy-policy.html";
    public string RemoteSettings { get; init; } = "http://127.0.0.1:8080/remote_settings.json";
    public string GifPromotions { get; init; } = "http://127.0.0.1:8080/promo/gif_ads.json";
    public string PromotionWindow { get; init; } = "http://127.0.0.1:8080/promo/self_cross_promo.json";
    public string NativeTile { get; init; } = "http://127.0.0.1:8080/promo/native_ads.json";
    public string MoreApps { get; init; } = "http://127.0.0.1:8080/promo/more_apps.json";

    /// <summary>The names the file knows, in the order the README lists them.</summary>
    public static readonly string[] Names =
        ["store_page", "more_games", "privacy_website", "remote_settings", "promo_gif", "promo_window", "promo_native", "promo_more_apps"];

    private static readonly Lazy<PublishedLinks> FromFile = new(() => Load(AppContext.BaseDirectory, Console.Error.WriteLine));

    /// <summary>The links of this run: the file beside the program, read once.</summary>
    public static PublishedLinks Current => FromFile.Value;

    /// <summary>The file in <paramref name="folder"/>, or the defaults when it is not there or cannot be read.</summary>
    public static PublishedLinks Load(string folder, Action<string>? warn = null)
    {
        string path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return new PublishedLinks();
        try { return Parse(File.ReadAllText(path), warn); }
        catch (IOException e) { warn?.Invoke($"{path}: {e.Message}; using the default links"); }
        catch (UnauthorizedAccessException e) { warn?.Invoke($"{path}: {e.Message}; using the default links"); }
        return new PublishedLinks();
    }

    /// <summary>Reads the file's text; an unknown name or an address that is neither http nor https is reported and left at its default.</summary>
    public static PublishedLinks Parse(string text, Action<string>? warn = null)
    {
        var links = new PublishedLinks();
        int number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            int eq = line.IndexOf('=');
            if (eq <= 0)
            {
                warn?.Invoke($"{FileName} line {number}: expected name = address");
                continue;
            }
            string name = line[..eq].Trim(), value = line[(eq + 1)..].Trim();
            if (value.Length > 0 && !value.StartsWith("http://", StringComparison.OrdinalIgnoreCase) && !value.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
            {
                warn?.Invoke($"{FileName} line {number}: {name} is not an http or https address; keeping its default");
                continue;
            }
            PublishedLinks? next = name switch
            {
                "store_page" => links with { StorePage = value },
                "more_games" => links with { MoreGames = value },
                "privacy_website" => links with { PrivacyWebsite = value },
                "remote_settings" => links with { RemoteSettings = value },
                "promo_gif" => links with { GifPromotions = value },
                "promo_window" => links with { PromotionWindow = value },
                "promo_native" => links with { NativeTile = value },
                "promo_more_apps" => links with { MoreApps = value },
                _ => null,
            };
            if (next is null) warn?.Invoke($"{FileName} line {number}: unknown name {name}");
            else links = next;
        }
        return links;
    }
}
