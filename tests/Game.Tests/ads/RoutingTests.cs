/*
 * Checks when an interstitial placement may bring up an ad, and how the shared connectivity test
 * judges a ping. The placement tests start a host with chosen networks filling, add a hidden
 * placement object, then show it and read AdStage.Showing. The connectivity tests start at the
 * splash scene and set the answer time and delay of the host's ping. Session, configuration and
 * check are reached through static members, so a host must be started before they are touched.
 */
using Engine.Layout;
using Engine;
using Engine.Testing;
using Game.Tests.scenes;

namespace Game.Tests.ads;

/// <summary>Placements, the "showAds" routing and the shared connectivity test.</summary>
public class RoutingTests
{
    private const string ShowAds = """{"showAds": true}""";

    /// <summary>
    /// The object starts hidden, so its placement type and code-only flag are in place before Comes
    /// shows it.
    /// </summary>
    private static InterstitialPlacement Placement(TestHost host, AdPlacement type, bool isSplash = false)
    {
        var go = new SceneObject("Placement").Hidden();
        var caller = go.AddComponent<InterstitialPlacement>();
        caller.Placement = type;
        caller.RequestsFromCodeOnly = isSplash;
        return caller;
    }

    /// <summary>
    /// Shows the placement's object, gives the game 0.3 s, then reads the global ad stage. The
    /// result does not say which caller brought the ad, so nothing else may be showing one.
    /// </summary>
    private static bool Comes(TestHost host, InterstitialPlacement caller)
    {
        caller.Owner.SetShown(true);
        host.Run(0.3f);
        return AdStage.Showing == AdKind.Interstitial;
    }

    [Theory]
    [InlineData(null, "admob,ironsource", true)]
    [InlineData(null, "ironsource,applovin,ortis", false)]      // without "showAds" only AdMob's are shown
    [InlineData(ShowAds, "ironsource", true)]
    [InlineData(ShowAds, "ortis", true)]
    [InlineData(ShowAds, "", false)]
    public void A_placement_shows_the_first_ready_interstitial_that_showAds_allows(string? remote, string filling, bool shown)
    {
        var host = AdsHost.Start(AdsHost.Filling(filling.Split(',')), remote: remote);
        // Set by hand, so that waiting for the child to have played cannot be why an ad stays
        // away.
        AdSession.Current.ChildHasPlayed = true;
        Assert.Equal(shown, Comes(host, Placement(host, AdPlacement.GameEnd)));
    }

    [Fact]
    public void The_menu_and_selection_placements_wait_until_the_child_has_played()
    {
        var host = AdsHost.Start();
        Assert.False(Comes(host, Placement(host, AdPlacement.Menu)));
        Assert.False(Comes(host, Placement(host, AdPlacement.Selection)));
        // A trip to a making scene and back is the only thing that changes between the refused
        // menu placement and the accepted one.
        host.Go(SceneNames.CandyMaking);
        host.Go(SceneNames.MainScene);
        Assert.True(Comes(host, Placement(host, AdPlacement.Menu)));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_splash_caller_or_the_skip_setting_stops_placements_but_not_requests_from_code(bool isSplash, bool skip)
    {
        var host = AdsHost.Start();
        AdConfiguration.Current!.SkipPlacementAds = skip;
        var caller = Placement(host, AdPlacement.GameEnd, isSplash);
        Assert.False(Comes(host, caller));
        // Hiding it first makes the next Comes a real second showing.
        caller.Owner.SetShown(false);
        Assert.False(Comes(host, caller));   // every time, not only the first
        AdConfiguration.Current.RequestPlacement = caller;
        AdConfiguration.Current.RequestInterstitial(AdPlacement.GameEnd, true);
        host.Run(0.3f);
        Assert.Equal(AdKind.Interstitial, AdStage.Showing);
        Assert.Equal(AdPlacement.GameEnd, caller.Placement);
    }

    [Theory]
    [InlineData(50, 0, true)]
    [InlineData(119, 0, true)]
    [InlineData(150, 0, false)]    // answered, but too slowly
    [InlineData(-1, 0, false)]     // no answer at all
    [InlineData(1, 100, false)]    // not back within the time-out
    public void The_connectivity_test_counts_an_answer_within_the_time_out_and_under_120_ms(int ms, int polls, bool connected)
    {
        var host = GameHost.Start(SceneNames.SplashScene);
        host.Ping.DefaultTime = ms;
        host.Ping.DelayPolls = polls;
        bool? answer = null;
        ConnectivityCheck.Current!.CheckInternetConnection((c, _) => answer = c);
        // The answer is nullable, so a callback that never comes fails the check even in the rows
        // that expect false.
        host.Run(4f);
        Assert.Equal(connected, answer);
        Assert.Equal(new[] { ConnectivityCheck.DefaultAddress }, host.Ping.Addresses);
    }

    [Fact]
    public void A_second_test_while_one_runs_is_dropped_and_a_paused_game_holds_the_time_out()
    {
        var host = GameHost.Start(SceneNames.SplashScene);
        // Keeps the first ping unanswered long enough for the second call to arrive while it runs.
        host.Ping.DelayPolls = 1000;
        var answers = new List<string>();
        var check = ConnectivityCheck.Current!;
        check.CheckInternetConnection((c, _) => answers.Add("first " + c));
        check.CheckInternetConnection((c, _) => answers.Add("second " + c));
        // At scale 0 even 6 s bring no answer, while 4 s at scale 1 end in False: the time-out
        // counts game time.
        GameTime.Scale = 0;
        host.Run(6f);
        Assert.Empty(answers);
        GameTime.Scale = 1;
        host.Run(4f);
        Assert.Equal(new[] { "first False" }, answers);
    }
}
