/*
 * Checks the path from an SVG drawing to pixels: placeholder colours are swapped in its text,
 * sizes are rounded up to steps, and finished pictures are kept on disk under a key made from
 * drawing, colours and size. `ArtSource.Produce` joins the swapping, drawing and disk cache, and
 * its `Rendered` count tells a drawn picture from one read back. Sources made with a null cache
 * have no disk folder to read from, while the cache tests work in temporary folders. Saving runs
 * in the background, so tests that look at the folder afterwards call `WaitForSaves` first.
 */
using Desktop.Art;

namespace Desktop.Tests;

public class SvgColorsTests
{
    private static readonly Dictionary<string, string> Swap = new() { ["#FF00FF"] = "#4AA8FF", ["#AA00AA"] = "#2F7FD9" };

    [Theory]
    [InlineData("fill=\"#FF00FF\"", "fill=\"#4AA8FF\"")]
    [InlineData("fill=\"#ff00ff\" stroke=\"#AA00AA\"", "fill=\"#4AA8FF\" stroke=\"#2F7FD9\"")]
    [InlineData("style=\"fill:#FF00FF;stroke:#4B2A3A\"", "style=\"fill:#4AA8FF;stroke:#4B2A3A\"")]
    [InlineData("fill=\"#FF00FF80\"", "fill=\"#FF00FF80\"")] // a longer colour is another colour
    [InlineData("fill=\"#FFFFFF\"", "fill=\"#FFFFFF\"")]
    public void Swaps_whole_placeholder_colours(string svg, string expected)
    {
        Assert.Equal(expected, SvgColors.Substitute(svg, Swap));
    }

    [Fact]
    public void Swaps_in_one_pass_so_a_replacement_is_not_replaced_again()
    {
        // The first replacement is itself a key. Swapping one colour after the other could turn
        // both into #123456, whereas a single pass gives #AA00AA and #123456.
        var chain = new Dictionary<string, string> { ["#FF00FF"] = "#AA00AA", ["#AA00AA"] = "#123456" };
        Assert.Equal("#AA00AA #123456", SvgColors.Substitute("#FF00FF #AA00AA", chain));
    }

    [Fact]
    public void Leaves_text_alone_without_swaps()
    {
        const string svg = "<svg fill=\"#FF00FF\"/>";
        // `Same` asks for the very same string object, so no copy is made when there is nothing to
        // swap.
        Assert.Same(svg, SvgColors.Substitute(svg, new Dictionary<string, string>()));
    }
}

public class SizeStepsTests
{
    /// <summary>
    /// The steps widen as sizes grow: 200 goes to 224, a multiple of 32, while 513 goes to 640 and
    /// 2049 to 2304. An exact step stays as it is, and anything huge stops at `Largest`.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.3f, 0)]
    [InlineData(1f, 32)]
    [InlineData(32f, 32)]
    [InlineData(32.5f, 64)]
    [InlineData(200f, 224)]
    [InlineData(512f, 512)]
    [InlineData(513f, 640)]
    [InlineData(2048f, 2048)]
    [InlineData(2049f, 2304)]
    [InlineData(100000f, SizeSteps.Largest)]
    public void Rounds_up_to_a_step(float pixels, int expected) => Assert.Equal(expected, SizeSteps.Quantize(pixels));

    [Fact]
    public void A_slowly_growing_size_needs_few_textures()
    {
        var sizes = new HashSet<int>();
        // Tries 1999 sizes, from 1 to 1000 in half pixels. Each distinct result would be a texture
        // of its own, so the set's count is what such a growth would cost.
        for (float p = 1; p <= 1000; p += 0.5f) sizes.Add(SizeSteps.Quantize(p));
        Assert.True(sizes.Count <= 20, $"{sizes.Count} sizes");
    }
}

public class TextureDiskCacheTests
{
    private static readonly byte[] Svg = "<svg viewBox=\"0 0 10 10\"/>"u8.ToArray();
    private static readonly Dictionary<string, string> Blue = new() { ["#FF00FF"] = "#0000FF" };

    [Fact]
    public void Keys_change_with_the_drawing_the_colours_and_the_size_only()
    {
        var key = TextureDiskCache.Key(Svg, Blue, 64, 32);
        // Copies with equal content must give the same key, so it may not depend on which array or
        // dictionary object is passed.
        Assert.Equal(key, TextureDiskCache.Key(Svg.ToArray(), new Dictionary<string, string>(Blue), 64, 32));
        Assert.NotEqual(key, TextureDiskCache.Key("<svg viewBox=\"0 0 10 11\"/>"u8.ToArray(), Blue, 64, 32));
        Assert.NotEqual(key, TextureDiskCache.Key(Svg, new Dictionary<string, string> { ["#FF00FF"] = "#00FF00" }, 64, 32));
        Assert.NotEqual(key, TextureDiskCache.Key(Svg, new Dictionary<string, string>(), 64, 32));
        // Width and height trade places here, so a key built from their product or sum would fail.
        Assert.NotEqual(key, TextureDiskCache.Key(Svg, Blue, 32, 64));
        Assert.Matches("^[0-9a-f]{32}$", key);
    }

