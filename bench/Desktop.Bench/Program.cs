using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Desktop.Tests.Demo;

namespace Desktop.Bench;

/// <summary>
/// Window benchmarks; see README.md. Run under a display, for example
/// <c>xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/Desktop.Bench</c>.
/// (a) the stress scene (2,000 sprites, 20 labels, 5 particle effects) through the engine and the renderer against
/// the floor, a minimal one-atlas Raylib loop straight to the window, in alternating runs, with their ratio;
/// (b) steady moments of the real game against an empty window of the same size, with bytes allocated per
/// frame and peak memory; (c) start-up to the first drawn frame. <c>--soak [MINUTES]</c> plays the chocolate
/// chain and the coin lap in the real window over and over, printing resident memory every minute. With
/// <c>--analytics</c> (no display needed): 100,000 analytics events through the local store.
/// </summary>
public static class Program
{
    private const int StressWidth = 1920, StressHeight = 1080;
    private const int WarmupFrames = 120, MeasuredFrames = 600;
    private const int Rounds = 3;

    public static int Main(string[] args)
    {
        if (args.Contains("--analytics")) return AnalyticsBench.Run();
        if (args.Contains("--soak")) return Soak.Run(Number(args, "--soak") ?? Soak.DefaultMinutes);
        if (Arg(args, "--figures-child") is { } figure) return Figures.ChildRun(figure, Arg(args, "--cache-dir")!);
        if (args.Contains("--figures")) return Figures.Run(args);
        var assets = Arg(args, "--assets") ?? BenchAssets.Prepare();
        var cache = Arg(args, "--cache-dir");
        switch (Arg(args, "--child"))
        {
            case "stress": return Runs.Stress(assets, cache!, StressWidth, StressHeight, new Measure(MeasuredFrames, WarmupFrames));
            case "floor": return Floor.Run(assets, StressWidth, StressHeight, new Measure(MeasuredFrames, WarmupFrames));
            case "empty": return Floor.Empty(Runs.Width, Runs.Height, new Measure(MeasuredFrames, WarmupFrames));
            case "floor-real-size": return Floor.Run(assets, Runs.Width, Runs.Height, new Measure(MeasuredFrames, WarmupFrames));
            case "scene": return Runs.Scene(Runs.Scenes[(int)Number(args, "--index")!], cache!, new Measure(100_000, -1), args.Contains("--where"), args.Contains("--paced"));
            case "startup": return Startup(assets, cache!);
        }
        return Driver(assets, args.Contains("--where"));
    }

    /// <summary>The value after <paramref name="name"/> on the command line, or null (also when the next word is another option).</summary>
    internal static string? Arg(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[i + 1] : null;
    }

    internal static double? Number(string[] args, string name)
        => Arg(args, name) is { } v && double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : null;

