namespace Desktop.Tests;

public class LetterboxTests
{
    private static readonly Vector2 Design = new(1920, 1080);

    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]   // exact fit
    [InlineData(1280, 720, 0, 0, 1280, 720)]     // same shape, smaller
    [InlineData(2560, 1080, 320, 0, 1920, 1080)] // wide: bars left and right
    [InlineData(1000, 800, 0, 119, 1000, 562)]   // tall: bars above and below
    [InlineData(3840, 2400, 0, 120, 3840, 2160)]
    public void Fits_the_picture_centred_with_bars(int ww, int wh, int x, int y, int w, int h)
    {
        var box = Letterbox.Fit(new Vector2(ww, wh), Design);
        Assert.Equal((x, y, w, h), (box.X, box.Y, box.Width, box.Height));
    }

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(1000, 800)]
    [InlineData(1920, 1080)]
    public void Maps_window_points_to_design_pixels_with_y_up(int ww, int wh)
    {
        var box = Letterbox.Fit(new Vector2(ww, wh), Design);
        // The picture's top-left corner is the design's (0, 1080); its bottom-right is (1920, 0).
        AssertNear(new Vector2(0, 1080), box.ToDesign(new Vector2(box.X, box.Y)));
        AssertNear(new Vector2(1920, 0), box.ToDesign(new Vector2(box.X + box.Width, box.Y + box.Height)));
        AssertNear(new Vector2(960, 540), box.ToDesign(new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f)));
        // A quarter in from the left and a quarter down from the top.
        AssertNear(new Vector2(480, 810), box.ToDesign(new Vector2(box.X + box.Width / 4f, box.Y + box.Height / 4f)));
    }

    [Fact]
    public void Points_in_the_bars_fall_outside_the_picture()
    {
        var box = Letterbox.Fit(new Vector2(2560, 1080), Design);
        var inBar = box.ToDesign(new Vector2(100, 500));
        Assert.True(inBar.X < 0);
        Assert.False(box.OnPicture(inBar));
        Assert.True(box.OnPicture(box.ToDesign(new Vector2(1280, 540))));
    }

    [Fact]
    public void A_window_with_no_area_maps_nowhere()
    {
        var box = Letterbox.Fit(Vector2.Zero, Design);
        Assert.Equal(0, box.Width);
        Assert.False(box.OnPicture(box.ToDesign(new Vector2(10, 10))));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1.5f, $"expected {expected}, got {actual}");
    }
}