    [Fact]
    public void Key_does_not_depend_on_the_order_of_the_colour_swaps()
    {
        // The same pairs go in in opposite order. A key that simply hashed the dictionary as it is
        // enumerated could differ between the two, and the cached picture would be missed.
        var a = new Dictionary<string, string> { ["#FF00FF"] = "#111111", ["#AA00AA"] = "#222222" };
        var b = new Dictionary<string, string> { ["#AA00AA"] = "#222222", ["#FF00FF"] = "#111111" };
        Assert.Equal(TextureDiskCache.Key(Svg, a, 8, 8), TextureDiskCache.Key(Svg, b, 8, 8));
    }

    [Fact]
    public void Saved_pictures_read_back_and_bad_files_read_as_nothing()
    {
        using var tmp = new TempDir();
        // The test does not create the "textures" folder, so the cache has to.
        var cache = new TextureDiskCache(Path.Combine(tmp.Path, "textures"));
        var image = SvgRasterizer.Render(File.ReadAllText(Fixtures.Svg("square")), 40, 20);
        Assert.True(cache.Save("k1", image));
        var back = cache.TryLoad("k1", 40, 20);
        Assert.NotNull(back);
        Assert.Equal(image.Rgba, back!.Rgba);
        Assert.Null(cache.TryLoad("k1", 41, 20));   // another size is another picture
        Assert.Null(cache.TryLoad("nothing", 40, 20));
        // A damaged file must read as null, just like a missing one, so that the caller can draw
        // the picture again instead of failing.
        File.WriteAllText(cache.PathFor("k2"), "not a png");
        Assert.Null(cache.TryLoad("k2", 40, 20));
        Assert.Empty(Directory.GetFiles(cache.Directory, "*.tmp"));
    }

    [Fact]
    public void The_default_folder_follows_XDG_CACHE_HOME()
    {
        // The variable belongs to the whole process, so the old value is put back in the `finally`
        // even when a check fails.
        var old = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", "/x/cache");
            if (!OperatingSystem.IsWindows()) Assert.Equal("/x/cache/sweet-kitchen/textures", TextureDiskCache.DefaultDirectory());
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", null);
            // Only the end of the path is compared, since without the variable its start depends
            // on the user and the system.
            Assert.EndsWith(Path.Combine("sweet-kitchen", "textures"), TextureDiskCache.DefaultDirectory(), StringComparison.Ordinal);
        }
        finally { Environment.SetEnvironmentVariable("XDG_CACHE_HOME", old); }
    }
}

public class ArtSourceTests
{
    private static readonly Dictionary<string, string> None = new();

    [Fact]
    public void Renders_the_drawing_stretched_to_the_size()
    {
        var art = new ArtSource(null, Fixtures.Resolve);
        var image = art.Produce("square", None, 64, 32, out bool ok);
        Assert.True(ok);
        Assert.Equal((64, 32), (image.Width, image.Height));
        // Both samples lie 8 pixels in from a side of the 64 pixel picture, well away from the
        // border between the colours at 32.
        Assert.Equal((255, 0, 0, 255), ToTuple(image.Straight(8, 16)));   // left half red
        Assert.Equal((0, 0, 255, 255), ToTuple(image.Straight(56, 16)));  // right half blue
    }

    [Fact]
    public void Swaps_placeholder_colours_before_drawing()
    {
        var art = new ArtSource(null, Fixtures.Resolve);
        var image = art.Produce("panel", new Dictionary<string, string> { ["#FF00FF"] = "#4AA8FF" }, 200, 120, out _);
        Assert.Equal((0x4A, 0xA8, 0xFF, 255), ToTuple(image.Straight(100, 80)));
    }

