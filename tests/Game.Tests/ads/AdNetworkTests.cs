/*
 * Drives the AdMob, IronSource, AppLovin and Ortis adapters in the booted game and checks what the
 * game hears, shows and pays. AdsHost.Start boots to the menu and lets the networks load; a test
 * then shows an ad through an adapter or a placement, plays it for some seconds and taps its close
 * button. The outcome reaches the object registered as waiting in AdSession, whose list of heard
 * calls is compared. For the retry delays, ScriptedLovin replaces the AppLovin network so that the
 * test itself decides each failure and fill. Waits are game time, advanced by frames, and rest on
 * the short durations in the AdsHost settings.
 */
using Engine;
using Engine.Testing;
using Engine.Testing.Fakes;
using Game.Tests.scenes;

namespace Game.Tests.ads;

/// <summary>The four adapters over their simulated networks: outcomes, reloads, muting, start-up before and after consent.</summary>
public class AdNetworkTests
{
    /// <summary>
    /// Calls the named adapter directly, so no placement chooses the network. Any name but the
    /// first three goes to Ortis, so a misspelt row would silently test that one.
    /// </summary>
    private static void ShowRewarded(string network)
    {
        switch (network)
        {
            case "admob": AdMobAdapter.Current!.ShowRewardedVideo(); break;
            case "ironsource": IronSourceAdapter.Current!.ShowRewardedVideo(); break;
            case "applovin": AppLovinMaxAdapter.Current!.ShowRewardedVideo(null); break;
            default: OrtisAdsAdapter.Current!.ShowRewardedVideo(); break;
        }
    }

    /// <summary>
    /// The quick settings make a video 2 s long, so 2.5 s is a full view and 0.5 s an early close.
    /// The close button appears after 1 s by the settings, yet the 0.5 s rows tap it by name and
    /// expect the early-close outcome.
    /// </summary>
    [Theory]
    [InlineData("admob", 2.5f, "VideoWatches")]        // the reward, and no failure when it closes
    [InlineData("admob", 0.5f, "RewardedVideoFailed")]
    [InlineData("ironsource", 2.5f, "VideoWatches")]
    [InlineData("ironsource", 0.5f, "VideoWatches")]   // granted on close, however far it played
    [InlineData("applovin", 2.5f, "VideoWatches")]
    [InlineData("applovin", 0.5f, "")]
    [InlineData("ortis", 2.5f, "VideoWatches")]
    [InlineData("ortis", 0.5f, "")]                    // skipped: nothing, and not loaded
    public void A_rewarded_video_tells_the_waiting_caller_by_its_networks_rule(string network, float watched, string heard)
    {
        var host = AdsHost.Start();
        var waiting = host.Waiting();
        AdSession.Current.RewardedVideoWaiting = waiting.Owner;
        ShowRewarded(network);
        Assert.Equal(AdKind.Rewarded, AdStage.Showing);
        Assert.Equal(0f, GameTime.Scale);   // the game waits behind the ad
        host.Run(watched);
        host.Tap(AdStage.CloseName);
        host.Frames(2);
        Assert.Null(AdStage.Showing);
        Assert.Equal(1f, GameTime.Scale);
        // Joining the calls also catches a double report: a reward followed by a failure would
        // read "VideoWatches+RewardedVideoFailed" and match no row.
        Assert.Equal(heard, string.Join("+", waiting.Heard));
        if (network == "ortis" && heard == "") Assert.False(OrtisAdsAdapter.Current!.IsRewardedVideoLoaded);
    }

    /// <summary>An item waiting for an interstitial's outcome, and a placement's call that shows one through <paramref name="network"/> first.</summary>
    private static (Outcomes waiting, Action show) WaitForInterstitial(TestHost host, string network)
    {
        var waiting = host.Waiting();
        AdSession.Current.InterstitialWaiting = waiting.Owner;
        var caller = new SceneObject("Caller").AddComponent<InterstitialPlacement>();
        // Keeps the placement from asking for an ad by itself, so the only request is the one the
        // test makes through the returned action.
        caller.RequestsFromCodeOnly = true;
        // Picks the method without calling it. The caller decides when the ad shows and can invoke
        // the same route again to see whether a new ad was loaded.
        Action show = network switch { "admob" => caller.ShowAdMobFirst, "ironsource" => caller.ShowIronSourceFirst, "applovin" => caller.ShowAppLovinFirst, _ => caller.ShowOrtisFirst };
        return (waiting, show);
    }

