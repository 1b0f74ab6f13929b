using Desktop.Analytics;
using Engine.Platform;

namespace Desktop.Tests.Analytics;

/// <summary>
/// The child of the crash test: records numbered events ("e1", "e2", ...) as fast as a busy game would and
/// prints "committed N" after each batch the store has committed, until it is killed.
/// </summary>
public static class AnalyticsWriter
{
    public const string Verb = "analytics-writer";

    public static int Run(string database)
    {
        using var store = new AnalyticsStore(database, new AnalyticsStoreOptions { QueueCapacity = 1_000_000 });
        store.Committed = total => Console.Out.WriteLine($"committed {total}");
        var parameters = new EventParameters("Level1", "Start");
        for (long i = 1; ; i++)
        {
            store.Record(new AnalyticsEvent(DateTime.UtcNow, "AppMetrica", AnalyticsKind.Named, "e" + i, null, parameters, "installation"));
            if (i % 200 == 0) Thread.Sleep(1);
        }
    }
}