    private static int Driver(string assets, bool where)
    {
        if (typeof(Engine.World).Assembly.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled == true)
            Console.WriteLine("warning: the engine was built without optimisation; run with -c Release");
        var cache = Path.Combine(Path.GetTempPath(), "desktop-bench-cache-" + Environment.ProcessId);
        try
        {
            Console.WriteLine($"assets: {assets}");
            Console.WriteLine($"(a) the stress scene ({DemoScenes.StressSprites} sprites, {DemoScenes.StressLabels} outlined labels, {DemoScenes.StressEffects} particle effects) against the floor");
            Console.WriteLine($"    (one atlas, DrawTexturePro straight to the window, no particles), {StressWidth}x{StressHeight}, no vsync, no MSAA,");
            Console.WriteLine($"    {MeasuredFrames} frames after {WarmupFrames}; runs alternate, {Rounds} rounds; the ratio is of median frame times");
            Console.WriteLine("    round   floor ms   stress ms   ratio");
            var ratios = new List<double>();
            ChildRun floor = null!, stress = null!;
            Child("stress", assets, cache); // fills the texture cache, so no round pays for the first rendering
            for (int round = 1; round <= Rounds; round++)
            {
                floor = Child("floor", assets, cache);
                stress = Child("stress", assets, cache);
                double f = Value(floor, "median-ms"), s = Value(stress, "median-ms");
                ratios.Add(s / f);
                Console.WriteLine(Invariant($"    {round,5}   {f,8:0.00}   {s,9:0.00}   {s / f,5:0.00}"));
            }
            ratios.Sort();
            Console.WriteLine(Invariant($"    stress / floor: {ratios[ratios.Count / 2]:0.00} (median of the rounds; goal 1.25 or less)"));
            Console.WriteLine(Invariant($"    bytes per frame: stress {Value(stress, "bytes-per-frame"):0}, floor {Value(floor, "bytes-per-frame"):0}; peak memory: stress {Value(stress, "peak-mb"):0} MB, floor {Value(floor, "peak-mb"):0} MB"));

            Console.WriteLine($"(b) the real game at {Runs.Width}x{Runs.Height} (no vsync, no MSAA, muted) against an empty window of the same set-up");
            Console.WriteLine("    scene                          median ms   p95 ms   worst ms   to empty   B/frame (goal 0)   peak MB");
            var empty = Child("empty", assets, cache);
            Row("empty window", empty, empty);
            var drawing = Child("floor-real-size", assets, cache);
            Row("the floor at this size", drawing, empty);
            // A player's first run makes the menu's art from the drawings; every later run reads it from the cache.
            var firstMenu = Child("scene", assets, cache, "--index", "0");
            Row(Runs.Scenes[0].Label + ", first run", firstMenu, empty);
            // As a player has it: paced to the display (60 frames a second here), so the game's frame-counted
            // upkeep (when spent art is let go, when memory is given back) runs at its real pace.
            // Its first paced run makes the sizes a paced menu passes through; the second is a returning player's.
            Child("scene", assets, cache, "--index", "0", "--paced");
            var pacedMenu = Child("scene", assets, cache, "--index", "0", "--paced");
            Row(Runs.Scenes[0].Label + ", paced", pacedMenu, empty);
            ChildRun? menu = null;
            for (int i = 0; i < Runs.Scenes.Length; i++)
            {
                var run = Child("scene", assets, cache, "--index", i.ToString(CultureInfo.InvariantCulture), where ? "--where" : null);
                menu ??= run;
                Row(Runs.Scenes[i].Label, run, empty);
                if (where) foreach (var line in run.Notes) Console.WriteLine("      " + line);
            }
            double peak = Value(pacedMenu, "peak-mb"), emptyPeak = Value(empty, "peak-mb"), drawn = Value(drawing, "peak-mb");
            Console.WriteLine(Invariant($"    peak memory, {Runs.Scenes[0].Scene} paced: {peak:0} MB, {peak / emptyPeak:0.00}x the empty window's {emptyPeak:0} MB (goal 1.5x or less),"));
            Console.WriteLine(Invariant($"      {peak / drawn:0.00}x the floor's {drawn:0} MB at this size; unpaced {Value(menu!, "peak-mb"):0} MB, first run {Value(firstMenu, "peak-mb"):0} MB"));

            Child("startup", assets, cache); // fills the texture cache of the demo scene
            var sw = Stopwatch.StartNew();
            var warm = Child("startup", assets, cache, firstFrame: sw);
            Console.WriteLine("(c) demo scene, warm texture cache");
            Console.WriteLine(Invariant($"    start-up to first drawn frame: {Value(warm, "first-frame-s"):0.000} s (goal 1.5 s or less); peak memory after 3 s: {Value(warm, "peak-mb"):0} MB"));
            return 0;
        }
        finally
        {
            try { Directory.Delete(cache, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// The "to empty" column is the run's median over the empty window's, so the empty row, passed
    /// as both, shows 1.00. A figure the child did not print comes out as NaN.
    /// </summary>
    private static void Row(string label, ChildRun run, ChildRun empty)
        => Console.WriteLine(Invariant($"    {label,-30} {Value(run, "median-ms"),9:0.00}   {Value(run, "p95-ms"),6:0.00}   {Value(run, "worst-ms"),8:0.00}   {Value(run, "median-ms") / Value(empty, "median-ms"),8:0.00}   {Value(run, "bytes-per-frame"),16:0}   {Value(run, "peak-mb"),7:0}"));

    /// <summary>
    /// Taking a FormattableString delays the formatting, so numbers get a decimal point whatever
    /// the current culture.
    /// </summary>
    private static string Invariant(FormattableString s) => FormattableString.Invariant(s);

    private static readonly Dictionary<ChildRun, List<string>> Extra = new(ReferenceEqualityComparer.Instance);

    private static IEnumerable<string> Lines(ChildRun run) => Extra.GetValueOrDefault(run) ?? new List<string>();

    /// <summary>
    /// Starts this assembly with the given mode, waits for it to end and returns what it printed.
    /// Null arguments are left out of the command line. Passing firstFrame also adds
    /// "first-frame-s", the time from launch to the child's first-frame line.
    /// </summary>
    private static ChildRun Child(string mode, string assets, string cache, string? name = null, string? value = null, string? flag = null, Stopwatch? firstFrame = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { typeof(Program).Assembly.Location, "--child", mode, "--assets", assets, "--cache-dir", cache, name, value, flag })
            if (a is not null) start.ArgumentList.Add(a);
        // Restarted before Process.Start, so the figure includes process creation and runtime
        // start-up.
        firstFrame?.Restart();
        using var p = Process.Start(start)!;
        var run = new ChildRun();
        var values = run.Values;
        // Drained in the background while standard output is read below. Otherwise a child that
        // filled the error pipe would block, and both processes would wait forever.
        var err = p.StandardError.ReadToEndAsync();
        string? line;
        while ((line = p.StandardOutput.ReadLine()) is not null)
        {
            // Timed when the line arrives, on the parent's clock; the child does not send a time
            // itself.
            if (line == "first-frame" && firstFrame is not null) values["first-frame-s"] = firstFrame.Elapsed.TotalSeconds;
            if (line.StartsWith('#')) run.Notes.Add(line[1..].Trim());
            // A figure is exactly two words with a number second: "median-ms 4.125" is stored,
            // while other lines are passed over. A repeated key keeps its last value.
            var parts = line.Split(' ');
            if (parts.Length == 2 && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) values[parts[0]] = v;
        }
        p.WaitForExit();
        // One failed child ends the whole benchmark, with its error output in the message;
        // Driver's finally block still removes the cache.
        if (p.ExitCode != 0) throw new InvalidOperationException($"{mode} failed ({p.ExitCode}): {err.Result}");
        return run;
    }

    /// <summary>
    /// NaN carries through the divisions and shows in the table, so a missing figure is not
    /// mistaken for zero.
    /// </summary>
    private static double Value(ChildRun run, string key) => run.Values.TryGetValue(key, out var v) ? v : double.NaN;

    /// <summary>What a child printed: its "key value" figures and its notes (lines starting with '#').</summary>
    private sealed class ChildRun
    {
        public Dictionary<string, double> Values { get; } = new();
        public List<string> Notes { get; } = new();
    }

    private static int Startup(string assets, string cache)
    {
        // Set before the host runs, so the first frame is not missed. The text printed must stay
        // the same as the one Child compares with.
        DesktopHost.FrameDrawn = f =>
        {
            if (f.Frame == 1) Console.WriteLine("first-frame");
        };
        var options = DesktopOptions.Parse(new[] { "--assets", assets, "--cache-dir", cache, "--data-dir", Runs.DataDir(), "--seconds", "3", "--mute" });
        int code = DesktopHost.Run(options, DemoScenes.Register);
        // Read after the host returns, so the peak covers the whole run and not just the start-up.
        Console.WriteLine($"peak-mb {Process.GetCurrentProcess().PeakWorkingSet64 / 1e6:0}");
        return code;
    }
}
