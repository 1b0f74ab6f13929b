using System.Globalization;

namespace Desktop.Bench;

/// <summary>
/// Where a child's resident memory is at its peak, by part of the process (Linux): watched from the parent, so
/// the watching costs the child nothing. The resident size is read every 10 ms and, whenever it passes its
/// highest by a little, the mappings (<c>/proc/PID/smaps</c>) are read and that picture kept. What each mapping
/// is comes from its file's name; of the anonymous memory, the managed heap is the collector's reserved range
/// (one run of adjacent mappings, tens of GB of address space), the rest is the C heaps of the native
/// libraries (the software GL's textures among them) and thread stacks.
/// </summary>
internal sealed class PeakMemory : IDisposable
{
    /// <summary>The parts, in the order they are printed.</summary>
    public static readonly string[] Parts =
    {
        "runtime and framework code", "the game's own code", "art libraries (Skia, SVG)", "window and GL libraries",
        "other native libraries", "compiled code and stubs", "managed heap", "native heaps and stacks",
    };

    private readonly Thread _thread;
    private volatile bool _stop;
    private long _snapshotKb;
    private Dictionary<string, long> _snapshot = new();
    private double _snapshotAt;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();

    private readonly string _proc;

    public PeakMemory(int pid)
    {
        _proc = $"/proc/{pid}/";
        _thread = new Thread(Watch) { IsBackground = true, Name = "peak memory" };
        if (OperatingSystem.IsLinux()) _thread.Start();
    }

    private void Watch()
    {
        while (!_stop)
        {
            long rss;
            Dictionary<string, long> parts;
            try
            {
                rss = ResidentKb();
                // A new picture once the peak has risen by 1 MB past the last one.
                parts = rss > _snapshotKb + 1024 ? Read() : _snapshot;
            }
            catch (IOException) { return; } // the child has ended
            if (parts != _snapshot)
            {
                _snapshot = parts;
                _snapshotKb = parts.Values.Sum();
                _snapshotAt = _clock.Elapsed.TotalSeconds;
            }
            Thread.Sleep(10);
        }
    }

    /// <summary>The peak's picture into the child's figures: "mem-N" in MB (N the part's index) and "mem-at-s".</summary>
    public void AddTo(IDictionary<string, double> figures, string what)
    {
        Dispose();
        if (!OperatingSystem.IsLinux()) return;
        for (int i = 0; i < Parts.Length; i++) figures["mem-" + i] = _snapshot.GetValueOrDefault(Parts[i]) / 1024.0;
        figures["mem-at-s"] = _snapshotAt;
        if (Environment.GetEnvironmentVariable("BENCH_SHOW_MAPPINGS") is not null)
        {
            Console.WriteLine($"# {what}: the largest at its peak ({_snapshotAt:0.00} s)");
            foreach (var (file, kb) in _files.OrderByDescending(f => f.Value).Take(25))
                Console.WriteLine($"# {kb / 1024.0,7:0.0} MB {file}");
        }
    }

    public void Dispose()
    {
        _stop = true;
        if (_thread.IsAlive) _thread.Join();
    }

    private Dictionary<string, long> _files = new();

