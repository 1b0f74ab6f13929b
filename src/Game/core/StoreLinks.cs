namespace Game.Core;

/// <summary>
/// Addresses the menus open, as the publisher set them in <see cref="PublishedLinks.FileName"/> beside the program
/// (see the README); without that file, or for a line it lacks, they point at this machine. The store page takes the
/// application identifier under the query key "id=". An address set to nothing is not there: its link is not shown.
/// </summary>
public static class StoreLinks
{
    public static string StoreDetails => PublishedLinks.Current.StorePage;
    public static string MoreGames => PublishedLinks.Current.MoreGames;
    public static string PrivacyPolicy => PublishedLinks.Current.PrivacyWebsite;
    /// <summary>Where the remote settings are read.</summary>
    public static string RemoteSettings => PublishedLinks.Current.RemoteSettings;

    /// <summary>Where the promotions' descriptors come from: the animated banner, the promotion window, the native tile and the more-apps page.</summary>
    public static string GifPromotionDescriptorAddress => PublishedLinks.Current.GifPromotions;
    public static string PromotionWindowDescriptorAddress => PublishedLinks.Current.PromotionWindow;
    public static string NativeTileDescriptorAddress => PublishedLinks.Current.NativeTile;
    public static string MoreAppsDescriptorAddress => PublishedLinks.Current.MoreApps;

    /// <summary>The store listing of an application (its identifier URL-encoded, as it may come from a downloaded file); empty when the store page is not set.</summary>
    public static string AppDetails(string applicationId) => StoreDetails.Length == 0 ? "" : StoreDetails + Uri.EscapeDataString(applicationId);

    /// <summary>Opens a link when there is one; empty links (not configured) open nothing.</summary>
    public static void Open(string? url)
    {
        if (string.IsNullOrEmpty(url)) return;
        Device.OpenUrl(url);
    }
}
