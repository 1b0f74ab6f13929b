/*
 * Drives a headless game through its scenes and checks where it ends up and what it remembers. The
 * tap tests start a scene through GameHost, run a frame or more so its objects can start, tap a
 * control by object name and read ActiveScene a frame later. Choices travel between scenes in the
 * static CrossSceneState.Current and a pause sits in the static GameTime.Scale, so the tests read
 * both after the change of scene. GameHost.Start resets the cross-scene state, so a test must
 * write its own choices after that call. The last tests walk the whole build in one host and
 * compare the long-lived objects of different starting scenes.
 */
using Engine;
using Engine.Layout;

namespace Game.Tests.scenes;

/// <summary>Every control of the scene graph, pressed as a player would, loads its scene and records its choice first.</summary>
public class SceneGraphTests
{
    /// <summary>
    /// Brackets the switch from both sides: at 3.05 seconds the splash must still be active, and at
    /// 3.15 the menu must be. SceneChanges counts the starting scene too, hence two entries.
    /// </summary>
    [Fact]
    public void The_splash_opens_the_menu_at_3_1_seconds_and_not_before()
    {
        var host = GameHost.Start();
        Assert.Equal(SceneNames.SplashScene, host.ActiveScene);
        host.Run(3.05f);
        Assert.Equal(SceneNames.SplashScene, host.ActiveScene);
        host.Run(0.1f);
        Assert.Equal(SceneNames.MainScene, host.ActiveScene);
        Assert.Equal(new[] { SceneNames.SplashScene, SceneNames.MainScene }, host.SceneChanges);
    }

    /// <summary>
    /// The consent preferences go in before the scene loads; without them the privacy panel would
    /// cover the menu and its play button.
    /// </summary>
    [Fact]
    public void Play_opens_the_sweet_choice()
    {
        var host = GameHost.Start(SceneNames.MainScene, GameHost.Consented);
        host.Frames(2);
        host.Tap("Play_Btn");
        host.Frame();
        Assert.Equal(SceneNames.SweetSelection, host.ActiveScene);
        Assert.Contains("Play", host.Log);
    }

    [Theory]
    [InlineData("Candy_Btn", 1)]
    [InlineData("Chocolate_Btn", 2)]
    [InlineData("Cotton_Candy_Btn", 3)]
    public void A_sweet_card_records_the_sweet_and_opens_its_shapes(string card, int sweet)
    {
        var host = GameHost.Start(SceneNames.SweetSelection);
        host.Frames(2);
        host.Tap(card);
        host.Frame();
        Assert.Equal(SceneNames.ShapeSelection, host.ActiveScene);
        Assert.Equal(sweet, CrossSceneState.Current.ChosenSweet);
        string[] groups = { "Candy_Shapes", "Chocolate_Shapes", "Cotton_Candy_Shapes" };
        // Sweets count from 1 and the array from 0, so Chocolate_Btn (2) must show groups[1] and
        // leave the other two hidden.
        for (int g = 0; g < groups.Length; g++) Assert.Equal(g == sweet - 1, host.Shows(groups[g]));
    }

