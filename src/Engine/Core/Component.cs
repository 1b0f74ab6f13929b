namespace Engine;

/// <summary>A part of a scene object. Fields holding references are filled in by the scene layout.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? _owner;

    public SceneObject Owner => _owner ?? throw new InvalidOperationException("The component is not on an object.");
    public Transform Transform => Owner.Transform;

    public override string Name
    {
        get => _owner?.Name ?? base.Name;
        set { if (_owner is not null) _owner.Name = value; else base.Name = value; }
    }

    public string Tag
    {
        get => Owner.Tag;
        set => Owner.Tag = value;
    }

    public bool HasTag(string t) => Owner.Tag == t;

    internal void Attach(SceneObject go) => _owner = go;

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => Owner.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Owner.GetComponentInParent<T>();
    public int SendMessage(string methodName) => Owner.SendMessage(methodName);

    /// <summary>Shallow copy used by object copying; the copier then fixes references.</summary>
    internal Component CloneShallow()
    {
        var c = (Component)MemberwiseClone();
        c._owner = null;
        c.IsDestroyed = false;
        c.ResetForClone();
        return c;
    }

    /// <summary>Clears run-time state after a shallow copy (life-cycle flags, handles).</summary>
    internal virtual void ResetForClone() { }
}
