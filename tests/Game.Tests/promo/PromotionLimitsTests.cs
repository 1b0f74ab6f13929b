/*
 * Checks the two caps on the promotions: bytes of decoded icons in memory (PromotionPictures) and
 * bytes of cached files on disk (PromotionCacheFiles). Two tests run the more-apps page against a
 * PromoServer through OpenPage; the other two call the loader or the cache directly, with pictures
 * and files sized to overrun a cap by a known amount. The constructor puts WatchedCodec into the
 * services before a host starts, so that its two lists show what the page decoded and at what
 * limits. CrossSceneState is static and outlives a host, so the two direct tests reset it first.
 */
using Desktop.Pictures;
using Engine;
using Engine.Layout;
using Engine.Testing;
using Engine.Testing.Fakes;
using Game.Tests.scenes;
using SkiaSharp;

namespace Game.Tests.promo;

/// <summary>What the promotions may take: decoded icons in memory, and their cache on disk.</summary>
public sealed class PromotionLimitsTests : IDisposable
{
    private const string Page = "Promo_MoreApps";
    private readonly PromoServer _server = new();
    private readonly Services _services = PromoWorld.Services();
    private readonly WatchedCodec _codec = new();
    private string At(string name) => Path.Combine(_services.DataDirectory.PersistentDataPath, name);

    public PromotionLimitsTests() => _services.Pictures = _codec;

    public void Dispose() => _server.Dispose();

    /// <summary>The real decoder, noting the files it is asked to show and the limits of every request.</summary>
    private sealed class WatchedCodec : IPictureCodec
    {
        private readonly SkiaPictureCodec _inner = new();
        public List<(string Path, PictureLimits Limits)> Files { get; } = new();
        public List<PictureLimits> Checks { get; } = new();

        /// <summary>
        /// Records the limits in force, the default standing in for null, but hands the inner codec
        /// the argument as it came. The page checks downloaded bytes through here and shows icons
        /// through DecodeFile, so the two lists can be counted apart.
        /// </summary>
        public PictureRequest Decode(byte[] bytes, PictureLimits? limits = null, bool jpegCopy = false)
        {
            Checks.Add(limits ?? PictureLimits.Default);
            return _inner.Decode(bytes, limits, jpegCopy);
        }

        public PictureRequest DecodeFile(string path, PictureLimits? limits = null)
        {
            Files.Add((path, limits ?? PictureLimits.Default));
            return _inner.DecodeFile(path, limits);
        }
    }

    /// <summary>
    /// The server must have its descriptor and icons before this is called, since the page can
    /// start fetching here. Three frames run before the page is looked up and shown.
    /// </summary>
    private TestHost OpenPage()
    {
        var host = PromoWorld.Start(_server, _services, w => w.Scenes.Register(Page, () =>
        {
            Build.MainCamera("#FFE3EA");
            PromoPieces.MoreAppsPage(Build.Layer("MoreApps_Canvas", 28));
        }));
        host.World.MakeCurrent();
        SceneFlow.Load(Page);
        host.Frames(3);
        PageObject(host).SetShown(true);
        return host;
    }

    private static SceneObject PageObject(TestHost host) => host.World.AllObjects.First(o => o.Name == "MoreAppsPage" && !o.IsDestroyed);

    private static MoreAppsList List(TestHost host) =>
        host.World.AllObjects.First(o => o.Name == "MoreApps_Content" && !o.IsDestroyed).GetComponent<MoreAppsList>()!;

    private static List<MoreAppsEntryView> Entries(TestHost host) => List(host).Transform.Children.Select(t => t.Owner.GetComponent<MoreAppsEntryView>()!).ToList();

    /// <summary>The entries (by position) whose view holds a decoded picture.</summary>
    private static List<int> WithPicture(TestHost host) =>
        Entries(host).Select((e, i) => (e, i)).Where(x => x.e.PictureView!.Picture is not null).Select(x => x.i).ToList();

