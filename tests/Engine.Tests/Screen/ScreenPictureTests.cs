/*
 * Tests how pictures choose a frame from elapsed time, both through FrameAt and through a
 * ScreenPicture stepped by a World, and that frame data must fit the picture size.
 */
using Engine;

namespace Engine.Tests.Screen;

public class ScreenPictureTests
{
    /// <summary>
    /// Builds a 2 by 2 picture with one frame per delay; 16 bytes are 4 pixels of 4 bytes.
    /// </summary>
    private static Picture Animation(params float[] seconds) =>
        new(2, 2, seconds.Select(s => new PictureFrame(new byte[16], s)).ToArray());

    [Fact]
    public void An_animated_picture_plays_each_frame_for_its_own_time_in_real_time_and_loops()
    {
        var world = new World();
        var go = new SceneObject("Icon");
        var picture = go.AddComponent<ScreenPicture>();
        picture.Picture = Animation(0.1f, 0.3f, 0.1f);
        var frames = new List<int>();
        world.MakeCurrent();
        GameTime.Scale = 0; // paused game: the icon still moves
        for (int i = 0; i < 12; i++)
        {
            world.Step(0.05f);
            frames.Add(picture.Frame);
        }
        // Read every 0.05 s: 0.1 s of frame 0, 0.3 s of frame 1, 0.1 s of frame 2, and again.
        Assert.Equal(new[] { 0, 1, 1, 1, 1, 1, 1, 2, 2, 0, 0, 1 }, frames);
        // The old picture stood at frame 1, so a new one must start over at 0.
        picture.Picture = Animation(0.2f);
        Assert.Equal(0, picture.Frame);
    }

    /// <summary>
    /// Frames start at 0, 0.1 and 0.4 s, and a boundary belongs to the later frame. Times wrap at
    /// 0.5 s, so -0.05 reads as 0.45.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0)]
    [InlineData(0.099f, 0)]
    [InlineData(0.1f, 1)]
    [InlineData(0.45f, 2)]
    [InlineData(0.5f, 0)]
    [InlineData(-0.05f, 2)]
    public void The_frame_at_a_time_follows_the_delays(float seconds, int frame) =>
        Assert.Equal(frame, Animation(0.1f, 0.3f, 0.1f).FrameAt(seconds));

    [Fact]
    public void A_still_picture_always_shows_its_one_frame_and_frames_must_match_the_size()
    {
        // A total duration of zero leaves nothing to wrap by, yet must still give frame 0.
        Assert.Equal(0, Animation(0f).FrameAt(12f));
        Assert.Throws<ArgumentException>(() => new Picture(3, 3, new[] { new PictureFrame(new byte[16], 0) }));
    }
}
