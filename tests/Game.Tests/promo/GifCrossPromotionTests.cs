/*
 * Drives the gif cross-promotion from descriptor download to menu card, over real HTTP to a
 * loopback server. Each test sets the scene with files in the data folder, answers on the server
 * and sometimes reachability, then calls PromoWorld.Start, which loads the splash scene and steps
 * a frame, so that setup has to come first. Until then steps frames until the static
 * GifPromotionSession.Current reaches the expected state. The results are read from three places:
 * the files on disk, the server's hit counts, and what the menu card shows or opens.
 */
using Engine.Testing;
using Engine.Testing.Fakes;
using Game.Tests.scenes;
using H = Game.Promo.GifCrossPromotion;

namespace Game.Tests.promo;

/// <summary>
/// xUnit builds a new instance for each test case, so every case gets its own server and services,
/// and Dispose stops that server afterwards.
/// </summary>
public sealed class GifCrossPromotionTests : IDisposable
{
    /// <summary>
    /// Both are PNG bytes, and Cache writes them unchanged under .jpg names. A PNG starts with 0x89
    /// and a JPEG with 0xFF, so the first byte of an icon file tells a cached icon from one
    /// downloaded and re-encoded.
    /// </summary>
    private static readonly byte[] Red = PlainPng.Write(16, 16, 230, 40, 40), Blue = PlainPng.Write(16, 16, 40, 40, 230);
    private readonly PromoServer _server = new();
    private readonly Services _services = PromoWorld.Services();
    private string Folder => _services.DataDirectory.PersistentDataPath;
    private string At(string name) => Path.Combine(Folder, name);
    /// <summary>
    /// The space and the ampersand in the first id are there to be escaped when the id goes into a
    /// store link.
    /// </summary>
    private const string Bubble = "com.maker.bubble pop&x", Train = "com.maker.train";

    public void Dispose() => _server.Dispose();

    private static byte[] Utf8(string s) => System.Text.Encoding.UTF8.GetBytes(s);

    /// <summary>
    /// The running game sits in the middle on purpose. It is left out of the items, so Toy Train,
    /// third in the descriptor, becomes item 1 and its icon is StaticAds_1.jpg, not
    /// StaticAds_2.jpg.
    /// </summary>
    private string TwoGames(int version) =>
        _server.Descriptor(version, ("Bubble Pop", Bubble, "/icon0"), ("Sweet Kitchen", AppInfo.DefaultIdentifier, "/icon4"), ("Toy Train", Train, "/icon1"));

    /// <summary>What an earlier run left: the descriptor and both icons.</summary>
    private string Cache(int version)
    {
        // The text is returned so that a test can later check that the file on disk is still
        // exactly this.
        var text = TwoGames(version);
        Directory.CreateDirectory(Folder);
        File.WriteAllText(At("Pexlar_GifData.json"), text);
        File.WriteAllBytes(At("StaticAds_0.jpg"), Red);
        File.WriteAllBytes(At("StaticAds_1.jpg"), Blue);
        return text;
    }

    /// <summary>
    /// Nothing is served at /icon4, the running game's own icon, because no test here expects a
    /// request for it.
    /// </summary>
    private void Serve(int version)
    {
        _server.Json("/gif.json", TwoGames(version));
        _server.Picture("/icon0", Red);
        _server.Picture("/icon1", Blue);
    }

    [Fact]
    public void First_run_caches_the_descriptor_byte_for_byte_and_the_icons_as_jpeg_and_the_menu_shows_one_to_open_its_listing()
    {
        Serve(1);
        var host = PromoWorld.Start(_server, _services);
        Assert.True(host.Until(() => GifPromotionSession.Current.AvailableIcons?.Count == 2 && PromoWorld.Idle));

        Assert.Equal(TwoGames(1), File.ReadAllText(At("Pexlar_GifData.json")));
        // FF D8 FF opens every JPEG. The server sent PNG, so these bytes prove that the icon was
        // decoded and encoded again before it was saved.
        foreach (var icon in new[] { "StaticAds_0.jpg", "StaticAds_1.jpg" }) Assert.Equal(new byte[] { 0xFF, 0xD8, 0xFF }, File.ReadAllBytes(At(icon)).Take(3));
        Assert.Equal(0, _server.Hits("/icon4")); // the running game is not promoted

        host.GoToMenu();
        Assert.True(host.Until(() => host.CardPicture().Picture is not null));
        Assert.True(host.Shows("Promo_Image"));
        // ShownIndex is a position in PassEntries. Either game may come up first, so the expected
        // link is built from the one shown, and the literal addresses below check the escaping
        // separately.
        var shown = GifPromotionSession.Current.PassEntries![GifPromotionSession.Current.ShownIndex].AppId;
        host.Hold("Promo_Play_Btn", ParentalGate.DefaultHoldSeconds + 0.1f);
        Assert.Equal(new[] { StoreLinks.AppDetails(shown) }, host.Urls.Requested);
        Assert.Contains(new[] { "http://127.0.0.1:8080/store/apps/details?id=com.maker.bubble%20pop%26x", "http://127.0.0.1:8080/store/apps/details?id=com.maker.train" },
            u => u == host.Urls.Requested[0]);
    }

