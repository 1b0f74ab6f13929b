/*
 * Checks WindowFit.Fit, which takes a wanted window size and a monitor's place and size. It gives
 * null when the window can stay as it is, and otherwise a smaller size and a position on that
 * monitor.
 */
namespace Desktop.Tests;

public class WindowFitTests
{
    [Theory]
    // what                                    asked        size asked  monitor at     monitor size
    [InlineData("fits: left as it is",          1280, 720,  true,  0, 0,      1920, 1080)]
    [InlineData("the default fits",             1280, 720,  false, 0, 0,      1920, 1080)]
    public void A_window_that_fits_is_left_as_it_is(string what, int w, int h, bool asked, int mx, int my, int mw, int mh)
        => Assert.True(WindowFit.Fit(w, h, mx, my, mw, mh, asked) is null, what);

    [Theory]
    [InlineData("4K asked on a full-HD screen", 3840, 2160, true, 0, 0, 1920, 1080)]
    [InlineData("a tall window on a wide screen", 1000, 3000, true, 0, 0, 2560, 1080)]
    [InlineData("the full screen size asked (the panels need room)", 1920, 1080, true, 0, 0, 1920, 1080)]
    [InlineData("on a second monitor to the right", 3000, 2000, true, 1920, 0, 1280, 1024)]
    [InlineData("the default on a small screen", 1280, 720, false, 0, 0, 1024, 600)]
    public void A_window_too_large_for_its_monitor_fits_on_it_keeping_its_shape(string what, int w, int h, bool asked, int mx, int my, int mw, int mh)
    {
        // The asked flag tells a size the player chose from the default one.
        var fit = WindowFit.Fit(w, h, mx, my, mw, mh, asked);
        Assert.True(fit is not null, what);
        var (fw, fh, x, y) = fit!.Value;
        Assert.True(fw <= mw * WindowFit.UsableWidth && fh <= mh * WindowFit.UsableHeight, $"{what}: {fw}x{fh}");
        // Compares width over height, since whole pixels cannot keep the ratio exactly; 3840 ×
        // 2160 must stay near 1.778.
        Assert.True(Math.Abs((float)fw / fh - (float)w / h) < 0.01f, $"{what}: shape {fw}x{fh} for {w}x{h}");
        // Positions count from the monitor's own corner: on the second monitor x must lie between
        // 1920 and 3200 - fw.
        Assert.True(x >= mx && y >= my && x + fw <= mx + mw && y + fh <= my + mh, $"{what}: at {x},{y}");
    }
}
