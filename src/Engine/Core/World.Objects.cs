namespace Engine;

// Object registry, roots and look-ups.
public sealed partial class World
{
    private readonly List<GameObject> _objects = new();
    private readonly List<Transform> _roots = new();
    private int _templateDepth;

    /// <summary>Every live object, templates included, in creation order.</summary>
    public IReadOnlyList<GameObject> AllObjects => _objects;

    internal void Register(GameObject go)
    {
        _objects.Add(go);
        _roots.Add(go.transform);
        go.ownScene = _templateDepth > 0 ? Scene.Templates : ActiveSceneOrNull;
        if (_buildDepth > 0) _buildObjects.Add(go);
    }

    internal void AddRoot(Transform t)
    {
        _roots.Add(t);
        t.gameObject.ownScene ??= ActiveSceneOrNull;
    }

    internal void RemoveRoot(Transform t) => _roots.Remove(t);

    internal int RootIndexOf(Transform t)
    {
        var scene = t.gameObject.ownScene;
        int i = 0;
        foreach (var r in _roots)
        {
            if (r == t) return i;
            if (r.gameObject.ownScene == scene) i++;
        }
        return -1;
    }

    internal GameObject[] RootsOf(Scene scene)
    {
        var list = new List<GameObject>();
        foreach (var r in _roots)
            if (r.gameObject.ownScene == scene) list.Add(r.gameObject);
        return list.ToArray();
    }

    internal void Keep(GameObject root)
    {
        if (root.ownScene == Scene.Templates) return;
        root.ownScene = Scene.Kept;
    }

    /// <summary>True when the object is in a loaded scene (not a template).</summary>
    internal static bool InLoadedScene(GameObject go) => go.transform.root.gameObject.ownScene != Scene.Templates;

    /// <summary>Creates objects that are templates: never active, never unloaded, copied with Instantiate.</summary>
    public GameObject CreateTemplate(string name, Action<GameObject> build)
    {
        _templateDepth++;
        try
        {
            var go = new GameObject(name);
            build(go);
            return go;
        }
        finally { _templateDepth--; }
    }

    internal bool IsTemplateRoot(GameObject go) => go.ownScene == Scene.Templates;

    internal GameObject? FindByName(string name)
    {
        foreach (var go in _objects)
            if (go.name == name && go.activeInHierarchy) return go;
        return null;
    }

    internal GameObject? FindByTag(string tag)
    {
        foreach (var go in _objects)
            if (go.tag == tag && go.activeInHierarchy) return go;
        return null;
    }

    internal GameObject[] FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in _objects)
            if (go.tag == tag && go.activeInHierarchy) list.Add(go);
        return list.ToArray();
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : Component
    {
        foreach (var go in _objects)
        {
            if (!(includeInactive ? InLoadedScene(go) : go.activeInHierarchy)) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal T[] FindObjectsOfType<T>(bool includeInactive) where T : Component
    {
        var list = new List<T>();
        foreach (var go in _objects)
        {
            if (!(includeInactive ? InLoadedScene(go) : go.activeInHierarchy)) continue;
            foreach (var c in go.components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list.ToArray();
    }
}
