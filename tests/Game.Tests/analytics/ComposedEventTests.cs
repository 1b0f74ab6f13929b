/*
 * Checks the analytics events that the game composes from levels, ads, purchases, retention and
 * consent. A test boots the game to the menu through Booted, drives it by direct calls, taps or
 * scene loads, then reads the stored events back through AnalyticsHost as
 * "service|kind|name|value|parameters" and compares them in the order they were recorded. Booting
 * records events of its own, so tests either count those first or filter by service or name. The
 * ad configuration and reporter are static and belong to the booted game, so calls on them come
 * after Booted.
 */
using System.Globalization;
using Engine;
using Engine.Platform;
using Tests.Support;
using Engine.Testing;
using Game.Tests.activities.chocolate;
using Game.Tests.scenes;

namespace Game.Tests.analytics;

public class ComposedEventTests
{
    /// <summary>The game booted through the splash to the menu, with the kept ad objects.</summary>
    private static AnalyticsHost Booted(bool consent = true, Services? services = null)
    {
        // The host sets the consent key in the preferences before the boot, so events sent during
        // the start are recorded as well. The last two frames let the menu settle before a test
        // acts.
        var a = new AnalyticsHost(consent: consent, services: services);
        a.Host.Boot();
        a.Host.RunUntil(() => a.Host.ActiveScene == SceneNames.MainScene, 10);
        a.Host.Frames(2);
        return a;
    }

    /// <summary>
    /// Looked up at each use, because every booted game brings its own configuration. Using it
    /// before Booted throws instead of failing later on a null.
    /// </summary>
    private static AdConfiguration Ads => AdConfiguration.Current ?? throw new InvalidOperationException("no ad configuration");