    /// <summary>The entries of the rows from <paramref name="first"/> for <paramref name="rows"/> rows.</summary>
    private static IEnumerable<int> Rows(int first, int rows, int count) =>
        Enumerable.Range(first * MoreAppsList.Columns, rows * MoreAppsList.Columns).Where(i => i >= 0 && i < count);

    /// <summary>Four 8 × 8 frames in the corner of a canvas that says 2048 × 2048 (a file of 1 KB).</summary>
    private static byte[] GifOnLargeCanvas()
    {
        var gif = PlainGif.Write(8, 8, new (byte, byte, byte)[] { (230, 60, 90), (60, 160, 230), (90, 200, 80), (240, 200, 60) }, new[] { 200, 200, 200, 200 });
        // Bytes 6 to 9 of a GIF hold the canvas width and height, low byte first, so 00 08 reads
        // as 0x0800 = 2048. The frames stay 8 × 8, while one full canvas would take 2048 × 2048 ×
        // 4 bytes, 16 MB.
        gif[6] = 0x00; gif[7] = 0x08; gif[8] = 0x00; gif[9] = 0x08;
        return gif;
    }

    public static TheoryData<string, int, int> HostileLists() => new()
    {
        { "png", 100, 1 },
        { "gif", 30, 4 },
    };

    [Theory]
    [MemberData(nameof(HostileLists))]
    public void A_hostile_list_decodes_only_the_rows_near_view_at_the_drawn_size_and_the_total_stays_capped(string kind, int count, int frames)
    {
        var icon = kind == "png" ? PlainPng.Write(2048, 2048, 240, 120, 60) : GifOnLargeCanvas();
        for (int i = 0; i < 5; i++) _server.Picture("/icon" + i, icon);
        // Five pictures serve all the games, icon i coming from path i % 5, yet the hits below
        // must equal the number of games: a shared path is fetched again for each entry.
        _server.Json("/more.json", _server.Descriptor(1, Enumerable.Range(0, count).Select(i => ($"Game {i}", $"com.maker.game{i}", $"/icon{i % 5}")).ToArray()));
        var host = OpenPage();
        Assert.True(host.Until(() => List(host).ItemCount == count, 60));
        Assert.Equal(count, _server.IconHits);
        // Every download was checked by decoding it, at no more than the checking size.
        Assert.Equal(count, _codec.Checks.Count);
        Assert.All(_codec.Checks, l => Assert.True(l.DrawnWidth is > 0 and <= IconDownload.CheckedSize && l.DrawnHeight is > 0 and <= IconDownload.CheckedSize));

        // Rounds up, so that a partly filled last row counts: with 3 columns, 100 games would make
        // 34 rows.
        int rows = (count + MoreAppsList.Columns - 1) / MoreAppsList.Columns;
        var drawn = Entries(host)[0].PictureView!.Size;
        int side = (int)drawn.X;
        Assert.True(drawn.X == drawn.Y && side is > 64 and < 512, $"the page draws its icons at {drawn}");
        // Walks down one row at a time until the last row is in view. It never scrolls back, so
        // the demand below that no file is decoded twice holds for rows already left behind.
        for (int first = 0; first <= rows - MoreAppsList.VisibleRows; first++)
        {
            if (first > 0) List(host).ScrollDown();
            Assert.Equal(first, List(host).FirstRow);
            var inView = Rows(first, MoreAppsList.VisibleRows, count).ToList();
            // One row more on either side of the view. At the top, first - 1 is -1 and Rows drops
            // the negative positions, leaving VisibleRows + 1 rows; positions past the end of the
            // list are dropped too.
            var near = Rows(first - 1, MoreAppsList.VisibleRows + 2, count).ToList();
            // Waits, as pictures may take several frames to arrive, and compares the whole
            // sequence, so it also proves that rows no longer near the view have let their
            // pictures go.
            Assert.True(host.Until(() => WithPicture(host).SequenceEqual(near)), $"row {first}: {string.Join(",", WithPicture(host))}");
            // Only the rows shown or next to be were ever decoded, each once, at the size it is drawn.
            var decoded = _codec.Files.Select(f => f.Path).ToList();
            Assert.Equal(decoded.Distinct().Count(), decoded.Count);
            Assert.Equal(Enumerable.Range(0, near.Max() + 1).Select(i => At($"MoreAppIcon_{i}.png")).ToHashSet(), decoded.ToHashSet());
            Assert.All(_codec.Files, f => Assert.Equal((side, side), (f.Limits.DrawnWidth, f.Limits.DrawnHeight)));
            foreach (var i in inView)
            {
                var picture = Entries(host)[i].PictureView!.Picture!;
                Assert.Equal((side, side, frames), (picture.Width, picture.Height, picture.Frames.Count));
            }
            Assert.InRange(PromotionPictures.DecodedBytes, 1, PromotionPictures.MaxDecodedBytes);
        }
        Assert.Equal(count, _codec.Files.Count);
        // What the views show, all told: twelve small icons, nowhere near one picture at its declared size.
        long shown = Entries(host).Select(e => e.PictureView!.Picture).OfType<Picture>().Sum(p => p.Frames.Sum(f => (long)f.Rgba.Length));
        Assert.InRange(shown, 1, 12L * frames * side * side * 4);

        // Closed, the page lets its icons go; opened again, it shows them from what is kept, with no new decode.
        PageObject(host).SetShown(false);
        host.Frames(2);
        Assert.Empty(WithPicture(host));
        PageObject(host).SetShown(true);
        host.Frames(2);
        // The scroll position survives hiding: the last rows are back with the one above them, and
        // there is no row below to add.
        Assert.Equal(Rows(rows - MoreAppsList.VisibleRows - 1, MoreAppsList.VisibleRows + 1, count), WithPicture(host));
        Assert.Equal(count, _codec.Files.Count);
    }

