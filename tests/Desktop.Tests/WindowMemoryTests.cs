/*
 * Checks that the window's size and place survive from one run of the game to the next. One test
 * starts the real program twice on a virtual display with a shared data folder; the others call
 * WindowMemory's Write, Read and Fitted directly, using temporary folders where a file is needed.
 */
using Desktop.Art;

namespace Desktop.Tests;

public class WindowMemoryTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void A_player_finds_the_window_as_they_left_it_at_the_next_start()
    {
        using var tmp = new TempDir();
        var data = Path.Combine(tmp.Path, "data");
        var shot = Path.Combine(tmp.Path, "second.png");
        // Both runs get the same data folder, but only the first is given --size, so the second
        // can learn 1000 × 700 only from what the first kept.
        string[] Args(params string[] more) => [GameWindowSmokeTests.GameProgram(), "--data-dir", data, "--cache-dir", Path.Combine(tmp.Path, "cache"), "--mute", "--offline", .. more];
        var first = VirtualDisplay.Command("dotnet", Args("--size", "1000x700", "--seconds", "1"));
        // Null means there is no display to open a window on; the test then notes this and returns
        // without checking anything.
        if (first is null)
        {
            output.WriteLine("No xvfb-run and no DISPLAY: the window test did not run.");
            return;
        }
        Assert.Equal(0, VirtualDisplay.Run(first, TimeSpan.FromSeconds(120)).code);
        // When nothing was kept the pair becomes (0, 0), so the assert fails showing the sizes.
        Assert.Equal((1000, 700), WindowMemory.Read(data) is { } kept ? (kept.Width, kept.Height) : (0, 0));

        var second = VirtualDisplay.Command("dotnet", Args("--seconds", "2", "--screenshot", shot, "--screenshot-at", "1", "--screenshot-window"))!;
        var (stdout, stderr, code) = VirtualDisplay.Run(second, TimeSpan.FromSeconds(120));
        output.WriteLine(stdout + stderr);
        Assert.Equal(0, code);
        var image = PixelImage.Decode(File.ReadAllBytes(shot))!;
        Assert.Equal((1000, 700), (image.Width, image.Height));
    }

    [Fact]
    public void The_windows_place_comes_back_as_it_was_kept()
    {
        using var tmp = new TempDir();
        var place = new WindowPlace(1000, 700, 120, 80, true);
        WindowMemory.Write(tmp.Path, place);
        Assert.Equal(place, WindowMemory.Read(tmp.Path));
        // Pins the property's spelling in the file, which the hand-written contents in the next
        // test also use.
        Assert.Contains("\"fullScreen\":true", File.ReadAllText(Path.Combine(tmp.Path, WindowMemory.FileName)));
    }

    /// <summary>
    /// In each row the file exists but holds no usable place, and Read must answer null instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData("not JSON", "window")]
    [InlineData("a wrong type", """{"width":"wide","height":700,"x":0,"y":0,"fullScreen":false}""")]
    [InlineData("no size", """{"width":0,"height":0,"x":0,"y":0,"fullScreen":false}""")]
    [InlineData("an absurd size", """{"width":900000,"height":700,"x":0,"y":0,"fullScreen":false}""")]
    [InlineData("empty", "")]
    public void A_kept_place_that_cannot_be_read_is_ignored(string what, string contents)
    {
        using var tmp = new TempDir();
        File.WriteAllText(Path.Combine(tmp.Path, WindowMemory.FileName), contents);
        Assert.True(WindowMemory.Read(tmp.Path) is null, what);
    }

    /// <summary>
    /// A place off the monitor is centred: (1920 - 1000) / 2 = 460 and (1080 - 700) / 2 = 190. A
    /// window too large is first shrunk by one factor for both sides, about 0.662 in the last row,
    /// giving 1192 × 662, and then centred at 44, 29.
    /// </summary>
    [Theory]
    // what                                     kept: w,    h,   x,    y     monitor: x, y, w, h        opens at: w, h, x, y
    [InlineData("on the screen it was on",            1000, 700, 120, 80,    0, 0, 1920, 1080,         1000, 700, 120, 80)]
    [InlineData("a second monitor that is gone",      1000, 700, 2500, 80,   0, 0, 1920, 1080,         1000, 700, 460, 190)]
    [InlineData("kept on a big screen, now a small",  1800, 1000, 50, 20,    0, 0, 1280, 720,          1192, 662, 44, 29)]
    public void A_kept_place_opens_fitted_on_the_screen_it_opens_on(string what, int w, int h, int x, int y, int mx, int my, int mw, int mh, int ew, int eh, int ex, int ey)
    {
        var place = WindowMemory.Fitted(new WindowPlace(w, h, x, y, false), mx, my, mw, mh);
        Assert.True((ew, eh, ex, ey) == (place.Width, place.Height, place.X, place.Y), $"{what}: {place}");
    }
}
