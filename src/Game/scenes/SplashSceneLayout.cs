using Engine.Layout;

namespace Game.Scenes;

/// <summary>
/// "SplashScene": the "Wobs Zumpy" logo animates on its sunburst while the long-lived objects are set
/// up, then the menu opens (3.1 s). Logo parts are drawn at their natural sizes; each starts where its
/// first step takes it from (see <see cref="SplashAnimation"/> for where they end).
/// </summary>
public static class SplashSceneLayout
{
    public static void Create()
    {
        Build.MainCamera("#FFF4E0");
        Logo();
        StartUp();
        Build.Object("SavedProgressNotice").Add<SavedProgressNotice>();
    }

    /// <summary>
    /// What every run needs, whatever scene it starts in: the long-lived parts (ads, analytics, sound, toasts...).
    /// The splash builds them; a start in another scene (<c>--scene</c>) builds them first on their own.
    /// </summary>
    public static void StartUp() => LongLived();

    private static void Logo()
    {
        Build.Object("Background").Sprite("splash/Background", order: 0);

        // Straight lines at the sides: flat until they stretch.
        Build.Object("Pink-Straight-Line").At(-6.40f, -0.60f).Scale(1, 0).Sprite("splash/Pink-Straight-Line", order: 2);
        Build.Object("Blue-Straight-Line").At(6.40f, -0.60f).Scale(1, 0).Sprite("splash/Blue-Straight-Line", order: 2);

        // Angular lines: images on a world canvas (so they can fill), hidden until they spring out from above the face.
        var lines = Build.Object("LogoLines");
        var canvas = lines.AddComponent<ScreenLayer>();
        canvas.WorldSpace = true;
        canvas.Order = 2;
        AngularLine(lines, "Pink-Angular-Line", -1.6f, 1.9f);
        AngularLine(lines, "Blue-Angular-Line", 1.6f, 1.9f);

        // The face waits behind the arrows' meeting point; its eyes start closed.
        var face = Build.Object("Face").At(0, -1.12f).Sprite("splash/Face", order: 3).Hidden();
        var eyes = Build.Object("Open-Eye", face).At(0, 0.14f).Scale(1, 0.15f);
        Build.Object("Open-Eye-Left", eyes).At(-0.51f, 0).Sprite("splash/Open-Eye", order: 4);
        Build.Object("Open-Eye-Right", eyes).At(0.51f, 0).Sprite("splash/Open-Eye", order: 4);

        // Arrows beyond the screen edges.
        Build.Object("Pink-Arrow").At(-10.6f, -1.12f).Sprite("splash/Pink-Arrow", order: 5);
        Build.Object("Blue-Arrow").At(10.6f, -1.12f).Sprite("splash/Blue-Arrow", order: 5);

        // The name, flat until it grows in; its parent sits between the two words so that it pulses about its middle.
        var name = Build.Object("NameParent").At(-0.24f, -2.90f);
        Build.Object("Wobs", name).At(-2.69f, 0).Scale(1, 0).Sprite("splash/Wobs", order: 6);
        Build.Object("zumpy", name).At(2.69f, 0).Scale(1, 0).Sprite("splash/zumpy", order: 6);

        var splash = Build.Object("Splash");
        splash.Add<SoundPlayer>();
        splash.Add<SplashController>();
        splash.Add<SplashAnimation>(a => a.Face = face);

        // A soft fade to cream just before the menu opens.
        var fadeCanvas = Build.Layer("SplashFadeCanvas", 50);
        var fade = Build.Object("SplashFade", fadeCanvas);
        var veil = fade.AddComponent<ScreenImage>();
        veil.Size = new Vector2(1920, 1080);
        veil.Color = new Color(1f, 0.957f, 0.878f, 0f);
        veil.TakesTouches = false;
        fade.Add<SceneExitFade>(f => f.DelaySeconds = SplashController.WaitSeconds - 0.35f);
    }

    private static void AngularLine(SceneObject canvas, string name, float x, float y)
    {
        var go = Build.Object(name, canvas).At(x, y);
        var image = go.AddComponent<ScreenImage>();
        image.Sprite = new Sprite("splash/" + name);
        image.Size = image.Sprite.Size;
        image.Kind = ImageKind.Filled;
        image.FillMethod = FillMethod.Vertical;
        image.FillOrigin = 0;
        image.Enabled = false;
        go.AddComponent<FillUpFast>().Enabled = false;
    }

    public const string ShareText = "Look what we made in Sweet Kitchen!";

