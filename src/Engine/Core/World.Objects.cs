/*
 * Keeps two lists that other parts of the world read: every registered object in creation order,
 * and the root transforms in sibling order. Register puts a new object in both; AddRoot and
 * RemoveRoot then keep the root list in step as parents change. A root's ownScene decides its
 * fate: ReplaceScene destroys what RootsOf returns for the old scene, so roots marked Templates or
 * Kept stay. The look-ups scan the object list from the front, so the oldest match wins.
 */
namespace Engine;

// Object registry, roots and look-ups.
public sealed partial class World
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<Transform> _roots = new();
    /// <summary>
    /// Above zero while CreateTemplate runs its build callback; a count rather than a flag, so a
    /// nested call does not end the outer one's template mode.
    /// </summary>
    private int _templateDepth;

    /// <summary>Every live object, templates included, in creation order.</summary>
    public IReadOnlyList<SceneObject> AllObjects => _objects;

    internal void Register(SceneObject go)
    {
        _objects.Add(go);
        // A new object starts as a root; RemoveRoot has to take it out once it gets a parent.
        _roots.Add(go.Transform);
        go.ownScene = _templateDepth > 0 ? Scene.Templates : ActiveSceneOrNull;
        if (_buildDepth > 0) _buildObjects.Add(go);
    }

    internal void AddRoot(Transform t)
    {
        _roots.Add(t);
        // Fills in a scene only when there is none, so a Kept or Templates mark survives.
        t.Owner.ownScene ??= ActiveSceneOrNull;
    }

    internal void RemoveRoot(Transform t) => _roots.Remove(t);

    internal int RootIndexOf(Transform t)
    {
        // Counts only roots of the same scene: with roots A (active), T (Templates), B (active), B
        // gets index 1.
        var scene = t.Owner.ownScene;
        int i = 0;
        foreach (var r in _roots)
        {
            if (r == t) return i;
            if (r.Owner.ownScene == scene) i++;
        }
        return -1;
    }

    internal SceneObject[] RootsOf(Scene scene)
    {
        var list = new List<SceneObject>();
        foreach (var r in _roots)
            if (r.Owner.ownScene == scene) list.Add(r.Owner);
        // A separate array lets ReplaceScene destroy the roots while it loops, even as _roots
        // changes.
        return list.ToArray();
    }

    internal void Keep(SceneObject root)
    {
        // A template stays a template; moving it to Kept would make InLoadedScene count it.
        if (root.ownScene == Scene.Templates) return;
        root.ownScene = Scene.Kept;
    }

    /// <summary>True when the object is in a loaded scene (not a template).</summary>
    internal static bool InLoadedScene(SceneObject go) => go.Transform.Root.Owner.ownScene != Scene.Templates;

    /// <summary>Creates objects that are templates: never active, never unloaded, copied with Copy.</summary>
    public SceneObject CreateTemplate(string name, Action<SceneObject> build)
    {
        _templateDepth++;
        // The finally restores the depth even if build throws; otherwise later ordinary objects
        // would be registered as templates.
        try
        {
            var go = new SceneObject(name);
            build(go);
            return go;
        }
        finally { _templateDepth--; }
    }

    internal bool IsTemplateRoot(SceneObject go) => go.ownScene == Scene.Templates;

    internal SceneObject? FindByName(string name)
    {
        foreach (var go in _objects)
            if (go.Name == name && go.IsShownInTree) return go;
        return null;
    }

    internal SceneObject? FindByTag(string tag)
    {
        foreach (var go in _objects)
            if (go.Tag == tag && go.IsShownInTree) return go;
        return null;
    }

    internal SceneObject[] FindAllByTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var go in _objects)
            if (go.Tag == tag && go.IsShownInTree) list.Add(go);
        return list.ToArray();
    }

    internal T? FindFirst<T>(bool includeInactive) where T : Component
    {
        foreach (var go in _objects)
        {
            if (!(includeInactive ? InLoadedScene(go) : go.IsShownInTree)) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal T[] FindAll<T>(bool includeInactive) where T : Component
    {
        var list = new List<T>();
        foreach (var go in _objects)
        {
            if (!(includeInactive ? InLoadedScene(go) : go.IsShownInTree)) continue;
            // Tests each component, so one object can add several entries.
            foreach (var c in go.components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list.ToArray();
    }
}
