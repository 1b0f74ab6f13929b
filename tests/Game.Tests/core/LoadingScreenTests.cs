/*
 * Times the loading screen in a fixture scene whose target loads at once, so the delays measured
 * are the screen's own. Start() places and shows the screen and runs one frame; FillBar() then
 * steps until the bar is full, which is the moment the later waits are counted from. The tests
 * cover moving on unaided, moving on by a tap, and the cross-promotion mode that leaves the scene
 * in place.
 */
using Engine;
using Engine.Layout;
using Engine.Testing;
using Game.Tests.scenes;

namespace Game.Tests.core;

/// <summary>The loading screen's bar, its waits (real time, so also while paused) and how it continues.</summary>
public class LoadingScreenTests
{
    private const string Target = "Loading_Target";
    private const float Frame = 0.01f;

    /// <summary>A scene holding a shown loading screen for <see cref="Target"/> (a scene that loads at once).</summary>
    private static (TestHost host, LoadingScreenController screen) Start(float timeScale = 1f, bool crossPromotion = false)
    {
        LoadingScreenController? screen = null;
        var host = GameHost.Start("Loading_Fixture", fixedDelta: Frame, extraScenes: w =>
        {
            w.Scenes.Register(Target, () => Build.MainCamera("#FFFFFF"));
            w.Scenes.Register("Loading_Fixture", () =>
            {
                Build.MainCamera("#FFFFFF");
                screen = LoadingScreen.Place(Build.Layer("Loading_Canvas"), Target);
                screen.IsForCrossPromotion = crossPromotion;
                screen.Owner.SetShown(true);
            });
        });
        // The scale is set before the first frame runs. At 0 game time stands still, so the bar
        // can fill only on real time.
        GameTime.Scale = timeScale;
        host.Frame();
        return (host, screen!);
    }

    /// <summary>Runs until the bar is full; returns the seconds it took and checks the label on every frame.</summary>
    private static float FillBar(TestHost host, LoadingScreenController screen)
    {
        float t = 0;
        // The limit of 10 s inside the loop turns a bar that is stuck into a failed test instead
        // of an endless run.
        while (screen.ProgressBar!.Fill < 1f)
        {
            host.Frame();
            t += Frame;
            float fill = screen.ProgressBar.Fill;
            string label = screen.PercentLabel!.Text;
            if (fill < 1f) Assert.NotEqual("100%", label);
            Assert.True(t < 10f, "the bar never filled");
        }
        Assert.Equal("100%", screen.PercentLabel!.Text);
        return t;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_scene_that_loads_at_once_still_fills_the_bar_for_2_2_s_then_offers_tap_after_3_s_and_moves_on_after_13_s(float timeScale)
    {
        var (host, screen) = Start(timeScale);
        Assert.False(screen.ContinueButton!.Interactable);

        // A hundred steps give the range 2.2 s to 3.3 s. A wait of 0.022 s that can end only on a
        // 0.01 s frame takes three frames, so about 3.0 s is expected.
        float filling = FillBar(host, screen);
        // Each step waits at least 0.022 s, so a step takes up to one frame more.
        Assert.InRange(filling, 100 * LoadingScreenController.StepSeconds, 100 * (LoadingScreenController.StepSeconds + Frame) + 0.1f);

        host.Run(2.9f);
        Assert.False(host.Shows("TapToContinue"));
        Assert.True(host.Shows("Loading"));
        Assert.False(screen.ContinueButton.Interactable);
        host.Run(0.2f);
        Assert.True(host.Shows("TapToContinue"));
        Assert.False(host.Shows("Loading"));
        Assert.True(screen.ContinueButton.Interactable);

        // The runs since the bar filled add up to 12.9 s here and 13.1 s after the next one, which
        // brackets the move at 13 s.
        host.Run(9.8f);
        Assert.Equal("Loading_Fixture", host.ActiveScene);
        host.Run(0.2f);
        Assert.Equal(Target, host.ActiveScene);
        Assert.Contains(Target, host.World.Scenes.UnloadRequests);
    }

    [Fact]
    public void A_tap_while_loading_does_nothing_and_a_tap_4_s_after_the_bar_is_full_continues_at_once()
    {
        var (host, screen) = Start();
        host.Run(1f);
        host.Tap(LoadingScreen.Name);
        FillBar(host, screen);
        host.Run(2f);
        host.Tap(LoadingScreen.Name);
        Assert.Equal("Loading_Fixture", host.ActiveScene);

        // This makes 4 s since the bar filled, past the 3 s after which the button accepts a tap;
        // the tap at 2 s came too early.
        host.Run(2f);
        host.Tap(LoadingScreen.Name);
        Assert.Equal(Target, host.ActiveScene);
        Assert.Equal(new[] { "Loading_Fixture", Target }, host.SceneChanges);
    }

    /// <summary>
    /// TargetLoad stays null in this mode, so continuing has no scene to switch to and leaves only
    /// the unload request for the target.
    /// </summary>
    [Fact]
    public void For_cross_promotion_no_scene_is_prepared_and_continuing_only_asks_to_unload()
    {
        var (host, screen) = Start(crossPromotion: true);
        host.Run(1f);
        Assert.Null(screen.TargetLoad);
        screen.ContinueTapped();
        host.Run(0.5f);
        Assert.Equal("Loading_Fixture", host.ActiveScene);
        Assert.Equal(new[] { Target }, host.World.Scenes.UnloadRequests);
    }

    /// <summary>
    /// The float 0.29 lies slightly below 0.29 and must still read 29, while 0.28999 reads 28. The
    /// value 0.99999994 is the largest float below 1 and must not round up to 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.29f, 29)]
    [InlineData(0.28999f, 28)]
    [InlineData(0.5699995f, 56)]
    [InlineData(0.5f, 50)]
    [InlineData(0.999f, 99)]
    [InlineData(0.99999f, 99)]
    [InlineData(0.99999994f, 99)]
    [InlineData(1f, 100)]
    public void The_percentage_is_truncated_and_reads_100_only_when_full(float fill, int percent)
        => Assert.Equal(percent, LoadingScreenController.Percent(fill));
}
