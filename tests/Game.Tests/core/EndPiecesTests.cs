/*
 * Builds a small scene from the eating piece and the finish piece and drives them through their
 * components. The bite test calls AddBiteMark at one point and checks the mark, its sound and its
 * log lines. The other test runs the end animation and then taps the button to reach the scene
 * that Fixture() named.
 */
using Engine;
using Engine.Layout;
using Engine.Testing;
using Game.Tests.scenes;

namespace Game.Tests.core;

/// <summary>The end-of-activity pieces: bite marks inside the sweet's area only, and the next button bouncing in.</summary>
public class EndPiecesTests
{
    private static TestHost Fixture(RecordingAudio? audio = null)
    {
        var host = GameHost.Start("End_Fixture", audio: audio, extraScenes: w => w.Scenes.Register("End_Fixture", () =>
        {
            Build.MainCamera("#FFFFFF");
            EndPieces.Eating("ui/star", 0.6f, 20);
            EndPieces.Finish(SceneNames.SweetSelection);
        }));
        host.Frame();
        return host;
    }

    /// <summary>
    /// The rows bracket the open area: x of 2.39 is in and 2.4 is out, y of -1.9 is in and -1.91 is
    /// out, and y of 0 is out while -0.01 is in. A point on an edge therefore leaves no mark.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, true)]
    [InlineData(2.39f, -1.9f, true)]
    [InlineData(-2.39f, -0.01f, true)]
    [InlineData(0f, 0f, false)]
    [InlineData(2.4f, -1f, false)]
    [InlineData(-2.4f, -1f, false)]
    [InlineData(0f, -1.91f, false)]
    [InlineData(0f, 0.5f, false)]
    [InlineData(3f, -1f, false)]
    public void A_bite_mark_is_left_only_strictly_inside_the_sweets_area(float x, float y, bool bite)
    {
        var audio = new RecordingAudio();
        var host = Fixture(audio);
        host.Component<BiteMarks>("FinalScene").AddBiteMark(x, y);
        host.Frame();
        var marks = host.All("DepthMask(Clone)");
        Assert.Equal(bite ? 1 : 0, marks.Count);
        if (bite) Assert.Equal(new Vector3(x, y, 0), marks[0].Transform.Position);
        Assert.Equal(bite ? 1 : 0, audio.MainPlays("bite"));
        // The start and end lines are logged for a refused bite too; only the middle line depends
        // on the hit.
        var expected = bite ? new[] { "Rect Start", "In To The Rect Start", "Rect End" } : new[] { "Rect Start", "Rect End" };
        Assert.Equal(expected, host.Log.Where(l => l.Contains("Rect")));
    }

    [Fact]
    public void The_end_animation_bounces_the_next_button_fully_onto_the_screen_with_the_two_cheers()
    {
        var audio = new RecordingAudio();
        var host = Fixture(audio);
        host.Component<LevelFinish>("scenefinish").Finish();
        host.Run(1.1f);
        var anchor = host.Object("next").Transform.Position;
        Assert.Equal((LevelFinish.NextX, LevelFinish.NextY), (anchor.X, anchor.Y));
        Assert.Equal(1, audio.MainPlays("cheer"));
        Assert.Equal(1, audio.MainPlays("star"));

        var button = host.Object("next_Button");
        var screen = host.ScreenPointOf(button);
        // The upper limit works out at 1782, which keeps the button's screen point at least 138
        // short of the 1920 width.
        Assert.InRange(screen.X, 0, 1920 - 48 - 90);
        host.Tap("next_Button");
        host.Frame();
        Assert.Equal(SceneNames.SweetSelection, host.ActiveScene);
    }
}
