/*
 * Plays small scenes through simulated input and checks that object names, script lines and
 * headless runs turn into the right pointer, key and pad events. Private components react to that
 * input and record what they saw, and the builders Kitchen, PadRoom and Bowl place them at the
 * coordinates the assertions rely on. Some tests boot a TestHost and drive it directly or with
 * steps parsed by HostScript. Others write a script into a temporary folder, hand it to
 * HeadlessRunner.Run and judge the exit code and captured text. The folder is deleted in a finally
 * block, so it goes even when an assertion fails.
 */
using Engine;
using Engine.Testing;

namespace Engine.Tests.Testing;

public class TestHostTests
{
    /// <summary>Follows the pointer while held and goes back where it was picked up on release.</summary>
    private sealed class Follow : GameComponent
    {
        /// <summary>
        /// Both are set on press and must stay untouched until release: _origin is where the object
        /// returns to, _offset the gap between the pointer and the object's centre.
        /// </summary>
        private Vector3 _origin, _offset;
        protected internal override void OnPressed()
        {
            _origin = Transform.Position;
            // Keeping the gap stops the object from jumping to the pointer on the first drag.
            // Picked up 0.2 units right of its centre, it stays 0.2 units left of the pointer
            // throughout.
            _offset = Transform.Position - Camera.Main!.ScreenToWorld(PlayerInput.PointerPosition);
        }
        protected internal override void OnDragged() => Transform.Position = Camera.Main!.ScreenToWorld(PlayerInput.PointerPosition) + _offset;
        protected internal override void OnReleased() => Transform.Position = _origin;
    }

    private sealed class Target : GameComponent
    {
        /// <summary>
        /// A list rather than a flag, so that a second entry by the same collider would show up as
        /// an extra name.
        /// </summary>
        public readonly List<string> Entered = new();
        protected internal override void OnTriggerEntered(Collider other) => Entered.Add(other.Name);
    }

    private sealed class Door : GameComponent
    {
        /// <summary>
        /// The scene builder sets this after AddComponent has returned. That is early enough,
        /// because it is read only when a tap arrives.
        /// </summary>
        public string Next = "";
        protected internal override void OnTapped() => SceneFlow.Load(Next);
    }

    private sealed class Leaver : GameComponent
    {
        /// <summary>
        /// Leave is started by its name, half a second after the component starts, so no direct
        /// call to it appears here.
        /// </summary>
        protected internal override void OnStarted() => CallAfter(nameof(Leave), 0.5f);
        private void Leave() => Device.Quit();
    }

    [Fact]
    public void A_headless_run_ends_when_the_game_quits()
    {
        var dir = Directory.CreateTempSubdirectory("host-quit");
        try
        {
            var script = Path.Combine(dir.FullName, "late.txt");
            // The wait outlasts the quit at 0.5 s, and no object has the name in the second line.
            // A run that went on after the quit would therefore fail on the tap and return a code
            // other than 0.
            File.WriteAllText(script, "wait 5\ntap nothing_here\n");
            var errors = new StringWriter();
            var options = new HeadlessOptions { ScriptFile = script, DataDir = dir.FullName, Offline = true, Seconds = 60 };
            // The setup callback hands the world out, so its clock can still be read once Run has
            // returned.
            World? world = null;
            int code = HeadlessRunner.Run(options, w => { world = w; w.Scenes.Register("Door", () => new SceneObject("door").AddComponent<Leaver>()); }, new StringWriter(), errors);
            Assert.Equal(0, code);   // the step after the quit never ran
            // The range starts at the quit and leaves a tenth of a second for the frames around
            // it. Waiting out the script would give 5 s, and running to the Seconds option 60 s.
            Assert.InRange(world!.Clock.RealSeconds, 0.5f, 0.6f);   // nor the rest of the wait
            Assert.Equal("", errors.ToString());
        }
        finally { dir.Delete(true); }
    }

