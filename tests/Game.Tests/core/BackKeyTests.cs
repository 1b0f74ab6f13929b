/*
 * Checks that one press of the back key undoes just the topmost thing on screen, scene by scene. A
 * row of Presses names a scene, an entry of Openings and the states expected before and after the
 * press. The test enters the scene through In, runs the opening, compares the text from State,
 * presses once and compares again. The texts are matched exactly, so the order in which State adds
 * its words is part of the expected data.
 */
using Engine;
using Engine.Testing;
using Game.Tests.ads;
using Game.Tests.scenes;

namespace Game.Tests.core;

/// <summary>
/// The back key (Escape) over every scene and popup: it closes the topmost popup (an ad only once its close button
/// shows), else resumes from pause, else goes where the scene's home button goes; on the menu an open grown-ups' corner
/// closes first. One press is one step.
/// </summary>
public class BackKeyTests
{
    /// <summary>
    /// The game at the menu, then in <paramref name="scene"/>; with <paramref name="ads"/> one network fills quickly,
    /// else none fills (no placement's ad comes in between).
    /// </summary>
    private static TestHost In(string scene, bool ads)
    {
        // Without a filling network no ad can come up by itself and take the press meant for a
        // popup.
        var host = AdsHost.Start(ads ? AdsHost.Filling("admob") : AdsHost.Filling());
        // The candy's shapes show on the shape screen.
        CrossSceneState.Current.ChosenSweet = 1;
        // The menu is where the host already stands, so it is not entered a second time.
        if (scene != SceneNames.MainScene) host.Go(scene);
        host.Run(1f);
        return host;
    }

    /// <summary>What shows now: the scene, then every popup, panel or ad that is open, in a fixed order.</summary>
    private static string State(TestHost host)
    {
        // Words are added in the fixed order below, not in the order things were opened: a shop
        // with a video over it reads "Selection_2: shop, ad". A new popup needs a line here, or it
        // stays invisible to every row.
        var open = new List<string>();
        void Add(string what, bool shows)
        {
            if (shows) open.Add(what);
        }
        Add("corner", host.Shows("GrownUps_Panel"));
        // Scenes name this panel differently, so either name counts as the same state.
        Add("leaving", host.Shows("Exit_Panel_Pop_Up") || host.Shows("ExistPanel"));
        Add("rate us", host.Shows("rate_us_Pop") || host.Shows("RateUs"));
        Add("promotion", host.Shows("PromoWindow"));
        Add("more apps", host.Shows("MoreAppsPage"));
        Add("loading", host.Shows(LoadingScreen.Name));
        // Both objects must show before the shop counts as open.
        Add("shop", host.Shows("CoinShopPopUp") && host.Shows("DisableBtnObj"));
        Add("watch video", host.Shows("WatchVideoPopUp"));
        Add("level lock", host.Shows("LevelUnlockPopUp"));
        Add("item lock", host.Shows("Candy_Fish_PopUp"));
        // And binds tighter than or: the pause panel counts by itself, while a time scale of 0
        // counts only when no ad shows. A stopped game under an ad is thus "ad", and "pause, ad"
        // needs the panel to be open beneath it.
        Add("pause", host.Shows(PauseButton.PanelName) || GameTime.Scale == 0 && AdStage.Showing is null);
        Add("game over", host.Shows("Retry_Pop_up"));
        Add("well done", host.Shows("complete_pop_up"));
        Add("home and next", host.Shows("LevelComplete_NextButtons"));
        // Asking for the state creates the share panel if there is none yet, so this is not a pure
        // read.
        Add("share", SharePanel.GetOrCreate().IsOpen);
        Add("ad", AdStage.Showing is not null);
        return open.Count == 0 ? host.ActiveScene : host.ActiveScene + ": " + string.Join(", ", open);
    }

    /// <summary>
    /// A single press, then three frames for a popup to close or the next scene to become active.
    /// </summary>
    private static void Press(TestHost host)
    {
        host.Back();
        host.Frames(3);
    }

