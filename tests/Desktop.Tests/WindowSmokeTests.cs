/*
 * Runs the demo program in a child process with a display, then checks its exit code, output,
 * screenshot and disk cache. VirtualDisplay.Command builds the start information, or gives null
 * when there is no display, and VirtualDisplay.Run waits for the program and collects its output.
 * The picture checks read fixed pixel positions and colours, several taken from DemoScenes, so a
 * change to the demo layout may need a matching change here.
 */
using System.Diagnostics;
using Desktop.Art;
using Desktop.Tests.Demo;
using Xunit.Abstractions;

namespace Desktop.Tests;

/// <summary>
/// Opens the real window on a virtual display (xvfb-run, else a display already there), runs the demo
/// scene for a moment and checks its screenshot. Returns early, saying so, when there is no display at all.
/// </summary>
[Collection(WindowTests.Collection)]
public class WindowSmokeTests(ITestOutputHelper output)
{
    [Fact]
    public void The_demo_scene_is_drawn_and_saved_as_a_screenshot()
    {
        using var tmp = new TempDir();
        var shot = Path.Combine(tmp.Path, "shot.png");
        var cache = Path.Combine(tmp.Path, "cache");
        var app = typeof(WindowProgram).Assembly.Location;
        // The screenshot is due at 1 second and the window closes at 1.5, which leaves time to
        // write it. The window is half the expected picture size, so saving its own pixels would
        // fail the size check below.
        var args = new[] { app, "--assets", Fixtures.Dir, "--cache-dir", cache, "--screenshot", shot, "--screenshot-at", "1", "--seconds", "1.5", "--size", "960x540" };

        var start = VirtualDisplay.Command("dotnet", args);
        if (start is null)
        {
            output.WriteLine("No xvfb-run and no DISPLAY: the window smoke test did not run.");
            return;
        }
        var (stdout, stderr, code) = VirtualDisplay.Run(start, TimeSpan.FromSeconds(120));
        output.WriteLine(stdout);
        output.WriteLine(stderr);
        Assert.Equal(0, code);
        Assert.Contains("scene demo", stdout, StringComparison.Ordinal);
        Assert.True(File.Exists(shot), "no screenshot was written");

        var image = PixelImage.Decode(File.ReadAllBytes(shot))!;
        // The screenshot is the design-size picture, whatever the window's size.
        Assert.Equal((1920, 1080), (image.Width, image.Height));
        var colours = new HashSet<int>();
        // Every seventh pixel in both directions gives about 42,000 samples instead of two
        // million, plenty to tell a drawn scene from a blank one.
        for (int y = 0; y < image.Height; y += 7)
            for (int x = 0; x < image.Width; x += 7)
            {
                var (r, g, b, _) = image.Straight(x, y);
                colours.Add(r << 16 | g << 8 | b);
            }
        Assert.True(colours.Count > 50, $"only {colours.Count} colours: the picture looks blank");

        AssertColour(image, 20, 20, DemoScenes.Background.ToHex(), "background in the top-left corner");
        AssertColour(image, 1900, 1000 - 60, DemoScenes.Background.ToHex(), "background on the right above the band");
        var panel = DemoScenes.PanelCentre;
        AssertColour(image, (int)panel.X, (int)panel.Y + 40, DemoScenes.PanelColor, "the panel, with its placeholder colour swapped");
        AssertColour(image, 1140, 690, "#62CC4E", "the radial fill below its centre");
        // Either colour is accepted at this point, so AssertColour, which takes a single one, does
        // not fit.
        Assert.Contains(new[] { "#FF5C8A", "#FFC9D6" }, hex => Near(image, 30, 1060, hex));
        // The title: white letters with a dark outline around them.
        int white = 0, ink = 0;
        // Only clearly white or clearly dark pixels count; blended edge pixels fall between the
        // thresholds and are left out of both totals.
        for (int y = 50; y < 150; y++)
            for (int x = 600; x < 1320; x++)
            {
                var (r, g, b, _) = image.Straight(x, y);
                if (r > 240 && g > 240 && b > 240) white++;
                if (r < 100 && g < 70 && b < 90) ink++;
            }
        Assert.True(white > 2000 && ink > 2000, $"title: {white} white and {ink} outline pixels");

        // The star burst, drawn by default: yellow stars over the background around where it went off.
        int cx = (int)(960 + DemoScenes.BurstAt.X * 108), cy = (int)(540 - DemoScenes.BurstAt.Y * 108);
        // The centre above converts world units to picture pixels: the origin is at (960, 540),
        // one unit is 108 pixels and y is flipped, so world (1, 1) would be (1068, 432).
        int yellow = 0;
        for (int y = cy - 180; y < cy + 180; y++)
            for (int x = cx - 200; x < cx + 200; x++)
            {
                var (r, g, b, _) = image.Straight(x, y);
                if (r > 230 && g > 150 && b < 120) yellow++;
            }
        output.WriteLine($"star burst: {yellow} yellow pixels");
        Assert.True(yellow > 300, $"star burst: only {yellow} yellow pixels around ({cx}, {cy})");

        // What was rendered is in the disk cache for the next start.
        Assert.NotEmpty(Directory.GetFiles(cache, "*.png"));
    }

