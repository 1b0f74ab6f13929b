namespace Desktop.Bench;

/// <summary>An assets folder for the benchmarks: the test drawings, plus the game's fonts, interface art and effect art when the repository has them.</summary>
internal static class BenchAssets
{
    public static string Prepare()
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "bench-assets");
        Directory.CreateDirectory(dir);
        foreach (var f in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "fixtures"), "*.svg"))
            File.Copy(f, Path.Combine(dir, Path.GetFileName(f)), true);
        var repoAssets = Engine.Assets.Root;
        foreach (var sub in new[] { "fonts", "ui", "effects" })
        {
            var from = Path.Combine(repoAssets, sub);
            if (!Directory.Exists(from)) continue;
            var to = Path.Combine(dir, sub);
            Directory.CreateDirectory(to);
            foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)), true);
        }
        return dir;
    }
}
