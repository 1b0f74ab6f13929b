namespace Engine;

/// <summary>A loaded scene: its name, its build index and its root objects.</summary>
public sealed class Scene
{
    /// <summary>The scene of objects kept across scene loads.</summary>
    public static readonly Scene Kept = new("KeptAcrossScenes", -1);
    /// <summary>Where templates live: never active, never unloaded.</summary>
    internal static readonly Scene Templates = new("Templates", -2);
    /// <summary>Stands for "no scene".</summary>
    public static readonly Scene None = new("", -1);

    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; }

    internal Scene(string name, int buildIndex)
    {
        this.Name = name;
        this.BuildIndex = buildIndex;
    }

    public SceneObject[] RootObjects() => World.Current.RootsOf(this);

    public override string ToString() => Name;
}

/// <summary>A scene of the build: its name and the layout that creates its objects.</summary>
public sealed record SceneDefinition(string Name, Action Build);
