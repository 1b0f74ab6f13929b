/*
 * Follows what a player gets from ads, from the tap on a button to the stored result: coins in the
 * shop, shapes unlocked by videos or an interstitial, and the popup that asks for a rating. Each
 * test boots through AdsHost, goes to a scene, taps objects by name and then reads labels,
 * preferences or the active scene. Unlocks are checked by using the shape afterwards, not just by
 * the missing lock. The last test walks through the scenes and compares the banner's rectangle
 * with that of each control.
 */
using Engine;
using Engine.Testing;
using Game.Tests.scenes;

namespace Game.Tests.ads;

/// <summary>What ads give: coins from the shop's video button, shapes that open with videos or an interstitial; and the rate-us schedule.</summary>
public class AdRewardTests
{
    /// <summary>
    /// Expects a video to be asked for already, and fails if none is on screen after 0.3 s. Playing
    /// on to 2.5 s passes the 2 s length, so the close counts as a full view.
    /// </summary>
    private static void WatchVideo(TestHost host)
    {
        host.Run(0.3f);
        Assert.Equal(AdKind.Rewarded, AdStage.Showing);
        host.Run(2.2f);
        host.Tap(AdStage.CloseName);
        host.Run(0.5f);   // the next video loads
    }

    [Fact]
    public void The_coin_shops_video_button_gives_20_coins_once_the_video_has_played()
    {
        var host = AdsHost.Start();
        host.Go(SceneNames.LevelComplete);
        host.Run(1.5f);
        int before = host.Prefs.GetInt(CoinWallet.TotalCoinKey);
        host.Tap("Shop_Btn");
        host.Run(3f);
        host.Tap("WatchVideo_Btn");
        WatchVideo(host);
        Assert.Equal(before + 20, host.Prefs.GetInt(CoinWallet.TotalCoinKey));
        // No message may be up after a paid video; the toast is for the case without a network.
        Assert.Null(Toast.ShownText);
    }

    [Fact]
    public void Without_a_network_the_video_button_says_so_and_registers_nothing()
    {
        var host = AdsHost.Start();
        host.Go(SceneNames.LevelComplete);
        // Goes offline only after the boot, when the networks have already loaded, so the button
        // has to check the connection itself at the tap.
        host.Reachability.Reachability = Reachability.None;
        host.Tap("Shop_Btn");
        host.Run(3f);
        host.Tap("WatchVideo_Btn");
        Assert.Equal("No, Network Available", Toast.ShownText);
        // A listener left here could be paid by a later video that the player started elsewhere.
        Assert.Null(AdSession.Current.RewardedVideoWaiting);
    }

    [Fact]
    public void The_unicorn_shows_0_of_3_opens_after_three_videos_and_stays_open()
    {
        var host = AdsHost.Start();
        // Set before the scene is entered: sweet 3 goes with the cotton candy shapes, 1 with candy
        // and 2 with chocolate in the tests below.
        CrossSceneState.Current.ChosenSweet = 3;
        host.Go(SceneNames.ShapeSelection);
        var counts = new List<string>();
        // Looks the label up anew on each call, so it reads the current text.
        string Count() => host.Object("Video_Count_Text").GetComponent<TextLabel>()!.Text;
        counts.Add(Count());
        host.Tap("Cotton_UniCorn");
        Assert.Equal(SceneNames.ShapeSelection, host.ActiveScene);   // still locked: the tap asked for a video
        WatchVideo(host);
        counts.Add(Count());
        host.Tap("Video_Lock_Cotton_UniCorn");
        WatchVideo(host);
        counts.Add(Count());
        host.Tap("Video_Lock_Cotton_UniCorn");
        WatchVideo(host);
        // Each text was read before a video, so the list ends at "2/3"; the third video removes
        // the lock instead of leaving a "3/3" to read.
        Assert.Equal(new[] { "0/3", "1/3", "2/3" }, counts);
        Assert.False(host.Exists("Video_Lock_Cotton_UniCorn"));

        // Entering the scene again rebuilds it, so a missing lock now proves that the unlock was
        // stored.
        host.Go(SceneNames.ShapeSelection);
        Assert.False(host.Exists("Video_Lock_Cotton_UniCorn"));
        host.Tap("Cotton_UniCorn");
        host.Frame();
        Assert.Equal(SceneNames.CottonCandy, host.ActiveScene);
    }

