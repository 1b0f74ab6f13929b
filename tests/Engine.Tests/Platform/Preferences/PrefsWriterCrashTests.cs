/*
 * Kills a child process in the middle of its writing and checks what FilePreferenceStore then
 * reads from the file. Each test loops over rounds on one path: RunAndKill starts the writer,
 * follows the numbers it prints and returns the last one, and the test opens the file and
 * compares. The first test covers separate writes, the second covers batches in the "purchases"
 * mode. WriterDll and DotnetHost find the program to run and the host to run it with.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Engine.Platform;

namespace Engine.Tests.Platform;

/// <summary>
/// Runs tests/PrefsWriter as a child process that writes preferences as fast as it can, kills it
/// at a random moment, and checks that the file still holds the last write it had finished, and that a
/// batch of changes is found whole or not at all.
/// </summary>
public sealed class PrefsWriterCrashTests : IDisposable
{
    /// <summary>
    /// Handed to the writer as an argument and compared with what is read back, so both sides use
    /// the same length.
    /// </summary>
    private const int PaddingLength = 20_000;
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_writer_killed_mid_write_leaves_its_last_completed_write_intact()
    {
        var path = _folder.File("prefs.json");
        var finished = 0;
        for (var round = 0; round < 6; round++)
        {
            // The file and the count carry over between rounds. If round 0 ended at 57, round 1
            // waits for at least 57 + 20 + 10 = 87.
            finished = RunAndKill(path, atLeast: finished + 20 + round * 10);

            var problems = new List<string>();
            var store = new FilePreferenceStore(path, problems.Add);

            Assert.Empty(problems);
            // The default of -1 makes a missing counter fail the next check, since finished is at
            // least 20 by now.
            var counter = store.GetInt("counter", -1);
            // The counter may be ahead of the last report, because the writer can complete a write
            // and die before printing it; it may not be behind.
            Assert.True(counter >= finished, $"round {round}: counter {counter} is older than the finished write {finished}");
            // The payload is a number, the padding and the same number again, so a mixture of two
            // writes would show as different ends.
            var payload = store.GetString("payload").Split('|');
            Assert.Equal(3, payload.Length);
            Assert.Equal(payload[0], payload[2]);
            Assert.Equal(PaddingLength, payload[1].Length);
            var written = int.Parse(payload[0], CultureInfo.InvariantCulture);
            // The payload is stored first, then the counter, then the ratio. With payload 12, a
            // kill may leave counter 11 and ratio 11/7, counter 12 and ratio 11/7, or counter 12
            // and ratio 12/7; a new ratio beside an old counter is an error.
            Assert.InRange(counter, written - 1, written);
            var ratio = store.GetFloat("ratio", -1f);
            Assert.True(ratio == (written - 1) / 7f || (counter == written && ratio == written / 7f), $"ratio {ratio} does not belong to round {written}");
            Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
        }
    }

    [Fact]
    public void A_writer_killed_between_purchases_leaves_each_one_whole_its_price_never_without_what_it_bought()
    {
        var path = _folder.File("prefs.json");
        var finished = 0;
        for (var round = 0; round < 8; round++)
        {
            finished = RunAndKill(path, atLeast: finished + 20 + round * 10, "purchases");

            var problems = new List<string>();
            var store = new FilePreferenceStore(path, problems.Add);

            Assert.Empty(problems);
            var bought = store.GetInt("bought", -1);
            Assert.True(bought >= finished, $"round {round}: purchase {bought} is older than the finished one {finished}");
            // Coins and purchases must add up to 1,000,000: after 25 purchases, 999,975 coins are
            // left. Half a batch on disk would break the sum.
            Assert.Equal(1_000_000 - bought, store.GetInt("coins", -1));
            Assert.Equal(PaddingLength, store.GetString("payload").Length);
        }
    }

    /// <summary>Starts the writer, waits until it reports <paramref name="atLeast"/>, kills it; returns the last value it reported.</summary>
    private static int RunAndKill(string path, int atLeast, string? mode = null)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(WriterDll());
        start.ArgumentList.Add(path);
        start.ArgumentList.Add(PaddingLength.ToString(CultureInfo.InvariantCulture));
        if (mode is not null)
        {
            start.ArgumentList.Add(mode);
        }

        // Set by the output handler on another thread and read by the waiting loop, hence the
        // Volatile calls.
        var last = 0;
        var errors = new System.Text.StringBuilder();
        using var child = Process.Start(start) ?? throw new InvalidOperationException("the writer did not start");
        child.OutputDataReceived += (_, e) =>
        {
            // Data is null when the stream ends, and the pattern skips that. From "wrote 57" the
            // characters after the first six give 57.
            if (e.Data is { } line && line.StartsWith("wrote ", StringComparison.Ordinal))
            {
                Volatile.Write(ref last, int.Parse(line.AsSpan(6), CultureInfo.InvariantCulture));
            }
        };
        child.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        // Both streams are drained in the background; otherwise a full pipe would block the
        // writer.
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        var deadline = Stopwatch.StartNew();
        try
        {
            while (Volatile.Read(ref last) < atLeast)
            {
                Assert.False(child.HasExited, $"the writer stopped by itself: {errors}");
                Assert.True(deadline.Elapsed < TimeSpan.FromSeconds(60), "the writer made too little progress");
                Thread.Sleep(1);
            }

            // Waits 0 to 14 ms more, so that the kill lands at a different point of the writing
            // each time.
            Thread.Sleep(System.Random.Shared.Next(0, 15));
        }
        finally
        {
            // In the finally block so that a failed assertion does not leave the writer running.
            using var byId = Process.GetProcessById(child.Id);
            byId.Kill();
            // Without a timeout this also waits until the redirected output has been handled, so
            // the value returned below includes the last lines printed.
            child.WaitForExit();
        }

        return Volatile.Read(ref last);
    }

    /// <summary>
    /// Prefers the path recorded in the test assembly's metadata, if that file exists, and
    /// otherwise searches upwards from the test's own folder.
    /// </summary>
    private static string WriterDll()
    {
        var built = typeof(PrefsWriterCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "PrefsWriterDll")?.Value;
        if (built is not null && File.Exists(built))
        {
            return Path.GetFullPath(built);
        }

        // Built elsewhere (another configuration or output folder): take the newest build in the repository.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var project = Path.Combine(dir.FullName, "tests", "PrefsWriter");
            if (Directory.Exists(project))
            {
                // Files below an obj folder are intermediate output and are left out; the latest
                // written of the rest wins. If none is left, the search goes on in the parent
                // folder.
                var found = Directory.GetFiles(project, "PrefsWriter.dll", SearchOption.AllDirectories)
                    .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
                    .OrderByDescending(File.GetLastWriteTimeUtc)
                    .FirstOrDefault();
                if (found is not null)
                {
                    return found;
                }
            }
        }

        throw new FileNotFoundException($"PrefsWriter.dll not found (looked for {built}); build tests/PrefsWriter.");
    }

    /// <summary>
    /// Tries the host named by the environment, then the current process if it is dotnet itself,
    /// and finally the bare name, which the system looks up on the path.
    /// </summary>
    private static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli))
        {
            return fromCli;
        }

        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
