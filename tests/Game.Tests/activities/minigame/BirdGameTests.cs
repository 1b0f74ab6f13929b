/*
 * Checks what surrounds the flight in the bird mini game: candy coins, the pause controls, playing
 * again, going home and the music. Most tests start a BirdHost, leave the bird hovering by not
 * tapping, and then act on the scene through the host. Coins and choices are read from the shared
 * CrossSceneState, and the game in progress from BirdGame.Current. Playing again loads the scene
 * anew, so objects must be looked up again after it.
 */
using Engine;
using Game.Tests.scenes;

namespace Game.Tests.activities.minigame;

public class BirdGameTests
{
    /// <summary>Brings column 0 round so that its candy sits on the hovering bird (its sticks stay well behind).</summary>
    private static SceneObject CandyOnTheBird(BirdHost bird)
    {
        var column = bird.Host.Object("ColumnPool").GetComponent<ColumnPool>()!.Columns[0];
        var at = bird.BirdAt;
        // Works back from the bird to the column's origin: the candy lies CandyAhead to the right
        // of it and 0.3 above the gap's centre, so both offsets are subtracted.
        column.Transform.Position = new Vector3(at.X - BirdMiniGameLayout.CandyAhead, at.Y - (BirdMiniGameLayout.GapCentre + 0.3f), 0);
        return column.Transform.FindChild("Candy")!.Owner;
    }

    [Fact]
    public void A_candy_flown_through_pays_one_coin_and_comes_back_four_and_a_half_seconds_later()
    {
        var bird = new BirdHost();
        bird.RunTo(1.5);
        // Later checks are relative to this number, so coins earned before the candy do not
        // matter.
        int earned = CrossSceneState.Current.SceneCoinsEarned;
        var candy = CandyOnTheBird(bird);

        bird.RunTo(2.0);
        Assert.Equal(earned + 1, CrossSceneState.Current.SceneCoinsEarned);
        // A taken candy is not destroyed: its collider and drawer are switched off, and the same
        // object is switched on again later.
        Assert.False(candy.GetComponent<CircleCollider>()!.Enabled);
        Assert.False(candy.GetComponent<SpriteDrawer>()!.Enabled);
        Assert.Equal(1, bird.Host.Object("Bird").GetComponent<BirdCandyPickup>()!.CandiesTaken);

        bird.RunTo(6.0);
        Assert.Equal(earned + 1, CrossSceneState.Current.SceneCoinsEarned);
        // The candy was taken between 1.5 and 2.0 s, so it is due back between 6.0 and 6.5 s; 6.7
        // is past the latest of these.
        bird.RunTo(6.7);
        Assert.True(candy.GetComponent<CircleCollider>()!.Enabled);
        Assert.True(candy.GetComponent<SpriteDrawer>()!.Enabled);
        Assert.Equal(earned + 1, CrossSceneState.Current.SceneCoinsEarned);
        bird.Host.Run(1.5f);
        // The coin has also reached the saved total, on top of the amount a fresh install starts
        // with.
        Assert.Equal(CoinWallet.FreshInstallCoins + earned + 1, bird.Host.Prefs.GetInt(CoinWallet.TotalCoinKey));
    }

    /// <summary>
    /// The presses of pausing and resuming land on the pause button, the pause panel's veil (beside the panel) and
    /// its play button: none of them reaches the game, so the hovering bird never takes off; a press on the sky after
    /// resuming still flaps it.
    /// </summary>
    [Theory]
    [InlineData(PauseButton.Name)]
    [InlineData("veil")]
    [InlineData(PauseButton.ResumeName)]
    public void Presses_on_the_pause_controls_or_the_veil_never_flap_the_bird(string pressed)
    {
        var bird = new BirdHost();
        var host = bird.Host;
        bird.RunTo(0.5);
        // Each row presses only its own control: the others are worked without a press.
        var pause = host.Component<PauseControl>(PauseButton.Name);
        if (pressed == PauseButton.Name) host.Tap(PauseButton.Name);
        else pause.Pause();
        Assert.True(host.Shows(PauseButton.PanelName));
        host.Run(0.5f);   // the panel pops in
        if (pressed == "veil")
        {
            // A point beside the panel: the veil takes the press, and the panel must stay open.
            host.PointerDown(new Vector2(150, 300));
            host.PointerUp();
            Assert.True(host.Shows(PauseButton.PanelName));
        }
        if (pressed == PauseButton.ResumeName) host.Tap(PauseButton.ResumeName);
        else pause.Resume();
        Assert.False(host.Shows(PauseButton.PanelName));
        // Gives a press that had leaked through two frames in which to reach the bird before the
        // checks.
        host.Frames(2);

        Assert.False(bird.Bird.IsFlying);
        Assert.DoesNotContain("bird_fly", host.Log);

        // The counter-check: a press on the sky does make the bird fly, so the checks above cannot
        // pass merely because input stopped working.
        host.PointerDown(new Vector2(960, 540));
        host.PointerUp();
        Assert.True(bird.Bird.IsFlying);
    }