    /// <summary>
    /// The tolerance is in steps of 0 to 255 and applies to each channel separately, so the wanted
    /// 0 to 1 values are scaled first. Alpha is ignored.
    /// </summary>
    private static bool Near(PixelImage image, int x, int y, string hex, int tolerance = 6)
    {
        var want = Color.FromHex(hex);
        var (r, g, b, _) = image.Straight(x, y);
        return Math.Abs(r - want.R * 255) <= tolerance && Math.Abs(g - want.G * 255) <= tolerance && Math.Abs(b - want.B * 255) <= tolerance;
    }

    private static void AssertColour(PixelImage image, int x, int y, string hex, string what)
    {
        var (r, g, b, _) = image.Straight(x, y);
        Assert.True(Near(image, x, y, hex), $"{what}: expected {hex} at ({x}, {y}), got #{r:X2}{g:X2}{b:X2}");
    }
}

/// <summary>How to start a program with a display: through xvfb-run when it is installed, else on the DISPLAY already set.</summary>
internal static class VirtualDisplay
{
    public static (string stdout, string stderr, int code) Run(ProcessStartInfo start, TimeSpan timeout)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var p = Process.Start(start)!;
        // Both streams are read while the program runs. Waiting first could deadlock, because a
        // child blocks once the pipe it writes to is full.
        var outTask = p.StandardOutput.ReadToEndAsync();
        var errTask = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            // With xvfb-run the started process is only a wrapper, so killing it alone could leave
            // the program and its display server running.
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            Assert.Fail($"the window did not close within {timeout.TotalSeconds} s");
        }
        return (outTask.Result, errTask.Result, p.ExitCode);
    }

    /// <summary>
    /// Returns null when there is neither xvfb-run nor DISPLAY, which the caller must treat as
    /// "cannot run". Arguments go in one by one through ArgumentList, so paths with spaces need no
    /// quoting.
    /// </summary>
    public static ProcessStartInfo? Command(string program, IEnumerable<string> args)
    {
        var xvfbRun = Find("xvfb-run");
        ProcessStartInfo start;
        if (xvfbRun is not null)
        {
            start = new ProcessStartInfo(xvfbRun);
            // "-a" lets xvfb-run pick a free display number, and "-s" hands the next string to the
            // X server. The program must come last, since what follows it is passed on to it.
            foreach (var a in new[] { "-a", "-s", "-screen 0 1920x1080x24 -nolisten tcp", program }) start.ArgumentList.Add(a);
        }
        else if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            start = new ProcessStartInfo(program);
        }
        else return null;
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }

    /// <summary>
    /// Searches the PATH folders in order and returns the first match, or null when there is none.
    /// </summary>
    private static string? Find(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
