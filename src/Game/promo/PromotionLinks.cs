
namespace Game.Promo;

/// <summary>What the promotions' buttons open, and whether the ad-like panels may show at all.</summary>
public static class PromotionLinks
{
    /// <summary>Opens the store listing of <paramref name="id"/> (URL-encoded into the link).</summary>
    public static Action Listing(string id) => () => StoreLinks.Open(StoreLinks.AppDetails(id));

    /// <summary>Opens the maker's page of games.</summary>
    public static readonly Action MoreGames = () => StoreLinks.Open(AdConfiguration.Current?.MoreGamesUrl);

    /// <summary>The remote "showAds" switch (default false), as the ad layer's remote settings hold it.</summary>
    public static Func<bool> RemoteShowAds { get; set; } = ShowAdsSetting;

    private static bool ShowAdsSetting() => RemoteAdSettings.GetBool(AdSettingKeys.ShowAds, false);

    /// <summary>The promotion window and the native tile show only when "showAds" is on or the testing switch is set.</summary>
    public static bool PanelsAllowed => RemoteShowAds() || AdConfiguration.Current?.IsTesting == true;

    /// <summary>The running game's own application identifier.</summary>
    public static string OwnId => Device.Identifier;

    /// <summary>Whether the platform reports a network.</summary>
    public static bool Reachable => Device.Reachability != Reachability.None;

    /// <summary>Makes <paramref name="button"/> open <paramref name="action"/> only (after its hold).</summary>
    public static void Rewire(ParentalGate? button, Action action)
    {
        if (button is null) return;
        button.HoldCompleted.Clear();
        button.HoldCompleted.Add(action);
    }

    internal static void ResetStatics() => RemoteShowAds = ShowAdsSetting;
}
