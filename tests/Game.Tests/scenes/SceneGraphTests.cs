/*
 * Drives the game's scene changes through its real buttons on a headless host. A test starts a
 * scene with GameHost.Start, lets a few frames pass so that its objects start, taps a control and
 * runs one more frame, because scenes change at the end of a frame. It then checks the active
 * scene together with the choices held in the GameManager singleton and the time scale. Start
 * resets the game manager, so choices do not carry over between tests. The last test walks through
 * the scenes of the build and looks for logged errors.
 */
using Engine;
using Engine.Layout;
using Game.Scenes;

namespace Game.Tests.scenes;

/// <summary>Every control of the scene graph, pressed as a player would, loads its scene and records its choice first.</summary>
public class SceneGraphTests
{
    [Fact]
    public void The_splash_opens_the_menu_at_3_1_seconds_and_not_before()
    {
        // Without a scene name the host boots as the game does, beginning at the splash.
        var host = GameHost.Start();
        Assert.Equal(SceneNames.SplashScene, host.ActiveScene);
        // The two runs add up to 3.05 s and then 3.15 s, one on each side of the 3.1 s change.
        host.Run(3.05f);
        Assert.Equal(SceneNames.SplashScene, host.ActiveScene);
        host.Run(0.1f);
        Assert.Equal(SceneNames.Main_Scene, host.ActiveScene);
        Assert.Equal(new[] { SceneNames.SplashScene, SceneNames.Main_Scene }, host.SceneChanges);
    }

    [Fact]
    public void Play_opens_the_sweet_choice()
    {
        // Without the stored consent the privacy panel would cover the menu and its buttons.
        var host = GameHost.Start(SceneNames.Main_Scene, GameHost.Consented);
        host.Frames(2);
        host.Tap("Play_Btn");
        host.Frame();
        Assert.Equal(SceneNames.Selection_1, host.ActiveScene);
        // Looks for a log entry that is exactly "Play", not one that merely contains it.
        Assert.Contains("Play", host.Log);
    }

    [Theory]
    [InlineData("Candy_Btn", 1)]
    [InlineData("Chocolate_Btn", 2)]
    [InlineData("Cotton_Candy_Btn", 3)]
    public void A_sweet_card_records_the_sweet_and_opens_its_shapes(string card, int sweet)
    {
        var host = GameHost.Start(SceneNames.Selection_1);
        host.Frames(2);
        host.Tap(card);
        host.Frame();
        Assert.Equal(SceneNames.Selection_2, host.ActiveScene);
        Assert.Equal(sweet, GameManager.Instance.main_sweet);
        string[] groups = { "Candy_Shapes", "Chocolate_Shapes", "Cotton_Candy_Shapes" };
        // Sweets count from 1 and the array from 0: for sweet 2 only index 1, Chocolate_Shapes,
        // may show.
        for (int g = 0; g < groups.Length; g++) Assert.Equal(g == sweet - 1, host.Shows(groups[g]));
    }