    [Fact]
    public void The_candy_bears_video_button_counts_each_video_played_and_opens_the_bear_at_the_third()
    {
        var host = AdsHost.Start();
        CrossSceneState.Current.ChosenSweet = 1;
        host.Go(SceneNames.ShapeSelection);
        host.Tap("Candy_Bear");
        host.Run(1.2f);   // the popup pops in
        var left = new List<string>();
        for (int video = 1; video <= 3; video++)
        {
            left.Add(host.Object("Status_Text").GetComponent<TextLabel>()!.Text);
            host.Tap("Unlock_Video_Btn");
            WatchVideo(host);
        }
        // The label counts down what is left. The uneven spaces are part of the game's text and
        // are compared exactly.
        Assert.Equal(new[] { "Watch   3", "Watch  2  ", "Watch  1  " }, left);
        Assert.False(host.Shows("Candy_Bear_PopUp"));
        Assert.False(host.Shows("Candy_Bear_Padlock"));
        host.Tap("Candy_Bear");
        host.Frame();
        Assert.Equal(SceneNames.CandyMaking, host.ActiveScene);
    }

    [Fact]
    public void The_chocolate_bear_opens_for_good_after_an_interstitial()
    {
        var host = AdsHost.Start();
        CrossSceneState.Current.ChosenSweet = 2;
        host.Go(SceneNames.ShapeSelection);
        host.Tap("Chocolate_Bear");
        host.Run(0.3f);
        host.WatchAndClose(1.2f);
        Assert.False(host.Exists("Inter_Lock_Chocolate_Bear"));
        // The lock's object name is also its preference key, so renaming the object would lose
        // unlocks already stored.
        Assert.Equal(1, host.Prefs.GetInt("Inter_Lock_Chocolate_Bear"));
        host.Tap("Chocolate_Bear");
        host.Frame();
        Assert.Equal(SceneNames.ChocolateMaking, host.ActiveScene);
    }

    [Fact]
    public void The_rate_us_popup_shows_on_every_third_accepted_visit_until_the_rating_page_was_opened()
    {
        var host = AdsHost.Start(consented: false, prefs: p => p.SetInt("privacy", 1));
        Assert.False(host.Shows("rate_us_Pop"));
        Assert.Equal(1, host.Prefs.GetInt("ratePopupCount", 1));   // no count before the terms are accepted
        // Stands for accepting the terms; from here on visits to the menu are counted.
        host.Prefs.SetInt("PrivacyPolicy", 1);
        var shown = new List<bool>();
        for (int visit = 1; visit <= 6; visit++)
        {
            host.Go(SceneNames.MainScene);
            shown.Add(host.Shows("rate_us_Pop"));
            // Closes the first popup so that the count can go on. The one from visit 6 stays open,
            // because the rating button below is on it.
            if (visit == 3) host.Tap("rate_us_later_Btn");
        }
        Assert.Equal(new[] { false, false, true, false, false, true }, shown);
        Assert.True(host.Shows("Play_Btn"));
        Assert.False(host.Shows("Exit_Panel_Pop_Up"));

        host.Hold("Rate_Btn", 2.2f);
        Assert.Equal(1, host.Prefs.GetInt("AppRate"));
        Assert.Equal(new[] { AdConfiguration.Current!.AndroidRatingUrl }, host.Urls.Opened);
        int count = host.Prefs.GetInt("ratePopupCount");
        // Three further visits would have brought the popup back under the old schedule. The count
        // must not move either.
        for (int visit = 0; visit < 3; visit++) host.Go(SceneNames.MainScene);
        Assert.False(host.Shows("rate_us_Pop"));
        Assert.Equal(count, host.Prefs.GetInt("ratePopupCount"));
    }

    public static TheoryData<string> Scenes() => new()
    {
        SceneNames.MainScene, SceneNames.SweetSelection, SceneNames.ShapeSelection, SceneNames.CandyMaking, SceneNames.ChocolateMaking,
        SceneNames.CottonCandy, SceneNames.CandyMachineGame, SceneNames.ChocolateMolding, SceneNames.LevelComplete,
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_banner_never_covers_a_control(string scene)
    {
        var host = AdsHost.Start();
        host.Run(2f);
        CrossSceneState.Current.ChosenSweet = 1;
        host.Go(scene);
        int shown = 0;
        foreach (var type in new[] { BannerType.Standard, BannerType.Smart, BannerType.Adaptive })
        {
            AdConfiguration.Current!.BannerType = type;
            AdMobAdapter.Current!.RequestBanner();
            host.Run(1.5f);
            // A banner that finds no room is left out rather than placed over a control, so null
            // is allowed for single types.
            if (AdStage.BannerBounds is not { } banner) continue;
            shown++;
            foreach (var (name, centre, size) in AdStage.ControlBounds())
            {
                // Two rectangles are apart when, on one axis, twice the centre distance is at
                // least the sum of the sizes. Centres 100 apart with widths 120 and 80 give 200 >=
                // 200, so touching edges pass.
                bool apart = MathF.Abs(centre.X - banner.centre.X) * 2 >= size.X + banner.size.X || MathF.Abs(centre.Y - banner.centre.Y) * 2 >= size.Y + banner.size.Y;
                Assert.True(apart, $"the {type} banner covers {name} in {scene}");
            }
        }
        // Without this the test would pass with no banner at all, having compared nothing.
        Assert.True(shown > 0, "no banner found room in " + scene);
    }
}