    [Theory]
    [InlineData("admob", 0.2f)]
    [InlineData("ironsource", 0.2f)]
    [InlineData("applovin", 0.2f)]
    [InlineData("ortis", 0.2f)]    // skipped before its end, still watched
    [InlineData("ortis", 3f)]
    public void Closing_an_interstitial_tells_the_waiting_item_and_loads_the_next(string network, float watched)
    {
        var host = AdsHost.Start();
        var (waiting, route) = WaitForInterstitial(host, network);
        route();
        Assert.Equal(AdKind.Interstitial, AdStage.Showing);
        host.WatchAndClose(watched);
        Assert.Equal(new[] { "AdWatched" }, waiting.Heard);
        // The next ad needs 0.2 s to load, so half a second is enough for the second call of the
        // route to find one.
        host.Run(0.5f);
        route();
        Assert.Equal(AdKind.Interstitial, AdStage.Showing);
    }

    [Theory]
    [InlineData("admob")]
    [InlineData("ironsource")]
    [InlineData("applovin")]
    [InlineData("ortis")]
    public void After_many_menu_visits_a_video_still_pays_once_and_an_interstitial_is_told_once(string network)
    {
        // Only the tested network fills, so the shop button and the placement have no other
        // network to get an ad from. The remote document is written as the kept copy before boot.
        var host = AdsHost.Start(AdsHost.Filling(network), remote: """{"showAds": true}""");
        // Each round leaves the menu and returns to it. If a visit added its event handlers a
        // second time, one video would later pay several times, which the three counts after the
        // video would reveal.
        for (int visit = 0; visit < 3; visit++)
        {
            host.Go(SceneNames.SweetSelection);
            host.Go(SceneNames.MainScene);
            host.Run(2.5f);   // the menu asks for the networks again
        }
        host.Go(SceneNames.LevelComplete);
        host.Run(1.5f);
        int before = host.Prefs.GetInt(CoinWallet.TotalCoinKey);
        // Counts the reward events logged so far. The test compares a difference, so events from
        // before the video do not matter.
        int Rewards() => host.Services.MemoryAnalytics().Events.Count(e => e.Name == "Ad" && e.Parameters["action"] == "RewardReceived");
        int rewardsBefore = Rewards();
        host.Tap("Shop_Btn");
        host.Run(3f);
        host.Tap("WatchVideo_Btn");
        host.Run(0.3f);
        Assert.Equal(AdKind.Rewarded, AdStage.Showing);
        // Together with the 0.3 s above the video has run for 2.5 s, past its 2 s length, so
        // closing it counts as watched to the end.
        host.Run(2.2f);
        host.Tap(AdStage.CloseName);
        host.Run(0.5f);
        Assert.Equal(before + RewardedVideoButton.VideoCoins, host.Prefs.GetInt(CoinWallet.TotalCoinKey));
        // The coin total alone could hide a reward handled twice but paid once, so the log line
        // and the analytics event are counted too.
        Assert.Equal(1, host.Log.Count(l => l == "Set rewarded here for index 0"));
        Assert.Equal(1, Rewards() - rewardsBefore);

        var (waiting, route) = WaitForInterstitial(host, network);
        route();
        Assert.Equal(AdKind.Interstitial, AdStage.Showing);
        host.WatchAndClose(2.2f);
        Assert.Equal(new[] { "AdWatched" }, waiting.Heard);
    }

    [Fact]
    public void The_interstitial_close_button_shows_within_5_s_even_when_the_settings_ask_for_longer()
    {
        // The replacement works on the exact text of Quick. If the spacing there changes, nothing
        // is replaced, the button shows after 1 s and the check at 4.9 s fails.
        var host = AdsHost.Start(AdsHost.Quick.Replace("\"closeButtonSeconds\": 1", "\"closeButtonSeconds\": 30"));
        AdMobAdapter.Current!.ShowInterstitial();
        host.Run(4.9f);
        Assert.False(host.Shows(AdStage.CloseName));
        Assert.True(host.Shows("Ad_Close_Wait"));
        // Brings the total to 5.1 s, so the two checks bracket the 5 s cap from both sides while
        // the settings ask for 30 s.
        host.Run(0.2f);
        Assert.True(host.Shows(AdStage.CloseName));
    }

