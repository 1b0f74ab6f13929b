using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using Engine;
using Engine.Testing;
using Engine.Testing.Fakes;

// The bird game flown headless at 60 frames per second by a steady finger that taps whenever the bird has
// sunk below the middle of the next gap. Warmed up until the pool has placed its first column a second time,
// then measured: frames per second and bytes allocated per frame, and for the frames that still allocate, what
// they had in common (a flap, a point, a candy and its coin, or none of these).
int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 10_000;
const float Dt = 1f / 60f;

if (typeof(World).Assembly.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled == true)
    Console.WriteLine("warning: the engine was built without optimisation; run with -c Release");

var host = new TestHost(GameScenes.Register, Dt, seed: 7);
host.Prefs.SetInt("privacy", 1);
host.Load(SceneNames.BirdMiniGame);
host.Frame();

var world = host.World;
var bird = host.Object("Bird").GetComponent<Bird>()!;
var birdAt = bird.Transform;
var pool = host.Object("ColumnPool").GetComponent<ColumnPool>()!;
var gaps = new Transform[pool.Columns.Length];
for (int i = 0; i < gaps.Length; i++) gaps[i] = pool.Columns[i].Transform.FindChild("ScoreGap")!;
var control = BirdGame.Current!;
var centre = new Vector2(960, 540);
var captured = (CapturingLogger)host.Services.Log.Sink;
bool down = false;
int taps = 0;

void Fly()
{
    // The gap the bird is heading for: the nearest one not yet behind it.
    float target = BirdMiniGameLayout.BirdStart.Y, nearest = float.MaxValue;
    float x = birdAt.Position.X;
    for (int i = 0; i < gaps.Length; i++)
    {
        var p = gaps[i].Position;
        if (p.X > x - 0.8f && p.X < nearest) { nearest = p.X; target = p.Y; }
    }
    bool tap = !down && (!bird.IsFlying || (birdAt.Position.Y < target - 0.3f && bird.VerticalSpeed < 0.5f));
    down = tap;
    if (tap) taps++;
    world.Input.SetPointer(centre, tap);
    host.Frame();
    // The host keeps every log line for tests to read; the list growing is the harness's, not the game's.
    captured.Clear();
}

// Warm-up: the first column is placed at 3 s and again (recycled) at 18 s.
int warm = host.FramesFor(20f);
for (int i = 0; i < warm && !control.IsOver; i++) Fly();
if (control.IsOver) { Console.WriteLine("the bird crashed during the warm-up"); return; }

// What each measured frame allocated and what happened in it; read after the run, when it is known which
// frames lie around a candy (its take starts 0.1 s before the count, its coin flies on for 3 s after).
var allocated = new long[frames];
var what = new Happened[frames];
var sw = new Stopwatch();
long before = GC.GetAllocatedBytesForCurrentThread();
sw.Start();
int gen0 = GC.CollectionCount(0);
var candies = bird.GetComponent<BirdCandyPickup>()!;
int tapsBefore = taps, scoreBefore = control.Score, candiesBefore = candies.CandiesTaken;
int flown = 0;
long last = before;
for (; flown < frames && !control.IsOver; flown++)
{
    int t = taps, s = control.Score, c = candies.CandiesTaken;
    Fly();
    long now = GC.GetAllocatedBytesForCurrentThread();
    allocated[flown] = now - last;
    what[flown] = (taps != t ? Happened.Flap : 0) | (control.Score != s ? Happened.Score : 0) | (candies.CandiesTaken != c ? Happened.Candy : 0);
    last = now;
}
sw.Stop();
long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

Console.WriteLine($"bird game, {flown:N0} frames flown{(control.IsOver ? " (then crashed)" : "")}, score {control.Score}: " +
    $"{flown / sw.Elapsed.TotalSeconds:N0} frames per second, {bytes / (double)Math.Max(1, flown):N1} bytes allocated per frame " +
    $"({bytes:N0} B in all, {GC.CollectionCount(0) - gen0} gen-0 collections; goal 0 B per frame)");
Console.WriteLine($"meanwhile {taps - tapsBefore} flaps, {control.Score - scoreBefore} points and {candies.CandiesTaken - candiesBefore} candies");
AllocationReport.Print(allocated, what, flown, before: host.FramesFor(0.1f), after: host.FramesFor(3f));
