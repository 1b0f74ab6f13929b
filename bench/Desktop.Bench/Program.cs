using System.Diagnostics;
using System.Globalization;
using Desktop;
using Desktop.Tests.Demo;

namespace Desktop.Bench;

/// <summary>
/// Window benchmarks. Run under a display (for example
/// <c>xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/Desktop.Bench</c>):
/// (a) the stress scene (2,000 sprites, 20 labels, 5 particle effects) through the engine and the renderer against
/// a plain Raylib loop drawing the same 2,000 textures and labels, each in its own process, printing both mean frame times; (b) start-up to the first
/// drawn frame with a warm texture cache, and peak memory. With <c>--analytics</c> (no display needed): 100,000
/// analytics events through the local store.
/// </summary>
public static class Program
{
    private const int WarmupFrames = 120;
    private const int MeasuredFrames = 600;

    public static int Main(string[] args)
    {
        if (args.Contains("--analytics")) return AnalyticsBench.Run();
        var assets = Arg(args, "--assets") ?? BenchAssets.Prepare();
        if (args.Contains("--ours")) return Ours(assets, Arg(args, "--cache-dir")!);
        if (args.Contains("--plain")) return PlainLoop.Run(assets, oneTexture: false);
        if (args.Contains("--plain-one-texture")) return PlainLoop.Run(assets, oneTexture: true);
        if (args.Contains("--startup")) return Startup(assets, Arg(args, "--cache-dir")!);
        return Driver(assets);
    }

    private static string? Arg(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private static int Driver(string assets)
    {
        var cache = Path.Combine(Path.GetTempPath(), "desktop-bench-cache-" + Environment.ProcessId);
        try
        {
            Console.WriteLine($"assets: {assets}");
            Console.WriteLine($"(a) {DemoScenes.StressSprites} moving sprites, {DemoScenes.StressLabels} labels and {DemoScenes.StressEffects} particle effects (the plain loops draw no particles), {MeasuredFrames} frames after {WarmupFrames} to warm up, no vsync, best of 2");
            // Each loop runs twice, taking turns, and the better run of each counts: the software renderer is noisy.
            Dictionary<string, double> ours = null!, plain = null!, one = null!;
            for (int round = 0; round < 2; round++)
            {
                ours = Better(ours, Child("--ours", assets, cache));
                plain = Better(plain, Child("--plain", assets, cache));
                one = Better(one, Child("--plain-one-texture", assets, cache));
            }
            double o = Value(ours, "mean-ms"), p = Value(plain, "mean-ms"), p1 = Value(one, "mean-ms");
            Console.WriteLine($"    engine + renderer             : {o,7:0.00} ms/frame (p95 {Value(ours, "p95-ms"):0.00}; world step {Value(ours, "step-ms"):0.00}, building the picture {Value(ours, "draw-ms"):0.00}; {Value(ours, "commands"):0} draw commands, {Value(ours, "particles"):0} particles on average)");
            Console.WriteLine($"    plain Raylib, texture each    : {p,7:0.00} ms/frame (p95 {Value(plain, "p95-ms"):0.00})");
            Console.WriteLine($"    plain Raylib, one texture     : {p1,7:0.00} ms/frame (p95 {Value(one, "p95-ms"):0.00})");
            Console.WriteLine($"    ratio to plain                : {o / p:0.00} (target 1.25 or less); to the one-texture loop {o / p1:0.00}");
            Console.WriteLine($"    peak memory, stress scene: {Value(ours, "peak-mb"):0} MB (plain loop {Value(plain, "peak-mb"):0} MB)");

            Child("--startup", assets, cache); // fills the texture cache
            var sw = Stopwatch.StartNew();
            var warm = Child("--startup", assets, cache, firstFrame: sw);
            Console.WriteLine("(b) demo scene, warm texture cache");
            Console.WriteLine($"    start-up to first drawn frame: {Value(warm, "first-frame-s"):0.000} s (target 1.5 s or less)");
            Console.WriteLine($"    peak memory after 3 s: {Value(warm, "peak-mb"):0} MB (target 300 MB or less)");
            return 0;
        }
        finally
        {
            try { Directory.Delete(cache, true); } catch (IOException) { }
        }
    }

    private static Dictionary<string, double> Child(string mode, string assets, string cache, Stopwatch? firstFrame = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { typeof(Program).Assembly.Location, mode, "--assets", assets, "--cache-dir", cache }) start.ArgumentList.Add(a);
        firstFrame?.Restart();
        using var p = Process.Start(start)!;
        var values = new Dictionary<string, double>();
        var err = p.StandardError.ReadToEndAsync();
        string? line;
        while ((line = p.StandardOutput.ReadLine()) is not null)
        {
            if (line == "first-frame" && firstFrame is not null) values["first-frame-s"] = firstFrame.Elapsed.TotalSeconds;
            var parts = line.Split(' ');
            if (parts.Length == 2 && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) values[parts[0]] = v;
        }
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{mode} failed ({p.ExitCode}): {err.Result}");
        return values;
    }

