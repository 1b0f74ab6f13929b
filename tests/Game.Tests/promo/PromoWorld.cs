using Desktop.Pictures;
using Engine;
using Engine.Layout;
using Engine.Testing;

namespace Game.Tests.promo;

/// <summary>
/// A small scene with the promotions as the game places them, on real HTTP (the loopback server) and the
/// real picture decoder: the ad configuration pointing at the server, the splash-mode handler kept across
/// scenes, and the menu card. Time steps at 60 frames a second while the background work runs for real.
/// </summary>
internal static class PromoWorld
{
    public const string Scene = "Promo_Test", Menu = "Promo_Menu";

    public static Services Services(string? dataFolder = null)
    {
        var s = Engine.Platform.Services.CreateTest();
        if (dataFolder is not null) s.DataDirectory = new DataDirectory(AppInfo.DefaultAppName, dataFolder);
        s.Web = new HttpWeb();
        s.Pictures = new SkiaPictureCodec();
        return s;
    }

    /// <summary>Starts the splash scene of the test (configuration and splash-mode handler), then, with <paramref name="menu"/>, the menu with the card.</summary>
    public static TestHost Start(PromoServer server, Services services, Action<World>? more = null, bool testingAds = false, bool menu = true)
    {
        CrossSceneState.ResetForNewRun();
        IconDownload.DownloadOptions = new WebOptions { MaxBytes = PictureLimits.Default.MaxBytes, Timeout = TimeSpan.FromSeconds(2) };
        GifCrossPromotion.DescriptorDownloadOptions = new WebOptions { MaxBytes = 256 * 1024, Timeout = TimeSpan.FromSeconds(2) };
        var host = new TestHost(w =>
        {
            w.Scenes.Register(Scene, () =>
            {
                var ads = Build.Object("AdsManager");
                ads.Add<AdConfiguration>(a =>
                {
                    a.GifPromotionDescriptorAddress = server.Url("/gif.json");
                    a.CrossPromotionDescriptorAddress = server.Url("/self.json");
                    a.NativeAdDescriptorAddress = server.Url("/native.json");
                    a.MoreAppsDescriptorAddress = server.Url("/more.json");
                    a.MoreGamesUrl = StoreLinks.MoreGames;
                    a.IsTesting = testingAds;
                });
                Build.Object("GifCrossPromotion", ads).Add<GifCrossPromotion>(g => g.SplashMode = true);
            });
            w.Scenes.Register(Menu, () =>
            {
                Build.MainCamera("#FFE3EA");
                PromoPieces.Card(Build.Layer("Menu_Canvas", 10), "CrossPromotion", -700, 300, null);
            });
            more?.Invoke(w);
        }, services: services, seed: 3);
        host.Load(Scene);
        host.Frame();
        return host;
    }

    /// <summary>Steps frames (1 ms of real time apart) until <paramref name="condition"/> holds; false after <paramref name="seconds"/> of real time.</summary>
    public static bool Until(this TestHost host, Func<bool> condition, double seconds = 10)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            if (condition()) return true;
            host.Frame();
            Thread.Sleep(1);
        }
        return condition();
    }

    public static void GoToMenu(this TestHost host)
    {
        host.World.MakeCurrent();
        SceneFlow.Load(Menu);
        host.Frames(3);
    }

    public static ScreenPicture CardPicture(this TestHost host) =>
        host.World.AllObjects.First(o => o.Name == "Promo_Image" && !o.IsDestroyed).GetComponent<ScreenPicture>()!;

    public static string Folder(this TestHost host) => host.Services.DataDirectory.PersistentDataPath;

    public static string File(this TestHost host, string name) => Path.Combine(host.Folder(), name);

    public static bool Idle => !GifPromotionSession.Current.IsLoading;
}
