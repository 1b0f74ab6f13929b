using Desktop.Art;
using Xunit.Abstractions;

namespace Desktop.Tests;

/// <summary>
/// Starts the game itself in the real window (on a virtual display), as a player would, and checks that its
/// first scene, the studio splash, is on the screen. Returns early, saying so, when there is no display at all.
/// </summary>
[Collection(WindowTests.Collection)]
public class GameWindowSmokeTests(ITestOutputHelper output)
{
    [Fact]
    public void The_game_opens_on_its_splash()
    {
        var app = GameProgram();
        using var tmp = new TempDir();
        var shot = Path.Combine(tmp.Path, "splash.png");
        var args = new[] { app, "--data-dir", Path.Combine(tmp.Path, "data"), "--cache-dir", Path.Combine(tmp.Path, "cache"), "--mute",
            "--screenshot", shot, "--screenshot-at", "2", "--seconds", "2.2", "--size", "960x540" };
        var start = VirtualDisplay.Command("dotnet", args);
        if (start is null)
        {
            output.WriteLine("No xvfb-run and no DISPLAY: the game window test did not run.");
            return;
        }
        var (stdout, stderr, code) = VirtualDisplay.Run(start, TimeSpan.FromSeconds(120));
        output.WriteLine(stdout + stderr);
        Assert.Equal(0, code);
        var image = PixelImage.Decode(File.ReadAllBytes(shot))!;
        Assert.Equal((1920, 1080), (image.Width, image.Height));

        // The sunburst backdrop in a corner, the logo's yellow face in the middle and its two coloured arrows.
        int face = 0, pink = 0, blue = 0;
        for (int y = 240; y < 840; y += 4)
            for (int x = 560; x < 1360; x += 4)
            {
                var (r, g, b, _) = image.Straight(x, y);
                if (r > 240 && g > 190 && g < 225 && b < 120) face++;
                if (r > 240 && g < 110 && b > 120 && b < 160) pink++;
                if (r < 100 && g > 150 && b > 240) blue++;
            }
        Assert.True(face > 1000, $"the face: {face} yellow samples");
        Assert.True(pink > 100 && blue > 100, $"the arrows: {pink} pink and {blue} blue samples");
        var (cr, cg, cb, _) = image.Straight(10, 10);
        Assert.True(cr > 230 && cg > 200 && cb > 170, $"the backdrop corner is #{cr:X2}{cg:X2}{cb:X2}");
    }

    [Fact]
    public void A_scripted_run_ends_with_its_script_and_its_shot_shows_the_bars_filled_with_the_backdrop()
    {
        using var tmp = new TempDir();
        var image = ScriptedWindowShot(tmp, Path.Combine(tmp.Path, "data"), "Making_Scene_Chocolate", "wait 1.5", "2520x1080");
        if (image is null) return;
        Assert.Equal((2520, 1080), (image.Width, image.Height));

        // The picture is 1920 wide in the middle; each bar (300 px) shows the backdrop beside it, mirrored at the seam
        // and a little darker, never black.
        int darker = 0, samples = 0;
        for (int y = 20; y < 1060; y += 20)
            foreach (var (bar, picture) in new[] { (300 - 6, 300 + 6), (2220 + 6, 2220 - 6), (150, 450) })
            {
                var (br, bg, bb, _) = image.Straight(bar, y);
                Assert.True(br + bg + bb > 90, $"a black bar at ({bar}, {y})");
                if (bar == 150) continue;
                var (pr, pg, pb, _) = image.Straight(picture, y);
                samples++;
                float k = (br + bg + bb) / (float)Math.Max(1, pr + pg + pb);
                if (k > 0.8f && k < 0.98f) darker++;
            }
        Assert.True(darker > samples * 0.7, $"only {darker} of {samples} bar samples mirror the picture beside them");
    }

    /// <summary>
    /// The game in a window of <paramref name="size"/> on a 2600x1200 virtual display, started in
    /// <paramref name="scene"/> and playing <paramref name="steps"/>, then a picture of the whole window, bars included;
    /// null (said in the output) where there is no display to run it on.
    /// </summary>
    private PixelImage? ScriptedWindowShot(TempDir tmp, string data, string scene, string steps, string size, params string[] more)
    {
        var shot = Path.Combine(tmp.Path, "window.png");
        var script = Path.Combine(tmp.Path, "play.txt");
        File.WriteAllText(script, steps + $"\nshot {shot}\nwait 0.2\n");
        string[] args = [GameProgram(), "--data-dir", data, "--cache-dir", Path.Combine(tmp.Path, "cache"), "--mute", .. more,
            "--scene", scene, "--script", script, "--screenshot-window", "--size", size];
        var start = VirtualDisplay.Command("dotnet", args);
        if (start is null)
        {
            output.WriteLine("No xvfb-run and no DISPLAY: the scripted window test did not run.");
            return null;
        }
        if (start.FileName.EndsWith("xvfb-run", StringComparison.Ordinal)) start.ArgumentList[2] = "-screen 0 2600x1200x24 -nolisten tcp";
        var (stdout, stderr, code) = VirtualDisplay.Run(start, TimeSpan.FromSeconds(120));
        output.WriteLine(stdout + stderr);
        Assert.Equal(0, code);
        return PixelImage.Decode(File.ReadAllBytes(shot))!;
    }