    /// <summary>What is opened before the press, by name.</summary>
    private static readonly Dictionary<string, Action<TestHost>> Openings = new()
    {
        [""] = _ => { },
        ["corner"] = h =>
        {
            // Half a second lets the corner open before its state is read; the waits in the other
            // openings serve the same end.
            h.Component<MainMenu>("Main").ToggleSettings();
            h.Run(0.5f);
        },
        ["rate us"] = h => h.All("rate_us_Pop").Single().SetShown(true),
        ["promotion"] = h => h.All("PromoWindow").Single().SetShown(true),
        ["more apps"] = h => h.Component<MainMenu>("Main").MoreGames(),
        ["loading"] = h => h.Tap("Bird_Game_Btn"),
        ["shop"] = h =>
        {
            h.Tap("Shop_Btn");
            h.Run(1f);
        },
        ["watch video"] = _ => ScenePopups.Current!.OpenWatchVideoPopup(),
        ["level lock"] = h => h.Component<LevelLock>("Candy_Flower_Lock").OpenPopupFromSelection(),
        ["item lock"] = h => h.Component<LockedItem>("Candy_Fish_Locked").OpenWatchVideoPopUp(),
        ["pause"] = h =>
        {
            h.Tap(PauseButton.Name);
            h.Run(0.5f);
        },
        ["game over"] = h =>
        {
            // One press and release in the middle, then no more input, and the round must be over
            // within 10 s. The assert makes a bird that stays up fail here rather than as a wrong
            // state later.
            h.PointerDown(new Vector2(960, 540));
            h.PointerUp();
            Assert.True(h.RunUntil(() => BirdGame.Current!.IsOver, 10f));
            h.Run(0.5f);
        },
        ["well done"] = h => h.All("complete_pop_up").Single().SetShown(true),
        ["home and next"] = h =>
        {
            ScenePopups.Current!.OpenCounterPopup();
            // The buttons come only some time after the counter popup opens, so the opening waits
            // for them.
            Assert.True(h.RunUntil(() => h.Shows("LevelComplete_NextButtons"), 10f));
        },
        ["share"] = _ => SharePanel.GetOrCreate().Open("", "", null),
        ["ad, no close button yet"] = _ => AdMobAdapter.Current!.ShowInterstitial(),
        ["ad"] = h =>
        {
            AdMobAdapter.Current!.ShowInterstitial();
            h.Run(1.2f);   // the close button shows after 1 s
        },
        ["video"] = h =>
        {
            AdMobAdapter.Current!.ShowRewardedVideo();
            // Half a second is enough here: the row expects the video to close on the press, while
            // the interstitial needs more than 1 s.
            h.Run(0.5f);
        },
        ["pause, then an ad"] = h =>
        {
            // The pause comes first so that the ad lies over it. One press must then remove only
            // the ad and leave "Making_Candy: pause".
            h.Tap(PauseButton.Name);
            h.Run(0.5f);
            AdMobAdapter.Current!.ShowInterstitial();
            h.Run(1.2f);
        },
        ["shop, then a video"] = h =>
        {
            h.Tap("Shop_Btn");
            h.Run(1f);
            // The shop stays open under the video, so the press must end at "Selection_2: shop"
            // and not close both.
            AdMobAdapter.Current!.ShowRewardedVideo();
            h.Run(0.5f);
        },
    };