    /// <summary>
    /// Drives PromotionPictures without the page: ten views ask for more than the cap holds. Views
    /// must be at least fits + 3, because the end of the test reads views[fits + 2]; a larger cap
    /// may need more views.
    /// </summary>
    [Fact]
    public void Icons_on_show_never_take_more_than_the_cap_and_one_waiting_comes_once_a_view_lets_its_own_go()
    {
        // Each view draws at 1024 × 1024: a still picture of 4 MB, as large as one icon may be.
        const int Views = 10;
        var services = Services.CreateTest();
        // The picture size comes from the fake codec, not from the 4 × 4 files written below: a
        // 2048 still drawn at 1024 takes 1024 × 1024 × 4 = 4,194,304 bytes.
        services.Pictures = new FakePictureCodec { StillSize = 2048 };
        CrossSceneState.ResetForNewRun();
        var host = new TestHost(w => w.Scenes.Register("Views", () =>
        {
            var layer = Build.Layer("Canvas", 1);
            for (int i = 0; i < Views; i++) Build.Object("View_" + i, layer).With<ScreenPicture>(p => p.Size = new Vector2(1024, 1024));
        }), services: services).Load("Views");
        var folder = services.DataDirectory.PersistentDataPath;
        Directory.CreateDirectory(folder);
        var views = Enumerable.Range(0, Views).Select(i => host.Component<ScreenPicture>("View_" + i)).ToList();
        var loads = views.Select((v, i) =>
        {
            var file = Path.Combine(folder, $"MoreAppIcon_{i}.png");
            File.WriteAllBytes(file, PlainPng.Write(4, 4, 1, 2, 3));
            return PromotionPictures.Load(file, v);
        }).ToList();
        int Shown() => views.Count(v => !v.IsDestroyed && v.Picture is not null);
        void Settle()
        {
            for (int i = 0; i < 10; i++)
            {
                // Every load is asked for IsDone before each of the ten frames; the answer is
                // dropped, since what matters here is the asking and the frames.
                foreach (var l in loads) _ = l.IsDone;
                host.Frame();
            }
        }

        Settle();
        int fits = (int)(PromotionPictures.MaxDecodedBytes / PromotionPictures.MaxPictureBytes);
        Assert.Equal(fits, Shown());
        Assert.Equal(Enumerable.Range(0, fits), views.Select((v, i) => (v, i)).Where(x => x.v.Picture is not null).Select(x => x.i));
        Assert.Equal(1024, views[0].Picture!.Width);
        Assert.InRange(PromotionPictures.DecodedBytes, 1, PromotionPictures.MaxDecodedBytes);
        Assert.Contains(host.Log, l => l.Contains("the next waits for room", StringComparison.Ordinal));

        // Room is freed in two ways, by clearing a picture and by destroying an object. Two places
        // come free, so the next two views in line are served and the third, views[fits + 2],
        // still waits.
        views[0].Picture = null; // a view moves on
        host.World.MakeCurrent();
        EngineObject.Destroy(views[1].Owner); // another goes with its object
        host.Frame();
        Settle();
        Assert.Equal(fits, Shown());
        Assert.NotNull(views[fits].Picture);
        Assert.NotNull(views[fits + 1].Picture);
        Assert.Null(views[fits + 2].Picture);
        Assert.InRange(PromotionPictures.DecodedBytes, 1, PromotionPictures.MaxDecodedBytes);
    }

