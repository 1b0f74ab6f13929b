/*
 * Fills the scroll list in two stages. BeforeStart adds the built-in games; updateUI then walks
 * the descriptor, fetching needed icons one at a time, and swaps the built-in entries out once a
 * descriptor game is ready to list. With SplashLoadCrossPromotion set, that walk only fetches
 * icons and lists nothing.
 */
using Pexlar.MoreAppsPage;
using Pexlar.SelfCrossPromo;

namespace Game;

/// <summary>
/// The more-apps page: the built-in list of the maker's games first, then (once a descriptor is cached)
/// every game of the descriptor with its cached icon, each entry opening its store listing.
/// </summary>
public sealed class MoreAppsHandler : DescriptorPromotionHandler
{
    public MoreAppsScrollController? list;
    public SceneObject? _moreAppsBtn;

    /// <summary>
    /// Static, so the flag outlives a page object and is shared between instances until
    /// ResetStatics clears it.
    /// </summary>
    private static bool s_updatesChecked;

    protected override string Prefix => "MoreAppsPage: ";
    protected override PromoCacheFiles Files => Utils.Files;
    protected override bool UpdatesChecked { get => s_updatesChecked; set => s_updatesChecked = value; }
    protected override string ConfiguredAddress(AssignAdIds_ZV ads) => ads.moreAppsLink;
    protected override bool KeepOwnEntry => true;
    protected override bool NeedsShowAds => false;
    protected override bool AsksReachability => false;
    protected override bool HasCachedDescriptor => !SplashLoadCrossPromotion && base.HasCachedDescriptor;
    protected override string DownloadErrorLine(string error) => "MoreAppsPage: WWW error: " + error;

    protected override void BeforeStart() => loadStaticItems();

    /// <summary>The built-in games (the running one left out); the loader goes once they are listed.</summary>
    private void loadStaticItems()
    {
        var loader = GetComponent<ItemLoader>();
        if (loader is null) return;
        foreach (var app in loader.AndroidApps)
        {
            if (app.AppId == PromoLinks.OwnId) continue;
            list?.AddItem(new ItemContainer { sprite = app.AppIcon, appName = app.AppName, btnAction = PromoLinks.Listing(app.AppId) });
        }
        Destroy(loader, 0.1f);
    }

    protected override IEnumerator<Wait> updateUI(bool forceReplace)
    {
        if (!HasDescriptor()) yield break;
        var items = _currentDesc!.Items;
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
            // Tested after the download, so even the running game's icon is fetched. A game whose
            // download failed is left out for this pass.
            if (SplashLoadCrossPromotion || !available || items[i].Id == PromoLinks.OwnId) continue;
            // Clearing waits for the first listable game: if item 0 is the running game and item 1
            // fails, the old entries stay until item 2. If none qualifies, they remain.
            if (first) list?.ClearList();
            first = false;
            // The icon file is named by descriptor position, so i must count skipped items too.
            list?.AddItem(new ItemContainer { picture = Utils.GetSprite(i), appName = items[i].AppTitle, btnAction = PromoLinks.Listing(items[i].Id) });
        }
        if (!SplashLoadCrossPromotion) CheckAfterPass(forceReplace);
    }

    internal static void ResetStatics() => s_updatesChecked = false;
}