    private sealed class Saver : GameComponent
    {
        protected internal override void OnStarted() => Preferences.SetInt("coins", 42);
    }

    /// <summary>
    /// The first script ends normally, the second fails on an object that does not exist. Both must
    /// leave the coins on disk, which shows that the failing path writes preferences too.
    /// </summary>
    [Theory]
    [InlineData("wait 1\n", 0)]
    [InlineData("wait 1\ntap nothing_here\n", 1)]
    public void A_headless_run_writes_its_preferences_when_it_ends_however_it_ends(string script, int expectedCode)
    {
        var dir = Directory.CreateTempSubdirectory("host-prefs");
        try
        {
            var file = Path.Combine(dir.FullName, "script.txt");
            File.WriteAllText(file, script);
            var options = new HeadlessOptions { ScriptFile = file, DataDir = dir.FullName, Offline = true };
            int code = HeadlessRunner.Run(options, w => w.Scenes.Register("Shop", () => new SceneObject("till").AddComponent<Saver>()), new StringWriter(), new StringWriter());
            Assert.Equal(expectedCode, code);
            // A new store opened on the file can only know the value if the run wrote it there, so
            // this does not pass on what the game merely held in memory.
            Assert.Equal(42, new FilePreferenceStore(Path.Combine(dir.FullName, Services.PrefsFileName)).GetInt("coins"));
        }
        finally { dir.Delete(true); }
    }

