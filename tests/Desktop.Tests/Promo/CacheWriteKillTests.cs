using System.Diagnostics;
using Engine.Platform;

namespace Desktop.Tests.Promo;

public class CacheWriteKillTests
{
    [Fact]
    public void A_kill_in_the_middle_of_cache_writes_leaves_the_old_file_or_the_new_one_never_a_broken_one()
    {
        var folder = Path.Combine(Path.GetTempPath(), "sweetkitchen-cache-kill", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "Pexlar_GifData.json");
        var random = new Random(5);
        for (int round = 0; round < 3; round++)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { typeof(WindowProgram).Assembly.Location, CacheWriter.Verb, path }) start.ArgumentList.Add(a);
            using var child = Process.Start(start)!;
            int wrote = 0, killAt = 3 + random.Next(20);
            var deadline = DateTime.UtcNow.AddSeconds(60);
            while (wrote < killAt && DateTime.UtcNow < deadline && child.StandardOutput.ReadLine() is { } line)
                if (line.StartsWith("wrote ", StringComparison.Ordinal)) wrote = int.Parse(line["wrote ".Length..]);
            child.Kill();
            child.WaitForExit();
            Assert.True(wrote >= killAt, $"the writer wrote only {wrote} versions: {child.StandardError.ReadToEnd()}");

            var version = CacheWriter.Version(File.ReadAllText(path));
            // The writer may have gone on a few versions between its last line read here and the kill: any whole one will do.
            Assert.True(version is { } v && v >= wrote, $"after a kill at version {wrote} the file holds {version?.ToString() ?? "a broken version"}");
        }
        // A temporary file the killed writer left is cleared by the next save, which is whole again.
        DataFiles.DeleteStaleTemps(path);
        DataFiles.Replace(path, "1|x|1"u8);
        Assert.Equal(new[] { "Pexlar_GifData.json" }, Directory.GetFiles(folder).Select(Path.GetFileName));
    }
}
