/*
 * Runs a banner promotion in two modes that meet in GifPromotionSession.Current. The loading path
 * goes from LoadConfiguration through the descriptor download and UpdateDescriptor to ImagePass,
 * which publishes PassEntries and fills AvailableIcons. The menu path, CycleIcons, waits for
 * AvailableIcons or for IsLoading to drop, then alternates Pick, which stores an index in the
 * session, with ShowPick, which turns that index into a picture and a store link. Icon files are
 * addressed by position in Descriptor.Items, so the entries, the files and ShownIndex have to keep
 * the same order.
 */
using Utils = Game.Promo.GifPromotionCache;

namespace Game.Promo;

/// <summary>
/// The animated-banner promotion of the maker's other games. In splash mode (<see cref="SplashMode"/>)
/// it loads the cached descriptor, downloads a newer one and fetches the icons into the cache; in menu mode it
/// shows the icons one after another (every 30 s of real time) and wires the play button to the shown game's
/// store listing. The two modes share their results through the run's <see cref="GifPromotionSession"/>. Nothing here waits on the
/// network: every download and decode runs in the background while a sequence polls it.
/// </summary>
public sealed class GifCrossPromotion : GameComponent
{
    public const string VersionKey = GifPromotionDescriptor.VersionKey, AppListKey = GifPromotionDescriptor.AppListKey,
        IosSuffix = GifPromotionDescriptor.IosSuffix, AndroidSuffix = GifPromotionDescriptor.AndroidSuffix;
    /// <summary>
    /// WaitForDataSeconds is the polling step of CycleIcons, DownloadDelaySeconds comes before the
    /// descriptor request, and ShowPauseSeconds lies between showing a picture and rewiring the
    /// play button. A turn that loads a picture therefore lasts 30.05 s plus the loading time.
    /// </summary>
    public const float RotateSeconds = 30f, WaitForDataSeconds = 0.2f, DownloadDelaySeconds = 0.1f, ShowPauseSeconds = 0.05f;
    /// <summary>A descriptor answer larger than this is refused.</summary>
    public static WebOptions DescriptorDownloadOptions { get; set; } = new() { MaxBytes = GifPromotionDescriptor.MaxChars * 4L, Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>The descriptor as this promotion reads it.</summary>
    public sealed class GifPromotionDescriptor : CrossPromotionDescriptor { }

    /// <summary>One promoted game of the last image pass.</summary>
    public sealed class GifPromotionEntry
    {
        /// <summary>
        /// ShowPick reads this to choose the store listing the play button opens.
        /// </summary>
        public string AppId { get; set; }
        private string title;
        private List<Picture> gifFrames = new();

        public GifPromotionEntry(string bundleId, string name)
        {
            this.AppId = bundleId;
            this.title = name;
        }
    }

    /// <summary>
    /// OnCreated and OnEnabled both branch on this, so it must be set before the component is
    /// created; a later change does not restart the work already chosen.
    /// </summary>
    public bool SplashMode { get; set; }
    /// <summary>
    /// When set, the more-games button gives way to the promotion: it is hidden while a picture is
    /// up and shown when there is none. When not set, only the offline case in OnCreated touches
    /// the button.
    /// </summary>
    public bool ControlsMoreGames { get; set; }
    private bool logDecisions;
    /// <summary>The object carrying the picture of the promoted game.</summary>
    public SceneObject? PromotionImage { get; set; }
    /// <summary>Shown and hidden together with the promotion image.</summary>
    public SceneObject? ImageBadge { get; set; }
    public SceneObject? MoreGamesButton { get; set; }
    public ParentalGate? PlayButton { get; set; }
    /// <summary>Shown while no promotion is.</summary>
    public SceneObject? GameLogo { get; set; }

    /// <summary>
    /// Belongs to this component, unlike the session's lists. It stays null until a cached or
    /// downloaded text parses, and a null here means there is nothing to fall back to.
    /// </summary>
    public GifPromotionDescriptor? Descriptor { get; set; }
    private string shownAppId = "";
    private bool isShowingGif;
    private string cacheFolder = "";


    /// <summary>
    /// Looked up again on each use, because the image object can be destroyed while a sequence
    /// waits for a load. Null when the object is gone or carries no ScreenPicture.
    /// </summary>
    private ScreenPicture? Picture => Alive(PromotionImage) ? PromotionImage.GetComponent<ScreenPicture>() : null;

    protected override void OnCreated()
    {
        if (SplashMode) return;
        if (Alive(GameLogo)) GameLogo.SetShown(true);
        ShowPromotionImage(false);
        if (ControlsMoreGames) ShowMoreGames(true);
        // Without a network the button is shown even when this component does not control it.
        if (!PromotionLinks.Reachable && Alive(MoreGamesButton)) MoreGamesButton.SetShown(true);
    }

    protected override void OnEnabled()
    {
        // Set before either mode starts, since each cache path below is built from it.
        cacheFolder = Device.DataFolder;
        if (!SplashMode)
        {
            StartSequence(CycleIcons());
            return;
        }
        // Clears the picks of an earlier round, so the next Pick draws from the whole list instead
        // of avoiding an old index.
        GifPromotionSession.Current.ShownIndex = 0;
        GifPromotionSession.Current.HasPickedOnce = false;
        StartConfigurationLoad();
    }

    /// <summary>
    /// Only a splash-mode component drops the shared icon list; disabling a menu one leaves it in
    /// the session. Setting it to null matters as well as clearing it, because readers take null,
    /// not an empty list, as "no icons gathered".
    /// </summary>
    protected override void OnDisabled()
    {
        if (!SplashMode || GifPromotionSession.Current.AvailableIcons is null) return;
        GifPromotionSession.Current.AvailableIcons.Clear();
        GifPromotionSession.Current.AvailableIcons = null;
    }

    public void ShowPromotionImage(bool visible)
    {
        if (Alive(PromotionImage)) PromotionImage.SetShown(visible);
        if (Alive(ImageBadge)) ImageBadge.SetShown(visible);
    }

    public Action ListingAction(string id) => PromotionLinks.Listing(id);

    public Action MoreGamesAction() => PromotionLinks.MoreGames;

    /// <summary>Bindable: loads the configuration again.</summary>
    public void ReloadConfiguration() => LoadConfiguration();

    // ---- configuration load ----

    public void StartConfigurationLoad()
    {
        // Raised before the work starts because CycleIcons waits on it. ImagePass, FallBackToCache
        // or the parse failure in UpdateDescriptor lowers it again, so a new way out of the
        // loading path has to do the same or the menu keeps polling.
        GifPromotionSession.Current.IsLoading = true;
        try { LoadConfiguration(); }
        catch (Exception e) { Log.Exception(e); }
    }

    private void LoadConfiguration()
    {
        // The cached descriptor is read before the update check, since UpdateDescriptor compares
        // versions with it and FallBackToCache depends on it. If the cached text does not parse,
        // Descriptor becomes null and a valid download replaces it whatever its version.
        if (Utils.HasDescriptor(cacheFolder))
            Descriptor = Parse(PromotionCacheFiles.ReadText(Utils.DescriptorPath(cacheFolder)));
        CheckForUpdates();
    }

    private void CheckForUpdates()
    {
        if (PromotionLinks.Reachable) StartSequence(DownloadDescriptor());
        else FallBackToCache();
    }

    /// <summary>Without a new descriptor: the cached one's icons, or nothing more to wait for.</summary>
    private void FallBackToCache()
    {
        if (Descriptor is not null) StartSequence(LoadImages(false));
        else GifPromotionSession.Current.IsLoading = false;
    }

    private static GifPromotionDescriptor? Parse(string? text)
    {
        // Leaves the running game out of Items, while AppsCount still counts it: a list of 5 that
        // names this game gives AppsCount 5 and 4 items.
        var parsed = CrossPromotionDescriptor.Parse<GifPromotionDescriptor>(text, PromotionLinks.OwnId, keepOwn: false, out var error);
        if (parsed is null)
        {
            Log.Warning("Gif Ads: Json parse error");
            Log.Warning("Gif Ads: " + error);
        }
        return parsed;
    }

    private IEnumerator<Wait> DownloadDescriptor()
    {
        yield return Wait.Realtime(DownloadDelaySeconds);
        var request = Services.Current.Web.GetText(AdConfiguration.Current?.GifPromotionDescriptorAddress ?? "", DescriptorDownloadOptions);
        yield return Wait.Until(() => request.IsDone);
        if (request.Error is not null)
        {
            Log.Warning(request.Error);
            // The cached descriptor stays in use (its icons, or the repair of missing ones).
            FallBackToCache();
            yield break;
        }
        // A null answer becomes empty text, which Parse rejects, so it ends in the same fallback
        // as malformed JSON.
        yield return Wait.Run(UpdateDescriptor(request.Text ?? ""));
    }

    /// <summary>
    /// Chooses between keeping and replacing the cached descriptor. With version 3 cached, a
    /// download of version 2 or 3 leaves the file alone, while version 4 deletes the icons,
    /// overwrites the file and becomes Descriptor. Text that does not parse never reaches the file.
    /// </summary>
    private IEnumerator<Wait> UpdateDescriptor(string responseJson)
    {
        var fresh = Parse(responseJson);
        if (fresh is null)
        {
            Log.Warning("NativeAds: Error parsing downloaded descriptor file");
            if (Descriptor is not null) yield return Wait.Run(LoadImages(false));
            else GifPromotionSession.Current.IsLoading = false;
            yield break;
        }
        bool force;
        if (Utils.HasDescriptor(cacheFolder))
        {
            if (Descriptor is not null && Descriptor.Version >= fresh.Version)
            {
                if (logDecisions) Log.Info("NativeAds: Downloaded version is not new.");
                // A pass runs even without a newer version, because it is what fills the session's
                // entries and icon list for this run. Passing true fetches the icons again,
                // including those on disk.
                yield return Wait.Run(LoadImages(true));
                yield break;
            }
            // Icon files are named by position, not by game, so after a change of list an old file
            // could show the wrong game's picture. AppsCount is at least Items.Count, so each
            // position the new list uses is covered.
            for (int i = 0; i < fresh.AppsCount; i++) PromotionCacheFiles.Delete(Utils.IconPath(i, cacheFolder));
            force = true;
        }
        else
        {
            if (logDecisions) Log.Info("NativeAds: First time file load");
            force = false;
        }
        // Stores the text as received, not the parsed result, so the next load puts it through the
        // same checks.
        PromotionCacheFiles.Write(Utils.DescriptorPath(cacheFolder), System.Text.Encoding.UTF8.GetBytes(responseJson));
        Descriptor = fresh;
        yield return Wait.Run(LoadImages(force));
    }

    // ---- images ----

    private IEnumerator<Wait> LoadImages(bool forceReplace) => ImagePass(forceReplace, repair: false);

    /// <summary>The repair pass: fetches the icons still missing, in menu mode too.</summary>
    public IEnumerator<Wait> RepairPass() => ImagePass(false, repair: true);

    /// <summary>
    /// Publishes a fresh entry list and goes through Items in order, so entry i, item i and icon
    /// file i belong together. Outside splash mode a normal pass stops after publishing the empty
    /// list; only a repair pass goes on to the icons there.
    /// </summary>
    private IEnumerator<Wait> ImagePass(bool forceReplace, bool repair)
    {
        GifPromotionSession.Current.IsLoading = false;
        var list = new List<GifPromotionEntry>();
        // Shared before it is filled, so the menu can see it grow while downloads run; ShowPick
        // therefore checks its index against this list too.
        GifPromotionSession.Current.PassEntries = list;
        if (Descriptor is null)
        {
            Log.Warning("NativeAds: desciptor is NULL");
            yield break;
        }
        if (!SplashMode && !repair) yield break;
        var items = Descriptor.Items;
        for (int i = 0; i < items.Count; i++)
        {
            list.Add(new GifPromotionEntry(items[i].Id, items[i].AppTitle));
            var icon = Utils.IconPath(i, cacheFolder);
            if (forceReplace || PromotionCacheFiles.IsMissing(icon)) yield return Wait.Run(DownloadIcon(i, items[i]));
            // An icon already in the cache is available as it is, so the promotion also works offline
            // (one deleted in this run to make room is neither fetched again nor shown).
            else if (File.Exists(icon)) AddAvailableIcon(icon);
            if (File.Exists(Utils.GifPath(i, cacheFolder))) AddAvailableIcon(Utils.GifPath(i, cacheFolder));
        }
        Log.Info("NativeAds: images " + list.Count);
    }

    private IEnumerator<Wait> DownloadIcon(int index, PromotedApp item)
    {
        // Offline, the item keeps its entry but gains no available path, and the resulting
        // difference in counts makes a later Pick start a repair pass.
        if (!PromotionLinks.Reachable) yield break;
        var path = Utils.IconPath(index, cacheFolder);
        var download = new IconDownload();
        yield return Wait.Run(download.Run(item.IconUrl, path, asJpeg: true, "Gif Ads: "));
        AddAvailableIcon(path);
    }

    /// <summary>Counts a path as available once (a repair pass may meet it again).</summary>
    private static void AddAvailableIcon(string path)
    {
        // Created on the first path only, so the list stays null until there is something to
        // offer, which is the state CycleIcons and Pick test for.
        GifPromotionSession.Current.AvailableIcons ??= new List<string>();
        if (!GifPromotionSession.Current.AvailableIcons.Contains(path)) GifPromotionSession.Current.AvailableIcons.Add(path);
    }

    // ---- rotation (menu mode) ----

    private IEnumerator<Wait> CycleIcons()
    {
        while (GifPromotionSession.Current.AvailableIcons is null && GifPromotionSession.Current.IsLoading) yield return Wait.Realtime(WaitForDataSeconds);
        // Still null once loading has ended: this starts a load when there is a network and ends
        // the sequence. Rotation begins again only when the component is next enabled.
        if (GifPromotionSession.Current.AvailableIcons is null)
        {
            if (PromotionLinks.Reachable) StartConfigurationLoad();
            yield break;
        }
        while (true)
        {
            // Pick has to run first, since ShowPick takes its index from the session.
            Pick();
            yield return Wait.Run(ShowPick());
            yield return Wait.Realtime(RotateSeconds);
        }
    }

    private void Pick()
    {
        if (GifPromotionSession.Current.AvailableIcons is null)
        {
            // A negative index fails the range check in ShowPick and counts as "nothing shown" in
            // the next Pick.
            GifPromotionSession.Current.ShownIndex = -99;
            if (ControlsMoreGames) ShowMoreGames(true);
            return;
        }
        int count = GifPromotionSession.Current.AvailableIcons.Count;
        // Differing counts, say 5 entries and 4 paths, mean the last pass did not gather
        // everything. The repair runs as its own sequence while this pick carries on with the
        // count already read.
        if (count != (GifPromotionSession.Current.PassEntries?.Count ?? 0)) StartSequence(RepairPass());
        if (!GifPromotionSession.Current.HasPickedOnce)
        {
            GifPromotionSession.Current.HasPickedOnce = true;
            GifPromotionSession.Current.ShownIndex = GameRandom.Range(0, count);
            return;
        }
        // The icon now shown is left out of the draw when its index is in range. With one icon
        // already shown there are 0 candidates, so the method returns and that icon stays.
        int candidates = GifPromotionSession.Current.ShownIndex >= 0 && GifPromotionSession.Current.ShownIndex < count ? count - 1 : count;
        if (candidates <= 0) return;
        if (Alive(GameLogo)) GameLogo.SetShown(false);
        if (ControlsMoreGames) ShowMoreGames(false);
        ShowPromotionImage(true);
        int pick = GameRandom.Range(0, candidates);
        // Shifts the draw past the current index so the same icon does not come up twice running.
        // With 5 icons and index 2 shown, a draw of 1 stays 1, while 2 becomes 3 and 3 becomes 4.
        if (GifPromotionSession.Current.ShownIndex >= 0 && pick >= GifPromotionSession.Current.ShownIndex) pick++;
        GifPromotionSession.Current.ShownIndex = pick;
    }

    private IEnumerator<Wait> ShowPick()
    {
        int r = GifPromotionSession.Current.ShownIndex;
        var links = GifPromotionSession.Current.AvailableIcons;
        var images = GifPromotionSession.Current.PassEntries;
        // The index was drawn from the icon list but is also used on the entries, so it must fit
        // both.
        if (links is null || r < 0 || r >= links.Count || images is null || images.Count == 0 || r >= images.Count)
        {
            // With no usable pick, a picture from an earlier turn stays up; only without one does
            // the more-games button take its place.
            bool held = Picture?.Picture is not null;
            if (ControlsMoreGames) ShowMoreGames(!held);
            if (held) ShowPromotionImage(true);
            yield break;
        }
        shownAppId = images[r].AppId;
        // Parse already leaves the running game out, so this is a second guard against the game
        // advertising itself.
        if (shownAppId != PromotionLinks.OwnId)
        {
            var load = PromotionPictures.Load(Utils.IconPath(r, cacheFolder), Picture);
            yield return Wait.Until(() => load.IsDone);
            // Picture is read again because the object may have gone during the wait. A failed
            // load gives null here, which clears the old picture so it cannot stand beside the new
            // game's link.
            if (Picture is { } shown) shown.Picture = load.Picture;
            bool present = load.Picture is not null;
            if (ControlsMoreGames) ShowMoreGames(!present);
            if (present) ShowPromotionImage(true);
            yield return Wait.Realtime(ShowPauseSeconds);
        }
        else
        {
            ShowPromotionImage(false);
            if (ControlsMoreGames) ShowMoreGames(true);
        }
        // Done last, so the button changes its target only after the load and the pause, not while
        // the previous game's picture is still up.
        PromotionLinks.Rewire(PlayButton, ListingAction(shownAppId));
    }

    private void ShowMoreGames(bool shown)
    {
        if (Alive(MoreGamesButton)) MoreGamesButton.SetShown(shown);
    }

    // ---- dormant operations (nothing calls them) ----

    public void AfterConnectivityCheck(bool connection, PingRequest ping)
    {
        // Treats a time from 0 up to but not including 70 as a usable connection: 69 downloads,
        // while 70 or a negative time falls back to the cache.
        if (ping.Time >= 0 && ping.Time < 70)
        {
            GifPromotionSession.Current.UpdatesChecked = true;
            StartSequence(DownloadDescriptor());
        }
        else FallBackToCache();
    }

    public void ShowMoreGamesIcon()
    {
        // With no icons the index from the last pick is kept.
        if (GifPromotionSession.Current.AvailableIcons is { Count: > 0 } links) GifPromotionSession.Current.ShownIndex = GameRandom.Range(0, links.Count);
        StartSequence(ShowOnly(GifPromotionSession.Current.ShownIndex));
        PromotionLinks.Rewire(PlayButton, MoreGamesAction());
    }

    private IEnumerator<Wait> ShowOnly(int index)
    {
        var load = PromotionPictures.Load(Utils.IconPath(index, cacheFolder), Picture);
        yield return Wait.Until(() => load.IsDone);
        if (Picture is { } shown) shown.Picture = load.Picture;
        ShowPromotionImage(true);
    }

    /// <summary>
    /// Puts the picture in place but does not change whether the image object is shown; that is
    /// left to the caller.
    /// </summary>
    public IEnumerator<Wait> LoadGifImage(string imagePath, string bundleId)
    {
        isShowingGif = true;
        var load = PromotionPictures.Load(imagePath, Picture);
        yield return Wait.Until(() => load.IsDone);
        if (Picture is { } shown) shown.Picture = load.Picture;
        isShowingGif = false;
    }

    /// <summary>
    /// Not a repair pass, so outside splash mode it only lowers IsLoading and publishes an empty
    /// entry list.
    /// </summary>
    public void StartImagePass() => StartSequence(LoadImages(false));

    public IEnumerator<Wait> Loading(float value)
    {
        yield return Wait.NextFrame;
    }

    public IEnumerator<Wait> SimpleLoading(float value)
    {
        yield return Wait.NextFrame;
    }

    public void ReadDataAndPopulateVideoLinks() => Log.Error("Gif Ads: ReadDataAndPapulateVideoLinks is not used");
}
