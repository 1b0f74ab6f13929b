namespace Desktop.Tests;

/// <summary>The small drawings in fixtures/ (copied next to the test assembly) and a throw-away folder.</summary>
internal static class Fixtures
{
    public static string Dir => Path.Combine(AppContext.BaseDirectory, "fixtures");
    public static string Svg(string name) => Path.Combine(Dir, name + ".svg");
    public static Func<string, string> Resolve => name => Svg(name);
}

internal sealed class TempDir : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "desktop-tests-" + Guid.NewGuid().ToString("N"));
    public TempDir() => Directory.CreateDirectory(Path);
    public void Dispose()
    {
        try { Directory.Delete(Path, true); } catch (IOException) { }
    }
}
