/*
 * Tests the analytics store from its in-memory queue down to the SQLite file. The queue is tried
 * alone, then whole stores and a bare EventDatabase write to a fresh temporary folder, and
 * SqliteShell reads the result back. The last test runs the writer as a separate process and kills
 * it to see what survives. Stores are disposed before the shell looks, since disposal is what gets
 * queued events onto disk.
 */
using System.Diagnostics;
using Desktop.Analytics;
using Engine.Platform;
using Tests.Support;

namespace Desktop.Tests.Analytics;

public class StoreTests
{
    private static string NewDatabase() =>
        Path.Combine(Directory.CreateTempSubdirectory("sweetkitchen-analytics-").FullName, AnalyticsStore.FileName);

    /// <summary>
    /// Builds an event whose fields are fixed apart from the name, parameters and time, so tests
    /// that care about one of these need not spell out the rest.
    /// </summary>
    private static AnalyticsEvent Named(string name, EventParameters parameters = default, DateTime? at = null) =>
        new(at ?? new DateTime(2026, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc), "AppMetrica", AnalyticsKind.Named, name, null, parameters, "install-1");

    [Fact]
    public void A_full_queue_drops_its_oldest_events_and_counts_them()
    {
        // With room for three, adding e1 to e5 pushes out e1 and then e2, which gives the two
        // drops. Take returns how many slots it filled, so the rest of the larger array must not
        // be read.
        var queue = new EventQueue(3);
        for (int i = 1; i <= 5; i++) queue.Add(Named("e" + i));
        var taken = new AnalyticsEvent[10];
        Assert.Equal(3, queue.Take(taken));
        Assert.Equal(["e3", "e4", "e5"], taken.Take(3).Select(e => e.Name));
        Assert.Equal(2, queue.Dropped);

        // The first Take emptied the queue, so e6 comes out alone and at index 0, over the old e3.
        queue.Add(Named("e6"));
        Assert.Equal(1, queue.Take(taken));
        Assert.Equal("e6", taken[0].Name);
        // Once closed and empty, the queue answers 0, which a reading loop can take as its end.
        queue.Close();
        Assert.Equal(0, queue.Take(taken));
    }

    [Fact]
    public void Each_event_is_one_row_with_its_session_and_parameters_as_json_in_a_write_ahead_log_database()
    {
        var path = NewDatabase();
        string session;
        using (var store = new AnalyticsStore(path))
        {
            // Kept in a local because the rows are compared with it after the store is gone.
            session = store.Session;
            store.Record(new AnalyticsEvent(new DateTime(2026, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc), "GameAnalytics", AnalyticsKind.Design, "UI: Main_Scene: Settings: Opens", 0, default, "install-1"));
            store.Record(new AnalyticsEvent(new DateTime(2026, 3, 4, 5, 6, 8, DateTimeKind.Utc), "GameAnalytics", AnalyticsKind.Progression, "Complete:2", null, default, "install-1"));
            store.Record(Named("Candy", new EventParameters(new Dictionary<string, string> { ["Level \"2\""] = "Complete", ["é"] = "ü" })));
        }
        Assert.Equal("wal", SqliteShell.Scalar(path, "PRAGMA journal_mode"));
        Assert.Equal("ok", SqliteShell.Scalar(path, "PRAGMA integrity_check"));
        var rows = SqliteShell.Query(path, "SELECT id, time, session, service, kind, name, value, parameters FROM events ORDER BY id");
        Assert.Equal(3, rows.Count);
        Assert.All(rows, r => Assert.Equal(session, r["session"]));
        // The value 0 is stored as a real and printed as "0.0", which keeps it apart from the null
        // of an event without a value. Default parameters become NULL, not an empty object.
        Assert.Equal(("2026-03-04T05:06:07.890Z", "design", "0.0", null), (rows[0]["time"], rows[0]["kind"], rows[0]["value"], rows[0]["parameters"]));
        Assert.Equal(("progression", "Complete:2", null), (rows[1]["kind"], rows[1]["name"], rows[1]["value"]));
        Assert.Equal("{\"Level \\\"2\\\"\":\"Complete\",\"é\":\"ü\"}", rows[2]["parameters"]);
        // Lets SQLite parse the column itself, which shows that queries can reach into the
        // parameters.
        Assert.Equal("ü", SqliteShell.Scalar(path, "SELECT json_extract(parameters, '$.é') FROM events WHERE id = 3"));
        Assert.Equal($"{session}|install-1|0", SqliteShell.Scalar(path, "SELECT session || '|' || installation || '|' || dropped FROM sessions"));
    }

    [Fact]
    public void The_session_row_keeps_the_count_of_dropped_events()
    {
        var path = NewDatabase();
        // Goes straight to the database without a queue, so the test picks the dropped count
        // itself. The second write must update the row of s1, which the first write left at 0.
        using (var db = new EventDatabase(path, "s1"))
        {
            db.Write([Named("a")], dropped: 0);
            db.Write([Named("b")], dropped: 7);
        }
        Assert.Equal("7", SqliteShell.Scalar(path, "SELECT dropped FROM sessions WHERE session = 's1'"));
    }

    [Fact]
    public void Nothing_is_made_on_disk_until_the_first_event()
    {
        var path = NewDatabase();
        using (new AnalyticsStore(path)) { }
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void A_kill_while_writing_loses_at_most_the_unwritten_queue_and_leaves_a_sound_database()
    {
        var path = NewDatabase();
        // The writer needs a process of its own, because a kill inside the test process would end
        // the tests too.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { typeof(WindowProgram).Assembly.Location, AnalyticsWriter.Verb, path }) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        long committed = 0;
        var deadline = DateTime.UtcNow.AddSeconds(60);
        // Reads until 20,000 events are reported, the deadline passes or the output ends. A line
        // such as "committed 512" sets the count to 512, so the number is a running total and
        // isn't added up; other lines are skipped.
        while (committed < 20_000 && DateTime.UtcNow < deadline && child.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith("committed ", StringComparison.Ordinal)) committed = long.Parse(line["committed ".Length..]);
        // Kill gives the child no chance to flush or close, and waiting for its exit makes sure it
        // no longer writes when the shell opens the file.
        child.Kill();
        child.WaitForExit();
        Assert.True(committed >= 20_000, $"the writer committed only {committed} events: {child.StandardError.ReadToEnd()}");

        Assert.Equal("ok", SqliteShell.Scalar(path, "PRAGMA integrity_check"));
        long rows = long.Parse(SqliteShell.Scalar(path, "SELECT count(*) FROM events"));
        // More rows than reported are fine, as the child may commit again after the last line read
        // here. Fewer would mean that a reported commit was lost.
        Assert.True(rows >= committed, $"{rows} rows, though {committed} were committed");
        // The rows are the events in the order they were recorded, with no gap: only the tail that was still queued is missing.
        Assert.Equal("0", SqliteShell.Scalar(path, "SELECT count(*) FROM events WHERE name != 'e' || id"));
    }
}