    [Theory]
    [InlineData("broken")]
    [InlineData("no_such_drawing")]
    public void Broken_or_missing_art_gives_a_placeholder_and_one_warning(string name)
    {
        var art = new ArtSource(null, Fixtures.Resolve);
        var first = art.Produce(name, None, 32, 32, out bool ok);
        // A second size of the same drawing must not warn again: the single warning goes by
        // drawing, not by picture.
        art.Produce(name, None, 64, 64, out _);
        Assert.False(ok);
        Assert.Equal((32, 32), (first.Width, first.Height));
        Assert.Equal((255, 0, 255, 255), ToTuple(first.Straight(6, 2)));    // a magenta square of the checker
        Assert.Equal((255, 255, 255, 255), ToTuple(first.Straight(12, 3))); // and a white one
        Assert.Single(art.Warnings);
        Assert.True(art.Warnings.TryPeek(out var w) && w.Contains(name, StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_start_reads_the_disk_cache_instead_of_drawing()
    {
        using var tmp = new TempDir();
        var colors = new Dictionary<string, string> { ["#FF00FF"] = "#FF9A2E" };
        var first = new ArtSource(new TextureDiskCache(tmp.Path), Fixtures.Resolve);
        var a = first.Produce("candy", colors, 96, 96, out _);
        Assert.Equal(1, first.Rendered);
        // Without this wait the second source could look before the file is written, and would
        // draw the picture itself.
        Assert.True(first.WaitForSaves(TimeSpan.FromSeconds(10)));

        // A new source on the same folder stands for a new start: it shares only the files with
        // the first, and its `Rendered` count begins at 0.
        var second = new ArtSource(new TextureDiskCache(tmp.Path), Fixtures.Resolve);
        var b = second.Produce("candy", colors, 96, 96, out bool ok);
        Assert.True(ok);
        Assert.Equal(0, second.Rendered);
        Assert.Equal(a.Rgba, b.Rgba);
        // Another colouring is another picture.
        second.Produce("candy", new Dictionary<string, string> { ["#FF00FF"] = "#7ED957" }, 96, 96, out _);
        Assert.Equal(1, second.Rendered);
    }

    [Fact]
    public void Placeholders_are_not_kept_on_disk()
    {
        using var tmp = new TempDir();
        var art = new ArtSource(new TextureDiskCache(tmp.Path), Fixtures.Resolve);
        art.Produce("broken", None, 32, 32, out _);
        art.WaitForSaves(TimeSpan.FromSeconds(10));
        // A folder that does not exist counts as empty, because nothing has been saved in it.
        Assert.Empty(Directory.Exists(tmp.Path) ? Directory.GetFiles(tmp.Path) : Array.Empty<string>());
    }

    [Fact]
    public void Several_threads_may_draw_at_once()
    {
        var art = new ArtSource(null, Fixtures.Resolve);
        var results = new PixelImage[16];
        // Even numbers draw the star at widths 64 and 128, odd ones the candy at 96 and 160, so
        // each picture is asked for four times, possibly at once. Each run writes only its own
        // slot of the array, which needs no lock.
        Parallel.For(0, results.Length, i => results[i] = art.Produce(i % 2 == 0 ? "star" : "candy", None, 64 + 32 * (i % 4), 64, out _));
        Assert.All(results, r => Assert.Contains(r.Rgba, b => b != 0));
        Assert.Empty(art.Warnings);
    }

    [Fact]
    public void The_cotton_candy_bite_lies_inside_its_frame_and_is_a_solid_hole_with_the_floss_s_cut_edge()
    {
        // Drawn from the game's own art, in pink floss, at twice its size.
        var art = new ArtSource(null, name => Path.Combine(GameAssets(), name + ".svg"));
        var pink = new Dictionary<string, string> { ["#FF00FF"] = "#FFB3D9", ["#AA00AA"] = "#F28DC0" };
        // The size comes from the drawing itself, so the edge checks follow when its frame is
        // changed.
        var size = Engine.SvgRootSize.Read(Path.Combine(GameAssets(), "cotton_candy", "bite_mark.svg"))!.Value;
        int w = (int)size.X * 2, h = (int)size.Y * 2;
        var image = art.Produce("cotton_candy/bite_mark", pink, w, h, out bool ok);
        Assert.True(ok);
        // Nothing touches the frame: a drawing cut off by it shows straight edges.
        for (int x = 0; x < w; x++)
        {
            // Alpha below 8 of 255 leaves room for a faint trace of smoothing, but not for a
            // visible edge.
            Assert.True(image.Straight(x, 0).a < 8, $"top edge at {x}");
            Assert.True(image.Straight(x, h - 1).a < 8, $"bottom edge at {x}");
        }
        for (int y = 0; y < h; y++)
        {
            Assert.True(image.Straight(0, y).a < 8, $"left edge at {y}");
            Assert.True(image.Straight(w - 1, y).a < 8, $"right edge at {y}");
        }
        // The middle is solid (not a pale veil), and up and left inside it the floss's cut edge shows in its shade.
        Assert.True(image.Straight(w / 2, h / 2).a > 240, $"alpha {image.Straight(w / 2, h / 2).a}");
        // Compares with the shade #F28DC0 by adding up the differences of the three channels. The
        // plain floss #FFB3D9 is 13 + 38 + 25 = 76 away, so the limit of 60 tells the cut edge
        // from it.
        var (r, g, b, a) = image.Straight(w * 3 / 10, h * 3 / 10);
        Assert.True(a > 240 && Math.Abs(r - 0xF2) + Math.Abs(g - 0x8D) + Math.Abs(b - 0xC0) < 60, $"cut edge {r},{g},{b},{a}");
    }

    /// <summary>
    /// Climbs from the test program's folder until a parent holds assets/cotton_candy. Looking for
    /// the subfolder avoids taking some other folder named "assets", and reaching the root throws.
    /// </summary>
    private static string GameAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "cotton_candy"))) return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("the game's assets folder");
    }

    /// <summary>
    /// Widens the bytes to int, so that the colours compare with tuples written as plain numbers.
    /// </summary>
    private static (int, int, int, int) ToTuple((byte r, byte g, byte b, byte a) c) => (c.r, c.g, c.b, c.a);
}
