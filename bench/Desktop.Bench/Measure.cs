using System.Diagnostics;
using System.Globalization;

namespace Desktop.Bench;

/// <summary>
/// Frame figures of one child run: frames are counted once <see cref="On"/> is set (after a warm-up), each
/// timed from the end of the one before, with the bytes the loop's thread allocated in it. Printed as
/// "key value" lines for the driver.
/// </summary>
internal sealed class Measure
{
    private readonly double[] _times;
    private readonly long[] _bytes;
    private int _count, _seen;
    private readonly int _warmup;
    private long _lastTick = Stopwatch.GetTimestamp(), _lastBytes = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Counts <paramref name="frames"/> frames after <paramref name="warmup"/>; a warm-up below 0 waits for <see cref="On"/>.</summary>
    public Measure(int frames, int warmup)
    {
        _times = new double[frames];
        _bytes = new long[frames];
        _warmup = warmup;
        On = warmup == 0;
    }

    public bool On { get; set; }
    public bool Done => _count >= _times.Length;
    public int Count => _count;

    /// <summary>Called at the end of each frame by a loop that measures itself.</summary>
    public void FrameEnded()
    {
        long tick = Stopwatch.GetTimestamp(), bytes = GC.GetAllocatedBytesForCurrentThread();
        Add(Stopwatch.GetElapsedTime(_lastTick, tick).TotalMilliseconds, bytes - _lastBytes);
        _lastTick = Stopwatch.GetTimestamp();
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>One frame's figures, measured elsewhere (the window host's own).</summary>
    public void Add(double ms, long bytes)
    {
        _seen++;
        if (_warmup > 0 && _seen > _warmup) On = true;
        if (!On || Done) return;
        if (bytes > 0 && Environment.GetEnvironmentVariable("BENCH_SHOW_ALLOCATING") is not null)
            Console.WriteLine($"# frame {_count} allocated {bytes} B");
        _times[_count] = ms;
        _bytes[_count] = bytes;
        _count++;
    }

    public void Print()
    {
        var times = _times.AsSpan(0, _count).ToArray();
        Array.Sort(times);
        double At(double part) => times.Length == 0 ? double.NaN : times[Math.Clamp((int)Math.Ceiling(part * times.Length) - 1, 0, times.Length - 1)];
        long total = 0;
        int quiet = 0;
        for (int i = 0; i < _count; i++)
        {
            total += _bytes[i];
            if (_bytes[i] == 0) quiet++;
        }
        void Line(string key, double value) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{key} {value:0.000}"));
        Line("frames", _count);
        Line("mean-ms", times.Length == 0 ? double.NaN : times.Average());
        Line("median-ms", At(0.5));
        Line("p95-ms", At(0.95));
        Line("p99-ms", At(0.99));
        Line("worst-ms", At(1));
        Line("bytes-per-frame", _count == 0 ? double.NaN : total / (double)_count);
        Line("quiet-frames", quiet);
        Line("peak-mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6);
    }
}
