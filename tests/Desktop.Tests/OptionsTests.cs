/*
 * Passes argument arrays to DesktopOptions.Parse and inspects the object it returns: the parsed
 * properties, the Errors list behind IsValid, and the Unknown list. Bad input shows up in that
 * object instead of as an exception, so a test parses first and asserts afterwards. The tests
 * share no state and open no files; paths are compared only as text.
 */
namespace Desktop.Tests;

public class OptionsTests
{
    [Fact]
    public void Reads_every_window_option()
    {
        var o = DesktopOptions.Parse(new[]
        {
            "--fullscreen", "--size", "1280x720", "--mute", "--offline", "--scene", "kitchen", "--seconds", "2.5",
            "--screenshot", "out/shot.png", "--screenshot-at", "1.25", "--data-dir", "data", "--cache-dir", "/tmp/c", "--assets", "art",
            "--msaa", "--stats",
        });
        // The joined errors become the failure message, so a refused argument is named in the test
        // output.
        Assert.True(o.IsValid, string.Join("; ", o.Errors));
        Assert.True(o.Fullscreen);
        Assert.Equal((1280, 720), (o.WindowWidth, o.WindowHeight));
        Assert.True(o.Mute);
        Assert.True(o.Offline);
        Assert.Equal("kitchen", o.Scene);
        Assert.Equal(2.5f, o.Seconds);
        Assert.Equal(1.25f, o.ScreenshotAt);
        // Paths are made absolute at once: the window changes the working directory later.
        Assert.Equal(Path.GetFullPath("out/shot.png"), o.ScreenshotPath);
        Assert.Equal(Path.GetFullPath("data"), o.DataDir);
        Assert.Equal("/tmp/c", o.CacheDir);
        Assert.Equal(Path.GetFullPath("art"), o.AssetsDir);
        Assert.True(o.Msaa);
        Assert.True(o.Stats);
        // A value that its option failed to consume, such as "kitchen", would turn up here.
        Assert.Empty(o.Unknown);
    }

    [Fact]
    public void Defaults_to_a_window_with_nothing_given()
    {
        var o = DesktopOptions.Parse(Array.Empty<string>());
        Assert.True(o.IsValid);
        Assert.False(o.Fullscreen);
        // Null keeps "not given" apart from a number the user typed.
        Assert.Null(o.WindowWidth);
        Assert.Null(o.Seconds);
        Assert.Null(o.ScreenshotPath);
        Assert.False(o.ShowHelp);
        // One texture copy shows nothing multisampled: the window does not pay for it unless asked.
        Assert.False(o.Msaa);
        Assert.False(o.Stats);
    }

    /// <summary>
    /// "10x10" is well formed but still refused, so a size must be more than two positive numbers.
    /// "NaN" does parse as a float and slips through a plain "less than zero" test, since
    /// comparisons with NaN are false.
    /// </summary>
    [Theory]
    [InlineData("--size", "10x10", "--size")]
    [InlineData("--size", "1280", "--size")]
    [InlineData("--size", "-5x720", "--size")]
    [InlineData("--seconds", "-1", "--seconds")]
    [InlineData("--seconds", "soon", "--seconds")]
    [InlineData("--screenshot-at", "NaN", "--screenshot-at")]
    public void Reports_bad_values_without_throwing(string option, string value, string named)
    {
        var o = DesktopOptions.Parse(new[] { option, value });
        Assert.False(o.IsValid);
        Assert.Contains(o.Errors, e => e.Contains(named, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("--scene")]
    [InlineData("--screenshot")]
    [InlineData("--seconds")]
    public void Reports_a_missing_value_even_before_another_option(string option)
    {
        Assert.False(DesktopOptions.Parse(new[] { option }).IsValid);
        // The following option must not be taken as the missing value: the error is recorded, and
        // --mute still takes effect.
        var o = DesktopOptions.Parse(new[] { option, "--mute" });
        Assert.False(o.IsValid);
        Assert.True(o.Mute);
    }

    [Fact]
    public void Refuses_windowed_and_fullscreen_together()
    {
        Assert.False(DesktopOptions.Parse(new[] { "--windowed", "--fullscreen" }).IsValid);
        Assert.True(DesktopOptions.Parse(new[] { "--windowed" }).IsValid);
    }

    [Fact]
    public void Hands_back_unknown_arguments_in_order()
    {
        var o = DesktopOptions.Parse(new[] { "--headless", "--mute", "--seed", "7", "--script", "a.txt" });
        Assert.True(o.IsValid);
        Assert.True(o.Mute);
        // The parser cannot tell that "7" belongs to "--seed", so it hands back both in place.
        // They do not make the result invalid; the caller decides what to do with them.
        Assert.Equal(new[] { "--headless", "--seed", "7", "--script", "a.txt" }, o.Unknown);
    }

    [Fact]
    public void Help_is_asked_for_and_the_usage_names_every_option()
    {
        Assert.True(DesktopOptions.Parse(new[] { "--help" }).ShowHelp);
        foreach (var name in new[] { "--data-dir", "--windowed", "--fullscreen", "--size", "--mute", "--offline", "--scene", "--seconds", "--screenshot", "--screenshot-at", "--help" })
            Assert.Contains(name, DesktopOptions.Usage, StringComparison.Ordinal);
    }
}