    [Fact]
    public void A_descriptor_listing_only_this_game_gives_one_app_no_items_and_no_downloads()
    {
        _server.Json("/gif.json", _server.Descriptor(1, ("Sweet Kitchen", AppInfo.DefaultIdentifier, "/icon0")));
        var host = PromoWorld.Start(_server, _services);
        Assert.True(host.Until(() => File.Exists(At("Pexlar_GifData.json")) && GifPromotionSession.Current.PassEntries is not null));
        var handler = host.Component<H>("GifCrossPromotion");
        // AppsCount includes the running game while Items leaves it out, hence one app and no
        // items.
        Assert.Equal((1, 0), (handler.Descriptor!.AppsCount, handler.Descriptor.Items.Count));
        // Thirty frames are half a second of game time, room for an unwanted download to show up
        // in the hit count.
        host.Frames(30);
        Assert.Equal(0, _server.IconHits);
        host.GoToMenu();
        host.Frames(30);
        Assert.True(host.Shows("Promo_MoreGames_Btn"));
        Assert.False(host.Shows("Promo_Image"));
    }

    [Fact]
    public void The_same_version_again_keeps_the_descriptor_file_but_downloads_every_icon_again()
    {
        // Widening the gap after each comma changes the bytes but not the data, so a rewrite from
        // the server's text would be noticed.
        var cached = Cache(4).Replace(", ", ",  "); // the same version, written differently
        File.WriteAllText(At("Pexlar_GifData.json"), cached);
        Serve(4);
        var host = PromoWorld.Start(_server, _services);
        Assert.True(host.Until(() => _server.Hits("/icon0") == 1 && _server.Hits("/icon1") == 1 && GifPromotionSession.Current.AvailableIcons?.Count == 2));
        Assert.Equal(cached, File.ReadAllText(At("Pexlar_GifData.json")));
        Assert.Equal(0xFF, File.ReadAllBytes(At("StaticAds_0.jpg"))[0]); // replaced by the new download
    }

    [Fact]
    public void A_greater_version_deletes_the_old_icons_first_then_rewrites_the_descriptor_and_fetches_again()
    {
        Cache(1);
        File.WriteAllBytes(At("StaticAds_2.jpg"), Red);
        // The order is swapped as well: Toy Train moves to index 0 and Bubble Pop to index 1. The
        // failing /icon2 therefore belongs to StaticAds_1.jpg.
        var newer = _server.Descriptor(2, ("Toy Train", Train, "/icon1"), ("Bubble Pop", Bubble, "/icon2"));
        _server.Json("/gif.json", newer);
        _server.Picture("/icon1", Blue);
        _server.Picture("/icon2", "<html>gone</html>"u8.ToArray()); // this one does not come back
        var host = PromoWorld.Start(_server, _services);
        // The wait expects two entries although only one of the two downloads leaves a file.
        Assert.True(host.Until(() => _server.Hits("/icon2") == 1 && PromoWorld.Idle && GifPromotionSession.Current.AvailableIcons?.Count == 2));
        host.Frames(10);

        Assert.Equal(newer, File.ReadAllText(At("Pexlar_GifData.json")));
        Assert.Equal(0xFF, File.ReadAllBytes(At("StaticAds_0.jpg"))[0]);
        Assert.False(File.Exists(At("StaticAds_1.jpg"))); // deleted before its download failed
        Assert.Equal(Red, File.ReadAllBytes(At("StaticAds_2.jpg"))); // beyond the new list: left alone
    }

    public static TheoryData<string> DescriptorFailures() => new() { "error page", "time-out", "not json", "truncated", "wrong type", "huge", "file scheme icon", "no version" };

