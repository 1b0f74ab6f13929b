/*
 * Records analytics events through two sinks into a new database file and prints what recording
 * costs the calling thread and how long the store takes to finish. Run makes a smaller quiet pass
 * first, so JIT compilation and other first-use work stay out of the printed pass. Both passes go
 * through Measure, which builds its own services and store and disposes them on return, before Run
 * deletes the folder.
 */
using System.Diagnostics;
using Desktop.Analytics;
using Engine.Platform;

namespace Desktop.Bench;

/// <summary>
/// 100,000 events through an analytics service into the local store (no window needed): events per second
/// until all are in the database, and the bytes allocated on the game's thread per event.
/// </summary>
public static class AnalyticsBench
{
    private const int Events = 100_000;

    public static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("analytics-bench-");
        try
        {
            Measure(folder.FullName, "warm-up", 10_000, quiet: true);
            Measure(folder.FullName, "design events", Events, quiet: false);
            return 0;
        }
        finally { folder.Delete(recursive: true); }
    }

    private static void Measure(string folder, string what, int count, bool quiet)
    {
        var path = Path.Combine(folder, Guid.NewGuid().ToString("N") + ".db");
        using var services = Services.CreateTest();
        using var scope = Services.Use(services);
        // The queue has room for the whole pass even if nothing is drained while the loop runs,
        // provided count stays at or below Events.
        using var store = new AnalyticsStore(path, new AnalyticsStoreOptions { QueueCapacity = Events });
        services.Analytics = store;
        var sink = new AnalyticsSink("GameAnalytics", () => "bench-installation");
        var metrica = new AnalyticsSink("AppMetrica", () => "bench-installation");
        var parameters = new EventParameters("Level2", "Complete");

        // This counter covers the current thread alone, so allocations made on other threads are
        // not in the figure.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < count; i++)
        {
            if ((i & 1) == 0) sink.Design("UI: Main_Scene: Settings: Music_ButtonClick", 0);
            else metrica.Named("Candy", parameters);
        }
        double recordMs = clock.Elapsed.TotalMilliseconds;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // Recording time and bytes were read before this wait, so it adds to totalMs alone.
        store.Flush(TimeSpan.FromMinutes(2));
        double totalMs = clock.Elapsed.TotalMilliseconds;
        if (quiet) return;
        Console.WriteLine($"analytics, {what}: {count:N0} events (half design, half named with one parameter)");
        // Milliseconds times 1e6 are nanoseconds: 50 ms over 100,000 events is 500 ns an event.
        Console.WriteLine($"  game thread: {recordMs:F1} ms to record ({recordMs * 1e6 / count:F0} ns an event), {(double)allocated / count:F2} bytes allocated an event");
        Console.WriteLine($"  into the database: {count / (totalMs / 1000):N0} events a second ({totalMs:F0} ms in all), {store.Written:N0} written, {store.Dropped:N0} dropped");
    }
}
