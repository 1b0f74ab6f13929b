/*
 * Checks how a window of any shape is matched to the 1920 × 1080 design, and what happens to the
 * pointer outside the picture. Letterbox.Fit gives the picture's box; ToDesign turns window points
 * into design pixels, and Bars describes the strips left over. PointerGate then takes the design
 * point and the button on each frame and decides what the game may see, which one test follows
 * through to a button in a running world. The last class checks the display test made before a
 * window opens.
 */
namespace Desktop.Tests;

public class LetterboxTests
{
    private static readonly Vector2 Design = new(1920, 1080);

    /// <summary>
    /// The scale is the smaller of the two ratios, and results are whole pixels. At 1000 × 800 the
    /// picture is 562.5 high with 118.75 above it, which come out as 562 and 119.
    /// </summary>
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
        // The left bar is 320 wide and the scale is 1, so window x 100 becomes 100 - 320 = -220.
        // The point is not clamped to the edge.
        var inBar = box.ToDesign(new Vector2(100, 500));
        Assert.True(inBar.X < 0);
        Assert.False(box.OnPicture(inBar));
        Assert.True(box.OnPicture(box.ToDesign(new Vector2(1280, 540))));
    }

    [Fact]
    public void A_window_with_no_area_maps_nowhere()
    {
        // A window of zero size gives a box of zero width, and a point mapped through it must
        // still count as off the picture.
        var box = Letterbox.Fit(Vector2.Zero, Design);
        Assert.Equal(0, box.Width);
        Assert.False(box.OnPicture(box.ToDesign(new Vector2(10, 10))));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // The box is rounded to whole window pixels, so a mapped point may be off by a design
        // pixel or so.
        Assert.True(Vector2.Distance(expected, actual) < 1.5f, $"expected {expected}, got {actual}");
    }
}

public class BarsTests
{
    private static readonly Vector2 Design = new(1920, 1080);

    /// <summary>
    /// The last figure is the share of the picture that the bar mirrors: bar size over picture
    /// size, such as 320 / 1920 = 0.1667 or 135 / 810 = 0.1667. At 8000 wide it would be 3040 /
    /// 1920, more than the whole picture, so it stops at 1.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, "")]
    [InlineData(2560, 1080, "Left 0,0 320x1080 0.1667; Right 2240,0 320x1080 0.1667")]
    [InlineData(1440, 1080, "Top 0,0 1440x135 0.1667; Bottom 0,945 1440x135 0.1667")]
    [InlineData(2520, 1080, "Left 0,0 300x1080 0.1563; Right 2220,0 300x1080 0.1563")]
    [InlineData(8000, 1080, "Left 0,0 3040x1080 1.0000; Right 4960,0 3040x1080 1.0000")] // wider than the picture: all of it, stretched
    public void Each_bar_is_filled_by_the_mirrored_strip_of_the_picture_along_its_edge(int ww, int wh, string expected)
    {
        var window = new Vector2(ww, wh);
        var bars = Letterbox.Fit(window, Design).Bars(window);
        var shown = string.Join("; ", bars.Select(b => FormattableString.Invariant($"{b.Edge} {b.X},{b.Y} {b.Width}x{b.Height} {b.Depth:0.0000}")));
        Assert.Equal(expected, shown);
    }
}

public class PointerGateTests
{
    private static readonly Vector2 Design = new(1920, 1080);