    /// <summary>
    /// Registers two scenes. Kitchen comes up first when a host boots and holds a draggable jug, a
    /// pan that notes what enters it, and a door that loads Garden. The three stand well apart, at
    /// (-4, -1), (3, 0) and (6, 3), so input aimed at one does not land on another.
    /// </summary>
    private static void Kitchen(World w)
    {
        w.Scenes.Register("Kitchen", () =>
        {
            var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 0, -10);
            var jug = new SceneObject("jug");
            jug.Transform.Position = new Vector3(-4, -1, 0);
            // The pan hears of the jug through trigger events, so both colliders are triggers. The
            // jug also has a kinematic body, since Follow places it directly rather than leaving
            // it to forces.
            jug.AddComponent<BoxCollider>().IsTrigger = true;
            jug.AddComponent<PhysicsBody>().Kind = BodyKind.Kinematic;
            jug.AddComponent<Follow>();
            var pan = new SceneObject("pan");
            pan.Transform.Position = new Vector3(3, 0, 0);
            pan.AddComponent<BoxCollider>().IsTrigger = true;
            pan.AddComponent<Target>();
            var door = new SceneObject("door");
            door.Transform.Position = new Vector3(6, 3, 0);
            door.AddComponent<BoxCollider>();
            door.AddComponent<Door>().Next = "Garden";
        });
        // Garden has no object called door, which is what makes a second tap on that name fail
        // after the scene change.
        w.Scenes.Register("Garden", () => new SceneObject("flower"));
    }

    [Fact]
    public void Drag_by_name_carries_the_object_onto_the_target_and_it_returns_on_release()
    {
        var host = new TestHost(Kitchen).Boot();
        host.Drag("jug", "pan");
        // One entry exactly: the jug reached the pan and was not reported again while it stayed
        // there or on its way home.
        Assert.Equal(new[] { "jug" }, host.Object("pan").GetComponent<Target>()!.Entered);
        // Exact equality holds because release copies the stored position back instead of moving
        // the jug by a computed distance.
        Assert.Equal(new Vector3(-4, -1, 0), host.Object("jug").Transform.Position);
    }

    [Fact]
    public void Tap_by_name_presses_and_releases_over_the_object_and_scene_changes_are_recorded()
    {
        var host = new TestHost(Kitchen).Boot();
        host.Tap("door");
        Assert.Equal("Garden", host.ActiveScene);
        Assert.Equal(new[] { "Kitchen", "Garden" }, host.SceneChanges);
        // The first tap has already replaced Kitchen, so the name is looked up in Garden. The
        // message must quote the name that was not found.
        var e = Assert.Throws<InvalidOperationException>(() => host.Tap("door"));
        Assert.Contains("'door'", e.Message);
    }

    [Fact]
    public void Run_steps_fixed_frames_of_host_time()
    {
        // With frames of 0.1 s, one second of host time is 1 / 0.1 = 10 frames. The clock is
        // compared to five decimals because 0.1 has no exact float value.
        var host = new TestHost(Kitchen, fixedDelta: 0.1f).Boot();
        host.Run(1f);
        Assert.Equal(10, host.World.Clock.FrameCount);
        Assert.Equal(1.0, host.World.Clock.RealSecondsPrecise, 5);
    }

    [Fact]
    public void Headless_run_prints_each_scene_plays_the_script_and_names_a_bad_line()
    {
        var dir = Directory.CreateTempSubdirectory("host-script");
        try
        {
            var good = Path.Combine(dir.FullName, "good.txt");
            File.WriteAllText(good, "# open the door\nwait 0.5\ntap door\nwait 0.2\n");
            var (code, output, _) = RunHeadless(good, dir.FullName);
            Assert.Equal(0, code);
            // The starting scene is printed as well as the one the door loads. Carriage returns
            // are removed because the writer's line ending depends on the platform.
            Assert.Equal("scene Kitchen\nscene Garden\n", output.Replace("\r", ""));

            var bad = Path.Combine(dir.FullName, "bad.txt");
            File.WriteAllText(bad, "wait 1\n\ndance now\n");
            (code, _, var errors) = RunHeadless(bad, dir.FullName);
            Assert.NotEqual(0, code);
            Assert.Contains("line 3", errors);

            var missing = Path.Combine(dir.FullName, "missing.txt");
            // This line parses well and fails only when it is played. The error must still give
            // its line number, together with the name that matched nothing.
            File.WriteAllText(missing, "tap window\n");
            (code, _, errors) = RunHeadless(missing, dir.FullName);
            Assert.NotEqual(0, code);
            Assert.Contains("line 1", errors);
            Assert.Contains("window", errors);
        }
        finally { dir.Delete(true); }
    }

    /// <summary>
    /// Runs the Kitchen game with a script and returns the exit code, the normal output and the
    /// error output, in that order.
    /// </summary>
    private static (int, string, string) RunHeadless(string script, string dataDir)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var options = new HeadlessOptions { ScriptFile = script, DataDir = dataDir, Offline = true };
        int code = HeadlessRunner.Run(options, Kitchen, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    /// <summary>Records where it was pressed (world units) and how long each press lasted (seconds).</summary>
    private sealed class Pad : GameComponent
    {
        /// <summary>
        /// Presses and Held grow together, one entry for each completed press, so the same index in
        /// both lists belongs to the same press.
        /// </summary>
        public readonly List<Vector3> Presses = new();
        public readonly List<float> Held = new();
        private float _since;
        protected internal override void OnPressed()
        {
            Presses.Add(Camera.Main!.ScreenToWorld(PlayerInput.PointerPosition));
            _since = GameTime.RealSeconds;
        }
        protected internal override void OnReleased() => Held.Add(GameTime.RealSeconds - _since);
    }

    private static void PadRoom(World w) => w.Scenes.Register("Room", () =>
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        var pad = new SceneObject("pad");
        pad.Transform.Position = new Vector3(1, -1, 0);
        // Centred on (1, -1), the pad covers x from -2 to 4 and y from -3 to 1. That leaves room
        // for a tap well away from the centre.
        pad.AddComponent<BoxCollider>().Size = new Vector2(6, 4);
        pad.AddComponent<Pad>();
    });

    [Fact]
    public void Script_steps_hold_a_press_for_its_seconds_and_tap_at_a_point_on_the_object()
    {
        var host = new TestHost(PadRoom).Boot();
        foreach (var step in HostScript.Parse("hold pad 2\ntap pad 2.5 -1.5\ntap pad\n"))
            host.Play(step);

        var pad = host.Object("pad").GetComponent<Pad>();
        Assert.Equal(3, pad!.Held.Count);
        // The press may run over by a few frames, since it can end only on a frame, but it must
        // not be shorter than the script asked.
        Assert.InRange(pad.Held[0], 2f, 2.05f);
        // The point in a tap step is relative to the object: (1, -1) plus (2.5, -1.5) gives (3.5,
        // -2.5). Only x and y are compared, because the depth returned by ScreenToWorld does not
        // matter here.
        Assert.True(Vector2.Distance(new Vector2(3.5f, -2.5f), new Vector2(pad.Presses[1].X, pad.Presses[1].Y)) < 0.02f, $"pressed at {pad.Presses[1]}");
        Assert.True(Vector2.Distance(new Vector2(1, -1), new Vector2(pad.Presses[2].X, pad.Presses[2].Y)) < 0.02f);
    }

    [Fact]
    public void A_shot_step_asks_the_drawing_host_for_one_picture_and_a_headless_run_says_it_has_none()
    {
        var host = new TestHost(PadRoom).Boot();
        host.Play(HostScript.Parse("shot pictures/pad.png")[0]);
        // Taking the request also clears it, so a drawing host that asks once a frame makes one
        // picture per step. The second call gets null.
        Assert.Equal("pictures/pad.png", host.Input.TakeShot());
        Assert.Null(host.Input.TakeShot());

        var dir = Directory.CreateTempSubdirectory("host-shot");
        try
        {
            var script = Path.Combine(dir.FullName, "shot.txt");
            File.WriteAllText(script, "wait 0.1\nshot pad.png\n");
            var output = new StringWriter();
            var options = new HeadlessOptions { ScriptFile = script, DataDir = dir.FullName, Offline = true };
            // A picture that cannot be drawn is no failure: the run still returns 0, says that it
            // skipped the shot and creates no file.
            Assert.Equal(0, HeadlessRunner.Run(options, PadRoom, output, new StringWriter()));
            Assert.Contains("shot pad.png: skipped", output.ToString());
            Assert.False(File.Exists(Path.Combine(dir.FullName, "pad.png")));
        }
        finally { dir.Delete(true); }
    }

    [Fact]
    public void A_script_that_is_a_folder_is_said_in_one_line()
    {
        var dir = Directory.CreateTempSubdirectory("host-folder");
        try
        {
            var e = Assert.Throws<ScriptException>(() => HostScript.Load(dir.FullName));
            Assert.Contains("is a folder", e.Message);
            var errors = new StringWriter();
            var options = new HeadlessOptions { ScriptFile = dir.FullName, DataDir = dir.FullName, Offline = true };
            Assert.Equal(1, HeadlessRunner.Run(options, PadRoom, new StringWriter(), errors));
            // The runner prints the loader's message and nothing else, so the user sees one line
            // and no stack trace. TrimEnd takes off the final line break.
            Assert.Equal(e.Message, errors.ToString().TrimEnd());
        }
        finally { dir.Delete(true); }
    }

    [Fact]
    public void A_bad_line_is_echoed_at_most_two_hundred_characters_long()
    {
        // The line is 5006 characters long. Its first 200 must appear in the message and its first
        // 201 must not, which pins the cut to exactly 200.
        var line = "dance " + new string('x', 5000);
        var e = Assert.Throws<ScriptException>(() => HostScript.Parse(line));
        Assert.Contains(line[..200], e.Message);
        Assert.DoesNotContain(line[..201], e.Message);
    }

    /// <summary>
    /// Covers missing, surplus, negative and non-numeric arguments, and key and pad names the
    /// reader does not accept. In the last row a good line comes first, so the number has to be 2
    /// and cannot be a constant 1.
    /// </summary>
    [Theory]
    [InlineData("hold pad\n", 1)]
    [InlineData("hold pad -1\n", 1)]
    [InlineData("tap pad 1\n", 1)]
    [InlineData("tap pad x 1\n", 1)]
    [InlineData("shot\n", 1)]
    [InlineData("shot a b\n", 1)]
    [InlineData("wait\n", 1)]
    [InlineData("wait -1\n", 1)]
    [InlineData("tap\n", 1)]
    [InlineData("tap a b\n", 1)]
    [InlineData("drag a\n", 1)]
    [InlineData("back now\n", 1)]
    [InlineData("carry a\n", 1)]
    [InlineData("stir a\n", 1)]
    [InlineData("stir a -2\n", 1)]
    [InlineData("key Home\n", 1)]
    [InlineData("key\n", 1)]
    [InlineData("pad North\n", 1)]
    [InlineData("pad South East\n", 1)]
    [InlineData("wait 1\nwait x\n", 2)]
    public void Script_lines_that_are_not_steps_are_reported_with_their_number(string text, int line)
        => Assert.Equal(line, Assert.Throws<ScriptException>(() => HostScript.Parse(text)).Line);

    /// <summary>
    /// Script names differ from the enum in places, such as Enter for Key.Return and Up for
    /// Key.UpArrow, and the lower-case row shows that case is ignored.
    /// </summary>
    [Theory]
    [InlineData("key Enter", Key.Return)]
    [InlineData("key space", Key.Space)]
    [InlineData("key Escape", Key.Escape)]
    [InlineData("key Tab", Key.Tab)]
    [InlineData("key Up", Key.UpArrow)]
    [InlineData("key Down", Key.DownArrow)]
    [InlineData("key Left", Key.LeftArrow)]
    [InlineData("key Right", Key.RightArrow)]
    [InlineData("key F11", Key.F11)]
    public void A_key_step_presses_and_releases_its_key_a_frame_each(string line, Key key)
    {
        var host = new TestHost(PadRoom).Boot();
        var seen = new List<string>();
        // Play is walked by hand here: each pass sets up the input for one frame, and host.Frame
        // then lets the game see it. Reading the key state after that call gives one entry per
        // frame, two in all.
        foreach (var _ in host.Input.Play(HostScript.Parse(line)[0]))
        {
            host.Frame();
            seen.Add($"{PlayerInput.KeyWentDown(key)} {PlayerInput.KeyHeld(key)} {PlayerInput.KeyWentUp(key)}");
        }
        Assert.Equal(new[] { "True True False", "False False True" }, seen);
    }

    [Theory]
    [InlineData("pad South", PadButton.South)]
    [InlineData("pad east", PadButton.East)]
    [InlineData("pad Up", PadButton.Up)]
    [InlineData("pad Down", PadButton.Down)]
    [InlineData("pad Left", PadButton.Left)]
    [InlineData("pad Right", PadButton.Right)]
    public void A_pad_step_presses_and_releases_its_button_a_frame_each(string line, PadButton button)
    {
        var host = new TestHost(PadRoom).Boot();
        var seen = new List<string>();
        foreach (var _ in host.Input.Play(HostScript.Parse(line)[0]))
        {
            host.Frame();
            seen.Add($"{PlayerInput.PadWentDown(button)} {PlayerInput.PadHeld(button)} {PlayerInput.PadWentUp(button)} {PlayerInput.KeyWentUp(Key.Escape)}");
        }
        // East is also seen as Escape, but only on the frame it is released. The other buttons
        // must leave Escape alone, hence False for them.
        bool back = button == PadButton.East; // the east button is the back key
        Assert.Equal(new[] { "True True False False", $"False False True {back}" }, seen);
    }

    /// <summary>Follows the pointer from where it was pressed while held or carried, and goes back when let go.</summary>
    private sealed class Spoon : GameComponent, ICarriable
    {
        /// <summary>
        /// Path gets a position for every drag call, so its extremes describe the route even though
        /// the spoon is back home by the time the test looks.
        /// </summary>
        public readonly List<Vector3> Path = new();
        public int Releases;
        private Vector3 _origin, _offset;
        /// <summary>
        /// Constant, so the spoon never refuses to be carried from one tap to the next.
        /// </summary>
        public bool InHand => true;
        private static Vector3 Touch() => Camera.Main!.ScreenToWorld(PlayerInput.PointerPosition);
        protected internal override void OnPressed() { _origin = Transform.Position; _offset = _origin - Touch(); }
        protected internal override void OnDragged() { Transform.Position = Touch() + _offset; Path.Add(Transform.Position); }
        protected internal override void OnReleased() { Releases++; Transform.Position = _origin; }
    }

    private static void Bowl(World w) => w.Scenes.Register("Bowl", () =>
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        var spoon = new SceneObject("spoon");
        spoon.Transform.Position = new Vector3(-3, 0, 0);
        spoon.AddComponent<BoxCollider>().Size = Vector2.One;
        spoon.AddComponent<Spoon>();
        var bowl = new SceneObject("bowl");
        bowl.Transform.Position = new Vector3(3, 1, 0);
        bowl.AddComponent<BoxCollider>().Size = new Vector2(2, 2);
    });

    [Fact]
    public void A_carry_step_taps_moves_unpressed_onto_the_target_and_taps_there()
    {
        var host = new TestHost(Bowl).Boot();
        bool everHeld = false;
        foreach (var _ in host.Input.Play(HostScript.Parse("carry spoon bowl")[0]))
        {
            host.Frame();
            // Both conditions must hold in the same frame to count. The button does go down for
            // the two taps, so checking it alone would prove nothing about the way between them.
            everHeld |= PlayerInput.PointerHeld(0) && PlayerInput.Carried is not null;
        }
        var spoon = host.Object("spoon").GetComponent<Spoon>()!;
        Assert.False(everHeld); // no button held while it moved
        Assert.Equal(1, spoon.Releases);
        // The bowl stands at x = 3. The tap takes the spoon at its centre, so the offset is about
        // zero and the spoon's own centre gets there too.
        Assert.Equal(3, spoon.Path.Max(p => p.X), 2); // it went all the way to the bowl
        Assert.Equal(new Vector3(-3, 0, 0), spoon.Transform.Position); // and back, the bowl taking nothing
    }

    [Fact]
    public void A_stir_step_circles_around_the_object_for_its_seconds_and_comes_back()
    {
        var host = new TestHost(Bowl).Boot();
        var start = host.World.Clock.RealSecondsPrecise;
        host.Play(HostScript.Parse("stir spoon 2")[0]);
        var spoon = host.Object("spoon").GetComponent<Spoon>()!;
        Assert.InRange(host.World.Clock.RealSecondsPrecise - start, 2.0, 2.1);
        Assert.Equal(1, spoon.Releases);
        var r = InputScript.StirRadius;
        // The four extremes describe a circle of radius r centred at (-3 - r, 0). The spoon starts
        // on its rightmost point, so x runs from -3 - 2r to -3 and y from -r to r.
        Assert.Equal(-3 - 2 * r, spoon.Path.Min(p => p.X), 1); // the circle's far side
        Assert.Equal(r, spoon.Path.Max(p => p.Y), 1);
        Assert.Equal(-r, spoon.Path.Min(p => p.Y), 1);
        Assert.InRange(spoon.Path.Max(p => p.X), -3.01f, -2.99f);
    }

    [Fact]
    public void The_help_lists_every_verb_the_reader_knows()
    {
        // The spaces around the verb make it match as an entry of its own in the help, not as part
        // of a longer word.
        foreach (var verb in new[] { "wait", "tap", "hold", "drag", "carry", "stir", "key", "pad", "back", "shot" })
            Assert.Contains($"  {verb} ", HostScript.Verbs);
        foreach (var name in HostScript.KeyNames.Keys.Concat(HostScript.PadNames.Keys))
            Assert.Contains(name, HostScript.Verbs);
    }
}
