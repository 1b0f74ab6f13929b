using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Desktop.Analytics;
using Engine.Testing;

namespace Desktop.Bench;

/// <summary>
/// The game as a new player starts it, against a plain Raylib-cs window, every figure beside its reference from
/// the same run: peak memory of the menu (warm and cold art cache) and of a whole chocolate chain, the first
/// drawn frame (warm and cold), the steady bytes per frame of five moments, and a headless chain's game seconds
/// per wall second. Every game run starts from the splash with an empty data folder (the grown-up accepts the
/// terms), with the long-lived services the player gets (the analytics store, the ads, the promotions), paced
/// to the display. See README.md.
/// </summary>
internal static class Figures
{
    /// <summary>The menu's run: the splash, the terms accepted, the menu's intro, then its steady frames; 30 s in all.</summary>
    private const string Menu = """
        wait 8
        hold CloseGDPRPanel_Btn 2.5
        wait 15
        measure menu 5
        """;

    private const string ToMenu = """
        wait 8
        hold CloseGDPRPanel_Btn 2.5
        wait 4
        """;

    /// <summary>The cotton candy machine switched on, spinning its sugar.</summary>
    private const string Cotton = ToMenu + """

        tap Play_Btn
        wait 2
        tap Cotton_Candy_Btn
        wait 2
        tap Cotton_Bird
        wait 3
        tap Cap_sugar_Bottle
        wait 3.5
        drag Sugar_Bottle_Drag collider_stove
        wait 9
        tap Clr_Btn_blue
        wait 0.5
        tap Clr_Cap_Btn
        wait 2.3
        drag Clr_Bottle_blue collider_stove
        wait 6
        tap off_Btn
        wait 1
        measure cotton-machine 5
        """;

    /// <summary>The bird game from its loading screen, then flown by taps every 0.8 s.</summary>
    private const string Bird = ToMenu + """

        tap Bird_Game_Btn
        wait 10
        tap Loading_Screen
        wait 2
        tap Background
        wait 0.8
        flap bird 5
        """;

    private static string Chocolate()
    {
        var chain = File.ReadAllText(Path.Combine(RepoRoot(), "tests", "Playthroughs", "chocolate.txt")).ReplaceLineEndings("\n");
        // The jug pouring, and the level-complete coin rain, measured while they happen.
        return Replaced(Replaced(chain,
            "drag jug pan_coll\nwait 4\n", "drag jug pan_coll\nwait 0.3\nmeasure pour 3\nwait 0.7\n"),
            "tap PuppyNext_Btn\nwait 2.5\n", "tap PuppyNext_Btn\nwait 0.7\nmeasure coin-rain 1.8\n");
    }

    private static string Replaced(string text, string what, string with)
        => text.Contains(what, StringComparison.Ordinal) ? text.Replace(what, with, StringComparison.Ordinal) : throw new InvalidOperationException($"the chain has no \"{what.Trim()}\"");

    private static string RepoRoot() => Path.GetDirectoryName(Path.GetFullPath(Engine.Assets.Root))!;

    private static string ScriptFor(string name) => name switch
    {
        "menu" => Menu,
        "chocolate" => Chocolate(),
        "cotton" => Cotton,
        "bird" => Bird,
        _ => throw new ArgumentException($"no figures script {name}"),
    };

    // ---- the driver ----

