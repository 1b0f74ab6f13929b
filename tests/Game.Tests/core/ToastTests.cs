/*
 * Covers the short notices drawn over the game: which one is shown, for how long, and where. The
 * tests advance the host by times just short of and just past a notice's duration and read
 * Toast.ShownText, which is null when nothing is shown. The first test reaches the toast through
 * the game's start with a preset result of opening the saved progress, while the others call
 * Toast.Show directly.
 */
using Engine;
using Engine.Testing.Fakes;
using Game.Tests.scenes;

namespace Game.Tests.core;

/// <summary>The toast notice, and the word the player gets when saved progress could not be used.</summary>
public class ToastTests
{
    /// <summary>
    /// Sets the result of opening the store by hand, so no damaged or newer save has to be made. It
    /// is passed as the preference setup of GameHost.Start, so that the splash finds it.
    /// </summary>
    private static void Found(IPreferenceStore p, PreferenceOpening opening) => ((MemoryPreferenceStore)p).Opening = opening;

    /// <summary>
    /// Only a save that was set aside or is from a newer version is mentioned. A null text means
    /// that no toast may appear.
    /// </summary>
    [Theory]
    [InlineData(PreferenceOpening.SetAside, SavedProgressNotice.SetAsideText)]
    [InlineData(PreferenceOpening.Newer, SavedProgressNotice.NewerText)]
    [InlineData(PreferenceOpening.Fresh, null)]
    [InlineData(PreferenceOpening.Read, null)]
    [InlineData(PreferenceOpening.PartlyRead, null)]
    public void Saved_progress_that_could_not_be_used_is_told_once_at_the_start(PreferenceOpening opening, string? told)
    {
        var host = GameHost.Start(prefs: p => Found(p, opening));
        host.Frames(2);
        Assert.Equal(told, Toast.ShownText);

        // It stays into the menu, then goes, and a second visit to the splash does not say it again.
        host.Run(Toast.LongSeconds - 0.3f);
        Assert.Equal(told, Toast.ShownText);
        Assert.Equal(SceneNames.MainScene, host.ActiveScene);
        // Now about 0.1 s past the long duration, counted from the start.
        host.Run(0.4f);
        Assert.Null(Toast.ShownText);
        host.Go(SceneNames.SplashScene);
        host.Frames(2);
        Assert.Null(Toast.ShownText);
    }

    [Fact]
    public void Notices_wait_their_turn_and_keep_their_times_while_the_game_is_paused()
    {
        var host = GameHost.Start(SceneNames.MainScene, GameHost.Consented);
        host.World.MakeCurrent();
        // Stops game time, so the notices can run out only if they are timed independently of the
        // scale.
        GameTime.Scale = 0f;
        Toast.Show("first");
        Toast.Show("second", Toast.Long);

        Assert.Equal("first", Toast.ShownText);
        host.Run(Toast.ShortSeconds - 0.1f);
        Assert.Equal("first", Toast.ShownText);
        // Crosses the end of the first notice by about 0.1 s. The second starts its full time from
        // there, not from when it was queued.
        host.Run(0.2f);
        Assert.Equal("second", Toast.ShownText);
        // The second has now been up for about 0.1 s less than its duration, and the next 0.2 s
        // carry it past the end.
        host.Run(Toast.LongSeconds - 0.2f);
        Assert.Equal("second", Toast.ShownText);
        host.Run(0.2f);
        Assert.Null(Toast.ShownText);
        // With the queue empty a new notice shows at once, without a frame in between.
        Toast.Show("third");
        Assert.Equal("third", Toast.ShownText);
    }

    [Fact]
    public void The_toast_sits_at_the_bottom_centre_over_every_canvas_and_takes_no_touch()
    {
        var host = GameHost.Start(SceneNames.MainScene, GameHost.Consented);
        host.World.MakeCurrent();
        Toast.Show("hello");
        host.Frame();

        var pill = host.Object("Toast_Pill");
        var canvas = pill.GetComponentInParent<ScreenLayer>();
        // Compares with all the other canvases in the scene, so a new one with a higher order
        // fails here by name.
        foreach (var other in host.World.AllObjects.Select(o => o.GetComponent<ScreenLayer>()).OfType<ScreenLayer>().Where(c => c != canvas))
            Assert.True(canvas!.Order > other.Order, $"{other.Name} ({other.Order}) is drawn over the toast");
        Assert.Equal(0f, pill.Transform.LocalPosition.X);
        // Positions are measured from the canvas centre with y pointing up, so this is well into
        // the lower half.
        Assert.True(pill.Transform.LocalPosition.Y < -350f);
        Assert.False(pill.GetComponent<ScreenImage>()!.TakesTouches);

        // The menu still answers while it shows.
        host.Tap("Play_Btn");
        host.Run(1f);
        Assert.NotEqual(SceneNames.MainScene, host.ActiveScene);
    }
}
