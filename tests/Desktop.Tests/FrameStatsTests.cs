/*
 * Feeds FrameStats frames of known length and allocation through Record, then checks the figures
 * and texts it gives back. Each test makes its own FrameStats, so no frame carries over from one
 * test to another. The whole-run figures and the overlay's recent window are checked apart,
 * because old frames must count in the first and drop out of the second.
 */
using Desktop.Hosting;

namespace Desktop.Tests;

public class FrameStatsTests
{
    /// <summary>A hundred frames of 1..100 ms: each percentile is the frame time that many frames come within.</summary>
    [Theory]
    [InlineData(0.5, 50)]
    [InlineData(0.95, 95)]
    [InlineData(0.99, 99)]
    [InlineData(1.0, 100)]
    public void Percentiles_are_the_frame_times_that_part_of_the_frames_come_within(double part, double ms)
    {
        var stats = new FrameStats();
        // Recorded from longest to shortest, so a percentile that depended on the order of arrival
        // would come out wrong.
        for (int i = 100; i >= 1; i--) stats.Record(i, 0);
        Assert.InRange(stats.Percentile(part), ms - FrameStats.StepMs, ms + FrameStats.StepMs);
    }

    [Fact]
    public void A_frame_longer_than_the_histogram_is_still_the_exact_worst_and_counts_in_the_rate_and_bytes()
    {
        var stats = new FrameStats();
        stats.Record(10, 0);
        stats.Record(10, 300);
        stats.Record(980, 0);
        Assert.Equal(980, stats.WorstMs);
        Assert.Equal(980, stats.Percentile(0.99));
        // Three frames in 10 + 10 + 980 = 1000 ms make 3 per second, and 300 bytes over three
        // frames make 100 each.
        Assert.Equal(3 * 1000.0 / 1000, stats.FramesPerSecond, 3);
        Assert.Equal(100, stats.BytesPerFrame);
        Assert.Equal(2, stats.QuietFrames);
        Assert.Contains("worst 980.00 ms", stats.Summary());
        Assert.Contains("100 B allocated per frame", stats.Summary());
    }

    [Fact]
    public void No_frames_give_zeros_and_no_overlay_text()
    {
        var stats = new FrameStats();
        Assert.Equal(0, stats.Percentile(0.5));
        Assert.Equal(0, stats.FramesPerSecond);
        Assert.Equal(0, stats.WriteRecent(new char[200]));
    }

    [Fact]
    public void The_overlay_shows_only_the_recent_frames_and_writes_without_allocating()
    {
        var stats = new FrameStats();
        for (int i = 0; i < 1000; i++) stats.Record(50, 4000);
        for (int i = 0; i < FrameStats.RecentFrames; i++) stats.Record(10, 0);
        var chars = new char[256];
        // This first call is left out of the measurement, so one-time costs such as compiling the
        // method do not count as allocation.
        stats.WriteRecent(chars);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int n = stats.WriteRecent(chars);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var text = new string(chars, 0, n);
        Assert.Equal(0, allocated);
        Assert.StartsWith("100 fps  0 B/frame\n", text);
        Assert.Contains("worst 10.0 ms", text);
    }
}