    // A 2560×1080 window: the picture is x 320..2240; the bars are either side.
    // Each frame: window x, button down. Expected: what the game sees (down, and whether it sees the pointer at all).
    [Theory]
    [InlineData("a press on the right bar", "2500 1, 2500 1, 2500 0", "up nowhere, up nowhere, up nowhere")]
    [InlineData("a press on the picture", "1280 1, 1280 0", "down here, up here")]
    [InlineData("a drag from the picture into a bar", "2000 1, 2400 1, 2400 0", "down here, down here, up here")]
    [InlineData("a press from a bar dragged onto the picture", "100 1, 1280 1, 1280 0, 1280 1", "up nowhere, up nowhere, up here, down here")]
    [InlineData("hovering over a bar", "2400 0, 1280 0", "up nowhere, up here")]
    public void Presses_that_begin_on_a_bar_go_nowhere(string what, string frames, string expected)
    {
        var window = new Vector2(2560, 1080);
        var box = Letterbox.Fit(window, Design);
        // One gate serves all frames of a case, because what it lets through depends on where the
        // current press began.
        var gate = new Input.PointerGate();
        var seen = new List<string>();
        foreach (var frame in frames.Split(", "))
        {
            var parts = frame.Split(' ');
            var at = box.ToDesign(new Vector2(float.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), 540));
            // A press begun on a bar stays hidden until the button is up, even over the picture.
            // One begun on the picture keeps reaching the game over a bar, release included, so a
            // drag can end there.
            var (pointer, down) = gate.Filter(at, box.OnPicture(at), parts[1] == "1");
            seen.Add($"{(down ? "down" : "up")} {(pointer == Input.PointerGate.Nowhere ? "nowhere" : "here")}");
        }
        Assert.True(expected == string.Join(", ", seen), $"{what}: {string.Join(", ", seen)}");
    }

    private sealed class Counter : GameComponent
    {
        public int Presses;
        protected override void OnPressed() => Presses++;
    }

    [Fact]
    public void A_click_on_the_bar_does_not_press_a_button_parked_off_the_picture()
    {
        var world = new World();
        world.Scenes.Register("Making", () =>
        {
            var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 0, -10);
            // Parked just right of the picture (it is 17.78 units wide), where a next button waits for its turn.
            var next = new SceneObject("Next_Btn");
            // The picture ends at 17.78 / 2 = 8.89 units, and this button spans 9.5 to 11.5.
            // Window x 2400 is design x 2080, which is 1120 px or about 10.4 units right of the
            // middle, so the bar click below lands on it.
            next.Transform.Position = new Vector3(10.5f, 0, 0);
            next.AddComponent<BoxCollider>().Size = new Vector2(2, 2);
            next.AddComponent<Counter>();
        });
        world.LoadFirstScene();
        var sink = new Input.EngineInputSink(world);
        var window = new Vector2(2560, 1080);
        var box = Letterbox.Fit(window, Design);
        var gate = new Input.PointerGate();
        var onBar = box.ToDesign(new Vector2(2400, 540));
        // Two frames down and two up cover a whole click, so a press let through late, or on
        // release, would be counted too.
        foreach (var down in new[] { true, true, false, false })
        {
            var (pointer, pressed) = gate.Filter(onBar, box.OnPicture(onBar), down);
            sink.Pointer(pointer, pressed);
            world.Step(1f / 60);
        }
        // FindNamed is static and takes no world, so this world is made the current one before the
        // search.
        world.MakeCurrent();
        Assert.Equal(0, SceneObject.FindNamed("Next_Btn")!.GetComponent<Counter>()!.Presses);

        // Without the gate, the same click presses it: the fixture does reach the parked button.
        foreach (var down in new[] { true, false })
        {
            sink.Pointer(onBar, down);
            world.Step(1f / 60);
        }
        world.MakeCurrent();
        Assert.Equal(1, SceneObject.FindNamed("Next_Btn")!.GetComponent<Counter>()!.Presses);
    }
}

public class DisplayCheckTests
{
    [Theory]
    [InlineData("no display at all", null, null, false, "DISPLAY is not set")]
    [InlineData("an X display that answers", ":0", null, true, null)]
    [InlineData("an X display that does not answer", ":5", null, false, "nothing answers on DISPLAY=:5")]
    [InlineData("a forwarded display on this machine", "localhost:10.0", null, false, "nothing answers")]
    [InlineData("a display on another machine is trusted", "far-away:0", null, false, null)]
    [InlineData("a Wayland socket", null, "wayland-0", false, null)]
    public void The_display_is_asked_before_the_window_opens(string what, string? display, string? wayland, bool answers, string? problem)
    {
        using var tmp = new TempDir();
        // An empty file with the socket's name in the runtime folder is enough here, so the check
        // does not connect to it.
        if (wayland is not null) File.WriteAllText(Path.Combine(tmp.Path, wayland), "");
        string? Env(string name) => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            "XDG_RUNTIME_DIR" => tmp.Path,
            _ => null,
        };
        // The probe gives the case's fixed answer whatever it is asked. The far-away case passes
        // with a probe that says no, so a display on another host is not judged by it.
        var said = Hosting.DisplayCheck.Problem(Env, _ => answers);
        if (problem is null) Assert.True(said is null, $"{what}: {said}");
        else
        {
            Assert.NotNull(said);
            Assert.Contains(problem, said);
            // Whatever the cause, the message must also name the option that runs without a
            // display.
            Assert.Contains("--headless", said);
        }
    }
}
