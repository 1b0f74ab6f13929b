using System.Text;
using Engine;

namespace Game.Tests.scenes;

/// <summary>
/// The developing guide's table from object name to the game's components on it is made from the scene layouts:
/// every scene is built as the game builds it and its objects are read. Run the tests with UPDATE_DOCS=1 to write the
/// table anew after a layout changes.
/// </summary>
public class ComponentMapTests
{
    private const string Start = "<!-- object-components:start -->";
    private const string End = "<!-- object-components:end -->";

    [Fact]
    public void The_guide_names_the_component_of_every_object_in_the_layouts()
    {
        var table = Table();
        var path = Path.Combine(RepositoryRoot(), "docs", "developing.md");
        var doc = File.ReadAllText(path);
        int from = doc.IndexOf(Start, StringComparison.Ordinal), to = doc.IndexOf(End, StringComparison.Ordinal);
        Assert.True(from >= 0 && to > from, $"docs/developing.md has no {Start} ... {End} section.");
        var current = doc[(from + Start.Length)..to].Trim('\n');
        if (current == table.Trim('\n')) return;
        if (Environment.GetEnvironmentVariable("UPDATE_DOCS") == "1")
        {
            File.WriteAllText(path, doc[..(from + Start.Length)] + "\n" + table + doc[to..]);
            return;
        }
        var want = table.Trim('\n').Split('\n');
        var have = current.Split('\n');
        var firstDifference = want.Zip(have).FirstOrDefault(p => p.First != p.Second);
        Assert.Fail($"First difference: made \"{firstDifference.First}\", guide \"{firstDifference.Second}\" ({want.Length} rows made, {have.Length} in the guide). " +
            "The object-to-component table in docs/developing.md is out of date: run `UPDATE_DOCS=1 dotnet test tests/Game.Tests --filter ComponentMapTests` and commit the guide.");
    }

    /// <summary>Object name → scenes it is in and the game's components it carries, for every scene of the build.</summary>
    private static string Table()
    {
        var rows = new SortedDictionary<string, (SortedSet<string> scenes, SortedSet<string> components)>(StringComparer.Ordinal);
        var gameAssembly = typeof(GameScenes).Assembly;
        var host = GameHost.Start(null, GameHost.Consented);
        var sceneNames = host.World.Scenes.Build.Select(d => d.Name).ToList();
        foreach (var scene in sceneNames)
        {
            host = GameHost.Start(scene, GameHost.Consented);
            host.Frames(2);
            foreach (var obj in host.World.AllObjects)
            {
                // The scene's own objects, and the long-lived ones as the splash scene makes them (not what the
                // ad and promotion code adds later, on its real-time clocks).
                if (obj.IsDestroyed || (obj.Scene.Name != scene && !(obj.Scene == Scene.Kept && scene == sceneNames[0]))) continue;
                var components = obj.GetComponents<Component>().Select(c => c.GetType()).Where(t => t.Assembly == gameAssembly).ToList();
                if (components.Count == 0) continue;
                if (!rows.TryGetValue(obj.Name, out var row)) rows[obj.Name] = row = (new(StringComparer.Ordinal), new(StringComparer.Ordinal));
                row.scenes.Add(obj.Scene == Scene.Kept ? "(kept across scenes)" : obj.Scene.Name);
                foreach (var t in components) row.components.Add("`" + t.Name + "` (" + t.Namespace + ")");
            }
        }
        var sb = new StringBuilder();
        sb.Append("| Object | Component | Scenes |\n|---|---|---|\n");
        foreach (var (name, row) in rows)
            sb.Append("| \"").Append(name.Replace("|", "\\|")).Append("\" | ").Append(string.Join(", ", row.components)).Append(" | ")
              .Append(row.scenes.Count > 4 ? $"{row.scenes.Count} scenes (the shared pieces)" : string.Join(", ", row.scenes)).Append(" |\n");
        return sb.ToString();
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SweetKitchen.slnx"))) return dir.FullName;
        throw new InvalidOperationException("No SweetKitchen.slnx above " + AppContext.BaseDirectory);
    }
}
