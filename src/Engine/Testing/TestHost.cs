using Engine.Testing.Fakes;

namespace Engine.Testing;

/// <summary>
/// Runs the game headless for tests and scripted runs: boots the first scene or loads one, steps
/// frames at a fixed delta, presses, moves and releases the pointer, taps and drags objects by name,
/// and reads the preference store, the active scene and the captured log. Unless other services are
/// given, every platform service is a test double that the host exposes (web, ping, reachability, clock).
/// </summary>
public sealed class TestHost
{
    public World World { get; }
    public Services Services => World.Services;
    /// <summary>Seconds of one frame.</summary>
    public float FixedDelta { get; }
    /// <summary>Names of the scenes that became active, in order.</summary>
    public List<string> SceneChanges { get; } = new();

    public TestHost(Action<World> setup, float fixedDelta = 1f / 60f, Services? services = null, int? seed = null)
    {
        FixedDelta = fixedDelta;
        World = new World(services);
        if (seed is { } s) World.Rng = new System.Random(s);
        World.ActiveSceneChanged += scene => SceneChanges.Add(scene.Name);
        Input = new InputScript(World);
        setup(World);
    }

    public TestHost Boot()
    {
        World.MakeCurrent();
        World.LoadFirstScene();
        return this;
    }

    public TestHost Load(string scene)
    {
        World.MakeCurrent();
        if (!World.LoadSceneNow(scene)) throw new InvalidOperationException($"Scene '{scene}' is not in the build.");
        return this;
    }

    /// <summary>Starts in <paramref name="scene"/> as the game's hosts do: the run's start-up first (<see cref="World.StartIn"/>).</summary>
    public TestHost StartIn(string scene)
    {
        World.MakeCurrent();
        if (!World.StartIn(scene)) throw new InvalidOperationException($"Scene '{scene}' is not in the build.");
        return this;
    }

    public string ActiveScene => World.ActiveSceneOrNull?.Name ?? "";

    // ---- time ----

    public void Frame() => World.Step(FixedDelta);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of real (host) time have passed.</summary>
    public void Run(float seconds) => Frames(FramesFor(seconds));

    public int FramesFor(float seconds) => (int)Math.Ceiling(seconds / FixedDelta - 1e-4);

    /// <summary>Steps until the condition holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        int max = FramesFor(maxSeconds);
        for (int i = 0; i < max; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    // ---- pointer and keys ----

    /// <summary>The gestures behind the operations below; each of its frames is stepped at once.</summary>
    public InputScript Input { get; }

    private void Play(IEnumerable<bool> frames)
    {
        foreach (var _ in frames) Frame();
    }

    /// <summary>Presses at a screen point (design pixels, origin bottom-left) and runs one frame.</summary>
    public void PointerDown(Vector2 screen) => Play(Input.Down(screen));

    /// <summary>Moves the pointer (held or not) and runs one frame.</summary>
    public void PointerMove(Vector2 screen) => Play(Input.Move(screen));

    /// <summary>Releases where the pointer is and runs one frame.</summary>
    public void PointerUp() => Play(Input.Up());

    public void PointerDownAtWorld(Vector3 world) => PointerDown(WorldToScreen(world));
    public void PointerMoveToWorld(Vector3 world) => PointerMove(WorldToScreen(world));

    /// <summary>Press and release on the named active object.</summary>
    public void Tap(string name) => Play(Input.Tap(name));

    /// <summary>Presses on <paramref name="name"/>, moves over <paramref name="moveFrames"/> frames onto <paramref name="onto"/>, releases there.</summary>
    public void Drag(string name, string onto, int moveFrames = 12) => Play(Input.Drag(name, onto, moveFrames));

    /// <summary>Taps <paramref name="name"/>, moves the pointer unpressed onto <paramref name="onto"/>, taps there.</summary>
    public void Carry(string name, string onto, int moveFrames = 12) => Play(Input.Carry(name, onto, moveFrames));

    /// <summary>Presses and releases a key (a frame each).</summary>
    public void Press(Key key) => Play(Input.Press(key));

    /// <summary>Presses and releases a gamepad button (a frame each).</summary>
    public void Press(PadButton button) => Play(Input.Press(button));

    /// <summary>Turns the mouse wheel by <paramref name="notches"/> (positive away from the user) and plays the frame that takes it.</summary>
    public void Wheel(float notches)
    {
        World.Input.AddWheel(notches);
        Frames(1);
    }

    /// <summary>Presses and releases the back key (a frame each).</summary>
    public void Back() => Play(Input.Back());

    /// <summary>Plays one script step.</summary>
    public void Play(ScriptStep step) => Play(Input.Play(step));

    public Vector2 ScreenPointOf(SceneObject go) => Input.ScreenPointOf(go);

    public Vector2 WorldToScreen(Vector3 world) => Input.WorldToScreen(world);

    // ---- reading the game ----

    /// <summary>The active object with this name; fails clearly when there is none.</summary>
    public SceneObject Object(string name) => Input.Object(name);

    public bool Exists(string name)
    {
        World.MakeCurrent();
        return SceneObject.FindNamed(name) is not null;
    }

    public IPreferenceStore Prefs => Services.Prefs;

    /// <summary>Every captured log message, in order (test services only).</summary>
    public IReadOnlyList<string> Log => (Services.Log.Sink as CapturingLogger)?.Lines.Select(l => l.Message).ToList()
        ?? throw new InvalidOperationException("The host's logger does not capture.");

    public FakeWeb Web => (FakeWeb)Services.Web;
    public FakePing Ping => (FakePing)Services.Ping;
    public FakeReachability Reachability => (FakeReachability)Services.Reachability;
    public FakeClock Clock => (FakeClock)Services.Clock;
    public FakeUrlOpener Urls => (FakeUrlOpener)Services.Urls;
}