    /// <summary>
    /// Builds fifteen cases, five shapes for each of three sweets. The number is the position in
    /// that sweet's own row, so Bear is shape 5 for candy and chocolate but shape 1 for cotton
    /// candy.
    /// </summary>
    public static TheoryData<int, string, int, string> ShapeTiles()
    {
        var data = new TheoryData<int, string, int, string>();
        string[] sweet = { "Heart", "Star", "Flower", "Fish", "Bear" };
        string[] cotton = { "Bear", "Bird", "Heart", "Round", "UniCorn" };
        for (int i = 0; i < 5; i++)
        {
            data.Add(1, "Candy_" + sweet[i], i + 1, SceneNames.Making_Candy);
            data.Add(2, "Chocolate_" + sweet[i], i + 1, SceneNames.Making_Scene_Chocolate);
            data.Add(3, "Cotton_" + cotton[i], i + 1, SceneNames.Cotton_Candy);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ShapeTiles))]
    public void A_shape_tile_records_its_1_based_shape_for_its_sweet_only_and_opens_the_activity(int sweet, string tile, int shape, string scene)
    {
        // The locked shapes have been bought or watched for already.
        var host = GameHost.Start(SceneNames.Selection_1, p => { GameHost.Unlocked(p, tile); GameHost.AdLocksOpen(p); });
        host.Frames(2);
        // Must be set before the shape screen loads, because that screen picks its group of tiles
        // by this value.
        GameManager.Instance.main_sweet = sweet;
        host.Go(SceneNames.Selection_2);
        host.Frame();   // the row's locks start once it shows, and a bought level's lock goes
        host.Tap(tile);
        host.Frame();
        Assert.Equal(scene, host.ActiveScene);
        var gm = GameManager.Instance;
        // Only the chosen sweet's mold may be filled: sweet 2 with shape 4 gives 0, 4, 0.
        Assert.Equal(new[] { sweet == 1 ? shape : 0, sweet == 2 ? shape : 0, sweet == 3 ? shape : 0 }, new[] { gm.candy_mold, gm.choco_mold, gm.cotton_candy_mold });
    }

    [Fact]
    public void The_shape_screen_without_a_sweet_shows_no_group_and_still_leads_home()
    {
        // Opened directly after the reset, so no sweet has been chosen.
        var host = GameHost.Start(SceneNames.Selection_2);
        host.Frames(3);
        Assert.False(host.Shows("Candy_Shapes") || host.Shows("Chocolate_Shapes") || host.Shows("Cotton_Candy_Shapes"));
        Assert.DoesNotContain(host.Log, l => l.Contains("Exception"));
        host.Tap("Home_Btn");
        host.Frame();
        Assert.Equal(SceneNames.Main_Scene, host.ActiveScene);
    }

    /// <summary>
    /// Mixes scenes with and without a pause button; the test below handles both.
    /// </summary>
    public static TheoryData<string> ScenesWithHome() => new()
    {
        SceneNames.Selection_1, SceneNames.Selection_2, SceneNames.Making_Candy, SceneNames.Making_Scene_Chocolate,
        SceneNames.Cotton_Candy, SceneNames.Bird_Mini_Game, SceneNames.Candy_Machine_Game,
    };

    [Theory]
    [MemberData(nameof(ScenesWithHome))]
    public void Home_from_a_paused_scene_unpauses_resets_the_eight_choices_and_opens_the_menu(string scene)
    {
        var host = GameHost.Start(scene);
        host.Frames(2);
        var gm = GameManager.Instance;
        // The eight choices all get non-zero values, so one that is not reset shows up in the
        // comparison with zeros.
        gm.main_sweet = 2; gm.candy_mold = 3; gm.choco_mold = 4; gm.cotton_candy_mold = 5;
        gm._G_clr = 6; gm._G_count = 7; gm._G_drag = 1; gm._G_eat = 1;
        // The position and the earned coins are not among the choices and must come through the
        // trip home unchanged.
        gm.is_old_position = new Vector3(1.5f, -2f, 0);
        gm._TotalEarnCoin = 12;
        // Paused by the pause button where there is one (its panel covers the screen, so home is the panel's), else by code.
        string home = HomeButton.Name;
        if (host.Exists(PauseButton.Name))
        {
            host.Tap(PauseButton.Name);
            // Gives the pause panel time to open before its home button is tapped.
            host.Run(0.4f);
            home = PauseButton.HomeName;
        }
        else GameTime.Scale = 0;

        host.Tap(home);
        host.Frame();

        Assert.Equal(SceneNames.Main_Scene, host.ActiveScene);
        Assert.Equal(1f, GameTime.Scale);
        // A new int[8] holds eight zeros, one for each choice listed.
        Assert.Equal(new int[8], new[] { gm.main_sweet, gm._G_drag, gm._G_eat, gm._G_clr, gm._G_count, gm.candy_mold, gm.choco_mold, gm.cotton_candy_mold });
        Assert.Equal(new Vector3(1.5f, -2f, 0), gm.is_old_position);
        Assert.Equal(12, gm._TotalEarnCoin);
    }

    [Fact]
    public void Pause_stops_game_time_until_play_and_the_bird_games_retry_restarts_it_unpaused()
    {
        var host = GameHost.Start(SceneNames.Bird_Mini_Game);
        host.Frames(2);
        host.Tap(PauseButton.Name);
        // Read with no frame in between, so the tap itself must stop the time.
        Assert.Equal(0f, GameTime.Scale);
        Assert.True(host.Shows(PauseButton.PanelName));
        host.Run(0.4f);
        host.Tap(PauseButton.ResumeName);
        Assert.Equal(1f, GameTime.Scale);
        // Resuming has to hide the panel as well, since the pause button is tapped again next and
        // the open panel covers the screen.
        Assert.False(host.Shows(PauseButton.PanelName));

        host.Tap(PauseButton.Name);
        host.Run(0.4f);
        host.Tap(PauseButton.RetryName);
        host.Frame();
        Assert.Equal(1f, GameTime.Scale);
        // Retry loads the same scene again, so its name appears twice; resuming added no entry.
        Assert.Equal(new[] { SceneNames.Bird_Mini_Game, SceneNames.Bird_Mini_Game }, host.SceneChanges);
    }

    [Fact]
    public void The_pause_panel_answers_while_paused_and_a_home_from_it_resets_like_the_home_button()
    {
        var host = GameHost.Start(SceneNames.Making_Candy);
        host.Frames(2);
        // One non-zero choice is enough to show that the panel's home button also resets; the test
        // above covers all eight.
        GameManager.Instance.candy_mold = 2;
        host.Tap(PauseButton.Name);
        host.Run(0.4f);
        host.Tap(PauseButton.HomeName);
        host.Frame();
        Assert.Equal(SceneNames.Main_Scene, host.ActiveScene);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(0, GameManager.Instance.candy_mold);
    }

    [Theory]
    [InlineData("Bird_Game_Btn", SceneNames.Bird_Mini_Game)]
    [InlineData("Candy_Machine_Btn", SceneNames.Candy_Machine_Game)]
    public void A_mini_game_button_opens_its_game_through_the_loading_screen(string button, string scene)
    {
        var host = GameHost.Start(SceneNames.Main_Scene, GameHost.Consented);
        host.Frames(2);
        host.Tap(button);
        // The loading screen must be up straight after the tap, before another frame runs.
        Assert.True(host.Shows(LoadingScreen.Name));
        // The loading takes a while, so this waits up to 8 s for the prompt. The game opens only
        // after a further tap, which may land on the loading screen itself.
        Assert.True(host.RunUntil(() => host.Shows("TapToContinue"), 8f));
        host.Tap(LoadingScreen.Name);
        host.Frame();
        Assert.Equal(scene, host.ActiveScene);
    }

    [Fact]
    public void A_next_button_opens_the_scene_named_on_it()
    {
        // Registers a scene holding just a camera and the button, so the result depends on the
        // scene name given to the button and not on a game's progress.
        var host = GameHost.Start("Next_Fixture", extraScenes: w => w.Scenes.Register("Next_Fixture", () =>
        {
            Build.MainCamera("#FFFFFF");
            // Placed visible, because a hidden button could not be found and tapped by name.
            NextButton.Place(Build.Layer("HUD"), SceneNames.Selection_1, hidden: false);
        }));
        host.Frames(2);
        host.Tap(NextButton.Name);
        host.Frame();
        Assert.Equal(SceneNames.Selection_1, host.ActiveScene);
    }

    [Fact]
    public void Every_scene_of_the_build_loads_and_runs_without_errors()
    {
        var host = GameHost.Start();
        // Copies the names into a list first, so that loading scenes cannot disturb the loop.
        foreach (var scene in host.World.Scenes.Build.Select(d => d.Name).ToList())
        {
            host.Go(scene);
            // One second lets start-up code and early updates run, yet stays below the 3.1 s after
            // which the splash moves on by itself.
            host.Run(1f);
            // "SelectionScene" only passes the player on to the sweet choice.
            Assert.Equal(scene == SceneNames.SelectionScene ? SceneNames.Selection_1 : scene, host.ActiveScene);
        }
        // The log is read once after the loop, so an error from any scene visited fails the test.
        var capture = (Engine.Testing.Fakes.CapturingLogger)host.Services.Log.Sink;
        Assert.DoesNotContain(capture.Lines, l => l.Type is LogType.Error or LogType.Exception);
    }
}