    public static int Run(string[] args)
    {
        int rounds = (int)(Program.Number(args, "--rounds") ?? 1);
        var self = typeof(Program).Assembly.Location;
        var root = Path.Combine(Path.GetTempPath(), "figures-" + Environment.ProcessId);
        var warm = Program.Arg(args, "--cache-dir") ?? Path.Combine(root, "cache-warm");
        try
        {
            Console.WriteLine($"Sweet Kitchen against a plain Raylib-cs window, {Runs.Width}x{Runs.Height}, paced to the display, muted; {rounds} round(s), medians");
            Console.WriteLine("every game run starts from the splash with an empty data folder (a new player, the terms accepted), services and all");
            var empty = new List<ChildFigures>();
            var menuWarm = new List<ChildFigures>();
            var menuCold = new List<ChildFigures>();
            var chains = new List<ChildFigures>();
            var cotton = new List<ChildFigures>();
            var bird = new List<ChildFigures>();
            var headless = new List<ChildFigures>();
            double Med(List<ChildFigures> runs, string key)
            {
                var v = runs.Select(r => r.Get(key)).Where(double.IsFinite).OrderBy(x => x).ToArray();
                return v.Length == 0 ? double.NaN : v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
            }
            Child(self, "menu", warm); // fills the warm art cache (and the OS file cache)
            if (Program.Arg(args, "--only") is { } only)
            {
                // A few of the children, for finding where the memory goes: their peaks by part and first frames.
                var picked = only.Split(',').Select(w => (w, Enumerable.Range(0, rounds).Select(r => Child(self, w, w == "menu-cold" ? Path.Combine(root, "cache-cold-" + r) : warm)).ToList())).ToArray();
                PrintPeaks(picked, Med);
                foreach (var (w, runs) in picked) Console.WriteLine(Invariant($"{w}: peak {Med(runs, "peak-mb"):0.0} MB, first frame {Med(runs, "first-frame-s"):0.000} s"));
                return 0;
            }
            for (int r = 0; r < rounds; r++)
            {
                empty.Add(Child(self, "empty", warm));
                menuWarm.Add(Child(self, "menu", warm));
                var cold = Path.Combine(root, "cache-cold-" + r);
                menuCold.Add(Child(self, "menu", cold));
                chains.Add(Child(self, "chocolate", warm));
                cotton.Add(Child(self, "cotton", warm));
                bird.Add(Child(self, "bird", warm));
                headless.Add(Child(self, "headless", warm));
            }
            double emptyPeak = Med(empty, "peak-mb"), emptyFirst = Med(empty, "first-frame-s");
            Console.WriteLine();
            Console.WriteLine("figure                                             game        reference            ratio   goal");
            void Ratio(string label, double value, string unit, string refLabel, double reference, double goal)
                => Console.WriteLine(Invariant($"{label,-50} {value,7:0.00} {unit,-3} {refLabel,-20} {value / reference,5:0.00}x  <= {goal:0.0}x {(value / reference <= goal ? "ok" : "MISSED")}"));
            Ratio("peak memory, menu 30 s, warm art cache", Med(menuWarm, "peak-mb"), "MB", Invariant($"empty {emptyPeak:0} MB"), emptyPeak, 1.5);
            Ratio("peak memory, menu 30 s, cold art cache", Med(menuCold, "peak-mb"), "MB", Invariant($"empty {emptyPeak:0} MB"), emptyPeak, 1.5);
            Ratio("peak memory, a whole chocolate chain", Med(chains, "peak-mb"), "MB", Invariant($"empty {emptyPeak:0} MB"), emptyPeak, 1.5);
            Ratio("first drawn frame, warm art cache", Med(menuWarm, "first-frame-s"), "s", Invariant($"empty {emptyFirst:0.00} s"), emptyFirst, 2.5);
            Ratio("first drawn frame, cold art cache", Med(menuCold, "first-frame-s"), "s", Invariant($"empty {emptyFirst:0.00} s"), emptyFirst, 3);
            PrintPeaks(new[] { ("empty", empty), ("menu warm", menuWarm), ("menu cold", menuCold), ("chain", chains) }, Med);
            foreach (var (label, runs) in new[] { ("menu", menuWarm), ("pour", chains), ("coin-rain", chains), ("cotton-machine", cotton), ("bird", bird) })
            {
                double b = Med(runs, "bytes-" + label), frames = Med(runs, "frames-" + label);
                Console.WriteLine(Invariant($"{"steady bytes per frame, " + label,-50} {b,7:0.0} B   {Invariant($"({frames:0} frames)"),-20}          goal 0 {(b == 0 ? "ok" : "MISSED")}"));
            }
            foreach (var (key, label) in new[] { ("first-pass", "headless chain, first pass in process"), ("second-pass", "headless chain, second pass in process"), ("command", "headless chain, the whole command") })
            {
                double rate = Med(headless, key + "-rate");
                Console.WriteLine(Invariant($"{label,-50} {rate,7:0} x   {Invariant($"({Med(headless, key + "-game-s"):0} s in {Med(headless, key + "-wall-s"):0.000} s)"),-20}       goal >= 1000x {(rate >= 1000 ? "ok" : "MISSED")}"));
            }
            return 0;
        }
        finally
        {
            Remove(root);
        }
    }