    private static Dictionary<string, double> Better(Dictionary<string, double>? a, Dictionary<string, double> b)
        => a is null || Value(b, "mean-ms") < Value(a, "mean-ms") ? b : a;

    private static double Value(Dictionary<string, double> values, string key) => values.TryGetValue(key, out var v) ? v : double.NaN;

    private static int Ours(string assets, string cache)
    {
        var times = new List<double>();
        var sw = new Stopwatch();
        int commands = 0;
        double step = 0, draw = 0, particles = 0;
        Desktop.Rendering.ParticlesDrawSource? fx = null;
        DesktopHost.FrameDrawn = f =>
        {
            if (f.Frame == WarmupFrames) sw.Start();
            else if (f.Frame > WarmupFrames)
            {
                times.Add(sw.Elapsed.TotalMilliseconds);
                sw.Restart();
                step += f.StepMs;
                draw += f.DrawMs;
                fx ??= DesktopHost.Renderer?.WorldSources.OfType<Desktop.Rendering.ParticlesDrawSource>().FirstOrDefault();
                particles += fx?.LastParticleCount ?? 0;
            }
            commands = DesktopHost.Renderer?.LastCommandCount ?? 0;
        };
        var options = DesktopOptions.Parse(new[] { "--assets", assets, "--cache-dir", cache, "--scene", DemoScenes.Stress, "--size", "1920x1080" });
        options.VSync = false;
        options.QuitRequested = () => times.Count >= MeasuredFrames;
        int code = DesktopHost.Run(options, DemoScenes.Register);
        Console.WriteLine(FormattableString.Invariant($"step-ms {step / times.Count:0.000}"));
        Console.WriteLine(FormattableString.Invariant($"draw-ms {draw / times.Count:0.000}"));
        Report(times);
        Console.WriteLine($"commands {commands}");
        Console.WriteLine(FormattableString.Invariant($"particles {particles / times.Count:0}"));
        Console.WriteLine($"peak-mb {Process.GetCurrentProcess().PeakWorkingSet64 / 1e6:0}");
        return code;
    }

    internal static void Report(List<double> times)
    {
        times.Sort();
        Console.WriteLine(FormattableString.Invariant($"mean-ms {times.Average():0.000}"));
        Console.WriteLine(FormattableString.Invariant($"p95-ms {times[(int)(times.Count * 0.95)]:0.000}"));
    }

    private static int Startup(string assets, string cache)
    {
        DesktopHost.FrameDrawn = f =>
        {
            if (f.Frame == 1) Console.WriteLine("first-frame");
        };
        var options = DesktopOptions.Parse(new[] { "--assets", assets, "--cache-dir", cache, "--seconds", "3" });
        options.Msaa = Environment.GetEnvironmentVariable("BENCH_NO_MSAA") is null;
        int code = DesktopHost.Run(options, DemoScenes.Register);
        Console.WriteLine($"peak-mb {Process.GetCurrentProcess().PeakWorkingSet64 / 1e6:0}");
        Console.WriteLine($"managed-mb {GC.GetGCMemoryInfo().HeapSizeBytes / 1e6:0}");
        return code;
    }
}
