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
    private readonly List<AsyncOperation> _background = new();
    private SceneDefinition? _pending;

    internal SceneLoader(World world) => _world = world;

    /// <summary>Raised after a scene has replaced the previous one and its objects are awake.</summary>
    public event Action<Scene>? sceneLoaded;

    public int sceneCountInBuildSettings => _build.Count;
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
    public void LoadScene(string name) => Queue(ByName(name), $"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");

    public void LoadScene(int index) => Queue(ByIndex(index), $"Scene with build index {index} couldn't be loaded because it is not in the build settings.");

    private void Queue(SceneDefinition? def, string error)
    {
        if (def is null) { Debug.LogError(error); return; }
        _pending = def;
    }

    public AsyncOperation? LoadSceneAsync(string name) => Background(ByName(name), $"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");
    public AsyncOperation? LoadSceneAsync(int index) => Background(ByIndex(index), $"Scene with build index {index} couldn't be loaded because it is not in the build settings.");

    private AsyncOperation? Background(SceneDefinition? def, string error)
    {
        if (def is null) { Debug.LogError(error); return null; }
        var op = new AsyncOperation(def);
        _background.Add(op);
        return op;
    }

    /// <summary>
    /// Asks to unload a scene. Only one scene is loaded at a time, and the active scene is replaced
    /// by the next load, so the request is recorded in the log and nothing else happens.
    /// </summary>
    public AsyncOperation? UnloadSceneAsync(string name)
    {
        UnloadRequests.Add(name);
        if (_world.ActiveSceneOrNull?.name != name)
            Debug.LogWarning($"Scene '{name}' is not loaded; nothing to unload.");
        return null;
    }

    public AsyncOperation? UnloadSceneAsync(int index) => UnloadSceneAsync(ByIndex(index)?.Name ?? $"#{index}");

    /// <summary>Names of the scenes whose unloading was asked for, in order.</summary>
    public List<string> UnloadRequests { get; } = new();

    /// <summary>Counts requests to free unused assets (the desktop drops cached textures nothing draws).</summary>
    public int UnloadUnusedAssetsRequests { get; internal set; }

    internal bool HasWork => _pending is not null || _background.Count > 0;

    /// <summary>End of frame: advance background loads, then replace the scene when one is due.</summary>
    internal void EndOfFrame()
    {
        SceneDefinition? activate = null;
        AsyncOperation? activatedOp = null;
        for (int i = 0; i < _background.Count; i++)
        {
            var op = _background[i];
            if (op.progress < 0.9f) op.progress = Math.Min(0.9f, op.progress + PreparePerFrame);
            else if (op.allowSceneActivation && activate is null)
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
        sceneLoaded?.Invoke(_world.ActiveSceneOrNull!);
    }
}

/// <summary>The current world's scene loader, for game code.</summary>
public static class SceneManager
{
    private static SceneLoader L => World.Current.Scenes;
    public static void LoadScene(string name) => L.LoadScene(name);
    public static void LoadScene(int index) => L.LoadScene(index);
    public static AsyncOperation? LoadSceneAsync(string name) => L.LoadSceneAsync(name);
    public static AsyncOperation? LoadSceneAsync(int index) => L.LoadSceneAsync(index);
    public static AsyncOperation? UnloadSceneAsync(string name) => L.UnloadSceneAsync(name);
    public static AsyncOperation? UnloadSceneAsync(int index) => L.UnloadSceneAsync(index);
    public static Scene GetActiveScene() => World.Current.ActiveSceneOrNull ?? Scene.None;
    public static int sceneCountInBuildSettings => L.sceneCountInBuildSettings;
}

/// <summary>Asset housekeeping requests.</summary>
public static class Resources
{
    /// <summary>Asks the engine to drop assets that nothing uses any more.</summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        World.Current.Scenes.UnloadUnusedAssetsRequests++;
        var op = new AsyncOperation(null);
        op.Complete();
        return op;
    }
}
