using System.Diagnostics.Tracing;
using Desktop.Tests.Demo;
using Engine.Testing;

namespace Desktop.Bench;

/// <summary>A steady moment of the real game: the scene it opens, the steps that lead there, and how long it is measured.</summary>
internal sealed record RealScene(string Label, string Scene, string Steps, float Seconds);

/// <summary>The child runs that go through the real window host.</summary>
internal static class Runs
{
    public const int Width = 1280, Height = 720;

    public static readonly RealScene[] Scenes =
    {
        new("menu after its intro", SceneNames.MainScene, "wait 1\nhold CloseGDPRPanel_Btn 2.5\nwait 15", 5f),
        new("jug pouring", SceneNames.ChocolateMaking, "wait 3\ndrag jug pan_coll\nwait 0.3", 3f),
        new("level-complete coin rain", SceneNames.LevelComplete, "wait 2.5\ntap PuppyNext_Btn\nwait 0.7", 3f),
    };

    /// <summary>The stress scene through the engine and the renderer, at the floor's size.</summary>
    public static int Stress(string assets, string cache, int width, int height, Measure measure)
    {
        DesktopHost.FrameDrawn = f => measure.Add(f.FrameMs, f.Bytes);
        var options = DesktopOptions.Parse(new[] { "--assets", assets, "--cache-dir", cache, "--data-dir", DataDir(), "--scene", DemoScenes.Stress, "--size", $"{width}x{height}", "--mute" });
        options.VSync = false;
        options.QuitRequested = () => measure.Done;
        int code = DesktopHost.Run(options, DemoScenes.Register);
        measure.Print();
        return code;
    }

    /// <summary>One real scene in the game's window: its steps played by script, then measured for its seconds.</summary>
    public static int Scene(RealScene scene, string cache, Measure measure, bool where, bool paced)
    {
        using var sources = where ? new AllocationSources() : null;
        var data = DataDir();
        DesktopHost.FrameDrawn = f =>
        {
            measure.Add(f.FrameMs, f.Bytes);
            if (sources is not null) sources.On = measure.On;
        };
        if (where)
            DesktopHost.WindowClosing = _ =>
            {
                if (DesktopHost.Renderer is not { } r) return;
                Console.WriteLine($"# held: {r.Textures.AtlasPages} atlas pages, {r.Textures.OwnTextures} own textures, {r.Fonts.Loaded} font sizes, {r.Textures.Art.Rendered} drawings rendered; managed heap {GC.GetTotalMemory(false) / 1e6:0} MB (committed {GC.GetGCMemoryInfo().TotalCommittedBytes / 1e6:0} MB), resident {Environment.WorkingSet / 1e6:0} MB");
            };
        var options = DesktopOptions.Parse(new[] { "--scene", scene.Scene, "--size", $"{Width}x{Height}", "--cache-dir", cache, "--data-dir", data, "--mute" });
        options.VSync = paced;
        options.Script = world => Play(world, scene, measure);
        try
        {
            int code = DesktopHost.Run(options, world =>
            {
                world.Rng = new Random(7);
                CrossSceneState.Current.ChosenSweet = 2;
                GameScenes.Register(world);
            });
            measure.Print();
            sources?.Print();
            return code;
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    /// <summary>How long a scene is measured: its own seconds, or BENCH_SECONDS (a longer run gives <c>--where</c> more samples).</summary>
    private static float Seconds(RealScene scene)
        => float.TryParse(Environment.GetEnvironmentVariable("BENCH_SECONDS"), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0 ? s : scene.Seconds;

    /// <summary>A data folder of this run's own, so a bench never waits on (or touches) a player's saved progress.</summary>
    public static string DataDir() => Path.Combine(Path.GetTempPath(), "desktop-bench-data-" + Environment.ProcessId);

    private static IEnumerator<string?> Play(Engine.World world, RealScene scene, Measure measure)
    {
        var input = new InputScript(world);
        // Made before the measured frames, so they do not count the script's own small objects.
        var measured = input.Wait(Seconds(scene)).GetEnumerator();
        foreach (var step in HostScript.Parse(scene.Steps))
            foreach (var _ in input.Play(step)) yield return null;
        measure.On = true;
        while (measured.MoveNext()) yield return null;
        measure.On = false;
    }
}

/// <summary>Which types the measured frames allocate, from the runtime's allocation samples (about one per 100 KB).</summary>
internal sealed class AllocationSources : EventListener
{
    private readonly Dictionary<string, long> _bytes = new();
    // Only the window's thread counts: art is rendered on worker threads, and that is not the frame's.
    private readonly long _thread = GetThreadId();
    public volatile bool On;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetThreadId();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.OSThreadId != _thread || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
        int t = e.PayloadNames!.IndexOf("TypeName"), a = e.PayloadNames.IndexOf("AllocationAmount");
        if (t < 0 || a < 0) return;
        var name = e.Payload[t] as string ?? "?";
        lock (_bytes) _bytes[name] = _bytes.GetValueOrDefault(name) + Convert.ToInt64(e.Payload[a]);
    }

    public void Print()
    {
        lock (_bytes)
            foreach (var (name, bytes) in _bytes.OrderByDescending(kv => kv.Value).Take(15))
                Console.WriteLine($"# allocated {bytes / 1024.0,9:0} KB  {name}");
    }
}