    /// <summary>
    /// Rows with equal third and fourth texts expect the press to do nothing: the loading screen,
    /// an ad without its close button, and the bare level complete scene. On the bare menu the
    /// press opens the leaving panel instead of closing something.
    /// </summary>
    public static TheoryData<string, string, string, string> Presses() => new()
    {
        // scene, what is opened, what shows then, what one press leaves
        { SceneNames.MainScene, "", "Main_Scene", "Main_Scene: leaving" },
        { SceneNames.MainScene, "corner", "Main_Scene: corner", "Main_Scene" },
        { SceneNames.MainScene, "rate us", "Main_Scene: rate us", "Main_Scene" },
        { SceneNames.MainScene, "promotion", "Main_Scene: promotion", "Main_Scene" },
        { SceneNames.MainScene, "more apps", "Main_Scene: more apps", "Main_Scene" },
        { SceneNames.MainScene, "loading", "Main_Scene: loading", "Main_Scene: loading" },
        { SceneNames.SweetSelection, "", "Selection_1", "Main_Scene" },
        { SceneNames.ShapeSelection, "", "Selection_2", "Main_Scene" },
        { SceneNames.ShapeSelection, "shop", "Selection_2: shop", "Selection_2" },
        { SceneNames.ShapeSelection, "watch video", "Selection_2: watch video", "Selection_2" },
        { SceneNames.ShapeSelection, "level lock", "Selection_2: level lock", "Selection_2" },
        { SceneNames.ShapeSelection, "item lock", "Selection_2: item lock", "Selection_2" },
        { SceneNames.ShapeSelection, "ad, no close button yet", "Selection_2: ad", "Selection_2: ad" },
        { SceneNames.ShapeSelection, "ad", "Selection_2: ad", "Selection_2" },
        { SceneNames.ShapeSelection, "video", "Selection_2: ad", "Selection_2" },
        { SceneNames.ShapeSelection, "shop, then a video", "Selection_2: shop, ad", "Selection_2: shop" },
        { SceneNames.CandyMaking, "", "Making_Candy", "Main_Scene" },
        { SceneNames.CandyMaking, "pause", "Making_Candy: pause", "Making_Candy" },
        { SceneNames.CandyMaking, "pause, then an ad", "Making_Candy: pause, ad", "Making_Candy: pause" },
        { SceneNames.ChocolateMaking, "", "Making_Scene_Chocolate", "Main_Scene" },
        { SceneNames.ChocolateMolding, "pause", "Chocolate_Molding: pause", "Chocolate_Molding" },
        { SceneNames.ChocolateFreezer, "", "Chocolate_Freezer", "Main_Scene" },
        { SceneNames.ChocolateEating, "", "Chocolate_Eating", "Main_Scene" },
        { SceneNames.CandyMoldingHeart, "", "Candy_Molding_heart", "Main_Scene" },
        { SceneNames.CandyFreezer, "pause", "Candy_Freezer: pause", "Candy_Freezer" },
        { SceneNames.CandyEating, "", "Candy_Eating", "Main_Scene" },
        { SceneNames.CottonCandy, "", "Cotton_Candy", "Main_Scene" },
        { SceneNames.CottonCandy, "pause", "Cotton_Candy: pause", "Cotton_Candy" },
        { SceneNames.BirdMiniGame, "", "Bird_Mini_Game", "Main_Scene" },
        { SceneNames.BirdMiniGame, "pause", "Bird_Mini_Game: pause", "Bird_Mini_Game" },
        { SceneNames.BirdMiniGame, "game over", "Bird_Mini_Game: game over", "Main_Scene" },
        { SceneNames.CandyMachineGame, "", "Candy_Machine_Game", "Main_Scene" },
        { SceneNames.CandyMachineGame, "pause", "Candy_Machine_Game: pause", "Candy_Machine_Game" },
        { SceneNames.CandyMachineGame, "well done", "Candy_Machine_Game: well done", "Main_Scene" },
        { SceneNames.LevelComplete, "", "LevelComplete", "LevelComplete" },
        { SceneNames.LevelComplete, "shop", "LevelComplete: shop", "LevelComplete" },
        { SceneNames.LevelComplete, "share", "LevelComplete: share", "LevelComplete" },
        { SceneNames.LevelComplete, "home and next", "LevelComplete: home and next", "SplashScene" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void One_press_of_the_back_key_takes_one_step_back(string scene, string open, string before, string after)
    {
        // The network is chosen by the letters in the opening's name, so a new opening that needs
        // an ad must contain "ad" or "video". "loading" contains "ad" as well and therefore also
        // runs with a filling network.
        var host = In(scene, ads: open.Contains("ad") || open.Contains("video"));
        Openings[open](host);
        // Checked before the press, so an opening that did not work is not mistaken for a back key
        // that did.
        Assert.Equal(before, State(host));
        Press(host);
        Assert.Equal(after, State(host));
    }
}