    /// <summary>Gentle reminders for the grown-ups, shown while the game waits in the background.</summary>
    private static NotificationData[] Reminders => new[]
    {
        Reminder("Sweet Kitchen", GrownUpsTexts.Get(GrownUpsTexts.ReminderWarm), 0, 30),
        Reminder("Sweet Kitchen", GrownUpsTexts.Get(GrownUpsTexts.ReminderFreezer), 2, 0),
        Reminder("Sweet Kitchen", GrownUpsTexts.Get(GrownUpsTexts.ReminderNewDay), 24, 0),
    };

    private static NotificationData Reminder(string title, string text, int hours, int minutes) =>
        new() { Title = title, Description = text, NotificationTime = new TimeToFire { Hours = hours, Minutes = minutes } };

    /// <summary>The objects that live from here to the end of the run.</summary>
    private static void LongLived()
    {
        // Ad configuration; it keeps itself, and the services reached through their instances sit under it.
        var ads = Build.Object("AdsManager");
        var config = ads.With<AdConfiguration>(a =>
        {
            a.MoreGamesUrl = StoreLinks.MoreGames;
            a.PrivacyPolicyUrl = StoreLinks.PrivacyPolicy;
            a.AndroidRatingUrl = StoreLinks.AppDetails(Device.Identifier);
            a.RemoteSettingsAddress = StoreLinks.RemoteSettings;
            a.AdMobBannerUnit = "sim-admob-banner";
            a.AdMobInterstitialUnit = "sim-admob-interstitial";
            a.AdMobRewardedUnit = "sim-admob-rewarded";
            a.AppLovinSdkKey = "sim-applovin-key";
            a.AppLovinInterstitialUnit = "sim-applovin-interstitial";
            a.AppLovinRewardedUnit = "sim-applovin-rewarded";
            a.IronSourceAppKey = "sim-ironsource-app";
            a.OrtisGameId = "sim-ortis-game";
            a.ShareText = ShareText;
        });
        config.RequestPlacement = Build.Object("AdsCaller", ads).With<InterstitialPlacement>(c => c.RequestsFromCodeOnly = true);
        Build.Object("AdsInitilizer", ads).Add<AdNetworkStartup>();
        Build.Object("CheckInternetConnectivity", ads).Add<ConnectivityCheck>();
        Build.Object("AdMob", ads).Add<AdMobAdapter>();
        Build.Object("IronSource", ads).Add<IronSourceAdapter>();
        Build.Object("AppLovin", ads).Add<AppLovinMaxAdapter>();
        Build.Object("OrtisAds", ads).Add<OrtisAdsAdapter>();
        Build.Object("WatchRewardedVideoAd", ads).Add<RewardedVideoRequester>();
        Build.Object("InterstitialBasedItemsUnlocking", ads).Add<InterstitialUnlockRequester>();
        Build.Object("APICheck", ads).Add<DeviceAdScenarioCheck>();
        Build.Object("AddReporting", ads).Add<AdEventReporter>().Add<ChainProgress>();
        Build.Object("GameAnalytics", ads).Add<GameAnalyticsStarter>();
        Build.Object("GeneralScript", ads).Add<GeneralServices>();
        // The promotion's cache is filled from here (it lives on, so the menus find the icons it fetched).
        Build.Object("GifCrossPromotion", ads).Add<GifCrossPromotion>(g => g.SplashMode = true);
        Build.Object("DisableLogs", ads).Add<LogSwitch>(d => d.ShowLogs = true);
        Build.Object("SendNotification", ads).Add<NotificationScheduler>(n => n.Entries = Reminders);
        Build.Object("ToastMessage").Add<ToastPresenter>();
        Build.Object("BreakReminder").Add<BreakReminder>();

        // Celebrations: a star burst for a finished step, confetti from the top for a finished level.
        var task = ParticlePresets.Create(CelebrationEffects.TaskCompleteName, ParticlePreset.StarBurst, null, new Vector3(0, 0.5f, 0));
        task.Order = 60;
        var level = ParticlePresets.Create(CelebrationEffects.LevelCompleteName, ParticlePreset.Confetti, null, new Vector3(0, 5.4f, 0)).BrightConfetti();
        level.Order = 60;
        Build.Object("SoundManager").Add<CelebrationEffects>(m => m.TaskCompleteEffect = task);

        // Background music: the controller comes first so that a second copy is silenced before its source starts.
        var music = Build.Object("BgSound");
        var controller = music.With<BackgroundMusic>();
        var source = music.With<SoundPlayer>(a =>
        {
            a.Clip = new SoundClip("sounds/music_menu");
            a.Loop = true;
            a.IsMusic = true;
            a.Volume = 0.5f;
            a.PlayOnCreate = true;
        });
        controller.Music = source;
        music.Add<SceneLoadSurvivor>();
    }
}
