namespace Engine;

/// <summary>
/// The running engine: objects, scenes, clocks, sequences, timed calls, tweens, physics and input.
/// One world is current per thread; game code reaches it through the static facades
/// (<see cref="Clock"/>, <see cref="SceneFlow"/>, <see cref="SceneObject.FindNamed"/>, ...).
///
/// Order of one frame (<see cref="Step"/>), kept in this order on purpose:
/// 1. clock; 2. Start of components that are new since the last frame; 3. pointer input;
/// 4. sequences, then timed calls; 5. tweens; 6. Update, then AfterUpdate; 7. physics and contacts;
/// 8. end-of-frame waits; 9. deferred destroys; 10. scene replacement and background loads.
/// </summary>
public sealed partial class World
{
    [ThreadStatic] private static World? _current;

    /// <summary>The world of this thread.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world is running on this thread; create one with new World().");

    public static bool HasCurrent => _current is not null;

    public FrameClock Clock { get; } = new();
    public SceneLoader Scenes { get; }
    public SequenceScheduler Sequences { get; }
    public TimedCalls Timers { get; }

    /// <summary>The generator behind <see cref="GameRandom"/>; seeded by the host for repeatable runs.</summary>
    public System.Random Rng { get; set; } = new();

    /// <summary>Design size of the screen in pixels (the window letterboxes it).</summary>
    public Vector2 ScreenSize { get; set; } = new(1920, 1080);

    /// <summary>Raised after a new scene became active (its objects are awake).</summary>
    public event Action<Scene>? ActiveSceneChanged;
    /// <summary>Raised at the very end of every frame.</summary>
    public event Action? FrameEnded;
    internal event Action<SceneObject>? ObjectDestroyed;
    internal event Action<Component>? ComponentDestroyed;

    public Scene? ActiveSceneOrNull { get; private set; }

    /// <summary>The platform services of this world (test doubles unless given).</summary>
    public Services Services { get; }

    /// <summary>Creates a world and makes it, and its services, current on this thread.</summary>
    public World(Services? services = null)
    {
        Services = services ?? Services.CreateTest();
        Services.Current = Services;
        Scenes = new SceneLoader(this);
        Sequences = new SequenceScheduler(this);
        Timers = new TimedCalls(this);
        _current = this;
        CreateSystems();
    }

    /// <summary>Makes this world the current one of the calling thread.</summary>
    public World MakeCurrent() { _current = this; Services.Current = Services; return this; }

    partial void CreateSystems();
    partial void TickInput();
    partial void TickTweens();
    partial void TickPhysics(float dt);

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds of real time.</summary>
    public void Step(float realDelta)
    {
        if (_current != this) MakeCurrent();
        Clock.Advance(realDelta);
        RunStarts();
        TickInput();
        Sequences.Tick();
        Timers.Tick();
        TickTweens();
        RunUpdates();
        TickPhysics(Clock.Delta);
        Sequences.TickEndOfFrame();
        ProcessDestroys();
        Scenes.EndOfFrame();
        Services.Notifications.Poll(inFront: !AppPaused);
        FrameEnded?.Invoke();
    }

    /// <summary>Loads the first scene of the build at once (before any frame).</summary>
    public void LoadFirstScene()
    {
        var def = Scenes.ByIndex(0) ?? throw new InvalidOperationException("The build has no scenes.");
        ReplaceScene(def, 0);
    }

    /// <summary>Loads the named scene at once (used by hosts and tests; game code uses <see cref="SceneFlow"/>).</summary>
    public bool LoadSceneNow(string name)
    {
        var def = Scenes.ByName(name);
        if (def is null) { Log.Error($"Scene '{name}' is not in the game's scene list; staying in the current scene."); return false; }
        ReplaceScene(def, Scenes.IndexOf(name));
        return true;
    }

    /// <summary>
    /// Starts the run in the named scene, as a host does for a start in a scene other than the first. When the game
    /// has said what every run needs whatever scene it starts in (<see cref="SceneLoader.StartUp"/>) and the scene
    /// is not the build's first (which sets that up itself), the start-up is built first, as a scene of its own that
    /// goes once its parts have started: what it keeps across scenes stays. No scene change is told for it.
    /// </summary>
    public bool StartIn(string name)
    {
        int index = Scenes.IndexOf(name);
        if (index > 0 && Scenes.StartUp is { } startUp)
        {
            ReplaceScene(new SceneDefinition(SceneLoader.StartUpName, startUp), -1, announce: false);
            // Its parts start as they would on the splash's first frame (some keep themselves only then).
            RunStarts();
        }
        return LoadSceneNow(name);
    }

    internal void ReplaceScene(SceneDefinition def, int index, bool announce = true)
    {
        var old = ActiveSceneOrNull;
        if (old is not null)
        {
            foreach (var root in RootsOf(old)) DestroyNow(root);
            old.IsLoaded = false;
        }
        var scene = new Scene(def.Name, index) { IsLoaded = true };
        ActiveSceneOrNull = scene;
        BeginBuild();
        try { def.Build(); }
        finally { EndBuild(); }
        if (announce) ActiveSceneChanged?.Invoke(scene);
    }

    internal void RaiseObjectDestroyed(SceneObject go) => ObjectDestroyed?.Invoke(go);
    internal void RaiseComponentDestroyed(Component c) => ComponentDestroyed?.Invoke(c);
}
