namespace Engine;

/// <summary>
/// A scene object: a name, a tag, an active flag, a transform and a list of components.
/// The object is active in the hierarchy when it and all its parents are active.
/// Creating one places it at the root of the active scene.
/// </summary>
public sealed class SceneObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    private bool _activeSelf = true;

    /// <summary>Tag compared case-sensitively by the game; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Free integer the game may use to group objects.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene the object belongs to (its root decides).</summary>
    public Scene Scene => Transform.Root.Owner.ownScene ?? World.Current.ActiveSceneOrNull ?? Scene.None;

    internal Scene? ownScene;

    public SceneObject(string name = "SceneObject", params Type[] componentTypes)
    {
        this.Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        World.Current.Register(this);
        foreach (var t in componentTypes) AddComponent(t);
    }

    /// <summary>The object's own flag, whatever its parents say.</summary>
    public bool IsShown => _activeSelf;

    /// <summary>True when this object and every parent are active.</summary>
    public bool IsShownInTree
    {
        get
        {
            if (IsDestroyed) return false;
            var t = Transform;
            while (true)
            {
                if (!t.Owner._activeSelf) return false;
                if (t.Parent is null) return t.Owner.ownScene != Scene.Templates;
                t = t.Parent;
            }
        }
    }

    /// <summary>Shows or hides the object and its children; components get enable and disable calls.</summary>
    public void SetShown(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        bool wasActive = IsShownInTree;
        _activeSelf = value;
        bool isActive = IsShownInTree;
        if (wasActive != isActive) World.Current.OnHierarchyActiveChanged(this, isActive);
    }

    public bool HasTag(string t) => Tag == t;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>
    /// Adds a component. At run time it gets OnCreated (and OnEnabled when the object is active) at once;
    /// while a scene is being built these calls wait until the whole scene exists.
    /// </summary>
    public Component AddComponent(Type type)
    {
        if (type == typeof(Transform)) throw new ArgumentException("An object has exactly one transform.");
        var c = (Component)Activator.CreateInstance(type)!;
        c.Attach(this);
        components.Add(c);
        World.Current.OnComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>The same, into <paramref name="into"/> (cleared first), for callers that look every frame.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        into.Clear();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    /// <summary>First component of type T on this object or a descendant (depth first); inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsShownInTree) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.children)
        {
            var found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T on this object and its descendants, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !IsShownInTree) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.children)
            child.Owner.CollectInChildren(list, includeInactive);
    }

    /// <summary>First component of type T on this object or one of its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.Owner.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>
    /// Calls the parameterless operation <paramref name="methodName"/> on every component of this object
    /// that has one (public or not). Returns how many components answered; none is not an error.
    /// </summary>
    public int SendMessage(string methodName) => Messages.Send(this, methodName);

    /// <summary>
    /// The typed form of <see cref="SendMessage"/>: calls <paramref name="call"/> on every component of this object
    /// that is a <typeparamref name="T"/> (an interface its receivers implement), in their order, switched-off ones
    /// too. A call that throws is logged and the others still get theirs. Returns how many components were called;
    /// none is not an error. With a lambda that captures nothing (<c>static r =&gt; r.Done()</c>) nothing is allocated.
    /// </summary>
    public int CallEach<T>(Action<T> call) where T : class
    {
        if (IsDestroyed) return 0;
        int count = 0;
        // A snapshot, as for messages: a call may add or remove components.
        using var snapshot = new ListSnapshot<Component>(components);
        for (int i = 0; i < snapshot.Count; i++)
        {
            if (snapshot[i] is not T receiver || snapshot[i].IsDestroyed) continue;
            count++;
            try { call(receiver); }
            catch (Exception e) { Log.Exception(e); }
        }
        return count;
    }

    /// <summary>The first active object with this exact name in the loaded scenes, or null.</summary>
    public static SceneObject? FindNamed(string name) => World.Current.FindByName(name);

    /// <summary>The first active object with this tag, or null.</summary>
    public static SceneObject? FindTagged(string tag) => World.Current.FindByTag(tag);

    /// <summary>Every active object with this tag.</summary>
    public static SceneObject[] FindAllTagged(string tag) => World.Current.FindAllByTag(tag);
}
