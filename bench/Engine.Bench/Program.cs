using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using Engine;
using Engine.Layout;

// Headless frame cost of a busy steady scene: 1,000 objects, each with a ping-pong move and a sequence
// that waits 0.1 s in a loop. Prints frames per second and bytes allocated per frame.
int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 20_000;
const int Objects = 1000;
const float Dt = 1f / 60f;

if (typeof(World).Assembly.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled == true)
    Console.WriteLine("warning: the engine was built without optimisation; run with -c Release");

Measure("1,000 ping-pong moves + 1,000 sequences", tweens: true, sequences: true);
Measure("1,000 ping-pong moves only", tweens: true, sequences: false);
Measure("1,000 sequences only", tweens: false, sequences: true);
MeasureSceneLoad();
MeasureSteadyScene();

// Loading a scene of 500 objects (sprite, trigger, body, a behaviour each), replacing the previous one.
void MeasureSceneLoad()
{
    var w = new World();
    w.Scenes.Register("A", () => FiveHundred("a"));
    w.Scenes.Register("B", () => FiveHundred("b"));
    w.LoadFirstScene();
    for (int i = 0; i < 20; i++) { w.LoadSceneNow(i % 2 == 0 ? "B" : "A"); w.Step(Dt); } // warm-up
    const int Loads = 200;
    var times = new double[Loads];
    for (int i = 0; i < Loads; i++)
    {
        var sw = Stopwatch.StartNew();
        w.LoadSceneNow(i % 2 == 0 ? "B" : "A");
        sw.Stop();
        times[i] = sw.Elapsed.TotalMilliseconds;
        w.Step(Dt);
    }
    Array.Sort(times);
    Console.WriteLine($"scene load, 500 objects: median {times[Loads / 2]:N2} ms, 95th percentile {times[Loads * 95 / 100]:N2} ms (target 5 ms)");
}

void FiveHundred(string prefix)
{
    Build.MainCamera("#FFF4E0");
    for (int i = 0; i < 500; i++)
        Build.Object(prefix + i).At(i % 25 * 0.7f - 8, i / 25 * 0.5f - 4.5f).Sprite("ui/coin", order: i % 7).Box(0.5f, 0.5f, trigger: true).Body().Add<Idle>();
}

// A steady scene where nothing starts: updates, resting contacts, sprites. Nothing may be allocated per frame.
void MeasureSteadyScene()
{
    var w = new World();
    w.Scenes.Register("S", () => FiveHundred("s"));
    w.LoadFirstScene();
    for (int i = 0; i < 600; i++) w.Step(Dt);
    long before = GC.GetAllocatedBytesForCurrentThread();
    var sw = Stopwatch.StartNew();
    const int Frames = 5000;
    for (int i = 0; i < Frames; i++) w.Step(Dt);
    sw.Stop();
    long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
    Console.WriteLine($"steady scene, 500 objects with updates and touching triggers: {Frames / sw.Elapsed.TotalSeconds:N0} frames/s, {(double)allocated / Frames:N2} bytes/frame");
}

void Measure(string label, bool tweens, bool sequences)
{
    var w = new World();
    for (int i = 0; i < Objects; i++)
    {
        var go = new SceneObject("item");
        var start = new Vector3(i % 40, i / 40, 0);
        go.Transform.Position = start;
        if (sequences) go.AddComponent<Ticker>();
        if (tweens)
            Tweens.MoveTo(go, new TweenArgs { X = start.X + 1f, Y = start.Y + 0.5f, Time = 1f, Ease = Easing.InOutSine, Loop = LoopType.PingPong });
    }
    for (int i = 0; i < 3000; i++) w.Step(Dt);   // warm-up: starts, tiered compilation

    GC.Collect();
    GC.WaitForPendingFinalizers();
    int gen0 = GC.CollectionCount(0);
    var sw = new Stopwatch();
    long before = GC.GetAllocatedBytesForCurrentThread();
    sw.Start();
    for (int i = 0; i < frames; i++) w.Step(Dt);
    sw.Stop();
    long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

    Console.WriteLine($"{label}: {frames / sw.Elapsed.TotalSeconds:N0} frames/s, "
        + $"{sw.Elapsed.TotalMilliseconds * 1000 / frames:N1} us/frame, {(double)allocated / frames:N2} bytes/frame ({allocated:N0} bytes in all), "
        + $"{GC.CollectionCount(0) - gen0} gen-0 collections over {frames:N0} frames; tweens {w.Tweens.ActiveCount}, sequences {w.Sequences.Count}");
}

/// <summary>A behaviour with a cheap update, like most of the game's.</summary>
internal sealed class Idle : GameComponent
{
    public float t;
    protected override void Update() => t += GameTime.Delta;
}

/// <summary>A sequence that wakes every 0.1 s of game time, for ever.</summary>
internal sealed class Ticker : GameComponent
{
    public int wakes;

    protected override void OnStarted() => StartSequence(Loop());

    private IEnumerator<Wait> Loop()
    {
        while (true)
        {
            wakes++;
            yield return Wait.Seconds(0.1f);
        }
    }
}