    [Theory]
    [MemberData(nameof(DescriptorFailures))]
    public void A_descriptor_that_fails_or_is_bad_keeps_the_cache_and_the_menu_shows_the_cached_icons(string failure)
    {
        var cached = Cache(3);
        var good = TwoGames(9);
        // The good text has version 9 against the cached 3, so accepting any of these answers
        // would replace the cached file. The huge one carries a 400,000-character title, past the
        // 262,144-byte limit set in PromoWorld. The stalled one ends at the 2-second time-out
        // there, well within the 10 seconds Until allows. The last arm serves "no version", where
        // the number becomes a quoted string.
        _server.Set("/gif.json", failure switch
        {
            "error page" => new("<html>500</html>"u8.ToArray(), "text/html", Status: 500),
            "time-out" => new(Array.Empty<byte>(), Stall: true),
            "not json" => new("<html><body>Sign in</body></html>"u8.ToArray(), "text/html"),
            "truncated" => new(Utf8(good[..(good.Length / 2)])),
            "wrong type" => new(Red, "image/png"),
            "huge" => new(Utf8(good.Replace("Bubble Pop", new string('b', 400_000)))),
            "file scheme icon" => new(Utf8(good.Replace(_server.Url("/icon0"), "file:///etc/passwd"))),
            _ => new(Utf8(good.Replace("\"Version\": 9", "\"Version\": \"9\""))),
        });
        var host = PromoWorld.Start(_server, _services);
        // Until calls the condition once before each frame, so a count above 1 means that at least
        // one frame ran before loading was over.
        int framesWhileWaiting = 0;
        Assert.True(host.Until(() => { framesWhileWaiting++; return GifPromotionSession.Current.AvailableIcons?.Count == 2 && PromoWorld.Idle; }));
        Assert.True(framesWhileWaiting > 1); // the game went on while the server was asked
        Assert.Equal(cached, File.ReadAllText(At("Pexlar_GifData.json")));
        Assert.Equal(Red, File.ReadAllBytes(At("StaticAds_0.jpg")));
        Assert.Equal(0, _server.IconHits);

        host.GoToMenu();
        Assert.True(host.Until(() => host.CardPicture().Picture is not null));
    }

    [Fact]
    public void Without_a_network_the_menu_works_from_the_cache_and_nothing_is_asked()
    {
        Cache(3);
        // A newer version is ready on the server, so zero hits can only come from the missing
        // network, not from having nothing to fetch.
        Serve(9);
        _services.FakeReachability().Reachability = Reachability.None;
        var host = PromoWorld.Start(_server, _services);
        Assert.True(host.Until(() => GifPromotionSession.Current.AvailableIcons?.Count == 2));
        host.GoToMenu();
        Assert.True(host.Until(() => host.CardPicture().Picture is not null));
        Assert.Equal(0, _server.Hits("/gif.json") + _server.IconHits);
    }

    public static TheoryData<string, PromoServer.Answer> BadPictures()
    {
        var png = PlainPng.Write(64, 64, 10, 200, 10);
        var bomb = PlainGif.Write(8, 8, new (byte, byte, byte)[] { (1, 2, 3) }, new[] { 0 });
        // Bytes 6 to 9 of a GIF hold its width and height, low byte first. 0x30, 0x75 reads as
        // 0x7530, which is 30000, so a tiny file claims a huge picture.
        bomb[6] = 0x30; bomb[7] = 0x75; bomb[8] = 0x30; bomb[9] = 0x75;
        return new()
        {
            { "truncated", new(png[..(png.Length / 2)], "image/png") },
            { "error page served as 200", new("<!doctype html><title>Oops</title>"u8.ToArray(), "text/html") },
            { "404 with a picture body", new(png, "image/png", 404) },
            { "over the size cap", new(new byte[5 * 1024 * 1024], "image/png") },
            { "decodes to 30000 x 30000", new(bomb, "image/gif") },
            { "a descriptor instead", new("{\"Version\": 1}"u8.ToArray(), "application/json") },
        };
    }

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void A_bad_icon_is_refused_with_a_log_line_and_the_cached_icon_stays(string what, PromoServer.Answer answer)
    {
        // Cache and server share version 5 because a greater version would delete the old icons
        // before the download, leaving no cached icon to keep.
        Cache(5);
        Serve(5);
        // This has to follow Serve, which has just set a good picture for the same path.
        _server.Set("/icon0", answer);
        var host = PromoWorld.Start(_server, _services);
        Assert.True(host.Until(() => _server.Hits("/icon1") == 1 && GifPromotionSession.Current.AvailableIcons?.Count == 2 && PromoWorld.Idle), what);
        Assert.Equal(Red, File.ReadAllBytes(At("StaticAds_0.jpg")));
        Assert.Contains(host.Log, l => l.StartsWith("Gif Ads: icon", StringComparison.Ordinal) && l.Contains(_server.Url("/icon0")));
        host.Frames(5);
        // The XOR gives 0 only for a first byte of 0xFF. The cached PNG's 0x89 would give 0x76.
        Assert.Equal(0, File.ReadAllBytes(At("StaticAds_1.jpg"))[0] ^ 0xFF); // the good one still arrived
    }