    /// <summary>A file of <paramref name="bytes"/> (its length only), written <paramref name="minutesAgo"/>.</summary>
    private static void Sized(string path, long bytes, int minutesAgo)
    {
        // The file is closed before its time is set, so that closing it cannot put a newer time
        // over the age the test needs.
        using (var f = File.Create(path)) f.SetLength(bytes);
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddMinutes(-minutesAgo));
    }

    private static long CacheBytes(string folder) => Directory.GetFiles(folder)
        .Where(f => PromotionCacheFiles.All.Any(c => c.IsIcon(Path.GetFileName(f)) || c.DescriptorName == Path.GetFileName(f)))
        .Sum(f => new FileInfo(f).Length);

    [Fact]
    public void The_caches_together_stay_under_their_cap_by_deleting_the_oldest_icons_of_any_promotion()
    {
        CrossSceneState.ResetForNewRun();
        var folder = _services.DataDirectory.PersistentDataPath;
        Directory.CreateDirectory(folder);
        // No host is started in this test, so the services are put in force by hand for the static
        // PromotionCacheFiles calls, until the method ends.
        using var use = Services.Use(_services);
        long unit = PromotionCacheFiles.MaxCacheBytes / 8;
        string In(string name) => Path.Combine(folder, name);
        // In eighths of the cap, the icons come to 1.5 + 6 + 1 = 8.5, and the write below makes it
        // 9.5, plus the 2000 bytes of the descriptor. Deleting the banner icon (60 minutes old)
        // leaves 8 and those 2000 bytes, still just over; deleting MoreAppIcon_0 (50 minutes)
        // leaves 7 and the 2000 bytes, so exactly two icons go.
        Sized(In("StaticAds_0.jpg"), unit * 3 / 2, 60);             // the oldest, of the banner card
        for (int i = 0; i < 6; i++) Sized(In($"MoreAppIcon_{i}.png"), unit, 50 - i);
        Sized(In("SelfCrossPromo_0.png"), unit, 40);
        Sized(In("Pexlar_MoreApps.json"), 2000, 90);                 // descriptors stay, however old
        Sized(In("prefs.json"), 3 * unit, 100);                      // not the promotions': never counted or touched
        Sized(In("MoreAppIcon_x.png"), unit, 100);
        Sized(In("MoreAppIcon_7.png.bak"), unit, 100);

        Assert.True(PromotionCacheFiles.Write(In("MoreAppIcon_9.png"), new byte[unit]), string.Join("|", ((CapturingLogger)_services.Log.Sink).Lines.Select(l => l.Message)));

        var left = Directory.GetFiles(folder).Select(Path.GetFileName).ToHashSet();
        Assert.DoesNotContain("StaticAds_0.jpg", left);
        Assert.DoesNotContain("MoreAppIcon_0.png", left);
        // The first set is the required subset: all these names must remain. The last two are
        // older than both deleted icons but are not icon names, one having no number and the other
        // an extra ending.
        Assert.Superset(new HashSet<string?> { "MoreAppIcon_1.png", "MoreAppIcon_5.png", "MoreAppIcon_9.png", "SelfCrossPromo_0.png", "Pexlar_MoreApps.json", "prefs.json", "MoreAppIcon_x.png", "MoreAppIcon_7.png.bak" }, left);
        Assert.InRange(CacheBytes(folder), PromotionCacheFiles.MaxCacheBytes - unit, PromotionCacheFiles.MaxCacheBytes);
        Assert.Contains(((CapturingLogger)_services.Log.Sink).Lines, l => l.Message.Contains("deleted the 2 oldest icons", StringComparison.Ordinal));

        // Deleted for room, an icon is not fetched again in this run (it would push out another); the next run may.
        Assert.False(PromotionCacheFiles.IsMissing(In("MoreAppIcon_0.png")));
        // Number 8 was never written here, so it counts as missing; number 0 has no file either,
        // but it was deleted for room.
        Assert.True(PromotionCacheFiles.IsMissing(In("MoreAppIcon_8.png")));
        CrossSceneState.ResetForNewRun();
        Assert.True(PromotionCacheFiles.IsMissing(In("MoreAppIcon_0.png")));
    }

    /// <summary>A PNG of noise, which does not compress: about 1 MB.</summary>
    private static byte[] Noise(int seed)
    {
        var random = new Random(seed);
        using var bitmap = new SKBitmap(512, 512, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = new byte[512 * 512 * 4];
        random.NextBytes(pixels);
        for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    [Fact]
    public void A_list_whose_icons_outgrow_the_cap_keeps_the_newest_on_disk_and_a_second_visit_downloads_nothing()
    {
        var icons = Enumerable.Range(0, 5).Select(Noise).ToArray();
        // Eight more than the number of whole icons of this size that the cap can hold, so the
        // list cannot fit and some files must give way.
        int count = (int)(PromotionCacheFiles.MaxCacheBytes / icons[0].Length) + 8;
        for (int i = 0; i < 5; i++) _server.Picture("/icon" + i, icons[i]);
        _server.Json("/more.json", _server.Descriptor(1, Enumerable.Range(0, count).Select(i => ($"Game {i}", $"com.maker.game{i}", $"/icon{i % 5}")).ToArray()));
        var host = OpenPage();
        Assert.True(host.Until(() => List(host).ItemCount == count, 60));
        Assert.Equal(count, _server.IconHits);
        var folder = _services.DataDirectory.PersistentDataPath;
        Assert.InRange(CacheBytes(folder), 1, PromotionCacheFiles.MaxCacheBytes);
        Assert.True(File.Exists(At($"MoreAppIcon_{count - 1}.png")));
        Assert.False(File.Exists(At("MoreAppIcon_0.png")));
        int kept = Enumerable.Range(0, count).Count(i => File.Exists(At($"MoreAppIcon_{i}.png")));

        PageObject(host).SetShown(false);
        host.Frames(2);
        // The second visit belongs to the same run: the test does not reset CrossSceneState in
        // between, so icons deleted for room are still remembered as such.
        host.World.MakeCurrent();
        SceneFlow.Load(Page);
        host.Frames(3);
        PageObject(host).SetShown(true);
        // Gives an unwanted second download time to reach the server before the hits are compared.
        host.Run(2);
        // The icons deleted to make room are neither fetched again nor listed.
        Assert.Equal(count, _server.IconHits);
        Assert.Equal(kept, List(host).ItemCount);
        Assert.InRange(CacheBytes(folder), 1, PromotionCacheFiles.MaxCacheBytes);
    }
}