    /// <summary>
    /// Popups over the game dim the whole window: on a window of another shape than the picture the bars beside it
    /// are dimmed as the picture's edge is, so that no bright band stays (the bars mirror the backdrop a touch darker,
    /// so the bar beside the seam is a little darker than the picture's edge, never brighter).
    /// </summary>
    [Theory]
    [InlineData("the grown-ups' panel", "Main_Scene", false, "wait 1.5", "800x600")]
    [InlineData("the grown-ups' panel", "Main_Scene", false, "wait 1.5", "2560x1080")]
    [InlineData("the exit prompt", "Main_Scene", true, "wait 1; back; wait 0.8", "800x600")]
    [InlineData("the exit prompt", "Main_Scene", true, "wait 1; back; wait 0.8", "2560x1080")]
    [InlineData("the shop", "Selection_2", true, "wait 1; tap Shop_Btn; wait 1.2", "800x600")]
    [InlineData("the shop", "Selection_2", true, "wait 1; tap Shop_Btn; wait 1.2", "2560x1080")]
    public void A_popups_veil_dims_the_bars_too(string popup, string scene, bool consented, string steps, string size)
    {
        using var tmp = new TempDir();
        var data = Path.Combine(tmp.Path, "data");
        Directory.CreateDirectory(data);
        if (consented)
            File.WriteAllText(Path.Combine(data, "prefs.json"),
                "{\"format\":1,\"entries\":{\"privacy\":{\"int\":1},\"PrivacyPolicy\":{\"int\":1}}}");
        var image = ScriptedWindowShot(tmp, data, scene, steps.Replace("; ", "\n"), size, "--offline");
        if (image is null) return;
        int ww = image.Width, wh = image.Height;
        var box = Letterbox.Fit(new Vector2(ww, wh), new Vector2(1920, 1080));

        // Pairs of samples either side of each seam between a bar and the picture, 6 px from it.
        var pairs = new List<((int x, int y) bar, (int x, int y) picture)>();
        if (box.X > 0)
            for (int y = 10; y < wh - 10; y += 10)
            {
                pairs.Add(((box.X - 6, y), (box.X + 6, y)));
                pairs.Add(((box.X + box.Width + 5, y), (box.X + box.Width - 7, y)));
            }
        if (box.Y > 0)
            for (int x = 10; x < ww - 10; x += 10)
            {
                pairs.Add(((x, box.Y - 6), (x, box.Y + 6)));
                pairs.Add(((x, box.Y + box.Height + 5), (x, box.Y + box.Height - 7)));
            }
        Assert.NotEmpty(pairs);
        int dimmed = 0;
        foreach (var (bar, picture) in pairs)
        {
            var (br, bg, bb, _) = image.Straight(bar.x, bar.y);
            var (pr, pg, pb, _) = image.Straight(picture.x, picture.y);
            float k = (br + bg + bb) / (float)Math.Max(1, pr + pg + pb);
            if (k > 0.75f && k < 1.04f) dimmed++;
        }
        Assert.True(dimmed > pairs.Count * 0.7, $"{popup} at {size}: only {dimmed} of {pairs.Count} bar samples are dimmed like the picture beside them");
    }

    /// <summary>The game's built entry, beside this test's own build (same configuration).</summary>
    internal static string GameProgram()
    {
        var here = AppContext.BaseDirectory; // tests/Desktop.Tests/bin/<Configuration>/<framework>/
        var framework = new DirectoryInfo(here).Name;
        var configuration = new DirectoryInfo(here).Parent!.Name;
        var root = Path.GetFullPath(Path.Combine(here, "..", "..", "..", "..", ".."));
        var app = Path.Combine(root, "src", "App", "bin", configuration, framework, "SweetKitchen.dll");
        Assert.True(File.Exists(app), $"the game is not built at {app}");
        return app;
    }
}

/// <summary>Window tests run one at a time: two virtual displays started at once may pick the same number.</summary>
public static class WindowTests
{
    public const string Collection = "real window";
}
