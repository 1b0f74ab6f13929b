namespace Game.Core;

/// <summary>
/// Addresses the menus open. All of them point at this machine until the real pages are configured in
/// the build; the store page takes the application identifier under the query key "id=".
/// </summary>
public static class StoreLinks
{
    public const string StoreDetails = "http://127.0.0.1:8080/store/apps/details?id=";
    public const string MoreGames = "http://127.0.0.1:8080/store/apps/developer?id=sweet-kitchen";
    public const string PrivacyPolicy = "http://127.0.0.1:8080/privacy-policy.html";
    /// <summary>Where the remote settings are read.</summary>
    public const string RemoteSettings = "http://127.0.0.1:8080/remote_settings.json";

    /// <summary>Where the promotions' descriptors come from: the animated banner, the promotion window, the native tile and the more-apps page.</summary>
    public const string GifPromotionDescriptorAddress = "http://127.0.0.1:8080/promo/gif_ads.json";
    public const string PromotionWindowDescriptorAddress = "http://127.0.0.1:8080/promo/self_cross_promo.json";
    public const string NativeTileDescriptorAddress = "http://127.0.0.1:8080/promo/native_ads.json";
    public const string MoreAppsDescriptorAddress = "http://127.0.0.1:8080/promo/more_apps.json";

    /// <summary>The store listing of an application (its identifier URL-encoded, as it may come from a downloaded file).</summary>
    public static string AppDetails(string applicationId) => StoreDetails + Uri.EscapeDataString(applicationId);

    /// <summary>Opens a link when there is one; empty links (not configured yet) open nothing.</summary>
    public static void Open(string? url)
    {
        if (string.IsNullOrEmpty(url)) return;
        Device.OpenUrl(url);
    }
}