    private long ResidentKb()
    {
        foreach (var line in File.ReadLines(_proc + "status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) return Kb(line);
        return 0;
    }

    private Dictionary<string, long> Read()
    {
        var parts = Parts.ToDictionary(p => p, _ => 0L);
        var files = new Dictionary<string, long>();
        string? file = null;
        long anonymous = 0, run = 0, runSize = 0, runEnd = -1, managed = 0;
        foreach (var line in File.ReadLines(_proc + "smaps"))
        {
            if (IsHeader(line))
            {
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                file = fields.Length >= 6 ? fields[5].Trim() : "";
                var range = fields[0].Split('-');
                long start = Convert.ToInt64(range[0], 16), end = Convert.ToInt64(range[1], 16);
                // Adjacent anonymous mappings are one run; the collector's run is far larger than any other.
                if (file.Length != 0 || start != runEnd)
                {
                    if (runSize > 4L << 30) managed += run;
                    run = runSize = 0;
                }
                if (file.Length == 0)
                {
                    runSize += end - start;
                    runEnd = end;
                }
                else runEnd = -1;
                continue;
            }
            if (!line.StartsWith("Rss:", StringComparison.Ordinal) || file is null) continue;
            long kb = Kb(line);
            if (kb == 0) continue;
            string part = PartOf(file);
            if (part == "anonymous")
            {
                anonymous += kb;
                run += kb;
            }
            else parts[part] += kb;
            string name = file.Length == 0 ? "(anonymous)" : Path.GetFileName(file);
            files[name] = files.GetValueOrDefault(name) + kb;
        }
        if (runSize > 4L << 30) managed += run;
        parts["managed heap"] = managed;
        parts["native heaps and stacks"] += anonymous - managed;
        _files = files;
        return parts;
    }

    /// <summary>A mapping's first line ("7f..-7f.. rw-p 00000000 00:00 0   path"); its figures' lines start "Name:".</summary>
    private static bool IsHeader(string line)
    {
        int space = line.IndexOf(' ');
        return space > 0 && line[space - 1] != ':' && line.AsSpan(0, space).Contains('-');
    }

    private static string PartOf(string file)
    {
        if (file.Length == 0 || file.StartsWith("[anon", StringComparison.Ordinal)) return "anonymous";
        if (file is "[heap]" or "[stack]") return "native heaps and stacks";
        if (file.Contains("doublemapper", StringComparison.Ordinal)) return "compiled code and stubs";
        var name = Path.GetFileName(file);
        if (file.StartsWith('[')) return "other native libraries";
        if (name is "Engine.dll" or "Game.dll" or "Desktop.dll" or "SweetKitchen.dll" or "Desktop.Bench.dll") return "the game's own code";
        if (name.Contains("Skia", StringComparison.OrdinalIgnoreCase) || name.Contains("HarfBuzz", StringComparison.OrdinalIgnoreCase) || name.StartsWith("Svg.", StringComparison.Ordinal) || name == "ExCSS.dll")
            return "art libraries (Skia, SVG)";
        if (name.Contains("raylib", StringComparison.OrdinalIgnoreCase) || name.Contains("dri", StringComparison.Ordinal) || name.Contains("LLVM", StringComparison.Ordinal)
            || name.StartsWith("libGL", StringComparison.Ordinal) || name.StartsWith("libX", StringComparison.Ordinal) || name.StartsWith("libxcb", StringComparison.Ordinal)
            || name.StartsWith("libgallium", StringComparison.Ordinal) || name.StartsWith("libglapi", StringComparison.Ordinal) || name.StartsWith("libdrm", StringComparison.Ordinal)
            || name.StartsWith("libEGL", StringComparison.Ordinal) || name.StartsWith("libgbm", StringComparison.Ordinal))
            return "window and GL libraries";
        if (file.Contains("/dotnet/", StringComparison.Ordinal) || name.StartsWith("System.", StringComparison.Ordinal) || name.StartsWith("Microsoft.", StringComparison.Ordinal)
            || name.StartsWith("libcoreclr", StringComparison.Ordinal) || name.StartsWith("libclrjit", StringComparison.Ordinal) || name.StartsWith("libhostfxr", StringComparison.Ordinal)
            || name.StartsWith("libhostpolicy", StringComparison.Ordinal) || name.StartsWith("libSystem.", StringComparison.Ordinal) || name.StartsWith("OpenTelemetry", StringComparison.Ordinal)
            || name is "dotnet" or "SweetKitchen" or "Desktop.Bench" || name.StartsWith("Raylib-cs", StringComparison.Ordinal) || name.StartsWith("Tmds.", StringComparison.Ordinal)
            || name.StartsWith("SQLitePCLRaw", StringComparison.Ordinal))
            return "runtime and framework code";
        return "other native libraries";
    }

    private static long Kb(string line)
    {
        var digits = line.AsSpan(line.IndexOf(':') + 1).Trim();
        int end = digits.IndexOf(' ');
        return long.Parse(end < 0 ? digits : digits[..end], CultureInfo.InvariantCulture);
    }
}