    [Fact]
    public void Two_icons_alternate_at_every_turn_after_the_first_and_a_single_icon_stays()
    {
        Cache(3);
        _services.FakeReachability().Reachability = Reachability.None;
        _services.Pictures = new FakePictureCodec(); // pictures at once, so that every turn is 30 s of game time
        var host = PromoWorld.Start(_server, _services);
        Assert.True(host.Until(() => GifPromotionSession.Current.AvailableIcons?.Count == 2));
        host.GoToMenu();
        Assert.True(host.Until(() => host.CardPicture().Picture is not null));
        host.Run(H.RotateSeconds / 2); // read each turn in the middle of its 30 s
        var picks = new List<int>();
        for (int turn = 0; turn < 5; turn++)
        {
            picks.Add(GifPromotionSession.Current.ShownIndex);
            host.Run(H.RotateSeconds + H.ShowPauseSeconds);
        }
        // Starting at 2 leaves out the first pair, as the second turn may repeat the first. With
        // five picks, the pairs 1-2, 2-3 and 3-4 are compared.
        for (int i = 2; i < picks.Count; i++) Assert.NotEqual(picks[i - 1], picks[i]);

        // Both lists lose the same position because ShownIndex is used for both. It is then set to
        // 0, since it may have pointed at the removed entry.
        GifPromotionSession.Current.AvailableIcons!.RemoveAt(1);
        GifPromotionSession.Current.PassEntries!.RemoveAt(1);
        int single = GifPromotionSession.Current.ShownIndex = 0;
        host.Run(H.RotateSeconds * 2);
        Assert.Equal(single, GifPromotionSession.Current.ShownIndex);
    }

    [Fact]
    public void Without_any_icon_list_the_turn_marks_nothing_to_show_and_keeps_a_picture_already_there()
    {
        Cache(3);
        _services.FakeReachability().Reachability = Reachability.None;
        var host = PromoWorld.Start(_server, _services);
        Assert.True(host.Until(() => GifPromotionSession.Current.AvailableIcons?.Count == 2));
        host.GoToMenu();
        Assert.True(host.Until(() => host.CardPicture().Picture is not null));
        var play = host.Component<ParentalGate>("Promo_Play_Btn");
        // Taken before the turn, so that an equal count afterwards shows that the turn added no
        // second listener to the play button.
        int listeners = play.HoldCompleted.ListenerCount;
        GifPromotionSession.Current.AvailableIcons = null;
        host.Run(H.RotateSeconds + 0.1f);
        // -99 marks that there is nothing to show. The picture already on the card stays, and so
        // the more-games button stays hidden.
        Assert.Equal(-99, GifPromotionSession.Current.ShownIndex);
        Assert.True(host.Shows("Promo_Image"));
        Assert.False(host.Shows("Promo_MoreGames_Btn"));
        Assert.Equal(listeners, play.HoldCompleted.ListenerCount);
    }

    [Fact]
    public void Ids_never_reach_a_path_and_only_the_cache_folder_changes()
    {
        var parent = Directory.GetParent(Folder)!.FullName;
        Directory.CreateDirectory(Folder);
        // The snapshot is taken after Folder is created, so this test's own folder does not count
        // as new.
        var before = Directory.GetFileSystemEntries(parent).ToHashSet();
        // One id climbs out with a relative path. The other is rooted, and Path.Combine would drop
        // the folder in front of it altogether.
        _server.Json("/gif.json", _server.Descriptor(1, ("Up", "../../escaped", "/icon0"), ("Abs", "/tmp/escaped", "/icon1")));
        _server.Picture("/icon0", Red);
        _server.Picture("/icon1", Blue);
        var host = PromoWorld.Start(_server, _services);
        Assert.True(host.Until(() => GifPromotionSession.Current.AvailableIcons?.Count == 2 && PromoWorld.Idle));
        // Other tests' data folders (named by a GUID) come and go beside this one meanwhile; nothing else may appear.
        static bool OtherTestsFolder(string path) => Guid.TryParseExact(Path.GetFileName(path), "N", out _);
        Assert.DoesNotContain(Directory.GetFileSystemEntries(parent), p => !before.Contains(p) && !OtherTestsFolder(p));
        Assert.False(File.Exists("/tmp/escaped") || File.Exists(Path.GetFullPath(Path.Combine(Folder, "../../escaped"))));
        // The preferences file may also be in this folder and is left out. Sorting makes the
        // comparison independent of the order in which the file system lists names.
        Assert.Equal(new[] { "Pexlar_GifData.json", "StaticAds_0.jpg", "StaticAds_1.jpg" },
            Directory.GetFiles(Folder).Select(Path.GetFileName).Where(n => n != Services.PrefsFileName).Order());
    }
}