    [Fact]
    public void Play_again_starts_a_fresh_game_and_home_goes_to_the_menu_with_the_choices_forgotten()
    {
        var bird = new BirdHost();
        // A single tap and nothing more: the bird soon comes down and the game ends.
        bird.Fly(new[] { 1 / 6.0 });
        Assert.True(bird.Control.IsOver);
        bird.Host.Run(0.5f);   // the popup pops in
        // These two and the time scale are set away from their defaults, so the checks after the
        // retry show that they were reset.
        CrossSceneState.Current.ChosenSweet = 2;
        CrossSceneState.Current.CandyShape = 3;
        GameTime.Scale = 0.5f;

        bird.Host.Tap("Bird_Retry_Btn");
        bird.Host.Frames(2);

        Assert.Equal(SceneNames.BirdMiniGame, bird.Host.ActiveScene);
        // Read anew, because the retry has replaced the earlier game with another.
        var control = BirdGame.Current;
        Assert.True(EngineObject.Alive(control));
        Assert.Equal(0, control.Score);
        Assert.False(control.IsOver, string.Join(" | ", bird.Host.Log.TakeLast(12)));
        Assert.Equal("Score: 0", bird.Host.Object("Score_Text").GetComponent<TextLabel>()!.Text);
        Assert.False(bird.Host.Shows("Retry_Pop_up"));
        Assert.True(bird.Host.Shows("Pause_Btn"));
        Assert.False(bird.Host.Object("Bird").GetComponent<Bird>()!.IsDead);
        Assert.Equal(BirdMiniGameLayout.BirdStart.Y, bird.BirdAt.Y, 3);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(0, CrossSceneState.Current.ChosenSweet);
        Assert.Equal(0, CrossSceneState.Current.CandyShape);
        // The pool begins again with its first column instead of going on from where the last game
        // stopped.
        Assert.Equal(0, bird.Host.Object("ColumnPool").GetComponent<ColumnPool>()!.NextColumn);

        // The second game plays like the first.
        var second = bird.Host.World.Clock.SecondsPrecise;
        // Holds the pointer down for one frame and then releases it, which is the tap that sets
        // the hovering bird flying; untapped from then on, it must end the game within 10 seconds.
        bird.Host.World.Input.SetPointer(new Vector2(960, 540), true);
        bird.Host.Frame();
        bird.Host.World.Input.SetPointer(new Vector2(960, 540), false);
        Assert.True(bird.Host.RunUntil(() => BirdGame.Current!.IsOver, 10));

        bird.Host.Run(0.5f);
        bird.Host.Tap("Bird_Home_Btn");
        bird.Host.Frames(2);
        Assert.Equal(SceneNames.MainScene, bird.Host.ActiveScene);
    }

    [Fact]
    public void The_game_plays_its_own_music_over_the_paused_menu_music()
    {
        // Clears the registered game first, since this test starts the scene through GameHost
        // directly in order to pass in its own recording audio.
        GameParts.Replace<BirdGame>(null);
        var audio = new RecordingAudio();
        var host = GameHost.Start(SceneNames.BirdMiniGame, GameHost.Consented, audio: audio);
        host.Frames(2);
        Assert.Equal(1, audio.MainPlays("music_game"));
        Assert.True(host.Object("music_game").GetComponent<SoundPlayer>()!.Loop);
    }
}
