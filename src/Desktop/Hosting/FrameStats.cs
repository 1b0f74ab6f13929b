using System.Globalization;

namespace Desktop.Hosting;

/// <summary>
/// Frame times and bytes allocated per frame, kept without allocating: a histogram of every frame of the run
/// (10 µs steps up to a quarter of a second, each read at its middle; the worst frame exact) for the figures at exit, and the last
/// <see cref="RecentFrames"/> frames for the overlay.
/// </summary>
public sealed class FrameStats
{
    public const double StepMs = 0.01;
    public const int Buckets = 25_000;
    public const int RecentFrames = 120;

    private readonly int[] _histogram = new int[Buckets];
    private readonly float[] _recent = new float[RecentFrames];
    private readonly float[] _sorted = new float[RecentFrames];
    private readonly long[] _recentBytes = new long[RecentFrames];
    private int _recentCount, _recentNext;

    public long Frames { get; private set; }
    public double TotalMs { get; private set; }
    public double WorstMs { get; private set; }
    public long TotalBytes { get; private set; }
    /// <summary>Frames that allocated nothing at all.</summary>
    public long QuietFrames { get; private set; }

    public void Record(double frameMs, long bytes)
    {
        if (!(frameMs >= 0)) frameMs = 0;
        Frames++;
        TotalMs += frameMs;
        TotalBytes += bytes;
        if (bytes == 0) QuietFrames++;
        if (frameMs > WorstMs) WorstMs = frameMs;
        _histogram[Math.Min(Buckets - 1, (int)(frameMs / StepMs))]++;
        _recent[_recentNext] = (float)frameMs;
        _recentBytes[_recentNext] = bytes;
        _recentNext = (_recentNext + 1) % RecentFrames;
        if (_recentCount < RecentFrames) _recentCount++;
    }

    /// <summary>The frame time that <paramref name="part"/> (0..1) of all frames come within, in milliseconds.</summary>
    public double Percentile(double part)
    {
        if (Frames == 0) return 0;
        long rank = Math.Max(1, (long)Math.Ceiling(part * Frames));
        long seen = 0;
        for (int i = 0; i < Buckets; i++)
        {
            seen += _histogram[i];
            if (seen >= rank) return i == Buckets - 1 ? WorstMs : Math.Min((i + 0.5) * StepMs, WorstMs);
        }
        return WorstMs;
    }

    public double FramesPerSecond => TotalMs > 0 ? Frames * 1000.0 / TotalMs : 0;
    public double BytesPerFrame => Frames > 0 ? TotalBytes / (double)Frames : 0;

    /// <summary>The figures of the whole run, in one line.</summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"frames {Frames}: median {Percentile(0.5):0.00} ms, 95th {Percentile(0.95):0.00} ms, 99th {Percentile(0.99):0.00} ms, worst {WorstMs:0.00} ms; {FramesPerSecond:0.0} fps; {BytesPerFrame:0} B allocated per frame ({QuietFrames} frames allocated nothing)");

    /// <summary>
    /// The same figures for the last frames, written into <paramref name="into"/> (two lines); the number of
    /// characters written. Nothing is allocated.
    /// </summary>
    public int WriteRecent(Span<char> into)
    {
        int n = _recentCount;
        if (n == 0) return 0;
        var sorted = _sorted.AsSpan(0, n);
        _recent.AsSpan(0, n).CopyTo(sorted);
        sorted.Sort();
        double sum = 0;
        long bytes = 0;
        for (int i = 0; i < n; i++)
        {
            sum += sorted[i];
            bytes += _recentBytes[i];
        }
        static float At(ReadOnlySpan<float> sorted, double part) => sorted[Math.Clamp((int)Math.Ceiling(part * sorted.Length) - 1, 0, sorted.Length - 1)];
        double fps = sum > 0 ? n * 1000.0 / sum : 0;
        // Each number formatted on its own: formatting them through one interpolated string allocates.
        var w = new SpanWriter(into);
        w.Number(fps, "0"); w.Text(" fps  "); w.Number(bytes / (double)n, "0"); w.Text(" B/frame\nmedian ");
        w.Number(At(sorted, 0.5), "0.0"); w.Text("  95th "); w.Number(At(sorted, 0.95), "0.0");
        w.Text("  99th "); w.Number(At(sorted, 0.99), "0.0"); w.Text("  worst "); w.Number(sorted[n - 1], "0.0"); w.Text(" ms");
        return w.Written;
    }

    private ref struct SpanWriter(Span<char> into)
    {
        private readonly Span<char> _into = into;
        public int Written;

        public void Text(ReadOnlySpan<char> text)
        {
            int n = Math.Min(text.Length, _into.Length - Written);
            text[..n].CopyTo(_into[Written..]);
            Written += n;
        }

        public void Number(double value, ReadOnlySpan<char> format)
        {
            if (value.TryFormat(_into[Written..], out int n, format, CultureInfo.InvariantCulture)) Written += n;
        }
    }
}
