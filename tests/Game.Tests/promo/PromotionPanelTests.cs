/*
 * Plays the promotion window, the native tile and the more-apps page in one scene, and the picture
 * cycle of the More Games button in another. A panel test first seeds the data folder through
 * Cache or by hand, and the server where a download matters, then calls Open, which starts the
 * host and loads the scene; after that it reads the components, the files on disk, the server's
 * hits and the requested store links. The panels share the server and services of the test object
 * but keep their files under separate names.
 */
using Engine;
using Engine.Layout;
using Engine.Testing;
using Engine.Testing.Fakes;
using Game.Tests.scenes;

namespace Game.Tests.promo;

public sealed class PromotionPanelTests : IDisposable
{
    private const string Panels = "Promo_Panels";
    /// <summary>
    /// Cached icons are this green and the newer ones on the server are red, so the bytes on disk
    /// tell which of the two a file came from.
    /// </summary>
    private static readonly byte[] Green = PlainPng.Write(12, 12, 40, 200, 40);
    private readonly PromoServer _server = new();
    private readonly Services _services = PromoWorld.Services();
    private string At(string name) => Path.Combine(_services.DataDirectory.PersistentDataPath, name);

    public void Dispose() => _server.Dispose();

    private static void Scene(World w) => w.Scenes.Register(Panels, () =>
    {
        Build.MainCamera("#FFE3EA");
        var layer = Build.Layer("Panels_Canvas", 20);
        PromoPieces.Window(layer);
        PromoPieces.Tile(layer, 500, 300);
        PromoPieces.MoreAppsPage(layer);
    });

    /// <summary>
    /// Files and server answers that a test relies on must be in place before this call, since the
    /// panels can read them as soon as the scene loads.
    /// </summary>
    private TestHost Open(bool testingAds = true)
    {
        var host = PromoWorld.Start(_server, _services, Scene, testingAds);
        host.World.MakeCurrent();
        SceneFlow.Load(Panels);
        host.Frames(3);
        return host;
    }

    private string Games(int version, int count) =>
        _server.Descriptor(version, Enumerable.Range(0, count).Select(i => ($"Game {i}", $"com.maker.game{i}", $"/icon{i}")).ToArray());

    /// <summary>A cached descriptor and all its icons, under a panel's own names.</summary>
    private void Cache(string descriptor, string iconPrefix, int version, int count)
    {
        Directory.CreateDirectory(_services.DataDirectory.PersistentDataPath);
        File.WriteAllText(At(descriptor), Games(version, count));
        // Icons are numbered by their position in the descriptor, from 0, so a cache of 3 games
        // has the files 0 to 2 and nothing is left to download.
        for (int i = 0; i < count; i++) File.WriteAllBytes(At(iconPrefix + i + ".png"), Green);
    }

    [Fact]
    public void With_show_ads_off_the_window_and_the_tile_stay_hidden_and_touch_no_file()
    {
        var host = Open(testingAds: false);
        // Longer than one ten-second change of the tile, so that a panel starting late would be
        // caught too.
        host.Run(12);
        Assert.False(host.Shows("PromoWindow"));
        Assert.False(host.Shows("NativeAd_Tile"));
        Assert.Equal(0, _server.Hits("/self.json") + _server.Hits("/native.json"));
        Assert.DoesNotContain(Directory.GetFiles(_services.DataDirectory.PersistentDataPath), f => Path.GetFileName(f).Contains("SelfCrossPromo") || Path.GetFileName(f).Contains("NativeAds"));
    }

    [Fact]
    public void The_window_shows_one_of_three_cached_games_and_both_its_buttons_open_that_listing()
    {
        Cache("Pexlar_SelfCrossPromo.json", "SelfCrossPromo_", 1, 3);
        var host = Open();
        Assert.True(host.Until(() => host.Shows("PromoWindow")));
        var handler = host.Component<PromotionWindowHandler>("SelfCrossPromotion");
        Assert.InRange(handler.ChosenIndex, 0, 2);
        // The test does not fix which game is picked, so the expected listing is worked out from
        // the handler's own index.
        Assert.Equal($"com.maker.game{handler.ChosenIndex}", handler.ChosenAppId);
        Assert.NotNull(host.Component<ScreenPicture>("PromoWindow_Image").Picture);
        host.Run(1); // the window has popped in
        // The buttons answer to a hold, not a tap; the extra tenth of a second takes the press
        // safely past the gate's limit.
        host.Hold("PromoWindow_Ok_Btn", ParentalGate.DefaultHoldSeconds + 0.1f);
        host.Hold("PromoWindow_Play_Btn", ParentalGate.DefaultHoldSeconds + 0.1f);
        Assert.Equal(new[] { StoreLinks.AppDetails(handler.ChosenAppId), StoreLinks.AppDetails(handler.ChosenAppId) }, host.Urls.Requested);
        Assert.Equal(0, _server.IconHits);
    }

