namespace Engine;

/// <summary>
/// The build's scene list and the loader. Loads replace the active scene at the end of the frame;
/// kept objects stay. A name or index that is not in the build is reported in the log and nothing happens.
/// </summary>
public sealed class SceneLoader
{
    /// <summary>How much of a background load is prepared per frame (of 0.9).</summary>
    internal const float PreparePerFrame = 0.3f;

    private readonly World _world;
    private readonly List<SceneDefinition> _build = new();
    private readonly List<SceneLoad> _background = new();
    private SceneDefinition? _pending;

    internal SceneLoader(World world) => _world = world;

    /// <summary>Raised after a scene has replaced the previous one and its objects are awake.</summary>
    public event Action<Scene>? Loaded;

    public int BuildCount => _build.Count;

    /// <summary>The name of the passing scene <see cref="StartUp"/> is built in.</summary>
    public const string StartUpName = "StartUp";

    /// <summary>
    /// What every run needs whatever scene it starts in (the game's long-lived parts), built before a start in a scene
    /// other than the first (<see cref="World.StartIn"/>); the first scene of the build sets it up itself.
    /// </summary>
    public Action? StartUp { get; set; }
    public IReadOnlyList<SceneDefinition> Build => _build;

    /// <summary>Adds a scene to the build; its index is its position in the list.</summary>
    public void Register(string name, Action build)
    {
        if (_build.Exists(d => d.Name == name)) throw new ArgumentException($"Scene '{name}' is registered twice.");
        _build.Add(new SceneDefinition(name, build));
    }

    public SceneDefinition? ByName(string name) => _build.Find(d => d.Name == name);
    public SceneDefinition? ByIndex(int index) => index >= 0 && index < _build.Count ? _build[index] : null;
    public int IndexOf(string name) => _build.FindIndex(d => d.Name == name);

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public void Load(string name) => Queue(ByName(name), $"Scene '{name}' is not in the game's scene list; staying in the current scene.");

    public void Load(int index) => Queue(ByIndex(index), $"Scene number {index} is not in the game's scene list; staying in the current scene.");

    private void Queue(SceneDefinition? def, string error)
    {
        if (def is null) { Log.Error(error); return; }
        _pending = def;
    }

    public SceneLoad? LoadInBackground(string name) => Background(ByName(name), $"Scene '{name}' is not in the game's scene list; staying in the current scene.");
    public SceneLoad? LoadInBackground(int index) => Background(ByIndex(index), $"Scene number {index} is not in the game's scene list; staying in the current scene.");

    private SceneLoad? Background(SceneDefinition? def, string error)
    {
        if (def is null) { Log.Error(error); return null; }
        var op = new SceneLoad(def);
        _background.Add(op);
        return op;
    }

    /// <summary>
    /// Asks to unload a scene. Only one scene is loaded at a time, and the active scene is replaced
    /// by the next load, so the request is recorded in the log and nothing else happens.
    /// </summary>
    public SceneLoad? Unload(string name)
    {
        UnloadRequests.Add(name);
        if (_world.ActiveSceneOrNull?.Name != name)
            Log.Warning($"Scene '{name}' is not loaded; nothing to unload.");
        return null;
    }

    public SceneLoad? Unload(int index) => Unload(ByIndex(index)?.Name ?? $"#{index}");

    /// <summary>Names of the scenes whose unloading was asked for, in order.</summary>
    public List<string> UnloadRequests { get; } = new();

    /// <summary>Counts requests to free unused assets (the desktop drops cached textures nothing draws).</summary>
    public int FreeUnusedRequests { get; internal set; }

    internal bool HasWork => _pending is not null || _background.Count > 0;

    /// <summary>End of frame: advance background loads, then replace the scene when one is due.</summary>
    internal void EndOfFrame()
    {
        SceneDefinition? activate = null;
        SceneLoad? activatedOp = null;
        for (int i = 0; i < _background.Count; i++)
        {
            var op = _background[i];
            if (op.Progress < 0.9f) op.Progress = Math.Min(0.9f, op.Progress + PreparePerFrame);
            else if (op.MayActivate && activate is null)
            {
                activate = op.target;
                activatedOp = op;
                _background.RemoveAt(i);
                i--;
            }
        }
        if (_pending is not null) { activate = _pending; _pending = null; }
        if (activate is null) return;
        _world.ReplaceScene(activate, IndexOf(activate.Name));
        activatedOp?.Complete();
        Loaded?.Invoke(_world.ActiveSceneOrNull!);
    }
}

/// <summary>The current world's scene loader, for game code.</summary>
public static class SceneFlow
{
    private static SceneLoader L => World.Current.Scenes;
    public static void Load(string name) => L.Load(name);
    public static void Load(int index) => L.Load(index);
    public static SceneLoad? LoadInBackground(string name) => L.LoadInBackground(name);
    public static SceneLoad? LoadInBackground(int index) => L.LoadInBackground(index);
    public static SceneLoad? Unload(string name) => L.Unload(name);
    public static SceneLoad? Unload(int index) => L.Unload(index);
    public static Scene ActiveScene() => World.Current.ActiveSceneOrNull ?? Scene.None;
    public static int BuildCount => L.BuildCount;
}

/// <summary>Asset housekeeping requests.</summary>
public static class AssetCache
{
    /// <summary>Asks the engine to drop assets that nothing uses any more.</summary>
    public static SceneLoad FreeUnused()
    {
        World.Current.Scenes.FreeUnusedRequests++;
        var op = new SceneLoad(null);
        op.Complete();
        return op;
    }
}