    /// <summary>
    /// Builds 15 rows, five shapes for each of three sweets. A shape's number is its place in its
    /// own sweet's list plus one, so the same word can have different numbers: Candy_Heart is 1 but
    /// Cotton_Heart is 3.
    /// </summary>
    public static TheoryData<int, string, int, string> ShapeTiles()
    {
        var data = new TheoryData<int, string, int, string>();
        string[] sweet = { "Heart", "Star", "Flower", "Fish", "Bear" };
        string[] cotton = { "Bear", "Bird", "Heart", "Round", "UniCorn" };
        for (int i = 0; i < 5; i++)
        {
            data.Add(1, "Candy_" + sweet[i], i + 1, SceneNames.CandyMaking);
            data.Add(2, "Chocolate_" + sweet[i], i + 1, SceneNames.ChocolateMaking);
            data.Add(3, "Cotton_" + cotton[i], i + 1, SceneNames.CottonCandy);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ShapeTiles))]
    public void A_shape_tile_records_its_1_based_shape_for_its_sweet_only_and_opens_the_activity(int sweet, string tile, int shape, string scene)
    {
        // The locked shapes have been bought or watched for already.
        var host = GameHost.Start(SceneNames.SweetSelection, p => { GameHost.Unlocked(p, tile); GameHost.AdLocksOpen(p); });
        host.Frames(2);
        // Set after Start, which clears the choices, and before the shape screen loads, because
        // that screen shows a group of tiles only for a chosen sweet.
        CrossSceneState.Current.ChosenSweet = sweet;
        host.Go(SceneNames.ShapeSelection);
        host.Frame();   // the row's locks start once it shows, and a bought level's lock goes
        host.Tap(tile);
        host.Frame();
        Assert.Equal(scene, host.ActiveScene);
        var gm = CrossSceneState.Current;
        // The tapped sweet's field holds the shape and the other two stay 0: Chocolate_Flower
        // (sweet 2, shape 3) must give 0, 3, 0.
        Assert.Equal(new[] { sweet == 1 ? shape : 0, sweet == 2 ? shape : 0, sweet == 3 ? shape : 0 }, new[] { gm.CandyShape, gm.ChocolateShape, gm.CottonCandyShape });
    }

    /// <summary>
    /// Start leaves no sweet chosen, so this opens the shape screen in a state the sweet cards do
    /// not produce. The log is searched as well, since an exception that is only logged would not
    /// fail the test by itself.
    /// </summary>
    [Fact]
    public void The_shape_screen_without_a_sweet_shows_no_group_and_still_leads_home()
    {
        var host = GameHost.Start(SceneNames.ShapeSelection);
        host.Frames(3);
        Assert.False(host.Shows("Candy_Shapes") || host.Shows("Chocolate_Shapes") || host.Shows("Cotton_Candy_Shapes"));
        Assert.DoesNotContain(host.Log, l => l.Contains("Exception"));
        host.Tap("Home_Btn");
        host.Frame();
        Assert.Equal(SceneNames.MainScene, host.ActiveScene);
    }

    public static TheoryData<string> ScenesWithHome() => new()
    {
        SceneNames.SweetSelection, SceneNames.ShapeSelection, SceneNames.CandyMaking, SceneNames.ChocolateMaking,
        SceneNames.CottonCandy, SceneNames.BirdMiniGame, SceneNames.CandyMachineGame,
    };

    [Theory]
    [MemberData(nameof(ScenesWithHome))]
    public void Home_from_a_paused_scene_unpauses_resets_the_eight_choices_and_opens_the_menu(string scene)
    {
        var host = GameHost.Start(scene);
        host.Frames(2);
        // The same object is read again after the scene change, so home has to clear the fields in
        // place; putting a new object in Current would leave the old values here and fail the
        // test.
        var gm = CrossSceneState.Current;
        // Every choice gets a value other than zero, so a single field missed by the reset shows
        // up in the comparison below.
        gm.ChosenSweet = 2; gm.CandyShape = 3; gm.ChocolateShape = 4; gm.CottonCandyShape = 5;
        gm.CandyColor = 6; gm.FilledCandyCavities = 7; gm.StickCollectsFloss = 1; gm.CottonCandyReadyToEat = 1;
        gm.DragOrigin = new Vector3(1.5f, -2f, 0);
        gm.SceneCoinsEarned = 12;
        // Paused by the pause button where there is one (its panel covers the screen, so home is the panel's), else by code.
        string home = HomeButton.Name;
        if (host.Exists(PauseButton.Name))
        {
            host.Tap(PauseButton.Name);
            host.Run(0.4f);
            home = PauseButton.HomeName;
        }
        else GameTime.Scale = 0;

        host.Tap(home);
        host.Frame();

        Assert.Equal(SceneNames.MainScene, host.ActiveScene);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(new int[8], new[] { gm.ChosenSweet, gm.StickCollectsFloss, gm.CottonCandyReadyToEat, gm.CandyColor, gm.FilledCandyCavities, gm.CandyShape, gm.ChocolateShape, gm.CottonCandyShape });
        // The drag origin and the scene's coins are not among the eight choices and must come
        // through home unchanged.
        Assert.Equal(new Vector3(1.5f, -2f, 0), gm.DragOrigin);
        Assert.Equal(12, gm.SceneCoinsEarned);
    }

    [Fact]
    public void Pause_stops_game_time_until_play_and_the_bird_games_retry_restarts_it_unpaused()
    {
        var host = GameHost.Start(SceneNames.BirdMiniGame);
        host.Frames(2);
        host.Tap(PauseButton.Name);
        Assert.Equal(0f, GameTime.Scale);
        Assert.True(host.Shows(PauseButton.PanelName));
        host.Run(0.4f);
        host.Tap(PauseButton.ResumeName);
        Assert.Equal(1f, GameTime.Scale);
        Assert.False(host.Shows(PauseButton.PanelName));

        host.Tap(PauseButton.Name);
        host.Run(0.4f);
        host.Tap(PauseButton.RetryName);
        host.Frame();
        Assert.Equal(1f, GameTime.Scale);
        // One entry is the start and the other the retry, which also proves that resuming did not
        // reload the scene.
        Assert.Equal(new[] { SceneNames.BirdMiniGame, SceneNames.BirdMiniGame }, host.SceneChanges);
    }

    [Fact]
    public void The_pause_panel_answers_while_paused_and_a_home_from_it_resets_like_the_home_button()
    {
        var host = GameHost.Start(SceneNames.CandyMaking);
        host.Frames(2);
        CrossSceneState.Current.CandyShape = 2;
        host.Tap(PauseButton.Name);
        host.Run(0.4f);
        host.Tap(PauseButton.HomeName);
        host.Frame();
        Assert.Equal(SceneNames.MainScene, host.ActiveScene);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(0, CrossSceneState.Current.CandyShape);
    }

    [Theory]
    [InlineData("Bird_Game_Btn", SceneNames.BirdMiniGame)]
    [InlineData("Candy_Machine_Btn", SceneNames.CandyMachineGame)]
    public void A_mini_game_button_opens_its_game_through_the_loading_screen(string button, string scene)
    {
        var host = GameHost.Start(SceneNames.MainScene, GameHost.Consented);
        host.Frames(2);
        host.Tap(button);
        Assert.True(host.Shows(LoadingScreen.Name));
        // The loading screen does not move on by itself here: the test waits up to 8 seconds for
        // the prompt, and only the tap after it opens the game.
        Assert.True(host.RunUntil(() => host.Shows("TapToContinue"), 8f));
        host.Tap(LoadingScreen.Name);
        host.Frame();
        Assert.Equal(scene, host.ActiveScene);
    }

    [Fact]
    public void A_next_button_opens_the_scene_named_on_it()
    {
        // The fixture scene is registered while the host is being built, because Start loads it by
        // name straight afterwards. Its button is placed unhidden, as hidden objects are not found
        // by name.
        var host = GameHost.Start("Next_Fixture", extraScenes: w => w.Scenes.Register("Next_Fixture", () =>
        {
            Build.MainCamera("#FFFFFF");
            NextButton.Place(Build.Layer("HUD"), SceneNames.SweetSelection, hidden: false);
        }));
        host.Frames(2);
        host.Tap(NextButton.Name);
        host.Frame();
        Assert.Equal(SceneNames.SweetSelection, host.ActiveScene);
    }

    [Fact]
    public void Every_scene_of_the_build_loads_and_runs_without_errors()
    {
        var host = GameHost.Start();
        // One host visits all the scenes in turn, so whatever a scene leaves behind is present
        // when the next one loads. The names are copied to a list before the first load.
        foreach (var scene in host.World.Scenes.Build.Select(d => d.Name).ToList())
        {
            host.Go(scene);
            // One second is short enough for the splash to be still active when checked, as it
            // moves on only at 3.1 seconds.
            host.Run(1f);
            // "SelectionScene" only passes the player on to the sweet choice.
            Assert.Equal(scene == SceneNames.SelectionScene ? SceneNames.SweetSelection : scene, host.ActiveScene);
        }
        var capture = (Engine.Testing.Fakes.CapturingLogger)host.Services.Log.Sink;
        Assert.DoesNotContain(capture.Lines, l => l.Type is LogType.Error or LogType.Exception);
    }

    /// <summary>The long-lived parts a start from the splash makes, by type.</summary>
    private static readonly Func<object?>[] LongLivedParts =
    {
        () => AdConfiguration.Current, () => AdNetworkStartup.Current, () => ConnectivityCheck.Current, () => AdMobAdapter.Current,
        () => IronSourceAdapter.Current, () => AppLovinMaxAdapter.Current, () => OrtisAdsAdapter.Current,
        () => RewardedVideoRequester.Current, () => AdEventReporter.Current, () => GeneralServices.Current,
        () => CelebrationEffects.Current, () => BackgroundMusic.Current,
    };

    [Theory]
    [InlineData(SceneNames.MainScene)]
    [InlineData(SceneNames.ShapeSelection)]
    [InlineData(SceneNames.ChocolateMaking)]
    [InlineData(SceneNames.BirdMiniGame)]
    public void A_start_in_any_scene_sets_up_the_same_long_lived_parts_as_a_start_from_the_splash(string scene)
    {
        var fromSplash = GameHost.Start();
        fromSplash.Frames(2);
        Assert.All(LongLivedParts, part => Assert.NotNull(part()));
        // Names are sorted because the order of creation may differ between starts, while
        // duplicates stay in the list, so a kept object made twice in one start fails the
        // comparison.
        var kept = fromSplash.World.AllObjects.Where(o => o.Scene == Scene.Kept && !o.IsDestroyed).Select(o => o.Name).Order().ToList();

        // This host is built without GameHost.Start, so the cross-scene state left by the first
        // run has to be reset by hand.
        CrossSceneState.ResetForNewRun();
        var host = new Engine.Testing.TestHost(GameScenes.Register, seed: 7);
        host.StartIn(scene);
        host.Frames(2);

        Assert.Equal(scene, host.ActiveScene);
        Assert.All(LongLivedParts, part => Assert.NotNull(part()));
        Assert.Equal(kept, host.World.AllObjects.Where(o => o.Scene == Scene.Kept && !o.IsDestroyed).Select(o => o.Name).Order().ToList());
        // The only entry is the requested scene, so the long-lived parts were set up without
        // passing through the splash.
        Assert.Equal(new[] { scene }, host.SceneChanges);
    }
}