    [Fact]
    public void A_newer_descriptor_with_fewer_games_deletes_exactly_the_surplus_icons_then_fetches_every_icon_again()
    {
        Cache("Pexlar_SelfCrossPromo.json", "SelfCrossPromo_", 1, 4);
        var newer = Games(2, 2);
        _server.Json("/self.json", newer);
        for (int i = 0; i < 2; i++) _server.Picture("/icon" + i, PlainPng.Write(12, 12, 200, 40, 40));
        var host = Open();
        Assert.True(host.Until(() => _server.Hits("/icon0") == 1 && _server.Hits("/icon1") == 1 && File.ReadAllText(At("Pexlar_SelfCrossPromo.json")) == newer));
        // A hit is counted at the server, perhaps before the icon is on disk, so this waits for
        // the file as well. The result is ignored because the asserts below report a failure more
        // precisely.
        host.Until(() => File.ReadAllBytes(At("SelfCrossPromo_1.png")).SequenceEqual(PlainPng.Write(12, 12, 200, 40, 40)), 5);
        // Four cached icons against two games in version 2: numbers 0 and 1 stay and are
        // overwritten, 2 and 3 are deleted.
        Assert.Equal(new[] { true, true, false, false }, Enumerable.Range(0, 4).Select(i => File.Exists(At($"SelfCrossPromo_{i}.png"))));
        Assert.Equal(PlainPng.Write(12, 12, 200, 40, 40), File.ReadAllBytes(At("SelfCrossPromo_0.png"))); // stored unchanged
    }

    [Fact]
    public void A_descriptor_of_the_same_version_changes_nothing_not_even_the_icons()
    {
        Cache("Pexlar_SelfCrossPromo.json", "SelfCrossPromo_", 2, 2);
        var cached = File.ReadAllText(At("Pexlar_SelfCrossPromo.json"));
        // The content differs while the version is still 2, so the cached text can survive only if
        // the version decides and not a comparison of the text.
        _server.Json("/self.json", Games(2, 2).Replace("Game 0", "Renamed"));
        var host = Open();
        Assert.True(host.Until(() => _server.Hits("/self.json") == 1));
        // Leaves time after the answer for an unwanted write or icon download to show.
        host.Run(1);
        Assert.Equal(cached, File.ReadAllText(At("Pexlar_SelfCrossPromo.json")));
        Assert.Equal(0, _server.IconHits);
        Assert.Equal(Green, File.ReadAllBytes(At("SelfCrossPromo_0.png")));
    }

    [Fact]
    public void The_native_tile_shows_a_game_with_its_name_and_changes_every_ten_seconds()
    {
        Cache("Pexlar_NativeAds.json", "NativeAds_", 1, 3);
        var host = Open();
        Assert.True(host.Until(() => host.Shows("NativeAd_Tile")));
        host.Run(NativeTileHandler.ChangeSeconds / 2); // read each game in the middle of its 10 s
        var tile = host.Component<NativeTileHandler>("NativeAds");
        var shown = new HashSet<string>();
        for (int i = 0; i < 12; i++)
        {
            // The label may lag behind the handler's choice, so this waits until the two agree
            // before noting the game.
            Assert.True(host.Until(() => host.Component<TextLabel>("NativeAd_Title").Text == $"Game {tile.ChosenIndex}", 5));
            shown.Add(tile.ChosenAppId);
            host.Run(NativeTileHandler.ChangeSeconds);
        }
        // Asks for two different games in twelve readings, not all three, as the order of the
        // picks is not fixed here.
        Assert.True(shown.Count >= 2);
        host.Hold("NativeAd_Play_Btn", ParentalGate.DefaultHoldSeconds + 0.1f);
        // The chosen game is read after the hold, so the hold has to end before the tile's next
        // change. Single also fails if the button asked for more than one link.
        Assert.Equal(StoreLinks.AppDetails(tile.ChosenAppId), host.Urls.Requested.Single());
    }