    [Fact]
    public void An_applovin_ad_mutes_the_game_until_it_is_dismissed_then_the_volume_comes_back()
    {
        var host = AdsHost.Start();
        // A value other than full volume shows that the earlier level is restored, and not simply
        // set back to 1.
        MasterSound.Volume = 0.7f;
        AppLovinMaxAdapter.Current!.ShowInterstitial(null);
        // No frame has run since the call, so the muting has to happen inside ShowInterstitial.
        Assert.Equal(0f, MasterSound.Volume);
        host.WatchAndClose(1.2f);
        Assert.Equal(0.7f, MasterSound.Volume, 3);
    }

    [Fact]
    public void Tapping_an_ad_opens_nothing_only_holding_its_more_button_does()
    {
        var host = AdsHost.Start();
        AdMobAdapter.Current!.ShowInterstitial();
        host.Frames(2);
        host.Tap(AdStage.MoreName);
        host.Tap("Ad_Picture");
        Assert.Empty(host.Urls.Opened);
        // The same button that ignored a tap opens the page when held for 2.2 s, and opens it
        // once, not once per frame of the hold.
        host.Hold(AdStage.MoreName, 2.2f);
        Assert.Single(host.Urls.Opened);
        Assert.StartsWith("http://127.0.0.1", host.Urls.Opened[0]);
    }

    /// <summary>An AppLovin MAX network that fails or fills on command and counts the loads asked for.</summary>
    private sealed class ScriptedLovin : IAppLovinSdk
    {
        /// <summary>
        /// The retry test watches this count to see when the adapter asks again; LoadInterstitial
        /// does nothing else, so an answer comes only from Fail or Fill.
        /// </summary>
        public int InterstitialLoads;
        public event Action? Initialized;
        public event Action<string>? InterstitialLoaded;
        public event Action<string, string>? InterstitialLoadFailed;
        /// <summary>
        /// The interface demands this event and those below, but the script does not raise them.
        /// Empty accessors accept the adapter's handlers and keep nothing.
        /// </summary>
        public event Action<string>? InterstitialHidden { add { } remove { } }
        public event Action<string>? InterstitialClicked { add { } remove { } }
        public event Action<string>? RewardedLoaded { add { } remove { } }
        public event Action<string, string>? RewardedLoadFailed { add { } remove { } }
        public event Action<string, string>? RewardedDisplayFailed { add { } remove { } }
        public event Action<string>? RewardedDisplayed { add { } remove { } }
        public event Action<string>? RewardedClicked { add { } remove { } }
        public event Action<string>? RewardedHidden { add { } remove { } }
        public event Action<string>? RewardedReceivedReward { add { } remove { } }
        public void SetHasUserConsent(bool consent) { }
        public void SetSdkKey(string key) { }
        /// <summary>
        /// Raises the event within the call, so the adapter's first load request is already counted
        /// when StartNetwork returns.
        /// </summary>
        public void Initialize() => Initialized?.Invoke();
        public void LoadInterstitial(string unit) => InterstitialLoads++;
        public bool IsInterstitialReady(string unit) => false;
        public void ShowInterstitial(string unit) { }
        public void LoadRewarded(string unit) { }
        public bool IsRewardedReady(string unit) => false;
        public void ShowRewarded(string unit) { }
        public void Fail() => InterstitialLoadFailed?.Invoke("", "no fill");
        public void Fill() => InterstitialLoaded?.Invoke("");
    }

