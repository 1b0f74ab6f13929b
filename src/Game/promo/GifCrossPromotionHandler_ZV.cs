/*
 * Promotes other games from a descriptor and a folder of numbered icon files. A splash instance
 * goes from OnEnabled through loadConfig, DownloadDescriptor and updateNativeAds to ImagePass,
 * which fills the static imagesList and videoLinks. A menu instance runs updateUI, which waits
 * while a load is pending and no path is known, then alternates Pick, which draws an index, with
 * ShowPick, which loads that icon and rewires the button. One index ties the code together:
 * position i in the descriptor's Items, in imagesList and in the icon file name must mean the same
 * game. The statics outlive a single instance, so ResetStatics has to clear them for a new run.
 */
using Pexlar.SelfCrossPromo;
using Utils = Pexlar.SelfCrossPromo.GifCrossPromotionUtils_ZV;

namespace Game;

/// <summary>
/// The animated-banner promotion of the maker's other games. In splash mode (<see cref="SplashLoadCrossPromotion"/>)
/// it loads the cached descriptor, downloads a newer one and fetches the icons into the cache; in menu mode it
/// shows the icons one after another (every 30 s of real time) and wires the play button to the shown game's
/// store listing. The two modes share their results through the static fields. Nothing here waits on the
/// network: every download and decode runs in the background while a sequence polls it.
/// </summary>
public sealed class GifCrossPromotionHandler_ZV : GameComponent
{
    /// <summary>
    /// Inside this class the name CrossPromoDescriptor means the nested type below, which hides the
    /// base of the same name; the constants are reached through inheritance.
    /// </summary>
    public const string KEY_VERSION = CrossPromoDescriptor.KEY_VERSION, KEY_APPLIST = CrossPromoDescriptor.KEY_APPLIST,
        KEY_IOS = CrossPromoDescriptor.KEY_IOS, KEY_ANDROID = CrossPromoDescriptor.KEY_ANDROID;
    public const float RotateSeconds = 30f, WaitForDataSeconds = 0.2f, DownloadDelaySeconds = 0.1f, ShowPauseSeconds = 0.05f;
    /// <summary>A descriptor answer larger than this is refused.</summary>
    public static WebOptions DescriptorWeb { get; set; } = new() { MaxBytes = CrossPromoDescriptor.MaxChars * 4L, Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>The descriptor as this promotion reads it.</summary>
    public sealed class CrossPromoDescriptor : Pexlar.SelfCrossPromo.CrossPromoDescriptor { }

    /// <summary>One promoted game of the last image pass.</summary>
    public sealed class GifImagesList
    {
        /// <summary>
        /// Compared with PromoLinks.OwnId and handed to PromoLinks.Listing, so it must stay the
        /// descriptor's "Id" unchanged.
        /// </summary>
        public string bundleId;
        public string name;
        public List<Picture> m_gifTextureList = new();

        public GifImagesList(string bundleId, string name)
        {
            this.bundleId = bundleId;
            this.name = name;
        }
    }

    public bool SplashLoadCrossPromotion;
    public bool IsCrossPromo;
    public bool logOn;
    /// <summary>The object carrying the picture of the promoted game.</summary>
    public SceneObject? PromoImage;
    /// <summary>Shown and hidden together with the promotion image.</summary>
    public SceneObject? CrossBTN;
    public SceneObject? MoreGames;
    public ParentalGate? PlayBtn;
    /// <summary>Shown while no promotion is.</summary>
    public SceneObject? GameLogo;

    /// <summary>
    /// Null until a cached or downloaded text parses. Items leaves out the running game while
    /// AppsCount counts the whole list, so the two can differ.
    /// </summary>
    public CrossPromoDescriptor? _currentDesc;
    public string id = "";
    public bool m_mutex;
    public string persistancePath = "";

    /// <summary>
    /// Replaced by a new list at the start of each image pass and filled while icons download, so
    /// readers must check their index against its current length.
    /// </summary>
    public static List<GifImagesList>? imagesList;
    /// <summary>
    /// Null, as opposed to empty, means that no image path has been collected; updateUI and Pick
    /// both branch on that.
    /// </summary>
    public static List<string>? videoLinks;
    /// <summary>
    /// Index of the game picked last, kept so that the next draw can avoid it; a negative value
    /// means no pick.
    /// </summary>
    public static int randomNumberofApps;
    /// <summary>
    /// Reads the opposite way to its name: false until the first pick has been drawn, true
    /// afterwards.
    /// </summary>
    public static bool IsFirstTime;
    /// <summary>
    /// True from the start of a load until an image pass begins or the load ends with no
    /// descriptor; it does not cover the icon downloads themselves.
    /// </summary>
    public static bool isLooding;
    public static bool _updatesChecked;

    /// <summary>
    /// Null when the promotion object is gone or carries no ScreenPicture, so callers test it
    /// before assigning.
    /// </summary>
    private ScreenPicture? Picture => Alive(PromoImage) ? PromoImage.GetComponent<ScreenPicture>() : null;

    protected override void OnCreated()
    {
        if (SplashLoadCrossPromotion) return;
        if (Alive(GameLogo)) GameLogo.SetShown(true);
        PromoImageVisibility(false);
        if (IsCrossPromo) ShowMoreGames(true);
        // Without a network the more-games object is shown even when IsCrossPromo is off.
        if (!PromoLinks.Reachable && Alive(MoreGames)) MoreGames.SetShown(true);
    }

    protected override void OnEnabled()
    {
        // Set before either mode starts, because the descriptor and icon paths are all built from
        // it.
        persistancePath = Device.DataFolder;
        if (!SplashLoadCrossPromotion)
        {
            StartSequence(updateUI());
            return;
        }
        // Clears the last pick, so the menu's first draw covers all paths instead of avoiding an
        // index from an earlier visit.
        randomNumberofApps = 0;
        IsFirstTime = false;
        MakingThreadToLoadImages();
    }

    protected override void OnDisabled()
    {
        // Setting the list to null, not just emptying it, makes a later updateUI take its no-data
        // path.
        if (!SplashLoadCrossPromotion || videoLinks is null) return;
        videoLinks.Clear();
        videoLinks = null;
    }

    public void PromoImageVisibility(bool visible)
    {
        if (Alive(PromoImage)) PromoImage.SetShown(visible);
        if (Alive(CrossBTN)) CrossBTN.SetShown(visible);
    }

    public Action getBtnAction(string id) => PromoLinks.Listing(id);

    public Action getBtnMoreGame() => PromoLinks.MoreGames;

    /// <summary>Bindable: loads the configuration again.</summary>
    public void StartUpdateGifFiles() => loadConfig();

    // ---- configuration load ----

    public void MakingThreadToLoadImages()
    {
        // Raised before loadConfig because that call can lower it again before returning: offline
        // with no cached descriptor, FallBackToCache clears it at once. Raised afterwards, it
        // would keep updateUI waiting.
        isLooding = true;
        try { loadConfig(); }
        catch (Exception e) { Log.Exception(e); }
    }

    private void loadConfig()
    {
        // The cache is read before the network is asked, so that the download has a version to
        // compare with and a failure has something to fall back on.
        if (Utils.ConfigFileExists(persistancePath))
            _currentDesc = Parse(PromoCacheFiles.ReadText(Utils.GetSettingsFilePath(persistancePath)));
        checkForUpdates();
    }

    private void checkForUpdates()
    {
        if (PromoLinks.Reachable) StartSequence(DownloadDescriptor());
        else FallBackToCache();
    }

    /// <summary>Without a new descriptor: the cached one's icons, or nothing more to wait for.</summary>
    private void FallBackToCache()
    {
        // Only the else branch clears isLooding here, since the image pass clears it itself as it
        // begins.
        if (_currentDesc is not null) StartSequence(LoadImages(false));
        else isLooding = false;
    }

    private static CrossPromoDescriptor? Parse(string? text)
    {
        // Dropping the running game shifts the later entries down: with the own game second of
        // four, Items holds three and the fourth game gets icon number 2.
        var parsed = Pexlar.SelfCrossPromo.CrossPromoDescriptor.Parse<CrossPromoDescriptor>(text, PromoLinks.OwnId, keepOwn: false, out var error);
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
        var request = Services.Current.Web.GetText(AssignAdIds_ZV.instance?.gifAdsDropboxLink ?? "", DescriptorWeb);
        yield return Wait.Until(() => request.IsDone);
        if (request.Error is not null)
        {
            Log.Warning(request.Error);
            // The cached descriptor stays in use (its icons, or the repair of missing ones).
            FallBackToCache();
            yield break;
        }
        yield return Wait.Run(updateNativeAds(request.Text ?? ""));
    }

    private IEnumerator<Wait> updateNativeAds(string responseJson)
    {
        var fresh = Parse(responseJson);
        if (fresh is null)
        {
            Log.Warning("NativeAds: Error parsing downloaded descriptor file");
            if (_currentDesc is not null) yield return Wait.Run(LoadImages(false));
            else isLooding = false;
            yield break;
        }
        bool force;
        if (Utils.ConfigFileExists(persistancePath))
        {
            // Cached version 3 against a downloaded 3 or 2 keeps the cached descriptor and fetches
            // its icons again; a downloaded 4 goes on to replace it. A cache file that did not
            // parse leaves _currentDesc null, so any valid download replaces it.
            if (_currentDesc is not null && _currentDesc.Version >= fresh.Version)
            {
                if (logOn) Log.Info("NativeAds: Downloaded version is not new.");
                yield return Wait.Run(LoadImages(true));
                yield break;
            }
            // Icon files are named by position, and position i may now belong to another game.
            // Deleting first keeps a failed download from leaving the old game's picture under the
            // new entry.
            for (int i = 0; i < fresh.AppsCount; i++) PromoCacheFiles.Delete(Utils.GetImagePath(i, persistancePath));
            force = true;
        }
        else
        {
            if (logOn) Log.Info("NativeAds: First time file load");
            force = false;
        }
        // The received text is stored as it came, and only after it parsed, so the next start
        // reads the same descriptor through the same checks.
        PromoCacheFiles.Write(Utils.GetSettingsFilePath(persistancePath), System.Text.Encoding.UTF8.GetBytes(responseJson));
        _currentDesc = fresh;
        yield return Wait.Run(LoadImages(force));
    }

    // ---- images ----

    private IEnumerator<Wait> LoadImages(bool forceReplace) => ImagePass(forceReplace, repair: false);

    /// <summary>The repair pass: fetches the icons still missing, in menu mode too.</summary>
    public IEnumerator<Wait> LoadAgainIfRequired() => ImagePass(false, repair: true);

    private IEnumerator<Wait> ImagePass(bool forceReplace, bool repair)
    {
        isLooding = false;
        var list = new List<GifImagesList>();
        imagesList = list;
        if (_currentDesc is null)
        {
            Log.Warning("NativeAds: desciptor is NULL");
            yield break;
        }
        // In menu mode an ordinary pass stops here with imagesList empty. If videoLinks holds
        // paths, Pick then finds the counts unequal and starts the repair pass, which gets past
        // this test.
        if (!SplashLoadCrossPromotion && !repair) yield break;
        var items = _currentDesc.Items;
        for (int i = 0; i < items.Count; i++)
        {
            // Added before the icon is fetched, and whether or not it arrives, so that list
            // positions keep matching the icon numbers.
            list.Add(new GifImagesList(items[i].Id, items[i].AppTitle));
            var icon = Utils.GetImagePath(i, persistancePath);
            if (forceReplace || !File.Exists(icon)) yield return Wait.Run(downloadImage(i, items[i]));
            // An icon already in the cache is available as it is, so the promotion also works offline.
            else AddVideoLink(icon);
            if (File.Exists(Utils.GetGifImagePath(i, persistancePath))) AddVideoLink(Utils.GetGifImagePath(i, persistancePath));
        }
        Log.Info("NativeAds: images " + list.Count);
    }

    private IEnumerator<Wait> downloadImage(int index, AppItem item)
    {
        // Offline, no path is recorded, so videoLinks can stay shorter than imagesList, and that
        // difference makes a later Pick try the repair.
        if (!PromoLinks.Reachable) yield break;
        var path = Utils.GetImagePath(index, persistancePath);
        var download = new IconDownload();
        yield return Wait.Run(download.Run(item.IconUrl, path, asJpeg: true, "Gif Ads: "));
        AddVideoLink(path);
    }

    /// <summary>Counts a path as available once (a repair pass may meet it again).</summary>
    private static void AddVideoLink(string path)
    {
        videoLinks ??= new List<string>();
        // A duplicate would favour one game in the draw and upset the count comparison in Pick.
        if (!videoLinks.Contains(path)) videoLinks.Add(path);
    }

    // ---- rotation (menu mode) ----

    private IEnumerator<Wait> updateUI()
    {
        while (videoLinks is null && isLooding) yield return Wait.Realtime(WaitForDataSeconds);
        // The load ended without a path. This sequence ends too, and the rotation begins only when
        // updateUI runs again, which OnEnabled does.
        if (videoLinks is null)
        {
            if (PromoLinks.Reachable) MakingThreadToLoadImages();
            yield break;
        }
        while (true)
        {
            Pick();
            yield return Wait.Run(ShowPick());
            yield return Wait.Realtime(RotateSeconds);
        }
    }

    private void Pick()
    {
        if (videoLinks is null)
        {
            // Any negative index sends ShowPick into its branch that loads nothing.
            randomNumberofApps = -99;
            if (IsCrossPromo) ShowMoreGames(true);
            return;
        }
        int count = videoLinks.Count;
        if (count != (imagesList?.Count ?? 0)) StartSequence(LoadAgainIfRequired());
        if (!IsFirstTime)
        {
            IsFirstTime = true;
            randomNumberofApps = GameRandom.Range(0, count);
            return;
        }
        // The current game is left out of the draw when its index is in range. With 4 paths and
        // game 1 showing there are 3 candidates: a draw of 0 stays 0, while 1 and 2 become 2 and
        // 3, so 1 cannot repeat.
        int candidates = randomNumberofApps >= 0 && randomNumberofApps < count ? count - 1 : count;
        // With a single path already picked there is nothing to change to, so the index stays and
        // ShowPick loads the same icon again.
        if (candidates <= 0) return;
        if (Alive(GameLogo)) GameLogo.SetShown(false);
        if (IsCrossPromo) ShowMoreGames(false);
        PromoImageVisibility(true);
        int pick = GameRandom.Range(0, candidates);
        if (randomNumberofApps >= 0 && pick >= randomNumberofApps) pick++;
        randomNumberofApps = pick;
    }

    private IEnumerator<Wait> ShowPick()
    {
        int r = randomNumberofApps;
        var links = videoLinks;
        var images = imagesList;
        // Covers no pick, paths dropped by the splash instance, and an imagesList that a running
        // pass has not yet filled as far as r.
        if (links is null || r < 0 || r >= links.Count || images is null || images.Count == 0 || r >= images.Count)
        {
            // A picture from an earlier round stays up, and more-games appears only if there is
            // none. Leaving before the rewiring keeps the button on the game still pictured.
            bool held = Picture?.Picture is not null;
            if (IsCrossPromo) ShowMoreGames(!held);
            if (held) PromoImageVisibility(true);
            yield break;
        }
        id = images[r].bundleId;
        if (id != PromoLinks.OwnId)
        {
            var load = PromoPictures.Load(Utils.GetImagePath(r, persistancePath));
            yield return Wait.Until(() => load.IsDone);
            // A null result also replaces the old picture, so a later round does not count it as
            // held.
            if (Picture is { } shown) shown.Picture = load.Picture;
            bool present = load.Picture is not null;
            if (IsCrossPromo) ShowMoreGames(!present);
            if (present) PromoImageVisibility(true);
            yield return Wait.Realtime(ShowPauseSeconds);
        }
        else
        {
            PromoImageVisibility(false);
            if (IsCrossPromo) ShowMoreGames(true);
        }
        // Done after the load, so until then the button still leads to the game shown before.
        PromoLinks.Rewire(PlayBtn, getBtnAction(id));
    }

    private void ShowMoreGames(bool shown)
    {
        if (Alive(MoreGames)) MoreGames.SetShown(shown);
    }

    // ---- dormant operations (nothing calls them) ----

    public void AfterCheckInternet(bool connection, PingRequest ping)
    {
        // Times from 0 to 69 count as connected; a negative time, or 70 and above, uses the cache.
        // The connection argument plays no part.
        if (ping.Time >= 0 && ping.Time < 70)
        {
            _updatesChecked = true;
            StartSequence(DownloadDescriptor());
        }
        else FallBackToCache();
    }

    public void PlayMoreGamesVideo()
    {
        // With no paths the earlier index is kept and ShowOnly loads that icon. The button then
        // leads to the more-games action, not to one game's listing.
        if (videoLinks is { Count: > 0 } links) randomNumberofApps = GameRandom.Range(0, links.Count);
        StartSequence(ShowOnly(randomNumberofApps));
        PromoLinks.Rewire(PlayBtn, getBtnMoreGame());
    }

    private IEnumerator<Wait> ShowOnly(int index)
    {
        var load = PromoPictures.Load(Utils.GetImagePath(index, persistancePath));
        yield return Wait.Until(() => load.IsDone);
        if (Picture is { } shown) shown.Picture = load.Picture;
        PromoImageVisibility(true);
    }

    public IEnumerator<Wait> LoadGifImage(string imagePath, string bundleId)
    {
        m_mutex = true;
        var load = PromoPictures.Load(imagePath);
        yield return Wait.Until(() => load.IsDone);
        if (Picture is { } shown) shown.Picture = load.Picture;
        m_mutex = false;
    }

    public void LoadGifImagesInList() => StartSequence(LoadImages(false));

    public IEnumerator<Wait> Loading(float value)
    {
        yield return Wait.NextFrame;
    }

    public IEnumerator<Wait> SimpleLoading(float value)
    {
        yield return Wait.NextFrame;
    }

    public void ReadDataAndPapulateVideoLinks() => Log.Error("Gif Ads: ReadDataAndPapulateVideoLinks is not used");

    /// <summary>
    /// Clears only the shared state; an instance keeps its own descriptor and any sequence it is
    /// running.
    /// </summary>
    internal static void ResetStatics()
    {
        imagesList = null;
        videoLinks = null;
        randomNumberofApps = 0;
        IsFirstTime = false;
        isLooding = false;
        _updatesChecked = false;
    }
}