    private static List<string> Entries(TestHost host) => host.Component<MoreAppsList>("MoreApps_Content").Transform.Children
        .Select(t => t.Owner.GetComponent<MoreAppsEntryView>()!.NameLabel!.Text).ToList();

    [Fact]
    public void The_more_apps_page_without_a_cache_lists_the_built_in_games_but_not_this_one()
    {
        var host = Open();
        host.World.AllObjects.First(o => o.Name == "MoreAppsPage").SetShown(true);
        host.Frames(3);
        Assert.Equal(new[] { "Sweet Bird", "Candy Claw" }, Entries(host));
        // Item names count from 0, so item 1 is the second entry, Candy Claw.
        host.Tap("MoreApps_Item_1");
        Assert.Equal(StoreLinks.AppDetails("com.wobszumpy.candyclaw"), host.Urls.Requested.Single());
    }

    [Fact]
    public void A_cached_descriptor_replaces_the_built_in_list_and_leaves_this_game_out()
    {
        Directory.CreateDirectory(_services.DataDirectory.PersistentDataPath);
        File.WriteAllText(At("Pexlar_MoreApps.json"), _server.Descriptor(1, ("Puzzle", "com.maker.puzzle", "/icon0"), ("Sweet Kitchen", AppInfo.DefaultIdentifier, "/icon1"), ("Blocks", "com.maker.blocks", "/icon2")));
        // The test puts no pictures on the server, so there is a file for all three positions,
        // that of the left-out game included.
        for (int i = 0; i < 3; i++) File.WriteAllBytes(At($"MoreAppIcon_{i}.png"), Green);
        var host = Open();
        host.World.AllObjects.First(o => o.Name == "MoreAppsPage").SetShown(true);
        Assert.True(host.Until(() => Entries(host).SequenceEqual(new[] { "Puzzle", "Blocks" })));
        // Hidden picture objects are passed over, as they need not have a picture.
        Assert.True(host.Until(() => host.World.AllObjects.Where(o => o.Name == "MoreApps_Item_Picture" && o.IsShownInTree).All(o => o.GetComponent<ScreenPicture>()!.Picture is not null)));
    }
}

public class MoreGamesPicturesTests
{
    /// <summary>
    /// With 0 pictures the array is empty, not null, which is the case the last test needs.
    /// </summary>
    private static TestHost Host(int pictures)
    {
        CrossSceneState.ResetForNewRun();
        var host = new TestHost(w => w.Scenes.Register("More", () =>
        {
            var button = Build.Object("More_Games", Build.Layer("Canvas", 1)).Image("ui/button_blank", 150, 150);
            Build.Object("Pictures", button).Add<MoreGamesPictureCycle>(m =>
            {
                m.Image = button.GetComponent<ScreenImage>();
                m.Pictures = Enumerable.Range(0, pictures).Select(i => new Sprite("more/" + i)).ToArray();
            });
        }));
        return host.Load("More");
    }

    [Fact]
    public void Three_pictures_show_0_1_2_0_one_second_apart()
    {
        var host = Host(3);
        var image = host.Component<ScreenImage>("More_Games");
        var seen = new List<string>();
        // Reads in the middle of each second, at 0.5, 1.5, 2.5, 3.5 and 4.5, away from the moments
        // of change; with three pictures that gives 0, 1, 2, 0, 1.
        for (int i = 0; i < 5; i++)
        {
            host.Run(0.5f);
            seen.Add(image.Sprite!.Path);
            host.Run(0.5f);
        }
        Assert.Equal(new[] { "more/0", "more/1", "more/2", "more/0", "more/1" }, seen);
    }

    [Fact]
    public void Without_pictures_the_button_goes_away_with_a_log_line()
    {
        var host = Host(0);
        host.Frames(2);
        Assert.False(host.Shows("More_Games"));
        // Compares with whole log lines, so the text must match exactly, odd wording included.
        Assert.Contains("More images has no texture in MoreGamesForCrossPromo_ZV", host.Log);
    }
}