    [Fact]
    public void Applovin_tries_again_after_2_4_and_8_s_of_failures_and_after_a_success_from_2_s()
    {
        // Without consent the adapter has not started on its own, so the scripted network can be
        // put in place before StartNetwork is called.
        var host = AdsHost.Start(consented: false);
        var lovin = AppLovinMaxAdapter.Current!;
        var sdk = new ScriptedLovin();
        lovin.NetworkSdk = sdk;
        lovin.StartNetwork();
        Assert.Equal(1, sdk.InterstitialLoads);

        // Reports one failure and returns the seconds of game time until the adapter loads again.
        // Each call continues from the failures before it, so the order of calls matters.
        float LoadAfterFailure()
        {
            int before = sdk.InterstitialLoads;
            sdk.Fail();
            float waited = 0;
            // The 40 s limit ends the loop if no retry comes; the result is then about 40 and the
            // comparison fails instead of hanging.
            while (sdk.InterstitialLoads == before && waited < 40) { host.Frame(); waited += host.FixedDelta; }
            // The wait is a sum of whole frames and can miss the exact second slightly, so 2.02
            // becomes 2. A delay wrong by less than half a second would pass.
            return MathF.Round(waited);
        }
        // Array elements are evaluated from left to right, so these are the first, second and
        // third failure in a row, each doubling the wait.
        Assert.Equal(new[] { 2f, 4f, 8f }, new[] { LoadAfterFailure(), LoadAfterFailure(), LoadAfterFailure() });
        sdk.Fill();
        Assert.Equal(2f, LoadAfterFailure());
    }

    [Fact]
    public void An_admob_check_before_the_network_has_started_is_false_and_loads_nothing()
    {
        // With a start-up of 60 s AdMob is still starting when AdsHost.Start returns, which is at
        // most about 7.5 s of game time after boot.
        var host = AdsHost.Start(AdsHost.Quick.Replace("\"admob\": {\"loadSeconds\": 0.2, \"initSeconds\": 0.1}", "\"admob\": {\"initSeconds\": 60}"));
        var admob = AdMobAdapter.Current!;
        Assert.False(admob.IsInitialized);
        Assert.False(admob.HasInterstitial());
        Assert.Null(AdSession.Current.AdMobInterstitial);
    }

    [Fact]
    public void What_the_settings_file_leaves_out_keeps_its_default()
    {
        AdsHost.Start();   // AdsHost.Quick sets only the times: every network still fills, none fails to show
        var defaults = new NetworkSettings();
        foreach (var name in AdNetworkSettings.Names)
        {
            var network = SimulatedAds.Settings.For(name);
            // The first two values must come from a fresh NetworkSettings and the two times from
            // the file, so reading a partial entry has to merge both.
            Assert.Equal((defaults.fill, defaults.showFailure, 0.2, 0.1), (network.fill, network.showFailure, network.loadSeconds, network.initSeconds));
        }
    }

    [Fact]
    public void No_network_starts_before_the_terms_are_accepted_and_all_start_a_second_after_they_are()
    {
        var host = AdsHost.Start(consented: false);
        host.Run(10f);
        Assert.False(AdMobAdapter.Current!.IsInitialized);
        Assert.False(OrtisAdsAdapter.Current!.IsInitialized);
        Assert.Null(AdStage.BannerBounds);
        host.Hold("CloseGDPRPanel_Btn", 2.2f);   // accepted at 2 s
        // The 2.2 s hold ended 0.2 s after acceptance, so this reaches 0.9 s, just before the
        // networks start.
        host.Run(0.7f);
        Assert.False(OrtisAdsAdapter.Current.IsInitialized);
        // Now 1.2 s after acceptance: the start at 1 s plus the 0.1 s start-up time of the quick
        // settings has passed.
        host.Run(0.3f);
        Assert.True(OrtisAdsAdapter.Current.IsInitialized);
        host.Run(3f);
        Assert.True(AdMobAdapter.Current.IsInitialized);
        Assert.NotNull(AdStage.BannerBounds);
    }

    [Fact]
    public void Every_admob_request_is_for_children_and_non_personalised()
    {
        var host = AdsHost.Start();
        var sdk = (SimulatedAdMob)AdMobAdapter.Current!.NetworkSdk!;
        Assert.True(sdk.TagForUnderAgeOfConsent);
        // The "npa" extra set to "1" is how an AdMob request asks for non-personalised ads.
        Assert.Equal("1", sdk.LastRequest!.Extras["npa"]);
        Assert.False(AdSession.Current.PersonalizedAds);
    }
}
