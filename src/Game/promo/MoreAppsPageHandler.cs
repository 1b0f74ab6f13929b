
namespace Game.Promo;

/// <summary>
/// The more-apps page: the built-in list of the maker's games first, then (once a descriptor is cached)
/// every game of the descriptor with its cached icon, each entry opening its store listing.
/// </summary>
public sealed class MoreAppsPageHandler : DescriptorPromotionHandler
{
    public MoreAppsList? EntryList { get; set; }

    private static bool s_updatesChecked;

    protected override string Prefix => "MoreAppsPage: ";
    protected override PromotionCacheFiles Files => MoreAppsPageCache.Files;
    protected override bool UpdatesChecked { get => s_updatesChecked; set => s_updatesChecked = value; }
    protected override string ConfiguredAddress(AdConfiguration ads) => ads.MoreAppsDescriptorAddress;
    protected override bool KeepOwnEntry => true;
    protected override bool NeedsShowAds => false;
    protected override bool AsksReachability => false;
    protected override bool HasCachedDescriptor => !SplashMode && base.HasCachedDescriptor;
    protected override string DownloadErrorLine(string error) => "MoreAppsPage: WWW error: " + error;

    protected override void BeforeStart() => AddBuiltInGames();

    /// <summary>The built-in games (the running one left out); the loader goes once they are listed.</summary>
    private void AddBuiltInGames()
    {
        var loader = GetComponent<MoreAppsBuiltInGames>();
        if (loader is null) return;
        foreach (var app in loader.AndroidApps)
        {
            if (app.AppId == PromotionLinks.OwnId) continue;
            EntryList?.AddItem(new MoreAppsEntry { Icon = app.AppIcon, AppName = app.AppName, TapAction = PromotionLinks.Listing(app.AppId) });
        }
        Destroy(loader, 0.1f);
    }

    protected override IEnumerator<Wait> IconPass(bool forceReplace)
    {
        if (!HasDescriptor()) yield break;
        var items = Descriptor!.Items;
        bool first = true;
        for (int i = 0; i < items.Count; i++)
        {
            bool available = !NeedsIcon(i, forceReplace);
            if (!available)
            {
                var download = new IconDownload();
                yield return Wait.Run(DownloadIcon(i, download));
                available = download.Succeeded;
            }
            // An icon deleted to make room for later ones is not listed.
            if (SplashMode || !available || items[i].Id == PromotionLinks.OwnId || !File.Exists(IconPath(i))) continue;
            if (first) EntryList?.ClearList();
            first = false;
            EntryList?.AddItem(new MoreAppsEntry { PictureFile = IconPath(i), AppName = items[i].AppTitle, TapAction = PromotionLinks.Listing(items[i].Id) });
        }
        if (!SplashMode) CheckAfterPass(forceReplace);
    }

    internal static void ResetStatics() => s_updatesChecked = false;
}