    /// <summary>
    /// The sends are lambdas because this table is built before any game runs; they find the
    /// configuration and reporter only when the test calls them. Order matters within a row: a
    /// level start and a failure reach GameAnalytics first, a completion reaches AppMetrica first.
    /// The failure's "burnt" is in none of the expected events.
    /// </summary>
    public static TheoryData<string, Action, string[]> Levels => new()
    {
        { "start", () => Ads.ReportLevelStarted("Candy", "2"),
            ["GameAnalytics|design|Candy:LevelNumber2:Start|0.0|", "GameAnalytics|progression|Start:2||",
             "AppMetrica|named|Candy||{\"Level Start\":\"2\"}", "AppMetrica|named|Candy||{\"Level2\":\"Start\"}"] },
        { "complete", () => Ads.ReportLevelCompleted("Candy", "2"),
            ["AppMetrica|named|Candy||{\"Level Complete\":\"2\"}", "AppMetrica|named|Candy||{\"Level2\":\"Complete\"}",
             "GameAnalytics|design|Candy:LevelNumber2:Complete|123.0|", "GameAnalytics|progression|Complete:2||"] },
        { "fail, without its reason", () => Ads.ReportLevelFailed("Candy", "burnt", "2"),
            ["GameAnalytics|design|Candy:LevelNumber2:Failed|50.0|", "GameAnalytics|progression|Fail:2||",
             "AppMetrica|named|Candy||{\"Level Failed\":\"2\"}", "AppMetrica|named|Candy||{\"Level2\":\"Failed\"}"] },
        { "an ad report", () => AdEventReporter.Current!.ReportAdEvent(AdEventReporter.AdType.Rewarded, AdEventReporter.AdAction.Request),
            ["AppMetrica|named|Ads||{\"Rewarded\":\"Request\"}"] },
        { "a network's ad event", () => AdEventReporter.Current!.ReportNetworkAdEvent(NetworkAdAction.RewardReceived, NetworkAdType.RewardedVideo, "admob", "GA"),
            ["GameAnalytics|named|Ad||{\"action\":\"RewardReceived\",\"type\":\"RewardedVideo\",\"network\":\"admob\",\"placement\":\"GA\"}"] },
        { "a custom event with and without its parameter", () => { Ads.SendEvent("Shop", "Main_Scene", "Opened"); Ads.SendEvent("Quit"); },
            ["EngineAnalytics|named|Shop||{\"Main_Scene\":\"Opened\"}", "EngineAnalytics|named|Quit||"] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_operation_sends_its_events_in_order(string what, Action send, string[] expected)
    {
        using var a = Booted();
        // Events from the boot are counted here and skipped below, so only what send causes is
        // compared.
        int before = a.Events().Count;
        send();
        // Each read flushes the store first, so events still waiting to be written are included.
        // The joined text names the row and shows what really came.
        Assert.True(expected.SequenceEqual(a.Events().Skip(before)), what + ": " + string.Join(" / ", a.Events().Skip(before)));
    }

    [Fact]
    public void The_ad_report_logs_its_map()
    {
        using var a = Booted();
        AdEventReporter.Current!.ReportAdEvent(AdEventReporter.AdType.Interstitial, AdEventReporter.AdAction.Clicked);
        Assert.Contains("Ads : {\"Interstitial\":\"Clicked\"}", a.Host.Log);
    }

    [Fact]
    public void The_first_start_stores_StartDate_once_and_later_starts_report_the_days_since()
    {
        var first = Services.CreateTest();
        first.Prefs.SetInt(PrivacyConsentPanel.PrivacyPolicyKey, 1);
        string stored;
        using (var a = Booted(services: first))
        {
            // Read while the first game is still up; the second start must leave this text
            // unchanged.
            stored = first.Prefs.GetString(AdConfiguration.StartDateKey);
            // The date is kept as the text of DateTime's binary form, so it is parsed as a long
            // without regard to the machine's culture and turned back with FromBinary.
            Assert.Equal(DateTime.SpecifyKind(first.Clock.Now, DateTimeKind.Local), DateTime.FromBinary(long.Parse(stored, CultureInfo.InvariantCulture)));
            Assert.Equal(["EngineAnalytics|named|Self Retention||{\"AssignAdIds\":\"0\"}"], a.Events("name = 'Self Retention'"));
        }

        var later = Services.CreateTest();
        // A later start is played by new services that share only the preferences and have a clock
        // 2.5 days ahead. The stored date is then found rather than written, and the difference is
        // reported with its fraction, as "2.5".
        later.Prefs = first.Prefs;
        ((Engine.Testing.Fakes.FakeClock)later.Clock).UtcNow = ((Engine.Testing.Fakes.FakeClock)first.Clock).UtcNow.AddDays(2.5);
        using (var a = Booted(services: later))
        {
            Assert.Equal(stored, later.Prefs.GetString(AdConfiguration.StartDateKey));
            Assert.Equal(["EngineAnalytics|named|Self Retention||{\"AssignAdIds\":\"2.5\"}"], a.Events("name = 'Self Retention'"));
        }
    }

    [Fact]
    public void The_rewarded_video_button_of_the_coin_shop_reports_its_reason()
    {
        using var a = Booted();
        a.Host.Load(SceneNames.LevelComplete);
        a.Host.Run(3f);
        a.Host.Tap("Shop_Btn");
        a.Host.Run(2.5f);
        a.Host.Tap("WatchVideo_Btn");
        a.Host.Frame();
        // Checked one frame after the tap, so the reason is reported when the button is pressed
        // and not when the video ends.
        Assert.Equal(["EngineAnalytics|named|RewardedAd||{\"MainMenu\":\"Get Coins\"}"], a.Events("name = 'RewardedAd'"));
        Assert.Contains("GameAnalytics|design|UI: LevelComplete: CoinShopPopUp: WatchVideo_Btn_ButtonClick|0.0|", a.Events());

        // The ad layer's own reports reach the services: the request (by the button, then once the connection
        // is tested), the show, and the network's reward.
        a.Host.Run((float)new AdNetworkSettings().videoSeconds + 1.5f);
        // The run above outlasts the video by 1.5 s, so it is closed after it has ended and the
        // reward is expected.
        a.Host.Tap(AdStage.CloseName);
        a.Host.Frames(2);
        // "Rewarded" also matches the "RewardedVideo" type in the network's own event, so both
        // services stay in the list. Reports of loading are dropped below, leaving the request,
        // show and reward order to compare.
        var ads = a.Events("name IN ('Ads', 'Ad')").Where(e => e.Contains("Rewarded")).ToList();
        Assert.Equal(["AppMetrica|named|Ads||{\"Rewarded\":\"Request\"}", "AppMetrica|named|Ads||{\"Rewarded\":\"Request\"}", "AppMetrica|named|Ads||{\"Rewarded\":\"Show\"}",
            "GameAnalytics|named|Ad||{\"action\":\"RewardReceived\",\"type\":\"RewardedVideo\",\"network\":\"admob\",\"placement\":\"GA\"}"],
            ads.Where(e => !e.Contains("Loaded")));
    }

    [Fact]
    public void Each_chain_is_a_level_started_at_its_making_scene_and_completed_at_the_level_complete_scene_or_failed_at_the_menu()
    {
        using var a = Booted();
        // The sweet is chosen and the shape unlocked before the selection scene loads, so that the
        // tap on the shape can start its level.
        CrossSceneState.Current.ChosenSweet = 2;
        Game.Tests.scenes.GameHost.Unlocked(a.Host.Prefs, "Chocolate_Fish");
        a.Host.Load(SceneNames.ShapeSelection);
        a.Host.Frames(2);
        a.Host.Tap("Chocolate_Fish");
        a.Host.Frames(2);
        // Going straight to the level complete scene is enough to complete the running chocolate
        // level; no making step has to be played.
        a.Host.Load(SceneNames.LevelComplete);
        a.Host.Frames(2);
        a.Host.Load(SceneNames.CottonCandy);
        a.Host.Frames(2);
        // Returning to the menu without passing the level complete scene is what turns the cotton
        // candy level into a failure.
        a.Host.Load(SceneNames.MainScene);
        a.Host.Frames(2);
        // Each step gives a design and a progression event, so four steps make eight names. Clicks
        // and panels are left out by their "UI: " prefix. Field 2 of
        // "GameAnalytics|progression|Start:4||" is "Start:4".
        Assert.Equal(
            ["Chocolate:LevelNumber4:Start", "Start:4", "Chocolate:LevelNumber4:Complete", "Complete:4", "Cotton_Candy:LevelNumber0:Start", "Start:0", "Cotton_Candy:LevelNumber0:Failed", "Fail:0"],
            a.Events("service = 'GameAnalytics' AND kind != 'named' AND name NOT GLOB 'UI: *'").Select(e => e.Split('|')[2]));
    }

    [Fact]
    public void Nothing_is_recorded_before_the_terms_are_accepted_and_the_installation_id_comes_with_consent()
    {
        using var a = Booted(consent: false);
        a.Host.Any("Sound_on").GetComponent<ScreenButton>()!.Press();
        AdEventReporter.Current!.ReportAdEvent(AdEventReporter.AdType.Banner, AdEventReporter.AdAction.Loaded);
        Assert.Empty(a.Events());
        // Events returns an empty list when there is no database, so this adds that not even the
        // file was created.
        Assert.False(File.Exists(a.Store.DatabasePath));
        Assert.False(a.Host.Prefs.HasKey(AnalyticsServices.InstallationKey));

        // A child's tap on the accept button, or closing the older consent panel, is not acceptance.
        a.Host.Run(1f);
        a.Host.Tap("CloseGDPRPanel_Btn");
        // Preferences is static, so this game's world is made current before the older panel's key
        // is written.
        a.Host.World.MakeCurrent();
        Preferences.SetInt(MainMenuPanels.PrivacyKey, 1);
        a.Host.Frame();
        Assert.False(AnalyticsServices.TermsAccepted);
        AdEventReporter.Current!.ReportAdEvent(AdEventReporter.AdType.Banner, AdEventReporter.AdAction.Request);
        Assert.Empty(a.Events());

        // Held by a grown-up: from here on.
        a.Host.Hold("CloseGDPRPanel_Btn", 2.2f);
        Assert.True(AnalyticsServices.TermsAccepted);
        Assert.True(a.Host.Shows("Play_Btn"));
        AdEventReporter.Current!.ReportAdEvent(AdEventReporter.AdType.Banner, AdEventReporter.AdAction.Loaded);
        // "Loaded" was also reported before acceptance, yet it appears once: earlier events are
        // dropped, not kept and sent later.
        Assert.Equal(["AppMetrica|named|Ads||{\"Banner\":\"Loaded\"}"], a.Events("service = 'AppMetrica'"));
        var id = a.Host.Prefs.GetString(AnalyticsServices.InstallationKey);
        Assert.Matches("^[0-9a-f]{32}$", id);
        // The session row must carry the same id as the preferences, so events can be tied to one
        // installation.
        Assert.Equal(id, SqliteShell.Scalar(a.Store.DatabasePath, "SELECT installation FROM sessions"));
    }

    [Fact]
    public void The_off_setting_stops_every_event()
    {
        using var a = Booted();
        // Consent stays given, so this key alone has to stop the events. The count is taken after
        // it is set, because the boot has already recorded some.
        a.Host.Prefs.SetInt(AnalyticsServices.OffKey, 1);
        int before = a.Events().Count;
        Ads.ReportLevelStarted("Candy", "1");
        AdEventReporter.Current!.ReportAdEvent(AdEventReporter.AdType.Banner, AdEventReporter.AdAction.Show);
        a.Host.Tap("Play_Btn");
        Assert.Equal(before, a.Events().Count);
    }
}