    /// <summary>Each run's peak by part of the process, in MB, the empty window's first (see <see cref="PeakMemory"/>).</summary>
    private static void PrintPeaks((string Label, List<ChildFigures> Runs)[] columns, Func<List<ChildFigures>, string, double> med)
    {
        Console.WriteLine(Invariant($"{"  at the peak, MB",-50} {string.Concat(columns.Select(c => $"{c.Label,11}"))}"));
        for (int i = 0; i < PeakMemory.Parts.Length; i++)
            Console.WriteLine(Invariant($"{"    " + PeakMemory.Parts[i],-50} {string.Concat(columns.Select(c => $"{med(c.Runs, "mem-" + i),11:0.0}"))}"));
        Console.WriteLine(Invariant($"{"    (seconds from the start)",-50} {string.Concat(columns.Select(c => $"{med(c.Runs, "mem-at-s"),11:0.0}"))}"));
        Console.WriteLine(Invariant($"{"  textures held at the end (in the native heaps)",-50} {string.Concat(columns.Select(c => $"{med(c.Runs, "textures-mb"),11:0.0}"))}"));
    }

    private static ChildFigures Child(string self, string what, string cache)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { self, "--figures-child", what, "--cache-dir", cache }) start.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(start)!;
        var peak = new PeakMemory(p.Id);
        var run = new ChildFigures();
        var err = p.StandardError.ReadToEndAsync();
        string? line;
        while ((line = p.StandardOutput.ReadLine()) is not null)
        {
            if (line == "first-frame") run.Values["first-frame-s"] = clock.Elapsed.TotalSeconds;
            var parts = line.Split(' ');
            if (parts.Length == 3 && parts[0] == "figure" && double.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) run.Values[parts[1]] = v;
        }
        p.WaitForExit();
        peak.AddTo(run.Values, what);
        if (p.ExitCode != 0) throw new InvalidOperationException($"{what} failed ({p.ExitCode}): {err.Result}");
        return run;
    }

    private sealed class ChildFigures
    {
        public Dictionary<string, double> Values { get; } = new();
        public double Get(string key) => Values.TryGetValue(key, out var v) ? v : double.NaN;
    }

    // ---- the children ----

    public static int ChildRun(string what, string cache)
    {
        if (what == "menu-cold") what = "menu";
        if (Environment.GetEnvironmentVariable("BENCH_SHOW_LOADS") is not null)
            AppDomain.CurrentDomain.AssemblyLoad += (_, e) => Console.WriteLine($"# loaded {e.LoadedAssembly.GetName().Name}\n#   " + new StackTrace(1).ToString().Replace("\n", "\n#   "));
        if (what == "empty") return EmptyPaced();
        if (what == "headless") return Headless();
        if (what.StartsWith("headless-", StringComparison.Ordinal)) return HeadlessMoments(what["headless-".Length..]);
        var data = Runs.DataDir();
        var segments = new Dictionary<string, (long bytes, int frames)>();
        string? measuring = null;
        bool skip = false;
        DesktopHost.FrameDrawn = f =>
        {
            if (f.Frame == 1) Console.WriteLine("first-frame");
            if (measuring is null) return;
            // The frame that starts a measure is the script's own: it is not counted.
            if (skip)
            {
                skip = false;
                return;
            }
            var (b, n) = segments[measuring];
            segments[measuring] = (b + f.Bytes, n + 1);
            if (f.Bytes > 0 && Environment.GetEnvironmentVariable("BENCH_SHOW_ALLOCATING") is not null)
                Console.WriteLine($"# {measuring} frame {n} allocated {f.Bytes} B");
        };
        DesktopHost.WindowClosing = _ =>
        {
            if (DesktopHost.Renderer is not { } r) return;
            // What the window holds at the end, for the table's native heaps: the software GL keeps a copy of
            // every texture in the process.
            Console.WriteLine(Invariant($"figure textures-mb {r.Textures.TextureBytes / 1e6:0.0}"));
            Console.WriteLine(Invariant($"# {r.Textures.AtlasPages} atlas pages, {r.Textures.OwnTextures} own textures, {r.Fonts.Loaded} font sizes, {r.Textures.Art.Rendered} drawings rendered; managed heap {GC.GetTotalMemory(false) / 1e6:0.0} MB"));
        };
        var options = DesktopOptions.Parse(new[] { "--size", $"{Runs.Width}x{Runs.Height}", "--cache-dir", cache, "--data-dir", data, "--mute" });
        options.VSync = true;
        var text = ScriptFor(what);
        options.Script = world => Play(world, text, label =>
        {
            measuring = label;
            skip = true;
            if (label is not null) segments.TryAdd(label, (0, 0));
        });
        try
        {
            int code = DesktopHost.Run(options, world =>
            {
                world.Rng = new Random(7);
                UseAnalytics(world.Services);
                GameScenes.Register(world);
            });
            foreach (var (label, (bytes, frames)) in segments)
            {
                Console.WriteLine(Invariant($"figure bytes-{label} {(frames == 0 ? double.NaN : bytes / (double)frames):0.000}"));
                Console.WriteLine(Invariant($"figure frames-{label} {frames}"));
            }
            Console.WriteLine(Invariant($"figure peak-mb {Process.GetCurrentProcess().PeakWorkingSet64 / 1e6:0.0}"));
            return code;
        }
        finally
        {
            Remove(data);
        }
    }

    /// <summary>The analytics store in the data folder, as the game's entry point sets it up.</summary>
    private static void UseAnalytics(Engine.Platform.Services services)
        => services.Analytics = AnalyticsStore.InDataFolder(services, new AnalyticsStoreOptions { Warn = Console.Error.WriteLine, Tell = Console.WriteLine });

    /// <summary>
    /// The script's steps, one frame an item; "measure LABEL SECONDS" counts that many seconds of frames under
    /// LABEL, and "flap LABEL SECONDS" does the same while tapping the screen's centre every 0.8 s (the bird).
    /// </summary>
    private static IEnumerator<string?> Play(Engine.World world, string text, Action<string?> measure)
    {
        var input = new InputScript(world);
        var lines = text.Split('\n');
        var plain = new System.Text.StringBuilder();
        foreach (var raw in lines.Append("end"))
        {
            var line = raw.Trim();
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 3 || parts[0] is not ("measure" or "flap") && line != "end")
            {
                if (line != "end") plain.AppendLine(line);
                continue;
            }
            foreach (var step in HostScript.Parse(plain.ToString()))
                foreach (var _ in input.Play(step)) yield return null;
            plain.Clear();
            if (line == "end") break;
            float seconds = float.Parse(parts[2], CultureInfo.InvariantCulture);
            bool flap = parts[0] == "flap";
            // Everything the measured frames read is made before them.
            var centre = world.ScreenSize / 2;
            double end = world.Clock.RealSecondsPrecise + seconds, nextFlap = world.Clock.RealSecondsPrecise;
            measure(parts[1]);
            yield return null;
            while (world.Clock.RealSecondsPrecise < end)
            {
                if (flap)
                {
                    bool down = world.Clock.RealSecondsPrecise >= nextFlap;
                    if (down) nextFlap += 0.8;
                    world.Input.SetPointer(centre, down);
                }
                yield return null;
            }
            measure(null);
        }
    }

    /// <summary>
    /// The same script headless, with each measured frame's bytes: what the game allocates without the window
    /// (finding where a window's bytes come from).
    /// </summary>
    private static int HeadlessMoments(string what)
    {
        var data = Runs.DataDir();
        var services = Engine.Platform.Services.CreateDesktop(data, offline: true);
        var host = new TestHost(w =>
        {
            UseAnalytics(w.Services);
            GameScenes.Register(w);
        }, 1f / 60f, services, 7);
        host.Boot();
        string? measuring = null;
        int frame = 0;
        var script = Play(host.World, ScriptFor(what), label => { measuring = label; frame = -1; });
        while (true)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            if (!script.MoveNext()) break;
            host.Frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (measuring is not null && frame >= 0 && bytes > 0) Console.WriteLine($"# {measuring} frame {frame} allocated {bytes} B");
            frame++;
            if (services.Log.Sink is Engine.Testing.Fakes.CapturingLogger log) log.Clear();
        }
        services.Dispose();
        Remove(data);
        return 0;
    }

    /// <summary>An empty Raylib-cs window paced to 60 frames a second for 30 s: its first frame and its peak memory.</summary>
    private static int EmptyPaced()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow | Raylib_cs.ConfigFlags.VSyncHint);
        Raylib_cs.Raylib.InitWindow(Runs.Width, Runs.Height, "empty");
        Raylib_cs.Raylib.SetTargetFPS(60);
        var cream = new Raylib_cs.Color(0xFF, 0xF4, 0xE0, 255);
        var clock = Stopwatch.StartNew();
        for (int frame = 1; clock.Elapsed.TotalSeconds < 30 && !Raylib_cs.Raylib.WindowShouldClose(); frame++)
        {
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.ClearBackground(cream);
            Raylib_cs.Raylib.EndDrawing();
            if (frame == 1) Console.WriteLine("first-frame");
        }
        Raylib_cs.Raylib.CloseWindow();
        Console.WriteLine(Invariant($"figure peak-mb {Process.GetCurrentProcess().PeakWorkingSet64 / 1e6:0.0}"));
        return 0;
    }

    /// <summary>
    /// The chocolate chain headless, as <c>--headless --script</c> plays it: twice in this process (the first
    /// pass pays for loading and first-use code), then once through the game's own command, timed whole.
    /// </summary>
    private static int Headless()
    {
        var script = Path.Combine(RepoRoot(), "tests", "Playthroughs", "chocolate.txt");
        for (int pass = 1; pass <= 2; pass++)
        {
            var data = Runs.DataDir() + "-headless-" + pass;
            Engine.World? world = null;
            CrossSceneState.ResetForNewRun();
            var o = new HeadlessOptions { ScriptFile = script, Seed = 7, Offline = true, DataDir = data };
            var sw = Stopwatch.StartNew();
            int code = HeadlessRunner.Run(o, w =>
            {
                world = w;
                if (Environment.GetEnvironmentVariable("BENCH_SCENES") is not null)
                    w.ActiveSceneChanged += s => Console.Error.WriteLine(Invariant($"# {sw.Elapsed.TotalMilliseconds,7:0.0} ms  game {w.Clock.RealSecondsPrecise,6:0.00} s  {s.Name}"));
                UseAnalytics(w.Services);
                GameScenes.Register(w);
            }, TextWriter.Null, Console.Error);
            sw.Stop();
            Remove(data);
            if (code != 0) return code;
            double game = world!.Clock.RealSecondsPrecise;
            string key = pass == 1 ? "first-pass" : "second-pass";
            Console.WriteLine(Invariant($"figure {key}-game-s {game:0.000}"));
            Console.WriteLine(Invariant($"figure {key}-wall-s {sw.Elapsed.TotalSeconds:0.0000}"));
            Console.WriteLine(Invariant($"figure {key}-rate {game / sw.Elapsed.TotalSeconds:0.0}"));
        }
        var app = Path.Combine(RepoRoot(), "src", "App", "bin", "Release", "net10.0", "SweetKitchen.dll");
        if (!File.Exists(app)) return 0; // built with: dotnet build -c Release src/App
        var dataDir = Runs.DataDir() + "-command";
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { app, "--headless", "--seed", "7", "--offline", "--data-dir", dataDir, "--script", script }) start.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using (var p = Process.Start(start)!)
        {
            p.StandardOutput.ReadToEnd();
            p.WaitForExit();
        }
        clock.Stop();
        Remove(dataDir);
        double chainSeconds = GameSeconds(script);
        Console.WriteLine(Invariant($"figure command-game-s {chainSeconds:0.000}"));
        Console.WriteLine(Invariant($"figure command-wall-s {clock.Elapsed.TotalSeconds:0.0000}"));
        Console.WriteLine(Invariant($"figure command-rate {chainSeconds / clock.Elapsed.TotalSeconds:0.0}"));
        return 0;
    }

    /// <summary>The game seconds a script lasts: its waits and holds (a tap or a drag takes a few frames more).</summary>
    private static double GameSeconds(string script)
        => HostScript.Load(script).Sum(s => s switch { ScriptStep.WaitStep w => w.Seconds, ScriptStep.HoldStep h => h.Seconds, _ => 0 });

    private static void Remove(string dir)
    {
        try { Directory.Delete(dir, true); }
        catch (IOException) { }
    }

    private static string Invariant(FormattableString s) => FormattableString.Invariant(s);
}

